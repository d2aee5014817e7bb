/*
 * Turns text keys into what the player reads, and holds the chosen interface and voice languages
 * as static state. A table lookup runs Setup first, which settles the languages and fonts once and
 * has Localization reload its tables; ChangeLanguage saves a choice and clears initialized so that
 * Setup runs again. Get goes through GetWithCheck to FindVariant, which prefers a platform or
 * input variant of the key, and then palette tags are expanded. GetVoice and GetNativeLanguageName
 * ask Localization directly, so they skip variants, tags and samuraiMode.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvelle.Core;

/// <summary>The texts of the game in the player's language.</summary>
public static partial class CVString
{
    public const string SamuraiModeText = "Dodovur.";
    public const string MobileKeySuffix = ".mobile";
    public const string NintendoSwitchKeySuffix = ".nx";
    public const string XboxKeySuffix = ".xbox";
    public const string WindowsKeySuffix = ".mswin";
    public const string MacKeySuffix = ".macos";
    public const string LinuxKeySuffix = ".linux";
    public const string SteamDeckKeySuffix = ".steamdeck";
    public const string GamepadKeySuffix = ".gamepad";
    public const string VizoviroKeySuffix = ".vizoviro";
    public const string BoothButtonKeySuffix = ".boothButton";
    public const char ZeroWidthSpace = '\u00AD';
    public const Language fallbackLanguage = Language.English;

    /// <summary>
    /// Also the start of PaletteTag's pattern; ExpandPaletteTags looks for it to spare texts
    /// without tags the regex, so the two must change together.
    /// </summary>
    private const string paletteTagToken = "[pal=";
    private const string NativeNameToken = "pauseMenu.myLanguage";
    private const string CJKPunctuation = "，！？；：（）［］【】。";

    public static readonly Language[] AvailableVoiceLanguages = [Language.English, Language.Chinese];

    /// <summary>The first variant that applies and exists takes the place of its token.</summary>
    private static readonly (string Suffix, Func<bool> Applies)[] Variants =
    [
        (MobileKeySuffix, () => scnBase.isMobile),
        (NintendoSwitchKeySuffix, () => scnBase.isSwitch),
        (XboxKeySuffix, () => scnBase.isXbox),
        (WindowsKeySuffix, () => scnBase.isWindows),
        (MacKeySuffix, () => scnBase.isMac),
        (LinuxKeySuffix, () => scnBase.isLinux),
        (SteamDeckKeySuffix, () => DebugSettings.instance.RunningOnSteamDeck),
        (GamepadKeySuffix, () => scnBase.isGamepad),
        (VizoviroKeySuffix, () => scnBase.isCustomButton && scnBase.isVizoviro),
        (BoothButtonKeySuffix, () => scnBase.isCustomButton),
    ];

    /// <summary>A hidden mode in which every text is the Samurai's only word.</summary>
    public static bool samuraiMode;

    public static bool initialized { get; private set; }

    public static Language language { get; private set; } = fallbackLanguage;

    /// <summary>English or Chinese.</summary>
    public static Language voiceLanguage { get; private set; } = Language.English;

    public static Language[] AvailableLanguages => Localization.AvailableLanguages;

    public static bool isChinese => IsChinese(language);

    public static bool isKorean => language == Language.Korean;

    public static bool isJapanese => language == Language.Japanese;

    public static bool isCJK => isChinese || isKorean || isJapanese;

    public static string colon => isCJK ? "：" : ": ";

    /// <summary>What the names of this language's own assets end in; empty for English.</summary>
    public static string languageSuffix => language == fallbackLanguage ? "" : "_" + language;

    /// <summary>Chooses the languages and loads the tables, unless that is done already.</summary>
    public static void Setup()
    {
        if (initialized)
        {
            return;
        }

        Reader.externalDialoguesDataPath = Path.Join(Persistence.DataPath, "Dialogues");
        Reader.externalLocalizationDataPath = Path.Join(Persistence.DataPath, "Localization");
        Reader.localizationPassword = Persistence.GetLocalizationPassword();

        Language wanted =
            CVBase.gc.forceLanguage && DebugSettings.instance.Debug ? CVBase.gc.forcedLanguage : Persistence.GetLanguage();
        // AvailableLanguages has no plain Chinese, so without this step a saved Chinese would fall
        // back to English on the next line.
        wanted = wanted == Language.Chinese ? Language.ChineseSimplified : wanted;
        language = AvailableLanguages.Contains(wanted) ? wanted : fallbackLanguage;
        voiceLanguage = GetFallbackVoiceLanguage(Persistence.GetVoiceLanguage());
        UpdateFontPack();
        // Set before SetLanguage, whose OnLanguageChanged handlers may ask for texts: with the
        // flag still false, such a call would enter Setup again.
        initialized = true;
        Localization.SetLanguage(Localization.ColumnOf(language));
    }

    public static void ChangeLanguage(Language language, bool setLanguageForVoice = true)
    {
        // In a debug session a forced language would otherwise win over the saved one when Setup
        // runs below.
        CVBase.gc.forceLanguage = false;
        Persistence.SetLanguage(language);
        if (setLanguageForVoice)
        {
            ChangeVoiceLanguage(language);
        }

        initialized = false;
        Setup();
    }

    public static void ChangeVoiceLanguage(Language language)
    {
        voiceLanguage = GetFallbackVoiceLanguage(language);
        Persistence.SetVoiceLanguage(voiceLanguage);
    }

    public static Language GetFallbackVoiceLanguage(Language language) =>
        IsChinese(language) ? Language.Chinese : Language.English;

    /// <summary>The text of a token. A missing one warns, and shows as "no key: " and its name.</summary>
    public static string Get(string key)
    {
        if (samuraiMode)
        {
            return SamuraiModeText;
        }

        string text = GetWithCheck(key, out bool exists);
        if (!exists)
        {
            text = "no key: " + key;
            Log.Warning(text);
        }

        return text;
    }

    /// <summary>The text of a token that may well be missing.</summary>
    public static string GetWithCheck(string key, out bool exists)
    {
        Setup();
        string? text = FindVariant(key);
        // A cell with the EmptyCell mark counts as missing, yet the mark is still returned, so
        // check exists before using the text. An absent key gives an empty string.
        exists = text is not (null or Reader.EmptyCell);
        return text is null ? "" : ExpandPaletteTags(text);
    }

    public static string GetJoined(string separatorKey, params string[] keys) => string.Join(Get(separatorKey), keys.Select(Get));

    /// <summary>
    /// The key is built from the type and member names, so renaming either loses the text:
    /// LangSection.Levels asks for "enum.LangSection.Levels".
    /// </summary>
    public static string GetEnumValue<T>(T value)
        where T : Enum => Get($"enum.{value.GetType().Name}.{value}");

    /// <summary>A text as it is sung or spoken.</summary>
    public static string GetVoice(string key)
    {
        Setup();
        // The Chinese voice reads the Simplified column of the Levels table whatever the interface
        // language is; otherwise the text comes in the interface language. A missing key comes
        // back as itself in the first case and with a not-found suffix in the second.
        return voiceLanguage == Language.Chinese
            ? Localization.Client.GetUnparsedTokenValue(key, LangSection.Levels, LangCode.ChineseSimplified)
            : Localization.GetLocalizedString(key);
    }

    /// <summary>What a language calls itself.</summary>
    public static string GetNativeLanguageName(Language language)
    {
        Setup();
        // For a language other than the current one, a section without the token hands the token
        // back, and the filter moves on to the next. For the current language the first section
        // already holds the texts merged from all of them.
        return Enum.GetValues<LangSection>()
            .Select(section => Localization.GetLocalizedString(NativeNameToken, section, Localization.ColumnOf(language)))
            .FirstOrDefault(name => name != NativeNameToken, NativeNameToken);
    }

    public static string Reverse(string s) => string.Concat(s.Reverse());

    public static bool CharIsCJKPunctuation(char c) => CJKPunctuation.Contains(c);

    public static string AddSpacesToChineseString(string s) => Separate(s, IsCharacterChinese, ' ');

    public static string AddSpacesToJapaneseString(string s) => Separate(s, IsCharacterJapanese, ZeroWidthSpace);

    internal static bool IsChinese(Language language) =>
        language is Language.Chinese or Language.ChineseSimplified or Language.ChineseTraditional;

    private static string? FindVariant(string key)
    {
        IReadOnlyDictionary<string, string> table = Localization.GetFullSectionLocalization();
        // Order decides when several conditions hold: if both isSwitch and isGamepad are true, a
        // ".nx" text beats a ".gamepad" one. The vizoviro entry must stay ahead of the boothButton
        // one, whose condition is true whenever the former's is.
        foreach ((string suffix, Func<bool> applies) in Variants)
        {
            if (applies() && table.TryGetValue(key + suffix, out string? text))
            {
                return text;
            }
        }

        return table.GetValueOrDefault(key);
    }

    private static string ExpandPaletteTags(string text) =>
        text.Contains(paletteTagToken) ? PaletteTag().Replace(text, ToColorTag).Replace("[/pal]", "</color>") : text;

    /// <summary>A faulty tag becomes white, so that the closing tag still has something to close.</summary>
    private static string ToColorTag(Match tag)
    {
        string[] palette = CVBase.gc.hexPalette;
        // The cast turns a negative index into a huge one (-1 becomes 4294967295), so one
        // comparison rejects both ends; an absent or non-numeric index already fails to parse.
        if (int.TryParse(tag.Groups["index"].ValueSpan, CultureInfo.InvariantCulture, out int index)
            && (uint)index < palette.Length)
        {
            return $"<color={palette[index]}>";
        }

        Log.Warning("bad palette tag: " + tag.Value);
        return "<color=#FFFFFF>";
    }

    /// <summary>
    /// The part up to the closing bracket is optional, so an unclosed tag still matches: in "[pal=2
    /// hi[/pal]" just "[pal=" is replaced, which leaves "2 hi" in white.
    /// </summary>
    [GeneratedRegex(@"\[pal=(?:(?<index>[^\[\]]*)\])?")]
    private static partial Regex PaletteTag();

    private static string Separate(string s, Func<char, bool> isOfScript, char separator)
    {
        var spaced = new StringBuilder();
        for (int i = 0; i < s.Length; i++)
        {
            // A separator goes between two characters when either is of the script, unless the
            // second is CJK punctuation: with a space, "你好，吗" becomes "你 好， 吗".
            if (i > 0 && (isOfScript(s[i - 1]) || isOfScript(s[i])) && !CharIsCJKPunctuation(s[i]))
            {
                spaced.Append(separator);
            }

            spaced.Append(s[i]);
        }

        return spaced.ToString();
    }
}
