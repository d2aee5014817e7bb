using System.Reflection;
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>
/// One entry of a level's timeline. The base holds what all events share; a subclass declares its own properties with
/// attributes, from which they are read, written, copied and edited.
/// </summary>
public partial class LevelEvent_Base : CVClass
{
    public const int InvalidRow = -10;
    public const int AllRows = -1;

    private const int SortKeysPerBar = 10000;
    private const int SortKeysPerBeat = 100;

    // Most events need no conditional; their lists are made when first asked for, so that a long level's events do not
    // each carry two empty ones.
    private List<int>? conditionalIds;
    private List<string>? globalConditionalNames;

    /// <summary>The ids of the level's conditionals that the event needs; a negated one is stored as its complement.</summary>
    public List<int> conditionals
    {
        get => conditionalIds ??= [];
        set => conditionalIds = value;
    }

    /// <summary>The names of the built-in conditionals that the event needs; a negated one begins with "~".</summary>
    public List<string> globalConditionals
    {
        get => globalConditionalNames ??= [];
        set => globalConditionalNames = value;
    }

    /// <summary>An event with a tag runs only when its tag is run, unless <see cref="tagRunNormally"/> is set.</summary>
    public string? tag;

    public bool tagRunNormally;

    /// <summary>For how many beats the event waits for its conditionals; 0 tests them once.</summary>
    public float conditionalDuration;

    public LevelEventExecutionTime executionTime = LevelEventExecutionTime.OnBar;
    public BarAndBeat barAndBeat;
    public RoomsUsage roomsUsage;

    /// <summary>Lets the editor find the event again after an undo.</summary>
    public int uid;

    /// <summary>0 to 3, or <see cref="CVEditorConstants.OnTopIndex"/>, which loading for play turns into -1.</summary>
    public int[] rooms = [0];

    public bool active = true;

    /// <summary>Whether the event answers its tag.</summary>
    public bool tagActive = true;

    /// <summary>The row, or for an event with a target the index of its decoration.</summary>
    public int row = InvalidRow;

    /// <summary>The lane on the timeline, which on the Rooms and Windows tabs is the room or window acted on.</summary>
    public int y;

    public bool usesY = true;
    public int sortOrderOffset;
    public bool prepared;

    /// <summary>While its block is dragged, even an event that uses no beat keeps one.</summary>
    public bool isDragging;

    /// <summary>The id of the decoration acted on.</summary>
    public string? target;

    public Tab tab = Tab.None;
    public int timesRun;

    /// <summary>What a kind tells of its last run where the event is described for debugging; most kinds keep nothing.</summary>
    protected virtual string debugStatsCustom => "";

    public LevelEvent_Base()
    {
        info = LevelEventInfo.OfNew(this);
        if (info is not null)
        {
            GenerateNewUID();
            Init();
        }
    }

    /// <summary>Null only for a bare base event, the editor's placeholder for a block without a type.</summary>
    public LevelEventInfo? info { get; }

    public LevelEventType type => info?.eventTypeEnum ?? LevelEventType.None;

    public string name => info?.name ?? nameof(LevelEventType.None);

    public bool usesBar => info?.attribute.usesBar ?? true;

    public bool usesBeat => info?.attribute.usesBeat ?? true;

    public bool usesType => info?.attribute.usesType ?? true;

    public bool usesPrepare => info?.usesPrepare ?? false;

    public int bar
    {
        get => barAndBeat.bar;
        set => barAndBeat.bar = value;
    }

    public float beat
    {
        get => usesBeat || isDragging ? barAndBeat.beat : 1;
        set => barAndBeat.beat = usesBeat || isDragging ? value : 1;
    }

    /// <summary>The first of <see cref="rooms"/>. Setting it leaves that one only.</summary>
    public int room
    {
        get => rooms.Length > 0 ? rooms[0] : 0;
        set => rooms = [value];
    }

    /// <summary>
    /// Puts the event in the room drawn over all the others, where events of some kinds belong unless they name a room. Given
    /// the event's file, only when the file names none.
    /// </summary>
    protected void MoveToOnTopRoom(LevelEntry? file = null)
    {
        if (file?.ContainsKey(roomsKey) != true)
        {
            room = CVEditorConstants.OnTopIndex;
        }
    }

    public int sortOrder => (int)(beat * SortKeysPerBeat + (long)bar * SortKeysPerBar + sortOrderOffset);

    public float bar1000timesbeat => beat + bar * 1000f;

