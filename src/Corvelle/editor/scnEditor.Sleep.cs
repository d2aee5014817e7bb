namespace Corvelle;

// The inspector's tools doze off on their tray when the editor has been left alone for a while, and wake with a start
// at the next key or click.
public sealed partial class scnEditor
{
    private const double WakingSeconds = 1;
    private const double SnoreFrameSeconds = 0.8;
    private static readonly string[] SnoreFrames = ["z", "zZ"];
    private const string WakingFrame = "!";

    /// <summary>Real time of the last key or click.</summary>
    public double lastClickTime;

    public bool areToolsSleeping;

    /// <summary>Asleep after a while without a key or click, unless the level plays; awake again at once on either.</summary>
    private void UpdateToolsSleeping()
    {
        double now = Clock.RealTime;
        if (Keyboard.AnyPressed || Mouse.AnyPressed)
        {
            lastClickTime = now;
            if (areToolsSleeping)
            {
                ShowToolsSleeping(false);
            }
        }

        double idle = now - lastClickTime;
        if (!areToolsSleeping && !isPlaying && idle > constants.timeForToolsToSleep)
        {
            ShowToolsSleeping(true);
        }

        sleepingMarks.Text = areToolsSleeping ? SnoreFrames[(int)(idle / SnoreFrameSeconds) % SnoreFrames.Length] : WakingFrame;
        sleepingMarks.Node.Active = areToolsSleeping || idle < WakingSeconds;
    }

    public void ShowToolsSleeping(bool sleeping) => areToolsSleeping = sleeping;
}
