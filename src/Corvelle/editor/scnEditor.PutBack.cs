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
        int id = block.levelEvent.uid;
        if (block.recordedFingerprint is { } fingerprint && blocksById.TryGetValue(id, out LevelEventControl_Base? filed)
            && filed == block && recorded.Text(id) is { IsNone: false } text)
        {
            deletedEvents[id] = new DeletedEvent(block.levelEvent, fingerprint, text);
        }
    }

    private void ForgetDeletedEvents()
    {
        deletedEvents.Clear();
        deletedEvents.TrimExcess();
    }

    /// <summary>
    /// A step of the history on its way back that only brings back deleted events: their records are already the level's.
    /// The events are checked against their fingerprints a part a frame, then their blocks made a part a frame, then the
    /// selection and view put back. One event found changed sends the whole step to its text instead.
    /// </summary>
    private sealed class PutBackStep(List<int> keys, LevelState target, string?[] paletteBefore) : PendingStage
    {
        /// <summary>The events' ids, in the order their blocks were first made, which keeps their order within a moment.</summary>
        public readonly List<int> keys = keys;

        public readonly LevelState target = target;
        public readonly string?[] paletteBefore = paletteBefore;
        public int checkedCount, madeCount;

        /// <summary>The step read from its text, once an event was found changed.</summary>
        public RestoreStep? instead;
    }

    /// <summary>
    /// The step that brings back these records with the very events, when every one of them is an event deleted since that
    /// is to get back the record it had; null for any other step.
    /// </summary>
    private PutBackStep? PutBackOf(Dictionary<int, RecordText> applied, LevelState target, string?[] paletteBefore)
    {
        if (applied.ContainsKey(RestOfLevelKey))
            return null;

        foreach ((int key, RecordText text) in applied)
        {
            if (text.IsNone || blocksById.ContainsKey(key) || !deletedEvents.TryGetValue(key, out DeletedEvent kept)
                || !ReferenceEquals(kept.text.holder, text.holder) || kept.text.place != text.place)
                return null;
        }

        return new PutBackStep([.. applied.Keys.OrderBy(OrderOf)], target, paletteBefore);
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
            if (step.checkedCount < step.keys.Count)
            {
                CheckPutBackEvents(step);
            }
            else if (step.madeCount < step.keys.Count)
            {
                MakePutBackBlocks(step);
            }
            else
            {
                step.done = true;
                RepairPositions();
                UpdateUI_AllTabSections();
                unsavedIndicatorCheck = true;
                RestoreView(step.target);
                RedrawAfterRestore(step.paletteBefore);
            }
        }
        finally
        {
            changingState--;
            steppingHistory = wasStepping;
        }
    }

    private void CheckPutBackEvents(PutBackStep step)
    {
        int end = Math.Min(step.keys.Count, step.checkedCount + blocksNotedPerFrame);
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
