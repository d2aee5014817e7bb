using System.Runtime.InteropServices;
using Corvelle.Core;
using Corvelle.Engine;

namespace Corvelle.Editor;

// A pile deleted at once leaves a part a frame, in the frames after the edit's own, each part a batch of its own. Every
// look, edit, step of the history and encoding takes what is left first, so none of them sees the pile half gone.
public sealed partial class scnEditor
{
    /// <summary>How many blocks a frame deletes of a larger pile deleted at once, or taken off again by a step.</summary>
    private int blocksDeletedPerFrame => blocksNotedPerFrame * RecordsPerBlockMade;

    /// <summary>A pile being deleted a part a frame: its blocks in their order, and the list to empty once they are gone.</summary>
    private sealed class DeleteStep(LevelEventControl_Base[] going, List<LevelEventControl_Base> list, KeptPreviewLevel? keeping)
        : PendingStage
    {
        public readonly LevelEventControl_Base[] going = going;
        public readonly List<LevelEventControl_Base> list = list;

        /// <summary>The level kept for the resting preview as the edit began, whose events are taken before any block goes.</summary>
        public readonly KeptPreviewLevel? keeping = keeping;

        /// <summary>Where the next part begins.</summary>
        public int next;
    }

    /// <summary>
    /// Whether a pile is being deleted a part a frame, in the frames after its edit. A pasted pile is culled as each part is
    /// made: its new blocks are placed as they are first culled, which all at once would take longer than a frame.
    /// </summary>
    internal bool pileInParts => pendingRestore is DeleteStep;

    /// <summary>
    /// Deletes the blocks of the selection the edit deletes over the frames after, when there are more than a frame takes and
    /// nothing else is under way.
    /// </summary>
    private bool DeletedOverFrames(List<LevelEventControl_Base> controls)
    {
        KeptPreviewLevel? keeping = KeptLevelStillTaking();
        if (!ReferenceEquals(controls, selectedControls) || controls.Count <= blocksDeletedPerFrame || steppingHistory
            || pendingRestore is not null || pendingOpening is not null || changingFile)
        {
            // Deleted now: the kept level takes its events from the blocks before they go.
            keeping?.TakeAll();
            return false;
        }

        LevelEventControl_Base[] going = [.. controls];
        // Room for the whole pile at once: the parts do not grow them step by step.
        removedIds.EnsureCapacity(removedIds.Count + going.Length);
        deletedEvents.EnsureCapacity(deletedEvents.Count + going.Length);
        // The edit's own frame has looked at the level: the parts begin with the next, as each batch goes through the lists of
        // every block once, however few it deletes. The level kept for the resting preview takes its events first.
        pendingRestore = new DeleteStep(going, controls, keeping) { frame = CVTime.currentFrame };
        return true;
    }

    private void TakeDeleteStage(DeleteStep step)
    {
        if (TookSomeOfKeptLevel(step.keeping))
            return;

        changingState++;
        try
        {
            int end = Math.Min(step.going.Length, step.next + blocksDeletedPerFrame);
            bool last = end == step.going.Length;
            DeleteBatch(step.going, step.next, end, recorded: false, last);
            step.next = end;
            if (last)
            {
                step.done = true;
                step.list.Clear();
                unsavedIndicatorCheck = true;
                SettleHeapInNextFrame();
            }
        }
        finally
        {
            changingState--;
        }
    }

    /// <summary>
    /// Deletes the blocks from one place of the list to another in one batch.
    /// </summary>
    /// <param name="recorded">Their records are already taken off by a step of the history, each with its event kept.</param>
    /// <param name="last">The last part: the inspector shows the selection that is left.</param>
    private void DeleteBatch(IReadOnlyList<LevelEventControl_Base> going, int from, int to, bool recorded, bool last)
    {
        BeginDeleteBatch(to - from, recorded);
        unfilingRecorded = recorded;
        try
        {
            // A deletion may delete others of the list (a floating text takes its steps with it).
            for (int i = from; i < to; i++)
            {
                if (LiveInBatch(going[i]))
                {
                    DeleteEventControl(going[i], sound: false);
                }
            }
        }
        finally
        {
            unfilingRecorded = false;
            EndDeleteBatch(showInspector: last);
        }
    }

    /// <summary>The blocks a batch deleted, in the order it deleted them.</summary>
    private readonly List<LevelEventControl_Base> deletedInOrder = [];

    /// <summary>
    /// How many entries of the editor's lists of blocks the deletions went through to take their blocks out: the measure
    /// of what a part of a pile costs, which should be what it deletes, not what is left.
    /// </summary>
    internal long blockEntriesWalked { get; private set; }

    /// <summary>
    /// Takes the batch's blocks out of the lists of their tabs, of every block and of the selection. A batch deletes its
    /// blocks in the order the lists hold them, as a pile selected is: each list is then gone through only as far as its
    /// last deleted block, comparing entries without reading the blocks they name, and what stands after moves down in one
    /// copy. A list that holds them otherwise is gone through whole, by the blocks' own mark.
    /// </summary>
    private void TakeBatchOffLists()
    {
        foreach (List<LevelEventControl_Base> container in containersInBatch)
        {
            TakeOff(container, ofListOnly: true, mayHoldFewer: false);
        }

        TakeOff(eventControls, ofListOnly: false, mayHoldFewer: false);
        // The selection may hold only some of them, or none.
        if (selectedControls.Count > 0)
        {
            TakeOff(selectedControls, ofListOnly: false, mayHoldFewer: true);
        }

        bool many = deletedInOrder.Count > MarksKeptBetweenLooks;
        deletedInOrder.Clear();
        if (many)
        {
            // A pile deleted at once leaves no room of its size held.
            deletedInOrder.TrimExcess();
        }
    }

    /// <summary>Takes the batch's discarded blocks out of the list.</summary>
    /// <param name="ofListOnly">Only those of the tab whose list it is: the others are passed over.</param>
    /// <param name="mayHoldFewer">The list need not hold all of them: one it lacks sends it to the walk by mark.</param>
    private void TakeOff(List<LevelEventControl_Base> list, bool ofListOnly, bool mayHoldFewer)
    {
        List<LevelEventControl_Base> going = deletedInOrder;
        int next = NextOf(list, ofListOnly, 0);
        if (next == going.Count)
            return;

        Span<LevelEventControl_Base> items = CollectionsMarshal.AsSpan(list);
        int i = 0;
        // Nothing moves before the first of them.
        while (i < items.Length && !ReferenceEquals(items[i], going[next]))
        {
            i++;
        }

        int kept = i;
        for (; i < items.Length && next < going.Count; i++)
        {
            if (ReferenceEquals(items[i], going[next]))
            {
                next = NextOf(list, ofListOnly, next + 1);
            }
            else
            {
                items[kept++] = items[i];
            }
        }

        blockEntriesWalked += i;
        list.RemoveRange(kept, i - kept);
        if (next < going.Count && (!mayHoldFewer || list.Count > 0))
        {
            // Held in another order, or not all of them: the rest are found by their mark.
            blockEntriesWalked += list.Count;
            list.RemoveAll(static block => block.discarded);
        }
    }

    /// <summary>The place of the next deleted block from this one on that the list should hold.</summary>
    private int NextOf(List<LevelEventControl_Base> list, bool ofListOnly, int from)
    {
        while (ofListOnly && from < deletedInOrder.Count && !ReferenceEquals(deletedInOrder[from].container, list))
        {
            from++;
        }

        return from;
    }
}
