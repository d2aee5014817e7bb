using System.Diagnostics.CodeAnalysis;

namespace Corvelle.Engine.Assets;

/// <summary>The frames of a picture file, or the reason why there are none.</summary>
public sealed record PictureResult(IReadOnlyList<PictureFrame> Frames, PictureError Error = PictureError.None)
{
    [MemberNotNullWhen(true, nameof(Texture))]
    public bool Succeeded => Texture is not null;

    /// <summary>The first frame.</summary>
    public Texture? Texture => Frames.Count > 0 ? Frames[0].Texture : null;

    /// <summary>The width and height that the file states, when it was measured; zero when it was not read that far.</summary>
    public (int Width, int Height) StatedSize { get; init; }

    internal static PictureResult Failed(PictureError error) => new([], error);
}
