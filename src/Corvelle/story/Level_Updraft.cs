using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>
/// The rooftop's updraft. Its level file holds the whole level; the class is here so that the game finds the level by
/// its name, and so plays it as a built-in level, with its hands kept in view.
/// </summary>
public sealed class Level_Updraft(CVLevelData data) : LevelBase(data);
