/*
 * Exercises the helpers behind the inspector's controls: file browsing, tap tempo, dropdown
 * scrolling, toggle groups, hover tints and the opacity slider. The event tests select an event in
 * an InspectorSession, fetch the control of one of its rows, act on it, and compare the event with
 * what the control shows. Other tests add bare widgets to the editor's left panel and call the
 * helper directly. xUnit builds a new instance of the class for each test case, so no session
 * carries over from one case to the next.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>What the controls borrow from the editor: its file selector, its tap tempo, and its dropdowns' aids.</summary>
public class ControlHelperTests
{
    private readonly InspectorSession session = new();

    /// <summary>
    /// Looks up the control through the event's row, so callers select the event first. IsType
    /// demands exactly T, and a subclass of it fails the test.
    /// </summary>
    private T Control<T>(LevelEvent_Base levelEvent, string name)
        where T : PropertyControl => Assert.IsType<T>(session.Row(levelEvent, name).control);

    [Fact]
    public void BrowseBringsThePicturesChosenAndCancellingClearsThem()
    {
        string folder = TestScope.TempFolder();
        session.Editor.OpenFileWithPath(new TestLevel { Folder = folder }.Save());
        session.game.Step();
        File.WriteAllBytes(Path.Combine(folder, "ward.png"), Pictures.EncodePng(new Texture(2, 2)));
        var foreground = new LevelEvent_SetForeground();
        session.Select(foreground);
        var image = Control<PropertyControl_Image>(foreground, "image");

        // The answer is queued before the click, because the click is what opens the dialog that
        // uses it up.
        session.game.AnswerNextFileDialog(Path.Combine(folder, "ward.png"));
        session.ClickOn(image.browse.Box);
        Assert.Equal(["ward.png"], foreground.images);
        Assert.Equal("ward.png", image.filename.Text);

        // A null answer stands for a cancelled dialog. It empties the list and does not keep
        // ward.png.
        session.game.AnswerNextFileDialog(null);
        session.ClickOn(image.browse.Box);
        Assert.Empty(foreground.images);
    }

    [Fact]
    public void TapTempoWritesItsTempoIntoTheFieldWhichTheNextSaveStores()
    {
        var song = new LevelEvent_PlaySong { beatsPerMinute = 100 };
        session.Select(song);
        var tempo = Control<PropertyControl_BPMCalculator>(song, "bpm");
        Assert.Same(session.PanelOf(song), tempo.bpmCalculator.currentInspectorPanel);

        // The callback is invoked directly in place of real taps. It changes the field's text
        // alone: the event keeps 100 until the panel's Save copies the 128 over.
        tempo.bpmCalculator.onBeatsPerMinuteUpdated!(128);
        Assert.Equal("128", tempo.inputField.Text);
        Assert.Equal(100, song.beatsPerMinute);

        session.PanelOf(song).Save(song, isNew: false);
        Assert.Equal(128, song.beatsPerMinute);
    }

    /// <summary>
    /// The expected values fit 1 - selected / (count - 1), with 1 as the top: choice 2 of 5 gives 1
    /// - 2/4 = 0.5. A list of one entry would divide by zero, so it has its own case and stays at
    /// the top.
    /// </summary>
    [Theory]
    [InlineData(2, 5, 0.5f)]
    [InlineData(0, 5, 1f)]
    [InlineData(4, 5, 0f)]
    [InlineData(0, 1, 1f)]
    public void AnOpenedListIsScrolledAsFarAsItsChoiceStandsInIt(int selected, int count, float position) =>
        Assert.Equal(position, DropdownAutoScroll.ScrollPosition(selected, count), 3);

    [Fact]
    public void TheSoundListOpensAtItsChoiceAndClosesWithItsPanel()
    {
        string[] sounds = LevelEvent_PlaySound.GetSounds();
        var sound = new LevelEvent_PlaySound { sound = new(sounds[^1]) };
        session.Select(sound);
        Dropdown list = Control<PropertyControl_Sound>(sound, "sound").soundInput.optionsDropdown;

        session.ClickOn(list.Box);
        Assert.True(list.IsOpen);
        ScrollView scroll = list.Node.Get<DropdownAutoScroll>()!.scrollRect!;
        // The count is one more than GetSounds returns, so the last sound stands one place before
        // the end and the list rests slightly above its bottom.
        Assert.Equal(DropdownAutoScroll.ScrollPosition(sounds.Length - 1, sounds.Length + 1), scroll.VerticalPosition, 2);

        // Selecting an event of another type takes the sound panel away while its list is still
        // open, and the list must close with it.
        session.Select(new LevelEvent_Comment());
        Assert.False(list.IsOpen);
    }

    [Fact]
    public void AGroupOfTogglesIsSetAndReadByItsChildrensNamesAndPlaces()
    {
        RectNode box = session.Editor.leftPanel.AddRect("toggle test");
        ToggleGroup group = box.Add(new ToggleGroup { AllowsNone = true });
        int changes = 0;
        // A toggle's value is its node's name and its index is the order in which it was added, so
        // Swirl is 2.
        foreach (string name in (string[])["on", "off", "Swirl"])
            box.AddToggle(name, group: group, changed: _ => changes++).Node.Name = name;

        Assert.Equal(-1, group.GetIndexFromActiveToggle());
        Assert.Null(group.GetValueFromActiveToggle());
        // The name is matched without regard to case, but the value read back is the node's own
        // spelling.
        group.SetValue("SWIRL");
        Assert.Equal(("Swirl", 2), (group.GetValueFromActiveToggle(), group.GetIndexFromActiveToggle()));

        // Swirl is already on, so choosing it again by name or by index must not raise the changed
        // callback.
        changes = 0;
        group.SetValue("swirl");
        group.SetIndex(2);
        Assert.Equal(0, changes);

        group.SetValue("Wobble");
        Assert.True(group.GetBoolValueFromActiveToggle());
        Assert.Contains(session.game.Messages(LogLevel.Warning), message => message.Contains("didn't find value Wobble", StringComparison.Ordinal));
        group.SetIndex(1);
        Assert.Equal("off", group.GetValueFromActiveToggle());
        // Index 7 is past the three toggles, and the group falls back to the first one.
        group.SetIndex(7);
        Assert.Equal(0, group.GetIndexFromActiveToggle());
    }

    [Fact]
    public void ListsOfRowsAndSoundsNameWhatTheyHold()
    {
        session.Editor.rowsData.Clear();
        session.Editor.AddNewRow(new LevelEvent_MakeRow { rooms = [0], character = Character.Samurai });
        Dropdown rows = session.Editor.leftPanel.AddDropdown([]);
        rows.AddOptionsWithRowsList();
        // Rooms are counted from 0 in the event but from 1 in the text, so room 0 is written as 1.
        Assert.Equal([session.Editor.rowsData[0].GetRowString(false) + " (" + CVString.Get("editor.roomIndex").Replace("[index]", "1") + ")"],
            rows.Options);

        Dropdown sounds = session.Editor.leftPanel.AddDropdown(["Shaker", "Kick", "mine.ogg"]);
        SoundEffect[] builtIn = [SoundEffect.Shaker, SoundEffect.Kick];
        sounds.Value = 1;
        Assert.Equal("Kick", CVEditorUtils.GetCurrentSound(sounds, builtIn));
        // Index 2 lies past the two built-in sounds, so the name comes from the option's own text.
        sounds.Value = 2;
        Assert.Equal("mine.ogg", CVEditorUtils.GetCurrentSound(sounds, builtIn));
    }

    [Fact]
    public void APointerThatLeavesBeforeTheHoverTintEndsLeavesTheLabelAtItsRestingColour()
    {
        Label label = session.Editor.leftPanel.AddLabel("hover test");
        CVColorHoverEventTrigger hover = label.Node.Add(new CVColorHoverEventTrigger { enterColor = Color.Red, exitColor = Color.White });
        hover.OnPointerEnter(default!);
        // The wait is short enough to catch the tint under way. The longer one after the exit
        // gives the label time to return to white.
        session.game.Wait(0.03);
        Assert.NotEqual(Color.White, label.Color);

        hover.OnPointerExit(default!);
        session.game.Wait(0.2);
        Assert.Equal(Color.White, label.Color);
    }

    [Fact]
    public void TheOpacitySliderFollowsTheWheelAndGivesItItsOpacity()
    {
        RectNode box = session.Editor.leftPanel.AddRect("alpha test");
        Image shown = box.AddImage(Color.White);
        ColorWheel wheel = box.AddColorWheel(new Color(1, 0, 0, 1), shown);
        Slider slider = box.AddSlider(0, 255, 255);
        AlphaSlider alpha = slider.Node.Add(new AlphaSlider { colorWheel = wheel, slider = slider });

        // An opacity of 0.2 on a slider that runs to 255 is 0.2 * 255 = 51, which the slider takes
        // up after a step.
        wheel.Color = new Color(1, 0, 0, 0.2f);
        session.game.Step();
        Assert.Equal(51, slider.Value, 1);

        // The slider is set silently, so the test calls UpdateResultAlpha itself to carry the
        // value over: 255 / 255 gives opacity 1, and the red stays as it was.
        slider.SetSilently(255);
        alpha.UpdateResultAlpha();
        Assert.Equal(new Color(1, 0, 0, 1), wheel.Color);
    }
}
