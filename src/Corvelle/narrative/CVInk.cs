using Corvelle.Core;
using Corvelle.Ink;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>Runs conversations: from an ink story, from inline ink or from plain text. This part starts and ends them.</summary>
public sealed partial class CVInk : CVBase
{
    private const string InlineKnot = "Dialogue";

    /// <summary>Serves the editor's tutorial: it neither blocks touches nor plays the story's sounds.</summary>
    public bool isEditorTutorial;

    /// <summary>The weightlifter places this runner's panel itself, and wants it shown and hidden at once.</summary>
    public bool weightlifterInGameDialogue;

    /// <summary>A dialogue is waiting for the player, whose presses therefore do not reach the game.</summary>
    public bool activeDialoguePresent;

    public bool isPlaying;
    public CVInkType type;
    public string currentKnot = "";

    /// <summary>What the conductor is told when the run ends.</summary>
    public PlayStyleChange exitPlayStyleCache;

    private Routine? currentRun;
    private CVInkCallback? onComplete;
    private int lastBarScrubbed = -1;

    public delegate void CVInkCallback();

    public static CVInk? mainDialogue => ink;

    /// <summary>The clock of all dialogue: it runs at the level's speed and stands still in a pause.</summary>
    public static float deltaTimeForDialogues => CVTime.deltaTimeIndependentPauseAffected * CVTime.speed;

    public float DefaultTimePerChar => TimePerChar(CVString.isCJK);

    private static bool GameIsPaused => game is { paused: true };

    private static bool IsSkippingByDebugKey => debugSettings.Debug && Keyboard.Held(Key.LeftControl);

    private static string KnotSuffix => GC.twoPlayerMode ? "_2p" : scnBase.isBooth ? "_expo" : scnBase.isSwitch ? "_nx" : "";

    /// <summary>Starts a knot of a story file. The first line is on its way when this returns.</summary>
    public CVInk Run(
        string? filename, string knotName, CVInkCallback? onComplete = null,
        Dictionary<string, object>? dictionary = null, bool keepExitPlayStyle = false)
    {
        Stop(instant: false);
        Begin(RunInternal(filename, knotName, onComplete, dictionary, keepExitPlayStyle));
        return this;
    }

    /// <summary>Starts a knot of the story that is loaded.</summary>
    public CVInk Run(
        string knotName, CVInkCallback? onComplete = null, Dictionary<string, object>? dictionary = null,
        bool keepExitPlayStyle = false)
    {
        Log.Info("calling " + knotName);
        return Run(null, knotName, onComplete, dictionary, keepExitPlayStyle);
    }

    /// <summary>The same as <c>Run</c>: it is the story that moves its lines to the notification window.</summary>
    public CVInk RunNotification(
        string filename, string knotName, CVInkCallback? onComplete = null, Dictionary<string, object>? dictionary = null) =>
        Run(filename, knotName, onComplete, dictionary);

    /// <summary>Starts a knot of the loaded story on a beat of the coming bar.</summary>
    public CVInk RunOnBeat(string knotName, CVInkCallback? onComplete = null, float beatnumber = 0, bool keepExitPlayStyle = false)
    {
        scrExecuteOnCertainBeat.Add(() => Run(null, knotName, onComplete, null, keepExitPlayStyle), beatnumber);
        return this;
    }

    /// <summary>A run as steps of the caller's own routine, where <see cref="Stop"/> cannot reach it.</summary>
    /// <param name="panelSide">Not read: the story places its panel itself.</param>
    public IEnumerable<Wait> RunAndWait(
        string filename, string knotName, CVInkCallback? onComplete = null, Dictionary<string, object>? dictionary = null,
        PanelSide panelSide = PanelSide.Bottom)
    {
        Stop(instant: false);
        yield return Wait.For(RunInternal(filename, knotName, onComplete, dictionary, keepExitPlayStyle: false));
    }

