
namespace Corvelle.Core;

/// <summary>Moves the drawn letters of a <see cref="RichTextLabel"/>, whose numbering counts spaces too.</summary>
public class LetterMovementTextMesh : LetterMovement
{
    protected override int NumberOf(in Quad quad, int inkedBefore) => quad.Letter;
}
