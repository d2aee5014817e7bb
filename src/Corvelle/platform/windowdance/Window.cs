/*
 * Gives every kind of dance window its shared state and the arithmetic for default size, centring,
 * title, border flash and size checks, while subclasses supply the moving, measuring and showing.
 * The choreographer passed in decides the dance area and the window scale, and from these come the
 * picture's resolution and the default view size. Resets compute their numbers here and then go
 * through the abstract setters, so a subclass only has to apply them. Validate is the subclass's
 * answer to the choreographer's check, which prepares the windows again when one fails.
 */
using Corvelle.Core;
using Corvelle.Effects;

namespace Corvelle.WindowDance;

/// <summary>
/// One window of the window dance: the picture the stage draws for it, the material that shows that picture, its
/// title and frame. Sizes and positions are whole pixels of the dance area, y up; the position is the frame's corner.
/// </summary>
public abstract partial class Window : CVClass
{
    public const string DefaultTitle = "Corvelle";

    public int index;

    /// <summary>The interface is drawn into this window's picture too.</summary>
    public bool shouldRenderUI;

    public bool isTransparent, isFrameless;
    public RenderTexture renderTexture = null!;
    public Material material = new(Shader);

    /// <summary>Draws a window's picture with its view, scale and border.</summary>
    public const string Shader = "Shaders/Window";
    public string title = DefaultTitle;
    public Color borderColor = Color.Clear;
    public Tween? flashBorderTween;

    protected Window(int index, WindowChoreographer? choreographer)
    {
        this.index = index;
        // Without a choreographer there is no scale to size a picture by, so renderTexture stays
        // null and ClearRenderTexture must not be called.
        if (choreographer is null)
            return;

        shouldRenderUI = index == 0;
        renderTexture = scrVfxControl.CreateRenderTexture(
            scrVfxControl.GetResolutionForScale(choreographer.GetWindowScaleForDancing()), "windowRenderTexture" + index);
    }

    /// <summary>
    /// False makes WindowChoreographer.Check start PrepareForDancing again, so a lasting mismatch
    /// repeats the preparation.
    /// </summary>
    public abstract bool Validate();

    public abstract (int x, int y) GetBorderSize();

    public abstract (int x, int y) GetSize();

    public abstract (int x, int y) GetViewSize();

    public abstract void SetViewSize((int x, int y) viewSize);

    /// <summary>
    /// The position is the frame's corner, but the size is the view's, without the border.
    /// </summary>
    public abstract void SetFrame((int x, int y) position, (int x, int y) viewSize);

    public abstract void SetPosition((int x, int y) position, bool takesTaskbarIntoAccount = false);

    public abstract void SetCenter((int x, int y) center);

    public abstract void ShowOnTop();

    public abstract void Show(bool show);

    public abstract (int x, int y) GetPosition();

    public abstract (int x, int y) GetCenter();

    public abstract bool IsInWindowDanceRect();

    /// <summary>
    /// Receives the complete title, already joined by SetTitle, so an override replaces the shown
    /// text and does not append.
    /// </summary>
    protected abstract void DisplayTitle(string text);

    public virtual void Release()
    {
    }

    public virtual void SetTransparent(bool transparent) => isTransparent = transparent;

    public virtual void SetFrameless(bool frameless) => isFrameless = frameless;

    public virtual (int x, int y) GetDefaultCenter(WindowChoreographer? choreographer)
    {
        (int x, int y) area = choreographer?.WindowDanceResolution ?? platformHelper.WindowDanceResolution;
        return (area.x / 2, area.y / 2);
    }

    public virtual void ResetPosition(WindowChoreographer? choreographer = null) => SetCenter(GetDefaultCenter(choreographer));

    public virtual void ResetSize(WindowChoreographer? choreographer) => SetViewSize(GetDefaultSize(choreographer));

    public void SetTitle(string text, bool append)
    {
        title = append ? title + text : text;
        DisplayTitle(title);
    }

    public void ResetTitle() => SetTitle(DefaultTitle, append: false);

    public static (int x, int y) GetDefaultSize(WindowChoreographer? choreographer) =>
        scrVfxControl.GetResolutionForScale(choreographer?.GetWindowScaleForDancing() ?? 2);

    /// <summary>Centres the window in the dance area at its default size.</summary>
    public void Reset(WindowChoreographer? choreographer)
    {
        (int x, int y) size = GetDefaultSize(choreographer), border = GetBorderSize(), center = GetDefaultCenter(choreographer);
        // Half of view plus border is subtracted, so the whole frame is centred: a 704 by 396 view
        // with a 4 by 14 border in a 1920 by 1080 area lands at (606, 335).
        SetFrame((center.x - (size.x + border.x) / 2, center.y - (size.y + border.y) / 2), size);
    }

    public void FlashBorder(Color color, float duration, bool animationIsSpeedIndependent)
    {
        borderColor = color;
        // A running flash is stopped first, or two tweens would write borderColor at once.
        flashBorderTween?.Kill();
        // Only alpha fades, so the border keeps its hue until it vanishes.
        Color end = color with { A = 0 };
        if (duration <= 0)
        {
            borderColor = end;
            return;
        }

        flashBorderTween = Tween.To(() => borderColor, value => borderColor = value, end, duration)
            .Unscaled(animationIsSpeedIndependent);
    }

    public void ClearRenderTexture() => Rendering.Clear(renderTexture, isTransparent ? Color.Clear : Color.Black);

    /// <summary>Whether a view of that size, at that scale, is the target size within a pixel and the extra bounds.</summary>
    public static bool CheckIfCurrentViewSizeIsCorrect(
        (int x, int y) current, Vector2 windowScale, (int x, int y) target, (int x, int y) extraBounds)
    {
        (int x, int y) low = (Round((current.x - 1) / windowScale.X), Round((current.y - 1) / windowScale.Y));
        (int x, int y) high = (Round((current.x + 1) / windowScale.X), Round((current.y + 1) / windowScale.Y));
        // At scale 0.5, a view 352 wide gives bounds 702 to 706, so a target of 704 passes.
        bool within = low.x - extraBounds.x <= target.x && target.x <= high.x + extraBounds.x
            && low.y - extraBounds.y <= target.y && target.y <= high.y + extraBounds.y;
        if (!within)
        {
            Log.Info($"Within bounds: <color=red>False</color> | currentWindowSize {current} desiredViewSize {target}, "
                + $"windowScale {windowScale}, lowerBound: {low}, higherBound: {high}, extraBounds {extraBounds}");
        }

        return within;
    }

    /// <summary>
    /// Infinity and NaN, as from dividing by a zero scale, become 0; exact halves go to the even
    /// neighbour, so 2.5 gives 2.
    /// </summary>
    protected static int Round(float value) => float.IsFinite(value) ? (int)Math.Round(value) : 0;
}
