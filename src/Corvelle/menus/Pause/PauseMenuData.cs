using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// What the pause and settings menus can show: every item and every page, declared once and shared by all menus.
/// A page's list leaves out what this platform, this product or this machine cannot offer.
/// </summary>
public sealed partial class PauseMenuData
{
    public const string EditorProductName = "Corvelle Editor";

    public PauseMenuContentData[] contents = [];
    public PauseMenuModeData[] modes = [];
    public Dictionary<PauseContentName, PauseMenuContentData> pauseContentsDict = [];
    public Dictionary<PauseModeName, PauseMenuModeData> pauseModesDict = [];
    public bool isInitialized;

    /// <summary>The name this build was made under; the editor's own build leaves out what only the game offers.</summary>
    public static string ProductName { get; set; } = CVConstants.data.titleName;

    /// <summary>Builds the lookups once; later calls return at once. Two declarations of one name are a fault of the data.</summary>
    public void Initialize()
    {
        if (isInitialized)
        {
            return;
        }

        pauseContentsDict = [];
        foreach (PauseMenuContentData content in contents)
        {
            pauseContentsDict.Add(content.name, content);
        }

        pauseModesDict = [];
        foreach (PauseMenuModeData mode in modes)
        {
            pauseModesDict.Add(mode.name, mode);
        }

        isInitialized = true;
    }

    /// <summary>A new list of the page's items in order, which the caller may change; null when there is no such page.</summary>
    public List<PauseMenuContentData>? GetModeContents(PauseModeName modeName)
    {
        if (GetModeByName(modeName) is not { } mode)
        {
            return null;
        }

        List<PauseMenuContentData> list = [];
        foreach (PauseContentName name in mode.contentNames)
        {
            if (pauseContentsDict.TryGetValue(name, out PauseMenuContentData? content) && IsListed(name))
            {
                list.Add(content);
            }
        }

        return list;
    }

    public PauseMenuModeData? GetModeByName(PauseModeName modeName)
    {
        if (pauseModesDict.TryGetValue(modeName, out PauseMenuModeData? mode))
        {
            return mode;
        }

        Log.Error("No Pause Mode exists with the name: " + modeName);
        return null;
    }

    /// <summary>Whether this build and machine offer the item at all.</summary>
    public static bool IsListed(PauseContentName name)
    {
        switch (name)
        {
            case PauseContentName.BackgroundDimming:
                return false;
            case PauseContentName.NarrationSettings or PauseContentName.NarrationDelayed or PauseContentName.RowInfoCuesGlossary:
                return Narration.IsAvailable;
            case PauseContentName.Voices or PauseContentName.ResetCalibrationDialogue or PauseContentName.ReenterFirstTimeSetup:
                return ProductName != EditorProductName;
            case PauseContentName.ForceSAPINarration when !scnBase.isWindows:
                CVBaseDllDummy.printem("Hiding SAPI option for non-Windows system");
                return false;
            case PauseContentName.SpeechRate or PauseContentName.SpeechVolume when !(scnBase.isMac || scnBase.isLinux):
                CVBaseDllDummy.printem("Hiding Speech Rate and Volume settings for non-Mac, non-Linux system.");
                return false;
            default:
                return true;
        }
    }
}
