
/*
 * Takes the newest entry from one row's hits or from the whole game's and matches its timing
 * against resultType.
 */
namespace Corvelle.Levels;

// Which hit the condition looks at while the level plays.
public sealed partial class Conditional_LastHit
{
    protected override bool Test(LevelEvent_Base levelEvent, bool negated)
    {
        if ((row == LevelEvent_Base.AllRows ? game.allHitOffsets : game.rowsHitOffsets[row]) is not [.., var hit])
        {
            return false;
        }
        // Negation is not a plain flip: a hit of type Null fails both AnyEarlyOrLate and its
        // negation.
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
