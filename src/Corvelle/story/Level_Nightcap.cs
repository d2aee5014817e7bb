using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The miner and the farmer over warm milk in the night train's dining car. The level file holds the whole level; the
/// class is here so that the game finds the level by its name.
/// </summary>
public sealed class Level_Nightcap(CVLevelData data) : LevelBase(data);
