using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using Corvelle.Core;
using Corvelle.Events;
using static Corvelle.Levels.CVEditorUtils;

namespace Corvelle.Levels;

public partial class LevelEvent_Base
{
    public const string uidKey = "uid";
    public const string barKey = "bar";
    public const string beatKey = "beat";
    public const string typeKey = "type";
    public const string conditionalKey = "if";
    public const string tagKey = "tag";
    public const string tagRunKey = "runTag";
    public const string rowKey = "row";
    public const string yKey = "y";
    public const string roomsKey = "rooms";
    public const string activeKey = "active";
    public const string targetKey = "target";
    public const string tabKey = "tab";

    // The "if" text reads like "p&~2&5d1.5": references joined by "&", then "d" and the duration.
    private const char ReferenceSeparator = '&';
    private const char DurationMark = 'd';

    /// <summary>
    /// How much of a text a reading error quotes: enough to find it in the file. The error reaches the log, the level list's
    /// warning and the editor's dialog, and a few kilobytes of a file can hold a text of megabytes.
    /// </summary>
    private const int LongestQuote = 64;

    /// <summary>The format version of the file that the event is read from.</summary>
    protected static int fileVersion => CVLevelData.fileVersion;

    /// <summary>
    /// Reads an entry of a level file. Overrides upgrade the entries of older files: they may change the entry's members before
    /// calling the base, and ask after members beside the properties once it has read them.
    /// </summary>
    public virtual void Decode(LevelEntry entry) => DecodeMembers(entry);

    /// <summary>
    /// Called once the entry's members have been read, however the reader kept them. Overrides set what older files meant
    /// from what was read; one that needs the entry itself overrides <see cref="Decode"/>.
    /// </summary>
    protected virtual void OnDecoded()
    {
    }

    /// <summary>
    /// What <see cref="Decode"/> does for a class that leaves it alone, from members however they are kept; the reader of a
    /// long list gives them as they stand in the text.
    /// </summary>
    internal void DecodeMembers<TMembers>(TMembers members)
        where TMembers : IEntryMembers
    {
        DecodeBaseProperties(members);
        if (info is { usesRow: true })
        {
            row = DecodeInt(members.Get(EntrySlots.Row, rowKey));
        }
        if (info is { attribute.usesTargetId: true })
        {
            DecodeTargetId(members);
        }
        ReadOnlySpan<BasePropertyInfo> described = properties;
        int[] slots = described.IsEmpty ? [] : info!.entrySlots.propertySlots;
        for (int i = 0; i < described.Length; i++)
        {
            if (!described[i].onlyUI)
            {
                DecodeProperty(described[i], slots[i], members);
            }
        }
        OnDecoded();
    }

    /// <summary>The members of the event's entry, without the braces; null when it has no entry here.</summary>
    public virtual string? Encode()
    {
        IndentationLevel = 0;
        StringBuilder members = CVLevelData.eventEncode.Clear();
        AppendMembers(members);
        return members.ToString(0, members.Length - Separator.Length);
    }

    /// <summary>
    /// Appends what <see cref="Encode"/> gives to <paramref name="text"/>, so that a long level's entries are written where
    /// they go; false, with nothing appended, for a class that writes its entry its own way.
    /// </summary>
    internal bool TryAppendEntry(StringBuilder text)
    {
        if (ClassWrites(GetType()).entry)
        {
            return false;
        }
        IndentationLevel = 0;
        int start = text.Length;
        AppendMembers(text);
        if (text.Length - start < Separator.Length)
        {
            // Left to Encode, which refuses an entry without members as it always has.
            text.Length = start;
            return false;
        }
        text.Length -= Separator.Length;
        return true;
    }

    /// <summary>Every member of the entry, each with its separator.</summary>
    private void AppendMembers(StringBuilder members)
    {
        EncodeBaseProperties(members);
        if (info is { usesRow: true })
            members.AppendIntMember(rowKey, row);
        if (info is { attribute.usesTargetId: true })
            members.AppendUnicodeStringMember(targetKey, target);
        bool ownKeys = ClassWrites(GetType()).properties;
        foreach (BasePropertyInfo property in properties)
        {
            if (!property.onlyUI && property.enableIf?.Invoke(this) != false && property.saveIf?.Invoke(this) != false)
            {
                if (ownKeys)
                    members.Append(EncodeProperty(property));
                else
                    property.AppendMember(members, this);
            }
        }
    }

    // Whether a class writes its entry or some of its properties its own way; what it leaves to this class is written
    // straight into the level's text.
    private static readonly ConcurrentDictionary<Type, (bool entry, bool properties)> ownWriters = new();

