using System.Globalization;

namespace Corvelle.Core;

/// <summary>The language of the player's system, which the game speaks until another is chosen.</summary>
public static class SystemLanguage
{
    /// <summary>English until the program sets it, so that tools and tests behave alike on every machine.</summary>
    public static Language Current { get; set; } = Language.English;

    public static Language Of(CultureInfo culture)
    {
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            bool traditional = culture.Name.Split('-') switch
            {
                [_, "Hant" or "TW" or "HK" or "MO", ..] => true,
                _ => false,
            };
            return traditional ? Language.ChineseTraditional : Language.ChineseSimplified;
        }

        return CVUtils.ParseEnum(culture.EnglishName.Split(' ')[0], Language.Unknown);
    }
}
