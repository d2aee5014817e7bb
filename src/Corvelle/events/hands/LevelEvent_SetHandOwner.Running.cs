/*
 * On its beat, gives the chosen arms in each room the chosen character.
 */
using Corvelle.Gameplay;

namespace Corvelle.Events;

public sealed partial class LevelEvent_SetHandOwner
{
    public override void Run() => RunOnBeat(() =>
    {
        foreach (CVArm arm in rooms.SelectMany(index => game.GetHandControllerFromInt(index).ArmsOf(hand)))
            arm.SetToCharacter(character);
    });
}
