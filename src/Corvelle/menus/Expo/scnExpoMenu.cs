using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The kiosk's start screen at a fair, in place of the title and the hub: a visitor chooses one or two players, then one
/// of a few levels or minigames, plays it and comes back here. Five screens stand side by side (the intro with its
/// switch of options, the choice of players, the levels for one and for two players, and the credits), and one box of
/// them slides so that one screen shows at a time.
/// </summary>
public partial class scnExpoMenu
{
    public enum TextSwitchSelection
    {
        MainSelection = 0,
        Language = 1,
        VoiceLanguage = 2,
    }

    public const string PlayerSwapKey = "PlayerSwap", JoyconXFlipKey = "JoyconXFlip";
    public const string sleevePaintId = "sleevePaint", corvelleWeightlifterId = "corvelleWeightlifter";
    public const float LowVolume = 0.3f, FullVolume = 1.0f;
    public const float SongBpm = 82;
    public const int SongCrotchetsPerBar = 4, SongBars = 17;
    public const string SongName = "sndIntro2";
    public const string MixerGroupName = MixerPath.StoryLevelSelect;

    /// <summary>The options of the intro's switch, in the order of the handler's table.</summary>
    public static readonly string[] MainOptions =
    [
        "expo.options.play", "expo.options.levelEditor", "expo.options.customLevels", "expo.options.fullScreen",
        "expo.options.language", "expo.options.voiceLanguage", "expo.options.credits", "expo.options.startAfresh",
        "expo.options.fullGame", "expo.options.quit",
    ];

    public static string[] levels1p =
        ["DojoVirezarod", "Boss2", "ZeveveDuet", "Razizu", "VirezarodHard", sleevePaintId, "Op10No4", "ArtExercise"];

    public string[] levels2p = ["DojoVirezarod", "Boss2", "ZeveveDuet", "Razizu", corvelleWeightlifterId, "fSweetheart", sleevePaintId];
    public string[] description1p = ["medium", "medium", "hard", "hard", "harder", "sleevePaint", "easiest", "easy"];
    public string[] description2p = ["medium", "medium", "hard", "hard", "bonus", "bonus", "sleevePaint"];

    /// <summary>The one-player entries that the kiosk keeps back (a secret and a bonus), and the two-player one.</summary>
    private static readonly int[] HiddenOnePlayerEntries = [6, 7], HiddenTwoPlayerEntries = [5];

    /// <summary>The secret one-player entry, whose description has a text of its own.</summary>
    public const int SecretEntry = 6;

    /// <summary>The entry that glows: the sleepless master, the kiosk's hardest.</summary>
    public const string GlowingEntry = "Level1P_4";

    public static readonly Color GlowAdditive = Color.FromBytes(27, 19, 255, 116), GlowBorder = Color.FromBytes(146, 206, 255, 202);

    public List<Node> levelObjects1p = [], levelObjects2p = [];
    public int levelSelected1p, levelSelected2p;
    public int prevOnePlayerLevel = -1, prevTwoPlayerLevel = -1;
    public int mPlayersModeSelected;

    public Node? currentScene;
    public Node scenes = null!, introScene = null!, playersScene = null!, onePlayerScene = null!, twoPlayerScene = null!, creditsScene = null!;
    public bool isTransitioning;

    /// <summary>Seconds of a slide between screens, and the share of it during which the keys do nothing.</summary>
    public float sceneTransition_duration = 0.6f;
    public Ease sceneTransition_ease = Ease.InOutCubic;
    public float ratioControlsBlocked = 0.7f;

    public TextSwitch? textSwitch;
    public string[] textSwitchOptions_original = [], textSwitchOptions_language = [], textSwitchOptions_voiceLanguage = [];
    public TextSwitchSelection textSwitchSelection;

    public static readonly Color NotSelectedColor = new(0.3f, 0.3f, 0.3f, 1), SelectedColor = new(1, 1, 1, 1);

    public Node mOnePlayerButton = null!, mTwoPlayersButton = null!;
    public StageText mOnePlayerLevelDescription = null!, mOnePlayerLevelDescription_secret = null!, mTwoPlayerLevelDescription = null!;

    public float spotlightAlpha;
    public bool brightMode;
    public Node? spotlightShouldFocus;

    public Tween? volumeFade;
    public float anyKeyTimestamp;

    public Node logo = null!;
    public Vector2 initialLogoPosition;
    public MeshRenderer background = null!;
    public List<WalkingSelectableCharacter> walkingCharacters = [];
    public ExpoCredits animCredits = null!;

    public RectNode expoSetttings = null!;
    public Label debugText = null!, setDialogueFolderLabel = null!, switchFlag = null!, customButtonFlag = null!;
    public StageText demoComplete = null!;
    public Node noteParticles = null!;

    /// <summary>The menu's own controller, when it is the scene that is up.</summary>
    public static new scnExpoMenu? instance => scnBase.instance as scnExpoMenu;

