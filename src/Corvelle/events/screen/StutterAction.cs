
namespace Corvelle.Events;

/// <summary>Whether a stutter starts or ends.</summary>
public enum StutterAction
{
    Add,
    Cancel,
}
