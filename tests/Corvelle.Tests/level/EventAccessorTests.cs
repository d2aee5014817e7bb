/*
 * Compares the properties' own accessors with plain reflection, which serves as the reference, and
 * checks that a changed enum value changes the event's fingerprint. The tests draw their cases
 * from `StoredProperties`, pairing each property with the description of its event, and create
 * fresh events to write to.
 */
using System.Reflection;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests;

/// <summary>
/// The enumerations of the events are got, set and fingerprinted through the numbers under them, by code shared among them
/// all; every one must still act as its own type does.
/// </summary>
public class EventAccessorTests : LevelFileTest
{
    /// <summary>
    /// Properties that exist only for the interface, or that lack a getter or a setter, are left
    /// out, as the tests both read and write.
    /// </summary>
    private static IEnumerable<(LevelEventInfo Info, BasePropertyInfo Property)> StoredProperties() =>
        GC.levelEventsInfo.Values.SelectMany(info => info.propertiesInfo
            .Where(property => !property.onlyUI && property.propertyInfo is { GetMethod: not null, SetMethod: not null })
            .Select(property => (info, property)));

    [Fact]
    public void EveryPropertyGivesAndTakesWhatReflectionDoes()
    {
        Assert.All(StoredProperties(), pair =>
        {
            PropertyInfo property = pair.Property.propertyInfo;
            LevelEvent_Base levelEvent = pair.Info.CreateEvent();
            Assert.Equal(property.GetValue(levelEvent), pair.Property.GetValue(levelEvent));
            // For other types only the starting value is compared; the writes below are for enums.
            if (!property.PropertyType.IsEnum)
                return;

            // Every member, then a number that names none, then null, which is the zero member.
            object[] values = [.. Enum.GetValues(property.PropertyType).Cast<object>(), Enum.ToObject(property.PropertyType, 12_345)];
            foreach (object value in values)
            {
                pair.Property.SetValue(levelEvent, value);
                object? read = pair.Property.GetValue(levelEvent);
                Assert.Equal(property.GetValue(levelEvent), read);
                // A value handed back as its bare number would fail here, and the texts compared
                // next show that the member's name survives too.
                Assert.IsType(property.PropertyType, read);
                Assert.Equal(value.ToString(), read!.ToString());
            }

            pair.Property.SetValue(levelEvent, null);
            Assert.Equal(Enum.ToObject(property.PropertyType, 0), pair.Property.GetValue(levelEvent));
        });
    }

    [Fact]
    public void AWrongTypeOfValueIsStillRefused()
    {
        (LevelEventInfo info, BasePropertyInfo enumeration) = StoredProperties().First(pair => pair.Property.propertyInfo.PropertyType.IsEnum);

        // `ThrowsAny` also accepts classes derived from `ArgumentException`.
        Assert.ThrowsAny<ArgumentException>(() => enumeration.SetValue(info.CreateEvent(), "not a member"));
    }

    [Fact]
    public void EveryEnumerationAnEventWritesMovesItsFingerprint()
    {
        Assert.All(StoredProperties(), pair =>
        {
            Type type = pair.Property.propertyInfo.PropertyType;
            Type? enumType = type.IsArray ? type.GetElementType() : type;
            if (enumType is not { IsEnum: true })
                return;

            // Names that share a number count once, since swapping one for the other would change
            // nothing. An enum with fewer than two distinct numbers cannot be tested and is passed
            // over.
            object[] members = [.. Enum.GetValues(enumType).Cast<object>().DistinctBy(Convert.ToInt64).Take(2)];
            if (members.Length < 2)
                return;

            LevelEvent_Base levelEvent = pair.Info.CreateEvent();
            object Value(object member)
            {
                if (!type.IsArray)
                    return member;
                // Only the second item varies, so the fingerprint must take in more than the
                // array's first item or its length.
                var items = Array.CreateInstance(enumType, 2);
                items.SetValue(members[0], 0);
                items.SetValue(member, 1);
                return items;
            }

            pair.Property.SetValue(levelEvent, Value(members[0]));
            int first = levelEvent.Fingerprint();
            pair.Property.SetValue(levelEvent, Value(members[1]));
            int second = levelEvent.Fingerprint();
            // Putting the first value back must restore the first fingerprint, which shows that it
            // follows the value and not the number of writes.
            pair.Property.SetValue(levelEvent, Value(members[0]));

            Assert.NotEqual(first, second);
            Assert.Equal(first, levelEvent.Fingerprint());
        });
    }
}
