using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Opening a level file. A long level is taken in over several frames, so that no one frame does all of it: its file is read
// a part a frame from the frame after the one that asked for it, its blocks are made a part a frame after the reading's
// last, the timeline is drawn in the frame after the last of them, and the history's records of it are taken a part a frame
// after those. Whatever needs
// the level before then takes what is left at once, as with a large step of the history; while the file is being read and
// its blocks made the editor does nothing else in its frames, and says that it is loading.
public sealed partial class scnEditor
{
    /// <summary>A level read from its file and not yet taken in whole.</summary>
    private sealed class PendingOpening(string filePath, string path, string previousPath)
    {
        /// <summary>The document, once its file has been read.</summary>
        public CVLevelData? data;

        /// <summary>The file's reading while it goes on.</summary>
        public LevelReading? reading;

        /// <summary>The path as it was asked for, which a failure names.</summary>
        public readonly string filePath = filePath;

        public readonly string path = path;

        /// <summary>The file open before, which stays the open one when this one cannot be shown.</summary>
        public readonly string previousPath = previousPath;

        /// <summary>Its blocks being made, once the first part of them has been.</summary>
        public DocumentBeingApplied? applying;

        /// <summary>Whether its blocks are made and shown; after that, only the history's records of it are left.</summary>
        public bool blocksMade;

        /// <summary>The frame of the last part taken, after which the next may come.</summary>
        public int frame;

        /// <summary>Whether the heap has been cleared up after the blocks were made.</summary>
        public bool heapSettled;

        /// <summary>Whether the heap has been cleared up of the level before, which comes ahead of the file's first part.</summary>
        public bool heapClearedForReading;

        /// <summary>The frame in which it was asked for.</summary>
        public int askedFrame;

        /// <summary>Whether a part of the file has been read.</summary>
        public bool readingBegun;

        /// <summary>How many frames have made a part of its blocks.</summary>
        public int blockParts;

        /// <summary>The first frame in which the preview was seen to have loaded the level, if it has been.</summary>
        public int? previewLoadedFrame;
    }

    /// <summary>The opening still on its way, if any.</summary>
    private PendingOpening? pendingOpening;

    /// <summary>
    /// The file being read for an opening, kept apart from the opening itself: an opening that is given up (the level is
    /// emptied meanwhile) must still let go of its reading, which holds the file's text and may hold collections off.
    /// </summary>
    private LevelReading? openingReading;

    /// <summary>Whether a level being opened has yet to be taken in whole: its file, its blocks, or the history's records of it.</summary>
    public bool openingPending => pendingOpening is not null;

    /// <summary>Whether a level being opened has yet to get its blocks, its file being read or read.</summary>
    public bool openingBlocksPending => pendingOpening is { blocksMade: false };

    /// <summary>Whether the file of a level being opened is still being read.</summary>
    public bool openingFileBeingRead => pendingOpening is { reading: not null };

    /// <summary>Whether the file of a level being opened has had a part of it read.</summary>
    internal bool openingFileReadingBegun => pendingOpening is { readingBegun: true };

    /// <summary>The shortest level file that is read over frames; a shorter one is read in the frame that opens it.</summary>
    internal long shortestFileReadOverFrames = 1 << 20;

    /// <summary>What one frame of such a reading may read (see <see cref="LevelReading.MembersPerFrame"/>).</summary>
    internal int membersReadPerFrame = LevelReading.MembersPerFrame;

    /// <summary>How many blocks one frame of a long level's opening makes; lowered by the tests to keep their levels small.</summary>
    internal int blocksMadePerFrame = BlocksMadePerFrame;

    /// <summary>About what a tenth of a second makes of blocks far from view, on a slow machine.</summary>
    private const int BlocksMadePerFrame = 32768;

