/*
 * Drives the level editor in a started game through opening, saving, backing up and leaving level
 * files, and checks the bytes on disk, the dialogs and the unsaved mark. Tests that need the scene
 * enter it through OpenEditor and then work on Editor, while game supplies key presses, queued
 * answers to file dialogs and the passing of frames. The later tests lower the editor's bounds on
 * work per frame, so that a level of 40 sounds opens over several frames, and compare EncodeData
 * with the text of the same level opened in one go. They sample the editor's counters between
 * steps, so where a sample stands relative to Step decides which frame it describes.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Editor;

public class EditorFileTests
{
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up again at each use, so it follows the scene's current instance; until OpenEditor
    /// has run there may be none to use.
    /// </summary>
    private static scnEditor Editor => scnEditor.instance!;

    /// <summary>
    /// Leaves the editor scene up and past its fade, which is the state the shortcuts and direct
    /// calls in the tests start from.
    /// </summary>
    private void OpenEditor()
    {
        // Both preferences are stored before the scene is entered, so the editor finds them
        // already set when it starts.
        Persistence.SetAcceptedAgreement(true);
        Persistence.SetPlayTutorial(false);
        game.GoTo(GC.SceneLevelEditor);
        // A tenth of a second beyond the fade, so that the tests do not begin while it is still
        // running.
        game.Wait(scnEditor.FadeTransitionDuration + 0.1);
    }

    /// <summary>
    /// Presses the keys, then gives the editor one more frame to act on them, so callers can check
    /// the outcome straight away. A file dialog that the shortcut will open must have its answer
    /// queued beforehand.
    /// </summary>
    private void Shortcut(params Key[] keys)
    {
        game.Press(keys);
        game.Step();
    }

    /// <summary>An edit, as the editor's edits will make it: an event moves, and the unsaved mark is brought up to date.</summary>
    private void Edit(int bar)
    {
        // Changes the first block's event directly, outside a SaveStateScope, so the block and the
        // mark are refreshed by hand below. The level must hold at least one event.
        Editor.eventControls[0].levelEvent.bar = bar;
        Editor.eventControls[0].UpdateUI();
        Editor.RequestUnsavedIndicatorCheck();
        game.Step();
    }

    /// <summary>
    /// True only when both places show the mark: the asterisk in the save button's label and the
    /// one in the menu.
    /// </summary>
    private bool ShowsUnsavedMark => Editor.saveButtonLabel.Text.Contains('*') && Editor.menuAsterisk.Node.Active;

    /// <summary>
    /// Follows a level without a path through its first save, an edit and a second save. The first
    /// save needs a dialog answer because there is no path yet; the second goes to the path learned
    /// from the first.
    /// </summary>
    [Fact]
    public void AFreshEditorSavedWithCtrlSWritesTheDefaultLevelAndTheMarkComesAndGoesWithEdits()
    {
        OpenEditor();
        string path = Path.Combine(TestScope.TempFolder(), "fresh.cvlevel");
        game.AnswerNextFileDialog(path);
        Shortcut(Key.LeftControl, Key.S);

        byte[] bytes = File.ReadAllBytes(path);
        // The file has to start with the three bytes of the UTF-8 byte order mark.
        Assert.Equal([0xEF, 0xBB, 0xBF], bytes[..3]);
        string text = File.ReadAllText(path);
        Assert.DoesNotContain("\"uid\"", text);
        // Reads the file back through the level's own parser, so the checks below cover what a
        // later opening would get and not just the text.
        CVLevelData saved = CVLevelData.FromText(text, onlyActiveEvents: false);
        Assert.Equal(66, saved.settings.version);
        Assert.Single(saved.rows);
        // Rows come back among the level's events as LevelEvent_MakeRow, so they are left out
        // before the three default events are counted.
        LevelEvent_Base[] events = [.. saved.levelEvents.Where(levelEvent => levelEvent is not LevelEvent_MakeRow)];
        Assert.Equal(3, events.Length);
        Assert.Single(events.OfType<LevelEvent_PlaySong>());
        Assert.Equal(0, Assert.Single(events.OfType<LevelEvent_AddClassicBeat>()).row);
        Assert.Equal(CVTheme.DojoTechno, Assert.Single(events.OfType<LevelEvent_SetTheme>()).preset);
        // The default events sit together on the first beat of the first bar.
        Assert.All(events, levelEvent => Assert.Equal((1, 1f), (levelEvent.bar, levelEvent.beat)));
        Assert.Equal(path, Editor.openedFilePath);
        Assert.Equal(path, scnEditor.GetLastUsedFilePath());

        Assert.False(ShowsUnsavedMark);
        Edit(bar: 3);
        Assert.True(ShowsUnsavedMark);
        // No dialog answer is queued here, since the level now has a path to be written to.
        Shortcut(Key.LeftControl, Key.S);
        Assert.False(ShowsUnsavedMark);
        Assert.Contains("\"bar\": 3", File.ReadAllText(path));
    }

    /// <summary>
    /// A null answer stands for the user closing the file dialog. The editor must then keep its
    /// empty path and log the cancellation as information.
    /// </summary>
    [Fact]
    public void CancellingTheSaveDialogWritesNothingAndKeepsTheLevelUnsaved()
    {
        OpenEditor();
        game.AnswerNextFileDialog(null);
        Shortcut(Key.LeftControl, Key.S);
        Assert.Equal("", Editor.openedFilePath);
        Assert.Contains(game.Messages(LogLevel.Info), message => message.Contains("Didn't save because user canceled"));
    }

    /// <summary>
    /// Goes through the question twice: first Save with a cancelled file dialog, which must not
    /// leave the editor, then Discard, which must.
    /// </summary>
    [Fact]
    public void AltQOnAnEditedLevelAsksAndASaveThatWritesNothingStaysWhileDiscardLeaves()
    {
        OpenEditor();
        Edit(bar: 2);
        Shortcut(Key.LeftAlt, Key.Q);
        Assert.True(Editor.dialog.Showing);
        Assert.Equal(["Save", "Discard", "Cancel"], Editor.dialog.Options);

        // The level has no path, so choosing Save leads to a file dialog; the null answer makes
        // that save write nothing.
        game.AnswerNextFileDialog(null);
        // Answers are indexes into the options checked above: 0 is Save, and 1 further down is
        // Discard.
        Editor.dialog.Answer(0);
        // Gives a departure time to happen before checking that the editor is still up, takes
        // input and has closed its question.
        game.Wait(1.5);
        Assert.True(game.IsUp(GC.SceneLevelEditor));
        Assert.True(Editor.canReceiveInput);
        Assert.False(Editor.dialog.Showing);

        // The edit is still unsaved after the cancelled save, so the same shortcut asks again.
        Shortcut(Key.LeftAlt, Key.Q);
        Editor.dialog.Answer(1);
        game.Until(() => game.IsUp(GC.SceneMainMenu), within: 3);
    }

    /// <summary>
    /// Stored rows 0, 2 and 5 become rows 0, 1 and 2 in that order, and an event that names a
    /// stored row has to follow it. The beat on row 5 therefore ends up on row 2, and the
    /// renumbering alone does not count as an unsaved change.
    /// </summary>
    [Fact]
    public void RowsStoredWithGapsOpenInTheirOrderWithTheirBeatsFollowing()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 5 }""")
        {
            Rows = TestLevel.Row(0) + TestLevel.Row(2) + TestLevel.Row(5),
        }.Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Assert.Equal(3, Editor.rowsData.Count);
        LevelEventControl_Base beat = Assert.Single(Editor.eventControls_rows[2]);
        Assert.Equal(2, beat.levelEvent.row);
        Assert.False(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// Version 66 is what a fresh save carries, so it opens quietly, while 67 is one above it and
    /// brings up a dialog. The level becomes the open file in both cases: the dialog warns but does
    /// not refuse.
    /// </summary>
    [Theory]
    [InlineData(66, false)]
    [InlineData(67, true)]
    public void OnlyALevelFromANewerEditorOpensWithTheWarning(int version, bool warned)
    {
        string path = new TestLevel().Save();
        // Rewrites the version in the saved text, as the level is first saved with the current
        // one.
        File.WriteAllText(path, File.ReadAllText(path).Replace($"\"version\": {CVEditorConstants.CurrentVersion}", $"\"version\": {version}"));
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Assert.Equal(warned, Editor.dialog.Showing);
        Assert.Equal(path, Editor.openedFilePath);
    }

    /// <summary>
    /// A preview image that is not in the level's folder is cleared to an empty name, and a start
    /// time of -3 is raised to 0. The repaired settings are the baseline for unsaved changes, so
    /// opening such a level does not mark it.
    /// </summary>
    [Fact]
    public void AnOpenedLevelsSettingsAreRepairedAgainstItsFolderAndTheRepairCountsAsSaved()
    {
        string path = new TestLevel { Settings = "\"previewImage\": \"missing.png\", \"previewSongStartTime\": -3," }.Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Assert.Equal("", Editor.levelSettings.previewImageName);
        Assert.Equal(0, Editor.levelSettings.previewSongStartTime);
        Assert.False(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// After the refusal the editor must not hold the broken file's path, or the next Ctrl+S would
    /// write a level over it.
    /// </summary>
    [Fact]
    public void AFileThatIsNoLevelIsReportedAndDoesNotBecomeTheOpenFile()
    {
        string folder = TestScope.TempFolder();
        string broken = Path.Combine(folder, "broken.cvlevel");
        File.WriteAllText(broken, "this is not a level");
        OpenEditor();
        Editor.OpenFileWithPath(broken);
        Assert.True(Editor.dialog.Showing);
        Assert.StartsWith("This file is not a level the editor can read.\nThe reader stopped here: ", Editor.dialog.Message);
        Assert.Equal("", Editor.openedFilePath);

        Editor.dialog.Hide();
        // With no open path the save asks for one, and the null answer cancels it, so the broken
        // file should keep its text.
        game.AnswerNextFileDialog(null);
        Shortcut(Key.LeftControl, Key.S);
        Assert.Equal("this is not a level", File.ReadAllText(broken));
    }

    /// <summary>
    /// The unsaved state may be cleared only by a write that succeeded; otherwise the user could
    /// leave believing the edit was on disk.
    /// </summary>
    [Fact]
    public void AFailedWriteKeepsTheMarkAndSaysSo()
    {
        string folder = TestScope.TempFolder();
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""") { Folder = folder }.Save();
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Edit(bar: 4);
        // Removing the folder under the open level makes the write fail, while the editor still
        // holds the path.
        Directory.Delete(folder, recursive: true);
        Shortcut(Key.LeftControl, Key.S);
        Assert.True(ShowsUnsavedMark);
        Assert.Equal(CVString.Get("editor.dialog.saveFailed"), Editor.dialog.Message);
        Assert.True(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// The backup takes the edited level, with bar 7, while the level's own file keeps the text it
    /// had before opening.
    /// </summary>
    [Fact]
    public void AnOpenedLevelIsBackedUpBesideItselfEveryFiveMinutesWithoutTouchingTheFile()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        string original = File.ReadAllText(path);
        OpenEditor();
        Editor.OpenFileWithPath(path);
        Edit(bar: 7);
        string backup = Path.Combine(Path.GetDirectoryName(path)!, scnEditor.BackupFileName);
        // Stops five seconds short of the interval, where no backup may exist yet; the six seconds
        // that follow carry the clock past it.
        game.Wait(scnEditor.timeBetweenBackups - 5);
        Assert.False(File.Exists(backup));
        game.Wait(6);
        Assert.Contains("\"bar\": 7", File.ReadAllText(backup));
        Assert.Equal(original, File.ReadAllText(path));
    }

    /// <summary>
    /// A file called main says little, so its folder is put in front, while ballad stands alone.
    /// The long name has 30 characters: it is cut to 24 and three dots, or to 14 and three dots
    /// when a shortcut is shown beside it.
    /// </summary>
    [Theory]
    [InlineData("Pulse/main.cvlevel", false, "Pulse/main")]
    [InlineData("Pulse/ballad.cvlevel", false, "ballad")]
    [InlineData("x/abcdefghijklmnopqrstuvwxyz1234.cvlevel", false, "abcdefghijklmnopqrstuvwx...")]
    [InlineData("x/abcdefghijklmnopqrstuvwxyz1234.cvlevel", true, "abcdefghijklmn...")]
    public void TheRecentEntryNamesTheFileAndItsFolderWhenTheNameSaysLittle(string path, bool shortcutShown, string shown)
    {
        // The expected text is written with a slash and turned to the platform's separator here,
        // so the cases hold on each system.
        Assert.Equal(shown.Replace('/', Path.DirectorySeparatorChar), scnEditor.RecentName(path, shortcutShown));
    }
    /// <summary>A level without its hue is given a random one as it is read.</summary>
    private const string SongHue = "\"songNameHue\": 0.5,";

    /// <summary>So many sounds, one a beat from bar 1, each with a tag of its own.</summary>
    private static string Sounds(int count) => string.Join("\n", Enumerable.Range(0, count)
        .Select(i => $$"""{ "bar": {{1 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound", "tag": "s{{i}}" }"""));

    /// <summary>
    /// A level of 40 sounds, opened in one go as a short level opens, with its text; then the bound of a frame's blocks is
    /// lowered, so that opening it again takes several frames.
    /// </summary>
    private (string Path, string Opened) LongLevelOpenedInOneGoThenLowerTheBound()
    {
        OpenEditor();
        // The hue is fixed in the settings because a random one would make two openings of the
        // same file encode to different texts.
        string path = new TestLevel(Sounds(40)) { Settings = SongHue }.Save();
        Editor.OpenFileWithPath(path);
        // Taken while the editor still opens the level in one go; this text is what the openings
        // over several frames are measured against.
        string opened = Editor.EncodeData();
        game.Step(2);
        // Set after the first opening, and below the level's 40 sounds, so that the next opening
        // of the same file is the one that gets spread out.
        Editor.blocksNotedPerFrame = 16;
        return (path, opened);
    }

    /// <summary>
    /// Samples the opening once a frame. The sample taken before the first step shows no blocks,
    /// the next shows the 40 sounds, and the fingerprints stay at zero for as long as the opening
    /// is pending.
    /// </summary>
    [Fact]
    public void ALongLevelIsReadInItsOpeningsFrameGetsItsBlocksInTheNextAndItsRecordsInTheOneAfter()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();

        // The counter keeps growing over the editor's life, so the tests look at the difference
        // from its value before the opening.
        long taken = Editor.fingerprintsTaken;
        Editor.OpenFileWithPath(path);
        List<(int Sounds, long Fingerprints, bool Pending)> frames = [];
        do
        {
            // Recorded before the step, so the first entry describes the frame in which the
            // opening was asked for.
            frames.Add((Editor.eventControls.Count(block => block.levelEvent is LevelEvent_PlaySound), Editor.fingerprintsTaken - taken,
                Editor.openingPending));
            game.Step();
        }
        while (Editor.openingPending && frames.Count < 200);

        // The records wait for a frame of their own, after the preview has loaded the level.
        int blocks = Editor.eventControls.Count;
        Assert.Equal([(0, 0, true), (40, 0, true)], frames[..2]);
        Assert.All(frames[1..], frame => Assert.Equal((40, 0, true), frame));
        Assert.False(Editor.openingPending);
        // One fingerprint for each block: none is left out and none is taken twice.
        Assert.Equal(blocks, Editor.fingerprintsTaken - taken);
        AssertTheLevelOpenedIsSavedAsItIsUntilAnEdit(path, opened);
    }

    /// <summary>The editor holds the level as opened from the path, marked saved, and the first edit marks it unsaved.</summary>
    private void AssertTheLevelOpenedIsSavedAsItIsUntilAnEdit(string path, string opened)
    {
        // The comparisons come before the edit, because the edit changes the level and its mark.
        Assert.Equal(opened, Editor.EncodeData());
        Assert.Equal(path, Editor.openedFilePath);
        Assert.False(ShowsUnsavedMark);
        Assert.False(Editor.HasUnsavedChanges);

        Edit(bar: 9);
        Assert.True(ShowsUnsavedMark);
    }

    /// <summary>
    /// With 16 blocks a frame the count climbs 0, 16, 32 and then to the full number, with a
    /// closing sample that adds nothing. It must end at the number of blocks the opening in one go
    /// had made, with the same encoded text.
    /// </summary>
    [Fact]
    public void ALongLevelsBlocksAreMadeAPartAFrameBehindTheLoadingLineAndTheLevelIsTheOneOpenedInOneGo()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();
        Editor.blocksMadePerFrame = 16;
        // The number of blocks from the opening in one go, still in place here, which the opening
        // in parts has to reach.
        int made = Editor.eventControls.Count;

        long taken = Editor.fingerprintsTaken;
        Editor.OpenFileWithPath(path);
        List<int> blocks = [];
        do
        {
            blocks.Add(Editor.eventControls.Count);
            // The first sample belongs to the opening's own frame, so the loading line is checked
            // from the second one on.
            if (blocks.Count > 1)
            {
                Assert.True(Editor.gameStatus.Node.Active);
                Assert.Equal(CVString.Get("editor.loading"), Editor.gameStatus.Text);
            }

            game.Step();
        }
        while (Editor.openingBlocksPending && blocks.Count < 100);

        // No frame makes more than its part; after the last, a frame clears up the heap, the timeline is shown in the one
        // after that, and the records later.
        Assert.Equal(0, blocks[0]);
        Assert.InRange(blocks.Count, 5, 6);
        // The last pair is dropped because the count no longer grows there; each earlier pair must
        // add at least one block and at most 16.
        Assert.All(blocks.Zip(blocks.Skip(1)).SkipLast(1), pair => Assert.InRange(pair.Second - pair.First, 1, 16));
        Assert.Equal(made, blocks[^2]);
        Assert.Equal(made, blocks[^1]);
        // Fingerprints wait until the blocks are finished, so none has been taken when this loop
        // ends.
        Assert.Equal(0, Editor.fingerprintsTaken - taken);
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(made, Editor.fingerprintsTaken - taken);
        AssertTheLevelOpenedIsSavedAsItIsUntilAnEdit(path, opened);
    }

    /// <summary>
    /// Records are spread as well, at most 8 a frame. The 40 sounds alone fill five frames and a
    /// few blocks more need a sixth, hence the 5 to 6 frames in which the count grows.
    /// </summary>
    [Fact]
    public void ALongLevelsRecordsAreTakenAPartAFrame_AndItsHistoryIsThatOfALevelOpenedInOneGo()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();
        Editor.recordsReadPerFrame = 8;

        long taken = Editor.fingerprintsTaken;
        Editor.OpenFileWithPath(path);
        List<long> fingerprints = [];
        for (int frames = 0; Editor.openingPending && frames < 400; frames++)
        {
            fingerprints.Add(Editor.fingerprintsTaken - taken);
            game.Step();
        }

        // One more sample after the loop, since the last part is taken in the step that ends the
        // opening.
        fingerprints.Add(Editor.fingerprintsTaken - taken);
        Assert.False(Editor.openingPending);
        Assert.Equal(Editor.eventControls.Count, fingerprints[^1]);
        // A growth of 0 is allowed, as there are frames before the records start in which none is
        // taken.
        Assert.All(fingerprints.Zip(fingerprints.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 8));
        Assert.InRange(fingerprints.Zip(fingerprints.Skip(1)).Count(pair => pair.Second > pair.First), 5, 6);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.False(Editor.HasUnsavedChanges);

        AssertATagGivenToASoundIsUndoneToTheLevelAsOpened(
            Editor.eventControls.Last(block => block.levelEvent is LevelEvent_PlaySound).levelEvent, opened);
    }

    /// <summary>
    /// Taking the records and handing the level to the preview are kept in separate frames, so that
    /// their costs do not fall together.
    /// </summary>
    [Fact]
    public void ALongLevelsRecordsAreNotTakenInTheFrameThatThePreviewTakesTheLevelIn()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();
        // Lets the preview of the first opening finish loading, so that a different instance seen
        // later must belong to the second opening.
        game.Until(() => scnGame.instance is { levelFinishedLoading: true }, within: 5);

        scnGame? previewBefore = scnGame.instance;
        long taken = Editor.fingerprintsTaken;
        Editor.OpenFileWithPath(path);
        bool previewHadItsLevel = false;
        for (int frames = 0; Editor.fingerprintsTaken == taken && Editor.openingPending && frames < 400; frames++)
        {
            // Sampled before the step, so when the loop ends this tells whether the new preview
            // already had its level before the frame that took the records.
            previewHadItsLevel = scnGame.instance is { currentLevel: not null } preview && preview != previewBefore;
            game.Step();
            Assert.True(Editor.openingPending || Editor.fingerprintsTaken != taken);
        }

        // The frame of the records came after the one in which the preview made its level from the editor's.
        Assert.True(previewHadItsLevel);
        Assert.False(Editor.openingPending);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.False(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// A save asked for during an opening is remembered in saveWaiting and carried out later, so a
    /// half-built level never reaches the file.
    /// </summary>
    [Fact]
    public void ASaveStraightAfterALongLevelIsOpenedWaitsForTheOpeningThenWritesItWholeAndCountsItSaved()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();

        Editor.OpenFileWithPath(path);
        Assert.True(Editor.openingBlocksPending);
        Editor.SaveFile();
        // The opening goes on a part a frame rather than being taken whole in the save's frame.
        Assert.True(Editor.openingBlocksPending);
        Assert.True(Editor.saveWaiting);
        // Waits for three things in turn: the opening, the start of the waiting save, and the
        // save's own parts. The file is complete only after the last.
        game.Until(() => !Editor.openingPending && !Editor.saveWaiting && !Editor.saveInParts, within: 3);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(File.ReadAllText(path)));
        Assert.False(ShowsUnsavedMark);
        Assert.False(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// An edit may come between the blocks and their records, and undo must still lead back to the
    /// level exactly as it was opened.
    /// </summary>
    [Fact]
    public void AnEditBeforeALongLevelsRecordsAreTakenIsUndoneToTheLevelAsOpened()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();

        // The blocks are there; the records are still to come. As the inspector does: the step first, then the change.
        Editor.OpenFileWithPath(path);
        // One step is enough for the blocks to be made, as blocksMadePerFrame is left at its
        // default here, but not for the records.
        game.Step();
        Assert.True(Editor.openingPending);
        AssertATagGivenToASoundIsUndoneToTheLevelAsOpened(
            Editor.eventControls.First(block => block.levelEvent is LevelEvent_PlaySound).levelEvent, opened);
    }

    /// <summary>A tag given to a sound, as one step of the history, is undone to the level as opened and redone.</summary>
    private void AssertATagGivenToASoundIsUndoneToTheLevelAsOpened(LevelEvent_Base sound, string opened)
    {
        // The scope is opened before the tag changes, so the history holds the level as it was and
        // undo can return to it.
        using (new SaveStateScope(clearRedo: true))
        {
            sound.tag = "changed";
        }

        string edited = Editor.EncodeData();
        game.Step(2);
        EditorScene.AssertUndoAndRedoGive(game, opened, edited);
    }
    /// <summary>
    /// The level of 40 sounds, opened once as a short level opens; then the editor reads any file over frames, 20 entries
    /// and members a frame, so that its 40 sounds of four members each take at least ten.
    /// </summary>
    private (string Path, string Opened) LevelOpenedThenReadOverFrames()
    {
        (string path, string opened) = LongLevelOpenedInOneGoThenLowerTheBound();
        // With a shortest length of 0 a file of any size is read over frames. The 40 sounds are 40
        // entries and 160 members, 200 together, which is ten frames at 20 a frame.
        Editor.shortestFileReadOverFrames = 0;
        Editor.membersReadPerFrame = 20;
        return (path, opened);
    }

    /// <summary>
    /// Until the reading ends no blocks are present and the loading line shows. It takes 10 to 20
    /// frames: ten for the sounds, with room for the rest of the file.
    /// </summary>
    [Fact]
    public void ALongFileIsReadOverFramesBehindTheLoadingLineAndOpensAsAFileReadAtOnce()
    {
        (string path, string opened) = LevelOpenedThenReadOverFrames();

        Editor.OpenFileWithPath(path);
        int asked = CVTime.currentFrame;
        while (Editor.openingFileBeingRead && CVTime.currentFrame - asked < 100)
        {
            Assert.Empty(Editor.eventControls);
            Assert.True(Editor.gameStatus.Node.Active);
            Assert.Equal(CVString.Get("editor.loading"), Editor.gameStatus.Text);
            game.Step();
        }

        Assert.InRange(CVTime.currentFrame - asked, 10, 20);
        game.Until(() => !Editor.openingPending, within: 3);
        Assert.Equal(opened, Editor.EncodeData());
        Assert.Equal(path, Editor.openedFilePath);
        Assert.False(Editor.HasUnsavedChanges);
    }

    /// <summary>
    /// The two requests are met differently: a save waits while the reading goes on at its pace,
    /// but a history step needs the whole level at once and has the opening completed on the spot.
    /// </summary>
    [Fact]
    public void ASaveOrAnEditAskedWhileAFileIsReadWaitsForTheWholeLevel()
    {
        (string path, string opened) = LevelOpenedThenReadOverFrames();

        Editor.OpenFileWithPath(path);
        // Two frames into a reading of at least ten, so the save is sure to arrive in the middle
        // of it.
        game.Step(2);
        Assert.True(Editor.openingFileBeingRead);
        Editor.SaveFile();
        Assert.True(Editor.openingFileBeingRead);
        game.Until(() => !Editor.openingPending && !Editor.saveWaiting && !Editor.saveInParts, within: 3);
        Assert.Equal(EditorScene.LinesOf(opened), EditorScene.LinesOf(File.ReadAllText(path)));

        // Asked in the frame of the opening: in the next, the preview reloaded by the save starts, and takes the whole level.
        Editor.OpenFileWithPath(path);
        Assert.True(Editor.openingFileBeingRead);
        LevelEvent_Base changed;
        // Opening the scope completes the level: the blocks are empty while a file is read, and
        // First would throw if they still were.
        using (new SaveStateScope(clearRedo: true))
        {
            changed = Editor.eventControls.First(block => block.levelEvent is LevelEvent_PlaySound).levelEvent;
            changed.tag = "changed";
        }
        string edited = Editor.EncodeData();
        Assert.Equal(40, Editor.eventControls.Count(block => block.levelEvent is LevelEvent_PlaySound));
        game.Step(2);
        EditorScene.AssertUndoAndRedoGive(game, opened, edited);
    }

    /// <summary>
    /// The first half lets a long file fail at its end; the second opens another file in the middle
    /// of a reading, which must then not come through later.
    /// </summary>
    [Fact]
    public void ALongFileThatIsNoLevelIsReportedOnceReadAndAnotherOpeningGivesAReadingUp()
    {
        (string path, _) = LevelOpenedThenReadOverFrames();
        // The faulty entry follows the 40 sounds, so the reader meets it only after several frames
        // of reading.
        string broken = new TestLevel(Sounds(40) + """, { "bar": "two", "type": "Flash" }""") { Settings = SongHue }.Save();

        Editor.OpenFileWithPath(broken);
        game.Until(() => !Editor.openingFileBeingRead, within: 3);
        Assert.True(Editor.dialog.Showing);
        Assert.Equal("", Editor.openedFilePath);
        Editor.dialog.Hide();

        // A short level opened while a long one is read stays the open one.
        Editor.OpenFileWithPath(path);
        game.Step();
        // No file reaches this length, so the next one is read at once while the long one is still
        // in progress.
        Editor.shortestFileReadOverFrames = long.MaxValue;
        string other = new TestLevel(Sounds(3)) { Settings = SongHue }.Save();
        Editor.OpenFileWithPath(other);
        // More frames than the long file would have needed, so a reading that had not been given
        // up would have replaced the short level by now.
        game.Step(30);
        Assert.False(Editor.openingPending);
        Assert.Equal(other, Editor.openedFilePath);
        Assert.Equal(3, Editor.eventControls.Count(block => block.levelEvent is LevelEvent_PlaySound));
    }
}
