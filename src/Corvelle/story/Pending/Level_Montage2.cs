namespace Corvelle;

public partial class Level_Montage2 : LevelBase
{
    /// <summary>The level file calls this where the windows stop dancing and go back to their places.</summary>
    public void CancelWindowDance() => game.windowChoreographer?.Cancel();
}
