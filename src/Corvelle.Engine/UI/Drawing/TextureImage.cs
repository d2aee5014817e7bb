namespace Corvelle.Engine.UI;

/// <summary>Shows any part of a texture, such as a camera's, in its rectangle.</summary>
public class TextureImage : Graphic
{
    public Texture? Texture { get; set => Mark(ref field, value); }

    public Rect Uv { get; set => Mark(ref field, value); } = Rect.Unit;

    protected override void AddQuads(List<Quad> quads, in PixelGrid grid) =>
        quads.Add(new Quad(Box.Rect, Texture ?? Material?.MainTexture ?? Texture.White, Uv, Color));
}
