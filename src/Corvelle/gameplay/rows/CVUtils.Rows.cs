/*
 * Adjusts a pan for the player that the row will change to.
 */
using Corvelle.Gameplay;

namespace Corvelle.Core;

public static partial class CVUtils
{
    public static float OverridePanFor2P(Row row, float pan) => OverridePanFor2P(row.GetPlayerWeAreGoingToChangeInto(), pan);
}
