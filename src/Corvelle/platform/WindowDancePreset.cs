
namespace Corvelle.Platforms;

/// <summary>The motions a dancing window can make.</summary>
public enum WindowDancePreset
{
    Move,
    Sway,
    Wrap,
    Ellipse,
    ShakePer,
}
