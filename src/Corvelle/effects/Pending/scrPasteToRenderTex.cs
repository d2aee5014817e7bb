/*
 * A component whose one call, Reset, returns without changing anything.
 */
namespace Corvelle;

public partial class scrPasteToRenderTex : CVBase
{
    public void Reset()
    {
    }
}
