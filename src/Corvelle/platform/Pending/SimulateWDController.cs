/*
 * Builds the controller on a new node that starts inactive.
 */
namespace Corvelle;

public partial class SimulateWDController : CVBase
{
    public static SimulateWDController Create() => new Node("SimulatedDesktop", active: false).Add<SimulateWDController>();
}
