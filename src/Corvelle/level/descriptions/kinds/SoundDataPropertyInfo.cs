using System.Reflection;
using System.Text;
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

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, SoundDataStruct>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound,
            static (text, key, sound) => sound.AppendMember(text, key));
}
