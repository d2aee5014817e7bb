/*
 * Checks what level settings are refused for and what a repair can mend. The settings tests start
 * from the record Valid() builds, change a few fields and compare the errors that come back. That
 * record names no preview picture and no syringe icon, so those two errors stand in the expected
 * lists wherever a case does not name a picture itself. Tests that need a file on disk write it to
 * a temporary folder and pass the folder along with the name, as the validator looks files up
 * relative to it.
 */
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

public class LevelValidationTests
{
    /// <summary>
    /// Builds a new record at each call, so a test can change its own without touching another's.
    /// The picture names are left unset on purpose of the expected lists: even the unchanged record
    /// yields PreviewImageNull and SyringeIconNull.
    /// </summary>
    private static CVLevelSettings Valid() => new()
    {
        artist = "A",
        song = "S",
        author = "Me",
        tags = "one, two",
        canBePlayedOn = LevelPlayMode.OnePlayerOnly,
        songLabelHue = 50,
        rankMaxMistakes = [20, 15, 10, 5],
        previewSongDuration = 10,
    };

    /// <summary>
    /// Nothing is written here. The cases that name a picture count on the lookup finding no such
    /// file.
    /// </summary>
    private static readonly string Folder = Path.GetTempPath();

    /// <summary>
    /// The text lists changes as field=value, parted by blanks, so a value cannot hold a blank.
    /// "start=-0.5 duration=30" sets two fields but adds one error, for the negative start; a
    /// preview of 30 seconds adds none. A blank entry among the tags, as in "a,,b", counts the same
    /// as no tags at all.
    /// </summary>
    public static TheoryData<string, LevelErrorName[]> Cases => new()
    {
        { "valid", [LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull] },
        { "tags=a,,b", [LevelErrorName.TagsNull, LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull] },
        { "tags=", [LevelErrorName.TagsNull, LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull] },
        { "artist= ", [LevelErrorName.ArtistNull, LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull] },
        { "image=../../etc/passwd.png", [LevelErrorName.PreviewImageFileNotFound, LevelErrorName.SyringeIconNull] },
        { "image=noextension", [LevelErrorName.PreviewImageWrongExtension, LevelErrorName.SyringeIconNull] },
        { "start=-0.5 duration=30", [LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull, LevelErrorName.PreviewSongStartTimeNegative] },
        { "mode=None", [LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull, LevelErrorName.CanBePlayedOnNull] },
    };

