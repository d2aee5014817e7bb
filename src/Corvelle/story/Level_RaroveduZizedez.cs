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
/// The samurai's dubstep night. It opens in his dojo, in the second room, on a row of his own; at the drop the dojo
/// goes and the level file's rows play over a turning voxel heart and a kaleidoscope, with a hue-cycling white part and,
/// when the file asks for it, a slow-motion bass drop on every perfect hit. The level file calls the methods below.
/// </summary>
public sealed class Level_RaroveduZizedez(CVLevelData data) : LevelBase(data)
{
    public const int DropBar = 6, EndBar = 31;

    /// <summary>The samurai's own row in the dojo's room, and its second player's copy.</summary>
    public const int DojoRow = 2, DojoRowP2 = 3;

    private const int MainRoom = 0, DojoRoom = 1, HeartRoom = 2;
    private const int TintedRow = 1;
    private const int CrossParticles = 3;
    private const float VoxelDepthBelowRoom = 0.5f;

    private static readonly Vector3 WardAt = new(3176, 99, 0);
    private const float RowContainerY = -30, SecondDojoRowBelow = 19;
    private const float DropRiseSeconds = 1, DropFlashSeconds = 0.5f;
    private const int ShakeJitters = 20, ShakeAmount = 10;

    private const float SlowDropIntensity = 1, SlowDropOffsetSeconds = 0.35f, SlowDropBlurSeconds = 0.5f;
    private const int SlowDropVibrato = 14;
    private const float SlowDropDelaySeconds = 0.05f, SlowDropSpeed = 0.1f;

    private const float HeartTopSpeed = 1280, HeartSpeedUpFromBeat = 6;

    /// <summary>The white part's row tint, and the green the background returns to after it.</summary>
    private static readonly Color WhitePartOverlay = new(0.83f, 0.4f, 0.4f, 1);
    private static readonly Color AfterWhiteBackground = Color.FromRgb(0x4ff939);

    /// <summary>The hue cycle's colours, in ARGB.</summary>
    public readonly uint[] ColorPalette =
    [
        0xFFC65B4A, 0xFFC67F4A, 0xFF4AC6A7, 0xFF4AA2C6, 0xFF4A79C6, 0xFF4A4AC6, 0xFF734AC6, 0xFF964AC6, 0xFFB64AC6, 0xFFC64AA4,
        0xFFC64A7F,
    ];

    /// <summary>The palette colour last picked by the hue cycle.</summary>
    [Scriptable]
    public int currentCycleColorID;

    /// <summary>The hue cycle, while the white part lasts.</summary>
    public scrExecuteOnEveryHB? cycler;

    /// <summary>The slow-motion bass drop on perfect hits, inactive until the file enables it.</summary>
    public scrExecuteOnHit? bassDropTimeSlow;

    public CVSamuraiWard? samuraiWard;

    [Scriptable]
    public bool halloweenWeek;

    private Tween? heartSpeedTween;

    public override void Init() => halloweenWeek = CVBase.IsHalloweenWeek;

