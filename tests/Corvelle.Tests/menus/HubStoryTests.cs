using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Narrative;
using Entry = System.Collections.Generic.Dictionary<string, object?>;
using InkStory = Corvelle.Ink.Story;

namespace Corvelle.Tests.Menus;

/// <summary>The story the hub tells between levels: every knot it may ask for is there, and each plays through.</summary>
public partial class HubStoryTests
{
    /// <summary>Knots the hub's gates, doors and idle moments run by name.</summary>
    private static readonly string[] NamedKnots =
    [
        "OpeningCredsIntro", "Headache", "MashingLockedLevel", "Act5_Blockade", "Act5_Start", "Act6_Start",
        "Act6_ZeveveDuet_Appears", "BitternessRecordsRoomWarning", "Janitor_Robot", "Janitor_Default",
    ];

    /// <summary>Object actions that the hub handles itself rather than by a knot of the same name.</summary>
    private static readonly string[] HubActions = ["talkToJanitor", "BasementComputer", "artCanvas", "vendingMachineVeduz"];

    private readonly TestGame game = TestGame.Start();

    private static string StoryJson => AssetStore.Text(CVInk.DialoguesBasePath + scnLevelSelect.DialogueFile + "_English");

    [Fact]
    public void EveryKnotTheHubMayRunIsInTheStory()
    {
        HashSet<string> knots = Knots();

        string[] missing = [.. RequiredKnots().Except(knots)];

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryKnotPlaysToItsEndInTheWordsOfTheCast()
    {
        List<string> faults = [];
        foreach (string knot in Knots())
        {
            foreach (string feedback in Enum.GetNames<OffsetType>())
            {
                (List<string> lines, _) = Play(knot, story => story.SetVariable("feedback", feedback));
                if (lines.Count == 0)
                    faults.Add($"{knot}: says nothing");
                faults.AddRange(lines.Where(line => !SpokenByTheCast(line)).Select(line => $"{knot}: {line}"));
            }
        }

        Assert.Empty(faults.Distinct());
    }

    [Theory]
    [InlineData("Level_VirezarodHard_Passed", "doAct5Intro")]
    [InlineData("Level_Razizu_Passed", "moveVeduzToVendingMachine")]
    [InlineData("Level_VedezAdova_Passed", "doAthleteWardTransition")]
    public void AKnotThatHandsTheStoryBackEndsByCallingTheHub(string knot, string function)
    {
        (_, List<string> calls) = Play(knot);

        Assert.Equal([function], calls);
    }

    [Fact]
    public void TheLastLevelsTimingAndMistakesAndTheEndingReachTheWords()
    {
        (List<string> clean, _) = Play("Level_DojoTechno_Passed");
        (List<string> sloppy, _) = Play("Level_DojoTechno_Passed", story => story.SetVariable("mistakeCount", 3));
        (List<string> leaves, _) = Play("Level_VeduzsReckoning_Passed");
        (List<string> stays, _) = Play("Level_VeduzsReckoning_Passed", story => story.SetVariable("veduzStays", true));
        (List<string> late, _) = Play("OpeningCredsIntro", story => story.SetVariable("feedback", nameof(OffsetType.VeryLate)));

        Assert.DoesNotContain(clean, line => line.Contains("missed", StringComparison.Ordinal));
        Assert.Contains(sloppy, line => line.Contains("missed 3 beats", StringComparison.Ordinal));
        Assert.NotEqual(leaves, stays);
        Assert.Contains(late, line => line.Contains("<bold>late</bold>", StringComparison.Ordinal));
    }

    /// <summary>
    /// From the level sequence: each of a patient's levels, its practice round too, has a passed and a new knot; an
    /// object runs its "ink:" knot, and for a void item its follow-up, or else its word's knot of each shift.
    /// </summary>
    private static IEnumerable<string> RequiredKnots()
    {
        var sequence = Json.DeserializeObject(AssetStore.Text(scnLevelSelect.LevelSequenceResource))!;
        foreach ((string id, object? value) in sequence)
        {
            var entry = (Entry)value!;
            if ((string?)entry["type"] == "character")
            {
                foreach ((_, object? level) in (Entry)entry["levels"]!)
                {
                    yield return $"Level_{level}_Passed";
                    yield return $"Level_{level}_New";
                }
            }
            else if (entry.GetValueOrDefault("action") is string action && !action.StartsWith("transition:", StringComparison.Ordinal) && !HubActions.Contains(action))
            {
                if (action.StartsWith("ink:", StringComparison.Ordinal))
                {
                    yield return action["ink:".Length..];
                    if (id.StartsWith("VoidItem", StringComparison.Ordinal))
                        yield return action["ink:".Length..] + "_Dialogue";
                }
                else
                {
                    yield return action + "_Normal";
                    yield return action + "_Hard";
                }
            }
        }

        foreach (string knot in NamedKnots.Concat(["Level_Bitterness_New", "Level_Blurred_New", "Level_Montage_New", "Level_VirezarodHard_New"]))
            yield return knot;
    }

    /// <summary>The knots of the baked story, from the named containers at the top of its root.</summary>
    private static HashSet<string> Knots()
    {
        var named = (JsonObject)JsonNode.Parse(StoryJson)!["root"]!.AsArray()[^1]!;
        return [.. named.Select(pair => pair.Key).Where(name => name != "global decl" && !name.StartsWith('#'))];
    }

    /// <summary>Plays a knot to its end with every game function bound, and gives its shown lines and the calls made.</summary>
    private static (List<string> Lines, List<string> Calls) Play(string knot, Action<InkStory>? setUp = null)
    {
        var story = new InkStory(StoryJson);
        List<string> calls = [];
        foreach (Match external in ExternalLine().Matches(CVInk.StoryFunctions))
        {
            string name = external.Groups[1].Value;
            story.BindGeneral(name, _ => { calls.Add(name); return null; });
        }

        setUp?.Invoke(story);
        story.GoTo(knot);
        List<string> lines = [];
        while (story.CanContinue)
        {
            string line = story.Continue().Trim();
            if (line.Length > 0 && !line.Contains("DOTHIS", StringComparison.Ordinal))
                lines.Add(line);
        }

        Assert.Empty(story.CurrentChoices);
        return (lines, calls);
    }

    /// <summary>A line names a drawn built-in character as its speaker, so that the panel shows their portrait and name.</summary>
    private static bool SpokenByTheCast(string line) =>
        line.Split(':', 2) is [var prefix, _]
        && CVInk.ParsePortrait(prefix, out bool isInternal, out string name, out _) && isInternal
        && scrChar.baseCharacterAnimations.ContainsKey(Enum.Parse<Character>(name, ignoreCase: true));

    [GeneratedRegex(@"^EXTERNAL\s+(\w+)\(", RegexOptions.Multiline)]
    private static partial Regex ExternalLine();
}
