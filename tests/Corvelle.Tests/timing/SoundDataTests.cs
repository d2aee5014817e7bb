/*
 * Checks how sounds are read from level data, cleaned up, written back and looked up by name. The
 * parsing tests turn JSON text into a dictionary, pass it through the decoder or the migration,
 * and compare the exact text that comes out. The lookup test builds a level folder on disk
 * instead. All of them lean on static state, such as the indentation, the current level and its
 * path, so each test sets what it needs before calling the code.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests;

public class SoundDataTests
{
    private readonly TestGame game = TestGame.Start();

    public SoundDataTests() => CVEditorUtils.IndentationLevel = 0;

    /// <summary>
    /// Out-of-range numbers are clamped (volume 350 to 300, pitch -5 to 0), and the string "7" is
    /// read as a number. The last four rows pin version boundaries: volume 40 is dropped at 9 but
    /// kept at 10, and "Stick" becomes "StickOld" at 42 but not at 43.
    /// </summary>
    [Theory]
    [InlineData(66, """{"filename": "Kick"}""", """{"filename": "Kick"}""")]
    [InlineData(66, """{"offset": 2.5, "filename": "a\"b", "pan": "7"}""", """{"filename": "a\"b", "pan": 7, "offset": 2}""")]
    [InlineData(66, """{"filename": "", "volume": 350, "pitch": -5}""", """{"filename": "", "volume": 300, "pitch": 0}""")]
    [InlineData(9, """{"filename": "hit.wav", "volume": 40}""", """{"filename": "hit.wav"}""")]
    [InlineData(10, """{"filename": "hit.wav", "volume": 40}""", """{"filename": "hit.wav", "volume": 40}""")]
    [InlineData(42, """{"filename": "Stick"}""", """{"filename": "StickOld"}""")]
    [InlineData(43, """{"filename": "Stick"}""", """{"filename": "Stick"}""")]
    public void ASoundIsReadForItsVersionAndWrittenWithoutDefaults(int version, string stored, string written)
    {
        // Decode takes no version argument, so the level's version must be in place before it
        // runs.
        CVLevelData.current = new CVLevelData();
        CVLevelData.current.settings.version = version;

        SoundDataStruct sound = SoundDataStruct.Decode(Parse(stored), itsASong: false).Validated();

        Assert.Equal($"\"sound\": {written}", sound.Encode("sound", isLastValue: true));
    }

    [Theory]
    [InlineData("""  "pulseSound": "Kick", "pulseSoundPitch": 80  """)]
    [InlineData("""  "groupSubtype": "Hand1PopSound", "used": false  """)]
    [InlineData("""  "groupSubtype": "Skipshot", "used": true, "pulseSound": "Kick"  """)]
    public void TheFlatFormSurvivesReadingAndWriting(string members)
    {
        SoundData sound = SoundData.PulseSound();
        sound.Decode(Parse($"{{{members}}}"));

        Assert.Equal(members.Trim(), sound.Encode());
        // No row gives a maximum pitch, so it must follow the pitch read, 80 in the first row.
        Assert.Equal(sound.pitch, sound.maxPitch);
    }

    /// <summary>
    /// An object already under "sound" wins: in the last row the loose volume of 5 is not merged
    /// into it.
    /// </summary>
    [Theory]
    [InlineData("""{"p1Filename": "X", "p1Volume": 50}""", "p1", """{"filename":"X","volume":50}""")]
    [InlineData("""{"sound": "X", "pan": 3.5}""", "", """{"filename":"X","pan":4}""")]
    [InlineData("""{"sound": {"filename": "Y"}, "volume": 5}""", "", """{"filename":"Y"}""")]
    public void LooseKeysOfOldFilesAreGathered(string stored, string prefix, string gathered)
    {
        Dictionary<string, object?> values = Parse(stored);

        SoundDataStruct.MigrateLegacySound(values, "sound", prefix);

        Assert.Equal(gathered, Json.Serialize(values["sound"]));
    }

    [Fact]
    public void ANameFindsBuiltInSoundsAndTheLevelsOwnButNothingOutsideItsFolder()
    {
        string outside = Tools.Tone(Path.Combine(game.DataFolder, "secret.wav"));
        string folder = Directory.CreateDirectory(Path.Combine(game.DataFolder, "level")).FullName;
        File.Copy(outside, Path.Combine(folder, "own.wav"));
        // The link's own path lies inside the level's folder, so only following it to its target
        // shows that it leads out.
        File.CreateSymbolicLink(Path.Combine(folder, "link.wav"), outside);
        scnGame.currentLevelPath = Path.Combine(folder, "main.cvlevel");

        AssertFound("Kick", CVAudioLoadType.SuccessInternalClipLoaded);
        AssertFound("own.wav", CVAudioLoadType.SuccessExternalClipLoaded);
        foreach (string name in (string[])["Nothing", "../secret.wav", @"..\secret.wav", outside, "link.wav"])
            AssertFound(name, CVAudioLoadType.ErrorFileNotFound);

        static void AssertFound(string name, CVAudioLoadType type)
        {
            // The result is read without stepping a frame, so the routine has to finish within its
            // start.
            Routine loading = AudioManager.Instance.StartRoutine(CVEditorUtils.AudioClipFromFilename(name, itsASong: false));
            Assert.Equal(
                (type, type), (CVEditorUtils.FindClip(name, itsASong: false), ((CVAudioLoadResult)loading.Result!).type));
        }
    }

    private static Dictionary<string, object?> Parse(string json) => Json.DeserializeObject(json)!;
}
