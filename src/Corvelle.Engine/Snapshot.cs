using System.Buffers;

namespace Corvelle.Engine;

/// <summary>A borrowed copy of a list, for walking it without allocation while callbacks change it.</summary>
public readonly ref struct Snapshot<T>
{
    private readonly T[] buffer;

    public Snapshot(List<T> list)
    {
        buffer = ArrayPool<T>.Shared.Rent(list.Count);
        list.CopyTo(buffer);
        Items = buffer.AsSpan(0, list.Count);
    }

    public ReadOnlySpan<T> Items { get; }

    public void Dispose() => ArrayPool<T>.Shared.Return(buffer, clearArray: true);
}
