/*
 * Plays the warning scene in game time and checks its status text, the order of its lesson and the
 * way out by Escape. Each test starts its own game, loads the scene and then waits to chosen
 * moments, so the waits within a test add up.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class WarningSceneTests
{
    [Fact]
    public void TheHeardLineIsHiddenAtFirstAndShowsForTwoSecondsAfterAKey()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneWarning);
        WarningScene warning = SceneLoader.FindAll<WarningScene>().Single();
        game.Step();
        Assert.False(warning.statusText!.Active);

        game.Wait(1);
        game.Press(Key.Alpha1);
        // Checks 0.1 s before the text is due to vanish, then 0.1 s after.
        game.Wait(WarningScene.VisibleDuration - 0.1);
        Assert.True(warning.statusText.Active);
        game.Wait(0.2);
        Assert.False(warning.statusText.Active);
    }

    [Fact]
    public void TheLessonShowsTheSlamThenTheTapToTheTutorialsSongAndThenLeaves()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneWarning);
        WarningScene warning = SceneLoader.FindAll<WarningScene>().Single();
        game.Wait(3);
        Assert.Equal(WarningScene.SongBPM, CVBase.conductor.bpm, 0.01);
        Assert.Equal("Slam", warning.image!.Clip?.Name);
        Assert.StartsWith("Beep!", CVBase.ink!.dialogueText, StringComparison.Ordinal);

        // Now 12 s in, past the change from the slam to the tap.
        game.Wait(9);
        Assert.Equal("Tap", warning.image.Clip?.Name);
        Assert.StartsWith("Tap it instead", CVBase.ink.dialogueText, StringComparison.Ordinal);

        // About 24.5 s in all; without the hub in this build, the way to it ends on the title.
        game.Wait(11.5);
        Assert.Equal(GC.SceneWarning, game.SceneName);
        // The waits so far come to 23.5 s, so the scene must leave between there and 25 s.
        game.Until(() => game.SceneName != GC.SceneWarning, within: 1.5);
    }

    [Fact]
    public void EscapeLeavesAtOnce()
    {
        TestGame game = TestGame.Start();
        game.GoTo(GC.SceneWarning);
        game.Wait(1);
        game.Press(Key.Escape);
        // Two frames are all that the exit may take, far short of the lesson's length.
        game.Step(2);
        Assert.NotEqual(GC.SceneWarning, game.SceneName);
    }
}
