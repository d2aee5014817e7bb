/*
 * Plays the opening credits level through to the level select scene, once by auto play and once by
 * pressing each cue. The auto play test samples the masked title frame by frame, then checks the
 * row's character, the room and the credit cards at later bars. Title and conductor are read from
 * shared CVBase state, so a game must be started first, and bars must be asked for in rising
 * order.
 */
using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.StoryMode;

namespace Corvelle.Tests.Story;

public class OpeningCredsTests
{
    private static MaskedText Mask => CVBase.Vfx.maskFlash;

    /// <summary>What the masked title says at this moment; null while it is away.</summary>
    private static string? Title => Mask.Node.Active ? Mask.textMask.Text : null;

    /// <summary>Plays the bar through, noting each title as it changes.</summary>
    private static List<string?> TitlesOfBar(TestGame game, int bar)
    {
        List<string?> titles = [];
        game.Run($"until bar {bar}");
        // Stepping until the bar number changes leaves the game in the following bar, so the same
        // bar cannot be sampled twice.
        while (CVBase.conductor.barNumberUpdateOnBar == bar)
        {
            // Null (mask hidden) and an empty text (mask shown, blank) count as different titles.
            // The count is tested first because an empty list has no last entry.
            if (titles.Count == 0 || titles[^1] != Title)
                titles.Add(Title);
            game.Step();
        }

        return titles;
    }

    [Fact]
    public void TheMakerTheTitleAndAGetReadyThatBlinksThenTheCreditsTheZoomAndTheHub()
    {
        TestGame game = TestGame.Start();
        game.Run("level OpeningCreds");
        game.Run("auto on");
        Assert.Equal("PRESENT", TitlesOfBar(game, 1)[^1]);
        Assert.Equal("CORVELLE", TitlesOfBar(game, 2)[^1]);

        List<string?> ready = TitlesOfBar(game, 4);
        Assert.Equal("GET\nREADY", ready.First(title => title is not null && title.Contains('R')));
        // Repeats are dropped, so four empty entries mean four separate blanks with another title
        // between them.
        Assert.True(ready.Count(title => title == "") >= 4, $"the call blinked as {string.Join(" | ", ready)}");
        Assert.Equal("", ready[^1]);
        // The bar ends with the mask shown but blank; it is hidden only just after the next bar
        // begins.
        game.Wait(0.1);
        Assert.Null(Title);

        var level = (Level_OpeningCreds)game.Scene.currentLevel;
        Row row = game.Scene.rows[1];
        game.Run("until bar 15");
        game.Wait(0.1);
        Assert.Equal(Character.Barista, row.ent.character.character);
        CVRoom room = game.Scene.rooms[0];
        Assert.True(room.ptMatrix1 is { visible: true }, "the credits opened on no falling code");
        Assert.Equal(Color.Black, room.camera.BackgroundColor);
        game.Run("until bar 17");
        game.Wait(0.1);
        Assert.Equal(Character.Veduz, row.ent.character.character);
        Assert.True(level.credits!.creditOne.Active);
        Assert.Single(level.credits.AllCards, card => card.Active);

        game.Run("until bar 32");
        Assert.False(CVBase.Vfx.infiniteZoom);
        game.Run("until bar 33");
        game.Wait(0.1);
        Assert.True(CVBase.Vfx.infiniteZoom);

        game.Run("until bar 42");
        double lastBar = game.AudioTime;
        game.Run("until scene scnLevelSelect");
        Assert.Equal(1, game.AudioTime - lastBar, 0.1);
    }

    [Fact]
    public void PressingEveryCueByTheKeyboardGoesOnToTheHubWithoutAMistake()
    {
        TestGame game = TestGame.Start();
        game.Run("level OpeningCreds");
        // Kept outside the callback, which samples it before testing for the end, so the last
        // count survives when the game scene is gone.
        float mistakes = 0;
        int pressed = Cues.PressEvery(game, () =>
        {
            if (scnGame.instance is { } scene)
                mistakes = scene.mistakesManager.mistakes;
            return game.SceneName == "scnLevelSelect";
        }, within: 150);

        Assert.Equal("scnLevelSelect", game.SceneName);
        // Without this, a run in which no cue came would also pass with zero mistakes.
        Assert.True(pressed > 30, $"only {pressed} cues came");
        Assert.Equal(0, mistakes);
    }
}
