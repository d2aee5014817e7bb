/*
 * Ties a block to its event and tab; levelEvent starts null despite its type, so assign it before
 * reading.
 */
namespace Corvelle;

public partial class LevelEventControl_Base
{
    public void UpdateUI()
    {
    }

    public LevelEvent_Base levelEvent = null!;

    public Tab tab;
}
