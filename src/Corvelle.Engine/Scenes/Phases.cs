namespace Corvelle.Engine.Scenes;

/// <summary>The steps of a frame that a component can take part in.</summary>
/// <remarks>A byte, as every component keeps one: a long level's timeline has hundreds of thousands of components.</remarks>
[Flags]
internal enum Phases : byte
{
    None = 0,
    Start = 1,
    Update = 2,
    LateUpdate = 4,
    AfterRender = 8,
}
