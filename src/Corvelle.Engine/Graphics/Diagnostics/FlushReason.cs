namespace Corvelle.Engine.Graphics;

/// <summary>Why a batch of shapes went to the graphics card as a draw call of its own.</summary>
public enum FlushReason
{
    /// <summary>The next shapes use another texture.</summary>
    Texture,

    /// <summary>The next shapes use a material that draws differently: another shader, keywords, blending or values.</summary>
    Material,

    /// <summary>The next shapes are clipped to another area.</summary>
    Clip,

    /// <summary>The shader places its own vertices, and the next shapes stand under another transform.</summary>
    Transform,

    /// <summary>The batch held as many vertices as one call takes.</summary>
    Full,

    /// <summary>The camera or the drawing into a texture ended.</summary>
    End,

    /// <summary>A texture was laid over a whole area, as image effects and copies do.</summary>
    Cover,

    /// <summary>The next material reads what was drawn before it.</summary>
    PictureBehind,

    /// <summary>
    /// Overlapping shapes over one copy of the picture added up what each does to it, so that the call after this does it once
    /// for them all.
    /// </summary>
    Field,
}
