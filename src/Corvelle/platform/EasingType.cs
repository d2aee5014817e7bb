
namespace Corvelle.Platforms;

/// <summary>How a sway's ease runs on the way back.</summary>
public enum EasingType
{
    Repeat,
    Mirror,
}
