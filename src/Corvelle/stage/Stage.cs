using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>The drawing area of a room, in units.</summary>
public static class Stage
{
    public static Vector2 Size => CVUtils.CVFullNativeResolution;

    public static float Width => Size.X;

    public static float Height => Size.Y;
}
