/*
 * Assembles widgets as small trees of rectangles, images, labels and layouts through extension
 * methods that can be chained. The simple methods make one child and return its component or its
 * rectangle, and the larger ones are built from them. A control's pictures and labels come first
 * and are handed to the control object, which AddControl then puts on the outer rectangle together
 * with a focus ring. Pointer events from the inner rectangles climb to it there. Nothing is kept
 * here between calls, so calling a method twice builds two separate widgets.
 */
namespace Corvelle.Engine.UI;

/// <summary>
/// Builds the parts of a screen, each in a new child of the given node, in the <see cref="Theme"/>'s looks. What is not given a
/// size by its picture fills its parent until it is placed (see <see cref="Placing"/>) or a layout places it.
/// </summary>
public static class Widgets
{
    public const float ScrollbarWidth = 4;

    private const float TextMargin = 4;
    private const float BoxSize = 10;
    private const float HandleWidth = 6;
    private const float TrackHeight = 4;
    private const float FieldWidth = 60;
    private const float HueStripWidth = 8;
    private const float WheelGap = 2;

    public static RectNode AddRect(this Node parent, string name = "Rect") => new RectNode(name, parent).Fill();

    /// <summary>
    /// A default argument must be a constant, so null stands for white.
    /// </summary>
    public static Label AddLabel(this Node parent, string text = "", Anchor alignment = Anchor.MiddleLeft, Color? color = null) =>
        parent.AddRect("Label").Add(new Label { Text = text, Alignment = alignment, Color = color ?? Color.White });

    /// <summary>A rectangle of plain colour.</summary>
    public static Image AddImage(this Node parent, Color color) => parent.AddRect("Image").Add(new Image { Color = color });

    /// <summary>A sprite at its own size, in the middle of the parent.</summary>
    public static Image AddImage(this Node parent, Sprite? sprite, Color? color = null) =>
        new RectNode("Image", parent) { Size = sprite?.Size ?? default }
            .Add(new Image { Sprite = sprite, Color = color ?? Color.White });

    public static TextureImage AddTexture(this Node parent, Texture? texture) =>
        parent.AddRect("Texture").Add(new TextureImage { Texture = texture });

    /// <summary>A plate with rounded corners.</summary>
    public static Image AddPanel(this Node parent, Color? color = null) =>
        parent.AddImage(Theme.Plate, color ?? Theme.Panel).Named("Panel").Fill();

    /// <summary>Stacks its children from the top, each as wide as itself and as tall as it prefers.</summary>
    public static RectNode AddColumn(this Node parent, float spacing = 0, Insets padding = default) =>
        parent.AddStack("Column", Axis.Vertical, spacing, padding);

    /// <summary>Lines its children up from the left, each as tall as itself and as wide as it prefers.</summary>
    public static RectNode AddRow(this Node parent, float spacing = 0, Insets padding = default) =>
        parent.AddStack("Row", Axis.Horizontal, spacing, padding);

    public static RectNode AddGrid(this Node parent, Vector2 cellSize, float spacing = 0, int columns = 0) =>
        parent.AddRect("Grid").Add(new GridLayout { CellSize = cellSize, Spacing = new Vector2(spacing), Columns = columns }).Box;

    /// <summary>Makes any rectangle a plain <see cref="Button"/>.</summary>
    public static T OnClick<T>(this T item, Action action)
        where T : IBoxed
    {
        (item.Box.Get<Button>() ?? item.Box.Add(new Button { Navigable = false })).Clicked += action;
        // The item comes back, not the button, so that calls can be chained. A second OnClick on
        // the same rectangle finds the button already there and adds its action to it.
        return item;
    }

    public static Button AddButton(this Node parent, string text, Action? clicked = null)
    {
        Image face = parent.AddImage(Theme.RaisedPlate, Theme.Raised).Named("Button").Fill();
        // The stack gives the caption the width between the side margins, so the text stays
        // centred when the button is resized.
        face.Node.Add(Stack(Axis.Horizontal, 0, Insets.Symmetric(TextMargin, 0)));
        Label caption = face.Box.AddLabel(text, Anchor.MiddleCenter, Theme.Text).Prefer(stretch: 1);
        Button button = face.Box.AddControl(new Button { Face = face, Caption = caption }).Prefer(height: Theme.RowHeight);
        // Adding a null action leaves the event as it was, so a button can be made without one.
        button.Clicked += clicked;
        return button;
    }

