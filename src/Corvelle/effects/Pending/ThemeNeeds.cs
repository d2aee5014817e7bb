namespace Corvelle;

public partial class CVTiledBackground : CVBase
{
    public static CVTiledBackground Create(Node parent) => parent.AddChild("CustomBackground").Add<CVTiledBackground>();
}

public partial class CVSetSortingLayer : CVBase
{
    public int sortingOrder;

    public void Apply()
    {
    }
}

public partial class CVKaleidoscope
{
    public ParticleEmitter[] particleSystems => field ??= [.. Enumerable.Range(0, 4).Select(_ => Node.AddChild("System").Add<ParticleEmitter>())];

    public static CVKaleidoscope CreateEmbers(Node parent) => Create(parent);
}

public partial class CVSpaceBackground
{
    public bool isCloseup;
}

public partial class scrVolumeTracker
{
    public static scrVolumeTracker Add(Action<float> setter, float min, float max) => new Node("VolumeTracker").Add<scrVolumeTracker>();
}

public partial class scrVfxControl
{
    public bool infiniteZoom;

    public scrQuad hudCameraOverlay => GetRoomOverlay(-1);

    public void SetSpriteMode(SpriteMode mode, Color color, int room, float glowPower, bool resetOverrides = false)
    {
    }

    public Background AddBg(string root, int[] frames, float fps, float scrollX, float scrollY, bool isForeground, int room) =>
        Background.Create(root);

    public Background AddBgSingle(string root, int[] frames, float fps, int room, bool isForeground) => Background.Create(root);

    public Background AddBgSingle(string name, int room, bool isForeground) => Background.Create(name);
}
