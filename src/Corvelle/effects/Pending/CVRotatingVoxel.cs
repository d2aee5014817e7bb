/*
 * Creates a component on a new node under the given parent; its public fields change only when
 * callers write them directly, as the mode and rotation calls alter nothing.
 */
namespace Corvelle;

public partial class CVRotatingVoxel : CVBase
{
    public Camera? kaleidoCam;
    public CVRoom? room;
    public float speed;
    public RotatingVoxelMode voxelMode;

    public static CVRotatingVoxel Create(Node parent) => new Node("RotatingVoxel", parent).Add<CVRotatingVoxel>();

    public void SetVoxelMode(RotatingVoxelMode mode)
    {
    }

    public void SetCubeMode(bool enableCubes)
    {
    }

    public void ResetRotation()
    {
    }
}
