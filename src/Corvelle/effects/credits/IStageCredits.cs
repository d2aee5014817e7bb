namespace Corvelle.Effects;

/// <summary>
/// What a story level asks of the credits that roll on its stage: the page of credits with the game's logo, and the
/// walls of pre-order names that follow it. The menus build them; a level only moves them and turns them on.
/// </summary>
public interface IStageCredits
{
    /// <summary>The node that carries the page and the walls, which the level scrolls.</summary>
    Node Node { get; }

    /// <summary>Gives the page the look it has inside a level and keeps the logo quiet.</summary>
    void MarkInLevel();

    /// <summary>Draws the logo from its start again.</summary>
    void RewindLogo();

    /// <summary>Puts the two name walls where the page was.</summary>
    void SwitchToPreorders();
}
