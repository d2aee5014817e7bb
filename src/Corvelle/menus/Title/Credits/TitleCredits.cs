using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>
/// The credits section of the title menu: the page made from the credits table, then a page of thanks with the names
/// of the pre-order table. The pages scroll one after another, and the section is over when the last has run through.
/// </summary>
public sealed class TitleCredits : CVBase
{
    public const float PageWidth = 300;
    public const float Speed = 14;
    public const string PreordersAsset = "preorders";
    public const int PreorderColumns = 3;

    /// <summary>Room above the thanks for the logo that signs off the page before it.</summary>
    private const float ThanksTop = MenuStyle.Unit * 6;

    /// <summary>The monitor of the game's logo, which signs the credits off below their last line.</summary>
    private const string LogoPicture = "Sprites/Menu/logoMonitor";

    /// <summary>The role titles take these colours in turn.</summary>
    public static readonly List<Color> RoleColors =
        [Color.FromRgb(0x45c4ae), Color.FromRgb(0xffd454), Color.FromRgb(0xff85b3), Color.FromRgb(0x66b4f5)];

    public CreditsScroller[] pages = [];
    public int currentCreditPageIndex;

    private Label? thanks, players;

    public static TitleCredits Build(RectNode box)
    {
        TitleCredits credits = box.Add<TitleCredits>();
        RectNode clip = box.AddClip();
        credits.pages = [credits.BuildCreditsPage(clip), credits.BuildThanksPage(clip)];
        CreditsScroller.pages = credits.pages;
        credits.Rewind();
        return credits;
    }

    private CreditsScroller BuildCreditsPage(RectNode clip)
    {
        RectNode page = Page(clip, "Credits page");
        Label text = PageText(page, 0);
        Image monitor = text.Box.AddImage(AssetStore.Sheet(LogoPicture)[^1]);
        RectNode logo = monitor.Box.Place(Anchor.UpperCenter, 0, 0, monitor.Sprite!.Width, monitor.Sprite.Height);
        logo.Pivot = new Vector2(0.5f, 1);
        Credits.Build(text, RoleColors, logo);
        return CreditsScroller.Build(page, Speed);
    }

    private CreditsScroller BuildThanksPage(RectNode clip)
    {
        RectNode page = Page(clip, "Thanks page");
        thanks = page.AddMenuText("", MenuStyle.TitleSize).Place(Anchor.UpperCenter, 0, -ThanksTop, PageWidth, MenuStyle.TitleSize + 4);
        thanks.Color = Color.FromRgb(0xFB3C68);
        players = page.AddMenuText("").Place(Anchor.UpperCenter, 0, -(ThanksTop + MenuStyle.TitleSize + MenuStyle.Unit * 2), PageWidth, MenuStyle.BodySize * 3);
        RectNode columns = page.AddRow().Place(Anchor.UpperCenter, 0, -(ThanksTop + MenuStyle.TitleSize + MenuStyle.Unit * 8), PageWidth, 120);
        Label[] texts = [.. Enumerable.Range(0, PreorderColumns).Select(_ => columns.AddMenuText("", MenuStyle.SmallSize, Anchor.UpperCenter).Prefer(stretch: 1))];
        Preorders.Build(columns, PreordersAsset, texts, RoleColors);
        return CreditsScroller.Build(page, Speed);
    }

    /// <summary>A page as tall as the screen whose top starts at the screen's bottom edge.</summary>
    private static RectNode Page(RectNode clip, string name)
    {
        RectNode page = clip.AddRect(name);
        (page.AnchorMin, page.AnchorMax, page.Pivot) = (new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 1));
        page.SizeDelta = new Vector2(PageWidth, clip.Height > 0 ? clip.Height : 198);
        page.AnchoredPosition = Vector2.Zero;
        return page;
    }

    private static Label PageText(RectNode page, float top)
    {
        Label text = page.AddMenuText("", MenuStyle.BodySize, Anchor.UpperCenter).Place(Anchor.UpperCenter, 0, top, PageWidth, 2000);
        text.Box.Pivot = new Vector2(0.5f, 1);
        text.Outlined(Color.Black);
        return text;
    }

    public void Localize()
    {
        thanks?.Text = CVString.Get("credits.thanks");
        players?.Text = CVString.Get("credits.players");
    }

    /// <summary>From the first page again: only it is shown.</summary>
    public void Rewind()
    {
        foreach (CreditsScroller page in pages)
        {
            page.Node.Active = false;
        }

        currentCreditPageIndex = 0;
        pages[0].Node.Active = true;
    }

    /// <summary>Turns to the next page once the shown one has run through; true once the last one has.</summary>
    public bool RunThrough()
    {
        if (!pages[currentCreditPageIndex].finished)
        {
            return false;
        }

        if (currentCreditPageIndex < pages.Length - 1)
        {
            pages[++currentCreditPageIndex].Node.Active = true;
            return false;
        }

        currentCreditPageIndex = 0;
        return true;
    }
}
