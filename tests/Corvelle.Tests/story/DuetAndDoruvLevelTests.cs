using System.Reflection;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Stages;
using Corvelle.StoryMode;
using Corvelle.Timing;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The duet on skates, the Halveks' dance by day and by night, Doruv's speech and his rave: level files whose classes
/// stage them. Each is played through by auto-play at both speeds and by the keyboard; the methods the files call are
/// checked against the classes, and the songs against the hits.
/// </summary>
public partial class DuetAndDoruvLevelTests
{
    public static readonly string[] Names = ["ZeveveDuet", "DizudezAzer", "DizudezAzerH", "DoruvPerformance", "DoruvRave"];

    /// <summary>The charts of the levels, and the cutscene before act 6.</summary>
    private static readonly string[] Charts =
    [
        "ZeveveDuet/ZeveveDuet", "DizudezAzer/DizudezAzer", "DizudezAzer/DizudezAzer.night", "DoruvPerformance/DoruvPerformance",
        "DoruvRave/DoruvRave", "Cutscenes/DoruvPerformance/DoruvPerformance",
    ];

    /// <summary>The classes, and the members of theirs that no chart calls (looked up rather than called).</summary>
    private static readonly (Type Class, string[] NotCalled)[] Classes =
    [
        (typeof(Level_ZeveveDuet), []), (typeof(Level_DizudezAzer), []), (typeof(Level_DoruvPerformance), ["GetArm"]),
        (typeof(Level_DoruvRave), []),
    ];

    public static TheoryData<string, float> LevelsAtBothSpeeds
    {
        get
        {
            var rows = new TheoryData<string, float>();
            foreach (string name in Names)
            {
                rows.Add(name, 1);
                rows.Add(name, 1.5f);
            }

            return rows;
        }
    }

    public static TheoryData<string> Levels => [.. Names];

    [GeneratedRegex("""methodName="(?<name>\w+)\((?<args>[^)]*)\)""")]
    private static partial Regex CustomMethod { get; }

    [GeneratedRegex("""\[\[ink:\s*(?<story>\w+)\s*,\s*(?<knot>\w+)\]\]""")]
    private static partial Regex InkKnot { get; }

