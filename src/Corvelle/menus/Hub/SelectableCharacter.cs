using Corvelle.Core;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

/// <summary>A patient of the hub, who stands for one level in each shift.</summary>
public sealed class SelectableCharacter(string id) : SelectableEntity(id)
{
    /// <summary>The level of each difficulty; <see cref="Level.None"/> where the patient has none.</summary>
    public Dictionary<Difficulty, Level> levels = [];

    public Character[] charactersNormal = [Character.None];
    public Character[] charactersHard = [Character.None];
    public Character[] portraitsNormal = [Character.None];
    public Character[] portraitsHard = [Character.None];
    public int bpmNormal;
    public int bpmHard;

    /// <summary>The levels that passing this patient's day level opens.</summary>
    public List<Level> unlocks = [];

    /// <summary>The patient's sprite in the ward, given by the scene when it starts.</summary>
    public scrChar? animation;

    /// <summary>Where the patient's node was laid out, in its parent's space: its cast stands around this spot.</summary>
    /// <remarks>The main sprite is the node itself, so the node's own position moves with the cast's ring or row.</remarks>
    public Vector2 homePosition;

    /// <summary>Further sprites that change their look with the patient.</summary>
    public scrChar[] childAnimations = [];

    /// <summary>Kept for the data's sake; the hub never reads it.</summary>
    public string? levelTier;

    public Level normalLevel => LevelOf(Difficulty.Normal);

    public Level hardLevel => LevelOf(Difficulty.Hard);

    public Level LevelOf(Difficulty difficulty) => levels.GetValueOrDefault(difficulty, Level.None);

    /// <summary>Whether any of the patient's levels is that one.</summary>
    public bool Holds(Level level) => levels.ContainsValue(level);
}
