using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Gameplay;

// A story class can run over any level file whose settings name it: a player's own copy as well as the built-in one, and
// one that lacks a row or a place the class reaches for. The story's save is the built-in level's alone.
public partial class LevelBase
{
    private const float BossGameOverCrackSeconds = 2, BossGameOverSpotlightSeconds = 3, BossGameOverDialogueSeconds = 5;
    private const float BossGameOverSpotlightAlpha = 0.5f;

    private readonly HashSet<string> missingExtrasWarned = [];

    /// <summary>The level is one the game ships, played from the story rather than from a player's folder or the editor.</summary>
    public static bool playsBuiltInLevel => scnGame.levelToLoadSource != LevelSource.ExternalPath && !editorMode;

    /// <summary>Marks the level as not finished, as the game's own game over does, but only for a built-in level.</summary>
    public void StoreGameOverRank()
    {
        if (playsBuiltInLevel)
            Persistence.SetLevelRank(game.levelIdentifier, Rank.NotFinished);
    }

    /// <summary>
    /// Puts a boss title at a share of the screen in a room. The title hangs over every room from the middle of the view,
    /// so the share alone places it; the room matters only to a title that stays among the rooms.
    /// </summary>
    public static void PlaceBossTitle(CVBossStageText title, int room, float xPercent, float yPercent, float z)
    {
        Vector2 middle = title.Node.Parent == Vfx.topObjects ? Stage.Size / 2 : new Vector2(-room * CVRoom.RoomsXOffset, 0);
        title.Node.LocalPosition = new Vector3(xPercent / 100 * Stage.Width - middle.X, yPercent / 100 * Stage.Height - middle.Y, z);
    }

    /// <summary>
    /// The first steps of a boss level's own game over: the run is marked failed (in the story's save only for a built-in
    /// level), everything that was moving stops, and the patient's animation goes on in spite of the stopped clock.
    /// </summary>
    public void BeginBossGameOver(scrChar main)
    {
        StoreGameOverRank();
        failedLevel = true;
        Vfx.KillFlashTextUIAnimations();
        scrExecuteOnPeriodicBeat.Clear();
        Tweens.KillAll();
        // A judgement shown in a room is ended by a tween: with the tweens gone it would stay over the game over.
        Vfx.HideFlashTexts();
        main.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
    }

    /// <summary>
    /// The timed steps of a boss's game over, on a clock that ignores the stopped game: two seconds on the failed heart
    /// cracks for the last time (and <paramref name="alsoOnCrack"/> runs), a second later a spotlight closes on the
    /// patient, and two more seconds on the status sign asks for a restart and the game-over dialogue begins.
    /// </summary>
    public void PlayBossGameOverSteps(
        RowEntity failed, scrChar main, List<GameOverBarInfo> gameOverBars, GameOverBarInfo generic, Action? alsoOnCrack = null)
    {
        Tween.Sequence()
            .InsertCall(BossGameOverCrackSeconds, () =>
            {
                failed.heart.DoFinalCrack();
                failed.heart.Node.LocalAngle = 0;
                alsoOnCrack?.Invoke();
            })
            .InsertCall(BossGameOverSpotlightSeconds, () => Vfx.SpotlightFocusFromCenter(
                main.xGlobal, BossGameOverSpotlightAlpha, playSwitchSound: true, CVUtils.GetMixerGroup(MixerPath.Feedback)))
            .InsertCall(BossGameOverDialogueSeconds, () =>
            {
                game.statusText.SetStatusText(CVString.Get("status.bossFailRestart"), narrate: true);
                PlayGameOverDialogue(gameOverBars, generic);
            })
            .WithTarget(this)
            .Unscaled();
    }

    /// <summary>The entity of a row that the script reaches for; without it the level is warned about once.</summary>
    public RowEntity? ScriptRow(int index)
    {
        if (rows.ElementAtOrDefault(index)?.ent is { } entity)
            return entity;

        WarnMissingOnce($"row {index}");
        return null;
    }

    /// <summary>A place or prop that the script reaches for; a missing one is warned about once, and left out.</summary>
    public T? ScriptExtra<T>(T? extra, string what)
        where T : class
    {
        if (extra is null)
            WarnMissingOnce(what);
        return extra;
    }

    private void WarnMissingOnce(string what)
    {
        if (missingExtrasWarned.Add(what))
            Log.Warning($"{GetType().Name}: this level has no {what}, so what the script does with it is left out.");
    }
}
