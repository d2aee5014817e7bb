namespace Corvelle.Engine.UI;

/// <summary>Draws the caret and the selection of the text field above it. It shares the node of the field's caption.</summary>
internal sealed class TextFieldMarks : Graphic
{
    protected override void AddQuads(List<Quad> quads, in PixelGrid grid) => Node.GetInParents<TextField>()?.AddMarks(quads);
}
