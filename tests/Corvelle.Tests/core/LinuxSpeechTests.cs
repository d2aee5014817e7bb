/*
 * Tests Linux speech without a speech client, by replacing the function that starts its processes.
 * Create installs that replacement, which records the arguments of each start and runs a harmless
 * program instead. Log messages go into the same events queue, so Next reads both in the order
 * they happened. Starts wait on mayProbe, so a test can queue its calls before any program runs.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Corvelle.Core;

namespace Corvelle.Tests.Core;

public class LinuxSpeechTests
{
    private readonly BlockingCollection<string> events = [];
    private readonly ManualResetEventSlim mayProbe = new();
    private readonly string spoken = Path.Join(TestScope.TempFolder(), "spoken");

    /// <summary>Makes the component on a system that has only that program, which a shell stands in for.</summary>
    private LinuxTTS Create(string? installed)
    {
        Action<LogEntry> record = entry => events.Add(entry.Message);
        Log.Written += record;
        TestScope.OnExit(() => Log.Written -= record);
        LinuxTTS.StartProcess = start =>
        {
            mayProbe.Wait();
            // Process.Start throws this exception for a missing program too; with null installed,
            // every start fails.
            if (start.FileName != installed)
                throw new Win32Exception();

            // Recorded before the swap below, so events hold the component's own arguments. A
            // start that takes input becomes tee, which appends the spoken text to a file.
            events.Add(start.Arguments);
            (start.FileName, start.Arguments) = start.RedirectStandardInput ? ("tee", $"-a \"{spoken}\"") : ("true", "");
            return Process.Start(start);
        };
        LinuxTTS speech = new Node("Speech").Add<LinuxTTS>();
        TestScope.OnExit(speech.DestroyNow);
        // Releases a start that is still waiting if the test ends early.
        TestScope.OnExit(mayProbe.Set);
        return speech;
    }

    /// <summary>
    /// Gives null for an event that does not come within a minute, so a missing one fails the
    /// comparison instead of hanging.
    /// </summary>
    private List<string?> Next(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => events.TryTake(out string? next, TimeSpan.FromMinutes(1)) ? next : null)];

    /// <summary>
    /// A rate of 1 gives -98 and 50 gives 0, while -3 stops at -100. Rate 0 with volume 11 adds no
    /// options.
    /// </summary>
    [Theory]
    [InlineData(0, 11, "-e")]
    [InlineData(1, 5, "-e -r -98 -i -11")]
    [InlineData(50, 12, "-e -r 0 -i 100")]
    [InlineData(-3, 0, "-e -r -100 -i -100")]
    public void RateAndVolumeAreMappedToTheClientsScale(int rate, int volume, string arguments)
    {
        (LinuxTTS.rate, LinuxTTS.volume) = (rate, volume);
        Assert.Equal(arguments, LinuxTTS.SpeechArguments());
    }

    [Theory]
    [InlineData("spd-say", "")]
    [InlineData("steam-runtime-launch-client", "--alongside-steam --host -- spd-say ")]
    public void StoppingDropsWaitingTextsAndLaterOnesAreSpokenInOrder(string installed, string prefix)
    {
        LinuxTTS speech = Create(installed);
        speech.Speak("never");
        speech.Stop();
        speech.Speak("один ");
        speech.Speak("two");
        mayProbe.Set();

        // "never" was dropped before the probe ended, so only the cancel and two texts follow it.
        Assert.Equal([prefix + "--version", prefix + "-C", prefix + "-e", prefix + "-e"], Next(4));
        speech.DestroyNow();
        Assert.Equal([prefix + "-C"], Next(1));
        Assert.Equal("один two", File.ReadAllText(spoken));
    }

    [Fact]
    public void ASecondComponentAndAMissingClientAreReported()
    {
        LinuxTTS first = Create(installed: null);
        LinuxTTS second = new Node("Again").Add<LinuxTTS>();
        mayProbe.Set();

        // The order is certain because the probe cannot fail until mayProbe is set, after the
        // second component has been refused.
        Assert.Collection(Next(2), m => Assert.Contains("another Linux TTS", m), m => Assert.Contains("speech-dispatcher", m));
        Assert.True(second.IsDestroyed);
        Assert.Same(first, LinuxTTS.instance);
    }
}
