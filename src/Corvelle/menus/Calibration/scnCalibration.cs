namespace Corvelle;

/// <summary>
/// Measures how late this machine shows and sounds things, and how late this player presses. A page at a time:
/// a welcome, tapping or slamming, the flashing squares against the beeps, then ten presses on the seventh beat.
/// </summary>
public sealed partial class scnCalibration : scnBase
{
    public const int crotchetsPerBar = 8;
    public const int MaxTries = 2;
    public const string BeepSound = "sndTestTone2";
    public const string SeventhBeepSound = "sndTestTone4";
    public const string Story = "diaCalibration";
    public const string ChooseSound = "sndDesktopBeepD5_6";
    public const string JackpotJingle = "sndDesktopJingleJackpot";
    public const string PositiveJingle = "sndDesktopJinglePositive";
    public const string NeutralJingle = "sndDesktopJingleNeutral";
    public const string NegativeJingle = "sndDesktopJingleNegative";

    /// <summary>How long a square stays lit on the picture page.</summary>
    public const double beepDuration = 0.16766666666666666;

    private const float InputBeepVolume = 0.6f;
    private const float QuietestVisualBeep = 0.2f, VisualBeepRise = 0.4f;
    private const float JackpotFollowUpSeconds = 0.25f;

    private const float WindowWidth = 300, WindowHeight = 170;

    /// <summary>While someone talks, the window makes room for the dialogue panel below it.</summary>
    private const float WindowHeightWhileTalking = 128;

    /// <summary>The scene to go to afterwards; empty for the introduction level. Read and cleared on leaving.</summary>
    public static string nextSceneName = "";

    public CalibrationPage page;
    public bool tapSelected;
    public int tries;
    public bool exitScreenCalled;
    public bool showingResults;
    public bool preferenceSelected;
    public bool visualKnotHasFinished, inputKnotHasFinished;
    public float inputOffset;
    public float timeSpaceBlocked;
    public readonly InputMeasure measure = new();

    private readonly List<Image> beatSquares = [];
    private RectNode? window;
    private Label? heading, description, status;
    private MenuList? preference;
    private double initialTime;
    private int lastAudioBeep = -100;
    private int visualBeep = -1;
    private double visualOffBeep = double.MaxValue;
    private bool playingBeeps;

    public enum CalibrationPage
    {
        None,
        Intro,
        PreferenceSelection,
        Visual,
        Input,
    }

    public static new scnCalibration? instance => scnBase.instance as scnCalibration;

    /// <summary>Seconds between beeps: slower for the squares, so that their offset is easy to judge.</summary>
    public double beatDuration => page == CalibrationPage.Visual ? 0.5 : 0.25;

    /// <summary>The audio time of the seventh beep of a bar of the current page, the first bar being 0.</summary>
    public double SeventhBeatTime(int bar) => initialTime + (beatDuration * ((crotchetsPerBar * bar) + 6));

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Calibration").Box;
        screen.AddImage(Theme.Sunken);
        scnCalibration scene = screen.Add<scnCalibration>();
        MenuPage page = MenuPage.Build(screen, WindowWidth, WindowHeight);
        page.Panel.Place(Anchor.UpperCenter, 0, -MenuStyle.Unit, WindowWidth, WindowHeight);
        scene.window = page.Panel.Box;
        (scene.heading, scene.description, scene.status) = (page.Heading, page.Body, page.Footer);
        RectNode squares = page.AddAboveFooter("Beats", 16).AddRow(spacing: MenuStyle.Unit);
        squares.Get<StackLayout>()!.Alignment = Anchor.MiddleCenter;
        for (int i = 0; i < crotchetsPerBar; i++)
        {
            Image square = squares.AddPanel(Theme.Sunken).Prefer(width: 16);
            square.Box.AddMenuText((i + 1).ToString(), MenuStyle.SmallSize);
            scene.beatSquares.Add(square);
        }

