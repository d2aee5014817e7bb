
namespace Corvelle.Events;

/// <summary>What happens to the events of a tag. The All members take every tag that contains the text.</summary>
public enum TagAction
{
    Run,
    RunAll,
    Enable,
    Disable,
    EnableAll,
    DisableAll,
}
