using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.StoryMode;

/// <summary>
/// Denno and Mirel's duet in three places: the cafe in room 1, where Mirel behind the counter throws a coffee to Denno;
/// a sunset over the city in room 2, where a couple opens an umbrella; and the bubbles of room 4, which draw the shapes
/// the level file moves, seen through a coarse picture. The file calls the methods below where the song turns.
/// </summary>
public sealed class Level_ZeveveDuet(CVLevelData data) : LevelBase(data)
{
    /// <summary>The rows the file gives by number: the customer and the barista.</summary>
    public const int DennoRow = 1, MirelRow = 12;

    public const string CoupleRoot = "Intimate_CoupleSS";

    private const int CafeRoom = 0, SunsetRoom = 1, BubbleRoom = 3;
    private const int FirstUmbrellaFrame = 1, LastUmbrellaFrame = 5;

    private const float ThrowDelaySeconds = 1 / 6f, ThrowSeconds = 0.5f, ThrowHeight = 60, CupSpinDegrees = 720;
    private const float LandingShakeSeconds = 0.2f;
    private const int LandingShakeVibrato = 10;
    private const float ShortestDrop = 0.1f, LongestDrop = 0.5f, DropHeight = 10, DropAngle = 355;
    private static readonly Vector3 FromMirelsHand = new(-15, 16, 0), ToDennosHand = new(-4, 8, 0), DropBy = new(-10, -25, 0);

    private const float SlowestBubbles = 0.8f, FastestBubbles = 1.2f;

    public BubbleMask? bubbleMask;
    public Background? sunset, city, couple, foreground;
    public Background[] intimateBackgrounds = [];

    /// <summary>Mirel's drawing order and layer from before the counter was put in front of her.</summary>
    public int mirelSortingOrder;

    public string mirelSortingLayer = nameof(CVSortingLayer.Default);

    /// <summary>Each bubble system's own share of the speed the file sets, drawn once.</summary>
    private float[] bubbleSpeedFactors = [];

    // The move under way of each shape; a new move stops only that, and leaves a growing or shrinking shape to it.
    private readonly Dictionary<Node, Tween> shapeMoves = [];

    /// <summary>The bubble mask of room 4, as the file's methods reach it.</summary>
    public BubbleMask? mask => ScriptExtra(bubbleMask, "bubble mask in room 4");

    public CVCoffeeShop? cafe => field ??= ScriptExtra(game.rooms[CafeRoom].coffeeShop?.Get<CVCoffeeShop>(), "cafe in room 1");

    public RowEntity? mirel => ScriptRow(MirelRow);

    public RowEntity? denno => ScriptRow(DennoRow);

    public override IEnumerable<Wait> LoadBigAssets()
    {
        LoadBubbleMask();
        LoadSunset();
        yield return Wait.NextFrame;
    }

    public override void preactions()
    {
        if (conductor.barNumber != 1)
            return;

        // The cafe has no hoodie boy's ward to silence; only a room 1 that shows one has its spectrum switched off.
        if (game.rooms[CafeRoom].tavoWard?.Get<CVHoodieBoyWard>() is { } ward)
            ward.showSpectrum = false;
        GiveBubbleRoomACoarsePicture();
    }

    public override void actions()
    {
    }

    [Scriptable]
    public void SunsetVisible(bool visible)
    {
        foreach (Background layer in intimateBackgrounds)
            layer.visible = visible;
    }

    /// <summary>The couple opens the umbrella: its frames play once from the first and stop on the last.</summary>
    [Scriptable]
    public void SunsetUmbrella(float fps)
    {
        if (couple is null)
            return;

        couple.loopAnimation = false;
        couple.SetAnimation(CoupleRoot, Enumerable.Range(FirstUmbrellaFrame, LastUmbrellaFrame - FirstUmbrellaFrame + 1))
            .SetFPS(fps).PlayAnimation();
        couple.currentFrame = -1;
        couple.RewindAnimation();
    }

