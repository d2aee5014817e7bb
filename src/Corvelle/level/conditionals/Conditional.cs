using Corvelle.Core;
using static Corvelle.Levels.CVEditorUtils;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>A named test that an author attaches to events, which then act only when it passes.</summary>
public abstract class Conditional : CVClass
{
    public const string typeKey = "type";
    public const string idKey = "id";
    public const string descriptionKey = "name";
    public const string tagKey = "tag";

    private const string IconFolder = "ConditionalIcons/";

    /// <summary>The author's name for the conditional.</summary>
    public string? description;

    public string? tag;

    /// <summary>Unique within a level; 0 for a built-in conditional.</summary>
    public int id;

    /// <summary>The name of a built-in conditional; null for a level's own.</summary>
    public string? gid;

    private bool failureLogged;

    // The level whose conditional's name or tag was last cut, so that each level says so once.
    private static WeakReference<CVLevelData>? warnedOfLengthIn;

    protected Conditional(int id)
    {
        this.id = id;
        description = id.ToString();
    }

    protected Conditional(string gid)
    {
        this.gid = gid;
        description = "";
    }

    public ConditionalInfo info => field ??= GC.conditionalsInfo[ConditionalInfo.NameOf(GetType())];

    public ConditionalType type => Enum.Parse<ConditionalType>(info.name);

    /// <summary>The name of the icon, below its folder.</summary>
    protected virtual string iconName => info.name;

    /// <summary>The editor sets no bound on a conditional's name or tag, so they are read as long as the events' unbounded texts.</summary>
    private static string Bounded(string text, string key) =>
        StringPropertyInfo.Bound(text, StringPropertyInfo.LongestText, key, ref warnedOfLengthIn);

    /// <summary>
    /// How many conditionals have been read and written on this thread: an edit of a long level's events must cost neither
    /// a writing nor a reading of all its conditionals.
    /// </summary>
    [ThreadStatic]
    internal static long decodings, encodings;

    public static Conditional Decode(Dictionary<string, object?> dict)
    {
        decodings++;
        string kind = dict.TryGetValue(typeKey, out object? type)
            ? type?.ToString() ?? ""
            : throw new LevelReadingException("level.reading.conditionalNoType", "A condition has no type.");
        ConditionalInfo info = GC.conditionalsInfo.GetValueOrDefault(kind)
            ?? throw new FormatException($"Could not find conditional with name '{kind}");
        Conditional conditional = info.CreateConditional(0);
        conditional.description = Required(dict, descriptionKey) is { } name ? Bounded(DecodeRequiredString(name), descriptionKey) : null;
        conditional.id = DecodeExactInt(Required(dict, idKey));
        conditional.tag = dict.GetValueOrDefault(tagKey)?.ToString() is { Length: > 0 } tag
            ? Bounded(tag, tagKey)
            : conditional.id.ToString();
        foreach ((string key, BasePropertyInfo property) in info.propertiesInfo)
        {
            if (dict.TryGetValue(key, out object? value))
            {
                property.SetValue(conditional, property.Decode(value));
            }
        }
        return conditional;
    }

    /// <summary>A member that every conditional's entry has; without it the reading stops in its own words.</summary>
    private static object? Required(Dictionary<string, object?> dict, string key) => dict.TryGetValue(key, out object? value)
        ? value
        : throw new LevelReadingException("level.reading.conditionalNoKey", $"A condition has no \"{key}\".", ("key", key));

    /// <summary>The members of the conditional's entry, without the braces.</summary>
    public string Encode()
    {
        encodings++;
        string members = EncodeString(typeKey, info.name)
            + EncodeUnicodeString(tagKey, tag)
            + EncodeUnicodeString(descriptionKey, description)
            + EncodeInt(idKey, id)
            + string.Concat(info.propertiesInfo.Values.Select(
                property => property.Encode(property.name, property.GetValue(this), isLastKey: false)));
        return members[..^Separator.Length];
    }

    public bool IsGlobal() => !string.IsNullOrEmpty(gid);

    /// <summary>
    /// How many times a conditional has been compared with a reference on this thread: finding the one a reference names
    /// must not cost a comparison with every conditional of the level. Counted per thread, so that levels read side by side
    /// count apart.
    /// </summary>
    [ThreadStatic]
    internal static long comparisons;

    public bool Matches(ConditionalID reference)
    {
        comparisons++;
        return reference.global ? reference.id == gid : reference.numID == id;
    }

    /// <summary>The copy is always one of the level's own.</summary>
    public Conditional CopyWithId(int newId)
    {
        Conditional copy = info.CreateConditional(newId);
        copy.tag = tag;
        copy.description = description;
        foreach (BasePropertyInfo property in info.propertiesInfo.Values)
        {
            property.CopyValue(this, copy);
        }
        return copy;
    }

    /// <summary>
    /// How many times a conditional has been tested on this thread: an event that waits for its conditionals must not cost a
    /// test for every copy of a reference that it repeats.
    /// </summary>
    [ThreadStatic]
    internal static long checks;

    /// <summary>Whether a reference passes. A test that cannot be made is logged once and fails, negated or not.</summary>
    public bool Check(LevelEvent_Base levelEvent, bool negated)
    {
        checks++;
        try
        {
            return Test(levelEvent, negated);
        }
        catch (Exception error)
        {
            if (!failureLogged)
            {
                failureLogged = true;
                Log.Error($"Conditional '{description}' cannot be checked: {error.Message}");
            }
            return false;
        }
    }

    public Sprite? GetSprite() => AssetStore.TrySprite(IconFolder + iconName);

    /// <summary>The label that the editor shows.</summary>
    public abstract override string ToString();

    /// <summary>The kind's own test, with the negation applied. It may throw.</summary>
    protected abstract bool Test(LevelEvent_Base levelEvent, bool negated);
}
