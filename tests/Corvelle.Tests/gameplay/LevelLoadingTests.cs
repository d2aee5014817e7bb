/*
 * Opens level files, built-in levels and story classes, and checks what the loading makes of them:
 * the level's settings, bars and events, or a return to the scene where the level was chosen.
 * TestLevel writes the file, OpenLevel loads it and throws an IOException if that fails, and
 * AssertBackAtTheShelf then checks the way back. Tests that must look into a loading under way
 * call GoToLevelWithExternalPath instead and step the frames themselves. Some of them lower static
 * limits on the work done in a frame, and must put these back for the tests that follow.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Gameplay;

public class LevelLoadingTests
{
    /// <summary>
    /// Bar 3 stands before bar 2, so a test that finds 150 and then 200 also shows that the changes
    /// are sorted by time.
    /// </summary>
    private const string TwoTempos = """
        { "bar": 3, "beat": 1, "type": "SetBeatsPerMinute", "beatsPerMinute": 200 }
        { "bar": 2, "beat": 1, "type": "SetBeatsPerMinute", "beatsPerMinute": 150 }
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each starts a game of its own. The
    /// field is set before the constructor's body, which can therefore register a scene in a game
    /// that is already up.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Gives a failed loading an empty scene to return to; without it AssertBackAtTheShelf would
    /// wait for a scene that is not there.
    /// </summary>
    public LevelLoadingTests() => SceneLoader.Register(scnBase.currentLevelSelect = "Shelf", () => { });

    private LevelBase Level => game.Scene.currentLevel;

    /// <summary>
    /// Whatever is wrong, from a lost file to one that is too large, must end in the same way:
    /// OpenLevel throws and the game is back where the level was chosen.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("no JSON")]
    [InlineData("bad settings")]
    [InlineData("bad conditionals")]
    [InlineData("conditional of no type")]
    [InlineData("conditional as text")]
    [InlineData("conditional without id")]
    [InlineData("too many events")]
    [InlineData("too many decorations")]
    [InlineData("too large")]
    [InlineData("huge bar")]
    [InlineData("unknown name")]
    public void ALevelThatCannotBePlayedLeadsBackToWhereItWasChosen(string fault)
    {
        // The faults with no arm of their own share the last one, whose event sits at bar two
        // billion. For "missing" and "no JSON" the saved file is then deleted or overwritten, and
        // "unknown name" does not use it at all. The padding of "too large" is by itself as long
        // as the largest file, so the rest of the level takes it over the bound.
        string path = (fault switch
        {
            "bad settings" => new TestLevel { Settings = """ "rankMaxMistakes": 7 """ },
            "bad conditionals" => new TestLevel { Conditionals = "7" },
            "conditional of no type" => new TestLevel { Conditionals = """{ "type": "Nope", "name": "n", "id": 1 }""" },
            "conditional as text" => new TestLevel { Conditionals = "\"PlayerMode\"" },
            "conditional without id" => new TestLevel { Conditionals = """{ "type": "PlayerMode", "name": "n" }""" },
            "too many events" => new TestLevel(string.Concat(Enumerable.Repeat("{ \"type\": \"Flash\" }\n", CVLevelData.MostEntries))),
            "too many decorations" => new TestLevel
            {
                Decorations = string.Join("\n", Enumerable.Range(0, CVLevelData.MostDecorations + 1)
                    .Select(i => $$"""{ "row": 0, "rooms": [0], "id": "d{{i}}" }""")),
            },
            "too large" => new TestLevel { Extra = $"\"padding\": \"{new string('x', (int)CVLevelData.LargestFileBytes)}\"" },
            _ => new TestLevel("""{ "bar": 2000000000, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 3 }"""),
        }).Save();
        if (fault == "missing")
            File.Delete(path);
        if (fault == "no JSON")
            File.WriteAllText(path, "[1, 2");

        // A bare name is looked up as a level's name instead of being read as a path, so this case
        // fails before there is any file.
        Assert.Throws<IOException>(() => game.OpenLevel(fault == "unknown name" ? "NoSuchLevel" : path));

        AssertBackAtTheShelf();
    }

    /// <summary>A level of no song, no beat and no row would only wait on a dark stage, whichever way it is opened.</summary>
    [Theory]
    [InlineData("file")]
    [InlineData("file over an empty story class")]
    [InlineData("empty story class")]
    public void ALevelWithNothingToPlayIsTurnedAway(string way)
    {
        const string Flash = """{ "bar": 1, "beat": 1, "type": "Flash" }""";
        // The flash is an event but gives nothing to play, and Rows is emptied because a TestLevel
        // has a row unless told otherwise. The last case has no file and goes through a story
        // class.
        string level = way switch
        {
            "file" => new TestLevel(Flash) { Rows = "" }.Save(),
            "file over an empty story class" => new TestLevel(Flash) { Rows = "", Settings = """ "customClass": "Ironclef" """ }.Save(),
            _ => UnwrittenStoryLevel(),
        };

        Assert.Throws<IOException>(() => game.OpenLevel(level));

        AssertBackAtTheShelf();
        Assert.Contains(game.Messages(LogLevel.Warning), warning => warning.Contains("nothing to play"));
    }

    /// <summary>A story level whose script is not written yet: a class with no song, beat or row of its own.</summary>
    private sealed class Unwritten : Corvelle.Gameplay.LevelBase;

    /// <summary>
    /// Hands the scene a factory for the class along with its name, and returns that name for
    /// OpenLevel to look up.
    /// </summary>
    private static string UnwrittenStoryLevel()
    {
        Corvelle.Gameplay.scnGame.unnamedStoryLevel = (nameof(Unwritten), () => new Unwritten());
        return nameof(Unwritten);
    }

    /// <summary>
    /// The log must tell which file failed and how long it is, without taking in the whole of a
    /// megabyte. The line is at least LoggedLevelStart long, which is the quoted start, and at most
    /// 1000 characters more for the rest of the message.
    /// </summary>
    [Fact]
    public void ALargeLevelThatCannotBeReadLeavesItsNameSizeAndStartInTheLog()
    {
        string path = new TestLevel { Conditionals = "7", Extra = $"\"padding\": \"{new string('x', 1 << 20)}\"" }.Save();

        Assert.Throws<IOException>(() => game.OpenLevel(path));

        string logged = Assert.Single(game.Messages(LogLevel.Error), line => line.StartsWith("Error loading level", StringComparison.Ordinal));
        Assert.Contains(path, logged);
        Assert.Contains(new FileInfo(path).Length.ToString(CultureInfo.InvariantCulture), logged);
        Assert.InRange(logged.Length, LevelBase.LoggedLevelStart, LevelBase.LoggedLevelStart + 1000);
    }

    /// <summary>
    /// An exception in the middle of the preparation must fail the loading instead of leaving it
    /// waiting for ever.
    /// </summary>
    [Fact]
    public void APreparationThatThrowsFailsTheLoading()
    {
        scnBase.GoToLevelWithExternalPath(SampleLevelTests.Path);
        // Waits only until the level exists: the sound data has to be taken away before the song's
        // preparation gets to it.
        game.Until(() => scnGame.instance?.currentLevel is not null);

        // The song's preparation writes here once it has read its file.
        CVBase.conductor.externalSoundData = null!;
        game.ExpectException(nameof(NullReferenceException));
        // Kept now, since the way back to Shelf replaces the scene whose flag is checked at the
        // end.
        scnGame scene = game.Scene;

        AssertBackAtTheShelf();
        Assert.False(scene.levelFinishedLoading);
    }

    /// <summary>
    /// A broken bookmark list or palette is no reason to refuse a level: the tempos are still read
    /// and the palette falls back to the default.
    /// </summary>
    [Theory]
    [InlineData(""" "bookmarks": [7] """)]
    [InlineData(""" "colorPalette": 7 """)]
    public void ALevelPlaysWithoutItsBookmarksOrPalette(string broken)
    {
        game.OpenLevel(new TestLevel(TwoTempos) { Extra = broken }.Save());

        Assert.Equal([150, 200], Level.bpmChanges.Select(change => change.bpm));
        Assert.Equal(CVEditorConstants.defaultColorPalette, Level.data!.colorPalette);
    }

    /// <summary>
    /// A class name that can't be used, whether unknown or the name of the Level value Custom,
    /// gives a plain LevelBase and a warning that names it.
    /// </summary>
    [Theory]
    [InlineData("NoSuchClass")]
    [InlineData(nameof(Corvelle.Core.Level.Custom))]
    public void ALevelPlaysWithoutItsClass(string name)
    {
        game.OpenLevel(new TestLevel { Settings = $""" "customClass": "{name}" """ }.Save());

        Assert.IsType<LevelBase>(Level);
        Assert.Contains(game.Messages(LogLevel.Warning), warning => warning.Contains(name));
    }

    [Fact]
    public void ModsAreReadLooselyAndTheLaterOneWins()
    {
        game.OpenLevel(new TestLevel { Settings = """ "mods": [" BOMBbeats ", "noDoublePulse", "doublePulse"] """ }.Save());

        // " BOMBbeats " takes effect in spite of its spaces and capitals, while smoothShake is off
        // as no mod asks for it.
        Assert.Equal((true, false, false), (Level.bombBeats, Level.doublePulse, Level.smoothShake));
    }

    /// <summary>
    /// Covers both the type a file gets when it says nothing and the mod that overrides it.
    /// </summary>
    [Theory]
    [InlineData("", LevelType.Regular)]
    [InlineData(""" "mods": ["bossLevel"] """, LevelType.Boss)]
    public void ALevelFileIsRegularUnlessItsModsMakeItABoss(string settings, LevelType expected)
    {
        game.OpenLevel(new TestLevel { Settings = settings }.Save());

        Assert.Equal(expected, Level.levelType);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData(""" "mods": ["startImmediately"] """, true)]
    public void OnlyALevelThatAsksStartsWithoutWaitingForAPress(string settings, bool starts)
    {
        game.OpenLevel(new TestLevel { Settings = settings }.Save());
        game.Until(() => game.Scene.levelFinishedLoading);
        // Half a second with no key pressed: a level that waits for its player is still waiting,
        // and one with the mod has begun by itself.
        game.Wait(0.5);

        Assert.Equal(starts, game.Scene.started);
    }

    /// <summary>
    /// Each bar keeps the length last set. The list is indexed by bar number, with an unused entry
    /// 0: bars 1 and 2 have 8, bars 3 to 5 have 6 and bar 6 has 4. Of the two changes at bar 3 the
    /// later in the file counts.
    /// </summary>
    [Fact]
    public void BarLengthsAreWorkedOutAfreshEachTime()
    {
        game.OpenLevel(new TestLevel("""
            { "bar": 3, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 5 }
            { "bar": 3, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 6 }
            { "bar": 6, "beat": 1, "type": "SetCrotchetsPerBar", "crotchetsPerBar": 4 }
            """).Save());
        Assert.Equal([8, 8, 8, 6, 6, 6, 4], Level.crotchetsInEachBar);

        // Worked out again from no events, the result must hold nothing of the first time: the
        // list is back to the default 8 and the only change left is the one for bar 1.
        Level.CalculateCrotchetsInEachBar([]);

        Assert.Equal([8, 8], Level.crotchetsInEachBar);
        Assert.Equal((1, 8), (Assert.Single(Level.cpbEvents).bar, Level.cpbEvents[0].crotchetsPerBar));
    }

    /// <summary>
    /// A oneshot claps a tick after it starts. The first, at bar 4 beat 8 with a tick of 3, claps
    /// at bar 5 beat 3, and so does the second, at beat 2 with a tick of 1. The second therefore
    /// moves into bar 4 as beat 10, which is 8 + 2; the third claps at beat 6 and stays in bar 5.
    /// </summary>
    [Fact]
    public void OneshotsThatClapTogetherMoveIntoTheFirstOnesBar()
    {
        const string Events = """
            { "bar": 4, "beat": 8, "type": "AddOneshotBeat", "row": 0, "tick": 3 }
            { "bar": 5, "beat": 2, "type": "AddOneshotBeat", "row": 0, "tick": 1 }
            { "bar": 5, "beat": 5, "type": "AddOneshotBeat", "row": 0, "tick": 1 }
            """;

        game.OpenLevel(new TestLevel(Events) { Rows = TestLevel.Row(0, RowType.Oneshot) }.Save());

        Assert.Equal([8, 10], Level.levelEventsPerBar[4].Select(oneshot => oneshot.beat));
        Assert.Equal([5], Level.levelEventsPerBar[5].Select(oneshot => oneshot.beat));
    }

    /// <summary>
    /// The ending H or HH asks for the night file, and both it and a tutorial come before the file
    /// for two players. The identifier leaves out night and two players but keeps Tutorial, so a
    /// tutorial's results are kept apart.
    /// </summary>
    [Theory]
    [InlineData("Ward", false, false, "Ward", "Ward")]
    [InlineData("Ward", false, true, "Ward.2p", "Ward")]
    [InlineData("Ward", true, true, "Ward.tutorial", "WardTutorial")]
    [InlineData("WardHH", false, true, "Ward.night", "WardHH")]
    [InlineData("WardH", true, false, "Ward.tutorial.night", "WardHTutorial")]
    public void ABuiltInLevelLoadsTheVariantThatSuitsTheRun(
        string id, bool tutorial, bool twoPlayers, string file, string identifier)
    {
        // All the variants are there in each case, so the file chosen follows from the run and not
        // from what happens to exist.
        foreach (string variant in (string[])["", ".2p", ".tutorial", ".night", ".tutorial.night"])
            new TestLevel().Install("Ward", variant);
        // Must be set before GoToLevel, which picks the variant by it.
        GC.twoPlayerMode = twoPlayers;

        scnBase.GoToLevel(id, attemptToLoadTutorial: tutorial);
        game.Until(() => scnGame.instance is { levelFinishedLoading: true });

        Assert.Equal(("InternalLevels/Ward/" + file, identifier), (scnGame.currentLevelPath, game.Scene.levelIdentifier));
        Assert.Equal(tutorial ? LevelType.Tutorial : LevelType.Regular, Level.levelType);
        // A tutorial starts by itself; the others wait at the start screen.
        Assert.Equal(tutorial, game.Scene.startTheGameCalled);
    }

    /// <summary>Reads every level file over frames, 20 entries and members a frame, for the test's length.</summary>
    private sealed class EveryFileReadOverFrames : IDisposable
    {
        /// <summary>
        /// Holds the two static limits as they were. Field initializers run before the
        /// constructor's body, so this is read before they are changed.
        /// </summary>
        private readonly (long Shortest, int Members) before = (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame);

        /// <summary>
        /// A shortest length of 0 makes even a small file count as long.
        /// </summary>
        public EveryFileReadOverFrames() => (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame) = (0, 20);

        /// <summary>
        /// Puts the limits back; the tests take the object with a using declaration, so this
        /// happens even when an assertion fails.
        /// </summary>
        public void Dispose() => (scnGame.shortestFileReadOverFrames, scnGame.membersReadPerFrame) = before;
    }

    /// <summary>Forty flashes after the two tempos, the first of them at bar 2.</summary>
    private static string Flashes(string more = "") => TwoTempos + string.Concat(Enumerable.Range(0, 40)
        .Select(i => $$"""{ "bar": {{2 + i / 8}}, "beat": {{1 + i % 8}}, "type": "Flash" }""" + "\n")) + more;

    /// <summary>
    /// Reading over frames must give the same events in the same order as reading at once.
    /// Meanwhile the shutter stays closed and Level.data stays null, so nothing can see a level
    /// that is half read.
    /// </summary>
    [Fact]
    public void ALongLevelFileIsReadOverFramesBehindTheShutterAndPlaysAsOneReadAtOnce()
    {
        string path = new TestLevel(Flashes()).Save();
        string[] readAtOnce = [.. CVLevelData.FromBytes(File.ReadAllBytes(path), onlyActiveEvents: true).levelEvents
            .Select(levelEvent => $"{levelEvent.type}@{levelEvent.bar}/{levelEvent.beat}")];
        using var parts = new EveryFileReadOverFrames();

        scnBase.GoToLevelWithExternalPath(path);
        game.Until(() => scnGame.instance is { readingLevelFile: true });
        int frames = 0;
        // The bound of 100 frames turns a reading that never ends into a failed assertion instead
        // of a test that hangs.
        while (game.Scene.readingLevelFile && frames < 100)
        {
            Assert.True(game.Scene.bladesContainer.Active);
            Assert.Null(Level.data);
            game.Step();
            frames++;
        }

        // Some 180 entries and members, as the 40 flashes cost four each.
        Assert.InRange(frames, 8, 12);
        game.Until(() => game.Scene.levelFinishedLoading);
        Assert.Equal(readAtOnce, Level.data!.levelEvents.Select(levelEvent => $"{levelEvent.type}@{levelEvent.bar}/{levelEvent.beat}"));
        Assert.Equal("Press the button to begin", game.Scene.statusText.message.Text);
    }

    /// <summary>
    /// Covers two ways in which a reading over frames ends early: a fault found on the way, and the
    /// player leaving. Neither may spoil the next loading.
    /// </summary>
    [Fact]
    public void ALongLevelFileThatIsNoLevelLeadsBackOnceReadAndLeavingMidwayGivesTheReadingUp()
    {
        using var parts = new EveryFileReadOverFrames();
        // The bad event is the last in the file, so the fault is met only after frames of good
        // entries.
        string broken = new TestLevel(Flashes("""{ "bar": "two", "type": "Flash" }""")).Save();
        Assert.Throws<IOException>(() => game.OpenLevel(broken));
        AssertBackAtTheShelf();
        Assert.Single(game.Messages(LogLevel.Error), line => line.StartsWith("Error loading level", StringComparison.Ordinal));

        scnBase.GoToLevelWithExternalPath(new TestLevel(Flashes()).Save());
        game.Until(() => scnGame.instance is { readingLevelFile: true });
        // Two frames read some 40 entries and members of about 180, so the player leaves while the
        // reading is still going on.
        game.Step(2);
        scnBase.GoToLevelSelect();
        game.Until(() => game.IsUp("Shelf"));

        game.OpenLevel(new TestLevel(Flashes()).Save());
        // Forty flashes and the two tempos: nothing is missing, and nothing of the abandoned
        // reading has been added.
        Assert.Equal(42, Level.data!.levelEvents.Count(levelEvent => levelEvent.usesType));
    }

    /// <summary>
    /// Too many events of one kind at one moment are cut down to the bound while the level loads,
    /// so the surplus costs no preparation. The warning must come once, though the level is both
    /// loaded and then played past that moment.
    /// </summary>
    [Fact]
    public void APilePastTheBoundIsLeftOutBeforeItIsPrepared_AndThePreBarSaysAndRunsTheSame()
    {
        int most = LevelBase.MostEventsOfAKindAtAMoment;
        // A tagged sound of the same moment is its tag's to run, and stays.
        string pile = """{ "bar": 1, "beat": 1, "type": "PlaySong", "song": { "filename": "sndTutorial" }, "bpm": 120 }""" + "\n"
            + string.Concat(Enumerable.Repeat("""{ "bar": 2, "beat": 1.5, "type": "PlaySound" }""" + "\n", most + 200))
            + """{ "bar": 2, "beat": 1.5, "type": "PlaySound", "tag": "later" }""";
        game.OpenLevel(new TestLevel(pile).Save());

        LevelEvent_PlaySound[] kept = [.. Level.levelEvents.OfType<LevelEvent_PlaySound>()];
        Assert.Equal(most + 1, kept.Length);
        Assert.Single(kept, sound => sound.tag == "later");
        // The level and its document share one list, so an event left out of one is gone from the
        // other too.
        Assert.Same(Level.levelEvents, Level.data!.levelEvents);
        Assert.All(kept, sound => Assert.True(sound.prepared));

        game.PassStartScreen();
        game.At(2, 2);
        string warned = Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains("PlaySound"));
        Assert.Equal($"More than {most} PlaySound events on one beat (bar 2, beat 1.5); the 201 after them are left out.", warned);
        // Only the untagged sounds have run; the tagged one was kept and prepared, but waits for
        // its tag.
        Assert.Equal(most, kept.Count(sound => sound.timesRun > 0));
    }

    /// <summary>
    /// Preparation of many events is spread out, at most ten begun in a frame here, and the start
    /// screen's message comes only when all sixty are done.
    /// </summary>
    [Fact]
    public void ALongListOfDifferentEventsIsPreparedOverFramesBehindTheShutter()
    {
        string sounds = string.Concat(Enumerable.Range(0, 60)
            .Select(i => $$"""{ "bar": {{2 + i / 8}}, "beat": {{1 + i % 8}}, "type": "PlaySound" }""" + "\n"));
        int before = LevelBase.preparationsBegunPerFrame;
        LevelBase.preparationsBegunPerFrame = 10;
        try
        {
            scnBase.GoToLevelWithExternalPath(new TestLevel(sounds).Save());
            // Waits for the events to be read, as there is nothing to count before that.
            game.Until(() => scnGame.instance?.currentLevel.data is { levelEvents.Count: > 0 });
            List<int> prepared = [];
            while (!game.Scene.levelFinishedLoading && prepared.Count < 100)
            {
                Assert.True(game.Scene.bladesContainer.Active);
                // Counted before each step, so two neighbouring entries differ by what one frame
                // prepared.
                prepared.Add(Level.levelEvents.OfType<LevelEvent_PlaySound>().Count(sound => sound.prepared));
                game.Step();
            }

            Assert.Equal(60, Level.levelEvents.OfType<LevelEvent_PlaySound>().Count(sound => sound.prepared));
            Assert.All(prepared.Zip(prepared.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0, 10));
            // Ten a frame passes through 10, 20, 30, 40 and 50, so at least four counts must lie
            // strictly between none and all. Preparing everything in one frame would give none.
            Assert.True(prepared.Count(count => count is > 0 and < 60) >= 4, string.Join(",", prepared));
        }
        finally
        {
            // The limit is static, so it must be restored even when an assertion above fails, or
            // later tests would load more slowly.
            LevelBase.preparationsBegunPerFrame = before;
        }

        Assert.Equal("Press the button to begin", game.Scene.statusText.message.Text);
    }

    /// <summary>
    /// The flag is checked along with the scene, as a player who simply leaves a level arrives at
    /// the same place.
    /// </summary>
    private void AssertBackAtTheShelf()
    {
        game.Until(() => game.IsUp("Shelf"));
        Assert.True(scnCLS.errorLoadingLevel);
    }
}
