using System.Globalization;
using Corvelle.Application;
using Corvelle.CustomLevels;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Core;

// The start-up itself, which registers the scenes and sets up the services of the other areas.
public static partial class CVStartup
{
    /// <summary>The culture that the game's own numbers and dates are written in, whatever the system's language.</summary>
    public const string Culture = "en-US";

    /// <summary>What a host calls once the engine has started: sets everything up and asks for the first scene.</summary>
    public static void Launch()
    {
        RaiseErrorScreenOnExceptions();
        scnBase.services = SceneServices.instance;
        // The table of level errors is made when a level is first checked, not before the first picture.
        LevelValidation.requiredErrors = () => LevelErrorContainer.Default.GetErrorsToCheck();
        RegisterScenesAndTemplates();
        firstScene = GameScenes.First ?? "";
        Log.Guard(Setup);
        if (firstScene != "")
        {
            SceneLoader.Load(firstScene);
        }
    }

    /// <summary>
    /// Registers the scenes and the templates by name, which needs neither the engine nor a window. <see cref="Launch"/> does
    /// it; a host may also have it done on another thread while the window opens, where the first delegate to each builder
    /// loads that builder's types, some milliseconds in all, so that it costs <see cref="Launch"/> little.
    /// </summary>
    public static void RegisterScenesAndTemplates()
    {
        GameScenes.Register();
        EnvironmentTemplates.Register();
        EffectProps.Register();
        CVCredits.RegisterTemplate();
    }

    /// <summary>Runs once, after the engine has started. A step that throws ends the sequence.</summary>
    public static void Setup()
    {
        if (hasInitialized)
        {
            return;
        }

        hasInitialized = true;
        Step("SetDebugMode", SetDebugMode);
        Step("DeterminePlatform", DeterminePlatform);
        Step("DetermineAppLocation", DetermineAppLocation);
        Step("SetBuildDateAndCommit", SetBuildDateAndCommit);
        Step("Instantiating Gamepads", CVInputCaller.Create);
        Step("Instantiating Narration");
        // The levels' metadata is read where it is first asked for, by the saves' ranks or the level select.
        Step("LoadLevelMetadata");
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(Culture);
        Step("Persistence.Load", LoadSettings);
        Step("LoadNarration", () => Narration.LoadNarration());
        Step("LoadPlatformHelpers", PlatformHelper.Install);
        Step("SetupApplicationSettings", SetupApplicationSettings);
        Step("SetupSystems", SetupSystems);
        Step("PrewarmShaders");
        Step("DeleteTempUnzippingFolder", () => DeleteTempUnzippingFolder());
        Step("LoadRichPresence", CVRichPresence.Load);
        Step("SetupFileURLHandler");
        Step("LoadSavedVolumes", scrGameManager.LoadSavedVolumes);
        // The rows' markers are gathered when the first row or picker asks for them.
        Step("LoadRowMarkers");
        Step("InitResolution", InitResolution);
        Step("PopulateExpressionGroupDictionary", PopulateExpressionGroupDictionary);
        // The editor's tables and the events' descriptions are read where they are first asked for.
        Step("LoadLevelEditorProperties");
        Step("LoadCharacters", LoadBaseCharacters);
        StageLayers.Define();
        StartupLog("<color=green>CVStartup done!</color>");
    }

    /// <summary>Removes what earlier runs unpacked. The task ends when it is gone; nothing needs to wait for it.</summary>
    internal static Task DeleteTempUnzippingFolder()
    {
        // It gets another name first, so that a package unpacked from now on is out of the deletion's reach.
        string folder = LevelValidation.TempLevelsFolder;
        string discarded = folder + ".discarded";
        try
        {
            if (CVDirectory.Exists(folder))
            {
                CVDirectory.CreateDirectory(discarded);
                Directory.Move(folder, CVUtils.GetAvailableDirectoryName(Path.Join(discarded, "Temp")));
            }

            CVUtils.SetDirectoryAttributes(discarded);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            WarnOfLeftovers();
        }

        return !CVDirectory.Exists(discarded) ? Task.CompletedTask : Task.Run(async () =>
        {
            if (await CVUtils.TryDeleteDirectory(discarded) != "")
            {
                WarnOfLeftovers();
            }
        });

        static void WarnOfLeftovers() => Log.Warning("Error deleting temps folder");
    }

