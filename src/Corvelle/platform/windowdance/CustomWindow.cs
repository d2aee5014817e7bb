namespace Corvelle;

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
        (int x, int y) position = Screen.IsFullScreen ? initialPosition
            : WindowChoreographer.playerWindow?.NativeWindow?.GetPosition() ?? initialPosition;
        window = new MultiWindow.Window(title, position.x, position.y, initialSize.x, initialSize.y,
            frameless: false, opaque: !transparent, allowFullscreen: false);
        if (AssetStore.TryTexture(DefaultIcon) is { } iconPicture)
        {
            icon = new MultiWindow.Icon(iconPicture);
            window.SetIcon(icon);
        }

        window.SetSize(initialSize.x, initialSize.y);
        if (renderTexture is null)
        {
            Log.Warning("RenderTexture is null in CustomWindow Setup!");
        }
        else
        {
            window.SetTexture(renderTexture);
            window.EnableInput();
        }

        window.SetSamplerConfig(new MultiWindow.SamplerConfig(MultiWindow.WindowFilter.Nearest));
    }

    public override MultiWindow.BaseWindow? NativeWindow => window;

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
