using Corvelle.Events;


namespace Corvelle.Stages;

/// <summary>The order in which the members of <see cref="CVSortingLayer"/> are drawn.</summary>
public static class StageLayers
{
    public static void Define() => SortingLayers.Define(
        nameof(CVSortingLayer.Background),
        nameof(CVSortingLayer.BackgroundParticles),
        nameof(CVSortingLayer.Default),
        nameof(CVSortingLayer.Foreground),
        nameof(CVSortingLayer.ForegroundParticles),
        nameof(CVSortingLayer.Dialogue));
}
