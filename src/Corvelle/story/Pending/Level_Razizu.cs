using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

public partial class Level_Razizu : LevelBase
{
    public void SetEnding(bool playerWon)
    {
    }
}
