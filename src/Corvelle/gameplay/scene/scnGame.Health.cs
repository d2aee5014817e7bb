using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    private const string MisusedMistake = "Someone messed something up! Were you using custom methods?";

    /// <summary>What the text over a row shows in place of a beat's number.</summary>
    private const int NoBeatNumber = -100;

    private const float RowNewsDrop = 10;
    private const float GameOverSpotlightAlpha = 0.5f;

    public bool failedLevel;

    private bool hasEnteredLowHealth;

    /// <summary>
    /// Books a mistake (a weight above 0) or a heal (below 0), for the player of a row or else for the one given.
    /// </summary>
    public void OnMistakeOrHeal(
        float offset, float weight, Row? row, bool removeMistakes = false, CVPlayer currentPlayer = CVPlayer.NoChange)
    {
        if ((row is null) == (currentPlayer == CVPlayer.NoChange))
            Log.Warning(MisusedMistake);
        if (currentPlayer == CVPlayer.NoChange)
            currentPlayer = row?.GetCurrentPlayer() ?? CVPlayer.BOTH;
        if (row is not null && !currentLevel.noShadowRowWeighting && IsOneOfAPair(row))
            weight /= 2;

        if (weight > 0)
        {
            currentLevel.OnMistake();
            mistakesManager.AddMistake(currentPlayer, offset, weight);
        }
        else if (weight < 0 && removeMistakes)
        {
            mistakesManager.RemoveMistake(currentPlayer, weight);
        }

        PlaySession.editor?.UpdateBlankPanel(false);
    }

    public bool CheckIfIsAHost(int rowID)
    {
        if (shadowRowStyle == ShadowRowStyle.HostToShadowIf2P)
            Log.Error("shouldnt be calling this!");
        return rows.Any(other => other.id != rowID && other.shadowOrHostID == rowID);
    }

    /// <summary>Heals every heart that still holds until it can take that many misses.</summary>
    public void HealRowsToMinimum(float lives)
    {
        float mostMisses = currentLevel.missesToCrackHeart - lives;
        foreach (Row row in rows)
        {
            if (row.ent is not { heartHasCracked: false } entity || entity.rowMisses <= mostMisses)
                continue;

            entity.rowMisses = mostMisses;
            entity.Heal(0);
            OnMistakeOrHeal(0, 0, row);
            ShowNewsAt(entity, "status.healed");
        }
    }

    /// <summary>Brings back, at half health, the rows of a player whose partner has held out.</summary>
    public void ReviveDeadRows()
    {
        if (!GC.twoPlayerMode || !rows.Any(row => row.dead))
            return;

        foreach (Row row in rows)
        {
            if (row is not { dead: true, ent: { } entity })
                continue;

            entity.Show(ShowAnimationType.FullAnimation, setup: false);
            row.dead = false;
            entity.rowMisses = currentLevel.missesToCrackHeart / 2;
            hpController.RefreshBars();
            ShowNewsAt(entity, "status.revived");
        }

        RepositionRowsAndStrips();
    }

    public void UpdatePlayerHealthBars()
    {
        if (!currentLevel.shouldMakeHealthBar)
            return;

        hpController.RefreshBars();
        if (GC.twoPlayerMode || currentLevel.Is1HP() == hasEnteredLowHealth)
            return;

        hasEnteredLowHealth = !hasEnteredLowHealth;
        if (hasEnteredLowHealth)
            currentLevel.OnEnterLowHealth();
        else
            currentLevel.OnExitLowHealth();
    }

    /// <summary>The game over that this row's heart has caused. Only the first of a run counts.</summary>
    public void FailLevel(RowEntity ent)
    {
        if (failedLevel)
            return;

        statusText.SetStatusText(CVString.Get("status.gameOver"), narrate: true);
        if (!currentLevel.dontKillWindowDanceOnGameOverUntilExit)
            windowChoreographer?.Cancel();
        StopRoomEffects();
        FailLevelLite();
        SetSlowdown(1);
        mistakesManager.SaveMistakesData();
        AddLevelDeath();

        if (currentLevel.FailLevel(ent))
            Vfx.Flash();
        else
            LevelFailSequence(ent);
        failedLevel = true;
    }

    /// <summary>Stops the song, the beats and all that was waiting for a beat, and nothing else.</summary>
    public void FailLevelLite()
    {
        conductor.executes.Clear();
        scrVolumeTracker.ClearAll();
        StopBeats();
        conductor.StopSong();
        OffAllBeatLoops();
        SetVisualSpeed(1);
    }

    public void AddLevelDeath()
    {
        lastBarDiedAt = conductor.barNumber;
        CVStartup.levelDeathsAtBars.TryAdd(currentLevel.GetType(), []);
        Dictionary<int, int> deaths = CVStartup.levelDeathsAtBars[currentLevel.GetType()];
        deaths[lastBarDiedAt] = deaths.GetValueOrDefault(lastBarDiedAt) + 1;
        IncrementLevelTries();
    }

    /// <summary>A spotlight finds the patient, the heart breaks, and the level says so.</summary>
    public void LevelFailSequence(RowEntity ent)
    {
        if (levelToLoadSource != LevelSource.ExternalPath && !editorMode)
            Persistence.SetLevelRank(levelIdentifier, Rank.NotFinished);
        failedLevel = true;
        Vfx.ShakeCam(jitterCount: 30, jitterAmount: 20);
        ent.character.animator.deltaTimeStyle = DeltaTimeStyle.AlwaysOneAlways;
        scrExecuteOnPeriodicBeat.Clear();

        MixerGroup? group = CVUtils.GetMixerGroup(MixerPath.Gameplay);
        Tween.Sequence()
            .InsertCall(1, () => Vfx.SpotlightFocusFromCenter(ent.character.xGlobal, GameOverSpotlightAlpha, true, group))
            .InsertCall(2, BreakHeart)
            .InsertCall(3, rankscreen.ShowLevelFailed)
            .InsertCall(5, rankscreen.ShowDontGiveUp)
            .WithTarget(this)
            .Unscaled();

        void BreakHeart()
        {
            ent.heart.DoFinalCrack();
            ent.heart.Node.LocalAngle = 0;
        }
    }

    private static void ShowNewsAt(RowEntity entity, string key) => Vfx.BeatboxPulsed(
        new Vector2(scrVfxControl.CVWidth / 2f, entity.yGlobal - RowNewsDrop), NoBeatNumber, CVString.Get(key), 1, 0);

    /// <summary>A row and its shadow share one mistake between them.</summary>
    private bool IsOneOfAPair(Row row) => shadowRowStyle == ShadowRowStyle.HostToShadowIf2P
        ? GC.twoPlayerMode && (row.isShadow || row.shadowOrHostID != DontWantShadowRows)
        : row.isShadow || CheckIfIsAHost(row.id);

    private void StopRoomEffects()
    {
        Vfx.oneshotSpotlights?.Hide(false);
        foreach (CVRoom room in rooms)
        {
            room.stutter?.EndCurrentStutter();
            room.stutter?.Enabled = false;
            room.renderTexPaster?.Reset();
            room.renderTexPaster?.Enabled = false;
            room.wavyRows = false;
        }
    }
}
