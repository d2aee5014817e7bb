namespace Corvelle.Engine.UI;

/// <summary>Draws the caret and the selection of the text field above it. It shares the node of the field's caption.</summary>
internal sealed class TextFieldMarks : Graphic
{
    // The caret blinks and the selection follows the field, which marks no change here.
    protected override bool KeepsShapes => false;

    protected override void AddQuads(List<Quad> quads, in PixelGrid grid) => Node.GetInParents<TextField>()?.AddMarks(quads);
}
