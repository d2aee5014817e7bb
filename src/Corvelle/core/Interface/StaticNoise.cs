namespace Corvelle.Core;

/// <summary>Static over a screen of the pager while a page is rebuilt: a few frames of noise shown in turn.</summary>
public sealed class StaticNoise : CVBase
{
    public const float FramesPerSecond = 30;

    public Image image = null!;
    public Sprite[] frames = [];

    public static StaticNoise Create(RectNode parent)
    {
        Image image = parent.AddImage(Color.White).Named("StaticNoise");
        StaticNoise noise = image.Node.Add<StaticNoise>();
        noise.image = image;
        noise.frames = [.. AssetStore.Sheet(PagerStyle.Sheet + "/static").Frames];
        image.Sprite = noise.frames[0];
        image.Node.Active = false;
        return noise;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        image.Sprite = frames[(int)(Clock.UnscaledTime * FramesPerSecond) % frames.Length];
    }
}
