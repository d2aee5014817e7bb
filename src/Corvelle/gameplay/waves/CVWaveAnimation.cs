namespace Corvelle.Gameplay;

/// <summary>How a one-shot pulse moves and is shaped. The curves run over the animation's own time.</summary>
public sealed record CVWaveAnimation
{
    /// <summary>A "Boom" or a "Rush" in the name says how the wave's offset applies.</summary>
    public required string name { get; init; }

    public float duration { get; init; } = 1;

    /// <summary>Animation time for each second, at a playback speed of 1.</summary>
    public float timeScale { get; init; } = 1;

    /// <summary>The pulse's place, from 0 at the start of the line to 1 at its end.</summary>
    public required Curve waveTime { get; init; }

    /// <summary>The width of the hump within which the line zigzags, in units.</summary>
    public required Curve sineWidth { get; init; }

    public required Curve sineHeight { get; init; }

    /// <summary>The zigzag's phase in cycles. At 0 it has a peak at the pulse's middle.</summary>
    public required Curve triangleOffset { get; init; }

    /// <summary>The zigzag's cycles for each unit.</summary>
    public required Curve triangleFrequency { get; init; }

    /// <summary>1 when the zigzag travels with the pulse, 0 when the pulse passes over it.</summary>
    public float triangleLock { get; init; } = 1;

    /// <summary>The height swings to and fro, and dies away.</summary>
    public bool heightDecays { get; init; }

    public float decayConstant { get; init; }

    public float angularFrequency { get; init; }

    public bool isBoom => name.Contains("Boom", StringComparison.Ordinal);

    public bool isRush => name.Contains("Rush", StringComparison.Ordinal);
}
