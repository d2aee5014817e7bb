using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;

namespace Corvelle.Menus;

// What the hub knows of its entities and of where the player stands.
public partial class scnLevelSelect
{
    /// <summary>The dialogue file of the hub's knots.</summary>
    public const string DialogueFile = "diaLevelSelect";

    /// <summary>Every entity of the level sequence that the scene holds, in the sequence's order.</summary>
    public readonly List<SelectableEntity> selectableEntities = [];

    public int selectedEntityIndex = -1;
    public int currentWardIndex = HubWard.MainWard;
    public Difficulty currentDifficulty = Difficulty.Normal;
    public bool controlsAreLocked;
    public bool dialogueIsRunning;

    /// <summary>The level the player comes back from.</summary>
    public Level justPlayedLevel = Level.None;

    /// <summary>When the unlock button was last tapped, in unscaled seconds.</summary>
    public float timeSinceLastTap;

    private bool tappedUnlockBefore;

    /// <summary>Index of the patient "3-X", whom the story moves about.</summary>
    public int osmIndex = -1;

    public SelectableObject? mainElevatorEntranceEntity;
    public int mainElevatorEntranceEntityIndex = -1;
    public SelectableObject? artCanvasEntity;
    public int artCanvasEntityIndex = -1;

    // Set by the scene: the ward environments and the figures that the unlocking shows.
    public CVMainWard? mainWard;
    public CVAbandonedWard? voidWard;

    /// <summary>Where the entities' scene objects are looked for; the whole scene when unset.</summary>
    public Node? levelsContainer;

    /// <summary>Mirel, who stands in the athlete ward's door until act 5 may begin.</summary>
    public scrChar? act5BlockadeCharacter;

    /// <summary>Kiv at the partner room's door, once it is open.</summary>
    public scrChar? glimmerrunEntranceKiv;

    /// <summary>The partner room's level spot, where Kiv walks to and whose sprite steps out while she runs.</summary>
    public SelectableCharacter? glimmerrunLevelKiv;

    private const string GlimmerrunLevelObject = "GR-1";

    /// <summary>The phone layout's hint that the unlock button wants a double tap.</summary>
    public Node? unlockInstruction;

    public SelectableEntity? selectedEntity => selectableEntities.ElementAtOrDefault(selectedEntityIndex);

    public const string ChangeShiftHint = "levelSelect.changeShift", ChangeDestinationHint = "levelSelect.changeDestination";

    /// <summary>Zud's computer chooses a program to open, where the lift chooses a floor.</summary>
    public const string ChangeProgramHint = "levelSelect.changeProgram";

    /// <summary>The shortcut hints of an entity where up and down choose nothing, of a patient with both shifts, of the
    /// lift, and of the computer.</summary>
    public List<string> buttonInstructionsDefault = [];
    public List<string> buttonInstructionsNightShift = [ChangeShiftHint];
    public List<string> buttonInstructionsVerticalDestination = [ChangeDestinationHint];
    public List<string> buttonInstructionsComputer = [ChangeProgramHint];
}
