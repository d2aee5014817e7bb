/*
 * Static handles for four shader properties, converted from strings that have to match the names
 * the shader declares.
 */
namespace Corvelle;

public partial class CVShaderProperties
{
    public static readonly ShaderProperty OverlayColorID = "_ColorOverlay";
    public static readonly ShaderProperty OpacityID = "_Opacity";
    public static readonly ShaderProperty GlowColorID = "_GlowColor";
    public static readonly ShaderProperty OutlineID = "_Outline";
}
