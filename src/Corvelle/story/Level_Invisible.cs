using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// Zeveve's hide-and-seek with Denno on the train. The level file holds the whole level; the class is here so that the
/// game finds the level by its name. Its night version has a file of its own and no class.
/// </summary>
public sealed class Level_Invisible(CVLevelData data) : LevelBase(data);
