using Corvelle.WindowDance;

namespace Corvelle.Gameplay;

/// <summary>Draws what lies over the picture in each window of a window dance.</summary>
public sealed class WindowCamera : DanceCamera
{
    protected override void LayOutFor(Window window) => Vfx.oneshotSpotlights?.Layout(window.index);
}
