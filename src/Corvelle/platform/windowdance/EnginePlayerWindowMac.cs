
namespace Corvelle.WindowDance;

/// <summary>
/// The main window on a Mac, whose drawing surface must be rebuilt after each change of size: changes come at most
/// once in <see cref="SafeTimeToUpdateMetalBackbuffer"/>, and a call that comes too soon is dropped whole. The dance
/// asks for its frame again every frame, so a later call brings what was dropped.
/// </summary>
public sealed class EnginePlayerWindowMac : EnginePlayerWindow
{
    /// <summary>As a position or a view size: keep the current one.</summary>
    public static readonly (int x, int y) DontModify = (int.MinValue, int.MinValue);

    /// <summary>The least time between two changes of size, in seconds of real time.</summary>
    public const float SafeTimeToUpdateMetalBackbuffer = 0.025f;

    /// <summary>The system's answer when it cannot tell the scaling factor.</summary>
    private const int NoAnswer = -1;

    public int lastValidScalingFactor = 1;
    public (int x, int y) lastSizeRequest;
    public bool hasChangedSize;
    public float lastTimeChangedSize;

    private readonly Func<int> askScalingFactor;

    public EnginePlayerWindowMac(int index, WindowChoreographer? choreographer, Func<int> askScalingFactor)
        : base(index, choreographer) => this.askScalingFactor = askScalingFactor;

    /// <summary>The screen's scaling factor, or the last one the system told when it cannot tell now.</summary>
    public int ScreenScalingFactor
    {
        get
        {
            int reply = askScalingFactor();
            if (reply != NoAnswer)
                lastValidScalingFactor = reply;
            return lastValidScalingFactor;
        }
    }

    public override void ResetSize(WindowChoreographer? choreographer)
    {
        lastTimeChangedSize = 0;
        SetViewSize(GetDefaultSize(choreographer));
    }

    public override void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false) =>
        SetFrame(position, DontModify);

    public override void SetFrame((int x, int y) position, (int x, int y) viewSize)
    {
        bool keepsSize = viewSize == DontModify;
        if (!keepsSize)
        {
            (int x, int y) least = WindowChoreographer.MinimumViewSize;
            viewSize = (Math.Max(viewSize.x, least.x), Math.Max(viewSize.y, least.y));
        }

        hasChangedSize |= !keepsSize && viewSize != lastSizeRequest;
        lastSizeRequest = viewSize;
        float now = (float)Clock.RealTime;
        if (hasChangedSize && now - lastTimeChangedSize <= SafeTimeToUpdateMetalBackbuffer)
            return;

        (int x, int y) border = GetBorderSize();
        (int x, int y) size = keepsSize ? GetSize() : (viewSize.x + border.x, viewSize.y + border.y);
        (int x, int y) system = position == DontModify
            ? NativeWindow.GetPosition()
            : platformHelper.TranslateWindowPos(position, size);
        NativeWindow.Move(system.x, system.y, size.x, size.y);
        hasChangedSize = false;
        lastTimeChangedSize = now;
    }
}
