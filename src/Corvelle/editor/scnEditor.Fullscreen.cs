using Corvelle.Core;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// Full screen: the whole editor zooms onto its preview, so that the level fills the window while the editor stays
// loaded behind it, and zooms back out.
public sealed partial class scnEditor
{
    public const float fullscreenAnimationDuration = 0.3f;
    public const Ease fullscreenAnimationEaseScale = Ease.OutQuad;
    private const float EnterFullscreenSemitones = 3, LeaveFullscreenSemitones = -2;

    public bool fullscreen;

    private Tween? fullscreenTween;

    /// <summary>F, Escape and the full-screen button: in or out of the zoom; refused while the agreement is up.</summary>
    public void FullscreenButtonClick()
    {
        if (agreementPopup.Active)
            return;

        fullscreen = !fullscreen;
        fullscreenButtonImage.Sprite = AssetStore.Sprite(fullscreen ? EditorSprites.FullscreenExit : EditorSprites.Fullscreen);
        float semitones = fullscreen ? EnterFullscreenSemitones : LeaveFullscreenSemitones;
        LevelEditorPlaySound("sndEditorToggleFullscreen", MixerPath.LevelEditorPassive, pitch: MathF.Pow(2, semitones / 12));
        if (fullscreen)
        {
            ClosePopup();
        }
        else
        {
            ShowTheEditorAgain();
        }

        float zoom = fullscreen ? FullscreenZoom() : 1;
        if (fullscreen)
        {
            panel.Pivot = PivotThatCentresThePreview(zoom);
        }

        fullscreenTween?.Kill();
        fullscreenTween = panel.TweenScale(new Vector3(zoom, zoom, 1), fullscreenAnimationDuration).Eased(fullscreenAnimationEaseScale)
            .Unscaled().WithId(GC.NoKillOnReload).OnComplete(HideTheEditorInFullscreen);
    }

    /// <summary>A message leaves full screen first, so that it shows over the editor it belongs to.</summary>
    private void LeaveFullscreenForDialog()
    {
        if (fullscreen)
        {
            FullscreenButtonClick();
        }
    }

    /// <summary>The largest zoom at which the whole preview stays in the window.</summary>
    private float FullscreenZoom()
    {
        Vector2 screen = canvas.Box.Size, picture = gameView?.Box.Size ?? PreviewBaseSize;
        return picture.X * picture.Y > 0 ? MathF.Min(screen.Y / picture.Y, screen.X / picture.X) : 1;
    }

    /// <summary>
    /// The pivot, as fractions of the editor's face, about which a zoom by <paramref name="zoom"/> takes the preview's
    /// centre to the window's: the pivot q keeps its place, so q + zoom × (p − q) = ½ gives q = (p − ½) × (1 / (zoom − 1) + 1) + ½.
    /// </summary>
    private Vector2 PivotThatCentresThePreview(float zoom)
    {
        if (zoom <= 1 || gameView is not { } view)
            return new Vector2(0.5f);

        Rect face = panel.Rect;
        Vector2 centre = panel.ToLocal(view.Box.ToWorld(view.Box.Rect.Center.WithZ(0))).XY();
        Vector2 fraction = (centre - face.Min) / face.Size;
        return (fraction - new Vector2(0.5f)) * (1 / (zoom - 1) + 1) + new Vector2(0.5f);
    }

    /// <summary>Once zoomed in, the timeline stops scrolling, the tab panels fade out of the picture and the pointer hides.</summary>
    private void HideTheEditorInFullscreen()
    {
        if (!fullscreen)
            return;

        timeline?.EnableScrollAreas(false);
        tabPanelsCanvasGroup.Alpha = 0;
        Mouse.CursorVisible = false;
    }

    private void ShowTheEditorAgain()
    {
        timeline?.EnableScrollAreas(true);
        tabPanelsCanvasGroup.Alpha = tabPanelsHidden ? 0 : 1;
        Mouse.CursorVisible = true;
    }
}
