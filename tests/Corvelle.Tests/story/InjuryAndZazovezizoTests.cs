/*
 * Checks the injury night and the freeze-shot levels from two sides: by playing them, either to
 * the rank or up to a chosen beat, and by parsing their files to compare them with the class
 * methods and the song's samples. OpenAt starts the game and loads a level; a test then moves time
 * on with Run, Wait, Step or Until and reads or calls the level object, so the order of those
 * calls is part of the check. The light-show tests share AtStep, which remembers where the current
 * bar began, so the steps it is given must come in rising order.
 */
using System.Reflection;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Engine.Audio;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.StoryMode;
using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>The athlete's injury night and the freeze-shot levels of the stadium, the booth and the night.</summary>
public class InjuryAndZazovezizoTests
{
    /// <summary>
    /// Pairs each of the four levels with each of three ways, which makes 12 runs.
    /// EachLevelIsFinishedCleanly reads the way's text, so a new way must be handled there too.
    /// </summary>
    public static TheoryData<string, string> Runs
    {
        get
        {
            var runs = new TheoryData<string, string>();
            foreach (string level in Levels)
            {
                foreach (string way in (string[])["presses", "auto", "auto speed 1.5"])
                    runs.Add(level, way);
            }

            return runs;
        }
    }

    private static readonly string[] Levels = ["Injury", "Zazovezizo", "ZazovezizoBooth", "ZazovezizoH"];

