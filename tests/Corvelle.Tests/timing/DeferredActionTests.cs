/*
 * Covers actions that are queued to run later: at a beat, at a time, periodically, on a hit, or on
 * each beat. The tests add entries through the static Add methods, let the conductor's clock run,
 * and compare the names collected in the shared list with the expected order. At 100 BPM a beat
 * lasts 0.6 s, and actions that follow the screen run 0.09 s after the audio reaches their beat.
 */
using Corvelle.Timing;

namespace Corvelle.Tests;

public class DeferredActionTests : SongTest
{
    private readonly List<string> ran = [];

    [Fact]
    public void EachKindRunsOnItsOwnClock()
    {
        StartWithoutSong();
        // Beat -1 is the moment of the call, 0.6 s before the first beat, so the action runs at
        // once and there is no entry to return.
        Assert.Null(scrExecuteOnCertainBeat.Add(At("past", -0.6), -1));
        scrExecuteOnCertainBeat.Add(At("shown", 2.4 + 0.09), 4);
        scrExecuteOnCertainBeat.Add(At("audio", 2.4 - 0.6), 4, minusLatency: true);
        scrExecuteOnCertainTime.Add(At("time", 3 + 0.09), 3, isFromSongStart: true);
        scrExecuteOnCertainBeat.Add(At("removed", 0), 1)!.Remove();
        Game.Until(() => Conductor.barNumber == 2);
        // Bar 2 is already prepared but bar 1 is still on screen. The flag makes beat 7.5 count
        // from bar 1, at 4.5 s, and not from bar 2, at 9.3 s.
        scrExecuteOnCertainBeat.Add(At("on screen", 4.5 + 0.09), 7.5f, calledCloseToNextBarMaybe: true);
        UntilBar(2);

        Assert.Equal(["past", "audio", "shown", "time", "on screen"], ran);
        Assert.Empty(Conductor.executes);

        Action At(string name, double time) => () =>
        {
            // Runs before the name is noted, so a mistimed action is also missing from the list.
            Assert.Equal(time, Game.AudioTime - Conductor.startOfSong, 1.1 * Frame);
            ran.Add(name);
        };
    }

    [Fact]
    public void APeriodicActionKeepsItsGridWhileItIsOff()
    {
        StartWithoutSong();
        List<double> beats = [];
        var action = scrExecuteOnPeriodicBeat.Add(() => beats.Add(Math.Round(Conductor.currentBeat, 1)), 1.5f, beatNumber: 1);
        Game.Wait(1.5);
        action.active = false;
        Game.Wait(1);
        action.active = true;
        Game.Wait(2);

        // The grid is 1, 2.5, 4, 5.5. Beat 2.5 falls into the pause and is lost; switching back on
        // near beat 3 waits for 4.
        Assert.Equal([1, 4, 5.5], beats);
    }

    [Fact]
    public void ClearingRunsTheTaggedActionsOnceInTheirOrder()
    {
        StartWithoutSong();
        scrExecuteOnCertainBeat.Add(Note("late"), 5, "tag");
        scrExecuteOnCertainBeat.Add(Note("other"), 3);
        scrExecuteOnCertainBeat.Add(Note("early"), 1, "tag");

        scrExecuteOnCertainBeat.Clear(execute: true, "tag");
        UntilBar(2);

        // The tagged pair runs inside Clear, sorted by beat, and doesn't run again when beats 1
        // and 5 pass.
        Assert.Equal(["early", "late", "other"], ran);
    }

    [Fact]
    public void AnOnHitActionReplacesOnlyItsOverwritableTwin()
    {
        var kept = scrExecuteOnHit.Add(Note("kept"), HitType.Hit, persistent: true).MakeUnoverridable();
        var replaced = scrExecuteOnHit.Add(Note("replaced"), HitType.Hit, persistent: true);
        var otherRow = scrExecuteOnHit.Add(Note("row"), HitType.Hit, persistent: true, rowID: 2);
        var last = scrExecuteOnHit.Add(Note("last"), HitType.Hit, persistent: true);
        Assert.Equal([false, true, false, false], [kept.removed, replaced.removed, otherRow.removed, last.removed]);

        scrExecuteOnHit.Clear(clearUnoverwritables: false);
        Assert.Equal([kept], Conductor.executes);
    }

    [Fact]
    public void AnActionThatThrowsOrClearsOthersDoesNotDisturbTheRest()
    {
        StartWithoutSong();
        Game.ExpectException("broken");
        scrExecuteOnCertainBeat.Add(() => throw new InvalidOperationException("broken"), 0);
        scrExecuteOnEveryHB.Add(Note("heart"));
        // Removes another entry while the beat's actions are being run; the one added after it
        // must still get its turn.
        scrExecuteOnEveryBeat.Add(scrExecuteOnEveryHB.Clear);
        scrExecuteOnEveryBeat.Add(Note("beat"));

        Game.Wait(1.5);

        Assert.Equal(["beat", "beat"], ran);
        Assert.Single(Game.Messages(LogLevel.Exception));
    }

    [Fact]
    public void AnEntryThatRemovesItselfDoesNotHideTheNext()
    {
        List<string> list = ["a", "b", "c", "d"];

        ListWalk.Remaining(list, entry =>
        {
            ran.Add(entry);
            list.Remove(entry);
            list.Remove("c");
        });

        // "c" is removed before its turn, so it is skipped, while "b" moves into the place of "a"
        // and must still be visited.
        Assert.Equal(["a", "b", "d"], ran);
    }

    private Action Note(string name) => () => ran.Add(name);
}
