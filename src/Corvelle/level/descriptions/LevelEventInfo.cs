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

    private static readonly FrozenDictionary<string, LevelEventInfo>.AlternateLookup<ReadOnlySpan<char>> ByNameSpan =
        ByName.GetAlternateLookup<ReadOnlySpan<char>>();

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
    public static LevelEventInfo? Find(ReadOnlySpan<char> name) => ByNameSpan.TryGetValue(name, out LevelEventInfo? info) ? info : null;

    /// <summary>A new event of this type with its defaults.</summary>
    public LevelEvent_Base CreateEvent() => (LevelEvent_Base)Activator.CreateInstance(eventClass)!;

    /// <summary>Null for a class that is named after no event type, as the base class is.</summary>
    internal static LevelEventInfo? Of(Type eventClass) =>
        ByClass.TryGetValue(eventClass, out LevelEventInfo? info) || !Enum.TryParse(NameOf(eventClass), out LevelEventType type)
            ? info
            : throw new InvalidOperationException(
                $"{type} is missing a LevelEventInfoAttribute. Maybe make this more descriptive later");

    private static string NameOf(Type eventClass) => eventClass.Name.Replace(CVEditorConstants.LevelEventClassName, "");
}
