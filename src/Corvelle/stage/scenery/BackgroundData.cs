
namespace Corvelle.Stages;

/// <summary>What a <see cref="Background"/> starts with.</summary>
public struct BackgroundData()
{
    public SpriteCollection? spriteCollectionData;
    public string spriteName = "";
    public Vector3 scale = Vector3.One;

    /// <summary>In units for each sixtieth of a second.</summary>
    public Vector2 velocity;

    /// <summary>0 leaves the material's own.</summary>
    public int renderQueue;

    public bool fixedPosition;

    /// <summary>Tiles even in a fixed position.</summary>
    public bool forceTiling;

    public TileType tileType;
    public bool followCamera;
    public int room;
    public FollowBeatType followBeatType;
    public bool isForeground;
}
