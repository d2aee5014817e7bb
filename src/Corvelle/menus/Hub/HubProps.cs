using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;

namespace Corvelle.Menus;

/// <summary>
/// The things of the hub that only the hub has: the weightlifter's cabinet and its tarp, the dream bubbles over the
/// athlete ward, the robots who stand in for the staff, Veduz at the vending machine and the figure at the SVT window.
/// </summary>
public sealed class HubProps : CVBase
{
    public const string Folder = "Sprites/Hub";
    private const float BubbleGrowFirst = 88, BubbleSettle = 66, BubbleFull = 352;
    private const float BubbleDepth = 600;

    /// <summary>How far the dream's bubbles have risen before anyone sees them.</summary>
    private const float BubbleHeadStart = 5;

    private static readonly Scenery Kit = new(Folder);

    public QuillAnimator cabinet = null!, tarp = null!;

    /// <summary>The cabinet's attract-mode tune, among the athlete ward's ambiences; none without the ward.</summary>
    public CVAmbienceAudioSource? cabinetSound;

    /// <summary>The cabinet stands at this x of its ward and is this wide.</summary>
    private const float CabinetX = 436, CabinetWidth = 40;

    /// <summary>Under the ward's air, and heard only from close by.</summary>
    private const float CabinetSoundVolume = 0.2f, CabinetSoundReach = 240;

    /// <summary>The cabinet's speaker heard through the room, and through its tarp.</summary>
    public const float CabinetShownLowPass = 2800, CabinetCoveredLowPass = 700;
    public QuillSprite smallDreamBubble = null!, bigDreamBubble = null!;
    public LevelSelectDreamBubble smallDream = null!;
    public readonly List<scrChar> robots = [];
    public scrChar veduzAtVendingMachine = null!;
    public QuillAnimator windowFigure = null!;

    /// <summary>The painted sleeve over the basement computer, shown while the sleeve painter is its chosen destination.</summary>
    public QuillSprite sleevePaint = null!;

    private static readonly Vector2 SleevePaintPlace = new(100, 70);

    /// <summary>The partners' notices on the basement wall, each over its partner's patient; which show follows the calendar.</summary>
    public QuillSprite ironclefBadge = null!, tinkertapBadge = null!, tinkertapLogo = null!;

    /// <summary>The notices hang low on the wall, under where their patients' descriptions stand, centred over the patients.</summary>
    private const float NoticeTop = 86, IronclefX = 450, TinkertapX = 280, NoticeHalfWidth = 25, LogoHalfWidth = 27, LogoTop = 96;

    private const int NoticeOrder = 1;
    public BubbleMask? bubbleMask;
    public Material bubbleMaterial = null!;
    public CircleCollider2D? bubbleCircle;
    public Node athleteWardView = null!;

    /// <summary>The props in their wards; the positions are those of the hub's own places.</summary>
    public static HubProps Build(scnLevelSelect hub, Node root)
    {
        HubProps props = new Node("HubProps", root).Add<HubProps>();
        props.BuildAthleteWardProps(root, hub.athleteWard?.Node, scnLevelSelect.WardOrigins[HubWard.AthleteWard]);
        props.BuildCabinetSound(hub.athleteWard);
        props.BuildRobots(root);
        props.BuildVendingMachineVeduz(root, hub);
        props.BuildWindowFigure(root, scnLevelSelect.WardOrigins[HubWard.SVTWard]);
        BuildEasterEggs(root, hub);
        BuildExitDoors(root);
        props.sleevePaint = Kit.Add(Scenery.Section(root, "BasementComputerProps", scnLevelSelect.WardOrigins[HubWard.Basement]),
            "Basement_SleevePaint", SleevePaintPlace.X, SleevePaintPlace.Y, order: EasterEggOrder);
        props.sleevePaint.Node.Active = false;
        props.BuildPartnerNotices(root);
        return props;
    }

    /// <summary>
    /// The ways out of the wards whose own pictures have none where the hub's exit stands: each door picture is placed
    /// with its leaf's middle on the exit's x and its foot on the line where that ward's floor meets its wall.
    /// </summary>
    private static readonly (int Ward, string Picture, float X, float Seam)[] ExitDoors =
    [
        (HubWard.Basement, "Hub_DoorBasement", scnLevelSelect.ExitX, 118),
        (HubWard.Void, "Hub_DoorVoid", scnLevelSelect.ExitX, 158),
        (HubWard.ArtRoom, "Hub_DoorArtRoom", scnLevelSelect.ExitX, 150),
        (HubWard.PartnerRoom, "Hub_DoorGuestRoom", scnLevelSelect.GuestRoomExitX, 152),
        (HubWard.Rooftop, "Hub_DoorRooftop", scnLevelSelect.ExitX, 146),
    ];

