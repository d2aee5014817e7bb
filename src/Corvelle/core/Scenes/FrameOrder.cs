
namespace Corvelle.Core;

/// <summary>The update order of the components that everything else in a frame relies on.</summary>
public static class FrameOrder
{
    public const int GameManager = -3000;
    public const int InputPoll = -2000;
    public const int Conductor = -10;

    /// <summary>Late, so that a camera is sized by whatever else happened in the frame.</summary>
    public const int Cameras = 1000;
}
