using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The farmer and the miner quarrel over a train seat, their hearts in step out of spite. The level file holds the
/// whole level; the class is here so that the game finds the level by its name.
/// </summary>
public sealed class Level_Acquainted(CVLevelData data) : LevelBase(data)
{
    public override void Init()
    {
    }
}
