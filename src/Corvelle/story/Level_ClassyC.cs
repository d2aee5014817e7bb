using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Engine.Graphics;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.StoryMode;

/// <summary>
/// The challenge edition of the dinner dance, all of it written here: 32 bars at 130 to the disco cut of its song, which
/// holds its breath on every seventh crotchet. A samurai's classic row and a barista's one-shot row trade the cues, the
/// count is called in Chinese across the screen, and the kaleidoscope and the barista's glow follow how loud the music is.
/// </summary>
public sealed class Level_ClassyC : LevelBase
{
    public const string Song = "sndDiscoC";
    public const float Bpm = 130;

    /// <summary>The rows by their numbers: the samurai, the boy, the bodybuilder, the stick, the barista and the last samurai.</summary>
    public const int Samurai = 1, Boy = 2, Bodybuilder = 3, StickRow = 4, Barista = 5, LastSamurai = 6;

    public const double ColorBase = 30.0;

    private const float RowTick = scnGame.RowTick;
    private const float QuietColor = 0.03f, LoudColor = 0.3f, QuietScroll = 0.1f, LoudScroll = 6;
    private const float AdditiveLift = 0.4f, AdditiveAlphaScale = 6, BorderGreenScale = 20, BorderAlphaScale = 10;
    private const int ShakeJitters = 10, ShakeAmount = 5, BigShakeJitters = 30;
    private const float LowCountY = 30, LowCountTravel = 5, HighCountY = 100, HighCountTravel = 3;
    private const float HalfSpeed = 0.25f, WaveScale = 1.5f;

    /// <summary>
    /// The three classic rows pulse on the same crotchets, on top of the pause's clicks and the claps: each plays at half
    /// its volume, so that together they leave room in the mix.
    /// </summary>
    private const float StackedRowVolume = 0.5f;

    /// <summary>The count called in bars 1 to 12, and the Chinese numbers of each crotchet.</summary>
    public static readonly string[] CountWords = ["yi", "er", "san", "si", "wu", "liu", "qi"];

    private static readonly Color Avocado = CVUtils.ARGBToColor(0xFFA2C257), DarkGray = CVUtils.ARGBToColor(0xFF404040);

    public Color colorMultiplierA = new(0.33333334f, 0, 0.13333334f, 1);
    public Color colorMultiplierB = new(0, 0.13333334f, 0.33333334f, 1);
    public float colorPowerA = 30, colorPowerB = 30;

    public scrExecuteOnEveryHB? cycler, shakeybeat;

    public Level_ClassyC()
    {
    }

    public override void Init()
    {
        songsUsed = [Song];
        heartExplodeType = HeartExplodeType.GatherAndCeil;
        multiroom = true;
        missesToCrackHeart = 2;
        levelType = LevelType.Challenge;
        game.animationRush = game.animationRushSpecial;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        specialSpeedHack = 1;
        MirrorTheKaleidoscopeIntoRoom1();
        Vfx.AddMatrixBackgrounds(0, 1, 0.1f);
        Vfx.AddMatrixBackgrounds(0, 1.25f, 0.3f);
        scrVolumeTracker.Add(value => Vfx.scrollYMultiplier = value, QuietScroll, LoudScroll);
        Vfx.AddMatrixBackgrounds(1, 1, 1);
        room1.camera.BackgroundColor = Color.Black;
        Vfx.AddMatrixBackgrounds(2, 1, 1);
        yield return Wait.NextFrame;
    }

