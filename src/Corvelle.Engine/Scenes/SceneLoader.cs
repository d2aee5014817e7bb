namespace Corvelle.Engine.Scenes;

/// <summary>Knows the scenes by name, loads and unloads them between frames, and searches those that are loaded.</summary>
public static class SceneLoader
{
    private static readonly Dictionary<string, Action> Builders = new(StringComparer.Ordinal);
    private static readonly List<Scene> LoadedScenes = [new Scene("")];
    private static readonly Queue<Action> Requests = [];
    private static string? nextScene;

    /// <summary>The scene that new root nodes join, unless a component of another scene is running.</summary>
    public static Scene Active { get; set; } = LoadedScenes[0];

    /// <summary>
    /// The scene of the component or routine that the frame is running, so that what it makes at the root belongs to its
    /// own scene even while a scene loaded beside it is the active one; null between them.
    /// </summary>
    internal static Scene? Running { get; set; }

    /// <summary>Where a root made now goes: the running component's scene while it is loaded, else the active one.</summary>
    public static Scene ForNewRoots => Running is { IsLoaded: true } running ? running : Active;

    /// <summary>The first active node of that name in one scene.</summary>
    public static Node? Find(string name, Scene scene) =>
        scene.Roots.ToList().SelectMany(root => root.Subtree(includeInactive: false)).FirstOrDefault(node => node.Name == name);

    /// <summary>The scene of the nodes that outlive all others.</summary>
    public static Scene Persistent { get; } = new("Persistent");

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    public static IEnumerable<string> RegisteredNames => Builders.Keys;

    /// <summary>Whether a scene will be loaded or unloaded at the start of the next frame.</summary>
    public static bool IsChanging => nextScene is not null || Requests.Count > 0;

    /// <summary>Raised once a scene is built, before its components start.</summary>
    public static event Action<Scene>? SceneLoaded;

    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Raised when every scene has gone and the next is about to be built, so that caches can let go.</summary>
    public static event Action? AllScenesReplaced;

    /// <summary>Raised just after <see cref="AllScenesReplaced"/>, with the name of the scene about to be built.</summary>
    public static event Action<string>? AllScenesReplacedBy;

    /// <summary>Names a scene. Loading it calls <paramref name="build"/>, which makes its nodes.</summary>
    public static void Register(string name, Action build) => Builders[name] = build;

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    /// <summary>Replaces all loaded scenes at the start of the next frame. Of several requests the last wins.</summary>
    public static void Load(string name) => nextScene = Checked(name);

    /// <summary>
    /// Adds a scene to the loaded ones at the start of the next frame. It becomes the active one, unless
    /// <paramref name="keepActive"/> asks that the scene active at that moment stays so, so that the roots its owner makes
    /// later do not join the newcomer and die with it.
    /// </summary>
    public static SceneRequest LoadBeside(string name, bool keepActive = false)
    {
        Checked(name);
        var request = new SceneRequest();
        Requests.Enqueue(() =>
        {
            Scene wasActive = Active;
            request.Scene = Build(name);
            if (keepActive && wasActive.IsLoaded)
                Active = wasActive;
            request.IsDone = true;
        });
        return request;
    }

    /// <summary>Destroys a scene that was loaded beside another, at the start of the next frame.</summary>
    public static SceneRequest Unload(Scene scene)
    {
        var request = new SceneRequest { Scene = scene };
        Requests.Enqueue(() =>
        {
            if (LoadedScenes.Count > 1)
                UnloadNow(scene);
            request.IsDone = true;
        });
        return request;
    }

    /// <summary>The first active node of that name.</summary>
    public static Node? Find(string name) => AllNodes(includeInactive: false).FirstOrDefault(node => node.Name == name);

    public static List<Node> FindTagged(string tag) => [.. AllNodes(includeInactive: false).Where(node => node.Tag == tag)];

    /// <summary>The first such component on an active node.</summary>
    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. AllNodes(includeInactive).SelectMany(node => node.Components).OfType<T>()];

    public static IEnumerable<Node> AllNodes(bool includeInactive) =>
        LoadedScenes.Append(Persistent).SelectMany(scene => scene.Roots).ToList().SelectMany(root => root.Subtree(includeInactive));

    internal static void ApplyRequests()
    {
        for (int waiting = Requests.Count; waiting > 0; waiting--)
            Requests.Dequeue()();

        if (nextScene is not { } name)
            return;

        nextScene = null;
        UnloadAll();
        AllScenesReplaced?.Invoke();
        AllScenesReplacedBy?.Invoke(name);
        Build(name);
    }

    internal static void UnloadEverything()
    {
        UnloadAll();
        Active = Persistent;
        Persistent.Unload();
    }

    private static string Checked(string name) =>
        IsRegistered(name) ? name : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));

    private static Scene Build(string name)
    {
        var scene = new Scene(name);
        LoadedScenes.Add(scene);
        Active = scene;
        Log.Guard(Builders[name]);
        Log.Guard(() => SceneLoaded?.Invoke(scene));
        return scene;
    }

    private static void UnloadAll()
    {
        while (LoadedScenes.Count > 0)
            UnloadNow(LoadedScenes[^1]);
    }

    private static void UnloadNow(Scene scene)
    {
        if (!scene.IsLoaded)
            return;

        Scene wasActive = Active;
        Active = scene;
        scene.Unload();
        Routines.EndOrphaned();
        Lifecycle.ForgetDestroyed();
        LoadedScenes.Remove(scene);
        Active = wasActive.IsLoaded ? wasActive : LoadedScenes.LastOrDefault(Persistent);
        Log.Guard(() => SceneUnloaded?.Invoke(scene));
    }
}
