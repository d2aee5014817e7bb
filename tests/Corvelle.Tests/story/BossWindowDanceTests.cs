/*
 * Plays Montage and Bitterness to chosen bars and checks where their dance windows stand and which
 * rooms they show. PlayTo starts the game, loads the level, turns auto-play on and returns the
 * game with its dancers, UntilBar moves on from there, and AssertWindows tells the joined picture
 * from the split one. The dancers come from the scene's choreographer, so they can be fetched only
 * once a level with a window dance is loaded. The last test leaves auto-play off, so that Montage
 * fails and its talk can be measured against the window.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Stages;
using Corvelle.WindowDance;

namespace Corvelle.Tests.Story;

/// <summary>The boss fights that split their rooms into windows of their own, on the simulated desktop of the tests.</summary>
public class BossWindowDanceTests
{
    private static readonly Corvelle.Stepping.SteppingOptions LongRun = new() { FramesPerSecond = 60 };

    private static WindowDancer[] Dancers(TestGame game) =>
        game.Scene.windowChoreographer?.dancers ?? throw new InvalidOperationException("The level has no window dance.");

    /// <summary>
    /// Left and right edges in whole pixels. The halves are integer divisions, so a window 301 wide
    /// centred at 400 spans 250 to 550.
    /// </summary>
    private static (int left, int right) Across(WindowDancer dancer) =>
        (dancer.currentWindowCenterPos.x - dancer.viewSize.x / 2, dancer.currentWindowCenterPos.x + dancer.viewSize.x / 2);

    /// <summary>
    /// The extra wait lets the changes made at the start of the bar take effect before anything is
    /// read. Callers pass 1.5 seconds where the windows have to join again.
    /// </summary>
    private static void UntilBar(TestGame game, int bar, double seconds = 0.3)
    {
        game.Run($"until bar {bar}");
        game.Wait(seconds);
    }

    /// <summary>Plays the level by auto-play to a bar and gives its dancers.</summary>
    private static (TestGame game, WindowDancer[] dancers) PlayTo(string level, int bar)
    {
        TestGame game = TestGame.Start(LongRun);
        game.Run($"level {level}");
        game.Run("auto on");
        UntilBar(game, bar);
        return (game, Dancers(game));
    }

    /// <summary>Whether the first window alone shows, with the picture of all the rooms, or both show a room each.</summary>
    private static void AssertWindows(WindowDancer[] dancers, bool split)
    {
        // The first window stays visible in both states, so only the second one's visibility
        // follows the split.
        Assert.Equal((true, split), (dancers[0].visible, dancers[1].visible));
        if (split)
            Assert.Equal((0, 1), (dancers[0].roomIndex, dancers[1].roomIndex));
        else
            Assert.Equal(CVRoom.OnTop, dancers[0].roomIndex);
    }

    [Fact]
    public void InMontageTheDojoAndTheChildrensWardPeekThroughTwoWindowsThatDriftOverRoomsStandingStill()
    {
        (TestGame game, WindowDancer[] dancers) = PlayTo("Montage", 64);
        AssertWindows(dancers, split: false);

        UntilBar(game, 65);
        AssertWindows(dancers, split: true);
        Assert.True(Across(dancers[0]).right < Across(dancers[1]).left, "the two windows overlap");
        (int x, int y) restingWindow = dancers[0].currentWindowCenterPos;
        // Taken in the same step as the window's resting place, so that both drifts are measured
        // from one moment.
        Vector2 restingCamera = game.Scene.rooms[0].camera.Node.XY;

        // As the window drifts, the camera follows it unit for pixel: the dojo stays where it is behind the desktop.
        UntilBar(game, 68);
        // The window moves in pixels and the camera in units, so this scale converts between them:
        // at 2 pixels to a unit, a drift of 40 pixels must move the camera by 20.
        float pixelsPerUnit = game.Scene.windowChoreographer!.GetWindowScaleForDancing();
        var drift = new Vector2(dancers[0].window.GetCenter().x - restingWindow.x, dancers[0].window.GetCenter().y - restingWindow.y);
        // Without a real drift the two comparisons below would hold at zero and prove nothing.
        Assert.True(drift.Length() > 10, $"the window drifted only {drift}");
        Vector2 followed = game.Scene.rooms[0].camera.Node.XY - restingCamera;
        Assert.Equal(drift.X / pixelsPerUnit, followed.X, 1f);
        Assert.Equal(drift.Y / pixelsPerUnit, followed.Y, 1f);

        UntilBar(game, 72, seconds: 1.5);
        AssertWindows(dancers, split: false);
    }

    [Fact]
    public void InBitternessTavoAndMirelEachHaveAWindowThroughTheStormThatNeverOverlapAndTheFinaleJoinsThem()
    {
        (TestGame game, WindowDancer[] dancers) = PlayTo("Bitterness", 82);
        AssertWindows(dancers, split: true);
        for (int bar = 84; bar <= 96; bar += 4)
        {
            Assert.True(Across(dancers[0]).right < Across(dancers[1]).left, $"the windows overlap in bar {bar}");
            UntilBar(game, bar);
        }

        UntilBar(game, 98, seconds: 1.5);
        AssertWindows(dancers, split: false);
        Assert.Equal(0f, game.Scene.mistakesManager.mistakes);
    }

    [Fact]
    public void AMontageGameOverTellsItsTalkWholeInsideTheWindowThatShowsTheRooms()
    {
        TestGame game = TestGame.Start(LongRun);
        game.Run("level Montage");
        game.Run("until log calling GameOver");
        game.Wait(1);

        // Several dancers may exist, but the talk is drawn as UI, so the window wanted is the one
        // that shows all the rooms and renders the UI too.
        WindowDancer window = Array.Find(Dancers(game), dancer => dancer.roomIndex == CVRoom.OnTop && dancer.window.shouldRenderUI)
            ?? throw new InvalidOperationException("No window shows the rooms.");
        // Half the share of the picture that the window shows, measured out from the middle. A
        // ratio of 0.8 gives 0.4 on each side, so the visible part runs from 0.1 to 0.9.
        Vector2 half = window.windowScale / TopCamera.DanceViewScale / 2;
        var shown = Rect.FromCorners(new Vector2(0.5f) - half, new Vector2(0.5f) + half);
        Rect talk = ScreenRects.InView(CVBase.ink!.panelUI);
        // Allows half a percent of the picture on each side for rounding.
        const float Slack = 0.005f;
        Assert.True(talk.X >= shown.X - Slack && talk.Y >= shown.Y - Slack && talk.Right <= shown.Right + Slack && talk.Top <= shown.Top + Slack,
            $"the talk {talk} reaches out of the window's part of the picture {shown}");
    }
}
