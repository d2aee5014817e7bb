/*
 * Builds a row of tab slots, one equal share of the width for each tab, and slides a highlight
 * along them as the page's current tab changes. Create puts the component on a row and adds the
 * highlight and the icon row. Initialize must follow before AddIcon or UpdateSelector, because
 * both use the slot width it works out, and UpdateSelector also reads the page it keeps.
 */
using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>The row of tab icons at the top of a page with tabs, with a highlight under the current one.</summary>
public sealed class PauseModeCategorySelector : CVBase
{
    public RectNode selector = null!;
    public RectNode layout = null!;
    public RectNode rectTransform = null!;
    public RectNode layoutRect = null!;
    public PauseMenuMode mode = null!;
    public float contentWidth;
    public float selectorSpaceWidth;

    public static PauseModeCategorySelector Create(RectNode row)
    {
        PauseModeCategorySelector selector = row.Add<PauseModeCategorySelector>();
        selector.rectTransform = row;
        Image highlight = row.AddImage(PagerStyle.Screen.WithBrightness(1.08f)).Named("Highlight");
        highlight.CatchesPointer = false;
        selector.selector = highlight.Box;
        // Both fields name the same node, so a change made through one shows through the other.
        selector.layout = selector.layoutRect = row.AddRow().Named("Icons");
        return selector;
    }

    public void Initialize(float width, float height, PauseMenuMode page)
    {
        mode = page;
        contentWidth = width;
        // A page without tabs counts as having one, which avoids a division by zero. A width of
        // 600 with three tabs gives slots of 200.
        selectorSpaceWidth = width / Math.Max(1, page.categories.Count);
        selector.Place(Anchor.UpperLeft, 0, 0, selectorSpaceWidth, height);
        rectTransform.Size = new Vector2(width, height);
    }

    /// <summary>Adds a tab's icon in its own slot; returns the icon and its shadow.</summary>
    public (Image Icon, Image Shadow) AddIcon(Sprite? sprite, PauseModeName tab)
    {
        RectNode slot = layout.AddRect(tab + " Icon").Prefer(width: selectorSpaceWidth, stretch: 1);
        Image shadow = slot.AddImage(sprite, Color.Black.WithAlpha(0.2f)).Named("Shadow");
        shadow.Box.Place(Anchor.MiddleCenter, 0, -1, PauseMenuMode.CategoryIconSize, PauseMenuMode.CategoryIconSize);
        shadow.CatchesPointer = false;
        Image icon = slot.AddImage(sprite, PagerStyle.Ink).Place(Anchor.MiddleCenter, 0, 0, PauseMenuMode.CategoryIconSize, PauseMenuMode.CategoryIconSize);
        icon.Mode = ImageMode.KeepAspect;
        return (icon, shadow);
    }

    /// <summary>
    /// Slides the highlight to slot width times tab index: with slots of 200, tab 2 puts it at 400.
    /// The previous slide is stopped first, so that two tweens never pull the same node to
    /// different places.
    /// </summary>
    public void UpdateSelector()
    {
        selector.KillTweens();
        Tween.To(() => selector.AnchoredX, value => selector.AnchoredX = value, selectorSpaceWidth * mode.currentCategoryIndex,
            PauseMenuMode.SelectedContentAnimDuration).Eased(Ease.OutExpo).Unscaled().WithTarget(selector);
    }
}
