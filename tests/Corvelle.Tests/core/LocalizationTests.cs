using System.Text.RegularExpressions;

namespace Corvelle.Tests;

public class LocalizationTests
{
    private const string Newer = "2999/01/01, (00:00)\n";

    private readonly TestGame game = new();

    private void LaunchWithFetched(string levelsTable, string timestamp = Newer)
    {
        string folder = Directory.CreateDirectory(Path.Join(game.DataFolder, "Localization")).FullName;
        File.WriteAllText(Path.Join(folder, "Levels.json"), levelsTable);
        File.WriteAllText(Path.Join(folder, "LastLocFetch.txt"), timestamp);
        game.Launch();
    }

    [Theory]
    [InlineData(Newer, "fetched")]
    [InlineData("2001/01/01, (00:00)\n", "no key: t")]
    [InlineData("2999/01/01, (00:00:00)\n", "no key: t")]
    public void AFetchedTableCountsOnlyWhileItIsNewer(string timestamp, string text)
    {
        LaunchWithFetched("""{"t":["fetched"]}""", timestamp);

        Assert.Equal((text, "English"), (CVString.Get("t"), CVString.Get("pauseMenu.myLanguage")));
    }

    [Fact]
    public void AFaultyTableWarnsAndCarriesOn()
    {
        LaunchWithFetched("""
            {"pauseMenu.myLanguage":["repeated"], "short":["only English"], "empty":[],
             "colours":["[pal=1]a[/pal] [pal=99]b[/pal] [pal=x]c[/pal] [pal="]}
            """);
        CVString.ChangeLanguage(Language.German);

        Assert.Equal(("Deutsch", "only English"), (CVString.Get("pauseMenu.myLanguage"), CVString.Get("short")));
        Assert.Equal(
            $"<color={CVBase.gc.hexPalette[1]}>a</color> <color=#FFFFFF>b</color> <color=#FFFFFF>c</color> <color=#FFFFFF>",
            CVString.Get("colours"));
        Assert.True(game.HasLogged("is repeated") && game.HasLogged("short has no text") && game.HasLogged("bad palette tag"));
    }

    [Fact]
    public void VariantsAreTriedInOrderAndAnEmptyOneHidesItsToken()
    {
        LaunchWithFetched("""{"t":["plain"], "t.gamepad":["pad"], "t.mswin":["windows"], "t.mobile":["CVNull"]}""");
        CVBase.platform = Platform.Linux;
        Assert.Equal("plain", CVString.Get("t"));

        DebugSettings.instance.RunningOnSteamDeck = true;
        Assert.Equal("pad", CVString.Get("t"));

        CVBase.platform = Platform.Windows;
        Assert.Equal("windows", CVString.Get("t"));

        CVBase.platform = Platform.Android;
        Assert.Equal("no key: t", CVString.Get("t"));
    }

    [Theory]
    [InlineData("zh-TW", Language.ChineseTraditional, Language.Chinese)]
    [InlineData("zh-Hans-HK", Language.ChineseSimplified, Language.Chinese)]
    [InlineData("pt-BR", Language.Portuguese, Language.English)]
    [InlineData("it-IT", Language.English, Language.English)]
    public void TheGameStartsInTheSystemsLanguageIfItHasIt(string culture, Language text, Language voice)
    {
        SystemLanguage.Current = SystemLanguage.Of(new System.Globalization.CultureInfo(culture));

        game.Launch();

        Assert.Equal((text, voice), (CVString.language, CVString.voiceLanguage));
        Assert.Equal("한국어", CVString.GetNativeLanguageName(Language.Korean));
    }

    [Theory]
    [InlineData(Language.Japanese, "心臓", Language.Japanese, false)]
    [InlineData(Language.Korean, "心臓", Language.ChineseSimplified, false)]
    [InlineData(Language.English, "心の", Language.Japanese, false)]
    [InlineData(Language.Japanese, "の한", Language.Korean, false)]
    [InlineData(Language.Korean, "Zażółć\n", Language.English, true)]
    [InlineData(Language.English, "Привет", Language.English, false)]
    public void ATextGetsFontsThatCanShowIt(Language language, string text, Language script, bool pixel)
    {
        game.Launch();
        CVString.ChangeLanguage(language);

        FontPack pack = CVString.GetAppropiateFontPackForString(text);

        Assert.Equal((script, pixel), (pack.language, pack.usePixelFont));
    }

    [Fact]
    public void EveryTextKeepsItsPlaceholdersAndHasItsGlyphsInEveryLanguage()
    {
        game.Launch();
        var english = Localization.GetFullSectionLocalization();
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            Font font = CVString.currentLanguageFont;
            foreach ((string token, string text) in Localization.GetFullSectionLocalization())
            {
                faults.AddRange(
                    Placeholders(english[token]).Except(Placeholders(text)).Select(p => $"{language} {token} lacks {p}"));
                faults.AddRange(text.EnumerateRunes()
                    .Where(rune => rune.Value != '\n' && !font.CanShow(rune.Value))
                    .Select(rune => $"{language} {token} has no glyph for {rune}"));
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        static IEnumerable<string> Placeholders(string text) =>
            Regex.Matches(text, @"\[[a-z]\w*\]|\{\d\}").Select(match => match.Value);
    }

    [Fact]
    public void EnglishHasEveryTokenThatTheCodeAsksFor()
    {
        game.Launch();
        string sources = Path.GetFullPath("../../../../src/Corvelle", AppContext.BaseDirectory);
        var asked = Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => TokensIn(File.ReadAllText(file)), (file, token) => (File: Path.GetFileName(file), Token: token))
            .ToList();

        string[] missing = [.. asked.Where(use => !Localization.ExistsLocalizedString(use.Token)).Select(use => $"{use}")];

        Assert.Contains(("Narration.Rows.cs", "narration.patient.skipBeatsNone"), asked);
        Assert.True(missing.Length == 0, "Missing from content/Localization:\n" + string.Join('\n', missing));
    }

    /// <summary>
    /// The dotted literals that stand alone among the arguments of a lookup; a piece of a computed token does not.
    /// </summary>
    private static IEnumerable<string> TokensIn(string code) =>
        Regex.Matches(code, @"(?:CVString\.Get|CVString\.GetJoined|SetCVString)\((?<arguments>(?:[^()]|\([^()]*\))*)\)")
            .SelectMany(
                call => Regex.Matches(call.Groups["arguments"].Value, """(?<=^\s*|[,?:]\s*)"(\w+(?:\.\w+)+)"(?=\s*$|\s*[,:])"""))
            .Select(literal => literal.Groups[1].Value);
}
