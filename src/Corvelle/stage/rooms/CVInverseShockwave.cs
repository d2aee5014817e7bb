using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>A disc, one unit across, inside which the hue of whatever a camera has drawn is turned.</summary>
public sealed class CVInverseShockwave : CVBase
{
    private static readonly ShaderProperty HueID = "_Hue";
    private static readonly ShaderProperty DiscID = "_Disc";

    private readonly Material material = new("Shaders/HueRing");
    private Camera camera = null!;
    private MaterialEffect effect = null!;

    /// <summary>In whole turns.</summary>
    public float Hue { get => material.GetFloat(HueID); set => material.SetFloat(HueID, value); }

    /// <summary>An inactive disc that shows in the camera's picture.</summary>
    public static CVInverseShockwave Create(Camera camera, Node? parent)
    {
        var ring = new CVInverseShockwave { camera = camera };
        ring.effect = camera.Node.Add(new MaterialEffect { Material = ring.material, Enabled = false });
        return new Node(nameof(CVInverseShockwave), parent, active: false).Add(ring);
    }

    protected override void OnEnable() => effect.Enabled = true;

    protected override void OnDisable() => effect.IfAlive()?.Enabled = false;

    protected override void OnLateUpdate()
    {
        Vector2 centre = camera.WorldToViewport(Node.Position);
        Vector2 radii = new Vector2(Node.LocalScale.X / 2) / camera.ViewSize;
        material.SetVector(DiscID, new Vector4(centre, radii.X, radii.Y));
    }
}
