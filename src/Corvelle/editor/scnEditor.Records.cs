using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;
using Corvelle.Levels;

namespace Corvelle.Editor;

// What the history compares and keeps: the text of each event by its id, and the text of everything else of the level,
// as they were at the last look. A look encodes only the events whose blocks were marked or are selected since then, so
// an edit of a long level costs what it changed.
public sealed partial class scnEditor
{
    /// <summary>The key of the rest of the level (settings, rows, decorations, conditionals, bookmarks, palette); ids are never negative.</summary>
    private const int RestOfLevelKey = -1;

    /// <summary>The level as the last look saw it, by key.</summary>
    private readonly RecordTexts recorded = new();

    /// <summary>How many of the records are each a text of its own, not packed with others.</summary>
    internal int recordsUnpacked => recorded.SetTextsUnpacked;

    /// <summary>How many times a record was looked for by halving the keys of the level's texts read at once.</summary>
    internal long recordSearches => recorded.PackedSearches;

    /// <summary>The level as last saved or opened, by key; and the keys whose texts differ from it now.</summary>
    private RecordTexts savedRecords = new();
    private readonly HashSet<int> unsavedKeys = [];

    /// <summary>How many keys the set of the unsaved ones has room for.</summary>
    internal int unsavedKeysRoom => unsavedKeys.EnsureCapacity(0);
    private bool savedRecordsPending = true;

    /// <summary>The blocks marked one by one since the last look.</summary>
    private readonly HashSet<LevelEventControl_Base> marks = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Every block marked since the last look, with those of a selection marked as a whole brought in first: for whatever
    /// goes through the marks or looks one up.
    /// </summary>
    private HashSet<LevelEventControl_Base> markedBlocks
    {
        get
        {
            BringInMarkedSelection();
            return marks;
        }
    }

    /// <summary>
    /// The blocks of a selection that was marked as a whole since the last look, as it was then, as a drag marks the pile it
    /// moves: one mark a step, not one a block. From <see cref="markedSelectionNext"/> on, they are still to be recorded.
    /// </summary>
    private List<LevelEventControl_Base> markedSelection = [];
    private int markedSelectionNext;

    /// <summary>The count of edits when the selection was last marked as a whole.</summary>
    private long markedSelectionAtEdit = -1;

    /// <summary>How many blocks are marked: one by one, and still to be recorded of a selection marked as a whole.</summary>
    private int markedCount => marks.Count + markedSelection.Count - markedSelectionNext;

    /// <summary>How many blocks were put in the set of marks one by one: the measure of what marking costs.</summary>
    internal long blocksMarkedOneByOne { get; private set; }

    private readonly HashSet<int> removedIds = [];

    /// <summary>The order in which events were first recorded, kept after they go, so that an event brought back keeps its place among those of its moment.</summary>
    private readonly Dictionary<int, long> recordOrder = [];
    private long recordsMade;

    /// <summary>The order of the first of the texts read with the whole level, which follow it in their packed order.</summary>
    private long firstPackedOrder;

    private long OrderOf(int key)
    {
        if (recordOrder.TryGetValue(key, out long order))
            return order;

        return recorded.PackedOrder(key) is { } packed ? firstPackedOrder + packed : 0;
    }

    /// <summary>The live blocks by the ids of their events.</summary>
    private readonly IdIndex<LevelEventControl_Base> blocksById = new();

    /// <summary>False until the first look after a level is shown, which reads every event.</summary>
    private bool recordsAreWhole;

    /// <summary>Counts the blocks marked, made and deleted, so that what is worked out from the blocks can be kept until they change.</summary>
    public long blockChanges { get; private set; }

    /// <summary>Counts the blocks filed and let go alone: the lists of blocks change only with it.</summary>
    public long blocksFiled { get; private set; }

    /// <summary>
    /// A block's event may have changed: the next look encodes it. While a level is being shown, the next look reads every
    /// block anyway, so none is noted.
    /// </summary>
    internal void NoteBlockChanged(LevelEventControl_Base block)
    {
        if (recordsAreWhole)
        {
            MarkBlock(block);
        }

        blockChanges++;
    }

    /// <summary>How many times the set of marked blocks had to grow as a block was put in it.</summary>
    internal long marksSetGrown { get; private set; }

    private void MarkBlock(LevelEventControl_Base block)
    {
        if (marks.Count == marks.EnsureCapacity(0))
        {
            marksSetGrown++;
        }

        blocksMarkedOneByOne++;
        marks.Add(block);
    }

