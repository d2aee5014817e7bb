
namespace Corvelle.Events;

/// <summary>The kinds of row.</summary>
public enum RowType
{
    Classic,
    Oneshot,
    Hold,
    None,
}
