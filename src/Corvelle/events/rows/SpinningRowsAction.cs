
namespace Corvelle.Events;

/// <summary>What can be done to a row of a spinning group.</summary>
public enum SpinningRowsAction
{
    Connect,
    Disconnect,
    Rotate,
    ConstantRotation,
    WavyRotation,
    Merge,
    Split,
}
