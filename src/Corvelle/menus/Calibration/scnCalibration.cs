using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Menus;

/// <summary>
/// Measures how late this machine shows and sounds things, and how late this player presses, on Dr Zud's computer
/// with Dode talking the player through it. A page at a time: a welcome, tapping or slamming, the flashing squares
/// against the beeps, then ten presses on the seventh beat.
/// </summary>
public sealed partial class scnCalibration : scnBase
{
    public const int crotchetsPerBar = 8;
    public const int InputTapsNeeded = InputMeasure.InputTapsNeeded;
    public const int MaxTries = 2;
    public const string Story = "diaCalibration";
    public const string AmbienceSound = "sndDesktopAmbienceStartup";
    public const string SwitchSound = "sndDesktopBeepD4_6";
    public const string ChooseSound = "sndDesktopBeepD5_6";
    public const string JackpotJingle = "sndDesktopJingleJackpot";
    public const string PositiveJingle = "sndDesktopJinglePositive";
    public const string NeutralJingle = "sndDesktopJingleNeutral";
    public const string NegativeJingle = "sndDesktopJingleNegative";

    /// <summary>The tempo of the picture page; the pressing page beeps twice as fast.</summary>
    private const float VisualBpm = 120;

    private const float AmbienceFadeSeconds = 0.5f;
    private const float KnotDelaySeconds = 0.5f;
    private const float PreferenceBlockSeconds = 0.25f;
    private const float VisualBlockSeconds = 1;
    private const float InputBlockSeconds = 0.5f;
    private const float PanelHideSeconds = 0.2f;

    private double lastTalkingTime = double.NegativeInfinity;

    /// <summary>The scene to go to afterwards; empty for the introduction level. Read and cleared on leaving.</summary>
    public static string nextSceneName = "";

    /// <summary>Shows the beat clock's figures at the top left.</summary>
    public bool debugOverlay;

    /// <summary>The beat indexes the beat clock restarts from: three beeps before the first bar, so that the first
    /// beep scheduled two ahead is the bar's first.</summary>
    public int lastAudioBeepRewind = -3, lastVisualBeepRewind = -1;

    public CalibrationPage firstPage = CalibrationPage.Intro;

    /// <summary>How long a square stays lit on the picture page.</summary>
    public double beepDuration = 0.16766666666666666;

    public bool nextClicked, tapSelected, preferenceSelected, playingBeeps, visualKnotHasFinished, inputKnotHasFinished;
    public bool inkGreenBeeps, inkPinkBeeps, consistent, exitScreenCalled, shouldNarrate;

    /// <summary>The last try pressed steadily on the wrong beep; it is taken again, and counts for no try.</summary>
    public bool miscounted;
    public double time, visualTime, loopDuration, initialTime, visualOffBeep, lastInputTapTime;
    public int visualBeep, audioBeep, lastVisualBeep = -100, lastAudioBeep = -100, closestBeatSevenIndex;
    public float inputOffset, average;
    public Rank rank = Rank.NotAvailable;
    public int tries;
    public CalibrationPage page;
    public float timeSpaceBlocked;
    public Voice? desktopAmbience;

    /// <summary>The presses of the current try, each in seconds after the seventh beat it aimed at.</summary>
    public readonly InputMeasure measure = new();

    public enum CalibrationPage
    {
        None,
        Intro,
        PreferenceSelection,
        Visual,
        Input,
    }

    public static new scnCalibration? instance => scnBase.instance as scnCalibration;

    public List<float> hitOffset => measure.hitOffset;

    public IReadOnlyList<Image> beats => page == CalibrationPage.Visual ? visualBeats : inputBeats;

    public float bpm => page == CalibrationPage.Visual ? VisualBpm : VisualBpm * 2;

    /// <summary>Seconds between beeps: slower for the squares, so that their offset is easy to judge.</summary>
    public double beatDuration => page == CalibrationPage.Visual ? 0.5 : 0.25;

    public static double dspTime => Clock.Audio;

    /// <summary>The audio time of the seventh beep of a bar of the current page, the first bar being 0.</summary>
    public double SeventhBeatTime(int bar) => initialTime + (beatDuration * ((crotchetsPerBar * bar) + 6));

    public override void Localize() => ShowTexts();

    /// <summary>Goes on, once: marks calibration as done and leaves for the next scene or the introduction.</summary>
    public void ExitScreen()
    {
        if (exitScreenCalled)
        {
            return;
        }

        exitScreenCalled = true;
        StopBeeps();
        conductor.FadeSong(0, AmbienceFadeSeconds);
        if (!Persistence.GetDidCalibration())
        {
            Persistence.SetDidCalibration(true);
        }

        string next = nextSceneName;
        nextSceneName = "";
        if (next == "")
        {
            GoToLevel(nameof(Level.Intro), loadGameScene: true, attemptToLoadTutorial: false);
        }
        else
        {
            GoToScene(next);
        }
    }

