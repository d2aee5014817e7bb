namespace Corvelle.Events;

public sealed partial class LevelEvent_ReorderSprite
{
    public override void Run() => RunOnBeat(() =>
    {
        if (FindDecoration() is not { renderer: var renderer } decoration)
            return;

        if (newRoom is { } index)
        {
            if (RoomOrWarn((int)index) is not { } home)
                return;

            decoration.Node.SetParent(home.spriteContainer);
        }

        if (sortingLayerName is { } layer)
            renderer.SortingLayer =
                layer is CVSortingLayer.Background or CVSortingLayer.Foreground ? $"{layer}" : SortingLayers.Default;

        // Among the rows a greater depth is further back; in the other two layers it is further in front.
        if (depth is { } order)
            renderer.SortingOrder = renderer.SortingLayer == SortingLayers.Default ? -order : order;
    });
}
