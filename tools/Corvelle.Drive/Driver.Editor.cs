using Corvelle.Core;
using Corvelle.Editor;

namespace Corvelle.Drive;

public partial class Driver
{
    /// <summary>Selects the nth block (from 1) of an event type, in the order of the timeline, as a click on it would.</summary>
    public void SelectEvent(string type, int nth)
    {
        if (scnEditor.instance is not { } editor)
            throw new UsageException("select needs the level editor.");

        LevelEventControl_Base[] blocks = [.. editor.eventControls
            .Where(block => block.levelEvent.name == type)
            .OrderBy(block => block.levelEvent.sortOrder)
            .ThenBy(block => block.levelEvent.y)];
        if (nth < 1 || nth > blocks.Length)
            throw new UsageException($"The level has {blocks.Length} {type} block(s), not a block {nth}.");

        LevelEventControl_Base chosen = blocks[nth - 1];
        if (editor.currentTab != chosen.tab)
        {
            editor.ShowTabSection(chosen.tab, animateTab: false, playSound: false);
        }

        editor.SelectEventControl(chosen, sound: true);
        Step();
    }

    /// <summary>Clicks the middle of the first node of that name that shows, in the order the scenes hold them.</summary>
    public void ClickNamed(string name, MouseButton button)
    {
        RectNode node = SceneLoader.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Subtree(includeInactive: false))
            .OfType<RectNode>()
            .FirstOrDefault(found => found.Name == name && found.IsActive)
            ?? throw new UsageException($"Nothing named \"{name}\" shows.");
        Vector2 centre = node.ToScreen(node.Rect.Center);
        Click(centre.X, Screen.Height - centre.Y, button);
    }
}
