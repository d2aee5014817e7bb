namespace Corvelle;

public partial class PauseMenuContentData
{
    public static WindowMovement[] WindowMovements => scnBase.isConsole
        ? [WindowMovement.Simulate]
        : [WindowMovement.Full, WindowMovement.OneScreen, WindowMovement.Simulate];
}
