using System.Reflection;
using Corvelle.Timing;

namespace Corvelle.Levels;

/// <summary>A sound with its volume, pitch, pan and offset, written as an object.</summary>
public sealed record SoundDataPropertyInfo : BasePropertyInfo
{
    public SoundDataPropertyInfo(PropertyInfo property) : base(property) =>
        itsASong = property.GetCustomAttribute<SoundDataInfoAttribute>()?.itsASong ?? true;

    public bool itsASong { get; }

    public override object? Decode(object? value) =>
        SoundDataStruct.Decode(CVEditorUtils.DecodeObject(value), itsASong).Validated();

    public override string Encode(string key, object? value, bool isLastKey) => ((SoundDataStruct)value!).Encode(key, isLastKey);
}
