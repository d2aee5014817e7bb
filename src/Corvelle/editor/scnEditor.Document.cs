namespace Corvelle;

// The level as the editor holds it: one block for each event, rows and sprites in display order, and how that turns into
// the text of a level file and back.
public sealed partial class scnEditor
{
    public readonly List<LevelEventControl_Base> eventControls = [];
    public readonly List<LevelEventControl_Base> eventControls_sounds = [];
    public readonly List<LevelEventControl_Base> eventControls_actions = [];
    public readonly List<LevelEventControl_Base> eventControls_rooms = [];
    public readonly List<LevelEventControl_Base> eventControls_windows = [];
    public readonly List<List<LevelEventControl_Base>> eventControls_rows = [];
    public readonly List<List<LevelEventControl_Base>> eventControls_sprites = [];
    public List<LevelEventControl_Base> selectedControls = [];
    public List<LevelEvent_Base> clipboard = [];

    private readonly List<LevelEvent_Base> eventsToEncode = [];

    /// <summary>The level text of the blocks, rows, sprites, settings and palette, events in their sort order.</summary>
    public string EncodeData()
    {
        eventsToEncode.Clear();
        foreach (LevelEventControl_Base control in eventControls)
        {
            eventsToEncode.Add(control.levelEvent);
        }

        // A stable sort, so that events at one moment keep the order of their blocks.
        List<LevelEvent_Base> sorted = [.. eventsToEncode.OrderBy(levelEvent => levelEvent.sortOrder)];
        var data = new CVLevelData(levelSettings, rowsData, sorted, conditionals, spritesData, timeline?.EncodeBookmarks() ?? [],
            colorPalette);
        return data.Encode();
    }

    /// <summary>Replaces the open level by the one in the text. A text that is no level leaves the editor empty (false).</summary>
    public bool DecodeData(string text)
    {
        DeleteAllData();
        CVLevelData data;
        try
        {
            data = CVLevelData.FromText(text, onlyActiveEvents: false);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException or KeyNotFoundException or ArgumentException)
        {
            Log.Error("Error loading level:\n" + error.Message + "\n\n" + error.StackTrace + "\n\n" + text);
            ShowLevelLoadingError(LevelErrorName.LevelDataNull);
            return false;
        }

        if (data.errorName != LevelErrorName.None)
        {
            Log.Info(data.errorName.ToString());
            ShowLevelLoadingError(data.errorName);
            return false;
        }

        levelSettings = data.settings;
        conditionals = data.conditionals;
        colorPalette = data.colorPalette;
        Dictionary<int, int> rowPositions = [];
        foreach (LevelEvent_MakeRow row in data.rows)
        {
            rowPositions[row.row] = rowsData.Count;
            AddRow(row);
        }

        foreach (LevelEvent_MakeSprite sprite in data.sprites)
        {
            AddSprite(sprite);
        }

        foreach (LevelEvent_Base levelEvent in data.levelEvents)
        {
            if (levelEvent is LevelEvent_MakeRow or LevelEvent_MakeSprite)
            {
                continue;
            }

            // Rows are stored by number; the editor counts them by their place in its list.
            if (!levelEvent.isSpriteTabEvent && rowPositions.TryGetValue(levelEvent.row, out int position))
            {
                levelEvent.row = position;
            }

            Tab tab = levelEvent.defaultTab;
            if (tab == Tab.None)
            {
                Log.Warning($"LevelEvent {levelEvent.type} is not being handled by any TabSection.");
                continue;
            }

            CreateEventControl(levelEvent, tab, skipSaveState: true);
        }

        timeline?.DecodeBookmarks(data.bookmarks);
        timeline?.UpdateUI(updateControls: true);
        return true;
    }

    /// <summary>Empties the level; the palette, the global conditionals and the clips stay.</summary>
    public void DeleteAllData()
    {
        foreach (LevelEventControl_Base control in eventControls)
        {
            control.go.Destroy();
        }

        selectedControls.Clear();
        eventControls_sounds.Clear();
        eventControls_rows.Clear();
        rowsData.Clear();
        eventControls_actions.Clear();
        eventControls_rooms.Clear();
        eventControls_windows.Clear();
        eventControls_sprites.Clear();
        spritesData.Clear();
        eventControls.Clear();
        timeline?.ClearBookmarks();
        levelSettings = new CVLevelSettings(CVEditorConstants.CurrentVersion);
        conditionals = [];
        UpdateCustomCharactersCache();
        ClearStateCache();
    }

    /// <summary>Forgets the custom characters that no row uses any more.</summary>
    public void UpdateCustomCharactersCache()
    {
        HashSet<string> used = [.. rowsData.Where(row => row.character == Character.Custom).Select(row => row.customCharacterName ?? "")];
        foreach (string name in customCharacterData.Keys.Where(name => !used.Contains(name)).ToList())
        {
            customCharacterData.Remove(name);
        }
    }

    public void ClearStateCache() => theresChangesToSave = false;

    /// <summary>Shows a newly opened level from its start, as saved.</summary>
    public void ShowUIAsNewFile()
    {
        ClearStateCache();
        ShowTabSection(Tab.Song, animateTab: true, playSound: false);
        startBar = 0;
        lastSavedData = EncodeData();
    }

    /// <summary>A new level: one row, its song, a beat on the row and the dojo.</summary>
    public void LoadDefaultLevel()
    {
        changingState = 0;
        skipPreviewReloadUpdate = true;
        changingFile = true;
        AddRow(new LevelEvent_MakeRow());
        LevelEvent_Base[] events =
        [
            new LevelEvent_PlaySong(), new LevelEvent_AddClassicBeat { row = 0 }, new LevelEvent_SetTheme { preset = CVTheme.DojoTechno },
        ];
        foreach (LevelEvent_Base levelEvent in events)
        {
            levelEvent.bar = 1;
            levelEvent.beat = 1;
            levelEvent.OnCreate();
            CreateEventControl(levelEvent, levelEvent.defaultTab, skipSaveState: true);
        }

        ShowUIAsNewFile();
        changingFile = false;
    }

    /// <summary>Adds a row at the end of the list, with an empty list of blocks.</summary>
    public void AddRow(LevelEvent_MakeRow row)
    {
        rowsData.Add(row);
        eventControls_rows.Add([]);
    }

    public void AddSprite(LevelEvent_MakeSprite sprite)
    {
        spritesData.Add(sprite);
        eventControls_sprites.Add([]);
    }

    /// <summary>Says why a level could not be read, with the error's own text.</summary>
    public void ShowLevelLoadingError(LevelErrorName error) =>
        dialog.Show(CVString.Get("settingRequirement." + error), [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
}