    /// <summary>A separate two-player file that is missing or no level file is said to be so, not to be unreadable.</summary>
    [Theory]
    [InlineData("missing.cvlevel", null, LevelErrorName.Separate2PLevelNotFound)]
    [InlineData("two.txt", "{}", LevelErrorName.Separate2PLevelWrongExtension)]
    [InlineData("broken.cvlevel", "{ not a level", LevelErrorName.Separate2PLevelDeserialization)]
    [InlineData("two.cvlevel", """{ "settings": {}, "rows": [], "events": [] }""", LevelErrorName.None)]
    public void ASeparateTwoPlayerFileGivesTheErrorOfWhatIsWrongWithIt(string name, string? text, LevelErrorName expected)
    {
        string folder = TestScope.TempFolder();
        // Null text leaves the file unwritten, which makes the case of the missing file. In the
        // case of "two.txt" the extension is what gets reported, whatever the text holds.
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, name), text);

        // The last case passes with empty settings, so only the file's form is judged here and not
        // the values in it.
        Assert.Equal(expected, LevelValidation.GetSeparate2PLevelErrors(folder, name));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SettingsGiveTheirErrorsInOrder(string change, LevelErrorName[] expected)
    {
        // Works on a record of its own, because the loop below writes into it.
        CVLevelSettings settings = Valid();
        foreach (string part in change.Split(' '))
        {
            // Takes what follows the first "=". A part without one gives index -1, so the slice
            // starts at 0 and is the whole part, which then matches no field below.
            string value = part[(part.IndexOf('=') + 1)..];
            // The arms of a switch expression need one common type, so the number and mode
            // assignments are turned into text that is thrown away. Only the assignments count. A
            // new field name in Cases needs an arm here, or its change is silently passed over.
            _ = part.Split('=')[0] switch
            {
                "tags" => settings.tags = value,
                "artist" => settings.artist = value,
                "image" => settings.previewImageName = value,
                "start" => (settings.previewSongStartTime = float.Parse(value)).ToString(),
                "duration" => (settings.previewSongDuration = float.Parse(value)).ToString(),
                "mode" => (settings.canBePlayedOn = Enum.Parse<LevelPlayMode>(value)).ToString(),
                _ => "",
            };
        }

        // Compares the whole list, so an extra error, a missing one or a different order fails the
        // case.
        Assert.Equal(expected, LevelValidation.GetLevelSettingsErrors(Folder, settings));
    }

    [Fact]
    public void AnEmptyRecordIsOneErrorAndRepairsFixWhatTheyCan()
    {
        // A default record stops at one error instead of listing one for each empty field.
        Assert.Equal([LevelErrorName.LevelSettingsNull], LevelValidation.GetLevelSettingsErrors(Folder, default));

        // Three values out of range that a repair can mend, beside the two missing pictures that
        // it cannot.
        CVLevelSettings settings = Valid() with { tags = new string('x', 300), songLabelHue = 140, previewSongStartTime = -1 };
        // The record is passed by reference and mended in place; the list returned holds only the
        // errors that are left afterwards.
        List<LevelErrorName> left = LevelValidation.ForceSettingsValidation(Folder, ref settings);
        Assert.Equal([LevelErrorName.PreviewImageNull, LevelErrorName.SyringeIconNull], left);
        // The 300 characters are cut to 254, the hue of 140 comes down to 100 and the start of -1
        // goes up to 0.
        Assert.Equal(254, settings.tags!.Length);
        Assert.Equal(100, settings.songLabelHue);
        Assert.Equal(0, settings.previewSongStartTime);
    }

    /// <summary>
    /// The result follows the second list: it starts with the preview picture though the first list
    /// starts with the syringe icon. The preview picture stands twice in the second list and comes
    /// out once.
    /// </summary>
    [Fact]
    public void SharedErrorsKeepTheLevelsOrderOnce() =>
        Assert.Equal(
            [LevelErrorName.PreviewImageFileNotFound, LevelErrorName.SyringeIconFileNotFound],
            LevelValidation.GetSharedErrors(
                [LevelErrorName.SyringeIconFileNotFound, LevelErrorName.PreviewImageFileNotFound],
                [LevelErrorName.PreviewImageFileNotFound, LevelErrorName.SyringeIconFileNotFound, LevelErrorName.PreviewImageFileNotFound]));

    /// <summary>A picture is scaled, keeping its shape, until it covers the whole box, overhanging it along one side.</summary>
    [Theory]
    [InlineData(240, 68, 120, 68, 240, 68)]
    [InlineData(60, 68, 120, 68, 120, 136)]
    [InlineData(120, 68, 120, 68, 120, 68)]
    [InlineData(38, 10, 19, 15, 57, 15)]
    [InlineData(38, 120, 19, 15, 19, 60)]
    public void APictureCoversItsBoxKeepingItsShape(int width, int height, int boxWidth, int boxHeight, float shownWidth, float shownHeight) =>
        Assert.Equal((shownWidth, shownHeight), LevelValidation.GetImageFixedSize(width, height, (boxWidth, boxHeight)));

    /// <summary>A preview picture of exactly the largest size passes; one byte more does not.</summary>
    [Theory]
    [InlineData(LevelValidation.PreviewImageMaxFileSize, false)]
    [InlineData(LevelValidation.PreviewImageMaxFileSize + 1, true)]
    public void APreviewPictureMayBeExactlyTheLargestSize(long bytes, bool tooLarge)
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory();
        try
        {
            // The file is nothing but zero bytes and holds no picture, so the check below asks
            // only whether the size error is among those found and lets others stand.
            File.WriteAllBytes(Path.Join(folder.FullName, "preview.png"), new byte[(int)bytes]);
            CVLevelSettings settings = Valid() with { previewImageName = "preview.png" };
            Assert.Equal(tooLarge, LevelValidation.GetLevelSettingsErrors(folder.FullName, settings).Contains(LevelErrorName.PreviewImageFileSize));
        }
        finally
        {
            // Runs even when the assertion fails, so the large file does not stay behind.
            folder.Delete(recursive: true);
        }
    }
}
