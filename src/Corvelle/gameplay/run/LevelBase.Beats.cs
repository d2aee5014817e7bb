/*
 * Signals the four steps of the count-in and adds beats to rows, repeating them for a partner row.
 * The Beep methods go through Beep, which signals the spotlights and then the characters. Beat
 * methods call game for the given row first and the partner second. AddBeat and SetAlarm go by
 * GC.twoPlayerMode, while AddBeatOneshot and OnBeatClassic go by ShadowOf, which tests
 * game.hostsMakeShadowRows.
 */
using Corvelle.Events;
using Corvelle.Stages;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// The count-in of one-shot rows, and the scripted beats that a second player's shadow row gets as well.
public partial class LevelBase
{
    private const int OnTopRoom = -1;

    /// <summary>
    /// Stands in when a caller names no rooms. Only the reference is read-only, so changing the
    /// entry would redirect every later default count-in.
    /// </summary>
    public readonly int[] OnTopRoomSelection = [OnTopRoom];

    public virtual void BeepReady(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Beep(0, beepPeriod, rooms, spotlights => spotlights.Flash(fromTop));

    public virtual void BeepGet(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Beep(1, beepPeriod, rooms, spotlights => spotlights.Show(0, fromTop));

    public virtual void BeepSet(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Beep(2, beepPeriod, rooms, spotlights => spotlights.Show(1, fromTop));

    public virtual void BeepGo(float beepPeriod, bool fromTop = false, int[]? rooms = null) =>
        Beep(3, beepPeriod, rooms, spotlights => spotlights.Hide(fromTop));

    /// <summary>The characters of the one-shot rows act out a word of the count-in, if they know how.</summary>
    public virtual void PlayBeepAnimations(int beep, float beepPeriod)
    {
        foreach (Row row in rows)
        {
            if (row is not { rowType: RowType.Oneshot, ent.character: { noBeep: false } character })
                continue;

            // The step number ends the expression's name: with a beepAnimName of "beep", step 2
            // looks for "beep2".
            string expression = character.beepAnimName + beep;
            if (!character.ExpressionExists(expression))
                continue;

            character.keepAnimation = beep == 1;
            // The last argument grows as the beeps get closer: a crotchet of 0.5 over a period of
            // 0.25 gives 2. A period of zero gives 1 instead of a division by zero.
            character.PlayExpression(expression, false, true, beepPeriod == 0 ? 1 : conductor.crotchet / beepPeriod);
        }
    }

    /// <summary>
    /// Apart from -1, the index goes straight into game.rooms and must be a valid one.
    /// </summary>
    public OneshotSpotlights? GetOneshotSpotlights(int roomIndex) =>
        roomIndex == OnTopRoom ? Vfx.oneshotSpotlights : game.rooms[roomIndex].oneshotSpotlights;

    public void SetOneshotType(int row, string type)
    {
        // A row that does not exist, or a name that WaveType lacks, leaves everything as it was.
        // Case matters in the name.
        if (rows.ElementAtOrDefault(row)?.ent is { } entity && Enum.TryParse(type, out WaveType wave))
            entity.oneshotRowController.waveManager.waveType = wave;
    }

    public void OnBeat(int id) => SetAlarm(id, on: true);

    public void OffBeat(int i) => SetAlarm(i, on: false);

    public void AddBeat(
        int rowID,
        float startBeat,
        float tick = scnGame.RowTick,
        SwingBeatType beatType = SwingBeatType.Normal,
        float customSwing = 0)
    {
        game.AddBeat(rowID, startBeat, tick, beatType, customSwing);
        if (GC.twoPlayerMode && rows[rowID].shadowOrHostID is var partner and not scnGame.DontWantShadowRows)
            game.AddBeat(partner, startBeat, tick, beatType, customSwing);
    }

    public (BeatOneshot? beat, BeatOneshot? shadowBeat) AddBeatOneshot(
        int rowID,
        float startBeat,
        float tick = scnGame.RowTick,
        OneshotPulseType pulseType = OneshotPulseType.Wave,
        string customHitSound = "",
        float delay = 0,
        float delayBeatOffset = 0,
        float visualFreezeBeatOverride = 0,
        int subdivCount = 1,
        int subdivIndex = 0,
        bool isBurnshot = false,
        float holdDuration = 0,
        float holdCueOffset = 0)
    {
        // The given row is added first. The second item is null when the row has no shadow, and
        // either can be null when game returns no beat.
        return (AddTo(rowID), ShadowOf(rowID) is { } shadow ? AddTo(shadow) : null);

        BeatOneshot? AddTo(int row) => game.AddBeatOneshot(
            row, startBeat, tick, pulseType, customHitSound, delay, delayBeatOffset, visualFreezeBeatOverride,
            subdivCount, subdivIndex, isBurnshot, holdDuration, holdCueOffset);
    }

    public void OnBeatClassic(
        int i,
        int rowID,
        float startBeat,
        float tick = scnGame.RowTick,
        int cycleFreq = 1,
        SwingBeatType beatType = SwingBeatType.Normal,
        bool offOtherBeats = false,
        float customSwing = 0)
    {
        game.OnBeatClassic(i, rowID, startBeat, tick, cycleFreq, beatType, offOtherBeats, customSwing);
        // The offset gives the shadow's loop an id of its own, apart from the host's. It gets
        // false for offOtherBeats whatever the caller passed.
        if (ShadowOf(rowID) is { } shadow)
            game.OnBeatClassic(i + game.shadowIdBeatOffset, shadow, startBeat, tick, cycleFreq, beatType, false, customSwing);
    }

    private static void SetAlarm(int loop, bool on)
    {
        // With two players the partner's alarm follows at the same offset that OnBeatClassic uses,
        // so both loops switch together.
        game.beatAlarm[loop] = on;
        if (GC.twoPlayerMode)
            game.beatAlarm[loop + game.shadowIdBeatOffset] = on;
    }

    /// <summary>The row that repeats this one for the second player, in a story level that gives it one.</summary>
    private int? ShadowOf(int rowID) =>
        game.hostsMakeShadowRows && rows[rowID].shadowOrHostID is var shadow and not scnGame.DontWantShadowRows ? shadow : null;

    private void Beep(int beep, float beepPeriod, int[]? rooms, Action<OneshotSpotlights> signal)
    {
        // Rooms without spotlights are skipped. The characters act once per call, however many
        // rooms are named, and even for an empty array.
        foreach (int room in rooms ?? OnTopRoomSelection)
        {
            if (GetOneshotSpotlights(room) is { } spotlights)
                signal(spotlights);
        }

        PlayBeepAnimations(beep, beepPeriod);
    }
}
