using System.Text.RegularExpressions;
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Story;

/// <summary>
/// The story's cutscenes, opened as the hub opens them: in every language each loads, plays its song and every knot
/// of its dialogue to the end without one cutting off another, and then hands the story back.
/// </summary>
public partial class CutsceneTests
{
    /// <summary>The longest any of them may take, in game seconds.</summary>
    private const double LongestCutscene = 240;

    /// <summary>No picture is read, so none is rasterised: every step of the drawing still runs.</summary>
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true };

    internal static readonly string[] Names =
        ["Intimate_passed", "act3_cutsceneA", "act4_cutsceneA", "cutscene_doruv", "cutscene_rooftop", "cutscene_rooftop_veduz",
         "DoruvPerformance/DoruvPerformance",
         "cutscene_airport"];

    public static TheoryData<string> Cutscenes => [.. Names];

    [GeneratedRegex(@"^\[\[ink:\s*diaCutscenes\s*,\s*(?<knot>\w+)")]
    private static partial Regex CutsceneKnot { get; }

    /// <summary>Runs until the game scene gives way to what follows the cutscene.</summary>
    internal static void WaitForTheEnd(TestGame game) => game.Until(() => !game.IsUp(GC.SceneGame), within: LongestCutscene);

    [Theory]
    [MemberData(nameof(Cutscenes))]
    public void EveryCutscenePlaysItsDialogueToTheEndInEveryLanguageAndHandsTheStoryBack(string cutscene)
    {
        TestGame game = TestGame.Start(Unseen);
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            faults.AddRange(Play(game, cutscene).Select(fault => $"{language}: {fault}"));
        }

        Assert.Empty(faults);
        Assert.Empty(game.Messages(LogLevel.Error));
        Assert.All(game.Messages(LogLevel.Warning), warning => Assert.Contains("There is no scene named", warning));
    }

    /// <summary>Plays the cutscene once through, and tells what went wrong.</summary>
    private static List<string> Play(TestGame game, string cutscene)
    {
        game.Run($"cutscene {cutscene}");
        scnGame scene = game.Scene;
        List<string> faults = [];
        if (scene.currentLevel.levelType != LevelType.Cutscene)
            faults.Add($"it plays as a {scene.currentLevel.levelType} level");
        string[] knots = [.. scene.currentLevel.levelEvents.OfType<LevelEvent_ShowDialogue>().OrderBy(e => e.bar)
            .Select(e => CutsceneKnot.Match(e.text).Groups["knot"].Value)];
        int lastBar = scene.currentLevel.levelEvents.OfType<LevelEvent_FinishLevel>().Min(e => e.bar);
        if (knots.Length < 2 || knots.Any(knot => knot.Length == 0))
            faults.Add($"its dialogue is {string.Join(", ", knots)}");

        List<string> heard = [];
        bool noKey = false;
        int reached = 0;
        string? talkingAtTheEnd = null;
        (string knot, bool playing) before = ("", false);
        game.Until(() =>
        {
            CVInk ink = CVInk.mainDialogue!;
            if (ink.currentKnot != before.knot && ink.currentKnot.Length > 0)
            {
                heard.Add(ink.currentKnot);
                if (before.playing)
                    faults.Add($"{ink.currentKnot} cut off {before.knot}");
            }

            before = (ink.currentKnot, ink.isPlaying);
            noKey |= game.Shows("no key");
            reached = Math.Max(reached, CVBase.conductor.barNumber);

            // The scene stops the dialogue as it leaves, so a line still under way is seen in the last bar.
            if (reached >= lastBar && ink.isPlaying)
                talkingAtTheEnd ??= ink.currentKnot;
            return !game.IsUp(GC.SceneGame);
        }, within: LongestCutscene);

        if (!heard.SequenceEqual(knots))
            faults.Add($"it said {string.Join(", ", heard)} in place of {string.Join(", ", knots)}");
        if (talkingAtTheEnd is not null)
            faults.Add($"{talkingAtTheEnd} was still being said in the last bar");
        if (noKey)
            faults.Add("a text read \"no key\"");
        if (reached < lastBar)
            faults.Add($"it ended at bar {reached}, before its last bar {lastBar}");
        return faults;
    }
}
