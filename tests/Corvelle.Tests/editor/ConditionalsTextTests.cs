using System.Runtime.InteropServices;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

public sealed class ConditionalsTextTests : LevelFileTest
{
    private static Conditional Made(int id) => new Conditional_PlayerMode(id) { description = $"é {id}", tag = $"t{id}" };

    /// <summary>The level as its writer writes it, and as written with the kept entries of its conditionals.</summary>
    private static (string Written, string Kept) Both(List<Conditional> conditionals, ConditionalsText kept)
    {
        var level = new CVLevelData(new CVLevelSettings(CVEditorConstants.CurrentVersion), [], [], conditionals, [], [], []);
        return (level.Encode(), level.EncodeWithConditionalEntries([kept.Of(conditionals)]));
    }

    [Fact]
    public void TheKeptEntriesGiveTheWritersTextThroughEachChangeOfTheList_WritingOnlyTheConditionalsNewToIt()
    {
        var kept = new ConditionalsText();
        List<Conditional> conditionals = [.. Enumerable.Range(1, 5).Select(Made)];
        List<(string What, Action Change, long Written)> changes =
        [
            ("none, at first", () => { }, 5),
            ("nothing changed", () => { }, 0),
            ("one replaced, as the panel stores an edit", () => conditionals[2] = Made(30), 1),
            ("one put in the middle", () => conditionals.Insert(1, Made(40)), 1),
            ("the first taken away", () => conditionals.RemoveAt(0), 0),
            ("two swapped", () => (conditionals[0], conditionals[3]) = (conditionals[3], conditionals[0]), 0),
            ("all taken away", conditionals.Clear, 0),
            ("one added to none", () => conditionals.Add(Made(50)), 1),
        ];

        foreach ((string what, Action change, long written) in changes)
        {
            change();
            long before = kept.encoded;
            (string expected, string actual) = Both(conditionals, kept);
            Assert.True(expected == actual, what);
            Assert.True(written == kept.encoded - before, $"{what}: {kept.encoded - before} written");
        }

        // An unchanged list gives the same text, which the history knows unchanged without reading it.
        Assert.True(kept.Of(conditionals).Equals(kept.Of(conditionals)));
    }

    [Fact]
    public void EntriesWrittenAPartACallAreTheWritersText_AndAreNotWrittenAgain_UnlessTheListChangedMeanwhile()
    {
        var kept = new ConditionalsText();
        List<Conditional> conditionals = [.. Enumerable.Range(1, 10).Select(Made)];

        // Four calls of three write all ten, no more than three at a call; the text then costs no writing.
        long before = kept.encoded;
        int calls = 0;
        for (long last = kept.encoded; kept.WriteSome(conditionals, 3); last = kept.encoded, calls++)
            Assert.InRange(kept.encoded - last, 1, 3);
        Assert.Equal((4, 10L), (calls, kept.encoded - before));
        (string expected, string actual) = Both(conditionals, kept);
        Assert.Equal(expected, actual);
        Assert.Equal(10, kept.encoded - before);
        Assert.False(kept.WriteSome(conditionals, 3));

        // A list changed between the parts starts again from what was seen: only the new conditional is written.
        conditionals[4] = Made(44);
        Assert.True(kept.WriteSome(conditionals, 3));
        conditionals.Add(Made(55));
        AssertTheWritersTextWriting(conditionals, kept, writes: 2);
    }

    [Fact]
    public void EntriesTakenFromTheLevelsTextKeepNoTextOfTheirOwn_AndStillGiveTheWritersTextAfterAChange()
    {
        var kept = new ConditionalsText();
        List<Conditional> conditionals = [.. Enumerable.Range(1, 6).Select(Made)];
        var level = new CVLevelData(new CVLevelSettings(CVEditorConstants.CurrentVersion), [], [], conditionals, [],
            [new BookmarkData(new BarAndBeat(2, 1f), 0)], []);
        string written = level.EncodeWithConditionalEntries([kept.Of(conditionals)]);

        kept.LiesIn(written);

        // The entries are the level's text itself now, where they were a string of their own beside it.
        ReadOnlyMemory<char> entries = kept.Of(conditionals);
        Assert.True(MemoryMarshal.TryGetString(entries, out string? holder, out _, out _));
        Assert.Same(written, holder);
        Assert.Equal(level.Encode(), written);
        // A text that does not hold them where their section opens leaves them as they were.
        kept.LiesIn(written.Replace("\"t6\"", "\"x6\""));
        Assert.True(kept.Of(conditionals).Equals(entries));

        conditionals[3] = Made(40);
        conditionals.Add(Made(50));
        AssertTheWritersTextWriting(conditionals, kept, writes: 2);
    }

    /// <summary>The kept text of the entries is the writer's, and giving it wrote so many conditionals again.</summary>
    private static void AssertTheWritersTextWriting(List<Conditional> conditionals, ConditionalsText kept, long writes)
    {
        long before = kept.encoded;
        (string expected, string actual) = Both(conditionals, kept);
        Assert.Equal(expected, actual);
        Assert.Equal(writes, kept.encoded - before);
    }

    [Fact]
    public void EntriesWrittenStraightIntoTheLevelsTextAreNeverATextOfTheirOwn()
    {
        var kept = new ConditionalsText();
        List<Conditional> conditionals = [.. Enumerable.Range(1, 6).Select(Made)];
        var level = new CVLevelData(new CVLevelSettings(CVEditorConstants.CurrentVersion), [], [], conditionals, [], [], []);

        foreach (string what in new[] { "first", "after a change" })
        {
            string written = level.EncodeWithConditionalEntries(kept.PartsOf(conditionals));
            kept.LiesIn(written);

            Assert.Equal(level.Encode(), written);
            Assert.True(MemoryMarshal.TryGetString(kept.Of(conditionals), out string? holder, out _, out _) && ReferenceEquals(holder, written), what);
            Assert.True(kept.textsMade == 0, what);
            conditionals[2] = Made(30);
        }

        // Given to a text that does not hold them, they are made one of their own, as they were written.
        kept.PartsOf(conditionals);
        kept.LiesIn("{}");
        Assert.Equal(1, kept.textsMade);
        Assert.Equal(level.Encode(), level.EncodeWithConditionalEntries([kept.Of(conditionals)]));
    }
}
