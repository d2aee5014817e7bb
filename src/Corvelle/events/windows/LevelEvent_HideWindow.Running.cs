/*
 * Applies visibility, transparency and frame on the beat to the dancer of the event's lane, if
 * there is one.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_HideWindow
{
    public override void Run() => RunOnBeat(() =>
    {
        if (WindowEvents.Dancer(y) is not { } dancer)
            return;

        dancer.SetVisible(show);
        if (transparent is { } isTransparent)
            dancer.window.SetTransparent(isTransparent);
        if (frameless is { } isFrameless)
            dancer.window.SetFrameless(isFrameless);
    });
}
