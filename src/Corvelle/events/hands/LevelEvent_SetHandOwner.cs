/*
 * Holds a choice of hand and character, and on its beat sets the matching arms to that character
 * in each of the event's rooms.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Events;

/// <summary>Makes a hand that of a character, or the player's own again.</summary>
[LevelEventInfo(roomsUsage: RoomsUsage.ManyRoomsAndOnTop)]
public sealed class LevelEvent_SetHandOwner : LevelEvent_Base
{
    [JsonProperty, Hand]
    public Hand hand { get; set; } = Hand.Right;

    /// <summary>
    /// The picker lists these four characters, and a new event starts with Player.
    /// </summary>
    [JsonProperty, CharacterPicker([Character.Player, Character.Zud, Character.Veduz, Character.Doruv], multiline: true)]
    public Character character { get; set; } = Character.Player;

    public override void Run() => RunOnBeat(() =>
    {
        foreach (CVArm arm in rooms.SelectMany(index => game.GetHandControllerFromInt(index).ArmsOf(hand)))
            arm.SetToCharacter(character);
    });

    /// <summary>
    /// Two lines, the hand above the character.
    /// </summary>
    public override string GetTooltipText() => $"{CVString.GetEnumValue(hand)}\n{CVString.GetEnumValue(character)}";
}
