/*
 * Plays known clips on the mixer and compares what it renders with numbers worked out beforehand,
 * from start times and gains to filters and effects. Ramp's samples are their own frame numbers,
 * so the output shows which frame sounded when. Take renders as it reads, so each call goes on
 * from where the last one ended. A Voice made without a mixer sounds on Mixer.Main; a reference
 * voice gets a mixer of its own.
 */
using static Corvelle.Engine.Tests.Signals;

namespace Corvelle.Engine.Tests;

public class MixerTests
{
    private const double Frame = 1.0 / Mixer.SampleRate;

    /// <summary>
    /// Expected samples count from clock frame 0, so a test needs a Main that has not yet run.
    /// </summary>
    private readonly Mixer mixer = Mixer.Main;

    [Theory]
    [InlineData(137)]
    [InlineData(512)]
    [InlineData(4099)]
    public void AThousandClicksOverTenMinutesStartOnTheirSample(int bufferFrames)
    {
        var random = new Random(bufferFrames);
        // Neighbouring clicks are at least 0.1 s apart. Only the first sounding sample of a buffer
        // is looked up below, so a buffer longer than that gap could hold two clicks and lose one.
        double[] times = [.. Enumerable.Range(0, 1000).Select(i => i * 0.6 + random.NextDouble() * 0.5)];
        SoundClip click = Constant(1);
        List<long> heard = [];
        float[] buffer = new float[bufferFrames * Mixer.Channels];
        for (int scheduled = 0; mixer.ClockFrames < 600 * Mixer.SampleRate;)
        {
            long start = mixer.ClockFrames;
            for (; scheduled < times.Length && times[scheduled] < start * Frame + 5; scheduled++)
                new Voice(click).PlayAt(times[scheduled]);
            mixer.Render(buffer);
            if (buffer.AsSpan().IndexOfAnyExcept(0f) is >= 0 and int index)
                heard.Add(start + index / Mixer.Channels);
        }

        Assert.Equal(times.Select(time => (long)Math.Round(time * Mixer.SampleRate)), heard);
    }

    [Fact]
    public void AVoiceCanBeRescheduledCutOffSoughtPausedAndLooped()
    {
        var voice = new Voice(Ramp(10)) { Position = 3 * Frame };
        voice.PlayAt(100);
        voice.StopAt(5 * Frame);
        voice.Reschedule(2 * Frame);
        // Only the start has moved; the stop stays at clock frame 5. Frames 2, 3 and 4 carry
        // samples 3, 4 and 5, and frame 5 is silent.
        Assert.Equal([0, 0, 3, 4, 5, 0], mixer.Take(6));
        Assert.False(voice.IsPlaying);

        voice.Loop = true;
        voice.Play();
        Assert.Equal([0, 1, 2], mixer.Take(3));
        voice.Position = 7 * Frame;
        Assert.Equal([7, 8, 9, 0, 1], mixer.Take(5));
        voice.Pause();
        Assert.Equal([0, 0], mixer.Take(2));
        voice.Resume();
        Assert.Equal([2, 3], mixer.Take(2));
    }

    [Fact]
    public void AVoiceStartedAgainUsesItsLastRunAndAReusedOneStartsAsNew()
    {
        var voice = new Voice(Ramp(4));
        float[] block = new float[8 * Mixer.Channels];
        Assert.Equal(0, Garbage.Of(() =>
        {
            voice.Play();
            mixer.Render(block);
        }));
        Assert.Equal([0, 1, 2, 3, 0], block.Where((_, i) => i % Mixer.Channels == 0).Take(5));

        (voice.Pitch, voice.Volume, voice.Pan, voice.Loop, voice.Muted) = (2, 0.5f, -1, true, true);
        voice.Play();
        voice.Reuse(Ramp(3));
        Assert.False(voice.IsPlaying);
        voice.Play();
        // A setting left over would show: pitch 2 gives 0, 2; volume 0.5 halves; a loop sounds 1
        // in the last frame; muting or pan -1 silences channel 1, hence the channel read here.
        Assert.Equal([0, 1, 2, 0, 0], mixer.Take(5, channel: 1));
    }

    [Fact]
    public void AVoiceCutOffMidMixIsHeldUntilTheMixLetsGo_AndReusedThenItSoundsOnlyItsNewClipWhole()
    {
        var voice = new Voice(Constant(100, level: 5));
        voice.Play();
        Assert.Equal([5, 5], mixer.Take(2));

        // Cut off between two buffers, the old run stays the audio thread's until the next one drops it.
        voice.Stop();
        Assert.False(voice.IsPlaying);
        Assert.True(voice.IsHeldByMixer);
        voice.Reuse(Ramp(4));
        voice.Play();
        Assert.Equal([0, 1, 2, 3, 0, 0], mixer.Take(6));
        Assert.False(voice.IsHeldByMixer);

        // Once the mix has let go, starting again uses the same run and still sounds nothing of the old clip.
        voice.Reuse(Ramp(3));
        voice.Play();
        Assert.Equal([0, 1, 2, 0], mixer.Take(4));
        Assert.False(voice.IsHeldByMixer);
    }

