using Corvelle.Timing;

namespace Corvelle.WindowDance;

/// <summary>An extra window of the system that shows its dance window's picture.</summary>
public class CustomWindow : RealWindow
{
    /// <summary>The icon of every extra window: a square picture whose side is a multiple of 8.</summary>
    public const string DefaultIcon = "Sprites/Desktop/windowIcon";

    public (int x, int y) initialPosition = (10, 10);
    public (int x, int y) initialSize = (100, 100);
    public MultiWindow.Window? window;
    public MultiWindow.Icon? icon;

    /// <summary>Keys pressed this frame, held, and released this frame, while this window had the focus.</summary>
    public readonly HashSet<Key> keyDowns = [], keys = [], keyUps = [];

    public CustomWindow(int index, WindowChoreographer? choreographer, bool transparent = false) : base(index, choreographer)
    {
        isTransparent = transparent;
        (int x, int y) position = Screen.IsFullScreen ? initialPosition
            : WindowChoreographer.playerWindow?.NativeWindow?.GetPosition() ?? initialPosition;
        window = Open(position, initialSize);
        if (renderTexture is null)
            Log.Warning("RenderTexture is null in CustomWindow Setup!");
    }

    public override MultiWindow.BaseWindow? NativeWindow => window;

    /// <summary>
    /// The system fixes whether a window lets the desktop show through when it opens it, so a change of that opens the
    /// window again in the same place, at the same size and with the same title and picture.
    /// </summary>
    public override void SetTransparent(bool transparent)
    {
        bool changes = transparent != isTransparent;
        base.SetTransparent(transparent);
        if (!changes || window is not { } open)
            return;

        (int x, int y) position = open.GetPosition(), size = open.GetSize();
        bool shown = open.WindowPtr is { Visible: true };
        open.Dispose();
        window = Open(position, size);
        if (shown)
            window.Show();
    }

    public override bool Validate() => true;

    public override bool IsInWindowDanceRect() => true;

    public override void Show(bool show)
    {
        if (show)
            window?.Show();
        else
            window?.Hide();
    }

    public override void SetFrameless(bool frameless)
    {
        base.SetFrameless(frameless);
        window?.FrameVisible = !frameless;
    }

    /// <summary>Opens the native window with its frame in that place at that outer size, hidden until shown.</summary>
    private MultiWindow.Window Open((int x, int y) position, (int x, int y) size)
    {
        var native = new MultiWindow.Window(title, position.x, position.y, size.x, size.y,
            frameless: isFrameless, opaque: !isTransparent, allowFullscreen: false);
        if (icon is null && AssetStore.TryTexture(DefaultIcon) is { } iconPicture)
            icon = new MultiWindow.Icon(iconPicture);
        if (icon is not null)
            native.SetIcon(icon);

        native.Move(position.x, position.y, size.x, size.y);
        if (renderTexture is not null)
        {
            native.SetTexture(renderTexture);
            native.EnableInput();
        }

        native.SetSamplerConfig(new MultiWindow.SamplerConfig(MultiWindow.WindowFilter.Nearest));
        return native;
    }

    public override void Release()
    {
        window?.Dispose();
        icon?.Dispose();
        (window, icon) = (null, null);
    }

    /// <summary>
    /// Takes the window's pending events. Keys still held when the window loses the focus count as released, so
    /// that none sticks while the focus moves between our windows and its key-up goes elsewhere.
    /// </summary>
    public void UpdateWindowInputs()
    {
        keyDowns.Clear();
        keyUps.Clear();
        while (window?.PopEvent(out MultiWindow.WindowEvent? windowEvent) == true)
        {
            switch (windowEvent)
            {
                case MultiWindow.KeyDownEvent down:
                    keyDowns.Add(down.Key);
                    keys.Add(down.Key);
                    break;
                case MultiWindow.KeyUpEvent up:
                    keys.Remove(up.Key);
                    keyUps.Add(up.Key);
                    break;
            }
        }

        if (window is { IsFocused: false } && keys.Count > 0)
        {
            keyUps.UnionWith(keys);
            keys.Clear();
        }
    }

    public bool CheckInputState(Key key, CVButtonState state) => state switch
    {
        CVButtonState.WentDown => keyDowns.Contains(key),
        CVButtonState.WentUp => keyUps.Contains(key),
        CVButtonState.IsDown => keys.Contains(key),
        _ => false,
    };
}

/// <summary>An extra window on a Mac.</summary>
public sealed class CustomWindowMac(int index, WindowChoreographer? choreographer, bool transparent = false)
    : CustomWindow(index, choreographer, transparent);

/// <summary>An extra window on Windows.</summary>
public sealed class CustomWindowWindows(int index, WindowChoreographer? choreographer, bool transparent = false)
    : CustomWindow(index, choreographer, transparent);
