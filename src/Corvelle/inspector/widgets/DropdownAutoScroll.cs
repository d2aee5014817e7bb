namespace Corvelle.Inspector;

/// <summary>
/// Scrolls a dropdown's list, each time it opens, so that the chosen option stands where it stands in the whole list: the
/// first at the top, the last at the bottom.
/// </summary>
public sealed class DropdownAutoScroll : Component
{
    public ScrollView? scrollRect;
    public Dropdown? dropdown;
    public bool didUpdate;

    protected override void OnCreate()
    {
        dropdown ??= Node.GetInParents<Dropdown>();
        dropdown?.Opened += ListOpened;
    }

    protected override void OnDestroy()
    {
        dropdown?.Opened -= ListOpened;
    }

    private void ListOpened()
    {
        didUpdate = false;
        scrollRect = OpenList();
        Scroll();
    }

    /// <summary>Puts the list's scroll bar at the chosen option; a list of one option stays where it is.</summary>
    public void Scroll()
    {
        if (didUpdate || dropdown is not { } shown || scrollRect is not { } list)
            return;

        didUpdate = true;
        Layout.Rebuild(list.Box);
        if (shown.Options.Count > 1)
            list.VerticalPosition = ScrollPosition(shown.Value, shown.Options.Count);
    }

    /// <summary>1 at the top for the first option, 0 at the bottom for the last.</summary>
    public static float ScrollPosition(int selected, int count) => count > 1 ? 1 - selected / (float)(count - 1) : 1;

    // The list is built on the canvas's root each time it opens, as its last child.
    private ScrollView? OpenList() =>
        dropdown is { IsOpen: true } && Canvas.Of(dropdown.Node)?.Root is { } canvas
            ? canvas.Node.Children.LastOrDefault(child => child.Name == "Dropdown list")?.GetInChildren<ScrollView>()
            : null;
}
