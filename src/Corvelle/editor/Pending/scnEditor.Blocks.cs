/*
 * Gives the editor a call that takes an event type and a copyRow flag and leaves its state
 * unchanged.
 */
namespace Corvelle;

public sealed partial class scnEditor
{
    public void SetLevelEventControlType(LevelEventType type, bool copyRow)
    {
    }
}
