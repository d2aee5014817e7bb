using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The story hub: the hospital seen from the side, ward by ward, in which the player walks from patient to patient and
/// door to door by day and by night, and from which the story's levels begin.
/// </summary>
public partial class scnLevelSelect : scnBase
{
    public static new scnLevelSelect? instance => scnBase.instance as scnLevelSelect;

    public override World world => World.LevelSelect;

    public static bool playerQuitLevel;

    /// <summary>Held this long, an arrow starts to repeat.</summary>
    public const float KeyRepeatDelay = 0.45f;

    /// <summary>Seconds between the steps of a held arrow.</summary>
    public const float KeyRepeatInterval = 0.05f;

    /// <summary>An arrow held this long gives the player a headache.</summary>
    public const float AnnoyedHoldSeconds = 5;

    /// <summary>Presses on a locked patient before the patient answers back.</summary>
    public const int LockedPressesToComplain = 20;

    public CVInk? cvInk;

    public SoundListener? listener;

    public bool enterIsLocked;
    public bool firstFrame = true;
    public bool cameFromBasementComputer;
    public bool halloweenMode;
    public bool changingWard;
    public string? previousWard;
    public float keyTime, keyAnnoyedTime;
    public bool annoyedDialogueIsRunning;
    public bool leftArrowButtonDown, rightArrowButtonDown;
    public int lockedLevelPresses;
    public bool arrowsShouldBeVisible;
    public bool showingArtCanvas;
    public float cutoffAnimDuration = 2;
    public bool dontMoveVeduzYet;
    public int voidItemProgress;

    public List<LevelSelectDestination> selectedVerticalDestinations = [];
    public int selectedVerticalIndex;

    /// <summary>The moving node that the hub camera hangs from; its x is the left edge of the view.</summary>
    public Node cameraObject = null!;

    public Tween? camMoveXTween;

    /// <summary>Everything of the wards, moved up so that the floor lines up with the camera.</summary>
    public Node sceneRoot = null!;

    /// <summary>The ward environments, each at its own place along the hospital.</summary>
    public readonly List<CVEnvironment> wardEnvironments = [];

    public SVTWard? svtWard;
    public CVTrain? train;
    public CVAthleteWard? athleteWard;
    public CVRecordsRoom? recordsRoom;

    /// <summary>Becomes true once the start-up of the first frame has run; the tests wait for it.</summary>
    public bool arrived => !firstFrame;

    /// <summary>One destination of the lift or of the basement computer.</summary>
    public sealed record LevelSelectDestination(string targetObjectId, string title, string subtitle);

    public enum Direction
    {
        Previous = 0,
        Next = 1,
        Up = 2,
        Down = 3,
    }

    public static void Build()
    {
        scrGameManager.Create();
        // The scene is furnished before it wakes, so that its start finds every ward and entity.
        var root = new Node("LevelSelect", gm.parentContainer, active: false);
        scnLevelSelect hub = root.Add<scnLevelSelect>();
        hub.BuildScene(root);
        root.Active = true;
    }

