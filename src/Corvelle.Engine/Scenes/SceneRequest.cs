namespace Corvelle.Engine.Scenes;

/// <summary>A load or unload asked for now and carried out at the start of a later frame.</summary>
public sealed class SceneRequest
{
    internal SceneRequest() { }

    /// <summary>The request has been carried out.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>The scene that was loaded, once done; for an unload, the scene that went.</summary>
    public Scene? Scene { get; internal set; }
}
