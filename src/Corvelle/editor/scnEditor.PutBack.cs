using Corvelle.Engine;
using Corvelle.Levels;

namespace Corvelle.Editor;

// Events taken off the timeline keep their place beside the history: an undo of their deletion, or a redo of their paste,
// puts the very events back, with the fingerprints of their records vouching that nothing changed them since, instead of
// reading them again from a text of the level. Once off the timeline, a deleted event belongs to nothing else.
public sealed partial class scnEditor
{
    /// <summary>A deleted event, with the record it had on the timeline and the fingerprint taken with that record.</summary>
    private readonly record struct DeletedEvent(LevelEvent_Base levelEvent, int fingerprint, RecordText text);

    /// <summary>The events deleted, by id, until a block of that id is filed again or the level is closed.</summary>
    private readonly Dictionary<int, DeletedEvent> deletedEvents = [];

    /// <summary>Keeps the event of a filed block about to leave the timeline, where its record is up to date with it.</summary>
    private void KeepDeletedEvent(LevelEventControl_Base block)
    {
        if (blocksById.TryGetValue(block.levelEvent.uid, out LevelEventControl_Base? filed) && filed == block)
        {
            KeepFiledDeletedEvent(block);
        }
    }

    /// <summary>As <see cref="KeepDeletedEvent"/>, for a block known to be the one filed by its id.</summary>
    private void KeepFiledDeletedEvent(LevelEventControl_Base block)
    {
        int id = block.levelEvent.uid;
        if (block.recordedFingerprint is { } fingerprint && recorded.Text(id) is { IsNone: false } text)
        {
            deletedEvents[id] = new DeletedEvent(block.levelEvent, fingerprint, text);
        }
    }

    /// <summary>How many deleted events the table has room for.</summary>
    internal int deletedEventsRoom => deletedEvents.EnsureCapacity(0);

    private void ForgetDeletedEvents()
    {
        deletedEvents.Clear();
        deletedEvents.TrimExcess();
    }

    /// <summary>
    /// A step of the history on its way back that only brings back deleted events, or only takes events off again. Their
    /// records are made the level's a part a frame; events brought back are checked against their fingerprints a part a
    /// frame and their blocks made a part a frame; then the selection and view are put back. Every look and edit takes
    /// what is left first. One event found changed sends the whole step to its text instead.
    /// </summary>
    private sealed class PutBackStep(Dictionary<int, RecordText> records, List<int> keys, LevelState target, LevelState? neighbour,
        string?[] paletteBefore, List<LevelEventControl_Base>? going) : PendingStage
    {
        /// <summary>
        /// For a step that only takes events off again (a redo of a deletion, an undo of a paste): their blocks, one for
        /// each key, deleted in one batch once the records are the level's. Null for a step that puts back.
        /// </summary>
        public readonly List<LevelEventControl_Base>? going = going;

        /// <summary>The records the step brings back.</summary>
        public readonly Dictionary<int, RecordText> records = records;

        /// <summary>The step beside it, which stood for the level as it was, and keeps what the records replace.</summary>
        public readonly LevelState? neighbour = neighbour;

        /// <summary>The events' ids, in the order their blocks were first made, which keeps their order within a moment.</summary>
        public readonly List<int> keys = keys;

        public readonly LevelState target = target;
        public readonly string?[] paletteBefore = paletteBefore;
        public int appliedCount, checkedCount, madeCount;

        /// <summary>How many of the records have been found to fit, and where the next is.</summary>
        public int vetted;

        public Dictionary<int, RecordText>.Enumerator vetting;

        /// <summary>Whether the keys vetted so far come in the order their events were first recorded, and the last one's.</summary>
        public bool inOrder = true;

        public long lastOrder = long.MinValue;

        /// <summary>The step read from its text, once an event was found changed.</summary>
        public RestoreStep? instead;
    }

