using System.Text;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Editor;

// What the clipboard holds and how a large paste is made. A copy holds the very events of the timeline, each with the
// history's record of it and the fingerprint that vouches for that record, instead of a copy of each: a pile of thousands
// copied costs a few bytes an event. An event changed after it was copied is read back from its record, which still
// holds it as it was. A paste larger than a frame records makes its events and blocks a part a frame, from the frame after
// its own; whatever needs the level or the selection before then has the rest made first.
public sealed partial class scnEditor
{
    /// <summary>
    /// What stands beside each event of the clipboard: the record of it when it was copied, and its fingerprint then; none
    /// for an event the clipboard holds a copy of, which nothing else can change.
    /// </summary>
    private readonly record struct CopiedRecord(int fingerprint, RecordText text);

    /// <summary>Beside each event of <see cref="clipboard"/>, at the same place.</summary>
    private readonly List<CopiedRecord> clipboardRecords = [];

    /// <summary>
    /// What a paste asks of the whole clipboard, taken as it is copied, so that the paste's own frame goes through none of
    /// it: the bars of its earliest and latest events, and the rows and decorations they name.
    /// </summary>
    private int copiedEarliestBar, copiedLatestBar, copiedEarliestOrder = int.MaxValue, copiedLatestOrder = int.MinValue;

    private readonly HashSet<int> copiedRows = [];
    private readonly HashSet<string?> copiedTargets = [];

    private void NoteCopied(LevelEvent_Base levelEvent)
    {
        int order = levelEvent.sortOrder;
        // The first of the earliest and of the latest, as a search from the start finds them.
        if (order < copiedEarliestOrder)
        {
            (copiedEarliestOrder, copiedEarliestBar) = (order, levelEvent.bar);
        }

        if (order > copiedLatestOrder)
        {
            (copiedLatestOrder, copiedLatestBar) = (order, levelEvent.bar);
        }

        copiedRows.Add(levelEvent.row);
        copiedTargets.Add(levelEvent.target);
    }

    /// <summary>Puts a block's event on the clipboard: the event itself while its record is its text as it stands, else a copy.</summary>
    private void CopyToClipboard(LevelEventControl_Base block)
    {
        // A selected block is a live one, filed by its event's id: the record of that id is its own. With no edit since every
        // event was last looked at, every record is its event's text as it stands, and no fingerprint need vouch for it.
        LevelEvent_Base levelEvent = block.levelEvent;
        if (recordsAreWhole && block.recordedFingerprint is { } fingerprint && !markedBlocks.Contains(block)
            && (!editedSinceWholeLook || FingerprintOf(block) == fingerprint) && recorded.Text(levelEvent.uid) is { IsNone: false } text)
        {
            clipboard.Add(levelEvent);
            clipboardRecords.Add(new CopiedRecord(fingerprint, text));
        }
        else
        {
            clipboard.Add(levelEvent.Clone());
            clipboardRecords.Add(default);
        }

        NoteCopied(levelEvent);
    }

    private void ClearClipboard()
    {
        clipboard.Clear();
        clipboardRecords.Clear();
        (copiedEarliestOrder, copiedLatestOrder) = (int.MaxValue, int.MinValue);
        copiedRows.Clear();
        copiedTargets.Clear();
        if (clipboard.Capacity > blocksNotedPerFrame)
        {
            // A pile copied before leaves no room for a pile behind it.
            clipboard.TrimExcess();
            clipboardRecords.TrimExcess();
        }
    }

    /// <summary>
    /// Makes the clipboard's events at these places the events as they were copied: those changed since are read back from
    /// their records, together, and held from then on as copies of their own. An event the clipboard was given otherwise
    /// has no record beside it and is taken as it is.
    /// </summary>
    private void TakeClipboardAsCopied(IEnumerable<int> places)
    {
        List<int> changed = [];
        foreach (int i in places)
        {
            CopiedRecord copied = i < clipboardRecords.Count ? clipboardRecords[i] : default;
            if (!copied.text.IsNone && clipboard[i].Fingerprint() != copied.fingerprint)
                changed.Add(i);
        }

        if (changed.Count == 0)
            return;

        List<LevelEvent_Base>? read = EventsOfRecords(changed.Select(i => clipboardRecords[i].text));
        if (read is null)
        {
            Log.Warning("Copied events changed since they were copied, and their copies could not be read back: they are pasted as they are now.");
        }

        for (int k = 0; k < changed.Count; k++)
        {
            int i = changed[k];
            clipboard[i] = read?[k] ?? clipboard[i].Clone();
            clipboardRecords[i] = default;
        }
    }

