using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// Tavo's night boss, on the dark end of the ward. The level file plays the song, the rows and the staging across four
/// rooms: Tavo's ward, Mirel's cafe, and the main ward drawn twice, once for what stands in front of the rows and once for
/// the rest. This class adds what the file calls by name: failing on a count of mistakes instead of hearts, the broken
/// bulbs, the falling rain, the customers, and the fades of the two rooms behind the rows.
/// </summary>
public sealed class Level_Bitterness : LevelBase
{
    /// <summary>Dying from this bar on starts again there, and the game over is told of it.</summary>
    public const int CheckpointBar = 97;

    public const string Story = "diaBitterness";

    private const int DevSkipBar = 90;
    private const int Tavo = 0, Mirel = 2, TavoOnTheWard = 4, MirelOnTheWard = 5;
    private const int TavoRoom = 0, CafeRoom = 1, FrontWardRoom = 2, BackWardRoom = 3;

    private const float WardY = 99, WardZ = -50;
    private const float BossTitleZ = 20, BossTitleWaitSpeed = 0.05f;
    private const float GlitchNoiseVolume = 0.5f;
    private const float RainAboveRoom = 8;

    /// <summary>Mirel's row, sent behind the ward's front layer.</summary>
    private const int BehindTheWardOrder = 6;

    private const string ForegroundLayer = nameof(CVSortingLayer.Foreground);
    private const string BackgroundLayer = nameof(CVSortingLayer.Background);
    private const string DefaultLayer = nameof(CVSortingLayer.Default);

    /// <summary>How long a broken bulb waits before the next one flickers, and how it flickers.</summary>
    private const float NextBrokenLightMin = 0.5f, NextBrokenLightMax = 4;
    private const float FlickerFadeMin = 0.33f, FlickerFadeMax = 0.66f, FlickerHoldMin = 1, FlickerHoldMax = 2;
    private const int FlickersMin = 3, FlickersLimit = 6;
    private const int MostLightPicks = 1001;


    /// <summary>The dance windows are as wide as the view at this scale, and two of them stand at these shares of the screen.</summary>
    private const float DanceViewWidth = 352, LeftDanceWindow = 0.3f, RightDanceWindow = 0.7f;

    private static readonly List<GameOverBarInfo> GameOverBars = [new(CheckpointBar, [1, 1, 1, 1, 1, 1])];
    private static readonly GameOverBarInfo GenericGameOver = new(-1, [1, 1, 1, 1, 1, 1, 1]);

    public CVBossStageText? bossText;
    public scrBitternessParticles? iconParticles;

    public float brokenLightTimer;
    public bool[] brokenLightsInUse = [];
    public scrExecuteOnUpdate? brokenLightUpdate;

    /// <summary>Mirel's own sorting order, remembered the first time her row is moved; −1 until then.</summary>
    public int mirelSortOrder;

    public readonly List<SpriteRenderer> bgSprites = [];
    public Tween? bgAlphaTween;

    private CVHoodieBoyWard? tavoWard;
    private CVCoffeeShop? coffeeShop;
    private CVMainWard? frontHospital, backHospital;

    public Level_Bitterness(CVLevelData data)
        : base(data)
    {
        mirelSortOrder = -1;
    }

    /// <summary>The alpha of the rooms behind the rows; setting it sets every sprite of <see cref="bgSprites"/> that shows.</summary>
    public float bgAlpha
    {
        get;
        set
        {
            field = value;
            foreach (SpriteRenderer sprite in bgSprites.Where(sprite => sprite.Node.IsActive))
                sprite.Alpha = value;
        }
    } = 1;

    public CVHoodieBoyWard? TavoWard => tavoWard ??= ScriptExtra(room0.tavoWard?.Get<CVHoodieBoyWard>(), "Tavo's ward in room 1");

    public CVCoffeeShop? CoffeeShop => coffeeShop ??= ScriptExtra(room1.coffeeShop?.Get<CVCoffeeShop>(), "coffee shop in room 2");