    /// <summary>
    /// The step that may bring back these records with the very events, or take their events off again: a step that only
    /// deletes events, or only brings back ones deleted since, by its first record; null for any other step. Whether every
    /// record fits is found out a part a frame, before any is applied (<see cref="VetPutBack"/>); one that does not sends
    /// the step the ordinary way, through a text of its records.
    /// </summary>
    private static PutBackStep? PutBackOf(Dictionary<int, RecordText> applied, LevelState target, LevelState? neighbour, string?[] paletteBefore)
    {
        if (applied.Count == 0 || applied.ContainsKey(RestOfLevelKey))
            return null;

        bool takesOff = applied.First().Value.IsNone;
        return new PutBackStep(applied, [], target, neighbour, paletteBefore, takesOff ? [] : null)
        {
            vetting = applied.GetEnumerator(),
        };
    }

    /// <summary>
    /// Goes through the next part of the step's records: each that brings back must be of an event deleted since, to get
    /// back the record it had, and each that takes off must be of a block filed by its id. The first that is neither turns
    /// the step into an ordinary one.
    /// </summary>
    private void VetPutBack(PutBackStep step)
    {
        if (step.vetted == 0)
        {
            step.keys.Capacity = step.records.Count;
            step.going?.Capacity = step.records.Count;
        }

        int end = Math.Min(step.records.Count, step.vetted + blocksNotedPerFrame * IdsVettedPerBlockMade);
        for (; step.vetted < end; step.vetted++)
        {
            step.vetting.MoveNext();
            (int key, RecordText text) = step.vetting.Current;
            putBackIdsChecked++;
            if (!(step.going is { } going ? FitsTakeOff(key, text, going) : FitsPutBack(key, text, step)))
            {
                step.instead = RestoreStepOf(step.records, step.target, step.neighbour, step.paletteBefore);
                return;
            }

            step.keys.Add(key);
        }

        // The keys of a pile deleted at once come in the order its blocks were made: they are sorted only when they do not.
        if (step.vetted == step.records.Count && !step.inOrder)
        {
            SortByOrder(step.keys);
        }
    }

    private bool FitsPutBack(int key, RecordText text, PutBackStep step)
    {
        if (text.IsNone || blocksById.ContainsKey(key) || !deletedEvents.TryGetValue(key, out DeletedEvent kept)
            || !ReferenceEquals(kept.text.holder, text.holder) || kept.text.place != text.place)
            return false;

        long order = OrderOf(key);
        step.inOrder &= order >= step.lastOrder;
        step.lastOrder = order;
        return true;
    }

    private bool FitsTakeOff(int key, RecordText text, List<LevelEventControl_Base> going)
    {
        if (!text.IsNone || !blocksById.TryGetValue(key, out LevelEventControl_Base? block))
            return false;

        going.Add(block);
        return true;
    }

    /// <summary>How many times as many ids a frame goes through, before the step applies any, as blocks it makes: a look-up each.</summary>
    private const int IdsVettedPerBlockMade = 16;

    /// <summary>How many ids the steps that put back or take off have gone through: the measure of what they cost a frame.</summary>
    internal long putBackIdsChecked { get; private set; }

    /// <summary>Sorts the keys by the order their events were first recorded; keys of the same order keep theirs.</summary>
    private void SortByOrder(List<int> keys)
    {
        var byOrder = new (long Order, int Place)[keys.Count];
        for (int i = 0; i < keys.Count; i++)
        {
            byOrder[i] = (OrderOf(keys[i]), i);
        }

        Array.Sort(byOrder);
        int[] sorted = new int[keys.Count];
        for (int i = 0; i < byOrder.Length; i++)
        {
            sorted[i] = keys[byOrder[i].Place];
        }

        keys.Clear();
        keys.AddRange(sorted);
    }

    private void TakePutBackStage(PutBackStep step)
    {
        if (step.instead is { } read)
        {
            TakeRestoreStage(read);
            step.done = read.done;
            return;
        }

        bool wasStepping = steppingHistory;
        steppingHistory = true;
        changingState++;
        try
        {
            if (step.vetted < step.records.Count)
            {
                // A step turned ordinary takes its text in the frame after.
                VetPutBack(step);
            }
            else if (step.appliedCount < step.keys.Count)
            {
                ApplyPutBackRecords(step);
            }
            else if (step.going is null && step.checkedCount < step.keys.Count)
            {
                CheckPutBackEvents(step);
            }
            else if (step.madeCount < step.keys.Count)
            {
                if (step.going is null)
                {
                    MakePutBackBlocks(step);
                }
                else
                {
                    DeleteTakenOffBlocks(step);
                }
            }
            else
            {
                step.done = true;
                RepairPositions();
                UpdateUI_AllTabSections();
                unsavedIndicatorCheck = true;
                RestoreView(step.target);
                RedrawAfterRestore(step.paletteBefore);
                selectionVouchedAtEdit = editsAnnounced;
                // A pile taken off leaves its blocks to the collector; one brought back leaves what its frames made on the way.
                if (step.keys.Count > (step.going is null ? blocksNotedPerFrame : blocksDeletedPerFrame))
                {
                    SettleHeapInNextFrame();
                }
            }
        }
        finally
        {
            changingState--;
            steppingHistory = wasStepping;
        }
    }