    /// <summary>The keys are the menu's: no slide, no level on its way and no story running.</summary>
    private bool controlsFree => !isTransitioning && !levelRoutineRunning && !secretRunning;

    private bool levelRoutineRunning, secretRunning;

    public static void Build()
    {
        scrGameManager.Create();
        var root = new Node("ExpoMenu", gm.parentContainer, active: false);
        scnExpoMenu menu = root.Add<scnExpoMenu>();
        menu.BuildScene(root);
        root.Active = true;
    }

    protected override void OnCreate()
    {
        Persistence.currentSlotIndex = 0;
        base.OnCreate();
        currentLevelSelect = GC.SceneExpoLevelSelect;
        muteWhenGameUnfocused = true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        CVC.booth = true;
        BoothTimer.Run();
        CVRichPresence.Instance?.UpdatePresence();

        PlaceWalkersAtOnce();
        PlaceScreens();
        currentScene = introScene;
        ShowOptionSwitch();
        CollectEntries();
        foreach (Node entry in levelObjects1p.Where((_, i) => HiddenOnePlayerEntries.Contains(i)).Concat(levelObjects2p.Where((_, i) => HiddenTwoPlayerEntries.Contains(i))))
            entry.Active = false;
        demoComplete.Node.Active = false;
        noteParticles.Active = false;
        ExpoEntry.Glow(levelObjects1p.Find(entry => entry.Name == GlowingEntry), GlowAdditive, GlowBorder);

        foreach (StageText description in (StageText[])[mOnePlayerLevelDescription, mOnePlayerLevelDescription_secret, mTwoPlayerLevelDescription])
            description.Node.LocalY = DescriptionY;
        Vfx.IfAlive()?.FadeIn(StartFadeSeconds);

        if (lastSceneName is GC.SceneSleevePaint or GC.SceneZudDesktop)
        {
            TransitionInto(GC.twoPlayerMode ? twoPlayerScene : onePlayerScene, instant: true);
        }

        PlaceBackdrop();
        wrldCamera?.BackgroundColor = Color.Black;
        conductor.SetBPM(SongBpm);
        conductor.crotchetsPerBar = SongCrotchetsPerBar;
        conductor.PlaySong(SongName, CVUtils.GetMixerGroup(MixerGroupName));
        ApplyPlayerSchemes();

        mOnePlayerLevelDescription_secret.Text = CVString.Get("expo." + description1p[SecretEntry]);
        textSwitch?.optionSelected = OnOptionSelected;
        initialLogoPosition = logo.LocalXY;
    }

    /// <summary>The menu may have faded the sound down; whatever comes next starts at full volume.</summary>
    protected override void OnDestroy()
    {
        volumeFade?.Kill();
        Mixer.Main.Volume = FullVolume;
        base.OnDestroy();
    }

    private const float DescriptionY = -80, StartFadeSeconds = 0.5f;

    /// <summary>Player 1 takes the keyboard's second half when the machine says the players are swapped.</summary>
    private static void ApplyPlayerSchemes()
    {
        bool swapped = MachinePrefs.GetInt(PlayerSwapKey, 0) != 0;
        if (CVInput.p1.schemeIndex == 1 != swapped)
            CVInput.SwapP1AndP2Controls(changePersistence: false);
    }

    /// <summary>Each walking member of staff stands at once where they like best.</summary>
    private void PlaceWalkersAtOnce()
    {
        walkingCharacters.Clear();
        walkingCharacters.AddRange(Node.GetAllInChildren<WalkingSelectableCharacter>(includeInactive: true));
        foreach (WalkingSelectableCharacter walker in walkingCharacters)
        {
            RefreshPlaces(walker);
            walker.MoveCharacter(walker.dayDestinations.Find(place => place.preferred), instant: true);
        }
    }

    /// <summary>The places follow their screens as they slide, so each is read where it stands now.</summary>
    private static void RefreshPlaces(WalkingSelectableCharacter walker)
    {
        foreach (WalkingSelectableCharacter.Destination place in walker.dayDestinations)
        {
            if (place.destEnt is { gameObject: { } entity } found)
                found.gamePosition = entity.XY;
        }
    }

    /// <summary>The screens around the intro, each one view away: the levels below, the credits to the left.</summary>
    private void PlaceScreens()
    {
        Vector2 view = CVUtils.CVFullNativeResolution;
        (float w, float h) = (view.X, view.Y);
        playersScene.LocalPosition = new Vector3(0, -h, 0);
        onePlayerScene.LocalPosition = new Vector3(-w, -h, 0);
        twoPlayerScene.LocalPosition = new Vector3(w, -h, 0);
        creditsScene.LocalPosition = new Vector3(-w, 0, 0);
        introScene.LocalPosition = Vector3.Zero;
    }

    private void CollectEntries()
    {
        levelObjects1p = ExpoEntry.Collect(onePlayerScene, "Level1P_");
        levelObjects2p = ExpoEntry.Collect(twoPlayerScene, "Level2P_");
    }
}
