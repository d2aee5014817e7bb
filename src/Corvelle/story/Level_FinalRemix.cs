using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// The last remix: the whole cast in four rooms at once over Lean's song, at 200 crotchets a minute in bars of 8,
/// under rain, cherry petals and falling code. It deals no beats; bars 32 and 33 bring the rank.
/// </summary>
public sealed class Level_FinalRemix : LevelBase
{
    public const string Song = Level_Lean.Song;
    public const float Bpm = 200;

    /// <summary>The rooms' order from the top: rooms 1, 2 and 3, then room 0, which the script calls room 4.</summary>
    public const string RoomOrder = "1,2,3,0";

    private const int RainRoom = 1, CodeRoom = 2;
    private const float RainScroll = 100000, RainAlpha = 0.2f;
    private static readonly int[] PetalRooms = [3, 0];
    private static readonly string[] MatrixLayers = ["Matrix/0", "Matrix/1", "Matrix/2"];

    /// <summary>
    /// The cast. The script puts the boss in room 4, which four rooms do not have: he stands in room 0 with the girl.
    /// </summary>
    public static readonly (int row, Character character, int room)[] Cast =
    [
        (1, Character.Samurai, 2), (2, Character.Boy, 1), (3, Character.Girl, 0), (4, Character.Samurai, 3),
        (5, Character.SamuraiBoss, 0),
    ];

    private const int HostRow = 2;

    /// <summary>
    /// The rooms' colours. The script gives four of them to rooms 4 to 7, that is 0 to 3, before the others: the three
    /// that follow win, so only room 0 keeps one of the first four.
    /// </summary>
    public static readonly (int room, uint color)[] RoomColors =
    [
        (0, CVPresetColors.Fuchsia), (1, CVPresetColors.FireBrick), (2, CVPresetColors.Indigo), (3, CVPresetColors.Salmon),
        (1, CVPresetColors.Blue), (2, CVPresetColors.Chocolate), (3, CVPresetColors.CornflowerBlue),
    ];

    /// <summary>The three layers of falling code in room 2.</summary>
    public readonly Background[] arrMatrix = new Background[3];

    public override void Init()
    {
        songsUsed = [Song];
        heartExplodeType = HeartExplodeType.Instant;
        multiroom = true;
    }

    public override void preactions()
    {
        if (conductor.barNumber == 1)
            SetTheStage();
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1: Vfx.ShowRooms(RoomOrder, heights: null, Ease.Unset); break;
            case 32 or 33: game.rankscreen.AdvanceGameover(isPlayer: false); break;
        }
    }

    private void SetTheStage()
    {
        conductor.SetBPM(Bpm);
        PlayMusic(Song);
        foreach ((int row, Character character, int room) in Cast)
        {
            game.MakeRow(RowType.Classic, row, tick: 1, character, CVPlayer.P1, CVPlayer.BOTH, HostRow, isShadow: false, room,
                animate: true, present: true);
        }

        Vfx.AddBg("IntimateRain", RainScroll, RainScroll, isForeground: false, room: RainRoom).SetAlpha(RainAlpha);
        foreach (int room in PetalRooms)
            Vfx.AddBg("Sakura/5", 0, 0, isForeground: false, room: room);
        for (int depth = 0; depth < MatrixLayers.Length; depth++)
            arrMatrix[depth] = Vfx.AddBg(MatrixLayers[depth], 0, depth + 1, isForeground: false, room: CodeRoom);
        foreach ((int room, uint color) in RoomColors)
            Vfx.BgColor(color, room);
    }
}
