/*
 * Builds one screen that holds the widgets side by side and works it by pointer, by keyboard and
 * from code. The callbacks write short words into one list, so a test can compare which events
 * came and in what order. The constructor's layout also fixes the order in which Tab and the
 * arrows move, which the keyboard test depends on. Some tests keep a screenshot as well.
 */
namespace Corvelle.Engine.Tests.UI;

/// <summary>One screen with every widget and four scripts.</summary>
public class WidgetScreenTests : InterfaceTest
{
    private readonly Button button;
    private readonly Button disabled;
    private readonly Toggle toggle;
    private readonly Toggle[] speeds;
    private readonly Slider slider;
    private readonly Dropdown dropdown;
    private readonly TextField name;
    private readonly TextField notes;
    private readonly ScrollView list;
    private readonly List<string> heard = [];

    public WidgetScreenTests()
    {
        Root.AddImage(Color.FromRgb(0x10162B));
        RectNode page = Root.AddRow(spacing: 4, padding: 4);
        RectNode left = page.AddPanel().Prefer(width: 128).Box.AddColumn(spacing: 3, padding: 5);
        left.AddLabel("Night shift", Anchor.MiddleCenter, Theme.Focus).Sized(16).Shadowed(Color.Black);
        RectNode buttons = left.AddRow(spacing: 3);
        button = buttons.AddButton("Admit", () => heard.Add("admit")).Prefer(height: 14, stretch: 1);
        disabled = buttons.AddButton("Discharge", () => heard.Add("discharge"));
        disabled.Interactable = false;
        toggle = left.AddToggle("Window dance", changed: on => heard.Add($"dance {on}"));
        ToggleGroup group = left.AddRow().Add<ToggleGroup>();
        // The speeds have no callback, so choosing one leaves nothing in the list and is checked
        // through IsOn.
        speeds = [.. new[] { "Slow", "1×", "Fast" }.Select(speed => group.Node.AddToggle(speed, speed == "1×", group: group))];
        slider = left.AddSlider(0, 10, 4);
        slider.WholeNumbers = true;
        // The callback receives an index from 0, so "ward 2" stands for the row labelled Ward 3.
        dropdown = left.AddDropdown(Enumerable.Range(1, 12).Select(n => $"Ward {n}"), changed: n => heard.Add($"ward {n}"));
        name = left.AddTextField("Patient's name");
        name.EditEnded += text => heard.Add($"name {text}");
        notes = left.AddTextField("Notes", FieldLines.Many).Prefer(stretch: 1);

        // The right column asks for no width of its own and takes what the 128-unit panel leaves
        // over.
        RectNode right = page.AddColumn(spacing: 4).Prefer(width: 0, stretch: 1);
        AddScripts(right.AddPanel().Prefer(stretch: 1).Box.AddColumn(spacing: 2, padding: 5));
        list = right.AddPanel().Prefer(height: 44).Box.AddScrollView(spacing: 1, padding: 2).Fill(1);
        for (int bed = 1; bed <= 10; bed++)
        {
            // Declared inside the loop, so each button's callback keeps its own title.
            string title = $"Bed {bed}";
            list.Content.AddButton(title, () => heard.Add(title));
        }

        Host.Step();
    }

    [Fact]
    public void EveryWidgetIsWorkedByThePointer()
    {
        Click(button);
        // The list below has a single "admit", so the right button must not press it, just as the
        // disabled button must stay silent.
        Click(button, button: MouseButton.Right);
        Click(disabled);
        Click(toggle);
        Click(speeds[2]);
        // A second click on the chosen speed leaves it on, so the group always keeps a choice.
        Click(speeds[2]);
        // The drag ends far beyond the slider, and its value stops at 10.
        Host.Drag(PixelOf(slider, 0.1f), PixelOf(slider, 3, -2));
        Click(name);
        Type("Zoë 心");
        // This click also ends the editing of the name, which is why the name is heard before the
        // ward.
        Click(dropdown);
        Click(Root.GetAllInChildren<Label>().Single(label => label.Text == "Ward 3"));
        // Nothing has the focus by now, so the key must not work any widget again.
        Host.Press(Key.Space);

        Assert.Equal(["admit", "dance True", "name Zoë 心", "ward 2"], heard);
        Assert.Equal([false, false, true], speeds.Select(speed => speed.IsOn));
        Assert.Equal(10, slider.Value);
        Assert.False(dropdown.IsOpen);
        Assert.Null(Focus.Current);
    }

