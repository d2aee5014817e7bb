using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Menus;

// The hub's scene, built in code: the wards stand side by side along x, far enough apart that the camera never sees two,
// and every entity of the level sequence has a node of its own name with the four offset children the hub reads.
public partial class scnLevelSelect
{
    /// <summary>The camera looks down the corridors from here; the ward pictures put their floor below it.</summary>
    private const float CameraZ = -200;

    /// <summary>Where the patients' feet stand in every ward, in the scene's units.</summary>
    public const float FloorY = -52;

    /// <summary>How far the foreground layers move against the camera: less than one, so they glide past.</summary>
    public float parallaxFactor = -0.25f;

    /// <summary>The left edge of each ward along the hospital.</summary>
    public static readonly IReadOnlyDictionary<int, float> WardOrigins = new Dictionary<int, float>
    {
        [HubWard.MainWard] = 0,
        [HubWard.SVTWard] = 3000,
        [HubWard.Basement] = 5000,
        [HubWard.Train] = 6000,
        [HubWard.ArtRoom] = 7000,
        [HubWard.PartnerRoom] = 8000,
        [HubWard.AthleteWard] = 9000,
        [HubWard.Rooftop] = 10000,
        [HubWard.RecordsRoom] = 11000,
        [HubWard.Void] = 13409,
    };

    private const float TrainLift = 31;

    /// <summary>The abandoned ward's picture begins this far left of its origin.</summary>
    private const float VoidLeftEnd = -542;

    /// <summary>The main ward's corridor is this long; its picture's origin is its right end.</summary>
    private const float MainWardLength = 2350;

    /// <summary>The dark edge of the office's right wall, which its picture draws at the corridor's very end.</summary>
    private const float OfficeWallEdgeWidth = 10;

