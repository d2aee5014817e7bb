using Corvelle.Stepping;
using Corvelle.Timing;
using Xunit.Abstractions;

namespace Corvelle.Tests.Sound;

/// <summary>
/// Where a custom level's own sounds and the counting voice come out against its song, measured from the mix. A level's
/// song is lifted with the game's own, whose bake leaves the cues on top: a sound at volume 100 sits that much under a
/// song at 100, as the game's cues do, and the editor lets its maker hear just that.
/// </summary>
public class LevelMixTests(ITestOutputHelper output)
{
    /// <summary>The tone of the song and of the sound: the same, so that their peaks compare directly.</summary>
    private const double ToneHertz = 440, TonePeak = 0.5, ToneSeconds = 0.5;

    /// <summary>The music's lift over everything else in the mix.</summary>
    private const double UnderTheSongDecibels = -2;

    /// <summary>As near as two sounds can be set by ear.</summary>
    private const double ByEarDecibels = 0.5;

    /// <summary>Crotchets at 120 a minute, eight to a bar: every bar is 4 s.</summary>
    private const int Bpm = 120;

    /// <summary>A quarter of a crotchet: well clear of the scheduling of a sound on its beat.</summary>
    private const double Margin = 0.125;

    [Theory]
    [InlineData("CueSound")]
    [InlineData("BeatSound")]
    [InlineData("HitSound")]
    [InlineData("MusicSound")]
    [InlineData("OtherSound")]
    public void ALevelsOwnSoundSitsUnderItsSongAsTheGamesCuesDo(string soundType)
    {
        (double song, double sound, _, _) = Measure(soundType);

        double apart = Decibels(sound / song);
        output.WriteLine($"{soundType}: the sound peaks {sound:F3}, the song {song:F3}: {apart:F1} dB");
        double expected = soundType == "MusicSound" ? 0 : UnderTheSongDecibels;
        Assert.InRange(apart, expected - ByEarDecibels, expected + ByEarDecibels);
    }

    [Fact]
    public void TheCountingVoiceSitsUnderTheSongAsTheOtherCuesDo()
    {
        (double song, _, double voice, SoundClip? word) = Measure("CueSound");

        // Against the song, as each left its file: the word's take peaks at what the recording gave it.
        Assert.NotNull(word);
        double recorded = Enumerable.Range(0, word.SampleCount).Max(i => Math.Abs(word.SampleAt(i)));
        double apart = Decibels(voice / recorded / (song / TonePeak));
        output.WriteLine($"The count peaks {voice:F3} of its take's {recorded:F3}, the song {song:F3} of {TonePeak}: {apart:F1} dB");
        Assert.InRange(apart, UnderTheSongDecibels - ByEarDecibels, UnderTheSongDecibels + ByEarDecibels);
    }

    private const string CountWord = "CountEnglish2";

    /// <summary>Plays a level of one tone of song in bar 1, the same tone as a sound of that type in bar 2, and a counted
    /// word in bar 3, each alone; gives the peak of each, and the word's take.</summary>
    private static (double song, double sound, double voice, SoundClip? word) Measure(string soundType)
    {
        TestGame game = TestGame.Start();
        var level = new TestLevel($$"""
            { "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "song.wav" }, "bpm": {{Bpm}} }
            { "bar": 2, "beat": 1, "type": "PlaySound", "sound": { "filename": "tone.wav" }, "isCustom": true, "customSoundType": "{{soundType}}" }
            { "bar": 3, "beat": 1, "type": "SayReadyGetSetGo", "phraseToSay": "Count2", "voiceSource": "NurseSwingCalm" }
            """) { Rows = "" };
        int toneFrames = (int)(ToneSeconds * TestSounds.Rate);
        short Tone(int i) => i < toneFrames ? TestSounds.Sine(i, ToneHertz, TonePeak * short.MaxValue) : (short)0;
        File.WriteAllBytes(Path.Combine(level.Folder, "song.wav"), TestSounds.Wav(4 * 4 * TestSounds.Rate, Tone));
        File.WriteAllBytes(Path.Combine(level.Folder, "tone.wav"), TestSounds.Wav(toneFrames, Tone));

        Recording mix = game.Record();
        game.OpenLevel(level.Save());
        game.PassStartScreen();
        SoundClip? word = null;
        double[] bars = [.. Enumerable.Range(1, 4).Select(bar =>
        {
            game.At(bar, 1);
            word ??= scrConductor.instance!.audiosourcesFromPlayBeat.Select(said => said.Clip)
                .FirstOrDefault(clip => clip?.Name.EndsWith(CountWord, StringComparison.Ordinal) == true);
            return game.AudioTime - mix.Start;
        })];

        return (mix.Peak(bars[0] - Margin, bars[1] - Margin), mix.Peak(bars[1] - Margin, bars[2] - Margin),
            mix.Peak(bars[2] - Margin, bars[3] - Margin), word);
    }

    private static double Decibels(double ratio) => 20 * Math.Log10(ratio);
}