    [Fact]
    public void EveryWidgetIsWorkedByTheKeyboard()
    {
        button.TakeFocus();
        // Tab passes over the disabled button. The keys press Admit, tick the toggle, choose Slow,
        // go down to the slider and raise it from 4 to 6.
        Press(Key.Return, Key.Tab, Key.Space, Key.Tab, Key.Space, Key.DownArrow, Key.RightArrow, Key.RightArrow);
        // Down reaches the dropdown, Return opens it, the next two keys choose index 1, and Tab
        // goes on to the name.
        Press(Key.DownArrow, Key.Return, Key.DownArrow, Key.Return, Key.Tab);
        Type("Ada");
        Press(Key.Tab);
        Type("Pulse: 72");
        Press(Key.Return);
        Type("Steady. 安定");
        // The first Tab leaves the notes for Bed 1, so the tenth lands on Bed 10.
        Press([.. Enumerable.Repeat(Key.Tab, 10), Key.Return]);

        Assert.Equal(["admit", "dance True", "ward 1", "name Ada", "Bed 10"], heard);
        Assert.Equal([true, false, false], speeds.Select(speed => speed.IsOn));
        Assert.Equal(6, slider.Value);
        Assert.Equal("Pulse: 72\nSteady. 安定", notes.Text);
        // A position of 0 is the end of the list, so moving the focus must have scrolled it along.
        Assert.InRange(list.VerticalPosition, 0, 0.05f);

        notes.TakeFocus();
        notes.MoveCaret(10, extend: true);
        Shoot("widgets");
    }

    [Fact]
    public void SettersRaiseTheirEventsAndSilentOnesDoNot()
    {
        // The constructor doesn't listen to these two events, so the test does so here to catch
        // silent setters that speak.
        slider.Changed += value => heard.Add($"slider {value}");
        name.Changed += text => heard.Add(text);

        toggle.SetSilently(true);
        slider.SetSilently(7.4f);
        dropdown.SetSilently(99);
        name.SetSilently("quiet");
        Assert.Empty(heard);
        // Silent setters still round and limit: 7.4 becomes 7, and 99 becomes 11, the last of
        // twelve options.
        Assert.Equal((true, 7, 11), (toggle.IsOn, slider.Value, dropdown.Value));

        (toggle.IsOn, slider.Value, dropdown.Value, name.Text) = (false, -3, -1, "loud");
        (toggle.IsOn, slider.Value, dropdown.Value, name.Text) = (false, 0, 0, "loud");
        // The -3 and -1 are held at 0. The second round sets what is already there, so each event
        // comes only once.
        Assert.Equal(["dance False", "slider 0", "ward 0", "loud"], heard);
    }

    [Fact]
    public void AListScrollsByWheelBarAndDragAndStopsAtItsEnds()
    {
        Hover(list);
        Host.Wheel(-2);
        Host.Step();
        Assert.Equal(2 * list.WheelStep, list.Offset.Y, 0.01);

        Host.Drag(PixelOf(list.VerticalBar!, y: 0.7f), PixelOf(list.VerticalBar!, y: -1));
        Assert.Equal(0, list.VerticalPosition, 0.001);

        // Pulling the content down from the end moves the list back towards its start.
        Host.Drag(PixelOf(list), PixelOf(list, y: 0));
        float released = list.Offset.Y;
        Host.Wait(2);
        Assert.InRange(released, 1, list.Overflow.Y - 15);
        // After the release the list must glide on by at least 20 more, then come to rest without
        // passing its start.
        Assert.InRange(list.Offset.Y, 0, released - 20);
        Assert.Equal(Vector2.Zero, list.Velocity);
        // The drag began and ended over the bed buttons, yet none of them may count it as a click.
        Assert.Empty(heard);
    }

