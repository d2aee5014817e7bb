using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Narrative;

namespace Corvelle.Tests.Story;

/// <summary>
/// The courier's runs and the sea song's night open with a few words while the song plays in: in every language they
/// are said and gone before the first cue, so that no text box stands over the rows while the player must press.
/// </summary>
public class OpeningWordsTests
{
    private static readonly SteppingOptions Unseen = new() { DrawsNoPictures = true, FramesPerSecond = 60 };

    [Theory]
    [InlineData("GlimmerrunOne", "One_Start")]
    [InlineData("GlimmerrunTwo", "Two_Start")]
    [InlineData("GlimmerrunThree", "Three_Start")]
    [InlineData("TideLullabyH", "Start")]
    public void TheOpeningWordsAreSaidAndGoneBeforeTheFirstCueInEveryLanguage(string level, string knot)
    {
        TestGame game = TestGame.Start(Unseen);
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            game.Run($"level {level}");
            LevelEvent_Base firstCue = game.Scene.currentLevel.levelEvents
                .Where(cue => cue is LevelEvent_AddClassicBeat or LevelEvent_AddOneshotBeat).MinBy(cue => cue.bar1000timesbeat)!;
            bool said = false;
            game.Until(() =>
            {
                said |= CVInk.mainDialogue is { isPlaying: true } ink && ink.currentKnot == knot;
                return TestGame.AudioTimeOf(firstCue.bar, firstCue.beat) is { } time && game.AudioTime >= time;
            }, within: 20);

            if (!said)
                faults.Add($"{language}: {knot} was not said");
            if (CVInk.mainDialogue is { isPlaying: true })
                faults.Add($"{language}: {knot} is still on screen at the first cue, bar {firstCue.bar}");
        }

        Assert.Empty(faults);
    }
}
