
namespace Corvelle.Events;

/// <summary>The games in which a change of players applies.</summary>
public enum PlayerMode
{
    OnePlayer,
    TwoPlayers,
    OneOrTwoPlayers,
}
