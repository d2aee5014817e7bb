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

    /// <summary>The scene to go to afterwards; empty for the introduction level. Read and cleared on leaving.</summary>
    public static string nextSceneName = "";

    public CalibrationPage page;
    public bool tapSelected;
    public int tries;
    public bool exitScreenCalled;
    public bool showingResults;
    public float inputOffset;
    public float timeSpaceBlocked;
    public readonly InputMeasure measure = new();

    private readonly List<Image> beatSquares = [];
    private Label? heading, description, status;
    private MenuList? preference;
    private double initialTime;
    private int lastAudioBeep = -100;
    private int visualBeep = -1;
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
        RectNode window = screen.AddPanel(Theme.Panel).Place(Anchor.MiddleCenter, 0, 0, 300, 170).Box;
        RectNode column = window.AddColumn(spacing: MenuStyle.Unit * 2, padding: MenuStyle.Unit * 3);
        scene.heading = column.AddMenuText("", MenuStyle.TitleSize);
        scene.heading.Color = MenuStyle.Focused;
        scene.heading.Prefer(height: MenuStyle.TitleSize * 1.5f);
        scene.description = column.AddMenuText("");
        scene.description.Prefer(stretch: 1);
        RectNode squares = column.AddRow(spacing: MenuStyle.Unit).Prefer(height: 16);
        for (int i = 0; i < crotchetsPerBar; i++)
        {
            Image square = squares.AddPanel(Theme.Sunken).Prefer(width: 16);
            square.Box.AddMenuText((i + 1).ToString(), MenuStyle.SmallSize);
            scene.beatSquares.Add(square);
        }

        scene.preference = MenuList.Create(column.AddRect("Preference").Prefer(height: 24), "Preference");
        scene.preference.Add("", () => scene.ChoosePreference(tap: true));
        scene.preference.Add("", () => scene.ChoosePreference(tap: false));
        scene.status = column.AddMenuText("", MenuStyle.SmallSize);
        scene.status.Color = Theme.Accent;
        scene.status.Prefer(height: MenuStyle.SmallSize * 3);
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
        preference.listening = next == CalibrationPage.PreferenceSelection;
        BlockSpace(0.25f);
        if (next == CalibrationPage.Input)
        {
            measure.Clear();
            tries++;
        }

        if (next is CalibrationPage.Visual or CalibrationPage.Input)
        {
            RewindBeeps();
        }

        ShowTexts();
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
        bool confirm = timeSpaceBlocked <= 0 && CVInput.p1Press;
        switch (page)
        {
            case CalibrationPage.Intro when confirm:
                ChangeToPage(CalibrationPage.PreferenceSelection);
                break;
            case CalibrationPage.Visual:
                UpdateVisualPage(confirm);
                break;
            case CalibrationPage.Input:
                UpdateInputPage(confirm);
                break;
        }
    }

    private void ChoosePreference(bool tap)
    {
        if (timeSpaceBlocked > 0)
        {
            return;
        }

        tapSelected = tap;
        PlaySound(MenuStyle.ConfirmSound);
        CVCalibration.SetToPresets(slam: !tap, saveOnlyVisualOffset: true);
        ChangeToPage(CalibrationPage.Visual);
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
        else if (confirm)
        {
            CVCalibration.Save();
            PlaySound(MenuStyle.ConfirmSound);
            ChangeToPage(CalibrationPage.Input);
        }
    }

    private void UpdateInputPage(bool confirm)
    {
        if (!confirm)
        {
            return;
        }

        if (showingResults)
        {
            if (measure.consistent || tries >= MaxTries)
            {
                ExitScreen();
            }
            else
            {
                ChangeToPage(CalibrationPage.Input);
            }

            return;
        }

        measure.Add(inputOffset);
        if (measure.isComplete)
        {
            FinishMeasuring();
        }

        ShowTexts();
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
            PlaySound(measure.rank == Rank.S ? "sndMenuSelect" : MenuStyle.ConfirmSound);
        }
        else
        {
            PlaySound("sndError");
        }
    }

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
                var voice = new Voice(AssetStore.TrySound(slot == 6 ? SeventhBeepSound : BeepSound)) { Volume = 0.6f };
                voice.PlayAt(initialTime + (f * ahead));
            }
        }

        double visualTime = time - CVCalibration.calibration_v;
        int shown = visualTime < 0 ? -1 : (int)(visualTime / f);
        if (shown != visualBeep)
        {
            visualBeep = shown;
            LightSquare(shown < 0 ? -1 : shown % crotchetsPerBar);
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
