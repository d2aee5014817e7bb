using System.Reflection;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.StoryMode;

using static Corvelle.Tests.Story.StoryLevelPlay;

namespace Corvelle.Tests.Story;

/// <summary>
/// The small story levels on level files: Mrs Halvek's held beats on the day train, the hide-and-seek by day and by
/// night, the seat dispute, the warm milk and the updraft; and the held-beat test stage. Each level is played through
/// once by the keyboard, holding the held beats, with only its song heard, and once by auto-play at speed 1.5; every
/// assertion about a level shares those two runs.
/// </summary>
public partial class SmallStoryLevelTests
{
    /// <summary>Each level, and its class (none for the night hide-and-seek).</summary>
    private static readonly (string Name, Type? Class)[] Levels =
    [
        ("Heldbeats", typeof(Level_Heldbeats)), ("Invisible", typeof(Level_Invisible)), ("InvisibleH", null),
        ("Acquainted", typeof(Level_Acquainted)), ("Nightcap", typeof(Level_Nightcap)), ("Updraft", typeof(Level_Updraft)),
    ];

    public static TheoryData<string, bool> Runs
    {
        get
        {
            var runs = new TheoryData<string, bool>();
            foreach ((string name, _) in Levels)
            {
                runs.Add(name, true);
                runs.Add(name, false);
            }

            return runs;
        }
    }

    public static TheoryData<string> Names => [.. Levels.Select(level => level.Name)];

    [GeneratedRegex(@"\[\[(?<token>[\w.]+)\]\]")]
    private static partial Regex TextToken { get; }

    /// <summary>
    /// By the keyboard (at speed 1, with only the song heard) every cue is pressed, and every held one held to its
    /// release; by auto-play at speed 1.5 the level is played alone. Both end on a perfect rank without a mistake or a
    /// warning of the script, and by the keyboard every press lands within 10 ms of a strike of the song.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void EachLevelIsFinishedCleanlyAndItsSongStrikesOnEveryPress(string name, bool byKeyboard)
    {
        TestGame game = TestGame.Start(Unseen);
        if (byKeyboard)
            SongCues.OnlyTheMusic();
        game.Run($"level {name}" + (byKeyboard ? "" : " speed 1.5"));
        Assert.True(game.Scene.currentLevel.loadingSuccessful, $"{name} did not load");
        Assert.Equal(Levels.First(level => level.Name == name).Class ?? typeof(LevelBase), game.Scene.currentLevel.GetType());
        Recording song = game.Record();
        var snakeAt = new List<(int Bar, float X)>();
        // Beats are made again for each cue of a row, so a cue is its row and its time.
        HashSet<(Row Row, double Time)> cues = [];

        if (byKeyboard)
            PressAndHoldEvery(game, cues, () => snakeAt.Add((CVBase.conductor.barNumber, SnakeX(game))));
        else
            game.Run("auto on");

        Rank rank = UntilRank(game);
        Assert.True(rank.perfected, $"{name}: {rank}");
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message =>
            message.Contains("CallCustomMethod", StringComparison.Ordinal) || message.Contains("Level_", StringComparison.Ordinal)
            || message.StartsWith("no key", StringComparison.Ordinal));
        if (!byKeyboard)
            return;

