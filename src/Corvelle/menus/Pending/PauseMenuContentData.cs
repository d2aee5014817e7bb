/*
 * Works out the window movements and resolutions on offer anew at each read, from the console flag
 * and the display's highest resolution.
 */
namespace Corvelle;

public partial class PauseMenuContentData
{
    public static WindowMovement[] WindowMovements => scnBase.isConsole
        ? [WindowMovement.Simulate]
        : [WindowMovement.Full, WindowMovement.OneScreen, WindowMovement.Simulate];

    /// <summary>The whole scales from 2 up that are smaller than the display, and then its largest 16:9 size.</summary>
    public static Resolution[] AvailableResolutions
    {
        get
        {
            Resolution highest = scrVfxControl.GetHighestResolution();
            // The side too long for the aspect ratio is cut: at 16:9, a 2560 by 1080 display gives
            // 1920 by 1080.
            int width = Math.Min(highest.Width, MathEx.RoundToInt(highest.Height * scrVfxControl.DefaultAspectRatio));
            int height = Math.Min(highest.Height, MathEx.RoundToInt(highest.Width / scrVfxControl.DefaultAspectRatio));
            // The scales are endless, so TakeWhile must end them; the first passes unchecked, even
            // on a smaller display, and Distinct drops a repeated final size.
            return
            [
                .. Enumerable.InfiniteSequence(scrVfxControl.MinimumResolutionScale, 1)
                    .Select(scale => highest with { Width = scale * scrVfxControl.CanvasWidth, Height = scale * scrVfxControl.CanvasHeight })
                    .TakeWhile((size, i) => i == 0 || (size.Width < width && size.Height < height))
                    .Append(highest with { Width = width, Height = height }).Distinct(),
            ];
        }
    }
}
