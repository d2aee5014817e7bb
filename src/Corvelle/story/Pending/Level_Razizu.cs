namespace Corvelle;

public partial class Level_Razizu : LevelBase
{
    public void SetEnding(bool playerWon)
    {
    }
}
