
namespace Corvelle.Effects;

/// <summary>The model that the rotating voxel background shows.</summary>
public enum RotatingVoxelMode
{
    Heart,
    BrokenHeart,
    ZenGarden,
    Baseball,
}
