/*
 * Serves debug mode: shortcuts that change the running game, and a text display over it.
 * CheckDebugKeys runs the actions of the DebugKeys table, while UpdateDebugDisplay, which has to
 * be called once a frame because it also counts frames, refreshes the text and picks a page by
 * digit key. The two share debugSettings, whose Debug flag decides whether the display is shown
 * and updated. The display is built the first time that flag is found on.
 */
using System.Text;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    private const int DebugOrder = 20_000;
    private const int MistakesOfATotalLoss = 50;

    /// <summary>What Shift and a key do in debug mode.</summary>
    private static readonly (Key Key, Action<scnGame> Act)[] DebugKeys =
    [
        (Key.A, scene => scene.ToggleAutoplay()),
        (Key.B, scene => scene.ShowSwitch("BEATSOUNDS", debugSettings.BeatSounds = !debugSettings.BeatSounds)),
        (Key.F, scene => scene.ShowSwitch("STAYING ON BAR", conductor.stayOnBar = !conductor.stayOnBar)),
        (Key.H, scene => scene.HealRowsToMinimum(3)),
        (Key.I, _ => Persistence.SetInstantDialogue(debugSettings.InstantDialogue = !debugSettings.InstantDialogue)),
        (Key.K, scene => scene.HurtPatient(crack: 5, ignoreBoss2Hack: false)),
        (Key.L, _ => PretendAHit()),
        (Key.M, scene => scene.ShowSwitch("NURSE COUNT", scene.nurseCount = !scene.nurseCount)),
        (Key.P, scene => scene.ReviveDeadRows()),
        (Key.S, _ => gm.soft = !gm.soft),
        (Key.U, scene => scene.handController0.Show(false)),
        (Key.V, scene => scene.handController0.Show(true)),
        (Key.W, scene => scene.WinLevel()),
        (Key.Y, scene => scene.LoseLevel()),
        (Key.Alpha9, _ => JumpABar()),
        (Key.Quote, scene => scene.StopBeats()),
        (Key.Slash, scene => scene.StartRoutine(conductor.ScrubToBarNum(scene.barToSkipToOnSlash))),
        (Key.Period, _ => conductor.ToggleMuteCurrentSong()),
        (Key.LeftBracket, scene => scene.ScaleSpeedWithControl(0.5f)),
        (Key.RightBracket, scene => scene.ScaleSpeedWithControl(2)),
        (Key.RightBracket, _ => JumpABar()),
    ];

    /// <summary>A line of a level's own under the debug text.</summary>
    public static string customDebugText = "";

    public int barToSkipToOnSlash;

    /// <summary>
    /// Static, so the count goes on when a new scene replaces this one. framesElapsed grows until a
    /// second is over, then moves into fps, which keeps showing the last count meanwhile.
    /// </summary>
    private static int framesElapsed, fps;
    private static double lastTimeReference;

    private readonly StringBuilder debugString = new();
    private Node? debugDisplay;
    private Label debugText = null!, debugPage = null!;
    /// <summary>
    /// Keeps the last digit pressed, so a page stays up without the key being held. It starts at 0,
    /// which has no page.
    /// </summary>
    private int debugKey;

    public void ToggleAutoplay()
    {
        debugSettings.Auto = !debugSettings.Auto;
        statusText.SetStatusText(debugSettings.Auto ? "autoplay on!" : "autoplay off!");
    }

    public void ToggleDebugMode()
    {
        debugSettings.Debug = !debugSettings.Debug;
        Vfx.Flash();
        Log.Info("Debug mode " + debugSettings.Debug);
    }

    public void ResetAllData() => Persistence.DeleteSavedData();

    public void GoToLevelButtonClick() => GoToAlphaLevelSelect();

    private static void PretendAHit()
    {
        foreach (scrExecuteOnHit onHit in CVExecuteOn.FindAll<scrExecuteOnHit>().Where(other => other.hitType == HitType.Hit))
        {
            onHit.action?.Invoke();
            if (!onHit.persistent || onHit.autodelete)
                onHit.Remove();
        }
    }

    private static void JumpABar()
    {
        Vfx.PlayBassDropEffect(0);
        conductor.ScrubToNextBar();
    }

    private static void CountFrame()
    {
        framesElapsed++;
        // Moves the reference to a whole second rather than to the present, so that lateness does
        // not add up: at 12.3 with the reference at 11, it becomes 12 and the next count ends at
        // 13. The right side is evaluated first, so fps gets the count before it is zeroed.
        if (Clock.RealTime - lastTimeReference >= 1)
            (lastTimeReference, fps, framesElapsed) = (Math.Floor(Clock.RealTime), framesElapsed, 0);
    }

    private static string DescribeScreen() =>
        $"currentResolution Width: {Screen.Width} height: {Screen.Height} @ {Screen.CurrentResolution.RefreshRate}hz\n"
        + string.Concat(Screen.Resolutions.Select(mode => $"{mode.Width} x {mode.Height} @ {mode.RefreshRate}hz\n"))
        + $"fullscreen: {Screen.IsFullScreen}\nfullscreenMode: {Screen.Mode}\n";

    private void CheckDebugKeys()
    {
        // Does not stop at the first match, because a key may have several entries: the right
        // bracket doubles the speed if Control is held, and jumps a bar with or without it.
        // Neither Shift nor the debug flag is tested here; that is up to the caller.
        foreach ((Key key, Action<scnGame> act) in DebugKeys)
        {
            if (Keyboard.Pressed(key))
                act(this);
        }
    }

    private void ShowSwitch(string name, bool on) => statusText.SetStatusText(name + (on ? " ON!" : " OFF!"));

    private void ScaleSpeedWithControl(float factor)
    {
        if (!CVInput.controlIsPressed)
            return;

        SetVisualSpeed(Clock.Scale * factor);
        statusText.SetStatusText("SPEED IS NOW " + Clock.Scale);
    }

    private void HurtPatient(float crack, bool ignoreBoss2Hack)
    {
        // Uses the second row and so needs at least two; if that row has no entity, no mistake is
        // counted either.
        if (rows[1].ent is not { } patient)
            return;

        OnMistakeOrHeal(0, 1, rows[1]);
        patient.CrackAdvance(crack, ignoreBoss2Hack);
    }

    private void LoseLevel()
    {
        for (int i = 0; i < MistakesOfATotalLoss; i++)
            HurtPatient(crack: 1, ignoreBoss2Hack: true);
        rankscreen.AdvanceGameover(isPlayer: false);
    }

    private void UpdateDebugDisplay()
    {
        // Comes before the return, or a display already on screen would stay there once debug mode
        // is off. Until the first build there is nothing to hide.
        debugDisplay?.Active = debugSettings.Debug;
        if (!debugSettings.Debug)
            return;

        debugDisplay ??= BuildDebugDisplay();
        CountFrame();
        debugText.Text = DescribeRun();
        if (editorMode)
            return;

        for (Key digit = Key.Alpha0; digit <= Key.Alpha9; digit++)
        {
            if (Keyboard.Pressed(digit))
                debugKey = digit - Key.Alpha0;
        }

        debugPage.Text = DescribePage();
    }

    private RectNode BuildDebugDisplay()
    {
        RectNode screen = Canvas.Overlay("Debug display", DebugOrder).Box;
        debugText = screen.AddLabel("", Anchor.LowerLeft).Fill(2).Outlined(Color.Black);
        debugPage = screen.AddLabel("", Anchor.UpperLeft).Place(Anchor.UpperLeft, 10, -20, 300, 300).Outlined(Color.Black);
        return screen;
    }

    /// <summary>
    /// Reuses one builder, cleared first, as the text is made again on each update. The frame rate
    /// is red below 30, yellow from 30 to 49 and green from 50.
    /// </summary>
    private string DescribeRun() => debugString.Clear()
        .Append($"\nFPS: <color={(fps < 30 ? "#ff0000" : fps < 50 ? "#ffff00" : "#00ff00")}>{fps}</color> (frame #{Clock.Frame})")
        .Append($"\nLevel: {levelIdentifier}")
        .Append($"\nBar: {conductor.barNumber}, {conductor.currentBeat:F2}")
        .Append($"\nMistakes: {mistakesManager.mistakes}")
        .Append($"\nAuto: {(debugSettings.Auto ? "<color=#00ff00>on</color>" : "off")}")
        .AppendLine(customDebugText)
        .ToString();

    private string DescribePage() => debugKey switch
    {
        1 => $"Mistakes: {mistakesManager.mistakes}\nMistake average: {mistakesManager.GetAverage(CVPlayer.BOTH)}\n"
            + $"Bar: {conductor.barNumberUpdateOnBar}\nRank: {currentLevel.GetRankFromMistakes()}",
        2 => "Beats:" + string.Concat(beats.Select(beat => "\n" + beat.inputTime)),
        3 => DescribeScreen(),
        _ => "",
    };
}
