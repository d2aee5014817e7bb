using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Engine;
using Corvelle.Levels;


namespace Corvelle.Editor;

// The history of the level: before each edit, a step of what differs from the step after it and of where the user was.
// Undo and redo apply only what differs; the navigational pair only walks the places and selections.
public sealed partial class scnEditor : IEditHistory
{
    private const float UndoScrollDuration = 0.3f;

    // An edit of the level anywhere in the game records its undo step in the open editor.
    static scnEditor() => SaveStateScope.openHistory = () => instance;

    int IEditHistory.openEdits
    {
        get => changingState;
        set
        {
            if (value > changingState)
            {
                WriteWaitingSaveNow();
                FinishPendingRestore();
                NoteAnEdit();
            }

            changingState = value;
        }
    }

    /// <summary>
    /// Set where the level may change: by an edit, which opens a scope or records a step, since every event was last looked
    /// at. Undo and redo record exactly what they change, so their own steps leave it as it is.
    /// </summary>
    private bool editedSinceWholeLook = true;

    /// <summary>True while an undo or redo applies its step.</summary>
    private bool steppingHistory;

    /// <summary>Set between the look an undo or redo takes first and the step it records, which changes nothing before it.</summary>
    private bool selectionSeenForStep;

    private void NoteAnEdit()
    {
        KeepPreviewLevelBeforeAnEdit();
        if (!steppingHistory)
        {
            editedSinceWholeLook = true;
        }
    }

    /// <summary>
    /// One step: the selection by event ids, the view, and the records (events by id, and the rest of the level) in which
    /// its level differs from its neighbour's nearer the present: the step above it, or the level as last looked at for the
    /// newest step of each list. A null record is an event that the step's level does not hold.
    /// </summary>
    public sealed partial class LevelState
    {
        internal LevelState(Dictionary<int, RecordText> changes, List<int> selectedIds, Tab tab, int rowsTabIndex, int rowSelected,
            int spritesTabIndex, string? spriteSelected, float timelinePosX, float timelinePosY)
        {
            table = changes;
            this.selectedIds = selectedIds;
            this.tab = tab;
            this.rowsTabIndex = rowsTabIndex;
            this.rowSelected = rowSelected;
            this.spritesTabIndex = spritesTabIndex;
            this.spriteSelected = spriteSelected;
            this.timelinePosX = timelinePosX;
            this.timelinePosY = timelinePosY;
        }

        public List<int> selectedIds;
        public readonly Tab tab;
        public readonly int rowsTabIndex;
        public readonly int rowSelected;
        public readonly int spritesTabIndex;
        public readonly string? spriteSelected;

        /// <summary>NaN when the snapshot was taken without the timeline's scroll.</summary>
        public readonly float timelinePosX, timelinePosY;

        /// <summary>How many records the step keeps.</summary>
        public int recordCount => table?.Count ?? sealedCount;
    }

    public readonly List<LevelState> undoStates = [];
    public readonly List<LevelState> redoStates = [];

    /// <summary>Where navigation stands: counted over the redo list from its oldest, then the undo list from its newest.</summary>
    public int navigationalStateIndex;

    private int rowsPageIndex => TabSectionOf(Tab.Rows)?.pageIndex ?? 0;

    private int spritesPageIndex => TabSectionOf(Tab.Sprites)?.pageIndex ?? 0;

