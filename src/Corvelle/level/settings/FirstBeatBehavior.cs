
namespace Corvelle.Levels;

/// <summary>Whether the events on a level's very first beat run ahead of it.</summary>
public enum FirstBeatBehavior
{
    RunNormally,
    RunEventsOnPrebar,
}
