using System.Reflection;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The farmer's garden, the new-year feast and the finale on the roof. Each level is played once by the keyboard, with
/// only its song to be heard, and once by auto-play at speed 1.5; what the tests below check of a level is seen on those
/// two runs, which the first test to ask makes.
/// </summary>
public partial class GardenFeastAndFinaleTests
{
    /// <summary>A song's strike is heard within this of every hit.</summary>
    private const double OnsetTolerance = 0.010;

    /// <summary>What the two runs of one level showed.</summary>
    private sealed class Runs
    {
        public Rank pressedRank, autoRank;
        public float pressedMistakes, autoMistakes;
        public int cues, hits;
        public List<string> offHits = [], scriptWarnings = [], errors = [];
        public Dictionary<string, object?> seen = [];
    }

    private static readonly Lazy<Runs> Garden = new(() => PlayBothWays("Garden", WatchGarden));
    private static readonly Lazy<Runs> Feast = new(() => PlayBothWays("LanternFeast", WatchFeast));
    private static readonly Lazy<Runs> Finale = new(() => PlayBothWays("AllTogether", WatchFinale, within: 260));

    public static TheoryData<string> Levels => ["Garden", "LanternFeast", "AllTogether"];

    private static Runs RunsOf(string level) => level switch
    {
        "Garden" => Garden.Value,
        "LanternFeast" => Feast.Value,
        _ => Finale.Value,
    };

    /// <summary>
    /// By the keyboard and by auto-play at speed 1.5 each level is finished without a mistake or an error, every method its
    /// file calls runs, and every hit of the keyboard run lands within 10 ms of a strike of the song.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelIsFinishedCleanlyBothWaysAndEveryHitLandsOnItsSong(string level)
    {
        Runs runs = RunsOf(level);
        Assert.True(runs.pressedRank.perfected, $"{level} by the keyboard: {runs.pressedRank}");
        Assert.True(runs.autoRank.perfected, $"{level} by auto-play at 1.5: {runs.autoRank}");
        Assert.Equal((0f, 0f), (runs.pressedMistakes, runs.autoMistakes));
        Assert.InRange(runs.cues, 20, 400);
        Assert.Equal(runs.hits, runs.cues);
        Assert.Empty(runs.errors);
        Assert.Empty(runs.scriptWarnings);
        Assert.True(runs.offHits.Count == 0, $"{level}: {runs.offHits.Count} hits have no strike of the song within 10 ms: {string.Join(", ", runs.offHits)}");
    }

    // The garden.

    /// <summary>
    /// The characters breathe to the three-crotchet beat; the lower room's rows stand 30 lower; the couple dances on the
    /// lawn under the farmer's own shading; the leaves fall until the end; one couple is left after the bar-1 rebuild.
    /// </summary>
    [Fact]
    public void InTheGardenTheCoupleDancesInTheFarmersLightAndTheLeavesFall()
    {
        Dictionary<string, object?> seen = Garden.Value.seen;
        Assert.Equal(3f, seen["pulse"]);
        Assert.Equal(-30f, seen["lowerRowsY"]);
        Assert.Equal((false, true), (seen["coupleShownAtBar2"], seen["coupleShownAtBar12"]));
        Assert.Equal(true, seen["coupleLitAsRow"]);
        Assert.Equal(true, seen["coupleUnderRoom0Rows"]);
        Assert.Equal(Level_Garden.Dancing, seen["coupleClip"]);
        Assert.Equal(true, seen["coupleMoved"]);
        Assert.Equal(3, seen["leavesFalling"]);
        Assert.Equal(false, seen["coupleShownAtEnd"]);
        Assert.Equal(1, seen["couples"]);
    }

    // The lantern feast.

    /// <summary>Room 0 is black through bar 1 and clear from bar 2; both rooms show the texts above their boxes.</summary>
    [Fact]
    public void TheFeastsFirstRoomIsBlackThroughBarOneAndClearFromBarTwo()
    {
        Dictionary<string, object?> seen = Feast.Value.seen;
        Assert.Equal(1f, seen["overlayAtBar1"]);
        Assert.Equal(0f, seen["overlayAtBar2"]);
        Assert.Equal((true, true), (seen["textsRoom0"], seen["textsRoom1"]));
    }

