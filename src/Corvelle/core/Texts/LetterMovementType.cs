
/*
 * Selects how LetterMovementController computes a letter's offset; None registers no movement.
 */
namespace Corvelle.Core;

public enum LetterMovementType
{
    None,
    Shake,
    Wave,
    Swirl,
}
