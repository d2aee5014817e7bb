using Corvelle.Core;

namespace Corvelle.Levels;

/// <summary>Passes when the latest hit of a row, or of any row, had a certain timing. Before any hit it always fails.</summary>
[ConditionalInfo]
public sealed class Conditional_LastHit(int id) : Conditional(id)
{
    [JsonProperty]
    public int row { get; set; }

    [JsonProperty("result")]
    public OffsetType resultType { get; set; }

    public override string ToString() =>
        $"{CVString.Get("editor.Conditionals.lastHitDescription")} {CVString.GetEnumValue(resultType)}";

    protected override bool Test(LevelEvent_Base levelEvent, bool negated)
    {
        if ((row == LevelEvent_Base.AllRows ? game.allHitOffsets : game.rowsHitOffsets[row]) is not [.., var hit])
        {
            return false;
        }
        return (resultType, negated) switch
        {
            (OffsetType.AnyEarlyOrLate, false) => hit.offsetType
                is OffsetType.VeryEarly or OffsetType.SlightlyEarly or OffsetType.SlightlyLate or OffsetType.VeryLate,
            (OffsetType.AnyEarlyOrLate, true) => hit.offsetType is OffsetType.Perfect or OffsetType.Missed,
            (_, false) => hit.offsetType == resultType,
            (_, true) => hit.offsetType != resultType && hit.offsetType != OffsetType.Null,
        };
    }
}
