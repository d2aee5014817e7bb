/*
 * On its beat, sets the next bar, by offset or by number, then the play style.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_SetPlayStyle
{
    public override void Run() => RunOnBeat(() =>
    {
        if (Relative)
            level.SetNextBarRelative(NextBar);
        else
            level.SetNextBar(NextBar);
        conductor.SetPlayStyle(playStyle);
    });
}