    public CVMainWard? FrontHospital => frontHospital ??= ScriptExtra(room2.hospitalWard?.Get<CVMainWard>(), "hospital ward in room 3");

    public CVMainWard? BackHospital => backHospital ??= ScriptExtra(room3.hospitalWard?.Get<CVMainWard>(), "hospital ward in room 4");

    public override void Init()
    {
        checkpointBarsDesc = [CheckpointBar];
        game.barToSkipToOnSlash = DevSkipBar;
        game.hpController.Node.Active = false;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        iconParticles = LoadLevelAsset("CVHoodieBoyWard/Bitterness/BitternessParticles").Get<scrBitternessParticles>();
        if (iconParticles is { } particles)
        {
            var aboveTheCafe = new Vector3(Stage.Width * 0.5f + CVRoom.RoomsXOffset, Stage.Height + RainAboveRoom, 0);
            particles.rainSystem.Node.LocalPosition = particles.fastRainSystem.Node.LocalPosition = aboveTheCafe;
            particles.ToggleAllSystemsActive(false);
        }

        bossText = LoadLevelAsset<CVBossStageText>();
        bossText.Node.Active = false;
        levelType = LevelType.Boss;
        dontKillWindowDanceOnGameOverUntilExit = glitchObstructionOnGameOverExit = true;
        ink?.Load(Story);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        SplitHospitalIntoLayers();
        brokenLightsInUse = new bool[TavoWard?.lights.Length ?? 0];
        missesToCrackHeart = rankLowerBounds[Rank.D];
        if (game.windowChoreographer is { } choreographer)
            b6 = DanceWindowsOverlap(choreographer.GetWindowScaleForDancing(), choreographer.WindowDanceResolution.x);
    }

    /// <summary>Two dance windows of the view's width at that scale, centred at 30 % and 70 % of the screen, would overlap.</summary>
    public static bool DanceWindowsOverlap(int scale, int screenWidth)
    {
        double half = Math.Round(DanceViewWidth * scale) * 0.5;
        double left = Math.Round(LeftDanceWindow * screenWidth), right = Math.Round(RightDanceWindow * screenWidth);
        return half + left > right - half;
    }

    /// <summary>The same ward is drawn in two rooms: the front one keeps only what stands before the rows, the back one the rest.</summary>
    private void SplitHospitalIntoLayers()
    {
        foreach (Renderer renderer in WardRenderers(FrontHospital).Where(renderer => renderer.SortingLayer != ForegroundLayer))
            renderer.Enabled = false;
        foreach (Renderer renderer in WardRenderers(BackHospital).Where(renderer => renderer.SortingLayer == ForegroundLayer))
            renderer.Enabled = false;
    }

    private static IEnumerable<Renderer> WardRenderers(CVMainWard? ward) =>
        ward?.Node.GetAllInChildren<Renderer>(includeInactive: true) ?? [];

    /// <summary>Mistakes, not hearts, end this fight: the first one made while the count is past the D limit.</summary>
    public override void OnMistake(RowEntity? ent = null)
    {
        if (numMistakes > missesToCrackHeart && ScriptRow(Tavo) is { } tavo)
            game.FailLevel(tavo);
    }

    public override bool FailLevel(RowEntity ent)
    {
        scrChar main = ent.rowID switch
        {
            MirelOnTheWard => ScriptRow(Mirel)?.character ?? ent.character,
            TavoOnTheWard => ScriptRow(Tavo)?.character ?? ent.character,
            _ => ent.character,
        };

        BeginBossGameOver(main);
        PlayBossGameOverSteps(ent, main, GameOverBars, GenericGameOver, () => main.PlayExpression("gameover"));
        RunTag("FailLevel");
        return true;
    }

    [Scriptable]
    public void ShowBossText(int room, float xPerc, float yPerc)
    {
        if (isScrubbing || bossText is null)
            return;

        PlaceBossTitle(bossText, room, xPerc, yPerc, BossTitleZ);
        bossText.Play(enterSpeed: 1, BossTitleWaitSpeed, exitSpeed: 1);
    }