    /// <summary>A door picture's leaf ends this far above the picture's bottom.</summary>
    private const float DoorFootMargin = 2;

    private const int DoorOrder = 1;

    private static void BuildExitDoors(Node root)
    {
        foreach ((int ward, string picture, float x, float seam) in ExitDoors)
        {
            Node place = Scenery.Section(root, picture, scnLevelSelect.WardOrigins[ward]);
            Sprite door = AssetStore.Sheet($"{Folder}/{picture}")[0];
            Kit.Add(place, picture, x - (door.Width / 2f), seam + DoorFootMargin - door.Height, DoorOrder);
        }
    }

    private void BuildPartnerNotices(Node root)
    {
        Node wall = Scenery.Section(root, "PartnerNotices", scnLevelSelect.WardOrigins[HubWard.Basement]);
        ironclefBadge = Kit.Add(wall, "Hub_IronclefBadge", IronclefX - NoticeHalfWidth, NoticeTop, NoticeOrder);
        tinkertapBadge = Kit.Add(wall, "Hub_TinkertapBadge", TinkertapX - NoticeHalfWidth, NoticeTop, NoticeOrder);
        tinkertapLogo = Kit.Add(wall, "Hub_TinkertapLogo", TinkertapX - LogoHalfWidth, LogoTop, NoticeOrder);
    }

    /// <summary>The day the first partner's crowdfunding ended, and the second's.</summary>
    public static readonly DateTime IronclefCrowdfundingEnd = new(2021, 5, 8), TinkertapCrowdfundingEnd = new(2023, 1, 4);

    /// <summary>A partner asks for backers only while its fund is open; the studio's own sign goes up once it has closed.</summary>
    public void ShowPartnerNotices(DateTime today)
    {
        ironclefBadge.Node.Active = today < IronclefCrowdfundingEnd;
        bool tinkertapFunding = today < TinkertapCrowdfundingEnd;
        tinkertapBadge.Node.Active = tinkertapFunding;
        tinkertapLogo.Node.Active = !tinkertapFunding;
    }

    private void BuildAthleteWardProps(Node root, Node? ward, float originX)
    {
        Node place = Scenery.Section(root, "AthleteWardProps", originX);
        cabinet = Kit.Actor(place, "WeightlifterCabinet_off", CabinetX, 78, order: 3);
        tarp = Kit.Actor(place, "WeightlifterTarp_coveredNoSign", CabinetX, 78, order: 4);
        smallDreamBubble = Kit.Add(place, "DreamBubbleSmall", SmallBubblePlace.X, SmallBubblePlace.Y, order: 8);
        smallDream = BuildSmallDream(smallDreamBubble.Node);
        bigDreamBubble = Kit.Add(place, "DreamBubbleBig", 0, 0, order: 20);
        bubbleMaterial = new Material("Shaders/Effects/DreamBubble");
        bigDreamBubble.Material = bubbleMaterial;

        // The big bubble hides the ward only while its story keeps it a dream.
        bigDreamBubble.Node.Active = false;
        athleteWardView = ward ?? place;
        if (Templates.Create(LevelBase.LevelAssetPath + nameof(BubbleMask) + "/" + nameof(BubbleMask), place) is { } mask)
        {
            mask.LocalXY = new Vector2(0, -Stage.Height);
            bubbleMask = mask.Get<BubbleMask>();
            mask.Active = false;
        }
    }

    /// <summary>
    /// Where each robot starts its pace, how far it goes and how long it rests; the first keeps an eye on the player. Each
    /// paces a stretch of the corridor's floor where nobody stands: past the first janitor's place, in front of the
    /// lounge's doors midway between the second and third janitors' places, and in front of the wall between the SVT
    /// ward's door and the vending machine.
    /// </summary>
    internal static readonly (float X, float Pace, float Pause, bool Watches)[] RobotBeats =
    [
        (1290, 70, 1.5f, true),
        (1716, -46, 2.5f, false),
        (400, 60, 1, false),
    ];

