using System.Runtime.InteropServices;
using Corvelle.Engine.Backends;
using static SDL.SDL3;

namespace Corvelle.Engine.Tests;

public class SoundDeviceTests
{
    private readonly List<string> warnings = [];

    public SoundDeviceTests() => Log.Written += entry => warnings.Add(entry.Message);

    [Fact]
    public void TheDeviceGetsTheMixClippedToFullScale()
    {
        string recording = Path.Combine(TestScope.TempFolder(), "played.raw");

        PlayOn("disk", recording);

        float[] played = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
        Assert.Contains(1f, played);
        Assert.All(played, sample => Assert.True(sample is 0 or 1));
    }

    /// <summary>
    /// A device whose thread is stuck in our callback, as one starved on a machine with every core busy can be, must not
    /// hold the game when the output closes: the close gives up on it, says so, and the sound library is let go once the
    /// device's thread comes back.
    /// </summary>
    [Fact]
    public void ClosingDoesNotWaitForACallbackThatCannotFinish()
    {
        using var inCallback = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        lock (typeof(SDL.SDL3))
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Path.Combine(TestScope.TempFolder(), "played.raw"));
            try
            {
                var output = new SdlAudioOutput(Mixer.Main);
                output.Requested = (_, _) =>
                {
                    inCallback.Set();
                    release.Wait();
                };
                Assert.True(inCallback.Wait(TimeSpan.FromSeconds(30)), "the device never asked for samples");

                var closing = new Thread(output.Dispose);
                bool closed = FinishesWithin(closing, TimeSpan.FromSeconds(15), () => release.Set());

                Assert.True(closed, "closing waited on the stuck callback");
                Assert.Contains(warnings, warning => warning.Contains("did not close", StringComparison.Ordinal));
                Assert.True(
                    SpinWait.SpinUntil(() => SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_AUDIO) == 0, TimeSpan.FromSeconds(30)),
                    "the sound library was kept after the device's thread came back");
            }
            finally
            {
                release.Set();
                SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
                SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
            }
        }
    }

    // Many frames, to allow for a busy machine, and still far shorter than any wait on a device that cannot close.
    private static readonly TimeSpan LongestGameThreadWait = TimeSpan.FromMilliseconds(400);

    /// <summary>
    /// A device's thread that spins in our callback, as one at real-time priority does on a machine with every core busy,
    /// must not hold the game thread when the game quits; once it comes back, the sound library is let go and a new output
    /// plays.
    /// </summary>
    [Fact]
    public void QuittingReturnsAtOnceFromACallbackThatSpins()
    {
        using var spinning = new SpinningCallback();
        OnDisk(() =>
        {
            var output = new SdlAudioOutput(Mixer.Main);
            spinning.HoldIn(output);

            TimeSpan took = TimeSpan.Zero;
            var quitting = new Thread(() =>
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                output.Dispose();
                took = watch.Elapsed;
            });
            bool quit = FinishesWithin(quitting, TimeSpan.FromSeconds(15), spinning.Release);

            Assert.True(quit, "quitting waited on the spinning callback");
            Assert.True(took < LongestGameThreadWait, $"quitting took {took.TotalMilliseconds:F0} ms");
            Assert.True(
                SpinWait.SpinUntil(() => SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_AUDIO) == 0, TimeSpan.FromSeconds(30)),
                "the sound library was kept after the device's thread came back");

            using var next = new SdlAudioOutput(Mixer.Main);
            spinning.Watch(next);
            Assert.True(spinning.ReentersOnANewDevice(next, () => { }), "the next output never played");
        });
    }

    /// <summary>
    /// A callback that spins looks to the game like a device that went away: the output is closed and opened again while the
    /// device's thread is still inside the old one. No frame may wait for that: the game goes on in silence, says so once,
    /// and plays again once the device's thread comes back. Quitting meanwhile returns at once too, and the sound library is
    /// let go once the device still opening has opened and closed.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALostDeviceWhoseCallbackSpinsHoldsNoFrame(bool quitsWhileSilent)
    {
        using var spinning = new SpinningCallback();
        OnDisk(() =>
        {
            var output = new SdlAudioOutput(Mixer.Main);
            try
            {
                spinning.HoldIn(output);
                TimeSpan longest = TimeSpan.Zero;
                bool playsAgain = false;
                var frames = new Thread(() =>
                {
                    // Frames go on until the player has been told, and for more checks of the device after that.
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    TimeSpan? told = null;
                    while (watch.Elapsed < TimeSpan.FromSeconds(15) && (told is null || watch.Elapsed - told < TimeSpan.FromSeconds(2.5)))
                    {
                        if (told is null && warnings.Exists(IsToldOfSilence))
                            told = watch.Elapsed;

                        var before = watch.Elapsed;
                        output.Update();
                        longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (watch.Elapsed - before).Ticks));
                        Thread.Sleep(5);
                    }

                    if (quitsWhileSilent)
                    {
                        var before = watch.Elapsed;
                        output.Dispose();
                        longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, (watch.Elapsed - before).Ticks));
                    }

                    spinning.Release();
                    playsAgain = quitsWhileSilent || spinning.ReentersOnANewDevice(output, output.Update);
                });
                bool finished = FinishesWithin(frames, TimeSpan.FromSeconds(40), spinning.Release);

                Assert.True(finished, "a frame waited on the spinning callback");
                Assert.True(longest < LongestGameThreadWait, $"a frame took {longest.TotalMilliseconds:F0} ms");
                Assert.Contains(warnings, warning => warning.Contains("the device was lost", StringComparison.Ordinal));
                Assert.Single(warnings, IsToldOfSilence);
                Assert.True(playsAgain, "no new device played once the callback came back");
            }
            finally
            {
                spinning.Release();
                output.Dispose();
            }

            Assert.True(
                SpinWait.SpinUntil(() => SDL_WasInit(SDL.SDL_InitFlags.SDL_INIT_AUDIO) == 0, TimeSpan.FromSeconds(30)),
                "the sound library was kept after every device had closed");
        });

        static bool IsToldOfSilence(string warning) => warning.Contains("cannot be opened again", StringComparison.Ordinal);
    }

    /// <summary>Has the device's thread spin inside the output's callback on request, counting each time it comes in.</summary>
    /// <summary>
    /// Runs work on its thread and says whether it ended within the bound; then lets the device's thread go and waits for the
    /// work, so that nothing outlives the test.
    /// </summary>
    private static bool FinishesWithin(Thread work, TimeSpan bound, Action letGo)
    {
        work.Start();
        bool finished = work.Join(bound);
        letGo();
        work.Join();
        return finished;
    }

    private sealed class SpinningCallback : IDisposable
    {
        private readonly ManualResetEventSlim entered = new();
        private volatile bool isHeld;
        private int entries;

        public void Watch(SdlAudioOutput output) => output.Requested = (_, _) =>
        {
            Interlocked.Increment(ref entries);
            entered.Set();
            while (isHeld)
                Thread.SpinWait(64);
        };

        /// <summary>Waits until the device's thread is spinning inside the callback.</summary>
        public void HoldIn(SdlAudioOutput output)
        {
            isHeld = true;
            Watch(output);
            Assert.True(entered.Wait(TimeSpan.FromSeconds(30)), "the device never asked for samples");
        }

        public void Release() => isHeld = false;

        /// <summary>
        /// Whether, within a bounded time while a frame's work runs, the callback comes in again and again on a device that
        /// the output holds open: a closed device's thread never comes as far as asking for samples.
        /// </summary>
        public bool ReentersOnANewDevice(SdlAudioOutput output, Action frame)
        {
            int before = Volatile.Read(ref entries);
            return SpinWait.SpinUntil(
                () =>
                {
                    frame();
                    return output.DeviceBufferFrames != 0 && Volatile.Read(ref entries) > before + 5;
                },
                TimeSpan.FromSeconds(20));
        }

        public void Dispose()
        {
            Release();
            entered.Dispose();
        }
    }

    private static void OnDisk(Action play)
    {
        lock (typeof(SDL.SDL3))
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "disk", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, Path.Combine(TestScope.TempFolder(), "played.raw"));
            try
            {
                play();
            }
            finally
            {
                SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
                SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
            }
        }
    }

    [Fact]
    public void WithoutADeviceThereIsOneWarningAndTheClockRuns()
    {
        PlayOn("none at all");

        Assert.StartsWith("No sound device", Assert.Single(warnings));
    }

    /// <summary>
    /// Real time is the point here, so ./test runs this alone, after the other tests. The sound server is the reference: on a
    /// busy machine it can fall behind real time for long stretches, and then there is nothing to judge our clock by. Such
    /// a try is set aside and made again after a pause, for a bounded time; only a try in which the server kept its pace
    /// is judged, and a run in which none did fails.
    /// </summary>
    [Fact]
    [Trait("Time", "Real")]
    public void OnASoundServerTheStreamPlaysAndTheClockRunsOnWithoutSteppingBack()
    {
        const double ShortestSeconds = 3, LongestSeconds = 30;
        using var server = SoundServer.Start();
        var trying = System.Diagnostics.Stopwatch.StartNew();
        lock (typeof(SDL.SDL3))
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pulseaudio", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
            try
            {
                for (int attempt = 1; ; attempt++)
                {
                    using var output = new SdlAudioOutput(Mixer.Main);
                    Assert.NotEqual(0, output.DeviceBufferFrames);
                    server.RestartSink();
                    double first = output.Time, last = first;
                    List<Reading> readings = [];
                    var watch = System.Diagnostics.Stopwatch.StartNew();
                    while (watch.Elapsed.TotalSeconds < ShortestSeconds
                        || (Steady(readings).Count < EnoughSteadyReadings && watch.Elapsed.TotalSeconds < LongestSeconds))
                    {
                        output.Update();
                        double clock = output.Time;
                        Assert.True(clock >= last, "the clock stepped back");
                        last = clock;
                        if (ReadOnTheServer(output, server) is { } reading)
                            readings.Add(reading);
                        Thread.Sleep(20);
                    }

                    // How closely it keeps to the server is for the benchmark to measure, on a machine that is not shared;
                    // here only that it tells the time being played rather than the time being rendered. A clock of
                    // rendered time would lead by the whole latency, so the played clock must keep under half of it.
                    // Behind, a busy machine can wake the test late between its readings; more than a device buffer and
                    // the latency behind would be a clock that has lost its place. A machine kept busy by other work can
                    // leave the stream dry several times a second, each time making the server play later for good; a
                    // clock smooth enough to play by follows that within a second or two, so the lead is taken only once
                    // the server has kept its pace for that long.
                    List<Reading> steady = Steady(readings);
                    double bufferSeconds = (double)output.DeviceBufferFrames / Mixer.SampleRate;
                    string seen = Describe(readings, steady);
                    if (steady.Count < EnoughSteadyReadings)
                    {
                        Assert.True(
                            trying.Elapsed < TryingFor,
                            $"the server never kept its pace for long, in {attempt} tries over {trying.Elapsed.TotalSeconds:F0} s; the last: {seen}");
                        Thread.Sleep(PauseBetweenTries);
                        continue;
                    }

                    double medianLead = Median(steady.ConvertAll(reading => reading.Lead));
                    double medianLatency = Median(steady.ConvertAll(reading => reading.Latency));
                    Assert.True(medianLatency > 0.004, $"the server reports {medianLatency * 1000:F1} ms, too little to tell the clocks apart");
                    Assert.True(
                        medianLead >= -(bufferSeconds + medianLatency) && medianLead <= medianLatency / 2,
                        $"the clock is {medianLead * 1000:F1} ms ahead of the server, the server's latency {medianLatency * 1000:F1} ms: {seen}");
                    double elapsed = watch.Elapsed.TotalSeconds;
                    Assert.InRange(last - first, elapsed / 2, elapsed * 2);
                    return;
                }
            }
            finally
            {
                SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            }
        }
    }

    // How long the test goes on trying while the server cannot keep its pace, and the pause before each new try, in which
    // a passing burst of other work may end.
    private static readonly TimeSpan TryingFor = TimeSpan.FromMinutes(4);
    private static readonly TimeSpan PauseBetweenTries = TimeSpan.FromSeconds(10);

    // A reading counts once the server's playing position has kept to real time within SteadyTolerance over SteadySeconds.
    private const double SteadySeconds = 2;
    private const double SteadyTolerance = 0.002;
    private const int EnoughSteadyReadings = 30;

    // An answer of the server that took longer than this, because the test was put aside while asking, is not placed
    // well enough in time.
    private const double LongestQuestion = 0.002;

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// The readings taken after the server had kept its pace for a while, that is, after the stream last ran dry there.
    /// </summary>
    private static List<Reading> Steady(List<Reading> readings) =>
        readings.FindAll(reading =>
        {
            if (reading.Real - readings[0].Real < SteadySeconds)
                return false;

            var before = readings.FindAll(earlier => earlier.Real <= reading.Real && earlier.Real >= reading.Real - SteadySeconds);
            return before.Max(earlier => earlier.PlayedAhead) - before.Min(earlier => earlier.PlayedAhead) <= SteadyTolerance;
        });

    private static string Describe(List<Reading> readings, List<Reading> steady)
    {
        List<double> leads = readings.ConvertAll(reading => reading.Lead);
        double fellBehind = readings[0].PlayedAhead - readings[^1].PlayedAhead;
        return $"{steady.Count} of {readings.Count} readings steady; the lead over all of them from {leads.Min() * 1000:F1} to "
            + $"{leads.Max() * 1000:F1} ms, median {Median(leads) * 1000:F1}; the server fell {fellBehind * 1000:F1} ms behind real "
            + $"time in {readings[^1].Real - readings[0].Real:F1} s";
    }

    /// <summary>
    /// How far the clock is ahead of what the server plays, with the server's latency then; null when the samples moved
    /// while it was asked, or the answer was slow.
    /// </summary>
    private static Reading? ReadOnTheServer(SdlAudioOutput output, SoundServer server)
    {
        long written = Mixer.Main.OutputFrames;
        double before = SdlAudioOutput.Now;
        double clock = output.Time;
        double? latency = server.Latency();
        double after = SdlAudioOutput.Now;
        if (latency is null || Mixer.Main.OutputFrames != written || after - before > LongestQuestion)
            return null;

        double played = ((double)written / Mixer.SampleRate) - latency.Value;
        return new Reading(before, clock - played, latency.Value, played - before);
    }

    /// <summary>
    /// One look at the clock and the server: when, the clock's lead on what is played, the server's latency, and how far
    /// what is played is ahead of real time, which stays put while the stream plays on and drops each time it runs dry.
    /// </summary>
    private readonly record struct Reading(double Real, double Lead, double Latency, double PlayedAhead);

    /// <summary>
    /// SDL's hints belong to the whole process, so they are set and reset under the lock, or a test beside this one could
    /// open its device on this one's driver.
    /// </summary>
    private static void PlayOn(string driver, string? recording = null)
    {
        lock (typeof(SDL.SDL3))
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, driver, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
            SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
            try
            {
                PlayLoudTone();
            }
            finally
            {
                SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
                SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
            }
        }
    }

    private static void PlayLoudTone()
    {
        using var output = new SdlAudioOutput(Mixer.Main);
        var voice = new Voice(Signals.Constant(Mixer.SampleRate, level: 2));
        voice.PlayAt(0.2);

        Assert.True(SpinWait.SpinUntil(HasPlayedToTheEnd, TimeSpan.FromSeconds(60)));

        bool HasPlayedToTheEnd()
        {
            output.Update();
            return !voice.IsPlaying && output.Time > 1.2;
        }
    }
}
