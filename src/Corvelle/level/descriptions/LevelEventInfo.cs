using System.Collections.Frozen;
using System.Collections.Immutable;
using System.Reflection;

namespace Corvelle.Levels;

/// <summary>What an event class declares about itself, gathered once for the reader, the writer and the inspector.</summary>
public sealed record LevelEventInfo
{
    // Each class is found by the name its type gives it, as the reader finds it: listing every type of the game to pick out
    // the events cost start-up more than describing them.
    private static readonly FrozenDictionary<Type, LevelEventInfo> ByClass = Enum.GetNames<LevelEventType>()
        .Select(name => typeof(LevelEvent_Base).Assembly.GetType(EventClassNamespace + CVEditorConstants.LevelEventClassName + name))
        .OfType<Type>()
        .Where(type => type.BaseType == typeof(LevelEvent_Base) && type.IsDefined(typeof(LevelEventInfoAttribute)))
        .ToFrozenDictionary(type => type, type => new LevelEventInfo(type));

    private static readonly FrozenDictionary<string, LevelEventInfo> ByName =
        ByClass.Values.ToFrozenDictionary(info => info.name, StringComparer.Ordinal);

    /// <summary>
    /// The types by a hash of their names, looked into straight from a level's text: every event of a file names its type, and
    /// the general lookup of a text that is not yet a string cost a long level's reading more than this table does.
    /// </summary>
    private static readonly LevelEventInfo?[] ByNameHash = HashByName(ByName.Values);

    /// <summary>Set while <see cref="CreateEvent"/> makes an event, so that its constructor need not look its class up.</summary>
    [ThreadStatic]
    private static LevelEventInfo? beingMade;

    private const string EventClassNamespace = "Corvelle.Events.";

    private readonly Type eventClass;

    public LevelEventInfo(Type eventClass)
    {
        this.eventClass = eventClass;
        attribute = eventClass.GetCustomAttribute<LevelEventInfoAttribute>() ?? throw new InvalidOperationException(
            $"Event '{eventClass.FullName}' does not have an '{nameof(LevelEventInfoAttribute)}' attribute.");
        name = NameOf(eventClass);
        eventTypeEnum = Enum.Parse<LevelEventType>(name);
        propertiesInfo = BasePropertyInfo.DeclaredBy(eventClass);
        usesPrepare = eventClass.GetMethod(nameof(LevelEvent_Base.Prepare), [])!.DeclaringType != typeof(LevelEvent_Base);
    }

    public LevelEventType eventTypeEnum { get; }

    public string name { get; }

    public LevelEventInfoAttribute attribute { get; }

    /// <summary>In the order of the class, which is also that of the file and of the inspector.</summary>
    public ImmutableArray<BasePropertyInfo> propertiesInfo { get; }

    /// <summary>Reads the described properties into an event's fingerprint; made when first asked for.</summary>
    internal FingerprintPart[] fingerprintParts => field ??= EventFingerprint.PartsOf(eventClass, propertiesInfo);

    /// <summary>The class has something to load before play.</summary>
    public bool usesPrepare { get; }

    /// <summary>The numbers that the keys of the type's entries are read by; made when first asked for.</summary>
    internal EntrySlots entrySlots => field ??= new EntrySlots(propertiesInfo);

    public bool usesRow => attribute.defaultRow != LevelEvent_Base.InvalidRow;

    /// <summary>False for events that sit on their row's lane, where the lane chooses the row.</summary>
    public bool showsRowControl => usesRow && eventTypeEnum is not (LevelEventType.AddClassicBeat
        or LevelEventType.AddOneshotBeat or LevelEventType.SetRowXs or LevelEventType.AddFreeTimeBeat
        or LevelEventType.SetOneshotWave);

    internal static FrozenDictionary<LevelEventType, LevelEventInfo> All { get; } =
        WarnOfTypesWithoutClass(ByClass.Values.ToFrozenDictionary(info => info.eventTypeEnum));

    /// <summary>The types that should have a described class and have none.</summary>
    internal static IEnumerable<LevelEventType> TypesWithoutClass(IReadOnlyDictionary<LevelEventType, LevelEventInfo> described) =>
        Enum.GetValues<LevelEventType>().Except([LevelEventType.None, LevelEventType.CommentShow]).Except(described.Keys);

    // The tables are built on first use, so that is where a missing class is told of.
    private static FrozenDictionary<LevelEventType, LevelEventInfo> WarnOfTypesWithoutClass(
        FrozenDictionary<LevelEventType, LevelEventInfo> described)
    {
        foreach (LevelEventType type in TypesWithoutClass(described))
        {
            Log.Error($"Startup Error: LevelEventType.{type} is missing in GC.levelEventsInfo. "
                + "This means that the associated level event is missing a LevelEventInfoAttribute.");
        }

        return described;
    }

    /// <summary>The description of the type with exactly this name, if it has a class.</summary>
    public static LevelEventInfo? Find(string name) => ByName.GetValueOrDefault(name);

    /// <inheritdoc cref="Find(string)"/>
    public static LevelEventInfo? Find(ReadOnlySpan<char> name)
    {
        int mask = ByNameHash.Length - 1;
        for (int slot = (int)(HashOf(name) & mask); ByNameHash[slot] is { } info; slot = (slot + 1) & mask)
        {
            if (name.SequenceEqual(info.name))
                return info;
        }
        return null;
    }

    /// <summary>A new event of this type with its defaults.</summary>
    public LevelEvent_Base CreateEvent()
    {
        LevelEventInfo? outer = beingMade;
        beingMade = this;
        try
        {
            return (LevelEvent_Base)Activator.CreateInstance(eventClass)!;
        }
        finally
        {
            beingMade = outer;
        }
    }

    /// <summary>The description of a new event's class, handed over when <see cref="CreateEvent"/> makes it.</summary>
    internal static LevelEventInfo? OfNew(LevelEvent_Base made) =>
        beingMade is { } info && info.eventClass == made.GetType() ? info : Of(made.GetType());

    /// <summary>Null for a class that is named after no event type, as the base class is.</summary>
    internal static LevelEventInfo? Of(Type eventClass) =>
        ByClass.TryGetValue(eventClass, out LevelEventInfo? info) || !Enum.TryParse(NameOf(eventClass), out LevelEventType type)
            ? info
            : throw new InvalidOperationException(
                $"{type} is missing a LevelEventInfoAttribute. Maybe make this more descriptive later");

    private static uint HashOf(ReadOnlySpan<char> name)
    {
        uint hash = 2166136261;
        foreach (char c in name)
            hash = (hash ^ c) * 16777619;
        return hash;
    }

    // Open addressing, at most a quarter full, so that a name is mostly found at its first slot.
    private static LevelEventInfo?[] HashByName(IEnumerable<LevelEventInfo> infos)
    {
        LevelEventInfo[] all = [.. infos];
        var table = new LevelEventInfo?[(int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(all.Length, 1) * 4)];
        foreach (LevelEventInfo info in all)
        {
            int slot = (int)(HashOf(info.name) & (table.Length - 1));
            while (table[slot] is not null)
                slot = (slot + 1) & (table.Length - 1);
            table[slot] = info;
        }
        return table;
    }

    private static string NameOf(Type eventClass) => eventClass.Name.Replace(CVEditorConstants.LevelEventClassName, "");
}
