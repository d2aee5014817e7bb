using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>The samurai's painting lesson: the level file is the whole of it, and nothing is added bar by bar.</summary>
public sealed class Level_ArtExercise(CVLevelData data) : LevelBase(data)
{
    public override void preactions()
    {
    }
}