    /// <summary>
    /// A row-making event that stands at bar 5 (the file format keeps rows at bar 1, but the editor and the scripts can
    /// file one later) is moved by the feast to bar 1, to be made at the bar's start.
    /// </summary>
    [Fact]
    public void AFeastRowFiledForBarFiveIsMovedToTheStartOfBarOne()
    {
        TestGame game = Open("LanternFeast");
        CVLevelData data = CVLevelData.FromText(AssetStore.Text("InternalLevels/LanternFeast/LanternFeast"), onlyActiveEvents: true);
        LevelEvent_MakeRow zeveve = data.rows.Single(row => row.character == Character.GirlCNY);
        zeveve.bar = 5;

        var feast = new Level_LanternFeast(data);
        foreach (Wait _ in feast.LoadBigAssets())
            game.Step();

        Assert.All(data.rows, row => Assert.Equal((1, LevelEventExecutionTime.OnBar), (row.bar, row.executionTime)));
        Assert.Same(zeveve, feast.levelEvents.OfType<LevelEvent_MakeRow>().Single(row => row.character == Character.GirlCNY));
    }

    // The finale.

    /// <summary>
    /// From bar 30 the corridor runs at 200 and room 1's rows ride the credits up; the walls then stand where the page
    /// was, the CJK wall w + 392 beyond the Latin one, and slide left; the page and both walls have passed in full before the
    /// end, and the rows are back in room 1.
    /// </summary>
    [Fact]
    public void FromBarThirtyTheWardRunsAndTheRoofsRowsRideTheCreditsThenTheNameWallsSlideBy()
    {
        Dictionary<string, object?> seen = Finale.Value.seen;
        Assert.Equal(0f, seen["wardSpeedBefore"]);
        Assert.Equal(Level_AllTogether.runningSpeed, seen["wardSpeedRunning"]);
        Assert.Equal(true, seen["rowsRideCredits"]);
        Assert.True((float)seen["creditsRose"]! > 150, $"the credits rose {seen["creditsRose"]}");
        Assert.Equal(true, seen["wallsShown"]);
        Assert.Equal((float)seen["latinWidth"]! + 392, (float)seen["cjkX"]!, 3);
        Assert.True((float)seen["wallsMovedLeft"]! > 100, $"the walls moved {seen["wallsMovedLeft"]}");
        Assert.Equal(0f, seen["creditsSpeedOnWalls"]);
        Assert.Equal(true, seen["rowsHome"]);
        Assert.True((float)seen["pageBottom"]! > scrVfxControl.CVHeight, $"the page's last line is at {seen["pageBottom"]}");
        Assert.True((float)seen["wallsEnd"]! < CVRoom.RoomsXOffset, $"the walls end at {seen["wallsEnd"]}");
        Assert.Equal(true, seen["badEaseThrew"]);
        Assert.Equal(false, seen["rampAfterBadEase"]);
    }

    /// <summary>
    /// Every method that a file calls is a scripted method of its class with as many arguments (or a scripted field it
    /// sets), and every scripted member is used; every decoration, song, preset, table, template and rank line that the
    /// levels name is there.
    /// </summary>
    [Fact]
    public void EveryMethodResourceAndTextTheLevelsNameIsFound()
    {
        TestGame game = TestGame.Start(Unseen);
        foreach ((string level, Type type) in (ValueTuple<string, Type>[])[("Garden", typeof(Level_Garden)),
            ("LanternFeast", typeof(Level_LanternFeast)), ("AllTogether", typeof(Level_AllTogether))])
        {
            CVLevelData data = CVLevelData.FromText(AssetStore.Text($"InternalLevels/{level}/{level}"), onlyActiveEvents: true);
            Assert.Equal(level, data.settings.customClass);
            string[] calls = [.. data.levelEvents.OfType<LevelEvent_CallCustomMethod>().Select(call => call.methodName)];
            MemberInfo[] scripted = [.. type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(member => member.GetCustomAttribute<ScriptableAttribute>() is not null)];
            foreach (string call in calls)
            {
                Match method = CallOf.Match(call);
                string name = method.Success ? method.Groups["name"].Value : call.Split('=')[0].Trim();
                int arguments = method.Success && method.Groups["args"].Value.Trim().Length > 0 ? method.Groups["args"].Value.Split(',').Length : 0;
                Assert.True(scripted.Any(member => member.Name == name
                    && (member is not MethodInfo info || info.GetParameters().Length == arguments)), $"{level} calls {call}, which its class does not offer");
            }

            Assert.All(scripted, member => Assert.True(calls.Any(call => call.StartsWith(member.Name, StringComparison.Ordinal)), $"{level} never uses {member.Name}"));
            foreach (LevelEvent_MakeSprite decoration in data.sprites)
                Assert.NotNull(AssetStore.TrySheet($"InternalLevels/{level}/{Path.ChangeExtension(decoration.filename, null)}"));
            foreach (char letter in "FDCBAS")
                Assert.True(Localization.ExistsLocalizedString($"{level}.{letter}"), $"no rank line {level}.{letter}");
        }

        foreach (string song in (string[])["sndGarden", Level_LanternFeast.Song, "sndAllTogether"])
            Assert.NotNull(AssetStore.Sound("Music/" + song));
        foreach (string preset in Level_Garden.LeafPresets)
            Assert.Contains(preset, ParticlePresets.Names);
        Assert.True(scrChar.baseCharacterAnimations[Character.DancingCouple].clips.ContainsKey(Level_Garden.Dancing));
        Assert.True(Templates.IsRegistered(LevelBase.LevelAssetPath + Level_AllTogether.CreditsAsset));
        Assert.True(Templates.IsRegistered(LevelBase.LevelAssetPath + "CVMainWard/CVMainWard"));
        foreach (string table in (string[])[CVCredits.LatinNamesAsset, CVCredits.CjkNamesAsset])
            Assert.InRange(new CSVReader(table).lastLine, 25, 200);
        game.Step();
    }

