/*
 * Accepts a colour for the notes and leaves everything unchanged.
 */
namespace Corvelle;

public partial class CVTutorial : CVBase
{
    public void SetNotesColor(Color color)
    {
    }
}
