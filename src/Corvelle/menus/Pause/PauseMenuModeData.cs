
namespace Corvelle.Menus;

/// <summary>One page of the pause and settings menu, as the menu's data declares it.</summary>
public sealed class PauseMenuModeData
{
    public PauseModeName name;

    /// <summary>The key of the page's title, and of its tab's title when it is shown as a tab of another page.</summary>
    public string localizedText = "";

    /// <summary>While the page is shown, a pane beside the pager describes the selected row.</summary>
    public bool useLevelDetail;

    /// <summary>The page's mode changers become tabs of it instead of opening pages; its other rows form the first tab.</summary>
    public bool useCategories;

    public string defaultCategoryLocalizationKey = "";
    public Sprite? categoryIcon;
    public PauseContentName[] contentNames = [];
}
