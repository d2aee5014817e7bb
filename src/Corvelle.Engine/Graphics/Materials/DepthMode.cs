namespace Corvelle.Engine.Graphics;

/// <summary>How a material uses the depth buffer. Flat things need none: the order of drawing decides what is in front.</summary>
public enum DepthMode
{
    Off,

    /// <summary>Hidden behind solid things, but hides nothing itself.</summary>
    Test,

    Solid,
}