    public void LogOffButton() => ExitScreen();

    /// <summary>A click on one of the scene's buttons: counts as a confirm press for the rest of the frame.</summary>
    public void Next() => nextClicked = true;

    public void BlockSpace(float seconds) => timeSpaceBlocked = seconds;

    public void Show(bool show) => windowFrame!.Node.Active = show;

    /// <summary>A confirm press that counts: by any player's button or a click, once the block has run out.</summary>
    public bool SpacePressed() => timeSpaceBlocked <= 0 && (CVInput.anyPlayerPress || nextClicked);

    public void ChangeToPage(CalibrationPage next)
    {
        page = next;
        switch (next)
        {
            case CalibrationPage.Intro:
                RunInkDialogue("Intro", () => ChangeToPage(CalibrationPage.PreferenceSelection));
                Show(false);
                break;
            case CalibrationPage.PreferenceSelection:
                OpenPreferencePage();
                break;
            case CalibrationPage.Visual:
                OpenVisualPage();
                break;
            case CalibrationPage.Input:
                OpenInputPage();
                break;
        }

        ShowTexts();
    }

    /// <summary>Plays a knot of the calibration story, or goes straight on for a player who has calibrated before.</summary>
    public void RunInkDialogue(string knotName, Action onComplete)
    {
        if (exitScreenCalled)
        {
            return;
        }

        if (Persistence.GetDidCalibration() || ink?.story is null)
        {
            onComplete();
            return;
        }

        ink.Run(knotName, () =>
        {
            if (!exitScreenCalled)
            {
                onComplete();
            }
        });
    }

    /// <summary>Shows the given page object and hides the others.</summary>
    public void ShowPage(Node pageObject)
    {
        foreach (Node each in allPages)
        {
            if (each.Active != (each == pageObject))
            {
                each.Active = each == pageObject;
            }
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ink?.Load(Story);
        initialTime = dspTime;
        conductor.SetBPM(VisualBpm);
        desktopAmbience = conductor.PlaySong(AmbienceSound, CVUtils.GetMixerGroup(MixerPath.Ambience));
        desktopAmbience?.Loop = true;
        ChangeToPage(firstPage);
    }

    protected override void OnLateUpdate()
    {
        // The base's update has looked for the data-folder shortcut already this frame.
        if (CVInput.cancelPress)
        {
            ExitScreen();
        }

        if (Keyboard.Pressed(Key.R))
        {
            RewindBeeps();
        }

        timeSpaceBlocked = Math.Max(0, timeSpaceBlocked - Clock.UnscaledDelta);
        ShowCurrentPage();
        bool talking = DialoguePlays;
        if (talking)
        {
            lastTalkingTime = Clock.UnscaledTime;
        }

        // The dialogue panel takes a moment to go, and the window keeps out of its way until it has.
        FitWindow(Clock.UnscaledTime - lastTalkingTime < PanelHideSeconds);
        switch (page)
        {
            case CalibrationPage.PreferenceSelection:
                UpdatePreferencePage(talking);
                break;
        }

        RunBeatClock();
        switch (page)
        {
            case CalibrationPage.Input when inputTest!.Active:
                UpdateInputTest(talking);
                break;
            case CalibrationPage.Input:
                UpdateInputResults(talking);
                break;
            case CalibrationPage.Visual:
                UpdateVisualPage(talking);
                break;
        }

        ShowDebugOverlay();
        nextClicked = false;
    }

    private static bool DialoguePlays => ink is { isPlaying: true };

    private void ShowCurrentPage()
    {
        switch (page)
        {
            case CalibrationPage.Input:
                ShowPage(inputCalibration!);
                break;
            case CalibrationPage.Visual:
                ShowPage(visualCalibration!);
                break;
            case CalibrationPage.PreferenceSelection:
                ShowPage(intro!);
                break;
        }

        if (page != CalibrationPage.Intro && !windowFrame!.Node.Active)
        {
            Show(true);
        }
    }

    private static void PlayDesktopSound(string sound) =>
        scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.ZudDesktop));

    private static string Localized(string key) => CVString.Get(key);

    /// <summary>Seconds as whole milliseconds, halves to the even one, as the pages show and say offsets.</summary>
    public static string Milliseconds(float seconds) => InputMeasure.Milliseconds(seconds).ToString(CultureInfo.InvariantCulture);
}
