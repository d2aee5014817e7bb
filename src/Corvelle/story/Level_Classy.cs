using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>Mr Halvek's evening at the dinner dance. The level file is the whole of it; his hands stay in front of the tables.</summary>
public sealed class Level_Classy(CVLevelData data) : LevelBase(data)
{
    public override IEnumerable<Wait> LoadBigAssets()
    {
        keepHandsInFront = true;
        yield return Wait.NextFrame;
    }
}
