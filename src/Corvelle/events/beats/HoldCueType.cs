
namespace Corvelle.Events;

/// <summary>When a held one-shot gives its hold cue.</summary>
public enum HoldCueType
{
    Auto,
    Early,
    Late,
}
