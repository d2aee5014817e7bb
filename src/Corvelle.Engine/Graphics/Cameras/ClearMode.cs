namespace Corvelle.Engine.Graphics;

/// <summary>What a camera wipes from its viewport before it draws.</summary>
public enum ClearMode
{
    Color,
    DepthOnly,
    Nothing,
}
