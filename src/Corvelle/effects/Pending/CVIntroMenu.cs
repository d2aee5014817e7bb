/*
 * A component that holds a reference to one stage text, null until a caller assigns it.
 */
namespace Corvelle;

public partial class CVIntroMenu : CVBase
{
    public StageText? tip;
}
