using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

// What the events that show a level's own pictures share.
public partial class LevelEvent_Base
{
    /// <summary>One entry for each name; null where the picture did not load.</summary>
    protected static Texture?[] LoadPictures(string[] names) =>
        Array.ConvertAll(names, image => CVEditorUtils.LoadLevelTexture(scnGame.levelToLoadSource, image));

    /// <summary>
    /// The frames of a layer of pictures. A single animated GIF gives all its frames, at its own pace; any other list gives
    /// one frame a picture, null where it did not load, at the event's pace.
    /// </summary>
    protected static (Texture?[] Frames, float? Fps) LoadFrames(string[] names)
    {
        if (names is not [{ } only] || !only.EndsWith("." + GC.GIFFileExtension, StringComparison.OrdinalIgnoreCase))
            return (LoadPictures(names), null);

        IReadOnlyList<PictureFrame> frames = CVEditorUtils.LoadLevelAnimation(scnGame.levelToLoadSource, only);
        float seconds = frames.Sum(frame => frame.Duration);
        return frames.Count switch
        {
            0 => ([null], null),
            1 => ([frames[0].Texture], null),
            _ => ([.. frames.Select(frame => frame.Texture)], seconds > 0 ? frames.Count / seconds : null),
        };
    }

    /// <summary>The first names, and how many more there are.</summary>
    protected static string? PicturesTooltip(string[] names, int most)
    {
        string listed = string.Join(",\n", names.Take(most));
        return names.Length == 0 ? null : names.Length > most ? $"{listed},\n+{names.Length - most}..." : listed;
    }
}
