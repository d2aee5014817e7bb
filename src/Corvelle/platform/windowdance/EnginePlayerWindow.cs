using Corvelle.Core;


namespace Corvelle.WindowDance;

/// <summary>The engine's own main window as a window of the dance: it can be centred, moved, raised and titled.</summary>
public class EnginePlayerWindow : RealWindow
{
    public const int maxPreviousViewSizes = 30;

    /// <summary>Recent view sizes that validation accepts; nothing fills it, so only full screen fails.</summary>
    public readonly List<(int x, int y)> recentViewSizes = [];

    public EnginePlayerWindow(int index, WindowChoreographer? choreographer) : base(index, choreographer)
    {
        MultiWindow.PlayerWindow.Instance.RefreshHandle();
        if (renderTexture is not null)
            PlaySession.editor?.ShowGame(renderTexture);
        DisplayTitle(title);
    }

    public override MultiWindow.BaseWindow NativeWindow => MultiWindow.PlayerWindow.Instance;

    public override void ShowOnTop()
    {
        MultiWindow.PlayerWindow.Instance.RefreshHandle();
        base.ShowOnTop();
    }

    public override void Show(bool show)
    {
        if (show)
            NativeWindow.Show();
        else
            NativeWindow.Hide();
    }

    public override bool IsInWindowDanceRect() => true;

    public override bool Validate()
    {
        bool outside = !IsInWindowDanceRect();
        bool sizeIsRight = true;
        if (recentViewSizes.Count == maxPreviousViewSizes)
        {
            int found = recentViewSizes.FindIndex(size => CheckIfCurrentViewSizeIsCorrect(GetViewSize(), Vector2.One, size, (2, 2)));
            sizeIsRight = found >= 0;
            if (sizeIsRight)
                Log.Info("found right window size at index: " + found);
        }

        bool ok = (sizeIsRight || outside) && !Screen.IsFullScreen;
        if (!ok)
        {
            Log.Info($"windowed {!Screen.IsFullScreen}, resolutionIsRightForWindowDancing {sizeIsRight || outside}, "
                + $"outsideWindowDanceRect {outside}");
        }

        return ok;
    }
}

/// <summary>
/// The main window on a system where hiding it may leave it where it was: it is moved far off instead, and placed
/// again only once it is shown.
/// </summary>
public sealed class EnginePlayerWindowWindows(int index, WindowChoreographer? choreographer)
    : EnginePlayerWindow(index, choreographer)
{
    public static readonly (int x, int y) HiddenPosition = (-10000, -10000);

    private bool _visible = true;

    public override bool Validate() => NativeWindow.WindowPtr is not null;

    public override void Show(bool visible)
    {
        _visible = visible;
        if (!visible)
            NativeWindow.SetPosition(HiddenPosition.x, HiddenPosition.y);
    }

    /// <summary>Sized even while hidden, so that it comes back at the size asked for.</summary>
    public override void SetViewSize((int x, int y) viewSize)
    {
        (int x, int y) least = WindowChoreographer.MinimumViewSize, border = GetBorderSize();
        NativeWindow.SetSize(Math.Max(viewSize.x, least.x) + border.x, Math.Max(viewSize.y, least.y) + border.y);
    }

    public override void SetFrame((int x, int y) position, (int x, int y) viewSize)
    {
        if (_visible)
            base.SetFrame(position, viewSize);
    }

    public override void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false)
    {
        if (_visible)
            base.SetPosition(position, takesTaskbarIntoAccount);
    }
}
