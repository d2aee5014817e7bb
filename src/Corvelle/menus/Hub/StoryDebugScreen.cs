using Corvelle.Core;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The developers' panel over the hub in debug mode: it rewrites the current slot to any point of the story, sets the
/// rank of the patient under the cursor, switches the ending flag and instant dialogue, and fetches newer texts and
/// dialogue from the sheets.
/// </summary>
public sealed partial class StoryDebugScreen : Component
{
    public const string Sheet = HeartMonitor.Sheet;

    public Button expandButton = null!;
    public Dropdown storyDropdown = null!;
    public Toggle veduzStays = null!, instantDialog = null!;
    public RectNode screenContainer = null!, buttonsContainer = null!;
    public Button fetchLocButton = null!, fetchInkButton = null!;
    public Dropdown locDropdown = null!, inkDropdown = null!;
    public TextField passwordInput = null!;

    /// <summary>Whether the panel is open; it stays as it was left across scenes.</summary>
    public static bool expanded;

    public static StoryStep[] storySteps = [];

    public static readonly Color DefaultColor = Hex("CACACAFF");

    /// <summary>The colour of each act's steps, from act 0 (and the unmarked steps) to act 7.</summary>
    public static readonly Color[] actColors =
        [DefaultColor, Hex("90C7E7FF"), Hex("E08F8FFF"), Hex("DDC582FF"), Hex("AC7454FF"), Hex("42DA6FFF"), Hex("D98FE0FF"), Hex("b80f0fff")];

    private static readonly Color CompleteColor = new(1, 0.92156863f, 0.015686275f, 1);

    private static Color Hex(string rgba) => Color.FromBytes(
        Convert.ToByte(rgba[0..2], 16), Convert.ToByte(rgba[2..4], 16), Convert.ToByte(rgba[4..6], 16), Convert.ToByte(rgba[6..8], 16));

    /// <summary>One point of the story that the slot can be rewritten to, and what reaching it writes.</summary>
    public sealed class StoryStep(string name, Action<bool> action, Color? color = null)
    {
        public readonly string name = name;
        public readonly Action<bool> action = action;
        public readonly Color color = color ?? actColors[0];

        /// <summary>A cutscene's step, which marks the way but cannot be picked itself.</summary>
        public bool marksCutscene => name.StartsWith('[');

        /// <summary>The level passed: an intermission perfectly, any other with a B.</summary>
        public static StoryStep Passed(int act, Level level) => new("Passed " + GC.levelMetadata[level].id, _ =>
        {
            LevelType type = GC.levelMetadata[level].type;
            Persistence.SetLevelRank(level, type == LevelType.Intermission ? Rank.Splus : Rank.B, force: true, setResult: true);
            Persistence.SetLastPlayedLevel(level.ToString());
            Persistence.SetPlayedPassedLevelCutscene(false);
        }, actColors[act]);
    }

