/*
 * Runs a 42-bar sequence from two switches on the conductor's bar number: preactions gives out the
 * row's beats, and actions changes the picture and the row's character. LoadBigAssets makes the
 * noise layer and the credit cards beforehand, hidden or idle until a bar calls for them. Bar 1
 * builds the row and starts the song, and the bars after it rely on that row until bar 41 deletes
 * it. Within a bar, later changes are queued by crotchet through scrExecuteOnCertainBeat. A bar
 * without a case leaves things as the last one set them, and bar 42 hands over to the level
 * select.
 */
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
/// The opening, after the first night: one row while the maker's name, the title and a call to get ready come up, then
/// the credits over a run of the wards the player will come to, the row's patient changing with each card, and an
/// infinite zoom that ends in slow motion on the way to the hub. The level file brings the song's settings and the rank
/// limits; the row, its cues and the stage are this bar script. Sections: logo 1-4, verse 5-12, credits 13-24, verse
/// again 25-32, the zoom 33-40, the end 41-42.
/// </summary>
public sealed class Level_OpeningCreds(CVLevelData data) : LevelBase(data)
{
    public const int BLNormal = 1, BLHalftime = 2;
    /// <summary>
    /// These serve as case labels beside plain bar numbers in the switches below. Moving one leaves
    /// the plain numbers where they are, and a value already taken by another case of the same
    /// switch does not compile.
    /// </summary>
    public const int BarVerse1 = 5, BarHalftime = 13, BarVerse2 = 25, BarVerse2Infinite = 33, BarGameOver = 41;
    public const int BLVerse1 = 1, BLVerse2 = 2, BLBridge = 8, BLChorus1 = 5;
    public const int BarChorus = 21, BarPrechorus1 = 13, BarChorusSnare = 25, BarBridge = 29, BarPrechorus2 = 37, BarChorus2 = 45;
    public const int BarChorus2Snare = 49;

    public const string Song = "sndOpeningCredits";
    /// <summary>
    /// At 94 beats a minute a crotchet lasts about 0.64 seconds, so 42 bars of four come to 168
    /// crotchets, or about 107 seconds.
    /// </summary>
    public const int Bpm = 94, CrotchetsPerBar = 4, LastBar = 42;

    /// <summary>
    /// Both are 1 but play different parts: Patient picks the row, as in rows[Patient], while Loop
    /// is the number by which the repeating beat is started and stopped.
    /// </summary>
    private const int Patient = 1, Loop = 1;
    private const float Tick = 0.5f, SlowTick = 1, FastTick = 0.25f;
    // The title is as large as fits on one line of the stage in the title font.
    private const int TitleSize = 60, MakerSize = 28, MakerWordSize = 15, ReadySize = 32;
    /// <summary>
    /// The fade takes half of the wait before the hub, which leaves half a second of black; keep it
    /// the shorter of the two, or the hub cuts into the fade.
    /// </summary>
    private const float FadeSeconds = 0.5f, SecondsToTheHub = 1;
    private const float ZoomBorderOffset = -0.33f, ZoomFactor = 5;

    /// <summary>The ember bloom of the rooftop: a deep orange.</summary>
    private static readonly Color RooftopEmbers = Color.FromRgb(0xDA2800);

    /// <summary>The themes that the credits pass through, loaded before play so that none takes a frame to appear.</summary>
    private static readonly CVTheme[] PreloadedThemes =
    [
        CVTheme.Rooftop, CVTheme.VirezarodNight, CVTheme.Intimate, CVTheme.NeonMuseum, CVTheme.Matrix, CVTheme.DojoTechno,
        CVTheme.VirezarodDay, CVTheme.PoliticiansRally,
    ];

    /// <summary>The maker's name types itself out, then "present".</summary>
    private static readonly (float beat, string text, int size)[] MakerTexts =
    [
        (0, "LANTERN   ", MakerSize), (0.25f, "LANTERN   \n", MakerSize), (1, "LANTERNFOLD\n", MakerSize),
        (1.75f, "LANTERNFOLD\nWORKS", MakerSize), (2.5f, "PRESENT", MakerWordSize),
    ];

    /// <summary>"Get ready", which blinks out on the last beat of the bar before the first cue.</summary>
    private static readonly (float beat, string text)[] ReadyTexts =
    [
        (0, "GET\n"), (0.5f, "GET\n"), (1.5f, "GET\nREADY"), (2, "GET\nREADY"), (3, "GET\nREADY"), (3.05f, Blank),
        (3.25f, "GET\nREADY"), (3.3f, Blank), (3.5f, "GET\nREADY"), (3.55f, Blank), (3.75f, "GET\nREADY"), (3.8f, Blank),
    ];

