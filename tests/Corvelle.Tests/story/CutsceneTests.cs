using System.Text.RegularExpressions;

namespace Corvelle.Tests.Story;

/// <summary>
/// The story's cutscenes, opened as the hub opens them: each loads, plays its song and every knot of its dialogue to
/// the end without one cutting off another, and then hands the story back.
/// </summary>
public partial class CutsceneTests
{
    /// <summary>The longest any of them may take, in game seconds.</summary>
    private const double LongestCutscene = 240;

    internal static readonly string[] Names =
        ["Intimate_passed", "act3_cutsceneA", "act4_cutsceneA", "cutscene_doruv", "cutscene_rooftop", "cutscene_rooftop_veduz"];

    public static TheoryData<string> Cutscenes => [.. Names];

    /// <summary>Runs until the game scene gives way to what follows the cutscene.</summary>
    internal static void WaitForTheEnd(TestGame game) => game.Until(() => !game.IsUp(GC.SceneGame), within: LongestCutscene);

    [GeneratedRegex(@"^\[\[ink:\s*diaCutscenes\s*,\s*(?<knot>\w+)")]
    private static partial Regex CutsceneKnot { get; }

    [Theory]
    [MemberData(nameof(Cutscenes))]
    public void EveryCutscenePlaysItsDialogueToTheEndAndHandsTheStoryBack(string cutscene)
    {
        TestGame game = TestGame.Start();
        game.Run($"cutscene {cutscene}");
        scnGame scene = game.Scene;
        Assert.Equal(LevelType.Cutscene, scene.currentLevel.levelType);
        string[] knots = [.. scene.currentLevel.levelEvents.OfType<LevelEvent_ShowDialogue>().OrderBy(e => e.bar)
            .Select(e => CutsceneKnot.Match(e.text).Groups["knot"].Value)];
        int finishBar = scene.currentLevel.levelEvents.OfType<LevelEvent_FinishLevel>().Min(e => e.bar);
        Assert.True(knots.Length > 1 && knots.All(knot => knot.Length > 0), $"the dialogue is {string.Join(", ", knots)}");

        List<string> heard = [];
        List<string> cutOff = [];
        bool noKey = false;
        int lastBar = 0;
        (string knot, bool playing) before = ("", false);
        game.Until(() =>
        {
            CVInk ink = CVInk.mainDialogue!;
            if (ink.currentKnot != before.knot && ink.currentKnot.Length > 0)
            {
                heard.Add(ink.currentKnot);
                if (before.playing)
                    cutOff.Add(before.knot);
            }

            before = (ink.currentKnot, ink.isPlaying);
            noKey |= game.Shows("no key");
            lastBar = Math.Max(lastBar, CVBase.conductor.barNumber);
            return !game.IsUp(GC.SceneGame);
        }, within: LongestCutscene);

        Assert.Equal(knots, heard);
        Assert.Empty(cutOff);
        Assert.False(before.playing, $"{before.knot} was still being said when the cutscene ended");
        Assert.False(noKey, "a text read \"no key\"");
        Assert.True(lastBar >= finishBar, $"the cutscene ended at bar {lastBar}, before its last bar {finishBar}");
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.All(game.Messages(LogLevel.Warning), warning => Assert.Contains("There is no scene named", warning));
    }
}