    /// <summary>The 48 steps of the story in order.</summary>
    public static StoryStep[] BuildStorySteps() =>
    [
        new("[Intro]", _ => { }),
        new("Passed Intro", _ =>
        {
            Persistence.SetFirstTimePlaying(false);
            Persistence.SetDidCalibration(true);
            Persistence.SetLevelRankInternal(Level.DojoTechno, Rank.NotFinished);
        }),
        StoryStep.Passed(1, Level.DojoTechno),
        StoryStep.Passed(1, Level.Intimate),
        new("[Watched Intimate passed cutscene]", _ =>
        {
            Persistence.SetPlayedPassedLevelCutscene(true);
            Persistence.SetLastPlayedLevel(nameof(Level.DojoVirezarod));
            Persistence.SetLevelRankInternal(Level.DojoVirezarod, Rank.NotFinished);
        }),
        StoryStep.Passed(1, Level.DojoVirezarod),
        StoryStep.Passed(2, Level.Duza),
        StoryStep.Passed(2, Level.SVT),
        StoryStep.Passed(2, Level.Brewin),
        StoryStep.Passed(2, Level.TideLullaby),
        StoryStep.Passed(2, Level.Boss2),
        new("[Watched Post-Act 2 cutscene]", _ =>
        {
            Persistence.SetPlayedPostAct2Cutscene(true);
            Persistence.SetLevelRank(Level.BeansLeap, Rank.NotFinished, force: false, setResult: true);
        }),
        StoryStep.Passed(3, Level.Garden),
        StoryStep.Passed(3, Level.Classy),
        StoryStep.Passed(3, Level.DizudezAzer),
        StoryStep.Passed(3, Level.Razizu),
        new("[Watched Post-Act 3 cutscene]", _ => Persistence.SetPlayedPostAct3Cutscene(true)),
        StoryStep.Passed(4, Level.Heldbeats),
        StoryStep.Passed(4, Level.Invisible),
        StoryStep.Passed(4, Level.Pianola),
        StoryStep.Passed(4, Level.Acquainted),
        StoryStep.Passed(4, Level.VirezarodHard),
        new("[Watched Post-Act 4 cutscene]", _ => Persistence.SetPlayedPostAct4Cutscene(true)),
        new("[Watched Pre-Act 5 cutscene]", _ =>
        {
            Persistence.SetPlayedPreAct5Cutscene(true);
            Persistence.SetLevelRankInternal(Level.VedezAdova, Rank.NotFinished);
        }),
        new("A Rank on 2-1", _ =>
        {
            Persistence.SetLastPlayedLevel(nameof(Level.Duza));
            Persistence.SetLevelRankInternal(Level.Duza, Rank.Aplus);
            Persistence.SetLevelRankInternal(Level.Offhand, Rank.NotFinished);
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        }, actColors[2]),
        StoryStep.Passed(2, Level.Offhand),
        StoryStep.Passed(5, Level.VedezAdova),
        StoryStep.Passed(5, Level.Zazovezizo),
        StoryStep.Passed(5, Level.AthleteTherapy),
        StoryStep.Passed(5, Level.AthleteFinale),
        new("[Watched Pre-Act 6 cutscene]", _ => Persistence.SetPlayedPreAct6Cutscene(true)),
        new("[Watched Act 6 intro]", _ => Persistence.SetPlayedAct6Intro(true)),
        new("[Watched ZeveveDuet introduction]", _ => Persistence.SetPlayedZeveveDuetIntroduction(true)),
        StoryStep.Passed(6, Level.ZeveveDuet),
        StoryStep.Passed(6, Level.DoruvRave),
        StoryStep.Passed(6, Level.VeduzsReckoning),
        new("[Watched Airport cutscene]", _ => Persistence.SetPlayedPassedLevelCutscene(true)),
        StoryStep.Passed(7, Level.Blurred),
        new("[Watched pre-Biterness cutscene]", _ => Persistence.SetPlayedPreBitternessCutscene(true)),
        StoryStep.Passed(7, Level.Bitterness),
        new("[Watched Rooftop cutscene]", _ => Persistence.SetPlayedRooftopCutscene(true)),
        StoryStep.Passed(7, Level.Montage),
        StoryStep.Passed(7, Level.Montage2),
        new("[Watched Doruv cutscene]", _ => Persistence.SetPlayedPassedLevelCutscene(true)),
        StoryStep.Passed(0, Level.AllTogether),
        StoryStep.Passed(0, Level.ArtExercise),
        new("Passed all Night shifts", _ =>
        {
            Persistence.SetLastPlayedLevel(nameof(Level.DojoTechno));
            Persistence.SetPlayedPassedLevelCutscene(true);
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
            foreach (Level level in EveryLevel)
                Persistence.SetLevelRankInternal(level, Rank.A);
        }, Color.White),
        new("100%", _ =>
        {
            foreach (Level level in EveryLevel)
                Persistence.SetLevelRankInternal(level, Rank.Splus);
        }, CompleteColor),
    ];

    /// <summary>Every level of the enumeration in value order; "no level" has no rank to store.</summary>
    public static IEnumerable<Level> EveryLevel => Enum.GetValues<Level>().Where(level => level != Level.None);

    /// <summary>Rewrites the current slot to the story as it stands after the step, and reloads the hub.</summary>
    public void FastForwardToStoryStep(int target)
    {
        RewriteSlot(target, veduzStays.IsOn);
        scnBase.GoToLevelSelect();
    }

    /// <summary>The slot as a new game would have it, then every step up to the target in turn.</summary>
    public static void RewriteSlot(int target, bool veduzStaysOn)
    {
        Persistence.ToggleLevelsState(false);
        Persistence.SetFirstTimePlaying(true);
        Persistence.SetDidCalibration(false);
        for (int i = 0; i <= target; i++)
            storySteps[i].action(i == target);
        Persistence.SetVeduzEnding(veduzStaysOn);
        Persistence.SaveCurrentSlot();
    }

