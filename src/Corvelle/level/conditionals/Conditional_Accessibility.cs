/*
 * Holds the chosen setting and picks the icon and label that stand for it; Test reads the same
 * effectType to decide the outcome.
 */
using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes when flashing effects are allowed, or when narration is on.</summary>
[ConditionalInfo(isConstant: true)]
public sealed partial class Conditional_Accessibility : Conditional
{
    public Conditional_Accessibility(int id) : base(id)
    {
    }

    /// <summary>
    /// The global conditional "f" is made this way, with a name in place of a number.
    /// </summary>
    public Conditional_Accessibility(string gid) : base(gid)
    {
    }

    [JsonProperty]
    public ConditionalEffectType effectType { get; set; }

    /// <summary>
    /// Any other effect type keeps the base icon.
    /// </summary>
    protected override string iconName => effectType switch
    {
        ConditionalEffectType.Flashy => "Accessibility_Flashy",
        ConditionalEffectType.Narration => "Narration",
        _ => base.iconName,
    };

    public override string ToString() => CVString.GetEnumValue(effectType);
}
