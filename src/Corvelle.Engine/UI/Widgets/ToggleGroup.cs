namespace Corvelle.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether clicking the toggle that is on turns it off.</summary>
    public bool AllowsNone { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;

    public Toggle? Selected => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (Toggle toggle in Members.Where(toggle => toggle != kept).ToArray())
            toggle.Set(false, notify);
    }
}
