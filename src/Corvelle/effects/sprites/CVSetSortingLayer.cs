/*
 * Writes the layer and order to the renderer whenever either is set, and again on each enabling,
 * which also looks the renderer up afresh.
 */
using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Effects;

/// <summary>Keeps the renderer of its node on a sorting layer and order.</summary>
public sealed class CVSetSortingLayer : CVBase
{
    private Renderer? renderer;

    public CVSortingLayer sortingLayer { get; set => Change(ref field, value); } = CVSortingLayer.Default;

    public int sortingOrder { get; set => Change(ref field, value); }

    protected override void OnEnable()
    {
        renderer = Node.Get<Renderer>();
        Apply();
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Apply();
    }

    private void Apply()
    {
        // A value set before the first enabling or while disabled is only stored; OnEnable applies
        // it later.
        if (renderer is not null && Enabled)
            (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer.ToString(), sortingOrder);
    }
}
