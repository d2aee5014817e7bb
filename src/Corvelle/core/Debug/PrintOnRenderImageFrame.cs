using Corvelle.Engine.Graphics;

namespace Corvelle.Core;

/// <summary>An image pass that changes nothing, for seeing in a debugger when a camera's passes run.</summary>
public sealed class PrintOnRenderImageFrame : ImageEffect
{
    protected override void Apply(RenderTexture source, RenderTexture destination)
    {
        // Its trace of the frame and the object would go to the developers' trace helpers, which write nothing, so it is
        // not built: a debugger's breakpoint here does the work.
        Rendering.Blit(source, destination);
    }
}
