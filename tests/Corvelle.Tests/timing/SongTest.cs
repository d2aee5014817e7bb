/*
 * Base for tests of the conductor: it builds a small game with a scene that records bars and
 * beats, and two synthetic clips whose samples reveal when they play. The constructor sets up the
 * game, then the mixer levels, offset records and clips. Derived tests start the conductor with
 * StartSong or StartWithoutSong and step the game.
 */
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Tests;

/// <summary>A scene that has a conductor, tells the test about its bars and beats, and has a few exact sounds to play.</summary>
public abstract class SongTest
{
    /// <summary>One sample, 10 ms into its clip.</summary>
    protected const string Click = "sndTestClick";

    /// <summary>30 s that begin with 0.1 s of silence; then each sample is its own time in the file, in minutes.</summary>
    protected const string Song = "sndTestSong";

    protected const double Frame = 1.0 / 120;
    protected const double Sample = 1.0 / Mixer.SampleRate;

    protected SongTest()
    {
        Game = TestGame.StartIn(() =>
        {
            scrGameManager.Create();
            new Node("Scene").Add<HookScene>();
        });
        Scene = (HookScene)scnBase.instance!;
        CVUtils.SetMixerVolume(MixerParameters.MasterVolume, 1);
        // Neutral levels let samples reach the output scaled just by a sound's own volume and pan,
        // which the tests calculate with.
        foreach (MixerGroup group in AudioManager.Mixer.Groups)
            (group.Volume.Value, group.Trim.Value) = (0, 0);

        // The offsets must match the silence in the clips below: 480 frames are 0.01 s and 4800
        // frames are 0.1 s.
        CVSongOffsets.instance.misc.Add(new SongOffset { name = Click, offset = 0.01f });
        CVSongOffsets.instance.misc.Add(SongRecord);
        AddClip(Click, 481, frame => frame == 480 ? 0.5f : 0);
        AddClip(Song, 30 * Mixer.SampleRate, frame => frame < 4800 ? 0 : (float)(frame * Sample / 60));
    }

    protected static scrConductor Conductor => scrConductor.instance!;

    protected TestGame Game { get; }

    protected HookScene Scene { get; }

    protected SongOffset SongRecord { get; } = new() { name = Song, offset = 0.1f };

    /// <summary>
    /// Takes the newest output sample of one channel. While Song plays, that is the place in the
    /// file in minutes, times the gain.
    /// </summary>
    protected static float LatestSample(int channel = 0)
    {
        float[] latest = new float[1];
        Mixer.Main.GetOutput(latest, channel);
        return latest[0];
    }

    protected static void StartWithoutSong()
    {
        Conductor.SetBPM(100);
        Conductor.PlayNoSong();
        // Prepares bar 1 before returning, so a PreBar hook must already be set.
        Conductor.OnPreBar();
    }

    protected static void StartSong()
    {
        Conductor.SetBPM(100);
        Conductor.PlaySong(Song);
    }

    /// <summary>
    /// Waits for the bar on screen, which changes later than barNumber does.
    /// </summary>
    protected void UntilBar(int bar) => Game.Until(() => Conductor.barNumberUpdateOnBar == bar);

    private static void AddClip(string name, int frames, Func<int, float> sample) =>
        AudioManager.Instance.audioLib[name] =
            new SoundClip(name, [.. Enumerable.Range(0, frames).Select(sample)], 1, Mixer.SampleRate);

    protected sealed class HookScene : scnBase
    {
        public Action? PreBar { get; set; }

        public List<int> Prepared { get; } = [];

        public List<(int Bar, double Time)> Shown { get; } = [];

        public List<double> Beats { get; } = [];

        public override void OnPreBar()
        {
            Prepared.Add(conductor.barNumber);
            // The bar is noted first, and the hook may replace or clear itself while it runs.
            PreBar?.Invoke();
        }

        /// <summary>
        /// Stamped with the screen's clock, so times compare directly with the musical grid without
        /// adding the visual offset.
        /// </summary>
        public override void OnNewBar() => Shown.Add((conductor.barNumber, conductor.visualPos));

        public override void OnBeat() => Beats.Add(conductor.visualPos);
    }
}