    /// <summary>Reads and shows a level file. A file that cannot be read does not become the open file.</summary>
    public void OpenFileWithPath(string filePath)
    {
        // A save still waiting is of the level that goes.
        WriteWaitingSaveNow();
        changingState = 0;
        skipPreviewReloadUpdate = true;
        changingFile = true;
        string path = CVUtils.FreedOfFileScheme(filePath);
        string previousPath = openedFilePath;
        CVLevelData? data = null;
        PendingOpening? reading = null;
        OpeningPart(filePath, previousPath, () =>
        {
            // A level that could not be read leaves an empty editor, which must not be saved over any file; a file that cannot
            // be opened leaves the open level as it was, so it is opened before that level is let go of. A long file's text is
            // read a part a frame straight into the buffer that its reading reads, and neither its bytes nor another copy of
            // its text is made. The rows' and decorations' characters and pictures load from the level's own folder as the
            // level is read.
            openedFilePath = path;
            if (new FileInfo(path).Length >= shortestFileReadOverFrames)
            {
                var file = new LevelFileText.Filling(path);
                DeleteAllData();
                // The last level read, the one that went or the preview's copy of it, is still the current document, which
                // the reading keeps current between its parts: held so, all its events would be read beside the new ones.
                CVLevelData.current = null;
                // The preview that played it has gone, but what its game left waiting for a beat or a hit is the conductor's,
                // which is the editor's: it would hold that game, and the level with it, until the next preview starts.
                LetGoOfWhatThePreviewLeftWaiting();
                reading = new PendingOpening(filePath, path, previousPath);
                reading.reading = openingReading = LevelReading.OfFile(file, onlyActiveEvents: false);
            }
            else
            {
                data = ReadFileToOpen(CVLevelData.ReadFileBytes(path), path);
                openedFilePath = data is not null ? path : "";
            }
            string? levelFolder = Path.GetDirectoryName(Path.GetDirectoryName(Path.GetFullPath(path)));
            didNotSaveCustomLevelOnce = levelFolder is not null && SamePath(levelFolder, LevelValidation.CustomLevelsPath);
        });

        if (reading is not null)
        {
            reading.frame = reading.askedFrame = CVTime.currentFrame;
            pendingOpening = reading;
            SayOpeningIsRead();
            return;
        }

        TakeReadLevel(filePath, path, previousPath, data);
    }

    /// <summary>
    /// Shows a level whose file has been read, or leaves its blocks for the next frame when it is long: in events, or in
    /// rows, decorations and conditionals, whose text the history's records write whole, in a frame of their own.
    /// </summary>
    private void TakeReadLevel(string filePath, string path, string previousPath, CVLevelData? data)
    {
        if (data is null || (data.levelEvents.Count <= blocksNotedPerFrame
            && data.rows.Count + data.sprites.Count + data.conditionals.Count < restEntriesReadOverFrames))
        {
            ShowOpenedLevel(filePath, path, previousPath, data, recordsNow: true);
            return;
        }

        pendingOpening = new PendingOpening(filePath, path, previousPath) { data = data, frame = CVTime.currentFrame };
    }

    /// <summary>The loading line over the preview, while the file of a level being opened is read.</summary>
    private void SayOpeningIsRead()
    {
        gameStatus.Text = CVString.Get("editor.loading");
        gameStatus.Node.Active = true;
    }

    /// <summary>
    /// Reads on in the file of a level being opened, a part a frame after the one that began it; at its end the document is
    /// checked, with what it says of itself shown, and taken as a file read at once is. A reading whose opening was given up
    /// meanwhile lets go of the file.
    /// </summary>
    /// <param name="atOnce">Reads all that is left now, for what needs the level before its reading would end.</param>
    private void ReadPendingOpening(bool atOnce)
    {
        if (openingReading is { } given && pendingOpening?.reading != given)
        {
            openingReading = null;
            given.Dispose();
        }

        if (pendingOpening is not { reading: { } reading } opening || (!atOnce && opening.frame == CVTime.currentFrame))
            return;

        opening.frame = CVTime.currentFrame;
        // The level before was let go of as this one was asked for, and its preview is unloaded at the start of the next
        // frame, whose tweens and routines then let go of what they ran for it; but what they held stays on the heap until a
        // collection of the whole heap, which the reading holds off, so that the new level would be read beside the old one.
        // The heap is cleared up first, in a frame of its own after that one.
        if (!atOnce && !opening.heapClearedForReading)
        {
            if (CVTime.currentFrame - opening.askedFrame < 2)
            {
                SayOpeningIsRead();
                return;
            }

            opening.heapClearedForReading = true;
            Heap.Settle();
            SayOpeningIsRead();
            return;
        }

        opening.readingBegun = true;
        bool read = reading.Advance(atOnce ? int.MaxValue : membersReadPerFrame);
        // The file's text comes a part at a time even with no bound on what a part reads.
        while (atOnce && !read)
        {
            read = reading.Advance(int.MaxValue);
        }

        if (!read)
        {
            SayOpeningIsRead();
            return;
        }

        pendingOpening = null;
        (opening.reading, openingReading) = (null, null);
        CVLevelData? data = null;
        // The level open before is gone by now: a file that could not be read on leaves no file open.
        OpeningPart(opening.filePath, previousPath: "", () =>
        {
            data = ReadDocument(reading.TakeDocument, () => DescribeLevelReading(reading, opening.path));
            openedFilePath = data is not null ? opening.path : "";
        });
        reading.Dispose();
        TakeReadLevel(opening.filePath, opening.path, opening.previousPath, data);
    }

