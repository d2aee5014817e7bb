using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Tests.Editor;

/// <summary>
/// What a block costs before it comes into view, as nearly every block of a long level stays: the base's few fields, the
/// same for every kind, with whatever a kind draws made only with its object.
/// </summary>
public class BlockHeapTests
{
    private const int Blocks = 1000;

    private readonly TestGame game = TestGame.Start();

    private static long AllocatedPerBlock(string kind, TabSection section, List<LevelEventControl_Base> kept)
    {
        kept.Add(LevelEventControl_Base.Create(kind, section));
        long before = System.GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Blocks; i++)
            kept.Add(LevelEventControl_Base.Create(kind, section));
        return (System.GC.GetAllocatedBytesForCurrentThread() - before) / Blocks;
    }

    [Fact]
    public void EveryKindOfBlockOutOfViewIsNoLargerThanThePlainestOne()
    {
        scnEditor editor = EditorScene.Open(game);
        TabSection section = editor.TabSectionOf(Tab.Song)!;
        List<LevelEventControl_Base> kept = new(Blocks * (LevelEventControl_Base.KindNames.Count() + 2));
        long plainest = AllocatedPerBlock("Action", section, kept);

        // Five references (its node, what it owns, its event, its tab section, its parts once drawn), its fingerprint and a
        // few small marks of its own and of the component's life, in the 16 bytes' head of an object.
        Assert.True(plainest <= 72, $"{plainest} bytes a block");
        Assert.All(LevelEventControl_Base.KindNames, kind => Assert.Equal((kind, plainest), (kind, AllocatedPerBlock(kind, section, kept))));
        Assert.All(kept, block => Assert.False(block.hasObject));
    }
}
