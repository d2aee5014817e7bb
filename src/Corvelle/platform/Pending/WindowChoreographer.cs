namespace Corvelle;

public partial class WindowChoreographer : CVBase
{
    public WindowDancer[] dancers = [];

    public int GetWindowScaleForDancing() => 2;
}
