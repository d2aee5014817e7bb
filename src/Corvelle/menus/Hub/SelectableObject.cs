
namespace Corvelle.Menus;

/// <summary>A door, lift, computer, chair, canvas or janitor of the hub, which does its action when chosen.</summary>
public sealed class SelectableObject(string id, string? action) : SelectableEntity(id)
{
    /// <summary>What choosing it does: "transition:" and a target, "ink:" and a knot, or a word the hub knows.</summary>
    public string? action = action;

    /// <summary>Runs the object's knot of the shift (its name with "_Normal" by day, "_Hard" by night) and frees the hub after.</summary>
    public void ActionToPerform(Difficulty difficulty, string objectName)
    {
        if (scnLevelSelect.instance is not { } hub)
            return;

        string knot = objectName + (difficulty == Difficulty.Normal ? "_Normal" : "_Hard");
        hub.cvInk?.Run(scnLevelSelect.DialogueFile, knot, () =>
        {
            hub.controlsAreLocked = false;
            hub.dialogueIsRunning = false;
        });
    }
}
