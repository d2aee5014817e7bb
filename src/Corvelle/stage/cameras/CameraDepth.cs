
namespace Corvelle.Stages;

/// <summary>The order in which the stage's cameras draw.</summary>
public static class CameraDepth
{
    /// <summary>Kaleidoscopes and other backgrounds that have a camera of their own.</summary>
    public const float RoomBackdrop = -20;

    public const float Room = -10;
    public const float Hud = 0;
    public const float InfiniteZoom = 0.5f;
    public const float Top = 10;
    public const float UI = 20;
    public const float PauseMenu = 25;
    public const float Blitter = 30;
}
