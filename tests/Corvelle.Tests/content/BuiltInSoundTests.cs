using System.Reflection;

namespace Corvelle.Tests;

/// <summary>Every sound that the code or a table can ask for is baked, and is where the offset table says.</summary>
public class BuiltInSoundTests
{
    [Fact]
    public void EverySoundThatALevelCanNameExists()
    {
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
        IEnumerable<string> constants = typeof(GC).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .Select(field => field.GetRawConstantValue())
            .OfType<string>()
            .Where(text => text.StartsWith("snd", StringComparison.Ordinal));
        AssertAllLoad(constants.Except([GC.RankSound, .. CountingPrefixes()]));
        AssertAllLoad(GC.defaultCharacterPulseSounds.Values);
        AssertAllLoad(GC.defaultCharacterSpeechSounds.Values.Select(set => "sndSpeech" + set));
        AssertAllLoad(from letter in "FDCBAS" from grade in (string[])["", "+", "-"] select GC.RankSound + letter + grade);
    }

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
        Assert.InRange(AssetStore.Sound(entry.fullPath).Length - crotchets * 60 / bpm, 0, 3);
    }

    private static IEnumerable<string> CountingPrefixes() =>
        Enum.GetValues<CountingVoiceSource>().Select(voice => GC.GetCountingSoundFilename(voice)).OfType<string>();

    private static IEnumerable<string> Numbered(string prefix) => Enumerable.Range(1, 10).Select(number => prefix + number);

    private static void AssertAllLoad(IEnumerable<string> names) =>
        Assert.DoesNotContain(names, name => AssetStore.TrySound(CVSongOffsets.instance.Get(name).fullPath) is null);
}
