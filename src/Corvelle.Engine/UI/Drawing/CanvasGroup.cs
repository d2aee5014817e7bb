namespace Corvelle.Engine.UI;

/// <summary>Fades, disables or lets the pointer through its node and all below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    public bool CatchesPointer { get; set; } = true;

    internal static CanvasGroup? On(Node node) => node.Get<CanvasGroup>() is { Enabled: true } group ? group : null;

    internal static float AlphaAt(Node? node) => node is null ? 1 : (On(node)?.Alpha ?? 1) * AlphaAt(node.Parent);

    internal static bool InteractableAt(Node? node) =>
        node is null || (On(node) is not { Interactable: false } && InteractableAt(node.Parent));
}