    /// <summary>
    /// Shows or hides the cafe's counter. While it shows, Mirel stands on its layer just behind it, and what she stood on
    /// before is kept, to be given back when it goes.
    /// </summary>
    [Scriptable]
    public void CafeVisible(bool visible)
    {
        if (cafe is not { } shop)
            return;

        Node counter = shop.countertop;
        counter.Active = visible;
        if (mirel?.character.customAnimation.renderer is not { } barista)
            return;

        if (visible)
        {
            (mirelSortingOrder, mirelSortingLayer) = (barista.SortingOrder, barista.SortingLayer);
            if (counter.Get<SpriteRenderer>() is { } top)
                (barista.SortingLayer, barista.SortingOrder) = (top.SortingLayer, top.SortingOrder - 1);
        }
        else
        {
            (barista.SortingOrder, barista.SortingLayer) = (mirelSortingOrder, mirelSortingLayer);
        }
    }

    [Scriptable]
    public void CafeMan(bool visible) => cafe?.SlideCoffeeMan(visible);

    /// <summary>Mirel throws the first of the small stack's cups to Denno; it lands, wobbles and drops out of his hand.</summary>
    [Scriptable]
    public void ThrowCoffee()
    {
        if (cafe?.cups_4.FirstOrDefault() is not { } cup || mirel is not { } barista || denno is not { } customer)
            return;

        Vector3 from = barista.character.Node.Position + FromMirelsHand;
        Tween.After(ThrowDelaySeconds, () => Throw(cup, from, customer.character.Node.Position + ToDennosHand))
            .Unscaled().WithTarget(cup.Node);
    }

    [Scriptable]
    public void RunBubbleMask() => mask?.playing = true;

    [Scriptable]
    public void PauseBubbleMask() => mask?.playing = false;

    [Scriptable]
    public void StopBubbleMask()
    {
        foreach (ParticleEmitter system in mask?.bubbles ?? [])
            system.Stop();
    }

    [Scriptable]
    public void EnableBubbleMask() => mask?.Node.Active = true;

    [Scriptable]
    public void DisableBubbleMask() => mask?.Node.Active = false;

    /// <summary>Moves a shape of the mask to a place given in percent of the view; a move under way gives way to it.</summary>
    [Scriptable]
    public void MoveBubbleShape(int shapeID, float x, float y, float duration, string easeString)
    {
        Ease ease = EaseNamed(easeString);
        if (Shape(shapeID) is not { } shape)
            return;

        var place = new Vector3(x / 100 * Stage.Width, y / 100 * Stage.Height, 0);
        shapeMoves.GetValueOrDefault(shape)?.Kill();
        shapeMoves[shape] = shape.TweenLocalPosition(place, duration).Eased(ease);
    }

    [Scriptable]
    public void ScaleBubbleShape(int shapeID, float x, float y, float duration, string easeString)
    {
        Ease ease = EaseNamed(easeString);
        Shape(shapeID)?.TweenScale(new Vector3(x, y, 0), duration).Eased(ease);
    }

    [Scriptable]
    public void SetBubbleSpeed(float s)
    {
        if (this.mask is not { } mask)
            return;

        if (bubbleSpeedFactors.Length != mask.bubbles.Length)
            bubbleSpeedFactors = [.. mask.bubbles.Select(_ => Dice.Range(SlowestBubbles, FastestBubbles))];
        for (int i = 0; i < mask.bubbles.Length; i++)
            mask.bubbles[i].TimeScale = s * bubbleSpeedFactors[i];
    }

    /// <summary>An ease the file names that no curve has is a mistake in the file, and stops the method at once.</summary>
    public static Ease EaseNamed(string name) => RooftopMoves.EaseNamed(name) is var ease and not Ease.Unset
        ? ease
        : throw new ArgumentException($"There is no ease named \"{name}\".", nameof(name));

