/*
 * Gives ink stories their callable functions, bound by name to C# delegates. BindExternalFunctions
 * runs for each story that UseStory installs and takes the pairs from PanelFunctions, which mostly
 * change the dialogue window's state, and SceneFunctions, which mostly act on the level, the hub,
 * the conductor or the effects. Calls on a scene object that is absent are skipped, so a story can
 * run in a level or in the hub. Functions that delay the story do so through the shared shouldWait
 * and waitTime.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Menus;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Levels;

// What stories can ask of the game. content/Dialogues/Auto/CVFunctions.ink declares the same names.
public sealed partial class CVInk
{
    private const int WholeScreen = -1;
    private const float EffectSeconds = 0.5f;

    /// <summary>
    /// Looked up at each use, so a function bound earlier still acts on the level that is current
    /// when the story calls it.
    /// </summary>
    private static LevelBase? level => game?.currentLevel;

    private static scnLevelSelect? hub => scnLevelSelect.instance;

    public void BindExternalFunctions()
    {
        // UseStory calls this even when loading gave no story, so null is an expected case here.
        if (story is null)
        {
            Log.Info("story is null!");
            return;
        }

        // The strings are the names that stories call; renaming one here means renaming it in the
        // ink declarations and in the stories too.
        foreach ((string name, Delegate function) in PanelFunctions().Concat(SceneFunctions()))
            story.Bind(name, function, onBadArguments: Log.Warning);
        BindMoves(story);
        BindLoosely(story, "runEvent", arguments => RunLevelEvent(arguments.Text()));
        // C# evaluates arguments from left to right, so the four Number calls fill Color's
        // parameters in order.
        BindLoosely(story, "setColor", arguments =>
            colorToShow = new Color(arguments.Number(), arguments.Number(), arguments.Number(), arguments.Number()));
    }

    private static void Flash() => Vfx?.Flash(WholeScreen, EffectSeconds, 1);

    private static void RunLevelEvent(string tag) => level?.RunEventsWithTag(tag);

    /// <summary>
    /// A null axis keeps its present scale, and Z is never changed: x = 2 with y null turns (1, 3,
    /// 1) into (2, 3, 1). A name that isn't found is ignored.
    /// </summary>
    private static void Scale(string name, float? x, float? y)
    {
        if (SceneLoader.Find(name) is { LocalScale: var scale } node)
            node.LocalScale = new Vector3(x ?? scale.X, y ?? scale.Y, scale.Z);
    }

    private static void PlayExpression(string name, string expression) =>
        SceneLoader.Find(name)?.Get<scrChar>()?.PlayExpression(expression);

    private static void ShakeCam()
    {
        if (game is not null)
        {
            Vfx?.ShakeCam(20, 5, WholeScreen);
        }
        else if (hub?.wrldCamera?.Node is { } camera)
        {
            // Completing the running tweens first keeps a second shake from starting at the offset
            // of an unfinished one.
            camera.KillTweens(complete: true);
            Tween.Shake(() => camera.LocalPosition, to => camera.LocalXY = to.XY(), EffectSeconds, new Vector3(3), 40, snapping: true)
                .WithTarget(camera);
        }
    }

    /// <summary>
    /// The old song stops and the bar length and tempo are set before the new song starts, so it
    /// begins with its own timing. Without a conductor nothing happens.
    /// </summary>
    private static void PlayMusic(string name, int crotchetsInBar, float bpm)
    {
        if (conductor is not { } clock)
            return;

        clock.StopSong();
        clock.crotchetsPerBar = crotchetsInBar;
        clock.SetBPM(bpm);
        // The bar is placed later by the latency: position 12 with latency 0.1 gives 12.1.
        clock.startOfNextBar = clock.audioPos + CVCalibration.latency;
        clock.PlaySong(name, CVUtils.GetMixerGroup(MixerPath.OtherMusic));
    }

    private static void RestartLevelSelectMusic()
    {
        conductor?.StopSong();
        hub?.StartConductor();
    }

    private static void StartAmbiences(float fadeDuration)
    {
        hub?.StartAllAmbiences(fadeDuration);
        level?.StartAmbiences(fadeDuration);
    }

    private static void StopAmbiences(float fadeDuration)
    {
        hub?.StopAllAmbiences(fadeDuration);
        level?.StopAmbiences(fadeDuration);
    }

    /// <summary>
    /// Waits before each event, so act1cutevent3 runs after 0.6 seconds and act1cutevent10, the
    /// eighth, after 4.8, not counting frame delays.
    /// </summary>
    private static IEnumerable<Wait> DoIntimateCutsceneEvent1()
    {
        for (int i = 3; i <= 10; i++)
        {
            yield return Wait.Seconds(0.6);
            RunLevelEvent($"act1cutevent{i}");
        }
    }

    /// <summary>
    /// The braces around assignments matter: without them the lambda would become a Func that
    /// returns the assigned value, not an Action.
    /// </summary>
    private (string Name, Delegate Function)[] PanelFunctions() =>
    [
        ("wait", PauseNextLine),
        ("waitForAnimations", () => { shouldWait = true; }),
        ("hidePanel", HideTemporarily),
        ("setWordByWord", () => { isWordByWord = true; }),
        ("setSpeed", SetSpeed),
        ("setPanelSide", (string side) => SetPanelSide(CVUtils.ParseEnum(side, PanelSide.Bottom))),
        ("setAlignment", (string alignment) => { textAlignment = CVUtils.ParseEnum(alignment, Anchor.UpperLeft); }),
        ("setDialogueType", (string name) => SetType(name)),
        ("changeWindowToNotification", ChangeWindowToNotification),
        ("changeWindowToDialogue", () => { isNotification = false; }),
        ("forceNarrateSpeakerName", () => { lastNarrationChar = ""; }),
    ];

    private (string Name, Delegate Function)[] SceneFunctions() =>
    [
        ("flash", Flash),
        ("shakeCam", ShakeCam),
        ("darkenBackgrounds", () => { Vfx?.DarkenBackgrounds(0, EffectSeconds, 0.7f); }),
        ("lightenBackgrounds", () => { Vfx?.LightenBackgrounds(0, EffectSeconds); }),
        ("fadeOut", () => { Vfx?.FadeOut(EffectSeconds, WholeScreen); }),
        ("fadeIn", () => { Vfx?.FadeIn(EffectSeconds, WholeScreen); }),
        ("playSound", (string sound, float volume) => PlaySound(sound, volume)),
        ("playMusic", (string name, int crotchetsInBar, float bpm, bool _) => PlayMusic(name, crotchetsInBar, bpm)),
        ("stopMusic", (float fadeDuration) => conductor?.StopSong(fadeDuration)),
        ("restartLevelSelectMusic", RestartLevelSelectMusic),
        ("startAmbiences", StartAmbiences),
        ("stopAmbiences", StopAmbiences),
        ("animCharacter", (string name, string clip) => { scrChar.Named(name)?.PlayAnim(clip, shouldReset: true); }),
        ("playExpression", PlayExpression),
        ("playExpressionD", PlayExpressionDelayed),
        ("scale", (string name, float x, float y) => Scale(name, x, y)),
        ("scaleX", (string name, float x) => Scale(name, x, null)),
        ("scaleY", (string name, float y) => Scale(name, null, y)),
        ("waitN", WaitN),
        ("runLevelMethod", (string method) => { level?.RunStoryMethod(method); }),
        ("readNarration", (string token) => level?.NarrateDescription(token)),
        ("moveVeduzToVendingMachine", () => hub?.MoveVeduzToVendingMachine(instant: false)),
        ("doAthleteWardTransition", () => hub?.DoAthleteWardTransition()),
        ("doAct5Intro", () => hub?.PlayAct5Intro(instant: false)),
        ("doIntimateCutsceneEvent1", () => { StartRoutine(DoIntimateCutsceneEvent1()); }),
        ("endCutscene", EndCutscene),
    ];

    // Despite its name it scales, and stories rely on that.
    private void WaitN(string name, float x)
    {
        Log.Info("waitN");
        Scale(name, x, null);
    }

    /// <summary>
    /// Replaces any wait already gathered, whether longer or shorter.
    /// </summary>
    private void PauseNextLine(float seconds) => (shouldWait, waitTime) = (true, seconds);

    /// <summary>
    /// Keeps the longest wait, so delays of 0.5 and then 0.3 leave 0.5. It doesn't set shouldWait;
    /// a story does that by calling waitForAnimations.
    /// </summary>
    private void WaitForAnimation(float seconds) => waitTime = MathF.Max(waitTime, seconds);

    private void HideTemporarily(float seconds)
    {
        HidePanel(instant: false);
        PauseNextLine(seconds);
    }

    private void SetSpeed(float speed)
    {
        // Speed divides the time per character, so 2 halves it. Zero would give an endless time
        // and a negative speed a negative one, so both leave the old value.
        if (speed > 0)
            timePerChar = DefaultTimePerChar / speed;
        else
            Log.Warning($"Ignoring the dialogue speed {speed}.");
    }

    private void ChangeWindowToNotification(string imageName)
    {
        isNotification = true;
        SetNotificationImage(imageName);
    }

    /// <summary>
    /// The timer and the wait use the same scaled delay, so they stay in step: a delay of 1 at
    /// speed 2 is 0.5 for both.
    /// </summary>
    private void PlayExpressionDelayed(string name, string expression, float delay)
    {
        Timer.Add(() => PlayExpression(name, expression), delay / CVTime.speed);
        WaitForAnimation(delay / CVTime.speed);
    }

    private void EndCutscene()
    {
        // In the editor a dialog replaces the whole ending, so the author isn't sent to level
        // select.
        if (PlaySession.editor is { } levelEditor)
        {
            levelEditor.ShowDialog("endCutscene() has been called on ink.", ["Ok"], _ => levelEditor.HideDialog());
            return;
        }

        // The panel gets 0.15 seconds to hide, then the fade runs from 0.15 to 1.15, and the scene
        // changes at 1.35, leaving 0.2 seconds after the fade ends.
        const float PanelSeconds = 0.15f, FadeSeconds = 1, LeaveSeconds = 1.2f;
        HidePanel(instant: false);
        Timer.Add(FadeEverything, PanelSeconds);
        Timer.Add(scnBase.GoToLevelSelect, PanelSeconds + LeaveSeconds);

        static void FadeEverything()
        {
            Vfx?.FadeOut(FadeSeconds, WholeScreen);
            conductor?.StopSong(FadeSeconds);
            level?.StopAmbiences(FadeSeconds);
        }
    }
}
