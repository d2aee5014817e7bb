using Corvelle.Gameplay;
using Corvelle.Levels;

namespace Corvelle.StoryMode;

/// <summary>The short practice level: the level file plays it all, and none of the base hooks run.</summary>
public sealed class Level_MyLevel(CVLevelData data) : LevelBase(data)
{
    public override void Init()
    {
    }

    public override void preactions()
    {
    }

    public override void actions()
    {
    }
}
