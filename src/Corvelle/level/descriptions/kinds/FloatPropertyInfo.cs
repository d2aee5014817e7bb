using System.Reflection;
using System.Text;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A float, clamped as it is read.</summary>
public sealed record FloatPropertyInfo : BasePropertyInfo
{
    public FloatPropertyInfo(PropertyInfo property) : base(property)
    {
        FloatInfoAttribute limits = property.GetCustomAttribute<FloatInfoAttribute>() ?? new();
        (min, max) = (limits.min, limits.max);
    }

    public float min { get; }

    public float max { get; }

    public float Clamp(float value) => CVEditorUtils.Limit(value, min, max);

    private const int RecentSlots = 256;
    private const int SlotShift = 24;

    // A level's floats take a few values (durations, beats, percentages); each value read recently shares its box.
    private static readonly object?[] RecentBoxes = new object?[RecentSlots];

    public override object? Decode(object? value) => Box(Clamp(CVEditorUtils.DecodeFloat(value)));

    private static object Box(float number)
    {
        int bits = BitConverter.SingleToInt32Bits(number);
        ref object? slot = ref RecentBoxes[(int)(((uint)bits * 0x9E3779B9u) >> SlotShift)];
        // Read once: reading may happen on more than one thread, and a slot can change between two reads.
        object? recent = slot;
        if (recent is float seen && BitConverter.SingleToInt32Bits(seen) == bits)
            return recent;
        object box = number;
        slot = box;
        return box;
    }

    private BoundSetter<float> typedSetter;

    /// <summary>A number is read as <see cref="Decode"/> reads it, and set without a box.</summary>
    internal override bool TryDecodeField(object owner, JsonFields fields, int member)
    {
        if (!fields.TryGetNumber(member, out int whole, out double real, out bool isWhole))
            return false;
        return TrySetTyped(ref typedSetter, owner, Clamp(isWhole ? whole : CVEditorUtils.Finite((float)real)));
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeFloat(key, (float)value!, isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, float>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound, CVEditorUtils.AppendFloatMember);
}
