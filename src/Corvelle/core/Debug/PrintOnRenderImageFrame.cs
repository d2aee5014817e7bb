using Corvelle.Engine.Graphics;

namespace Corvelle.Core;

/// <summary>An image pass that changes nothing, for seeing in a debugger when a camera's passes run.</summary>
public sealed class PrintOnRenderImageFrame : ImageEffect
{
    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        CVBaseDllDummy.printe($"[{Clock.Frame}] {Node.Name}.OnRenderImage()");
        Rendering.Blit(source, destination);
    }
}
