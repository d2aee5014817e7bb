/*
 * Adds its window node on first read and returns the same one afterwards.
 */
namespace Corvelle;

public partial class CVBoyWard : CVBase
{
    public Node windowGirl => field ??= Node.AddChild("WindowGirl");
}
