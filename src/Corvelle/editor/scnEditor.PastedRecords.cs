using System.Text;
using Corvelle.Levels;

namespace Corvelle.Editor;

// A pasted event is the copy of an event whose record the clipboard holds: until anything is edited after the paste, its
// text is that record's but for its id and bar, which stand first. Its record is made from the source's, without writing
// the event again, so that recording a pasted pile leaves no text of each behind it.
public sealed partial class scnEditor
{
    /// <summary>The pasted blocks still to be recorded whose texts are their sources' records with their own id and bar.</summary>
    private readonly Dictionary<LevelEventControl_Base, RecordText> pastedFromRecords = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The edits announced when the paste of <see cref="pastedFromRecords"/> was done, each scope opened counting as one;
    /// another edit since may have changed them. None while the paste is being made.
    /// </summary>
    private long pastedFromRecordsAtEdit = -1;

    /// <summary>The front of a record as the writer writes it, written again for each record made.</summary>
    private readonly StringBuilder recordFront = new();

    /// <summary>How many records were made from their sources' without writing their events.</summary>
    internal long recordsMadeFromSources { get; private set; }

    /// <summary>Begins a paste whose blocks may take their records from their sources'.</summary>
    private void BeginPasteFromRecords(int count)
    {
        pastedFromRecords.Clear();
        pastedFromRecords.EnsureCapacity(count);
        pastedFromRecordsAtEdit = -1;
    }

    /// <summary>The paste is done: until the next edit, its blocks are as it made them.</summary>
    private void EndPasteFromRecords() => pastedFromRecordsAtEdit = editsAnnounced;

    /// <summary>
    /// Notes a pasted block whose event is a copy of <paramref name="source"/> as it stands now, with the source's record
    /// vouched for as its text: where the copy differs from it only in its id and bar, its record is made from that one.
    /// </summary>
    private void NotePastedFrom(LevelEventControl_Base block, LevelEvent_Base source, RecordText record)
    {
        LevelEvent_Base copy = block.levelEvent;
        if (record.IsNone || copy.isBaseEvent || copy.tab != source.tab || copy.row != source.row
            || !string.Equals(copy.target, source.target, StringComparison.Ordinal))
            return;

        pastedFromRecords[block] = record;
    }

    /// <summary>Forgets the pasted blocks still to be recorded: each is written as any other is.</summary>
    private void ForgetPastedFromRecords()
    {
        if (pastedFromRecords.Count == 0 && pastedFromRecords.EnsureCapacity(0) <= MarksKeptBetweenLooks)
            return;

        bool many = pastedFromRecords.Count > MarksKeptBetweenLooks || pastedFromRecords.EnsureCapacity(0) > MarksKeptBetweenLooks;
        pastedFromRecords.Clear();
        if (many)
        {
            pastedFromRecords.TrimExcess();
        }
    }

    /// <summary>The record of a pasted block made from its source's, or null when it must be written from its event.</summary>
    private byte[]? RecordFromSource(LevelEventControl_Base block)
    {
        if (pastedFromRecords.Count == 0 || !pastedFromRecords.Remove(block, out RecordText source)
            || pastedFromRecordsAtEdit != editsAnnounced)
            return null;

        // An entry is written from no indentation, whatever the writer wrote last.
        int indentation = CVEditorUtils.IndentationLevel;
        CVEditorUtils.IndentationLevel = 0;
        try
        {
            return RecordFromSource(block.levelEvent, source.Utf8().Span);
        }
        finally
        {
            CVEditorUtils.IndentationLevel = indentation;
        }
    }

    private byte[]? RecordFromSource(LevelEvent_Base levelEvent, ReadOnlySpan<byte> before)
    {
        int oldFront = FrontLength(before, LevelEvent_Base.uidKey);
        if (oldFront < 0)
            return null;

        if (levelEvent.usesBar)
        {
            int bar = FrontLength(before[oldFront..], LevelEvent_Base.barKey);
            if (bar < 0)
                return null;

            oldFront += bar;
        }

        recordFront.Clear().AppendIntMember(LevelEvent_Base.uidKey, levelEvent.uid);
        if (levelEvent.usesBar)
        {
            recordFront.AppendIntMember(LevelEvent_Base.barKey, levelEvent.bar);
        }

        // The front is digits and names alone: as many bytes as characters.
        int front = recordFront.Length;
        byte[] made = new byte[front + before.Length - oldFront];
        for (int i = 0; i < front; i++)
        {
            made[i] = (byte)recordFront[i];
        }

        before[oldFront..].CopyTo(made.AsSpan(front));
        recordsMadeFromSources++;
        return made;
    }

    /// <summary>
    /// The length of the whole-number member that a record starts with, exactly as the writer writes it with that key; -1
    /// when it starts otherwise.
    /// </summary>
    private int FrontLength(ReadOnlySpan<byte> record, string key)
    {
        int separator = record.IndexOf((byte)',');
        int colon = record.IndexOf((byte)':');
        if (separator < 0 || colon < 0 || colon > separator
            || !int.TryParse(record[(colon + 1)..separator].Trim((byte)' '), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int value))
            return -1;

        recordFront.Clear().AppendIntMember(key, value);
        int length = recordFront.Length;
        if (record.Length < length)
            return -1;

        for (int i = 0; i < length; i++)
        {
            if (record[i] != recordFront[i])
                return -1;
        }

        return length;
    }
}