    [Fact]
    public void ALateStartBeginsAtTheTopUnlessItHasToStayInSync()
    {
        mixer.Take(20);
        var voice = new Voice(Ramp(100));
        voice.PlayAt(10 * Frame);
        Assert.Equal([0, 1], mixer.Take(2));

        voice.PlayInSync(10 * Frame, 50 * Frame);
        // The clock was at 22, 12 frames past the due time, so the clip is heard from 50 + 12 =
        // 62.
        Assert.Equal([62, 63], mixer.Take(2));
    }

    [Fact]
    public void ThePauseStopsTheClockAndAllButExemptVoices()
    {
        new Voice(Ramp(100)).Play();
        mixer.Take(4);
        mixer.Paused = true;
        new Voice(Constant(2, 1000)) { IgnoresPause = true }.PlayAt(5 * Frame);

        // The clock stands at 4, yet the voice due at 5 waits one frame and sounds for two: its
        // start follows the frames rendered, not the halted clock.
        Assert.Equal([0, 1000, 1000, 0], mixer.Take(4));
        Assert.Equal(4, mixer.ClockFrames);
        mixer.Paused = false;
        Assert.Equal([4, 5], mixer.Take(2));
    }

    [Theory]
    [InlineData(22050, 1f)]
    [InlineData(44100, 0.75f)]
    [InlineData(48000, 1.5f)]
    public void ResamplingKeepsTheWaveform(int rate, float pitch)
    {
        // The clip lasts one second and holds 440 whole cycles, so its loop has no jump and the
        // output can be checked across the seam as one unbroken wave.
        new Voice(Sine(440, rate)) { Pitch = pitch, Loop = true }.Play();

        float[] heard = mixer.Take(2 * Mixer.SampleRate);

        Assert.True(heard.Select((sample, i) => Math.Abs(sample - Math.Sin(Math.Tau * 440 * pitch * i * Frame))).Max() < 0.001);
    }

    [Fact]
    public void GainsMultiplyDownTheTreeAndPanMutesTheOtherSide()
    {
        MixerGroup parent = mixer.AddGroup("parent");
        MixerGroup child = mixer.AddGroup("child", parent, new Echo(0.1f, 0.5f));
        mixer.Expose("level", parent.Volume);
        child.Volume.Value = 20;
        new Voice(Constant(10_000)) { Group = child, Volume = 3, Pan = 1 }.Play();

        Assert.True(mixer.SetParameter("level", -40));
        Assert.False(mixer.SetParameter("other", 0));
        // 3 * 10 (+20 dB) * 0.01 (-40 dB) = 0.3. The single frame taken comes long before the
        // echo's first repeat, 0.1 s later.
        Assert.Equal(0.3f, mixer.Take(1, channel: 1)[0], 1e-5f);
        Assert.Equal(0, mixer.Take(1, channel: 0)[0], 1e-9f);
        mixer.SetParameter("level", Decibels.Silence);
        Assert.Equal(0, mixer.Take(1, channel: 1)[0]);
    }

    [Theory]
    [InlineData(200, 0, 2000, 0.707)]
    [InlineData(8000, 0, 1000, 0.01)]
    [InlineData(100, 1000, 0, 0.007)]
    [InlineData(8000, 1000, 0, 0.707)]
    public void FiltersCutTwelveDecibelsAnOctave(int hertz, float highPass, float lowPass, double rms)
    {
        new Voice(Sine(hertz)) { HighPass = highPass, LowPass = lowPass }.Play();

        // A full sine has an RMS of 0.707; 100 Hz under a 1000 Hz high-pass loses about 40 dB,
        // leaving 0.007. The first 4800 frames are dropped so that the filter's settling is not
        // measured.
        Assert.InRange(Rms(mixer.Take(9600)[4800..]), rms * 0.9, rms * 1.1);
    }

    [Fact]
    public void TheSpectrumShowsASineAndTheOvertonesOfItsDistortion()
    {
        float[] bins = new float[1024];
        // This is 750 Hz, the place of bin 32 when 1024 bins span 24000 Hz; bin 96 is then its
        // third harmonic, empty until distortion fills it.
        var voice = new Voice(Sine(32 * 24000.0 / bins.Length));
        voice.Play();
        mixer.Take(9000);
        mixer.GetSpectrum(bins);
        Assert.Equal(1, bins[32], 0.01f);
        Assert.True(bins[96] < 1e-4f);

        voice.Distortion = 0.6f;
        float[] heard = mixer.Take(9000);
        float[] latest = new float[1024];
        mixer.GetSpectrum(bins);
        mixer.GetOutput(latest);
        Assert.True(bins[96] > 0.05f);
        Assert.Equal(heard[^1024..], latest);
    }