    /// <summary>Records the level as it is, before an edit changes it.</summary>
    public void SaveState(bool clearRedo, bool skipTimelinePos)
    {
        WriteWaitingSaveNow();
        FinishPendingRestore();
        // Even an edit that records nothing, as while undo is switched off, may change what the next look must find.
        long looks = looksTaken;
        // A selection vouched for until this edit is still as its records hold it: the edit has changed nothing yet.
        bool vouched = selectionVouched;
        NoteAnEdit();
        // What the edit noted may have looked at the level just now (the resting preview keeps it as it is), as a step of the
        // history does before it records its own: the selection is then gone through once, not twice.
        bool selectionSeen = looksTaken != looks || selectionSeenForStep || vouched;
        selectionSeenForStep = false;
        if (!initialized || changingState > 0 || changingFile || savingState || !undoEnabled)
            return;

        savingState = true;
        try
        {
            Rebase(LookAtLevel(selectionSeen: selectionSeen));
            List<int> ids = [.. selectedControls.Select(control => control.levelEvent.uid)];
            if (IsTopState())
            {
                undoStates[^1].selectedIds = ids;
            }
            else
            {
                PushState(ids, clearRedo, skipTimelinePos);
            }
        }
        finally
        {
            savingState = false;
            unsavedIndicatorCheck = true;
        }
    }

    /// <summary>
    /// The level moved on by these changes since the last look: the newest step of each list keeps the records it held
    /// before them, so that it still stands for its own level.
    /// </summary>
    private void Rebase(Dictionary<int, (RecordText Before, RecordText Now)> changes)
    {
        if (changes.Count == 0)
            return;

        foreach (List<LevelState> list in (List<LevelState>[])[undoStates, redoStates])
        {
            if (list.Count == 0)
                continue;

            Dictionary<int, RecordText> kept = list[^1].changes;
            // A pile deleted at once is taken in one growth, and so is one recorded a part a frame: room is made for what
            // is still to be recorded as well, rather than the table doubling part by part and leaving each smaller one
            // behind. Those still to be recorded are the marks and ids not yet noted, and the blocks of a pile not yet deleted.
            if (kept.Count + changes.Count > kept.EnsureCapacity(0))
            {
                int owed = markedCount + removedIds.Count + (pendingRestore is DeleteStep pile ? pile.going.Length - pile.next : 0);
                kept.EnsureCapacity(kept.Count + changes.Count + owed);
            }

            foreach ((int key, (RecordText before, RecordText now)) in changes)
            {
                if (!kept.TryGetValue(key, out RecordText held))
                {
                    kept[key] = before;
                }
                else if (held.SameAs(now))
                {
                    kept.Remove(key);
                }
            }
        }

        PackTextsSetByChanges(changes);
    }

    private void PushState(List<int> ids, bool clearRedo, bool skipTimelinePos)
    {
        theresChangesToSave = true;
        if (skipPreviewReloadUpdate)
        {
            skipPreviewReloadUpdate = false;
        }
        else
        {
            previewNeedsReload = true;
        }

        (float x, float y) = skipTimelinePos ? (float.NaN, float.NaN) : TimelineScroll();
        // The step below the new one is only read again once it is the newest of its list; not so below the one an undo or
        // redo records of the present, which goes at once and leaves that step to be taken. A selection of thousands moved
        // step after step is the same in each: the new step shares the list of the one below.
        if (undoStates.Count > 0)
        {
            LevelState below = undoStates[^1];
            if (!steppingHistory)
            {
                below.Seal();
            }

            if (CollectionsMarshal.AsSpan(below.selectedIds).SequenceEqual(CollectionsMarshal.AsSpan(ids)))
            {
                ids = below.selectedIds;
            }
        }

        undoStates.Add(new LevelState([], ids, currentTab, rowsPageIndex, selectedRowIndex, spritesPageIndex,
            selectedSprite.Length == 0 ? null : selectedSprite, x, y));
        if (clearRedo)
        {
            redoStates.Clear();
            navigationalStateIndex = 0;
        }

        if (undoStates.Count > MaxUndoSteps)
        {
            undoStates.RemoveAt(0);
        }
    }

    private (float X, float Y) TimelineScroll() => timeline is { } shown
        ? (-shown.scrollviewContent.AnchoredX, shown.scrollViewVertContent.AnchoredY)
        : (0, 0);

    public void Undo() => UndoOrRedo(redo: false, navigationalOnly: false);

