namespace Corvelle.Engine.Scenes;

/// <summary>The nodes that were loaded together and are unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The scaled time at which the scene was loaded.</summary>
    public double LoadTime { get; } = Clock.Time;

    internal List<Node> RootList { get; } = [];

    /// <summary>
    /// Where in the window the scene's own picture (<c>ScenePictures</c>) is shown, in pixels from the bottom left. The scene's overlays, and the
    /// canvases of its cameras that draw into the picture, hear the pointer only there; without it they hear nothing.
    /// </summary>
    public Rect? ScreenArea { get; set; }

    internal void Unload()
    {
        // Everything stops before anything is destroyed, and what the dying create on their way out goes too.
        foreach (Node root in RootList.ToArray())
            root.Active = false;
        while (RootList.Count > 0)
            RootList[0].DestroyNow();
        IsLoaded = false;
    }
}