    public static Toggle AddToggle(
        this Node parent, string text, bool on = false, Action<bool>? changed = null, ToggleGroup? group = null)
    {
        // The left padding keeps the caption clear of the box: 2 before the box, 10 for its side
        // and 4 of margin start the text at 16.
        RectNode box = parent.AddStack("Toggle", Axis.Horizontal, 0, new Insets(Left: BoxSize + 2 + TextMargin, Right: 2));
        // Taken out of the layout because the row would otherwise line the box up with the caption
        // and undo this placing.
        Image face = box.AddPanel(Theme.Raised).Place(Anchor.MiddleLeft, 2, 0, BoxSize, BoxSize).OutOfLayout();
        face.Box.AddPanel(Theme.Sunken).Fill(1);
        // A toggle in a group is marked by a smaller filled plate, one on its own by a check.
        // Either is a child of the box, and its node is what the toggle receives as Mark.
        Image mark = group is null ? face.Box.AddImage(Theme.Check, Theme.Accent) : face.Box.AddPanel(Theme.Accent).Fill(2);
        Label caption = box.AddLabel(text, color: Theme.Text).Prefer(stretch: 1);
        Toggle toggle = box.AddControl(new Toggle { Face = face, Caption = caption, IsOn = on, Mark = mark.Node, Group = group });
        // Added after IsOn has been set, so the starting value does not reach the caller's action.
        toggle.Changed += changed;
        return toggle.Prefer(height: Theme.RowHeight);
    }

    public static Slider AddSlider(this Node parent, float min = 0, float max = 1, float value = 0, Action<float>? changed = null)
    {
        RectNode box = parent.AddRect("Slider").Prefer(FieldWidth, Theme.RowHeight);
        // Both anchors of the track lie at half the height and span an area of no height, so the
        // negative insets of 2 above and below make it 4 tall. The sides take 6 each: a slider 60
        // wide has a track of 48.
        var margin = new Insets(HandleWidth, -TrackHeight / 2, HandleWidth, -TrackHeight / 2);
        RectNode track = box.AddPanel(Theme.Sunken).Span(new Vector2(0, 0.5f), new Vector2(1, 0.5f), margin).Box;
        Image fill = track.AddPanel(Theme.Accent);
        Image handle = track.AddImage(Theme.RaisedPlate, Theme.Text).Place(Anchor.MiddleCenter, 0, 0, HandleWidth, BoxSize);
        var slider = new Slider { Min = min, Max = max, Value = value, Face = handle, Handle = handle.Box, FillBox = fill.Box };
        slider.Changed += changed;
        return box.AddControl(slider);
    }

    public static Dropdown AddDropdown(this Node parent, IEnumerable<string> options, int value = 0, Action<int>? changed = null)
    {
        Image face = parent.AddImage(Theme.RaisedPlate, Theme.Raised).Named("Dropdown").Fill();
        face.Prefer(FieldWidth, Theme.RowHeight);
        // The wider right margin, 12 against 4, leaves room for the arrow. Long text stays on one
        // line and is cut off by the clip.
        Label caption = face.Box.AddClip(new Insets(Left: TextMargin, Right: 3 * TextMargin)).AddLabel(color: Theme.Text);
        caption.Wrap = false;
        face.Box.AddImage(Theme.DownArrow, Theme.Text).Place(Anchor.MiddleRight, -TextMargin);
        // The options are copied into a new collection, so later changes to the caller's own do
        // not show. The starting value is set before the action is added and does not reach it.
        var dropdown = new Dropdown { Face = face, Caption = caption, Options = [.. options], Value = value };
        dropdown.Changed += changed;
        return face.Box.AddControl(dropdown);
    }

    public static TextField AddTextField(this Node parent, string placeholder = "", FieldLines lines = FieldLines.Single) =>
        parent.AddTextField(new TextField { Lines = lines }, placeholder);

    /// <summary>Gives its looks to a text field, which may be of a kind of the game's own.</summary>
    public static T AddTextField<T>(this Node parent, T field, string placeholder = "")
        where T : TextField
    {
        Image face = parent.AddPanel(Theme.Sunken).Named("Text field").Prefer(FieldWidth, Theme.RowHeight);
        // Read once, so Lines has to be set before the field is passed in; changing it later does
        // not move the text.
        Anchor alignment = field.Lines == FieldLines.Single ? Anchor.MiddleLeft : Anchor.UpperLeft;
        // The clip's 1 and the 3 here add up to the usual text margin of 4 at the sides, with 2
        // above and below.
        RectNode inside = face.Box.AddClip(1).AddRect("Text area").Fill(Insets.Symmetric(TextMargin - 1, 1));
        field.Face = face;
        field.Placeholder = inside.AddLabel(placeholder, alignment, Theme.FaintText);
        field.Caption = inside.AddLabel("", alignment, Theme.Text);
        field.Caption.Node.Add(new TextFieldMarks { CatchesPointer = false });
        return face.Box.AddControl(field);
    }

