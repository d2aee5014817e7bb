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

    /// <summary>
    /// Clicks the middle of the first node of that name that shows, in the order the scenes hold them. Where a node of that
    /// name holds another (an inspector row holds its control, both named after the property) the inner one is clicked.
    /// Any scroll view round it is scrolled first so that the middle of the node is in sight.
    /// </summary>
    public void ClickNamed(string name, MouseButton button)
    {
        RectNode[] named = [.. SceneLoader.Loaded.SelectMany(scene => scene.Roots)
            .SelectMany(root => root.Subtree(includeInactive: false))
            .OfType<RectNode>()
            .Where(found => found.Name == name && found.IsActive)];
        RectNode node = named.FirstOrDefault(outer => !named.Any(inner => inner != outer && IsWithin(inner, outer)))
            ?? throw new UsageException($"Nothing named \"{name}\" shows.");
        Vector2 centre = RevealMiddle(node, name);
        Click(centre.X, Screen.Height - centre.Y, button);
    }

    private static bool IsWithin(Node inner, Node outer)
    {
        for (Node? parent = inner.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == outer)
                return true;
        }

        return false;
    }

    /// <summary>Scrolls every scroll view round the node to it, and gives its middle on screen once no view clips it.</summary>
    private Vector2 RevealMiddle(RectNode node, string name)
    {
        List<ScrollView> views = [];
        for (Node? parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent.Get<ScrollView>() is { } view)
                views.Add(view);
        }

        foreach (ScrollView view in views)
        {
            view.StopMovement();
            view.Reveal(node);
        }

        Step();
        Vector2 centre = node.ToScreen(node.Rect.Center);
        foreach (ScrollView view in views)
        {
            RectNode viewport = view.Viewport;
            Vector2 min = viewport.ToScreen(viewport.Rect.Min), max = viewport.ToScreen(viewport.Rect.Max);
            if (centre.X < Math.Min(min.X, max.X) || centre.X > Math.Max(min.X, max.X) || centre.Y < Math.Min(min.Y, max.Y) || centre.Y > Math.Max(min.Y, max.Y))
                throw new UsageException($"\"{name}\" cannot be scrolled into sight.");
        }

        return centre;
    }
}
