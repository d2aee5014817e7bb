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

    [Fact]
    public void WithoutADeviceThereIsOneWarningAndTheClockRuns()
    {
        PlayOn("none at all");

        Assert.StartsWith("No sound device", Assert.Single(warnings));
    }

    [Fact]
    public void OnASoundServerTheStreamPlaysAndTheClockRunsOnWithoutSteppingBack()
    {
        using var server = SoundServer.Start();
        lock (typeof(SDL.SDL3))
        {
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pulseaudio", SDL.SDL_HintPriority.SDL_HINT_OVERRIDE);
            try
            {
                using var output = new SdlAudioOutput(Mixer.Main);
                Assert.NotEqual(0, output.DeviceBufferFrames);
                server.RestartSink();
                const double Seconds = 3;
                double first = output.Time, last = first;
                List<double> leads = [], latencies = [];
                for (var watch = System.Diagnostics.Stopwatch.StartNew(); watch.Elapsed.TotalSeconds < Seconds; Thread.Sleep(20))
                {
                    output.Update();
                    double clock = output.Time;
                    Assert.True(clock >= last, "the clock stepped back");
                    last = clock;
                    if (LeadOnTheServer(output, server) is ({ } lead, { } latency))
                    {
                        leads.Add(lead);
                        latencies.Add(latency);
                    }
                }

                // How closely it keeps to the server is for the benchmark to measure, on a machine that is not shared; here
                // only that it tells the time being played rather than the time being rendered. A clock of rendered time
                // would lead by the whole latency, so the played clock must keep under half of it. Behind, a busy machine
                // can wake the test late between its readings; more than a device buffer and the latency behind would be
                // a clock that has lost its place.
                Assert.NotEmpty(leads);
                double medianLead = Median(leads), medianLatency = Median(latencies);
                double bufferSeconds = (double)output.DeviceBufferFrames / Mixer.SampleRate;
                Assert.True(medianLatency > 0.004, $"the server reports {medianLatency * 1000:F1} ms, too little to tell the clocks apart");
                Assert.InRange(medianLead, -(bufferSeconds + medianLatency), medianLatency / 2);
                Assert.InRange(last - first, Seconds / 2, Seconds * 2);
            }
            finally
            {
                SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
            }
        }
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);

    /// <summary>
    /// How far the clock is ahead of what the server plays, with the server's latency then; nulls when the samples moved
    /// while it was asked.
    /// </summary>
    private static (double? Lead, double? Latency) LeadOnTheServer(SdlAudioOutput output, SoundServer server)
    {
        long written = Mixer.Main.OutputFrames;
        double clock = output.Time;
        double? latency = server.Latency();
        return latency is null || Mixer.Main.OutputFrames != written
            ? (null, null)
            : (clock - ((double)written / Mixer.SampleRate - latency.Value), latency);
    }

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