    /// <summary>
    /// Every selected block's event may have changed, as when the whole selection is moved: the next look, or the frames
    /// that record a large edit, go through the selection as it is now. The selection marked last is taken to be the same
    /// again when it holds the same blocks in the same order; its blocks are then all to be recorded again.
    /// </summary>
    internal void MarkSelection()
    {
        blockChanges++;
        if (!recordsAreWhole)
            return;

        if (markedSelection.Count > 0 && SameBlocks(markedSelection, selectedControls))
        {
            markedSelectionNext = 0;
            markedSelectionAtEdit = editsAnnounced;
            return;
        }

        BringInMarkedSelection();
        markedSelection.AddRange(selectedControls);
        markedSelectionAtEdit = editsAnnounced;
    }

    /// <summary>
    /// Once every block of a selection marked as a whole is recorded, or about to be by the look that takes the rest: when
    /// it is the selection still, and no edit came since it was marked, every selected event's fingerprint is taken, and no
    /// look need go through the selection again until the next edit.
    /// </summary>
    private void VouchForSelectionIfMarkedWhole()
    {
        if (markedSelectionAtEdit == editsAnnounced && SameBlocks(markedSelection, selectedControls))
        {
            selectionVouchedAtEdit = editsAnnounced;
        }
    }

    private static bool SameBlocks(List<LevelEventControl_Base> some, List<LevelEventControl_Base> others)
    {
        if (some.Count != others.Count)
            return false;

        ReadOnlySpan<LevelEventControl_Base> a = CollectionsMarshal.AsSpan(some), b = CollectionsMarshal.AsSpan(others);
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
                return false;
        }

