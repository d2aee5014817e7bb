using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Stages;

namespace Corvelle.Gameplay;

public partial class RowEntity
{
    private const float HoldBarY = 22;
    private const float MarkerY = -13;
    private const float DebugTextY = 24;
    private const int ArcCount = 6;
    private const float ArcSpacing = 46;

    /// <summary>Turned by a spinning group.</summary>
    public readonly Node rowContainer;

    /// <summary>Holds every part, and is shifted by <see cref="pivot"/>.</summary>
    public readonly Node pivotTransform;

    public readonly Node characterContainer;
    public readonly scrChar character;
    public readonly SpriteRenderer characterMarker;
    public readonly ZazovezizoIceController zazovezizoIceController;
    public readonly SubdivisionSpotlightController subdivisionSpotlightController;
    public readonly Entity lineLeft;
    public readonly CVWaveRenderer_Pulse lineEntrance;
    public readonly ClassicRowController classicRowController;
    public readonly OneshotRowController oneshotRowController;

    /// <summary>Everything after the last beat box.</summary>
    public readonly Node lineHitContainer;

    public readonly Entity lineHitLeftGreen, lineHitLeft, lineHitRight, lineHitRightGreen;

    /// <summary>Draws the four hit lines, so that cameras list one renderer for them rather than four.</summary>
    public readonly RowPieceGroup hitLinesRenderer;
    public readonly scrPlayerbox playerBox;
    public readonly scrHoldBar holdBar;
    public readonly Node hitstripCenter;
    public readonly ParticleEmitter playerParticle;
    public readonly Node heartContainer;
    public readonly scrHeart heart;

    /// <summary>The arcs of <see cref="RowEffect.Electric"/>.</summary>
    public readonly Node[] smokes;

    public readonly StageText debugText;

    private readonly Node heartAnchor;

    /// <summary>The parts whose shader values the row copies for them: see <see cref="RowPiece"/>; the ice block too.</summary>
    private readonly Entity[] pieces;

    /// <summary>Builds the parts under a node that is still inactive.</summary>
    protected RowEntity(Node node)
    {
        targetCharacterRowEnt = this;
        rowContainer = node.AddChild("Container");
        pivotTransform = rowContainer.AddChild("Pivot");

        characterContainer = pivotTransform.AddChild("CharacterContainer");
        character = scrChar.AddTo(characterContainer.AddChild("Character"));
        character.customAnimation.renderer.SortingOrder = RowArt.FigureOrder;
        RowArt.DrawCharacterWithTrace(character.customAnimation);
        characterMarker = character.Node.AddChild("Marker", MarkerLeftX, MarkerY).Add<SpriteRenderer>();
        characterMarker.SortingOrder = RowArt.MarkerOrder;
        zazovezizoIceController = ZazovezizoIceController.Create(character.Node);
        subdivisionSpotlightController = SubdivisionSpotlightController.Create(character.Node);

        lineLeft = CreateLine("LineLeft", pivotTransform);
        Stretch(lineLeft, LineLeftWidth / 2, LineLeftWidth);
        lineEntrance = CVWaveRenderer_Pulse.Create("LineEntrance", pivotTransform, this);
        classicRowController = ClassicRowController.Create(pivotTransform.AddChild("Classic", LineLeftWidth));
        oneshotRowController = OneshotRowController.Create(pivotTransform.AddChild("Oneshot", LineLeftWidth), this);

        lineHitContainer = pivotTransform.AddChild("LineHit", HitLinesStart(Row.FullLength));
        // Made before the lines, so that it takes the first one's place in the drawing order. The left line stays apart: the
        // entrance's wave, which may draw at the lines' order, comes between it and these.
        hitLinesRenderer = new RowPieceGroup { SortingOrder = RowArt.LineOrder };
        lineHitLeftGreen = CreateLine("LineHitLeftGreen", lineHitContainer);
        lineHitLeft = CreateLine("LineHitLeft", lineHitContainer);
        lineHitRight = CreateLine("LineHitRight", lineHitContainer);
        lineHitRightGreen = CreateLine("LineHitRightGreen", lineHitContainer);
        lineHitContainer.Add(hitLinesRenderer)
            .Take([lineHitLeftGreen.sprite, lineHitLeft.sprite, lineHitRight.sprite, lineHitRightGreen.sprite]);
        playerBox = scrPlayerbox.Create(lineHitContainer, this);
        holdBar = scrHoldBar.Create(lineHitContainer);
        holdBar.Node.LocalY = HoldBarY;
        hitstripCenter = lineHitContainer.AddChild("HitstripCenter");
        playerParticle = RowParticles.CreateHitBurst(lineHitContainer.AddChild("HitParticles"));
        playerParticle.Reserve(HitParticleCount);
        heartAnchor = lineHitContainer.AddChild("HeartAnchor");
        heartContainer = heartAnchor.AddChild("HeartContainer");
        heart = scrHeart.Create(heartContainer, this);

        smokes = [.. Enumerable.Range(0, ArcCount).Select(CreateArc)];
        debugText = pivotTransform.AddChild("DebugText", y: DebugTextY)
            .Add(new StageText { SortingOrder = CVSortingOrder.HitStrip });
        pieces =
        [
            lineLeft, lineHitLeftGreen, lineHitLeft, lineHitRight, lineHitRightGreen, oneshotRowController.line,
            oneshotRowController.skipshotIndicator, .. classicRowController.beatboxes.Select(box => box.beatSkip),
            zazovezizoIceController.iceBlock,
        ];
    }

    public Renderer heartMeshRenderer => heart.sprite;

    /// <summary>A row with all its parts, which <see cref="Setup"/> then gives a patient.</summary>
    public static RowEntity Create(Node? parent) => Node.Build("Row", parent, node => node.Add(new RowEntity(node)));

    // The lines only stretch and take colours: they play no clip.
    private static Entity CreateLine(string name, Node parent) =>
        RowArt.CreateTrace<RowPiece>(name, parent, "Line", RowArt.LineOrder, still: true);

    private static void Stretch(Entity line, float center, float length)
    {
        line.Node.LocalX = center;
        line.Node.ScaleX(length / RowArt.BeatWidth);
    }

    private Node CreateArc(int index)
    {
        Node node = pivotTransform.AddChild("Arc" + index, (index + 0.5f) * ArcSpacing);
        node.Active = false;
        node.Add(new SpriteRenderer { FlipY = index % 2 == 1, SortingOrder = RowArt.SparkOrder });
        QuillAnimator animator = node.Add(new QuillAnimator { library = RowArt.Library });
        animator.Play("Arc_crackle");

        // Out of step, so that the current seems to jump along the row.
        animator.SetFrame(index * 5);
        return node;
    }
}
