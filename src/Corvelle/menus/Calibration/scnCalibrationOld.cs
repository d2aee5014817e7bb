using Corvelle.Core;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Menus;

/// <summary>
/// The first calibration the game had: the player presses the space bar at a beep while a microphone listens, and the
/// two sounds in the recording give the offsets. Its figures are only shown, never kept.
/// </summary>
/// <remarks>The recording is whatever clip <see cref="microphone"/> holds; nothing in the game records into it.</remarks>
public sealed class scnCalibrationOld : scnBase
{
    public const string Prompt = "Press the space bar to start the calibration and wait for the beep.";
    public const string Waiting = "Wait...";
    public const float FadeSeconds = 0.5f;
    public const float ListenSeconds = 4.5f;

    /// <summary>The audio player that stands for the microphone: its clip is the recording that is measured.</summary>
    public readonly Voice microphone = new();

    public Label? inputText, visualText, dialogueText;
    public Node? restartButton, leaveButton;
    public double startTick, pressTime;
    public float inputCalibration, visualCalibration;
    public bool listeningForSpace, measuring;

    private int promptFrame = -1;

    public static new scnCalibrationOld? instance => scnBase.instance as scnCalibrationOld;

    public static void Build()
    {
        scrGameManager.Create();
        RectNode screen = Canvas.Overlay("Calibration").Box;
        screen.AddImage(Theme.Sunken);
        scnCalibrationOld scene = screen.Add<scnCalibrationOld>();
        MenuPage page = MenuPage.Build(screen);
        (scene.inputText, scene.visualText, scene.dialogueText) = (page.Heading, page.Body, page.Footer);
        RectNode buttons = page.AddAboveFooter("Buttons", MenuStyle.TitleSize).AddRow(spacing: MenuStyle.Unit * 2);
        scene.restartButton = buttons.AddButton(CVString.Get("pauseMenu.Restart"), scene.Restart).Prefer(stretch: 1).Node;
        scene.leaveButton = buttons.AddButton(CVString.Get("pauseMenu.Back"), GoToMainMenu).Prefer(stretch: 1).Node;
    }

    /// <summary>Measures once more, from the prompt.</summary>
    public void Restart()
    {
        ResetState();
        ShowPrompt();
    }

    /// <summary>Reads the recording and shows what it comes to.</summary>
    public void Calculate()
    {
        measuring = false;
        ReadOnlySpan<float> samples = microphone.Clip?.Samples ?? [];
        (inputCalibration, visualCalibration) = MicrophoneMeasure.Calculate(samples, pressTime - startTick);
        (inputText!.Text, visualText!.Text) = MicrophoneMeasure.Describe(inputCalibration, visualCalibration);
        restartButton!.Active = leaveButton!.Active = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Vfx.FadeIn(FadeSeconds);
        ResetState();
        ink?.Load(scnCalibration.Story);
        if (ink?.story is null)
        {
            ShowPrompt();
            return;
        }

        ink.Run("Start", ShowPrompt);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The press that closes the dialogue is not yet the one that starts the measurement.
        if (!listeningForSpace || promptFrame == Clock.Frame || !Keyboard.Pressed(Key.Space))
        {
            return;
        }

        listeningForSpace = false;
        measuring = true;
        pressTime = PressMoment();
        dialogueText!.Text = Waiting;
        Timer.Add(() =>
        {
            if (measuring && Node.IsAlive())
            {
                Calculate();
            }
        }, ListenSeconds);
    }

    /// <summary>Where the song was when Space went down, by the press's own time rather than the frame's.</summary>
    private static double PressMoment()
    {
        double pressedAt = Keyboard.ChangeTime(Key.Space);
        return double.IsNaN(pressedAt) ? Clock.Audio : Clock.AudioAt(pressedAt);
    }

    private void ResetState()
    {
        restartButton!.Active = leaveButton!.Active = false;
        inputText!.Text = "Input Calibration: " + MicrophoneMeasure.TwoDecimals(0);
        visualText!.Text = "Input Visual: " + MicrophoneMeasure.TwoDecimals(0);
        dialogueText!.Node.Active = false;
        (startTick, pressTime, inputCalibration, visualCalibration) = (0, 0, 0, 0);
        (listeningForSpace, measuring) = (false, false);
    }

    private void ShowPrompt()
    {
        dialogueText!.Text = Prompt;
        dialogueText.Node.Active = true;
        startTick = Clock.Audio;
        listeningForSpace = true;
        promptFrame = Clock.Frame;
    }
}
