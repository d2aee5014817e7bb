/*
 * Runs the harder night as a cue sheet on conductor.barNumber, split between preactions and
 * actions. LoadBigAssets readies the ward and a hidden skyline, SetTheWard starts the music and
 * dresses the rows at bar 1, and bar 14 moves the scene to the skyline. The rank plays no part in
 * when results come, and no closing animation is started here. Two-player mode changes the song
 * and the marking of rows.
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
/// Zeveve's night, the harder side of the story: her ward, Denno outside her window where he should not be, and the
/// blue skyline after he runs. Two players get the song sung by two voices. The results come at bars 28 to 30 whatever
/// the rank.
/// </summary>
public sealed class Level_IntimateH : IntimateLevel
{
    public const string Song = "sndIntimate", SongForTwo = "sndIntimate2P";

    private const string BlueLook = "_Blue/0";
    private const float PatientTick = 0.5f;
    private const float RowGlowAlpha = 0.2f;
    private const string ParticleColor = "E382FFE3";
    private const int SecondPlayersRow = 3;
    private static readonly int[] WardRooms = [0, 1];

    public static readonly int[] ResultBars = [28, 29, 30];

    public CVGirlWard? girlWard;

    public Level_IntimateH(CVLevelData data)
        : base(data)
    {
    }

    protected override int FlashRoom => scrVfxControl.TopCameraIndex;

    protected override CVBase? Ward => girlWard;

    public override void Init()
    {
        // SetTheWard makes the same choice again when it plays the song, so the two must be
        // changed together.
        songsUsed = [GC.twoPlayerMode ? SongForTwo : Song];
        heartExplodeType = HeartExplodeType.GatherAndCeil;
        hideHandsAfterStart = true;
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        // Left where it is made, the ward would stand with its middle at the view's corner.
        girlWard = LoadLevelAsset<CVGirlWard>();
        girlWard.Node.LocalXY = WardAt;
        AddSkyline(BlueLook);
        skyBackgrounds = [sky, cityBack, cityFront];
        Hide(skyBackgrounds);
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
                game.handControllerOnTop.SetHandsInFront(inFront: false);
                break;
            case EndingBar: ClearTheRowsForTheEnding(); break;
        }

        // Tested apart from the switch, so a bar can have both a cue and a result step. Bars 28,
        // 29 and 30 give one step each.
        if (ResultBars.Contains(bar))
            AdvanceResults();
    }

    public override void actions()
    {
        switch (conductor.barNumber)
        {
            case 1:
                State(GameState.Cutscene);
                Face(PatientRow, "barely");
                scrExecuteOnCertainBeat.Add(() => Say("IntroHard", () => State(GameState.Handmode)), 1);
                break;
            case 14:
                girlWard?.BoyRun();
                // Only these lines wait for beat 6; the skyline transition written below them is
                // called at once, so it starts before the interruption.
                scrExecuteOnCertainBeat.Add(() =>
                {
                    State(GameState.Cutscene);
                    Vfx.ShoutEffect();
                    // No callback is given, so the end of this talk does not resume play; the
                    // Cutscene state lasts until bar 16 sets Handmode.
                    Say("InterruptionHard1");
                }, 6);
                TransitionToSkylineBackground();
                break;
            case 16: State(GameState.Handmode); break;
            case 26: ShowEveryBeatIfDoingWell(); break;
        }
    }

    private void SetTheWard()
    {
        SetBPM(Bpm);
        PlayMusic(GC.twoPlayerMode ? SongForTwo : Song);
        Vfx.BgColor(CVPresetColors.Black, 0);
        foreach (int index in WardRooms)
        {
            // A room that does not exist is passed over, so the rows are placed only in those of
            // the two that do.
            if (game.rooms.ElementAtOrDefault(index) is { } room)
            {
                room.SetVignette(true);
                PlaceRows(room);
            }
        }

        AddRain();
        if (rows.ElementAtOrDefault(PatientRow) is { } patient)
        {
            patient.tick = PatientTick;
            // The tick is set on the row itself, while the particle colour goes through ScriptRow,
            // which may give null and then leaves the colour alone.
            ScriptRow(PatientRow)?.playerParticle.Color = CVEditorUtils.HexOrPaletteIndexToColor(ParticleColor);
        }

        if (GC.twoPlayerMode)
        {
            MarkRowInCorner(PatientRow, rightCorner: false);
            // The second player's row is marked only if it exists and has its ent; the patient's
            // row is marked without that check.
            if (rows.ElementAtOrDefault(SecondPlayersRow)?.ent is not null)
                MarkRowInCorner(SecondPlayersRow, rightCorner: false);
        }

        GlowRows(RowGlowAlpha);
    }
}
