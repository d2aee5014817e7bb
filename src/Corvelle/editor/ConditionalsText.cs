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

    private string text = "";

    /// <summary>How many conditionals have been written: the measure of what keeping the text costs.</summary>
    internal long encoded { get; private set; }

    /// <summary>The text of these conditionals' entries, one a line; empty for none.</summary>
    public string Of(List<Conditional> conditionals)
    {
        if (IsSeen(conditionals))
            return text;

        // The entries of the conditionals seen before are taken from the old text, found by place first and else by object.
        Dictionary<Conditional, int>? placeOf = null;
        var written = new StringBuilder(text.Length + (conditionals.Count - seen.Length) * 64);
        var madeStarts = new int[conditionals.Count];
        for (int i = 0; i < conditionals.Count; i++)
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
                placeOf ??= PlacesOfSeen();
                old = placeOf.GetValueOrDefault(conditional, -1);
            }

            if (old >= 0)
            {
                written.Append(text, starts[old], EntryLength(old));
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

        seen = [.. conditionals];
        starts = madeStarts;
        text = written.ToString();
        return text;
    }

    /// <summary>Forgets the text, as a level is newly shown; a long level's is let go with it.</summary>
    public void Clear()
    {
        seen = [];
        starts = [];
        text = "";
    }

    private bool IsSeen(List<Conditional> conditionals)
    {
        if (conditionals.Count != seen.Length)
            return false;

        for (int i = 0; i < seen.Length; i++)
        {
            if (!ReferenceEquals(conditionals[i], seen[i]))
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
