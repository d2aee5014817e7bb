
namespace Corvelle.Core;

/// <summary>A switch that can also leave the decision to others.</summary>
public enum CVBool
{
    On,
    Off,
    DontOverride,
}
