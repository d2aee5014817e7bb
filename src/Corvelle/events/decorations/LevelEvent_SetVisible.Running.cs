/*
 * On its beat, makes the decoration's node active or inactive, if found.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_SetVisible
{
    public override void Run() => RunOnBeat(() => FindDecoration("SetVisible")?.Node.Active = visible);
}
