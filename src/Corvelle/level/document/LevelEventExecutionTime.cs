
namespace Corvelle.Levels;

/// <summary>When an event's <c>Run</c> is called: ahead of its bar, or as the bar starts.</summary>
public enum LevelEventExecutionTime
{
    OnPrebar,
    OnBar,
}