        return true;
    }

    /// <summary>The blocks of a selection marked as a whole that are still to be recorded join the set of marks.</summary>
    private void BringInMarkedSelection()
    {
        if (markedSelection.Count == 0)
            return;

        int left = markedSelection.Count - markedSelectionNext;
        if (left > 0 && marks.Count + left > marks.EnsureCapacity(0))
        {
            marks.EnsureCapacity(marks.Count + left);
        }

        for (int i = markedSelectionNext; i < markedSelection.Count; i++)
        {
            marks.Add(markedSelection[i]);
        }

        VouchForSelectionIfMarkedWhole();
        ForgetMarkedSelection();
    }

    private void ForgetMarkedSelection()
    {
        bool many = markedSelection.Count > MarksKeptBetweenLooks;
        markedSelection.Clear();
        markedSelectionNext = 0;
        // A pile's list is let go, as the set of marks is, since an edit marks only a few.
        if (many)
        {
            markedSelection = [];
        }
    }

    /// <summary>Blocks marked for drawing since their tab sections last drew.</summary>
    private readonly HashSet<LevelEventControl_Base> blocksToDraw = new(ReferenceEqualityComparer.Instance);
    private readonly List<LevelEventControl_Base> drawingNow = [];

    /// <summary>
    /// Queues a marked block to be drawn after the frame's changes. One still waiting to come into view stays out of the
    /// queue, which a long level would otherwise fill with nearly every block: its mark alone has the timeline draw it as
    /// it comes into view.
    /// </summary>
    internal void QueueForDrawing(LevelEventControl_Base block)
    {
        if (block.assembled || !block.drawWhenShown)
        {
            blocksToDraw.Add(block);
        }
    }

    /// <summary>
    /// Draws the marked blocks of a tab section whose parts are built; the others stay marked until they come into view.
    /// </summary>
    public void DrawMarkedBlocks(TabSection section)
    {
        drawingNow.Clear();
        foreach (LevelEventControl_Base block in blocksToDraw)
        {
            if (block.tabSection == section || block.tabSection is null)
            {
                drawingNow.Add(block);
            }
        }

        bool lookup = BeginSelectionSet(drawingNow.Count);
        try
        {
            foreach (LevelEventControl_Base block in drawingNow)
            {
                blocksToDraw.Remove(block);
                if (block.shouldUpdateUI && block.tabSection == section && !block.discarded)
                {
                    block.DrawIfAssembled();
                }
            }
        }
        finally
        {
            EndSelectionSet(lookup);
        }
    }

    /// <summary>Gives a newly filed block's event an id that no other live block's event has, and files it by that id.</summary>
    private void FileById(LevelEventControl_Base block)
    {
        while (blocksById.TryGetValue(block.levelEvent.uid, out LevelEventControl_Base? other) && other != block)
        {
            block.levelEvent.GenerateNewUID();
        }

        blocksById[block.levelEvent.uid] = block;
        deletedEvents.Remove(block.levelEvent.uid);
        blocksFiled++;
        NoteBlockChanged(block);
    }

    /// <summary>Set while blocks whose records a step of the history already took off are deleted.</summary>
    private bool unfilingRecorded;

    private void UnfileById(LevelEventControl_Base block)
    {
        int id = block.levelEvent.uid;
        // A block of a selection marked as a whole stays in its list: it is recorded only while it is filed.
        if (marks.Count > 0)
        {
            marks.Remove(block);
        }

        blockChanges++;
        blocksFiled++;
        if (blocksById.TryGetValue(id, out LevelEventControl_Base? filed) && filed == block)
        {
            if (!unfilingRecorded)
            {
                KeepFiledDeletedEvent(block);
            }

            blocksById.Remove(id);
        }

        // A step that took the records off has nothing left for a look to find of the block.
        if (!unfilingRecorded || blocksById.ContainsKey(id))
        {
            removedIds.Add(id);
        }
    }

    /// <summary>Forgets every record, as a level is newly shown; the next look reads the level whole.</summary>
    private void ForgetRecords()
    {
        recorded.Clear();
        ForgetDeletedEvents();
        recordOrder.Clear();
        marks.Clear();
        ForgetMarkedSelection();
        removedIds.Clear();
        ForgetPastedFromRecords();
        // A long level shown before leaves these tables as large as it needed them.
        recordOrder.TrimExcess();
        marks.TrimExcess();
        removedIds.TrimExcess();
        recordsAreWhole = false;
        notedInParts = false;
        wholeLevelRead = null;
        conditionalsText.Clear();
        restMade = null;
        restRecordedFrom = null;
    }

    /// <summary>The texts saved or opened are the ones the level has now.</summary>
    private void MarkRecordsSaved()
    {
        if (!recordsAreWhole)
        {
            savedRecordsPending = true;
            return;
        }

        Rebase(LookAtLevel());
        savedRecords = recorded.Copy();
        unsavedKeys.Clear();
    }

    /// <summary>How many marked blocks a frame records after a large edit; lowered by the tests to keep their levels small.</summary>
    internal int blocksNotedPerFrame = BlocksNotedPerFrame;

    /// <summary>About what a tenth of a second writes of the texts of events, on a slow machine.</summary>
    private const int BlocksNotedPerFrame = 8192;

    private readonly List<LevelEventControl_Base> notingNow = [];

    private bool waitedAfterLargeEdit;

    /// <summary>Set once a part of a large edit's blocks was recorded, until the last of them is.</summary>
    private bool notedInParts;

    private readonly List<int> notingIdsNow = [];

    /// <summary>
    /// After an edit that marked or deleted more blocks than a frame records (a pasted pile, or one deleted), records a part
    /// of them, so that no one frame writes or takes away the texts of them all; false when there are no more than that
    /// left, for a look to take the rest. What is recorded is what a look would have found of them: any look, and every step
    /// of the history, takes what is left.
    /// </summary>
    private bool NoteSomeMarkedBlocks()
    {
        if (!recordsAreWhole || savingState || changingState > 0 || markedCount + removedIds.Count <= blocksNotedPerFrame)
        {
            waitedAfterLargeEdit = false;
            // A pile recorded in parts leaves the texts it replaced, and those its parts wrote on the way, in the old
            // generation, where nothing collects them soon: the heap settles once the rest is taken, as after a deletion.
            if (notedInParts && markedCount + removedIds.Count <= blocksNotedPerFrame)
            {
                notedInParts = false;
                SettleHeapInNextFrame();
            }

            return false;
        }

        // Each step of a drag moves its blocks again, so that what a frame recorded of them would only be written again by
        // the next: a dragged pile is recorded once it is let go.
        if (LevelEventControlEventTrigger.ADragIsUnderWay)
            return true;

        // The frame of the edit has done enough: the recording starts with the next.
        if (!waitedAfterLargeEdit)
        {
            waitedAfterLargeEdit = true;
            return true;
        }

        Dictionary<int, (RecordText Before, RecordText Now)>? changes = null;
        savingState = true;
        try
        {
            // A selection marked as a whole first, in its order; a block of it marked on its own as well is recorded once.
            int fromSelection = Math.Min(markedSelection.Count - markedSelectionNext, blocksNotedPerFrame);
            for (int i = 0; i < fromSelection; i++)
            {
                LevelEventControl_Base block = markedSelection[markedSelectionNext + i];
                notingNow.Add(block);
                if (marks.Count > 0)
                {
                    marks.Remove(block);
                }
            }

            markedSelectionNext += fromSelection;
            if (fromSelection > 0 && markedSelectionNext == markedSelection.Count)
            {
                VouchForSelectionIfMarkedWhole();
                ForgetMarkedSelection();
            }

            if (notingNow.Count < blocksNotedPerFrame)
            {
                foreach (LevelEventControl_Base block in marks)
                {
                    notingNow.Add(block);
                    if (notingNow.Count == blocksNotedPerFrame)
                        break;
                }
            }

            // The deleted ones that no block took back, as a look takes them, in what is left of the frame's share: an id
            // gone writes no text, and takes as little as a block brought back takes of its record.
            int idsShare = (blocksNotedPerFrame - notingNow.Count) * RecordsPerBlockMade;
            if (idsShare > 0)
            {
                foreach (int id in removedIds)
                {
                    notingIdsNow.Add(id);
                    if (notingIdsNow.Count == idsShare)
                        break;
                }
            }

            changes = ChangesTable(notingNow.Count + notingIdsNow.Count);
            notedInParts = true;
            foreach (LevelEventControl_Base block in notingNow)
            {
                if (marks.Count > 0)
                {
                    marks.Remove(block);
                }

                NoteBlock(changes, block);
            }

            foreach (int id in notingIdsNow)
            {
                removedIds.Remove(id);
                if (!blocksById.ContainsKey(id))
                {
                    Note(changes, id, null);
                }
            }
        }
        finally
        {
            notingNow.Clear();
            notingIdsNow.Clear();
            savingState = false;
        }

        Rebase(changes);
        changes.Clear();
        return true;
    }

    /// <summary>
    /// After a look or a frame's part of a large edit, packs together the texts these changes set on their own in the
    /// records in place of others, when there are hundreds of them, as a move of a pile sets: the records and every step
    /// that takes one of them over then hold a place in one packing, not an array each, and the step need not pack them
    /// again. The records of events new to the level, as a paste makes, are left as they are made.
    /// </summary>
    private void PackTextsSetByChanges(Dictionary<int, (RecordText Before, RecordText Now)> changes)
    {
        if (changes.Count >= RecordTexts.LeastTextsPacked)
        {
            recorded.PackSetTexts(changes.Where(change => change.Key != RestOfLevelKey && !change.Value.Before.IsNone).Select(change => change.Key));
        }
    }

    /// <summary>
    /// The table of what a look or a frame's part of a large edit found changed, filled again each time: a frame's part of
    /// a pile is tens of thousands of entries, an array the collector would take back only with the whole heap.
    /// </summary>
    private readonly Dictionary<int, (RecordText Before, RecordText Now)> changesTable = [];

    /// <summary>How many entries the kept table of changes may hold room for: what a frame's part of a large edit notes.</summary>
    private int ChangesKept => blocksNotedPerFrame * RecordsPerBlockMade;

    /// <summary>
    /// An empty table of changes with room for so many: the kept one while that is no more than a frame's part, else one
    /// of its own, which goes with the look, so that a look at a whole pile leaves no room of its size held.
    /// </summary>
    private Dictionary<int, (RecordText Before, RecordText Now)> ChangesTable(int room)
    {
        changesTable.Clear();
        if (room > ChangesKept)
            return new(room);

        changesTable.EnsureCapacity(room);
        return changesTable;
    }

    /// <summary>Whether the level differs from what was last saved or opened, as far as the marked blocks tell.</summary>
    private bool RecordsDifferFromSaved()
    {
        Rebase(LookAtLevel());
        return unsavedKeys.Count > 0;
    }

    /// <summary>
    /// Brings the records up to date and gives what changed since the last look, with the texts before and now (null for
    /// an event that is not there). The first look after a level is shown reads it whole and reports nothing.
    /// </summary>
    /// <param name="whole">Encodes every event, so that a change that marked no block is found too.</param>
    /// <param name="selectionSeen">
    /// A look has just gone through the selection, and nothing could change an event since: the selected blocks that no
    /// mark names are not fingerprinted again.
    /// </param>
    private Dictionary<int, (RecordText Before, RecordText Now)> LookAtLevel(bool whole = false, bool selectionSeen = false)
    {
        FinishPendingRestore();
        // Sized for what was marked and deleted, so that a pile deleted does not grow it step by step. Whoever is given it
        // is done with it before the next look, which fills it again.
        Dictionary<int, (RecordText Before, RecordText Now)> changes = ChangesTable(markedBlocks.Count + removedIds.Count);
        bool wasSaving = savingState;
        savingState = true;
        try
        {
            if (!recordsAreWhole)
            {
                ReadWholeLevel();
                looksTaken++;
                return changes;
            }

            string rest = RestOfLevelText();
            bool restChanged = Note(changes, RestOfLevelKey, rest);
            foreach (int id in removedIds)
            {
                if (!blocksById.ContainsKey(id))
                {
                    Note(changes, id, null);
                }
            }

            if (whole && editedSinceWholeLook)
            {
                foreach (int key in recorded.Keys.Where(key => key != RestOfLevelKey && !blocksById.ContainsKey(key)).ToList())
                {
                    Note(changes, key, null);
                }
            }

            // Rows and decorations renumber the events that name them, so a change of them is looked for in every event. A
            // look at the whole level writes only the events whose fingerprints moved since they were recorded.
            if (restChanged)
            {
                foreach (LevelEventControl_Base block in eventControls)
                {
                    NoteBlock(changes, block);
                }
            }
            else
            {
                foreach (LevelEventControl_Base block in markedBlocks)
                {
                    NoteBlock(changes, block);
                }

                // The inspector changes a selected event without marking its block; a selection of thousands is written again
                // only where a fingerprint moved, as a look at the whole level is, which, when it follows, sees to them too.
                bool everyBlock = whole && editedSinceWholeLook;
                foreach (LevelEventControl_Base block in everyBlock || selectionSeen || selectionVouched ? [] : selectedControls)
                {
                    if (!markedBlocks.Contains(block) && block.recordedFingerprint != FingerprintOf(block))
                    {
                        NoteBlock(changes, block);
                    }
                }

                if (everyBlock)
                {
                    foreach (LevelEventControl_Base block in eventControls)
                    {
                        if (block.recordedFingerprint != FingerprintOf(block))
                        {
                            NoteBlock(changes, block);
                        }
                    }
                }
            }

            ClearMarks();
            editedSinceWholeLook &= !whole && !restChanged;
            looksTaken++;
            return changes;
        }
        finally
        {
            savingState = wasSaving;
        }
    }

    /// <summary>
    /// Counts the looks taken. Each goes through every block that a mark names and every selected one, so a look taken
    /// straight after another, with nothing between them that could change an event, need not go through the selection.
    /// </summary>
    private long looksTaken;

    /// <summary>
    /// The edit after which a step of the history last put back the selection with every selected event's fingerprint
    /// taken: the step's own look went through the selection it found, the events it brought back were fingerprinted, and
    /// those it did not touch were left as looked at; or after which a paste left every selected block marked, or a selection
    /// moved as a whole was recorded.
    /// Until the next edit, no look need go through the selection again, nor that edit's own, which comes before its changes.
    /// </summary>
    private long selectionVouchedAtEdit = -1;

    private bool selectionVouched => selectionVouchedAtEdit == editsAnnounced;

    /// <summary>How many fingerprints of events the history has taken: the measure of what a look or a step costs.</summary>
    internal long fingerprintsTaken { get; private set; }

    private int FingerprintOf(LevelEventControl_Base block)
    {
        fingerprintsTaken++;
        return block.levelEvent.Fingerprint();
    }

    /// <summary>Takes the text of a filed block's event now, and the fingerprint that goes with it.</summary>
    private void NoteBlock(Dictionary<int, (RecordText Before, RecordText Now)> changes, LevelEventControl_Base block)
    {
        if (blocksById.TryGetValue(block.levelEvent.uid, out LevelEventControl_Base? filed) && filed == block)
        {
            block.recordedFingerprint = FingerprintOf(block);
            int key = block.levelEvent.uid;
            if (RecordFromSource(block) is { } made)
            {
                var text = new RecordText(made);
                if (!recorded.Holds(key, text))
                {
                    NoteChange(changes, key, text);
                }
            }
            else
            {
                Note(changes, key, RecordOf(block.levelEvent));
            }
        }
    }

    /// <summary>
    /// The reading of a newly shown level's events that has begun, as far as it went: each block's fingerprint and text are
    /// taken as it is reached. Blocks are made and deleted only by edits and steps, which finish the reading first.
    /// </summary>
    private (RecordTexts.Packing Texts, int Next)? wholeLevelRead;

    /// <summary>
    /// Reads the next so many events of a newly shown level into the history's records, so that a long level's are read
    /// over frames; false, with nothing read, when no more than that are left for the look that finishes the reading.
    /// </summary>
    private bool ReadSomeOfWholeLevel(int most)
    {
        if (recordsAreWhole)
            return false;

        (RecordTexts.Packing texts, int next) = wholeLevelRead ?? (new RecordTexts.Packing(), 0);
        if (eventControls.Count - next <= most)
            return false;

        wholeLevelRead = (texts, ReadEventsOfWholeLevel(texts, next, next + most));
        return true;
    }

    /// <summary>Takes the fingerprints and texts of the blocks from one place to another; gives where it stopped.</summary>
    private int ReadEventsOfWholeLevel(RecordTexts.Packing texts, int from, int to)
    {
        // A record holds its event's id, which the writer puts in only while the history is taking its texts: a part read
        // in a frame of its own, outside any look, is written as a look would write it, or a later look at the same event
        // would find it changed.
        bool wasSaving = savingState;
        savingState = true;
        try
        {
            // Each text is written straight into its run, without a text of its own.
            for (int i = from; i < to; i++)
            {
                LevelEventControl_Base block = eventControls[i];
                block.recordedFingerprint = FingerprintOf(block);
                texts.Add(block.levelEvent, block.levelEvent.uid, AppendRecordOf);
            }
        }
        finally
        {
            savingState = wasSaving;
        }

        return to;
    }

    private void ReadWholeLevel()
    {
        // The texts of the whole level are packed together, and take their order from their place there.
        (RecordTexts.Packing texts, int next) = wholeLevelRead ?? (new RecordTexts.Packing(), 0);
        wholeLevelRead = null;
        ReadEventsOfWholeLevel(texts, next, eventControls.Count);
        recorded.SetAll(texts);
        string rest = RestOfLevelText();
        byte[] restUtf8 = Encoding.UTF8.GetBytes(rest);
        recorded.Set(RestOfLevelKey, restUtf8);
        restRecordedFrom = (rest, restUtf8);
        firstPackedOrder = recordsMade;
        recordsMade += recorded.PackedCount;

        ClearMarks();
        recordsAreWhole = true;
        editedSinceWholeLook = false;
        if (savedRecordsPending)
        {
            savedRecordsPending = false;
            savedRecords = recorded.Copy();
            unsavedKeys.Clear();
        }
    }

    /// <summary>The blocks a look found marked; they are few between looks.</summary>
    private const int MarksKeptBetweenLooks = 1024;

    /// <summary>
    /// Forgets the marks of the last look. A level being shown marks every block once, and a pile deleted leaves as many
    /// ids; the room that took is let go, since an edit marks only a few.
    /// </summary>
    private void ClearMarks()
    {
        bool many = marks.Count > MarksKeptBetweenLooks, manyGone = removedIds.Count > MarksKeptBetweenLooks;
        marks.Clear();
        ForgetMarkedSelection();
        removedIds.Clear();
        // Every pasted block still to be recorded was marked.
        ForgetPastedFromRecords();
        if (many)
        {
            marks.TrimExcess();
        }

        if (manyGone)
        {
            removedIds.TrimExcess();
        }
    }

    /// <summary>Takes a record's text now; true when it differs from the last look's.</summary>
    private bool Note(Dictionary<int, (RecordText Before, RecordText Now)> changes, int key, string? now)
    {
        if (key == RestOfLevelKey && now is not null)
            return NoteRest(changes, now);

        // An event gone is found gone without reading the text it had, which may lie packed with thousands of others.
        if (now is null ? !recorded.ContainsKey(key) : recorded.Holds(key, now))
            return false;

        return NoteChange(changes, key, now);
    }

    /// <summary>Takes the rest of the level's text now, as <see cref="Note"/> does; true when it differs from the last look's.</summary>
    private bool NoteRest(Dictionary<int, (RecordText Before, RecordText Now)> changes, string now)
    {
        // The rest of a long level is megabytes of conditionals. The same text as the records were given is known the same
        // without reading it; another is compared as UTF-8, which the records keep, and is then known the same too.
        if (RecordedRestIs(now))
            return false;

        byte[] utf8 = Encoding.UTF8.GetBytes(now);
        if (recorded.Holds(RestOfLevelKey, new RecordText(utf8)))
        {
            if (recorded.Text(RestOfLevelKey).holder is byte[] held)
            {
                restRecordedFrom = (now, held);
            }

            return false;
        }

        bool changed = NoteChange(changes, RestOfLevelKey, new RecordText(utf8));
        restRecordedFrom = (now, utf8);
        return changed;
    }

    private bool NoteChange(Dictionary<int, (RecordText Before, RecordText Now)> changes, int key, RecordText now)
    {
        // The text before is kept where it lies: an event deleted leaves its text in the records' packing, not a copy.
        RecordText before = recorded.Text(key);
        RecordText kept = SetRecord(key, now);
        changes[key] = changes.TryGetValue(key, out var earlier) ? (earlier.Before, kept) : (before, kept);
        return true;
    }

    /// <summary>Gives a record its text, or none; gives the text as the records now hold it.</summary>
    private RecordText SetRecord(int key, RecordText text)
    {
        // A string is turned into UTF-8 once, for the record and for the comparison with the saved one.
        if (text.holder is string own)
        {
            text = new RecordText(Encoding.UTF8.GetBytes(own));
        }

        if (text.IsNone)
        {
            recorded.Remove(key);
        }
        else
        {
            bool packed = recorded.PackedOrder(key) is not null;
            // A pile recorded in parts grows the tables once, for what is still to be recorded of it too.
            recorded.MakeRoomWhenFull(1 + RecordsOwed());
            recorded.Set(key, text);
            if (!packed)
            {
                if (recordOrder.Count == recordOrder.EnsureCapacity(0))
                {
                    recordOrder.EnsureCapacity(recordOrder.Count + 1 + RecordsOwed());
                }

                recordOrder.TryAdd(key, recordsMade++);
            }
        }

        if (savedRecords.Holds(key, text))
        {
            unsavedKeys.Remove(key);
        }
        else
        {
            if (unsavedKeys.Count == unsavedKeys.EnsureCapacity(0))
            {
                // A pile changed at once or in parts grows the set once, for what is still to be recorded of it too, rather
                // than doubling again and again and leaving each smaller array behind.
                unsavedKeys.EnsureCapacity(unsavedKeys.Count + 1 + RecordsOwed());
            }

            unsavedKeys.Add(key);
        }

        return text;
    }

    /// <summary>How many more records the edit under way is still to take: the marks and ids not yet noted, and the blocks of a pile still to go or to be pasted.</summary>
    private int RecordsOwed() => markedCount + removedIds.Count + pendingRestore switch
    {
        DeleteStep pile => pile.going.Length - pile.next,
        PasteStep paste => clipboard.Count - paste.next,
        _ => 0,
    };

    /// <summary>An event's entry in the level text, with its id; none for a block whose type is still to be chosen.</summary>
    private static string? RecordOf(LevelEvent_Base levelEvent) => levelEvent.isBaseEvent ? null : levelEvent.Encode();

    /// <summary>Appends what <see cref="RecordOf"/> gives, written where it goes; false, with nothing appended, for none.</summary>
    internal static bool AppendRecordOf(LevelEvent_Base levelEvent, StringBuilder text)
    {
        if (levelEvent.isBaseEvent)
            return false;

        if (levelEvent.TryAppendEntry(text))
            return true;

        if (levelEvent.Encode() is not { } entry)
            return false;

        text.Append(entry);
        return true;
    }

    /// <summary>Everything of the level but its blocks' events: with the events that it keeps without showing them.</summary>
    /// <remarks>
    /// Written without the conditionals first, which are kept written between looks: when neither part changed, the text
    /// is the one given last time, the very string.
    /// </remarks>
    private string RestOfLevelText()
    {
        string others = RestOfLevelData([]).Encode();
        if (restMade is { } made && conditionalsText.Gives(conditionals, made.Entries) && made.Others == others)
            return made.Text;

        // The entries are written straight into the text of the rest that the records are given, and kept once, within it,
        // rather than as a text of their own beside it too.
        IEnumerable<ReadOnlyMemory<char>> entries = conditionalsText.PartsOf(conditionals);
        string text = conditionals.Count == 0 ? others : RestOfLevelData(conditionals).EncodeWithConditionalEntries(entries);
        conditionalsText.LiesIn(text);
        restMade = (others, conditionalsText.Of(conditionals), text);
        return text;
    }

    private CVLevelData RestOfLevelData(List<Conditional> withConditionals) =>
        new(levelSettings, rowsData, [.. unshownEvents], withConditionals, spritesData, timeline?.EncodeBookmarks() ?? [], colorPalette)
        { keptEvents = keptEvents };

    /// <summary>The level's conditionals, as the rest of the level writes them.</summary>
    private readonly ConditionalsText conditionalsText = new();

    /// <summary>
    /// Writes the entries of some of the level's conditionals for the record of the rest of the level, which the look then
    /// takes without writing them again; false when none were left. A level opened can hold as many of them as of events.
    /// </summary>
    private bool WriteSomeOfConditionalsRecord() => conditionalsText.WriteSome(conditionals, conditionalsWrittenPerFrame);

    /// <summary>How many conditionals a frame writes for the history: writing one costs about what writing four events' texts does.</summary>
    internal int conditionalsWrittenPerFrame = RecordsReadPerFrame / 4;

    /// <summary>The rest of the level as last written, and its parts: the text without the conditionals, and their entries.</summary>
    private (string Others, ReadOnlyMemory<char> Entries, string Text)? restMade;

    /// <summary>A text of the rest of the level, and the UTF-8 array of the same text that the records hold for it, or held.</summary>
    private (string Text, byte[] Utf8)? restRecordedFrom;

    /// <summary>Whether the records hold the rest of the level as this very text.</summary>
    private bool RecordedRestIs(string text) =>
        restRecordedFrom is { } from && ReferenceEquals(from.Text, text) && ReferenceEquals(recorded.Text(RestOfLevelKey).holder, from.Utf8);

    /// <summary>
    /// The rest of the level as the records hold it, or null when they hold none; without its conditionals where it was
    /// written here, for a text that is read only for events.
    /// </summary>
    private string? RecordedRest(bool conditionalsToo)
    {
        if (restMade is { } made && RecordedRestIs(made.Text))
            return conditionalsToo ? made.Text : made.Others;

        return recorded.Get(RestOfLevelKey);
    }

    /// <summary>
    /// A level text made of the records: the rest of the level as recorded, and the events of the given keys, or of all
    /// of them.
    /// </summary>
    private string LevelTextOfRecords(IEnumerable<int>? eventKeys)
    {
        // A text of some events alone is read for them only: the level's conditionals stay as they are.
        string rest = RecordedRest(conditionalsToo: eventKeys is null) ?? "";
        List<int> keys = [.. (eventKeys ?? recorded.Keys).Where(key => key != RestOfLevelKey && recorded.ContainsKey(key)).OrderBy(OrderOf)];
        // The writer opens each section of the level one tab in.
        CVEditorUtils.IndentationLevel = 1;
        string marker = CVEditorUtils.OpenArray(CVEditorConstants.EventsKey);
        if (keys.Count == 0)
            return rest;

        int end = rest.IndexOf(marker, StringComparison.Ordinal) + marker.Length;

        // The events that the level keeps without blocks may already stand in the section; ours go before them. Each entry
        // is written straight into the level's text, which is measured first and made at its length: an undo of thousands
        // makes no string of each, nor a copy of the whole.
        bool sectionHasEntries = rest.AsSpan(end).TrimStart()[0] != ']';
        string between = "," + Environment.NewLine, after = (sectionHasEntries ? "," : "") + Environment.NewLine;
        long length = rest.Length + after.Length + (long)(keys.Count - 1) * between.Length + (long)keys.Count * (EntryOpen.Length + EntryClose.Length);
        foreach (int key in keys)
        {
            length += recorded.CharCount(key);
        }

        return string.Create(checked((int)length), (recorded, rest, end, keys, between, after), static (text, parts) =>
        {
            (RecordTexts records, string rest, int end, List<int> keys, string between, string after) = parts;
            int at = Put(text, 0, rest.AsSpan(0, end));
            for (int i = 0; i < keys.Count; i++)
            {
                if (i > 0)
                    at = Put(text, at, between);
                at = Put(text, at, EntryOpen);
                at += records.CopyTo(keys[i], text[at..]);
                at = Put(text, at, EntryClose);
            }

            at = Put(text, at, after);
            Put(text, at, rest.AsSpan(end));
        });
    }

    private const string EntryOpen = "\t\t{ ", EntryClose = " }";

    private static int Put(Span<char> text, int at, ReadOnlySpan<char> part)
    {
        part.CopyTo(text[at..]);
        return at + part.Length;
    }

}
