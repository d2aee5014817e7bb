/*
 * Compares the wanted number of players with GC.twoPlayerMode, and lets the same flag choose the
 * icon and text.
 */
using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Levels;

/// <summary>Passes in a game of two players, or of one.</summary>
[ConditionalInfo(isConstant: true)]
public sealed class Conditional_PlayerMode : Conditional
{
    public Conditional_PlayerMode(int id) : base(id)
    {
    }

    /// <summary>
    /// The global conditional "p" is made here, by name.
    /// </summary>
    public Conditional_PlayerMode(string gid) : base(gid)
    {
    }

    [JsonProperty("twoPlayerMode")]
    public bool playerModeIsTwoPlayer { get; set; }

    protected override string iconName => playerModeIsTwoPlayer ? base.iconName : "PlayerMode_1p";

    public override string ToString() =>
        CVString.Get(playerModeIsTwoPlayer ? "editor.Conditionals.playerModeTwo" : "editor.Conditionals.playerModeOne");

    /// <summary>
    /// With playerModeIsTwoPlayer false, a one-player game passes, or fails when negated.
    /// </summary>
    protected override bool Test(LevelEvent_Base levelEvent, bool negated) =>
        negated ^ (playerModeIsTwoPlayer == GC.twoPlayerMode);
}
