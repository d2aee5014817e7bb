using System.Runtime.InteropServices;
using System.Text;
using Corvelle.Levels;

namespace Corvelle.Editor;

/// <summary>
/// The entries of the level's conditionals as the level's writer puts them between the brackets of their section, kept
/// from one look of the history to the next. A long list is written again only where it changed, and a list that did not
/// change gives the very text it gave before, so that the history knows it unchanged without reading it.
/// </summary>
/// <remarks>
/// A conditional in the editor's list is never changed where it stands: the conditionals' panel stores each edit as a new
/// one, and a step of the history reads new ones. So a conditional found at its place, the same object as before, still
/// has the text it had.
/// </remarks>
internal sealed class ConditionalsText
{
    private const string EntryOpen = "\t\t{ ", EntryClose = "}";

    private static readonly string Between = "," + Environment.NewLine;

    /// <summary>The conditionals the text was written for, in their order, and where each one's entry starts in it.</summary>
    private Conditional[] seen = [];
    private int[] starts = [];

    /// <summary>The entries, in a text of their own or within the level's text that they were last written into.</summary>
    private ReadOnlyMemory<char> text = ReadOnlyMemory<char>.Empty;

    /// <summary>How many conditionals have been written: the measure of what keeping the text costs.</summary>
    internal long encoded { get; private set; }

    /// <summary>How many texts of their own the entries have been made, each as long as they all are.</summary>
    internal long textsMade { get; private set; }

    /// <summary>The entries being written a part a call, for these conditionals, and how far they are written.</summary>
    private (Conditional[] For, StringBuilder Written, int[] Starts, int Next)? writing;

    /// <summary>
    /// The entries written whole for the list seen, not made a text of their own yet: <see cref="LiesIn"/> finds them in the
    /// text they were written into, or makes them one.
    /// </summary>
    private StringBuilder? unsettled;

    /// <summary>
    /// The text of these conditionals' entries, one a line; empty for none. Unchanged conditionals give the same text, the
    /// very same memory.
    /// </summary>
    public ReadOnlyMemory<char> Of(List<Conditional> conditionals)
    {
        _ = PartsOf(conditionals);
        Settle();
        return text;
    }

    /// <summary>
    /// The text of these conditionals' entries in parts, for a text that is to hold them, as <see cref="Of"/> gives it whole:
    /// written anew they are not made a text of their own first, and <see cref="LiesIn"/> then takes them from the text.
    /// </summary>
    public IEnumerable<ReadOnlyMemory<char>> PartsOf(List<Conditional> conditionals)
    {
        if (IsSeen(conditionals))
        {
            if (unsettled is null)
                return [text];

            List<ReadOnlyMemory<char>> parts = [];
            foreach (ReadOnlyMemory<char> chunk in unsettled.GetChunks())
                parts.Add(chunk);
            return parts;
        }

        var (of, written, madeStarts, next) = WritingFor(conditionals);
        Write(of, written, madeStarts, next, of.Length);
        writing = null;
        placeOfSeen = null;
        seen = of;
        starts = madeStarts;
        unsettled = written;
        return PartsOf(conditionals);
    }

    /// <summary>Whether these conditionals, unchanged, still give this text.</summary>
    public bool Gives(List<Conditional> conditionals, ReadOnlyMemory<char> given) =>
        unsettled is null && IsSeen(conditionals) && text.Equals(given);

    /// <summary>Makes the entries written whole a text of their own, where no text that holds them was given.</summary>
    private void Settle()
    {
        if (unsettled is null)
            return;

        text = unsettled.ToString().AsMemory();
        unsettled = null;
        textsMade++;
    }

    /// <summary>
    /// Writes the entries of up to <paramref name="most"/> more of these conditionals, for the text that <see cref="Of"/>
    /// then gives without writing them again, as long as the list stays as it is; false when none were left to write.
    /// </summary>
    public bool WriteSome(List<Conditional> conditionals, int most)
    {
        Settle();
        if (IsSeen(conditionals))
            return false;

        var (of, written, madeStarts, next) = WritingFor(conditionals);
        if (next == of.Length)
            return false;

        int end = (int)Math.Min(of.Length, (long)next + Math.Max(1, most));
        Write(of, written, madeStarts, next, end);
        writing = (of, written, madeStarts, end);
        return true;
    }

    /// <summary>The entries under way for these conditionals, or a new start when none are, or those were of another list.</summary>
    private (Conditional[] For, StringBuilder Written, int[] Starts, int Next) WritingFor(List<Conditional> conditionals)
    {
        if (writing is { } under && Same(conditionals, under.For))
            return under;

        var written = new StringBuilder(text.Length + Math.Max(0, conditionals.Count - seen.Length) * 64);
        return ([.. conditionals], written, new int[conditionals.Count], 0);
    }

