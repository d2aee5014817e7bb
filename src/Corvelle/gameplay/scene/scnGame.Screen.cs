using Corvelle.Core;
using Corvelle.Stages;
using Corvelle.WindowDance;
using Timer = Corvelle.Core.Timer;

namespace Corvelle.Gameplay;

// What the scene does to the whole picture: the shutter, the letterbox and the flash of the border.
public sealed partial class scnGame
{
    private const int BladeCount = 8;

    /// <summary>From the middle of the screen to the hinges of the blades, just past its corners.</summary>
    private const float HingeRadius = 210;

    /// <summary>The blades part a little as they turn; a darker copy this far behind each fills the gap.</summary>
    private const float BladeLiningOffset = 20;

    private const float ClosedBladeAngle = 0.53f;
    private const int BladeOrder = -100, ClosingBladeOrder = 1900;
    private const float LetterboxCover = 0.2f;
    private const float BorderFlashSeconds = 0.5f, DrumFlashSeconds = 0.125f;

    /// <summary>What the top camera draws around the picture.</summary>
    public Color flashBorderColor = Color.Clear;

    public Node bladesContainer = null!;

    private Node[] bladeSprites = [];
    private Tween? disappearBlades;
    private ValueTween? flashBorderTween;
    private Func<Color>? readBorderColor;
    private Action<Color>? writeBorderColor;

    public enum BorderFeedbackType
    {
        Correct,
        Incorrect,
        DrumHit,
    }

    public void OpenBlades(bool instant = false)
    {
        bladesContainer.Active = true;
        foreach (Node blade in bladeSprites)
        {
            blade.KillTweens();
            if (instant)
                blade.LocalAngle = gc.bladeSpritesFinalAngle;
            else
                blade.TweenAngle(gc.bladeSpritesFinalAngle, gc.bladeRotationDuration).Eased(gc.bladeRotationEase).Unscaled();
        }

        if (instant)
            return;

        handControllerOnTop.SetHandsInFront(inFront: true, beforeGameStart: true);
        Timer.Add(ReturnHandsToHud, gc.bladeRotationDuration);

        void ReturnHandsToHud()
        {
            handControllerOnTop.SetHandsInFront(inFront: true);
            EndHandsEntrance();
        }
    }

    /// <summary>Closes the shutter over everything, the pause menu included, while the music fades.</summary>
    public void CloseBlades(float duration)
    {
        // A level that began without the start screen never opened it.
        if (!bladesContainer.Active)
            OpenBlades(instant: true);
        disappearBlades?.Kill();
        PlayInterfaceSound("sndTransitionShort");
        EnablePauseMenuCamera();
        bladesContainer.SetLayerDeep(windowChoreographer is VirtualWindowChoreographer ? CVLayer.UI : CVLayer.PauseMenu);
        bladesContainer.Get<SortingGroup>()!.SortingOrder = ClosingBladeOrder;
        foreach (Node blade in bladeSprites)
        {
            blade.KillTweens();
            blade.TweenAngle(ClosedBladeAngle, duration).Eased(gc.bladeRotationCloseEase).Unscaled();
        }

        Timer.Add(EndHandsEntrance, duration);
        currentLevel.FadeOutMusic(duration);
    }

    public void ShowCutsceneBars(bool show)
    {
        if (!currentLevel.noCutsceneLetterbox)
            Vfx.ShowLetterbox(show, LetterboxCover);
    }

    public void FlashBorderFeedback(bool correct, Row? source = null) =>
        FlashBorderFeedback(correct ? BorderFeedbackType.Correct : BorderFeedbackType.Incorrect, source);

    /// <summary>Flashes the edge of the screen, or during a window dance that of the windows which show the row.</summary>
    public void FlashBorderFeedback(BorderFeedbackType type, Row? rowSource = null)
    {
        if (currentLevel.noHitFlashBorder)
            return;

        Color color = BorderColor(type).WithAlpha(reducedFlash ? 0.5f : 1);
        float seconds = type == BorderFeedbackType.DrumHit ? DrumFlashSeconds : BorderFlashSeconds;
        if (Clock.Scale is > 0 and < 1)
            seconds /= Clock.Scale;
        bool unscaled = Clock.Scale > 1;

        if (rowSource is not null && windowChoreographer is not null)
        {
            foreach (WindowDancer dancer in windowChoreographer.dancers)
            {
                if (dancer.roomIndex == -1 || dancer.roomIndex == rowSource.room)
                    dancer.window.FlashBorder(color, seconds, unscaled);
            }

            return;
        }

        // Every hit flashes the border, so one kept tween fades it each time, from the new colour.
        flashBorderColor = color;
        readBorderColor ??= () => flashBorderColor;
        writeBorderColor ??= faded => flashBorderColor = faded;
        if (flashBorderTween?.Redirect(readBorderColor, writeBorderColor, color.WithAlpha(0), seconds) == true)
        {
            flashBorderTween.Unscaled(unscaled);
            return;
        }

        flashBorderTween?.Kill();
        flashBorderTween = Tween.To(readBorderColor, writeBorderColor, color.WithAlpha(0), seconds)
            .Unscaled(unscaled).WithTarget(this);
        if (seconds > 0)
            flashBorderTween.Kept();
    }

    /// <summary>On a screen of another shape than the stage's, the picture gets black bars instead of being stretched.</summary>
    private static void KeepTheStagesShape()
    {
        Vector2 scale = Screen.Size / StageSize;
        Vector2 share = new Vector2(Math.Min(scale.X, scale.Y)) / scale;
        var viewport = new Rect((1 - share.X) / 2, (1 - share.Y) / 2, share.X, share.Y);
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i] is { Target: null } camera)
                camera.Viewport = viewport;
        }
    }

    private static Color BorderColor(BorderFeedbackType type) => type switch
    {
        BorderFeedbackType.Correct => Color.FromRgb(0x1C6D6D),
        BorderFeedbackType.Incorrect => Color.FromRgb(0x7F2020),
        BorderFeedbackType.DrumHit => Color.FromRgb(0x402A00),
        _ => Color.Magenta,
    };

    private void EndHandsEntrance()
    {
        if (handControllerOnTop.startingAnimation)
            handControllerOnTop.OnTopHandForceUpdate();
    }

    private void BuildShutter()
    {
        bladesContainer = new Node("Blades", active: false) { LocalXY = StageSize / 2 };
        bladesContainer.Add(new SortingGroup { SortingOrder = BladeOrder });
        bladeSprites = [.. Enumerable.Range(0, BladeCount).Select(AddBlade)];
        bladesContainer.SetLayerDeep(CVLayer.UI);
    }

    private Node AddBlade(int index)
    {
        var spoke = new Node("Spoke", bladesContainer) { LocalAngle = 360f * index / BladeCount };
        Node blade = spoke.AddChild("Blade", -HingeRadius);
        Sprite picture = AssetStore.Sprite("Sprites/Game/blade");
        blade.Add(new SpriteRenderer { Sprite = picture, SortingOrder = 1 });
        blade.AddChild("Lining", BladeLiningOffset).Add(new SpriteRenderer { Sprite = picture, Color = Swatches.Night3 });
        return blade;
    }
}
