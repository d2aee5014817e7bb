/*
 * Hands both flip values to each camera room on the beat, so false is applied as well as true.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_FlipScreen
{
    public override void Run() => RunOnBeat(() =>
    {
        foreach (int index in RoomsWithCameras())
        {
            CVBase.Vfx.SetFlipScreenX(flip[0], index);
            CVBase.Vfx.SetFlipScreenY(flip[1], index);
        }
    });
}
