namespace Corvelle.Stepping;

/// <summary>The world that a <see cref="SteppedHost"/> pretends to be.</summary>
public sealed record SteppingOptions
{
    public double FramesPerSecond { get; init; } = 120;

    public int Seed { get; init; } = 1;

    /// <summary>The window's width in pixels.</summary>
    public int Width { get; init; } = 704;

    /// <summary>The window's height in pixels.</summary>
    public int Height { get; init; } = 396;

    /// <summary>
    /// Whether the heap is cleared up behind loading screens, as the game does on a desktop. Off by default: tests run many
    /// games in one process, whose heap is all of theirs together.
    /// </summary>
    public bool SettlesHeap { get; init; }

    /// <summary>
    /// Whether frames keep to real time and the mixer plays through the system's sound output on its own thread, as on a
    /// desktop, rather than being mixed on the game's thread as the frames go by. For measuring the audio clock while the
    /// game runs; input moments and recordings still work, but a run is no longer the same twice.
    /// </summary>
    public bool PlaysInRealTime { get; init; }

    /// <summary>
    /// Whether the graphics driver is left out: every step of our drawing runs, to the last call into OpenGL, but those calls
    /// return at once and nothing is rasterised, so no picture can be read. For tests that read none, where an effect that
    /// keeps its pictures for later (a stutter, a frozen frame) would otherwise have the software rasteriser draw each of
    /// those frames, at several hundred milliseconds of processor time a frame.
    /// </summary>
    public bool DrawsNoPictures { get; init; }

    /// <summary>
    /// Whether every logged line is kept for <see cref="SteppedHost.Logged"/> and <see cref="SteppedHost.HasLogged"/>, as
    /// tests and scripts read them. A benchmark of the game's memory turns it off: on a desktop the log goes to a file and
    /// nothing keeps its lines, while a long benchmark would keep tens of thousands of them.
    /// </summary>
    public bool KeepsLog { get; init; } = true;

    /// <summary>The calendar at time 0: an ordinary day, on which nothing seasonal shows.</summary>
    public DateTime StartDate { get; init; } = new(2025, 3, 12, 12, 0, 0, DateTimeKind.Local);

    /// <summary>The game's command line, as a player would give it (such as "--debug").</summary>
    public IReadOnlyList<string> Arguments { get; init; } = [];
}
