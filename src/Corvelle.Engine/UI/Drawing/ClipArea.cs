namespace Corvelle.Engine.UI;

/// <summary>Hides whatever its children have outside its rectangle, from the eye and from the pointer. Clip areas nest.</summary>
public sealed class ClipArea : UIComponent
{
    internal static ClipArea? On(Node node) => node.Get<ClipArea>() is { Enabled: true } clip ? clip : null;
}
