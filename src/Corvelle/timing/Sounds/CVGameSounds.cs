
/*
 * Keeps the sound, volume, pitch range and pan for each role, in two arrays read from one table.
 * Access goes through data, which calls Init when there is no live component. Set and the
 * single-value setters change sounds in place, while defaults is left alone so that LoadDefaults
 * can copy it back.
 */
namespace Corvelle.Timing;

/// <summary>Which sound plays in each role. The table lives in the scene, so what a level changes ends with it.</summary>
public class CVGameSounds : Component
{
    /// <summary>Given to <see cref="Set"/> for a value that is to stay as it is.</summary>
    public const float Unchanged = -1000;

    /// <summary>
    /// Can outlive its node, which is why data asks IfAlive before using it.
    /// </summary>
    private static CVGameSounds? instance;

    public CVGameSoundData[] defaults = [];

    /// <summary>The entries in force.</summary>
    public CVGameSoundData[] sounds = [];

    public static Dictionary<GameSoundType, CVGameSoundData> defaultSounds => data.defaultsByType;

    public static CVGameSounds data => instance.IfAlive() ?? Init();

    /// <summary>
    /// The first entry of a type wins, as in IndexOf; without DistinctBy a duplicate type would
    /// make ToDictionary throw.
    /// </summary>
    private Dictionary<GameSoundType, CVGameSoundData> defaultsByType => field ??=
        defaults.DistinctBy(entry => entry.type).ToDictionary(entry => entry.type);

    public static CVGameSounds Init()
    {
        CVGameSoundData[] entries = [.. TableRow.Load(nameof(CVGameSounds)).Rows(nameof(sounds)).Select(ReadEntry)];
        // The spread makes a second array of structs, so writing to sounds does not reach
        // defaults.
        return instance = new Node(nameof(CVGameSounds)).Add(new CVGameSounds { defaults = entries, sounds = [.. entries] });
    }

    public static void LoadDefaults() => data.sounds = [.. data.defaults];

    /// <summary>A copy of the entry in force.</summary>
    public static CVGameSoundData Get(GameSoundType type)
    {
        if (IndexOf(type) is >= 0 and int index)
            return data.sounds[index];

        Log.Error($"sound with type {type}not found");
        return new CVGameSoundData(type, "", 0);
    }

    public static void Set(
        GameSoundType type, string name, float volume = Unchanged, float pitch = Unchanged, float pan = Unchanged)
    {
        // Checked first because Entry would index the array with -1.
        if (IndexOf(type) < 0)
        {
            Log.Error($"CVGameSounds - Sound type not found: {type}");
            return;
        }

        // The entries are structs, so without ref the changes would go to a copy.
        ref CVGameSoundData entry = ref Entry(type);
        entry.filename = name;
        if (volume != Unchanged)
            entry.volume = volume;
        // One pitch closes the range: 1.2 sets both ends to 1.2, which leaves no variation.
        if (pitch != Unchanged)
            entry.minPitch = entry.maxPitch = pitch;
        if (pan != Unchanged)
            entry.pan = pan;
    }

    /// <summary>
    /// Needs a type that is in the table, as do the setters below: Entry uses the index unchecked,
    /// and -1 throws.
    /// </summary>
    public static void SetVolume(GameSoundType type, float volume) => Entry(type).volume = volume;

    public static void SetMinPitch(GameSoundType type, float minPitch) => Entry(type).minPitch = minPitch;

    public static void SetMaxPitch(GameSoundType type, float maxPitch) => Entry(type).maxPitch = maxPitch;

    public static void SetPan(GameSoundType type, float pan) => Entry(type).pan = pan;

    // Asked on every press, so it makes no closure.
    private static int IndexOf(GameSoundType type)
    {
        CVGameSoundData[] sounds = data.sounds;
        for (int i = 0; i < sounds.Length; i++)
        {
            if (sounds[i].type == type)
                return i;
        }

        return -1;
    }

    private static ref CVGameSoundData Entry(GameSoundType type) => ref data.sounds[IndexOf(type)];

    private static CVGameSoundData ReadEntry(TableRow row) =>
        new(Enum.Parse<GameSoundType>(row.Text("type")), row.Text("filename"), row.Number("volume", 1))
        {
            minPitch = row.Number("minPitch", 1),
            maxPitch = row.Number("maxPitch", 1),
            pan = row.Number("pan"),
        };
}
