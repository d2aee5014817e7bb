using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Engine.Tweening;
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
/// only its song to be heard, and by auto-play at speeds 1 and 1.5; what the tests below check of a level is seen on those
/// runs, which the first test to ask makes. The garden's run at speed 1 is restarted once after its couple has danced.
/// </summary>
public partial class GardenFeastAndFinaleTests
{
    /// <summary>What the runs of one level showed.</summary>
    private sealed class Runs
    {
        public Rank pressedRank;
        public float pressedMistakes;
        public List<(float Speed, Rank Rank, float Mistakes)> autoRuns = [];
        public int cues, hits;
        public List<string> offHits = [], scriptWarnings = [], errors = [];
        public Dictionary<string, object?> seen = [];
    }

    private static readonly Lazy<Runs> Garden = new(() => PlayBothWays("Garden", WatchGarden, restartAfterBar: 14));
    private static readonly Lazy<Runs> Feast = new(() => PlayBothWays("LanternFeast", WatchFeast));
    private static readonly Lazy<Runs> Finale = new(() => PlayBothWays("AllTogether", WatchFinale, within: 260, afterRank: ReturnAndStopTheCredits));

    public static TheoryData<string> Levels => ["Garden", "LanternFeast", "AllTogether"];

    private static Runs RunsOf(string level) => level switch
    {
        "Garden" => Garden.Value,
        "LanternFeast" => Feast.Value,
        _ => Finale.Value,
    };

    /// <summary>
    /// By the keyboard and by auto-play at speeds 1 and 1.5 each level is finished without a mistake or an error, every method its
    /// file calls runs, and every hit of the keyboard run lands within 10 ms of a strike of the song.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelIsFinishedCleanlyBothWaysAndEveryHitLandsOnItsSong(string level)
    {
        Runs runs = RunsOf(level);
        Assert.True(runs.pressedRank.perfected, $"{level} by the keyboard: {runs.pressedRank}");
        Assert.Equal([1f, 1.5f], runs.autoRuns.Select(run => run.Speed));
        foreach ((float speed, Rank rank, float mistakes) in runs.autoRuns)
            Assert.True(rank.perfected && mistakes == 0, $"{level} by auto-play at {speed}: {rank}, {mistakes} mistakes");
        Assert.Equal(0f, runs.pressedMistakes);
        Assert.InRange(runs.cues, 20, 400);
        Assert.Equal(runs.hits, runs.cues);
        Assert.Empty(runs.errors);
        Assert.Empty(runs.scriptWarnings);
        Assert.True(runs.offHits.Count == 0, $"{level}: {runs.offHits.Count} hits have no strike of the song within 10 ms: {string.Join(", ", runs.offHits)}");
    }

    // The garden.

    /// <summary>
    /// The characters breathe to the three-crotchet beat; the lower room's rows stand 30 lower; the couple dances on the
    /// lawn under the farmer's own shading; the leaves fall until the end; one couple is left after the bar-1 rebuild, and
    /// still one after a restart from bar 14, where the couple had danced.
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
        Assert.Equal(1, seen["couplesAfterRestart"]);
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
    /// file one later) is moved by the feast to the start of bar 1, and its row stands on the stage through that bar.
    /// </summary>
    [Fact]
    public void AFeastRowFiledForBarFiveIsOnTheStageAtBarOne()
    {
        TestGame game = TestGame.Start(Unseen);
        CVLevelData data = CVLevelData.FromText(AssetStore.Text("InternalLevels/LanternFeast/LanternFeast"), onlyActiveEvents: true);
        LevelEvent_MakeRow zeveve = data.rows.Single(row => row.character == Character.GirlCNY);
        zeveve.bar = 5;
        int zeveveRow = data.rows.IndexOf(zeveve);
        scnGame.unnamedStoryLevel = ("LanternFeast", () => new Level_LanternFeast(data));
        try
        {
            game.Run("level LanternFeast");
            game.Until(() => Bar == 1 && CVBase.conductor.currentBeat > 2, within: 20);
        }
        finally
        {
            scnGame.unnamedStoryLevel = null;
        }

        Assert.Same(zeveve, game.Scene.currentLevel.levelEvents.OfType<LevelEvent_MakeRow>().Single(row => row.character == Character.GirlCNY));
        Assert.Equal(1, zeveve.bar);
        Assert.True(game.Scene.rows[zeveveRow].ent is { Node.IsActive: true }, "Zeveve's row is not on the stage at bar 1");
    }

    // The finale.

