using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>The conditionals that every level can refer to; the editor's conditionals panel is a part of its own.</summary>
public partial class Conditionals
{
    /// <summary>The names that an event may refer to. "h" names no conditional, but files keep it.</summary>
    public static readonly string[] usedGlobalConditionals = ["p", "f", "h", "n", "o"];

    private const string TextKey = "editor.GlobalConditionals.";
    private const string NegatedSuffix = ".negated";

    private static List<Conditional>? globalConditionals;
    private static Dictionary<string, string>? negatedDescriptions;

    // The last part of the key of each global conditional's text, by its name.
    private static readonly Dictionary<string, string> textSuffixes = new()
    {
        ["p"] = "2p",
        ["f"] = "flashy",
        ["n"] = "narration",
        ["o"] = "once",
    };

    /// <summary>What each global conditional says when negated, by its name; its plain text where it has no other.</summary>
    public static Dictionary<string, string> globalNegatedDescriptions => negatedDescriptions ??= textSuffixes.ToDictionary(
        entry => entry.Key,
        entry => CVString.GetWithCheck(TextKey + entry.Value + NegatedSuffix, out bool exists) is var negated && exists
            ? negated
            : Describe(entry.Value));

    public static List<Conditional> GetGlobalConditionals()
    {
        if (globalConditionals is null)
        {
            globalConditionals =
            [
                new Conditional_PlayerMode("p") { playerModeIsTwoPlayer = true, description = Describe("2p") },
                new Conditional_Accessibility("f") { effectType = ConditionalEffectType.Flashy, description = Describe("flashy") },
                new Conditional_Narration("n") { narrationEnabled = true, description = Describe("narration") },
                new Conditional_TimesExecuted("o") { maxTimes = 1, description = Describe("once") },
            ];
            // The list lasts the whole run, but what it says follows the language.
            Localization.OnLanguageChanged += Redescribe;
        }

        return globalConditionals;
    }

    private static void Redescribe()
    {
        negatedDescriptions = null;
        foreach (Conditional global in globalConditionals ?? [])
        {
            global.description = Describe(textSuffixes[global.gid!]);
        }
    }

    private static string Describe(string suffix) => CVString.Get(TextKey + suffix);
}
