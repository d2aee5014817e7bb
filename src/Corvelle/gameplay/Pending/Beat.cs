/*
 * Base class for beats, with the times and flags they have in common. Update and LateUpdate are
 * empty virtual hooks, so a subclass overrides only what it needs.
 */
namespace Corvelle;

public partial class Beat : CVClass
{
    public int rowID;

    public virtual void Update()
    {
    }

    public virtual void LateUpdate()
    {
    }

    public double inputTime;

    public void MoveBackBy(double time)
    {
    }

    public void DestroyBeat(bool killSounds, bool evenIfHalfwayPlaying, bool cutHeldSounds, int bar)
    {
    }

    public double releaseTime;
    public bool dead, isHeldClap, playerDrivesBeatSeven;

    public void RefreshMistakeWeight()
    {
    }
}
