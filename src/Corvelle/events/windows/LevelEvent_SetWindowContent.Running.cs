/*
 * Applies the content and camera settings of one window on the event's beat. Each setting is
 * nullable, and a null one is skipped, so an event can change the zoom and leave the rest as it
 * stands.
 */
using Corvelle.Stages;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetWindowContent
{
    public override void Run()
    {
        if (WindowEvents.Dancing)
            RunOwnWorkOnBeat(static e => ((LevelEvent_SetWindowContent)e).ShowContent());
    }

    private void ShowContent()
    {
        if (game.windowChoreographer is not { } choreographer || WindowEvents.Dancer(y) is not { } dancer)
            return;

        // roomIndex counts only in Room mode; any other mode sends CVRoom.OnTop.
        if (contentMode is { } mode)
            choreographer.SetWindowContentToRoom(y, mode == WindowContentMode.Room ? roomIndex : CVRoom.OnTop);
        // One length in seconds serves all three camera moves, so they end together.
        float seconds = WindowEvents.Seconds(this, duration);
        if (position is { } place)
            dancer.SetCamPosition(place, seconds, ease);
        if (angle is { } degrees)
            dancer.SetCamAngle(degrees, seconds, ease);
        if (zoom is { } percent)
            dancer.SetCamZoom(percent, seconds, ease);
    }
}
