
namespace Corvelle.Platforms;

/// <summary>Whether giving a window its current preset again restarts the motion.</summary>
public enum SamePresetBehavior
{
    Keep,
    Reset,
}
