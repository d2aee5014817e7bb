namespace Corvelle;

public partial class scnEditor
{
    public static scnEditor? instance;

    public SoundSettingsPopup? soundSettingsPopup;
    public CVInk? inkEditor;
    public CVDialog dialog = new();


    public bool changingState;
    public bool savingState;
    public string openedFilePath = "";
    public string?[] colorPalette = [.. CVEditorConstants.defaultColorPalette];
    public List<LevelEvent_MakeRow> rowsData = [];
    public CVInspectorPanelManager? inspectorPanelManager;

    public readonly Dictionary<string, CustomAnimationData> customCharacterData = [];

    public string cvlevelText = "";

    public bool scrubbing, playAsSoonItReloads, xmasSeason, userIsEditingAnInputField;

    public CVLevelSettings levelSettings;

    public TextureImage? gameView;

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
