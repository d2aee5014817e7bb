using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// A thought bubble over the hub: a quad that shows what one camera sees of a dream, cut to the shape that another
/// camera sees of its mask.
/// </summary>
public sealed class LevelSelectDreamBubble : CVBase
{
    /// <summary>Drawn just after the opaque scenery, so that what stands in front of the bubble covers it.</summary>
    public const int RenderQueue = 2001;

    public static readonly ShaderProperty MaskTexID = "_MaskTex";
    public static readonly ShaderProperty UsingMaskID = "_UsingMask";

    public required MeshRenderer dreamQuad;
    public required Camera dreamCam, maskCam;
    public int orderInLayer;

    public RenderTexture? dreamTexture, maskTexture;

    protected override void OnCreate()
    {
        base.OnCreate();
        Vector3 scale = dreamQuad.Node.LocalScale;
        int width = (int)MathF.Round(scale.X, MidpointRounding.ToEven);
        int height = (int)MathF.Round(scale.Y, MidpointRounding.ToEven);
        dreamTexture = Own(TargetFor(dreamCam, width, height));
        maskTexture = Own(TargetFor(maskCam, width, height));

        Material material = dreamQuad.OwnMaterial;
        material.MainTexture = dreamTexture;
        dreamQuad.Texture = dreamTexture;
        material.SetTexture(MaskTexID, maskTexture);
        material.SetFloat(UsingMaskID, 1);
    }

    /// <summary>A texture of the bubble's size for the camera, which then sees exactly that many units.</summary>
    private static RenderTexture TargetFor(Camera camera, int width, int height)
    {
        var target = new RenderTexture(width, height) { Name = camera.Node.Name + "RT", Filter = Engine.Graphics.TextureFilter.Point };
        camera.Target = target;
        camera.OrthographicSize = height / 2f;
        return target;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        dreamQuad.Material.RenderQueue = RenderQueue;
        dreamQuad.SortingLayer = "Default";
        dreamQuad.SortingOrder = orderInLayer;
    }
}
