/*
 * Runs CWSound through both of its handlers and checks what reaches the output. For the
 * low-latency handler the output is FakePackage, which writes each call down as a string, so a
 * test compares whole call lists in order. For the engine handler it is a Recording of the mix,
 * whose onsets are compared with the game's audio clock. A sound gets its handler in Setup, which
 * has to come before Play, Schedule or Unschedule.
 */
using Corvelle.Timing;
using CorvelleWeightlifter;

namespace Corvelle.Tests.Minigames;

/// <summary>The weightlifter's sound layer: the engine's voices on the master group, and the native pair on a fake.</summary>
public class WeightlifterSoundTests
{
    private sealed class FakePackage : ILowLatencyAudioPackage
    {
        public readonly List<string> calls = [];
        /// <summary>
        /// Handles count up from 1 and ChooseFreeSource gives a fixed 1, so the expected strings
        /// can name both.
        /// </summary>
        private int nextHandle = 1;

        /// <summary>
        /// The fraction checks that the controller hands on a whole number: 256.5 arrives in
        /// Initialize as 256.
        /// </summary>
        public double OptimalBufferSize => 256.5;

        public void Initialize(int trackCount, int bufferSize, bool keepStateWhenMinimised) =>
            calls.Add($"init {trackCount} {bufferSize} {keepStateWhenMinimised}");

        public IntPtr Load(SoundClip clip)
        {
            calls.Add("load " + clip.Name);
            return nextHandle++;
        }

        public void Unload(IntPtr handle) => calls.Add("unload " + handle);

        public int ChooseFreeSource() => 1;

        public void Play(IntPtr handle, int source, LowLatencyPlayOptions options) =>
            calls.Add($"play {handle} on {source} at {options.volume} pan {options.pan}");
    }

    /// <summary>
    /// 480 samples at 48,000 a second make a click of 10 ms. It begins at its full 0.5, so its
    /// onset in a recording is sharp.
    /// </summary>
    private static SoundClip Click(string name) => new(name, [.. Enumerable.Repeat(0.5f, 480)], 1, 48_000);

    private static CWSound AddSound(string name) => new Node(name).Add(new CWSound { audioClip = Click(name) });

    [Fact]
    public void TheNativeControllerStartsTwoTracksAtTheDevicesBufferAndIgnoresVolume()
    {
        TestGame game = TestGame.Start();
        var package = new FakePackage();
        var controller = new CWSoundController_LowLatency(package);
        controller.Setup();
        controller.Volume = 0.4f;
        // The volume set just before adds no call to the list; it only leaves the log message
        // checked next.
        Assert.Equal(["init 2 256 False"], package.calls);
        Assert.True(game.HasLogged("Not implemented"));
    }

    [Fact]
    public void ANativeSoundPlaysWithTheVolumeSetBeforeItWasSetUpAndReloadsOnASecondSetup()
    {
        TestGame game = TestGame.Start();
        var package = new FakePackage();
        CWSound sound = AddSound("tick");
        sound.Volume = 0.3f;
        sound.Setup(new CWSoundHandler_LowLatency(package));
        sound.Play();
        // Setting the same handler up again must unload handle 1 before it loads the clip anew, or
        // the first load would be left behind.
        sound.handler!.Setup(sound.audioClip, 1, 0, null);
        Assert.Equal(["load tick", "play 1 on 1 at 0.3 pan 0", "unload 1", "load tick"], package.calls);
    }

    [Fact]
    public void ANativeScheduleWaitsForItsMomentAndUnscheduleCancelsIt()
    {
        TestGame game = TestGame.Start();
        var package = new FakePackage();
        CWSound sound = AddSound("tick");
        sound.Setup(new CWSoundHandler_LowLatency(package));
        // A moment already past plays at the next chance instead of being dropped.
        sound.Schedule(game.AudioTime - 1);
        game.Wait(0.02);
        Assert.Contains(package.calls, call => call.StartsWith("play", StringComparison.Ordinal));

        package.calls.Clear();
        sound.Schedule(game.AudioTime + 0.2);
        sound.Schedule(game.AudioTime + 0.3);
        // One call cancels both pending schedules. The wait of 0.5 s then outlasts the later one,
        // due at 0.3 s, so a survivor would be caught.
        sound.Unschedule();
        game.Wait(0.5);
        Assert.Empty(package.calls);
    }

    [Fact]
    public void EngineSchedulesStartOnTheirSampleAndUnscheduleLeavesNothing()
    {
        TestGame game = TestGame.Start();
        CWSound sound = AddSound("tick");
        // Without an argument, Setup gives the sound the engine handler, which the cast below
        // relies on.
        sound.Setup();
        Assert.Equal(MixerPath.Master, ((CWSoundHandler_Engine)sound.handler!).audioSource!.Voice.Group!.Name);
        Recording mix = game.Record();
        double at = game.AudioTime + 0.3;
        sound.Schedule(at);
        game.Wait(0.6);
        // Onsets are counted from the start of the recording, so mix.Start is added before
        // comparing with the audio clock. The tolerance is half a millisecond.
        Assert.Equal(at, mix.Start + Assert.Single(mix.Onsets()), 0.0005);

        var handler = (CWSoundHandler_Engine)sound.handler!;
        sound.Schedule(game.AudioTime + 0.4);
        sound.Schedule(game.AudioTime + 0.5);
        Assert.Equal(2, handler.activeAudioSources.Count);
        sound.Unschedule();
        Assert.Empty(handler.activeAudioSources);
        // A new recording is needed because the first already holds the onset of the sound that
        // did play.
        Recording after = game.Record();
        game.Wait(0.7);
        Assert.Empty(after.Onsets());
    }
}
