namespace Corvelle.Engine.Graphics;

/// <summary>Everything but the vertices that one draw call needs.</summary>
internal record struct DrawState(
    RenderTexture Target,
    PixelRect Viewport,
    PixelRect Clip,
    Matrix4x4 ViewProjection,
    Matrix4x4 Model,
    Material Material,
    Texture MainTexture,
    BlendState Blend,
    int Pass);
