using Corvelle.Core;
using Corvelle.Minigames;
using Corvelle.Tests.CustomLevels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Minigames;

public class CorvelleStackerTests
{
    /// <summary>Wide enough that a press a few frames into the beat counts as exact, so a test can stack at will.</summary>
    private const float TestLeniency = 20;

    private static CorvelleStackerManager OpenStacker(TestGame game)
    {
        game.GoTo(GC.SceneCorvelleStacker);
        game.Step(2);
        CorvelleStackerManager stacker = scnCorvelleStacker.instance!.stackerManager!;
        stacker.timingLeniency = TestLeniency;
        return stacker;
    }

    /// <summary>A slot that has logged in before opens straight on the desktop.</summary>
    private static scnZudDesktop OpenDesktop(TestGame game)
    {
        Persistence.SetZudDesktopLogin(true);
        game.GoTo(GC.SceneZudDesktop);
        game.Step();
        return scnZudDesktop.instance!;
    }

    /// <summary>Presses when the block has slid that share of a beat past the top of the tower.</summary>
    private static void PressAt(TestGame game, CorvelleStackerManager stacker, float from, float to)
    {
        game.Until(() => stacker.currentBeatFraction >= from && stacker.currentBeatFraction < to);
        game.Press(Key.Space);
        game.Step(2);
    }

    private static void PlaceBlocks(TestGame game, CorvelleStackerManager stacker, int count)
    {
        for (int i = 0; i < count; i++)
            PressAt(game, stacker, 0.01f, 0.04f);
    }

    /// <summary>Halfway through the beat the block stands clear of the tower on both sides.</summary>
    private static void Miss(TestGame game, CorvelleStackerManager stacker)
    {
        PressAt(game, stacker, 0.48f, 0.52f);
        game.Step(2);
    }

    private static int Heard(string sound) =>
        AudioManager.Instance.liveSources.Count(voice => voice.Clip?.Name.EndsWith(sound, StringComparison.Ordinal) == true);

    [Fact]
    public void ZudsFiveStandsUntilBeatenThenTheJackpotAndLaterRecordsThePositiveJingle()
    {
        TestGame game = TestGame.Start();
        Persistence.SetCorvelleStackerScore(3);
        CorvelleStackerManager stacker = OpenStacker(game);
        Assert.Equal(CorvelleStackerManager.zudsHighscore, stacker.highestScore);

        // The first press already drops a block.
        PlaceBlocks(game, stacker, 6);
        Assert.Equal(6, stacker.score);
        Miss(game, stacker);
        Assert.True(stacker.hasLost);
        Assert.Equal(6, Persistence.GetCorvelleStackerScore());
        Assert.Equal(1, Heard(CorvelleStackerManager.JackpotJingle));
        Assert.True(stacker.zudIcon!.IsActive);
        Assert.Equal(CVString.Get("corvelleStacker.hiScore").Replace("[score]", "6"), stacker.hiScoreText!.Text);

        // A press after the loss only starts over.
        PressAt(game, stacker, 0.01f, 0.04f);
        Assert.False(stacker.hasLost);
        Assert.Equal(0, stacker.score);
        Assert.True(stacker.startScreen!.IsActive);

        PlaceBlocks(game, stacker, 7);
        Miss(game, stacker);
        Assert.Equal(7, Persistence.GetCorvelleStackerScore());
        Assert.Equal(1, Heard(CorvelleStackerManager.PositiveJingle));
        Assert.False(stacker.zudIcon.IsActive);

        PressAt(game, stacker, 0.01f, 0.04f);
        PlaceBlocks(game, stacker, 1);
        Miss(game, stacker);
        Assert.Equal(7, Persistence.GetCorvelleStackerScore());
        Assert.Equal(1, Heard(CorvelleStackerManager.NegativeJingle));
    }

