/*
 * Runs a rhythm level as a cue sheet: preactions and actions each switch on conductor.barNumber.
 * LoadBigAssets makes the skyline, couple and shadow layers and hides them, and has to run before
 * bar 1, when SetTheWard moves the last two out of view. Dialogue callbacks hand the game back
 * from talk to play. From EndingBar on, TheEnding checks the rank at each bar and either starts
 * PlayFinalAnimation and holds the results back, or begins the results sooner.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.StoryMode;

/// <summary>
/// Denno's night. Awake in his ward, he keeps time with Zeveve at the window until she runs off; a white flash, and the
/// two of them are on the roof over the rainy city, where in one player's hands the doctor takes the roof row. A
/// passing rank ends on them under the skyline, which drops away as they rise into view.
/// </summary>
public sealed class Level_Intimate : IntimateLevel
{
    public const string Song = "sndIntimateExtended";

    private const float HeartGather = 0.5f;
    private const float CoupleFps = 1.5f;
    private static readonly int[] CoupleFrames = [0, 1];
    private const float BelowTheView = 300;

    /// <summary>The rain of the roof.</summary>
    private const float RainFade = 0.74f, RainIntensity = 0.37f, RainDirectionX = -0.207f, RainSize = 1.66f,
        RainSpeed = 0.323f, RainDistortion = 0.105f;

    private const float RowGlowAlpha = 0.3f;
    private const int OnTopHands = 4;

    /// <summary>Where the results come, for a rank that passes and for one that does not.</summary>
    public static readonly int[] PassingResultBars = [30, 31, 32], FailingResultBars = [27, 38, 39];

    /// <summary>The last animation: how long it takes, and where the layers end up.</summary>
    private const float FinalCrotchets = 16, FinalPause = 0.5f, BackCityY = 28, FrontCityY = 35, CoupleTop = 132,
        ShadowBelowCouple = 10, ShadowOpacity = 1.49f, ShadowWhiteSeconds = 2;

    private const float RoofCrotchetsUntilDoctor = 7;

    public Background couple = null!, shadow = null!;
    public CVBoyWard? boyWard;

    public Level_Intimate(CVLevelData data)
        : base(data)
    {
    }

    protected override int FlashRoom => 0;

    protected override CVBase? Ward => boyWard;

    public override void Init()
    {
        heartExplodeType = HeartExplodeType.GatherAndCeil;
        songsUsed = [Song];
        heartExplodeMultiplier = HeartGather;
        hideHandsAfterStart = true;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        AddSkyline(look: "");
        couple = Vfx.AddBgSingle("Intimate_CoupleSS", CoupleFrames, CoupleFps, room: 0, isForeground: false);
        shadow = Vfx.AddBgSingle("Intimate_Lighting_ShadowSS", room: 0, isForeground: false).SetAlpha(0);
        // The array takes the references as they stand, so it is filled only once the layers
        // exist; Hide then covers all five.
        skyBackgrounds = [sky, cityBack, cityFront, couple, shadow];
        Hide(skyBackgrounds);
        boyWard = LoadLevelAsset<CVBoyWard>();
        boyWard.Node.LocalXY = WardAt;
        ink?.Load(dialogueName);
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        int bar = conductor.barNumber;
        switch (bar)
        {
            case 1: SetTheWard(); break;
            case 3:
                Face(PatientRow, "neutral");
                State(GameState.Handmode);
                game.RepositionRowsAndStrips(instant: false);
                break;
            case 15:
                if (GC.twoPlayerMode)
                    game.ChangeRowPlayers(singleplayer: false, [CVPlayer.P1], warningFlash: true, indexOffset: PatientRow);
                conductor.crotchetsPerBar = LongBar;
                break;
            case 16:
                // The CPU's character is set before ChangeRowPlayers brings the CPU in below. With
                // two players it is set as well, but no row changes hands at this bar.
                if (rows.ElementAtOrDefault(RoofRow) is { } roof)
                    roof.cpuCharacter = Character.Veduz;
                if (!GC.twoPlayerMode)
                    game.ChangeRowPlayers(singleplayer: true, [CVPlayer.P1, CVPlayer.CPU], RoofCrotchetsUntilDoctor, PatientRow);
                conductor.crotchetsPerBar = LongBar;
                break;
            case EndingBar: ClearTheRowsForTheEnding(); break;
        }

        // Results are reached only through this check, so a result bar earlier than EndingBar
        // would never fire. On EndingBar itself the rows are cleared first.
        if (bar >= EndingBar)
            TheEnding(bar);
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1:
                State(GameState.Cutscene);
                Face(PatientRow, "barely");
                game.handControllerOnTop.SetHandsInFront(inFront: false);
                // The talk waits for beat 1, and its end returns the game to Handmode. Bar 3 in
                // preactions sets Handmode too, whether or not the talk is over.
                scrExecuteOnCertainBeat.Add(() => Say("Intro", () => State(GameState.Handmode)), 1);
                break;
            case 14:
                boyWard?.GirlRun();
                // Held until beat 6, so that her run has begun before the talk breaks in.
                scrExecuteOnCertainBeat.Add(Interruption, 6);
                break;
            case 15: TransitionToSkylineBackground(); break;
            case 26: ShowEveryBeatIfDoingWell(); break;
        }
    }

    private void SetTheWard()
    {
        // In debug the 1 key plays the last animation alone, without waiting for EndingBar,
        // checking the rank or advancing the results.
        if (DebugSettings.instance.Debug)
            scrExecuteOnUpdate.Add(() =>
            {
                if (Keyboard.Pressed(Key.Alpha1))
                    game.StartRoutine(PlayFinalAnimation());
            });
        Vfx.BgColor(CVPresetColors.Black, 0);
        RainFilter rain = AddRain();
        (rain.Fade, rain.Strength, rain.DirectionX, rain.Size, rain.Speed, rain.Distortion) =
            (RainFade, RainIntensity, RainDirectionX, RainSize, RainSpeed, RainDistortion);
        PlaceRows(room0);
        if (GC.twoPlayerMode)
            MarkRowInCorner(PatientRow, rightCorner: false);
        GlowRows(RowGlowAlpha);
        if (!GC.twoPlayerMode)
            SetHandToVeduz(OnTopHands, rightHand: false);
        // Both layers are switched on here but wait 300 below where they were loaded, the shadow
        // still at alpha 0. The shift is relative, so a second call would lower them by another
        // 300.
        foreach (Background layer in new[] { couple, shadow })
        {
            layer.visible = true;
            layer.Node.LocalY -= BelowTheView;
        }
    }

    private void Interruption()
    {
        State(GameState.HandmodePreCutscene);
        Face(PatientRow, "surprised");
        Vfx.ShoutEffect();
        Say(GC.twoPlayerMode ? "Interruption1_TwoPlayer" : "Interruption1", () =>
        {
            State(GameState.Handmode);
            game.handControllerOnTop.UpdateHandsPositions(HandUpdateType.BothHands, 1, shakeOnSettle: true);
        });
    }

    /// <summary>A passing rank gets the last animation and its results late; any other rank its results at once.</summary>
    private void TheEnding(int bar)
    {
        // The verdict is worked out afresh at each bar, so a mistake counted after EndingBar could
        // change which list of bars is used below.
        bool passing = GetRankFromMistakes().passed;
        if (passing && bar == EndingBar)
            game.StartRoutine(PlayFinalAnimation());
        // Each listed bar advances the results by one step. With a passing rank bar 27 does
        // nothing and the steps fall on 30, 31 and 32; otherwise they fall on 27, 38 and 39.
        if ((passing ? PassingResultBars : FailingResultBars).Contains(bar))
            AdvanceResults();
    }

    private IEnumerable<Wait> PlayFinalAnimation()
    {
        // The skyline is stopped before the pause, so the picture holds still for half a second
        // before the layers start to move.
        foreach (Background layer in new[] { cityBack, cityFront, sky })
            layer.velocity = Vector2.Zero;
        yield return Wait.Seconds(FinalPause);
        game.handControllerOnTop.Show(false);
        // Turns beats into seconds at the tempo of this moment: at 120 beats a minute a crotchet
        // is 0.5 seconds, so 16 take 8. A later tempo change does not alter tweens already
        // started.
        float seconds = FinalCrotchets * conductor.crotchet;
        cityBack.Node.TweenLocalY(BackCityY, seconds).Eased(Ease.OutQuad);
        cityFront.Node.TweenLocalY(FrontCityY, seconds).Eased(Ease.OutQuad);
        // CoupleTop is lowered by half the view's height. If that height were 200, the couple
        // would stop at 32 and the shadow at 22.
        float coupleY = CoupleTop - scrVfxControl.CVHeight / 2f;
        couple.Node.TweenLocalY(coupleY, seconds).Eased(Ease.OutQuart);
        shadow.Node.TweenLocalY(coupleY - ShadowBelowCouple, seconds).Eased(Ease.OutQuart);
        // The light comes partway through the rise: with 8 seconds and a denominator of 4 it
        // starts after 2. A larger denominator brings it sooner.
        Timer.Add(LightTheShadow, seconds / gc.intimate_shadowDelayDenominator, ignoreTimeScale: true);
    }

    /// <summary>The shadow turns to light: drawn over what is below it, brighter than opaque, fading up to white.</summary>
    private void LightTheShadow()
    {
        shadow.usesOwnShaderData = true;
        // Source colour is weighted by its own alpha and added to what is below, weighted by the
        // alpha there. Over an opaque ground nothing is dimmed: 0.4 at alpha 0.5 over 0.3 gives
        // 0.5.
        shadow.shaderData.blendFirst = BlendFactor.SrcAlpha;
        shadow.shaderData.blendSecond = BlendFactor.DstAlpha;
        shadow.shaderData.opacity = ShadowOpacity;
        // White here has full alpha, so this tween also undoes the alpha of 0 set in
        // LoadBigAssets.
        shadow.tiledSprite.DOColor(Color.White, ShadowWhiteSeconds);
    }
}
