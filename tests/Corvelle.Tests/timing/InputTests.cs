/*
 * Feeds keys, pad buttons, sticks and touches into a game that holds little more than an input
 * poll, and reads back what CVInput reports for the two players. Input is queued first and takes
 * effect when the game steps, so a test queues, steps and then reads; press and release flags last
 * for one frame. The helpers Pressers and Watch wrap that order. Swaps, custom buttons and pads
 * change the mapping, which is why several tests read the same input before and after a change.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using static Corvelle.Engine.Input.InputEvent;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Timing;

public class InputTests
{
    private readonly TestGame game = TestGame.StartIn(() => new Node("Input").Add<InputPoll>());

    /// <summary>
    /// The frame's state as letters: P for pressed, H for held, R for released. An idle frame gives
    /// an empty string.
    /// </summary>
    private static string P1 => (CVInput.p1Press ? "P" : "") + (CVInput.p1IsPressed ? "H" : "") + (CVInput.p1Release ? "R" : "");

    /// <summary>The players whose main button goes down when the queued input arrives.</summary>
    private string Pressers()
    {
        game.Step();
        string players = (CVInput.p1Press ? "1" : "") + (CVInput.p2Press ? "2" : "");
        // Drained after reading, so that the rest of this tap can't spill into the next call.
        game.DrainInput();
        return players;
    }

    private string Pressers(Key key)
    {
        game.Tap(key);
        return Pressers();
    }

    private string Pressers(int pad, PadButton button)
    {
        game.Tap(pad, button);
        return Pressers();
    }

    /// <summary>
    /// The spread runs the query at once, one game step per element, so the list holds consecutive
    /// frames.
    /// </summary>
    private List<T> Watch<T>(int frames, Func<T> read) => [.. Enumerable.Range(0, frames).Select(_ =>
    {
        game.Step();
        return read();
    })];

    [Fact]
    public void EachHalfOfTheKeyboardPressesForItsPlayerAndTheSwapReversesThem()
    {
        // Three keys of the right half, two of the left, and Tab, which belongs to neither player.
        Key[] keys = [Key.Space, Key.RightShift, Key.Y, Key.LeftShift, Key.T, Key.Tab];
        Assert.Equal(["1", "1", "1", "2", "2", ""], keys.Select(Pressers));
        Assert.Equal(0.8f, GC.PanP1, 1e-6f);

        CVInput.SwapP1AndP2Controls(changePersistence: false);

        Assert.Equal(["2", "2", "2", "1", "1", ""], keys.Select(Pressers));
        Assert.Equal((-GC.TWO_PLAYER_PANNING_STRENGTH, GC.TWO_PLAYER_PANNING_STRENGTH), (GC.PanP1, GC.PanP2));
    }

    [Theory]
    [InlineData(false, "1")]
    [InlineData(true, "2")]
    public void OnlyAStoredSwapSoundsAndSurvivesReinitializing(bool store, string spacePresses)
    {
        // Recording starts before the swap so that the sound it makes when stored is caught.
        Recording mix = game.Record();

        CVInput.SwapP1AndP2Controls(store);
        // Loads the mapping anew: a swap that wasn't stored is undone here, so Space goes back to
        // player 1.
        CVInput.Reinitialize();

        Assert.Equal(spacePresses, Pressers(Key.Space));
        game.Wait(0.2);
        Assert.Equal(store, mix.Peak() > 0.01f);
    }

    [Fact]
    public void AnEmulatedKeyChangesInTheFrameAfterItIsSet()
    {
        var presser = new Node("Presser").Add<LatePresser>();
        game.Step(2);

        presser.Next = CVInput.PlayerEmuKey.Down;
        // The key is set after this frame's poll, so the first frame still shows nothing. The
        // press then appears without H, unlike a real key's "PH".
        Assert.Equal(["", "P", "H", "H"], Watch(4, () => P1));
        presser.Next = CVInput.PlayerEmuKey.Up;
        Assert.Equal(["H", "R", ""], Watch(3, () => P1));
    }

    [Fact]
    public void InTapsOnlyModeATapIsHeldForAQuarterSecondOfUnpausedTime()
    {
        scnGame.tapsOnly = true;
        game.Tap(Key.Space);
        Assert.Equal(["PH", "H"], Watch(2, () => P1));

        scnBase.audioPaused = true;
        // This second is paused and must not use up the quarter second of holding.
        game.Wait(1);
        scnBase.audioPaused = false;
        // About 0.23 s of unpaused time has passed by now, just short of 0.25 s; the six frames
        // below add 0.05 s and cross the limit.
        game.Wait(0.22);
        Assert.Equal("H", P1);

        // The hold simply runs out, without a frame that reports a release.
        Assert.DoesNotContain(Watch(6, () => P1), state => state.Contains('R'));
        Assert.Equal("", P1);
    }

    [Fact]
    public void AHeldFunctionKeyHidesOtherKeysFromAnyKeyDown()
    {
        game.KeyDown(Key.F5);
        game.Tap(Key.Space);
        // F5 is still down, which hides Space in both frames; once it is up the same tap counts.
        Assert.Equal([false, false], Watch(2, () => CVInput.anyKeyDown));

        game.KeyUp(Key.F5);
        game.Tap(Key.Space);
        Assert.Equal([true, false], Watch(2, () => CVInput.anyKeyDown));
    }

    [Fact]
    public void OutsideALevelTheMouseIsNoMainButton()
    {
        game.Click(5, 5);
        Assert.Equal("", Pressers());
    }

    [Fact]
    public void ACustomButtonReplacesTheMainKeysButNotTheMenuKeys()
    {
        Persistence.SetCustomButtonFlag(true);
        CVInput.Reinitialize();

        // Space no longer presses for anyone, while the pad keeps its split between the players.
        // Escape still cancels.
        Assert.Equal(("", "1", "2"), (Pressers(Key.Space), Pressers(0, PadButton.South), Pressers(0, PadButton.LeftTrigger)));
        game.Tap(Key.Escape);
        Assert.Equal([true, false], Watch(2, () => CVInput.cancelPress));
    }

    [Fact]
    public void OnePadIsSplitAndTwoAreDealtOutAndTheSwapReversesThem()
    {
        Assert.Equal(("1", "2"), (Pressers(0, PadButton.South), Pressers(0, PadButton.LeftTrigger)));

        // Pad 1 now takes part, so pad 0 belongs to player 1 entirely and its left trigger changes
        // from player 2 to player 1.
        Assert.Equal(("2", "1"), (Pressers(1, PadButton.South), Pressers(0, PadButton.LeftTrigger)));

        CVInput.SwapP1AndP2Controls(changePersistence: false);
        Assert.Equal(("1", "2"), (Pressers(1, PadButton.South), Pressers(0, PadButton.South)));
    }

    [Fact]
    public void PadsAreDealtAgainAsTheyComeAndGo()
    {
        // A second subscription would deal each pad twice.
        CVInput.Reinitialize();
        var seen = new List<string>();
        // A positive number plugs that pad in, a negative one unplugs it.
        foreach (int change in new[] { 1, 2, 3, -2, -1, -3 })
        {
            if (change > 0)
                game.PlugPad(change);
            else
                game.UnplugPad(-change);
            game.Step();
            seen.Add(string.Join("|", PadPlayer.All.Select(player => string.Concat(player.Pads.Select(pad => pad.Id)))));
        }

        // A lone pad serves both players; several are dealt in turn. When pad 2 leaves, the deal
        // starts over, which moves pad 3 from the first player to the second.
        Assert.Equal(["1|1", "1|2", "13|2", "1|3", "3|3", "|"], seen);
    }

    [Fact]
    public void AStickSteersAndGivesTheAxes()
    {
        game.PlugPad(0);
        // The axis move and the button tap are queued together and arrive in the same step. The
        // stick's value passes through as it is, while the d-pad counts as a full 1.
        InputQueue.Push(new PadAxisMoved(0, PadAxis.LeftX, -0.75f));
        game.Tap(0, PadButton.DpadUp);
        game.Step();

        Assert.Equal((true, true, -0.75f, 1f), (CVInput.leftPress, CVInput.upPress, CVInput.xAxis, CVInput.yAxis));
    }

    [Fact]
    public void AJoyConStickFiresOnceForEachPush()
    {
        game.PlugPad(0);
        var reader = new Node("Reader").Add<StickReader>();
        // 1 fires, 0.9 is still the same push, 0 lets go, and the second 1 is a new push.
        foreach (float x in new[] { 1, 0.9f, 0, 1 })
        {
            InputQueue.Push(new PadAxisMoved(0, PadAxis.LeftX, x));
            game.Step();
        }

        Assert.Equal([true, false, false, true], reader.Seen);
    }

    [Fact]
    public void AVirtualButtonIsHeldFromItsPressToItsReleaseEveryTime()
    {
        var controls = new Node("Controls").Add<VirtualTouchControls>();
        var seen = new List<(bool, bool, bool)>();
        Action?[] touches = [null, controls.Select_WentDown, null, controls.Select_WentUp, controls.Select_WentDown];
        foreach (Action? touch in touches)
        {
            game.Step();
            touch?.Invoke();
            // Update is called by hand after the touch, so the flags read next already include it.
            // The second press at the end shows that a release leaves nothing behind.
            CVInput.Update();
            seen.Add((CVInput.selectPress, CVInput.selectIsPressed, CVInput.selectRelease));
        }

        Assert.Equal(
            [(false, false, false), (true, true, false), (false, true, false), (false, false, true), (true, true, false)], seen);
    }

    [Fact]
    public void TheTouchBlockLastsOneFrame()
    {
        InputQueue.Push(new Touched(new Touch(4, Vector2.One, TouchPhase.Began)));
        game.Step();
        Assert.True(CVInput.p1Default.GetTouchDown(0));

        CVInput.touchBlocked = true;
        // The finger is still down, but both queries are masked until the next step lifts the
        // block.
        Assert.False(CVInput.p1Default.GetTouchDown(0) || CVInput.p1Default.GetTouch(0));

        game.Step();
        Assert.True(CVInput.p1Default.GetTouch(0));
    }

    [Theory]
    [InlineData(PadKind.Generic, ControllerType.Xbox, "padA")]
    [InlineData(PadKind.Nintendo, ControllerType.Nintendo, "padB")]
    [InlineData(PadKind.DualSense, ControllerType.SonyDualsense, "padCross")]
    public void APadPluggedInWhileRunningPressesAndChangesTheHints(PadKind kind, ControllerType type, string glyph)
    {
        Node canvas = Canvas.Overlay("Hints").Node;
        var hint = KeyHelper.Create(
            canvas, "pauseMenu.myLanguage", (CVInputAction.Main, Key.Space), (CVInputAction.Cancel, Key.Escape));
        // This hint has no action behind its key, so there is no pad button to show and it
        // disappears once a pad is in use.
        var plain = KeyHelper.Create(canvas, "pauseMenu.myLanguage", (CVInputAction.None, Key.Alpha7));
        (hint.rect.AnchoredPosition, plain.rect.AnchoredPosition) = (new(-120, 70), new(-120, 50));
        game.Step();
        Assert.Equal(["esc", "English", "7", "English"], VisibleTexts.All());
        Assert.Equal(50, hint.textRect.AnchoredX);
        Keep("keyboard");

        game.PlugPad(0, kind);
        game.Tap(0, PadButton.South);
        game.Step();
        // Both hints are told of the change directly. No step may come before the assertions, as
        // the press flag lasts for one frame.
        hint.ControllerTypeWasUpdated();
        plain.ControllerTypeWasUpdated();

        Assert.True(CVInput.p1Press);
        Assert.Equal((type, true, false), (hint.currentControllerType, hint.shouldShow, plain.shouldShow));
        Assert.Same(KeyGlyphs.Picture(glyph), hint.buttons[0].background.Sprite);
        Assert.Equal([(0f, 9f), (11f, 10f)], hint.buttons.Select(button => (button.rect.AnchoredX, button.rect.Height)));
        // The text moves left from 50 to 22, since the pad's two pictures take less room than the
        // keys.
        Assert.Equal(22, hint.textRect.AnchoredX);
        Keep($"{kind}");

        // A single key press is enough to bring the keyboard hints back.
        game.Press(Key.Tab);
        Assert.Equal(ControllerType.Keyboard, KeyHelper.currentInfo.type);

        // Stores a picture for people to look at; nothing is compared with it here.
        void Keep(string device) => TestScope.KeepScreenshot($"key-hints-{kind}-{device}", Pictures.EncodePng(Screen.Capture()));
    }

    /// <summary>Sets the key as late in a frame as game code can.</summary>
    private sealed class LatePresser : Component
    {
        public CVInput.PlayerEmuKey? Next { get; set; }

        protected override void OnLateUpdate()
        {
            if (Next is { } key)
                CVInput.emuStates[0].SetKey(key);
            // Cleared after use, so a requested key change is applied in one frame and not
            // repeated.
            Next = null;
        }
    }

    private sealed class StickReader : Component
    {
        private readonly CVJoystick joystick = CVJoystick.instance;

        public List<bool> Seen { get; } = [];

        /// <summary>
        /// Reads the property twice on purpose: the entry is true only if the first read doesn't
        /// use up the push.
        /// </summary>
        protected override void OnUpdate() => Seen.Add(joystick.player1Right && joystick.player1Right);
    }
}
