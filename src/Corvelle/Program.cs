using System.Globalization;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Corvelle;
using Corvelle.Engine.Backends;
using CVConstants = Corvelle.Core.CVConstants;
using CVPluginsUtils = Corvelle.Core.CVPluginsUtils;
using CVStartup = Corvelle.Core.CVStartup;
using LogFile = Corvelle.Core.LogFile;
using StartupProfile = Corvelle.Core.StartupProfile;
using SystemLanguage = Corvelle.Core.SystemLanguage;

// The system's language tables and the index of the built-in content take several milliseconds each, and the window longer
// to open: the tables load and the index is made on another core meanwhile, along with the culture that the start-up sets.
// The player's language is read from the tables once the window is there; the first to ask for content waits for the index.
var systemLanguage = SystemLanguage.Current;
ExceptionDispatchInfo? languageFailure = null;
var startupTables = new Thread(() =>
{
    try
    {
        systemLanguage = SystemLanguage.Of(CultureInfo.CurrentUICulture);
    }
    catch (Exception failure)
    {
        languageFailure = ExceptionDispatchInfo.Capture(failure);
    }

    // The rest is only made ahead: whatever fails here fails again, and is reported as ever, where the start-up asks for it.
    try
    {
        _ = CultureInfo.GetCultureInfo(CVStartup.Culture).NumberFormat;
        // The scenes' loader first, which the index hooks into, so that neither thread waits on the other while each is made.
        _ = SceneLoader.Loaded;
        _ = AssetStore.ContentFolder;
    }
    catch (Exception)
    {
    }
})
{ IsBackground = true, Name = "Start-up tables" };
startupTables.Start();

// What follows needs no window and, made for the first time, keeps the runtime busy for some milliseconds, so it is done on
// another thread while this one opens the window, which is mostly a wait for the graphics driver to load. Nothing logs
// before it is done, and nothing on this thread asks for the data folder, which it sets first, before then.
bool askedToQuit = false;
PosixSignalRegistration? terminate = null, interrupt = null;
LogFile? log = null;
try
{
    return DesktopHost.Run(CVConstants.data.titleName, args, () =>
    {
        startupTables.Join();
        languageFailure?.Throw();
        SystemLanguage.Current = systemLanguage;
        StartupProfile.SaveAfterFirstFrames();
        CVStartup.Launch();
    }, alongsideTheWindow: () =>
    {
        CVPluginsUtils.DataPath = CVPluginsUtils.UserDataFolder;
        StartupProfile.Begin(CVPluginsUtils.DataPath);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitAndSave);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitAndSave);
        log = new LogFile(Console.Error);
        // Where the player was is the first thing an error report needs.
        SceneLoader.SceneLoaded += scene => Log.Info($"Scene: {scene.Name}");
        CVStartup.RegisterScenesAndTemplates();
        // Code that the runtime compiles at its first call rather than taking it from the build, which the first frame's
        // sprite sheets and the settings call: compiled here, it is ready when they come.
        using (System.Text.Json.JsonDocument.Parse("{\"frames\":[1]}"))
        {
        }

        _ = Enum.TryParse("English", ignoreCase: true, out Corvelle.Core.Language _);
    });
}
finally
{
    log?.Dispose();
    interrupt?.Dispose();
    terminate?.Dispose();
}

// Logging out or Ctrl+C quits as closing the window does, so that the game saves. A second signal ends it at once.
void QuitAndSave(PosixSignalContext signal)
{
    signal.Cancel = !askedToQuit;
    askedToQuit = true;
    App.Quit();
}
