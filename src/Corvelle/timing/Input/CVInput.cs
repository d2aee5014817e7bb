using Corvelle.Core;

namespace Corvelle.Timing;

/// <summary>What both players are pressing in this frame. The game reads these flags instead of any device.</summary>
public static partial class CVInput
{
    /// <summary>Seconds for which a tap counts as held in taps-only mode.</summary>
    public const float tHold = 0.25f;

    /// <summary>Held beats are played by taps: a tap counts as held for a moment, and no release is heard.</summary>
    public static bool tapsOnly;

    /// <summary>A drum controller plays, which also means taps only and a longer hold to skip a cutscene.</summary>
    public static bool drumMode;

    public static bool p1Press { get; private set; }
    public static bool p1IsPressed { get; private set; }
    public static bool p1Release { get; private set; }
    public static float p1HoldTime { get; private set; }

    public static bool p2Press { get; private set; }
    public static bool p2IsPressed { get; private set; }
    public static bool p2Release { get; private set; }
    public static float p2HoldTime { get; private set; }

    // Where the audio clock stood at the moment of each player's press and release of this frame, as the system timed them.
    // NaN for one of no known moment, such as an emulated key's: it stands for the frame's audio position.
    public static double p1PressPos { get; private set; } = double.NaN;
    public static double p1ReleasePos { get; private set; } = double.NaN;
    public static double p2PressPos { get; private set; } = double.NaN;
    public static double p2ReleasePos { get; private set; } = double.NaN;

    /// <summary>The audio position of the earlier of this frame's presses, or NaN as for one player's.</summary>
    public static double anyPlayerPressPos => PressPos(p1Press, p2Press);

    public static bool anyPlayerPress => p1Press || p2Press;
    public static bool anyPlayerIsPressed => p1IsPressed || p2IsPressed;
    public static bool anyPlayerRelease => p1Release || p2Release;

    public static bool skipPressed { get; private set; }
    public static bool restartPressed { get; private set; }
    public static bool quitPressed { get; private set; }

    public static bool cancelPress { get; private set; }
    public static bool cancelIsPressed { get; private set; }
    public static bool cancelRelease { get; private set; }

    public static bool leftPress { get; private set; }
    public static bool leftIsPressed { get; private set; }
    public static bool leftRelease { get; private set; }

    public static bool rightPress { get; private set; }
    public static bool rightIsPressed { get; private set; }
    public static bool rightRelease { get; private set; }

    public static bool upPress { get; private set; }
    public static bool upIsPressed { get; private set; }
    public static bool upRelease { get; private set; }

    public static bool downPress { get; private set; }
    public static bool downIsPressed { get; private set; }
    public static bool downRelease { get; private set; }

    public static bool finerControlPress { get; private set; }
    public static bool finerControlIsPressed { get; private set; }
    public static bool finerControlRelease { get; private set; }

    public static bool faceLeftPress { get; private set; }
    public static bool faceLeftIsPressed { get; private set; }
    public static bool faceLeftRelease { get; private set; }

    public static bool faceUpPress { get; private set; }
    public static bool faceUpIsPressed { get; private set; }
    public static bool faceUpRelease { get; private set; }

    public static bool selectPress { get; private set; }
    public static bool selectIsPressed { get; private set; }
    public static bool selectRelease { get; private set; }

    public static float xAxis { get; private set; }
    public static float yAxis { get; private set; }

