/*
 * Creates its window node as a child when it is first asked for.
 */
namespace Corvelle;

public partial class CVGirlWard : CVBase
{
    public Node windowBoy => field ??= Node.AddChild("WindowBoy");
}
