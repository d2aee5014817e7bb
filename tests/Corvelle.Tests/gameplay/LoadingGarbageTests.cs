using System.Runtime.CompilerServices;

namespace Corvelle.Tests.Gameplay;

/// <summary>What a level's loading leaves on the heap for play to clear up.</summary>
public class LoadingGarbageTests
{
    private const int CollectionsToGrowOld = 2;

    private readonly TestGame game = TestGame.Start(new SteppingOptions { SettlesHeap = true });

    [Fact]
    public void TheLevelBeforeIsClearedUpBeforeTheStartScreen()
    {
        WeakReference before = OpenAndLetGrowOld(new TestLevel().Save());

        game.OpenLevel(new TestLevel().Save());

        // Left for play, it would be found by the first collection that reaches the long-lived objects: a full one.
        Assert.False(before.IsAlive, "The level before is still on the heap.");
    }

    // Out of line, so that nothing in the test's own frame keeps the level.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenAndLetGrowOld(string level)
    {
        game.OpenLevel(level);
        var reference = new WeakReference(game.Scene.currentLevel);

        // As after minutes of play, the level is among the long-lived objects, which only a full collection frees.
        for (int i = 0; i < CollectionsToGrowOld; i++)
            System.GC.Collect();
        return reference;
    }
}
