
namespace Corvelle.Events;

/// <summary>The ways a camera can shake.</summary>
public enum EditorShakeType
{
    Normal,
    Smooth,
    Rotate,
    BassDrop,
}
