
namespace Corvelle.Levels;

/// <summary>How hard a level's author says it is.</summary>
public enum LevelDifficulty
{
    Easy,
    Medium,
    Tough,
    VeryTough,
}
