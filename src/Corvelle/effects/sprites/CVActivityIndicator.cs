
namespace Corvelle.Effects;

/// <summary>The game's small sign that it is busy: a ring of dots in the corner of the screen, its bright dot running round once played.</summary>
public sealed class CVActivityIndicator : Component
{
    private const float FrameSeconds = 0.08f, Size = 14, Margin = 6;

    public Image image = null!;
    public Sprite[] frames = [];
    public bool playing;

    private float time;

    /// <summary>Hidden in the lower right of the screen, still on its first frame.</summary>
    public static CVActivityIndicator Create(RectNode screen)
    {
        Sprite[] frames = [.. AssetStore.Sheet("Sprites/Game/activityIndicator").Frames];
        Image image = screen.AddImage(frames[0]).Place(Anchor.LowerRight, -Margin, Margin, Size, Size);
        image.CatchesPointer = false;
        CVActivityIndicator indicator = image.Node.Add(new CVActivityIndicator { image = image, frames = frames });
        image.Node.Active = false;
        return indicator;
    }

    public void Show(bool show) => Node.Active = show;

    public void Play() => (playing, time) = (true, 0);

    protected override void OnUpdate()
    {
        if (!playing)
            return;

        time += Clock.UnscaledDelta;
        image.Sprite = frames[(int)(time / FrameSeconds) % frames.Length];
    }
}