    public void Redo() => UndoOrRedo(redo: true, navigationalOnly: false);

    public void NavigationalUndo() => UndoOrRedo(redo: false, navigationalOnly: true);

    public void NavigationalRedo() => UndoOrRedo(redo: true, navigationalOnly: true);

    /// <summary>
    /// Steps back or forth through the history, or only through the places it recorded. Asked for while a large step, a
    /// deletion or a paste is still being made over frames, or its blocks recorded, it waits for that, in the order asked,
    /// rather than having the rest of it done in one frame.
    /// </summary>
    public void UndoOrRedo(bool redo, bool navigationalOnly)
    {
        if (WaitsBehindFrames(WaitingStep.Step(redo, navigationalOnly)))
            return;

        StepNow(redo, navigationalOnly);
    }

    /// <summary>
    /// What a step of the history, or an edit that moves or deletes the selection, may wait for: a large step, deletion or
    /// paste still being made over frames, more blocks left to record than a frame records, or what was asked before it.
    /// </summary>
    private bool WorkLeftForFrames() =>
        !takingWaitingSteps && (pendingRestore is not null || waitingSteps.Count > 0 || waitingSave is not null || MarksLeftForFrames());

    /// <summary>
    /// Puts what was asked behind the work left to the frames, when there is such work; false when it is to be taken now.
    /// An edit asked for inside another, or while a file is being changed, is never put off.
    /// </summary>
    private bool WaitsBehindFrames(WaitingStep asked)
    {
        if (!WorkLeftForFrames() || (asked.kind != WaitingKind.Step && (changingState > 0 || changingFile)))
            return false;

        waitingSteps.Enqueue(asked);
        return true;
    }

    private enum WaitingKind : byte
    {
        /// <summary>An undo or redo, navigational or not.</summary>
        Step,

        /// <summary>The selection moved by whole bars.</summary>
        Bars,

        /// <summary>A turn of the wheel over the selection, with the keys held as it turned.</summary>
        Wheel,

        /// <summary>The selection deleted.</summary>
        Delete,
    }

    /// <summary>
    /// One thing asked for that waits behind the work of the frames: a step of the history, or an edit of the selection,
    /// with what it was asked with.
    /// </summary>
    private readonly record struct WaitingStep(WaitingKind kind, bool redo, bool navigationalOnly, int bars, float wheel, bool alt,
        bool control, bool sound)
    {
        public static WaitingStep Step(bool redo, bool navigationalOnly) => new(WaitingKind.Step, redo, navigationalOnly, 0, 0, false, false, false);
    }

    /// <summary>Takes one waiting thing now, as it would have been taken when asked.</summary>
    private void TakeNow(WaitingStep asked)
    {
        switch (asked.kind)
        {
            case WaitingKind.Step:
                StepNow(asked.redo, asked.navigationalOnly);
                break;
            case WaitingKind.Bars:
                OffsetSelectedEventsByBarNow(asked.bars);
                break;
            case WaitingKind.Wheel:
                MoveSelectionByWheelNow(asked.wheel, asked.alt, asked.control);
                break;
            case WaitingKind.Delete:
                DeleteAllSelectedEventControlsNow(asked.sound);
                break;
        }
    }

    /// <summary>
    /// The steps of the history, and the edits of the selection, asked for while work of frames after its own was under
    /// way, oldest first.
    /// </summary>
    private readonly Queue<WaitingStep> waitingSteps = new();

    /// <summary>Set while a waiting step is taken, which must not wait behind itself nor take the steps after it first.</summary>
    private bool takingWaitingSteps;

    /// <summary>Whether more blocks are marked or deleted than a frame records, which the frames after record a part each.</summary>
    private bool MarksLeftForFrames() => markedCount + removedIds.Count > blocksNotedPerFrame;

