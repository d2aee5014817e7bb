namespace Corvelle;

public partial class RealWindowChoreographer(bool mainWindowIsDancer) : WindowChoreographer
{
    public readonly bool mainWindowIsDancer = mainWindowIsDancer;
}
