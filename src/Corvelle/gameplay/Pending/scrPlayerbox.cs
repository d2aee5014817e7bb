namespace Corvelle;

public partial class scrPlayerbox : Entity
{
    public static readonly List<scrPlayerbox> ListAll = [];

    public Row row = null!;

    public Beat? currentHoldBeat;

    public bool holdAssist;

    public void SpaceBarEvent(bool CPUTriggered = false)
    {
    }

    public void SpaceBarReleased(CVPlayer player)
    {
    }
}
