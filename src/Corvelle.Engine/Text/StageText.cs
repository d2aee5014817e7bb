namespace Corvelle.Engine.Text;

/// <summary>A text that stands on the stage like a sprite. Its alignment is also the point of it that sits on the node.</summary>
public class StageText : Renderer, IText
{
    /// <summary>The <see cref="CharacterSize"/> at which a font size is a size in units.</summary>
    public const float FullCharacterSize = 10;

    private static readonly List<Quad> Scratch = [];

    private readonly LayoutCache cache = new();

    public string Text { get; set; } = "";

    public TextStyle Style { get; set; } = new(Font.Default) { Alignment = Anchor.MiddleCenter };

    public Color Color { get; set; } = Color.White;

    /// <summary>The room for wrapping and best fit, before <see cref="CharacterSize"/> scales it.</summary>
    public Vector2 BoxSize { get; set; }

    /// <summary>Scales the finished text, in tenths.</summary>
    public float CharacterSize { get; set; } = FullCharacterSize;

    public TextLayout Layout => cache.Get(Text, Style, new Rect(-BoxSize * Style.Alignment.Fractions(), BoxSize));

    /// <summary>The text's width and height in its node's space.</summary>
    public Vector2 Size => Layout.Size * (CharacterSize / FullCharacterSize);

    protected internal override void Draw(DrawBatch batch)
    {
        batch.Transform = Matrix4x4.CreateScale(CharacterSize / FullCharacterSize) * batch.Transform;
        Scratch.Clear();
        Layout.AddQuads(Scratch, Color, new PixelGrid(batch.ToPixels));
        QuadEffect.ApplyAll(Node, Scratch);
        foreach (Quad quad in Scratch)
        {
            batch.Use(Material, quad.Texture);
            batch.Quad(quad.Area, quad.Uv, quad.Color);
        }
    }
}
