using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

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
}
