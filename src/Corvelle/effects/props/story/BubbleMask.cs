using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>
/// A field of bubbles over the whole view, one small source to each cell of a grid, of which only those inside the mask's
/// shapes let bubbles out (or, inverted, only those outside them), so that the bubbles draw the shapes as they move.
/// </summary>
public sealed class BubbleMask : CVBase
{
    /// <summary>Cells to the left and right of the view, and above and below it, so that bubbles reach its edges.</summary>
    private const int ExtraColumns = 6, ExtraRows = 2;

    private const float LatestStart = 5, SlowestSpeed = 0.8f, FastestSpeed = 1.2f;
    private const float BubblesPerSecond = 3;

    public Node bubbleTemplate = null!;

    /// <summary>Cells across the width of the view.</summary>
    public int resolution = 10;

    public bool invert;
    public readonly List<Collider2D> shapes = [];
    public ParticleEmitter[] bubbles = [];

    private int gridSize;
    private float rate;

    public bool playing
    {
        get;
        set
        {
            field = value;
            foreach (ParticleEmitter system in bubbles)
            {
                if (value)
                    system.Play();
                else
                    system.Pause();
            }
        }
    }

    /// <summary>Furnishes a node that is not yet active, with the template of one cell's bubbles.</summary>
    public static BubbleMask Assemble(Node node)
    {
        BubbleMask mask = node.Add(new BubbleMask());
        mask.bubbleTemplate = node.AddChild("Bubbles");
        mask.bubbleTemplate.Active = false;
        mask.bubbleTemplate.Add(new ParticleEmitter
        {
            Sprites = AssetStore.Sheet("Particles/Bubble").Frames,
            SortingLayer = nameof(CVSortingLayer.BackgroundParticles),
            Rate = BubblesPerSecond,
            Area = Vector3.One,
            Direction = (80, 100),
            Speed = (6, 14),
            Sway = new Vector2(2, 0),
            Lifetime = (1.5f, 3),
            AlphaOverLife = Curve.Linear((0, 0), (0.2f, 0.8f), (0.8f, 0.8f), (1, 0)),
            PlaysOnEnable = false,
        });
        return mask;
    }

    public void Play(bool play) => playing = play;

    protected override void OnCreate()
    {
        BuildGrid();
        playing = true;
    }

    /// <summary>The bubbles' sources, a cell apart, from the mask's place up and to the right. A grid of no cells has none.</summary>
    private void BuildGrid()
    {
        Clock.Scale = 1;
        gridSize = resolution > 0 ? (int)Stage.Width / resolution : 0;
        if (gridSize == 0)
            return;

        ParticleEmitter model = bubbleTemplate.Get<ParticleEmitter>()!;
        (model.Area, rate) = (new Vector3(gridSize), model.Rate);
        int columns = resolution + ExtraColumns, rows = (int)Stage.Height / gridSize + ExtraRows;
        bubbles = new ParticleEmitter[columns * rows];
        for (int i = 0; i < bubbles.Length; i++)
        {
            Node cell = bubbleTemplate.Clone(Node);
            (cell.LocalPosition, cell.Active) = (new Vector3(gridSize * (i % columns), gridSize * (i / columns), 0), true);
            ParticleEmitter system = bubbles[i] = cell.Get<ParticleEmitter>()!;
            system.TimeScale = Dice.Range(SlowestSpeed, FastestSpeed);
            system.Simulate(Dice.Range(0, LatestStart));
        }
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;

        foreach (ParticleEmitter system in bubbles)
            system.Rate = IsMasked(system.Node.Position.XY()) != invert ? rate : 0;
    }

    private bool IsMasked(Vector2 point)
    {
        foreach (Collider2D shape in shapes)
        {
            if (shape.IfAlive() is { } alive && alive.OverlapPoint(point))
                return true;
        }

        return false;
    }
}
