namespace Corvelle;

public enum LetterMovementType
{
    None,
    Shake,
    Wave,
    Swirl,
}