    /// <summary>Writes the entries from <paramref name="from"/> to before <paramref name="end"/>.</summary>
    private void Write(Conditional[] conditionals, StringBuilder written, int[] madeStarts, int from, int end)
    {
        // The entries of the conditionals seen before are taken from the old text, found by place first and else by object.
        for (int i = from; i < end; i++)
        {
            Conditional conditional = conditionals[i];
            if (i > 0)
            {
                written.Append(Between);
            }

            madeStarts[i] = written.Length;
            int old = i < seen.Length && ReferenceEquals(seen[i], conditional) ? i : -1;
            if (old < 0 && seen.Length > 0)
            {
                placeOfSeen ??= PlacesOfSeen();
                old = placeOfSeen.GetValueOrDefault(conditional, -1);
            }

            if (old >= 0)
            {
                written.Append(text.Span.Slice(starts[old], EntryLength(old)));
            }
            else
            {
                // Written as the level's writer writes an entry of a section: from no indentation.
                int indentation = CVEditorUtils.IndentationLevel;
                CVEditorUtils.IndentationLevel = 0;
                written.Append(EntryOpen).Append(conditional.Encode()).Append(EntryClose);
                CVEditorUtils.IndentationLevel = indentation;
                encoded++;
            }
        }
    }

    /// <summary>Where each conditional of the text seen stands in it, made once for the text.</summary>
    private Dictionary<Conditional, int>? placeOfSeen;

    /// <summary>Forgets the text, as a level is newly shown; a long level's is let go with it.</summary>
    public void Clear()
    {
        writing = null;
        unsettled = null;
        placeOfSeen = null;
        seen = [];
        starts = [];
        text = ReadOnlyMemory<char>.Empty;
    }

    /// <summary>
    /// Takes the entries from the level's text that they have just been written into, where they stand after the opening of
    /// the conditionals' section, and lets go of their own copy: a long level's are megabytes. A text that does not hold
    /// them there leaves them as they are.
    /// </summary>
    public void LiesIn(string level)
    {
        int length = unsettled?.Length ?? text.Length;
        if (length == 0 || unsettled is null && MemoryMarshal.TryGetString(text, out string? own, out _, out _) && ReferenceEquals(own, level))
        {
            Settle();
            return;
        }

        // The writer opens each section of the level one tab in; the conditionals' section comes after every list whose
        // entries hold texts that could be taken for its opening, and none of those texts holds a line's end.
        int indentation = CVEditorUtils.IndentationLevel;
        CVEditorUtils.IndentationLevel = 1;
        string opening = Environment.NewLine + CVEditorUtils.OpenArray(CVEditorConstants.ConditionalsKey);
        CVEditorUtils.IndentationLevel = indentation;
        int at = level.LastIndexOf(opening, StringComparison.Ordinal);
        if (at >= 0 && (at += opening.Length) + length <= level.Length && Holds(level.AsSpan(at, length)))
        {
            text = level.AsMemory(at, length);
            unsettled = null;
        }

        Settle();
    }

    /// <summary>Whether this part of a text is the entries, as written or as a text of their own.</summary>
    private bool Holds(ReadOnlySpan<char> part)
    {
        if (unsettled is null)
            return part.SequenceEqual(text.Span);

        foreach (ReadOnlyMemory<char> chunk in unsettled.GetChunks())
        {
            if (!part.StartsWith(chunk.Span))
                return false;
            part = part[chunk.Length..];
        }

        return part.IsEmpty;
    }

    private bool IsSeen(List<Conditional> conditionals) => Same(conditionals, seen);

    private static bool Same(List<Conditional> conditionals, Conditional[] these)
    {
        if (conditionals.Count != these.Length)
            return false;

        for (int i = 0; i < these.Length; i++)
        {
            if (!ReferenceEquals(conditionals[i], these[i]))
                return false;
        }

        return true;
    }

    private Dictionary<Conditional, int> PlacesOfSeen()
    {
        var places = new Dictionary<Conditional, int>(seen.Length, ReferenceEqualityComparer.Instance);
        for (int i = 0; i < seen.Length; i++)
        {
            places.TryAdd(seen[i], i);
        }

        return places;
    }

    private int EntryLength(int place) =>
        (place + 1 < starts.Length ? starts[place + 1] - Between.Length : text.Length) - starts[place];
}