    [GeneratedRegex(@"^(?<name>\w+)\((?<args>[^)]*)\)$")]
    private static partial Regex CallOf { get; }

    // The runs.

    private static Runs PlayBothWays(string level, Action<TestGame, Dictionary<string, object?>> watch, double within = 200)
    {
        var runs = new Runs();
        TestGame game = Open(level);
        SilenceAllButTheSong();
        Recording mix = game.Record();
        HashSet<(Row Row, double Time)> cues = [];
        runs.cues = Cues.PressEvery(game, () =>
        {
            cues.UnionWith(game.Scene.beats.Select(beat => (beat.row, beat.inputTimeSansCalibration)));
            watch(game, runs.seen);
            return game.ShownRank is not null;
        }, within);
        runs.pressedRank = UntilRank(game);
        runs.pressedMistakes = game.Scene.currentLevel.numMistakes;
        runs.hits = game.Scene.currentLevel.CountHits();
        double[] strikes = [.. mix.Strikes().Select(time => mix.Start + time)];
        runs.offHits = [.. cues.Select(cue => cue.Time).Distinct().Where(hit => !strikes.Any(strike => Math.Abs(strike - hit) <= OnsetTolerance))
            .Order().Select(hit => $"{hit:F3} (nearest {strikes.MinBy(strike => Math.Abs(strike - hit)) - hit:+0.000;-0.000})")];
        Collect(game, runs);

        TestGame auto = TestGame.Start(Unseen);
        auto.Run($"level {level} speed 1.5");
        auto.Run("auto on");
        auto.Until(() => auto.ShownRank is not null, within: within);
        runs.autoRank = auto.ShownRank!.Value;
        runs.autoMistakes = auto.Scene.currentLevel.numMistakes;
        Collect(auto, runs);
        return runs;
    }

    private static void Collect(TestGame game, Runs runs)
    {
        runs.errors.AddRange(game.Messages(LogLevel.Error));
        runs.scriptWarnings.AddRange(game.Messages(LogLevel.Warning).Where(message =>
            message.Contains("CallCustomMethod", StringComparison.Ordinal) || message.Contains("Level_", StringComparison.Ordinal)));
    }

    private static int Bar => CVBase.conductor.barNumberUpdateOnBar;

    private static void WatchGarden(TestGame game, Dictionary<string, object?> seen)
    {
        var level = (Level_Garden)game.Scene.currentLevel;
        if (Bar == 2 && !seen.ContainsKey("pulse"))
        {
            seen["pulse"] = CVBase.conductor.visualBeatLengthMultiplier;
            seen["lowerRowsY"] = game.Scene.rooms[2].rowContainer.LocalY;
            seen["coupleShownAtBar2"] = level.couple!.Node.IsActive;
        }

        if (Bar == 12 && !seen.ContainsKey("coupleShownAtBar12") && level.couple is { } couple)
        {
            seen["coupleShownAtBar12"] = couple.Node.IsActive;
            seen["coupleUnderRoom0Rows"] = couple.Node.Parent == game.Scene.rooms[0].rowContainer;
            seen["coupleLitAsRow"] = couple.shaderDataSource == couple && couple.shaderData == game.Scene.rows[0].ent!.shaderData;
            seen["coupleClip"] = couple.customAnimation.currentClip?.name;
        }

        if (Bar == 14 && !seen.ContainsKey("coupleMoved"))
            seen["coupleMoved"] = Math.Abs(level.couple!.Node.LocalX - Level_Garden.CoupleAt.X) > 20;
        if (Bar == 24 && !seen.ContainsKey("leavesFalling"))
            seen["leavesFalling"] = new[] { level.leaves1, level.leaves2, level.leaves3 }.Count(leaves => leaves is { Node.IsActive: true });
        if (game.ShownRank is not null && !seen.ContainsKey("couples"))
        {
            seen["coupleShownAtEnd"] = level.couple!.Node.IsActive;
            seen["couples"] = SceneLoader.AllNodes(includeInactive: true).Count(node => node.Name == Level_Garden.CoupleName);
        }
    }

