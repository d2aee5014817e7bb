namespace Corvelle.Stages;

// In peek mode the camera follows a dance window, as if the room stood still behind the desktop.
public sealed partial class CVRoom
{
    public int windowPeekIndex;
    public float customPeekScale = 1;

    /// <summary>Where the window, in screen pixels, and the camera were when the peek began.</summary>
    private (Vector2 Window, Vector2 Camera)? peekStart;

    private bool peekStartIsManual;

    public bool peekWindowMode
    {
        get;
        set
        {
            if (value && !peekStartIsManual)
                peekStart = null;
            else if (peekStart is { } start)
                camera.Node.XY = start.Camera;

            field = value;
        }
    }
}
