using System.Text;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Editor;

/// <summary>
/// Saving a long level: Ctrl+S, the timed backup and Save as write the file as its text is made, so that what a save
/// allocates stays below the size of the file, and the file is byte for byte the level's whole text with its mark.
/// </summary>
public class EditorSaveHeapTests
{
    private const int Piled = 20_000;

    private readonly TestGame game = TestGame.Start(new SteppingOptions { Width = 1408, Height = 792 });
    private readonly scnEditor editor;
    private readonly string folder;

    /// <summary>
    /// A pile of sounds at one place, every hundredth tagged with letters of more than one byte and a pair of surrogates,
    /// so that the pieces the text goes out in fall in the middle of such letters too.
    /// </summary>
    public EditorSaveHeapTests()
    {
        (editor, folder) = EditorScene.OpenPile(game, Enumerable.Range(0, Piled).Select(i => i % 100 == 0
            ? $$"""{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "é{{i}}😀ü" }"""
            : """{ "bar": 2, "beat": 1.5, "type": "PlaySound" }"""));
    }

    /// <summary>The bytes of the file as a save wrote it whole: the level's text in UTF-8, after its mark.</summary>
    private byte[] WholeText() => [.. CVEditorConstants.DefaultLevelEncoding.Preamble, .. CVEditorConstants.DefaultLevelEncoding.GetBytes(editor.EncodeData())];

    public static TheoryData<string> Saves => ["Ctrl+S", "backup", "Save as"];

    /// <summary>Runs one kind of save; the path it wrote and the bytes it allocated on this thread.</summary>
    private (string Path, long Allocated) Save(string kind)
    {
        string path = kind switch
        {
            "backup" => Path.Combine(folder, scnEditor.BackupFileName),
            "Save as" => Path.Combine(folder, "copy.cvlevel"),
            _ => editor.openedFilePath,
        };
        if (kind == "Save as")
        {
            game.AnswerNextFileDialog(path);
        }

        // The level's text of the editor's own making is made before, so that only the save's own work is counted.
        editor.EncodeData();
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        switch (kind)
        {
            case "backup":
                editor.BackupSave();
                break;
            case "Save as":
                editor.SaveFileAs_Public();
                break;
            default:
                editor.SaveFile_Public();
                break;
        }

        return (path, System.GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [MemberData(nameof(Saves))]
    public void ASaveWritesTheLevelsWholeTextByteForByte_AllocatingLessThanTheFile(string kind)
    {
        byte[] expected = WholeText();
        (string path, long allocated) = Save(kind);

        Assert.Equal(expected, File.ReadAllBytes(path));
        // Holding the text whole once, in characters of two bytes, would alone be twice the file.
        Assert.True(allocated < expected.Length,
            $"{kind}: {allocated:N0} bytes allocated for a file of {expected.Length:N0} ({allocated / Piled} a sound)");
    }

    [Fact]
    public void ASaveCountsTheLevelSavedAndTheBackupLeavesTheUnsavedMark()
    {
        editor.eventControls[0].levelEvent.bar = 3;
        editor.eventControls[0].UpdateUI();
        editor.RequestUnsavedIndicatorCheck();
        game.Step();
        Assert.True(editor.HasUnsavedChanges);

        Save("backup");
        Assert.True(editor.HasUnsavedChanges);
        Assert.Equal(WholeText(), File.ReadAllBytes(Path.Combine(folder, scnEditor.BackupFileName)));

        Save("Ctrl+S");
        Assert.False(editor.HasUnsavedChanges);
        Assert.Equal(WholeText(), File.ReadAllBytes(editor.openedFilePath));
    }
}

/// <summary>The level's text written to a writer in pieces is the text made whole.</summary>
public class LevelTextWriterTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5_000)]
    public void TheTextWrittenToAWriterIsTheTextMadeWhole_AndTheWriterIsGivenItInPieces(int sounds)
    {
        string events = string.Join("\n", Enumerable.Range(0, sounds)
            .Select(i => $$"""{ "bar": {{2 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "ß{{i}}🎵" }"""));
        CVLevelData level = CVLevelData.FromText(new TestLevel(events).Text, onlyActiveEvents: false);
        var pieces = new CountingWriter();

        level.EncodeTo(pieces);

        Assert.Equal(level.Encode(), pieces.ToString());
        Assert.Equal(sounds == 5_000, pieces.Writes > 1);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(5, 1)]
    [InlineData(5_000, 7)]
    [InlineData(5_000, 5_000)]
    public void TheTextWrittenInPartsIsTheTextMadeWhole_WithTheEventsOfEachPartBetween(int sounds, int perPart)
    {
        string events = string.Join("\n", Enumerable.Range(0, sounds)
            .Select(i => $$"""{ "bar": {{2 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "ß{{i}}🎵" }""")
            .Append("""{ "bar": 1, "beat": 1, "type": "NoSuchEvent", "x": [1, "two"] }"""));
        CVLevelData level = CVLevelData.FromText(new TestLevel(events).Text, onlyActiveEvents: false);
        var text = new StringWriter();
        var parts = new CVLevelData.PartWriter(level, text);

        int calls = 1;
        while (!parts.WriteNext(perPart))
        {
            // What other writers do between the parts does not reach the level's text.
            CVEditorUtils.IndentationLevel = 3;
            _ = level.levelEvents.FirstOrDefault()?.Encode();
            calls++;
        }

        Assert.Equal(level.Encode(), text.ToString());
        // The settings, rows and decorations; the events; the rest.
        Assert.Equal((level.levelEvents.Count + perPart - 1) / perPart + 2, calls);
    }

    [Fact]
    public void WritingALevelOfSoundsToAWriterMakesNoTextForEachSound()
    {
        const int Sounds = 5_000;
        string events = string.Join("\n", Enumerable.Range(0, Sounds)
            .Select(i => $$"""{ "bar": 2, "beat": 1.5, "type": "PlaySound", "sound": { "filename": "Shaker", "volume": {{i % 90}}, "pan": 5 } }"""));
        CVLevelData level = CVLevelData.FromText(new TestLevel(events).Text, onlyActiveEvents: false);
        // The first writing binds what the writer needs once.
        level.EncodeTo(TextWriter.Null);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        level.EncodeTo(TextWriter.Null);
        long allocated = System.GC.GetAllocatedBytesForCurrentThread() - before;

        // A text of the sound's member alone would be some 150 bytes a sound.
        Assert.True(allocated < Sounds * 8, $"{allocated:N0} bytes allocated for {Sounds:N0} sounds");
    }

    [Theory]
    [InlineData("Shaker", 100, 100, 0, 0)]
    [InlineData(null, 100, 100, 0, 0)]
    [InlineData("my \"loud\" \\ sound\n.ogg", 0, 150, -100, 20)]
    [InlineData("Kick", 250, 100, 7, -3)]
    public void ASoundWrittenWhereItGoesIsTheMemberItsTextGives(string? file, int volume, int pitch, int pan, int offset)
    {
        var sound = new SoundDataStruct(file, volume, pitch, pan, offset);
        CVEditorUtils.IndentationLevel = 0;
        string whole = sound.Encode("sound");

        Assert.Equal(whole, sound.AppendMember(new StringBuilder(), "sound").ToString());
    }

    private sealed class CountingWriter : StringWriter
    {
        public int Writes { get; private set; }

        public override void Write(ReadOnlySpan<char> buffer)
        {
            Writes++;
            base.Write(buffer);
        }
    }
}
