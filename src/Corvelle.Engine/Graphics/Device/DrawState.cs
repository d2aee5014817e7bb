namespace Corvelle.Engine.Graphics;

/// <summary>
/// Everything but the vertices that one draw call needs. A shader that reads its main texture by the vertex's slot may get up
/// to three more beside <see cref="MainTexture"/>, which is slot 0.
/// </summary>
internal record struct DrawState(
    RenderTexture Target,
    PixelRect Viewport,
    PixelRect Clip,
    Matrix4x4 ViewProjection,
    Matrix4x4 Model,
    Material Material,
    Texture MainTexture,
    BlendState Blend,
    int Pass)
{
    public const int TextureSlots = 4;

    public Texture? Slot1 { get; set; }

    public Texture? Slot2 { get; set; }

    public Texture? Slot3 { get; set; }

    /// <summary>The texture of a slot above 0, if the call has one there.</summary>
    public readonly Texture? SlotTexture(int slot) => slot switch { 1 => Slot1, 2 => Slot2, 3 => Slot3, _ => null };
}
