
namespace Corvelle.Events;

/// <summary>How the rows take their new places after a reorder.</summary>
public enum CharacterReorderType
{
    Smooth,
    Instant,
    None,
}
