using Corvelle.Core;

namespace Corvelle.Menus;

// Finding entities and their levels, for the hub's navigation and its story.
public partial class scnLevelSelect
{
    /// <summary>The first patient who holds the level; the list's first entity when nobody does.</summary>
    public int GetCharacterIndexFromLevel(Level level)
    {
        if (level == Level.None)
            return 0;

        int index = selectableEntities.FindIndex(entity => entity is SelectableCharacter character && character.Holds(level));
        return Math.Max(index, 0);
    }

    public SelectableEntity? GetSelectableEntity(string id) => selectableEntities.Find(entity => entity.id == id);

    /// <summary>The entity of that id, with a warning when there is none.</summary>
    public SelectableEntity? FindSelectableEntity(string name)
    {
        SelectableEntity? entity = GetSelectableEntity(name);
        if (entity is null)
            Log.Warning("SelectableEntity not found: " + name);
        return entity;
    }

    public Level GetLevelWithIndexAndDifficulty(int index, Difficulty difficulty) =>
        selectableEntities.ElementAtOrDefault(index) is SelectableCharacter character ? character.LevelOf(difficulty) : Level.None;

    /// <summary>Where the player lands on coming back from the sleeve painter or the desktop.</summary>
    public int GetBasementComputerId()
    {
        int index = selectableEntities.FindIndex(entity => entity is SelectableObject { id: "BasementComputer" });
        if (index >= 0)
            return index;

        Log.Warning("Came from BasementComputer but no selectable object with the BasementComputer id was found");
        return 0;
    }

    /// <summary>The shift to show the entity in on arrival: night only after a night level.</summary>
    public Difficulty GetDifficultyFromIndex(int index)
    {
        Level played = justPlayedLevel;
        if (played is Level.None or Level.OpeningCreds
            || (selectableEntities.ElementAtOrDefault(index) is SelectableCharacter character
                && (played == character.LevelOf(Difficulty.Tutorial) || played == character.normalLevel)))
        {
            return Difficulty.Normal;
        }

        return played == Level.Intro ? Difficulty.Normal : Difficulty.Hard;
    }

    /// <summary>Whether the selected patient offers both shifts.</summary>
    public bool CharacterHasManyLevels() =>
        selectedEntity is SelectableCharacter { normalEnabled: true, hardEnabled: true } character
        && character.normalLevel != Level.None && character.hardLevel != Level.None;

    /// <summary>Whether the player can stop at the entity now: in this ward, and open in this shift.</summary>
    public bool IsEntitySelectable(SelectableEntity entity) =>
        entity.group == currentWardIndex && entity.EnabledIn(currentDifficulty);
}
