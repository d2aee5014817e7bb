using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the ChangePlayersRows event.</summary>
public partial class InspectorPanel_ChangePlayersRows : InspectorPanel
{
    /// <summary>Who plays each row, and its marker, are set on one line a row rather than in rows of their own.</summary>
    public override bool ShowsRow(BasePropertyInfo property) => property.name is not ("players" or "cpuMarkers") && base.ShowsRow(property);
}
