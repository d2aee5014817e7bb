using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the PlayAnimation event: the list holds the animations of the target decoration.</summary>
public partial class InspectorPanel_PlayAnimation : InspectorPanel
{
    private const string ExpressionRow = "expression";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        if (GetProperty(ExpressionRow)?.control is PropertyControl_Dropdown control)
            control.SetDropdownOptions(AnimationsOf(levelEvent.target), localize: false);
        base.UpdateUIProperties(levelEvent);
    }

    /// <summary>The clip names of the decoration with the id, in their stored order; none when it is gone or not loaded.</summary>
    public static string[] AnimationsOf(string? target)
    {
        if (editor?.spritesData.FirstOrDefault(sprite => sprite.spriteId == target) is not { } decoration)
            return [];

        if (decoration.character != Character.Custom)
            return scrChar.baseCharacterAnimations.TryGetValue(decoration.character, out var builtIn) ? [.. builtIn.clips.Keys] : [];

        if (editor.customCharacterData.TryGetValue(decoration.filename, out var custom))
            return [.. custom.clips.Keys];

        Log.Error("Custom character data for " + decoration.filename + " hasn't been loaded.");
        return [];
    }
}
