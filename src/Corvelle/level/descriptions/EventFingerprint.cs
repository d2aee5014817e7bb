using System.Reflection;

namespace Corvelle.Levels;

/// <summary>Adds one stored value of an event to a fingerprint.</summary>
internal delegate void FingerprintPart(LevelEvent_Base levelEvent, ref HashCode hash);

/// <summary>
/// Fingerprints of the stored properties of an event class, read through typed delegates: taking one costs a small part of
/// writing the event, so a long level can be searched for the events that changed without writing it.
/// </summary>
internal static class EventFingerprint
{
    private static readonly MethodInfo OfValue = typeof(EventFingerprint).GetMethod(nameof(PartOfValue), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly MethodInfo OfArray = typeof(EventFingerprint).GetMethod(nameof(PartOfArray), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>One part for each property that the file holds, in the class's order.</summary>
    public static FingerprintPart[] PartsOf(Type eventClass, IEnumerable<BasePropertyInfo> properties) =>
    [
        .. properties.Where(property => !property.onlyUI && property.propertyInfo.GetMethod is not null)
            .Select(property => PartOf(eventClass, property.propertyInfo)),
    ];

    private static FingerprintPart PartOf(Type eventClass, PropertyInfo property)
    {
        Type type = property.PropertyType;
        // An enumeration, alone or in an array, is read as the number under it, which hashes as the member does: the events
        // hold dozens of enumerations, and a part for each would be code of its own, compiled while a long level is first
        // opened.
        MethodInfo make = type.IsArray
            ? OfArray.MakeGenericMethod(eventClass, AsNumber(type.GetElementType()!))
            : OfValue.MakeGenericMethod(eventClass, AsNumber(type));
        return (FingerprintPart)make.Invoke(null, [property.GetMethod!])!;
    }

    private static Type AsNumber(Type type) => type.IsEnum ? Enum.GetUnderlyingType(type) : type;

    private static FingerprintPart PartOfValue<TEvent, TValue>(MethodInfo getter)
        where TEvent : LevelEvent_Base
    {
        var get = getter.CreateDelegate<Func<TEvent, TValue>>();
        return (LevelEvent_Base levelEvent, ref HashCode hash) => hash.Add(get((TEvent)levelEvent));
    }

    private static FingerprintPart PartOfArray<TEvent, TItem>(MethodInfo getter)
        where TEvent : LevelEvent_Base
    {
        var get = getter.CreateDelegate<Func<TEvent, TItem[]?>>();
        return (LevelEvent_Base levelEvent, ref HashCode hash) => AddAll(ref hash, get((TEvent)levelEvent));
    }

    /// <summary>The items in order, and how many there are, so that moving a value from one item to the next shows.</summary>
    public static void AddAll<T>(ref HashCode hash, IReadOnlyList<T>? items)
    {
        if (items is null)
        {
            hash.Add(-1);
            return;
        }

        hash.Add(items.Count);
        for (int i = 0; i < items.Count; i++)
        {
            hash.Add(items[i]);
        }
    }
}
