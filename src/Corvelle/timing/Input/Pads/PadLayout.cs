
namespace Corvelle.Timing;

/// <summary>How much of a pad a player has.</summary>
public enum PadLayout
{
    Full,
    LeftHalf,
    RightHalf,
}
