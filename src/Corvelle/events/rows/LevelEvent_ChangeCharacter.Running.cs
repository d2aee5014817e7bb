/*
 * Swaps a row's character on the beat. Prepare loads a custom one beforehand, so that Apply only
 * has to choose between the custom name and the built-in character.
 */
using Corvelle.Core;

namespace Corvelle.Events;

public sealed partial class LevelEvent_ChangeCharacter
{
    public override IEnumerable<Wait> Prepare()
    {
        if (customCharacter is { Length: > 0 })
            LevelEvent_MakeRow.UpdateCustomCharacter(customCharacter, justReturnErrors: false, useEditorData: false);

        prepared = true;
        yield return Wait.NextFrame;
    }

    public override void Run() => RunOwnWorkOnBeat(static e => ((LevelEvent_ChangeCharacter)e).Apply());

    private void Apply()
    {
        bool smoke = transition != TransitionType.Instant;
        // A custom name wins over character, and Character.Custom without a name changes nothing.
        if (customCharacter is { Length: > 0 })
            RowEvents.Find(this, row)?.ChangeCharacterCustom(customCharacter, smoke);
        else if (character != Character.Custom)
            RowEvents.Find(this, row)?.ChangeCharacter(character, smoke);
    }
}
