/*
 * Checks the hub's touch controls by playing a stepped game on the Android platform and reading
 * the hub's state. A test arrives in the hub, usually selects a patient through Select, then
 * presses buttons by aiming the mouse at their boxes. The test moves game time itself, so tap gaps
 * and display times can be checked to a fraction of a second. Clock, Screen, Persistence and the
 * hub's instance are static, so they mean something only once the arrival has started a game.
 */
using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

/// <summary>The hub's phone controls: a clock by shift, buttons that step and change shift, and the double tap that opens every level.</summary>
public class HubPhoneTests
{
    /// <summary>
    /// The A is needed: it opens the night shift that PatientWithBothShifts looks for, which a B
    /// leaves shut.
    /// </summary>
    private const string Progress = "DojoTechno=A Intimate=B";

    /// <summary>
    /// The digits come from the real time and the half from the shift: Normal reads between 6 AM
    /// and 5:59 PM, Hard between 6 PM and 5:59 AM. So 21:00 is 09:00 AM by day, and noon is 12:00
    /// AM by night.
    /// </summary>
    [Theory]
    [InlineData(9, 5, Difficulty.Normal, "09:05 AM")]
    [InlineData(15, 30, Difficulty.Normal, "03:30 PM")]
    [InlineData(15, 30, Difficulty.Hard, "03:30 AM")]
    [InlineData(21, 0, Difficulty.Normal, "09:00 AM")]
    [InlineData(21, 0, Difficulty.Hard, "09:00 PM")]
    [InlineData(0, 15, Difficulty.Normal, "12:15 PM")]
    [InlineData(12, 0, Difficulty.Hard, "12:00 AM")]
    [InlineData(17, 59, Difficulty.Normal, "05:59 PM")]
    [InlineData(18, 45, Difficulty.Hard, "06:45 PM")]
    public void TheClockReadsTheHalfOfTheDayThatTheShiftSays(int hour, int minute, Difficulty shift, string expected) =>
        Assert.Equal(expected, scnLevelSelect.PhoneClockText(new DateTime(2025, 3, 12, hour, minute, 0), shift));

    private static (TestGame Game, scnLevelSelect Hub) ArriveOnAPhone(SteppingOptions? options = null, Language? language = null) =>
        HubUnlockTests.ArriveFrom(Level.DojoTechno, Progress, Platform.Android, options, language);

    /// <summary>
    /// The entity must come from this hub's own list, or IndexOf gives -1. The view jumps instead
    /// of gliding, so callers needn't wait for the camera.
    /// </summary>
    private static void Select(scnLevelSelect hub, SelectableEntity entity)
    {
        hub.MoveCamera(hub.selectableEntities.IndexOf(entity), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
    }

    /// <summary>The patient whose night level DojoTechno's A opened, so that both shifts are open.</summary>
    private static SelectableCharacter PatientWithBothShifts(scnLevelSelect hub) =>
        hub.selectableEntities.OfType<SelectableCharacter>().First(c => c.hardLevel == Level.RaroveduZizedez);

    /// <summary>The middle of a control in window pixels from the top left, as a player would aim at it.</summary>
    private static Vector2 Aim(Button button)
    {
        Vector2 centre = button.Box.ToScreen(button.Box.Rect.Center);
        // ToScreen counts y upwards from the bottom while the mouse counts down from the top: at a
        // height of 396, a centre at 40 becomes 356.
        return new Vector2(centre.X, Screen.Height - centre.Y);
    }

    /// <summary>On a phone's hub, taps the unlock-all button, and again a number of seconds later.</summary>
    private static (TestGame Game, scnLevelSelect Hub) TapUnlockAllTwice(double apart)
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        Tap(game, hub.unlockAllButton!);
        // The two callers bracket the double tap's limit: 0.1 s must count as one, 0.3 s must not.
        game.Wait(apart);
        Tap(game, hub.unlockAllButton!);
        return (game, hub);
    }

    private static void Tap(TestGame game, Button button)
    {
        Vector2 at = Aim(button);
        game.Click(at.X, at.Y);
        // Callers assert straight after a tap, so the click has to be handled before this returns.
        game.DrainInput();
    }

    [Fact]
    public void TheClockFollowsTheMinuteAndTurnsWithTheShiftButton()
    {
        // A minute before six in the evening the day shift reads PM; from six on it reads AM.
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone(new SteppingOptions { StartDate = new DateTime(2025, 3, 12, 17, 59, 57, DateTimeKind.Local) });
        Select(hub, PatientWithBothShifts(hub));
        game.Step();
        // Compared with the running clock, not a fixed text, because the arrival uses up some of
        // the three seconds left before six.
        Assert.Equal(scnLevelSelect.PhoneClockText(Clock.Now, Difficulty.Normal), hub.phoneClockText!.Text);
        game.Until(() => Clock.Now.Hour == 18, within: 10);
        // One more frame lets the hub write the new hour before its text is read.
        game.Step();
        Assert.Equal("06:00 AM", hub.phoneClockText.Text);

        Assert.True(hub.nightShiftButton!.Node.IsActive);
        Tap(game, hub.nightShiftButton);
        Assert.Equal(Difficulty.Hard, hub.currentDifficulty);
        // Read without another step: the text has to turn with the tap, not at the next minute.
        Assert.Equal("06:00 PM", hub.phoneClockText.Text);

        Tap(game, hub.nightShiftButton);
        Assert.Equal(Difficulty.Normal, hub.currentDifficulty);
        Assert.Equal("06:00 AM", hub.phoneClockText.Text);
    }

