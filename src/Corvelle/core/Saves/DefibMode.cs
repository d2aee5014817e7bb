
namespace Corvelle.Core;

/// <summary>A player's difficulty: how wide the hit margin is.</summary>
public enum DefibMode
{
    Unmissable,
    VeryEasy,
    Easy,
    Normal,
    Hard,
}