    /// <summary>
    /// Whether a drag begun now would first have to take, in its own frame, what the frames after an edit are still doing:
    /// a level or a large step on its way, the records of thousands of blocks, the edits and a save waiting behind them. Such
    /// a drag does not take hold; begun again once they are done, it does.
    /// </summary>
    public bool dragWaits => selectionWaits || waitingSteps.Count > 0 || waitingSave is not null || MarksLeftForFrames();

    /// <summary>
    /// Takes the oldest waiting step, in a frame after the work it waited for was done; while more blocks are left to
    /// record than a frame records, a part of them instead. A heap owed a settling by the work before has it first, in a
    /// frame of its own: the step is an edit, and would put the settling off until after itself, so that the garbage of
    /// every step asked for back to back would pile up before any of it went.
    /// </summary>
    private void TakeWaitingStep()
    {
        if (NoteSomeMarkedBlocks())
            return;

        if (heapOwed)
        {
            SettleOwedHeap();
            return;
        }

        takingWaitingSteps = true;
        try
        {
            // The last part of the blocks, fewer than a frame records, is looked at in a frame of its own too: the look that
            // takes the last of a selection marked whole vouches for it, so that the edit waiting need not go through the
            // whole selection again in its own frame.
            if (recordsAreWhole && markedCount + removedIds.Count > 0)
            {
                Rebase(LookAtLevel());
                if (markedCount + removedIds.Count == 0)
                    return;
            }

            // A save waiting behind the steps asked for before it starts once they are taken, before those asked after it.
            if (waitingSave is { stepsAhead: 0 } || waitingSteps.Count == 0)
            {
                StartWaitingSave(atOnce: false);
                return;
            }

            WaitingStep asked = waitingSteps.Dequeue();
            NoteStepTakenBeforeSave();
            TakeNow(asked);
        }
        finally
        {
            takingWaitingSteps = false;
        }
    }

    /// <summary>Takes every waiting step at once, each made whole before the next, for whatever must see the level after them.</summary>
    private void TakeWaitingStepsNow()
    {
        if (takingWaitingSteps)
            return;

        takingWaitingSteps = true;
        try
        {
            // The steps asked for after a waiting save stay behind it, for its frames or for whatever writes it now.
            while (waitingSave is not { stepsAhead: 0 } && waitingSteps.TryDequeue(out WaitingStep asked))
            {
                NoteStepTakenBeforeSave();
                TakeNow(asked);
                FinishPendingStage();
            }
        }
        finally
        {
            takingWaitingSteps = false;
        }
    }

    private void StepNow(bool redo, bool navigationalOnly)
    {
        FinishPendingRestore();
        if (changingState > 0 || changingFile || !undoEnabled)
            return;

        // An edit's own blocks are looked at as it is made; before stepping back after an edit, every event's fingerprint is,
        // so that a change that marked no block is not lost to the history.
        if (!navigationalOnly && initialized && !savingState)
        {
            Rebase(LookAtLevel(whole: true));
            selectionSeenForStep = true;
        }

        try
        {
            if (!CanStep(redo, navigationalOnly))
            {
                Log.Info("nothing to " + (redo ? "redo" : "undo"));
                return;
            }

            steppingHistory = true;
            StepHistory(redo, navigationalOnly);
        }
        finally
        {
            steppingHistory = false;
            selectionSeenForStep = false;
        }
    }

    private void StepHistory(bool redo, bool navigationalOnly)
    {
        using var scope = new SaveStateScope(clearRedo: false, skipSaving: navigationalOnly);
        List<LevelState> source = redo ? redoStates : undoStates;
        MoveCursor(redo, navigationalOnly);
        string?[] paletteBefore = [.. colorPalette];
        if (navigationalOnly)
        {
            int i = navigationalStateIndex;
            LevelState place = i < redoStates.Count ? redoStates[i] : undoStates[redoStates.Count + undoStates.Count - 1 - i];
            RestoreView(place);
            RedrawAfterRestore(paletteBefore);
        }
        else
        {
            LevelState target = source[^1];
            List<LevelState> other = redo ? undoStates : redoStates;
            Restore(target, other.Count > 0 && other[^1] != target ? other[^1] : null, paletteBefore);
        }

        if (!navigationalOnly)
        {
            source.RemoveAt(source.Count - 1);
        }
    }