    /// <summary>Polls every source. Some scenes do so twice in a frame.</summary>
    public static void Update()
    {
        IPlayedScene.current?.UpdateOtherWindowsInput();
        KeyHelper.UpdateCurrentInfo(Gamepads.LastActive);
        foreach (CVInputType source in allInputs)
            source.Update();

        (p1Press, p1IsPressed, p1Release, p1HoldTime) = PollMain([p1, p1Default, p1Joystick], emuStates[0], p1HoldTime);
        (p2Press, p2IsPressed, p2Release, p2HoldTime) = PollMain([p2, p2Default, p2Joystick], emuStates[1], p2HoldTime);
        (p1PressPos, p1ReleasePos) = MainPositions([p1, p1Default, p1Joystick]);
        (p2PressPos, p2ReleasePos) = MainPositions([p2, p2Default, p2Joystick]);

        skipPressed = GetState(CVInputAction.Skip, CVButtonState.WentDown);
        restartPressed = GetState(CVInputAction.Restart, CVButtonState.WentDown);
        quitPressed = GetState(CVInputAction.Quit, CVButtonState.WentDown);
        (cancelPress, cancelIsPressed, cancelRelease) = Poll(CVInputAction.Cancel);
        (leftPress, leftIsPressed, leftRelease) = Poll(CVInputAction.Left);
        (rightPress, rightIsPressed, rightRelease) = Poll(CVInputAction.Right);
        (upPress, upIsPressed, upRelease) = Poll(CVInputAction.Up);
        (downPress, downIsPressed, downRelease) = Poll(CVInputAction.Down);
        (finerControlPress, finerControlIsPressed, finerControlRelease) = Poll(CVInputAction.FinerControl);
        (faceLeftPress, faceLeftIsPressed, faceLeftRelease) = Poll(CVInputAction.FaceLeft);
        (faceUpPress, faceUpIsPressed, faceUpRelease) = Poll(CVInputAction.FaceUp);
        (selectPress, selectIsPressed, selectRelease) = Poll(CVInputAction.Select);

        xAxis = GetAxis(xAxis: true);
        yAxis = GetAxis(xAxis: false);
    }

    /// <summary>The earlier of two moments, where NaN is no moment at all.</summary>
    public static double Earlier(double first, double second) => double.IsNaN(first) || second < first ? second : first;

    /// <summary>The audio position of the earlier press of the players who pressed, or NaN as for one player's.</summary>
    public static double PressPos(bool byP1, bool byP2) =>
        Earlier(byP1 ? p1PressPos : double.NaN, byP2 ? p2PressPos : double.NaN);

    /// <summary>The audio position of the earlier release of the players who released, or NaN as for one player's.</summary>
    public static double ReleasePos(bool byP1, bool byP2) =>
        Earlier(byP1 ? p1ReleasePos : double.NaN, byP2 ? p2ReleasePos : double.NaN);

    internal static bool GetState(CVInputAction action, CVButtonState state)
    {
        foreach (CVInputType source in allInputs)
        {
            if (source.Get(action, state))
                return true;
        }

        return false;
    }

    internal static float GetAxis(bool xAxis)
    {
        float sum = 0;
        foreach (CVInputType source in allInputs)
        {
            if (source is CVInputType_Joystick pad)
                sum += xAxis ? pad.LeftAxis + pad.RightAxis : pad.UpAxis + pad.DownAxis;
        }

        return sum;
    }

    // The press is asked for first: it is what makes an on-screen button forget its last release.
    private static (bool Press, bool IsPressed, bool Release) Poll(CVInputAction action) => (
        GetState(action, CVButtonState.WentDown),
        GetState(action, CVButtonState.IsDown),
        GetState(action, CVButtonState.WentUp));

    private static (bool Press, bool IsPressed, bool Release, float HoldTime) PollMain(
        ReadOnlySpan<CVInputType> sources, PlayerEmuState emulated, float holdTime)
    {
        bool press = AnyMain(sources, CVButtonState.WentDown) || emulated.GetKey(PlayerEmuKey.Down);
        if (tapsOnly)
        {
            press = press || emulated.GetKey(PlayerEmuKey.Up);
            holdTime = press ? tHold : Math.Max(0, holdTime - CVTime.deltaTimeIndependentPauseAffected);
            return (press, holdTime > 0, false, holdTime);
        }

        bool held = AnyMain(sources, CVButtonState.IsDown) || emulated.GetKey(PlayerEmuKey.IsDown);
        bool release = AnyMain(sources, CVButtonState.WentUp) || emulated.GetKey(PlayerEmuKey.Up);
        return (press, held, release, holdTime);
    }

    private static (double Press, double Release) MainPositions(ReadOnlySpan<CVInputType> sources) =>
        (AudioPosOf(EarliestMain(sources, CVButtonState.WentDown)), AudioPosOf(EarliestMain(sources, CVButtonState.WentUp)));

    private static double AudioPosOf(double realTime) => double.IsNaN(realTime) ? double.NaN : Clock.AudioAt(realTime);

    private static double EarliestMain(ReadOnlySpan<CVInputType> sources, CVButtonState state)
    {
        double time = double.NaN;
        foreach (CVInputType source in sources)
            time = Earlier(time, source.MainTime(state));
        return time;
    }

    private static bool AnyMain(ReadOnlySpan<CVInputType> sources, CVButtonState state)
    {
        foreach (CVInputType source in sources)
        {
            if (source.Main(state))
                return true;
        }

        return false;
    }
}
