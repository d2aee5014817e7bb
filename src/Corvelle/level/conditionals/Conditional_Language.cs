/*
 * Compares the stored language with the one CVString reports at the time of the test.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes when the interface is in one language.</summary>
[ConditionalInfo(isConstant: true)]
public sealed class Conditional_Language(int id) : Conditional(id)
{
    [JsonProperty("Language")]
    public Language languageName { get; set; }

    public override string ToString() =>
        $"{CVString.Get("editor.language")} {CVString.Get("enum.SystemLanguage." + languageName)}";

    /// <summary>
    /// The exclusive or flips the answer: a match gives true, or false when negated.
    /// </summary>
    protected override bool Test(LevelEvent_Base levelEvent, bool negated) => negated ^ (languageName == CVString.language);
}
