using Corvelle.Core;
using Corvelle.Gameplay;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// The staff of the wards: Zud makes his rounds of the corridor and of the SVT ward by day and by night, the miner, who
// trains the athlete, goes from bed to bed in the athlete ward, and the janitors lean on their mops where they work.
// Each walker keeps to one ward, so that his place to fall back on is a door of the ward the player is in: a walker
// whose rounds spanned two wards would vanish from the one in view whenever a refresh sent him to the other's door.
public partial class scnLevelSelect
{
    /// <summary>Every walking member of staff of the hub; each adds itself as it is made.</summary>
    public readonly List<WalkingSelectableCharacter> walkingCharacters = [];

    /// <summary>A walker stands this far right of a patient, on the same floor: shoulder to shoulder, not in front.</summary>
    private static readonly Vector2 BesideThePatient = new(24, 0);

    /// <summary>The patients with something right of them that a walker must not hide: the lounge's fireplace stands
    /// just right of the Halvek couple, so there the staff stand on the patients' left.</summary>
    private static readonly HashSet<string> StaffStandLeftOf = ["3-3"];

    /// <summary>From a door's middle down to the floor the patients stand on.</summary>
    private static readonly Vector2 ByTheDoor = new(-16, FloorY - 10);

    /// <summary>The SVT ward's swing doors are wider than the rest: Zud waits beside them, not in front of a leaf.</summary>
    private static readonly Vector2 BesideTheSwingDoors = new(-40, FloorY - 10);

    private static readonly string[] CorridorDayRounds = ["1-1", "1-2", "1-X", "1-CNY", "1-BOO", "3-1", "3-2", "3-3"];
    private static readonly string[] CorridorNightRounds = ["1-1", "1-2", "1-X", "3-1", "3-2", "3-3"];
    private static readonly string[] SVTDayRounds = ["2-1", "2-2", "2-3", "2-I", "2-4", "2-X"];
    private static readonly string[] SVTNightRounds = ["2-1", "2-2", "2-3", "2-I", "2-X"];
    private static readonly string[] TrainerDayRounds = ["5-1", "5-2", "5-3", "5-4", "5-X"];
    private static readonly string[] TrainerNightRounds = ["5-1", "5-2"];

    /// <summary>Zud's look by a patient: weary where the level is still to be passed, explaining it once it is.</summary>
    private static readonly CharacterExpressionGroup ZudAtTheBed = new("sighing", "sighing", "explaining", "explaining");

    /// <summary>The trainer claps a passed patient on and cheers a perfect one.</summary>
    private static readonly CharacterExpressionGroup TrainerAtTheBed = new(GC.BarelyExpression, "sad", GC.NeutralExpression, GC.HappyExpression);

    private void BuildWalkingStaff()
    {
        Node parent = verticalMovementGroup;
        BuildZud(parent, CorridorDayRounds, CorridorNightRounds, door: "GoToSVTWard", BesideTheSwingDoors);
        BuildZud(parent, SVTDayRounds, SVTNightRounds, door: "ExitSVTWard", ByTheDoor);

        WalkingSelectableCharacter trainer = WalkingSelectableCharacter.Create(parent, Character.Miner);
        walkingCharacters.Add(trainer);
        trainer.walkDuration = 1.2f;
        trainer.tiredExpression = "tired";
        trainer.dayDestinations = Rounds(TrainerDayRounds, TrainerAtTheBed, fade: true, door: "ExitAthleteWard", ByTheDoor);
        trainer.nightDestinations = Rounds(TrainerNightRounds, TrainerAtTheBed, fade: true, door: "ExitAthleteWard", ByTheDoor);
    }

    private void BuildZud(Node parent, string[] dayRounds, string[] nightRounds, string door, Vector2 byTheDoor)
    {
        WalkingSelectableCharacter zud = WalkingSelectableCharacter.Create(parent, Character.Zud);
        walkingCharacters.Add(zud);
        zud.walkDuration = 1.6f;
        zud.tiredExpression = "sighing";
        zud.dayDestinations = Rounds(dayRounds, ZudAtTheBed, fade: false, door, byTheDoor);
        zud.nightDestinations = Rounds(nightRounds, ZudAtTheBed, fade: false, door, byTheDoor);
    }

    /// <summary>A place beside each patient, preferred, and one by the ward's door to fall back on.</summary>
    private static List<WalkingSelectableCharacter.Destination> Rounds(string[] patients, CharacterExpressionGroup poses, bool fade, string door, Vector2 byTheDoor)
    {
        List<WalkingSelectableCharacter.Destination> places =
        [
            .. patients.Select(id => new WalkingSelectableCharacter.Destination
            {
                id = id,
                expressions = poses,
                keepSpriteVisible = true,
                fadeSprite = fade,
                flipSprite = true,
                offset = BesideThePatient,
                preferred = true,
                priority = -1,
            }),
        ];
        places.Add(new WalkingSelectableCharacter.Destination
        {
            id = door,
            expressions = GC.neutralOnlyGroup,
            offset = byTheDoor,
            priority = 0,
        });
        return places;
    }

    /// <summary>The staff stand clear of the whole cast of a patient: its ring, or the far end of its row.</summary>
    private void FitStaffBesideCasts()
    {
        foreach (WalkingSelectableCharacter walker in walkingCharacters)
        {
            FitBeside(walker.dayDestinations, Difficulty.Normal);
            FitBeside(walker.nightDestinations, Difficulty.Hard);
        }
    }

    private static void FitBeside(List<WalkingSelectableCharacter.Destination> places, Difficulty shift)
    {
        foreach (WalkingSelectableCharacter.Destination place in places)
        {
            if (place.destEnt is not SelectableCharacter patient)
                continue;

            int count = (shift == Difficulty.Hard ? patient.charactersHard : patient.charactersNormal).Length;
            float reach = count <= 1 ? 0 : patient.Holds(Level.AllTogether) ? AllTogetherRingRadius
                : count < 4 ? RingRadius : RowStep.X * (count - 1 - (count / 2f));
            place.offset = BesideThePatient + new Vector2(reach, 0);
            if (StaffStandLeftOf.Contains(place.id))
            {
                place.offset.X = -place.offset.X;
                place.flipSprite = false;
            }
        }
    }

    partial void UpdateWalkingCharacters(string? selectedId, bool atOnce, bool night)
    {
        foreach (WalkingSelectableCharacter walker in walkingCharacters)
            walker.UpdateCharacter(selectedId, atOnce, day: !night);
    }

    partial void PlaceWalkingCharacter(Character character, Vector2 position)
    {
        if (walkingCharacters.Find(walker => walker.character == character) is not { } walker)
            return;

        walker.walkTween?.Kill();
        walker.Node.LocalXY = position;
    }

    /// <summary>The janitor in each janitor's place; while the robots have the wards, <see cref="PlaceJanitor"/> makes him one.</summary>
    private void GiveJanitorsTheirFigures()
    {
        foreach (SelectableEntity janitor in selectableEntities.Where(IsJanitor))
        {
            if (janitor.gameObject is not { } node || JanitorFigure(janitor) is not null)
                continue;

            // On a node of its own, so that the janitor's place stays where his feet are, as a patient's does.
            scrChar figure = scrChar.AddTo(new Node(JanitorFigureName, node));
            figure.Setup(Character.Janitor, scrChar.Neutral);
            figure.SetBorderColor(Color.Black, outline: true);
        }
    }

    private const string JanitorFigureName = "Janitor";

    public static scrChar? JanitorFigure(SelectableEntity janitor) => janitor.gameObject?.Find(JanitorFigureName)?.Get<scrChar>();
}
