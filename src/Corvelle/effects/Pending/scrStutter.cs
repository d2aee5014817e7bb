/*
 * A component whose two calls may come in any order, as neither changes any state.
 */
namespace Corvelle;

public partial class scrStutter : CVBase
{
    public void ClearStutterCache()
    {
    }

    public void EndCurrentStutter()
    {
    }
}
