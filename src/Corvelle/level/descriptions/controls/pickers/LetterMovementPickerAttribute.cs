using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A list of the ways that dialogue letters can move.</summary>
public sealed class LetterMovementPickerAttribute(
    LetterMovementType[] availableLetterMovementTypes,
    bool multiline = false) : ControlAttribute(multiline)
{
    public readonly LetterMovementType[] availableLetterMovementTypes = availableLetterMovementTypes;
}
