using Corvelle.Core;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Stages;

/// <summary>Two pairs of swinging cones of light, from the bottom and the top of the view, that show a count-in.</summary>
public partial class OneshotSpotlights : CVBase
{
    public const int MainScreen = -1;

    private const int PairSize = 2;
    private const float SwingDuration = 2;
    private const float AppearDuration = 0.12f;
    private const float FlashOpenDuration = 0.1f;
    private const float ClosedWidth = 0.8f;

    /// <summary>How far beyond the edge of the view the lamps stand.</summary>
    private const float Overhang = 15;

    private const int SortingOrder = 400;

    /// <summary>Each lamp's place beside the middle, and the angles it swings between. The bottom pair comes first.</summary>
    private static readonly (float X, float From, float To)[] Lamps =
        [(-110, -115, -55), (110, -65, -122), (-110, 115, 55), (110, 65, 122)];

    public readonly Node[] containers = new Node[Lamps.Length];

    /// <summary>The pivots that swing.</summary>
    public readonly Node[] transforms = new Node[Lamps.Length];

    public readonly SpriteRenderer[] sprites = new SpriteRenderer[Lamps.Length];

    /// <summary>The lights shine within a room, not over all of them.</summary>
    public bool isRoomSpotlight;

    /// <summary>Lights that keep to a camera's view.</summary>
    public static OneshotSpotlights Create(CVCamera camera, bool isRoomSpotlight)
    {
        Node node = camera.Node.AddChild(nameof(OneshotSpotlights), z: -CVCamera.RestZ);
        OneshotSpotlights lights = node.Add(new OneshotSpotlights { isRoomSpotlight = isRoomSpotlight });
        for (int i = 0; i < Lamps.Length; i++)
            lights.AddLamp(i);
        node.SetLayerDeep(isRoomSpotlight ? CVLayer.Default : CVLayer.GameHUD);
        return lights;
    }

    public void Show(int index, bool fromTop) => Open(LampOf(index, fromTop), AppearDuration);

    public void Hide(int index, bool fromTop) => containers[LampOf(index, fromTop)].Active = false;

    public void Flash(int index, bool fromTop)
    {
        Open(LampOf(index, fromTop), FlashOpenDuration);
        Timer.Add(() => Hide(index, fromTop), AppearDuration);
    }

    public void Show(bool fromTop) => ForPair(Show, fromTop);

    public void Hide(bool fromTop) => ForPair(Hide, fromTop);

    public void Flash(bool fromTop) => ForPair(Flash, fromTop);

    protected override void OnStart()
    {
        for (int i = 0; i < transforms.Length; i++)
            transforms[i].TweenAngle(Lamps[i].To, SwingDuration).Eased(Ease.InOutQuart).Looped(kind: LoopKind.Yoyo);
    }

    private static int LampOf(int index, bool fromTop) => fromTop ? index + PairSize : index;

    private static void ForPair(Action<int, bool> step, bool fromTop)
    {
        for (int i = 0; i < PairSize; i++)
            step(i, fromTop);
    }

    private void AddLamp(int i)
    {
        containers[i] = new Node($"Spotlight {i}", Node, active: false);
        transforms[i] = containers[i].AddChild("Pivot", Lamps[i].X);
        transforms[i].LocalAngle = Lamps[i].From;

        // The picture shines upwards; a quarter turn makes it shine against its pivot's x axis, into the view.
        Node cone = transforms[i].AddChild("Cone");
        cone.LocalAngle = 90;
        sprites[i] = cone.Add(new SpriteRenderer
        {
            Sprite = AssetStore.Sprite("Sprites/Playerbox/Spotlight"),
            SortingOrder = SortingOrder,
        });
    }

    private void Open(int lamp, float duration)
    {
        containers[lamp].Active = true;
        sprites[lamp].KillTweens();
        sprites[lamp].Scale = new Vector2(ClosedWidth, 1);
        sprites[lamp].DOScale(Vector2.One, duration).Eased(Ease.OutExpo);
    }
}
