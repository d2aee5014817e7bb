
namespace Corvelle.Events;

/// <summary>Which skipped beats the narration of a row reads out.</summary>
public enum NarrateSkipBeats
{
    On,
    Custom,
    Off,
}
