/*
 * Checks that the sound names which enumerations, constants, tables and voice lists yield lead to
 * a sound that loads. Most tests only gather names and pass them to AssertAllLoad, which looks up
 * each path in CVSongOffsets and asks AssetStore for it. The other two go deeper: one compares a
 * song's length with its bar count, and one compares a stored clip with a fresh decode of its
 * file, first as samples and then as a Mixer renders it.
 */
using System.Reflection;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>Every sound that the code or a table can ask for is baked, and is where the offset table says.</summary>
public class BuiltInSoundTests
{
    [Fact]
    public void EverySoundThatALevelCanNameExists()
    {
        // The triangle shot and the counting voices are name stems, so they are tested with the
        // numbers 1 to 10 appended and not bare.
        var effects = Enum.GetValues<SoundEffect>().Except([SoundEffect.NotFound]).Select(effect => $"snd{effect}");
        AssertAllLoad(effects.Concat(Numbered("sndTriangleshot")).Concat(CountingPrefixes().SelectMany(Numbered)));
    }

    [Fact]
    public void EveryGameSoundHasADefault()
    {
        TestGame.Start();
        AssertAllLoad(Enum.GetValues<GameSoundType>().Select(type => CVGameSounds.Get(type).filename));
    }

    [Fact]
    public void EverySoundConstantAndSpeechSetExists()
    {
        // IsLiteral keeps const fields and drops static readonly ones, and OfType drops the
        // constants that are not text.
        IEnumerable<string> constants = typeof(GC).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => field.GetRawConstantValue())
            .OfType<string>()
            .Where(text => text.StartsWith("snd", StringComparison.Ordinal));
        // These constants are stems that name no sound by themselves. The rank stem is completed
        // with letter and grade below, and the counting stems are numbered in
        // EverySoundThatALevelCanNameExists.
        AssertAllLoad(constants.Except([GC.RankSound, .. CountingPrefixes()]));
        AssertAllLoad(GC.defaultCharacterPulseSounds.Values);
        AssertAllLoad(GC.defaultCharacterSpeechSounds.Values.Select(set => "sndSpeech" + set));
        AssertAllLoad(from letter in "FDCBAS" from grade in (string[])["", "+", "-"] select GC.RankSound + letter + grade);
    }

    /// <summary>
    /// Each row is a cross product: the first has 7 voices and 5 words, so it asks for 35 sounds,
    /// such as "sndQuib - CVGS_Rea". A word that only some voices have needs a row of its own.
    /// </summary>
    [Theory]
    [InlineData("Quib QuibTired QuibSwing QuibSwingCalm Zud ZudCalm ZudSlow", "CVGS_Rea CVGS_Dy CVGS_Get CVGS_Set CVGS_Go")]
    [InlineData("Quib QuibTired Zud", "AndStop_And AndStop_Stop AndStop_AndStop Switch Watch Listen")]
    [InlineData("Quib", "CVGS_Ready GoodJob")]
    [InlineData("ZudCalm", "Switch")]
    public void EveryVoiceKnowsItsWords(string voices, string words) =>
        AssertAllLoad(from voice in voices.Split(' ') from word in words.Split(' ') select $"snd{voice} - {word}");

    [Theory]
    [InlineData("sndTutorial", 88, 128, 128)]
    [InlineData("sndDojoTechno", 200.095, 272, 0)]
    [InlineData(scnMenu.songName, scnMenu.songBPM, scnMenu.SongBars * scnMenu.SongCrotchetsPerBar, 0)]
    public void TheSharedSongsCoverTheirBars(string name, double bpm, int crotchets, int loopCrotchets)
    {
        SongOffset entry = CVSongOffsets.instance.Get(name);
        Assert.Equal((0, loopCrotchets), (entry.offset, entry.numberOfBeatsFromSongStart));
        // The song may not end before its last bar, and may ring on for up to 3 seconds. For
        // sndTutorial, 128 crotchets at 88 BPM take 128 * 60 / 88, or about 87.3 seconds, so 87.3
        // to 90.3 passes.
        Assert.InRange(AssetStore.Sound(entry.fullPath).Length - crotchets * 60 / bpm, 0, 3);
    }

    // A song is kept as the 16-bit samples that its floats round to, and a voice plays it as it would play the floats, to
    // within that rounding; a short sound keeps its floats.
    [Theory]
    [InlineData(AssetStore.SongsFolder + "sndChampionshipEndingBad", ".ogg", true)]
    [InlineData("Sfx/Interface/sndWardMusic", ".wav", false)]
    public void ABuiltInSongIsKeptAsSixteenBitsAndSoundsAsItsFloats(string name, string extension, bool isSong)
    {
        const int Frames = 48_000;
        SoundClip kept = AssetStore.Sound(name);
        string path = AssetStore.FindFile(name, extension)!;
        // Decoding the file directly gives a reference that does not depend on how AssetStore
        // keeps the clip.
        SoundClip floats = SoundFile.Load(path, extension == ".ogg" ? SoundFormat.OggVorbis : SoundFormat.Wav).Clip!;

        Assert.Equal(isSong, kept.Is16Bit);
        Assert.Equal((floats.Frames, floats.Channels, floats.SampleRate), (kept.Frames, kept.Channels, kept.SampleRate));
        SoundClip expected = isSong ? floats.To16Bit() : floats;
        Assert.True(kept.Samples16.SequenceEqual(expected.Samples16) && kept.Samples.AsSpan().SequenceEqual(expected.Samples),
            "The kept samples differ from the file's own.");

        float[] heard = Played(kept), before = Played(floats);
        // A song may differ by about 0.000016 per sample, while a short sound must match exactly.
        Assert.True(before.Zip(heard, (a, b) => Math.Abs(a - b)).Max() <= (isSong ? SixteenBitStep : 0));
        // Two silent renders would also be equal, so the comparison above proves something only if
        // the reference is audible.
        Assert.True(before.Any(sample => Math.Abs(sample) > 0.01f), "The song is silent where it was played.");

        static float[] Played(SoundClip clip)
        {
            // Each clip gets a mixer of its own, so neither render contains the other. Starting a
            // third of the way in avoids a quiet opening.
            var mixer = new Mixer();
            new Voice(clip, mixer) { Position = clip.Length / 3 }.Play();
            float[] output = new float[Frames * Mixer.Channels];
            mixer.Render(output);
            return output;
        }
    }

    // Half a step of 16-bit rounding, and the float error of widening it again.
    private const float SixteenBitStep = 0.5f / short.MaxValue + 1e-6f;

    /// <summary>
    /// OfType drops the voices for which there is no file name.
    /// </summary>
    private static IEnumerable<string> CountingPrefixes() =>
        Enum.GetValues<CountingVoiceSource>().Select(voice => GC.GetCountingSoundFilename(voice)).OfType<string>();

    private static IEnumerable<string> Numbered(string prefix) => Enumerable.Range(1, 10).Select(number => prefix + number);

    /// <summary>
    /// An empty list would pass, so callers must make sure that their names are really gathered.
    /// </summary>
    private static void AssertAllLoad(IEnumerable<string> names) =>
        Assert.DoesNotContain(names, name => AssetStore.TrySound(CVSongOffsets.instance.Get(name).fullPath) is null);
}
