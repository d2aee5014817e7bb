/*
 * The entity for a single beatbox in a row.
 */
namespace Corvelle;

public partial class scrBeatbox : Entity
{
    public void Flatten()
    {
    }
}
