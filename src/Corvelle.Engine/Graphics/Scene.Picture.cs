using Corvelle.Engine.Graphics;

namespace Corvelle.Engine.Scenes;

/// <summary>Where a scene's pictures go: a part of the scene that stands with the drawing, which it names.</summary>
public sealed partial class Scene
{
    /// <summary>
    /// What the scene's cameras without a target draw into, and what its overlays are laid over; the screen when null. A
    /// scene shown inside another's interface draws here, so that none of it lands on the other's screen.
    /// </summary>
    public RenderTexture? Picture { get; set; }

    /// <summary>
    /// Where in the window the <see cref="Picture"/> is shown, in pixels from the bottom left. The scene's overlays, and the
    /// canvases of its cameras that draw into the picture, hear the pointer only there; without it they hear nothing.
    /// </summary>
    public Rect? ScreenArea { get; set; }
}