    public override IEnumerable<Wait> LoadBigAssets()
    {
        samuraiWard = LoadLevelAsset<CVSamuraiWard>();
        samuraiWard.Node.LocalPosition = WardAt;
        samuraiWard.SetToEmptyVersion(true);
        return base.LoadBigAssets();
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        game.rooms[HeartRoom].rotatingVoxelMode = true;
        MakeDojoRows();
        game.rooms[MainRoom].SetRowContainerY(RowContainerY);
        game.rooms[DojoRoom].SetRowContainerY(RowContainerY);
        samuraiWard?.ShowLanterns();
        bassDropTimeSlow = scrExecuteOnHit.Add(SlowBassDrop, HitType.Hit, persistent: true, overwrite: false);
        bassDropTimeSlow.isActive = false;
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 5 when halloweenWeek:
                ScriptRow(GC.twoPlayerMode ? 1 : 0)?.ChangeCharacter(Character.SamuraiPirate);
                break;
            case DropBar:
                Drop();
                break;
            case 8 or 12:
                ShakeMainCamera();
                break;
            case EndBar:
                game.DeleteRow(0, 0, deleteShadowRow: true, repositionRows: false);
                if (GC.twoPlayerMode)
                    game.DeleteRow(1, 0, deleteShadowRow: true, repositionRows: false);
                break;
        }
    }

    /// <summary>The samurai in his dojo, on the first player's row; two players get him twice, the first in blue.</summary>
    private void MakeDojoRows()
    {
        Row row = MakeDojoRow(DojoRow, CVPlayer.P1);
        if (!GC.twoPlayerMode)
        {
            if (halloweenWeek)
                row.ent.ChangeCharacter(Character.SamuraiPirate);
            return;
        }

        row.ent.ChangeCharacter(Character.SamuraiBlue);
        Row second = MakeDojoRow(DojoRowP2, CVPlayer.P2);
        if (halloweenWeek)
            second.ent.ChangeCharacter(Character.SamuraiPirate);
        second.ent.Reposition((int)(row.ent.Node.LocalY - SecondDojoRowBelow), instant: true);
        second.ent.customPosition = true;
        game.rooms[DojoRoom].RepositionRowsAndStrips(instant: true);
    }

    private Row MakeDojoRow(int id, CVPlayer multiplayer)
    {
        Row row = game.MakeRow(
            RowType.Classic, id, tick: 1, Character.Samurai, CVPlayer.P1, multiplayer, room: DojoRoom, animate: true, present: true);
        row.ent.SetAdditiveColor(gc.techno_additive0);
        row.ent.SetOverlayColor(gc.techno_overlay0);
        return row;
    }

    /// <summary>The dojo falls away, the main room's rows rise into place over the heart, and the screen flashes and shakes.</summary>
    private void Drop()
    {
        samuraiWard?.Node.Active = false;
        Node rowsOfMain = game.rooms[MainRoom].rowContainer;
        rowsOfMain.KillTweens();
        rowsOfMain.TweenLocalY(0, DropRiseSeconds).Eased(Ease.OutBack);
        ShowMainRoomVoxel();
        game.rooms[HeartRoom].rotatingVoxelMode = false;
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, DropFlashSeconds, 1);
        ShakeMainCamera();
    }

    /// <summary>
    /// The turning model films into the main room's picture between the kaleidoscope, which draws first, and the room,
    /// keeping what the kaleidoscope drew behind it.
    /// </summary>
    private void ShowMainRoomVoxel()
    {
        CVRoom room = game.rooms[MainRoom];
        room.rotatingVoxelMode = true;
        if (room.voxelObj is not { } voxel)
            return;

        voxel.kaleidoCam.Depth = room.camera.Depth - VoxelDepthBelowRoom;
        voxel.kaleidoCam.Target = room.renderTexture;
        voxel.kaleidoCam.ClearMode = ClearMode.DepthOnly;
    }

    private static void ShakeMainCamera()
    {
        // The camera that draws the whole screen, so every room shakes together.
        if (Vfx.hudCamera is { } camera)
            camera.Shake(ShakeJitters, ShakeAmount);
    }

    private void SlowBassDrop()
    {
        Vfx.BassDropNew(0, SlowDropIntensity, SlowDropOffsetSeconds, SlowDropBlurSeconds, SlowDropVibrato);
        Tween.After(SlowDropDelaySeconds, () => game.SetVisualSpeed(SlowDropSpeed)).WithTarget(this);
    }

    /// <summary>0: the kaleidoscope's cross behind the main room; 1: a plain colour behind it. Other styles do nothing.</summary>
    [Scriptable]
    public void SetBgStyle(int style)
    {
        if (style is not (0 or 1))
            return;

        CVRoom room = game.rooms[MainRoom];
        room.kaleidoscopeModeCross = style == 0;
        room.camera.ClearMode = style == 0 && !Vfx.infiniteZoom ? ClearMode.DepthOnly : ClearMode.Color;
        if (room.mKaleidoscopeCross is not { } cross)
            return;

        cross.kaleidoCam.Depth = room.camera.Depth - 1;
        cross.kaleidoCam.Target = room.renderTexture;
        if (cross.kaleidoCam.Node.Get<VideoBloom>() is { } bloom)
            bloom.Enabled = true;
        if (cross.particleSystems.ElementAtOrDefault(CrossParticles) is { } particles)
            particles.Node.Active = style == 0;
    }

    /// <summary>The white part: a white background whose hue turns to a new colour on every heartbeat.</summary>
    [Scriptable]
    public void EnterWhitePart(bool enter)
    {
        CVHueShift? hue = HudHueShift(create: enter);
        if (enter)
        {
            hue?.Enabled = true;
            Vfx.BgColor(Color.White, 0);
            ScriptRow(TintedRow)?.SetOverlayColor(WhitePartOverlay);
            cycler?.Remove();
            cycler = scrExecuteOnEveryHB.Add(HueShiftCycler, -1);
            return;
        }

        hue?.Enabled = false;
        Vfx.BgColor(AfterWhiteBackground, 0);
        cycler?.Remove();
        cycler = null;
    }

    /// <summary>Another colour of the palette than the last, whose hue the whole picture takes.</summary>
    [Scriptable]
    public void HueShiftCycler()
    {
        int next;
        do
        {
            next = Dice.Range(0, ColorPalette.Length);
        }
        while (next == currentCycleColorID);

        currentCycleColorID = next;
        (float hue, _, _) = CVUtils.ARGBToColor(ColorPalette[next]).ToHsv();
        ScriptRow(TintedRow)?.SetOverlayColor(WhitePartOverlay);
        if (HudHueShift(create: true) is { } shift)
        {
            shift.Enabled = true;
            shift.Hue = hue;
        }
    }

    private static CVHueShift? HudHueShift(bool create) =>
        Vfx.hudCamera is not { } hud ? null : create ? hud.Node.GetOrAdd<CVHueShift>() : hud.Node.Get<CVHueShift>();

    [Scriptable]
    public void EnableBassDropTimeSlow() => bassDropTimeSlow?.isActive = true;

    [Scriptable]
    public void DisableBassDropTimeSlow() => bassDropTimeSlow?.isActive = false;

    [Scriptable]
    public void SetToZenGarden() => ShowVoxel(RotatingVoxelMode.ZenGarden, cubes: false);

    [Scriptable]
    public void SetToHeart() => ShowVoxel(RotatingVoxelMode.Heart, cubes: false);

    [Scriptable]
    public void SetToBrokenHeart() => ShowVoxel(RotatingVoxelMode.BrokenHeart, cubes: true);

    private void ShowVoxel(RotatingVoxelMode mode, bool cubes)
    {
        CVRoom room = game.rooms[MainRoom];
        room.voxelMode = mode;
        if (cubes)
            room.voxelFallingCubes = true;
    }

    /// <summary>The dojo's doors slide open, without lighting the lanterns.</summary>
    [Scriptable]
    public void OpenDoors()
    {
        if (samuraiWard is { } ward)
            game.StartRoutine(ward.OpenDoors(opened: true, instant: false, lightLanterns: false));
    }

    /// <summary>The heart of the third room spins up to full speed from the seventh beat on, over so many crotchets.</summary>
    [Scriptable]
    public void SpeedUpRoom3Heart(float duration)
    {
        CVRoom room = game.rooms[HeartRoom];
        heartSpeedTween?.Kill();
        heartSpeedTween = Tween.To(() => room.rotatingVoxelSpeed, value => room.rotatingVoxelSpeed = value, HeartTopSpeed,
                conductor.DurationBeatsToTime(HeartSpeedUpFromBeat, duration))
            .Eased(Ease.InSine).WithTarget(this);
    }
}
