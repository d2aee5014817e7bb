using Corvelle.Editor;

namespace Corvelle.Tests.Editor;

public sealed class IdIndexTests
{
    [Fact]
    public void FilingReplacingAndTakingAwayAcrossPackingsFindWhatADictionaryWould()
    {
        // Enough ids to be packed several times over, from a range small enough that ids come back after they go.
        var random = new Random(7);
        var index = new IdIndex<string>();
        var model = new Dictionary<int, string>();
        for (int step = 0; step < 30_000; step++)
        {
            int id = random.Next(-5_000, 15_000);
            if (random.Next(4) == 0)
            {
                index.Remove(id);
                model.Remove(id);
            }
            else
            {
                string value = $"{id}@{step}";
                index[id] = value;
                model[id] = value;
            }

            if (step % 997 == 0)
            {
                Assert.Equal(model.Count, index.Count);
            }
        }

        Assert.Equal(model.Count, index.Count);
        for (int id = -5_000; id < 15_000; id++)
        {
            Assert.Equal(model.TryGetValue(id, out string? expected), index.TryGetValue(id, out string? found));
            Assert.Equal(expected, found);
        }

        index.Pack();
        Assert.All(model, entry => Assert.True(index.TryGetValue(entry.Key, out string? found) && found == entry.Value));
        index.Clear();
        Assert.Equal(0, index.Count);
        Assert.False(index.ContainsKey(model.Keys.First()));
    }

    [Fact]
    public void TheIndexOfALongLevelsBlocksIsNearlyAllPacked()
    {
        // As a level of 200,000 events is opened: ids drawn at random, filed one by one.
        const int Filed = 200_000;
        var random = new Random(3);
        var index = new IdIndex<string>();
        var model = new Dictionary<int, string>();
        while (model.Count < Filed)
        {
            int id = random.Next();
            if (model.TryAdd(id, $"{id}"))
                index[id] = model[id];
        }

        // The dictionary in front of the packed arrays costs more than twice as much a value as they do.
        Assert.True(index.looseRoom <= Filed / 4, $"room for {index.looseRoom} loose values of {Filed}");
        Assert.Equal(Filed, index.Count);
        Assert.All(model, entry => Assert.True(index.TryGetValue(entry.Key, out string? found) && found == entry.Value));
    }
}
