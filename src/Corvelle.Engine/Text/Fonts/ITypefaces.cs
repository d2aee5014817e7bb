namespace Corvelle.Engine.Text;

/// <summary>
/// The installed fonts that an <see cref="OutlineFont"/> draws with, preferring those made for its language; the backend
/// plugs in where they come from as the engine loads.
/// </summary>
internal interface ITypefaces
{
    /// <summary>Whether the face chosen for the language has the character.</summary>
    bool MainFaceHas(int codePoint);

    /// <summary>Whether any installed face has the character.</summary>
    bool AnyFaceHas(int codePoint);

    /// <summary>How far the character moves the pen, as a fraction of the font size.</summary>
    float Advance(int codePoint);

    GlyphBitmap Rasterize(int codePoint, float pixelSize, FontStyle style);
}
