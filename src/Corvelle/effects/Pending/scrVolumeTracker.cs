/*
 * A component with one static call, ClearAll, which returns without changing anything.
 */
namespace Corvelle;

public partial class scrVolumeTracker : CVBase
{
    public static void ClearAll()
    {
    }
}