    /// <summary>
    /// The speed is glued to the command as it stands, so it has to bring its own leading space, as
    /// in " speed 1.5".
    /// </summary>
    private static TestGame OpenAt(string level, string speed = "")
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {level}{speed}");
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{level} did not load");
        return game;
    }

    /// <summary>
    /// Either text marks a warning as the script's: the call event's name, or the class prefix that
    /// a level's own warnings begin with.
    /// </summary>
    private static void AssertNoScriptWarnings(TestGame game) =>
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message =>
            message.Contains("CallCustomMethod", StringComparison.Ordinal) || message.Contains("Level_", StringComparison.Ordinal));

    /// <summary>Every level is finished without a mistake by the keyboard and by auto-play at both speeds.</summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void EachLevelIsFinishedCleanly(string level, string way)
    {
        TestGame game = OpenAt(level, way.EndsWith("1.5", StringComparison.Ordinal) ? " speed 1.5" : "");
        // PressEvery itself plays on to the rank, and its count must lie in 20 to 200, so a level
        // that offered hardly any cues could not pass as clean.
        if (way == "presses")
            Assert.InRange(Cues.PressEvery(game, () => game.ShownRank is not null, within: 200), 20, 200);
        else
            game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"{level} by {way}: {rank}");
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        AssertNoScriptWarnings(game);
    }

    /// <summary>
    /// Every method that a level file calls is a scripted method of its class, with as many arguments, and every method
    /// of the classes is called by their files; every decoration a file names has its picture or character.
    /// </summary>
    [Theory]
    [InlineData("Injury", typeof(Level_Injury), new[] { nameof(Level_Injury.WardUpdate) })]
    [InlineData("Zazovezizo", typeof(Level_Zazovezizo), new string[0])]
    [InlineData("ZazovezizoBooth", typeof(Level_ZazovezizoBooth), new string[0])]
    [InlineData("ZazovezizoH", typeof(Level_ZazovezizoH), new string[0])]
    public void TheFilesCallOnlyTheirClassesMethodsAndCallThemAll(string level, Type type, string[] calledByTheClass)
    {
        TestGame.Start(Unseen);
        CVLevelData data = CVLevelData.FromText(AssetStore.Text($"InternalLevels/{level}/{level}"), onlyActiveEvents: true);
        Assert.Equal(level, data.settings.customClass);
        // Each call shrinks to its name and argument count, and the set merges repeats: "Move(1,
        // 2)" becomes ("Move", 2). A text without a bracket makes the slice throw, which fails the
        // test.
        var calls = data.levelEvents.OfType<LevelEvent_CallCustomMethod>()
            .Select(call => call.methodName)
            .Select(text => (name: text[..text.IndexOf('(')], arguments: CountArguments(text)))
            .ToHashSet();
        // DeclaredOnly leaves out inherited methods, so the direct base class is searched
        // separately; anything declared further up is not found.
        MethodInfo[] scripted = [.. type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Concat(type.BaseType!.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(method => method.GetCustomAttributes<ScriptableAttribute>().Any())];

        // Optional parameters count as well, so a file has to write out every argument.
        foreach ((string name, int arguments) in calls)
            Assert.Contains(scripted, method => method.Name == name && method.GetParameters().Length == arguments);
        // Methods declared on LevelBase are excused because other levels share them, and those in
        // calledByTheClass because the class calls them itself.
        Assert.All(scripted.Where(method => method.DeclaringType != typeof(LevelBase) && !calledByTheClass.Contains(method.Name)),
            method => Assert.True(calls.Any(call => call.name == method.Name), $"{level} never calls {method.Name}"));
        foreach (LevelEvent_MakeSprite decoration in data.sprites)
        {
            // The extension is dropped to build the asset name. A decoration named without .png
            // needs a text asset of the same name beside its picture.
            string name = Path.ChangeExtension(decoration.filename, null);
            Assert.Contains($"InternalLevels/{level}/{name}", AssetStore.Names($"InternalLevels/{level}/", ".png"));
            if (!decoration.filename.EndsWith(".png", StringComparison.Ordinal))
                Assert.NotNull(AssetStore.TryText($"InternalLevels/{level}/{name}"));
        }

        // Takes what lies between the first opening and the last closing bracket: "M( )" gives 0
        // and "M(1, 2)" gives 2. A comma inside a quoted argument would be counted as a separator.
        static int CountArguments(string call)
        {
            string inside = call[(call.IndexOf('(') + 1)..call.LastIndexOf(')')];
            return inside.Trim().Length == 0 ? 0 : inside.Split(',').Length;
        }
    }

    /// <summary>
    /// Every hit lands on a note of its song: within 10 ms of it the song's loudness jumps well above what it was just
    /// before. The songs start on the first beat of bar 1 and keep one tempo and one bar length.
    /// </summary>
    [Theory]
    [InlineData("Injury", 142, 8)]
    [InlineData("Zazovezizo", 125, 4)]
    [InlineData("ZazovezizoBooth", 125, 4)]
    [InlineData("ZazovezizoH", 150, 4)]
    public void EveryHitLandsOnAStrikeOfItsSong(string level, float bpm, int crotchetsPerBar)
    {
        TestGame.Start(Unseen);
        CVLevelData data = CVLevelData.FromText(AssetStore.Text($"InternalLevels/{level}/{level}"), onlyActiveEvents: true);
        // Turns each beat event into the crotchet at which its hit falls, counted from the song's
        // start. The freeze-shot arm has to stand before the plain one-shot arm, which would
        // otherwise match it and leave out interval and delay.
        float[] hits = [.. data.levelEvents.SelectMany(levelEvent => levelEvent switch
        {
            LevelEvent_AddClassicBeat classic => [Crotchet(classic) + 6 * classic.tick],
            LevelEvent_AddOneshotBeat { freezeBurnMode: FreezeBurnMode.Zazovezizo } freeze => [Crotchet(freeze) + freeze.interval + freeze.delay],
            LevelEvent_AddOneshotBeat oneshot => [Crotchet(oneshot) + oneshot.tick],
            _ => Array.Empty<float>(),
        })];
        // Without a hit the loop below would check nothing and the test would pass.
        Assert.NotEmpty(hits);

        SoundClip song = AssetStore.Sound($"Music/snd{level}");
        float[] loudness = MillisecondPeaks(song);
        foreach (float crotchet in hits)
        {
            // At 125 bpm a crotchet lasts 480 ms, so crotchet 4 is looked up at index 1920.
            int at = (int)Math.Round(crotchet * 60 / bpm * 1000);
            // The strike is sought from 10 ms before the hit to 10 ms after it, and the level
            // before it from 45 to 16 ms ahead, which leaves a gap for an early edge. A hit in the
            // song's first 45 ms would put the range below zero and throw.
            float strike = loudness[(at - 10)..(at + 11)].Max(), before = loudness[(at - 45)..(at - 15)].Max();
            // With 0.10 before, the strike must exceed 0.15. The added 0.01 keeps faint noise
            // after silence from passing as a strike.
            Assert.True(strike > 1.4f * before + 0.01f, $"{level}: the hit at crotchet {crotchet} has no strike ({before:F3} before, {strike:F3} at it)");
        }

        // Bars and beats count from 1, so bar 1 beat 1 is 0; with 8 crotchets to a bar, bar 3 beat
        // 2 is 17.
        float Crotchet(LevelEvent_Base beat) => ((beat.bar - 1) * crotchetsPerBar) + beat.beat - 1;
    }

    /// <summary>
    /// The greatest step between neighbouring samples in each millisecond, of both channels: the bright edge that a drum,
    /// a pluck or a struck note begins with, which held chords and pads hardly have.
    /// </summary>
    private static float[] MillisecondPeaks(SoundClip song)
    {
        short[] samples = new short[song.Frames * song.Channels];
        song.CopySamples16(0, samples);
        // Samples of the channels are interleaved, so a millisecond holds the frames of that
        // millisecond times the channels: 48 * 2 = 96 for stereo at 48000 Hz.
        int channels = song.Channels, perMillisecond = song.SampleRate / 1000 * channels;
        // The extra slot takes the samples left over after the last whole millisecond.
        float[] peaks = new float[(samples.Length / perMillisecond) + 1];
        // Starting at the second frame gives each sample a predecessor, and stepping back by the
        // channel count compares it with the same channel.
        for (int i = channels; i < samples.Length; i++)
            peaks[i / perMillisecond] = Math.Max(peaks[i / perMillisecond], Math.Abs(samples[i] - samples[i - channels]) / 32768f);
        return peaks;
    }

    // The injury night.

    [Fact]
    public void InTheStadiumAHitBatsTheBallAwayAndAMissLeavesItAtTheGlove()
    {
        TestGame game = OpenAt("Injury");
        game.Run("until bar 3");
        var level = (Level_Injury)game.Scene.currentLevel;
        CVAthleteWard park = level.stadium!;
        // A dictionary promises no order, so the beats are sorted by input time; the first is the
        // one that will be hit.
        BeatOneshot[] cues = [.. park.baseballDict.Keys.OfType<BeatOneshot>().OrderBy(beat => beat.inputTime)];
        Assert.Equal(2, cues.Length);

        float[] rise = new float[2];
        for (int i = 0; i < 2; i++)
        {
            Perspective2DSprite ball = park.baseballDict[cues[i]];
            double time = cues[i].inputTime;
            game.Approach(() => time);
            // The second ball gets no press, so both outcomes are measured in one run.
            if (i == 0)
                game.Press(Key.Space);
            float atGlove = ball.position.Y;
            game.Wait(0.15);
            // A ball that is already gone yields NaN, which fails both comparisons below instead
            // of passing as a small rise.
            rise[i] = ball.IsAlive() ? ball.position.Y - atGlove : float.NaN;
        }

        Assert.True(rise[0] > 20, $"the batted ball rose by {rise[0]}");
        Assert.True(rise[1] < 10, $"the missed ball rose by {rise[1]}");
    }

    /// <summary>
    /// Auto-play through the night: the board spells the file's words, the phone, its stream and the hand move, the ward
    /// runs on without a seam, and a second start changes its speed without doubling it.
    /// </summary>
    [Fact]
    public void TheScoreboardSpellsThePhoneMovesAndTheWardRunsOnWithoutASeam()
    {
        TestGame game = OpenAt("Injury");
        game.Run("auto on");
        var level = (Level_Injury)game.Scene.currentLevel;

        game.Run("at 9 2");
        // The text fills the first four lights and the rest must stay blank.
        Assert.Equal(Segments("0000"), level.stadium!.homeLights.Take(4).Select(light => light.Pattern));
        Assert.All(level.stadium.homeLights.Skip(4), light => Assert.Equal(0, light.Pattern));

        game.Run("at 17 1.5");
        CVHoodiePhone phone = level.phone!;
        (float phoneY, float streamY, float handY) = (phone.Node.LocalY, phone.streamPivot.AnchoredPosition.Y, phone.handPivot.LocalY);
        Assert.True(phoneY < 0, $"the phone starts below the room, at {phoneY}");
        CVMainWard ward = level.ward!;
        List<float> places = [];
        // The ward's place is noted after every step, so that a seam lasting a single frame would
        // show in the list.
        while (CVBase.conductor.barNumber < 20)
        {
            game.Step();
            places.Add(ward.Node.LocalX);
        }

        Assert.InRange(phone.Node.LocalY, 80, 100);
        Assert.NotEqual(streamY, phone.streamPivot.AnchoredPosition.Y);
        Assert.NotEqual(handY, phone.handPivot.LocalY);
        Assert.All(places, x => Assert.InRange(x, Level_Injury.WardScrollStartX - Level_Injury.seamlessPartWidth, Level_Injury.WardScrollStartX));
        // The ward's x falls from its start by at most one part's width, so a jump up of more than
        // 400 is the wrap back. Without this check, a ward that stood still would satisfy the
        // range above.
        Assert.Contains(places.Zip(places.Skip(1)), step => step.Second > step.First + 400);

        game.Run("at 22 2");
        float distance = level.wardDistance;
        game.Wait(1);
        // The distance is compared to the nearest whole unit, as the wait ends on a frame.
        Assert.Equal(120, level.wardDistance - distance, 0);
    }

    /// <summary>
    /// Looks up the segment pattern of each character, in the form the lights store in Pattern.
    /// </summary>
    private static IEnumerable<int> Segments(string text) => text.Select(c => SevSegLight.charTo7Seg[c]);

    /// <summary>
    /// Calls the stage methods directly, out of the script's hands, and reads the nodes right after
    /// each call or a short wait.
    /// </summary>
    [Fact]
    public void TheStageMethodsMoveFromWhereTheLastMoveWasHeadedAndPlaceAtOnceWithoutADuration()
    {
        TestGame game = OpenAt("Injury");
        game.Run("until bar 2");
        var level = (Level_Injury)game.Scene.currentLevel;
        Node bubbles = level.injuryBubbles!.Node;

        level.MoveBubbles(100, 8, "OutSine");
        game.Wait(0.2);
        // The first move is still under way here. No frame passes before the next check, so the
        // bubbles must have jumped to that move's target, half the screen height, as the new one
        // begins.
        level.MoveBubbles(0, 8, "Linear");
        Assert.Equal(0.5f * scrVfxControl.CVHeight, bubbles.LocalY, 3);
        // MoveBubbles accepts an ease name it does not know and still starts a tween, unlike
        // MovePhone below.
        level.MoveBubbles(0, 8, "NoSuchEase");
        Assert.True(level.bubbleTween.IsAlive());

        level.MovePhone(10, 20, 0, "Linear");
        // Positions are percentages of a 352 by 198 screen: 10 gives 35.2 across, on top of the
        // 6000 offset, and 20 gives 39.6 up.
        Assert.Equal(6000 + 35.2f, level.phone!.Node.LocalX, 3);
        Assert.Equal(39.6f, level.phone.Node.LocalY, 3);
        level.MovePhone(10, 30, 4, "Linear");
        game.Wait(0.1);
        // The move runs from 39.6 to 30 percent, 59.4, so a value strictly between shows it under
        // way.
        Assert.InRange(level.phone.Node.LocalY, 39.7f, 59.3f);
        level.MoveStream(100, 0, "Linear");
        Assert.Equal(new Vector2(0, 140), level.phone.streamPivot.AnchoredPosition);
        level.MoveHand(50, 0, "Linear");
        Assert.Equal(-75, level.phone.handPivot.LocalY, 3);
        // The four-beat move from above is still running at this point. The bad ease throws, and
        // the next check shows that the old tween has been ended all the same.
        Assert.Throws<ArgumentException>(() => level.MovePhone(0, 0, 2, "Sideways"));
        Assert.False(level.phoneTween.IsAlive());

        CVAthleteWard park = level.stadium!;
        // While the board is off, setting and clearing leave the patterns alone: "42" is ignored
        // at first, and after it is set with the board on, the clear made with the board off does
        // not remove the 4.
        level.ToggleScoreboardLights(false);
        int[] dark = [.. park.homeLights.Select(light => light.Pattern)];
        level.SetScoreboardLights(true, "42", 0);
        Assert.Equal(dark, park.homeLights.Select(light => light.Pattern));
        level.ToggleScoreboardLights(true);
        level.SetScoreboardLights(true, "42", 0);
        level.ToggleScoreboardLights(false);
        level.ClearScoreboardLights(true);
        Assert.Equal(SevSegLight.charTo7Seg['4'], park.homeLights[0].Pattern);
    }

    /// <summary>
    /// Covers stage methods that are called repeatedly, where an effect could pile up with each
    /// call.
    /// </summary>
    [Fact]
    public void TheBallsRainAtAShareOfTheirFirstSpeedAndAStoppedWardKeepsItsPlaceAndDistance()
    {
        TestGame game = OpenAt("Injury");
        game.Run("until bar 2");
        var level = (Level_Injury)game.Scene.currentLevel;

        level.ToggleBaseball(false);
        Assert.False(level.ballInited);
        level.ToggleFallingBaseballs(true);
        var rain = game.Scene.rooms[Level_Injury.WardRoom].voxelObj!.fallingBaseballs.Get<ParticleEmitter>()!;
        float first = rain.TimeScale;
        // Each value is a percentage of the first speed, not of the current one. Compounded, 50,
        // 300 and 100 would end at one and a half times the first speed; here 100 restores it
        // exactly.
        level.SetFallingBaseballsSpeed(50);
        level.SetFallingBaseballsSpeed(300);
        level.SetFallingBaseballsSpeed(100);
        Assert.Equal(first, rain.TimeScale);

        // Two running scrolls would cover 200 in the second, so 100 shows that the second start
        // replaced the first.
        level.StartWardScroll(100);
        level.StartWardScroll(100);
        game.Wait(1);
        Assert.Equal(100, level.wardDistance, 3);
        level.StopWardScroll();
        (float x, float distance) = (level.ward!.Node.LocalX, level.wardDistance);
        game.Wait(0.5);
        Assert.Equal((x, distance), (level.ward.Node.LocalX, level.wardDistance));
    }

    // The freeze-shots' light show.

    [Fact]
    public void TheLightPatternsRunAlongTheHomeBoardAndBackDarkWhereTheSongDrops()
    {
        // One pattern for each of bars 1 to 19, which is why bar 20 gives null further down.
        Assert.Equal(19, ZazovezizoShow.lightPatterns.Length);
        (int bar, int[] darkSteps)[] cases =
        [
            (1, [.. Enumerable.Range(0, 16)]), (3, [13, 14, 15]), (4, []), (5, [13, 14, 15]), (7, [.. Enumerable.Range(0, 16)]),
            (10, [9, 11]), (14, [.. Enumerable.Range(0, 16)]), (17, []), (18, [.. Enumerable.Range(0, 16)]), (19, []),
        ];
        foreach ((int bar, int[] dark) in cases)
        {
            string pattern = ZazovezizoShow.PatternOfBar(bar)!;
            // A step is lit by the character '1', and any other character leaves it dark.
            Assert.Equal(dark, Enumerable.Range(0, 16).Where(step => pattern[step] != '1'));
        }

        Assert.Null(ZazovezizoShow.PatternOfBar(20));
        // Steps 0 to 7 run along the home board at the cell of the same number; from step 8 the
        // guest board is walked backwards at 16 minus the step, so 9 is cell 7 and 15 is cell 1.
        Assert.Equal(
            [(true, 0), (true, 7), (false, 8), (false, 7), (false, 1)],
            new[] { 0, 7, 8, 9, 15 }.Select(Level_Zazovezizo.CellOfLight));
        // Even cells show the raised square and odd ones the lower, so the light also hops as it
        // runs.
        Assert.Equal(("°o°", "o"), (new string([.. new[] { 0, 1, 2 }.Select(Level_Zazovezizo.SquareOfCell)]), Level_Zazovezizo.SquareOfCell(7).ToString()));
    }

    /// <summary>Bar 4 runs one lit square along the board on the music; steps 9 and 11 of bar 10 are dark; bar 20 puts the lights away.</summary>
    [Fact]
    public void OnTheStadiumsBoardOneSquareRunsOnEachStepAndTheLightsGoAtBar20()
    {
        TestGame game = OpenAt("Zazovezizo");
        game.Run("auto on");
        var level = (Level_Zazovezizo)game.Scene.currentLevel;
        CVAthleteWard park = level.stadium!;

        // The rows are in playing order because the game cannot run back. A null stands for a step
        // at which both boards are dark.
        foreach ((int bar, int step, (bool home, int cell)? lit) in new (int, int, (bool, int)?)[]
                 {
                     (4, 0, (true, 0)), (4, 5, (true, 5)), (4, 8, (false, 8)), (4, 15, (false, 1)),
                     (10, 8, (false, 8)), (10, 9, null), (10, 10, (false, 6)), (10, 11, null), (10, 12, (false, 4)),
                 })
        {
            AtStep(game, bar, step);
            (bool, int, int)[] on = [.. LitCells(park)];
            // Comparing the whole list also fails if the previous step's square is still lit.
            if (lit is { } where)
                Assert.Equal([(where.home, where.cell, SevSegLight.charTo7Seg[Level_Zazovezizo.SquareOfCell(where.cell)])], on);
            else
                Assert.Empty(on);
        }

        Assert.True(park.usingLights);
        game.Run("at 20 2");
        Assert.False(park.usingLights);
        Assert.All(park.lightContainers, container => Assert.False(container.Active));
    }

    /// <summary>The bar whose steps are being looked at, and when its start was heard.</summary>
    private (int bar, double start) shownBar;

    /// <summary>Runs until the screen shows the moment just after that step of that bar: the lights run on the visual clock.</summary>
    private void AtStep(TestGame game, int bar, int step)
    {
        // The bar's start is taken once, on arrival, and reused for its later steps. The test
        // class is built anew for each test, so no start carries over from another game.
        if (bar != shownBar.bar)
        {
            game.Run($"at {bar} 1");
            shownBar = (bar, Clock.Audio);
        }

        // The step's offset in crotchets becomes seconds, and 0.02 s is added so that the light
        // has already changed when it is read.
        double moment = shownBar.start + (ZazovezizoShow.lightTimings[step] * CVBase.conductor.crotchet) + 0.02;
        game.Until(() => CVBase.conductor.HasReachedVisual(moment), within: 5);
    }

    /// <summary>
    /// Puts the home board's cells before the guest board's and keeps those with a non-zero
    /// pattern; the cell is the light's index on its own board.
    /// </summary>
    private static IEnumerable<(bool home, int cell, int pattern)> LitCells(CVAthleteWard park) =>
        park.homeLights.Select((light, cell) => (true, cell, light.Pattern))
            .Concat(park.guestLights.Select((light, cell) => (false, cell, light.Pattern)))
            .Where(light => light.Item3 != 0);

    /// <summary>
    /// In the booth the lamp number equals the step, with no second board to fold back on: step 6
    /// lights lamp 6.
    /// </summary>
    [Fact]
    public void TheBoothsLampsRunTheSameShowAndStayLitAfterIt()
    {
        TestGame game = OpenAt("ZazovezizoBooth");
        game.Run("auto on");
        var booth = (Level_ZazovezizoBooth)game.Scene.currentLevel;
        AtStep(game, 4, 6);
        Assert.Equal([6], LitLamps(booth));
        AtStep(game, 10, 9);
        Assert.Empty(LitLamps(booth));
        game.Run("at 12 1");
        Assert.Equal(9, game.Scene.GetHandControllerFromInt(1).Node.LocalY);
        game.Run("at 22 1");
        // Bar 19 is lit to its end, so its last step, 15, is the lamp that stays on once the
        // patterns have run out.
        Assert.Equal([15], LitLamps(booth));
    }

    /// <summary>
    /// The property pattern also passes over a null entry, which stands for a lamp the ward lacks.
    /// </summary>
    private static IEnumerable<int> LitLamps(Level_ZazovezizoBooth booth) =>
        Enumerable.Range(0, ZazovezizoShow.lightsNumber).Where(i => booth.lightBackgrounds[i] is { Active: true });

    // The stills.

    [Fact]
    public void StillsTakeTheirLookAtEachPasteLoopOnlyOnceAndReuseTheOldestSlot()
    {
        TestGame game = OpenAt("Zazovezizo");
        game.Run("until bar 2");
        var level = (Level_Zazovezizo)game.Scene.currentLevel;
        Assert.Equal(Level_Zazovezizo.Slots, level.afterimageRenderers.Count);

        level.SetAfterimageParams(0.1f, 0.5f, "FF000080", 1.5f);
        level.ToggleAfterimages(true);
        Tween first = level.afterimageSequence!;
        // Switching on twice must end the first sequence, or two loops would paste side by side.
        level.ToggleAfterimages(true);
        Assert.False(first.IsAlive());
        game.Wait(0.35);
        // At one paste each 0.1 s, 0.35 s brings about three; a doubled loop would bring about
        // twice as many.
        Assert.InRange(level.currentTextureIndex, 3, 5);
        level.ToggleAfterimages(false);

        // Sets the index to the last slot, so the next paste fills it and has to wrap the index
        // round to 0.
        level.currentTextureIndex = Level_Zazovezizo.Slots - 1;
        level.PasteCurrentFrame();
        Material material = level.afterimageRenderers[^1].Material;
        // The last two hex digits are the alpha: 80 is 128 of 255.
        Assert.Equal((0, new Color(1, 0, 0, 128 / 255f)), (level.currentTextureIndex, material.GetColor(RoomShader.ColorOverlay)));
        game.Wait(0.25);
        // Half of the 0.5 s fade has passed, so the opacity is between full and none and the scale
        // between 1 and 1.5.
        Assert.InRange(material.GetFloat(RoomShader.Opacity), 0.2f, 0.8f);
        Assert.InRange(material.GetFloat(RoomShader.Scale), 1.1f, 1.45f);

        level.SetAfterimageParams(0.2f, 1, "abc", 1);
        // A text too short for a colour gives black, while one of full length with bad digits
        // throws on the next line.
        Assert.Equal(Color.Black, level.afterimageColor);
        Assert.Throws<FormatException>(() => level.SetAfterimageParams(0.3f, 2, "GGHHII", 3));
        // The throw comes after the interval and fade are stored but before the colour and scale,
        // so the first two are new and the last two are as before.
        Assert.Equal((0.3f, 2f, Color.Black, 1f), (level.pasteIntervalSeconds, level.fadeTimeSeconds, level.afterimageColor, level.scaleTarget));

        level.SetAfterimageParams(0, 1, "FFFFFF", 1);
        level.ToggleAfterimages(true);
        int before = level.currentTextureIndex;
        game.Step(3);
        // An interval of 0 pastes once a frame, so three steps move the index by three, wrapped at
        // the slot count.
        Assert.Equal((before + 3) % Level_Zazovezizo.Slots, level.currentTextureIndex);
    }

    /// <summary>The stills; and a lamp that the ward lacks is said to be missing once, the first time the show needs it.</summary>
    [Fact]
    public void TheBoothsStillsAreCyanAndKeepTheirSizeAndEachMissingLampIsWarnedOfOnce()
    {
        TestGame game = OpenAt("ZazovezizoBooth");
        Node lamp6 = game.Scene.rooms[2].tavoWard!.Get<CVHoodieBoyWard>()!.lightBackgroundsContainer.Children.Single(lamp => lamp.Name == "Light6");
        // The rename must come before the level runs on to bar 2, by which time it has looked its
        // lamps up by name.
        lamp6.Name = "Spare";
        game.Run("until bar 2");
        var booth = (Level_ZazovezizoBooth)game.Scene.currentLevel;
        Assert.Equal(Level_ZazovezizoBooth.Slots, booth.afterimageRenderers.Count);
        booth.SetAfterimageParams(1, 0.5f);
        booth.PasteCurrentFrame();
        Material material = booth.afterimageRenderers[0].Material;
        game.Wait(0.3);
        // The fade is past its middle, so a still that grew would already differ from 1.
        Assert.Equal((new Color(0, 1, 1, 1), 1f), (material.GetColor(RoomShader.ColorOverlay), material.GetFloat(RoomShader.Scale)));

        Assert.Null(booth.lightBackgrounds[6]);
        // The missing lamp leaves a null in its own place, so the others keep the numbers the
        // steps refer to.
        Assert.Equal(15, booth.lightBackgrounds.Count(lamp => lamp is not null));
        // Bars 4 and 5 both light step 6, so the lamp is needed more than once before the warnings
        // are counted.
        game.Run("until bar 6");
        string[] warned = [.. game.Messages(LogLevel.Warning).Where(message => message.Contains("lamp", StringComparison.Ordinal))];
        Assert.Equal(["Level_ZazovezizoBooth: this level has no lamp 6 in the hoodie boy's ward, so what the script does with it is left out."], warned);
    }

    // The night's bursts and handwriting.

    [Fact]
    public void ASeedDrawsTheSameBurstAndEachNewBurstAnother()
    {
        TestGame game = OpenAt("ZazovezizoH");
        game.Run("until bar 2");
        var level = (Level_ZazovezizoH)game.Scene.currentLevel;

        // An unknown name leaves nothing to draw, and the burst comes out empty instead of
        // throwing; an index out of range likewise gives null.
        level.SetBurstSprite("no such decoration");
        level.DoBurst();
        Assert.Empty(level.lastBurst);
        level.SetBurstSpriteByIndex(99);
        Assert.Null(level.burstSprite);
        level.SetBurstSpriteByIndex(0);
        Assert.Same(level.sprites["shard"], level.burstSprite);

        // Runs a burst and copies its particles' positions into a new array, so two bursts can be
        // compared after the second has replaced lastBurst.
        Vector2[] Shape(Action burst)
        {
            burst();
            return [.. level.lastBurst.Select(particle => particle.LocalXY)];
        }

        Vector2[] seven = Shape(() => level.DoBurstSeeded(7));
        Assert.Equal(seven, Shape(() => level.DoBurstSeeded(7)));
        Assert.InRange(seven.Length, level.burstLengthMin, level.burstLengthMax);
        // Neighbouring particles lie 20 to 50 apart; the 0.01 allows for rounding in the distance.
        Assert.All(seven.Zip(seven.Skip(1)), pair => Assert.InRange(Vector2.Distance(pair.First, pair.Second), 20 - 0.01f, 50 + 0.01f));
        int burst = level.currentBurst;
        Assert.NotEqual(Shape(level.DoBurst), Shape(level.DoBurst));
        // Each unseeded burst moves the counter on by one, which is what makes the next one
        // differ.
        Assert.Equal(burst + 2, level.currentBurst);

        level.SetBurstLength(1, 1);
        Vector2[] one = Shape(() => level.DoBurstSeeded(3));
        Assert.Single(one);
        // With both limits at 1 there is a single particle, whose place must be on the 352 by 198
        // screen and on whole pixels.
        Assert.True(one[0] is { X: >= 0 and <= 352, Y: >= 0 and <= 198 } && one[0] == new Vector2(MathF.Round(one[0].X), MathF.Round(one[0].Y)));

        Material particle = level.lastBurst[0].Get<MeshRenderer>()!.Material;
        game.Step();
        Assert.Equal(1, particle.GetFloat(Level_ZazovezizoH.Opacity), 1);
        // The fade is given in beats, so it is multiplied by the crotchet's length to get seconds;
        // the extra 0.1 s lets the particle be removed.
        game.Wait(level.particleFadeBeats * CVBase.conductor.crotchet + 0.1);
        Assert.False(level.lastBurst[0].IsAlive());
    }

    /// <summary>
    /// Follows one decoration's wipe by the X of its SpecialFade vector, which rises from negative,
    /// while it writes itself in, to positive, while it wipes away.
    /// </summary>
    [Fact]
    public void HandwritingWritesItselfInEachTimeItIsShownAndOtherDecorationsDoNot()
    {
        TestGame game = OpenAt("ZazovezizoH");
        game.Run("at 11 3");
        var level = (Level_ZazovezizoH)game.Scene.currentLevel;
        CustomSprite swing = level.sprites["swing"];
        // The wipe starts when the decoration is shown, so the waits below are measured from this
        // moment and not from the beat.
        game.Until(() => swing.Node.Active, within: 2);
        Material note = swing.renderer.Material;
        Assert.Equal(new Color(0.9f, 0.9f, 0.9f, 1), note.GetColor(Level_ZazovezizoH.ColorOverlay));
        Assert.InRange(note.GetVector(Level_ZazovezizoH.SpecialFade).X, -1.35f, -0.1f);

        game.Wait(0.4);
        Assert.Equal(Level_ZazovezizoH.WipeShown, note.GetVector(Level_ZazovezizoH.SpecialFade));
        game.Wait(0.5);
        Assert.InRange(note.GetVector(Level_ZazovezizoH.SpecialFade).X, 0.1f, 1.35f);
        game.Wait(0.3);
        Assert.Equal(Level_ZazovezizoH.WipeAfter, note.GetVector(Level_ZazovezizoH.SpecialFade));
        // The shard is an ordinary decoration, so its fade vector must still be zero.
        Assert.Equal(Vector4.Zero, level.sprites["shard"].renderer.Material.GetVector(Level_ZazovezizoH.SpecialFade));

        game.Run("at 13 3.5 0.3");
        // The note was left at WipeAfter, so seeing WipeShown again shows that the second showing
        // began a new wipe.
        Assert.Equal(Level_ZazovezizoH.WipeShown, note.GetVector(Level_ZazovezizoH.SpecialFade));
    }
}