    private const string Blank = "[blank]";

    public Background? noise;
    public CVCreditsNames? credits;
    /// <summary>
    /// Held from bar 1 so that FirstVerse can end this tracker; the other trackers of SetTheStage
    /// are not kept.
    /// </summary>
    public scrVolumeTracker? volTracker1;

    public override void Init()
    {
        songsUsed = [Song];
        multiroom = true;
        fullResolutionRenderTextures = true;
        heartExplodeType = HeartExplodeType.GatherAndCeil;
        levelType = LevelType.Intro;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        // The base's own loading steps are passed on one by one and finish before anything below
        // runs.
        foreach (Wait step in base.LoadBigAssets())
            yield return step;

        // Made here but kept hidden; SetTheStage shows it on bar 1 and FirstVerse hides it again.
        noise = Vfx.AddBg("Noise", [0, 1, 2, 3], 60, isForeground: true, room: 0);
        noise.visible = false;
        Vfx.spriteGlowColor = Color.White;
        Vfx.spriteGlowPower = 0.75f;
        room0.LoadLightStrip();
        foreach (CVTheme theme in PreloadedThemes)
        {
            PreloadTheme(theme, 0, 0);
        }

        credits = LoadLevelAsset<CVCreditsNames>();
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        // The repeating beat starts on bar 5, stops on 13, starts again on 25 and stops on 41.
        // While it is off, bars 13 to 24 place their beats singly, so a new section there needs
        // its own AddBeat.
        switch (conductor.barNumber)
        {
            case 1: SetTheStage(); break;
            case BarVerse1:
                SetHitSound("sndReverbClap");
                game.OnBeatClassic(Loop, Patient, startbeat: 0, tick: Tick, cyclefreq: 1, SwingBeatType.Normal);
                break;
            case BarHalftime: game.OffBeat(Loop); AddBeat(Patient, startBeat: 0, SlowTick); break;
            // The single beats thicken towards the second verse: one every other bar from 13 to 19
            // with a tick of 1, one a bar from 21 to 23 with a tick of 0.5, then two in bar 24
            // with a tick of 0.25.
            case 15 or 17 or 19: AddBeat(Patient, startBeat: 0, SlowTick); break;
            case 21 or 22 or 23: AddBeat(Patient, startBeat: 0, Tick); break;
            case 24: AddBeat(Patient, startBeat: 0, FastTick); AddBeat(Patient, startBeat: 2, FastTick); break;
            case BarVerse2: game.OnBeat(Loop); break;
            case BarGameOver: game.OffBeat(Loop); break;
        }
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1: ShowMaskedTexts(MakerTexts.Select(text => (text.beat, text.text, text.size))); break;
            case 2: scrExecuteOnCertainBeat.Add(() => Vfx.ShowMaskedText("CORVELLE", TitleSize, titleStyle: true), 0); break;
            case 3: TheComet(); break;
            case 4: GetReady(); break;
            case BarVerse1: FirstVerse(); break;
            case 9:
                Theme(CVTheme.CubesFallingNiceBlue);
                Vfx.SetSpriteMode(SpriteMode.Silhouette, Color.Black);
                break;
            case BarHalftime: Halftime(); break;
            case 15: Patient1(Character.Barista); break;
            case 17: Rooftop(); break;
            case 19:
                // Rooftop's tween writes this position, so it is killed before the reset; the
                // other way round, a tween still running could move the background off zero again
                // under the new theme.
                room0.backgroundContainerCamera.KillTweens();
                room0.backgroundContainerCamera.LocalPosition = Vector3.Zero;
                Credit(CVTheme.VirezarodNight, credits?.creditTwo, Character.SamuraiBoss);
                break;
            case 21: Credit(CVTheme.DojoTechno, credits?.creditThree, Character.Samurai); break;
            case 22: Credit(CVTheme.PoliticiansRally, credits?.creditFour, Character.Politician); break;
            case 23: Theme(CVTheme.Intimate); credits?.HideAll(); Patient1(Character.Boy); break;
            case 24: LastCredits(); break;
            case BarVerse2: WhiteFlash(); Theme(CVTheme.CrossesFalling); Patient1(Character.Samurai); break;
            case BarVerse2Infinite: Zoom(beatSynced: true, gc.curveInfiniteZoomPulse, 1); break;
            // Two speeds climb separately: the zoom's own goes 1, 2, 3 on bars 33, 37 and 39,
            // while the visual speed goes to 2 on bar 37, to 3 on bar 40 and down to 0.5 on bar
            // 41.
            case 37: Zoom(beatSynced: false, gc.curveLinear, 2); game.SetVisualSpeed(2); break;
            case 39: game.SetVisualSpeed(2); ZoomSpeed(3); break;
            case 40: game.SetVisualSpeed(3); ZoomSpeed(3); break;
            case BarGameOver:
                WhiteFlash();
                Vfx.infiniteZoom = false;
                // The row is gone from here on, so nothing later may call Patient1 or give it
                // beats.
                game.DeleteRow(Patient, beat: 0, deleteShadowRow: true, repositionRows: false);
                game.SetVisualSpeed(0.5f);
                break;
            case LastBar: FinishOpeningCreds(); break;
        }
    }

    private void SetTheStage()
    {
        scrQuad overlay = Vfx.GetRoomOverlay(0);
        overlay.SetColor(Color.Black);
        // The overlay's alpha is one minus the tracked value: 0 gives full black, 0.25 gives an
        // alpha of 0.75, and 1 clears the room. The vignette below follows the same rule.
        volTracker1 = scrVolumeTracker.Add(s => overlay.SetColor(Color.Black.WithAlpha(1 - s)), 0.5f, 1);
        scrVolumeTracker.Add(s => Vfx.SetVignetteAlpha(1 - s), 0, 1);
        room0.showTextAboveBeatboxes = true;
        noise?.visible = true;
        Vfx.SetVignette(true);
        room0.kaleidoscopeModeEmbers = true;
        SetBPM(Bpm);
        PlayMusic(Song);
        conductor.crotchetsPerBar = CrotchetsPerBar;
        game.MakeRow(RowType.Classic, Patient, Tick, Character.Samurai, room: 0, animate: true, present: true);
        conductor.visualBeatLengthMultiplier = 1;
        // Needs the row that MakeRow has just added.
        rows[Patient].rowSound = "sndShaker";
        scrVolumeTracker.Add(s => Vfx.scrollYMultiplier = s, 0.1f, 6);
        scrVolumeTracker.Add(s => noise?.SetAlpha(gc.noiseMultiplier * s), 0, 5);
    }

    /// <summary>The first player's clap on classic rows, its volume, pitch and pan kept.</summary>
    private static void SetHitSound(string sound) => CVGameSounds.Set(GameSoundType.ClapSoundP1Classic, sound);

    private static void ShowMaskedTexts(IEnumerable<(float beat, string text, int size)> texts)
    {
        foreach ((float beat, string text, int size) in texts)
        {
            // The loop variables are new on each pass, so every queued call keeps its own text and
            // size.
            scrExecuteOnCertainBeat.Add(() => Vfx.ShowMaskedText(text, size), beat);
        }
    }

    private void TheComet()
    {
        // Takes down the title that bar 2 put up, which has no end of its own.
        scrExecuteOnCertainBeat.Add(Vfx.HideMaskedText, 0);
        Background comet = Vfx.AddObstruction("CometCutoutSpace", 0, 4).SetColor(Color.Black).SetBackgroundOrder(10)
            .SetLayer(GC.GameHUDLayer).SetForeground();
        comet.SetScale(1);
    }

    private void GetReady()
    {
        // Each blink on the last beat lasts 0.05 of a crotchet, about 32 milliseconds at this
        // tempo.
        ShowMaskedTexts(ReadyTexts.Select(text => (text.beat, text.text, ReadySize)));
        // With four crotchets to the bar, crotchet 4 is the start of the next bar, where the first
        // verse begins.
        scrExecuteOnCertainBeat.Add(Vfx.HideMaskedText, 4);
    }

    private void FirstVerse()
    {
        WhiteFlash();
        Theme(CVTheme.CrossesStraight);
        noise?.visible = false;
        // Ended at 1, the value at which the overlay is clear; left running, the tracker would go
        // on darkening the room whenever its value fell.
        volTracker1?.Delete(finalValue: 1);
        SetUpFlashMarginFeedback(RowType.Classic, 1, flash: false);
    }

    private void Halftime()
    {
        AddThemeFX(CVThemeFX.BassDropOnHit, 0, -999, -999, -999, -999, Ease.Linear, Color.Black.WithAlpha(0));
        AddThemeFX(CVThemeFX.ShakeOnHeartBeat, 0, -999, -999, -999, -999, Ease.Linear, Color.Black.WithAlpha(0));
        WhiteFlash();
        MarginFlashFeedback(active: false, keepCompleteMiss: true);
        Theme(CVTheme.Matrix);
        // The silhouettes, black since bar 9, turn white here and last until Rooftop sets the mode
        // to None on bar 17, so the character of bar 15 is also seen as a silhouette.
        Vfx.SetSpriteMode(SpriteMode.Silhouette, Color.White);
        Vfx.spriteGlowColor = Color.White;
        Vfx.spriteGlowPower = 0.75f;
    }

    private void Rooftop()
    {
        WhiteFlash();
        Vfx.SetSpriteMode(SpriteMode.None);
        Patient1(Character.Veduz);
        Theme(CVTheme.Rooftop);
        float d = gc.opening_rooftopYDistance, seconds = gc.opening_rooftopYDuration;
        Node background = room0.backgroundContainerCamera, rowsUp = room0.rowContainer;
        // Read before the tween starts, since the target is counted from it. The background goes
        // to d and the rows to their own height plus d: from 0 and -30 with d at 100, they end at
        // 100 and 70. Sharing the duration and ease keeps the two in step.
        float rowsFrom = rowsUp.LocalY;
        Tween.To(() => background.LocalY, y => background.LocalPosition = new Vector3(0, y, 0), d, seconds)
            .Eased(gc.opening_rooftopYEase).WithTarget(background);
        Tween.To(() => rowsUp.LocalY, y => rowsUp.LocalY = y, rowsFrom + d, seconds).Eased(gc.opening_rooftopYEase).WithTarget(rowsUp);
        ShowCredit(credits?.creditOne);
        room0.emberBloom?.Tint = RooftopEmbers;
    }

    private void LastCredits()
    {
        Credit(CVTheme.NeonMuseum, credits?.creditFive, Character.HoodieBoy);
        // Crotchet 2 is also where preactions puts the bar's second beat, so the new character
        // arrives with it. The vertical strip then lasts a crotchet and a half.
        scrExecuteOnCertainBeat.Add(() =>
        {
            Theme(CVTheme.VirezarodDay);
            credits?.HideAll();
            Patient1(Character.SamuraiBoss);
            room0.beatboxVerticalStrip = true;
        }, 2);
        scrExecuteOnCertainBeat.Add(() => room0.beatboxVerticalStrip = false, 3.5f);
    }

    private void Credit(CVTheme theme, Node? card, Character patient)
    {
        Theme(theme);
        ShowCredit(card);
        Patient1(patient);
    }

    private void ShowCredit(Node? card)
    {
        // With no card, as when the credits did not load, the card is skipped and the caller's
        // theme and character still change.
        if (card is not null)
            credits?.ShowThis(card);
    }

    /// <summary>The white flash that marks each new section, left out for players who asked for fewer flashes.</summary>
    private static void WhiteFlash()
    {
        if (!game.reducedFlash)
            Vfx.Flash(scrVfxControl.AllRooms);
    }

    private void Theme(CVTheme theme) => ShowThemeBackgrounds(
        theme, 0, disableEffects: true, hideOtherBackgrounds: true, affectRowContainers: true, firstRowOnFloorHack: false,
        paintRows: true, variant: 0);

    /// <summary>
    /// An entity that is no longer alive is passed over, but the row itself must exist, which holds
    /// from bar 1 until bar 41.
    /// </summary>
    private void Patient1(Character character) => rows[Patient].ent.IfAlive()?.ChangeCharacter(character, showParticles: false);

    private void Zoom(bool beatSynced, Curve curve, float speed)
    {
        WhiteFlash();
        // Switched on before beatParade is read; if that is still null, the settings are dropped.
        // Bar 37 calls this again during the zoom to trade the pulse for a steady curve, while
        // ZoomSpeed changes the speed alone, without a flash.
        Vfx.infiniteZoom = true;
        if (Vfx.beatParade is { } zoom)
            (zoom.beatSynced, zoom.borderOffset, zoom.factor, zoom.curve, zoom.speed) = (beatSynced, ZoomBorderOffset, ZoomFactor, curve, speed);
    }

    private static void ZoomSpeed(float speed) => Vfx.beatParade?.speed = speed;

    /// <summary>The picture goes black, and a second later the hub comes up.</summary>
    [Scriptable]
    public void FinishOpeningCreds()
    {
        Vfx.FadeOut(FadeSeconds, scrVfxControl.AllRooms);
        // Counted in unscaled time, so a slowed game clock does not stretch the wait. The mistakes
        // are saved before the level is left.
        Tween.After(SecondsToTheHub, () =>
        {
            game.mistakesManager.SaveMistakesData();
            scnBase.GoToLevelSelect();
        }).Unscaled().WithTarget(this);
    }
}