    private const float RobotPaceSeconds = 2.4f;

    /// <summary>
    /// The small bubble's top left in the athlete ward: its trail of puffs starts just over the sleeping pitcher's cap,
    /// and the bubble climbs to the right from there, clear of the arrow over him.
    /// </summary>
    private static readonly Vector2 SmallBubblePlace = new(146, 96);

    /// <summary>The dream and its mask are filmed far below the wards, where no other camera looks.</summary>
    private const float DreamStudioY = -30_000, DreamMaskStudioY = -30_400;

    /// <summary>The dream's window in the small bubble, in scene units, and where its middle lies from the picture's top left.</summary>
    private static readonly Vector2 SmallDreamSize = new(32, 18), SmallDreamCentre = new(22, -13);

    private const int SmallDreamOrder = 9;

    /// <summary>The runner's dream inside the small bubble: a ball game seen through a cloud-shaped hole.</summary>
    private static LevelSelectDreamBubble BuildSmallDream(Node bubble)
    {
        Node dreamStudio = bubble.AddChild("DreamStudio", 0, DreamStudioY);
        Kit.Add(dreamStudio, "DreamSmall_Field", -SmallDreamSize.X / 2, -SmallDreamSize.Y / 2);
        Node maskStudio = bubble.AddChild("DreamMaskStudio", 0, DreamMaskStudioY);
        Kit.Add(maskStudio, "DreamSmall_Mask", -SmallDreamSize.X / 2, -SmallDreamSize.Y / 2);

        var quad = new Node("DreamQuad", bubble)
        {
            LocalPosition = new Vector3(SmallDreamCentre, 0),
            LocalScale = new Vector3(SmallDreamSize, 1),
        };
        MeshRenderer renderer = quad.Add(new MeshRenderer
        {
            Mesh = Mesh.Quad(new Rect(-0.5f, -0.5f, 1, 1)),
            Material = new Material("Shaders/Effects/DreamBubble"),
        });
        return bubble.Add(new LevelSelectDreamBubble
        {
            dreamQuad = renderer,
            dreamCam = StudioCamera(dreamStudio, "DreamCamera"),
            maskCam = StudioCamera(maskStudio, "DreamMaskCamera"),
            orderInLayer = SmallDreamOrder,
        });
    }

    private static Camera StudioCamera(Node studio, string name)
    {
        var eye = new Node(name, studio) { LocalPosition = new Vector3(0, 0, -10) };
        return eye.Add(new Camera { ClearMode = ClearMode.Color, BackgroundColor = Color.Black.WithAlpha(0), Depth = CameraDepth.RoomBackdrop });
    }

    private void BuildRobots(Node root)
    {
        Node place = Scenery.Section(root, "Robots", 0);
        foreach ((float x, float pace, float rest, bool watches) in RobotBeats)
        {
            var node = new Node("Robot", place) { LocalXY = new Vector2(x, scnLevelSelect.FloorY - (Stage.Height / 2)) };
            scrChar robot = scrChar.AddTo(node);
            robot.Setup(Character.CorvelleJanitorReal, scrChar.Neutral);
            robot.usesOwnShaderData = true;
            node.Add(new LevelSelectRobot
            {
                deltaX = pace,
                delay = rest,
                duration = RobotPaceSeconds,
                faceTowardCamera = watches,
                animationRight = pace > 0 ? "rolling" : "rollingBack",
                animationLeft = pace > 0 ? "rollingBack" : "rolling",
            });
            robots.Add(robot);
        }
    }

    private void BuildVendingMachineVeduz(Node root, scnLevelSelect hub)
    {
        var node = new Node("VeduzAtVendingMachine", root) { LocalXY = new Vector2(570, scnLevelSelect.FloorY) };
        veduzAtVendingMachine = scrChar.AddTo(node);
        veduzAtVendingMachine.Setup(Character.Veduz, scrChar.Neutral);
        veduzAtVendingMachine.SetBorderColor(Color.Black, outline: true);
        node.Active = false;
        hub.act5BlockadeCharacter ??= MakeFigure(root, "Act5Blockade", Character.MirelCoffee, 700);
        hub.glimmerrunEntranceKiv ??= MakeFigure(root, "GlimmerrunKiv", Character.Kiv, scnLevelSelect.WardOrigins[HubWard.PartnerRoom] + 80);
        if (hub.montage2Tavo is null)
        {
            scrChar tavo = MakeFigure(root, "Montage2Tavo", Character.HoodieBoy, scnLevelSelect.WardOrigins[HubWard.Void] + Montage2TavoX);
            tavo.SetBorderColor(Color.Black, outline: true);
            hub.montage2Tavo = tavo.Node;
        }
    }

