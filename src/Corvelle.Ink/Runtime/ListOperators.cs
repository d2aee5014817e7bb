/*
 * Works out operators on lists without changing their operands: each result is a new InkList, a
 * number or a truth value. The two Apply methods choose by symbol, for one operand or two, and
 * throw what Operators.Misuse gives for a symbol they lack. They rely on InkList's constructor to
 * drop duplicates and sort by value, so the first and last items are the lowest and highest.
 * Whatever needs a list's full membership gets it from the story through Members.
 */
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>What the operators mean for lists.</summary>
internal static class ListOperators
{
    public static object Apply(string symbol, InkList list, CompiledStory story) => symbol switch
    {
        "!" => list.IsEmpty ? 1 : 0,
        "LIST_COUNT" => list.Items.Count,
        "LIST_VALUE" => list.Highest,
        "LIST_MIN" => new InkList(list.Items.Take(1)),
        "LIST_MAX" => new InkList(list.Items.TakeLast(1)),
        "LIST_ALL" => new InkList(Members(list.Origins, story)),
        "LIST_INVERT" => new InkList(Members(list.Origins, story).Except(list.Items)),
        _ => throw Operators.Misuse(symbol),
    };

    /// <summary>
    /// "&gt;" wants all of a above all of b, while "&gt;=" compares the ends: values {2,4} against
    /// {1,3} fail "&gt;" as 2 is not above 3, but pass "&gt;=" as 2 &gt;= 1 and 4 &gt;= 3. An empty
    /// a is never greater. "+" and "-" pass on a's origins, so that a set emptied by "-" can still
    /// be inverted.
    /// </summary>
    public static object Apply(string symbol, InkList a, InkList b) => symbol switch
    {
        "+" => new InkList(a.Items.Concat(b.Items), a.Origins),
        "-" => new InkList(a.Items.Except(b.Items), a.Origins),
        "^" => new InkList(a.Items.Intersect(b.Items)),
        "?" => Contains(a, b),
        "!?" => !Contains(a, b),
        "==" => a.Items.SequenceEqual(b.Items),
        "!=" => !a.Items.SequenceEqual(b.Items),
        ">" => !a.IsEmpty && (b.IsEmpty || a.Lowest > b.Highest),
        "<" => !b.IsEmpty && (a.IsEmpty || a.Highest < b.Lowest),
        ">=" => !a.IsEmpty && (b.IsEmpty || (a.Lowest >= b.Lowest && a.Highest >= b.Highest)),
        "<=" => !b.IsEmpty && (a.IsEmpty || (a.Lowest <= b.Lowest && a.Highest <= b.Highest)),
        _ => throw Operators.Misuse(symbol),
    };

    /// <summary>Replaces each item with the one that many values further in its list, where there is one.</summary>
    public static InkList Shift(InkList list, int steps, CompiledStory story) =>
        new(list.Items.SelectMany(item => WithValue(item.Origin, item.Value + steps, story).Items));

    /// <summary>
    /// Empty when no member has the value, which is how Shift loses items: with a=1, b=2 and c=3,
    /// shifting {b, c} by 1 leaves {c}, since nothing has the value 4.
    /// </summary>
    public static InkList WithValue(string origin, int value, CompiledStory story) =>
        new(Members([origin], story).Where(item => item.Value == value).Take(1));

    /// <summary>The items between two bounds, each a number or a list.</summary>
    public static InkList Range(InkList list, object lower, object upper)
    {
        // Both bounds are inclusive. A list as lower bound counts by its lowest item and as upper
        // bound by its highest; an empty list or another type falls back to 0 or int.MaxValue.
        int min = lower switch { int whole => whole, InkList { IsEmpty: false } items => items.Lowest, _ => 0 };
        int max = upper switch { int whole => whole, InkList { IsEmpty: false } items => items.Highest, _ => int.MaxValue };
        return new InkList(list.Items.Where(item => item.Value >= min && item.Value <= max), list.Origins);
    }

    /// <summary>
    /// An empty b is contained in nothing, so "?" is false for it and "!?" true.
    /// </summary>
    private static bool Contains(InkList a, InkList b) => !b.IsEmpty && b.Items.All(a.Items.Contains);

    /// <summary>
    /// An origin that the story does not define adds no members and raises no error.
    /// </summary>
    private static IEnumerable<ListItem> Members(IEnumerable<string> origins, CompiledStory story) =>
        origins.SelectMany(origin => story.Lists.GetValueOrDefault(origin, []));
}
