/*
 * Records at construction whether the main window is itself a dancer.
 */
namespace Corvelle;

public partial class RealWindowChoreographer(bool mainWindowIsDancer) : WindowChoreographer
{
    public readonly bool mainWindowIsDancer = mainWindowIsDancer;

    public const float WindowedSwitchTime = 0.2f;
}
