/*
 * Holds dialogue state in public fields, while loading returns the same object and fast-forwarding
 * or stopping changes nothing.
 */
namespace Corvelle;

public partial class CVInk : CVBase
{
    public bool activeDialoguePresent;
    public bool isPlaying;
    public CVInkType type;

    public static CVInk? mainDialogue => ink;

    public void FastForward(double seconds)
    {
    }

    public void Stop(bool instant)
    {
    }

    public bool visible;

    public CVInk Load(string fileName) => this;
}
