using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The game's showcase on the hospital roof. The level file plays the song, the rows and the rooftop's slides; this adds
/// a short boss fight whose bar only the hits of four bars bring down, a turning baseball that swells with the music or a
/// rain of balls behind room 2, a moment of infinite zoom, and a switch between one and two players.
/// </summary>
public sealed class Level_Trailer(CVLevelData data) : LevelBase(data)
{
    /// <summary>The bars whose hits take points from the boss bar.</summary>
    public const int FirstDamageBar = 24, LastDamageBar = 27;

    public const int ShowBarsBar = 26, NoFlashTextBar = 27, HideBarsBar = 28, FreshPictureBar = 34, ZoomBar = 40;

    private const int BallRoom = 1;
    private const float BallLeastSwell = 1.5f, BallMostSwell = 2.5f;
    private const float ZoomOnBeat = 1, ZoomOffBeat = 2;
    private const int MarginFeedbackCrotchets = 1;

    /// <summary>Flash texts 0, 1 and 3 are silenced; the one of room 3 keeps speaking.</summary>
    private static readonly int[] SilencedFlashTexts = [0, 1, 3];

    private static readonly int HudLayers = Camera.MaskOf(CVLayer.GameHUD, CVLayer.Effects);
    private static readonly int HudLayersWithZoom = Camera.MaskOf(CVLayer.GameHUD, CVLayer.Effects, GC.InfiniteZoomLayer);

    [Scriptable] public bool ballInited;

    /// <summary>The falling balls' simulation speed as first read; −1 until then.</summary>
    [Scriptable] public float fallingBaseballsBaseSpd = -1;

    private PlayerModeKeeper? playerModeKeeper;

    private CVRoom? BallRoomOrNull => ScriptExtra(game.rooms.ElementAtOrDefault(BallRoom), $"room {BallRoom + 1}");

    private CVRotatingVoxel? Voxel => ScriptExtra(BallRoomOrNull?.voxelObj, $"rotating model of room {BallRoom + 1}");

    public override IEnumerable<Wait> LoadBigAssets()
    {
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber == FreshPictureBar)
            GiveBallRoomAFreshPicture();
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case ShowBarsBar: ShowBossBar(); break;
            case NoFlashTextBar: flashTextEnabled = false; break;
            case HideBarsBar: ShowHealthBars(false, player2Too: true); break;
            case ZoomBar:
                scrExecuteOnCertainBeat.Add(() => Zoom(true), ZoomOnBeat);
                scrExecuteOnCertainBeat.Add(() => Zoom(false), ZoomOffBeat);
                break;
        }
    }

    public override void OnHit(HitType hitType, Beat beat)
    {
        if (barNumber is >= FirstDamageBar and <= LastDamageBar)
            game.hpController.bossHP.DealDamage(hitType, 1, instant: false);
    }

    [Scriptable]
    public void MoveSky(int room, float y, float durBeats, string easeStr) => RooftopMoves.MoveSky(this, room, y, durBeats, easeStr);

    [Scriptable]
    public void MoveSkyscrapers(int room, float y, float durBeats, string easeStr) =>
        RooftopMoves.MoveSkyscrapers(this, room, y, durBeats, easeStr);

    [Scriptable]
    public void MoveRooftop(int room, float y, float durBeats, string easeStr) =>
        RooftopMoves.MoveRooftop(this, room, y, durBeats, easeStr);

    /// <summary>The turning baseball behind room 2, which swells with the loudness of the music.</summary>
    [Scriptable]
    public void ToggleBaseball(bool on)
    {
        if (BallRoomOrNull is not { } room)
            return;

        room.rotatingVoxelMode = on;
        if (!on || room.voxelObj is not { } voxel)
            return;

        voxel.ShowBaseball();
        if (ballInited)
            return;

        ballInited = true;
        voxel.SwellBaseballWithMusic(BallLeastSwell, BallMostSwell);
    }

    [Scriptable]
    public void ToggleFallingBaseballs(bool on)
    {
        if (BallRoomOrNull is not { } room)
            return;

        room.rotatingVoxelMode = on;
        if (on && room.voxelObj is { } voxel)
            voxel.ShowFallingBaseballs();
    }

    /// <summary>The rain of balls at a share of the speed it first had, however often it is changed.</summary>
    [Scriptable]
    public void SetFallingBaseballsSpeed(float speedPercent) => Voxel?.SetFallingBaseballsSpeed(speedPercent, ref fallingBaseballsBaseSpd);

    /// <summary>Between one player and two. The player's own choice comes back when the run is over.</summary>
    [Scriptable]
    public void TriggerTwoPlayer()
    {
        playerModeKeeper ??= game.Node.Add(new PlayerModeKeeper(GC.twoPlayerMode));
        GC.twoPlayerMode = !GC.twoPlayerMode;
        if (scnGame.instance is { } scene)
        {
            scene.EnsureSwitchPlayersState();
            scene.OnChangedPlayerMode();
        }
    }

    private void ShowBossBar()
    {
        game.hpController.Show(true, 1);
        game.hpController.bossHP.SetMaxHP(CountHits(), compensateMisses: true);
        SetUpFlashMarginFeedback(RowType.Oneshot, MarginFeedbackCrotchets, flash: false);
        foreach (int room in SilencedFlashTexts)
        {
            if (Vfx.flashText.ElementAtOrDefault(room) is { } text)
                text.CharacterSize = 0;
        }
    }

    private void ShowHealthBars(bool shown, bool player2Too)
    {
        HPBarController bars = game.hpController;
        bars.player1HP.Node.Active = bars.bossHP.Node.Active = shown;
        if (player2Too)
            bars.player2HP.Node.Active = shown;
    }

    private void Zoom(bool on)
    {
        Vfx.infiniteZoom = on;
        if (Vfx.hudCamera is { } hud)
            hud.LayerMask = on ? HudLayersWithZoom : HudLayers;
        ShowHealthBars(on, player2Too: false);
    }

    /// <summary>Room 2 draws into a new picture of the size the level asks for, as the old one is let go.</summary>
    private void GiveBallRoomAFreshPicture()
    {
        if (BallRoomOrNull is not { } room)
            return;

        int scale = fullResolutionRenderTextures ? 0 : GC.RoomRenderTextureScale;
        room.renderTexture?.Dispose();
        RenderTexture picture = room.Own(Vfx.CreateRenderTexture(scale, "Debug"));
        room.renderTexture = picture;
        room.camera.Target = picture;
        room.quadMaterial?.MainTexture = picture;
    }

    /// <summary>Lives as long as the game scene, and gives the player mode back when the scene goes.</summary>
    private sealed class PlayerModeKeeper(bool playersChoice) : Component
    {
        protected override void OnDestroy() => GC.twoPlayerMode = playersChoice;
    }
}