    private static void WatchFeast(TestGame game, Dictionary<string, object?> seen)
    {
        float overlay = CVBase.Vfx.GetRoomOverlay(0).sprite.Color.A;
        if (Bar == 1 && CVBase.conductor.currentBeat > 6 && !seen.ContainsKey("overlayAtBar1"))
        {
            seen["overlayAtBar1"] = overlay;
            seen["textsRoom0"] = game.Scene.rooms[0].showTextAboveBeatboxes;
            seen["textsRoom1"] = game.Scene.rooms[1].showTextAboveBeatboxes;
        }

        if (Bar == 2 && CVBase.conductor.currentBeat > 1 && !seen.ContainsKey("overlayAtBar2"))
            seen["overlayAtBar2"] = overlay;
    }

    private static void WatchFinale(TestGame game, Dictionary<string, object?> seen)
    {
        var level = (Level_AllTogether)game.Scene.currentLevel;
        var credits = (CVCredits)level.credits!;
        RowEntity zud = game.Scene.rows[0].ent!;
        if (Bar == 29 && !seen.ContainsKey("wardSpeedBefore"))
        {
            seen["wardSpeedBefore"] = level.room2Ward!.scrollSpeed;
            seen["creditsStartY"] = credits.Node.LocalY;
        }

        if (Bar == 33 && !seen.ContainsKey("wardSpeedRunning"))
        {
            seen["wardSpeedRunning"] = level.room2Ward!.scrollSpeed;
            seen["rowsRideCredits"] = zud.Node.Parent == credits.Node;
            seen["creditsRose"] = credits.Node.LocalY - (float)seen["creditsStartY"]!;
        }

        // By the last press before the walls come, the page's last line has gone above the view.
        if (Bar == 37 && !seen.ContainsKey("pageBottom"))
        {
            Label page = credits.credits.text!;
            seen["pageBottom"] = credits.Node.Position.Y - (Logo.Height + CVCredits.LogoGap) - page.PreferredHeight;
        }

        if (Bar == 39 && !seen.ContainsKey("wallsShown"))
        {
            seen["wallsShown"] = credits.preorders.IsActive && !credits.main.IsActive;
            seen["latinWidth"] = MathF.Max(credits.hCred.topText.PreferredWidth, credits.hCred.bottomText.PreferredWidth);
            seen["cjkX"] = credits.hCredCJK.Node.LocalX;
            seen["wallsX"] = credits.Node.LocalX;
            seen["creditsSpeedOnWalls"] = level.creditsSpeed;
        }

        if (Bar == 41 && !seen.ContainsKey("wallsMovedLeft"))
            seen["wallsMovedLeft"] = (float)seen["wallsX"]! - credits.Node.LocalX;
        if (game.ShownRank is not null && !seen.ContainsKey("rowsHome"))
        {
            seen["rowsHome"] = zud.Node.Parent == game.Scene.rooms[1].rowContainer;
            float cjkWidth = MathF.Max(credits.hCredCJK.topText.PreferredWidth, credits.hCredCJK.bottomText.PreferredWidth);
            seen["wallsEnd"] = credits.Node.Position.X + credits.preorders.LocalX + credits.hCredCJK.Node.LocalX + cjkWidth;
            level.TweenCreditsSpeed(10, 5, "Linear");
            Tween ramp = level.speedTween!;
            seen["badEaseThrew"] = Record.Exception(() => level.TweenCreditsSpeed(20, 1, "NoSuchEase")) is ArgumentException;
            seen["rampAfterBadEase"] = !ramp.IsKilled;
        }
    }

    private static void SilenceAllButTheSong()
    {
        foreach (string parameter in (string[])[MixerParameters.GameplayVolume, MixerParameters.InterfaceVolume,
            MixerParameters.DialogueVolume, MixerParameters.AmbienceVolume])
            CVUtils.SetMixerVolume(parameter, 0);
    }
}