    [Scriptable]
    public void HideBossText() => bossText?.Node.Active = false;

    [Scriptable]
    public void InfectAll()
    {
        foreach (Row row in rows.Where(row => row.ent is not null))
            row.ent.heart.QuickInfect();
    }

    [Scriptable]
    public void PlayGlitchNoise() => scrConductor.PlayImmediately("sndNoiseMed", GlitchNoiseVolume);

    [Scriptable]
    public void ToggleTavoSpectrum(bool on) => TavoWard?.showSpectrum = on;

    [Scriptable]
    public void ToggleTavoLights(bool on) => TavoWard?.ToggleAllLights(on, flash: false);

    [Scriptable]
    public void TurnOnTavoLight(int index) => TavoWard?.TurnOnLight(index);

    [Scriptable]
    public void IncrementTavoLightCounter(bool lightOn) => TavoWard?.IncrementLight(lightOn);

    [Scriptable]
    public void SetTavoLightCounter(int index, bool lightOn) => TavoWard?.SetIncrementalLightCounter(index, lightOn);

    [Scriptable]
    public void StartBrokenLights()
    {
        brokenLightUpdate?.Remove();
        brokenLightUpdate = scrExecuteOnUpdate.Add(FlickerWhenDue);
    }

    [Scriptable]
    public void StopBrokenLights()
    {
        brokenLightUpdate?.Remove();
        brokenLightUpdate = null;
        TavoWard?.ToggleAllLights(false, flash: false);
    }

    private void FlickerWhenDue()
    {
        brokenLightTimer -= Clock.Delta;
        if (brokenLightTimer > 0)
            return;

        AnimateBrokenLight(PickFreeLight());
        brokenLightTimer = Dice.Range(NextBrokenLightMin, NextBrokenLightMax);
    }

    /// <summary>A bulb that is not flickering yet; with all of them busy it gives up and takes the last one it picked.</summary>
    public int PickFreeLight()
    {
        int count = brokenLightsInUse.Length;
        int pick = Dice.Range(0, Math.Max(count, 1));
        for (int picks = 0; count > 0 && brokenLightsInUse[pick]; picks++)
        {
            if (picks == MostLightPicks)
            {
                Log.Info("Loop broke >:(");
                break;
            }

            pick = Dice.Range(0, count);
        }

        return pick;
    }

    /// <summary>The bulb stutters on, stays a moment and stutters off again.</summary>
    public void AnimateBrokenLight(int index)
    {
        if (TavoWard is not { } ward || index >= ward.lights.Length || index >= brokenLightsInUse.Length)
            return;

        brokenLightsInUse[index] = true;
        Node light = ward.lights[index];
        SpriteRenderer bulb = light.Get<SpriteRenderer>()!;
        light.Active = true;
        bulb.Alpha = 0;
        float fade = Dice.Range(FlickerFadeMin, FlickerFadeMax);
        int flickers = Dice.Range(FlickersMin, FlickersLimit);
        Tween.Sequence()
            .Append(FadeBulb(bulb, 1, fade, flickers))
            .AppendInterval(Dice.Range(FlickerHoldMin, FlickerHoldMax))
            .Append(FadeBulb(bulb, 0, fade, flickers))
            .OnComplete(() =>
            {
                light.Active = false;
                brokenLightsInUse[index] = false;
            })
            .WithTarget(bulb);
    }

    private static Tween FadeBulb(SpriteRenderer bulb, float alpha, float seconds, int flickers) =>
        Tween.To(() => bulb.Alpha, value => bulb.Alpha = value, alpha, seconds).Eased(Ease.Flash, 2 * flickers + 1, 0);

    [Scriptable]
    public void HideCustomers(int from, int count) => CoffeeShop?.ShowOrHideCustomers(from, from + count - 1, hide: true, 0);

    [Scriptable]
    public void ShowCustomers(int from, int count) => CoffeeShop?.ShowOrHideCustomers(from, from + count - 1, hide: false, 0);