        Assert.Equal(game.Scene.currentLevel.CountHits(), cues.Count);
        HashSet<double> presses = [.. cues.Select(cue => cue.Time)];
        List<double> unheard = SongCues.Unheard(song, presses);
        Assert.True(unheard.Count == 0,
            $"{name}: {unheard.Count} of {presses.Count} presses unheard: {string.Join(", ", unheard.Select(press => press.ToString("0.000") + SongCues.Nearest(song, press)))}");
        if (name == "Heldbeats")
        {
            // The snake lies on the deck through the first half and is gone from the second bar of its section.
            Assert.Contains((11, CVTrain.RattlesnakeX), snakeAt);
            Assert.All(snakeAt.Where(seen => seen.Bar >= 13), seen => Assert.Equal(Level_Heldbeats.SnakeGoneX, seen.X));
        }
    }

    /// <summary>
    /// Every method that a file calls is a scripted method of its class with as many arguments, and the class's every
    /// method is called; every text it shows, and its rank lines, are in the tables; its song and the pictures the
    /// levels use are built.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryMethodTextAndPictureAFileNamesIsThere(string name)
    {
        TestGame.Start(Unseen);
        Type? type = Levels.First(level => level.Name == name).Class;
        CVLevelData data = CVLevelData.FromText(AssetStore.Text($"InternalLevels/{name}/{name}"), onlyActiveEvents: true);
        Assert.Equal(type is null ? "" : name, data.settings.customClass ?? "");

        string[] calls = [.. data.levelEvents.OfType<LevelEvent_CallCustomMethod>().Select(call => call.methodName)];
        MethodInfo[] scripted = type is null ? [] : [.. type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.GetCustomAttributes<ScriptableAttribute>().Any())];
        foreach (string call in calls)
            Assert.Contains(scripted, method => call == method.Name + "()" && method.GetParameters().Length == 0);
        Assert.All(scripted, method => Assert.Contains(method.Name + "()", calls));

        string[] tokens = [.. data.levelEvents.OfType<LevelEvent_ShowStatusSign>()
            .SelectMany(sign => TextToken.Matches(sign.text).Select(match => match.Groups["token"].Value))
            .Concat("FDCBAS".Select(letter => $"{name}.{letter}"))];
        foreach (string token in tokens)
        {
            CVString.GetWithCheck(token, out bool exists);
            Assert.True(exists, $"{name} shows {token}, which no table has");
        }

        Assert.NotNull(AssetStore.TryText($"InternalLevels/{name}/{name}"));
        Assert.Contains($"Music/snd{name}", AssetStore.Names("Music/", ".ogg"));
        Assert.NotNull(AssetStore.Sheet($"Environments/Train/{CVTrain.RattlesnakeName}"));
        Assert.NotNull(AssetStore.Sheet($"Backgrounds/{Level_djtest.Backdrop}"));
    }

    /// <summary>
    /// The test stage plays eight bars of the quiet song at 65 without an error: both rows hold a crotchet in every bar,
    /// each at its own tick, and auto-play takes every one. The farmer's row is the second player's when two play.
    /// </summary>
    [Fact]
    public void TheTestStagePlaysEightBarsOfHeldBeatsOnTwoRows()
    {
        TestGame game = TestGame.Start(Unseen);
        game.Run("level djtest");
        game.Run("auto on");
        HashSet<(int Row, double Time)> held = [];
        game.Until(() =>
        {
            held.UnionWith(game.Scene.beats.Where(beat => beat.isHeldClap).Select(beat => (beat.row.id, beat.inputTimeSansCalibration)));
            return CVBase.conductor.barNumber >= 9;
        }, within: 120);

        Assert.Equal(65, CVBase.conductor.bpm, 0.01);
        Assert.Equal(Level_djtest.Song, CVBase.conductor.currentSongString);
        Assert.Equal(0, game.Scene.currentLevel.numMistakes);
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.DoesNotContain(game.Messages(LogLevel.Warning), message => message.Contains("Level_", StringComparison.Ordinal));
        // The ninth bar's beats are made at its pre-bar, before it starts.
        Assert.InRange(held.Count(beat => beat.Row == Level_djtest.PoliticianRow), 8, 9);
        Assert.InRange(held.Count(beat => beat.Row == Level_djtest.FarmerRow), 8, 9);
        Row politician = game.Scene.rows[Level_djtest.PoliticianRow], farmer = game.Scene.rows[Level_djtest.FarmerRow];
        Assert.Equal((CVPlayer.P1, CVPlayer.P1, CVPlayer.P1, CVPlayer.P2),
            (politician.singleplayer, politician.multiplayer, farmer.singleplayer, farmer.multiplayer));
    }

    /// <summary>Presses every cue as it comes, holding a held one down until its release, until the rank shows.</summary>
    private static void PressAndHoldEvery(TestGame game, HashSet<(Row, double)> cues, Action eachCue)
    {
        HashSet<double> pressed = [];
        double deadline = game.RealTime + 200;
        while (game.ShownRank is null && game.RealTime < deadline)
        {
            cues.UnionWith(game.Scene.beats.Select(beat => (beat.row, beat.inputTimeSansCalibration)));
            Beat? next = game.Scene.beats.Where(beat => beat.inputTime > game.AudioTime && !pressed.Contains(beat.inputTime))
                .MinBy(beat => beat.inputTime);
            if (next is null)
            {
                game.Step();
                continue;
            }

            pressed.Add(next.inputTime);
            eachCue();
            (double press, double release, bool hold) = (next.inputTime, next.releaseTime, next.isHeldClap);
            if (!game.Approach(() => press))
                continue;
            if (!hold)
            {
                game.Press(Key.Space);
                continue;
            }

            game.KeyDown(Key.Space);
            game.DrainInput();
            game.Approach(() => release);
            game.KeyUp(Key.Space);
            game.DrainInput();
        }
    }

    /// <summary>Where the rattlesnake lies on room 0's day train; NaN where there is none.</summary>
    private static float SnakeX(TestGame game) =>
        game.Scene.currentLevel.room0.trainComp?.dayContainer.Find(CVTrain.RattlesnakeName)?.LocalX ?? float.NaN;
}