    // An undo needs a state before the one just recorded; without one there is nothing to go back to.
    private bool CanStep(bool redo, bool navigationalOnly) => (redo, navigationalOnly) switch
    {
        (true, true) => navigationalStateIndex > 0,
        (false, true) => navigationalStateIndex < undoStates.Count + redoStates.Count - 1,
        (true, false) => redoStates.Count > 0,
        (false, false) => undoStates.Count > 1 || (undoStates.Count == 1 && !IsTopStateNow()),
    };

    private bool IsTopStateNow()
    {
        Rebase(LookAtLevel(selectionSeen: selectionSeenForStep));
        return IsTopState();
    }

    /// <summary>The newest step holds the level as it is now, and the present tab and pages.</summary>
    private bool IsTopState() => undoStates.Count > 0 && undoStates[^1] is var top && top.recordCount == 0
        && top.tab == currentTab && top.rowsTabIndex == rowsPageIndex && top.spritesTabIndex == spritesPageIndex;

    /// <summary>
    /// Makes the level the target step's: only its records are applied, and the step beside it, which stood for the level
    /// as it was, keeps the records they replace. A step larger than a frame records is brought back over the frames after
    /// its own (<see cref="RestoreStep"/>).
    /// </summary>
    private void Restore(LevelState target, LevelState? neighbour, string?[] paletteBefore)
    {
        // A step that only brings back events deleted since takes its records too over the frames after its own.
        if (PutBackOf(target.changes, target, neighbour, paletteBefore) is { } putBack)
        {
            target.changes = [];
            TakeNowOrOverFrames(putBack, putBack.records.Count);
            return;
        }

        // The step gives up its records to be applied: the neighbour keeps those they replace.
        Dictionary<int, RecordText> applied = target.changes;
        target.changes = [];
        if (RestoreStepOf(applied, target, neighbour, paletteBefore) is { } step)
        {
            TakeNowOrOverFrames(step, applied.Count);
        }
    }

    /// <summary>
    /// Makes these records of the target step the level's, the step beside keeping those they replace, and gives the step
    /// that reads their text; null, with the view already put back, when there are none.
    /// </summary>
    private RestoreStep? RestoreStepOf(Dictionary<int, RecordText> applied, LevelState target, LevelState? neighbour, string?[] paletteBefore)
    {
        // Made room for at once: a pile's step would have the neighbour's table double again and again.
        neighbour?.changes.EnsureCapacity(neighbour.changes.Count + applied.Count);
        foreach ((int key, RecordText text) in applied)
        {
            RecordText now = recorded.Text(key);
            // An event that the step takes off again is kept with the record it leaves, so that a step back puts it back.
            if (text.IsNone && blocksById.TryGetValue(key, out LevelEventControl_Base? going))
            {
                KeepDeletedEvent(going);
            }

            if (neighbour is not null && !now.SameAs(text))
            {
                neighbour.changes[key] = now;
            }

            SetRecord(key, text);
        }

        target.changes.Clear();
        if (applied.Count == 0)
        {
            RestoreView(target);
            RedrawAfterRestore(paletteBefore);
            return null;
        }

        // The rows and decorations renumber what names them, so a step that changes them brings back the whole level.
        HashSet<int>? ids = applied.ContainsKey(RestOfLevelKey) ? null : [.. applied.Keys];
        return new RestoreStep(LevelTextOfRecords(ids), ids, [.. applied.Keys], target, paletteBefore);
    }

