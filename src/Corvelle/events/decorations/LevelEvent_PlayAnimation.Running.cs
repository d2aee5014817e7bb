/*
 * On its beat, plays the chosen clip if the decoration is found.
 */
namespace Corvelle.Events;

public sealed partial class LevelEvent_PlayAnimation
{
    public override void Run() => RunOnBeat(() => FindDecoration("PlayAnimation R")?.PlayExpression(expression));
}
