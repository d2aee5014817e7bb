
namespace Corvelle.Core;

/// <summary>Who plays a row.</summary>
public enum CVPlayer
{
    NoChange = -1,
    P1 = 0,
    P2 = 1,
    CPU = 2,
    BOTH = 3,
    AutoDetect = 4,
}
