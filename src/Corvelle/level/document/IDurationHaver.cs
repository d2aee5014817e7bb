
namespace Corvelle.Levels;

/// <summary>An event that lasts, and so is drawn with a length on the timeline.</summary>
public interface IDurationHaver
{
    /// <summary>In beats.</summary>
    float duration { get; set; }
}