        scene.preference = MenuList.Create(page.AddAboveFooter("Preference", 24), "Preference");
        scene.preference.Add("", () => scene.ChoosePreference(tap: true));
        scene.preference.Add("", () => scene.ChoosePreference(tap: false));
    }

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

    public void ChangeToPage(CalibrationPage next)
    {
        page = next;
        showingResults = false;
        StopBeeps();
        preference!.Node.Active = next == CalibrationPage.PreferenceSelection;
        BlockSpace(0.25f);
        switch (next)
        {
            case CalibrationPage.Intro:
                RunInkDialogue("Intro", () => ChangeToPage(CalibrationPage.PreferenceSelection));
                break;
            case CalibrationPage.PreferenceSelection:
                preferenceSelected = false;
                break;
            case CalibrationPage.Visual:
                visualKnotHasFinished = false;
                RewindBeeps();
                Timer.Add(() => RunInkDialogue("Visual", () =>
                {
                    BlockSpace(1);
                    visualKnotHasFinished = true;
                }), 0.5f);
                break;
            case CalibrationPage.Input:
                measure.Clear();
                RewindBeeps();
                if (tries == 0)
                {
                    inputKnotHasFinished = false;
                    Timer.Add(() => RunInkDialogue("Input", () =>
                    {
                        BlockSpace(0.5f);
                        inputKnotHasFinished = true;
                    }), 0.5f);
                }
                else
                {
                    inputKnotHasFinished = true;
                }

                tries++;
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

    public void BlockSpace(float seconds) => timeSpaceBlocked = seconds;

    /// <summary>Starts the beeps again from a little before the first bar.</summary>
    public void RewindBeeps()
    {
        StopBeeps();
        playingBeeps = true;
        lastAudioBeep = -3;
        visualBeep = -1;
        initialTime = Clock.Audio + (beatDuration * 3);
    }

    public void StopBeeps() => playingBeeps = false;

    protected override void OnStart()
    {
        base.OnStart();
        ink?.Load(Story);
        ChangeToPage(CalibrationPage.Intro);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        timeSpaceBlocked = Math.Max(0, timeSpaceBlocked - Clock.UnscaledDelta);
        if (CVInput.cancelPress)
        {
            ExitScreen();
            return;
        }

        if (Keyboard.Pressed(Key.R))
        {
            RewindBeeps();
        }

        RunBeatClock();
        bool talking = DialoguePlays;
        FitWindow(talking);
        preference!.listening = page == CalibrationPage.PreferenceSelection && !talking && !preferenceSelected;
        bool confirm = !talking && timeSpaceBlocked <= 0 && CVInput.p1Press;
        switch (page)
        {
            case CalibrationPage.Visual:
                UpdateVisualPage(confirm);
                break;
            case CalibrationPage.Input:
                UpdateInputPage(confirm);
                break;
        }
    }

    private static bool DialoguePlays => ink is { isPlaying: true };

    /// <summary>The window stands on the whole screen when nobody talks, and above the dialogue panel while someone does.</summary>
    private void FitWindow(bool talking)
    {
        window!.Active = page != CalibrationPage.Intro;
        float height = talking ? WindowHeightWhileTalking : WindowHeight;
        if (window.Height != height)
        {
            window.Place(talking ? Anchor.UpperCenter : Anchor.MiddleCenter, 0, talking ? -MenuStyle.Unit : 0, WindowWidth, height);
            description!.Node.Active = !talking;
        }
    }

    private void ChoosePreference(bool tap)
    {
        if (timeSpaceBlocked > 0 || preferenceSelected || DialoguePlays)
        {
            return;
        }

        tapSelected = tap;
        preferenceSelected = true;
        PlayDesktopSound(ChooseSound);
        CVCalibration.SetToPresets(slam: !tap, saveOnlyVisualOffset: true);
        Timer.Add(() => RunInkDialogue(tap ? "TapSelected" : "SlamSelected", () =>
            RunInkDialogue("TapSelectedEnd", () => ChangeToPage(CalibrationPage.Visual))), 0.2f);
    }

    private void UpdateVisualPage(bool confirm)
    {
        if (CVInput.leftPress)
        {
            CVCalibration.calibration_v -= 0.01f;
            ShowTexts();
        }
        else if (CVInput.rightPress)
        {
            CVCalibration.calibration_v += 0.01f;
            ShowTexts();
        }
        else if (confirm && visualKnotHasFinished)
        {
            visualKnotHasFinished = false;
            CVCalibration.Save();
            PlaySound(MenuStyle.ConfirmSound);
            RunInkDialogue("VisualEnd", () => ChangeToPage(CalibrationPage.Input));
        }
    }

    private void UpdateInputPage(bool confirm)
    {
        if (!confirm || !inputKnotHasFinished)
        {
            return;
        }

        if (showingResults)
        {
            TalkAboutResults();
            return;
        }

        measure.Add(inputOffset);
        if (measure.isComplete)
        {
            FinishMeasuring();
        }

        ShowTexts();
    }

    /// <summary>Says what the results mean; then goes on, or lets an inconsistent player try once more.</summary>
    private void TalkAboutResults()
    {
        inputKnotHasFinished = false;
        if (measure.consistent)
        {
            RunInkDialogue(measure.rank == Rank.S ? "ConsistentS" : "Consistent", ExitScreen);
            return;
        }

        RunInkDialogue(tries >= MaxTries ? "Inconsistent3" : "Inconsistent1", () =>
        {
            if (tries >= MaxTries)
            {
                ExitScreen();
                return;
            }

            BlockSpace(0.5f);
            ChangeToPage(CalibrationPage.Input);
        });
    }

    private void FinishMeasuring()
    {
        StopBeeps();
        BlockSpace(0.5f);
        showingResults = true;
        if (measure.consistent)
        {
            CVCalibration.calibration_i = CVCalibration.calibration_i_P2_internal = measure.average;
            CVCalibration.Save();
            PlayRankJingle(measure.rank);
        }
        else
        {
            PlayDesktopSound(NegativeJingle);
        }
    }

    /// <summary>A jackpot for the steadiest hands, a cheer for steady ones, a shrug for the rest.</summary>
    private static void PlayRankJingle(Rank rank)
    {
        if (rank == Rank.S)
        {
            PlayDesktopSound(JackpotJingle);
            Timer.Add(() => PlayDesktopSound(PositiveJingle), JackpotFollowUpSeconds);
        }
        else
        {
            PlayDesktopSound(rank == Rank.A ? PositiveJingle : NeutralJingle);
        }
    }

    private static void PlayDesktopSound(string sound) =>
        scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.ZudDesktop));

    /// <summary>
    /// The loudness of a beep by its place in the bar: steady while pressing, and on the picture page rising towards the
    /// bar's end, so that the first beep of a bar is told apart from the others.
    /// </summary>
    public float BeepVolume(int slot) => page == CalibrationPage.Visual
        ? QuietestVisualBeep + (VisualBeepRise * Ease.InExpo.Evaluate(slot / (float)(crotchetsPerBar - 1)))
        : InputBeepVolume;

    /// <summary>Schedules each beep two beats ahead on the audio clock, lights the square of the beat now
    /// shown, and keeps the offset of this moment from the nearest seventh beat.</summary>
    private void RunBeatClock()
    {
        if (!playingBeeps)
        {
            LightSquare(-1);
            return;
        }

        double f = beatDuration;
        double time = Clock.Audio - initialTime;
        int audioBeep = (int)Math.Floor(time / f);
        inputOffset = (float)(time - (f * InputMeasure.ClosestSeventhBeat(audioBeep)));
        while (lastAudioBeep < audioBeep)
        {
            lastAudioBeep++;
            int ahead = lastAudioBeep + 2;
            int slot = ((ahead % crotchetsPerBar) + crotchetsPerBar) % crotchetsPerBar;
            if (ahead >= 0)
            {
                var voice = new Voice(AssetStore.TrySound(slot == 6 ? SeventhBeepSound : BeepSound)) { Volume = BeepVolume(slot) };
                voice.PlayAt(initialTime + (f * ahead));
            }
        }

        double visualTime = time - CVCalibration.calibration_v;
        int shown = visualTime < 0 ? -1 : (int)(visualTime / f);
        if (shown != visualBeep)
        {
            visualBeep = shown;
            LightSquare(shown < 0 ? -1 : shown % crotchetsPerBar);
            visualOffBeep = visualTime + beepDuration;
        }

        // On the picture page a square flashes briefly, so that its moment can be matched with the beep's.
        if (page == CalibrationPage.Visual && visualTime > visualOffBeep)
        {
            LightSquare(-1);
            visualOffBeep = double.MaxValue;
        }
    }

    private void LightSquare(int index)
    {
        for (int i = 0; i < beatSquares.Count; i++)
        {
            beatSquares[i].Color = i == index ? (i == 6 ? MenuStyle.Focused : Theme.Accent) : Theme.Sunken;
        }
    }

    private void ShowTexts()
    {
        preference?.SetText(0, CVString.Get("calibration.preference.tap"));
        preference?.SetText(1, CVString.Get("calibration.preference.slam"));
        (string title, string text) = page switch
        {
            CalibrationPage.PreferenceSelection => ("calibration.preference.title", "calibration.preference.description"),
            CalibrationPage.Visual => ("calibration.visual.title", "calibration.visual.description"),
            CalibrationPage.Input => ("calibration.input.title", "calibration.input.description"),
            _ => ("calibration.intro.title", "calibration.intro.description"),
        };
        heading!.Text = CVString.Get(title);
        description!.Text = page == CalibrationPage.Input && showingResults ? ResultText() : CVString.Get(text);
        status!.Text = page switch
        {
            CalibrationPage.Visual => Offset("calibration.visual.current", CVCalibration.calibration_v),
            CalibrationPage.Input when !showingResults =>
                CVString.Get("calibration.input.count").Replace("[count]", measure.hitOffset.Count.ToString())
                    .Replace("[total]", InputMeasure.InputTapsNeeded.ToString()),
            _ => CVString.Get("calibration.input.continue"),
        };
    }

    private string ResultText() => measure.consistent
        ? $"{CVString.Get("calibration.input.rank").Replace("[rank]", measure.rank.ToString())}\n"
            + Offset("calibration.input.current", measure.average)
        : CVString.Get(tries >= MaxTries ? "calibration.input.defaults" : "calibration.input.inconsistent");

    private static string Offset(string key, float seconds) =>
        CVString.Get(key).Replace("[offset]", MathF.Round(seconds * 1000, MidpointRounding.ToEven).ToString());
}
