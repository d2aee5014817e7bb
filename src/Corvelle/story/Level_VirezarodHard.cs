using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The night rematch with the old master, now possessed by something that came out of the code. One row against him;
/// every hit drains his bar. The garden turns to night under the pagoda, then to falling code, with tape filters,
/// stutters, glitches and pop-ups in the way. Everything is scripted by bar (see the script's own file): the title 1-3,
/// the first battle 4-19, words 20-23, a battle among pop-ups 24-28, the virus dies 29-40 (fast bars of ten and seven),
/// the counting battle 41-65, words and black 66-69, then bar 166 on: the last battle at 180, the fade and the rank.
/// This file holds the stage, its loading and the effect helpers; the damage, alarm and game over have a file of their own.
/// </summary>
public sealed partial class Level_VirezarodHard : LevelBase
{
    public const string DialogueFile = "diaVirezarodHard";
    public const string Song = "sndDojoVirezarodHardRep";

    /// <summary>The health split of the fight: the bar's maximum is the phase's health and its leftover together.</summary>
    public const int Phase1HP = 21, Phase1HPLeftover = 4, Phase2HP = 25, Phase2HPLeftover = 4, Phase3HP = 19;

    /// <summary>The opening glitch title has been played once in this process; entering another level clears it.</summary>
    public static bool hasGlitched;

    /// <summary>How many times the level has been started in this process.</summary>
    public static int numberOfTries;

    private const int Boss = 1, Shadow = 2;
    private const int ActNumber = 4;
    private const float TitleZ = 20;
    private const float RowTickHalf = 0.5f, TreesFps = 1.5f, StarsFps = 1.5f, BatFps = 8, CatFps = 6;
    private static readonly int[] StarFrames = [0, 1, 2, 3, 4], BatFrames = [0, 1, 2, 3, 4], CatFrames = [0, 1, 2, 3, 4, 3, 2, 1];

    /// <summary>The falling code: three layers, each scrolling faster and drawn larger than the one behind.</summary>
    private static readonly (float scroll, int order, float scale)[] MatrixLayers = [(1, 15, 0.75f), (2, 16, 1.5f), (3, 17, 2.25f)];

    private const float MatrixVolumeMin = 0, MatrixVolumeMax = 5;

    private const uint NightBloomTint = 0x2641FBFF, DayBloomTint = 0xFF6215FF;
    private const float NightBloomKernel = 74.9f, NightBloomThreshold = 0.14f, NightBloomAmount = 3.36f;
    private const float DayBloomKernel = 59, DayBloomThreshold = 0.4f, DayBloomAmount = 2.18f;
    private const float NightGlowPower = 0.75f, InterludeBloomAmount = 0.35f;

    private const int CountedBeats = 6, CountTextSize = 90, ClearedTextSize = 40, CountTextEnd = 99;
    private const float CountFlashAlpha = 0.25f, CountFlashSeconds = 0.5f;
    private const int FirstCountedBar = 41, LastCountedBar = 48, CountClearedBar = 49;

    private const string Headspin = "headspin", Headspin2 = "headspin2";

    public bool hasGlitchedBefore;
    public CVBossStageText? mBossStageText;
    public HPBarController? hpController;
    public scrChar? mBossCharacter, mBossCharacter2;
    public scrStutter? stutter;
    public VHSFilter? vhs;
    public VHSRewindFilter? vhsRewind;
    public Background? mSkyBackground, mDayBackground, mGreenTrees, mNightBackground, mStars, mPagoda, mPagodaLights, mBat, mCat, mPetals;
    public readonly List<Background> mBackgrounds = [];
    public Background[] arrMatrix = [];
    public scrVolumeTracker? matrixVolTracker;
    public readonly List<scrExecuteOnPeriodicBeat> mPagodaPulses = [];
    public ParticleEmitter? petals1, petals2, petals3;
    public float heartCenter;

    private HPBar BossBar => hpController!.bossHP;

    private IEnumerable<ParticleEmitter> Petals => new[] { petals1, petals2, petals3 }.OfType<ParticleEmitter>();

    private IEnumerable<scrChar> BossCharacters => new[] { mBossCharacter, GC.twoPlayerMode ? mBossCharacter2 : null }
        .Select(boss => boss.IfAlive()).OfType<scrChar>();

