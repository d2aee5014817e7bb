using Corvelle.Gameplay;

namespace Corvelle.Core;

public sealed partial class CVConstants
{
    private const int FrostFrames = 6;

    /// <summary>The glint that passes over a row as it freezes. Frame 1 is also the frost at rest.</summary>
    public Texture[] zazovezizo_textures =>
        field ??= [.. Enumerable.Range(0, FrostFrames).Select(frame => Tiling("Frost" + frame))];

    /// <summary>The flicker over a burning row.</summary>
    public Texture burnshotTexture => field ??= Tiling("Fire");

    /// <summary>The grain that drifts through a beat box's pulse.</summary>
    public Texture beatboxSmokeTexture => field ??= Tiling("Grain");

    // The picture's own texture: its sheet is cut from the texture that a row's pictures share.
    private static Texture Tiling(string name)
    {
        Texture texture = RowArt.Texture(name);
        texture.Wrap = TextureWrap.Repeat;
        return texture;
    }
}
