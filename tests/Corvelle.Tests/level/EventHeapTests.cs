using Corvelle.Levels;

namespace Corvelle.Tests;

/// <summary>
/// What an event of a long level costs while it is only read, copied and asked about, as the editor does with every event
/// of a level whose blocks are out of view: its own values, and nothing made for play or for conditionals it has not.
/// Counted as the bytes that making or asking allocates on this thread, all of which a made event keeps.
/// </summary>
public class EventHeapTests : LevelFileTest
{
    private const int Copies = 1000;

    private static LevelEvent_Base ReadOne(string entry) => Timeline(Read(LevelText(entry))).Single();

    private static long AllocatedPerCall(Action call)
    {
        call();
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Copies; i++)
            call();
        return (System.GC.GetAllocatedBytesForCurrentThread() - before) / Copies;
    }

    // A copy of a sound event is its own fields (about 150 bytes: the small ones a byte each, nothing for a debugging text
    // that one kind keeps), its array of rooms twice (made as the event is made and again as the copy takes the
    // original's) and its share of the list: 232 bytes at most. A sound made for play in each new event would add 112.
    [Theory]
    [InlineData("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""")]
    [InlineData("""{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "a.ogg" }, "bpm": 100 }""")]
    [InlineData("""{ "bar": 1, "beat": 1, "y": 0, "type": "SetBeatSound", "row": 0 }""")]
    public void ASoundEventMakesItsSoundForPlayOnlyAsItIsPrepared(string entry)
    {
        LevelEvent_Base original = ReadOne(entry);
        List<LevelEvent_Base> copies = [];

        long made = AllocatedPerCall(() => copies.Add(original.Clone()));

        Assert.True(made <= 232, $"{made} bytes a copy of {original.name}");
        Assert.All(copies, copy => Assert.Equal(original.Encode(), copy.Encode()));
    }

    [Fact]
    public void AskingAboutConditionalsAnEventHasNotMakesNoListsOfThem_AndItsFingerprintIsThatOfEmptyOnes()
    {
        LevelEvent_Base bare = ReadOne("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""");
        LevelEvent_Base asked = bare.Clone();
        asked.uid = bare.uid;
        int fingerprint = bare.Fingerprint();

        long allocated = AllocatedPerCall(() =>
        {
            bare.Clone().Fingerprint();
            _ = bare.HasConditional(1) ?? bare.HasGlobalConditional("c") ?? bare.HasAnyConditionals();
        });
        long cloning = AllocatedPerCall(() => bare.Clone());
        Assert.Equal(cloning, allocated);

        // An event whose empty lists were made writes the same entry as one without them: the history must take neither
        // for changed.
        _ = asked.conditionals.Count + asked.globalConditionals.Count;
        Assert.Equal(bare.Encode(), asked.Encode());
        Assert.Equal(fingerprint, asked.Fingerprint());
        Assert.Empty(bare.GetAllConditionals());
    }
}
