namespace Corvelle;

public partial class scnEditor
{
    public static scnEditor? instance;

    /// <summary>The level file that the editor opens when it starts, set by the custom level select.</summary>
    public static string customLevelPath = "";

    /// <summary>Leaving the editor returns to the custom level select.</summary>
    public static bool cameFromCustomLevelSelect;

    public SoundSettingsPopup? soundSettingsPopup;
    public CVInk? inkEditor;
    public CVDialog dialog = new();


    public bool changingState;
    public bool savingState;
    public string openedFilePath = "";

    /// <summary>The bar that play-testing starts from.</summary>
    public int startBar = 1;
    public string?[] colorPalette = [.. CVEditorConstants.defaultColorPalette];
    public List<LevelEvent_MakeRow> rowsData = [];
    public CVInspectorPanelManager? inspectorPanelManager;

    public readonly Dictionary<string, CustomAnimationData> customCharacterData = [];

    public string cvlevelText = "";

    public bool scrubbing, playAsSoonItReloads, xmasSeason, userIsEditingAnInputField;

    public CVLevelSettings levelSettings;

    public TextureImage? gameView;

    /// <summary>The simulated windows of the preview tint their frames with the colours of their lanes.</summary>
    public bool coloredWindows;

    /// <summary>The width over the height of the desktop on which the preview simulates a window dance.</summary>
    public float currentWindowDanceRatio = 16f / 9;

    /// <summary>Whether comments marked to be shown appear while the level is tried out.</summary>
    public bool commentPlaybackEnabled => Persistence.GetCommentPlaybackEnabled();

    /// <summary>Shows a comment in the comment panel while the level is tried out.</summary>
    public void ShowComment(string title, string text, string position, CommentColors colors)
    {
    }

    /// <summary>Shows the rows as they are now, after a script has changed them.</summary>
    public void RefreshRowsTab()
    {
    }

    public void ShowLevelLoadingError(LevelErrorName error)
    {
    }

    public void OnBeat()
    {
    }

    public Timeline? timeline;

    public LevelEventControl_Base CreateEventControl(LevelEvent_Base levelEvent, Tab tab) => new();

    public void DeleteEventControl(LevelEventControl_Base control, bool selectControlToTheLeft, bool sound)
    {
    }

    public void SetLevelEventControlType(LevelEventType type, bool copyRow)
    {
    }

    public readonly List<LevelEventControl_Base> eventControls = [];

    public void DeleteEventControlsFromList(List<LevelEventControl_Base> controls)
    {
    }
}
