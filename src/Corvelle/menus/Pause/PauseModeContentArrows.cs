using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The value at the right end of a settings row, between a left and a right arrow: it shows the stored setting,
/// moves the item's choice on left and right, and applies it.
/// </summary>
public sealed partial class PauseModeContentArrows : CVBase
{
    public const float arrowWidth = 10;

    // The least room kept between a row's name and the left arrow of a value that has grown.
    private const float NameGap = 3;

    public string valueKey = "";
    public Label valueText = null!;
    public Arrow leftArrow, rightArrow;
    public RectNode rectTransform = null!;
    public bool skipNextInitialize;
    public bool canChangeContentValue = true;
    public PauseMenuContentData contentData = null!;
    public CVPauseMenu pauseMenu = null!;
    public PauseMenuMode parentMode = null!;

    // The row's name, which lends a value that needs more room than its box the room it does not use itself.
    private Label? rowName;
    private float rowNameWidth, valueWidth;

    /// <summary>The mark shown on a value that cannot be changed here.</summary>
    public Node? disabledImage;
    public bool showedGlitchOnce;

    private const float GlitchSeconds = 0.25f;
    private const int GlitchFrames = 8;
    private const float GlitchAlpha = 0.8f;

    /// <summary>The static shown over a value that may not change, made the first time it is needed.</summary>
    public Image? glitches;

    private Sprite[] glitchFrames = [];
    private Tween? glitchTween;

    public record struct Arrow(RectNode rect, int direction, Vector2 startPos);

    /// <summary>Builds the display at the right of a row, <paramref name="width"/> units wide.</summary>
    public static PauseModeContentArrows Create(RectNode row, float width)
    {
        RectNode box = row.AddRect("ContentArrows").Place(Anchor.MiddleRight, -1, 0, width, PauseMenuMode.ContentHeight);
        PauseModeContentArrows arrows = box.Add<PauseModeContentArrows>();
        arrows.rectTransform = box;
        arrows.valueWidth = width;
        arrows.valueText = box.AddLabel("", Anchor.MiddleCenter, PagerStyle.Ink).Sized(PagerStyle.TextSize, CVString.currentLanguageFont);
        arrows.valueText.Box.Fill(new Insets(Left: arrowWidth, Right: arrowWidth));
        arrows.leftArrow = new Arrow(AddArrow(box, PagerStyle.LeftArrow, Anchor.MiddleLeft), -1, default);
        arrows.rightArrow = new Arrow(AddArrow(box, PagerStyle.RightArrow, Anchor.MiddleRight), 1, default);
        arrows.leftArrow.startPos = arrows.leftArrow.rect.AnchoredPosition;
        arrows.rightArrow.startPos = arrows.rightArrow.rect.AnchoredPosition;
        Image disabled = arrows.valueText.Box.AddImage(PagerStyle.Lock, PagerStyle.Ink).Place(Anchor.MiddleLeft, -2, 0);
        disabled.CatchesPointer = false;
        arrows.disabledImage = disabled.Node;
        disabled.Node.Active = false;
        return arrows;
    }

    /// <summary>Lets the value take room from the row's name, which is laid out <paramref name="width"/> wide.</summary>
    public void ShareRowWith(Label name, float width)
    {
        (rowName, rowNameWidth) = (name, width);
        FitValue();
    }

    /// <summary>
    /// A value too wide for its box widens it to the left, as far as the row's name leaves room, so that a word is never cut in
    /// two; what still does not fit one line wraps at its spaces.
    /// </summary>
    public void FitValue()
    {
        if (rowName is null)
        {
            return;
        }

        float spare = Math.Max(0, rowNameWidth - rowName.PreferredWidth - NameGap);
        float wanted = MathF.Ceiling(valueText.PreferredWidth) + 2 * arrowWidth;
        float width = Math.Clamp(wanted, valueWidth, valueWidth + spare);
        rectTransform.Width = width;
        rowName.Box.Width = rowNameWidth - (width - valueWidth);
    }

    public void Initialize(PauseMenuMode newParentMode, PauseMenuContentData newContentData)
    {
        if (skipNextInitialize)
        {
            return;
        }

        parentMode = newParentMode;
        pauseMenu = newParentMode.parentPauseMenu;
        contentData = newContentData;
        if (canChangeContentValue)
        {
            UpdateValue();
        }
        else
        {
            glitches ??= CreateGlitches();
        }
    }

    /// <summary>
    /// Marks a value that cannot be changed here: a lock where the value was, no value and no arrows.
    /// </summary>
    public void ShowDisabledIcon()
    {
        disabledImage?.Active = true;
        SetValueTextCustom("", "");
        valueText.Box.SizeDelta = valueText.Box.SizeDelta with { X = 0 };
        leftArrow.rect.Active = rightArrow.rect.Active = false;
    }

    /// <summary>A burst of static over the value, with the error sound; while it still runs, only the sound starts again.</summary>
    public void PlayGlitchAnimation()
    {
        glitchAudioSource?.Stop();
        glitchAudioSource = PlayMenuSound(GlitchSound);
        if (glitchTween.IsAlive())
            return;

        glitches ??= CreateGlitches();
        glitches.Node.Active = true;
        glitchTween = Tween.Between(0, GlitchFrames, GlitchSeconds, frame =>
        {
            glitches.Sprite = glitchFrames[(int)frame % glitchFrames.Length];
        }).Unscaled().WithTarget(glitches).OnComplete(() => glitches.Node.Active = false);
    }

    /// <summary>Takes the static off the value at once, cutting short a burst that still runs.</summary>
    public void HideGlitches()
    {
        glitchTween?.Kill();
        glitches?.Node.Active = false;
    }

    private Image CreateGlitches()
    {
        glitchFrames = [.. AssetStore.Sheet(PagerStyle.Sheet + "/static").Frames];
        Image image = rectTransform.AddImage(glitchFrames[0], Color.White.WithAlpha(GlitchAlpha)).Named("Glitches");
        image.CatchesPointer = false;
        image.Node.Active = false;
        return image;
    }

    private static RectNode AddArrow(RectNode box, Sprite sprite, Anchor side)
    {
        Image arrow = box.AddImage(sprite, PagerStyle.Ink).Place(side, side == Anchor.MiddleLeft ? 2 : -2, 0);
        arrow.CatchesPointer = false;
        return arrow.Box;
    }
}
