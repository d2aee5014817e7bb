namespace Corvelle.Tests.Menus;

/// <summary>The hub's phone controls: a clock by shift, buttons that step and change shift, and the double tap that opens every level.</summary>
public class HubPhoneTests
{
    [Theory]
    [InlineData(9, 5, Difficulty.Normal, "09:05 AM")]
    [InlineData(15, 30, Difficulty.Normal, "03:30 PM")]
    [InlineData(15, 30, Difficulty.Hard, "03:30 AM")]
    [InlineData(21, 0, Difficulty.Normal, "09:00 AM")]
    [InlineData(21, 0, Difficulty.Hard, "09:00 PM")]
    [InlineData(0, 15, Difficulty.Normal, "12:15 PM")]
    [InlineData(18, 45, Difficulty.Hard, "06:45 PM")]
    public void TheClockReadsTheHalfOfTheDayThatTheShiftSays(int hour, int minute, Difficulty shift, string expected) =>
        Assert.Equal(expected, scnLevelSelect.PhoneClockText(new DateTime(2025, 3, 12, hour, minute, 0), shift));

    private static (TestGame Game, scnLevelSelect Hub) ArriveOnAPhone() =>
        HubUnlockTests.ArriveFrom(Level.DojoTechno, "DojoTechno=A Intimate=B", Platform.Android);

    private static void Select(scnLevelSelect hub, SelectableEntity entity)
    {
        hub.MoveCamera(hub.selectableEntities.IndexOf(entity), animate: false, force: true, moveCamera: true, changeIndex: true);
        hub.UpdateUI(refreshCharacters: false);
    }

    private static Vector2 Centre(Button button) => button.Box.ToScreen(button.Box.Rect.Center);

    private static void ClickOn(TestGame game, Button button)
    {
        Vector2 centre = Centre(button);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.DrainInput();
        game.Step();
    }

    [Fact]
    public void OnThePhoneTheClockShowsTheTimeAndTurnsWithTheShift()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        SelectableCharacter patient = hub.selectableEntities.OfType<SelectableCharacter>().First(c => c.hardLevel == Level.RaroveduZizedez);
        Select(hub, patient);
        Assert.True(hub.CharacterHasManyLevels());
        game.Step();
        Assert.Equal(scnLevelSelect.PhoneClockText(Clock.Now, Difficulty.Normal), hub.phoneClockText!.Text);

        Assert.True(hub.nightShiftButton!.Node.IsActive);
        ClickOn(game, hub.nightShiftButton);
        game.Step();

        Assert.Equal(Difficulty.Hard, hub.currentDifficulty);
        Assert.Equal(scnLevelSelect.PhoneClockText(Clock.Now, Difficulty.Hard), hub.phoneClockText.Text);
        Assert.NotEqual(scnLevelSelect.PhoneClockText(Clock.Now, Difficulty.Normal), hub.phoneClockText.Text);
    }

    [Fact]
    public void TheShiftButtonHidesWhereThePatientHasOneShift()
    {
        (_, scnLevelSelect hub) = ArriveOnAPhone();
        Select(hub, hub.selectableEntities.OfType<SelectableObject>().First(hub.IsEntitySelectable));
        Assert.False(hub.CharacterHasManyLevels());
        Assert.False(hub.nightShiftButton!.Node.IsActive);
    }

    [Fact]
    public void TheArrowButtonsStepAndAHeldOneRepeats()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        Select(hub, hub.GetSelectableEntity("1-2")!);
        int start = hub.selectedEntityIndex;

        ClickOn(game, hub.leftTouchButton!);
        Assert.Equal("1-1", hub.selectedEntity!.id);
        Assert.False(hub.leftArrowButtonDown);

        Select(hub, hub.selectableEntities[start]);
        Vector2 right = Centre(hub.rightTouchButton!);
        game.MoveMouse(right.X, Screen.Height - right.Y);
        game.SetMouseButton(MouseButton.Left, down: true);
        game.DrainInput();
        game.Step();
        Assert.True(hub.rightArrowButtonDown);
        Assert.Equal("1-X", hub.selectedEntity!.id);
        int afterPress = hub.selectedEntityIndex;

        game.Wait(0.6);
        Assert.NotEqual(afterPress, hub.selectedEntityIndex);
        game.SetMouseButton(MouseButton.Left, down: false);
        game.DrainInput();
        game.Step();
        Assert.False(hub.rightArrowButtonDown);
    }

    [Fact]
    public void OneTapOnTheUnlockButtonShowsTheInstructionAndADoubleTapUnlocksEveryLevel()
    {
        (TestGame game, scnLevelSelect hub) = ArriveOnAPhone();
        Assert.True(Level.VirezarodHard.Locked());

        hub.unlockAllButton!.Click();
        game.Step();
        Assert.True(hub.unlockInstruction!.IsActive);
        Assert.True(Level.VirezarodHard.Locked());
        game.Wait(1.2);
        Assert.False(hub.unlockInstruction.IsActive);

        hub.UnlockAllLevels();
        hub.UnlockAllLevels();
        Assert.False(Level.VirezarodHard.Locked());
        Assert.True(Persistence.GetIsGameDone());
    }

    [Fact]
    public void OnTheDesktopNoneOfThePhoneControlsExist()
    {
        (_, scnLevelSelect hub) = HubUnlockTests.ArriveFrom(Level.DojoTechno, "DojoTechno=A Intimate=B");
        Assert.Null(hub.phoneClockText);
        Assert.Null(hub.nightShiftButton);
        Assert.Null(hub.leftTouchButton);
        Assert.Null(hub.rightTouchButton);
        Assert.Null(hub.unlockAllButton);
        Assert.Null(hub.unlockInstruction);
        Assert.Null(SceneLoader.Find("HubPhone"));
    }
}
