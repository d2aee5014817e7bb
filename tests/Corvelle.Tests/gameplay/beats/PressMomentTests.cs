using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using static Corvelle.Levels.OffsetType;

namespace Corvelle.Tests.Gameplay;

/// <summary>
/// Presses that fall between two frames, as a player's do, are judged at the moment they happened rather than at the frame
/// that shows them.
/// </summary>
public class PressMomentTests : BeatTest
{
    private const int Bars = 6;
    private const double Precision = 0.0005;

    // Just inside and just outside the hard margin, where a press judged a fraction of a frame late gets another verdict.
    private const double NearTheEdge = 0.0004;

    /// <summary>What the players press with: the keys of each half of the keyboard, a pad, or the mouse's two buttons.</summary>
    public enum Device
    {
        Keys,
        Pad,
        Mouse,
    }

    [Theory]
    [InlineData(30, Device.Keys)]
    [InlineData(60, Device.Keys)]
    [InlineData(120, Device.Keys)]
    [InlineData(240, Device.Keys)]
    [InlineData(30, Device.Pad)]
    [InlineData(60, Device.Pad)]
    [InlineData(120, Device.Pad)]
    [InlineData(240, Device.Pad)]
    [InlineData(30, Device.Mouse)]
    [InlineData(240, Device.Mouse)]
    public void PressesBetweenFramesAreJudgedAtTheirOwnMoment(double framesPerSecond, Device device)
    {
        Options = new SteppingOptions { FramesPerSecond = framesPerSecond };
        var random = new Random((int)framesPerSecond + (int)device);
        // Player 2's beats fall two beats after player 1's, so that a press is never on time for the other player's beat.
        string loops = $"\"loops\": {(Bars * 2) - 1}, \"interval\": 4";
        Play(
            new TestLevel(Oneshot(2, 2, loops) + Oneshot(2, 4, loops, row: 1)) { Rows = OneshotRows(CVPlayer.P1, CVPlayer.P2) },
            twoPlayers: true);
        (scnGame.p1DefibMode, scnGame.p2DefibMode) = (DefibMode.Hard, DefibMode.Hard);
        if (device == Device.Pad)
        {
            Game.PlugPad(0);
            Game.Step();
        }

        float margin = scnGame.GetHitMargin(CVPlayer.P1);

        List<double>[] offsets = [[], []];
        for (int press = 0; press < Bars * 2; press++)
        {
            (int bar, double beat) = (2 + press / 2, 3 + press % 2 * 4);
            List<Moment> moments = [];
            foreach (CVPlayer player in (CVPlayer[])[CVPlayer.P1, CVPlayer.P2])
            {
                double offset = RandomOffset(random, margin);
                offsets[(int)player].Add(offset);
                double after = player == CVPlayer.P2 ? P2Calibration + (2 * Crotchet) : P1Calibration;
                moments.Add(new Moment(() => TestGame.AudioTimeOf(bar, beat) + after + offset, player));
            }

            PressAndRelease(moments, device);
        }

        Game.Wait(1);
        foreach (CVPlayer player in (CVPlayer[])[CVPlayer.P1, CVPlayer.P2])
        {
            List<double> wanted = offsets[(int)player];
            Assert.Equal(wanted.Select(offset => Verdict(offset, margin)), Scene.rowsHitOffsets[(int)player].Select(hit => hit.offsetType));
            List<float> judged = player == CVPlayer.P1 ? scnGame.p1HitTimes : scnGame.p2HitTimes;
            Assert.Equal(wanted.Where(offset => Math.Abs(offset) < margin).Select(Math.Abs), judged.Select(time => (double)time), new Within(Precision));
        }
    }

    [Theory]
    [InlineData(30, -0.0804, SlightlyEarly)]
    [InlineData(30, -0.0796, Perfect)]
    [InlineData(30, 0.0796, Perfect)]
    [InlineData(30, 0.0804, SlightlyLate)]
    [InlineData(120, 0.0796, Perfect)]
    [InlineData(120, 0.0804, SlightlyLate)]
    public void AReleaseBetweenFramesIsJudgedAtItsOwnMoment(double framesPerSecond, double offset, OffsetType verdict)
    {
        Options = new SteppingOptions { FramesPerSecond = framesPerSecond };
        Play(new TestLevel(Classic(2, 1, "\"tick\": 0.5, \"hold\": 2")));
        Hold(2, 4);

        double? due = null;
        Game.Until(() => (due = TestGame.AudioTimeOf(2, 6) + P1Calibration + offset) - Game.AudioTime < Game.FrameSeconds);
        Game.KeyUp(Key.Space, due!.Value - Game.AudioTime);
        Game.DrainInput();

        Assert.Equal([verdict], Verdicts);
    }

    /// <summary>Some presses well within the margin, the others just inside or outside it, early or late.</summary>
    private static double RandomOffset(Random random, float margin)
    {
        double size = random.Next(3) switch
        {
            0 => margin - NearTheEdge,
            1 => margin + NearTheEdge,
            _ => 0.002 + random.NextDouble() * (margin - 0.004),
        };
        return random.Next(2) == 0 ? -size : size;
    }

    private static OffsetType Verdict(double offset, float margin) =>
        offset <= -margin ? SlightlyEarly : offset >= margin ? SlightlyLate : Perfect;

    /// <summary>Presses each player's button at its moment, between two frames, and lets go a moment later.</summary>
    private void PressAndRelease(List<Moment> moments, Device device)
    {
        const double HeldFor = 0.05;
        Game.Until(() => moments.TrueForAll(moment => moment.AudioTime() is not null));
        List<(double Time, CVPlayer Player, bool Down)> changes = [];
        foreach (Moment moment in moments)
        {
            double time = moment.AudioTime()!.Value;
            changes.AddRange([(time, moment.Player, true), (time + HeldFor, moment.Player, false)]);
        }

        foreach ((double time, CVPlayer player, bool down) in changes.OrderBy(change => change.Time))
        {
            Game.Until(() => time - Game.AudioTime < Game.FrameSeconds);
            double inSeconds = time - Game.AudioTime;
            bool isP1 = player == CVPlayer.P1;
            switch (device)
            {
                case Device.Pad:
                    Game.PadChange(0, isP1 ? PadButton.South : PadButton.LeftShoulder, down, inSeconds);
                    break;
                case Device.Mouse:
                    Game.SetMouseButton(isP1 ? MouseButton.Left : MouseButton.Right, down, inSeconds);
                    break;
                case Device.Keys when down:
                    Game.KeyDown(isP1 ? Key.Space : Key.LeftShift, inSeconds);
                    break;
                default:
                    Game.KeyUp(isP1 ? Key.Space : Key.LeftShift, inSeconds);
                    break;
            }
        }

        Game.DrainInput();
    }

    private sealed record Moment(Func<double?> AudioTime, CVPlayer Player);

}
