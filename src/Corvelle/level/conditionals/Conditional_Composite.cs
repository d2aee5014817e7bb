using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>A kind that files may hold and keep, but that has no test: a reference to it always fails.</summary>
[ConditionalInfo]
public sealed class Conditional_Composite(int id) : Conditional(id)
{
    [JsonProperty]
    public string compositeExpression { get; set; } = "";

    public override string ToString() => CVString.GetEnumValue(ConditionalType.Composite);

    protected override bool Test(LevelEvent_Base levelEvent, bool negated) =>
        throw new NotSupportedException("Composite conditionals have no test.");
}
