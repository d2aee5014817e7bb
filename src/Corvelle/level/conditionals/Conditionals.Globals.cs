using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>The conditionals that every level can refer to; the editor's conditionals panel is a part of its own.</summary>
public partial class Conditionals
{
    /// <summary>The names that an event may refer to. "h" names no conditional, but files keep it.</summary>
    public static readonly string[] usedGlobalConditionals = ["p", "f", "h", "n", "o"];

    private static List<Conditional>? globalConditionals;

    public static List<Conditional> GetGlobalConditionals() => globalConditionals ??=
    [
        new Conditional_PlayerMode("p") { playerModeIsTwoPlayer = true, description = Describe("2p") },
        new Conditional_Accessibility("f") { effectType = ConditionalEffectType.Flashy, description = Describe("flashy") },
        new Conditional_Narration("n") { narrationEnabled = true, description = Describe("narration") },
        new Conditional_TimesExecuted("o") { maxTimes = 1, description = Describe("once") },
    ];

    private static string Describe(string suffix) => CVString.Get("editor.GlobalConditionals." + suffix);
}
