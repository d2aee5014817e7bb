using Corvelle.Stages;

namespace Corvelle.Core;

public static partial class CVUtils
{
    private const float TutorialScroll = -0.1f;
    private const float TutorialVignetteAlpha = 0.5f;

    /// <summary>Shakes the node of a camera, or of anything else.</summary>
    public static void Shake(this Component camera, int jitterCount, int jitterAmount) =>
        ShakerOf(camera).activateThingJitter(jitterCount, jitterAmount);

    public static void ShakeWithDuration(this Component camera, float duration, int jitterAmount) =>
        ShakerOf(camera).activateThingJitter(duration, jitterAmount, jitterAmount);

    public static void StopShake(this Component camera) => ShakerOf(camera).StopShake();

    /// <summary>The tutorials' notes alone, to be tinted; and the same notes on a dim veil, to lay over a place.</summary>
    public const string TutorialNotes = "many_notes_tile", VeiledTutorialNotes = "many_notes_tile_filled";

    /// <summary>
    /// Gives the first room the tutorials' backdrop of drifting notes, in the given picture of them, and returns the
    /// notes' layer.
    /// </summary>
    public static Background ShowTutorialTheme(Color notesColor, Color backgroundColor, string notes = TutorialNotes)
    {
        Background layer = CVBase.Vfx.AddBg(notes, TutorialScroll, TutorialScroll, false, 0).SetColor(notesColor);
        CVBase.Vfx.BgColor(backgroundColor, 0);
        CVBase.Vfx.SetVignette(true, 0);
        CVBase.Vfx.SetVignetteAlpha(TutorialVignetteAlpha, 0);
        return layer;
    }

    private static scrThingShake ShakerOf(Component camera) => camera.GetOrAddComponent<scrThingShake>();
}
