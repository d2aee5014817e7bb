using Corvelle.Core;


namespace Corvelle.Editor;

/// <summary>
/// The darkened screen of the editor's tutorial, with one hole over the control it points at. A click whose press and
/// release both fall inside the hole hides the mask and moves the tutorial on.
/// </summary>
public sealed class TutorialMask : CVEditorBase
{
    /// <summary>The reference canvas in which the hole is given, from its top left.</summary>
    public const int width = 704, height = 396;

    private const float CornerSize = 4;
    private static readonly Color Shade = EditorColors.Backdrop.WithAlpha(0.8f);

    public readonly List<Image> sides = [];
    public Image left = null!, top = null!, right = null!, bottom = null!;
    public readonly List<Image> corners = [];
    public Image topLeft = null!, topRight = null!, bottomLeft = null!, bottomRight = null!;
    public bool clicked;
    public bool rounded = true;

    /// <summary>What moves the tutorial on when the hole is clicked.</summary>
    public Action? advance;

    /// <summary>Builds the mask over a rectangle of the reference size, hidden.</summary>
    public static TutorialMask Create(RectNode parent)
    {
        RectNode root = parent.AddRect("Tutorial mask").Place(Anchor.MiddleCenter, 0, 0, width, height);
        TutorialMask mask = root.Add<TutorialMask>();
        mask.left = mask.Side("Left", Anchor.MiddleLeft);
        mask.top = mask.Side("Top", Anchor.UpperCenter);
        mask.right = mask.Side("Right", Anchor.MiddleRight);
        mask.bottom = mask.Side("Bottom", Anchor.LowerCenter);
        mask.topLeft = mask.Corner("TopLeft", EditorSprites.TutorialCornerTopLeft, new Vector2(0, 1));
        mask.topRight = mask.Corner("TopRight", EditorSprites.TutorialCornerTopRight, new Vector2(1, 1));
        mask.bottomLeft = mask.Corner("BottomLeft", EditorSprites.TutorialCornerBottomLeft, new Vector2(0, 0));
        mask.bottomRight = mask.Corner("BottomRight", EditorSprites.TutorialCornerBottomRight, new Vector2(1, 0));
        root.Active = false;
        return mask;
    }

    private Image Side(string name, Anchor edge)
    {
        Image side = Box.AddImage(Shade);
        side.Node.Name = name;
        side.Place(edge, 0, 0, 0, 0);
        sides.Add(side);
        return side;
    }

    private Image Corner(string name, string sprite, Vector2 pivot)
    {
        Image corner = Box.AddImage(AssetStore.Sprite(sprite), Shade);
        corner.Node.Name = name;
        corner.Box.AnchorMin = corner.Box.AnchorMax = new Vector2(0, 1);
        corner.Box.Pivot = pivot;
        corner.Box.SizeDelta = new Vector2(CornerSize);
        corners.Add(corner);
        return corner;
    }

    private RectNode Box => (RectNode)Node;

    /// <summary>Shows the mask with its hole from (xTL, yTL) to (704 − xBR, 396 − yBR) of the reference canvas.</summary>
    public void set(int xTL, int yTL, int xBR, int yBR, bool round)
    {
        Node.Active = true;
        FitToScreen();
        clicked = false;
        // The sides reach far past the reference canvas, so that a screen of another shape is dark to its edges too.
        left.Box.Span(Vector2.Zero, new Vector2(0, 1), new Insets(-Overhang, -Overhang, -xTL, -Overhang));
        right.Box.Span(new Vector2(1, 0), Vector2.One, new Insets(-xBR, -Overhang, -Overhang, -Overhang));
        top.Box.Span(new Vector2(0, 1), Vector2.One, new Insets(xTL, -Overhang, xBR, -yTL));
        bottom.Box.Span(Vector2.Zero, new Vector2(1, 0), new Insets(xTL, -yBR, xBR, -Overhang));
        rounded = round;
        foreach (Image corner in corners)
        {
            corner.Node.Active = round;
        }

        topLeft.Box.AnchoredPosition = new Vector2(xTL, -yTL);
        topRight.Box.AnchoredPosition = new Vector2(width - xBR, -yTL);
        bottomLeft.Box.AnchoredPosition = new Vector2(xTL, yBR - height);
        bottomRight.Box.AnchoredPosition = new Vector2(width - xBR, yBR - height);
    }

    /// <summary>How far the sides reach past the reference canvas.</summary>
    public const float Overhang = 4096;

    /// <summary>The reference canvas is fitted to the screen the editor has, whatever its scale.</summary>
    private void FitToScreen()
    {
        if (Node.Parent is RectNode parent && parent.Width > 0)
        {
            float fit = Math.Min(parent.Width / width, parent.Height / height);
            Node.LocalScale = new Vector3(fit, fit, 1);
        }
    }

    /// <summary>Shows the mask with its hole around a rectangle of the world, a margin of the reference canvas wider.</summary>
    public void SetAround(Rect world, int margin, bool round)
    {
        FitToScreen();
        Rect canvas = Box.Rect;
        Vector2 min = Box.ToLocal(world.Min.WithZ(0)).XY(), max = Box.ToLocal(world.Max.WithZ(0)).XY();
        set((int)MathF.Floor(min.X - canvas.Min.X) - margin, (int)MathF.Floor(canvas.Max.Y - max.Y) - margin,
            (int)MathF.Floor(canvas.Max.X - max.X) - margin, (int)MathF.Floor(min.Y - canvas.Min.Y) - margin, round);
    }

    /// <summary>Whether the pointer is over the hole: over no side, and over no corner while the hole is rounded.</summary>
    public bool MaskCast()
    {
        List<RectNode> under = UIPointer.AllAt(Mouse.Position);
        foreach (RectNode node in under)
        {
            if (sides.Exists(side => side.Box == node) || (rounded && corners.Exists(corner => corner.Box == node)))
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnUpdate()
    {
        if (!clicked)
        {
            clicked = Mouse.Pressed(MouseButton.Left) && MaskCast();
            return;
        }

        if (Mouse.Released(MouseButton.Left))
        {
            clicked = false;
            if (MaskCast())
            {
                Node.Active = false;
                advance?.Invoke();
            }
        }
    }
}
