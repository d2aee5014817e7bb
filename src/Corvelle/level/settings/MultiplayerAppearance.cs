
namespace Corvelle.Levels;

/// <summary>How two-player mode shows whose rows are whose.</summary>
public enum MultiplayerAppearance
{
    HorizontalStrips,
    Nothing,
}
