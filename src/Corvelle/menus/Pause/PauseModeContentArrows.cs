namespace Corvelle;

/// <summary>
/// The value at the right end of a settings row, between a left and a right arrow: it shows the stored setting,
/// moves the item's choice on left and right, and applies it.
/// </summary>
public sealed partial class PauseModeContentArrows : CVBase
{
    public const float arrowWidth = 10;

    public string valueKey = "";
    public Label valueText = null!;
    public Arrow leftArrow, rightArrow;
    public RectNode rectTransform = null!;
    public bool skipNextInitialize;
    public bool canChangeContentValue = true;
    public PauseMenuContentData contentData = null!;
    public CVPauseMenu pauseMenu = null!;
    public PauseMenuMode parentMode = null!;

    /// <summary>The mark shown on a value that cannot be changed here.</summary>
    public Node? disabledImage;
    public bool showedGlitchOnce;

    public record struct Arrow(RectNode rect, int direction, Vector2 startPos);

    /// <summary>Builds the display at the right of a row, <paramref name="width"/> units wide.</summary>
    public static PauseModeContentArrows Create(RectNode row, float width)
    {
        RectNode box = row.AddRect("ContentArrows").Place(Anchor.MiddleRight, -1, 0, width, PauseMenuMode.ContentHeight);
        PauseModeContentArrows arrows = box.Add<PauseModeContentArrows>();
        arrows.rectTransform = box;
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
    }

    /// <summary>Reads the setting behind the item and shows it.</summary>
    public void UpdateValue() => SetValueText(contentData.SetStartValue(null, out bool isKey), isKey);

    /// <summary>Moves the choice one way and applies it.</summary>
    public void ChangeContentValue(int direction, bool shiftPressed)
    {
        if (!canChangeContentValue)
        {
            PlayGlitchAnimation();
            return;
        }

        SetValueText(contentData.ChangeValue(direction, shiftPressed, out bool isKey), isKey);
    }

    public void SetValueText(string? text, bool isKey)
    {
        valueKey = text ?? "";
        valueText.Text = isKey && text is not null ? CVString.Get(text) : text ?? "";
    }

    public void ShowDisabledIcon() => disabledImage?.Active = true;

    public void PlayGlitchAnimation()
    {
    }

    private static RectNode AddArrow(RectNode box, Sprite sprite, Anchor side)
    {
        Image arrow = box.AddImage(sprite, PagerStyle.Ink).Place(side, side == Anchor.MiddleLeft ? 2 : -2, 0);
        arrow.CatchesPointer = false;
        return arrow.Box;
    }
}
