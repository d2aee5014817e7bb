using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>The title menu's version line: who made it and which version, or, on its second page, the release details.</summary>
public sealed class CVVersionText : CVBase
{
    public const string Maker = "Lanternfold Works";

    public Label? text;
    public int page;

    public static string PageText(int page) => page == 0
        ? $"{Maker} / v{Releases.applicationVersion}"
        : string.Format(System.Globalization.CultureInfo.InvariantCulture, "r{0} ({1}, {2}, {3})", Releases.releaseNumber, platform, Releases.buildCommit, Releases.buildDate);

    public void SetPage(int newPage)
    {
        page = newPage;
        text?.Text = PageText(page);
    }

    public void NextPage() => SetPage(page == 0 ? 1 : 0);

    protected override void OnCreate()
    {
        text ??= Node.Get<Label>();
        SetPage(0);
    }
}