    [Fact]
    public void APressCutsWhatHangsOverTheTopBlock()
    {
        TestGame game = TestGame.Start();
        CorvelleStackerManager stacker = OpenStacker(game);
        game.Until(() => stacker.currentBeatFraction is > 0.2f and < 0.3f);
        (int left, int width) = (stacker.lastBlockXPos, stacker.lastBlockWidth);

        // A late press: the kept part starts where the block stood and ends with the top block.
        (int newX, int kept, int overhang, int cutX, bool early) = stacker.Cut(left + 10, true, CorvelleStackerManager.StripWidth, width);
        Assert.Equal((left + 10, width - 10, 10, left + width, false), (newX, kept, overhang, cutX, early));

        // An early press caught by the piece that wraps in from the left.
        int p = left + (int)CorvelleStackerManager.StripWidth - 12;
        Assert.Equal((left, width - 12, 12, left - 12, true), stacker.Cut(p, false, CorvelleStackerManager.StripWidth, width));

        // Whole edges over the top block overlap; a piece just clear of it on either side does not.
        Assert.True(stacker.VerticalIntersectsWithLastBlock(left + width - 1, width));
        Assert.False(stacker.VerticalIntersectsWithLastBlock(left + width, width));
        Assert.False(stacker.VerticalIntersectsWithLastBlock(left - width, width));
        Assert.True(stacker.VerticalIntersectsWithLastBlock(left - width + 1, width));

        // Played: a late press with no leniency narrows the tower by what hung over, and the cut-off piece is as wide.
        stacker.timingLeniency = 0;
        PressAt(game, stacker, 0.03f, 0.06f);
        Assert.Equal(1, stacker.score);
        Assert.InRange(stacker.inputPrecision, 1, 20);
        Assert.Equal(width - stacker.inputPrecision, stacker.lastBlockWidth);
        Assert.Equal(left + stacker.inputPrecision, stacker.lastBlockXPos);
        Assert.Equal(stacker.inputPrecision, stacker.wrongBlock!.Width);

        // It blinks, and then it is gone rather than left hanging in the air.
        Assert.True(stacker.wrongBlock.Active);
        game.Wait(stacker.wrongBlockShowToggleNumber * stacker.wrongBlockShowDurationTime);
        Assert.False(stacker.wrongBlock.Active);
    }

    /// <summary>While the window is shut the game stands still but its music plays on; back, it is on the beat at once.</summary>
    [Fact]
    public void AGameShutAwayForAWhileIsBackOnTheBeatInItsFirstFrameAndSaysItsTitleAndRules()
    {
        TestGame game = TestGame.Start();
        using var narration = new NarrationRecorder();
        CorvelleStackerManager stacker = OpenStacker(game);
        Assert.True(narration.Said(CVString.Get("corvelleStacker.title")));
        Assert.Contains(narration.Heard, sentence => sentence.Contains(CVString.Get("corvelleStacker.title"), StringComparison.Ordinal)
            && sentence.Contains(CVString.Get("corvelleStacker.description"), StringComparison.Ordinal));

        stacker.Node.Active = false;
        game.Wait(30);
        stacker.Node.Active = true;
        game.Step();
        Assert.InRange(stacker.currentBeatFraction, 0, 1);
        Assert.InRange(stacker.currentBeatFraction_v, 0, 1);
    }

    [Fact]
    public void ReopeningTheProgramEndsARunningGameQuietlyAndAShiftedKeyLeavesTheTowerAlone()
    {
        TestGame game = TestGame.Start();
        scnZudDesktop desktop = OpenDesktop(game);
        CorvelleStackerManager stacker = desktop.stackerManager!;
        game.Press(Key.Space);

        // The game first runs when its window has grown, so nothing pressed while it grows reaches it.
        game.Wait(0.3);
        Assert.False(stacker.started);
        game.Wait(0.4);
        Assert.Equal(scnZudDesktop.ComputerState.InGame, desktop.state);
        stacker.timingLeniency = TestLeniency;
        Assert.True(stacker.started);

        PlaceBlocks(game, stacker, 3);
        game.KeyDown(Key.LeftShift);
        PressAt(game, stacker, 0.01f, 0.04f);
        game.KeyUp(Key.LeftShift);
        Assert.Equal(3, stacker.score);

        int beatBefore = stacker.currentBeat;
        game.Press(Key.Escape);
        game.Wait(0.7);
        Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        game.Press(Key.Space);
        game.Wait(0.7);
        Assert.Equal(3, Persistence.GetCorvelleStackerScore());
        Assert.Equal(0, stacker.score);
        Assert.False(stacker.hasLost);
        Assert.True(stacker.startScreen!.IsActive);
        Assert.Equal(0, Heard(CorvelleStackerManager.JackpotJingle) + Heard(CorvelleStackerManager.PositiveJingle)
            + Heard(CorvelleStackerManager.NegativeJingle));

        // The clocks ran on through the restart.
        Assert.True(stacker.currentBeat > beatBefore);
        PlaceBlocks(game, stacker, 1);
        Assert.Equal(1, stacker.score);
    }

