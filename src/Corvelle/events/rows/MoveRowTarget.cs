
namespace Corvelle.Events;

/// <summary>The part of a row that a move acts on.</summary>
public enum MoveRowTarget
{
    WholeRow,
    Character,
    Heart,
}
