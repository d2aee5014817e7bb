/*
 * Answers OpenDoors with an empty sequence, so a caller that steps through it has nothing to wait
 * for; the other methods change nothing.
 */
namespace Corvelle;

public partial class CVSamuraiWard : CVBase
{
    public bool legacyLanternBehavior = true;

    public IEnumerable<Wait> OpenDoors(bool opened, bool instant, bool lightLanterns) => [];

    public void MoveLanternsInstant(bool show)
    {
    }

    public void ToggleLanternPositions(bool enabled, bool fast)
    {
    }

    public void SetOldVersion(bool old)
    {
    }
}
