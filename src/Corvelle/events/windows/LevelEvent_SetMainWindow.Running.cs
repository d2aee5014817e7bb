/*
 * On the beat, turns the interface on in the window whose index equals y and off in the others;
 * with no choreographer the loop runs over an empty list.
 */
using Corvelle.WindowDance;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetMainWindow
{
    public override void Run() => RunOnBeat(() =>
    {
        foreach (WindowDancer dancer in game.windowChoreographer?.dancers ?? [])
            dancer.window.shouldRenderUI = dancer.window.index == y;
    });
}