    /// <summary>
    /// From bar 30 the corridor runs at 200 and room 1's rows ride the credits up; the walls then stand where the page
    /// was, the CJK wall w + 392 beyond the Latin one, and slide left; the page and both walls have passed in full before the
    /// end, and the rows are back in room 1. Sent up with the credits again and brought home, the rows keep where they
    /// stand; a ramp of the credits down to 0 leaves them where it ends.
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
        Assert.Equal(true, seen["rowsHomeAgain"]);
        Assert.InRange((float)seen["rowMovedByEnd"]!, 0f, 0.01f);
        Assert.InRange((float)seen["creditsRampRose"]!, 10f, 45f);
        Assert.Equal((0f, 0f), ((float)seen["creditsMovedAfterRamp"]!, (float)seen["creditsSpeedAfterRamp"]!));
        Assert.Equal(false, seen["rampAfterBadEase"]);
    }

    /// <summary>
    /// The rooftop levels (the duet, Doruv's and the finale) take an ease by its own name alone: a number, a list of names
    /// or a name no curve has is a mistake in the file.
    /// </summary>
    [Theory]
    [InlineData("InOutSine", Ease.InOutSine)]
    [InlineData("Linear", Ease.Linear)]
    [InlineData("3", null)]
    [InlineData("-1", null)]
    [InlineData("Linear, InQuad", null)]
    [InlineData("linear", null)]
    [InlineData("NoSuchEase", null)]
    public void AnEaseIsTakenByItsNameAlone(string name, Ease? expected)
    {
        if (expected is { } ease)
            Assert.Equal(ease, Level_ZeveveDuet.EaseNamed(name));
        else
            Assert.Throws<ArgumentException>(() => Level_ZeveveDuet.EaseNamed(name));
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

    private static Runs PlayBothWays(
        string level, Action<TestGame, Dictionary<string, object?>> watch, double within = 200, int restartAfterBar = 0,
        Action<TestGame, Dictionary<string, object?>>? afterRank = null)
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
        runs.offHits = [.. SongCues.WithoutStrike(cues.Select(cue => cue.Time).Distinct(), strikes).Select(hit => SongCues.WithNearestStrike(hit, strikes))];
        Collect(game, runs);

        PlayByAuto(level, 1, within, runs, restartAfterBar, afterRank);
        PlayByAuto(level, 1.5f, within, runs);
        return runs;
    }

    /// <summary>Auto-play at a speed; given a bar, the level is restarted once it is passed and played from the top.</summary>
    private static void PlayByAuto(
        string level, float speed, double within, Runs runs, int restartAfterBar = 0, Action<TestGame, Dictionary<string, object?>>? afterRank = null)
    {
        TestGame auto = TestGame.Start(Unseen);
        auto.Run($"level {level}" + (speed == 1 ? "" : $" speed {speed.ToString(CultureInfo.InvariantCulture)}"));
        auto.Run("auto on");
        if (restartAfterBar > 0)
        {
            auto.Until(() => Bar > restartAfterBar, within: within);
            scnGame before = auto.Scene;
            before.Restart();
            auto.Until(() => auto.Scene != before && auto.Scene.levelFinishedLoading, within: 60);
            // The restarted level starts with auto-play off.
            auto.Run("auto on");
            auto.PassStartScreen();
            auto.Until(() => Bar == 2, within: 60);
            runs.seen["couplesAfterRestart"] = SceneLoader.AllNodes(includeInactive: true).Count(node => node.Name == Level_Garden.CoupleName);
        }

        auto.Until(() => auto.ShownRank is not null, within: within);
        runs.autoRuns.Add((speed, auto.ShownRank!.Value, auto.Scene.currentLevel.numMistakes));
        Collect(auto, runs);
        afterRank?.Invoke(auto, runs.seen);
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

    /// <summary>
    /// On the finished finale: room 1's rows ride the credits again, which are moved, and come home where they then stand;
    /// a ramp of the credits' speed down to 0 leaves them where it ends.
    /// </summary>
    private static void ReturnAndStopTheCredits(TestGame game, Dictionary<string, object?> seen)
    {
        var level = (Level_AllTogether)game.Scene.currentLevel;
        Node credits = level.credits!.Node;
        Node zud = game.Scene.rows[0].ent!.Node;
        level.preordersSpeed = 0;
        level.creditsSpeed = 0;
        level.BeginCredits();
        credits.LocalPosition += new Vector3(37, 53, 0);
        Vector3 riding = zud.Position;
        level.EndCredits();
        seen["rowsHomeAgain"] = zud.Parent == game.Scene.rooms[1].rowContainer;
        seen["rowMovedByEnd"] = Vector3.Distance(riding, zud.Position);

        level.creditsSpeed = 60;
        float before = credits.LocalY;
        level.TweenCreditsSpeed(0, 1, "Linear");
        game.Wait(1.2);
        float stopped = credits.LocalY;
        game.Wait(0.5);
        seen["creditsRampRose"] = stopped - before;
        seen["creditsMovedAfterRamp"] = credits.LocalY - stopped;
        seen["creditsSpeedAfterRamp"] = level.creditsSpeed;
    }

    private static void SilenceAllButTheSong()
    {
        foreach (string parameter in (string[])[MixerParameters.GameplayVolume, MixerParameters.InterfaceVolume,
            MixerParameters.DialogueVolume, MixerParameters.AmbienceVolume])
            CVUtils.SetMixerVolume(parameter, 0);
    }
}