    public override void Init()
    {
        multiroom = true;
        songsUsed = [Song];
        mBossStageText = LoadLevelAsset<CVBossStageText>();
        mBossStageText.SetColor(Color.Black);
        mBossStageText.glitchMode = true;
        // In the middle of the view, in front of everything on the stage.
        PlaceBossTitle(mBossStageText, 0, 50, 50, TitleZ);
        hasGlitchedBefore = hasGlitched;
        heartExplodeType = HeartExplodeType.Instant;
        hpController = game.hpController;
        hpController.Node.Active = false;
        BossBar.SetMaxHP(GC.twoPlayerMode ? 2 * (Phase1HP + Phase1HPLeftover) : Phase1HP + Phase1HPLeftover, compensateMisses: false);
        levelType = LevelType.Boss;
        missesToCrackHeart = 11;
        skippableRankScreen = false;
        ink?.Load(DialogueFile);
        game.barToSkipToOnSlash = 174;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        bossActNum = ActNumber;
        stutter = room0.stutter;
        mSkyBackground = Vfx.AddBgSingle("SkySS");
        mGreenTrees = Hidden(Vfx.AddBgSingle("TreesSS").SetFPS(TreesFps));
        mDayBackground = Vfx.AddBgSingle("SkySS");
        mNightBackground = Hidden(Vfx.AddBgSingle("VirezarodHard_Background"));
        mStars = Hidden(Vfx.AddBgSingle("VirezarodHard_Stars", StarFrames, StarsFps));
        mPagoda = Hidden(Vfx.AddBgSingle("VirezarodHard_PagodaUnlit"));
        mPagodaLights = Hidden(Vfx.AddBgSingle("VirezarodHard_PagodaGlowAndLights"));
        mBat = Hidden(Vfx.AddBgSingle("VirezarodHard_Bat", BatFrames, BatFps));
        mCat = Hidden(Vfx.AddBgSingle("VirezarodHard_Cat", CatFrames, CatFps));
        mPetals = Hidden(Vfx.AddBgSingle("VirezarodHard_FrontPetals"));
        mBackgrounds.AddRange(new[] { mNightBackground, mStars, mPagoda, mPagodaLights, mPetals, mBat, mCat });
        game.SetupDistractions(Platform.iOS);

        arrMatrix = [.. MatrixLayers.Select((layer, i) => Vfx.AddBg($"Matrix/{i}", 0, layer.scroll, false, 0)
            .SetBackgroundOrder(layer.order).SetScale(layer.scale))];
        // The code is there from the first bar, as faint or as bright as the music is loud.
        Background[] matrices = arrMatrix;
        matrixVolTracker = scrVolumeTracker.Add(value =>
        {
            foreach (Background layer in matrices)
            {
                layer.IfAlive()?.SetAlpha(value);
            }
        }, MatrixVolumeMin, MatrixVolumeMax);

        Node camera = Vfx.GetCamera(0).Node;
        vhs = camera.GetOrAdd<VHSFilter>();
        vhsRewind = camera.GetOrAdd<VHSRewindFilter>();
        (vhs.Enabled, vhsRewind.Enabled) = (false, false);

        game.MakeRow(RowType.Classic, Boss, RowTickHalf, Character.SamuraiBoss, CVPlayer.P1, CVPlayer.P1, shadowOrHostRow: Shadow,
            isShadow: false, room: 0, animate: false, present: true);
        rows[Boss].ent.Hide(keepCharacterVisible: false, effects: false);
        if (GC.twoPlayerMode)
            rows[Shadow].ent.IfAlive()?.Hide(keepCharacterVisible: false, effects: false);
        yield return Wait.NextFrame;
    }

    private static Background Hidden(Background layer)
    {
        layer.visible = false;
        return layer;
    }

    /// <summary>1 is the day garden's warm bloom; 2 the night: cold bloom, glowing sprites, the pagoda and its animals.</summary>
    private void SetBgStyle(int id)
    {
        VideoBloom bloom = Vfx.GetCamera(0).Node.GetOrAdd<VideoBloom>();
        switch (id)
        {
            case 2:
                ShowMatrixes(true);
                Vfx.spriteGlowColor = Color.White;
                Vfx.spriteGlowPower = NightGlowPower;
                Log.Info("enabling bloom");
                SetBloom(bloom, NightBloomTint, NightBloomKernel, NightBloomThreshold, NightBloomAmount);
                foreach (Background? layer in new[] { mGreenTrees, mSkyBackground, Vfx.fxNoise, mDayBackground })
                {
                    layer.IfAlive()?.visible = false;
                }

                foreach (Background? layer in new[] { mStars, mBat, mCat, mPetals, mPagoda, mPagodaLights, mNightBackground })
                {
                    layer.IfAlive()?.visible = true;
                }

                break;
            case 1:
                SetBloom(bloom, DayBloomTint, DayBloomKernel, DayBloomThreshold, DayBloomAmount);
                break;
        }
    }

    private static void SetBloom(VideoBloom bloom, uint tint, float kernel, float threshold, float amount)
    {
        (bloom.Tint, bloom.KernelSize, bloom.Threshold, bloom.MasterAmount, bloom.Enabled) =
            (CVUtils.RGBAToColor(tint), kernel, threshold, amount, true);
        Vfx.SetVignette(true);
    }

    public void ShowMatrixes(bool show)
    {
        foreach (Background layer in arrMatrix)
        {
            layer.IfAlive()?.visible = show;
        }
    }

    private void ShowMainBackgrounds(bool visible)
    {
        foreach (Background layer in mBackgrounds)
        {
            layer.IfAlive()?.Node.Active = visible;
        }
    }