    /// <summary>
    /// By auto-play each level reaches a perfect rank with no error. At speed 1 only the song is heard, and every hit lands
    /// within 10 ms of one of its strikes.
    /// </summary>
    [Theory]
    [MemberData(nameof(LevelsAtBothSpeeds))]
    public void ByAutoPlayItIsPerfectAndAtSpeedOneEveryHitLandsOnTheSong(string name, float speed)
    {
        TestGame game = Open(name, speed);
        bool listening = speed == 1;
        if (listening)
            SilenceAllButTheSong();
        Recording mix = game.Record();
        game.Run("auto on");
        // Beats are made again for each cue of a row, so a cue is its row and its time.
        HashSet<(Row Row, double Time)> cues = [];
        game.Until(() =>
        {
            cues.UnionWith(game.Scene.beats.Select(beat => (beat.row, beat.inputTimeSansCalibration)));
            return game.ShownRank is not null;
        }, within: 200);

        Rank rank = game.ShownRank!.Value;
        Assert.True(rank.perfected, $"rank {rank}");
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.Equal(game.Scene.currentLevel.CountHits(), cues.Count);
        if (!listening)
            return;

        HashSet<double> hits = [.. cues.Select(cue => cue.Time)];

        double[] strikes = [.. mix.Strikes().Select(time => mix.Start + time)];
        double[] off = SongCues.WithoutStrike(hits, strikes);
        Assert.True(off.Length == 0, $"{off.Length} of {hits.Count} hits have no strike of the song within 10 ms: "
            + string.Join(", ", off.Select(hit => SongCues.WithNearestStrike(hit, strikes))));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void PressingEveryCueByTheKeyboardPassesWithoutAMistake(string name)
    {
        TestGame game = Open(name);
        Cues.PressEvery(game, () => game.ShownRank is not null, within: 200);

        Assert.True(UntilRank(game).perfected);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
    }

    /// <summary>
    /// Every method a chart calls is a level-file method of its class with as many arguments, and every method of the
    /// classes is called by a chart; every knot the charts start, every picture and template the classes load and every
    /// rank line in each language is there.
    /// </summary>
    [Fact]
    public void EveryMethodKnotPictureAndTextTheLevelsNameIsFound()
    {
        TestGame game = TestGame.Start(Unseen);
        Dictionary<string, string> charts = Charts.ToDictionary(chart => chart, chart =>
            File.ReadAllText(Path.Combine(Content, "InternalLevels", chart + ".chart")));
        HashSet<string> called = [];
        foreach ((string chart, string text) in charts)
        {
            Type? custom = Regex.Match(text, @"customClass=(\w+)") is { Success: true } match
                ? typeof(LevelBase).Assembly.GetType("Corvelle.StoryMode.Level_" + match.Groups[1].Value)
                : null;
            foreach (Match call in CustomMethod.Matches(text))
            {
                string method = call.Groups["name"].Value;
                int arguments = call.Groups["args"].Value.Length == 0 ? 0 : call.Groups["args"].Value.Split(',').Length;
                MethodInfo? found = (custom ?? typeof(LevelBase)).GetMethods()
                    .FirstOrDefault(info => info.Name == method && info.GetParameters().Length == arguments);
                Assert.True(found?.GetCustomAttribute<ScriptableAttribute>() is not null, $"{chart} calls {method} with {arguments}, which is no level-file method");
                called.Add($"{found!.DeclaringType!.Name}.{method}");
            }

            foreach (Match knot in InkKnot.Matches(text))
            {
                string[] stories = Directory.GetFiles(Path.Combine(Content, "Dialogues", knot.Groups["story"].Value), "*.ink");
                Assert.Equal(10, stories.Length);
                foreach (string story in stories)
                    Assert.Contains($"=== {knot.Groups["knot"].Value}\n", File.ReadAllText(story));
            }
        }

        foreach ((Type type, string[] notCalled) in Classes)
        {
            foreach (MethodInfo method in type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(method => method.GetCustomAttribute<ScriptableAttribute>() is not null && !notCalled.Contains(method.Name)))
                Assert.Contains($"{type.Name}.{method.Name}", called);
        }

        foreach (string picture in (string[])["IntimateNew_Sunset", "IntimateNew_CityScape", "IntimateNew_Foreground",
            Level_ZeveveDuet.CoupleRoot, "Intimate_SkySS_Blue", "Intimate_CityBackSS_Blue", "Intimate_CityFrontSS_Blue"])
            Assert.True(AssetStore.TrySheet("Backgrounds/" + picture) is not null, $"no picture {picture}");
        Assert.Equal(6, AssetStore.Sheet("Backgrounds/" + Level_ZeveveDuet.CoupleRoot).Frames.Count);
        Assert.True(Templates.IsRegistered(LevelBase.LevelAssetPath + Level_ZeveveDuet.BubbleMaskAsset));
        Assert.True(Templates.IsRegistered(LevelBase.PublicPrefabPath + ShatteredGlass.TemplateName));

        foreach (string level in Names.Where(level => level != "DoruvRave"))
        {
            foreach (char letter in "FDCBAS")
                Assert.True(Localization.ExistsLocalizedString($"{level}.{letter}"), $"no rank line {level}.{letter}");
        }

        game.Step();
    }

    /// <summary>The content sources of the repository, which the charts and stories are written in.</summary>
    private static string Content => Path.Combine(Repository(AppContext.BaseDirectory), "content");

    private static string Repository(string folder) =>
        File.Exists(Path.Combine(folder, "Corvelle.slnx")) ? folder : Repository(Path.GetDirectoryName(folder)!);

    private static TestGame Open(string name, float speed = 1)
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run($"level {name}" + (speed != 1 ? $" speed {speed}" : ""));
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal(name, game.Scene.levelIdentifier);
        return game;
    }

    private static void SilenceAllButTheSong()
    {
        foreach (string parameter in (string[])[MixerParameters.GameplayVolume, MixerParameters.InterfaceVolume,
            MixerParameters.DialogueVolume, MixerParameters.AmbienceVolume])
            CVUtils.SetMixerVolume(parameter, 0);
    }
}