    private static void Step(string name, Action? work = null)
    {
        StartupLog(name);
        work?.Invoke();
    }

    // Not tied to the compiler's configuration: a build from source is what most players run.
    private static void SetDebugMode() => DebugSettings.instance.Debug = App.Arguments.Contains("--debug");

    private static void DeterminePlatform()
    {
        CVBase.platform = OperatingSystem.IsMacOS() ? Platform.Mac
            : OperatingSystem.IsAndroid() ? Platform.Android
            : OperatingSystem.IsIOS() ? Platform.iOS
            : OperatingSystem.IsBrowser() ? Platform.WebGL
            : OperatingSystem.IsLinux() ? Platform.Linux
            : Platform.Windows;
        StartupLog("Setting platform to " + CVBase.platform + ".");
    }

    private static void DetermineAppLocation()
    {
        StartupLog("Platform: " + CVBase.platform);
        CVBase.appIsInSteamLibrary =
            new DirectoryInfo(CVPluginsUtils.InstallFolder).Parent is { Name: "common", Parent.Name: "steamapps" };
        StartupLog("isInSteamLibrary: " + CVBase.appIsInSteamLibrary);
    }

    private static void SetBuildDateAndCommit()
    {
        string date = AssetStore.TryText("buildDate")?.Trim() ?? "";
        string commit = AssetStore.TryText("buildCommit")?.Trim() ?? "";
        Releases.buildDate = date != "" ? date : Releases.buildDate;
        Releases.buildCommit = commit != "" ? commit : Releases.buildCommit;
        StartupLog(VersionLine(Releases.releaseNumber, date, commit));
    }

    private static void LoadSettings()
    {
        Persistence.Load();
        App.Quitting += () => Persistence.TrySaveAll();
        GC.showAbsoluteOffsets = Persistence.GetFrameOffsets();
        GC.d_showMarginsNumerically = Persistence.GetErrorMargins();
        DebugSettings.instance.InstantDialogue = Persistence.GetInstantDialogue();
        DebugSettings.instance.VeduzStays = Persistence.GetVeduzEnding();
        ChooseWindowMovement();
    }

    private static void ChooseWindowMovement()
    {
        if (Persistence.GetWindowMovement() == WindowMovement.Full && !Persistence.GetOBSFirstDetected() && CVUtils.IsOBSActive())
        {
            StartupLog("OBS detected for the first time, setting window dance movement to one screen");
            Persistence.SetWindowMovement(WindowMovement.OneScreen);
            Persistence.generalPrefs.Set(Persistence.OBSFirstDetectedKey, true);
            Persistence.generalPrefs.TrySave();
        }

        WindowMovement stored = Persistence.GetWindowMovement();
        CVC.windowMovement =
            PauseMenuContentData.WindowMovements.Contains(stored) ? stored : PauseMenuContentData.WindowMovements[0];
    }

    /// <summary>The window opens as the player last chose; a console always shows full HD.</summary>
    private static void InitResolution()
    {
        if (scnBase.isXbox)
            scrVfxControl.SetResolution(1920, 1080, ScreenMode.FullScreenWindow);
        else
            scrVfxControl.RestoreChosenScreen();
    }

    private static void SetupApplicationSettings()
    {
        App.RunsInBackground = true;
        Screen.TargetFrameRate = DebugSettings.NormalFrameRate;
        StartupLog($"Framerate set to {Screen.TargetFrameRate}fps");
        Screen.VSync = scnBase.isXbox || Persistence.GetVSync();
        Screen.StaysAwake = true;
        Clock.Scale = 1;
        LEDSign.showMarginError = false;
        scnGame.pauseBlocked = false;
    }

    private static void SetupSystems()
    {
        CVString.Setup();
        CVInput.Setup();
        CVCalibration.Setup();
        FileDragAndDrop.Install();
    }
}
