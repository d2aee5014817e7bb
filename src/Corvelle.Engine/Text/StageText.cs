using System.Runtime.InteropServices;

namespace Corvelle.Engine.Text;

/// <summary>A text that stands on the stage like a sprite. Its alignment is also the point of it that sits on the node.</summary>
public class StageText : Renderer, IText
{
    /// <summary>The <see cref="CharacterSize"/> at which a font size is a size in units.</summary>
    public const float FullCharacterSize = 10;

    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private static readonly List<Quad> Scratch = new(64);

    private readonly LayoutCache cache = new();

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = new(Font.Default) { Alignment = Anchor.MiddleCenter };

    public Color Color { get; set; } = Color.White;

    /// <summary>The room for wrapping and best fit, in its node's space.</summary>
    public Vector2 BoxSize { get; set; }

    /// <summary>Scales the finished text, in tenths.</summary>
    public float CharacterSize { get; set; } = FullCharacterSize;

    /// <summary>The layout before <see cref="CharacterSize"/> scales it.</summary>
    public TextLayout Layout
    {
        get
        {
            Vector2 box = Scale > 0 ? BoxSize / Scale : BoxSize;
            return cache.Get(Text, Style, new Rect(-box * Style.Alignment.Fractions(), box));
        }
    }

    /// <summary>The text's width and height in its node's space.</summary>
    public Vector2 Size => Layout.Size * Scale;

    private float Scale => CharacterSize / FullCharacterSize;

    protected internal override void Draw(DrawBatch batch)
    {
        Scratch.Clear();
        Layout.AddQuads(Scratch, Color, new PixelGrid(Matrix4x4.CreateScale(Scale) * batch.ToPixels));
        foreach (ref Quad quad in CollectionsMarshal.AsSpan(Scratch))
            quad.Area = new Rect(quad.Area.Min * Scale, quad.Area.Size * Scale);

        QuadEffect.ApplyAll(Node, Scratch);
        foreach (Quad quad in Scratch)
        {
            batch.Use(Material, quad.Texture);
            batch.Quad(quad.Area, quad.Uv, quad.Color);
        }
    }
}
