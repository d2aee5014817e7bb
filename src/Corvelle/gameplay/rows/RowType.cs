
namespace Corvelle.Gameplay;

/// <summary>The kinds of row.</summary>
public enum RowType
{
    Classic,
    Oneshot,
    Hold,
    None,
}
