/*
 * Identifies itself to the base class by overriding isRazizu with true.
 */
using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

public partial class Level_Razizu : LevelBase
{
    public override bool isRazizu => true;

    public void SetEnding(bool playerWon)
    {
    }
}
