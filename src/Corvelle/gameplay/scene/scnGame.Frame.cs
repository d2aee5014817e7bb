using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    /// <summary>In the mode that pauses on the seventh beat, the pause lasts from this crotchet of the bar to the next.</summary>
    private const int SeventhBeat = 6;

    private const int MistakesAtFullVolume = 2;
    private const float MistakesToFade = 5;
    private const float FadedMistakeVolume = 0.45f;
    private const float SkipTutorialHintSeconds = 4;

    /// <summary>
    /// How many conditionals the events that wait for theirs may test in one frame, a few milliseconds of the costliest
    /// kind; the levels we ship test a handful. Past it a level is running away with the frame, and the rest of that
    /// frame's waiting events are not tested in it.
    /// </summary>
    internal const int MostConditionalTestsInAFrame = 10_000;

    /// <summary>The global conditionals, then the level's own.</summary>
    public List<Conditional> conditionals = [];

    public readonly List<TimedAction> timedActions = [];
    public float syncHitRemainingTime;

    private GameState gameStateWatcher;
    private int conditionalTestsLeftThisFrame;
    private bool warnedOfTooManyConditionalTests;

    private bool levelRunsBars => conductor.playStyle != PlayStyle.BeatLoopOnly && !failedLevel;

    /// <summary>The keys belong to the editor for now.</summary>
    private static bool userIsTyping => PlaySession.keysBelongToEditor;

    public override void OnPreBar()
    {
        if (levelRunsBars)
        {
            currentLevel.basePreactions();
            currentLevel.preactions();
        }

        ListWalk.All(beatLoops, static loop => loop.Cycle());
        if (!currentLevel.pauseOnBeatSeven)
            return;

        AudioManager.LetGo(conductor.PlayBeatInCrotchets("sndClickEcho", SeventhBeat, group: cuesoundsGroup));
        AudioManager.LetGo(conductor.PlayBeatInCrotchets("sndClickEcho", SeventhBeat + 1, group: cuesoundsGroup));
    }

    public override void OnNewBar()
    {
        if (gameState == GameState.HandmodePreCutscene)
            EnterRecordedState(GameState.Cutscene);
        if (levelRunsBars)
        {
            currentLevel.baseActions();
            currentLevel.actions();
            if (currentLevel.levelType == LevelType.Tutorial && conductor.barNumber == 1)
                OfferToSkipKnownTutorial();
        }

        base.OnNewBar();
        foreach (Row row in rows)
            row.ent?.classicRowController.shine = 0;
        if (!currentLevel.pauseOnBeatSeven)
            return;

        scrExecuteOnCertainBeat.Add(currentLevel.ChallengeModeFakePause, SeventhBeat);
        scrExecuteOnCertainBeat.Add(currentLevel.ChallengeModeFakeResume, SeventhBeat + 1);
    }

    public override void OnBeat() => PlaySession.editor?.OnBeat();

    protected override void OnUpdate()
    {
        currentLevel.deltaTime = Clock.Delta;
        base.OnUpdate();
        TouchUpdate();
        UpdateVolumes();
        if (!userIsTyping)
        {
            CheckKeys();
            if (gameState == GameState.PreStart && !paused && levelFinishedLoading && CheckStartPress())
                return;
        }

        bool skipping = gameState == GameState.CutsceneSkippable && !paused && UpdateCutsceneSkip();
        if (!skipping)
        {
            if (receptive && !paused && currentLevel.levelType != LevelType.Cutscene)
                RoutePresses();
            if (currentLevel.data is not null)
                RunTimedActions();
        }

        if (gameState != gameStateWatcher)
            ReactToNewGameState();
        if (syncHitRemainingTime > 0)
            syncHitRemainingTime -= CVTime.deltaTimeIndependentPauseAffected;
        if (!CVInput.anyPlayerIsPressed)
            skippingCutsceneElapsedTime = 0;
        UpdateDebugDisplay();
        currentLevel.Update();
    }

    /// <summary>A player who keeps missing hears less and less of it.</summary>
    private static float MistakeVolume(int mistakesInARow) =>
        float.Lerp(1, FadedMistakeVolume, MathEx.Clamp01((mistakesInARow - MistakesAtFullVolume) / MistakesToFade));

    private void UpdateVolumes()
    {
        float levelVolume = PlaySession.editor?.levelVolume ?? currentLevel.data?.settings.levelVolume ?? 1;
        CVUtils.SetMixerVolume(MixerParameters.LevelMasterVolume, levelVolume);
        CVUtils.SetMixerVolume(MixerParameters.PlayerOneMistakesVolume, MistakeVolume(mistakesManager.consecutiveMistakesP1));
        CVUtils.SetMixerVolume(MixerParameters.PlayerTwoMistakesVolume, MistakeVolume(mistakesManager.consecutiveMistakesP2));
    }

    private void RunTimedActions()
    {
        // Only those that are there now: one that an action adds has its first turn in the next frame.
        conditionalTestsLeftThisFrame = MostConditionalTestsInAFrame;
        int count = timedActions.Count;
        for (int i = 0; i < count && i < timedActions.Count; i++)
        {
            TimedAction timed = timedActions[i];
            if (!HasExpired(timed))
                timed.levelEvent.Guarded(static due => game.RunIfConditionalsPass(due), timed);
        }

        timedActions.RemoveAll(HasExpired);

        static bool HasExpired(TimedAction timed) => timed.hasExpired;
    }

    private void RunIfConditionalsPass(TimedAction timed)
    {
        if (timed.fromTag && !currentLevel.MayRunTagEventThisFrame())
            return;
        // Each reference against the conditionals it names, found at once: every one of them must pass. Looking a reference
        // up counts as a test, as one that names nothing still costs its look.
        foreach (ConditionalID reference in timed.conditionals)
        {
            if (!TakeConditionalTest())
                return;
            foreach (Conditional conditional in ConditionalIndex.All(conditionals, reference))
            {
                if (!TakeConditionalTest() || !conditional.Check(timed.levelEvent, reference.negated))
                    return;
            }
        }

        timed.levelEvent.timesRun++;
        timed.action();
    }

    /// <summary>Whether the frame affords one more test of a waiting event's conditionals; past the bound, one warning.</summary>
    private bool TakeConditionalTest()
    {
        if (--conditionalTestsLeftThisFrame >= 0)
            return true;
        if (!warnedOfTooManyConditionalTests)
        {
            warnedOfTooManyConditionalTests = true;
            Log.Warning($"Events waiting for their conditionals asked for more than {MostConditionalTestsInAFrame} tests in one "
                + "frame; the rest of that frame's are not tested in it.");
        }
        return false;
    }

    private void ReactToNewGameState()
    {
        ShowCutsceneBars(gameState is GameState.HandmodePreCutscene or GameState.Cutscene or GameState.CutsceneSkippable);
        if (currentLevel.shouldMakeHealthBar && !hpController.settingVisibilityManually)
        {
            if (gameState == GameState.Handmode && gameStateWatcher != GameState.SpacePressedPreStart)
                hpController.Show(true);
            else if (gameStateWatcher == GameState.Handmode)
                hpController.Show(false);
        }

        gameStateWatcher = gameState;
    }

    private void OfferToSkipKnownTutorial()
    {
        Level taught = CVUtils.ParseEnum(internalIdentifier, Level.None);
        if (taught == Level.Montage || !Persistence.GetLevelRank(taught).isNormalRank)
            return;

        statusText.Show("status.skipTutorial", narrate: true);
        Timer.Add(() => statusText.IfAlive()?.Hide(), SkipTutorialHintSeconds);
    }
}
