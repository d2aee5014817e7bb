namespace Corvelle.Gameplay;

/// <summary>The animations of the one-shot pulses. A boom leaps up and holds; a rush reaches the line's end at time 1.</summary>
public static class WaveAnimations
{
    /// <summary>Where on the line a pulse waits for its rush.</summary>
    public const float BoomPosition = 0.17f;

    /// <summary>The height at which a polygon has its natural size.</summary>
    public const float Height = 19;

    /// <summary>A rush takes a fifth of a second, unless the beat is too short for that.</summary>
    private const float Pace = 5;

    private const float Width = 34;
    private const float Zigzag = 1 / 17f;

    public static CVWaveAnimation Flat { get; } = new()
    {
        name = "Flat",
        timeScale = Pace,
        waveTime = Level(0),
        sineWidth = Level(Width),
        sineHeight = Level(0),
        triangleOffset = Level(0),
        triangleFrequency = Level(Zigzag),
    };

    /// <summary>The whole line rings like a plucked string.</summary>
    public static CVWaveAnimation Wobble { get; } = Flat with
    {
        name = "Wobble",
        timeScale = 1,
        waveTime = Level(0.5f),
        sineWidth = Level(144),
        sineHeight = Level(11),
        triangleFrequency = Level(1 / 56f),
        heightDecays = true,
        decayConstant = 5,
        angularFrequency = 42,
    };

    public static CVWaveAnimation Boom { get; } = Flat with
    {
        name = "Boom",
        waveTime = Level(BoomPosition),
        sineWidth = Curve.Smooth((0, 26), (0.35f, 38), (0.8f, 33), (1.3f, Width)),
        sineHeight = Curve.Smooth((0, 24), (0.12f, 26), (0.45f, 15), (0.8f, 21), (1.2f, 18), (1.7f, Height)),
    };

    /// <summary>Draws back a little, then stretches low as it gathers speed.</summary>
    public static CVWaveAnimation Rush { get; } = Flat with
    {
        name = "Rush",
        waveTime = Curve.Smooth((0, BoomPosition), (0.15f, 0.15f), (0.55f, 0.45f), (1, 1), (1.3f, 1.4f)),
        sineWidth = Curve.Linear((0, Width), (0.15f, 28), (0.7f, 50)),
        sineHeight = Curve.Linear((0, Height), (0.15f, 22), (0.7f, 16), (1.1f, 16), (1.3f, 0)),
        triangleFrequency = Curve.Linear((0, Zigzag), (0.15f, 1 / 14f), (0.7f, 1 / 24f)),
    };

    /// <summary>A rush that tears up the line as it goes.</summary>
    public static CVWaveAnimation RushSpecial { get; } = Rush with
    {
        name = "RushSpecial",
        sineWidth = Curve.Linear((0, Width), (0.7f, 80)),
        triangleFrequency = Level(1 / 11f),
        triangleLock = 0,
    };

    /// <summary>A round hump, which bounces as it lands.</summary>
    public static CVWaveAnimation BallBoom { get; } = Boom with
    {
        name = "BallBoom",
        sineWidth = Curve.Smooth((0, 18), (0.45f, 34), (0.9f, 24), (1.5f, 27)),
        sineHeight = Curve.Smooth((0, 22), (0.45f, 10), (0.9f, 18), (1.5f, 15)),
        triangleFrequency = Level(0),
    };

    public static CVWaveAnimation BallRush { get; } = Rush with
    {
        name = "BallRush",
        sineWidth = Curve.Linear((0, 27), (0.7f, 38)),
        sineHeight = Curve.Linear((0, 15), (0.7f, 13), (1.1f, 13), (1.3f, 0)),
        triangleFrequency = Level(0),
    };

    /// <summary>A coil that is squeezed while it waits.</summary>
    public static CVWaveAnimation SpringBoom { get; } = Boom with
    {
        name = "SpringBoom",
        sineWidth = Curve.Smooth((0, 54), (0.5f, 38), (0.9f, 46), (3, 40)),
        sineHeight = Curve.Smooth((0, 12), (0.5f, 18), (0.9f, 14), (3, 16)),
        triangleFrequency = Curve.Smooth((0, 1 / 14f), (0.5f, 1 / 9f), (0.9f, 1 / 11f), (3, 0.1f)),
    };

    public static CVWaveAnimation SpringRush { get; } = Rush with
    {
        name = "SpringRush",
        sineWidth = Curve.Linear((0, 40), (0.7f, 90)),
        sineHeight = Curve.Linear((0, 16), (0.7f, 11), (1.1f, 11), (1.3f, 0)),
        triangleFrequency = Curve.Linear((0, 0.1f), (0.7f, 1 / 22f)),
    };

    public static CVWaveAnimation SpikeBoom { get; } = Boom with
    {
        name = "SpikeBoom",
        sineWidth = Level(20),
        sineHeight = Curve.Smooth((0, 34), (0.5f, 20), (0.9f, 25), (1.5f, 23)),
        triangleFrequency = Level(1 / 20f),
    };

    public static CVWaveAnimation SpikeHugeBoom { get; } = SpikeBoom with
    {
        name = "SpikeHugeBoom",
        sineWidth = Level(30),
        sineHeight = Curve.Smooth((0, 70), (0.5f, 36), (0.9f, 47), (1.5f, 42)),
        triangleFrequency = Level(1 / 28f),
    };

    /// <summary>One steady run from the cue to the hit, which falls on time 1.2.</summary>
    public static CVWaveAnimation Single { get; } = Flat with
    {
        name = "Single",
        waveTime = Curve.Linear((0, 0.1f), (1.2f, 1), (1.6f, 1.3f)),
        sineHeight = Curve.Linear((0, 25), (0.15f, Height), (1.4f, Height), (1.6f, 0)),
    };

    private static Curve Level(float value) => Curve.Linear((0, value));
}
