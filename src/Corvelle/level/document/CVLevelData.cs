using Corvelle.Events;

namespace Corvelle.Levels;

/// <summary>A level in memory: its settings, rows, decorations, events, conditionals, bookmarks and palette.</summary>
public sealed partial class CVLevelData
{
    private const float DefaultBpm = 100;

    /// <summary>The document being read or played. Events find the file's version, decorations and palette through it.</summary>
    public static CVLevelData? current;

    /// <summary>Days of music. A file cannot make the tables that are indexed by bar any longer than this.</summary>
    public const int MaxBarNumber = 100_000;

    /// <summary>Heard as a level's events are about to be read, by what keeps anything of the events last read.</summary>
    public static event Action? readingEvents;

    /// <summary>Every event, the rows and decorations among them; in <c>sortOrder</c> once reading has ended.</summary>
    public List<LevelEvent_Base> levelEvents = [];

    /// <summary>
    /// The events of types that this game does not know, each as it was read, so that the editor can write them back
    /// unchanged after the known events.
    /// </summary>
    public List<Dictionary<string, object?>> keptEvents = [];

    public List<LevelEvent_MakeRow> rows = [];
    public List<LevelEvent_MakeSprite> sprites = [];
    public List<Conditional> conditionals = [];
    public List<BookmarkData> bookmarks = [];
    public CVLevelSettings settings;
    public string?[] colorPalette = new string?[CVEditorConstants.ColorPaletteSize];

    /// <summary>Why reading stopped early, or <c>None</c>. It means nothing for a document that was not read.</summary>
    public LevelErrorName errorName;

    public bool usesWindowDance;
    public int windowCount = 1;

    /// <summary>
    /// Whether the document holds, of the timeline's events, only those that a stage at rest is made from: the editor gives
    /// its resting preview such a level, which takes the rest of the events from the editor once it plays.
    /// </summary>
    public bool holdsOnlyWhatRestReads;

    public CVLevelData() => settings = new CVLevelSettings(CVEditorConstants.CurrentVersion);

    /// <summary>Gathers the editor's state for writing. Nothing is copied.</summary>
    public CVLevelData(
        CVLevelSettings settings,
        List<LevelEvent_MakeRow> rows,
        List<LevelEvent_Base> levelEvents,
        List<Conditional> conditionals,
        List<LevelEvent_MakeSprite> sprites,
        List<BookmarkData> bookmarks,
        string?[] colorPalette)
    {
        this.settings = settings;
        this.rows = rows;
        this.levelEvents = levelEvents;
        this.conditionals = conditionals;
        this.sprites = sprites;
        this.bookmarks = bookmarks;
        this.colorPalette = colorPalette;
    }

    /// <summary>The format version of the current document, which the upgrades of old files go by.</summary>
    public static int fileVersion => current?.settings.version ?? CVEditorConstants.CurrentVersion;

    private IEnumerable<LevelEvent_PlaySong> songs => levelEvents.OfType<LevelEvent_PlaySong>();

    public string? GetFirstSongFileName() => songs.FirstOrDefault()?.song.filename;

    /// <summary>In milliseconds.</summary>
    public float GetFirstSongOffset() => songs.FirstOrDefault()?.song.offset ?? 0;

    /// <summary>The tempo of that song, else of any song, else of the first tempo change.</summary>
    public float GetSongBPM(string? songName) =>
        songs.FirstOrDefault(playSong => playSong.song.filename == songName)?.beatsPerMinute
        ?? songs.FirstOrDefault()?.beatsPerMinute
        ?? levelEvents.OfType<LevelEvent_SetBeatsPerMinute>().FirstOrDefault()?.beatsPerMinute
        ?? DefaultBpm;

    /// <summary>Drops the steps of floating texts that do not exist, and gives texts that share an id ids of their own.</summary>
    public void FixFloatingAndAdvanceLevelEvents()
    {
        LevelEvent_FloatingText[] texts = [.. levelEvents.OfType<LevelEvent_FloatingText>()];
        HashSet<int> taken = [.. texts.Select(text => text.id)];
        levelEvents.RemoveAll(levelEvent => levelEvent is LevelEvent_AdvanceText step && !taken.Contains(step.id));

        HashSet<int> seen = [];
        int freeId = 0;
        foreach (LevelEvent_FloatingText text in texts.Where(text => !seen.Add(text.id)))
        {
            while (!taken.Add(freeId))
            {
                freeId++;
            }
            text.id = freeId;
        }
    }
}
