/*
 * Compares the wanted narration state with the current one.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes when narration is on, or when it is off.</summary>
[ConditionalInfo]
public sealed class Conditional_Narration : Conditional
{
    public Conditional_Narration(int id) : base(id)
    {
    }

    /// <summary>
    /// Used for the global conditional "n", which is known by name.
    /// </summary>
    public Conditional_Narration(string gid) : base(gid)
    {
    }

    [JsonProperty("narration")]
    public bool narrationEnabled { get; set; }

    public override string ToString() => CVString.Get("editor.Conditionals.narrationEnabled");

    /// <summary>
    /// With narrationEnabled false, narration being off passes, and negation turns that round.
    /// </summary>
    protected override bool Test(LevelEvent_Base levelEvent, bool negated) => negated ^ (narrationEnabled == Narration.IsEnabled);
}