    /// <summary>A square of shades with a strip of hues at its right, filling the parent.</summary>
    public static ColorWheel AddColorWheel(this Node parent, Color start, Graphic? result = null)
    {
        RectNode box = parent.AddRect("Colour wheel");
        var wheel = new ColorWheel();
        // Keeps the strip's width and the gap free at the right. In a parent 100 wide the shades
        // end at 90 and the strip runs from 92 to 100.
        RectNode shades = box.AddPanel(Theme.Sunken).Named("Shades").Fill(new Insets(0, 0, HueStripWidth + WheelGap, 0)).Box;
        // Starts without a texture: the wheel draws one in its first late update, because the hue
        // it remembers drawing is NaN and equals no real hue.
        TextureImage shadePicture = shades.AddTexture(null);
        shadePicture.Box.Fill(1);
        RectNode hues = box.AddPanel(Theme.Sunken).Named("Hues").Box.Span(new Vector2(1, 0), Vector2.One,
            new Insets(-HueStripWidth, 0, 0, 0));
        TextureImage huePicture = hues.AddTexture(ColorWheel.HueStrip);
        huePicture.Box.Fill(1);
        // Cuts half a pixel off both ends of the strip, from 1/128 to 127/128 of its height, so
        // that smoothing does not blur the first and last hue.
        huePicture.Uv = ColorWheel.HalfTexelInset(1, ColorWheel.HueResolution);
        RectNode shadeHandle = shadePicture.Box.AddImage(Theme.Ring, Theme.Text).Box.Place(Anchor.MiddleCenter, 0, 0, 5, 5);
        RectNode hueHandle = huePicture.Box.AddImage(Theme.Ring, Theme.Text).Box;
        // Reaches 1 past each side of the strip and is 3 tall around its anchors. The wheel moves
        // only the Y of both anchors, which keeps that shape.
        hueHandle.Span(new Vector2(0, 0), new Vector2(1, 0), new Insets(-1, -1.5f, -1, -1.5f));
        foreach (Graphic part in (ReadOnlySpan<Graphic>)[shadePicture, huePicture, shadeHandle.Get<Image>()!, hueHandle.Get<Image>()!])
        {
            // Leaves the pointer to the panels behind, whose events climb to the wheel. It finds
            // the area from the pointer's position, not from the rectangle that was hit.
            part.CatchesPointer = false;
        }

        (wheel.ShadeArea, wheel.HueArea, wheel.ShadePicture) = (shadePicture.Box, huePicture.Box, shadePicture);
        (wheel.ShadeHandle, wheel.HueHandle) = (shadeHandle, hueHandle);
        wheel.StartColor = start;
        // Setting Result paints it at once, so it comes after StartColor; the other way round it
        // would first be given the black that a new wheel holds.
        wheel.Result = result;
        return box.AddControl(wheel);
    }

    public static Scrollbar AddScrollbar(this Node parent, Axis direction = Axis.Vertical)
    {
        Image track = parent.AddPanel(Theme.Sunken).Named("Scrollbar");
        Image handle = track.Box.AddPanel(Theme.FaintText);
        // Added directly and not through AddControl, so a scrollbar has no focus ring, in keeping
        // with not being navigable.
        return track.Node.Add(new Scrollbar { Direction = direction, Face = handle, Handle = handle.Box, Navigable = false });
    }

    /// <summary>A scrolling column: add to its <see cref="ScrollView.Content"/>.</summary>
    public static ScrollView AddScrollView(this Node parent, float spacing = 0, Insets padding = default)
    {
        RectNode box = parent.AddRect("Scroll view");
        // The clip stops short of the right edge by the bar's width, and the bar is the clip's
        // sibling, so it neither covers the content nor is cut off.
        RectNode content = box.AddClip(new Insets(Right: ScrollbarWidth)).AddColumn(spacing, padding);
        // The width still follows the clip; only the height is fitted to the content.
        content.DockTop(0).FitContent(width: false);
        return box.Add(new ScrollView { Content = content, VerticalBar = box.AddScrollbar().DockRight(ScrollbarWidth) });
    }

    /// <summary>A rectangle that cuts off what its children have outside it.</summary>
    public static RectNode AddClip(this Node parent, Insets margin = default) =>
        parent.AddRect("Clip").Fill(margin).Add<ClipArea>().Box;

    /// <summary>
    /// Makes a new layout for each call, since each one is added to a node of its own.
    /// </summary>
    private static StackLayout Stack(Axis direction, float spacing, Insets padding) =>
        new() { Direction = direction, Spacing = spacing, Padding = padding, SizeChildren = true, FillAcross = true };

    private static RectNode AddStack(this Node parent, string name, Axis direction, float spacing, Insets padding) =>
        parent.AddRect(name).Add(Stack(direction, spacing, padding)).Box;

    /// <summary>
    /// Puts the control on its outer rectangle as the last step, when its pictures and labels are
    /// already assigned. Call it once for a rectangle, as each call adds another ring.
    /// </summary>
    private static T AddControl<T>(this RectNode box, T control)
        where T : Control
    {
        // The ring is a child of a rectangle that may itself be a stack, as in a button or toggle,
        // so it must be out of the layout to cover the whole control and not take up a place in
        // the row.
        Image ring = box.AddImage(Theme.Ring, Theme.Focus).Named("Focus").Fill().OutOfLayout();
        (ring.CatchesPointer, ring.Node.Active, control.FocusMark) = (false, false, ring.Node);
        // FocusMark is set by now, so the control has its ring from the moment it joins the node.
        return box.Add(control);
    }
}
