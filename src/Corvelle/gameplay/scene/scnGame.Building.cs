/*
 * Assembles the game scene as a tree of nodes whose parts are kept in fields for the rest of the
 * class. BuildParts runs the steps from cameras through stage, HUD, interface and pause screen,
 * and later steps read what earlier ones stored: the interface canvas needs uiCamera, the pause
 * canvases need pauseMenuCamera. What a camera shows is decided by layers, so the HUD, the
 * interface and the pause cover each finish by putting their whole tree on a layer that their
 * camera's mask includes. Several parts are built at once but left inactive until they are wanted.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

// The scene is four pictures on top of each other: the rooms; the HUD, which shows the rooms' pictures and what lies over
// them; the interface, which no level effect touches; and the pause menu.
public sealed partial class scnGame
{
    private const int InterfaceOrder = 1000;
    /// <summary>
    /// Goes to the pause cover, while the pause menu gets one less, 1999, so the two canvases on
    /// the same camera do not share an order.
    /// </summary>
    private const int CoverOrder = 2000;
    private const int WorldCanvasOrder = 150;

    public TopCamera topCamera = null!;
    public UICamera uiCamera = null!, pauseMenuCamera = null!;
    public WindowCamera windowCamera = null!;
    public BlitterCamera blitterCamera = null!;
    public CVCamera[] uiCameras = [];
    public CVImageEffectPixelate imageEffectPixelate = null!;
    public SimulateWDController simulateWD = null!;

    public Node roomsContainer = null!;
    public SoundListener listener = null!;
    public HitStripManager hitStripManager = null!;
    public scrHandController handController0 = null!, handController1 = null!, handController2 = null!, handController3 = null!;
    public scrHandController handControllerOnTop = null!;
    public StageText syncText = null!;

    /// <summary>Stands in the HUD, and so shakes and tiles with the level.</summary>
    public Canvas canvas = null!;

    public HPBarController hpController = null!;
    public Label flashTextUI = null!;

    /// <summary>Lies over the finished picture of the level.</summary>
    public Canvas uiCanvas = null!;

    public LEDSign statusText = null!;
    public Rankscreen rankscreen = null!;
    public Image frontOfAllOverlay = null!;
    public CVActivityIndicator activityIndicator = null!;
    public CVPauseMenu pauseMenu = null!;

    /// <summary>Frames for which the pause menu's picture of the level is still to be taken; only scene data sets it.</summary>
    public int getScreenshot;
    public Image pauseMenuOverlay = null!;

    private Node windowDanceMovement = null!;
    private Node MobileButtons = null!, MobilePauseButton = null!, MobileStatusText = null!;

    /// <summary>
    /// Read anew at each use: it sizes the HUD canvas, centres the sync text and sets the grid of
    /// the pop-up notifications.
    /// </summary>
    private static Vector2 StageSize => CVUtils.CVFullNativeResolution;

    /// <summary>Builds the scene.</summary>
    public static void Build() => new Node("Game").Add<scnGame>();

    /// <summary>
    /// Switches off the node, not just the component, so its children go with it, and hands the
    /// part back so that the call can wrap an assignment. Whoever shows the part later must set
    /// Node.Active.
    /// </summary>
    private static T Hidden<T>(T part)
        where T : Component
    {
        part.Node.Active = false;
        return part;
    }

    private static Label AddLocalizedLabel(Node parent, string key, Color color)
    {
        Label label = parent.AddLabel("", Anchor.MiddleCenter, color).Outlined(Swatches.Night0);
        label.Node.Add(new CVStringToUIText { key = key });
        return label;
    }

    private void BuildParts()
    {
        // The cameras come first because scrGameManager and the spotlights are given topCamera on
        // the next two lines, and it would still be null if they ran earlier.
        BuildCameras();
        scrGameManager.Create(manager => manager.hudCamera = topCamera.camera);
        Vfx.oneshotSpotlights = OneshotSpotlights.Create(topCamera, isRoomSpotlight: false);
        BuildStage();
        BuildHud();
        BuildInterface();
        BuildPauseScreen();
        BuildShutter();
        simulateWD = SimulateWDController.Create();
    }

    private void BuildCameras()
    {
        topCamera = CVCamera.Create<TopCamera>("HUDCamera", null, CameraDepth.Hud, Camera.MaskOf(GC.GameHUDLayer));
        windowCamera = CVCamera.Create<WindowCamera>("WindowCamera", null, CameraDepth.Top, Camera.MaskOf(CVLayer.WindowOverlay));
        uiCamera = CVCamera.Create<UICamera>("UICamera", null, CameraDepth.UI, Camera.MaskOf(CVLayer.UI, CVLayer.HandsOnTop));
        pauseMenuCamera =
            CVCamera.Create<UICamera>("PauseMenuCamera", null, CameraDepth.PauseMenu, Camera.MaskOf(CVLayer.PauseMenu));
        blitterCamera = BlitterCamera.Create("BlitterCamera", null);
        uiCameras = [uiCamera, pauseMenuCamera, windowCamera];
        imageEffectPixelate = pauseMenuCamera.Node.Add(new CVImageEffectPixelate { Enabled = false });
    }

    private void BuildStage()
    {
        roomsContainer = new Node("Rooms");
        listener = new Node("Listener").Add(new SoundListener { Enabled = !editorMode });
        hitStripManager = HitStripManager.Create();
        handController0 = scrHandController.Create(room: 0);
        handController1 = scrHandController.Create(room: 1);
        handController2 = scrHandController.Create(room: 2);
        handController3 = scrHandController.Create(room: 3);
        handControllerOnTop = scrHandController.Create(scrHandController.OnTopRoomIndex);
        syncText = Hidden(gm.parentContainer.AddText("", StageSize.X / 2, StageSize.Y / 2).Outlined(Swatches.Night0));
    }

    private void BuildHud()
    {
        canvas = Canvas.InWorld("Canvas", StageSize, WorldCanvasOrder, Vfx.topObjects);
        flashTextUI = Hidden(canvas.Node.AddLabel("", Anchor.MiddleCenter).Outlined(Swatches.Night0));
        hpController = HPBarController.Create(canvas.Box);
        // Comes after the flash text and the bar are added, so that both move to the layer that
        // topCamera draws; a part added below this line would have to set its layer itself.
        canvas.Node.SetLayerDeep(GC.GameHUDLayer);
        canvas.Node.LocalZ = WorldCanvasZ;
    }

    private void BuildInterface()
    {
        uiCanvas = Canvas.OnCamera("Interface", uiCamera.camera, InterfaceOrder);
        uiCamera.canvasScalers = [uiCanvas];
        RectNode screen = uiCanvas.Box;
        BuildPlayerMarks(screen);
        rankscreen = Rankscreen.Create(screen);
        statusText = LEDSign.Create(screen);
        BuildPhoneControls(screen);
        frontOfAllOverlay = Hidden(screen.AddImage(Color.Clear));
        // Even a fully clear image could take clicks while it is active, so it is told to let them
        // through to the interface beneath.
        frontOfAllOverlay.CatchesPointer = false;
        activityIndicator = CVActivityIndicator.Create(screen);
        Vfx.AddInterfaceGlitch(screen, reducedFlash);
        screen.SetLayerDeep(CVLayer.UI);
    }

    private void BuildPhoneControls(RectNode screen)
    {
        MobileButtons = screen.AddRect("MobileButtons");
        MobileStatusText = AddLocalizedLabel(MobileButtons, "status.tapToStart", Color.White).DockTop(20, gap: 12).Node;
        MobilePauseButton = MobileButtons.AddImage(AssetStore.Sprite("Sprites/Game/pauseButton"))
            .Place(Anchor.UpperRight, -4, -4).OnClick(TogglePauseGame).Node;
        // Two switches decide what a player sees: each control has its own, off for now, and the
        // parent is on only on mobile outside the editor. Setting MobilePauseButton active on a
        // desktop therefore shows nothing.
        MobileStatusText.Active = MobilePauseButton.Active = false;
        MobileButtons.Active = isMobile && !editorMode;
    }

    private void BuildPauseScreen()
    {
        Camera camera = pauseMenuCamera.camera;
        pauseMenu = CVPauseMenu.Create(camera, PauseModeName.Game, CoverOrder - 1);
        pauseMenu.Initialize();

        RectNode cover = Canvas.OnCamera("PauseCover", camera, CoverOrder).Box;
        windowDanceMovement = Hidden(AddLocalizedLabel(cover, "status.windowMovementHint", Swatches.Gray4).DockBottom(22)).Node;
        pauseMenuOverlay = Hidden(cover.AddImage(Color.Clear));
        // Reaches the hint and the overlay but not the pause menu, which is a separate tree made
        // for the same camera above.
        cover.SetLayerDeep(CVLayer.PauseMenu);
    }
}
