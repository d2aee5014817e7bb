using Corvelle.Effects;
using Corvelle.Events;

namespace Corvelle.Stages;

// The two layers in which a level shows images of its own.
public sealed partial class CVRoom
{
    public Node? customBackground;
    public Node? customForeground;
    public int customBackgroundDepth;

    /// <summary>
    /// The foreground or background layer, made on first use and left for the caller to show. A room has no image layer on
    /// any other sorting layer.
    /// </summary>
    public CVTiledBackground? GetTextureLayer(CVSortingLayer sortingLayer)
    {
        if (sortingLayer is not (CVSortingLayer.Foreground or CVSortingLayer.Background))
            return null;

        if (sortingLayer == CVSortingLayer.Foreground)
            return (customForeground ??= CreateTextureLayer()).Get<CVTiledBackground>()!;

        if (customBackground is null)
        {
            customBackground = CreateTextureLayer();
            SetCustomBackgroundDepth(customBackgroundDepth);
        }

        return customBackground.Get<CVTiledBackground>()!;
    }

    public void HideTextureLayer(CVSortingLayer sortingLayer)
    {
        if (sortingLayer == CVSortingLayer.Foreground)
            customForeground?.Active = false;
        else if (sortingLayer == CVSortingLayer.Background)
            customBackground?.Active = false;
    }

    public void SetCustomBackgroundDepth(int order)
    {
        customBackgroundDepth = order;
        if (customBackground?.Get<CVSetSortingLayer>() is not { } sorting)
            return;

        sorting.sortingOrder = order;
    }

    private Node CreateTextureLayer()
    {
        Node layer = CVTiledBackground.Create(backgroundContainerCamera).Node;
        (layer.LocalPosition, layer.Active) = (new Vector3(0, 0, Background.BackgroundZPosition), false);
        return layer;
    }
}
