
namespace Corvelle.Stages;

/// <summary>
/// The names in the shader of a room's quad. The windows of a window dance share those for the view and the colours; a room's
/// quad brings the colour around its picture as its shape's data instead.
/// </summary>
public static class RoomShader
{
    public const string Name = "Shaders/Room";

    // Keywords, so that a plain room pays for none of these.
    public const string UsingMask = "USING_MASK";
    public const string UsingChromaKey = "USING_CHROMA_KEY";
    public const string MovingView = "MOVING_VIEW";

    public static readonly ShaderProperty MaskTex = "_MaskTex";
    public static readonly ShaderProperty KeyColor = "_KeyColor";
    public static readonly ShaderProperty ColorCutoff = "_ColorCutoff";
    public static readonly ShaderProperty ColorFeathering = "_ColorFeathering";
    public static readonly ShaderProperty InvertMaskAlpha = "_InvertMaskAlpha";
    public static readonly ShaderProperty Premultiply = "_Premultiply";
    public static readonly ShaderProperty BackgroundColor = "_BackgroundColor";
    public static readonly ShaderProperty BorderColor = "_BorderColor";
    public static readonly ShaderProperty Opacity = "_Opacity";
    public static readonly ShaderProperty PosX = "_PosX";
    public static readonly ShaderProperty PosY = "_PosY";
    public static readonly ShaderProperty Angle = "_Angle";
    public static readonly ShaderProperty Scale = "_Scale";

    /// <summary>A colour that the picture is multiplied by, alpha too; white leaves it as it is.</summary>
    public static readonly ShaderProperty ColorOverlay = "_ColorOverlay";

    /// <summary>How far the picture sways in waves, in picture lengths; 0 holds it still.</summary>
    public static readonly ShaderProperty Wobble = "_Wobble";
}
