using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;
using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>The results of a level, which come up in stages: the heading, the rank, the description, and the way out.</summary>
public sealed partial class Rankscreen : CVBase
{
    public const float minSecondsOnGameOverToExit = 1;

    private const int HeaderStage = 1, RankStage = 2, DescriptionStage = 3, LeavingStage = 4;
    private const float NoExitDelay = -100000;
    private const float SecondsToReadEncouragement = 3;
    private const float SecondsBeforeHint = 5;
    private const float BladesSlowness = 1.5f;

    /// <summary>The stage that has been reached; 0 while the level is being played.</summary>
    public int trueGameover;

    /// <summary>The stage that the level itself has asked for. An impatient player can be ahead of it.</summary>
    public int autoGameover;

    public float secondsToExit = NoExitDelay;
    public bool exiting;

    /// <summary>Whether the shutter closes over the screen as the level is left; the last timed exit asked for decides.</summary>
    public bool closeBlades = true;

    private double rankscreenShowReferenceTime;
    private double timeToNarrate;
    private bool narratedPress = true;

    /// <summary>The rank of the run, from the second stage on.</summary>
    public Rank mRank { get; private set; }

    public bool isAnySRank => mRank.perfected;

    private static LevelBase level => game.currentLevel;

    /// <summary>Goes on to the next stage, unless the level asks for one that the player has already called up.</summary>
    public void AdvanceGameover(bool isPlayer = false)
    {
        if (game.failedLevel || trueGameover >= LeavingStage || (!isPlayer && ++autoGameover <= trueGameover))
            return;

        if (++trueGameover == HeaderStage)
        {
            PutWindowsBack();
            rankscreenShowReferenceTime = Clock.UnscaledTime;
        }

        if (scnGame.levelToLoadSource == LevelSource.CutscenesPath)
        {
            if (trueGameover == DescriptionStage)
                scnBase.GoToLevelSelect();
        }
        else if (trueGameover == HeaderStage && !level.skipRankText)
        {
            ShowHeaderRankText();
        }
        else if (trueGameover == RankStage)
        {
            ShowAndSaveRank(level.failedLevel, onlySavePersistence: level.skipRankText);
        }
        else if (trueGameover == DescriptionStage && !level.skipRankText)
        {
            ShowRankDescription();
        }
    }

    /// <summary>
    /// Leaves the level after that long, or sooner if it was going to. The shutter closes on the way unless asked not to:
    /// a level whose own ending already covers the screen leaves straight from it.
    /// </summary>
    public void ExitLevelAfterSeconds(float seconds, bool closeBlades = true)
    {
        trueGameover = LeavingStage;
        if (editorMode || exiting)
            return;

        this.closeBlades = closeBlades;
        secondsToExit = secondsToExit == NoExitDelay ? seconds : Math.Min(seconds, secondsToExit);
    }

    protected override void OnUpdate()
    {
        if (game.currentLevel is null || game.pauseMenu.showing)
            return;

        if (level.skippableRankScreen)
            AwaitPress();
        if (trueGameover == LeavingStage && !editorMode && !exiting)
            CountDownToExit();
        UpdateSkippableLabel();
    }

    private static void PutWindowsBack()
    {
        if (game.windowChoreographer is not RealWindowChoreographer choreographer)
            return;

        choreographer.Cancel();
        WindowChoreographer.playerWindow?.ResetPosition();
        platformHelper.ResetWindowStageValues();
    }

    private static void Say(string text) => Narration.Say(text, NarrationCategory.Notification);

    private static void SayAndOfferToContinue(string text) =>
        Narration.Say(text, NarrationCategory.Notification, false, NarrationActionName.ToContinue);

    private IEnumerable<Wait> Exit()
    {
        if (!closeBlades)
        {
            game.EndLevel();
            yield break;
        }

        float seconds = BladesSlowness * gc.bladeRotationDuration;
        game.CloseBlades(seconds);
        yield return Wait.RealSeconds(seconds);
        game.EndLevel();
    }

    private void SayAndHintLater(string text)
    {
        Say(text);
        (narratedPress, timeToNarrate) = (false, Clock.Time + SecondsBeforeHint);
    }

    private void AwaitPress()
    {
        if (CVInput.anyPlayerPress && trueGameover is >= HeaderStage and <= DescriptionStage)
        {
            AdvanceGameover(isPlayer: true);
        }
        else if (!narratedPress && Clock.Time > timeToNarrate)
        {
            narratedPress = true;
            if (trueGameover is HeaderStage or RankStage)
                Say(CVString.Get("calibration.input.continue"));
        }
    }

    private void CountDownToExit()
    {
        secondsToExit -= Clock.UnscaledDelta;
        if (secondsToExit > 0)
            return;

        ShowSmallHand();
        exiting = Clock.UnscaledTime - rankscreenShowReferenceTime > minSecondsOnGameOverToExit;
        if (exiting)
            StartRoutine(Exit());
    }
}
