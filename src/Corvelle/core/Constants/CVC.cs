
namespace Corvelle.Core;

/// <summary>The switches of the running configuration.</summary>
public static class CVC
{
    public static bool pauseEditorAtTheEndOfThisFrame;

    public static CVConstants data => CVConstants.data;

    /// <summary>The game runs as an exhibition kiosk.</summary>
    public static bool booth { get => data.booth; set => data.booth = value; }

    /// <summary>Whether this build can move windows with the music.</summary>
    public static bool windowDance => scnBase.isDesktop;

    public static bool retrieveEnglishOnly { get => data.retrieveEnglishOnly; set => data.retrieveEnglishOnly = value; }

    public static bool retrieveKoreanOnly { get => data.retrieveKoreanOnly; set => data.retrieveKoreanOnly = value; }

    public static bool retrieveChineseOnly { get => data.retrieveChineseOnly; set => data.retrieveChineseOnly = value; }

    public static bool compileOnlyLastImportedInk
    {
        get => data.compileOnlyLastImportedInk;
        set => data.compileOnlyLastImportedInk = value;
    }

    /// <summary>The movement that applies: the editor has a setting of its own, and a phone has no windows to move.</summary>
    public static WindowMovement windowMovement
    {
        get => DebugSettings.instance.WindowMovement switch
        {
            _ when CVBase.editorMode => Persistence.GetLevelEditorWindowMovement(),
            not WindowMovement.Off when scnBase.isMobile => WindowMovement.Simulate,
            var chosen => chosen,
        };
        set => DebugSettings.instance.WindowMovement = value;
    }

    /// <summary>Applies and saves the player's choice.</summary>
    public static void UpdateWindowMovement(WindowMovement wm)
    {
        windowMovement = wm;
        Persistence.SetWindowMovement(windowMovement);
        CVBase.platformHelper.ResetWindowStageValues();
        Persistence.generalPrefs.TrySave();
    }
}