    [Fact]
    public void EchoRepeatsAndReverbDiesAway()
    {
        var echo = new Echo(3f / Mixer.SampleRate, 0.5f) { Wet = { Value = 0 } };
        new Voice(Constant(1)) { Group = mixer.AddGroup("echo", null, echo) }.Play();
        Assert.Equal([1, 0, 0, 0.5f, 0, 0, 0.25f], mixer.Take(7).Select(sample => MathF.Round(sample, 6)));
        // Both groups sound in one mix, so the echo must halve away to nothing before the reverb
        // is measured.
        mixer.Take(1000);

        var reverb = new Reverb(0.5f) { Wet = { Value = 0 } };
        new Voice(Constant(20)) { Group = mixer.AddGroup("reverb", null, reverb) }.Play();
        float[] tail = mixer.Take(Mixer.SampleRate);
        Assert.True(Rms(tail[2400..7200]) > 1e-3);
        // The two windows start 24000 frames apart, half a second at 48 kHz, in which Reverb(0.5f)
        // has to lose about 60 dB.
        Assert.InRange(20 * Math.Log10(Rms(tail[26400..31200]) / Rms(tail[2400..7200])), -70, -50);
    }

    [Fact]
    public void AStreamSoundsLikeTheSameSamplesInMemoryAndRenderingAllocatesNothing()
    {
        SoundClip sine = Sine(440, 44100);
        int at = 0;
        SoundClip stream = SoundClip.Streamed("stream", sine.Frames, 1, 44100, Read, frame => at = frame);
        var other = new Mixer();
        new Voice(sine, other) { Pitch = 1.3f, Position = 0.25 }.Play();
        new Voice(stream) { Pitch = 1.3f, Position = 0.25 }.Play();
        // At pitch 1.3 the remaining 0.75 s of clip lasts about 27700 frames at 48 kHz, so the
        // comparison also covers the stream's end.
        Assert.Equal(other.Take(30_000)[2..], mixer.Take(30_000)[2..]);

        float[] buffer = new float[200_000];
        new Voice(stream) { Loop = true, LowPass = 500, Group = mixer.AddGroup("hall", null, new Reverb(1)) }.Play();
        mixer.Render(buffer);
        Assert.Equal(0, Garbage.Of(() => mixer.Render(buffer)));

        void Read(Span<float> samples)
        {
            // The clip is mono, so the frame set by a seek is also a sample index. Asking for
            // samples beyond the clip's end would throw here.
            sine.Samples.AsSpan(at, samples.Length).CopyTo(samples);
            at += samples.Length;
        }
    }

    [Theory]
    [InlineData(1, 1f, 1000)]
    [InlineData(2, 1.3f, 1000)]
    [InlineData(2, 0.7f, 100)]
    public void A16BitClipSoundsLikeItsFloatsAndRenderingAllocatesNothing(int channels, float pitch, int frames)
    {
        var random = new Random(frames);
        float[] samples = [.. Enumerable.Range(0, frames * channels).Select(_ => (float)(random.NextDouble() * 2 - 1))];
        var floats = new SoundClip("floats", samples, channels, Mixer.SampleRate);
        SoundClip compact = floats.To16Bit();
        Assert.True(compact.Is16Bit);
        Assert.Empty(compact.Samples);
        Assert.Equal((floats.Frames, floats.SampleCount), (compact.Frames, compact.SampleCount));

        var other = new Mixer();
        new Voice(floats, other) { Pitch = pitch, Position = 0.3 * frames * Frame, Loop = true }.Play();
        new Voice(compact) { Pitch = pitch, Position = 0.3 * frames * Frame, Loop = true }.Play();
        foreach (int channel in new[] { 0, 1 })
        {
            // Taking either channel advances its mixer by 5000 frames, so both mixers must take
            // alike to stay in step; channel 1 is compared over the following stretch.
            float[] expected = other.Take(5000, channel), heard = mixer.Take(5000, channel);
            Assert.True(expected.Zip(heard, (a, b) => Math.Abs(a - b)).Max() < 1e-4);
            Assert.True(Rms(heard) > 0.3);
        }

        float[] buffer = new float[20_000];
        mixer.Render(buffer);
        Assert.Equal(0, Garbage.Of(() => mixer.Render(buffer)));
    }

    [Fact]
    public void ASourceFadesWithDistanceAndEndsWithItsNode()
    {
        SteppedHost host = SteppedHost.Start();
        new Node("ears") { X = 100 }.Add<SoundListener>();
        var source =
            new SoundSource { MinDistance = 10, MaxDistance = 50, PlayOnEnable = true, Voice = { Clip = Constant(9999) } };
        new Node("hum") { X = 70 }.Add(source);
        // The distance is 30, so the level is (50 - 30) / (50 - 10) = 0.5, all of it in channel 0
        // because the source has the lower X.
        Assert.Equal((0.5f, 0), (mixer.Take(1, channel: 0)[0], mixer.Take(1, channel: 1)[0]));

        source.Node.Destroy();
        host.Step();
        Assert.False(source.Voice.IsPlaying);
    }
}
