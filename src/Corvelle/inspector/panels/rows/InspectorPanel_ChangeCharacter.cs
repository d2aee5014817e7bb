using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the ChangeCharacter event. Its one picker holds both the built-in character and the name of a
/// custom one, which the event keeps apart; a custom choice without a name falls back to the last name or to Samurai.
/// </summary>
public partial class InspectorPanel_ChangeCharacter : InspectorPanel
{
    private const string CharacterRow = "character";

    public override void UpdateUIProperties(LevelEvent_Base levelEvent) => CheckForCC(levelEvent, isUI: true);

    public override void SaveProperties(LevelEvent_Base levelEvent) => CheckForCC(levelEvent, isUI: false);

    private void CheckForCC(LevelEvent_Base levelEvent, bool isUI)
    {
        var change = levelEvent as LevelEvent_ChangeCharacter;
        string? previous = change?.customCharacter;
        foreach (Property property in properties)
        {
            if (change is not null && property.Node.Name == CharacterRow && property.control is PropertyControl_CharacterPicker control)
                Reconcile(change, control.characterPicker, previous, isUI);

            if (isUI)
                property.UpdateUI(levelEvent);
            else
                property.Save(levelEvent);
        }
    }

    private static void Reconcile(LevelEvent_ChangeCharacter change, CharacterPicker picker, string? previous, bool isUI)
    {
        if (isUI)
            picker.SetCharacter(change.character, change.customCharacter);

        if (picker.character != Character.Custom)
        {
            change.customCharacter = "";
            change.character = picker.character;
        }
        else if (string.IsNullOrEmpty(picker.customCharacter) && !string.IsNullOrEmpty(previous))
        {
            picker.SetCharacter(Character.Custom, previous);
        }
        else if (!string.IsNullOrEmpty(picker.customCharacter) && picker.customCharacter != previous)
        {
            change.customCharacter = picker.customCharacter;
        }
        else if (picker.customCharacter != previous)
        {
            picker.SetCharacter(Character.Samurai, null);
            change.customCharacter = "";
            change.character = Character.Samurai;
        }
    }
}