    /// <summary>
    /// Where each entity stands: its ward and x from the ward's left edge. Patients stand on the floor; doors and things
    /// stand where their pictures are. The camera offset moves the view off centre where a door is at a ward's edge.
    /// </summary>
    private static readonly Dictionary<string, (float X, float Y, float CameraX)> Places = new()
    {
        // The main ward, from the lobby to the office. Each way out stands at the middle of the door the ward's picture
        // draws for it, so that its name is over that door.
        ["GoToSVTWard"] = (367, 10, 0),
        ["GoToAthleteWard"] = (732, 10, 0),
        ["MainElevator"] = (648, 10, 0),
        ["VendingMachineVeduz"] = (552, 0, 0),
        ["GoToRooftop"] = (RooftopStairX, 10, 0),
        ["1-1"] = (980, FloorY, 0),
        ["1-2"] = (1060, FloorY, 0),
        ["1-X"] = (1150, FloorY, 0),
        ["1-CNY"] = (900, FloorY, 0),
        ["1-BOO"] = (830, FloorY, 0),
        ["TalkToJanitor1"] = (1240, FloorY, 0),
        ["3-1"] = (1390, FloorY, 0),
        ["3-2"] = (1460, FloorY, 0),
        ["3-3"] = (1530, FloorY, 0),
        ["TalkToJanitor2"] = (1590, FloorY, 0),
        ["GoToTrain"] = (1636, 10, 0),
        ["GoToGlimmerrunRoom"] = (1700, 10, 0),
        ["GoToArtRoom"] = (1764, 10, 0),
        ["TalkToJanitor3"] = (1794, FloorY, 0),
        ["GoToBasement"] = (1824, 10, 0),
        ["3-X"] = (2210, FloorY, 0),
        ["VeduzChair"] = (2210, FloorY, 0),

        ["ExitSVTWard"] = (40, 10, 120),
        ["2-1"] = (170, FloorY, 0),
        ["2-2"] = (260, FloorY, 0),
        ["2-3"] = (350, FloorY, 0),
        ["2-I"] = (440, FloorY, 0),
        ["2-4"] = (530, FloorY, 0),
        ["2-X"] = (640, FloorY, 0),
        ["TalkToJanitor4"] = (720, FloorY, 0),

        ["ExitBasement"] = (ExitX, 10, 120),
        ["BasementComputer"] = (130, -10, 0),
        // The partners' patients come in twos and fours; they stand along the cellar's far end, far enough apart that
        // each group and its words stand clear of the next.
        ["2-B1"] = (195, FloorY, 0),
        ["X-DZA"] = (280, FloorY, 0),
        ["X-FZW"] = (365, FloorY, 0),
        ["X-IRC"] = (450, FloorY, 0),
        ["X-PRH"] = (535, FloorY, 0),

        ["ExitTrain"] = (ExitX, 10, 120),
        // The carriage is one view long; the last patient's group stands clear of its end.
        ["4-1"] = (110, FloorY, 0),
        ["4-2"] = (166, FloorY, 0),
        ["4-3"] = (222, FloorY, 0),
        ["4-4"] = (278, FloorY, 0),

        ["ExitArtRoom"] = (ExitX, 10, 120),
        ["X-1"] = (200, FloorY, 0),
        ["ArtCanvas"] = (290, 0, 0),

        // The guest room's bed fills its left end; its door is in the far wall, under the picture of the road.
        ["ExitGlimmerrunRoom"] = (GuestRoomExitX, 10, 0),
        ["GR-1"] = (150, FloorY, 0),
        ["GR-2"] = (206, FloorY, 0),
        ["GR-3"] = (262, FloorY, 0),

        ["ExitAthleteWard"] = (ExitX, 10, 120),
        ["5-1"] = (140, FloorY, 0),
        ["5-2"] = (200, FloorY, 0),
        ["5-3"] = (260, FloorY, 0),
        ["5-4"] = (320, FloorY, 0),
        ["5-X"] = (390, FloorY, 0),
        ["5-B1"] = (460, FloorY, 0),

        ["ExitRooftop"] = (ExitX, 10, 120),
        ["X-0"] = (200, FloorY, 0),

        ["ExitRecordsRoom"] = (RecordsRoomExitX, 10, 120),
        ["6-1"] = (150, FloorY, 0),
        ["6-3"] = (220, FloorY, 0),
        ["6-2"] = (290, FloorY, 0),
        ["6-X"] = (360, FloorY, 0),
        ["7-1"] = (430, FloorY, 0),

        ["ExitVoid"] = (ExitX, 10, 120),
        ["VoidItem1"] = (150, FloorY, 0),
        ["VoidItem2"] = (230, FloorY, 0),
        ["VoidItem3"] = (310, FloorY, 0),
        ["7-X"] = (400, FloorY, 0),
        ["7-X2"] = (470, FloorY, 0),

        // What now and then comes by, where the player sees it best.
        ["EasterEggMouse"] = (402, -40, 0),
        ["EasterEggPigeon"] = (175, -40, 0),
        ["EasterEggBalloon"] = (250, -30, 0),
    };

    /// <summary>Where most wards' way back to the main ward stands, from the ward's left edge.</summary>
    public const float ExitX = 40;

    /// <summary>The guest room's door, in its far wall.</summary>
    public const float GuestRoomExitX = 318;

    /// <summary>The stair to the roof goes up from the records room, left of its way out, both in one stretch of wall.</summary>
    private const float RooftopStairX = 34, RecordsRoomExitX = 104;

    /// <summary>Rooms one view wide: whoever is chosen there, the camera stands still at the room's middle.</summary>
    private static readonly HashSet<int> OneViewRooms = [HubWard.ArtRoom, HubWard.PartnerRoom, HubWard.Rooftop];

    /// <summary>The records room's shelves begin this far left of its ward's edge, so its far shelves reach past the last patient.</summary>
    private const float RecordsLeftEnd = -200;

    /// <summary>The rooftop's door is in the records room's ward; its lift leads up from there.</summary>
    private static readonly Dictionary<string, int> WardOverrides = new() { ["GoToRooftop"] = HubWard.RecordsRoom };

    /// <summary>The foreground layers that glide in front of the main ward.</summary>
    public readonly List<Node> mainWardForegrounds = [];

    /// <summary>The foreground layer of every other ward that has one, by ward.</summary>
    public readonly Dictionary<int, Node> wardForegrounds = [];

