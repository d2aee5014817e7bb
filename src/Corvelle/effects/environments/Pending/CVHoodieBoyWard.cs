/*
 * Carries an optional room, beside a mode switch that has no effect.
 */
namespace Corvelle;

public partial class CVHoodieBoyWard : CVBase
{
    public CVRoom? room;

    public void SetMode(bool nightMode)
    {
    }
}
