using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// The tray of the left panel: Dode, the autoplay button, and the two-player button, which doze off when the editor has
// been left alone for a while and wake with a start at the next key or click.
public sealed partial class scnEditor
{
    private const double WakingSeconds = 1;
    /// <summary>One breath of the sleeping tools: the first half on the first frame, the second on the other.</summary>
    private const double SnoreCycleSeconds = 3.5;
    private static readonly string[] SnoreFrames = ["z", "zZ"];
    private const string WakingFrame = "!";
    private const float TrayWidth = 96, TrayHeight = 44;

    /// <summary>Real time of the last key or click.</summary>
    public double lastClickTime;

    public bool areToolsSleeping;

    /// <summary>The autoplay button's picture, Dode, and the two-player button's.</summary>
    public Image autoplay = null!, twoPlayer = null!;

    public Sprite autoplayOnSprite = null!, autoplayOffSprite = null!, twoPlayerOnSprite = null!, twoPlayerOffSprite = null!;

    /// <summary>The tools asleep on the tray, shown in place of the two buttons.</summary>
    public RectNode sleepingTools = null!;

    private Label sleepingMarks = null!;

    private void BuildTools(RectNode panel)
    {
        (autoplayOnSprite, autoplayOffSprite) = (AssetStore.Sprite(EditorSprites.AutoplayOn), AssetStore.Sprite(EditorSprites.AutoplayOff));
        (twoPlayerOnSprite, twoPlayerOffSprite) = (AssetStore.Sprite(EditorSprites.TwoPlayerOn), AssetStore.Sprite(EditorSprites.TwoPlayerOff));
        // The tray stands at the foot of the column, so that the blank panel's words over it stay clear of it even at
        // the smallest window.
        RectNode tray = panel.AddImage(EditorColors.Tray).Box.Place(Anchor.LowerCenter, 0, ColumnFootHeight, TrayWidth, TrayHeight);
        tray.Name = "Tools";
        autoplay = tray.AddImage(autoplayOffSprite, constants.autoplay_offColor);
        autoplay.Node.Name = "Autoplay";
        autoplay.Box.Place(Anchor.MiddleCenter, -14, 0, 17, 13);
        autoplay.OnClick(ToggleAutoplay);
        twoPlayer = tray.AddImage(twoPlayerOffSprite, constants.twoPlayer_offColor);
        twoPlayer.Node.Name = "Two players";
        twoPlayer.Box.Place(Anchor.MiddleCenter, 14, -2, 15, 9);
        twoPlayer.OnClick(ToggleTwoPlayer);

        sleepingTools = tray.AddRect("Sleeping tools").Fill();
        sleepingTools.AddImage(AssetStore.Sprite(EditorSprites.SleepingTools), Color.White).Box.Place(Anchor.MiddleCenter, 0, 0, 80, 32);
        sleepingMarks = sleepingTools.AddLabel(SnoreFrames[0], Anchor.MiddleLeft, EditorColors.TraceDim);
        sleepingMarks.Box.Place(Anchor.UpperRight, -4, 14, 20, 10);
        sleepingTools.Active = false;
        LoadDodePictures();
    }

    /// <summary>Asleep after a while without a key or click, unless the level plays; awake again at once on either.</summary>
    private void UpdateToolsSleeping()
    {
        double now = Clock.RealTime;
        if (Keyboard.AnyPressed || Mouse.AnyPressed)
        {
            lastClickTime = now;
            if (areToolsSleeping)
            {
                // The tools stay on the tray a moment, startled, before the buttons come back.
                areToolsSleeping = false;
                sleepingMarks.Text = WakingFrame;
            }
        }

        double idle = now - lastClickTime;
        if (idle > WakingSeconds)
        {
            ShowToolsSleeping(false);
            if (isPlaying)
            {
                lastClickTime = now;
            }
        }

        if (!isPlaying && idle > constants.timeForToolsToSleep)
        {
            ShowToolsSleeping(true);
        }

        if (areToolsSleeping)
        {
            sleepingMarks.Text = SnoreFrames[now % SnoreCycleSeconds > SnoreCycleSeconds / 2 ? 1 : 0];
        }
    }

    /// <summary>Puts the two buttons away for the sleeping tools, or brings them back.</summary>
    public void ShowToolsSleeping(bool sleeping)
    {
        areToolsSleeping = sleeping;
        sleepingTools.Active = sleeping;
        autoplay.Node.Active = twoPlayer.Node.Active = !sleeping;
    }

    /// <summary>Each frame the two buttons show whether autoplay and two-player mode are on; Dode shows what it does.</summary>
    private void UpdateToolIcons()
    {
        autoplay.Color = debugSettings.Auto ? constants.autoplay_onColor : constants.autoplay_offColor;
        UpdateDode();
        bool two = GC.twoPlayerMode;
        twoPlayer.Color = two ? constants.twoPlayer_onColor : constants.twoPlayer_offColor;
        twoPlayer.Sprite = two ? twoPlayerOnSprite : twoPlayerOffSprite;
    }
}
