/*
 * Checks what happens when a level is only partly understood or cannot be read: what the dialog
 * says, what is logged, and what remains on disk and in the editor. Most tests write a faulty
 * file, call OpenEditor, open the file and then read the dialog and openedFilePath, which is empty
 * after a failed opening. Broken supplies levels with one known fault. Some tests lower the
 * editor's reading limits so that a small file is read over several frames, which leaves time for
 * other actions in between.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

/// <summary>What the editor keeps of a level it cannot wholly show, and what it says when a level cannot be opened.</summary>
public class EditorOpenErrorTests
{
    private readonly TestGame game = TestGame.Start();

    private static scnEditor Editor => scnEditor.instance!;

    private void OpenEditor()
    {
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        // Waits a little longer than the fade, so that the tests act on an editor that has
        // finished it.
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>
    /// A package whose level the editor cannot read leaves only itself in its folder, as one that holds none does, also when
    /// the level is long enough to be read over the frames after the package's routine; one that it reads keeps its folder.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void APackageWhoseLevelCannotBeReadLeavesNoFolderBesideIt(bool readOverFrames, bool readable)
    {
        OpenEditor();
        // The limit is lowered so far that even this tiny level is read over frames, which makes
        // the reading outlast the package's routine.
        if (readOverFrames)
            Editor.shortestFileReadOverFrames = 8;
        string downloads = TestScope.TempFolder();
        // The unreadable text has a number where the settings belong and lacks its closing brace.
        string level = readable
            ? new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Text
            : "{ \"settings\": 5, \"events\": [ 1, 2 ] ";
        string package = Tests.CustomLevels.LevelPackages.Package(Path.Join(downloads, "Level.cvzip"), ("main.cvlevel", level));

        // The routine is driven by hand, one frame for each wait it yields.
        foreach (Wait step in Editor.OpenLevelPackage(package))
            game.Step();
        // Gives a reading that goes on after the routine the time to end, and the folder of a
        // failed one the time to be removed.
        game.Wait(1);

        string unpacked = Path.Join(downloads, "Level", "main.cvlevel");
        Assert.Equal(!readable, Editor.dialog.Showing);
        Assert.Equal(readable ? unpacked : "", Editor.openedFilePath);
        // Ordinal order is the same on every system and puts "Level" before "Level.cvzip", since a
        // prefix sorts first.
        Assert.Equal(readable ? ["Level", "Level.cvzip"] : ["Level.cvzip"],
            Directory.GetFileSystemEntries(downloads).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void EventsOfUnknownTypesAreKeptAsReadSavedBackAndCountedOnceOnOpening()
    {
        // The event holds a number and a mixed list, so the comparison below also covers nested
        // values.
        const string Unknown = """{ "bar": 3, "beat": 2, "type": "ExplodeEverything", "power": 9000, "targets": ["all", 2.5] }""";
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""" + "\n" + Unknown).Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Assert.True(Editor.dialog.Showing);
        // The opening bracket ties the check to a count of exactly 1; a bare "1 " would also be
        // found in "11 ".
        Assert.Contains("(1 ", Editor.dialog.Message);
        Assert.Equal(1, Editor.KeptEventCount);
        Editor.dialog.Answer(0);

        string saved = Editor.EncodeData();
        Dictionary<string, object?> kept = CVLevelData.Parse(saved)!["events"] is IEnumerable<object?> events
            ? events.OfType<Dictionary<string, object?>>().Single(entry => entry["type"] as string == "ExplodeEverything")
            : throw new InvalidOperationException("no events");
        // Both sides pass through the same serializer, so differences in spacing do not count.
        Assert.Equal(Json.Serialize(Json.Deserialize(Unknown)), Json.Serialize(kept));

        // Saved as it was opened, it is no change.
        game.Step();
        Assert.False(Editor.HasUnsavedChanges);
    }

    [Fact]
    public void TheCountOfKeptEventsJoinsTheNewerEditorsWarning()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "ExplodeEverything" }""")
        {
            Settings = $"\"version\": {CVEditorConstants.CurrentVersion + 1},",
        }.Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        // The version warning must come first and the count after it, in one message, so that
        // neither hides the other.
        Assert.StartsWith(CVString.Get("editor.dialog.levelWasSavedOnNewerVersion"), Editor.dialog.Message);
        Assert.Contains("(1 ", Editor.dialog.Message);
    }

    /// <summary>
    /// Each position fails in its own way: 1e308 is beyond the range of a float,
    /// 99999999999999999999 is beyond a 64-bit integer, and 2000000000 fits an int but is still
    /// refused as a bar.
    /// </summary>
    [Theory]
    [InlineData("""{ "bar": 1, "beat": 1e308, "type": "AddClassicBeat", "row": 0 }""", "AddClassicBeat", "beat")]
    [InlineData("""{ "bar": 99999999999999999999, "beat": 1, "type": "Comment", "text": "x" }""", "Comment", "bar")]
    [InlineData("""{ "bar": 2000000000, "beat": 1, "type": "AddClassicBeat", "row": 0 }""", "AddClassicBeat", "bar")]
    public void APositionOutOfTheLevelIsAReadingErrorThatNamesTheEventAndTheDialogGivesIt(string entry, string type, string word)
    {
        string path = new TestLevel(entry).Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);

        Assert.Equal("", Editor.openedFilePath);
        Assert.True(Editor.dialog.Showing);
        Assert.Contains(type, Editor.dialog.Message);
        Assert.Contains(word, Editor.dialog.Message);
        // The reader itself must refuse the file too, also when it is asked for active events
        // only.
        Assert.ThrowsAny<FormatException>(() => CVLevelData.FromText(File.ReadAllText(path), onlyActiveEvents: true));
    }

    [Theory]
    [InlineData(Language.Polish)]
    [InlineData(Language.Japanese)]
    public void TheReadersOwnReasonsSpeakTheLevelMakersLanguage(Language language)
    {
        // One file for each reason: a bar out of range, a beat out of range, and a text cut off
        // halfway.
        string stray = new TestLevel("""{ "bar": 2000000000, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        string far = new TestLevel("""{ "bar": 1, "beat": 1e308, "type": "AddClassicBeat", "row": 0 }""").Save();
        string cut = Path.Combine(TestScope.TempFolder(), "cut.cvlevel");
        File.WriteAllText(cut, Broken("truncated"));
        OpenEditor();
        CVString.ChangeLanguage(language);

        foreach (var (path, key) in new[] { (stray, "bar"), (far, "beat"), (cut, "notAnObject") })
        {
            Editor.OpenFileWithPath(path);
            Assert.True(Editor.dialog.Showing);
            // The sentence up to its first number: the words the level maker reads first.
            string opening = CVString.Get("level.reading." + key).Split('[')[0];
            // Every string contains the empty one, so without this check a missing translation
            // would pass the next line.
            Assert.NotEmpty(opening);
            Assert.Contains(opening, Editor.dialog.Message);
            // These two pieces of English would show that a reason reached the dialog
            // untranslated.
            Assert.DoesNotContain(" but ", Editor.dialog.Message);
            Assert.DoesNotContain("JSON object", Editor.dialog.Message);
            // The box is closed before the next file, so that Showing speaks for that file alone.
            Editor.dialog.Answer(0);
        }
    }

    /// <summary>
    /// A save or backup pressed while a long file is still being read waits for the reading; when the file turns out not to
    /// be a level, the editor is left empty, and what waited must not write that empty level over the file, nor a backup of
    /// it beside the file.
    /// </summary>
    [Theory]
    [InlineData("save")]
    [InlineData("backup")]
    public void ASavePressedWhileALevelIsReadIsNotWrittenWhenTheReadingFails(string kind)
    {
        string folder = TestScope.TempFolder();
        string path = Path.Combine(folder, "broken.cvlevel");
        // The 400 comments make the file long enough to be still in reading when the save is
        // pressed.
        string text = Broken("rows as an object").Replace("\"events\": [", "\"events\": [" + string.Concat(
            Enumerable.Repeat("""{ "bar": 1, "beat": 1, "type": "Comment", "text": "x" },""", 400)));
        File.WriteAllText(path, text);
        OpenEditor();
        // A sound level is opened first, so the empty path checked at the end shows that the
        // failed reading cleared it.
        Editor.OpenFileWithPath(new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save());
        game.Step(2);
        Editor.shortestFileReadOverFrames = 8;
        // At 16 members a frame, the 400 comments cannot be read in a single one.
        Editor.membersReadPerFrame = 16;

        Editor.OpenFileWithPath(path);
        // Without a reading under way the save would have nothing to wait for, and the test would
        // prove nothing.
        Assert.True(Editor.openingPending);
        if (kind == "save")
            Editor.SaveFile_Public();
        else
            Editor.BackupSave();
        game.Until(() => !Editor.openingPending, within: 20);
        // The extra frames give a save that was still waiting the chance to write, so that the
        // checks below would catch it.
        game.Step(10);

        Assert.Equal("", Editor.openedFilePath);
        Assert.False(Editor.saveWaiting);
        Assert.Equal(text, File.ReadAllText(path));
        Assert.False(File.Exists(Path.Combine(folder, scnEditor.BackupFileName)));
    }

    /// <summary>A sound level broken in one way.</summary>
    private static string Broken(string fault)
    {
        string text = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Text;
        // The replacements depend on the exact text that TestLevel writes; if that changes, they
        // match nothing and the level stays sound. The rows pattern ends at the first closing
        // bracket, so it works only while no row contains a list. An unknown fault name throws, so
        // a misspelt one cannot pass as a sound level.
        return fault switch
        {
            "truncated" => text[..(text.Length / 2)],
            "rows as an object" => System.Text.RegularExpressions.Regex.Replace(text, @"""rows"": \[[^\]]*\]", @"""rows"": {}"),
            "a word for the mistakes" => text.Replace("\"rankMaxMistakes\": [20, 15, 10, 5]", "\"rankMaxMistakes\": \"many\""),
            _ => throw new ArgumentException(fault),
        };
    }

    [Theory]
    [InlineData("truncated", "ends before")]
    [InlineData("rows as an object", "list")]
    [InlineData("a word for the mistakes", "many")]
    public void TheOpenDialogGivesTheReadersReason(string fault, string reason)
    {
        string path = Path.Combine(TestScope.TempFolder(), "broken.cvlevel");
        File.WriteAllText(path, Broken(fault));
        OpenEditor();
        Editor.OpenFileWithPath(path);

        Assert.True(Editor.dialog.Showing);
        // Each fault has its own word to look for, so one general message could not satisfy all
        // three cases; letter case is ignored.
        Assert.Contains(reason, Editor.dialog.Message, StringComparison.OrdinalIgnoreCase);
        // The general message about missing settings would hide the actual reason from the level
        // maker.
        Assert.DoesNotContain(CVString.Get("settingRequirement.LevelSettingsNull"), Editor.dialog.Message);
    }

    private sealed class AnsweringDialog(string path) : IFileDialogs
    {
        /// <summary>
        /// Gives the same path whatever the request asks for, so the test needs no system dialog.
        /// </summary>
        public string[]? Show(FileDialogRequest request) => [path];
    }

    /// <summary>How many pixels of the screen have the message box's paper colour.</summary>
    private static int PaperPixels()
    {
        Pixel paper = EditorColors.Paper;
        // Only exact matches count; pixels blended with another colour are left out.
        return Screen.Capture().Pixels.ToArray().Count(pixel => pixel == paper);
    }

    [Fact]
    public void ADamagedLevelOpenedWithCtrlOAndTheFileDialogShowsItsErrorBoxOnTheScreen()
    {
        string path = Path.Combine(TestScope.TempFolder(), "cut.cvlevel");
        File.WriteAllText(path, Broken("truncated"));
        OpenEditor();
        FileDialogs.Backend = new AnsweringDialog(path);
        // The backend is static and would outlive this test, so it is cleared on exit.
        TestScope.OnExit(() => FileDialogs.Backend = null);
        // Other parts of the editor may have the same colour, so only the increase over this count
        // is judged.
        int before = PaperPixels();

        // Ctrl is held around the tap of O, so that the two arrive as one shortcut.
        game.KeyDown(Key.LeftControl);
        game.Tap(Key.O);
        game.KeyUp(Key.LeftControl);
        game.Wait(0.8);

        Assert.True(Editor.dialog.Showing);
        // The picture is kept before the pixel check, so that it is there to look at when that
        // check fails.
        TestScope.KeepScreenshot("editor-open-error-ctrl-o", Pictures.EncodePng(Screen.Capture()));
        // The box is 200 by at least 60 units: thousands of pixels of paper that were not there before.
        Assert.True(PaperPixels() - before > 5000, $"paper pixels before {before}, after {PaperPixels()}");
    }

    [Fact]
    public void AFailedReadingLogsTheFileItsSizeAndHowItBeginsButNotTheWholeOfIt()
    {
        string path = Path.Combine(TestScope.TempFolder(), "long.cvlevel");
        // The 200,000 spaces make the file far longer than the 5,000 characters allowed in the
        // log, so logging the whole text would fail the last check.
        File.WriteAllText(path, Broken("rows as an object").Replace("\"events\": [", "\"events\": [" + new string(' ', 200_000)));
        OpenEditor();
        Editor.OpenFileWithPath(path);

        // Single also requires that the failure is logged only once.
        string logged = game.Messages(LogLevel.Error).Single(message => message.Contains("Error loading level"));
        Assert.Contains(path, logged);
        Assert.Contains(new FileInfo(path).Length.ToString(System.Globalization.CultureInfo.InvariantCulture), logged);
        // The settings stand before the padded events, so finding them shows that the log quotes
        // the beginning of the file.
        Assert.Contains("\"settings\"", logged);
        Assert.True(logged.Length < 5_000, $"{logged.Length} characters logged");
    }
}
