
namespace Corvelle.Events;

/// <summary>Which parts of a row are shown.</summary>
public enum RowVisibilityMode
{
    Visible,
    Hidden,
    OnlyCharacter,
    OnlyRow,
}