    private void BuildScene(Node root)
    {
        hasScene = true;
        sceneRoot = new Node("Scene", root);
        levelsContainer = new Node("Levels", sceneRoot);
        BuildWards();
        BuildEntityNodes();
        BuildWalkingStaff();
        BuildCamera(root);
        props = HubProps.Build(this, sceneRoot);
        hubArrows = HubArrows.Build(levelsContainer!);
        wardEnvironments.AddRange(sceneRoot.GetAllInChildren<CVEnvironment>(includeInactive: true));
        BuildInterface();
    }

    public HubProps? props;
    public HubArrows? hubArrows;
    public LevelWipe? levelWipe;

    /// <summary>The block transition between places, and the fan-art canvas with the black that covers its coming and going.</summary>
    private void BuildInterface()
    {
        RectNode screen = Canvas.Overlay("HubInterface", order: 5).Box;
        transitionAnimation = BarTransition.Build(screen.AddRect("Transition"), TransitionBars, Color.Black);
        transitionDuration = transitionAnimation.duration;
        RectNode canvas = screen.AddRect("ArtCanvas").Fill();
        canvas.AddImage(AssetStore.Sprite(HubProps.Folder + "/ArtRoom_CanvasBoard")).Named("Board").Place(Anchor.MiddleCenter, 0, 0, 256, 176);
        artCanvasPicture = canvas.AddImage(Color.White).Named("FanArt").Place(Anchor.MiddleCenter, 0, 0, 1, 1);
        artCanvasPicture.Node.Active = false;
        artCanvas = canvas;
        artCanvas.Active = false;
        artCanvasCover = screen.AddImage(Theme.Plate, Color.Black.WithAlpha(0)).Named("CanvasCover").Fill();
        artCanvasCover.CatchesPointer = false;
        BuildPhoneLayout(BuildTexts());
        keyHints = KeyInfoPanel.Build(Canvas.Overlay("HubKeyHints", KeyHintsOverlayOrder).Box, HubKeyHints);
        StoryDebugScreen.Create(Canvas.Overlay("StoryDebug", StoryDebugOverlayOrder).Box);
    }

    /// <summary>The hints that up and down have something to choose; the rest of the hub's keys need none.</summary>
    private static readonly (string Key, (CVInputAction Action, Key Key)[] Glyphs)[] HubKeyHints =
    [
        (ChangeShiftHint, [(CVInputAction.Up, Key.UpArrow), (CVInputAction.Down, Key.DownArrow)]),
        (ChangeDestinationHint, [(CVInputAction.Up, Key.UpArrow), (CVInputAction.Down, Key.DownArrow)]),
        (ChangeProgramHint, [(CVInputAction.Up, Key.UpArrow), (CVInputAction.Down, Key.DownArrow)]),
    ];

    public KeyInfoPanel? keyHints;

    /// <summary>The hints stand over the wards and their words, under the heart monitor and the dialogue.</summary>
    private const int KeyHintsOverlayOrder = 6;

    private const int TransitionBars = 9;

    /// <summary>The developers' story panel lies over the wards' texts and under the heart monitor.</summary>
    private const int StoryDebugOverlayOrder = 15;