    /// <summary>Takes a step of as many records as a frame records at once; a larger one over the frames after its own.</summary>
    private void TakeNowOrOverFrames(PendingStage step, int records)
    {
        if (records > blocksNotedPerFrame)
        {
            step.frame = CVTime.currentFrame;
            pendingRestore = step;
            return;
        }

        while (!step.done)
        {
            TakeStage(step);
        }
    }

    /// <summary>
    /// A step of the history on its way back: its records are already the level's, and its text made of them; the text is
    /// read in the next frame, and the blocks, marks, selection and view follow in the one after.
    /// </summary>
    private sealed class RestoreStep(string text, HashSet<int>? ids, List<int> keys, LevelState target, string?[] paletteBefore)
        : PendingStage
    {
        public readonly string text = text;

        /// <summary>The events the text speaks for; null when it is the whole level.</summary>
        public readonly HashSet<int>? ids = ids;

        public readonly List<int> keys = keys;
        public readonly LevelState target = target;
        public readonly string?[] paletteBefore = paletteBefore;

        /// <summary>The level read from the text, once it has been; null too when it could not be.</summary>
        public CVLevelData? data;

        public bool read;
    }

    /// <summary>Work too large for one frame, taken a stage a frame: a large step of the history, or a large clone.</summary>
    private abstract class PendingStage
    {
        public bool done;

        /// <summary>The frame of the last stage taken, after which the next may come.</summary>
        public int frame;
    }

    /// <summary>The large step still being brought back, or the large clone still being built, if any.</summary>
    private PendingStage? pendingRestore;

    private void TakeStage(PendingStage stage)
    {
        switch (stage)
        {
            case RestoreStep step:
                TakeRestoreStage(step);
                break;
            case PutBackStep putBack:
                TakePutBackStage(putBack);
                break;
            case CloneStep clone:
                BuildClone(clone);
                break;
            case DeleteStep delete:
                TakeDeleteStage(delete);
                break;
            case SaveStep save:
                TakeSaveStage(save);
                break;
        }
    }

    /// <summary>
    /// Set after a pile was taken off the timeline or brought back over several frames: the collector keeps the room of
    /// every block gone, and of what the frames of the step made on their way, and would only hand it out again, so that
    /// each such step would start where the last one peaked. A collection that compacts the heap gives that room back to
    /// the system; it is owed until a frame comes that nothing else uses (<see cref="SettleOwedHeap"/>).
    /// </summary>
    private bool heapOwed;

    /// <summary>The frame in which the collection was last found owed, and the edits announced by then.</summary>
    private int heapOwedFrame;

    private long heapOwedAtEdits;

    /// <summary>How many times a step of the history or a deletion has had the heap settled after it.</summary>
    internal int heapSettlings { get; private set; }

    /// <summary>Has the heap settled in a frame of its own after this one.</summary>
    private void SettleHeapInNextFrame()
    {
        heapOwed = true;
        heapOwedFrame = CVTime.currentFrame;
        heapOwedAtEdits = editsAnnounced;
    }

    /// <summary>
    /// Settles the heap if that is owed, in a frame after the one that owed it and in which no edit was made: for the
    /// frame's end, once the level's work of the frame is done.
    /// </summary>
    private void SettleOwedHeap()
    {
        if (!heapOwed)
            return;

        if (heapOwedFrame == CVTime.currentFrame || heapOwedAtEdits != editsAnnounced)
        {
            SettleHeapInNextFrame();
            return;
        }

        heapOwed = false;
        heapSettlings++;
        Heap.Settle();
    }

    /// <summary>Takes the next stage of a large step being brought back, once a frame after the stage before.</summary>
    private void AdvancePendingRestore()
    {
        if (pendingRestore is not { } step || step.frame == CVTime.currentFrame)
            return;

        // Taken off first: whatever the stage does that would take what is left must not take it again.
        pendingRestore = null;
        stageUnderWay = true;
        try
        {
            TakeStage(step);
        }
        finally
        {
            stageUnderWay = false;
        }

        if (!step.done)
        {
            step.frame = CVTime.currentFrame;
            pendingRestore = step;
        }

        // The parts of a pile already deleted are recorded as the rest goes, as they would be once it had.
        if (step is DeleteStep)
        {
            NoteSomeMarkedBlocks();
        }
    }

