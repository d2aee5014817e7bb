/*
 * Checks what the hub opens, hides and unlocks for a given state of the save slot. Most tests
 * describe that state as a string of words, which Arrange writes through Persistence, then let
 * LoadLevelData or a single rule method act on it and read back the entities and level ranks. A
 * game has to be started before Arrange, because the slot it writes to belongs to that game. Load
 * builds a hub directly and keeps its game in a field, while ArriveFrom goes through the real
 * scene and hands back both game and hub, which also serves other test classes.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

/// <summary>The hub's entities as the level sequence and the player's progress make them.</summary>
public class HubUnlockTests
{
    /// <summary>
    /// Start date used when a test gives none. It lies outside the seasonal windows tested below,
    /// so the seasonal patients stay out of the other cases.
    /// </summary>
    private static readonly DateTime OrdinaryDay = new(2025, 3, 12, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Null until Load or the test itself starts a game, so tests may read it only after that.
    /// </summary>
    private TestGame? game;

    /// <summary>A hub over the real level sequence, with a scene object for every entity, after the arrangement.</summary>
    private scnLevelSelect Load(string progress, DateTime? date = null)
    {
        game = TestGame.Start(new SteppingOptions { StartDate = date ?? OrdinaryDay });
        Arrange(progress);
        scnLevelSelect hub = HubLevelSequenceTests.HubOver([.. HubLevelSequenceTests.Sequence.Keys]);
        // The rules run here and read the slot, so the progress has to be in place already. They
        // write to it too: levels they open go from NotAvailable to NotFinished.
        hub.LoadLevelData();
        return hub;
    }

    /// <summary>A fresh game whose slot holds that progress, come back to the hub from that level and free to move.</summary>
    internal static (TestGame Game, scnLevelSelect Hub) ArriveFrom(
        Level lastPlayed, string progress, Platform? platform = null, SteppingOptions? options = null, Language? language = null)
    {
        TestGame game = TestGame.Start(options);
        // Platform and language are changed only when given, and before the hub's scene is
        // entered, so that the hub is built under them.
        if (platform is { } running)
            CVBase.platform = running;
        if (language is { } chosen)
        {
            CVString.ChangeLanguage(chosen);
            CVString.UpdateFontPack();
        }

        Persistence.SetFirstTimePlaying(false);
        Arrange(progress);
        // Last level and result follow Arrange, so nothing written while storing ranks can replace
        // them.
        Persistence.SetLastPlayedLevel(lastPlayed);
        Persistence.SetGameResult(GameResult.LevelAlreadyWasPassed);
        game.GoTo(GC.SceneLevelSelect);
        // Arriving is not enough: callers move the camera and touch the hub straight away, so the
        // controls must be unlocked as well.
        game.Until(() => scnLevelSelect.instance is { arrived: true, controlsAreLocked: false }, within: 8);
        return (game, scnLevelSelect.instance!);
    }

    /// <summary>"Boss2=B PostAct3" stores ranks and sets the named story flags of the slot.</summary>
    internal static void Arrange(string progress)
    {
        // An empty string yields no words and leaves the slot as it is. A second call adds to what
        // earlier calls stored, since nothing is cleared here.
        foreach (string word in progress.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "Boss2=B" splits into two parts and becomes a rank; "PostAct3" gives one part and
            // falls through to the flags. A misspelt flag ends in the ArgumentException and a
            // misspelt level makes Enum.Parse throw, so a typing error in a test row cannot pass
            // unnoticed.
            if (word.Split('=') is [var level, var rank])
                Persistence.SetLevelRank(Enum.Parse<Level>(level), Rank.FromString(rank), force: true, setResult: false);
            else if (word == "PostAct3")
                Persistence.SetPlayedPostAct3Cutscene(true);
            else if (word == "PassedLevelCutscene")
                Persistence.SetPlayedPassedLevelCutscene(true);
            else if (word == "Rooftop")
                Persistence.SetPlayedRooftopCutscene(true);
            else if (word == "VeduzStays")
                Persistence.SetVeduzEnding(true);
            else if (word == "PreAct6")
                Persistence.SetPlayedPreAct6Cutscene(true);
            else
                throw new ArgumentException(word);
        }
    }

    /// <summary>"on/off" for the day and night shifts, then "shown" or "hidden" for the scene object.</summary>
    private static string Describe(SelectableEntity entity) =>
        $"{(entity.normalEnabled ? "on" : "off")}/{(entity.hardEnabled ? "on" : "off")} {(entity.gameObject!.Active ? "shown" : "hidden")}";

    /// <summary>
    /// Each row gives progress, entity, its expected description and the ranks expected afterwards.
    /// An entity and its level are judged apart: with AthleteTherapy=A alone, 5-3 stays "off/off
    /// hidden" although HalveksTango becomes NotFinished, and only the row that also passes
    /// VedezAdova shows it. With AthleteTherapy=B the level stays NotAvailable too.
    /// </summary>
    [Theory]
    [InlineData("", "1-1", "on/on shown", "DojoTechno=NotAvailable")]
    [InlineData("", "3-1", "off/off shown", "Garden=NotAvailable")]
    [InlineData("Garden=NotFinished", "3-2", "on/on shown", "")]
    [InlineData("Boss2=B", "2-B1", "on/off shown", "")]
    [InlineData("DojoVirezarod=B", "X-DZA", "on/off shown", "DazeZodAvodu=NotAvailable")]
    [InlineData("DojoVirezarod=B Garden=B", "X-DZA", "on/off shown", "DazeZodAvodu=NotFinished")]
    [InlineData("", "1-X", "on/off shown", "")]
    [InlineData("Acquainted=B", "1-X", "on/on shown", "Murmurs=NotAvailable")]
    [InlineData("Acquainted=A", "2-4", "on/off shown", "Murmurs=NotFinished")]
    [InlineData("TideLullaby=B", "2-X", "on/off shown", "")]
    [InlineData("TideLullaby=B Blurred=B", "2-X", "on/on shown", "")]
    [InlineData("DizudezAzer=B Boss2=B", "3-X", "on/off shown", "")]
    [InlineData("DizudezAzer=B Boss2=B Razizu=B", "3-X", "on/off hidden", "")]
    [InlineData("Montage2=NotFinished", "7-X", "off/off shown", "Montage2=NotAvailable")]
    [InlineData("Montage=A", "7-X2", "on/off shown", "Montage2=NotFinished")]
    [InlineData("", "X-1", "off/off hidden", "")]
    [InlineData("Montage2=B", "X-1", "on/off shown", "")]
    [InlineData("Razizu=B", "GR-1", "on/off shown", "GlimmerrunOne=NotFinished")]
    [InlineData("", "GR-1", "off/off hidden", "GlimmerrunOne=NotAvailable")]
    [InlineData("", "5-B1", "off/off shown", "CorvelleWeightlifter=NotFinished")]
    [InlineData("VirezarodHard=B", "5-1", "on/off shown", "")]
    [InlineData("VirezarodHard=B", "5-2", "off/off hidden", "")]
    [InlineData("VedezAdova=B", "5-2", "on/on shown", "")]
    [InlineData("VedezAdova=B AthleteTherapy=S", "5-3", "on/off shown", "HalveksTango=NotFinished")]
    [InlineData("AthleteTherapy=A", "5-3", "off/off hidden", "HalveksTango=NotFinished")]
    [InlineData("AthleteTherapy=B", "5-3", "off/off hidden", "HalveksTango=NotAvailable")]
    [InlineData("ZeveveDuet=NotFinished", "6-3", "off/off shown", "")]
    [InlineData("ZeveveDuet=NotFinished", "6-1", "on/off shown", "")]
    [InlineData("ZeveveDuet=B", "6-2", "on/off hidden", "")]
    [InlineData("ZeveveDuet=B DoruvRave=B", "6-2", "on/off shown", "")]
    [InlineData("", "GoToSVTWard", "off/off shown", "")]
    [InlineData("DojoVirezarod=B", "GoToSVTWard", "on/on shown", "")]
    [InlineData("Razizu=B", "GoToTrain", "off/off shown", "")]
    [InlineData("Razizu=B PostAct3", "GoToTrain", "on/on shown", "")]
    [InlineData("Razizu=B PostAct3", "GoToGlimmerrunRoom", "on/on shown", "")]
    [InlineData("AthleteFinale=B", "MainElevator", "on/on shown", "")]
    [InlineData("VirezarodHard=B", "GoToAthleteWard", "on/on shown", "")]
    [InlineData("Montage2=B", "GoToArtRoom", "on/on shown", "")]
    [InlineData("", "VoidItem2", "off/off shown", "")]
    [InlineData("Montage=NotFinished", "VoidItem2", "on/off shown", "")]
    public void TheRulesOpenEachEntityAsProgressAllows(string progress, string id, string expected, string ranksAfter)
    {
        scnLevelSelect hub = Load(progress);

        Assert.Equal(expected, Describe(hub.GetSelectableEntity(id)!));
        // Rows with an empty last column check the entity alone, as the loop then has nothing to
        // go through.
        foreach (string pair in ranksAfter.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = pair.Split('=');
            // Ranks are compared as text because attribute arguments must be constants, which a
            // Rank is not.
            Assert.Equal(parts[1], Enum.Parse<Level>(parts[0]).GetRank().ToString());
        }
    }

    /// <summary>
    /// The first two rows share a day and differ only in progress: the right week is not enough
    /// until DojoVirezarod is passed. The others show that the window moves with the year, for a
    /// day of the month still open in one year comes later than one already closed in the next.
    /// </summary>
    [Theory]
    [InlineData("2024-11-06", "", "off/off hidden", "NotAvailable")]
    [InlineData("2024-11-06", "DojoVirezarod=B", "on/off shown", "NotFinished")]
    [InlineData("2025-11-02", "DojoVirezarod=B", "on/off shown", "NotFinished")]
    [InlineData("2025-11-03", "DojoVirezarod=B", "off/off hidden", "NotAvailable")]
    [InlineData("2024-10-23", "DojoVirezarod=B", "off/off hidden", "NotAvailable")]
    public void TheHalloweenPatientComesForItsWeekOnly(string day, string progress, string expected, string halloween)
    {
        // The parsed day starts at midnight; noon keeps the clock away from the change of day. The
        // invariant culture makes the text read alike on every machine.
        scnLevelSelect hub = Load(progress, DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(12));

        Assert.Equal(expected, Describe(hub.GetSelectableEntity("1-BOO")!));
        Assert.Equal(halloween, Level.Halloween.GetRank().ToString());
    }

    /// <summary>
    /// Counting New Year's Day as day one, the rows stand on day eight, on day seventeen and on the
    /// eve, so both sides of the window are tried.
    /// </summary>
    [Theory]
    [InlineData("2025-02-05", "on/off shown", "NotFinished")]
    [InlineData("2025-02-14", "off/off hidden", "NotAvailable")]
    [InlineData("2025-01-28", "off/off hidden", "NotAvailable")]
    public void TheLanternFeastComesForTheFifteenDaysOfTheNewYear(string day, string expected, string lanternFeast)
    {
        // The Chinese New Year of 2025 fell on 29 January.
        scnLevelSelect hub = Load("DojoVirezarod=B", DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(12));

        Assert.Equal(expected, Describe(hub.GetSelectableEntity("1-CNY")!));
        Assert.Equal(lanternFeast, Level.LanternFeast.GetRank().ToString());
    }

    /// <summary>
    /// PassedLevelCutscene means something different at each stage. After VeduzsReckoning it closes
    /// the airport gate and opens act 7; after Bitterness and Rooftop it closes the finale. A gate
    /// also closes once the level behind it is open, as Blurred=NotFinished and Montage=NotFinished
    /// show.
    /// </summary>
    [Theory]
    [InlineData("VeduzsReckoning=B", "airport")]
    [InlineData("VeduzsReckoning=B VeduzStays", "")]
    [InlineData("VeduzsReckoning=B PassedLevelCutscene", "act 7")]
    [InlineData("VeduzsReckoning=B Blurred=NotFinished PassedLevelCutscene", "")]
    [InlineData("Bitterness=B Rooftop", "finale")]
    [InlineData("Bitterness=B Rooftop PassedLevelCutscene", "")]
    [InlineData("Bitterness=B Rooftop Montage=NotFinished", "")]
    public void OneFlagOfTheSlotServesTheAirportTheActSevenAndTheFinaleGates(string progress, string due)
    {
        // No hub is needed, since the three gates are static and follow from the slot.
        TestGame.Start();
        Arrange(progress);

        // Gathers the names of all gates that are due, so a row also fails if a second gate opens
        // beside the expected one.
        string[] gates = [.. new[] { ("airport", scnLevelSelect.airportCutsceneDue), ("act 7", scnLevelSelect.act7IntroDue),
            ("finale", scnLevelSelect.finaleIntroDue) }.Where(gate => gate.Item2).Select(gate => gate.Item1)];
        Assert.Equal(due.Length == 0 ? [] : [due], gates);
    }

    /// <summary>
    /// The last two columns are the answers for a character and for null. Right after the level is
    /// passed only the null call says yes; on a later visit both do. Once VedezAdova is open,
    /// neither does.
    /// </summary>
    [Theory]
    [InlineData("VirezarodHard=B", "LevelAlreadyWasPassed", true, true)]
    [InlineData("VirezarodHard=B", "LevelJustPassed", false, true)]
    [InlineData("VirezarodHard=B VedezAdova=NotFinished", "LevelAlreadyWasPassed", false, false)]
    public void ActFiveOpensOnTheVisitAfterTheInsomniaNight(string progress, string result, bool due, bool dueOnAnObject)
    {
        scnLevelSelect hub = Load(progress);
        // Has to follow Load, which starts a fresh game.
        Persistence.SetGameResult(Enum.Parse<GameResult>(result));

        Assert.Equal(due, scnLevelSelect.Act5IntroDue((SelectableCharacter)hub.GetSelectableEntity("1-X")!));
        Assert.Equal(dueOnAnObject, scnLevelSelect.Act5IntroDue(null));
    }

    [Fact]
    public void OpeningTheDoorsClearsTheirWayAndMirelWaitsUntilOffhandIsPassed()
    {
        game = TestGame.Start();
        Arrange("DojoVirezarod=B VirezarodHard=B AthleteFinale=B Razizu=B");
        // Built by hand instead of through Load, because the wards and the blockade character must
        // be attached before LoadLevelData runs for its effect on them to be seen.
        scnLevelSelect hub = HubLevelSequenceTests.HubOver([.. HubLevelSequenceTests.Sequence.Keys]);
        hub.mainWard = CVMainWard.Assemble(new Node("Main ward"));
        hub.voidWard = CVAbandonedWard.Assemble(new Node("Void ward"));
        hub.act5BlockadeCharacter = scrChar.Create(Character.MirelCoffee);
        // Hidden first, so that finding it active later proves that the rules showed it.
        hub.act5BlockadeCharacter.Node.Active = false;

        hub.LoadLevelData();

        Assert.Equal((false, false, true), (hub.mainWard.svtBlockage.Active, hub.mainWard.rooftopBlockade.Active, hub.mainWard.sleepingVeduz.Active));
        Assert.True(hub.act5BlockadeCharacter.Node.Active);
        Assert.Equal((new Color(0, 0, 0, 1), 1), (hub.act5BlockadeCharacter.shaderData.borderColor, hub.act5BlockadeCharacter.shaderData.outline));
        // Opacity tells which finds are visible: here the first alone.
        Assert.Equal([1f, 0f, 0f], hub.voidWard.voidItems.Select(item => item.Color.A));

        // Adds Offhand to the progress already stored. The character is hidden again and the
        // entrance unlocked directly, and this time it must stay hidden.
        Arrange("Offhand=B");
        hub.act5BlockadeCharacter.Node.Active = false;
        hub.UnlockEntrance(hub.GetSelectableEntity("GoToAthleteWard")!);
        Assert.False(hub.act5BlockadeCharacter.Node.Active);
    }

    [Fact]
    public void MontageTwoIsLockedAgainAfterEverythingWasUnlocked()
    {
        scnLevelSelect hub = Load("");
        Persistence.UnlockAllLevels();
        // Runs the rules again over the opened slot. Montage is now only NotFinished, which is not
        // enough for Montage2, so 7-X is open by day and 7-X2 is not.
        hub.LoadLevelData();

        Assert.True(Level.Montage2.Locked());
        Assert.Equal(Rank.NotFinished, Level.Montage.GetRank());
        Assert.True(hub.GetSelectableEntity("7-X")!.normalEnabled);
        Assert.False(hub.GetSelectableEntity("7-X2")!.normalEnabled);
    }

    [Fact]
    public void TheHubsCreationOpensTheFirstLevelsAndTheAfterGameOnes()
    {
        TestGame.Start();
        scnLevelSelect.ApplyCreationUnlockRules();
        Assert.Equal((false, "Intro"), (Persistence.GetFirstTimePlaying(), Persistence.GetLastPlayedLevel()));
        Assert.Equal(Rank.NotFinished, Level.DojoTechno.GetRank());

        // The second run starts from a slot with progress. DojoTechno has to keep its A, which
        // shows that opening a level does not overwrite a rank already earned.
        Arrange("DojoTechno=A Montage2=B AthleteFinale=B");
        scnLevelSelect.ApplyCreationUnlockRules();
        Assert.Equal(
            [Rank.A, Rank.NotFinished, Rank.NotFinished, Rank.NotFinished],
            new[] { Level.DojoTechno, Level.AllTogether, Level.ArtExercise, Level.ZeveveDuet }.Select(level => level.GetRank()));
        Assert.Equal(("AthleteFinale", GameResult.LevelAlreadyWasPassed), (Persistence.GetLastPlayedLevel(), Persistence.GetGameResult()));
    }

    /// <summary>
    /// A and S- open the night level and B+ does not. The 1-X row fails to open its night level
    /// even with an S, so the rank alone does not decide.
    /// </summary>
    [Theory]
    [InlineData("1-1", "DojoTechno", "A", "RaroveduZizedez", "NotFinished")]
    [InlineData("1-1", "DojoTechno", "S-", "RaroveduZizedez", "NotFinished")]
    [InlineData("1-1", "DojoTechno", "B+", "RaroveduZizedez", "NotAvailable")]
    [InlineData("1-X", "DojoVirezarod", "S", "VirezarodHard", "NotAvailable")]
    public void AnAOrBetterOpensTheNightShiftOfAnOrdinaryPatient(string id, string played, string rank, string night, string after)
    {
        scnLevelSelect hub = Load($"{played}={rank}");
        // No level was really played, so the hub is told which one it was.
        hub.justPlayedLevel = Enum.Parse<Level>(played);

        hub.UnlockNightShiftLevel((SelectableCharacter)hub.GetSelectableEntity(id)!);
        // A null character must be logged and passed over without an exception.
        hub.UnlockNightShiftLevel(null);

        Assert.Equal(after, Enum.Parse<Level>(night).GetRank().ToString());
        // The log entry is expected exactly when the level opened, so a false announcement fails
        // as well.
        Assert.Equal(after == "NotFinished", game!.Logged.Any(entry => entry.Message == "unlocked night shift: " + night));
        Assert.Contains(game.Logged, entry => entry.Message == "weird stuff going on, character is null");
    }

    [Fact]
    public void PassingABossOpensItsUnlocksForGoodButNeverItsOwnNightLevel()
    {
        scnLevelSelect hub = Load("Garden=A BeansLeap=NotAvailable");
        var boss = (SelectableCharacter)hub.GetSelectableEntity("2-X")!;
        // Put into the list by hand: Bitterness staying NotAvailable while BeansLeap opens shows
        // that not every listed level is unlocked.
        boss.unlocks.Add(Level.Bitterness);

        scnLevelSelect.UnlockNextNormalLevels(boss);

        Assert.Equal(
            [Rank.A, Rank.NotFinished, Rank.NotAvailable],
            new[] { Level.Garden, Level.BeansLeap, Level.Bitterness }.Select(level => level.GetRank()));
    }

    [Fact]
    public void TheUnlockButtonWantsTwoTapsWithinAFifthOfASecond()
    {
        scnLevelSelect hub = Load("");
        hub.unlockInstruction = new Node("Instruction", active: false);
        // Moves the clock away from zero, so the first tap stands well apart from the start of the
        // game.
        game!.Wait(1);

        hub.UnlockAllLevels();
        Assert.True(hub.unlockInstruction.Active);
        // A quarter of a second is just too long for a pair, so the second tap unlocks nothing and
        // Garden stays locked.
        game.Wait(0.25);
        hub.UnlockAllLevels();
        Assert.True(Level.Garden.Locked());
        // By now the instruction has gone, and the last tap is too old to pair with the next. Only
        // the two taps that follow, a tenth of a second apart, count as a double tap.
        game.Wait(1.1);
        Assert.False(hub.unlockInstruction.Active);
        hub.UnlockAllLevels();
        game.Wait(0.1);
        hub.UnlockAllLevels();

        // The hub reloads itself with everything open.
        Assert.Equal(Rank.NotFinished, Level.Garden.GetRank());
        // Lets the reload finish before the test ends, and fails if the hub does not come back.
        game.Until(() => game.SceneName == GC.SceneLevelSelect && scnLevelSelect.instance is { arrived: true }, within: 3);
    }
}
