/*
 * A component that Create puts on a new node called "HitStrips", with no parent passed.
 */
namespace Corvelle;

public partial class HitStripManager : CVBase
{
    public static HitStripManager Create() => new Node("HitStrips").Add<HitStripManager>();

    public void ShowHitstrip(CVPlayer player, Beat? heldBeat)
    {
    }

    public void Release(CVPlayer player)
    {
    }

    public void PingRow(Row row)
    {
    }
}
