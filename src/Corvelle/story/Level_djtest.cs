using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

/// <summary>
/// A test stage for held beats: two rows hold a crotchet every bar over the quiet guitar song, at 65 beats a minute,
/// over the menus' scrolling backdrop. It has no end.
/// </summary>
public sealed class Level_djtest : LevelBase
{
    public const string Song = "sndMurmurs";
    public const string Backdrop = "MenuBackground";
    public const float Bpm = 65;

    public const int PoliticianRow = 1, FarmerRow = 2;
    private const int PoliticianLoop = 1, FarmerLoop = 2;
    private const float PoliticianTick = 1, FarmerTick = 2, HoldCrotchets = 1;

    public Level_djtest()
    {
    }

    public override void Init() => songsUsed = [Song];

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        conductor.SetBPM(Bpm);
        conductor.PlaySong(Song, musicGroup, pitch: 1, pan: 0, useBeatsNotBar: false, volume: 1);
        Vfx.AddBg(Backdrop, scrollX: 1, scrollY: 1, isForeground: false, room: 0);
        MakeHeldRow(PoliticianRow, Character.Politician, CVPlayer.P1);
        MakeHeldRow(FarmerRow, Character.Farmer, CVPlayer.P2);
        game.OnBeatHold(PoliticianLoop, PoliticianRow, startbeat: 0, PoliticianTick, HoldCrotchets, cyclefreq: 1);
        game.OnBeatHold(FarmerLoop, FarmerRow, startbeat: 0, FarmerTick, HoldCrotchets, cyclefreq: 1);
    }

    public override void actions()
    {
    }

    /// <summary>A held-beat row of room 0, the first player's alone and the given player's when two play.</summary>
    private static void MakeHeldRow(int row, Character character, CVPlayer twoPlayers) =>
        game.MakeRow(RowType.Hold, row, tick: 1, character, CVPlayer.P1, twoPlayers, scnGame.DontWantShadowRows,
            isShadow: false, room: 0, animate: true, present: true);
}
