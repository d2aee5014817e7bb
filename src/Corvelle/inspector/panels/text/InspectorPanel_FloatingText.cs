using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The inspector's panel of the FloatingText event.</summary>
public partial class InspectorPanel_FloatingText : InspectorPanel
{
    /// <summary>The text's place is a point of the room, which the floating text's own picker of the preview sets.</summary>
    public override bool ShowsRow(BasePropertyInfo property) => property.name != "textPosition" && base.ShowsRow(property);
}
