
namespace Corvelle.Core;

/// <summary>Opens the link that is clicked in the label on its node.</summary>
public class TextHyperlinks : CVBase, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer)
    {
        if (Node.Get<Label>()?.LinkAt(pointer.Position) is { } address)
            CVUtils.OpenURL(address);
    }
}
