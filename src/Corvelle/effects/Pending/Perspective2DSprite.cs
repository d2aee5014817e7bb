/*
 * A component that carries a position, at the origin to begin with, and a scale of one on each
 * axis.
 */
namespace Corvelle;

public partial class Perspective2DSprite : CVBase
{
    public Vector3 position;
    public Vector3 scale = Vector3.One;
}
