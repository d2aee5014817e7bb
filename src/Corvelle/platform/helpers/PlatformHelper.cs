namespace Corvelle.Platforms;

/// <summary>
/// What the window dance knows of the desktop: the monitors, the largest rectangle they cover together, and how
/// positions of the dance become positions of the system's windows. One subclass per family of systems.
/// </summary>
public abstract partial class PlatformHelper
{
    /// <summary>The helper of this process, installed at start-up for the running system.</summary>
    public static PlatformHelper instance
    {
        get => field ??= ForRunningSystem();
        set;
    }

    /// <summary>What the real dance multiplies its window scale by.</summary>
    public float scalingFactor = 1;

    private List<Monitor>? monitors;

    private (int x, int y) windowDanceResolution;

    /// <summary>The size of the dance area; asked again while the answer is (0, 0).</summary>
    public (int x, int y) WindowDanceResolution
    {
        get
        {
            if (windowDanceResolution == (0, 0))
            {
                windowDanceResolution = GetWindowDanceResolution();
                if (windowDanceResolution != (0, 0))
                    Log.Info($"Window Dance Resolution: ({windowDanceResolution.x}, {windowDanceResolution.y})");
            }

            return windowDanceResolution;
        }
    }

    public List<Monitor> Monitors
    {
        get
        {
            if (monitors is null)
            {
                monitors = GetMonitors();
                Log.Info($"Found {monitors.Count} monitors");
            }

            return monitors;
        }
    }

    /// <summary>Forgets the monitors and the dance area, so that both are worked out again.</summary>
    public void ResetWindowStageValues()
    {
        monitors = null;
        windowDanceResolution = (0, 0);
    }

    public abstract (int x, int y) GetWindowDanceResolution();

    public abstract List<Monitor> GetMonitors();

    /// <summary>The system's position of a window whose lower-left corner lies at a dance position.</summary>
    public virtual (int x, int y) TranslateWindowPos((int x, int y) position, (int x, int y) windowSize) => position;

    /// <summary>The dance position of a window that the system has at that position.</summary>
    public virtual (int x, int y) UntranslateWindowPos((int x, int y) systemPosition, (int x, int y) windowSize) =>
        systemPosition;

    /// <summary>Installs the helper of the running system.</summary>
    public static void Install() => instance = ForRunningSystem();

    private static PlatformHelper ForRunningSystem() => OperatingSystem.IsWindows() ? new PlatformHelperWindows()
        : OperatingSystem.IsMacOS() ? new PlatformHelperMac()
        : new PlatformHelperLinux();

    /// <summary>A rectangle of screen pixels, y growing downward.</summary>
    public record struct Rectangle(int Left, int Top, int Right, int Bottom)
    {
        public readonly long Area => Math.Abs((long)(Bottom - Top) * (Right - Left));

        public override readonly string ToString() => $"Left: {Left}, Top: {Top}, Right: {Right}, Bottom: {Bottom}";
    }

    public sealed class Monitor(Rectangle bounds, int scale)
    {
        public Rectangle bounds = bounds;
        public int scale = scale;

        public override string ToString() => $"bounds: {bounds}, scale: {scale}";
    }
}
