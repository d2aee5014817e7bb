namespace Corvelle;

// The staff who walk the wards: Zud makes his rounds of the corridor and the SVT ward by day and by night, and the
// miner, who trains the athlete, goes from bed to bed in the athlete ward.
public partial class scnLevelSelect
{
    /// <summary>Every walking member of staff of the hub; each adds itself as it is made.</summary>
    public readonly List<WalkingSelectableCharacter> walkingCharacters = [];

    /// <summary>A walker stands this far right of a patient, on the same floor.</summary>
    private static readonly Vector2 BesideThePatient = new(17, 0);

    /// <summary>From a door's middle down to the floor the patients stand on.</summary>
    private static readonly Vector2 ByTheDoor = new(-16, FloorY - 10);

    private static readonly string[] ZudDayRounds = ["1-1", "1-2", "1-X", "1-CNY", "1-BOO", "3-1", "3-2", "3-3", "2-1", "2-2", "2-3", "2-I", "2-4", "2-X"];
    private static readonly string[] ZudNightRounds = ["1-1", "1-2", "1-X", "3-1", "3-2", "3-3", "2-1", "2-2", "2-3", "2-I", "2-X"];
    private static readonly string[] TrainerDayRounds = ["5-1", "5-2", "5-3", "5-4", "5-X"];
    private static readonly string[] TrainerNightRounds = ["5-1", "5-2"];

    /// <summary>Zud's look by a patient: weary where the level is still to be passed, explaining it once it is.</summary>
    private static readonly CharacterExpressionGroup ZudAtTheBed = new("sighing", "sighing", "explaining", "explaining");

    /// <summary>The trainer claps a passed patient on and cheers a perfect one.</summary>
    private static readonly CharacterExpressionGroup TrainerAtTheBed = new(GC.BarelyExpression, "sad", GC.NeutralExpression, GC.HappyExpression);

    private void BuildWalkingStaff()
    {
        Node parent = verticalMovementGroup;
        WalkingSelectableCharacter zud = WalkingSelectableCharacter.Create(parent, Character.Zud);
        walkingCharacters.Add(zud);
        zud.walkDuration = 1.6f;
        zud.tiredExpression = "sighing";
        zud.dayDestinations = Rounds(ZudDayRounds, ZudAtTheBed, fade: false, door: "GoToSVTWard");
        zud.nightDestinations = Rounds(ZudNightRounds, ZudAtTheBed, fade: false, door: "GoToSVTWard");

        WalkingSelectableCharacter trainer = WalkingSelectableCharacter.Create(parent, Character.Miner);
        walkingCharacters.Add(trainer);
        trainer.walkDuration = 1.2f;
        trainer.tiredExpression = "tired";
        trainer.dayDestinations = Rounds(TrainerDayRounds, TrainerAtTheBed, fade: true, door: "ExitAthleteWard");
        trainer.nightDestinations = Rounds(TrainerNightRounds, TrainerAtTheBed, fade: true, door: "ExitAthleteWard");
    }

    /// <summary>A place beside each patient, preferred, and one by the ward's door to fall back on.</summary>
    private static List<WalkingSelectableCharacter.Destination> Rounds(string[] patients, CharacterExpressionGroup poses, bool fade, string door)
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
            offset = ByTheDoor,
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
}
