/*
 * Hangs a small and a big spider on threads and moves either one up or down. Assemble builds both
 * and puts the hand on the big one's body, OnCreate places them at maxHeight, and Lower and Raise
 * go through Move to tween the height. The sway runs on the body node inside each spider, apart
 * from the height tween on the outer node.
 */
using Corvelle.Core;
using Corvelle.Events;

namespace Corvelle.Effects;

/// <summary>A small and a big spider that are let down on their threads. The big one can bring a hand along.</summary>
public sealed class Spider : CVBase
{
    public const string TemplateName = "Spiders/Spiders";

    private const float ThreadLength = 300;
    private const float SwayDegrees = 6;
    private const float SwaySeconds = 1.4f;

    public float minHeight = -180;
    public float maxHeight = -60;
    public float animationDuration = 1;
    public Ease lowerEase = Ease.OutBack;
    public Ease raiseEase = Ease.InBack;

    public required Node smallSpiderTrans { get; init; }

    public required Node bigSpiderTrans { get; init; }

    public required Node handTrans { get; init; }

    public static void Assemble(Node node)
    {
        Node big = Hang(node, "SpiderBig", x: 64, out Node body);
        Node hand = body.AddChild("Hand", 0, -20);
        hand.Add(new SpriteRenderer { Sprite = AssetStore.Sprite("Props/SpiderHand"), SortingLayer = nameof(CVSortingLayer.Foreground) });
        node.Add(new Spider { smallSpiderTrans = Hang(node, "SpiderSmall", x: 0, out _), bigSpiderTrans = big, handTrans = hand });
    }

    public void Lower(bool bigSpider) => Move(bigSpider, minHeight, lowerEase);

    public void Raise(bool bigSpider) => Move(bigSpider, maxHeight, raiseEase);

    protected override void OnCreate() => smallSpiderTrans.LocalY = bigSpiderTrans.LocalY = maxHeight;

    /// <summary>
    /// The hand is a child of the swaying body and would tilt with it; resetting its world rotation
    /// each frame keeps it upright while it still follows the body's position.
    /// </summary>
    protected override void OnLateUpdate() => handTrans.Rotation = Quaternion.Identity;

    private static Node Hang(Node parent, string name, float x, out Node body)
    {
        Node spider = parent.AddChild(name, x);
        // Raised by half its length, 150, so that a thread drawn about its middle reaches from the
        // spider's origin to 300 above it.
        spider.AddChild("Thread", y: ThreadLength / 2).Add(new SpriteRenderer
        {
            Sprite = Sprite.White,
            Size = new Vector2(1, ThreadLength),
            Color = Color.White.WithAlpha(0.6f),
            SortingLayer = nameof(CVSortingLayer.Foreground),
        });
        body = spider.AddChild("Body");
        body.Add(new SpriteRenderer { SortingLayer = nameof(CVSortingLayer.Foreground), SortingOrder = 1 });
        SpriteSheet sheet = AssetStore.Sheet("Props/" + name);
        body.Add(new SpriteAnimator { Sheet = sheet }).Play(sheet.All with { Loops = true });
        // Starts at one end of the swing, so that the yoyo runs evenly between -6 and 6 degrees,
        // 1.4 seconds each way.
        body.LocalAngle = -SwayDegrees;
        body.TweenAngle(SwayDegrees, SwaySeconds).Eased(Ease.InOutSine).Looped(kind: LoopKind.Yoyo);
        return spider;
    }

    private void Move(bool bigSpider, float height, Ease ease)
    {
        Node spider = bigSpider ? bigSpiderTrans : smallSpiderTrans;
        // Ends a move still under way, so that Lower and Raise can interrupt each other; the new
        // tween starts from the height reached.
        spider.KillTweens();
        spider.TweenLocalY(height, animationDuration).Eased(ease);
    }
}
