
namespace Corvelle.Platforms;

/// <summary>Achievements that are not tied to a level's rank; those are reported by name.</summary>
public enum Achievement
{
    FirstPerfect = 0,
    CoopAny = 1,
    BeansLeapFail = 2,
    CorvellePup = 3,
    LevelSelectHeadache = 22,
    LevelSelectSpam = 23,
    Eavesdropping = 27,
}
