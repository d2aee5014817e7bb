/*
 * Lays colour over a room or the HUD by setting a scrQuad and letting it animate, and recolours or
 * shakes cameras directly. Fades, screen flashes, strobes and the black and green screens share
 * one overlay per room, plus the HUD's, so a later effect takes over the colour an earlier one
 * left. Background flashes and darkening use a second quad of the room. Overloads with a time in
 * crotchets queue the plain call on scrExecuteOnCertainBeat, while white flashes get their colour
 * from FlashColor.
 */
using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Effects;

// Fades, flashes, strobes, background colours and shakes.
public sealed partial class scrVfxControl
{
    private const float FlashStrength = 0.95f;
    private const float BackgroundFlashSeconds = 0.5f;
    private const float BackgroundReverseFlashSeconds = 1;
    private const float ShoutAlpha = 0.5f;
    private const float ShoutFlashSeconds = 0.3f;
    private const float ShoutBackgroundSeconds = 0.1f;

    /// <summary>
    /// Kept so that a second shout can finish the first early; null until the first shout.
    /// </summary>
    private Tween? shoutEnd;

    private static Color ClearBlack => Color.Black.WithAlpha(0);

    /// <summary>
    /// Also switches the overlay on, so callers need only set a colour. TopCameraIndex picks the
    /// HUD's quad; other values index rooms directly and must be in range.
    /// </summary>
    public scrQuad GetRoomOverlay(int roomIndex)
    {
        scrQuad overlay = roomIndex == TopCameraIndex ? hudCameraOverlay : rooms[roomIndex].overlay;
        overlay.Node.Active = true;
        return overlay;
    }

    /// <summary>The colour between a room's background and its rows. The HUD has none.</summary>
    public scrQuad GetRoomBackgroundOverlay(int roomIndex) => rooms[roomIndex].backgroundOverlay;

    /// <summary>
    /// Starts from clear black and lets the quad rise, where FadeIn starts from solid black and
    /// lets it clear.
    /// </summary>
    public void FadeOut(float time = 0.5f, int roomIndex = TopCameraIndex) => BlackOverlay(roomIndex, 0).ReverseFlash(time);

    /// <summary>
    /// The overlay is looked up and reset when the beat comes, not when the call is queued.
    /// </summary>
    public void FadeOut(float time, int roomIndex, float timeInCrotchets) =>
        scrExecuteOnCertainBeat.Add(() => FadeOut(time, roomIndex), timeInCrotchets);

    public void FadeIn(float duration = 0.5f, int roomIndex = TopCameraIndex) => BlackOverlay(roomIndex, 1).Flash(duration);

    public void FadeIn(float duration, int roomIndex, float timeInCrotchets) =>
        scrExecuteOnCertainBeat.Add(() => FadeIn(duration, roomIndex), timeInCrotchets);

    public void SetOverlayToAlpha(float alpha, int roomIndex = TopCameraIndex) => BlackOverlay(roomIndex, alpha);

    public void BlackScreenOn(int roomIndex = TopCameraIndex) => GetRoomOverlay(roomIndex).SetColor(Color.Black);

    public void BlackScreenOff(int roomIndex = TopCameraIndex) => GetRoomOverlay(roomIndex).SetColor(ClearBlack);

    public void GreenScreenOn(int roomIndex = TopCameraIndex) => GetRoomOverlay(roomIndex).SetColor(matrixModeColor);

    /// <summary>
    /// Both screens colour the same overlay, so clearing it removes either one.
    /// </summary>
    public void GreenScreenOff(int roomIndex = TopCameraIndex) => BlackScreenOff(roomIndex);

    /// <summary>With just two arguments, C# picks the overload that waits for a beat.</summary>
    public void Flash(int roomIndex = TopCameraIndex, float time = 0.5f, float alpha = 1) =>
        FlashWhite(GetRoomOverlay(roomIndex), time, alpha);

    /// <summary>
    /// The inner call passes one argument, so it cannot pick this overload again, and the flash
    /// runs with the default time and alpha.
    /// </summary>
    public void Flash(int roomIndex, float timeInCrotchets) => scrExecuteOnCertainBeat.Add(() => Flash(roomIndex), timeInCrotchets);

    public void ReverseFlash(float time = 0.5f, int roomIndex = TopCameraIndex) => RiseToWhite(GetRoomOverlay(roomIndex), time);

    /// <summary>Always takes half a second; levels are timed to that, whatever they pass.</summary>
    public void FlashBg(int roomIndex = 0, float time = 0.5f, float alpha = 1) =>
        FlashWhite(GetRoomBackgroundOverlay(roomIndex), BackgroundFlashSeconds, alpha);

    /// <summary>Always takes a second. The HUD has no background, so its index stands for the first room.</summary>
    public void ReverseFlashBg(float time = 1, int roomIndex = TopCameraIndex) =>
        RiseToWhite(GetRoomBackgroundOverlay(Math.Max(roomIndex, 0)), BackgroundReverseFlashSeconds);

