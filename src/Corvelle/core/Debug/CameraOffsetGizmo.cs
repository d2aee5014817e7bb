namespace Corvelle.Core;

/// <summary>
/// Marks, for the scene's author, where the stage's drawing area stands around an object: a red box of the stage's size,
/// centred on the object at the stage's middle height. It draws only when a scene editor asks it to.
/// </summary>
public sealed class CameraOffsetGizmo : Component
{
    public static readonly Vector3 BoxSize = new(352, 198, 1);
    public static readonly Color BoxColor = new(1, 0, 0, 0.75f);

    /// <summary>The box's centre and size for the object where it stands now.</summary>
    public (Vector3 Centre, Vector3 Size) Box() => (Node.Position with { Y = BoxSize.Y / 2 }, BoxSize);

    /// <summary>Called by a scene editor while the object is selected, with a way to draw a wire box.</summary>
    public void OnDrawGizmosSelected(Action<Vector3, Vector3, Color> drawWireCube)
    {
        (Vector3 centre, Vector3 size) = Box();
        drawWireCube(centre, size, BoxColor);
    }
}
