
namespace Corvelle.Effects;

/// <summary>
/// Tearing over the whole interface. Before a level has started the interface is all there is to see, so this is the
/// glitch that hides the windows being put in place for a dance; once the level runs, the glitch layer over the game's
/// picture does that.
/// </summary>
public sealed class InterfaceGlitch : Component
{
    public Image image = null!;
    public Sprite[] frames = [];
    public float fps;

    private float time;

    public bool visible
    {
        get => Node.Active;
        set
        {
            if (value && !Node.Active)
                ShowFrame(time = 0);
            Node.Active = value;
        }
    }

    /// <summary>Hidden, over everything that the interface held when it was made.</summary>
    public static InterfaceGlitch Create(RectNode screen, Sprite[] frames, float fps)
    {
        Image image = screen.AddImage(frames.Length > 0 ? frames[0] : null).Fill();
        image.CatchesPointer = false;
        InterfaceGlitch glitch = image.Node.Add(new InterfaceGlitch { image = image, frames = frames, fps = fps });
        image.Node.Active = false;
        return glitch;
    }

    // The interface runs on while the game is paused or still loading, so the tearing does too.
    protected override void OnUpdate() => ShowFrame(time += Clock.UnscaledDelta);

    private void ShowFrame(float seconds)
    {
        if (frames.Length > 0)
            image.Sprite = frames[(int)(seconds * fps) % frames.Length];
    }
}
