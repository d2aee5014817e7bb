
namespace Corvelle.Levels;

/// <summary>How much say the player has in the pace of a dialogue.</summary>
public enum CVInkType
{
    Passive,
    Accelerable,
    Active,
}