    private void BuildWards()
    {
        mainWard = PlaceEnvironment<CVMainWard>(HubWard.MainWard, MainWardLength);
        HangWardSignOverTheFirstPatientsWords();
        svtWard = PlaceEnvironment<SVTWard>(HubWard.SVTWard, 0);
        PlaceEnvironment<CVBasement>(HubWard.Basement, 0)?.ExtendRoom();
        train = PlaceEnvironment<CVTrain>(HubWard.Train, 0);

        // The train's view hangs from its rails rather than from the middle of the picture, as a level shows it.
        train?.Node.LocalY = TrainLift;
        FitCarriageEnd();
        PlaceEnvironment<CVGlimmerrun>(HubWard.PartnerRoom, 0)?.Node.LocalY = 0;
        athleteWard = PlaceEnvironment<CVAthleteWard>(HubWard.AthleteWard, 0);
        PlaceEnvironment<CVRooftop>(HubWard.Rooftop, 0);
        recordsRoom = PlaceEnvironment<CVRecordsRoom>(HubWard.RecordsRoom, RecordsLeftEnd - CVRecordsRoom.LeftEnd);
        voidWard = PlaceEnvironment<CVAbandonedWard>(HubWard.Void, -VoidLeftEnd);

        // The guest room, the records room, the athlete ward and the abandoned ward lift themselves for the levels' rooms;
        // the hub's rooms stand on one floor.
        recordsRoom?.Node.LocalY = 0;
        athleteWard?.Node.LocalY = 0;
        ExtendAthleteWard();

        // The records room's front row of shelves darkens the floor the hub's patients stand on; its own strip of file
        // boxes passes in front instead.
        recordsRoom?.foreground.Node.Active = false;
        PlaceRecordsDoorway();
        voidWard?.Node.LocalY = 0;
        BuildArtRoom();
        BuildForegrounds();
        foreach ((int ward, Node place) in placedWards)
            MeasureWard(ward, place);

        // Past the office the corridor's pictures only hang over the dark, and the office's own last strip is the
        // unlit edge of its wall: the view stops at the wall.
        if (wardSpans.TryGetValue(HubWard.MainWard, out var corridor))
            wardSpans[HubWard.MainWard] = (corridor.Left,
                Math.Min(corridor.Right, WardOrigins[HubWard.MainWard] + MainWardLength - OfficeWallEdgeWidth));
    }

    /// <summary>
    /// The first patient's words would lie on the corridor's "WARD 1" sign: in the hub the sign hangs higher, between the
    /// lamps where the clock was, and the clock hangs on the wall left of the window.
    /// </summary>
    private void HangWardSignOverTheFirstPatientsWords()
    {
        if (mainWard?.Node.Find("Seamless/Fittings") is not { } fittings)
            return;

        fittings.Find("HeartSign")?.LocalXY = RaisedWardSign;
        fittings.Find("Clock")?.LocalXY = MovedWardClock;
    }

    /// <summary>Within the corridor's middle, from its top left, y up: the sign's top left and the clock's middle.</summary>
    private static readonly Vector2 RaisedWardSign = new(146, -30), MovedWardClock = new(26, -50);

    /// <summary>
    /// The physio room is one view wide; the hub's athletes need more of it. Its left end gets the door back to the main
    /// ward, where the room had only its window, and past its right end the ward goes on into a small gym, where the
    /// last two patients and the weightlifter's cabinet stand.
    /// </summary>
    private void ExtendAthleteWard()
    {
        athleteWard?.ExtendPhysioWard(WardKit, "Hub_PhysioDoorway", 0, PhysioDoorwayWidth);
        athleteWard?.ExtendPhysioWard(WardKit, "Hub_PhysioGym", Stage.Width, PhysioGymWidth);
    }

    private const float PhysioDoorwayWidth = 124, PhysioGymWidth = 224;

    /// <summary>
    /// The carriage's end wall with its door to the rest of the train, where the train's exit stands; it rides and bumps
    /// with the carriage, in its day and its night look.
    /// </summary>
    private void FitCarriageEnd()
    {
        if (train is null)
            return;

        WardKit.Add(train.trainDay, "Hub_TrainCarriageEnd", CarriageEndX, CarriageEndY, CarriageEndOrder);
        WardKit.Add(train.trainNight, "Hub_TrainCarriageEnd", CarriageEndX, CarriageEndY, CarriageEndOrder).Color = train.nightColor;
    }

    /// <summary>From the carriage's top left, where its end wall stands: the door's middle on the exit, its foot on the deck.</summary>
    private const float CarriageEndX = ExitX - 32, CarriageEndY = -68;

    private const int CarriageEndOrder = -3;

    /// <summary>The stretch of wall in the records room that holds its way out and the stair to the roof.</summary>
    private void PlaceRecordsDoorway()
    {
        Node place = Scenery.Section(sceneRoot, "RecordsDoorway", WardOrigins[HubWard.RecordsRoom]);
        WardKit.Add(place, "Hub_RecordsDoorway", RecordsDoorwayX, 0, RecordsDoorwayOrder);
    }