    private static (bool entry, bool properties) ClassWrites(Type type) => ownWriters.GetOrAdd(type, static type =>
    (
        type.GetMethod(nameof(Encode), BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.DeclaringType
            != typeof(LevelEvent_Base),
        type.GetMethod(nameof(EncodeProperty), BindingFlags.NonPublic | BindingFlags.Instance, [typeof(BasePropertyInfo)])!
            .DeclaringType != typeof(LevelEvent_Base)
    ));

    /// <summary>The member of one property with its separator, or null when it is off. Override to use other keys.</summary>
    protected virtual string? EncodeProperty(BasePropertyInfo property)
    {
        object? value = property.GetValue(this);
        return value is null && property is NullablePropertyInfo ? null : property.Encode(property.name, value, isLastKey: false);
    }

    /// <summary>Called while the event is read, with the decoration that its target names.</summary>
    protected virtual void OnTargetFound(LevelEvent_MakeSprite decoration)
    {
    }

    /// <summary>Older files name a single picture where there is now a list of frames.</summary>
    protected static void UpgradeSingleImage(LevelEntry dict, bool keepEmptyName = false)
    {
        const string ImageKey = "image";
        if (dict.GetValueOrDefault(ImageKey) is string image)
        {
            dict[ImageKey] = image is "" && !keepEmptyName ? [] : new List<object?> { image };
        }
    }

    private void DecodeBaseProperties<TMembers>(TMembers members)
        where TMembers : IEntryMembers
    {
        if (PlaySession.changingState && members.TryGetValue(EntrySlots.Uid, uidKey, out object? uidValue))
        {
            uid = DecodeExactInt(uidValue);
        }
        bar = usesBar && members.TryGetValue(EntrySlots.Bar, barKey, out object? barValue) ? DecodeExactInt(barValue) : 1;
        beat = usesBeat && members.TryGetValue(EntrySlots.Beat, beatKey, out object? beatValue) ? DecodeFloat(beatValue) : 1;
        if (members.TryGetValue(EntrySlots.Y, yKey, out object? yValue))
        {
            y = yValue as int? ?? 0;
        }
        if (members.TryGetValue(EntrySlots.Active, activeKey, out object? activeValue))
        {
            active = DecodeBool(activeValue);
        }
        if (members.TryGetValue(EntrySlots.Conditionals, conditionalKey, out object? references))
        {
            DecodeConditionals(references);
        }
        if (members.TryGetValue(EntrySlots.Tag, tagKey, out object? tagValue))
        {
            tag = string.IsNullOrWhiteSpace(tagValue as string) ? null : (string)tagValue;
        }
        if (members.TryGetValue(EntrySlots.TagRun, tagRunKey, out object? runValue))
        {
            tagRunNormally = DecodeBool(runValue);
        }
        DecodeTab(members);
        rooms = members.TryGetWholeNumbers(EntrySlots.Rooms, out ReadOnlySpan<int> roomNumbers) ? CopyRooms(roomNumbers)
            : members.TryGetValue(EntrySlots.Rooms, roomsKey, out object? roomList) ? DecodeRooms(roomList)
            : rooms is [0] ? rooms : [0];
    }

    /// <summary>What <see cref="DecodeRooms"/> makes of a list of whole numbers.</summary>
    private int[] CopyRooms(ReadOnlySpan<int> numbers)
    {
        if (numbers.Length != rooms.Length)
        {
            return numbers.ToArray();
        }
        numbers.CopyTo(rooms);
        return rooms;
    }

    /// <summary>Most events name as many rooms as they start with, and those are read into the event's own array.</summary>
    private int[] DecodeRooms(object? value)
    {
        List<object?> items = DecodeList(value);
        if (items.Count != rooms.Length)
        {
            return DecodeIntArray(items);
        }
        for (int i = 0; i < items.Count; i++)
        {
            rooms[i] = DecodeInt(items[i]);
        }
        return rooms;
    }

    private void DecodeConditionals(object? value)
    {
        if (value is List<object?> ids)
        {
            conditionals = [.. DecodeIntArray(ids).Distinct()];
            conditionalDuration = 0;
            return;
        }
        if (value is not string text)
        {
            return;
        }
        if (text.Split(DurationMark) is not [string references, string duration, ..])
        {
            throw new FormatException($"The conditionals \"{QuotedStart(text)}\" have no duration.");
        }
        conditionals = [];
        globalConditionals = [];
        foreach (string reference in references.Split(ReferenceSeparator))
        {
            AddReference(reference);
        }
        // A reference named again would only test the same conditionals again, wherever the event is run from.
        if (conditionals.Count > 1)
        {
            conditionals = [.. conditionals.Distinct()];
        }
        if (globalConditionals.Count > 1)
        {
            globalConditionals = [.. globalConditionals.Distinct()];
        }
        conditionalDuration = DecodeFloat(duration);
    }

    private void AddReference(string reference)
    {
        bool negated = reference.StartsWith(ConditionalID.Negation);
        if (reference.Split(ConditionalID.Negation, StringSplitOptions.RemoveEmptyEntries) is [string first, ..]
            && int.TryParse(first, CultureInfo.InvariantCulture, out int id))
        {
            conditionals.Add(negated ? ~id : id);
        }
        else if (Conditionals.usedGlobalConditionals.Contains(negated ? reference[1..] : reference))
        {
            globalConditionals.Add(reference);
        }
    }

    private void DecodeTab<TMembers>(TMembers members)
        where TMembers : IEntryMembers
    {
        if (!members.TryGetValue(EntrySlots.Tab, tabKey, out object? value))
        {
            tab = type == LevelEventType.Comment ? Tab.Actions : tab;
            return;
        }
        if (!Enum.TryParse(DecodeRequiredString(value), out tab))
        {
            throw new FormatException($"There is no tab \"{QuotedStart(value?.ToString() ?? "")}\".");
        }
        if (tab == Tab.Sprites)
        {
            DecodeTargetId(members);
        }
    }

    /// <summary>The text as a reading error quotes it, its beginning and a mark where it goes on.</summary>
    private static string QuotedStart(string text) => text.Length <= LongestQuote ? text : text[..LongestQuote] + "…";

    private void DecodeTargetId<TMembers>(TMembers members)
        where TMembers : IEntryMembers
    {
        target = DecodeString(members.Get(EntrySlots.Target, targetKey));
        if (CVLevelData.current?.IndexOfDecoration(target) is int index and >= 0)
        {
            row = index;
            OnTargetFound(CVLevelData.current.sprites[index]);
        }
        else
        {
            Log.Warning($"didn't found matching id {target}, setting to 0");
            row = 0;
        }
    }

    private void DecodeProperty<TMembers>(BasePropertyInfo property, int slot, TMembers members)
        where TMembers : IEntryMembers
    {
        try
        {
            if (members.TryDecodeInto(slot, property, this))
            {
                return;
            }
            if (members.TryGetValue(slot, property.name, out object? value) || property is NullablePropertyInfo)
            {
                property.SetValue(this, property.Decode(value));
            }
        }
        catch (FormatException error) when (IsColor(property))
        {
            // One colour that cannot be read costs that colour, never the level.
            Log.Warning($"The colour '{(members.TryGetValue(slot, property.name, out object? color) ? color : null)}' of '{property.name}' in event '{name}' cannot be read "
                + $"and keeps its default: {error.Message}");
        }
        catch (Exception)
        {
            Log.Error($"Failed to decode property '{property.name}' in event '{name}'. See following exception");
            throw;
        }
    }

    private static bool IsColor(BasePropertyInfo property) =>
        property is ColorPropertyInfo or NullablePropertyInfo { underlyingPropertyInfo: ColorPropertyInfo };

    private void EncodeBaseProperties(StringBuilder members)
    {
        // Only a type that several tabs offer has to remember which of them it was put on.
        bool savesTab = CVEditorConstants.TabsOf(type).Count > 1;
        if (PlaySession.savingState)
            members.AppendIntMember(uidKey, uid);
        if (usesBar)
            members.AppendIntMember(barKey, bar);
        if (usesBeat)
            members.AppendFloatMember(beatKey, beat);
        if (usesY)
            members.AppendIntMember(yKey, y);
        if (usesType)
            members.AppendStringMember(typeKey, name);
        if (HasAnyConditionals())
            members.AppendUnicodeStringMember(conditionalKey, ConditionalsToText());
        if (!string.IsNullOrEmpty(tag))
            members.AppendUnicodeStringMember(tagKey, tag);
        if (tagRunNormally)
            members.AppendBoolMember(tagRunKey, true);
        if (!active)
            members.AppendBoolMember(activeKey, false);
        if (roomsUsage != RoomsUsage.NotUsed)
            members.AppendIntArrayMember(roomsKey, rooms);
        if (savesTab)
            members.AppendStringMember(tabKey, tab.ToString());
        if (savesTab && tab == Tab.Sprites)
            members.AppendUnicodeStringMember(targetKey, target);
    }

    private string ConditionalsToText()
    {
        IEnumerable<string> localReferences = conditionals.Select(id => id < 0 ? $"{ConditionalID.Negation}{~id}" : $"{id}");
        return string.Join(ReferenceSeparator, globalConditionals.Concat(localReferences))
            + DurationMark + FloatToText(conditionalDuration);
    }
}
