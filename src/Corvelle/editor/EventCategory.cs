
namespace Corvelle.Editor;

/// <summary>The filters of the editor's event list.</summary>
public enum EventCategory
{
    All,
    None,
    Gameplay,
    RowFX,
    Text,
    Environment,
    CamFX,
    VisualFX,
    Utility,
    Song,
    Sounds,
}