    [Fact]
    public void TheShiftButtonHidesWhereThePatientHasOneShiftAndDoesNothingWhileTheControlsAreLocked()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        // A thing that is no patient serves as the selection without a second shift.
        Select(hub, hub.selectableEntities.OfType<SelectableObject>().First(hub.IsEntitySelectable));
        Assert.False(hub.CharacterHasManyLevels());
        Assert.False(hub.nightShiftButton!.Node.IsActive);

        Select(hub, PatientWithBothShifts(hub));
        Assert.True(hub.nightShiftButton.Node.IsActive);
        hub.controlsAreLocked = true;
        Tap(game, hub.nightShiftButton);
        // Normal is also the shift on arrival, so finding it here shows that the tap changed
        // nothing.
        Assert.Equal(Difficulty.Normal, hub.currentDifficulty);
    }

    [Fact]
    public void TheButtonsLeaveWhileTheHeartMonitorIsOpenAndTheUpAndDownArrowsNeverShow()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        Select(hub, PatientWithBothShifts(hub));
        Assert.True(hub.arrowsShouldBeVisible);
        // The selection calls for arrows, yet the phone keeps them hidden; on the desktop the same
        // patient shows them.
        Assert.False(hub.hubArrows!.Node.Active);

        hub.PerformEntityAction();
        game.Until(() => hub.heartMonitorVisible, within: 2);
        Assert.False(hub.leftTouchButton!.Node.IsActive);
        Assert.False(hub.unlockAllButton!.Node.IsActive);
        Assert.True(hub.phoneClockText!.Node.IsActive);

        game.Press(Key.Escape);
        // Closing takes time, so the buttons are looked for only once the controls are free.
        game.Until(() => !hub.controlsAreLocked, within: 3);
        Assert.True(hub.leftTouchButton.Node.IsActive);
        Assert.True(hub.nightShiftButton!.Node.IsActive);
        Assert.False(hub.hubArrows.Node.Active);
    }

    [Fact]
    public void TheArrowButtonsStepAndAHeldOneRepeats()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        Select(hub, hub.GetSelectableEntity("1-2")!);
        int start = hub.selectedEntityIndex;

        Tap(game, hub.leftTouchButton!);
        Assert.Equal("1-1", hub.selectedEntity!.id);
        Assert.False(hub.leftArrowButtonDown);

        // Back to 1-2, so that one step right must land on 1-X.
        Select(hub, hub.selectableEntities[start]);
        Vector2 right = Aim(hub.rightTouchButton!);
        game.MoveMouse(right.X, right.Y);
        // Pressed by hand because Tap would also let go, and the repeat needs the button held.
        game.SetMouseButton(MouseButton.Left, down: true);
        game.DrainInput();
        Assert.True(hub.rightArrowButtonDown);
        Assert.Equal("1-X", hub.selectedEntity!.id);
        int afterPress = hub.selectedEntityIndex;

        // A held arrow key repeats after 0.45 s and then every 0.05 s; at that pace 0.6 s leaves
        // room for several repeats.
        game.Wait(0.6);
        Assert.NotEqual(afterPress, hub.selectedEntityIndex);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.DrainInput();
        Assert.False(hub.rightArrowButtonDown);
    }

    [Fact]
    public void OneTapShowsTheInstructionForASecondAndUnlocksNothing()
    {
        // The hub is up within a frame of the game's start here, so this first tap also comes sooner than a double tap's
        // second: it must still count as the first.
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        // Guards the premise: after a slower arrival the test could pass without trying an early
        // first tap.
        Assert.True(Clock.UnscaledTime < 0.2);
        Tap(game, hub.unlockAllButton!);
        Assert.True(hub.unlockInstruction!.IsActive);
        Assert.Same(hub, scnLevelSelect.instance);
        // This level isn't in Progress, so it shows whether everything was unlocked.
        Assert.True(Level.VirezarodHard.Locked());

        game.Wait(1.1);
        Assert.False(hub.unlockInstruction.IsActive);
        Assert.False(Persistence.GetIsGameDone());
    }

    [Fact]
    public void TwoQuickTapsUnlockEveryLevelAndReloadTheHub()
    {
        (TestGame game, scnLevelSelect hub) = TapUnlockAllTwice(apart: 0.1);

        Assert.False(Level.VirezarodHard.Locked());
        Assert.True(Persistence.GetIsGameDone());
        // The old hub has arrived too and would end the wait at once, hence the check for a
        // different instance.
        game.Until(() => scnLevelSelect.instance is { arrived: true } again && again != hub, within: 8);
    }

    [Fact]
    public void TapsFurtherApartOnlyShowTheInstructionEachForItsOwnSecond()
    {
        (TestGame game, scnLevelSelect hub) = TapUnlockAllTwice(apart: 0.3);
        Assert.True(Level.VirezarodHard.Locked());

        // The first tap's second has passed; the second tap's has not.
        game.Wait(0.8);
        // 1.1 s after the first tap but only 0.8 s after the second, so the second tap must have
        // started the second afresh.
        Assert.True(hub.unlockInstruction!.IsActive);
        game.Wait(0.3);
        Assert.False(hub.unlockInstruction.IsActive);
        Assert.Same(hub, scnLevelSelect.instance);
    }

    [Fact]
    public void OnTheDesktopNoneOfThePhoneControlsExist()
    {
        (_, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(Level.DojoTechno, Progress);
        Select(hub, PatientWithBothShifts(hub));
        // Null, not merely inactive: the controls must not be built at all.
        Assert.Null(hub.phoneClockText);
        Assert.Null(hub.nightShiftButton);
        Assert.Null(hub.leftTouchButton);
        Assert.Null(hub.rightTouchButton);
        Assert.Null(hub.unlockAllButton);
        Assert.Null(hub.unlockInstruction);
        Assert.Null(SceneLoader.Find("HubPhone"));
        Assert.True(hub.hubArrows!.Node.Active);
    }

    /// <summary>
    /// Pairs each available language with both sizes, so a newly added language is covered by
    /// itself. Both sizes are 16:9 and differ only in scale.
    /// </summary>
    public static TheoryData<Language, int, int> LanguagesAndSizes()
    {
        TheoryData<Language, int, int> cases = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            foreach ((int width, int height) in (ReadOnlySpan<(int, int)>)[(704, 396), (1920, 1080)])
                cases.Add(language, width, height);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndSizes))]
    public void EveryPhoneControlFitsItsWordsAndNoneCoversAnother(Language language, int width, int height)
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone(new SteppingOptions { Width = width, Height = height }, language);
        Select(hub, PatientWithBothShifts(hub));
        hub.unlockInstruction!.Active = true;
        game.Wait(1.5);
        // Shown again because the wait outlasts the second that the instruction stays up after a
        // tap; the step then lays it out.
        hub.unlockInstruction.Active = true;
        game.Step();
        // Pictures are saved only when the variable names a folder; the checks don't depend on
        // them.
        if (Environment.GetEnvironmentVariable("HUB_SHOTS") is { } folder)
            game.Shot(Path.Combine(folder, $"phone-{language}-{width}x{height}.png"));

        Node overlay = SceneLoader.Find("HubPhone")!;
        // Faults are gathered, not asserted singly, so one run reports all of them for this
        // language and size.
        List<string> faults = [];
        foreach (Label label in overlay.GetAllInChildren<Label>().Where(label => label.IsVisible && label.Text != ""))
        {
            // A wrapping label may prefer more width than it has, so only its height counts. One
            // unit of slack absorbs rounding: in a box 100 wide, 100.8 passes and 101.5 doesn't.
            if ((!label.Style.Wrap && label.PreferredWidth > label.Box.Width + 1) || label.PreferredHeight > label.Box.Height + 1)
                faults.Add($"\"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}");
            // Chinese, Japanese and Korean text may break between characters, so a split word is a
            // fault only elsewhere.
            if (label.Text.Contains("no key", StringComparison.Ordinal) || (!CVString.isCJK && label.Layout.SplitAWord))
                faults.Add($"\"{label.Text}\" reads wrong");
        }

        RectNode[] controls =
        [
            hub.phoneClockText!.Box, hub.leftTouchButton!.Box, hub.rightTouchButton!.Box, hub.nightShiftButton!.Box,
            hub.unlockAllButton!.Box, (RectNode)hub.unlockInstruction,
        ];
        Rect[] onScreen = [.. controls.Select(OnScreen)];
        for (int i = 0; i < controls.Length; i++)
        {
            if (onScreen[i] is { X: < 0 } or { Y: < 0 } || onScreen[i].Right > Screen.Width || onScreen[i].Top > Screen.Height)
                faults.Add($"{controls[i].Name} leaves the screen: {onScreen[i]}");
            // Starting after i compares each pair once: fifteen pairs for the six controls.
            for (int j = i + 1; j < controls.Length; j++)
            {
                // Boxes that only share an edge overlap by zero width or height and pass.
                if (onScreen[i].Intersect(onScreen[j]) is { Width: > 0, Height: > 0 })
                    faults.Add($"{controls[i].Name} covers {controls[j].Name}");
            }
        }

        Assert.True(faults.Count == 0, $"{language} at {width}x{height}:\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Screen pixels make boxes under different parents comparable. Two opposite corners are enough
    /// only while a box isn't rotated.
    /// </summary>
    private static Rect OnScreen(RectNode box) => Rect.FromCorners(box.ToScreen(box.Rect.Min), box.ToScreen(box.Rect.Max));
}
