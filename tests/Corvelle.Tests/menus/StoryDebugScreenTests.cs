/*
 * Checks the story panel that rewrites a save slot to a chosen point of the story and sets ranks
 * by number keys. Some tests open the panel in a scene of its own through OpenPanel and use its
 * controls; others build the table of steps and call RewriteSlot directly, then read the slot back
 * through Persistence. StepNamed turns a step's name into the index that both ways need. The table
 * of steps is static, so a test that opens no panel builds it before looking anything up.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The developers' story panel over the hub: the slot it writes for a step and the ranks its keys set.</summary>
public class StoryDebugScreenTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case begins with a game
    /// of its own.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Debug mode is set before the scene is built, and one frame is run after it, so the panel has
    /// taken the setting in when it is returned. The scene's builder fills the local variable
    /// during GoTo.
    /// </summary>
    private StoryDebugScreen OpenPanel(bool debug = true)
    {
        DebugSettings.instance.Debug = debug;
        StoryDebugScreen panel = null!;
        SceneLoader.Register("Debug", () =>
        {
            RectNode screen = Canvas.Overlay("Debug").Box;
            panel = StoryDebugScreen.Create(screen);
        });
        game.GoTo("Debug");
        game.Step();
        return panel;
    }

    /// <summary>
    /// Searches the table as it stands at the time of the call and gives -1 for a name that is not
    /// in it.
    /// </summary>
    private static int StepNamed(string name) => Array.FindIndex(StoryDebugScreen.storySteps, step => step.name == name);

    [Fact]
    public void PickingAStepWritesEveryStepUpToItOverAFreshSlot()
    {
        StoryDebugScreen panel = OpenPanel();
        // A leftover rank the rewrite has to wipe: Garden must read NotAvailable afterwards.
        Persistence.SetLevelRankInternal(Level.Garden, Rank.S);
        // Set before the step is picked, because picking writes the slot at once and takes the
        // toggle's state with it.
        panel.veduzStays.IsOn = true;
        panel.storyDropdown.Value = StepNamed("Passed 1-X");

        Assert.Equal(48, StoryDebugScreen.storySteps.Length);
        Assert.Equal((Rank.B, Rank.B, Rank.B), (Persistence.GetLevelRank(Level.DojoTechno), Persistence.GetLevelRank(Level.Intimate),
            Persistence.GetLevelRank(Level.DojoVirezarod)));
        Assert.Equal(Rank.NotAvailable, Persistence.GetLevelRank(Level.Garden));
        Assert.Equal(nameof(Level.DojoVirezarod), Persistence.GetLastPlayedLevel());
        Assert.False(Persistence.GetPlayedPassedLevelCutscene());
        Assert.False(Persistence.GetFirstTimePlaying());
        Assert.True(Persistence.GetDidCalibration());
        Assert.True(Persistence.GetVeduzEnding());
    }

    /// <summary>
    /// Whatever step is picked, the hub it reloads comes to rest: the player has the controls, reads a dialogue, or is
    /// on the way to a cutscene or level. A step that left it locked with nothing running would strand the tester.
    /// </summary>
    [Fact]
    public void FromEveryStepThatCanBePickedTheHubComesToRest()
    {
        Persistence.SetFastMenu(true);
        // No panel is opened here, so the table is built directly.
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        var stuck = new List<string>();
        for (int step = 0; step < StoryDebugScreen.storySteps.Length; step++)
        {
            // These entries mark a cutscene in the list and cannot be picked, so they have no hub
            // to check.
            if (StoryDebugScreen.storySteps[step].marksCutscene)
                continue;

            StoryDebugScreen.RewriteSlot(step, veduzStaysOn: false);
            game.GoTo(GC.SceneLevelSelect);
            string where = "";
            // Looks four times per game second, up to 60 times a step, and stops at the first sign
            // of rest. An empty string means still unsettled.
            for (double waited = 0; waited < 15 && where == ""; waited += 0.25)
            {
                game.Wait(0.25);
                // The cases are tried in order: a different scene counts as on the way, a hub that
                // does not exist yet means more waiting, and unlocked controls count only once the
                // player has arrived.
                scnLevelSelect? hub = scnLevelSelect.instance;
                where = game.SceneName != GC.SceneLevelSelect ? game.SceneName
                    : hub is null ? ""
                    : hub.cvInk?.isPlaying == true ? "dialogue"
                    : hub.arrived && !hub.controlsAreLocked ? "free"
                    : "";
            }

            // Names are collected instead of failing at the first one, so a single run lists all
            // the steps that get stuck.
            if (where == "")
                stuck.Add(StoryDebugScreen.storySteps[step].name);
        }

        Assert.Empty(stuck);
    }

    [Fact]
    public void AnIntermissionIsPassedPerfectlyAndARankOnTwoOneOpensItsNightShift()
    {
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        StoryDebugScreen.RewriteSlot(StepNamed("A Rank on 2-1"), veduzStaysOn: false);
        // One step gives three kinds of rank: S+ on the intermission, A+ on Duza, and NotFinished
        // on Offhand, which is open but not passed. NotFinished differs from NotAvailable, the
        // rank of a level the slot has not reached.
        Assert.Equal(Rank.Splus, Persistence.GetLevelRank(Level.TideLullaby));
        Assert.Equal(Rank.Aplus, Persistence.GetLevelRank(Level.Duza));
        Assert.Equal(Rank.NotFinished, Persistence.GetLevelRank(Level.Offhand));
        Assert.True(Persistence.GetPlayedPreAct5Cutscene());
        Assert.Equal(GameResult.LevelAlreadyWasPassed, Persistence.GetGameResult());
    }

    [Fact]
    public void OneHundredPercentStoresSPlusForEveryLevel()
    {
        StoryDebugScreen.storySteps = StoryDebugScreen.BuildStorySteps();
        // Relies on the full completion step being the last of the table.
        StoryDebugScreen.RewriteSlot(StoryDebugScreen.storySteps.Length - 1, veduzStaysOn: false);
        Assert.All(StoryDebugScreen.EveryLevel, level => Assert.Equal(Rank.Splus, Persistence.GetLevelRank(level)));
    }

    [Fact]
    public void TheOpenListColoursTheActsAndTheCutscenesCannotBePicked()
    {
        StoryDebugScreen panel = OpenPanel();
        panel.storyDropdown.Open();
        game.Step();
        // Checked in both directions: a name that opens with a square bracket must be refused and
        // any other accepted.
        for (int i = 0; i < StoryDebugScreen.storySteps.Length; i++)
            Assert.Equal(!StoryDebugScreen.storySteps[i].name.StartsWith('['), panel.storyDropdown.IsOptionSelectable(i));
        Assert.Equal(StoryDebugScreen.actColors[5], StoryDebugScreen.storySteps[StepNamed("Passed 5-1")].color);
    }

    [Fact]
    public void ThePasswordIsMaskedAndKeptInTheCredentialStore()
    {
        StoryDebugScreen panel = OpenPanel();
        panel.SetExpanded(true);
        Assert.Equal(FieldContent.Password, panel.passwordInput.Content);
        panel.passwordInput.TakeFocus();
        game.Type("sesame");
        game.Press(Key.Return);
        Assert.Equal("sesame", Persistence.GetLocalizationPassword());
        // Looks for the password as plain text in the game's data folder and its subfolders. Files
        // of 1 MiB (1 << 20 bytes) or more are left out.
        Assert.DoesNotContain("sesame", string.Join("\n", Directory.EnumerateFiles(game.DataFolder, "*", SearchOption.AllDirectories)
            .Where(file => new FileInfo(file).Length < 1 << 20).Select(File.ReadAllText)));
    }

    /// <summary>The number keys act in debug mode and, for the staff of a kiosk, in booth mode without it.</summary>
    [Theory]
    [InlineData(true, false, Key.Alpha3, true)]
    [InlineData(false, false, Key.Alpha3, false)]
    [InlineData(false, true, Key.Alpha3, true)]
    [InlineData(false, true, Key.Alpha4, true)]
    [InlineData(false, true, Key.Alpha1, true)]
    public void TheNumberKeysSetTheRankOfThePatientUnderTheCursorInDebugModeOrAtAKiosk(bool debug, bool booth, Key key, bool acts)
    {
        // The booth flag is static and outlives the test, so its old value is put back even when
        // an assertion fails.
        bool wasBooth = CVC.booth;
        try
        {
            PressRankKey(debug, booth, key, acts);
        }
        finally
        {
            CVC.booth = wasBooth;
        }
    }

    /// <summary>
    /// None of these ranks is NotFinished, the rank the test starts from, so a key that acts always
    /// leaves a visible change.
    /// </summary>
    private static readonly Dictionary<Key, Rank> RankOfKey = new() { [Key.Alpha1] = Rank.NotAvailable, [Key.Alpha3] = Rank.A, [Key.Alpha4] = Rank.Splus };

    private void PressRankKey(bool debug, bool booth, Key key, bool acts)
    {
        StoryDebugScreen panel = OpenPanel(debug);
        CVC.booth = booth;
        // The keys reload a hub scene. Empty ones stand in for both hubs, so the test can see the
        // reload without building a real hub.
        SceneLoader.Register(GC.SceneLevelSelect, () => { });
        SceneLoader.Register(GC.SceneExpoLevelSelect, () => { });
        // A hub placed within the panel's own scene, with one patient under the cursor, gives the
        // keys a level to act on.
        scnLevelSelect hub = panel.Node.AddChild("Hub").Add<scnLevelSelect>();
        hub.selectableEntities.Add(new SelectableCharacter("1-1") { levels = { [Difficulty.Normal] = Level.DojoTechno } });
        hub.selectedEntityIndex = 0;
        Persistence.SetLevelRankInternal(Level.DojoTechno, Rank.NotFinished);
        game.Step();

        game.Press(key);
        Assert.Equal(acts ? RankOfKey[key] : Rank.NotFinished, Persistence.GetLevelRank(Level.DojoTechno));
        // The panel shows in debug mode alone: at a kiosk the keys work while it stays hidden.
        Assert.Equal(debug, panel.screenContainer.Active);
        Assert.Equal(acts, game.IsUp(GC.SceneLevelSelect) || game.IsUp(GC.SceneExpoLevelSelect));
        // A passing rank also has to tell the hub that the level was just passed, unlike a
        // rewritten slot, which reports it as passed already.
        if (acts && key == Key.Alpha3)
            Assert.Equal(GameResult.LevelJustPassed, Persistence.GetGameResult());
    }
}
