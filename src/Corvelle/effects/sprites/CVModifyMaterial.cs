/*
 * Copies its block of values into the renderer in late update, and only when the block's frame
 * stamp is newer than the last copy.
 */
using Corvelle.Core;

namespace Corvelle.Effects;

/// <summary>Gives the renderer of its node a block of sprite-shader values.</summary>
public sealed class CVModifyMaterial : CVBase
{
    public CVShaderProperties shader = new();
    public Renderer? shaderRenderer;
    /// <summary>
    /// Starts below even the -1 of an unstamped block, so that the first late update copies it.
    /// </summary>
    public int lastFrameUpdatedGraphics = int.MinValue;

    protected override void OnCreate() => shaderRenderer = Node.Get<Renderer>();

    protected override void OnLateUpdate()
    {
        if (shaderRenderer is null || lastFrameUpdatedGraphics >= shader.frameChanged)
            return;

        shader.SetPropertiesInRenderer(shaderRenderer);
        lastFrameUpdatedGraphics = CVTime.currentFrame;
    }
}
