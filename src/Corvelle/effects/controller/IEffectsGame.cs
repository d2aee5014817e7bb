using Corvelle.Core;
using Corvelle.Stages;

namespace Corvelle.Effects;

/// <summary>The game being played, as the effects ask it: the game scene, while one is open.</summary>
public interface IEffectsGame
{
    /// <summary>The player asked for fewer and softer flashes.</summary>
    bool reducedFlash { get; }

    /// <summary>The player has started the level.</summary>
    bool started { get; }

    bool paused { get; }

    CVRoom[] rooms { get; }

    /// <summary>Where the game's sounds are heard from.</summary>
    SoundListener listener { get; }

    /// <summary>The text shown over all rooms.</summary>
    Label flashTextUI { get; }

    /// <summary>The picture in front of everything else, which a glitch can whiten.</summary>
    Image frontOfAllOverlay { get; }

    /// <summary>The sign in the corner that the game is busy.</summary>
    CVActivityIndicator activityIndicator { get; }

    /// <summary>The level being played, once one is loaded.</summary>
    IEffectsLevel? currentLevel { get; }

    /// <summary>The room a row stands in.</summary>
    int RoomOfRow(int row);

    /// <summary>
    /// Paints the rows of a room with shader values, or, for every room with <paramref name="resetOverrides"/>, lets each
    /// row keep its own values.
    /// </summary>
    void PaintRows(int room, bool resetOverrides, CVShaderProperties block);

    /// <summary>Keeps the player from pausing until the level lets them again.</summary>
    void BlockPause();

    /// <summary>The character's own node on the first running row that shows it, if any.</summary>
    Node? CharacterOnRows(Character character);
}