    [Fact]
    public void AnOpenDropdownCoversTheScreenUntilItIsDismissed()
    {
        dropdown.SetSilently(9);
        Click(dropdown);
        Shoot("dropdown");
        // The click lands over a bed button, but it only closes the dropdown and does not reach
        // the list.
        Click(list);

        Assert.False(dropdown.IsOpen);
        Assert.Empty(heard);
    }

    [Fact]
    public void ADropdownColoursItsRowsAndPassesOverTheOnesThatCannotBeChosen()
    {
        int opened = 0;
        dropdown.Opened += () => opened++;
        dropdown.SetOptionColor(0, Theme.Focus);
        dropdown.SetOptionColor(2, Theme.Accent);
        dropdown.SetOptionSelectable(1, false);
        Click(dropdown);
        // Both helpers search afresh each time, and Single fails unless exactly one match is on
        // screen.
        Image Row(string name) => Root.GetAllInChildren<Image>().Single(image => image.Node.Name == name);
        Label Text(string name) => Root.GetAllInChildren<Label>().Single(label => label.Text == name);

        Assert.Equal(1, opened);
        // Ward 1 is the current choice, so its own colour is mixed halfway with the raised one.
        Assert.Equal(Color.Lerp(Theme.Focus, Theme.Raised, 0.5f), Row("Ward 1").Color);
        Assert.Equal((Theme.Accent, Theme.FaintText), (Row("Ward 3").Color, Text("Ward 2").Color));
        Assert.Equal((Theme.Sunken, Theme.Text), (Text("Ward 3").Color, Text("Ward 4").Color));
        Shoot("dropdown-colours");

        // A row that can't be chosen takes the click without closing the dropdown.
        Click(Text("Ward 2"));
        Assert.True(dropdown.IsOpen);
        // The highlight skips Ward 2 and lands on Ward 3. Ward 1 goes back to its plain colour.
        Press(Key.DownArrow);
        Assert.Equal((Theme.Focus, Color.Lerp(Theme.Accent, Theme.Raised, 0.5f)), (Row("Ward 1").Color, Row("Ward 3").Color));
        Press(Key.Return);

        Assert.Equal(["ward 2"], heard);
        Assert.False(dropdown.IsOpen);
    }

    /// <summary>
    /// No test compares these labels. They are there for the screenshots, and for the check in
    /// InterfaceTest that no error is logged while they are laid out and drawn.
    /// </summary>
    private static void AddScripts(Node column)
    {
        column.AddLabel("Zażółć gęślą jaźń. ¿Qué tal, niño? Größe, cœur, ação.");
        column.AddLabel("Press on the <color=#FFD166><b>seventh</b></color> beat, <i>not</i> the <u>sixth</u> → ♥");
        column.AddLabel("Sphinx of black quartz, judge my vow!", color: Theme.FaintText)
            .Sized(0, PixelFont.Load("Fonts/Caption"));
        column.AddLabel("The same in outline: Zażółć, Größe, cœur.").Sized(8, OutlineFont.ForLanguage(OutlineFont.Latin));
        column.AddLabel("请在第七拍按下按钮。 Bed 7").Sized(8, PixelFont.Load("Fonts/Pixel", "zh-CN"));
        column.AddLabel("請在第七拍按下按鈕。").Sized(8, OutlineFont.ForLanguage("zh-TW"));
        column.AddLabel("7拍目にボタンを押してください。").Sized(8, PixelFont.Load("Fonts/Pixel", "ja"));
        column.AddLabel("일곱 번째 박자에 버튼을 누르세요.").Sized(8, OutlineFont.ForLanguage("ko"));
        RectNode swatches = column.AddGrid(new Vector2(14, 8), spacing: 2);
        // Twelve hues in steps of 30 degrees; the last is 11/12, as a full turn would repeat red.
        for (int i = 0; i < 12; i++)
            swatches.AddPanel(Color.FromHsv(i / 12f, 0.55f, 0.9f));
    }

    /// <summary>
    /// Presses the keys one after another, whereas several keys in one Host.Press form a single
    /// shortcut.
    /// </summary>
    private void Press(params Key[] keys) => Array.ForEach(keys, key => Host.Press(key));
}