    /// <summary>Room 0's kaleidoscope is drawn behind room 1, which keeps the picture and clears only depth over it.</summary>
    private void MirrorTheKaleidoscopeIntoRoom1()
    {
        room0.kaleidoscopeMode = true;
        room0.camera.ClearMode = ClearMode.Color;
        if (room0.kaleidoscope?.kaleidoCam is { } mirror)
            (mirror.Target, mirror.Depth) = (room1.camera.Target, room1.camera.Depth - 1);
        room1.camera.ClearMode = ClearMode.DepthOnly;
    }

    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1: SetTheStage(); break;
            case 3: Players(0, CVPlayer.P2); break;
            case 4:
                game.statusText.SetStatusText("count!");
                rows[Samurai].SetBeatSkipsLegacy("---xxx");
                game.MakeRow(RowType.Classic, Boy, 0.5f, Character.Boy, CVPlayer.P1, CVPlayer.P1, room: 0);
                break;
            case 5:
                game.statusText.SetStatusText(null);
                rows[Boy].rowSound = "sndClosedHat";
                rows[Boy].rowSoundVolMultiplier = StackedRowVolume;
                Players(0, CVPlayer.P1, CVPlayer.P2);
                game.OnBeatClassic(2, Boy, 0, RowTick);
                rows[Samurai].SetBeatSkipsLegacy("------");
                rows[Boy].SetBeatSkipsLegacy("------");
                break;
            case 9:
                Players(0, CVPlayer.P2, CVPlayer.P1);
                game.statusText.SetStatusText(null);
                game.OnBeatClassic(3, Boy, 4, RowTick);
                break;
            case 12: CountToFour(); break;
            case 13: SlowTheDrop(); break;
            case 16 or 22: Players(6, CVPlayer.P1, CVPlayer.P1, CVPlayer.P2); break;
            case 17:
                room0.camera.BackgroundColor = CVUtils.RGBAToColor(0x1B3B52FF);
                game.SetVisualSpeed(1);
                specialSpeedHack = 1;
                game.ChangeLoopOneshot(5, 0, 1);
                break;
            case 18:
                game.SetOneshotSpillover(5, true);
                Players(6, CVPlayer.P2, CVPlayer.P2, CVPlayer.P1);
                break;
            case 19: HandTheLastCueOn(); break;
            case 20: LastSamuraiBeats(); break;
            case 21:
                for (int alarm = 1; alarm <= 3; alarm++)
                    game.OnBeat(alarm);
                break;
            case 24: game.MakeRow(RowType.Classic, Bodybuilder, 0.25f, Character.Bodybuilder, CVPlayer.P1, CVPlayer.P1, room: 0); break;
            case 25: game.OnBeatClassic(4, Bodybuilder, 0, RowTick); break;
            case 26: Players(6, CVPlayer.P2, CVPlayer.P2, CVPlayer.P1); break;
            case 27: game.OnBeatClassic(4, Bodybuilder, 4, RowTick); break;
            case 29: game.OffAllBeatLoops(); break;
            case 30:
                foreach (int row in (int[])[Samurai, Boy, Bodybuilder])
                    game.DeleteRow(row, 0, deleteShadowRow: true, repositionRows: false);
                break;
        }

        if (conductor.barNumber == 16)
            game.OneshotWarn(5, 1, sayReady: true, sayGo: true);
    }

    private void SetTheStage()
    {
        pauseOnBeatSeven = true;
        game.nurseCount = true;
        SetBPM(Bpm);
        game.MakeRow(RowType.Classic, Samurai, 1, Character.Samurai, CVPlayer.P1, CVPlayer.P1, scnGame.DontWantShadowRows, room: 0);
        PlayMusic(songsUsed![0]);
        rows[Samurai].rowSoundVolMultiplier = StackedRowVolume;
        game.OnBeatClassic(1, Samurai, 0, RowTick);
        room0.camera.BackgroundColor = DarkGray;
        rows[StickRow].rowSound = "sndStick";
        Row barista = game.MakeRow(RowType.Oneshot, Barista, 1, Character.Barista, CVPlayer.P1, CVPlayer.P1, room: 1);
        barista.ent?.SetBorderColor(Color.White, glowPower: 1);
        barista.rowSound = "sndKickEcho";
        LevelEvent_SetClapSounds.SetPlayerHitSounds(
            RowType.Oneshot, new SoundData(false, "ClapHitMassivePreEcho"), new SoundData(false, "ClapHitMassivePreEchoP2"), null);
        game.MakeRow(RowType.Classic, LastSamurai, 1, Character.Samurai, CVPlayer.P1, CVPlayer.P1, room: 2);
        room2.camera.BackgroundColor = CVUtils.ARGBToColor(0x00002E00);
        scrVolumeTracker.Add(ColorTheRoom, QuietColor, LoudColor);
    }

    /// <summary>For two players, hands rows from row 1 on to the players given, flashing those that change.</summary>
    private static void Players(float crotchet, params CVPlayer[] players) =>
        game.ChangeRowPlayers(singleplayer: false, players, crotchet, indexOffset: Samurai, warningFlash: true);

    /// <summary>Bar 12: the count to four, the barista's count-in, and the boy's last two beats, the second for her button.</summary>
    private void CountToFour()
    {
        (string sound, float crotchet)[] count =
        [
            ("ChineseCount1", 0), ("ChineseCount2", 1), ("ChineseCount1", 0), ("ChineseCount2", 0.5f), ("ChineseCount3", 1),
            ("ChineseCount4", 1.5f),
        ];
        // The first call is written twice at the same moment: one voice is enough, two would only be twice as loud.
        foreach ((string sound, float crotchet) in count.Distinct())
            conductor.PlayBeatInCrotchets(CountVoice + sound, crotchet);
        game.nurseCount = false;
        game.OneshotWarn(3, 2, sayReady: false, sayGo: true);
        game.OffBeat(2);
        game.OffBeat(3);
        game.AddBeat(Boy, 0, 0.5f);
        game.AddBeat(Boy, 4, 0.5f)?.SetTransferRow(Barista);
    }

    /// <summary>Hollin's voice calls the count to four, over the nurse's.</summary>
    public const string CountVoice = "sndHollin - ";

    private void SlowTheDrop()
    {
        scrBeatLoopOneshot loop = game.OnBeatOneshotConstInterval(5, Barista, 0, 2);
        (loop.visualSpeedChange, loop.autoSetWeights) = (false, false);
        Players(0, CVPlayer.P2, CVPlayer.P1);
        for (int alarm = 1; alarm <= 3; alarm++)
            game.OffBeat(alarm);
        rows[Bodybuilder].rowSound = "sndHammer";
        rows[Bodybuilder].rowSoundVolMultiplier = StackedRowVolume;
        rows[Bodybuilder].SetBeatSkipsLegacy("--x--x");
        shakeybeat = scrExecuteOnEveryHB.Add(() => Vfx.ShakeCam(ShakeJitters, ShakeAmount, 0));
        if (rows[Barista].ent is { } barista)
            (barista.oneshotRowController.waveHeightMultiplier, barista.oneshotRowController.waveWidthMultiplier) = (WaveScale, WaveScale);
        specialSpeedHack = HalfSpeed;
        game.SetVisualSpeed(HalfSpeed);
    }

    /// <summary>Bar 19: three waves on the barista's row, and a fourth that the last samurai's button answers.</summary>
    private void HandTheLastCueOn()
    {
        game.KillOneshot(5, 0);
        foreach (float crotchet in (float[])[0, 2, 4])
            AddBeatOneshot(Barista, crotchet, 1);
        if (AddBeatOneshot(Barista, 7, 1).beat is { } last)
            last.SetTransferRow(LastSamurai);
    }

    private void LastSamuraiBeats()
    {
        for (int alarm = 1; alarm <= 3; alarm++)
            game.OffBeat(alarm);
        game.AddBeat(LastSamurai, 0, 0.5f);
        game.AddBeat(LastSamurai, 4, 0.33333334f)?.SetOnDestroy(() => Vfx.ShakeCam(BigShakeJitters, ShakeAmount, 2));
    }

    /// <summary>The kaleidoscope's two colours and the barista's glow, brighter as the music gets louder.</summary>
    private void ColorTheRoom(float x)
    {
        if (rows[Barista].ent is not { } barista)
            return;

        Color a = Scaled(colorMultiplierA, x), b = Scaled(colorMultiplierB, x);
        if (room0.kaleidoscope is { } kaleidoscope)
            (kaleidoscope.colorA, kaleidoscope.colorB) = (Brightened(a, colorPowerA * x), Brightened(b, colorPowerB * x));
        Color mid = new((a.R + b.R) / 2, (a.G + b.G) / 2, (a.B + b.B) / 2, 1);
        barista.SetAdditiveColor(new Color(Lift(mid.R), Lift(mid.G), Lift(mid.B), x * AdditiveAlphaScale));
        barista.SetBorderColor(new Color(1, x * BorderGreenScale, 1, x * BorderAlphaScale), glowPower: 1);
    }

    private static Color Scaled(Color c, float x) =>
        new(c.R * x * (float)ColorBase, c.G * x * (float)ColorBase, c.B * x * (float)ColorBase, 1);

    private static Color Brightened(Color c, float brightness) => new(c.R * brightness, c.G * brightness, c.B * brightness, 1);

    private static float Lift(float channel) => channel + ((1 - channel) * AdditiveLift);

    public override void actions()
    {
        int bar = conductor.barNumber;
        if (bar is >= 1 and <= 12)
            SendTheCount(bar);

        base.actions();
        switch (bar)
        {
            case 1:
                room0.camera.BackgroundColor = Color.White;
                if (!GC.twoPlayerMode)
                {
                    Vfx.SetSpriteMode(SpriteMode.Silhouette, Avocado, scrVfxControl.AllRooms, 1);
                    cycler = scrExecuteOnEveryHB.Add(() => Vfx.CycleOverlayColor());
                }

                break;
            case 13:
                Vfx.roomsAnimationDuration = 0;
                Vfx.ShowRooms("0d,1");
                room0.camera.BackgroundColor = Color.White;
                RemoveCycler();
                Vfx.SetSpriteMode(SpriteMode.Glow, Color.White, scrVfxControl.AllRooms, 1);
                break;
            case 20:
                Vfx.ShowRooms("0d,1d,2");
                Vfx.GreenScreenOn(2);
                break;
            case 21:
                shakeybeat?.Remove();
                shakeybeat = null;
                Vfx.ShowRooms("0,2d");
                Vfx.Flash(scrVfxControl.TopCameraIndex, 0.5f, 1);
                RemoveCycler();
                Vfx.SetSpriteMode(SpriteMode.None);
                room0.camera.BackgroundColor = DarkGray;
                break;
            case 30:
                room0.camera.BackgroundColor = Color.Clear;
                break;
        }

        if (bar is >= 30 and <= 32)
            game.rankscreen.AdvanceGameover(isPlayer: false);
    }

    private void RemoveCycler()
    {
        cycler?.Remove();
        cycler = null;
    }

    /// <summary>
    /// The count floats across room 0: low and slow on every crotchet (bar 4 leaves out four to six), from bar 5 twice as
    /// quick and high, and from bar 9 once more in the bar's second half.
    /// </summary>
    private static void SendTheCount(int bar)
    {
        for (int word = 0; word < CountWords.Length; word++)
        {
            if (bar == 4 && word is >= 3 and <= 5)
                continue;
            Vfx.AddScrollyText(word, CountWords[word], LowCountY, LowCountTravel);
        }

        if (bar >= 5)
            SendQuickCount(0);
        if (bar >= 9)
            SendQuickCount(4);
    }

    private static void SendQuickCount(float from)
    {
        for (int word = 0; word < CountWords.Length; word++)
        {
            float crotchet = word < CountWords.Length - 1 ? from + (word * 0.5f) : from + 3;
            Vfx.AddScrollyText(crotchet, CountWords[word], HighCountY, HighCountTravel);
        }
    }
}
