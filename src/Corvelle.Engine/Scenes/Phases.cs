namespace Corvelle.Engine.Scenes;

/// <summary>The steps of a frame that a component can take part in.</summary>
[Flags]
internal enum Phases
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    AfterRender = 8,
}
