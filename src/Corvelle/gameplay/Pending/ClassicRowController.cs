/*
 * Holds a classic row's beatboxes, an empty array until one is assigned.
 */
namespace Corvelle;

public partial class ClassicRowController : CVBase
{
    public bool shine;

    public scrBeatbox[] beatboxes = [];
}
