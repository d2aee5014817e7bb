using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.StoryMode;

/// <summary>Mr Halvek's night, asleep in his good suit: the level file runs all of it.</summary>
public sealed class Level_ClassyH(CVLevelData data) : LevelBase(data)
{
    public override void preactions()
    {
    }

    public override void actions()
    {
    }

    public override IEnumerable<Wait> LoadBigAssets()
    {
        yield return Wait.NextFrame;
    }
}
