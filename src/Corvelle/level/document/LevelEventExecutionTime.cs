
namespace Corvelle.Levels;

/// <summary>When an event's <c>Run</c> is called: ahead of its bar, or as the bar starts.</summary>
/// <remarks>A byte, as every event of a level keeps one, and a level may have half a million events.</remarks>
public enum LevelEventExecutionTime : byte
{
    OnPrebar,
    OnBar,
}
