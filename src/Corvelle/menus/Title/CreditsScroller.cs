namespace Corvelle;

/// <summary>The credits of the title menu: a few pages of who made what and what it is made with, one after another.</summary>
public sealed class CreditsScroller : CVBase
{
    /// <summary>Each page: its heading's key, then the keys of its lines.</summary>
    public static readonly (string Heading, string[] Lines)[] Pages =
    [
        ("credits.made", ["credits.design", "credits.code", "credits.art", "credits.music", "credits.words"]),
        ("credits.builtWith", ["credits.dotnet", "credits.sdl", "credits.opengl", "credits.ink", "credits.fonts"]),
        ("credits.thanks", ["credits.players"]),
    ];

    public int currentCreditPageIndex;

    private Label? heading, body, pageNumber;

    public static CreditsScroller Build(RectNode box)
    {
        CreditsScroller credits = box.Add<CreditsScroller>();
        MenuPage page = MenuPage.Build(box);
        (credits.heading, credits.body, credits.pageNumber) = (page.Heading, page.Body, page.Footer);
        credits.pageNumber.Color = MenuStyle.Faint;
        return credits;
    }

    public void ShowPage(int index)
    {
        currentCreditPageIndex = Math.Clamp(index, 0, Pages.Length - 1);
        Localize();
    }

    /// <summary>Turns to the next page; false after the last, which leaves the credits.</summary>
    public bool NextPage()
    {
        if (currentCreditPageIndex + 1 >= Pages.Length)
        {
            return false;
        }

        PlaySound(MenuStyle.MoveSound);
        ShowPage(currentCreditPageIndex + 1);
        return true;
    }

    public void Localize()
    {
        (string title, string[] lines) = Pages[currentCreditPageIndex];
        heading?.Text = CVString.Get(title);
        body?.Text = string.Join("\n", lines.Select(CVString.Get));
        pageNumber?.Text = $"{currentCreditPageIndex + 1} / {Pages.Length}";
    }
}