    public void DarkenBackgrounds(int roomIndex = 0, float time = 0.5f, float alpha = 0.7f)
    {
        QuillSprite shade = GetRoomBackgroundOverlay(roomIndex).sprite;
        shade.KillTweens();
        shade.DOFade(alpha, time);
    }

    public void LightenBackgrounds(int roomIndex = 0, float time = 0.5f) => DarkenBackgrounds(roomIndex, time, 0);

    /// <summary>Blacks a room out once in each period, after it has been lit for <paramref name="lightPercent"/> of it.</summary>
    public void Strobe(int roomIndex, float startTimeInCrotchets, float PeriodInCrotchets, int repeats, float lightPercent = 10)
    {
        for (int i = 0; i < repeats; i++)
        {
            // With a start of 4, a period of 2 and 10 percent light, the room is black from 4.2 to
            // 6, then from 6.2 to 8.
            float start = startTimeInCrotchets + i * PeriodInCrotchets;
            BlackoutSingleStrobe(roomIndex, start + PeriodInCrotchets * lightPercent / 100, start + PeriodInCrotchets);
        }
    }

    public void BlackoutSingleStrobe(int roomIndex, float startTimeInCrotchets, float endTimeInCrotchets)
    {
        // Fetched now, so the overlay is active from the moment of queueing, and both callbacks
        // colour the same quad.
        scrQuad overlay = GetRoomOverlay(roomIndex);
        scrExecuteOnCertainBeat.Add(() => overlay.SetColor(Color.Black), startTimeInCrotchets);
        scrExecuteOnCertainBeat.Add(() => overlay.SetColor(ClearBlack), endTimeInCrotchets);
    }

    /// <summary>Jolts and flashes the first room, as someone shouts.</summary>
    public void ShoutEffect()
    {
        if (CVRoom.Find(0) is not { camera: var camera })
            return;

        // A shout that is still running gives its colour back first, or this one would return to the flash.
        shoutEnd?.Complete();
        Color before = camera.BackgroundColor;
        Color flash = FlashColor(ShoutAlpha);
        camera.Shake(jitterCount: 10, jitterAmount: 5);
        BgColor(flash, camera);
        Flash(0, ShoutFlashSeconds, flash.A);
        // Written straight to the camera because the saved colour was already dimmed; BgColor
        // would dim it a second time.
        shoutEnd = Tween.After(ShoutBackgroundSeconds, () => camera.BackgroundColor = before).Unscaled().WithTarget(this);
    }

    public void BgColor(Color color, int cameraIndex = 0) => BgColor(color, GetCamera(cameraIndex).camera);

    /// <summary>Takes a colour written as 0xAARRGGBB.</summary>
    public void BgColor(uint color, int cameraIndex = 0) => BgColor(CVUtils.ARGBToColor(color), cameraIndex);

    public void BgColor(Color color, Camera camera) =>
        camera.BackgroundColor = color.WithBrightness(backgroundDimming, fadeAlpha: false);

    /// <summary>Jitters a camera for so many sixtieths of a second, by so many units.</summary>
    public void ShakeCam(int jitterCount, int jitterAmount, int room = 0)
    {
        // No jitter starts while the conductor is scrubbing.
        if (!conductor.isScrubbing)
            GetCamera(room).Shake(jitterCount, jitterAmount);
    }

    public void ShakeCamSmooth(float duration, float strength, int room = 0)
    {
        CVCamera camera = GetCamera(room);
        camera.ClearSmoothShake();
        // The handle stays on the camera so that the next smooth shake can clear this one before
        // starting. Rotating shakes have their own handle, so neither kind replaces the other.
        camera.smoothShake = camera.Node.ShakePosition(duration, new Vector3(strength));
    }

    public void ShakeCamRotate(float duration, float strength, int room = 0)
    {
        CVCamera camera = GetCamera(room);
        camera.ClearRotateShake();
        camera.rotateShake = camera.Node.ShakeAngles(duration, new Vector3(0, 0, strength));
    }

    public void StopShakeCam(int room = 0) => GetCamera(room).StopShake();

    private Color FlashColor(float alpha) => Color.White.WithAlpha(alpha).WithBrightness(flashIntensity) * FlashStrength;

    private void FlashWhite(scrQuad overlay, float time, float alpha)
    {
        // The animation gets the alpha of the finished colour, not the one passed in, so it
        // matches what SetColor has just shown.
        Color color = FlashColor(alpha);
        overlay.SetColor(color);
        overlay.Flash(time, color.A);
    }

    private void RiseToWhite(scrQuad overlay, float time)
    {
        Color color = FlashColor(1);
        overlay.SetColor(color);
        overlay.ReverseFlash(time, color.A);
    }

    private scrQuad BlackOverlay(int roomIndex, float alpha)
    {
        scrQuad overlay = GetRoomOverlay(roomIndex);
        // Stops a running tween first, or it could go on changing the sprite after the new black
        // is set.
        overlay.sprite.KillTweens();
        overlay.SetColor(Color.Black.WithAlpha(alpha));
        return overlay;
    }
}