    /// <summary>
    /// Tavo waits in the abandoned ward at the right of the second montage's pair, a little past their ring and its
    /// description, so that neither he nor the pair stands over the other.
    /// </summary>
    internal const float Montage2TavoX = 530;

    private static scrChar MakeFigure(Node root, string name, Character character, float x)
    {
        var node = new Node(name, root) { LocalXY = new Vector2(x, scnLevelSelect.FloorY) };
        scrChar figure = scrChar.AddTo(node);
        figure.Setup(character, scrChar.Neutral);
        node.Active = false;
        return figure;
    }

    private void BuildWindowFigure(Node root, float originX)
    {
        Node place = Scenery.Section(root, "SVTWindow", originX);
        windowFigure = Kit.Actor(place, "SVT2_DoctorWithBlinds", BlindsX, BlindsY, order: 0);
        windowFigure.SetFrame(WindowShutFrame);
    }

    /// <summary>The lower pane of the SVT ward's last arched window, where the blinds hang, from the ward's top left.</summary>
    private const float BlindsX = 579, BlindsY = 62;

    /// <summary>The blinds' frame that shows nobody behind them, and the one in which somebody peers through.</summary>
    public const int WindowShutFrame = 21, WindowPeeringFrame = 0;

    /// <summary>
    /// The little things that now and then happen after the player arrives somewhere: a mouse out of the corridor's
    /// skirting, a pigeon on the SVT ward's sill, a get-well balloon past the train. Each picture is placed as in the
    /// scenery, from its ward's left edge to its top left; the player may stop at it while it lasts.
    /// </summary>
    public static readonly EasterEgg[] EasterEggs =
    [
        new("EasterEggMouse", "EggMouse", HubWard.MainWard, 392, 104, ArrivedAt: "GoToSVTWard", Chance: 0.5f, Skip: 1, Delay: (0.5f, 2)),
        new("EasterEggPigeon", "EggPigeon", HubWard.SVTWard, 141, 68, ArrivedAt: "ExitSVTWard", Chance: 0.35f, Skip: 0, Delay: (1, 3)),
        new("EasterEggBalloon", "EggBalloon", HubWard.Train, 230, 0, ArrivedAt: "ExitTrain", Chance: 0.25f, Skip: 2, Delay: (0.5f, 1.5f)),
    ];

    /// <summary>One row of <see cref="EasterEggs"/>; the picture's clips are "visit", which plays, and "gone", where it rests.</summary>
    public sealed record EasterEgg(
        string Entity, string Picture, int Ward, float X, float Y, string ArrivedAt, float Chance, int Skip, (float Min, float Max) Delay);

    private const int EasterEggOrder = 5;

    private static void BuildEasterEggs(Node root, scnLevelSelect hub)
    {
        foreach (EasterEgg egg in EasterEggs)
        {
            Node place = Scenery.Section(root, egg.Entity + "Picture", scnLevelSelect.WardOrigins[egg.Ward]);
            hub.easterEggArray.Add(new scnLevelSelect.EasterEggAnimation
            {
                entityId = egg.Entity,
                animator = Kit.Actor(place, egg.Picture + "_gone", egg.X, egg.Y, EasterEggOrder),
                clipName = egg.Picture + "_visit",
                wardName = egg.ArrivedAt,
                showUpChance = egg.Chance,
                minTimesBetweenShowUps = egg.Skip,
                minTimeToPlayAnimation = egg.Delay.Min,
                maxTimeToPlayAnimation = egg.Delay.Max,
            });
        }
    }

    public void ShowSleevePaint(bool show) => sleevePaint.Node.Active = show;

    public void SetCabinetLit(bool lit) => cabinet.Play(lit ? "WeightlifterCabinet_on" : "WeightlifterCabinet_off");

