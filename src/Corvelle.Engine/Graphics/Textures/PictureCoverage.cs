namespace Corvelle.Engine.Graphics;

/// <summary>How the pixels of a part of a picture cover what lies under them.</summary>
public enum PictureCoverage
{
    /// <summary>Some are partly transparent, or the part holds no whole pixel.</summary>
    Partly,

    /// <summary>Each is either wholly transparent or wholly opaque.</summary>
    WhollyOrNot,

    /// <summary>Every one is wholly opaque.</summary>
    Opaque,
}
