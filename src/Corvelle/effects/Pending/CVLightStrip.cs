/*
 * A component with a show and a hide call, both of which return without changing anything.
 */
namespace Corvelle;

public partial class CVLightStrip : CVBase
{
    public void Show(float x, float sliceWidth)
    {
    }

    public void Hide()
    {
    }
}
