using System.Collections.Frozen;
using System.Reflection;

namespace Corvelle.Levels;

/// <summary>
/// Getters and setters of the events' enumerations, bound through the number under each: the events hold dozens of
/// enumerations, and code of their own for each, made at run time, would be compiled while a level of many kinds of event is
/// first read or opened, in a published game too. One piece of code serves them all.
/// </summary>
internal static class EnumAccessors
{
    private static readonly MethodInfo NumberGetter =
        typeof(EnumAccessors).GetMethod(nameof(NumberGetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    private static readonly MethodInfo NumberSetter =
        typeof(EnumAccessors).GetMethod(nameof(NumberSetterOf), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>Whether the property is an enumeration over int of a class, which these accessors serve.</summary>
    public static bool Serve(PropertyInfo property) =>
        property.PropertyType is { IsEnum: true } type && Enum.GetUnderlyingType(type) == typeof(int)
        && property.DeclaringType is { IsValueType: false };

    /// <summary>A getter that gives the member boxed, as a getter of the property's own type would.</summary>
    public static Func<object, object?> Getter(PropertyInfo property)
    {
        var number = (Func<object, int>)NumberGetter.MakeGenericMethod(property.DeclaringType!).Invoke(null, [property.GetMethod!])!;
        Type enumType = property.PropertyType;
        // The named members are boxed once; a number that names none is boxed as it is read.
        FrozenDictionary<int, object> members = Enum.GetValues(enumType).Cast<object>()
            .DistinctBy(member => (int)member)
            .ToFrozenDictionary(member => (int)member);
        return owner =>
        {
            int value = number(owner);
            return members.TryGetValue(value, out object? member) ? member : Enum.ToObject(enumType, value);
        };
    }

    /// <summary>
    /// A setter that takes a member of the property's own type, and null as its zero member; any other value goes to
    /// <paramref name="general"/>, which converts or refuses it.
    /// </summary>
    public static Action<object, object?> Setter(PropertyInfo property, MethodInfo set, Action<object, object?> general)
    {
        var number = (Action<object, int>)NumberSetter.MakeGenericMethod(property.DeclaringType!).Invoke(null, [set])!;
        Type enumType = property.PropertyType;
        return (owner, value) =>
        {
            if (value is null)
                number(owner, 0);
            else if (value.GetType() == enumType)
                number(owner, (int)value);
            else
                general(owner, value);
        };
    }

    // The runtime binds a method that takes or gives an enumeration to a delegate of the number under it.
    private static Func<object, int> NumberGetterOf<TOwner>(MethodInfo getter)
    {
        var get = getter.CreateDelegate<Func<TOwner, int>>();
        return owner => get((TOwner)owner);
    }

    private static Action<object, int> NumberSetterOf<TOwner>(MethodInfo setter)
    {
        var set = setter.CreateDelegate<Action<TOwner, int>>();
        return (owner, value) => set((TOwner)owner, value);
    }
}
