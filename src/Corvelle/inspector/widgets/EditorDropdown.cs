using Corvelle.Core;

namespace Corvelle.Inspector;

/// <summary>Closes its dropdown's open list whenever the dropdown is switched on or off, so that no list outlives its panel.</summary>
public sealed class EditorDropdown : CVBase
{
    public Dropdown? dropdown;

    protected override void OnCreate() => dropdown = Node.Get<Dropdown>();

    protected override void OnEnable() => dropdown?.Close();

    protected override void OnDisable() => dropdown?.Close();
}
