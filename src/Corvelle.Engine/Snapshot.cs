using System.Buffers;

namespace Corvelle.Engine;

/// <summary>A borrowed copy of a list, for walking it without allocation while callbacks change it.</summary>
public readonly ref struct Snapshot<T>
{
    // A pool of this type's own, not the shared one: the shared pool keeps arrays on every thread that returned one and is
    // trimmed from a callback of the collector, and both outlive an unloaded copy of the types they hold. This one keeps
    // nothing outside itself and goes with its type.
    private static readonly ArrayPool<T> Pool = ArrayPool<T>.Create();

    private readonly T[] buffer;

    public Snapshot(List<T> list)
    {
        buffer = Pool.Rent(list.Count);
        list.CopyTo(buffer);
        Items = buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => Pool.Return(buffer, clearArray: true);
}
