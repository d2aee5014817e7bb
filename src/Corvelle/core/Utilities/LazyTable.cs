using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Core;

/// <summary>
/// A table whose keys are known from the start and whose values are made when each is first asked for, once, whichever
/// thread asks. Asking whether a key is in it makes nothing; walking its values makes them all.
/// </summary>
public sealed class LazyTable<TKey, TValue> : IReadOnlyDictionary<TKey, TValue>
    where TKey : notnull
{
    private readonly Dictionary<TKey, Lazy<TValue>> entries;

    // Walked by place: walking an array of enumeration values as a sequence is code that the runtime compiles at start.
    public LazyTable(TKey[] keys, Func<TKey, TValue> make)
    {
        entries = [];
        for (int i = 0; i < keys.Length; i++)
        {
            TKey key = keys[i];
            entries.TryAdd(key, new Lazy<TValue>(() => make(key), LazyThreadSafetyMode.ExecutionAndPublication));
        }
    }

    public LazyTable(IEnumerable<TKey> keys, Func<TKey, TValue> make)
    {
        entries = [];
        foreach (TKey key in keys)
            entries.TryAdd(key, new Lazy<TValue>(() => make(key), LazyThreadSafetyMode.ExecutionAndPublication));
    }

    public TValue this[TKey key] => entries[key].Value;

    public IEnumerable<TKey> Keys => entries.Keys;

    public IEnumerable<TValue> Values => entries.Values.Select(entry => entry.Value);

    public int Count => entries.Count;

    /// <summary>How many values have been made so far.</summary>
    public int MadeCount => entries.Values.Count(entry => entry.IsValueCreated);

    public bool ContainsKey(TKey key) => entries.ContainsKey(key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (entries.TryGetValue(key, out Lazy<TValue>? entry))
        {
            value = entry.Value;
            return true;
        }

        value = default;
        return false;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
