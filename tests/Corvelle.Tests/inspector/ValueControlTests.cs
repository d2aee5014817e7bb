/*
 * Drives the inspector's property rows through an editor session and checks both directions: what
 * an edit leaves on the event, and what the control shows afterwards. The usual path is to select
 * an event, which makes its rows available, fetch a row's control through `Control<T>`, act on it,
 * and read the event back. Edits arrive either as simulated mouse and keyboard input, with the
 * game stepped between actions, or as text set on the field and stored by an explicit `Save`. Two
 * tests go beyond a selected event's rows: one validates a bare input field, and one collects the
 * toggle groups by reflection and compares them with fixed lists.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

public class ValueControlTests
{
    private readonly InspectorSession session = new();

    /// <summary>
    /// `Assert.IsType` asks for the exact class, so a row whose control is null or of a class
    /// derived from `T` fails here, before a test acts on it.
    /// </summary>
    private T Control<T>(LevelEvent_Base levelEvent, string name)
        where T : PropertyControl => Assert.IsType<T>(session.Row(levelEvent, name).control);

    [Fact]
    public void ANumberTypedPastItsBoundIsStoredAndShownAtTheBound()
    {
        var camera = new LevelEvent_MoveCamera();
        session.Select(camera);
        var zoom = Control<PropertyControl_InputField>(camera, "zoom");
        // The click below finds its target by name, so this pins the name that it relies on.
        Assert.Equal("zoom", zoom.inputField.Node.Name);

        // As the driver's click by name does it: on the field, not on the row of the same name, scrolled into sight.
        Node? scrolled = zoom.inputField.Node.Parent;
        // Climbs from the field's parent to the nearest ancestor that carries a scroll view. If
        // there were none, `scrolled` would become null and the next `.Parent` would throw, so the
        // loop cannot run on endlessly.
        while (scrolled?.Get<ScrollView>() is null)
            scrolled = scrolled!.Parent;
        ScrollView view = scrolled.Get<ScrollView>()!;
        view.VerticalPosition = 0;
        session.game.Step();
        session.game.ClickNamed("zoom", MouseButton.Left);
        session.game.Step();
        session.game.Type("20000");
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();

        // 20000 lies past the upper bound of 9999. Both the event and the text are checked,
        // because a bounded value with the typed text left standing would mislead the user.
        Assert.Equal(9999, camera.zoom);
        Assert.Equal("9999", zoom.inputField.Text);
    }

    /// <summary>
    /// .NET's own float parsing accepts "NaN" and "Infinity", so a successful parse alone is not
    /// enough to take a value; "-" is the case that does not parse at all.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-")]
    public void TextThatIsNoNumberKeepsThePropertyAndShowsItAgainWhileTheOtherRowsSave(string typed)
    {
        var camera = new LevelEvent_MoveCamera { angle = 30 };
        session.Select(camera);
        var angle = Control<PropertyControl_InputField>(camera, "angle");
        var duration = Control<PropertyControl_InputField>(camera, "duration");
        angle.inputField.SetSilently(typed);
        duration.inputField.SetSilently("4");

        // One save covers both rows: the unusable angle must not stop the duration from being
        // stored, whatever order the panel takes them in.
        session.PanelOf(camera).Save(camera, isNew: false);

        Assert.Equal(30, camera.angle);
        // The refused text is replaced by the stored value, so the field and the event agree
        // again.
        Assert.Equal("30", angle.inputField.Text);
        Assert.Equal(4, camera.duration);
    }

    [Fact]
    public void AnExpressionIsStoredAsTyped()
    {
        var move = new LevelEvent_Move();
        session.Select(move);
        var angle = Control<PropertyControl_InputField>(move, "angle");
        Assert.IsType<ExpInputField>(angle.inputField);

        session.TypeInto(angle.inputField, "{i0*2}");

        Assert.Equal(new FloatExpression("{i0*2}"), move.angle);
        // A result of '\0' means that the character is refused. Position 4 is the end of the four
        // characters `{i0}`, where a second closing brace has nothing to close; the other case is
        // a letter typed into an empty field, outside any braces.
        Assert.Equal('\0', ((ExpInputField)angle.inputField).ValidateCharacter("{i0}", 4, '}'));
        Assert.Equal('\0', ((ExpInputField)angle.inputField).ValidateCharacter("", 0, 'a'));
    }

    /// <summary>An event of the test's own with an expression that a file may bound, as no built-in event's is.</summary>
    private sealed class BoundedExpression : LevelEvent_Base
    {
        /// <summary>
        /// The bounds are meant for plain numbers only. The starting value of 10 lies inside them
        /// and differs from every value the test expects to be stored.
        /// </summary>
        [JsonProperty, InputField("%"), FloatInfo(min: 0, max: 100)]
        public FloatExpression? amount { get; set; } = new(10);
    }

    [Fact]
    public void AnExpressionFieldWithABoundKeepsExpressionsAsTypedAndBoundsOnlyNumbers()
    {
        // This event is selected only to have a panel that the row can be created with; its own
        // values play no part.
        var move = new LevelEvent_Move();
        session.Select(move);
        Property row = Property.Create(BasePropertyInfo.FromProperty(typeof(BoundedExpression).GetProperty(nameof(BoundedExpression.amount))!),
            session.PanelOf(move));
        var amount = Assert.IsType<PropertyControl_InputField>(row.control);
        Assert.IsType<ExpInputField>(amount.inputField);
        // The row is not tied to this object: `Save` writes into whichever event it is handed.
        var bounded = new BoundedExpression();

        // The expression must come through untouched, 150 is cut to 100, -5 is raised to 0, and
        // 42.5 is in range and keeps its fraction.
        foreach ((string typed, FloatExpression stored) in new[]
        {
            ("{i0*2}", new FloatExpression("{i0*2}")),
            ("150", new FloatExpression(100)),
            ("-5", new FloatExpression(0)),
            ("42.5", new FloatExpression(42.5f)),
        })
        {
            // The row stands outside the panel's own list, so it is typed into without a click.
            amount.inputField.TakeFocus();
            // The same field serves all the cases, so the text left by the previous one has to be
            // selected for the typing to replace it.
            amount.inputField.SelectAll();
            session.game.Step();
            session.game.Type(typed);
            session.game.Step();
            session.game.Press(Key.Return);
            session.game.Step();
            // The panel does not list this row, so the test saves it directly.
            amount.Save(bounded);
            Assert.Equal(stored, bounded.amount);
            // The text has to follow the stored value: after 150 is typed, the field reads as 100
            // does.
            Assert.Equal(stored.ToString(), amount.inputField.Text);
        }
    }

    /// <summary>
    /// "05" and "1.50" are read and written back in their plain form. 99999999999 exceeds the
    /// largest 32-bit integer, 2147483647, so it counts as unreadable and the field returns to 7,
    /// while 123456789 fits and stays.
    /// </summary>
    [Theory]
    [InlineData(FieldContent.Integer, "05", "5")]
    [InlineData(FieldContent.Integer, "123456789", "123456789")]
    [InlineData(FieldContent.Integer, "99999999999", "7")]
    [InlineData(FieldContent.Decimal, "1.50", "1.5")]
    [InlineData(FieldContent.Decimal, "NaN", "7")]
    public void ANumberFieldShowsWhatItReadsAndGoesBackWhereItReadsNothing(FieldContent content, string typed, string shown)
    {
        var field = new CVInputField { Content = content };
        // This is the value to go back to. The silent set that follows changes the text without
        // replacing it, which is why the refused cases end at "7".
        field.SetValue("7");
        field.SetSilently(typed);

        field.Validate(typed);

        Assert.Equal(shown, field.Text);
    }

    [Fact]
    public void SwitchingAnOptionalPropertyOffShowsItGreyWithoutAControlAndOneUndoBringsItBack()
    {
        var camera = new LevelEvent_MoveCamera { zoom = 250 };
        session.Select(camera);
        Property zoom = session.Row(camera, "zoom");

        // A click on the label is what switches an optional property; off is stored as null.
        session.ClickOn(zoom.label.Box);

        Assert.Null(camera.zoom);
        Assert.EndsWith(CVString.colon + CVString.Get("editor.off"), zoom.label.Text, StringComparison.Ordinal);
        // The pointer is still over the label, which leaves it grey.
        session.game.MoveMouse(0, 0);
        session.game.Wait(0.2);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), zoom.label.Color);
        Assert.False(zoom.controlContainer.Active);

        session.game.Press(Key.LeftControl, Key.Z);
        session.game.Step();
        // The event is looked up again by its uid, since `camera` may no longer be the object that
        // the editor holds after the undo.
        Assert.Equal(250, LevelEvent(camera).zoom);

        // The first click switches the restored 250 off and the second switches the property on
        // again. The result is 100, so switching on gives a set value and does not recall the last
        // one. The row is fetched anew for each click.
        session.ClickOn(session.Row(camera, "zoom").label.Box);
        session.ClickOn(session.Row(camera, "zoom").label.Box);
        Assert.Equal(100, LevelEvent(camera).zoom);
        Assert.True(session.Row(camera, "zoom").controlContainer.Active);
    }

    // Undo may give the block a fresh copy of its event.
    private LevelEvent_MoveCamera LevelEvent(LevelEvent_MoveCamera before) =>
        (LevelEvent_MoveCamera)session.Editor.eventControls.Single(block => block.levelEvent.uid == before.uid).levelEvent;

    /// <summary>The properties shown as a row of toggles, and of those the ones whose options take the row's whole width,
    /// two to a line; no others.</summary>
    [Fact]
    public void TheWideToggleGroupsAreTheOnesWithLongOptions()
    {
        // Both lists are in ordinal order, as the comparison below sorts what it finds the same
        // way. A new toggle group on an event must be entered here, and in `wide` too if its
        // attribute is multiline.
        string[] toggles =
        [
            "AddClassicBeat.setXs", "ChangeCharacter.transition", "CustomFlash.background", "HideRow.transitionType",
            "HideWindow.show", "InvertColors.enable", "MaskRoom.alphaMode", "MaskRoom.maskType", "MoveRow.customPosition",
            "MoveRow.rowTarget", "NarrateRowInfo.customPlayer", "NarrateRowInfo.narrateSkipBeats", "NewWindowDance.easeType",
            "NewWindowDance.reference", "NewWindowDance.samePresetBehavior", "PaintHands.border", "PlayExpression.replace",
            "PulseFreeTimeBeat.action", "RenameWindow.action", "ReorderRow.transition", "SetBackgroundColor.backgroundType",
            "SetBackgroundColor.tilingType", "SetClapSounds.rowType", "SetCountingSound.enabled", "SetForeground.tilingType",
            "SetRoomContentMode.mode", "SetRowXs.syncoStyle", "SetTheme.variant", "SetVisible.visible", "ShowDialogue.panelSide",
            "ShowDialogue.playTextSounds", "ShowDialogue.portraitSide", "ShowHands.alignVisibleArea", "ShowHands.extent",
            "ShowHands.instant", "Stutter.action", "TextExplosion.direction", "TextExplosion.mode", "Tile.tilingType",
            "Tint.border", "TintRows.border", "WindowResize.pivotMode", "WindowResize.zoomMode",
        ];
        string[] wide =
        [
            "ChangeCharacter.transition", "HideRow.transitionType", "InvertColors.enable", "MaskRoom.alphaMode", "MaskRoom.maskType",
            "MoveRow.customPosition", "MoveRow.rowTarget", "NarrateRowInfo.customPlayer", "NarrateRowInfo.narrateSkipBeats",
            "NewWindowDance.samePresetBehavior", "PulseFreeTimeBeat.action", "RenameWindow.action", "ReorderRow.transition",
            "SetClapSounds.rowType", "SetRoomContentMode.mode", "SetTheme.variant", "ShowHands.alignVisibleArea", "ShowHands.extent",
            "ShowHands.instant", "Stutter.action", "TextExplosion.direction", "TextExplosion.mode", "WindowResize.pivotMode",
            "WindowResize.zoomMode",
        ];
        (string Name, ToggleGroupAttribute Attribute)[] found =
        [
            .. from type in typeof(LevelEvent_Base).Assembly.GetTypes()
               where type.IsSubclassOf(typeof(LevelEvent_Base))
               from property in type.GetProperties()
               let attribute = property.GetCustomAttributes(typeof(ToggleGroupAttribute), inherit: true).OfType<ToggleGroupAttribute>().FirstOrDefault()
               where attribute is not null
               select (type.Name["LevelEvent_".Length..] + "." + property.Name, attribute),
        ];
        // Only the assembly of `LevelEvent_Base` is searched, so events declared in the tests do
        // not count.
        Assert.Equal(toggles, found.Select(entry => entry.Name).Distinct().Order(StringComparer.Ordinal));
        Assert.Equal(wide, found.Where(entry => entry.Attribute.multiline).Select(entry => entry.Name).Distinct().Order(StringComparer.Ordinal));

        var pulse = new LevelEvent_PulseFreeTimeBeat();
        session.Select(pulse);
        var action = Control<PropertyControl_ToggleGroup>(pulse, "action");
        // Two cells and a gap of 2 fill the row: twice (propertySize - 2) / 2, plus 2, is
        // propertySize.
        Assert.All(action.toggleGroup.Node.Children.OfType<RectNode>(), cell => Assert.Equal((Property.propertySize - 2) / 2f, cell.Width));
    }

    [Fact]
    public void AStoredValueThatIsNoneOfTheOptionsStaysUntilOneIsPicked()
    {
        var tint = new LevelEvent_TintRows { effect = RowEffect.Smoke };
        var theme = new LevelEvent_SetTheme { variant = 5 };
        session.Select(tint);
        var effect = Control<PropertyControl_Dropdown>(tint, "effect");
        // Nothing has been picked yet, so this save must not replace the value with one of the
        // options.
        session.PanelOf(tint).Save(tint, isNew: false);
        Assert.Equal(RowEffect.Smoke, tint.effect);

        // Picking an option stores it at once; no save is called for.
        effect.dropdown.Value = 1;
        Assert.Equal(RowEffect.Electric, tint.effect);

        session.Select(theme);
        var variant = Control<PropertyControl_ToggleGroup>(theme, "variant");
        // No toggle is lit for 5, and the save below must not take that for a choice.
        Assert.Null(variant.toggleGroup.Selected);
        session.PanelOf(theme).Save(theme, isNew: false);
        Assert.Equal(5, theme.variant);
    }

    [Fact]
    public void ClicksOnABeatOfAPatternCycleTheMarksOfEachButton()
    {
        // The event refers to row 0, so the level needs a row before the event is selected.
        session.Editor.AddRow(new LevelEvent_MakeRow());
        var xs = new LevelEvent_SetRowXs { row = 0 };
        session.Select(xs);
        var pattern = Control<PropertyControl_BeatModifiers>(xs, "pattern");
        // Indexes count from zero, so button 2 is the third beat and changes the third character.
        RectNode third = (RectNode)pattern.buttons[2].Node;

        session.ClickOn(third);
        Assert.Equal("--x---", xs.pattern);
        // The clicks build on one another: a right click turns the x into u, another turns u into
        // d, and a middle click then puts b in its place.
        foreach ((MouseButton button, string expected) in new[] { (MouseButton.Right, "--u---"), (MouseButton.Right, "--d---"), (MouseButton.Middle, "--b---") })
        {
            session.ClickOn(third, button);
            Assert.Equal(expected, xs.pattern);
        }

        session.ClickOn((RectNode)pattern.syncoButtons[4].Node);
        Assert.Equal(4, pattern.syncoBeat);
    }

    [Fact]
    public void AShortPatternFromAFileStaysUntilAClickPadsItToSix()
    {
        session.Editor.AddRow(new LevelEvent_MakeRow());
        var xs = new LevelEvent_SetRowXs { row = 0, pattern = "x?" };
        session.Select(xs);
        // Saving alone must not pad the pattern, or merely looking at an event would change the
        // level.
        session.PanelOf(xs).Save(xs, isNew: false);
        Assert.Equal("x?", xs.pattern);

        session.ClickOn((RectNode)Control<PropertyControl_BeatModifiers>(xs, "pattern").buttons[3].Node);
        // The two characters are filled up with dashes to "x?----", and then the clicked index 3
        // becomes x.
        Assert.Equal("x?-x--", xs.pattern);
    }
}
