
namespace Corvelle.Events;

/// <summary>The three ready-made strengths of an effect.</summary>
public enum StrengthLevel
{
    Low,
    Medium,
    High,
}
