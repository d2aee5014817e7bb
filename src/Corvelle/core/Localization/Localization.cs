
namespace Corvelle.Core;

/// <summary>The tables of every text in every language. Most code asks <see cref="CVString"/> instead.</summary>
public static class Localization
{
    public const LangCode DefaultLanguage = LangCode.English;
    public const LangSection DefaultSection = LangSection.Translations;

    /// <summary>In the order in which menus offer them.</summary>
    public static readonly Language[] AvailableLanguages =
    [
        Language.English, Language.Spanish, Language.Portuguese, Language.ChineseSimplified, Language.ChineseTraditional,
        Language.Korean, Language.Polish, Language.Japanese, Language.German, Language.French,
    ];

    public static readonly LocalizationClient Client = new();

    public static event Action? OnLanguageChanged;

    public static LangCode CurrentLanguage => Client.CurrentLanguage;

    /// <summary>The table column of a language; English for one without.</summary>
    public static LangCode ColumnOf(Language language) => CVUtils.ParseEnum(language.ToString(), DefaultLanguage);

    /// <summary>Reads the tables anew, even when the language stays the same.</summary>
    public static void SetLanguage(LangCode lang)
    {
        Client.SetLanguage(lang);
        OnLanguageChanged?.Invoke();
    }

    public static string GetLocalizedString(string token, LangSection section = DefaultSection, LangCode? lang = null) =>
        Client.GetLocalizedString(token, section, lang ?? CurrentLanguage);

    public static bool ExistsLocalizedString(string token) => Client.ExistsLocalizedString(token, DefaultSection);

    public static IReadOnlyDictionary<string, string> GetFullSectionLocalization(LangSection section = DefaultSection) =>
        Client.TableOf(section) ?? [];
}