    /// <summary>
    /// Whether the controller stands in its built scene. One without it only holds the hub's rules and lookups, and
    /// does nothing of its own as it wakes or on its frames.
    /// </summary>
    private bool hasScene;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!hasScene)
            return;

        muteWhenGameUnfocused = true;
        Persistence.SaveAll();
        currentLevelSelect = GC.SceneLevelSelect;
        ApplyCreationUnlockRules();
        mainWard?.dogMode = false;
        cvInk = CVInk.mainDialogue;
        cvInk?.Load(DialogueFile);
        RequestFanArt();
        props?.ShowPartnerNotices(Today);
        CreatePauseMenu();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!hasScene)
            return;

        act5BlockadeCharacter?.Node.Active = false;
        montage2Tavo?.Active = !Level.Montage2.Passed();
        LoadLevelData();
        FitStaffBesideCasts();
        halloweenMode = IsHalloween();
        wrldCamera?.BackgroundColor = Color.Black;
        foreach (SelectableCharacter patient in selectableEntities.OfType<SelectableCharacter>())
        {
            patient.animation = PatientSprite(patient);
            if (patient.gameObject?.Name == GlimmerrunLevelObject)
                glimmerrunLevelKiv = patient;
        }

        GiveJanitorsTheirFigures();
        athleteWard?.ToggleDoruv(false, 0);
        CVRichPresence.Instance?.UpdatePresence();

        if (Level.Acquainted.Passed() && !Level.VirezarodHard.Passed())
            mainWard?.ToggleLamps(false, lightFxToo: true);

        Persistence.GiveLevelAchievements();
        SteamIntegration.StoreStats();
        ShowRobots(doingRobots);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!hasScene)
            return;

        UpdatePhoneLayout();
        if (firstFrame)
            Arrive();

        if (CVInput.anyPlayerPress && !enterIsLocked)
            PerformEntityAction();

        if (!controlsAreLocked)
        {
            if (!NavigationUpdate())
                return;
        }
        else if (CVInput.cancelPress && showingArtCanvas)
        {
            CloseArtCanvas();
        }
        else if (CVInput.cancelPress)
        {
            CloseHeartMonitorOnCancel();
        }

        TouchUpdate();
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!hasScene)
            return;

        MoveForegrounds();
        keyHints?.StepAside(cvInk?.visible == true);
        PlaceDescription();
        SayFirstSpeech();
        TickPatientQuote();
    }

    /// <summary>The first frame: where the player stands, in which shift, and which piece of story is due.</summary>
    private void Arrive()
    {
        firstFrame = false;
        StartFadeIn();
        justPlayedLevel = LevelSelector.LevelFromString(Persistence.GetLastPlayedLevel());
        int start;
        bool fromComputer = lastSceneName is GC.SceneSleevePaint or GC.SceneZudDesktop;
        if (fromComputer)
        {
            cameFromBasementComputer = true;
            start = GetBasementComputerId();
        }
        else if (IsValidLastLevel(justPlayedLevel))
        {
            Log.Info($"Last level was {justPlayedLevel}");
            start = GetCharacterIndexFromLevel(justPlayedLevel);
        }
        else
        {
            Log.Info($"Last level was {justPlayedLevel} which is invalid, defaulting to Dojo Techno");
            justPlayedLevel = Level.DojoTechno;
            start = GetCharacterIndexFromLevel(Level.DojoTechno);
        }

        changingWard = false;
        if (selectableEntities.ElementAtOrDefault(start) is not { } entity)
            return;

        currentWardIndex = entity.group;
        if (currentWardIndex == HubWard.Void)
            Log.Info("music is banned in the void");

        InstantiateCamera(start);
        currentDifficulty = fromComputer ? Difficulty.Normal : GetDifficultyFromIndex(start);
        SetBackgroundAppearance(currentDifficulty);
        UpdateUI(refreshCharacters: true);
        UpdateMusic(selectedEntity, changedArea: true);
        MoveArrowsToEntity(entity);

        PrepareAthleteWardTransition();
        CheckForCutscene();
        PlaceJanitor();
        MoveVeduzToVendingMachine(instant: true);
        // A door or a thing chosen last has no night shift to open.
        if (selectedEntity is SelectableCharacter patient)
            UnlockNightShiftLevel(patient);
        if (halloweenMode)
        {
            mainWard?.halloweenMode = true;
            svtWard?.halloweenMode = true;
            if (currentWardIndex == HubWard.SVTWard)
                TriggerSVTWindowMan();
        }
    }

    private static bool IsValidLastLevel(Level level) =>
        level is not (Level.None or Level.Intro)
        && (level != Level.LanternFeast || CheckCNY())
        && (level != Level.Halloween || IsHalloween())
        && Persistence.GetLevelRank(level) != Rank.NotAvailable;

    private static bool IsHalloween() => IsHalloweenWeek;
}
