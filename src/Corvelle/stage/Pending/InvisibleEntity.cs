/*
 * Gives subclasses beat and bar hooks to override; the base does nothing.
 */
namespace Corvelle;

public partial class InvisibleEntity : CVBase
{
    public int beatCounter;
    public int customBeatMultiplier = 1;

    public virtual void OnBeat()
    {
    }

    public virtual void OnNewBar()
    {
    }
}
