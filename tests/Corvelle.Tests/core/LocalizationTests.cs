using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using Corvelle.Minigames;
using GC = Corvelle.Core.GC;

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
    public void TheTablesAreReadWhenTheFirstTextIsAskedFor_OnceForAllWhoAskAtOnce()
    {
        LaunchWithFetched("""{"t":["fetched"]}""");
        Assert.False(game.HasLogged("found newer external local"));

        string[] texts = new string[4];
        Parallel.For(0, texts.Length, asker => texts[asker] = CVString.Get("t"));

        Assert.All(texts, text => Assert.Equal("fetched", text));
        Assert.Single(game.Messages(LogLevel.Info), line => line.Contains("found newer external local"));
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
    /// The families of tokens that the code finishes at run time, each with every token it can make. A literal of these
    /// families that is no token is a stem, and must be listed here so that its endings are looked for.
    /// </summary>
    private static readonly string[] BuiltFamilies = ["status.", "narration.", "levelSelect.", "rankscreen.", "level."];

    /// <summary>The acts of the story, each of which ends on a boss whose rank screen names it.</summary>
    private const int StoryActs = 7;

    private static Dictionary<string, IEnumerable<string>> Stems() => new()
    {
        ["status."] = Ending("status.", "early", "late", "perfect", "seventhBeat"),
        ["status.beginLevelInstructions"] =
            from dog in new[] { "", "corvellePup." } from mode in new[] { "", "2P" } select $"{dog}status.beginLevelInstructions{mode}",
        ["status.frameOffsets"] = Ending("status.frameOffsets", ".On", ".Off"),
        ["status.errorMargins"] = Ending("status.errorMargins", ".On", ".Off"),
        ["narration.rank."] = Ending("narration.rank.", [.. LetterRanks().Select(rank => rank.ToString())]),
        // The boss's bar is never spoken.
        ["narration.gameplay."] = Ending("narration.gameplay.", "patientHealth", "patient1Health", "patient2Health"),
        ["narration."] = Ending("narration.",
            [
                .. Enum.GetNames<NarrationActionName>(), .. Enum.GetNames<LevelDetail.LevelSpeed>(),
                .. Enum.GetValues<ElementType>().Where(type => type is ElementType.Button or ElementType.Inputfield
                    or ElementType.Tab or ElementType.Link || Narration.IsMenuOrList(type)).Select(type => $"{type}"),
                .. new[] { Key.None, Key.Return, Key.Escape, Key.Space, Key.LeftShift, Key.LeftControl, Key.UpArrow, Key.DownArrow,
                    Key.LeftArrow, Key.RightArrow }.Select(key => $"{key}"),
            ]),
        ["narration.pressAction"] = Ending("narration.pressAction", "1", "2"),
        ["narration.corvelleWeightlifter."] =
            Ending("narration.corvelleWeightlifter.", "weights", "weightsLong", "scoreboardWin", "scoreboardLose"),
        ["narration.corvelleWeightlifter.ending"] = Ending("narration.corvelleWeightlifter.ending", "Best", "Good", "Bad"),
        ["narration.corvelleWeightlifter.topple"] = Ending("narration.corvelleWeightlifter.topple", "Left", "Right"),
        ["corvelleWeightlifter.endingResult"] = Ending("corvelleWeightlifter.endingResult", "Best", "Good", "Bad"),
        ["corvelleWeightlifter.announcer"] =
            Ending("corvelleWeightlifter.announcer", [.. Enumerable.Range(1, 12).Select(line => $"{line:000}")]),
        ["corvelleWeightlifter."] = Ending("corvelleWeightlifter.", "mirel", "zud", "samurai", "rusko"),
        ["narration.doctor."] = Ending("narration.doctor.", [.. CVEditorConstants.AvailableCPUCharacters.Select(cpu => $"{cpu}")]),
        ["narration.descriptions"] = Ending("narration.descriptions", "Enabled", "Disabled"),
        ["narration.subtitles"] = Ending("narration.subtitles", "Enabled", "Disabled"),
        // The basement computer's line says whether Zud's password has been found yet.
        ["levelSelect.ZudDesktop.details."] = Ending("levelSelect.ZudDesktop.details.", "1", "2"),
        // A locked level may name what unlocks it; the hub asks with a check and shows nothing where the table has none.
        ["levelSelect.condition."] = [],
        // A fan-art piece's tags are the artist's own words: a tag with a text of the feeling it names shows that text,
        // any other shows as written.
        ["levelSelect.ArtCanvas."] = [],
        ["levelSelect."] = Ending("levelSelect.", [.. BuiltInLevels().Append(Level.Intro).Select(level => $"{level}")]),
        ["rankscreen."] =
            from subject in Enumerable.Range(1, StoryActs).Select(act => $"act{act}").Prepend("boss")
            from outcome in new[] { "Complete", "CompletePlus", "Perfect" }
            select $"rankscreen.{subject}{outcome}",
        ["level."] = LyricsTokens(),
        // The politician's five hurry-ups in the musical's last bar.
        ["level.Razizu.politicianHurryUp"] = Ending("level.Razizu.politicianHurryUp", "0", "1", "2", "3", "4"),
    };

    /// <summary>A level's lyrics file holds only times, and its words are the song's text named by the last part of the
    /// file's name; the lyrics booth's working copies carry their own lines above "-Times-" and name no text.</summary>
    private static IEnumerable<string> LyricsTokens() => AssetStore.Names("Lyrics/", ".txt", ".json", ".csv")
        .Where(name => AssetStore.TryText(name)?.Contains(CVLyricsRecorder.TimesStartTag, StringComparison.Ordinal) != true)
        .Select(name => Path.GetFileName(name).Split('_'))
        .Select(parts => $"level.{(parts is [_, "dog", ..] ? "CorvellePup" : "Razizu")}.{parts[^1]}");

    private static IEnumerable<string> Ending(string stem, params string[] endings) => endings.Select(ending => stem + ending);

    private static IEnumerable<Rank> LetterRanks() =>
        Enumerable.Range(0, 6).Select(letter => new Rank((sbyte)letter)).SelectMany(letter => new[] { letter.ToMinus(), letter, letter.ToPlus() });

    /// <summary>Levels whose file asks the results to show no rank line (the rave's `SkipRank`).</summary>
    private static readonly Level[] LevelsWithoutRankLines = [Level.DoruvRave];

    /// <summary>The built-in levels that play from a level file of the game's own: the rank screen asks each for six lines.
    /// A lesson on a level file leads straight into the level it teaches and shows no rank screen.</summary>
    private static IEnumerable<Level> BuiltInLevels() => Enum.GetValues<Level>()
        .Where(level => !$"{level}".StartsWith("Tutorial_", StringComparison.Ordinal))
        .Except(LevelsWithoutRankLines)
        .Where(level => AssetStore.FindFile($"{GC.InternalLevelsFolder}/{level}/{level}", ".cvlevel") is not null);

    [Fact]
    public void EveryTokenThatTheCodeBuildsAtRunTimeExists()
    {
        game.Launch();
        string sources = Path.GetFullPath("../../../../src/Corvelle", AppContext.BaseDirectory);
        Dictionary<string, IEnumerable<string>> stems = Stems();
        List<string> faults = [];
        HashSet<string> interpolatedStems = [];
        foreach (string file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            foreach (Match literal in FamilyLiterals().Matches(File.ReadAllText(file)))
            {
                string text = literal.Groups["text"].Value;
                bool builtOn = literal.Groups["joined"].Success || !Localization.ExistsLocalizedString(text);
                if (builtOn && !stems.ContainsKey(text))
                    faults.Add($"{Path.GetFileName(file)}: \"{text}\" is no token, nor a stem that this test knows the endings of");
            }

            foreach (Match literal in InterpolatedFamilyLiterals().Matches(File.ReadAllText(file)))
            {
                string stem = literal.Groups["stem"].Value;
                interpolatedStems.Add(stem);
                if (!stems.ContainsKey(stem))
                    faults.Add($"{Path.GetFileName(file)}: a token is built on \"{stem}\", a stem that this test knows no endings of");
            }
        }

        IEnumerable<string> built = stems.Values.SelectMany(tokens => tokens)
            .Concat(BuiltInLevels().SelectMany(level => "FDCBAS".Select(letter => $"{level}.{letter}")));
        faults.AddRange(built.Where(token => !Localization.ExistsLocalizedString(token)).Select(token => $"{token} is missing"));

        Assert.Contains(Level.DojoTechno, BuiltInLevels());
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Subset(interpolatedStems, new HashSet<string> { "rankscreen.", "level." });
    }

    /// <summary>The literals of the families that are built on, and whether a piece is joined to them where they stand.</summary>
    private static Regex FamilyLiterals() => new(
        $"""(?<![\w$@])"(?<text>(?:{string.Join('|', BuiltFamilies.Select(Regex.Escape))})[\w.]*)"(?<joined>\s*\+)?""");

    /// <summary>The interpolated texts that begin with one of the families, and their literal stem before the first hole.</summary>
    private static Regex InterpolatedFamilyLiterals() => new(
        $$"""(?:\$@?|@\$)"(?<stem>(?:{{string.Join('|', BuiltFamilies.Select(Regex.Escape))}})[\w.]*)\{""");

    /// <summary>
    /// The dotted literals that stand alone among the arguments of a lookup; a piece of a computed token does not.
    /// </summary>
    private static IEnumerable<string> TokensIn(string code) =>
        Regex.Matches(code, @"(?:CVString\.Get|CVString\.GetJoined|SetCVString)\((?<arguments>(?:[^()]|\([^()]*\))*)\)")
            .SelectMany(
                call => Regex.Matches(call.Groups["arguments"].Value, """(?<=^\s*|[,?:]\s*)"(\w+(?:\.\w+)+)"(?=\s*$|\s*[,:])"""))
            .Select(literal => literal.Groups[1].Value);
}
