
namespace Corvelle.Effects;

/// <summary>A make-believe camera that gives flat sprites a place and a size as if they stood in depth.</summary>
public sealed class Perspective2DRoom : Component
{
    private const float LargestScale = 800;
    private const float DepthPerZ = 35.2f;

    public Vector3 cameraPosition = new(0, 40, 0);
    public float cameraFOV = 90;
    public Vector2 screenRes = new(352, 198);
    public Vector3 cameraOffset;
    public Vector2 perspectiveOrigin;

    /// <summary>The depth at which things have their own size.</summary>
    public float unit => screenRes.X / MathF.Tan(cameraFOV / 2 * MathEx.DegreesToRadians);

    private Vector3 Eye => cameraPosition + cameraOffset;

    /// <returns>False, with the node left alone, for what is under the floor, behind the camera, flat or far too large.</returns>
    public bool ApplyPerspective(Node tr, Vector3 position, Vector3 scale)
    {
        Vector3 seen = position - Eye;
        float magnification = unit / seen.Z;
        if (scale.X <= 0 || scale.Y <= 0 || position.Y < 0 || seen.Z <= 0 || scale.X * magnification > LargestScale)
            return false;

        tr.LocalPosition = (seen.XY() * magnification + perspectiveOrigin).WithZ(-seen.Z / DepthPerZ);
        tr.LocalScale = scale * magnification;
        return true;
    }

    /// <summary>Where a sprite has to be in order to be seen at that place and size.</summary>
    public Vector3 GetProjectedPosition(Perspective2DSprite obj, Vector2 screenPosition, Vector2 screenScale)
    {
        float depth = obj.scale.X * unit / screenScale.X;
        Vector2 fromOrigin = screenPosition - perspectiveOrigin + screenScale * obj.spritePivot.XY();
        return Eye + (fromOrigin * depth / unit).WithZ(depth);
    }

    protected override void OnCreate() => (cameraOffset, perspectiveOrigin) = (new Vector3(0, 0, -screenRes.X), screenRes / 2);
}
