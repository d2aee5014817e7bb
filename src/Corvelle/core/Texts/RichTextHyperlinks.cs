
namespace Corvelle.Core;

/// <summary>Opens the link of a label that the left button goes down on.</summary>
public class RichTextHyperlinks : CVBase
{
    public Label? text;

    protected override void OnLateUpdate()
    {
        if (Mouse.Pressed(MouseButton.Left) && text?.LinkAt(Mouse.Position) is { } address)
            CVUtils.OpenURL(address);
    }
}
