namespace Corvelle.Engine.Assets;

/// <summary>One whole picture of a file, and for how many seconds an animation shows it.</summary>
public sealed record PictureFrame(Texture Texture, float Duration);
