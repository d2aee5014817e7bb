/*
 * Checks inspector rows from both ends: what a control shows for an event's stored value, and what
 * is stored after the control is used. Most tests create an event, select it in the session and
 * fetch its row's control through Control, then click, type or set a value and read the event
 * back. The layout tests compare rectangles with Overlap and drawn text with GlyphOutside, and the
 * sound test reads the mixer's recent output through LoudestOfTheLatestOutput. The language test
 * builds slider descriptions on temporary strips instead of using rows.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Inspector;

/// <summary>The pickers and sliders as their rows show them on a real panel.</summary>
public class PickerControlTests
{
    private readonly InspectorSession session = new();

    /// <summary>Types into a field that the panel may have scrolled out of sight, as Tab would reach it.</summary>
    private void TypeInto(TextField field, string text)
    {
        // Focus is taken directly, since a click needs the field in view. Selecting everything
        // makes the typed text replace the old value, and Return ends the edit so that it reaches
        // the event.
        field.TakeFocus();
        field.SelectAll();
        session.game.Step();
        session.game.Type(text);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
    }

    /// <summary>
    /// Assert.IsType accepts the exact class only, so a row that gets a derived control fails here
    /// too.
    /// </summary>
    private T Control<T>(LevelEvent_Base levelEvent, string name)
        where T : PropertyControl => Assert.IsType<T>(session.Row(levelEvent, name).control);

    [Fact]
    public void ACameraPositionShowsInPercentSwitchesToPixelsAndATypedPixelIsStoredInPercent()
    {
        var camera = new LevelEvent_MoveCamera { cameraPosition = new Float2(50, 50) };
        session.Select(camera);
        PositionPicker picker = Control<PropertyControl_PositionPicker>(camera, "cameraPosition").positionPicker;
        Assert.True(picker.crosshair.Active);
        Assert.Equal(("50", "50"), (picker.x.Text, picker.y.Text));

        // In pixels the full range is 352 by 198, so 50 percent shows as 176 and 99.
        session.ClickOn((RectNode)picker.units.Node);
        Assert.Equal(("176", "99"), (picker.x.Text, picker.y.Text));
        // The backspaces clear the three digits of "176" first. 352 of 352 pixels is stored as 100
        // percent, and y keeps its 50.
        session.TypeInto(picker.x, "\b\b\b352");
        Assert.Equal(new Float2(100, 50), camera.cameraPosition);

        // Text that is no number leaves the stored position alone, and the field goes back to its
        // last valid value.
        session.TypeInto(picker.y, "\b\b\bzz");
        Assert.Equal(new Float2(100, 50), camera.cameraPosition);
        Assert.Equal("99", picker.y.Text);
    }

    [Fact]
    public void AColourRowOpensThePopUpAndItsClosingIsTheEdit()
    {
        var tint = new LevelEvent_Tint { tintColor = new ColorOrPalette(Color.FromRgb(0x3DAEFF)), tint = true };
        session.Select(tint);
        ColorPicker picker = Control<PropertyControl_Color>(tint, "tintColor").colorPicker;
        // The swatch's own click, wherever the panel has scrolled it.
        ((RectNode)picker.Node).Get<Button>()!.Click();
        // Gives the pop-up time to open before its state is read.
        session.game.Wait(0.4);
        CVColorPickerPopup popup = session.Editor.colorPickerPopup;
        Assert.True(popup.shown);
        Assert.Same(picker, popup.colorPicker);

        // The toggles count from one above the palette index, so toggle 3 is stored as palette
        // colour 2. The event is read only after Hide, which makes the edit.
        popup.SetPaletteToggleValue(3);
        popup.Hide();
        Assert.Equal(new ColorOrPalette(2), tint.tintColor);
    }

    [Fact]
    public void AnEnumSliderStepsByPositionAndAFractionShowsInPercent()
    {
        var drop = new LevelEvent_BassDrop { strength = StrengthLevel.Medium };
        session.Select(drop);
        var strength = Control<PropertyControl_Slider>(drop, "strength");
        // The three strengths sit at positions 1 to 3, with Medium at 2, so moving to 1 stores
        // Low.
        Assert.Equal((1f, 3f, 2f), (strength.slider.Min, strength.slider.Max, strength.slider.Value));
        Assert.Equal(PropertyControl_Slider.EnumHeight, session.Row(drop, "strength").controlContainer.Height);
        strength.slider.Value = 1;
        Assert.Equal(StrengthLevel.Low, drop.strength);

        var move = new LevelEvent_MoveRow { pivot = 0.5f };
        session.Select(move);
        var pivot = Control<PropertyControl_SliderPercent>(move, "pivot");
        Assert.Equal(50, pivot.slider.Value);
        // The slider and field work in percent while the event holds a fraction: 0.5 shows as 50,
        // and 25 is stored as 0.25.
        TypeInto(pivot.inputField, "25");
        Assert.Equal(0.25f, move.pivot);
    }

    /// <summary>
    /// A number slider with a unit has its field beside it and the unit text after the field, all inside the control; a
    /// field widened to the left takes that room from the slider, one widened to the right takes the unit text's place.
    /// </summary>
    [Fact]
    public void ASlidersFieldAndUnitStandBesideItInsideTheControl()
    {
        (LevelEvent_Base levelEvent, string name, bool wider)[] cases =
        [
            (new LevelEvent_SayReadyGetSetGo(), "volume", false),
            (new LevelEvent_SetTheme(), "positionX", true),
            (new LevelEvent_AddClassicBeat(), "swing", true),
            (new LevelEvent_SetCountingSound(), "subdivOffset", true),
            (new LevelEvent_SetRowXs(), "syncoSwing", true),
        ];
        // Taken from the case that is not widened, which must stay first in the list: the widened
        // ones are measured against it and would otherwise be compared with 0 + 8.
        float plainWidth = 0;
        foreach ((LevelEvent_Base levelEvent, string name, bool wider) in cases)
        {
            session.Select(levelEvent);
            var control = Control<PropertyControl_Slider>(levelEvent, name);
            Assert.True(control.inputField.Node.Active, name);
            Rect whole = control.rect.WorldRect, track = control.slider.Box.WorldRect, field = control.inputField.Box.WorldRect, unit = control.unit.Box.WorldRect;
            Assert.False(Overlap(track, field), $"{name}: {field} over {track}");
            // From left to right: track, then field, within the control. The 0.01 absorbs float
            // rounding at the right edge.
            Assert.True(field.X >= track.Right && field.Right <= whole.Right + 0.01f && track.X >= whole.X, $"{name}: {track}, {field} in {whole}");
            // A control may have an empty unit, which then has no place to check. For the others
            // the glyphs are tested as well as the box, since text can draw past its label.
            if (control.unit.Text.Length > 0)
                Assert.True(unit.X >= field.Right && unit.Right <= whole.Right + 0.01f && GlyphOutside(control.unit) is null, $"{name}: {unit}");
            if (!wider)
                plainWidth = control.inputField.Box.Width;
            else
                Assert.Equal(plainWidth + 8, control.inputField.Box.Width, 0.01f);
        }
    }

    /// <summary>A slider's grab sounds when the click is done, not while the button is held.</summary>
    [Fact]
    public void ASlidersGrabSoundsOnTheClickNotOnThePress()
    {
        var drop = new LevelEvent_BassDrop { strength = StrengthLevel.Medium };
        session.Select(drop);
        RectNode track = Control<PropertyControl_Slider>(drop, "strength").slider.Box;
        // Lets earlier sounds run out, because the check during the press expects exact silence.
        session.game.Wait(0.5);
        // The middle of the track is the stop the slider holds, so the press moves nothing.
        Vector2 middle = track.ToScreen(track.Rect.Center);
        // ToScreen counts y up from the bottom and the mouse takes it from the top, hence the
        // subtraction.
        session.game.MoveMouse(middle.X, Screen.Height - middle.Y);
        session.game.SetMouseButton(MouseButton.Left, down: true);
        session.game.Step(3);
        Assert.Equal(0, LoudestOfTheLatestOutput());

        session.game.SetMouseButton(MouseButton.Left, down: false);
        session.game.Step(3);
        // The sound comes only once the button is released. The strength is still Medium, so the
        // sound does not depend on a changed value.
        Assert.True(LoudestOfTheLatestOutput() > 0.01f);
        Assert.Equal(StrengthLevel.Medium, drop.strength);
    }

    /// <summary>
    /// The first glyph drawn beyond the label's box, allowing the dot of margin round each glyph's ink and its move to whole
    /// pixels from a box centred on half of one.
    /// </summary>
    private static Rect? GlyphOutside(Label label)
    {
        // One unit for the margin round the ink and one for the shift to whole pixels.
        const float margin = 2;
        List<Quad> quads = [];
        label.Layout.AddQuads(quads, Color.White, new PixelGrid(Matrix4x4.Identity));
        Rect box = label.Box.Rect;
        foreach (Rect glyph in quads.Select(quad => quad.Area))
        {
            // Glyphs and box are both in the label's own coordinates, with Top the larger y. A
            // label that draws nothing yields no quads and so returns null.
            if (glyph.X < box.X - margin || glyph.Right > box.Right + margin || glyph.Y < box.Y - margin || glyph.Top > box.Top + margin)
                return glyph;
        }

        return null;
    }

    /// <summary>
    /// Strict comparisons, so boxes that merely touch do not overlap: spans 0 to 10 and 10 to 20
    /// give false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Top && b.Y < a.Top;

    private static float LoudestOfTheLatestOutput()
    {
        // Samples swing to both sides of zero, so the peak is taken over absolute values.
        float[] latest = new float[Mixer.HistoryFrames];
        Mixer.Main.GetOutput(latest);
        return latest.Max(MathF.Abs);
    }

    /// <summary>
    /// Under every slider of an enumeration, in each of the game's languages, each option's words stay inside the slider's
    /// width and clear of their neighbours', on at most two lines.
    /// </summary>
    [Fact]
    public void EveryEnumSlidersWordsFitBesideEachOtherInEveryLanguage()
    {
        (Type type, string icons, float width)[] sliders = [.. GC.levelEventsInfo.Values
            .SelectMany(info => info.propertiesInfo)
            .Where(property => property.controlAttribute is SliderAttribute && property.NullableUnderlying is EnumPropertyInfo)
            .Select(property => (((EnumPropertyInfo)property.NullableUnderlying).enumType,
                ((SliderAttribute)property.controlAttribute).customIcon ?? ((EnumPropertyInfo)property.NullableUnderlying).enumType.Name,
                property.controlAttribute.multiline ? (float)Property.propertySize : Property.controlSize))];
        // Proves that the search found sliders at all; with none, the loops below would pass
        // without checking anything.
        Assert.Contains(sliders, slider => slider.type == typeof(SimpleDuration));
        // Faults are collected and asserted once at the end, so one run names each language and
        // option that does not fit.
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // The fonts follow the language and must be updated before any words are laid out, or
            // they would be measured with the previous language's.
            CVString.UpdateFontPack();
            foreach ((Type type, string icons, float width) in sliders)
            {
                // Each slider gets a strip of its real width: the whole property for a multiline
                // control, the control column otherwise.
                RectNode strip = session.Editor.leftPanel.AddRect("Descriptions").Place(Anchor.UpperLeft, 0, 0, width, 12);
                int lines = PropertyControl_Slider.BuildDescriptions(strip, type, icons, width);
                RectNode[] cells = [.. strip.Children.OfType<RectNode>()];
                foreach (RectNode cell in cells)
                {
                    // Brought into the strip's coordinates, so that cells can be compared with the
                    // strip and with each other.
                    Rect box = cell.RectIn(strip);
                    if (box.X < strip.Rect.X || box.Right > strip.Rect.Right)
                        faults.Add($"{language} {type.Name}.{cell.Name} leaves the slider: {box}");
                    if (cell.GetAllInChildren<Label>().FirstOrDefault() is { } label && GlyphOutside(label) is { } glyph)
                        faults.Add($"{language} {type.Name}.{cell.Name}: \"{label.Text}\" draws at {glyph}, out of {label.Box.Rect}");
                    // An overlapping pair is normally reported twice, once from each side.
                    if (cells.FirstOrDefault(other => other != cell && Overlap(other.RectIn(strip), box)) is { } neighbour)
                        faults.Add($"{language} {type.Name}.{cell.Name} overlaps {neighbour.Name}");
                }

                if (lines > 2)
                    faults.Add($"{language} {type.Name} takes {lines} lines");
                // Removed before the next slider, so strips do not pile up in the panel.
                strip.Destroy();
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void AnOpacityTypedBeyondItsRangeIsStoredWithinIt()
    {
        var fade = new LevelEvent_FadeRoom { opacity = 40 };
        session.Select(fade);
        var opacity = Control<PropertyControl_SliderAlpha>(fade, "opacity");
        Assert.Equal(("40", 0f, 100f), (opacity.inputField.Text, opacity.slider.Min, opacity.slider.Max));
        session.TypeInto(opacity.inputField, "\b\b\b150");
        Assert.Equal(100, fade.opacity);
        // Only the stored value is limited to 100; the field keeps the 150 that was typed.
        Assert.Equal("150", opacity.inputField.Text);
    }
}