    /// <summary>The doorway's left end between two shelves; its doors' middles fall on the stair's and the exit's x.</summary>
    private const float RecordsDoorwayX = -4;

    private const int RecordsDoorwayOrder = -1;

    private static readonly Scenery WardKit = new(HubProps.Folder);

    /// <summary>A built environment at its ward's place; <paramref name="originX"/> is where its picture's origin lies from the ward's left edge.</summary>
    private T? PlaceEnvironment<T>(int ward, float originX)
        where T : CVEnvironment
    {
        Node? node = Templates.Create(LevelBase.LevelAssetPath + typeof(T).Name + "/" + typeof(T).Name, sceneRoot);
        if (node is null)
            return null;

        node.LocalX = WardOrigins[ward] + originX;
        node.Active = true;
        placedWards.Add((ward, node));
        return node.Get<T>();
    }

    private readonly List<(int Ward, Node Place)> placedWards = [];

    private static readonly Scenery ForegroundKit = new(HubProps.Folder);

    /// <summary>
    /// What passes close in front of the camera in each ward, drawn for the place: drip stands and trolleys in the
    /// corridors, crates in the basement, seat backs in the train, a suitcase in the guest room, weights in the athlete
    /// ward, the roof's rail, file boxes among the records and rubble in the abandoned ward. The art room has its own.
    /// </summary>
    private static readonly (int Ward, string Picture)[] WardForegroundPictures =
    [
        (HubWard.SVTWard, "Hub_ForegroundWard"),
        (HubWard.Basement, "Hub_ForegroundBasement"),
        (HubWard.Train, "Hub_ForegroundTrain"),
        (HubWard.PartnerRoom, "Hub_ForegroundPartnerRoom"),
        (HubWard.AthleteWard, "Hub_ForegroundAthleteWard"),
        (HubWard.Rooftop, "Hub_ForegroundRooftop"),
        (HubWard.RecordsRoom, "Hub_ForegroundRecordsRoom"),
        (HubWard.Void, "Hub_ForegroundVoid"),
    ];

    /// <summary>How far a ward's strip starts left of the ward's edge, so that its glide never bares the view's left edge.</summary>
    private const float ForegroundLead = 40;

    /// <summary>The strip of things close to the camera stands on the view's bottom edge.</summary>
    private static readonly float ForegroundTop = Stage.Height - 48;

    /// <summary>The foregrounds are dimmed with the wards at night.</summary>
    private static readonly Color NightForegroundTint = new(0.55f, 0.55f, 0.7f, 1);

    /// <summary>
    /// Each strip reaches a view past its ward's far end, so that it still covers the view when the camera stands
    /// there and the strip has glided back.
    /// </summary>
    private void BuildForegrounds()
    {
        mainWardForegrounds.Add(CorridorForegroundStrip());
        foreach ((int ward, string picture) in WardForegroundPictures)
            wardForegrounds[ward] = ForegroundStrip(ward, picture, WardLength(ward) + Stage.Width);
    }

    /// <summary>From a ward's edge to the next ward's, or a view and a half for the last.</summary>
    private static float WardLength(int ward)
    {
        float origin = WardOrigins[ward];
        float next = WardOrigins.Values.Where(x => x > origin).DefaultIfEmpty(origin + (Stage.Width * 1.5f)).Min();
        return next - origin;
    }

    private Node ForegroundStrip(int ward, string picture, float length)
    {
        var holder = new Node("Foreground" + ward, sceneRoot) { LocalX = WardOrigins[ward] };
        Node strip = Scenery.Section(holder, "Strip");
        for (float x = 0; x < length; x += Stage.Width)
            ForegroundKit.Front(strip, picture, x, ForegroundTop);
        return strip;
    }