    /// <summary>
    /// Makes the level's blocks and shows it, and either takes the history's records of it now or leaves them for a later
    /// frame.
    /// </summary>
    /// <param name="begun">The level's blocks as far as earlier frames made them; the rest are made now.</param>
    private void ShowOpenedLevel(string filePath, string path, string previousPath, CVLevelData? data, bool recordsNow,
        DocumentBeingApplied? begun = null)
    {
        if (data is not null)
        {
            OpeningPart(filePath, previousPath, () =>
            {
                DocumentBeingApplied applying = begun ?? BeginApplyingDocument(data, fullLoad: true, onlyIds: null);
                using (KeepSpritePlaces())
                {
                    MakeBlocksOfDocument(applying, int.MaxValue);
                }

                EndApplyingDocument(applying);
                if (Path.GetDirectoryName(Path.GetFullPath(path)) is { } folder)
                {
                    LevelValidation.ForceSettingsValidation(folder, ref levelSettings);
                }
            });
        }
        else
        {
            // What was pressed while the file was read was for the level it would have been: the editor is left empty.
            ForgetSavesOfLevelNotRead();
        }

        SaveLastUsedFile(path);
        // The history reads every event of a newly shown level.
        if (recordsNow)
        {
            LookAtLevel();
        }

        // The preview takes copies of the events as it starts: a long level is not written out and read a second time.
        ReloadGameScene(playAsSoonItReloads: false, isNewlyOpenedFile: true, takesCopies: true);
        timeSinceLastBackup = Clock.RealTime;
        changingFile = false;
        CheckIfEditorIsOlderVersion();
        SayHowManyEventsAreKept();
        ShowUIAsNewFile(lookNow: recordsNow);
        ShowLevelName();
    }

