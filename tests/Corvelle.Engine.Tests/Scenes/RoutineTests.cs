/*
 * Runs routines, which are iterators yielding Waits, and checks when they resume, end, fail or are
 * cut off. Routines.Start runs one up to its first wait, and host steps then carry it on.
 */
namespace Corvelle.Engine.Tests;

public class RoutineTests
{
    private readonly SteppedHost host = SteppedHost.Start();

    [Fact]
    public void RoutinesStartAtOnceNestAndGiveAResult()
    {
        List<int> frames = [];
        Routine routine = Routines.Start(Outer());
        Assert.Equal([0], frames);

        host.Step(5);

        // The nested list waits two frames, from 0 to 2, and the end of frame falls within that
        // same frame 2, hence the repeated number.
        Assert.Equal([0, 2, 2], frames);
        Assert.Equal(("done", false), (routine.Result, routine.IsRunning));

        IEnumerable<Wait> Outer()
        {
            frames.Add(Clock.Frame);
            yield return Wait.For([Wait.NextFrame, Wait.NextFrame]);
            frames.Add(Clock.Frame);
            yield return Wait.EndOfFrame;
            frames.Add(Clock.Frame);
            yield return Wait.Return("done");
        }
    }

    [Fact]
    public void OnlyScaledWaitsStandStillWithTheClock()
    {
        Clock.Scale = 0;
        Routine scaled = Routines.Start([Wait.Seconds(1)]);
        Routine real = Routines.Start([Wait.RealSeconds(1)]);

        // The two waits add up to 0.9 and then 1.1, on either side of the one second asked for.
        host.Wait(0.9);
        Assert.True(real.IsRunning);
        host.Wait(0.2);
        Assert.Equal((true, false), (scaled.IsRunning, real.IsRunning));
    }

    [Fact]
    public void ARoutineDiesWithEvenAShortAbsenceOfItsOwnerAndCleansUp()
    {
        Owner owner = new Node("owner").Add<Owner>();
        (int steps, bool cleanedUp) = (0, false);
        owner.StartRoutine(Count());

        // The node goes off and on with no step between, so the routine must be ended by the
        // change itself and not by a check made each frame.
        owner.Node.Active = false;
        owner.Node.Active = true;
        host.Step(3);

        Assert.Equal((1, true), (steps, cleanedUp));

        IEnumerable<Wait> Count()
        {
            try
            {
                // The first steps++ runs once at the start, so a count of 1 means that the loop
                // never resumed.
                for (steps++; ; steps++)
                    yield return Wait.NextFrame;
            }
            finally
            {
                cleanedUp = true;
            }
        }
    }

    [Fact]
    public void AFailingRoutineReleasesThoseWaitingForIt()
    {
        Routine failing = Routines.Start(Fail());
        Routine waiting = Routines.Start([Wait.For(failing)]);

        host.Step(2);

        // The exception is kept in Error and does not come out of host.Step, so one failing
        // routine leaves the others running.
        Assert.IsType<IOException>(failing.Error);
        Assert.False(waiting.IsRunning);

        static IEnumerable<Wait> Fail()
        {
            yield return Wait.NextFrame;
            throw new IOException("unreadable");
        }
    }

    private sealed class Owner : Component;
}
