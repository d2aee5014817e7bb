/*
 * Builds the minigame's scene in code: a world of sprites for the arena, the lifter and the
 * barbell, and an overlay canvas holding the screens, panels, frames and fades. The static Build
 * creates the scene object, then runs the instance builders, which store the nodes they make in
 * the class's shared fields for the other methods to use. The order matters: the levels are set
 * before the interface, whose level select makes a tile for each, and the scene joins its node
 * only after the builders have run. UpdateHands later ties the hands and arms to the bar, and
 * CrowdAnimator is a separate component that runs the crowd's frames.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Stages;
using Corvelle.Timing;
using CorvelleWeightlifter;
using CWLevel = CorvelleWeightlifter.Level;

namespace Corvelle.Minigames;

// The scene as it is built: the arena and its crowd, the lifter and the barbell on the stage, and the screens on an
// interface that rises and falls with the view.
public sealed partial class scnCorvelleWeightlifter
{
    /// <summary>
    /// Pic and Frames put this prefix before the names they are given, so callers pass only the
    /// bare picture name.
    /// </summary>
    public const string Art = "Sprites/Weightlifter/";
    /// <summary>
    /// Half of these sizes, 176 and 99, are the distances from the middle to the edges; the hidden
    /// plates and the raised panels are placed by them.
    /// </summary>
    public const float StageWidth = 352, StageHeight = 198;

    /// <summary>Where the bar rests and where it is lifted to, and how far out the two ends stand.</summary>
    private const float BarRestY = -54, BarTopY = 24, BarEndX = 72;

    /// <summary>
    /// The feet stand 10 above this height, at -62, and the platform's picture is centred 10 below
    /// it, at -82.
    /// </summary>
    private const float FloorY = -72;
    /// <summary>
    /// The three X values are measured outward from the sleeve's own position, not from the bar's
    /// middle. Hidden plates at 130 therefore lie 72 + 130 = 202 from the middle, beyond the
    /// stage's half width of 176.
    /// </summary>
    private const float PlateSpacing = 5, InnerCollarX = 2, PlatesShownX = 4, PlatesHiddenX = 130;
    /// <summary>
    /// Unlike the inner collar's X this one is measured from the bar's middle; BuildEnd relies on
    /// that when it places the collar before moving it under the sleeve.
    /// </summary>
    private const float OuterCollarRestX = 104;
    private const float LampY = 62;

    /// <summary>The level select's two side panels, clear of the plates' labels and of the level strip.</summary>
    private const float SidePanelX = 122, SidePanelY = 21, PortraitX = 22;

    private const float EndlessBarX = 11;

    /// <summary>
    /// The announcer speaks while the view stands raised onto the result panel; the caption then sits this far above
    /// the screen's middle, between the scoreboard and the good-lift banner.
    /// </summary>
    private const float AnnouncerCaptionY = 14;

    /// <summary>The hall's weight boards hang high, either side of the scoreboard, clear of the banners below it.</summary>
    private const float HallBoardY = 84;

    /// <summary>The plates' labels stand just over the plates as they rest.</summary>
    private const float WeightLabelY = -27;

    /// <summary>Room round the goal's words on their plate.</summary>
    private const float GoalPadding = 4;

    /// <summary>The stage's sign fills the middle of the bottom edge; the intro's hints keep to either side of it.</summary>
    private const float IntroHintWidth = 70;

    /// <summary>The level's talk hangs below the scoreboard and the players' names, over the crowd, clear of the lifter.</summary>
    private const float DialogueTop = 56;

    /// <summary>Panels that the view rises onto lie above the screen, this far up.</summary>
    private const float RaisedPanelY = 124;

    /// <summary>
    /// The pause panel sits a little lower than the result panel and is shorter, so that its top edge is in view when the
    /// view rises, yet the whole panel stays above the screen while the view is lowered.
    /// </summary>
    private const float PausePanelDrop = 3, PausePanelHeight = 42, PauseIconsY = 4;

    /// <summary>The result panel, likewise, shows whole under the frame when the view rises and not at all before.</summary>
    private const float ResultPanelDrop = 4, ResultPanelHeight = 40, ResultColumnHeight = 36;

    /// <summary>
    /// Higher orders draw in front. The gaps leave room for the neighbours the builders derive: the
    /// platform at 3, the torso at 11, the goal's plate at 18, its text and the limit line at 19,
    /// the sleeves at 21 and the collars at 23. A change to one base value must keep these from
    /// running into the next.
    /// </summary>
    private const int BackdropOrder = 0, CrowdOrder = 2, LifterOrder = 10, BarOrder = 20, PlateOrder = 22, HandOrder = 30;

    /// <summary>
    /// The spreads are half distances, used with a minus sign for the left side and a plus for the
    /// right.
    /// </summary>
    private const float HandSpread = 24, ShoulderSpread = 13, ShoulderAboveTorso = 12;

    /// <summary>
    /// The nullable references here and below stay null until the builders assign them, so code
    /// that could run without them has to check first, as UpdateHand does.
    /// </summary>
    public Node? camera, lifter;
    public RectNode? canvasContainer, levelsContainer, pausedSelector;
    public RectNode? foregroundCanvas, backgroundCanvas, foregroundLeftOverlay, foregroundRightOverlay;
    public RectNode? foregroundCenterBorders, foregroundTopBorder, foregroundBottomBorder;
    public Node? mobileDecorationCablesLR, mobileDecorationSliderLeft, mobileDecorationKnobLeft;
    public Node? mobileDecorationHeartMonitor, mobileDecorationCorvelleBoyLogo;
    public Node? desktopFrame, phoneOverlay, topDisplay, scoreboard;
    public Image? fadeImage, sceneFadeImage;
    public CVImageEffectPixelate? pixelate;
    public CrowdAnimator? crowd;
    public Sprite[] neutralAnimData = [], winAnimData = [], loseAnimData = [];

    public SpriteRenderer? torso;
    public Node? leftFoot, rightFoot;
    /// <summary>
    /// The torso's heights: squatting, half up, and standing. Standing, the shorts overlap the tops of the legs by two
    /// units, so the lifter stands in one piece; higher than that the torso would leave the legs behind.
    /// </summary>
    public float torsoLowY = -36, torsoMidY = -31, torsoHighY = -28, torsoDuration = 0.15f;
    /// <summary>
    /// Each foot has a close and an open X, mirrored about the lifter's middle; BuildLifter stands
    /// the feet at the close pair.
    /// </summary>
    public float leftFootCloseX = -11, leftFootOpenX = -17, rightFootCloseX = 11, rightFootOpenX = 17, footDuration = 0.1f;
    public Sprite? dogSprite;
    public Body2D? leftHandRB, rightHandRB;
    public LineRenderer? leftArm, rightArm;
    /// <summary>
    /// Filled by BuildLifter with the torso first and then the two feet; the hands are not in it,
    /// and the arms are line renderers, so they could not be.
    /// </summary>
    public readonly List<SpriteRenderer> spritesAffectedByBuckling = [];
    public Color bucklingTintColor = Color.FromRgb(0xFF7A6B);

    public SpriteRenderer? maxLimitLine, metronomeLightL, metronomeLightR, goalBacking;
    public StageText? goalText, gameplayP1Label, gameplayP2Label;
    public Sprite? metronomeLightOn, metronomeLightOff, lightLeftOn, lightLeftOff;
    public Image? lightLeft;

    public Node? pausedStatus, pausedOptions, noLiftStatus, tooInconsistentStatus, tooSlowStatus, goodLiftStatus;
    public Node? statsContainer, rankContainer, resultPanel, announcerCaption;
    public Label? goodLiftText, livesText, statsRankText, statsScoreText, announcerCaptionText, extraLifeText;
    public Image? goodLiftImage, pauseLed, livesIndicators, playersIndicators;
    public Color goodLiftColor = Color.FromRgb(0x7CF2A6);
    public Color pauseLedColorPlaying = Color.FromRgb(0xF2C14E), pauseLedColorLost = Color.FromRgb(0xE8504A);
    public Color pauseLedColorWon = Color.FromRgb(0x5FE08C);
    public Image? consistencyBarP1, consistencyBarP2, speedBar;
    public Image[] pausedIcons = [];
    public Label[] pauseOptionTexts = [];
    public Color pausedIconSelectedColor = Color.White, pausedIconUnselectedColor = Color.FromRgb(0x5A6C8C);

    public Label? leftPlayerTag, rightPlayerTag, leftCharacterName, rightCharacterName;
    public Label? leftCharacterText, rightCharacterText, screenLevelNumberText, screenP1WeightNumber, screenP2WeightNumber;
    public Image? leftCharacterIcon, rightCharacterIcon, screenP1Barbel10kgWeight, screenP2Barbel10kgWeight;
    public Label? levelNumberText, consistencyText, speedText, scoreText, rankText, rankLetterText, totalScoreText;
    public Image? medalImage;
    public Sprite? perfectMedalSprite, goldMedalSprite, silverMedalSprite, bronzeMedalSprite;

    public Sprite? heartFullSprite, heartEmptySprite;
    public RectNode? infiniteModeHeartsContainer;
    public Image? infiniteModeLevelContainerLeftWeight, infiniteModeLevelContainerRightWeight;
    public Label? languageSelectableText;

    /// <summary>
    /// Another name for the same image, not a second panel; it follows whatever livesIndicators
    /// holds.
    /// </summary>
    public Image? livesDisplay => livesIndicators;

    public Image? playersDisplay => playersIndicators;

    private static Sprite Pic(string name) => AssetStore.Sprite(Art + name);

    /// <summary>
    /// Copies the sheet's frames into an array. CrowdAnimator tells animations apart by array
    /// reference, so the arrays should be loaded once and kept, as BuildArena does; loading them
    /// again for a call to Play would restart the loop.
    /// </summary>
    private static Sprite[] Frames(string name) => [.. AssetStore.Sheet(Art + name).Frames];

    /// <summary>
    /// Entry point for making the minigame. It returns nothing: the finished scene is left in the
    /// tree as a component on the overlay's root.
    /// </summary>
    public static void Build()
    {
        // The world node below hangs from gm.parentContainer, so the game manager is created
        // first.
        scrGameManager.Create();
        Node world = new("Weightlifter", gm.parentContainer);
        // The interface is laid out on the stage's own size and moves with the view, so it must fill the screen exactly as
        // the view does; fitted by whole pixels it would leave a margin and show the panels that wait above the screen.
        Canvas overlay = Canvas.Overlay("WeightlifterInterface", order: 1);
        overlay.Scaling = CanvasScaling.Exact;
        RectNode screenRoot = overlay.Box;

        // The scene hears its creation once it is on its node, so everything it sets up is built first.
        var scene = new scnCorvelleWeightlifter();
        // Must come before BuildInterface, because BuildLevelSelect walks this array and stores
        // each tile in its level.
        scene.levels = Campaign.Levels();
        // Index 0 is for one plate and index 5 for six. The label is centred over the stack, so it
        // moves out by half a plate's spacing per plate: one plate gives -(72 + 8 + 2.5) = -82.5
        // and six give -95. The X values are negative, which is P2's side.
        scene.weightTextPositions = [.. Enumerable.Range(1, 6).Select(static plates => new Vector2(-(BarEndX + 8 + (PlateSpacing * plates / 2f)), WeightLabelY))];
        scene.BuildCamera(world);
        scene.BuildArena(world);
        scene.BuildLifter(world);
        scene.BuildBarbell(world);
        scene.BuildSounds(world);
        scene.BuildInterface(screenRoot);
        scene.inGameInk = CVInk.Create();
        scene.outGameInk = CVInk.Create();
        RectNode panel = scene.inGameInk.panelUI;
        (panel.AnchorMin, panel.AnchorMax, panel.Pivot) = (new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        // The anchors and the pivot all sit at the top centre, so this offset puts the panel's top
        // edge 56 below the screen's top, however tall the panel is.
        panel.AnchoredY = -DialogueTop;
        screenRoot.Add(scene);
        screenRoot.Add<CVCheatCode>();
    }

    private void BuildCamera(Node world)
    {
        camera = new Node("Camera", world) { LocalPosition = new Vector3(0, 0, -200) };
        // The game's own screen fade lives on the HUD layer; this scene fades itself.
        Camera view = camera.Add(new Camera
        {
            BackgroundColor = Color.Black,
            ClearMode = ClearMode.Color,
            Depth = CameraDepth.Room,
            LayerMask = Camera.AllLayers & ~Camera.MaskOf(CVLayer.GameHUD),
        });
        wrldCamera = view;
        pixelate = camera.Add(new CVImageEffectPixelate());
    }

    /// <summary>
    /// Returns the renderer rather than the node, so callers that need the node take it through
    /// Node. The position is relative to the parent.
    /// </summary>
    private static SpriteRenderer AddSprite(Node parent, string name, Sprite? sprite, float x, float y, int order)
    {
        Node node = parent.AddChild(name, x, y);
        return node.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    private void BuildArena(Node world)
    {
        AddSprite(world, "Arena", Pic("arena"), 0, 24, BackdropOrder);
        (neutralAnimData, winAnimData, loseAnimData) = (Frames("crowdNeutral"), Frames("crowdWin"), Frames("crowdLose"));
        // Reads the first neutral frame directly, so the neutral sheet must hold at least one
        // frame.
        SpriteRenderer crowdSprite = AddSprite(world, "Crowd", neutralAnimData[0], 0, 30, CrowdOrder);
        // The animator starts with no animation, so the crowd stays on that first frame until Play
        // is called.
        crowd = crowdSprite.Node.Add(new CrowdAnimator());
        AddSprite(world, "Stage", Pic("platform"), 0, FloorY - 10, CrowdOrder + 1);
        // The line lies at 28, four above the bar's highest point of 24, and one order behind the
        // bar.
        maxLimitLine = AddSprite(world, "MaxLimit", Pic("limitLine"), 0, BarTopY + 4, BarOrder - 1);
        goalText = world.AddText("", 0, BarTopY - 8);
        goalText.SortingOrder = BarOrder - 1;
        goalText.Color = Theme.Accent;
        // The words have to be set before the plate below is sized, because the plate is measured
        // from the text.
        goalText.Text = CVString.Get("corvelleWeightlifter.goal");
        // The goal stands over the crowd's heads, so it has a dark plate of its own to be read on.
        goalBacking = AddSprite(world, "GoalBacking", Pic("captionPanel"), 0, BarTopY - 8, BarOrder - 2);
        goalBacking.Mode = SpriteDrawMode.Sliced;
        // GoalPadding is added twice across and once down in total, which leaves 4 at either side
        // of the words but only 2 above and 2 below.
        goalBacking.Size = goalText.Size + new Vector2(GoalPadding * 2, GoalPadding);
        // P1 is on the right, at positive X, and P2 on the left. The barbell, the sounds and the
        // screens keep to the same sides.
        gameplayP1Label = AddReadout(world, BarEndX + 20);
        gameplayP2Label = AddReadout(world, -BarEndX - 20);
        (metronomeLightOn, metronomeLightOff) = (Pic("lampOn"), Pic("lampOff"));
        // Both lamps start with the unlit picture; the lit one is loaded beside it so that a beat
        // can swap them without loading.
        metronomeLightL = AddSprite(world, "MetronomeL", metronomeLightOff, -LampOffX, LampY, LifterOrder);
        metronomeLightR = AddSprite(world, "MetronomeR", metronomeLightOff, LampOffX, LampY, LifterOrder);
    }

    /// <summary>The weight each player lifts, on the hall's boards high above their end.</summary>
    private static StageText AddReadout(Node world, float x)
    {
        StageText readout = world.AddText("", x, HallBoardY);
        readout.SortingOrder = LifterOrder;
        readout.Color = Theme.Accent;
        return readout;
    }

    /// <summary>
    /// Feet, torso, arms and hands are all children of the same lifter node. UpdateHand depends on
    /// this when it uses their local positions together as the ends of an arm.
    /// </summary>
    private void BuildLifter(Node world)
    {
        lifter = world.AddChild("Lifter");
        leftFoot = AddSprite(lifter, "LeftFoot", Pic("footLeft"), leftFootCloseX, FloorY + 10, LifterOrder).Node;
        rightFoot = AddSprite(lifter, "RightFoot", Pic("footRight"), rightFootCloseX, FloorY + 10, LifterOrder).Node;
        // One order above the feet and arms, so the torso covers the places where they meet it. It
        // starts at the standing height.
        torso = AddSprite(lifter, "Torso", Pic("torso"), 0, torsoHighY, LifterOrder + 1);
        // Only loaded here; the torso's renderer starts with the ordinary picture.
        dogSprite = Pic("torsoDog");
        leftArm = AddArm(lifter, "LeftArm");
        rightArm = AddArm(lifter, "RightArm");
        leftHandRB = AddHand(lifter, "LeftHand", Pic("handLeft"), -HandSpread);
        rightHandRB = AddHand(lifter, "RightHand", Pic("handRight"), HandSpread);
        spritesAffectedByBuckling.Add(torso);
        // AddSprite put a renderer on each foot's node, so the lookup finds one.
        foreach (Node part in new[] { leftFoot, rightFoot })
            spritesAffectedByBuckling.Add(part.Get<SpriteRenderer>()!);
    }

    private static LineRenderer AddArm(Node lifter, string name)
    {
        LineRenderer arm = lifter.AddChild(name).Add(new LineRenderer { Width = 4, Color = Color.FromRgb(0xC98A5E), SortingOrder = LifterOrder });
        // Two points are made in advance because UpdateHand writes to indexes 0 and 1 of the
        // array. Until it first runs, both ends coincide and the arm has no length.
        arm.Points = [Vector3.Zero, Vector3.Zero];
        return arm;
    }

    /// <summary>The hands hang from the bar where the lifter grips it, and the arms reach from the shoulders to them.</summary>
    private void UpdateHands()
    {
        UpdateHand(leftHandRB, leftArm, -HandSpread);
        UpdateHand(rightHandRB, rightArm, HandSpread);
    }

    /// <summary>
    /// Finds the grip's place along the bar and moves the hand's spring anchor there, not the hand
    /// itself. The body then follows by its own motion, and the arm is redrawn to wherever the hand
    /// has got to.
    /// </summary>
    private void UpdateHand(Body2D? hand, LineRenderer? arm, float x)
    {
        // With any of these pieces unbuilt the hand and arm are left as they were.
        if (hand is null || arm is null || torso is null || barbell.root is null)
            return;
        // P2's end is the left one and P1's the right, both in the barbell root's space, which is
        // why the result goes through the root's ToWorld below.
        Vector3 left = barbell.p2Weight.Position, right = barbell.p1Weight.Position;
        // Turns the grip's X into a fraction of the bar's length. With the ends at -72 and 72, the
        // left hand at -24 gives 48 / 144 = 1/3 and the right hand gives 2/3. If the bar tilts so
        // that its left end is at Y -54 and its right at -30, the left hand is drawn to -54 + 24 /
        // 3 = -46. The two ends must differ in X, as their distance is the divisor.
        float share = (x - left.X) / (right.X - left.X);
        // The anchor is set in world space, unlike the arm's points below, and its depth is
        // dropped because the body moves in two dimensions.
        hand.SpringAnchor = barbell.root.ToWorld(Vector3.Lerp(left, right, share)).XY();
        // The sign of the grip's X picks the shoulder: -24 gives -13 and 24 gives 13. With the
        // torso standing at -28 the shoulder is at -28 + 12 = -16, and it sinks with the torso in
        // a squat.
        arm.Points[0] = torso.Node.LocalPosition + new Vector3(Math.Sign(x) * ShoulderSpread, ShoulderAboveTorso, 0);
        // Uses the hand's actual position rather than its anchor, so the arm stays joined to the
        // hand while the spring is still catching up.
        arm.Points[1] = hand.Node.LocalPosition;
    }

    /// <summary>
    /// The hand starts at the bar's resting height, where its anchor will be while the bar rests,
    /// so the spring has little to correct at first.
    /// </summary>
    private static Body2D AddHand(Node lifter, string name, Sprite sprite, float x)
    {
        SpriteRenderer hand = AddSprite(lifter, name, sprite, x, BarRestY, HandOrder);
        return hand.Node.Add(new Body2D { Gravity = new Vector2(0, -300), Stiffness = 900, Damping = 18 });
    }

    private void BuildBarbell(Node world)
    {
        Node root = world.AddChild("Barbell");
        barbell.root = root;
        // The two limits are empty nodes that mark the bar's lowest and highest positions, -54 and
        // 24, in the root's space.
        barbell.minLimit = root.AddChild("MinLimit", 0, BarRestY);
        barbell.maxLimit = root.AddChild("MaxLimit", 0, BarTopY);
        barbell.weightRod = root.AddChild("Rod").Add(new LineRenderer { Width = 2, Color = Color.FromRgb(0xB8C4D6), SortingOrder = BarOrder });
        // Point 0 is P1's end on the right and point 1 is P2's on the left; code that moves the
        // rod has to keep this order.
        barbell.weightRod.Points = [new Vector3(BarEndX, BarRestY, 0), new Vector3(-BarEndX, BarRestY, 0)];
        // Index 0 is for one plate. The values include BarEndX, so they count from the bar's
        // middle: one plate gives 72 + 4 + 5 + 1 = 82 and six give 107, just past the outermost
        // plate.
        barbell.collarOuterXPos = [.. Enumerable.Range(1, 6).Select(static plates => BarEndX + PlatesShownX + (PlateSpacing * plates) + 1)];
        // BuildEnd fills in the weight objects that the barbell already holds. The last argument
        // is the side's sign, 1 for the right and -1 for the left.
        BuildEnd(root, barbell.p1Weight, 1);
        BuildEnd(root, barbell.p2Weight, -1);
    }

    /// <summary>One end: a sleeve with its plates; P2's is P1's mirrored.</summary>
    private void BuildEnd(Node root, Weight weight, float side)
    {
        string prefix = side > 0 ? "P1" : "P2";
        // The point is a bare node directly under the root, so it is not affected by the mirroring
        // of the sleeve.
        weight.point = root.AddChild(prefix + "Point", side * BarEndX, BarRestY);
        SpriteRenderer sleeve = AddSprite(root, prefix + "Sleeve", Pic("sleeve"), side * BarEndX, BarRestY, BarOrder + 1);
        // A scale of -1 mirrors P2's sleeve with all its children. Offsets under the sleeve can
        // then be positive for both ends and still mean outward: a child at 4 stands at 76 for P1
        // and at -76 for P2.
        sleeve.Node.LocalScale = new Vector3(side, 1, 1);
        weight.sprite = sleeve.Node;
        // The plates share one container, so a whole stack slides in by moving this node from the
        // hidden X to the shown one.
        Node plates = sleeve.Node.AddChild("Plates", PlatesHiddenX, 0);
        weight.weightsContainer = plates;
        // Holds six pictures, plates1 to plates6, so the stack for n plates is at index n - 1.
        // They share one spot and one order and all start inactive; two active at once would be
        // drawn over each other.
        weight.weights = [.. Enumerable.Range(1, 6).Select(count =>
        {
            SpriteRenderer stack = AddSprite(plates, "Plates" + count, Pic("plates" + count), 0, 0, PlateOrder);
            // Anchors the picture at its inner edge, so that stacks of different widths all begin
            // at the same place and grow outward.
            stack.Anchor = new Vector2(0, 0.5f);
            stack.Node.Active = false;
            return stack.Node;
        })];
        (weight.showXPos, weight.hideXPos) = (PlatesShownX, PlatesHiddenX);
        weight.collarInnerDefaultXPos = InnerCollarX;
        weight.collarInner = AddSprite(sleeve.Node, "InnerCollar", Pic("collar"), InnerCollarX, 0, PlateOrder + 1).Node;
        weight.collarOuter = AddSprite(root, prefix + "OuterCollar", Pic("collar"), side * OuterCollarRestX, BarRestY, PlateOrder + 1).Node;
        // The collar was placed from the bar's middle at 104 or -104. Keeping its world pose turns
        // that into 32 from the sleeve for either end, since P2's sleeve is mirrored; from here on
        // its local X counts from the sleeve.
        weight.collarOuter.SetParent(sleeve.Node, keepWorldPose: true);
        // Placed under the root and not the sleeve, whose mirroring would turn P2's text back to
        // front. It starts fully transparent, so no label shows before it is faded in.
        StageText label = root.AddText("", side * 100, BarRestY - 22);
        label.SortingOrder = HandOrder;
        label.Color = Color.White.WithAlpha(0);
        weight.text = label;
    }

    /// <summary>The fourteen sounds of the lift and the metronome, each on the master group, the two ends apart.</summary>
    private void BuildSounds(Node world)
    {
        Node holder = world.AddChild("Sounds");
        // The name serves both as the node's name and as the key in CVSongOffsets, whose entry
        // gives the path the clip is loaded from.
        CWSound Make(string name, float pan, float volume = 1)
        {
            CWSound sound = holder.AddChild(name).Add(new CWSound { soundsParent = holder, pan = pan, volume = volume });
            sound.audioClip = AudioManager.Instance.FindOrLoadAudioClip(CVSongOffsets.instance.Get(name).fullPath);
            return sound;
        }

        // Positive pan goes with P1 on the right and negative with P2 on the left, so the high
        // sounds lean towards P1 and the low ones towards P2.
        const float Side = 0.35f;
        flexHigh = Make("sndWeightlifterFlexHigh", Side);
        flexHighAlt = Make("sndWeightlifterFlexHighAlt", Side);
        flexLow = Make("sndWeightlifterFlexLow", -Side);
        flexLowAlt = Make("sndWeightlifterFlexLowAlt", -Side);
        dogHigh = Make("sndWeightlifterDogHigh", Side);
        dogHighAlt = Make("sndWeightlifterDogHighAlt", Side);
        dogLow = Make("sndWeightlifterDogLow", -Side);
        dogLowAlt = Make("sndWeightlifterDogLowAlt", -Side);
        wobbleHigh = Make("sndWeightlifterWobbleHigh", Side);
        wobbleLow = Make("sndWeightlifterWobbleLow", -Side);
        dropP1 = Make("sndWeightlifterDropP1", Side);
        dropP2 = Make("sndWeightlifterDropP2", -Side);
        // The two ticks are panned wider than the lifting sounds, at 0.6 against 0.35, each
        // towards the lamp on its own side.
        metronomeLSound = Make("sndWeightlifterMetronomeL", -0.6f);
        metronomeRSound = Make("sndWeightlifterMetronomeR", 0.6f);
    }

    /// <summary>
    /// The colour is nullable because a default argument must be a constant, which Color.White is
    /// not; null is turned into white inside.
    /// </summary>
    private static Label AddText(RectNode parent, string text, Anchor anchor, float x, float y, float width, float height,
        float size = MenuStyle.BodySize, Color? color = null)
    {
        Label label = parent.AddMenuText(text, size).Place(anchor, x, y, width, height);
        label.Color = color ?? Color.White;
        return label;
    }

    /// <summary>
    /// Screens start inactive, so a newly added one stays hidden until something switches it on.
    /// </summary>
    private static RectNode AddScreen(RectNode parent, string name)
    {
        RectNode box = parent.AddRect(name);
        box.Active = false;
        return box;
    }

    private void BuildInterface(RectNode screenRoot)
    {
        canvasContainer = screenRoot.AddRect("Screens");
        intro = BuildIntro(AddScreen(canvasContainer, "Intro"));
        intro.SiblingIndex = 0;
        // The intro is the only screen switched on at build time.
        intro.Active = true;
        levelSelect = BuildLevelSelect(AddScreen(canvasContainer, "LevelSelect"));
        gameplay = BuildGameplay(AddScreen(canvasContainer, "Gameplay"));
        endingTemplate = AddScreen(canvasContainer, "EndingTemplate");
        // The ending refers to the template itself at first, so the field is already set before
        // any particular ending replaces it.
        ending = endingTemplate;
        deleteCWLDataScreen = BuildDeleteData(AddScreen(canvasContainer, "DeleteData"));
        languageSelectionScreen = BuildLanguage(AddScreen(canvasContainer, "Language"));
        // Added after the screens under the same root, so the frames and fades are drawn over
        // them.
        BuildForeground(screenRoot);
    }

    private static Node BuildIntro(RectNode box)
    {
        box.AddImage(Pic("title")).Place(Anchor.MiddleCenter, 0, 52);
        RectNode hint = box.AddImage(Pic("captionPanel")).Place(Anchor.MiddleCenter, 0, 16, 280, 16).Box;
        AddText(hint, CVString.Get("corvelleWeightlifter.holdToBegin"), Anchor.MiddleCenter, 0, 0, 272, 12, color: Theme.Accent);
        // The two hints stand in the corners, either side of the stage's sign.
        AddText(box, CVString.Get("corvelleWeightlifter.introP2"), Anchor.LowerLeft, 6, 6, IntroHintWidth, 18, MenuStyle.SmallSize);
        AddText(box, CVString.Get("corvelleWeightlifter.introP1"), Anchor.LowerRight, -6, 6, IntroHintWidth, 18, MenuStyle.SmallSize);
        return box;
    }

    /// <summary>
    /// Also builds the scoreboard, which it hangs on canvasContainer, so that must exist before
    /// this runs.
    /// </summary>
    private Node BuildLevelSelect(RectNode box)
    {
        RectNode strip = box.AddImage(Pic("levelStrip")).Place(Anchor.MiddleCenter, 0, 78).Box;
        RectNode window = strip.AddRect("Window").Fill(new Insets(4, 4, 4, 4));
        // Tiles that slide beyond the window's edges are cut off inside the strip's border.
        window.Add(new ClipArea());
        // The container has no size and tile i lies i spacings to its right. Moving the container
        // left by i * LevelTileSpacing therefore brings tile i to the strip's middle, under the
        // selector.
        levelsContainer = window.AddRect("Levels").Place(Anchor.MiddleCenter, 0, 0, 0, 0);
        for (int i = 0; i < levels.Length; i++)
        {
            // The last entry is the endless mode, whatever the number of levels: of ten, index 9
            // gets the endless tile and indexes 0 to 8 get numbers.
            bool endless = i == levels.Length - 1;
            RectNode tile = levelsContainer.AddImage(Pic(endless ? "tileEndless" : "tile")).Place(Anchor.MiddleCenter, i * LevelTileSpacing, 0).Box;
            levels[i].container = tile;
            if (endless)
            {
                // The bars stand either side of the tile's infinity sign and pump from its floor.
                infiniteModeLevelContainerLeftWeight = tile.AddImage(null, Color.White).Place(Anchor.LowerCenter, -EndlessBarX, 1, 4, 20);
                // Starts at height 4 against the left bar's 20, so the pair begins out of step.
                infiniteModeLevelContainerRightWeight = tile.AddImage(null, Color.White).Place(Anchor.LowerCenter, EndlessBarX, 1, 4, 4);
            }
            else
            {
                // The index counts from 0, but the number shown counts from 1.
                AddText(tile, Number(i + 1), Anchor.MiddleCenter, 0, 0, 30, 12);
            }
        }

        // Belongs to the strip and not to the sliding container, so it stays in the middle while
        // the tiles pass beneath it.
        strip.AddImage(Pic("tileSelector")).Place(Anchor.MiddleCenter, 0, 0);

        RectNode stats = box.AddImage(Pic("statsPanel")).Place(Anchor.MiddleCenter, -SidePanelX, SidePanelY).Box;
        levelNumberText = AddText(stats, "", Anchor.UpperCenter, 0, -4, 90, 12, color: Theme.Accent);
        consistencyText = AddText(stats, "", Anchor.UpperCenter, 0, -20, 90, 10, MenuStyle.SmallSize);
        speedText = AddText(stats, "", Anchor.UpperCenter, 0, -30, 90, 10, MenuStyle.SmallSize);
        scoreText = AddText(stats, "", Anchor.MiddleCenter, 0, CampaignScoreY, 88, 16, MenuStyle.SmallSize);
        rankText = AddText(stats, CVString.Get("corvelleWeightlifter.rank"), Anchor.LowerLeft, 6, 6, 40, 10, MenuStyle.SmallSize);
        rankLetterText = AddText(stats, "-", Anchor.LowerLeft, 36, 6, 16, 12, MenuStyle.TitleSize, Theme.Accent);
        (perfectMedalSprite, goldMedalSprite, silverMedalSprite, bronzeMedalSprite) =
            (Pic("medalPerfect"), Pic("medalGold"), Pic("medalSilver"), Pic("medalBronze"));
        medalImage = stats.AddImage(bronzeMedalSprite).Place(Anchor.LowerRight, -6, 4);

        // Not placed in the level select's own box, so hiding that screen does not hide the
        // scoreboard. It has its own active state and starts hidden.
        RectNode number = canvasContainer!.AddImage(Pic("scoreboard")).Place(Anchor.MiddleCenter, 0, 46).Box;
        scoreboard = number;
        number.Active = false;
        screenLevelNumberText = AddText(number, "", Anchor.MiddleCenter, 0, 4, 110, 10);
        screenP2WeightNumber = AddText(number, "", Anchor.MiddleLeft, 6, -5, 40, 10, MenuStyle.SmallSize);
        screenP1WeightNumber = AddText(number, "", Anchor.MiddleRight, -6, -5, 40, 10, MenuStyle.SmallSize);
        screenP2Barbel10kgWeight = number.AddImage(Pic("plateIcon")).Place(Anchor.MiddleLeft, -8, 0);
        screenP1Barbel10kgWeight = number.AddImage(Pic("plateIcon")).Place(Anchor.MiddleRight, 8, 0);

        // The two people at the ends of the bar, each over their name and the player who lifts that end.
        RectNode people = box.AddImage(Pic("playersPanel")).Place(Anchor.MiddleCenter, SidePanelX, SidePanelY, 92, 84).Box;
        // One character is made per value of the enum, and its picture's name is built from the
        // value's name, so a new value needs a matching portrait picture. The list follows the
        // enum's numeric order.
        characters = [.. Enum.GetValues<LevelCharacterName>().Select(static name => new LevelCharacter(Pic("portrait_" + name), name))];
        // The first two characters only fill the places at first, so the enum needs at least two
        // values.
        leftCharacterIcon = people.AddImage(characters[0].sprite).Place(Anchor.UpperCenter, -PortraitX, -8);
        rightCharacterIcon = people.AddImage(characters[1].sprite).Place(Anchor.UpperCenter, PortraitX, -8);
        leftCharacterName = AddText(people, "", Anchor.UpperCenter, -PortraitX, -38, 42, 18, MenuStyle.SmallSize);
        rightCharacterName = AddText(people, "", Anchor.UpperCenter, PortraitX, -38, 42, 18, MenuStyle.SmallSize);
        AddText(people, "P2", Anchor.LowerCenter, -PortraitX, 8, 30, 10, MenuStyle.SmallSize, Theme.Accent);
        AddText(people, "P1", Anchor.LowerCenter, PortraitX, 8, 30, 10, MenuStyle.SmallSize, Theme.Accent);
        RectNode total = box.AddImage(Pic("captionPanel")).Place(Anchor.MiddleCenter, 0, -88, 200, 16).Box;
        totalScoreText = AddText(total, "", Anchor.MiddleCenter, 0, 0, 192, 12, color: Theme.Accent);
        return box;
    }

    private Node BuildGameplay(RectNode box)
    {
        topDisplay = box.AddRect("TopDisplay").Place(Anchor.MiddleCenter, 0, 62, 160, 24);
        // The field is typed as a plain node, so the cast gets back the layout methods needed
        // below.
        var display = (RectNode)topDisplay;
        playersIndicators = display.AddImage(Pic("playersPanel")).Place(Anchor.MiddleCenter, 0, 0, 152, 22);
        // Lets the panel be faded as one piece, with the names and tags on it; the lives panel
        // gets the same.
        playersIndicators.Node.Add(new CanvasGroup());
        leftCharacterText = AddText(playersIndicators.Box, "", Anchor.MiddleLeft, 4, 0, 60, 10, MenuStyle.SmallSize);
        rightCharacterText = AddText(playersIndicators.Box, "", Anchor.MiddleRight, -4, 0, 60, 10, MenuStyle.SmallSize);
        // Narrowed, the panel keeps only which player stands at which end.
        leftPlayerTag = AddText(playersIndicators.Box, "P2", Anchor.MiddleLeft, 6, 0, 18, 10, MenuStyle.SmallSize, Theme.Accent);
        rightPlayerTag = AddText(playersIndicators.Box, "P1", Anchor.MiddleRight, -6, 0, 18, 10, MenuStyle.SmallSize, Theme.Accent);
        // The tags occupy the same ends of the panel as the characters' names, so at first only
        // the names are drawn.
        leftPlayerTag.Enabled = rightPlayerTag.Enabled = false;
        // The lives panel: its caption on the left, the hearts on the right, all inside the panel.
        livesIndicators = display.AddImage(Pic("livesPanel")).Place(Anchor.MiddleCenter, 0, -20, 92, 14);
        livesIndicators.Node.Add(new CanvasGroup());
        infiniteModeHeartsContainer = livesIndicators.Box.AddRect("Hearts").Place(Anchor.MiddleRight, -4, 0, 44, 10);
        (heartFullSprite, heartEmptySprite) = (Pic("heartFull"), Pic("heartEmpty"));
        // Hearts stand 14 apart from left to right, the second at the middle: three lives give
        // -14, 0 and 14. The row is centred only for three, so a different maximum needs another
        // offset here.
        for (int i = 0; i < infiniteModeMaxLives; i++)
            infiniteModeHeartsContainer.AddImage(heartFullSprite).Place(Anchor.MiddleCenter, (i - 1) * 14, 0);
        livesText = AddText(livesIndicators.Box, CVString.Get("corvelleWeightlifter.lives"), Anchor.MiddleLeft, 6, 0, 40, 10, MenuStyle.SmallSize);
        extraLifeText = AddText(box, "", Anchor.MiddleCenter, 0, 40, 120, 12, color: Theme.Accent);

        noLiftStatus = AddStatus(box, "NoLift", "corvelleWeightlifter.noLift", Pic("statusLost"));
        tooInconsistentStatus = AddStatus(box, "TooInconsistent", "corvelleWeightlifter.tooInconsistent", Pic("statusLost"));
        tooSlowStatus = AddStatus(box, "TooSlow", "corvelleWeightlifter.tooSlow", Pic("statusLost"));
        goodLiftStatus = AddStatus(box, "GoodLift", "corvelleWeightlifter.goodLift", Pic("statusWon"));
        goodLiftImage = goodLiftStatus.Get<Image>();
        // Depends on AddStatus having added the words as the plate's first child.
        goodLiftText = goodLiftStatus.Children.First().Get<Label>();

        BuildPausePanel(box);
        BuildResultPanel(box);
        // The box moves with the view, so the view's rise, turned into pixels, is added here; once
        // the view is up, what remains is AnnouncerCaptionY above the screen's middle.
        announcerCaption = box.AddImage(Pic("captionPanel"))
            .Place(Anchor.MiddleCenter, 0, AnnouncerCaptionY + (ViewRaise * PixelsPerViewUnit), 300, 18).Node;
        announcerCaptionText = AddText((RectNode)announcerCaption, "", Anchor.MiddleCenter, 0, 0, 292, 14);
        announcerCaption.Active = false;
        return box;
    }

    /// <summary>
    /// The status plates share one place and start inactive, so only one should be active at a
    /// time.
    /// </summary>
    private static Node AddStatus(RectNode parent, string name, string key, Sprite background)
    {
        Image plate = parent.AddImage(background).Place(Anchor.MiddleCenter, 0, 38, 170, 18);
        plate.Node.Name = name;
        AddText(plate.Box, CVString.Get(key), Anchor.MiddleCenter, 0, 0, 164, 14);
        plate.Node.Active = false;
        return plate.Node;
    }

    private void BuildPausePanel(RectNode box)
    {
        // The centre is at 124 - 3 = 121 and half the height is 21, so the bottom edge lies at
        // 100, one above the stage's top edge at 99.
        RectNode panel = box.AddImage(Pic("pausePanel")).Place(Anchor.MiddleCenter, 0, RaisedPanelY - PausePanelDrop, 200, PausePanelHeight).Box;
        pausedOptions = panel;
        // The title keeps to the corner, clear of the selector as it moves along the icons.
        pausedStatus = AddText(panel, CVString.Get("corvelleWeightlifter.paused"), Anchor.UpperLeft, 5, -5, 44, 12, color: Theme.Accent).Node;
        pauseLed = panel.AddImage(Pic("led")).Place(Anchor.UpperRight, -8, -6);
        // The positions are shared with PauseOptionKeys, PauseMetronome and the two arrays filled
        // below, so reordering or adding an icon means changing the keys too.
        string[] icons = ["iconContinue", "iconMetronome", "iconQuit", "iconLanguage"];
        // Added before the icons so that it is drawn behind them.
        pausedSelector = panel.AddImage(Pic("iconSelector")).Place(Anchor.MiddleCenter, 0, PauseIconsY).Box;
        var iconList = new List<Image>();
        var texts = new List<Label>();
        for (int i = 0; i < icons.Length; i++)
        {
            // The icons' centres fall at -36, 0, 36 and 72, shifted right to leave the left corner
            // to the title.
            RectNode holder = panel.AddRect("Option" + i).Place(Anchor.MiddleCenter, (i - 1) * 36, PauseIconsY, 24, 24);
            iconList.Add(holder.AddImage(Pic(icons[i]), pausedIconUnselectedColor).Place(Anchor.MiddleCenter, 0, 0));
            // The metronome's label depends on its setting, so it starts from the text for off
            // instead of the fixed key.
            string key = i == PauseMetronome ? "corvelleWeightlifter.metronomeOff" : PauseOptionKeys[i];
            Label text = AddText(panel, CVString.Get(key), Anchor.LowerCenter, 0, 3, 180, 10, MenuStyle.SmallSize);
            // The labels all lie on the same spot, so only the selected option's is active, at
            // first option 0.
            text.Node.Active = i == 0;
            texts.Add(text);
        }

        pausedIcons = [.. iconList];
        pauseOptionTexts = [.. texts];
        pausedIcons[0].Color = pausedIconSelectedColor;
        // The icon sits at zero inside its holder, so the position is read from the holder. Holder
        // and selector share a parent and an anchor, so the value carries over unchanged: -36
        // across and 4 up.
        pausedSelector.AnchoredPosition = ((RectNode)pausedIcons[0].Node.Parent!).AnchoredPosition;
    }

    private void BuildResultPanel(RectNode box)
    {
        // As with the pause panel the bottom edge lies at 100, here from a centre of 124 - 4 = 120
        // and half a height of 20, so the lowered view does not show it.
        RectNode panel = box.AddImage(Pic("resultPanel")).Place(Anchor.MiddleCenter, 0, RaisedPanelY - ResultPanelDrop, 240, ResultPanelHeight).Box;
        resultPanel = panel;
        statsContainer = panel.AddRect("Stats").Place(Anchor.MiddleLeft, 6, 0, 150, ResultColumnHeight);
        var stats = (RectNode)statsContainer;
        // Rows 12 apart fit the column's height of 36 exactly, with P2's bar on top.
        consistencyBarP2 = AddBar(stats, "corvelleWeightlifter.rhythmP2", 12);
        consistencyBarP1 = AddBar(stats, "corvelleWeightlifter.rhythmP1", 0);
        speedBar = AddBar(stats, "corvelleWeightlifter.speed", -12);
        rankContainer = panel.AddRect("Rank").Place(Anchor.MiddleRight, -6, 0, 70, ResultColumnHeight);
        var rank = (RectNode)rankContainer;
        statsRankText = AddText(rank, "", Anchor.MiddleCenter, 0, 8, 60, 20, MenuStyle.TitleSize, Theme.Accent);
        statsScoreText = AddText(rank, "", Anchor.MiddleCenter, 0, -14, 70, 10, MenuStyle.SmallSize);
        // Hides the panel with its statistics and rank together; the containers inside stay active
        // and appear with it.
        panel.Active = false;
    }

    /// <summary>
    /// Returns the fill and not its frame, since the fill is what shows the value. The caption's 56
    /// and the frame's 88 leave a gap of 6 in the column's 150.
    /// </summary>
    private static Image AddBar(RectNode parent, string key, float y)
    {
        AddText(parent, CVString.Get(key), Anchor.MiddleLeft, 0, y, 56, 10, MenuStyle.SmallSize);
        RectNode frame = parent.AddImage(Pic("barFrame")).Place(Anchor.MiddleRight, 0, y, 88, 8).Box;
        // The fill is 86 wide in a frame of 88, which leaves a border of 1 at either end.
        Image fill = frame.AddImage(Pic("barFill")).Place(Anchor.MiddleLeft, 1, 0, 86, 6);
        // The bar starts empty; an amount of 1 would fill it.
        fill.FillAmount = 0;
        return fill;
    }

    /// <summary>
    /// Only lays out the question and the line on how to confirm; nothing here reads input or
    /// deletes anything.
    /// </summary>
    private static Node BuildDeleteData(RectNode box)
    {
        RectNode panel = box.AddImage(Pic("dialogPanel")).Place(Anchor.MiddleCenter, 0, 0, 220, 70).Box;
        AddText(panel, CVString.Get("corvelleWeightlifter.deleteData"), Anchor.UpperCenter, 0, -6, 200, 36);
        AddText(panel, CVString.Get("corvelleWeightlifter.deleteDataConfirm"), Anchor.LowerCenter, 0, 6, 200, 20, MenuStyle.SmallSize, Theme.Accent);
        return box;
    }

    private Node BuildLanguage(RectNode box)
    {
        RectNode panel = box.AddImage(Pic("dialogPanel")).Place(Anchor.MiddleCenter, 0, 0, 220, 70).Box;
        AddText(panel, CVString.Get("corvelleWeightlifter.language"), Anchor.UpperCenter, 0, -6, 200, 12, color: Theme.Accent);
        // Starts empty, as the language's name is filled in when one is offered.
        languageSelectableText = AddText(panel, "", Anchor.MiddleCenter, 0, 0, 200, 14);
        return box;
    }

    /// <summary>What stays in front whatever the view does: the frame, the phone's overlay and the two fades.</summary>
    private void BuildForeground(RectNode screenRoot)
    {
        foregroundCanvas = screenRoot.AddRect("Foreground").Place(Anchor.MiddleCenter, 0, 0, StageWidth, StageHeight);
        backgroundCanvas = screenRoot.AddRect("BackgroundCanvas").Place(Anchor.MiddleCenter, 0, 0, NarrowBackgroundWidth, StageHeight);
        // The desktop frame and the phone overlay are both built and both left active here; this
        // method does not choose between them.
        desktopFrame = foregroundCanvas.AddImage(Pic("desktopFrame")).Fill().Node;
        RectNode phone = foregroundCanvas.AddRect("PhoneOverlay").Fill();
        phoneOverlay = phone;
        foregroundLeftOverlay = phone.AddImage(Pic("phoneSide")).Place(Anchor.MiddleLeft, 0, 0, NarrowOverlayWidth, StageHeight).Box;
        foregroundRightOverlay = phone.AddImage(Pic("phoneSide")).Place(Anchor.MiddleRight, 0, 0, NarrowOverlayWidth, StageHeight).Box;
        foregroundCenterBorders = phone.AddRect("Borders").Place(Anchor.MiddleCenter, 0, 0, CentreBorderWidth, StageHeight);
        // The top and bottom borders hang from the phone overlay, not from
        // foregroundCenterBorders, so resizing that box does not resize them.
        foregroundTopBorder = phone.AddImage(Pic("phoneBorder")).Place(Anchor.UpperCenter, 0, 0, CentreBorderWidth, 6).Box;
        foregroundBottomBorder = phone.AddImage(Pic("phoneBorder")).Place(Anchor.LowerCenter, 0, 0, CentreBorderWidth, 6).Box;
        mobileDecorationCablesLR = phone.AddImage(Pic("phoneCables")).Place(Anchor.LowerCenter, 0, 6).Node;
        mobileDecorationSliderLeft = phone.AddImage(Pic("phoneSlider")).Place(Anchor.MiddleLeft, 4, 30).Node;
        mobileDecorationKnobLeft = phone.AddImage(Pic("phoneKnob")).Place(Anchor.MiddleLeft, 8, -30).Node;
        mobileDecorationHeartMonitor = phone.AddImage(Pic("phoneMonitor")).Place(Anchor.MiddleRight, -4, 0).Node;
        mobileDecorationCorvelleBoyLogo = phone.AddImage(Pic("phoneLogo")).Place(Anchor.UpperLeft, 6, -8).Node;
        (lightLeftOn, lightLeftOff) = (Pic("lampOn"), Pic("lampOff"));
        lightLeft = phone.AddImage(lightLeftOff).Place(Anchor.LowerLeft, 12, 12);
        // Starts transparent, so it changes nothing on the screen until its alpha is raised.
        fadeImage = screenRoot.AddImage(null, Color.White.WithAlpha(0)).Fill();
        // Starts opaque and is added last, so it covers the rest of the interface in black until
        // the scene fades it out.
        sceneFadeImage = screenRoot.AddImage(null, Color.Black).Fill();
    }
}

/// <summary>Plays the crowd's frames in a loop; a new animation starts from its first frame.</summary>
public sealed class CrowdAnimator : Component
{
    public const float FramesPerSecond = 4;

    /// <summary>
    /// Empty means that no animation has been started, and OnUpdate then leaves the sprite alone.
    /// </summary>
    public Sprite[] current = [];
    /// <summary>
    /// Seconds since the current animation began, not since the last frame change.
    /// </summary>
    private float elapsed;

    /// <summary>
    /// Asking for the running animation again does nothing, so callers may repeat the call without
    /// restarting the loop. The comparison is by reference, so an equal copy counts as new. An
    /// empty array is ignored and the old animation goes on.
    /// </summary>
    public void Play(Sprite[] animation)
    {
        if (animation == current || animation.Length == 0)
            return;
        current = animation;
        elapsed = 0;
        // Shows the first frame at once instead of leaving the old animation's picture until the
        // next update.
        Show(0);
    }

    protected override void OnUpdate()
    {
        // Also guards the remainder below, which would divide by zero on an empty array.
        if (current.Length == 0)
            return;
        elapsed += Clock.Delta;
        // Rounds down to whole frames and wraps: after 1.6 seconds, 1.6 * 4 = 6.4 gives 6, and
        // with four frames 6 % 4 shows index 2.
        Show((int)(elapsed * FramesPerSecond) % current.Length);
    }

    /// <summary>
    /// Does nothing when the node has no sprite renderer; otherwise the index must lie within the
    /// current animation, which both callers ensure.
    /// </summary>
    private void Show(int frame) => Node.Get<SpriteRenderer>()?.Sprite = current[frame];
}
