using Corvelle.Gameplay;

namespace Corvelle.StoryMode;

/// <summary>A level class whose hooks do nothing. No member of the level list is named after it, so nothing opens it by name.</summary>
public sealed class Level_Dummy : LevelBase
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