    public CVInk RunFromText(string dialogue, PanelSide panelSide, PortraitSide portraitSide, bool keepExitPlayStyle = false)
    {
        Stop(instant: false);
        SetPanelSide(panelSide);
        SetPortraitSide(portraitSide);
        if (!keepExitPlayStyle)
            exitPlayStyleCache = PlayStyleChange.None;
        Begin(StartCustomDialogue(dialogue));
        return this;
    }

    public void RunInlineInk(string text)
    {
        string source = $"{StoryFunctions}\nVAR type = \"Passive\"\n=== {InlineKnot} === \n{text}\n-> END";
        Log.Info("dialogue:\n" + source);
        if (CVPluginsUtils.CompileInk(source) is not { } compiled)
        {
            Log.Info("story wasn't compiled properly");
            return;
        }

        exitPlayStyleCache = PlayStyleChange.None;
        Stop(instant: false);
        file = null;
        UseStory(compiled);
        Run(null, InlineKnot, () => Log.Info("we finished!"));
    }

    public void Stop(bool instant)
    {
        if (currentRun is null)
            return;

        currentRun.Stop();
        DialogueEnded(instant);
    }

    public void DialogueEnded(bool instant)
    {
        (isPlaying, currentRun) = (false, null);
        if (exitPlayStyleCache != PlayStyleChange.None)
            conductor?.SetPlayStyle(exitPlayStyleCache);
        choicesUI.Active = false;
        if (!stickyPanel)
            HidePanel(instant || weightlifterInGameDialogue);
        (stickyPanel, activeDialoguePresent) = (false, false);
        BlockTouch();
        onComplete?.Invoke();
    }

    /// <exception cref="InkException">The story has no such knot.</exception>
    public void SetKnot(string knot)
    {
        currentKnot = knot;
        story?.GoTo(knot);
    }

    public void SetType(string? typeString) => SetType(CVUtils.ParseEnum(typeString, CVInkType.Passive));

    public void SetType(CVInkType inkType) => (type, activeDialoguePresent) = (inkType, inkType == CVInkType.Active);

    /// <summary>Holds the conductor in one play style now, and hands it another when the run ends.</summary>
    public CVInk Freeze(PlayStyleChange changeAtStart, PlayStyleChange changeAfterDialogue)
    {
        conductor?.Freeze(changeAtStart);
        return OnEnd(changeAfterDialogue);
    }

    public CVInk Prolong(int numberOfBars = 0)
    {
        Freeze(PlayStyleChange.Prolong, PlayStyleChange.OnNextBar);
        conductor?.playStyleTempCounter = numberOfBars;
        return this;
    }

    public CVInk Loop() => Freeze(PlayStyleChange.Loop, PlayStyleChange.OnNextBar);

    public CVInk WaitForNextBarOnEnd() => OnEnd(PlayStyleChange.OnNextBar);

    public CVInk JumpOnEnd() => OnEnd(PlayStyleChange.Immediately);

    public CVInk LoopOnEnd() => OnEnd(PlayStyleChange.Loop);

    public CVInk BeatLoopOnlyOnEnd() => OnEnd(PlayStyleChange.BeatLoopOnly);

    /// <summary>Lets the typewriter catch up with a scrub, once for each bar scrubbed.</summary>
    public void FastForward(double seconds)
    {
        if (currentRun is null || conductor is not { } clock || lastBarScrubbed == clock.lastBarScrubbed)
            return;

        lastBarScrubbed = clock.lastBarScrubbed;
        playbackTime += (float)seconds;
    }

    public bool InputNext()
    {
        bool pressed = !GameIsPaused
            && (CVInput.anyPlayerPress
                || (IsSkippingByDebugKey && CVInput.anyPlayerIsPressed)
                || (scnBase.isMobile && CVInput.p1Default.Main(CVButtonState.WentDown)));
        if (pressed)
            BlockTouch();
        return pressed;
    }

