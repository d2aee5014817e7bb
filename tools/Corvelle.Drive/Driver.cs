using Corvelle.Core;

namespace Corvelle.Drive;

/// <summary>The real game on a stepped host.</summary>
public partial class Driver(string dataFolder, SteppingOptions? options = null) : SteppedHost(options)
{
    /// <summary>The persistent data folder, which also holds the custom levels and characters.</summary>
    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    public string SceneName => SceneLoader.Active.Name;

    /// <summary>Starts the game as it starts for a player, and runs its first frame.</summary>
    public void Launch()
    {
        StartEngine();
        CVStartup.Launch();
        Step();
    }

    /// <summary>Starts the game's services, for work that needs no scene.</summary>
    public void LaunchWithoutScene()
    {
        StartEngine();
        CVStartup.Setup();
    }

    /// <summary>Goes to a scene and runs its first frame.</summary>
    public void GoTo(string scene)
    {
        scnBase.GoToScene(scene);
        Step();
    }

    public bool IsUp(string scene) => SceneLoader.Loaded.Any(loaded => loaded.Name == scene);

    /// <summary>Runs the lines of a driver script.</summary>
    public void Run(string script, TextWriter? output = null) =>
        new Script(this, output ?? TextWriter.Null).Run(new StringReader(script));

    /// <summary>What the "state" command prints.</summary>
    public Dictionary<string, object?> State()
    {
        var state = new Dictionary<string, object?>
        {
            ["scene"] = SceneName,
            ["audioTime"] = AudioTime,
            ["texts"] = VisibleTexts.All(),
        };
        DescribeSong(state);
        DescribeLevel(state, ShownRank);
        return state;
    }

    private void StartEngine()
    {
        Directory.CreateDirectory(DataFolder);
        CVPluginsUtils.DataPath = DataFolder;
        App.Start(this, Options.Arguments);
    }
}