    /// <summary>The click that opens the window belongs to the desktop, whether quick or held, on the first opening
    /// and on a later one; the game waits for a click of its own.</summary>
    [Fact]
    public void TheClickThatOpensTheStackerIsNotItsFirstPressButAClickInTheWindowIs()
    {
        TestGame game = TestGame.Start();
        scnZudDesktop desktop = OpenDesktop(game);
        CorvelleStackerManager stacker = desktop.stackerManager!;
        stacker.timingLeniency = TestLeniency;

        void ClickOn(RectNode box, int heldFrames)
        {
            Vector2 centre = box.ToScreen(box.Rect.Center);
            game.MoveMouse(centre.X, Screen.Height - centre.Y);
            game.SetMouseButton(MouseButton.Left, true);
            game.Step(heldFrames + 1);
            game.SetMouseButton(MouseButton.Left, false);
            game.Step();
        }

        foreach (int heldFrames in new[] { 0, 8 })
        {
            ClickOn(desktop.programButtons[scnZudDesktop.StackerIndex].Box, heldFrames);
            game.Wait(1.5);
            Assert.Equal(scnZudDesktop.ComputerState.InGame, desktop.state);
            Assert.False(stacker.hasMadeFirstTap);
            Assert.Equal(0, stacker.score);
            Assert.True(stacker.startScreen!.IsActive);

            game.Until(() => stacker.currentBeatFraction is >= 0.01f and < 0.03f);
            ClickOn(desktop.stackerScreen!, 0);
            game.Step();
            Assert.Equal(1, stacker.score);

            game.Press(Key.Escape);
            game.Wait(0.7);
            Assert.Equal(scnZudDesktop.ComputerState.Desktop, desktop.state);
        }
    }

    [Fact]
    public void TheMusicIsAWholeNumberOfBeatsAtSeventyFiveAndJoinsItsOwnStartWithoutAJump()
    {
        string path = Path.Combine(AssetStore.ContentFolder, "Music", CorvelleStackerManager.MusicSound + ".ogg");
        SoundClip clip = SoundFile.Load(path, SoundFormat.OggVorbis).Clip!;
        double beat = 60.0 / 75;
        double beats = clip.Frames / (clip.SampleRate * beat);
        Assert.Equal(Math.Round(beats), beats, 1e-9);
        Assert.True(beats >= 32);

        // Across the seam the wave moves no more than it does from one sample to the next anywhere near it.
        int channels = clip.Channels, frames = clip.Frames;
        float Sample(int frame, int channel) => clip.SampleAt((((frame % frames) + frames) % frames * channels) + channel);
        for (int c = 0; c < channels; c++)
        {
            float seam = Math.Abs(Sample(0, c) - Sample(-1, c));
            float largest = 0;
            for (int i = -200; i < 200; i++)
            {
                if (i != -1)
                    largest = Math.Max(largest, Math.Abs(Sample(i + 1, c) - Sample(i, c)));
            }

            Assert.True(seam <= largest, $"channel {c}: the seam jumps {seam}, the neighbourhood at most {largest}");
            Assert.True(Math.Abs(Sample(-1, c)) > 1e-4f, "the loop's end is not faded away");
        }
    }
}
