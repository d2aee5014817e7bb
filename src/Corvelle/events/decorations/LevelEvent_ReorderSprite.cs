using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Events;

/// <summary>Moves a decoration to another room, layer or depth.</summary>
[LevelEventInfo(usesTargetId: true)]
public sealed class LevelEvent_ReorderSprite : LevelEvent_Base
{
    [JsonProperty(customLocalizationKey: "editor.ReorderRow.newRoom"), EnumInfo(asInt: true)]
    public RoomSelectType? newRoom { get; set; } = RoomSelectType.Room1;

    [JsonProperty]
    public int? depth { get; set; } = 0;

    [JsonProperty, Off, Dropdown(["Default", "Background", "Foreground"])]
    public CVSortingLayer? sortingLayerName { get; set; } = CVSortingLayer.Default;

    public override string GetTooltipText() => TooltipLines(
        newRoom is { } chosen ? CVString.GetEnumValue(chosen) : null,
        depth is null ? null : $"{CVString.Get("editor.depth")}: {depth}");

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
