using Corvelle.Core;

namespace Corvelle.Gameplay;

/// <summary>What stands behind the results: a dimmed screen, a pulse that is traced across it, and the medal for the letter.</summary>
public sealed class RankOrnament : CVBase
{
    private const string Folder = "Sprites/Results/";
    private const float MedalY = 32;
    private const float UnderlineY = 6;
    private const float FadeSeconds = 0.25f;
    private const float TraceSeconds = 0.7f;
    private const float StampSeconds = 0.25f;
    private const float StampScale = 1.6f;
    private const float RaysFrameSeconds = 0.08f;

    private Image shade = null!, trace = null!, rays = null!, medal = null!;
    private RectNode traceWindow = null!;

    /// <summary>The letter goes in here.</summary>
    public RectNode Medal => medal.Box;

    public static RankOrnament Create(Node parent)
    {
        var ornament = new RankOrnament { shade = parent.AddImage(AssetStore.Sprite(Folder + "dimmer")).Fill() };
        ornament.shade.Mode = ImageMode.Tile;
        ornament.rays = parent.AddImage(AssetStore.Sprite(Folder + "rays")).Place(Anchor.MiddleCenter, 0, MedalY);
        ornament.rays.Node.Add(new SpriteAnimation
        {
            currentAnimationData = { sprites = [.. AssetStore.Sheet(Folder + "rays").Frames] },
            singleSpriteDuration = RaysFrameSeconds,
        });
        ornament.rays.Node.Active = false;
        ornament.traceWindow = parent.AddClip();
        ornament.trace = ornament.traceWindow.AddImage(AssetStore.Sprite(Folder + "pulse")).Place(Anchor.MiddleLeft, 0, MedalY);
        ornament.medal = parent.AddImage(AssetStore.Sprite(Folder + "medals")).Place(Anchor.MiddleCenter, 0, MedalY);
        ornament.medal.Enabled = false;
        return parent.Add(ornament);
    }

    /// <summary>Stamps the medal of that letter on the screen.</summary>
    public void Award(Rank rank)
    {
        medal.Sprite = AssetStore.Sheet(Folder + "medals").Frames[rank.ComparativeInt()];
        medal.Enabled = true;
        medal.Node.TweenScale(1, StampSeconds).From(new Vector3(StampScale)).Eased(Ease.OutBack).Unscaled();
        rays.Node.Active = rank.perfected;
        if (rank.perfected)
            rays.Node.Get<SpriteAnimation>()!.Play();
    }

    /// <summary>Moves the pulse down, out of the way of a heading.</summary>
    public void Underline() =>
        Tween.To(() => trace.Box.AnchoredY, height => trace.Box.AnchoredY = height, UnderlineY, StampSeconds)
            .Snapped().Unscaled().WithTarget(this);

    /// <summary>The pulse of a patient who did not make it.</summary>
    public void Flatline() => trace.Sprite = AssetStore.Sprite(Folder + "flatline");

    protected override void OnEnable()
    {
        Tween.Between(0, 1, FadeSeconds, alpha => shade.Alpha = alpha).Unscaled().WithTarget(this);
        Tween.Between(0, 1, TraceSeconds, reach => traceWindow.AnchorMax = new Vector2(reach, 1)).Unscaled().WithTarget(this);
    }
}