    /// <summary>
    /// The events these entries of the history's records hold, in their order, read as an undo reads them: within the rest
    /// of the level as it stands, whose rows and decorations they may name. Null when they cannot all be read.
    /// </summary>
    private List<LevelEvent_Base>? EventsOfRecords(IEnumerable<RecordText> records)
    {
        // The events are read within the rows and decorations; the conditionals are no part of them.
        string rest = RecordedRest(conditionalsToo: false) ?? RestOfLevelText();
        int indentation = CVEditorUtils.IndentationLevel;
        // The writer opens each section of the level one tab in.
        CVEditorUtils.IndentationLevel = 1;
        string marker = CVEditorUtils.OpenArray(CVEditorConstants.EventsKey);
        CVEditorUtils.IndentationLevel = indentation;
        int end = rest.IndexOf(marker, StringComparison.Ordinal);
        if (end < 0)
            return null;

        end += marker.Length;
        // The events of the rest (those the level keeps without blocks) are left out, so that the events read last are ours:
        // a level's rows may come first as events of their own.
        int sectionEnd = rest.IndexOf("\n\t]", end, StringComparison.Ordinal);
        if (sectionEnd < 0)
            return null;

        var text = new StringBuilder(rest, 0, end, rest.Length);
        int count = 0;
        foreach (RecordText record in records)
        {
            // A packed record is read into its packing's shared run: it is taken into the text before the next is read.
            text.Append(count++ > 0 ? "," : "").Append('\n').Append("\t\t{ ").Append(record.ToText()).Append(" }");
        }

        text.Append(rest, sectionEnd, rest.Length - sectionEnd);
        CVLevelData? current = CVLevelData.current;
        try
        {
            List<LevelEvent_Base> read = CVLevelData.FromText(text.ToString(), onlyActiveEvents: false).levelEvents;
            return read.Count >= count ? read.GetRange(read.Count - count, count) : null;
        }
        catch (Exception error) when (error is FormatException or LevelReadingException or KeyNotFoundException or InvalidCastException)
        {
            Log.Warning("Copied events could not be read back: " + error.Message);
            return null;
        }
        finally
        {
            CVLevelData.current = current;
        }
    }

    /// <summary>A paste being made: the events as copied, where they go, and the blocks made so far.</summary>
    /// <remarks>The clipboard stays as it is meanwhile: a copy, like every edit, has the paste made first.</remarks>
    private sealed class PasteStep(int barShift, int usedRow, bool rowMatch, bool spriteMatch, KeptPreviewLevel? keeping,
        bool editedBefore) : CloneStep([], null, null)
    {
        public readonly int barShift = barShift, usedRow = usedRow;
        public readonly bool rowMatch = rowMatch, spriteMatch = spriteMatch;

        /// <summary>Whether an edit before the paste may have changed an event that no mark names.</summary>
        public readonly bool editedBefore = editedBefore;

        /// <summary>The level kept for the resting preview as the paste began, whose events are taken before any block is made.</summary>
        public readonly KeptPreviewLevel? keeping = keeping;
        public readonly List<LevelEventControl_Base> made = [];

        /// <summary>The floating texts and their steps, filed together in the first part, which the parts after pass over.</summary>
        public HashSet<LevelEvent_Base>? texts;

        /// <summary>The place in the clipboard of the next event to be made.</summary>
        public int next;

    }

    /// <summary>How many blocks the list of a paste being made a part a frame has room for; null while none is.</summary>
    internal int? pasteMadeRoom => pendingRestore is PasteStep step ? step.made.Capacity : null;

