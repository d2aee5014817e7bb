using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes when the latest hit of a row, or of any row, had a certain timing. Before any hit it always fails.</summary>
[ConditionalInfo]
public sealed partial class Conditional_LastHit(int id) : Conditional(id)
{
    [JsonProperty]
    public int row { get; set; }

    [JsonProperty("result")]
    public OffsetType resultType { get; set; }

    public override string ToString() =>
        $"{CVString.Get("editor.Conditionals.lastHitDescription")} {CVString.GetEnumValue(resultType)}";
}
