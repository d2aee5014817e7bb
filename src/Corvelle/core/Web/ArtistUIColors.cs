namespace Corvelle.Core;

/// <summary>
/// The ink and paper of the artist list, which the custom level select and the editor's level settings both show: the
/// custom level select's own colours.
/// </summary>
internal static class ArtistUIColors
{
    public static readonly Color Ink = new(0.1f, 0.12f, 0.2f);
    public static readonly Color Panel = new(0.93f, 0.92f, 0.86f);
}
