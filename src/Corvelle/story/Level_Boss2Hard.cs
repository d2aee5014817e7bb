using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// The night shift of the act 2 boss: one patient on a one-shot monitor in the alley behind the club and the cafe, the
/// whole level written here. The signs light up with the count-in: the club's on "get", the cafe's on "set", and both
/// go dark on "go". A table of bars changes the one-shot loop as the song moves from section to section.
/// </summary>
public sealed class Level_Boss2Hard : LevelBase
{
    public const string Song = "sndBoss2";
    public const float Bpm = 155;
    public const int CrotchetsPerBar = 4;

    /// <summary>The only row and the only loop: the one-shot patient and its cues.</summary>
    public const int Patient = 1, Loop = 1;

    private const float PatientY = 52;
    private const float FirstCueBeat = 4, FirstCueTick = 1;
    private const float HitFlashSeconds = 0.25f, HitFlashAlpha = 0.5f;
    private const float KillAfterFirstBeat = 0.02f;

    private const float WindowsFps = 0.25f, LamppostFps = 9;
    private static readonly int[] WindowFrames = [0, 1, 2];

    /// <summary>The lamppost flickers on three frames of its cycle.</summary>
    private static readonly int[] LamppostFlicker = [0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 0, 1, 0, 0, 0, 0];

    private static readonly (string picture, float scrollX)[] Clouds =
        [("Boss2_Cloud_1", 0.1f), ("Boss2_Cloud_2", 0.5f), ("Boss2_Cloud_3", 0.2f), ("Boss2_Cloud_4", 0.3f)];

    private static readonly Color ClubGetGlow = new(0, 0.2f, 0.1f, 0.5f), ClubSetGlow = new(0.2f, 0.1f, 0, 0.5f);

    /// <summary>The neon night: soft pink bloom, colour curves and white sprite glow.</summary>
    private const int NeonStyle = 2;
    private const uint NeonTint = 0xee95e1ff;
    private const float NeonThreshold = 0.24f, NeonAmount = 0.94f, NeonKernel = 42.9f, NeonMediumScale = 1.9f, NeonLargeScale = 3.8f;
    private const float NeonGlowPower = 0.75f;

    /// <summary>The warm orange bloom.</summary>
    private const int EmberStyle = 1;
    private const uint EmberTint = 0xff6215ff;
    private const float EmberKernel = 59, EmberThreshold = 0.4f, EmberAmount = 2.18f;

    /// <summary>A change of the one-shot loop at the start of a bar: where its count-in begins and how it goes on.</summary>
    public readonly record struct LoopChange(float startBeat, float tick, bool ready, bool go, bool stopAfter = false);

    /// <summary>What each bar does to the loop; a bar without a change only ends it (<see cref="StopBars"/>).</summary>
    public static readonly IReadOnlyDictionary<int, LoopChange> LoopChanges = BuildLoopChanges();

    /// <summary>Bars at whose first beat the loop ends and nothing else changes.</summary>
    public static readonly int[] StopBars = [18, 42, 101];

    public Background? mClubSignOn, mCafeSignOn;

    public Level_Boss2Hard()
    {
    }

    private static Dictionary<int, LoopChange> BuildLoopChanges()
    {
        Dictionary<int, LoopChange> table = [];
        void Bars(LoopChange change, params int[] bars)
        {
            foreach (int bar in bars)
                table.Add(bar, change);
        }

        Bars(new(2, 0.5f, true, true), 5, 65, 73, 81, 83, 85, 89, 93);
        Bars(new(0, 2, false, true, stopAfter: true), 9);
        Bars(new(0, 4, false, true), 24, 62, 96);
        Bars(new(0, 2, false, true), 33, 53, 57, 71, 79, 88);
        Bars(new(0, 2, true, false), 48);
        Bars(new(0, 1, true, true), 51, 69, 77);
        Bars(new(2, 0.5f, true, false), 56, 87);
        Bars(new(1.33f, 0.6666667f, true, false), 60);
        Bars(new(0, 2, false, false), 61);
        Bars(new(2, 1, false, true), 66, 74, 82, 84, 86, 90);
        Bars(new(1.33f, 0.6666667f, true, true), 67, 75);
        Bars(new(2.08f, 0.5f, true, true), 91);
        Bars(new(2.08f, 1, false, true), 92);
        return table;
    }

