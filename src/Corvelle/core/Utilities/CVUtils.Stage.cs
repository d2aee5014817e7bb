/*
 * Shakes nodes and dresses the first room for tutorials. The shake methods share one path:
 * ShakerOf finds or adds the shaking component on the node, and the call is handed to it.
 */
namespace Corvelle;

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

    /// <summary>Gives the first room the tutorials' backdrop of drifting notes.</summary>
    public static void ShowTutorialTheme(Color notesColor, Color backgroundColor)
    {
        // The backdrop, its colour and the vignette are all set through CVBase.Vfx, so that must
        // exist before this is called.
        CVBase.Vfx.AddBg("many_notes_tile", TutorialScroll, TutorialScroll, false, 0).SetColor(notesColor);
        CVBase.Vfx.BgColor(backgroundColor, 0);
        CVBase.Vfx.SetVignette(true, 0);
        CVBase.Vfx.SetVignetteAlpha(TutorialVignetteAlpha, 0);
    }

    /// <summary>
    /// Reusing the node's component lets StopShake reach the shake that an earlier call began; on a
    /// node without one, even StopShake adds it.
    /// </summary>
    private static scrThingShake ShakerOf(Component camera) => camera.GetOrAddComponent<scrThingShake>();
}