    /// <summary>
    /// The things that glide in front of the main ward, one by one: the picture and its left end along the strip. The strip
    /// moves against the camera, so a thing at strip x stands at x minus a quarter of the camera's left edge; each is put
    /// where, from every patient's stop, it passes between the patients in view rather than over one of them.
    /// </summary>
    internal static readonly (string Picture, float X)[] CorridorFrontPieces =
    [
        ("Hub_FrontDripStand", 30),
        ("Hub_FrontPlant", 130),
        ("Hub_FrontTrolley", 232),
        ("Hub_FrontDripStand", 322),
        ("Hub_FrontPlant", 470),
        ("Hub_FrontTrolley", 600),
        ("Hub_FrontDripStand", 760),
        ("Hub_FrontPlant", 880),
        ("Hub_FrontDripStand", 1500),
        ("Hub_FrontTrolley", 1600),
        ("Hub_FrontPlant", 2060),
        ("Hub_FrontDripStand", 2200),
        ("Hub_FrontTrolley", 2420),
        ("Hub_FrontPlant", 2580),
        ("Hub_FrontDripStand", 2800),
    ];

    private const string CorridorFrontFloor = "Hub_FrontFloor";

    /// <summary>The dark strip of floor under the corridor's things, from the strip's top.</summary>
    private const float FrontFloorY = 44;

    private Node CorridorForegroundStrip()
    {
        var holder = new Node("Foreground" + HubWard.MainWard, sceneRoot) { LocalX = WardOrigins[HubWard.MainWard] };
        Node strip = Scenery.Section(holder, "Strip");
        for (float x = 0; x < MainWardLength + (Stage.Width * 2); x += Stage.Width)
            ForegroundKit.Front(strip, CorridorFrontFloor, x, ForegroundTop + FrontFloorY);
        foreach ((string picture, float x) in CorridorFrontPieces)
            ForegroundKit.Front(strip, picture, x, ForegroundTop);
        return strip;
    }

    private void TintForegrounds(bool night)
    {
        Color tint = night ? NightForegroundTint : Color.White;
        foreach (Node strip in mainWardForegrounds.Concat(wardForegrounds.Values))
        {
            foreach (QuillSprite sprite in strip.GetAllInChildren<QuillSprite>(includeInactive: true))
                sprite.Color = tint;
        }
    }

    private void BuildArtRoom()
    {
        var room = new Node("ArtRoom", sceneRoot) { LocalX = WardOrigins[HubWard.ArtRoom] };
        ArtRoom.Furnish(room);
        placedWards.Add((HubWard.ArtRoom, room));
    }

    /// <summary>A patient's feet stand below its node, so the arrow to the other shift goes under them, not on the chest.</summary>
    private const float PatientDownArrowY = -24, ObjectDownArrowY = -8;

    /// <summary>How far over its entity a description stands, in the scene's units.</summary>
    private const float DescriptionY = 60;

    /// <summary>
    /// Where a description would lie on a sign of the wall behind, it stands higher, over the sign instead: the SVT ward's
    /// racing monitor and its "slow down" plate hang behind the third patient.
    /// </summary>
    private static readonly Dictionary<string, float> RaisedDescriptions = new() { ["2-3"] = 40 };

    /// <summary>
    /// The ways back to the main ward stand low in their wards, so their names stand just over their doors, where the door
    /// or its sign begins: the name's foot, from the view's top. Measured on each ward's picture.
    /// </summary>
    private static readonly Dictionary<string, float> ExitNameFeet = new()
    {
        ["ExitSVTWard"] = 70,
        ["ExitBasement"] = 52,
        ["ExitTrain"] = 99,
        ["ExitArtRoom"] = 83,
        ["ExitGlimmerrunRoom"] = 86,
        ["ExitAthleteWard"] = 80,
        ["ExitRooftop"] = 70,
        ["ExitRecordsRoom"] = 78,
        ["ExitVoid"] = 89,
    };

    /// <summary>How high over its node an entity's description stands.</summary>
    private static float DescriptionOverNode(string id, float nodeY) => ExitNameFeet.TryGetValue(id, out float foot)
        ? (Stage.Height / 2) - nodeY - foot
        : DescriptionY + RaisedDescriptions.GetValueOrDefault(id);