    /// <summary>How taken over he is: 2 spins his head wildly, 1 slowly, 0 not at all.</summary>
    private void SetPossessed(int possessed)
    {
        string idle = possessed switch { 2 => Headspin2, 1 => Headspin, _ => scrChar.Neutral };
        foreach (scrChar boss in BossCharacters)
        {
            boss.neutralAnimName = idle;
        }
    }

    private void PlayBossExpression(string expression)
    {
        foreach (scrChar boss in BossCharacters)
        {
            boss.PlayExpression(expression, speedMultiplier: 1);
        }
    }

    /// <summary>A pulse of the pagoda on a beat of every bar, at the bar length of the moment it is registered.</summary>
    private void PulseOnEveryBar(float pulseScale, float pulseLength, float beat) =>
        mPagodaPulses.Add(scrExecuteOnPeriodicBeat.Add(() => PulsePagoda(pulseScale, pulseLength), conductor.crotchetsPerBar, beat));

    private void PulsePagoda(float s, float pulseLength)
    {
        foreach (Background? layer in new[] { mPagoda, mPagodaLights })
        {
            if (layer.IfAlive() is not { } pagoda)
                continue;

            Node node = pagoda.Node;
            node.LocalScale = new Vector3(s * s, s * s, 1);
            node.KillTweens();
            Tween.To(() => node.LocalScale.X, value => node.LocalScale = new Vector3(value, value, 1), 1, pulseLength).WithTarget(node);
        }
    }

    private void SetAllPulses(bool active)
    {
        foreach (scrExecuteOnPeriodicBeat pulse in mPagodaPulses)
        {
            pulse.active = active;
        }
    }

    /// <summary>The picture is spoiled for a moment: 1 by the glitch, 2 by noise, 3 by noise that rises over two beats.</summary>
    public void AddObstruction(int type, float playbeat, float length, float alpha)
    {
        Background? layer = type switch
        {
            1 => Vfx.fxGlitch,
            2 or 3 => Vfx.fxNoise,
            _ => null,
        };
        if (layer is null)
        {
            Log.Info("error NOT implemented");
            return;
        }

        if (type == 3)
        {
            layer.SetAlpha(0);
            layer.tiledSprite.DOFade(1, 2 * conductor.crotchet);
        }
        else
        {
            layer.SetAlpha(alpha);
        }

        if (playbeat < 0)
        {
            layer.visible = true;
            Tween.Sequence().InsertCall(length * conductor.crotchet, () => layer.IfAlive()?.visible = false).WithTarget(this).Unscaled();
            return;
        }

        scrExecuteOnCertainBeat.Add(() => layer.IfAlive()?.visible = true, playbeat);
        scrExecuteOnCertainBeat.Add(() => layer.IfAlive()?.visible = false, playbeat + length);
    }

    private void SetVHSEffect(bool on) => vhs?.Enabled = on;

    /// <summary>The rewinding tape flickers hard: never shown to a player who asked for fewer flashes.</summary>
    private void SetVHSRewindEffect(bool on)
    {
        if (game.reducedFlash)
            return;

        vhsRewind?.Enabled = on;
    }

    /// <summary>Between battles: he stops, the garden goes, and code falls through the dark.</summary>
    private void StartInterlude()
    {
        Log.Info("starting interlude");
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
        foreach (ParticleEmitter emitter in Petals)
        {
            emitter.Node.Active = false;
        }

        game.SetGameState(GameState.Cutscene);
        SetPossessed(0);
        PlayBossExpression(scrChar.Neutral);
        ShowMainBackgrounds(false);
        mSkyBackground?.visible = true;
        Vfx.GetCamera(0).Node.GetOrAdd<VideoBloom>().MasterAmount = InterludeBloomAmount;
        Vfx.BgColor(Color.Black);
        room0.wavyRows = false;
        ShowMatrixes(true);
    }

    /// <summary>The second battle counts out each bar: one to six on the pulses, a cyan seven on the hit.</summary>
    public void NumberFlashingOnAction()
    {
        int bar = conductor.barNumber;
        if (bar is >= FirstCountedBar and <= LastCountedBar)
        {
            for (int beat = 0; beat < CountedBeats; beat++)
            {
                Vfx.FlashTextUI((beat + 1).ToString(CultureInfo.InvariantCulture), beat, CountTextEnd, CountTextSize, flash: false);
            }

            Vfx.FlashTextUI("<color=cyan>7</color>", CountedBeats, CountTextEnd, CountTextSize, flash: false);
            if (!game.reducedFlash)
                scrExecuteOnCertainBeat.Add(
                    () => Vfx.GetRoomOverlay(scrVfxControl.TopCameraIndex).Flash(CountFlashSeconds, CountFlashAlpha), CountedBeats);
        }
        else if (bar == CountClearedBar)
        {
            Vfx.FlashTextUI("", 0, 0, ClearedTextSize, flash: true);
        }
    }

    /// <summary>Leaves the level a second later; the script has no use for it.</summary>
    private void QuitLevel() => rankscreen.ExitLevelAfterSeconds(1, closeBlades: false);

    private void Pthis()
    {
    }
}
