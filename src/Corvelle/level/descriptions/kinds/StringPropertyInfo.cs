using System.Reflection;
using System.Text;

namespace Corvelle.Levels;

/// <summary>
/// A text. A value of any other kind reads as the empty text, which is also how a missing one is written. A text is read no
/// longer than its field lets the editor make it; one without such a field, no longer than <see cref="LongestText"/>.
/// </summary>
public sealed record StringPropertyInfo : BasePropertyInfo
{
    /// <summary>Far more than any text that a level shows or runs; what a file holds beyond it is dropped.</summary>
    public const int LongestText = 10_000;

    // The level whose text was last cut, so that each level says so once; held weakly, so that it does not outlive its run.
    private WeakReference<CVLevelData>? warnedOfLengthIn;

    public StringPropertyInfo(PropertyInfo property) : base(property) =>
        longest = property.GetCustomAttribute<InputFieldAttribute>() is { characterLimit: > 0 } field ? field.characterLimit : LongestText;

    /// <summary>How many characters of the text are read.</summary>
    public int longest { get; }

    public override object? Decode(object? value) =>
        Bound(CVEditorUtils.DecodeString(value) ?? "", longest, name, ref warnedOfLengthIn);

    /// <summary>
    /// The text, or as much of it as <paramref name="longest"/> allows, with a warning the first time that the level read now
    /// holds a text of this name that was cut. The warning remembers its level in <paramref name="warnedIn"/>.
    /// </summary>
    internal static string Bound(string text, int longest, string name, ref WeakReference<CVLevelData>? warnedIn)
    {
        if (text.Length <= longest)
            return text;

        CVLevelData? level = CVLevelData.current;
        if (level is null || warnedIn is null || !warnedIn.TryGetTarget(out CVLevelData? warned) || warned != level)
        {
            Log.Warning($"A text \"{name}\" is longer than {longest} characters; the rest is left out.");
            warnedIn = level is null ? null : new WeakReference<CVLevelData>(level);
        }

        return text[..longest];
    }

    public override string Encode(string key, object? value, bool isLastKey) =>
        CVEditorUtils.EncodeUnicodeString(key, (string?)value, isLastKey);

    // Bound on first use; false until then stands for "not yet bound".
    private Func<object, string>? typedGetter;
    private bool typedGetterBound;

    internal override void AppendMember(StringBuilder text, object owner) =>
        AppendTypedMember(text, owner, ref typedGetter, ref typedGetterBound, CVEditorUtils.AppendUnicodeStringMember);
}
