using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>
/// A short level of falling code: the samurai on one classic row, whose loop, skipped beats, row sound and bar length
/// change with the song's sections; from bar 13 the camera shakes on every heartbeat, and bar 27 brings the rank.
/// </summary>
public sealed class Level_Lean : LevelBase
{
    public const string Song = "sndLeanSong";
    public const float Bpm = 98;
    public const int CrotchetsPerBar = 4, LongBarCrotchets = 8;

    /// <summary>The sign of bar 3. It stays in English, whatever the language.</summary>
    public const string ClapSign = "Press space on the clap!";

    public const string CreditKey = "Lean.credit";

    /// <summary>The only row, and the loops that the bars switch between.</summary>
    public const int Samurai = 1;
    private const int Dotted = 1, Sevenths = 2, PairOfFours = 3, Eighths = 4, Swung = 5;
    private const int EveryRow = -1;

    private const float RowsOwnTick = 999;
    private const float DottedTick = 0.375f, QuarterTick = 0.25f, HalfTick = 0.5f, SecondOfPairBeat = 2;

    private const string Stick = "sndStick", Kick = "sndKick";
    private const string AllShown = "------", EveryOtherHidden = "-x-x-x", PairsHidden = "-xx-xx";

    private const float NoteScroll = 2;
    private static readonly string[] MatrixLayers = ["Matrix/0", "Matrix/1", "Matrix/2"];
    private static readonly int[] MatrixOrders = [4, 3, 2];

    private const float ShakeSeconds = 0.3f, ShakeStrength = 2, ShakeRandomness = 90;
    private const int ShakeVibrato = 10;

    /// <summary>The three layers of falling code, the nearest falling fastest.</summary>
    public readonly Background[] arrMatrix = new Background[3];

    public override void Init() => songsUsed = [Song];

    /// <summary>Kept for the level's custom-method events; it has nothing left to reduce.</summary>
    public void reduceshadow()
    {
    }

    public override void preactions()
    {
        switch (conductor.barNumber)
        {
            case 1: SetTheStage(); break;
            case 2:
                game.MakeRow(RowType.Classic, Samurai, tick: 1, Character.Samurai, CVPlayer.P1, CVPlayer.P1, room: 0);
                Skips(EveryOtherHidden);
                break;
            case 3: LEDSign.status = ClapSign; break;
            case 5: Loop(Dotted, 0, DottedTick); break;
            case 13:
                scrExecuteOnEveryHB.Add(Shake, EveryRow);
                game.OffBeat(Dotted);
                conductor.crotchetsPerBar = LongBarCrotchets;
                Skips(AllShown);
                RowSound(Kick);
                Loop(Sevenths, 0, RowsOwnTick);
                break;
            case 15:
                Skips(PairsHidden);
                conductor.crotchetsPerBar = CrotchetsPerBar;
                RowSound(Stick);
                game.OffBeat(Sevenths);
                Loop(PairOfFours, 0, QuarterTick);
                Loop(PairOfFours, SecondOfPairBeat, QuarterTick);
                break;
            case 18:
                conductor.crotchetsPerBar = CrotchetsPerBar;
                game.OffBeat(PairOfFours);
                Skips(AllShown);
                Loop(Eighths, 0, HalfTick);
                break;
            case 19:
                RowSound(Kick);
                game.OffBeat(Eighths);
                Loop(Swung, 0, HalfTick, SwingBeatType.SwingSimpleThird);
                break;
            case 23:
                conductor.crotchetsPerBar = CrotchetsPerBar;
                game.OffBeat(Swung);
                RowSound(Stick);
                Skips(PairsHidden);
                game.OnBeat(PairOfFours);
                break;
            case 26:
                conductor.crotchetsPerBar = CrotchetsPerBar;
                game.OffBeat(PairOfFours);
                Skips(AllShown);
                game.OnBeat(Eighths);
                break;
            case 27: game.OffBeat(Eighths); break;
        }
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 27: game.rankscreen.AdvanceGameover(isPlayer: false); Shake(); break;
            case 28 or 29: game.rankscreen.AdvanceGameover(isPlayer: false); break;
        }
    }

    private void SetTheStage()
    {
        Vfx.SetSpriteMode(SpriteMode.Glow, new Color(1, 1, 1, 1), scrVfxControl.AllRooms, glowPower: 1);
        LEDSign.status = CVString.Get(CreditKey);
        conductor.SetBPM(Bpm);
        PlayMusic(Song);
        conductor.crotchetsPerBar = CrotchetsPerBar;
        Vfx.BgColor(CVPresetColors.Black, 0);
        Vfx.SetVignette(true, 0);
        Vfx.AddBg("TutorialNote", NoteScroll, NoteScroll, isForeground: false, room: 0);
        for (int depth = 0; depth < MatrixLayers.Length; depth++)
            arrMatrix[depth] = Vfx.AddBg(MatrixLayers[depth], 0, depth + 1, isForeground: false, room: 0).SetBackgroundOrder(MatrixOrders[depth]);
        RowSound(Stick);
    }

    /// <summary>A loop of classic beats on the row, every bar, leaving the other loops on.</summary>
    private static void Loop(int id, float startBeat, float tick, SwingBeatType swing = SwingBeatType.Normal) =>
        game.OnBeatClassic(id, Samurai, startBeat, tick, cyclefreq: 1, swing);

    private void Skips(string pattern) => rows[Samurai].SetBeatSkipsLegacy(pattern);

    private void RowSound(string sound) => rows[Samurai].rowSound = sound;

    // Across the screen only: a camera moved in depth would change what it sees of the stage, not shake it.
    private void Shake() =>
        tkCam.Node.ShakePosition(ShakeSeconds, new Vector3(ShakeStrength, ShakeStrength, 0), ShakeVibrato, ShakeRandomness,
            fadeOut: true, snapping: false);
}
