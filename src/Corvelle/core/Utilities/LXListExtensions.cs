
namespace Corvelle.Core;

/// <summary>Additions that hand the item back, so that it can be stored and used in one expression.</summary>
public static class LXListExtensions
{
    /// <summary>Adds the item unless it is null.</summary>
    public static T CVAdd<T>(this List<T> list, T item)
    {
        if (item is not null)
        {
            list.Add(item);
        }

        return item;
    }

    /// <summary>Adds the pair unless the key is null.</summary>
    public static TKey CVAdd<TKey, TValue>(this IDictionary<TKey, TValue> dict, TKey key, TValue value)
    {
        if (key is not null)
        {
            dict.Add(key, value);
        }

        return key;
    }
}