    private void LoadBubbleMask()
    {
        BubbleMask mask = bubbleMask = LoadLevelAsset(BubbleMaskAsset).Get<BubbleMask>()!;
        mask.shapes.Add(NewShape(mask, "Bubble Shape Circle", node => node.Add(new CircleCollider2D { Radius = 1 })));
        mask.shapes.Add(NewShape(mask, "Bubble Shape Square", node => node.Add(new BoxCollider2D())));
        mask.Node.SetParent(game.rooms[BubbleRoom].Node, keepWorldPose: false);
        foreach (Collider2D shape in mask.shapes)
            shape.Node.SetParent(mask.Node, keepWorldPose: false);
    }

    /// <summary>The injury level's bubble mask, which this level borrows.</summary>
    public const string BubbleMaskAsset = "CVAthleteWard/Injury/BubbleMask";

    /// <summary>A shape of the mask by its place in the list: the mask's own, then the circle, then the square.</summary>
    private Node? Shape(int shapeID) =>
        mask is { } found ? ScriptExtra(found.shapes.ElementAtOrDefault(shapeID)?.Node, $"bubble shape {shapeID}") : null;

    private static Collider2D NewShape(BubbleMask mask, string name, Func<Node, Collider2D> add) => add(mask.Node.AddChild(name));

    private void LoadSunset()
    {
        intimateBackgrounds =
        [
            sunset = Layer("IntimateNew_Sunset/0"),
            city = Layer("IntimateNew_CityScape/0"),
            couple = Layer(CoupleRoot + "/0"),
            foreground = Layer("IntimateNew_Foreground/0"),
        ];
        SunsetVisible(false);

        // Still pictures of the view's size: drawn once about the view's centre, not tiled, so that the city's lower
        // edge never wraps round to the top of the sky.
        Background Layer(string picture) =>
            Vfx.AddBg(picture, 0, 0, isForeground: false, room: SunsetRoom).SetTileType(TileType.None).SetFollowCamera(false);
    }

    /// <summary>Room 4 draws at the stage's own size, so that the bubbles show as coarse squares when it is enlarged.</summary>
    private void GiveBubbleRoomACoarsePicture()
    {
        CVRoom room = game.rooms[BubbleRoom];
        room.renderTexture?.Dispose();
        RenderTexture picture = room.Own(Vfx.CreateRenderTexture(1, "Debug"));
        room.renderTexture = picture;
        room.camera.Target = picture;
        room.quadMaterial?.MainTexture = picture;
    }

    private static void Throw(SpriteRenderer cup, Vector3 from, Vector3 to)
    {
        Node node = cup.Node;
        node.KillTweens();
        (node.Active, node.Position, node.LocalAngle, cup.Alpha) = (true, from, 0, 1);
        Tween.Jump(() => node.Position, value => node.Position = value, to, ThrowHeight, 1, ThrowSeconds)
            .Eased(Ease.Linear).WithTarget(node)
            .OnComplete(() => node.ShakePosition(LandingShakeSeconds, Vector3.One, LandingShakeVibrato, 90, fadeOut: true, snapping: true));
        node.TweenAngle(CupSpinDegrees, ThrowSeconds).Eased(Ease.InOutCubic).OnComplete(() => Drop(cup));
    }

    /// <summary>The cup slips out of Denno's hand: down and to the left, turning back upright and fading.</summary>
    private static void Drop(SpriteRenderer cup)
    {
        Node node = cup.Node;
        float seconds = Dice.Range(ShortestDrop, LongestDrop);
        Tween.Jump(() => node.Position, value => node.Position = value, node.Position + DropBy, DropHeight, 1, seconds)
            .Eased(Ease.Linear).WithTarget(node);
        float upright = node.LocalAngle + MathEx.DeltaAngle(node.LocalAngle, DropAngle);
        node.TweenAngle(upright, seconds).Eased(Ease.Linear);
        Tween.To(() => cup.Alpha, value => cup.Alpha = value, 0, seconds).Eased(Ease.Linear).WithTarget(node);
    }
}
