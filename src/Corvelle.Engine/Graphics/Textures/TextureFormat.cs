namespace Corvelle.Engine.Graphics;

/// <summary>How a render texture stores its colours.</summary>
public enum TextureFormat
{
    Bytes,

    /// <summary>Sixteen-bit floats, which keep values above 1.</summary>
    HalfFloats,
}
