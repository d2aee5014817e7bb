namespace Corvelle.Engine.Scenes;

/// <summary>The nodes that were loaded together and are unloaded together.</summary>
public sealed partial class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The scaled time at which the scene was loaded.</summary>
    public double LoadTime { get; } = Clock.Time;

    internal List<Node> RootList { get; } = [];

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