    public bool isBaseEvent => GetType() == typeof(LevelEvent_Base);

    public bool isOneshotRowEvent => type is LevelEventType.AddOneshotBeat or LevelEventType.SetOneshotWave;

    public bool isClassicRowEvent => type is LevelEventType.AddClassicBeat or LevelEventType.SetRowXs
        or LevelEventType.AddFreeTimeBeat or LevelEventType.PulseFreeTimeBeat;

    public bool usesWindowDance => type is LevelEventType.NewWindowDance or LevelEventType.WindowResize
        or LevelEventType.SetWindowContent or LevelEventType.SetMainWindow or LevelEventType.RenameWindow
        or LevelEventType.HideWindow;

    private ReadOnlySpan<BasePropertyInfo> properties => info is null ? [] : info.propertiesInfo.AsSpan();

    /// <summary>One line for each public property that the object's own class declares.</summary>
    public static string PublicFieldsToString(object owner) => string.Join('\n', OwnProperties(owner).Select(property =>
    {
        try
        {
            return $"<b>{property.Name}:</b> {property.GetValue(owner)}";
        }
        catch (TargetInvocationException error)
        {
            return $"{property.Name}: {error.InnerException}";
        }
    }));

    /// <summary>Takes on the type's description. Runs inside the constructor, after the subclass's initializers.</summary>
    public virtual void Init()
    {
        LevelEventInfoAttribute declared = info!.attribute;
        executionTime = declared.executionTime;
        sortOrderOffset = declared.sortOffset;
        usesY = !declared.usesTargetId;
        roomsUsage = declared.roomsUsage;
        row = declared.defaultRow;
    }

    /// <summary>
    /// Loads what the event needs. The level waits for it before play, when a class overrides it; which classes do is part of
    /// their description, so the base declares it here and the overrides stand with what they run.
    /// </summary>
    public virtual IEnumerable<Wait> Prepare()
    {
        prepared = true;
        yield break;
    }

    public void GenerateNewUID() => uid = Dice.Range(0, int.MaxValue);

    /// <summary>A new event with the same values and a uid of its own.</summary>
    public LevelEvent_Base Clone()
    {
        LevelEvent_Base clone = info?.CreateEvent() ?? new LevelEvent_Base();
        clone.CopyFrom(this, copyBarAndBeat: true);
        return clone;
    }

    public void CopyFrom(LevelEvent_Base other, bool copyBarAndBeat)
    {
        CopyBasePropertiesFrom(other, copyBarAndBeat, copyRow: true);
        CopyFromInternal(other);
    }

    /// <summary>Copies what all events share, from an event of any type.</summary>
    public void CopyBasePropertiesFrom(LevelEvent_Base other, bool copyBarAndBeat, bool copyRow)
    {
        if (copyBarAndBeat)
        {
            bar = other.bar;
            beat = other.beat;
            y = other.y;
        }
        if (copyRow)
        {
            row = other.row;
            roomsUsage = other.roomsUsage;
        }
        active = other.active;
        rooms = [.. other.rooms];
        tag = other.tag;
        tagRunNormally = other.tagRunNormally;
        conditionalDuration = other.conditionalDuration;
        target = other.target;
        tab = other.tab;
        conditionalIds = other.conditionalIds is null ? null : [.. other.conditionalIds];
        globalConditionalNames = other.globalConditionalNames is null ? null : [.. other.globalConditionalNames];
    }

    /// <summary>Copies the type's own values from an event of the same type.</summary>
    public virtual void CopyFromInternal(LevelEvent_Base other)
    {
        foreach (BasePropertyInfo property in properties)
        {
            property.CopyValue(other, this);
        }
    }

    /// <summary>Makes <see cref="rooms"/> fit <see cref="roomsUsage"/>.</summary>
    public void SanitizeRoomsData() => rooms = roomsUsage switch
    {
        RoomsUsage.NotUsed => [],
        RoomsUsage.OneRoom => [room],
        RoomsUsage.ManyRooms when rooms is [] || rooms.Contains(CVEditorConstants.OnTopIndex) => [0],
        _ => rooms,
    };

    public override string ToString() =>
        $"{debugStatsCustom} {name} | {barAndBeat} | row: {row} | target: {target} | execution: {executionTime}"
        + $"\nfields:\n{PublicFieldsToString(this)}";

    private static PropertyInfo[] OwnProperties(object owner) =>
        owner.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
}