    public override void Init()
    {
        rankLowerBounds = [100, 50, 35, 25, 8, 0];
        songsUsed = [Song];
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        Vfx.AddBgSingle("Boss2_Background");
        Vfx.AddBgSingle("Boss2_Windows_and_Reflection", WindowFrames, WindowsFps);
        foreach ((string picture, float scrollX) in Clouds)
            Vfx.AddBg(picture, scrollX, 0, isForeground: false, room: 0);
        Vfx.AddBgSingle("Boss2_Foreground");
        Vfx.AddBgSingle("Boss2_Club_Sign/1");
        Vfx.AddBgSingle("Boss2_Cafe_Sign/1");
        Vfx.AddBgSingle("Boss2_Lamppost_Glow", LamppostFlicker, LamppostFps);
        mClubSignOn = Vfx.AddBgSingle("Boss2_Club_Sign/0");
        mCafeSignOn = Vfx.AddBgSingle("Boss2_Cafe_Sign/0");
        for (int order = 0; order < Vfx.backgrounds.Count; order++)
            Vfx.backgrounds[order].SetBackgroundOrder(order);
        mClubSignOn.SetAlpha(0);
        mCafeSignOn.SetAlpha(0);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        int bar = conductor.barNumber;
        switch (bar)
        {
            case 1: SetTheStage(); return;
            case 2: PlayMusic(Song); return;
        }

        if (StopBars.Contains(bar))
            Stop(0);
        else if (LoopChanges.TryGetValue(bar, out LoopChange change))
            ChangeTheLoop(change);
    }

    private void SetTheStage()
    {
        SetBPM(Bpm);
        conductor.crotchetsPerBar = CrotchetsPerBar;
        conductor.PlayNoSong();
        Row row = game.MakeRow(RowType.Oneshot, Patient, tick: 0, Character.Farmer, room: 0, animate: true, present: true);
        row.ent.oneshotRowController.waveManager.waveType = WaveType.BoomAndRush;
        row.ent.Node.LocalY = PatientY;
        game.OnBeatOneshotAndBeep(Loop, Patient, FirstCueBeat, FirstCueTick, sayReady: true, sayGo: true);
        SetBgStyle(NeonStyle);
        scrVolumeTracker.Add(volume => Vfx.SetVignetteAlpha(1 - volume, 0), 0, 1);
        scrExecuteOnHit.Add(FlashOnHit, HitType.Hit, persistent: true, overwrite: false);
    }

    private static void FlashOnHit()
    {
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, HitFlashSeconds, HitFlashAlpha);
    }

    private void ChangeTheLoop(LoopChange change)
    {
        game.ChangeLoopOneshotSimple(Loop, change.startBeat, change.tick, change.ready, change.go);
        if (change.stopAfter)
            Stop(KillAfterFirstBeat);
    }

    /// <summary>Ends the one-shot loop at that crotchet of the bar.</summary>
    public void Stop(float beatnum) => game.KillOneshot(Loop, beatnum);

    public override void actions()
    {
    }

    /// <summary>The looks of the night: 2 the neon pink, 1 the ember orange; both close the view in a vignette.</summary>
    public void SetBgStyle(int ID)
    {
        Camera camera = room0.camera;
        VideoBloom bloom = camera.Node.GetOrAdd<VideoBloom>();
        switch (ID)
        {
            case NeonStyle:
                camera.Node.GetOrAdd<ColorCurvesFilter>().Enabled = true;
                Vfx.spriteGlowColor = Color.White;
                Vfx.spriteGlowPower = NeonGlowPower;
                bloom.Enabled = true;
                bloom.Tint = CVUtils.RGBAToColor(NeonTint);
                (bloom.Threshold, bloom.MasterAmount, bloom.KernelSize) = (NeonThreshold, NeonAmount, NeonKernel);
                (bloom.MediumKernelScale, bloom.LargeKernelScale) = (NeonMediumScale, NeonLargeScale);
                break;
            case EmberStyle:
                bloom.Enabled = true;
                bloom.Tint = CVUtils.RGBAToColor(EmberTint);
                (bloom.KernelSize, bloom.Threshold, bloom.MasterAmount) = (EmberKernel, EmberThreshold, EmberAmount);
                break;
            default:
                return;
        }

        room0.SetVignette(true);
    }

    public override void BeepGet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        if (mClubSignOn is not { } club)
            return;

        club.SetAlpha(1);
        club.usesOwnShaderData = true;
        club.SetAdditiveColor(ClubGetGlow);
    }

    public override void BeepSet(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        mCafeSignOn?.SetAlpha(1);
        mClubSignOn?.SetAdditiveColor(ClubSetGlow);
    }

    public override void BeepGo(float beepPeriod, bool fromTop = false, int[]? rooms = null)
    {
        mClubSignOn?.SetAlpha(0);
        mCafeSignOn?.SetAlpha(0);
        mClubSignOn?.SetAdditiveColor(Color.Clear);
    }
}
