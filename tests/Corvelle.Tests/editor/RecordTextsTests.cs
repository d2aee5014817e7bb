using System.Text;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

public sealed class RecordTextsTests
{
    /// <summary>Texts of every length, ASCII and not, across several packed runs, with keys out of order.</summary>
    private static readonly (int Key, string Text)[] Level = [.. Enumerable.Range(0, 300).Select(Entry)];

    private static (int Key, string Text) Entry(int i) =>
        (i * 7919 % 1000 - 500, i % 50 == 0 ? "" : $"\"bar\": {i}, \"text\": \"{new string('é', i % 5)}{i}\"");

    [Fact]
    public void TextsTakenAtOnceReadBackAndEditsOverThemStandApartFromACopy()
    {
        var texts = new RecordTexts();
        texts.SetAll(Level);
        texts.Set(-1000, "rest");
        Assert.All(Level, entry => Assert.Equal(entry.Text, texts.Get(entry.Key)));
        Assert.Equal([.. Level.Select(entry => entry.Key), -1000], texts.Keys);
        // Measured, then written into a text made at that length, runs of ASCII alone and the others alike.
        Assert.All(Level, entry =>
        {
            char[] into = new char[texts.CharCount(entry.Key)];
            Assert.Equal(into.Length, texts.CopyTo(entry.Key, into));
            Assert.Equal(entry.Text, new string(into));
        });

        (int edited, int removed, int removedAfterEdit) = (Level[130].Key, Level[0].Key, Level[299].Key);
        var before = texts.Copy();
        texts.Set(edited, "edited");
        texts.Remove(removed);
        texts.Set(removedAfterEdit, "edited too");
        texts.Remove(removedAfterEdit);
        texts.Set(12345, "new");

        // A text taken away reads as none, not as an empty text, and its key is gone.
        Assert.Null(texts.Get(removed));
        Assert.False(texts.ContainsKey(removed));
        Assert.True(texts.Holds(removed, null));
        Assert.False(texts.Holds(removedAfterEdit, ""));
        Assert.Equal("edited", texts.Get(edited));
        Assert.Equal("new", texts.Get(12345));
        Assert.DoesNotContain(removed, texts.Keys);
        Assert.Single(texts.Keys, key => key == edited);

        // The copy still holds the texts as they were.
        Assert.Equal(Level[0].Text, before.Get(removed));
        Assert.True(before.Holds(edited, Level[130].Text));
        Assert.False(before.ContainsKey(12345));

        // A removed text set again reads back, and clearing forgets them all.
        texts.Set(removed, "back");
        Assert.Equal("back", texts.Get(removed));
        texts.Clear();
        Assert.Empty(texts.Keys);
        Assert.Null(texts.Get(edited));
    }

    [Fact]
    public void EventsWrittenStraightIntoTheirRunsReadBackAsTheirOwnTexts()
    {
        new TestGame().LaunchWithoutScene();
        // Every event type with awkward texts (quotes, line ends, letters of two to four bytes), over several runs; a blank
        // event has no text and takes no place.
        LevelEvent_Base[] events =
        [
            .. Enumerable.Range(0, 3).SelectMany(seed => new RandomLevel(seed).Build().levelEvents.Where(entry => entry.info is not null)),
            new LevelEvent_Base(),
        ];
        var texts = new RecordTexts();
        texts.SetAll(events.Index(), entry => entry.Index, (entry, text) => scnEditor.AppendRecordOf(entry.Item, text));

        Assert.Equal(events.Length - 1, texts.PackedCount);
        Assert.All(events[..^1].Index(), entry => Assert.Equal(entry.Item.Encode(), texts.Get(entry.Index)));
        Assert.Null(texts.Get(events.Length - 1));
        Assert.Equal(Enumerable.Range(0, events.Length - 1), texts.Keys);
    }

    [Fact]
    public void AnItemThatWritesPartOfATextAndGivesUpLeavesNoTraceInItsRun()
    {
        var texts = new RecordTexts();
        texts.SetAll(Enumerable.Range(0, 200), key => key, (key, text) =>
        {
            text.Append("é").Append(key);
            return key % 3 != 0;
        });

        Assert.All(Enumerable.Range(0, 200), key => Assert.Equal(key % 3 == 0 ? null : "é" + key, texts.Get(key)));
    }
}