    private void BuildEntityNodes()
    {
        var sequence = Json.DeserializeObject(AssetStore.Text(LevelSequenceResource)) ?? [];
        foreach ((string id, object? value) in sequence)
        {
            if (value is not Dictionary<string, object?> entry || !Places.TryGetValue(id, out var place))
                continue;

            int ward = WardOverrides.GetValueOrDefault(id, Convert.ToInt32(entry.GetValueOrDefault("group") ?? 1, System.Globalization.CultureInfo.InvariantCulture));
            var node = new Node(id, levelsContainer) { LocalXY = new Vector2(WardOrigins.GetValueOrDefault(ward) + place.X, place.Y) };
            new Node("CameraOffset", node) { LocalXY = new Vector2(CameraOffsetWithin(ward, place.X, place.CameraX), 0) };
            new Node("DescriptionOffset", node) { LocalXY = new Vector2(0, DescriptionOverNode(id, place.Y)) };
            float downArrow = entry.GetValueOrDefault("type") as string == "character" ? PatientDownArrowY : ObjectDownArrowY;
            new Node("DownArrowOffset", node) { LocalXY = new Vector2(0, downArrow) };
            new Node("UpArrowOffset", node) { LocalXY = new Vector2(0, 48) };
        }
    }

    /// <summary>
    /// The camera offset that keeps the view inside its ward's pictures: a stop near a ward's end looks back into the
    /// ward rather than past its wall, and a room one view wide is seen whole from every stop in it.
    /// </summary>
    private float CameraOffsetWithin(int ward, float x, float cameraX)
    {
        if (OneViewRooms.Contains(ward))
            return (Stage.Width / 2) - x;

        if (!wardSpans.TryGetValue(ward, out (float Left, float Right) span) || span.Right - span.Left < Stage.Width)
            return cameraX;

        float origin = WardOrigins[ward];
        float left = Math.Clamp(origin + x + cameraX - (Stage.Width / 2), span.Left, span.Right - Stage.Width);
        return left + (Stage.Width / 2) - origin - x;
    }

    /// <summary>How far each ward's full-height pictures reach along the hospital, in the scene's units.</summary>
    private readonly Dictionary<int, (float Left, float Right)> wardSpans = [];

    /// <summary>How far a ward's picture reaches along the hospital, or null for a ward that has none.</summary>
    public (float Left, float Right)? WardPictureSpan(int ward) => wardSpans.TryGetValue(ward, out var span) ? span : null;

    private void MeasureWard(int ward, Node? place)
    {
        if (place is null)
            return;

        foreach (SpriteRenderer picture in place.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            if (picture.LocalBounds is not { } bounds || bounds.Height < Stage.Height - 1)
                continue;

            float left = picture.Node.ToWorld(new Vector3(bounds.X, 0, 0)).X;
            float right = picture.Node.ToWorld(new Vector3(bounds.X + bounds.Width, 0, 0)).X;
            wardSpans[ward] = wardSpans.TryGetValue(ward, out var span)
                ? (Math.Min(span.Left, left), Math.Max(span.Right, right))
                : (left, right);
        }
    }

    private void BuildCamera(Node root)
    {
        cameraObject = new Node("CameraRig", root);
        var eye = new Node("HubCamera", cameraObject) { LocalPosition = new Vector3(Stage.Width / 2, 0, CameraZ) };
        wrldCamera = eye.Add(new Camera { BackgroundColor = Color.Black, ClearMode = ClearMode.Color });
        listener = new Node("Listener", eye).Add<SoundListener>();
        levelWipe = eye.Add<LevelWipe>();
    }

    /// <summary>A patient is a character sprite on its node, the samurai until its look is worked out.</summary>
    private static scrChar PatientSprite(SelectableCharacter patient)
    {
        Node node = patient.gameObject!;
        scrChar sprite = node.Get<scrChar>() ?? scrChar.AddTo(node);
        sprite.Setup(Character.Samurai, scrChar.Neutral);
        return sprite;
    }

    private void ShowRobots(bool show) => props?.ShowRobots(show);

    /// <summary>The foregrounds glide against the camera so that the corridor seems deep.</summary>
    private void MoveForegrounds()
    {
        float x = cameraObject.LocalX;
        foreach (Node foreground in mainWardForegrounds)
            foreground.LocalX = x * parallaxFactor;
        foreach ((int ward, Node strip) in wardForegrounds)
            strip.LocalX = ((x - WardOrigins[ward]) * parallaxFactor) - ForegroundLead;
    }
}
