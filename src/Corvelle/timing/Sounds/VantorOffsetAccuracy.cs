
namespace Corvelle.Timing;

/// <summary>How sure the authors are of an offset. Nothing in the game depends on it.</summary>
public enum VantorOffsetAccuracy
{
    No,
    Yes,
    TotalConfidence,
}
