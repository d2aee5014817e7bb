/*
 * Changes the expression of a row's character on the beat, and copies it to shadow rows if the
 * level asks for that. With replace set, ReplaceOn first swaps the clip in the character's slot,
 * and Apply plays it only if the old clip was showing.
 */
using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Events;

public sealed partial class LevelEvent_PlayExpression
{
    public static bool CompareWithCurrentExpression(scrChar character, string name) =>
        character.IsCurrentExpression(name, disableOverride: true);

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_PlayExpression)e).Apply());

    private void Apply()
    {
        // Leaves when there are no rows, because Math.Clamp throws if its upper bound, here -1, is
        // below the lower one.
        if (level.data is not { rows.Count: > 0 and int records })
            return;

        // Stored back, since PlayOnShadowRows compares with row later: row 7 of 4 becomes 3.
        row = Math.Clamp(row, 0, records - 1);
        if (RowEvents.Find(this, row)?.character is not { } character || (replace && !ReplaceOn(character)))
            return;

        if (character.character == Character.Boy && expression == "whaat")
            expression = "surprised";

        PlayOn(character);
        if (level.shadowRowsCopyExpressions)
            PlayOnShadowRows();
    }

    /// <summary>Puts the expression in the place of a standard one, and tells whether that one is showing.</summary>
    private bool ReplaceOn(scrChar character)
    {
        // A ref into the character's own slot, so the assignment below changes the character and
        // not a copy.
        ref string clip = ref character.AnimName(targetExpression);
        // Must come before the slot is overwritten, or the new name would be compared instead of
        // the old one.
        bool isShowing = CompareWithCurrentExpression(character, clip);
        clip = expression;
        return isShowing;
    }

    private void PlayOn(scrChar character) => character.PlayExpression(expression, disableOverride: true, alreadyPrefixed: true);

    private void PlayOnShadowRows()
    {
        if (game.shadowRowStyle == ShadowRowStyle.HostToShadowIf2P)
            Log.Error("Can't use this shadow row style here!");

        foreach (Row other in game.rows)
        {
            if (other.id != row && other.shadowOrHostID == row && other.ent is { } ent)
                PlayOn(ent.character);
        }
    }
}
