/*
 * Links a room to the running game: level assets and settings, cutscene mode, row placement and
 * the bonus for hits in sync. The lookups through scnGame.instance give null or do nothing when
 * there is no game, while those through game.currentLevel need a loaded level.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Stages;

// The game's answers to what a room asks of it.
public sealed partial class CVRoom
{
    private const float FloorRowX = 35;
    private const float SyncWindow = 0.05f;
    private const float SyncHealing = -0.3f;

    private static readonly Color SyncColor = Color.FromRgb(0x31DD10);

    private scrExecuteOnHit? syncTextEOH;

    private static partial CVRoom[]? GameRooms() => scnGame.instance?.rooms;

    private static partial int? GameRoomScale() => scnGame.instance?.roomScale;

    private static partial void ShowQuadInGame(Node quad) => scnGame.instance?.renderTextureQuads.Add(quad);

    private static partial T LoadLevelAsset<T>()
        where T : Component => game.currentLevel.LoadLevelAsset<T>();

    private static partial Node LoadPublicPrefab(string name) => game.currentLevel.LoadPublicPrefab(name);

    private static partial CVLevelData? PlayedLevelData() => game.currentLevel.data;

    private static partial bool ShakesSmoothly() => game.currentLevel.smoothShake;

    private static partial bool UsesAlternativeMatrix() => game.currentLevel.alternativeMatrix;

    private static partial bool FlashesLess() => game.reducedFlash;

    private static partial void RunOnGame(IEnumerable<Wait> steps) => game.StartRoutine(steps);

    private static partial void EnterCutsceneMode()
    {
        game.gameState = GameState.Cutscene;
        game.ShowCutsceneBars(true);
    }

    private static partial void LeaveCutsceneMode()
    {
        // A game that has not started keeps its present state.
        if (game.started)
            game.SetGameState(GameState.Handmode);
    }

    private static partial void CountNurses(bool on) => game.nurseCount = on;

    private partial void SetRowReflections(bool on)
    {
        if (on)
            game.currentLevel.EnableRowReflections(index);
        else
            game.currentLevel.DisableRowReflections(index);
    }

    private partial void StandFirstRowOnFloor(float floor)
    {
        if (firstRow is not { ent: var row })
            return;

        // A tween still running would go on moving the row away from its new place.
        row.positionTweenX?.Kill();
        row.positionTweenY?.Kill();
        // FillSlots leaves out rows with a custom position, so the repositioning below closes the
        // gap without moving this one.
        row.customPosition = true;
        // The floor is measured from the middle of the stage: -40 stands the row 40 below it.
        row.Node.LocalXY = new Vector2(FloorRowX, floor + Stage.Height / 2);
        RepositionRowsAndStrips(instant: false);
    }

    private partial void SwitchSyncText(bool on)
    {
        // The handler is registered on the first call and reused afterwards, so repeated switching
        // cannot add a second one.
        syncTextEOH ??= scrExecuteOnHit.Add(OnHitForSync, HitType.Hit, persistent: true, overwrite: false);
        syncTextEOH.enabled = on;
        if (!on)
            game.syncText.Node.Active = false;
    }

    /// <summary>
    /// A hit counts as in sync when time is left from the hit before it.
    /// </summary>
    private static void OnHitForSync()
    {
        List<Vector2> strips = [.. game.rows.Where(row => row?.ent.IsAlive() == true).Select(row => row.ent.hitstripCenter.XY)];
        // Average and Max throw on an empty list, hence the count.
        if (game.syncHitRemainingTime > 0 && strips.Count > 0)
        {
            // Centred over the strips at the height of the topmost: (100, 40) and (120, 90) give
            // (110, 90). Heights below 0 are raised to 0.
            var place = new Vector2(strips.Average(strip => strip.X), MathF.Max(0, strips.Max(strip => strip.Y)));
            game.syncText.SetCVString("status.sync");
            FloatUp(game.syncText, place, SyncColor, TextRiseDuration);
            game.OnMistakeOrHeal(0, SyncHealing, null, false, CVPlayer.BOTH);
        }

        // Every hit reopens the window, a synced one too, so three close hits can score twice.
        game.syncHitRemainingTime = SyncWindow;
    }
}