    [Scriptable]
    public void RandomizeCustomers(int from, int count) => CoffeeShop?.RandomizeCustomers(from, from + count - 1, 0);

    /// <summary>Mirel's row goes behind the ward's front layer, or back to where it was.</summary>
    [Scriptable]
    public void MoveMirelLayer(bool bg)
    {
        if (ScriptRow(Mirel) is not { } mirel)
            return;

        Renderer figure = mirel.character.customAnimation.renderer;
        if (mirelSortOrder == -1)
            mirelSortOrder = figure.SortingOrder;
        (figure.SortingLayer, figure.SortingOrder) = bg ? (BackgroundLayer, BehindTheWardOrder) : (DefaultLayer, mirelSortOrder);
    }

    [Scriptable]
    public void ToggleCoffeeNightLights(bool on) => CoffeeShop?.lights_night.Node.Active = on;

    [Scriptable]
    public void ToggleIconRain(bool toggle) => ToggleSystem(iconParticles?.rainSystem, toggle);

    [Scriptable]
    public void ToggleFastIconRain(bool toggle) => ToggleSystem(iconParticles?.fastRainSystem, toggle);

    [Scriptable]
    public void DeactivateFastIconRain() => iconParticles?.fastRainSystem.Stop();

    [Scriptable]
    public void SetIconBurstPos(float xPerc, float yPerc) =>
        iconParticles?.burstSystem.Node.LocalPosition = new Vector3(xPerc / 100 * Stage.Width, yPerc / 100 * Stage.Height, 0);

    [Scriptable]
    public void ToggleIconBurst(bool toggle) => iconParticles?.burstSystem.Node.Active = toggle;

    [Scriptable]
    public void EmitIconBurst(int amount) => iconParticles?.burstSystem.Emit(amount);

    [Scriptable]
    public void KillAllIconParticles() => iconParticles?.ToggleAllSystemsActive(false);

    private static void ToggleSystem(ParticleEmitter? system, bool toggle)
    {
        if (system is null)
            return;

        system.Node.Active = toggle;
        if (toggle)
            system.Play();
        else
            system.Stop();
    }

    /// <summary>Fades Tavo's ward and the cafe, all but its customers, to that alpha over so many beats from now.</summary>
    [Scriptable]
    public void TweenBGAlpha(float alphaPercent, float durBeats)
    {
        bgAlphaTween?.Kill();
        bgSprites.Clear();
        if (TavoWard is { } ward)
            bgSprites.AddRange(ward.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true));
        if (CoffeeShop is { } cafe)
            bgSprites.AddRange(cafe.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Except(cafe.customers));

        bgAlphaTween = Tween.To(() => bgAlpha, value => bgAlpha = value, alphaPercent / 100, conductor.DurationBeatsToTime(durBeats))
            .WithTarget(this);
    }

    [Scriptable]
    public void SetHospitalX(float x)
    {
        CVRoom[] rooms = game.rooms;
        for (int i = 0; i < rooms.Length; i++)
        {
            if (rooms[i].hospitalWard is { } ward)
                ward.LocalPosition = new Vector3(i * CVRoom.RoomsXOffset + x, WardY, WardZ);
        }
    }

    [Scriptable]
    public void SetTavoHospitalX(float x) => PlaceHospital(room0, 0, x);

    [Scriptable]
    public void SetMirelHospitalX(float x) => PlaceHospital(room1, CVRoom.RoomsXOffset, x);

    private void PlaceHospital(CVRoom room, float roomX, float x)
    {
        if (ScriptExtra(room.hospitalWard, $"hospital ward in room {room.index + 1}") is { } ward)
            ward.LocalPosition = new Vector3(roomX + x, WardY, WardZ);
    }

    [Scriptable]
    public void SneakyKaleidoscope(int room)
    {
        if (game.rooms.ElementAtOrDefault(room) is { } chosen)
            chosen.ShowThemeBackgrounds(CVTheme.Kaleidoscope);
    }
}
