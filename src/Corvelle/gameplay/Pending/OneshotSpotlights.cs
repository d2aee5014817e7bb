/*
 * The calls for laying out, flashing, showing and hiding a oneshot row's spotlights.
 */
namespace Corvelle;

public partial class OneshotSpotlights : CVBase
{
    public void Layout(int windowIndex)
    {
    }

    public void Flash(bool fromTop)
    {
    }

    public void Show(int index, bool fromTop)
    {
    }

    public void Hide(bool fromTop)
    {
    }
}