    /// <summary>Makes the blocks of a paste now, or leaves them to the frames after this one when there are more than a frame records.</summary>
    private void MakePaste(PasteStep step)
    {
        BeginPasteFromRecords(clipboard.Count);
        if (clipboard.Count > blocksNotedPerFrame)
        {
            // The selection lets go at once, as the paste's step has recorded it: each part's look goes through the selected
            // blocks, so a copied pile still selected would be looked at again in every part.
            DeselectAllEventControls(updateInspectorUI: true, sound: false);
            // The list of the blocks made is made once at its size, as a list grown part by part leaves each smaller array behind.
            step.made.EnsureCapacity(clipboard.Count);
            step.frame = CVTime.currentFrame;
            pendingRestore = step;
            return;
        }

        // Made now: the kept level takes its events from the blocks before the paste's are made.
        step.keeping?.TakeAll();
        while (!step.done)
        {
            PasteSome(step, int.MaxValue);
        }
    }

    /// <summary>Makes the next part of a paste's blocks; the last part selects them all.</summary>
    private void PasteSome(PasteStep step, int most)
    {
        // The level as it was before the paste was recorded as the paste began.
        using var edit = new SaveStateScope(clearRedo: true, skipSaving: true);
        if (step.texts is null)
        {
            // The lists and the set that every pasted block joins grow once, in the first part, rather than part by part.
            if (clipboard.Count > blocksNotedPerFrame)
            {
                RoomForPasted(clipboard.Count);
            }

            // The floating texts and their steps are filed first and together, their steps pointing at the texts' new ids.
            List<int> textPlaces = [];
            for (int i = 0; i < clipboard.Count; i++)
            {
                if (clipboard[i] is LevelEvent_FloatingText or LevelEvent_AdvanceText)
                    textPlaces.Add(i);
            }

            TakeClipboardAsCopied(textPlaces);
            // The pasted blocks are drawn as they come into view, as those of a level being read: a pasted pile is built only
            // as far as the timeline shows it.
            List<LevelEventControl_Base> texts = PasteFloatingAndAdvanceTextEvents([.. textPlaces.Select(i => clipboard[i])],
                out List<LevelEvent_Base> handled, cloneEvents: true, drawWhenShown: true);
            step.texts = new HashSet<LevelEvent_Base>(handled, ReferenceEqualityComparer.Instance);
            foreach (LevelEventControl_Base block in texts)
            {
                PlacePasted(step, block);
            }
        }

        int end = (int)Math.Min(clipboard.Count, (long)step.next + most);
        TakeClipboardAsCopied(Enumerable.Range(step.next, end - step.next));
        for (; step.next < end; step.next++)
        {
            LevelEvent_Base levelEvent = clipboard[step.next];
            if (step.texts.Contains(levelEvent))
                continue;

            LevelEvent_Base copy = levelEvent.Clone();
            if (!RetargetForPaste(copy, step.usedRow, step.rowMatch, step.spriteMatch))
                continue;

            LevelEventControl_Base block = CreateEventControl(copy, levelEvent.defaultTab, drawWhenShown: true);
            PlacePasted(step, block);
            if (step.next < clipboardRecords.Count)
            {
                NotePastedFrom(block, levelEvent, clipboardRecords[step.next].text);
            }
        }

        if (step.next < clipboard.Count)
            return;

        step.done = true;
        SelectEventControls(step.made);
        // Every pasted block is marked, and is fingerprinted as it is recorded: until the next edit, no look need go through
        // the selection of them again.
        selectionVouchedAtEdit = editsAnnounced;
        EndPasteFromRecords();
        // Nor need a look at the whole level fingerprint every block for the paste: it changed no event it did not make. A
        // paste of floating texts renumbers them and sets steps on their lanes, and is left to that look.
        if (step.texts.Count == 0)
        {
            editedSinceWholeLook = step.editedBefore;
        }
    }

    /// <summary>Makes room at once for so many more blocks in the lists and the set that each pasted block joins.</summary>
    private void RoomForPasted(int count)
    {
        eventControls.EnsureCapacity(eventControls.Count + count);
        if (recordsAreWhole)
        {
            markedBlocks.EnsureCapacity(markedBlocks.Count + count);
        }

        // The lists of the tabs the copied events go to, as their first shows.
        if (clipboard.Count > 0 && ContainerOf(clipboard[0].defaultTab, clipboard[0].row) is { } list)
        {
            list.EnsureCapacity(list.Count + count);
        }
    }

    private static void PlacePasted(PasteStep step, LevelEventControl_Base block)
    {
        block.levelEvent.bar = Math.Max(1, block.levelEvent.bar + step.barShift);
        block.UpdateUI();
        step.made.Add(block);
    }
}