    /// <summary>
    /// Takes whatever a large step or an opening has yet to bring back, or a large clone to build, as every step of the
    /// history, look, encoding, edit and selection must before it sees the level.
    /// </summary>
    /// <param name="records">Takes the history's records of a level being opened too; the level's text needs only its blocks.</param>
    internal void FinishPendingRestore(bool records = true)
    {
        // A level being opened is taken in first.
        FinishPendingOpening(records);
        FinishPendingStage();
        // A stage that looks at the level finds none left: the steps waiting come after the whole of it.
        if (!stageUnderWay)
        {
            TakeWaitingStepsNow();
        }
    }

    /// <summary>Set while a stage of work left to the frames after its own is taken.</summary>
    private bool stageUnderWay;

    private void FinishPendingStage()
    {
        if (pendingRestore is not { } step)
            return;

        pendingRestore = null;
        bool wasUnderWay = stageUnderWay;
        stageUnderWay = true;
        try
        {
            while (!step.done)
            {
                TakeStage(step);
            }
        }
        finally
        {
            stageUnderWay = wasUnderWay;
        }
    }

    private void TakeRestoreStage(RestoreStep step)
    {
        bool wasStepping = steppingHistory;
        steppingHistory = true;
        changingState++;
        try
        {
            if (!step.read)
            {
                step.read = true;
                step.data = ReadDocument(() => CVLevelData.FromText(step.text, onlyActiveEvents: false),
                    () => DescribeLevelText(step.text, null));
                return;
            }

            step.done = true;
            if (step.data is { } data)
            {
                ApplyDocument(data, fullLoad: false, step.ids);
            }

            MarkRestoredBlocks(step.keys);
            RestoreView(step.target);
            RedrawAfterRestore(step.paletteBefore);
            // The text read and the level made of it are left behind, with the blocks the step replaced.
            if (step.keys.Count > blocksNotedPerFrame)
            {
                SettleHeapInNextFrame();
            }
        }
        finally
        {
            changingState--;
            steppingHistory = wasStepping;
        }
    }

    /// <summary>
    /// What the decoding marked is what the records already hold. The blocks of a step larger than a frame records are
    /// checked against them in the frames after, a part a frame, as a large edit's are recorded: their mark has any look
    /// before then check the rest first, and the check finds their texts as the step left them.
    /// </summary>
    private void MarkRestoredBlocks(List<int> keys)
    {
        markedBlocks.Clear();
        removedIds.Clear();
        bool checkLater = keys.Count > blocksNotedPerFrame;
        foreach (int key in keys)
        {
            if (!blocksById.TryGetValue(key, out LevelEventControl_Base? block))
                continue;

            if (checkLater)
            {
                block.recordedFingerprint = null;
                MarkBlock(block);
            }
            else
            {
                block.recordedFingerprint = FingerprintOf(block);
            }
        }

        if (checkLater)
        {
            unsavedIndicatorCheck = true;
        }
    }

    private void MoveCursor(bool redo, bool navigationalOnly)
    {
        switch (redo, navigationalOnly)
        {
            case (false, false):
                if (redoStates.Count > 0)
                {
                    redoStates[^1].Seal();
                }

                redoStates.Add(undoStates[^1]);
                undoStates.RemoveAt(undoStates.Count - 1);
                navigationalStateIndex = redoStates.Count;
                break;
            case (true, false):
                navigationalStateIndex = redoStates.Count;
                break;
            case (false, true):
                navigationalStateIndex++;
                break;
            default:
                navigationalStateIndex--;
                break;
        }
    }