    /// <summary>A part of an opening; a file that cannot be read or shown is logged and said, and the file before stays open.</summary>
    private bool OpeningPart(string filePath, string previousPath, Action part)
    {
        try
        {
            part();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            openedFilePath = previousPath;
            Log.Error("Error opening file " + filePath + ":\n" + error.Message + "\n" + error.StackTrace);
            string reason = CVString.Get("editor.dialog.readerSaid").Replace("[reason]", error.Message);
            dialog.Show(CVString.Get("editor.openFailed") + "\n" + reason, [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
            return false;
        }
    }

    /// <summary>
    /// Reads on in the file of a level being opened, or makes a part of its blocks once a frame after the one before, and
    /// shows them in a frame after the last part. True while the file is still being read or its blocks made, when the frame
    /// is to do nothing else.
    /// </summary>
    private bool AdvancePendingOpeningBlocks()
    {
        if (openingReading is not null)
        {
            ReadPendingOpening(atOnce: false);
            return openingFileBeingRead;
        }

        if (pendingOpening is not { blocksMade: false } opening || opening.frame == CVTime.currentFrame)
            return false;

        opening.frame = CVTime.currentFrame;
        if (opening.data is { } data && opening.applying is not { blocksMade: true })
        {
            MakeSomeOpeningBlocks(opening, data);
            SayOpeningIsRead();
            return true;
        }

        // Making a long level's blocks over several frames leaves the collector owing a collection of the whole heap, which
        // would otherwise fall in whatever frame comes next to ask for memory, such as the one in which the preview starts: it
        // is made in a frame of its own, before the blocks are shown. Blocks made in one frame leave no more behind than that
        // frame's own garbage, which the preview's start clears up with the level before.
        if (opening.data is not null && !opening.heapSettled && opening.blockParts > 1)
        {
            opening.heapSettled = true;
            Heap.Settle();
            SayOpeningIsRead();
            return true;
        }

        TakeOpeningBlocks(opening);
        return false;
    }

    /// <summary>
    /// Makes the next part of a level's blocks, in the order of its events, which the history and the level's text keep
    /// for the events of one moment. A part that cannot be made leaves the level unshown, as an opening that fails at once.
    /// </summary>
    private void MakeSomeOpeningBlocks(PendingOpening opening, CVLevelData data)
    {
        // Taken off meanwhile, as the blocks are when made at once: what a block's making does that would take what is
        // left must not take it from the middle of the part.
        pendingOpening = null;
        // The timeline waits for the whole level: culling a part of a pile each frame would cost as much as the part, and
        // warn of the pile again as it grows.
        SetTimelineWaits(true);
        bool made = OpeningPart(opening.filePath, opening.previousPath, () =>
        {
            opening.applying ??= BeginApplyingDocument(data, fullLoad: true, onlyIds: null);
            opening.blockParts++;
            using (KeepSpritePlaces())
            {
                MakeBlocksOfDocument(opening.applying, blocksMadePerFrame);
            }
        });
        if (!made)
        {
            (opening.data, opening.applying) = (null, null);
        }

        pendingOpening ??= opening;
    }

    /// <summary>
    /// How many frames the history's records of a level being opened wait for the preview to load it: the preview's loading
    /// settles the heap, which costs as much as the records, and the two are not to share a frame.
    /// </summary>
    private const int RecordsWaitForPreviewFrames = 120;

    /// <summary>
    /// Takes the history's records of a level being opened in a frame after the one that made its blocks, once the preview
    /// has loaded the level or has taken long enough.
    /// </summary>
    private void AdvancePendingOpeningRecords()
    {
        if (pendingOpening is not { blocksMade: true } opening || opening.frame == CVTime.currentFrame)
            return;

        // The preview that was showing the level before may still be there, loaded, while the one of this level is on its way.
        bool previewLoading = scnGameUnload is not null || scnGameLoad is not null || scnGame.instance is { levelFinishedLoading: false };
        bool waitedLongEnough = CVTime.currentFrame - opening.frame >= RecordsWaitForPreviewFrames;
        if (previewLoading && !waitedLongEnough)
            return;

        // The preview's loading ends with a collection of the whole heap in the frame that says it has loaded: the records
        // come in a frame after that one.
        if (!previewLoading && !waitedLongEnough)
        {
            opening.previewLoadedFrame ??= CVTime.currentFrame;
            if (opening.previewLoadedFrame == CVTime.currentFrame)
                return;
        }

        // A long level's records are read a part a frame; the look that takes the rest finishes them.
        if (WriteSomeOfConditionalsRecord() || ReadSomeOfWholeLevel(recordsReadPerFrame))
        {
            opening.frame = CVTime.currentFrame;
            return;
        }

        pendingOpening = null;
        TakeOpeningRecords();
    }

    /// <summary>How many events of a long level being opened one frame reads into the history; lowered by the tests.</summary>
    internal int recordsReadPerFrame = RecordsReadPerFrame;

    /// <summary>About what a twentieth of a second writes of the texts of events, on a slow machine.</summary>
    private const int RecordsReadPerFrame = 32768;

    /// <summary>Takes whatever a level being opened has yet to bring: its blocks, then the history's records of it.</summary>
    /// <param name="records">False to take only the blocks, and leave the records for their frame.</param>
    private void FinishPendingOpening(bool records)
    {
        if (openingReading is not null)
            ReadPendingOpening(atOnce: true);
        if (pendingOpening is not { } opening || (opening.blocksMade && !records))
            return;

        if (!opening.blocksMade)
        {
            TakeOpeningBlocks(opening);
            if (!records)
                return;
        }

        pendingOpening = null;
        TakeOpeningRecords();
    }

    /// <summary>Holds the timeline still while a level's blocks are being made, or lets it go on.</summary>
    private void SetTimelineWaits(bool waits)
    {
        if (timelineScript is { } shown && shown.Enabled == waits)
            shown.Enabled = !waits;
    }

    private void TakeOpeningBlocks(PendingOpening opening)
    {
        // Taken off first: whatever the part does that would take what is left must not take it again.
        pendingOpening = null;
        SetTimelineWaits(false);
        ShowOpenedLevel(opening.filePath, opening.path, opening.previousPath, opening.data, recordsNow: false, opening.applying);
        opening.applying = null;
        opening.blocksMade = true;
        opening.frame = CVTime.currentFrame;
        // A look made meanwhile has taken the records already.
        if (!recordsAreWhole && pendingOpening is null)
        {
            pendingOpening = opening;
        }
    }

    private void TakeOpeningRecords()
    {
        if (!recordsAreWhole)
        {
            LookAtLevel();
        }
    }
}
