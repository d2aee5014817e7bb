/*
 * Puts the engine's list and the runtime's through the same edits and compares their items. Other
 * tests check that an index outside the items throws, and that clearing drops references so that
 * the garbage collector can take what they held. Each test builds its own list.
 */
namespace Corvelle.Engine.Tests;

public class ValueListTests
{
    /// <summary>The same edits to the engine's list and to the runtime's give the same items, through growing and emptying.</summary>
    [Fact]
    public void EditsLeaveTheSameItemsAsTheRuntimesList()
    {
        var list = new ValueList<int>();
        var model = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            list.Add(i);
            model.Add(i);
        }

        (int Index, int Value)[] inserts = [(0, -1), (41, 99), (20, -20), (5, -5)];
        // Each index counts for the list as the earlier inserts left it: 41 is the count once -1
        // is in, so 99 goes on the end.
        foreach ((int index, int value) in inserts)
        {
            list.Insert(index, value);
            model.Insert(index, value);
        }

        // Of 44 items this takes the first, then index 42, by then the last, then two neighbours.
        foreach (int index in (int[])[0, 42, 10, 10])
        {
            list.RemoveAt(index);
            model.RemoveAt(index);
        }

        list[3] = 333;
        model[3] = 333;
        list.Last += 1;
        model[^1] += 1;
        Assert.Equal(model, list.Items.ToArray());

        var copy = new ValueList<int>();
        // An item already there shows that CopyFrom replaces what the copy holds.
        copy.Add(7);
        copy.CopyFrom(list);
        Assert.Equal(model, copy.Items.ToArray());

        list.Clear();
        Assert.Equal(0, list.Count);
        list.Add(5);
        Assert.Equal([5], list.AsSpan().ToArray());
    }

    [Fact]
    public void AnIndexPastTheItemsIsRefusedEvenWhereTheRoomIsThere()
    {
        var list = new ValueList<int>();
        list.Add(1);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[1]);
        Assert.Throws<ArgumentOutOfRangeException>(() => list.RemoveAt(1));
        // Inserting at 1, the count, would append, so 2 is the first index refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[-1]);
    }

    /// <summary>Emptying lets go of what the items pointed to, as the runtime's list does.</summary>
    [Fact]
    public void ClearingLetsGoOfWhatTheItemsHeld()
    {
        var list = new ValueList<(object Held, int N)>();
        WeakReference held = AddUnreachable(list);
        list.Clear();
        System.GC.Collect();
        System.GC.WaitForPendingFinalizers();
        Assert.False(held.IsAlive);
    }

    /// <summary>
    /// Not inlined, so that no local in the caller's frame keeps the object reachable during the
    /// collection.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference AddUnreachable(ValueList<(object Held, int N)> list)
    {
        var item = new object();
        list.Add((item, 1));
        return new WeakReference(item);
    }
}
