using System.Reflection;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A property that can be switched off, and is then left out of the file.</summary>
public sealed record NullablePropertyInfo : BasePropertyInfo
{
    public NullablePropertyInfo(PropertyInfo property, Type underlyingType) : base(property)
    {
        underlyingPropertyInfo = FromProperty(property, underlyingType);
        offByDefault = property.IsDefined(typeof(OffAttribute));
    }

    public BasePropertyInfo underlyingPropertyInfo { get; }

    /// <summary>An event made in the editor starts with the property off.</summary>
    public bool offByDefault { get; }

    /// <summary>What the property holds when it is switched on: the value that its class starts it with.</summary>
    public object toggleOnValue => field ??= GetValue(Activator.CreateInstance(propertyInfo.DeclaringType!)!)
        ?? throw new InvalidOperationException(
            $"Event Automation: Field '{propertyInfo.Name}' of event '{propertyInfo.DeclaringType!.FullName}' is of type "
            + "Nullable<>, but is initialized to null. If you would like to have it to be disabled by default in the UI, "
            + "please add the [Off] attribute to the field and initialize it to whatever value you would like it to be set "
            + "to when it is toggled on.");

    public bool IsUsed(LevelEvent_Base levelEvent) => GetValue(levelEvent) is not null;

    public override object? Decode(object? value)
    {
        object? decoded = value is null ? null : underlyingPropertyInfo.Decode(value);

        // An empty expression is written as null, and so would come back as "off" anyway.
        return decoded is FloatExpression expression && !expression ? null : decoded;
    }

    // Bound on first use to the property's own type, a pair that may be null; false until then stands for "not yet bound".
    private Delegate? typedSetter;
    private bool typedSetterBound;

    /// <summary>A pair written as whole numbers, the most common of these, is set without a list or a box.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member) => underlyingPropertyInfo switch
    {
        Float2PropertyInfo when Float2PropertyInfo.TryReadWholePair(fields, member, out Float2 pair) => TrySet(owner, pair),
        FloatExpression2PropertyInfo expressions when expressions.TryReadWholePair(fields, member, out FloatExpression2 pair) =>
            TrySet(owner, pair),
        _ => false,
    };

    private bool TrySet<T>(object owner, T value)
        where T : struct
    {
        if (!typedSetterBound)
            (typedSetter, typedSetterBound) = (BindTypedSetter<T?>(), true);
        if (typedSetter is not Action<object, T?> set)
            return false;
        set(owner, value);
        return true;
    }

    public override string Encode(string key, object? value, bool isLastKey) => value is null
        ? CVEditorUtils.EncodeKeyValue(key, "null", isLastKey)
        : underlyingPropertyInfo.Encode(key, value, isLastKey);

    public override object? MakeCopy(object? source) => source is null ? null : underlyingPropertyInfo.MakeCopy(source);
}
