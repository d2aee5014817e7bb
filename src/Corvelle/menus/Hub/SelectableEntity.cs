using Corvelle.Core;

namespace Corvelle.Menus;

/// <summary>Something the player can stop at in the hub: a patient or an object, standing in one ward.</summary>
public abstract class SelectableEntity : CVClass
{
    protected SelectableEntity(string id) => this.id = id;

    /// <summary>The scene object of the same name as <see cref="id"/>; null when the scene lacks it.</summary>
    public Node? gameObject;

    /// <summary>The entry's key in the level sequence, unique in it.</summary>
    public string id;

    /// <summary>The ward's number (<see cref="HubWard"/>).</summary>
    public int group;

    public Vector2 gamePosition;
    public Vector2 cameraOffset;
    public Vector2 descriptionOffset;
    public Vector2 downArrowOffset;
    public Vector2 upArrowOffset;
    public LevelType levelType;

    /// <summary>Whether the entity can be chosen in the day shift.</summary>
    public bool normalEnabled;

    /// <summary>Whether the entity can be chosen in the night shift.</summary>
    public bool hardEnabled;

    /// <summary>The heart monitor opens on the left of the patient.</summary>
    public bool leftPager;

    /// <summary>Opening the patient leaves the camera where it is.</summary>
    public bool skipCamAnimOnSelect;

    public bool isBossLevel => levelType == LevelType.Boss;

    public bool isBonus => levelType == LevelType.Bonus;

    public bool isIntermission => levelType == LevelType.Intermission;

    public bool isCollab => levelType == LevelType.Collab;

    /// <summary>Whether the entity can be chosen in that shift; neither shift means neither.</summary>
    public bool EnabledIn(Difficulty shift) => shift switch
    {
        Difficulty.Normal => normalEnabled,
        Difficulty.Hard => hardEnabled,
        _ => false,
    };

    public void SetEnabled(bool enabled) => normalEnabled = hardEnabled = enabled;

    public override string ToString() => id;
}