    /// <summary>How many times as many records or fingerprints a frame takes as blocks it makes.</summary>
    private const int RecordsPerBlockMade = 4;

    private void ApplyPutBackRecords(PutBackStep step)
    {
        if (step.appliedCount == 0)
        {
            // The step beside takes a record for each of a pile in one growth, and so do the events kept of a pile about
            // to go: grown as they come, the table of them doubles time and again and leaves each smaller one behind.
            step.neighbour?.changes.EnsureCapacity(step.neighbour.changes.Count + step.keys.Count);
            if (step.going is not null)
                deletedEvents.EnsureCapacity(deletedEvents.Count + step.keys.Count);
        }

        int end = Math.Min(step.keys.Count, step.appliedCount + blocksNotedPerFrame * RecordsPerBlockMade);
        for (; step.appliedCount < end; step.appliedCount++)
        {
            int key = step.keys[step.appliedCount];
            RecordText text = step.records[key], now = recorded.Text(key);
            // A block about to go keeps its event with the record it leaves, so that a step back puts it back.
            if (step.going is { } going)
            {
                KeepDeletedEvent(going[step.appliedCount]);
            }

            if (step.neighbour is { } neighbour && !now.SameAs(text))
            {
                neighbour.changes[key] = now;
            }

            SetRecord(key, text);
        }
    }

    private void CheckPutBackEvents(PutBackStep step)
    {
        int end = Math.Min(step.keys.Count, step.checkedCount + blocksNotedPerFrame * RecordsPerBlockMade);
        for (; step.checkedCount < end; step.checkedCount++)
        {
            DeletedEvent kept = deletedEvents[step.keys[step.checkedCount]];
            fingerprintsTaken++;
            if (kept.levelEvent.Fingerprint() != kept.fingerprint)
            {
                HashSet<int> ids = [.. step.keys];
                step.instead = new RestoreStep(LevelTextOfRecords(ids), ids, step.keys, step.target, step.paletteBefore);
                return;
            }
        }
    }

    /// <summary>Deletes the next part of the step's blocks in one batch, once their records are the level's.</summary>
    private void DeleteTakenOffBlocks(PutBackStep step)
    {
        List<LevelEventControl_Base> going = step.going!;
        int end = Math.Min(going.Count, step.madeCount + blocksDeletedPerFrame);
        try
        {
            DeleteBatch(going, step.madeCount, end, recorded: true, last: end == going.Count);
        }
        finally
        {
            step.madeCount = end;
        }

        // The records already hold them gone.
        markedBlocks.Clear();
        removedIds.Clear();
    }

    private void MakePutBackBlocks(PutBackStep step)
    {
        int end = Math.Min(step.keys.Count, step.madeCount + blocksNotedPerFrame);
        for (; step.madeCount < end; step.madeCount++)
        {
            DeletedEvent kept = deletedEvents[step.keys[step.madeCount]];
            LevelEvent_Base levelEvent = kept.levelEvent;
            // As a block brought back from a text is, it is drawn only as it comes into view.
            LevelEventControl_Base made = CreateEventControl(levelEvent, levelEvent.defaultTab, skipSaveState: true, drawWhenShown: true);
            made.UpdateUI();
            // Its record is the one the step brought back, which its fingerprint vouches for.
            made.recordedFingerprint = kept.fingerprint;
        }

        // What the blocks marked as they were filed is what the records already hold.
        markedBlocks.Clear();
        removedIds.Clear();
    }
}
