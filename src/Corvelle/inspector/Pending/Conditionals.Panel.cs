using Corvelle.Inspector;


namespace Corvelle.Levels;

public partial class Conditionals
{
    /// <summary>The event panel the conditionals are edited for; none for the list of all of them.</summary>
    public InspectorPanel? currentPanel;

    /// <summary>The id of the level conditional being edited.</summary>
    public int editingId;

    public void ShowPanel(string title, Tab tab)
    {
    }

    public void ShowInFront()
    {
    }
}