    public void ShowCabinet(bool cabinetShown, bool signedTarp)
    {
        cabinet.Node.Active = cabinetShown;
        tarp.Node.Active = !cabinetShown;
        tarp.Play(signedTarp ? "WeightlifterTarp_covered" : "WeightlifterTarp_coveredNoSign");
        cabinetSound?.amb.Voice.LowPass = cabinetShown ? CabinetShownLowPass : CabinetCoveredLowPass;
    }

    /// <summary>
    /// The ward starts and stops the tune with its other sounds; it plays whether the cabinet shows or not, the tarp
    /// only muffles it.
    /// </summary>
    private void BuildCabinetSound(CVAthleteWard? ward)
    {
        if (ward is null)
            return;

        cabinetSound = Scenery.Hum(ward.ambientSoundsContainer, CabinetX + (CabinetWidth / 2), "ambArcadeCabinet", CabinetSoundVolume, CabinetSoundReach);
        cabinetSound.amb.Voice.LowPass = CabinetCoveredLowPass;
    }

    public void TintTarp(Color tint) => tarp.Node.Get<QuillSprite>()?.Color = tint;

    public void ShowSmallDreamBubble(bool show) => smallDreamBubble.Node.Active = show;

    public void ShowRobots(bool show)
    {
        foreach (scrChar robot in robots)
            robot.Node.Active = show;
    }

    public void TintRobots(Color overlay)
    {
        foreach (scrChar robot in robots)
            robot.SetOverlayColor(overlay);
    }

    public void ShowVeduzAtVendingMachine(bool show) => veduzAtVendingMachine.Node.Active = show;

    /// <summary>The athlete ward stays a dream until the story opens it.</summary>
    public void HideAthleteWardInBubble(bool playing)
    {
        athleteWardView.Active = false;
        bigDreamBubble.Node.Active = true;
        SetBubbleHole(Vector2.Zero, 0);
        if (bubbleMask is { } mask)
        {
            mask.Node.Active = true;
            // The dream is already full of bubbles when the ward first comes into view.
            foreach (ParticleEmitter system in mask.bubbles)
                system.Simulate(BubbleHeadStart);
            mask.playing = playing;
        }
    }

    /// <summary>A hole opens in the dream from below the door (the chosen stop), grows, settles, then takes the whole view.</summary>
    public Sequence OpenAthleteWardBubble(Vector2 door, Action onStart, Action onEnd)
    {
        athleteWardView.Active = true;
        float radius = 0;
        if (bubbleMask is { } mask)
        {
            bubbleCircle = new Node("Circle", mask.Node) { XY = door - new Vector2(0, BubbleDepth) }.Add(new CircleCollider2D { Radius = 0 });
            mask.shapes.Add(bubbleCircle);
            mask.invert = true;
        }

        void SetRadius(float value)
        {
            radius = value;
            bubbleCircle?.Radius = value;
            SetBubbleHole(new Vector2(Stage.Width / 2, Stage.Height / 2), value);
        }

        Sequence opening = Tween.Sequence()
            .AppendInterval(1)
            .Append(Tween.To(() => radius, SetRadius, BubbleGrowFirst, 0.5f).Eased(Ease.OutCubic).OnStart(onStart))
            .Append(Tween.To(() => radius, SetRadius, BubbleSettle, 0.75f).Eased(Ease.InOutSine))
            .Append(Tween.To(() => radius, SetRadius, BubbleFull, 1.25f).Eased(Ease.InQuart))
            .AppendInterval(1);
        opening.OnComplete(() =>
        {
            bigDreamBubble.Node.Active = false;
            bubbleMask?.Play(false);
            onEnd();
        });
        opening.WithTarget(this);
        return opening;
    }

    private void SetBubbleHole(Vector2 centre, float radius)
    {
        bubbleMaterial.SetVector("_Centre", new Vector4(centre, 0, 0));
        bubbleMaterial.SetFloat("_Radius", radius);
    }

    /// <summary>Now and then at Halloween somebody peers through the SVT ward's blinds.</summary>
    public Sequence ShowWindowFigure(bool peers, float delay)
    {
        windowFigure.Stop();
        windowFigure.SetFrame(peers ? WindowPeeringFrame : WindowShutFrame);
        Sequence figure = Tween.Sequence();
        if (peers)
            figure.AppendInterval(delay).OnComplete(() => windowFigure.Play("SVT_Doctor"));
        return figure.WithTarget(this);
    }
}