    /// <summary>
    /// A step that recorded both a row and a decoration brings back the decoration's panel when that panel is the one
    /// shown, or when no header panel is shown and the step was made on the Sprites tab: a row header used some time
    /// before must not take the place of the decoration just edited.
    /// </summary>
    private bool DecorationPanelComesFirst(LevelState target)
    {
        if (target.rowSelected < 0 || target.spriteSelected is null)
            return false;

        bool Shown(string panel) => inspectorPanelManager?.Get(panel) is { Node.IsActive: true };
        return Shown("InspectorPanel_MakeSprite") || (!Shown("InspectorPanel_MakeRow") && target.tab == Tab.Sprites);
    }

    /// <summary>Puts back the selection, tab, pages, header and scroll that a snapshot recorded.</summary>
    private void RestoreView(LevelState target)
    {
        SelectLevelEventControlsWithIds(target.selectedIds);

        // The tab already shown stays as it is: showing it again would only redraw all it holds.
        if (target.tab != currentTab)
        {
            ShowTabSection(target.tab, animateTab: true, playSound: false);
        }

        if (currentTab == Tab.Rows)
        {
            TabSectionOf(Tab.Rows)?.ChangePage(target.rowsTabIndex, calledByEngine: false);
        }
        else if (currentTab == Tab.Sprites)
        {
            TabSectionOf(Tab.Sprites)?.ChangePage(target.spritesTabIndex, calledByEngine: false);
        }

        RehomeRowAndSpriteBlocks();
        bool decorationFirst = DecorationPanelComesFirst(target);
        if (target.rowSelected >= 0 && !decorationFirst)
        {
            selectedRowIndex = target.rowSelected;
            if (target.selectedIds.Count == 0)
                RowHeader.ShowPanel(target.rowSelected);
        }
        else if (target.spriteSelected is { } sprite)
        {
            selectedSprite = sprite;
            if (target.selectedIds.Count == 0)
                SpriteHeader.ShowPanel(sprite);
        }

        if (timeline is { } shown)
        {
            shown.UnfollowPlayhead();
            if (!float.IsNaN(target.timelinePosX))
            {
                shown.ScrollTo(target.timelinePosX, UndoScrollDuration);
            }

            if (!float.IsNaN(target.timelinePosY))
            {
                shown.ScrollToVert(target.timelinePosY, UndoScrollDuration);
            }

            shown.UpdateSetBeatModifiersCache();
        }

        // A shown level settings form shows the settings that the step brought back.
        if (rankSettingsPanel is { Node.IsActive: true } settings)
            settings.UpdateUI(changeActivePanel: false);
    }

    /// <summary>Moves every row's and sprite's blocks onto the page of its room, which the restored text may have changed.</summary>
    private void RehomeRowAndSpriteBlocks()
    {
        Rehome(TabSectionOf(Tab.Rows), eventControls_rows, index => rowsData.ElementAtOrDefault(index)?.room);
        Rehome(TabSectionOf(Tab.Sprites), eventControls_sprites, index => spritesData.ElementAtOrDefault(index)?.room);
    }

    private static void Rehome(TabSection? section, List<List<LevelEventControl_Base>> lists, Func<int, int?> roomOf)
    {
        if (section is null)
            return;

        foreach ((int index, List<LevelEventControl_Base> blocks) in lists.Index())
        {
            if (roomOf(index) is { } room && section.container.ElementAtOrDefault(room) is { } page)
            {
                foreach (LevelEventControl_Base block in blocks)
                {
                    block.PlaceUnder(page);
                }
            }
        }
    }

    private void RedrawAfterRestore(string?[] paletteBefore)
    {
        // Drawn again, not changed: the records already hold them.
        foreach (LevelEventControl_Base block in eventControls_rows.SelectMany(row => row))
        {
            block.MarkForDrawing();
        }

        if (!paletteBefore.SequenceEqual(colorPalette))
        {
            foreach (LevelEventControl_Base block in eventControls)
            {
                block.MarkForDrawing();
            }
        }
    }
}