    /// <summary>Stores a rank, given as text, for the patient under the hub's cursor.</summary>
    public void SetCurrentLevelRank(string rank) => SetCurrentLevelRank(Rank.FromString(rank));

    /// <summary>Stores the rank for the level of the patient under the cursor in the current shift, and reloads the hub.</summary>
    public static void SetCurrentLevelRank(Rank rank)
    {
        if (scnLevelSelect.instance is not { selectedEntity: SelectableCharacter patient } hub)
            return;

        Level level = patient.LevelOf(hub.currentDifficulty);
        bool wasPassed = Persistence.GetLevelRank(level).passed;
        if (wasPassed)
            Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        Persistence.SetPlayedPassedLevelCutscene(wasPassed);
        Persistence.SetLevelRank(level, rank, force: true, setResult: true);
        Persistence.SetLastPlayedLevel(level.ToString());
        scnBase.GoToLevelSelect();
    }

    public void SetExpanded(bool on)
    {
        expanded = on;
        expandButton.Caption?.Text = (on ? "Hide" : "Show") + " Story Debug Menu";
        buttonsContainer.Active = on;
    }

    /// <summary>The open list shows each step in its act's colour, and the cutscenes' steps cannot be picked.</summary>
    public void OnDropdownOpened()
    {
        for (int i = 0; i < storySteps.Length; i++)
        {
            storyDropdown.SetOptionColor(i, storySteps[i].color);
            storyDropdown.SetOptionSelectable(i, !storySteps[i].marksCutscene);
        }
    }

    // Typing the password must not move the hub's cursor.
    public void OnPasswordSelect() => LockHub(true);

    public void OnPasswordDeselect() => LockHub(false);

    private static void LockHub(bool locked)
    {
        if (scnLevelSelect.instance is { } hub)
            hub.controlsAreLocked = locked;
    }

    protected override void OnStart()
    {
        base.OnStart();
        storySteps = BuildStorySteps();
        storyDropdown.Options = [.. storySteps.Select(step => step.name)];
        storyDropdown.Changed += FastForwardToStoryStep;
        storyDropdown.Opened += OnDropdownOpened;

        veduzStays.SetSilently(Persistence.GetVeduzEnding());
        veduzStays.Changed += on =>
        {
            Persistence.SetVeduzEnding(on);
            Persistence.SaveCurrentSlot();
        };
        instantDialog.SetSilently(debugSettings.InstantDialogue);
        instantDialog.Changed += on =>
        {
            debugSettings.InstantDialogue = on;
            Persistence.SetInstantDialogue(on);
        };

        expandButton.Clicked += () => SetExpanded(!expanded);
        SetExpanded(expanded);

        locDropdown.Options = PageNames(Settings.LocalizationDocName);
        inkDropdown.Options = PageNames(Settings.DialoguesDocName);
        fetchLocButton.Clicked += () => Fetch(CVString.LocalizationSheet.Strings, locDropdown.Value);
        fetchInkButton.Clicked += () => Fetch(CVString.LocalizationSheet.Dialogues, inkDropdown.Value);

        passwordInput.SetSilently(Persistence.GetLocalizationPassword());
        passwordInput.EditEnded += Persistence.SetLocalizationPassword;
        passwordInput.FocusChanged += focused => LockHub(focused);
    }

    private static string[] PageNames(string document) =>
        ["All", .. Settings.GetDocByName(document)?.Worksheets.Select(page => page.listName) ?? []];

    /// <summary>"All" is the first entry of the list, so the page index is one less than the entry's.</summary>
    private static void Fetch(CVString.LocalizationSheet sheet, int entry)
    {
        CVString.FetchLocalization(sheet, entry - 1);
        scnBase.GoToLevelSelect();
    }

    private static readonly (Key Key, Rank Rank)[] RankKeys =
        [(Key.Alpha1, Rank.NotAvailable), (Key.Alpha2, Rank.NotFinished), (Key.Alpha3, Rank.A), (Key.Alpha4, Rank.Splus)];

    protected override void OnUpdate()
    {
        base.OnUpdate();
        bool debug = debugSettings.Debug;
        if ((debug || scnBase.isBooth) && !Focus.IsTyping)
        {
            foreach ((Key key, Rank rank) in RankKeys)
            {
                if (Keyboard.Pressed(key))
                {
                    SetCurrentLevelRank(rank);
                    break;
                }
            }
        }

        if (screenContainer.Active != debug)
            screenContainer.Active = debug;
    }

    private static DebugSettings debugSettings => DebugSettings.instance;
}