    public bool InputFaster() => !GameIsPaused && CVInput.anyPlayerIsPressed;

    public void PlaySound(string sound, float volume)
    {
        if (!isEditorTutorial)
            scrConductor.PlayImmediately(sound, volume, CVUtils.GetMixerGroup(MixerPath.LevelCutscene));
    }

    protected override void OnUpdate()
    {
        if (GameIsPaused)
            return;

        if (choicesUI.Active)
            ReadChoiceKeys();
        if (soundTriggerTimer > 0)
            soundTriggerTimer -= Clock.UnscaledDelta;
    }

    protected override void OnLateUpdate()
    {
        FitIntoTheDanceWindow();
        if (room >= 0)
            UpdatePanelPosition();
    }

    private static IEnumerable<Wait> WaitForSecondsForDialogueCharacters(float delay)
    {
        for (float t = 0; t < delay; t += deltaTimeForDialogues)
            yield return Wait.NextFrame;
    }

    private float TimePerChar(bool isCJK) =>
        (type == CVInkType.Active ? gc.ink_baseTimePerCharacterActive : gc.ink_baseTimePerCharacterPassive)
        * (isCJK ? gc.ink_baseTime_CJK_multiplier : 1);

    private CVInk OnEnd(PlayStyleChange change)
    {
        exitPlayStyleCache = change;
        return this;
    }

    // So that the tap which closes a dialogue does not also reach the game.
    private void BlockTouch()
    {
        if (!isEditorTutorial)
            CVInput.touchBlocked = true;
    }

    // The first step runs inside the call, and may end the run or, through its callback, start the next.
    private void Begin(IEnumerable<Wait> steps)
    {
        currentRun = null;
        Routine run = StartRoutine(steps);
        if (isPlaying)
            currentRun ??= run;
    }

    private IEnumerable<Wait> RunInternal(
        string? filename, string knotName, CVInkCallback? callback, Dictionary<string, object>? variables, bool keepExitPlayStyle)
    {
        (isPlaying, isNotification, onComplete) = (true, false, callback);
        if (!keepExitPlayStyle)
            exitPlayStyleCache = PlayStyleChange.None;
        characterNameBackground.Active = false;
        if (!string.IsNullOrEmpty(filename))
            Load(filename);
        return StartStory(knotName, variables ?? []);
    }

    private IEnumerable<Wait> StartStory(string knotName, Dictionary<string, object> variables)
    {
        if (!TryStory(told => OpenKnot(told, knotName, variables)))
        {
            // A frame later, so that the caller has named the play style that is to follow.
            yield return Wait.NextFrame;
            DialogueEnded(instant: false);
            yield break;
        }

        (timePerChar, colorToShow) = (DefaultTimePerChar, Color.White);
        ClearPanel();
        yield return Wait.For(RefreshView());
    }

    private void OpenKnot(Story told, string knotName, Dictionary<string, object> variables)
    {
        SetKnot(told.HasPath(knotName + KnotSuffix) ? knotName + KnotSuffix : knotName);
        foreach ((string name, object value) in variables)
            told.SetVariable(name, value);
        if (told.HasVariable("veduzStays"))
            told.SetVariable("veduzStays", Persistence.GetVeduzEnding());
        SetType(told.GetVariable("type") as string ?? throw new InkException("The story lacks the text variable \"type\"."));
    }

    /// <summary>Does something to the story. False, with an error in the log, when there is none or it objects.</summary>
    private bool TryStory(Action<Story> action)
    {
        try
        {
            action(story ?? throw new InkException("No story is loaded."));
            return true;
        }
        catch (InkException failure)
        {
            Log.Error($"Dialogue {file} {currentKnot}: {failure.Message}");
        }
        catch (Exception failure)
        {
            // From a function that the story called. The run must still end, or the controls would stay locked.
            Log.Exception(failure);
        }

        return false;
    }
}
