/*
 * Builds the form for one floating text event, fills it from that event and writes the edits back.
 * BuildHandMade creates the controls that the other methods use, so it has to run first.
 * UpdateUIInternal copies the event into the controls and SaveInternal copies the controls into
 * the event, so their conversions must stay mirror images. The text holds no list of its steps:
 * StepsOf finds them by id among the editor's action blocks, both for UpdateShowChildren to redraw
 * and for UpdateEvents to count before it creates the missing ones. OnUpdate refits the lyrics'
 * font when the typed text changes.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the FloatingText event: the text and its look, and the events that step through its pieces.
/// The timeline shows those steps in the text's colour while the text says so; the panel's button adds the steps that the
/// text still lacks, one beat apart.
/// </summary>
public partial class InspectorPanel_FloatingText : InspectorPanel
{
    /// <summary>
    /// The panel's two heights are fixed numbers, not worked out from the rows, so a row added or
    /// removed in BuildHandMade means changing both by hand.
    /// </summary>
    public const float HeightWithNarration = 380;
    public const float HeightWithoutNarration = 325;

    private const float Line = 14;
    private const float LyricsHeight = 56;
    private const float IconSize = 10;
    private const float ButtonHeight = 16;
    private const int LyricsLimit = 999;
    /// <summary>
    /// These are the names of the showChildren toggles and also the values compared when the group
    /// is read back.
    /// </summary>
    private const string On = "on", Off = "off";

    /// <summary>
    /// The order in these two arrays is the anchor's encoding: the column is anchor % 3 and the row
    /// is anchor / 3. Reordering either one would change what every anchor number shows and saves.
    /// </summary>
    public static readonly string[] horizontalNames = ["left", "center", "right"];
    public static readonly string[] verticalNames = ["upper", "middle", "lower"];

    /// <summary>
    /// The controls are null until BuildHandMade has run, and the methods below use them without a
    /// check.
    /// </summary>
    public TextField lyrics = null!;
    public ColorPicker color = null!, outlineColor = null!;
    public Image fillIcon = null!, outlineIcon = null!;
    public PositionPicker textPosition = null!;
    public ToggleGroup horizontalAlignment = null!, verticalAlignment = null!;
    public Dropdown textFont = null!;
    public TextField size = null!, angle = null!, fadeOutDuration = null!;
    public ToggleGroup showChildren = null!, mode = null!;
    public Toggle narrate = null!;
    public Dropdown narrationCategory = null!;
    public RectNode narrationCategoryGO = null!, narrateToggleGO = null!;
    public Button createEvents = null!;
    /// <summary>
    /// The text that the lyrics' font was last fitted to; OnUpdate compares against it.
    /// </summary>
    public string oldText = "";

    public override bool isHandMade => true;

    /// <summary>
    /// Null when no event is current or when it is of another type, so callers test it first.
    /// </summary>
    private LevelEvent_FloatingText? shownText => currentLevelEvent as LevelEvent_FloatingText;

    protected override void BuildHandMade()
    {
        // The rows are placed by explicit offsets, so the automatic layout and sizing are turned
        // off to keep them from moving what is placed here.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        BarBeatPosition.Create(rect);
        // The rows' offsets count down from the top of this node, which already sits below the bar
        // and beat header. Its height stays 0 until the last row is placed.
        RectNode fields = new RectNode("fields", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -BarBeatPosition.HeaderHeight, Property.propertySize, 0);
        extraParent = fields;
        float y = 0;

        PanelRows.Add(fields, "text", ref y, Line);
        lyrics = fields.AddTextField(new CVInputField { Lines = FieldLines.Many, CharacterLimit = LyricsLimit });
        lyrics.Node.Name = "lyrics";
        lyrics.Box.Place(Anchor.UpperLeft, 0, -y, Property.propertySize, LyricsHeight);
        y += LyricsHeight + PanelRows.Gap;

        (color, fillIcon) = AddColorRow(fields, "color", ref y);
        (outlineColor, outlineIcon) = AddColorRow(fields, "outlineColor", ref y);
        RectNode positionRow = PanelRows.Right(PanelRows.Add(fields, "textPosition", ref y, Line));
        textPosition = PositionPicker.Create<PositionPicker>(positionRow, "textPositionPicker");
        PanelRows.Add(fields, "anchor", ref y, Line);
        horizontalAlignment = AddAlignmentLine(fields, "horizontalAlignment", horizontalNames, ref y);
        verticalAlignment = AddAlignmentLine(fields, "verticalAlignment", verticalNames, ref y);
        textFont = PanelRows.AddDropdown(PanelRows.Add(fields, "font", ref y, Line), "textFont");
        // The options follow the order of the enum's values, and the dropdown's index is cast
        // straight to TextFont and back. That holds only while the values run from 0 without gaps.
        textFont.Options = [.. Enum.GetValues<TextFont>().Select(font => CVString.GetEnumValue(font))];
        // The size is parsed as a whole number on saving, while the angle and the fade-out are
        // parsed as floats, so each content kind must agree with its parser.
        size = AddNumberField(fields, "size", ref y, FieldContent.Integer);
        angle = AddNumberField(fields, "angle", ref y, FieldContent.Decimal);
        showChildren = PanelRows.AddToggleGroup(PanelRows.Add(fields, "showChildren", ref y, Line), [On, Off]);
        fadeOutDuration = AddNumberField(fields, "fadeOutRate", ref y, FieldContent.Decimal);
        // The toggles bear the enum's own names, which lets ToString pick the toggle and
        // Enum.TryParse read it back.
        mode = PanelRows.AddToggleGroup(PanelRows.Add(fields, "mode", ref y, Line), Enum.GetNames<FloatingTextMode>());

        bool narration = Narration.IsAvailable;
        narrateToggleGO = PanelRows.Add(fields, "narrate", ref y, Line);
        narrate = PanelRows.Right(narrateToggleGO).AddToggle("");
        narrate.Node.Name = "narrateToggle";
        narrate.Box.Place(Anchor.UpperLeft, 0, 0, Line, Line);
        narrationCategoryGO = PanelRows.Add(fields, "narrationCategory", ref y, Line);
        narrationCategory = PanelRows.AddDropdown(narrationCategoryGO, "narrationCategoryDropdown");
        narrationCategory.Options = [.. CVEditorConstants.availableNarrationCategories.Select(category => CVString.GetEnumValue(category))];
        // Without narration the two rows are still built, since filling and saving touch their
        // controls, but they are hidden and their height is given back so that the button moves up
        // into their place.
        if (!narration)
            y -= 2 * (Line + PanelRows.Gap);
        narrateToggleGO.Active = narrationCategoryGO.Active = narration;

        RectNode buttonRow = new RectNode("createAdvanceTexts", fields).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, ButtonHeight);
        createEvents = buttonRow.AddButton(CVString.Get("editor.FloatingText.createAdvanceTexts"));
        createEvents.Node.Name = "createAdvanceTextsButton";
        createEvents.Box.Fill();
        createEvents.Clicked += UpdateEvents;
        y += ButtonHeight;
        fields.Height = y;
        rect.Height = narration ? HeightWithNarration : HeightWithoutNarration;

        AddOnEditListeners(null, lyrics, textPosition.x, textPosition.y, horizontalAlignment, verticalAlignment, size, angle, showChildren,
            fadeOutDuration, mode);
        // Looks up the current event at the moment of the call, not when the panel is built, so
        // one panel can serve one event after another.
        void Refresh()
        {
            if (shownText is { } text)
                UpdateUI(text);
        }

        // These edits also alter how the panel looks, unlike the ones above: the narration tick
        // shows or hides the category row, and a new colour has to tint its icon. Hence the
        // refresh.
        AddOnEditListeners(Refresh, textFont, narrate, narrationCategory);
        color.onEndEdit += _ => RegisterForChangeAction(Refresh, "sndEditorValueChange", null);
        outlineColor.onEndEdit += _ => RegisterForChangeAction(Refresh, "sndEditorValueChange", null);
    }

    /// <summary>
    /// Adds a label, a small icon and a picker to the right of it. The icon starts white;
    /// UpdateUIInternal gives it the event's colour.
    /// </summary>
    private static (ColorPicker, Image) AddColorRow(RectNode parent, string key, ref float y)
    {
        RectNode box = PanelRows.Right(PanelRows.Add(parent, key, ref y, Line));
        Image icon = box.AddImage(Color.White);
        icon.Node.Name = key + "Icon";
        icon.Box.Place(Anchor.MiddleLeft, 0, 0, IconSize, IconSize);
        ColorPicker picker = ColorPicker.Create(box, key + "Picker");
        ((RectNode)picker.Node).Place(Anchor.MiddleLeft, IconSize + PanelRows.Gap, 0, ColorPicker.DefaultWidth, ColorPicker.DefaultHeight);
        return (picker, icon);
    }

    /// <summary>Three toggles across the whole panel, under the anchor's label, so that every language's words fit.</summary>
    private static ToggleGroup AddAlignmentLine(RectNode parent, string name, string[] options, ref float y)
    {
        RectNode line = new RectNode(name, parent).Place(Anchor.UpperLeft, 0, -y, Property.propertySize, Line);
        // The group stands on a child of the line, where the panel's naming of rows finds its toggles.
        var group = new RectNode(name + "Group", line).Fill().Add(new ToggleGroup());
        // Three options have two gaps between them, which is the 2 here; another number of options
        // would need another factor.
        float width = (Property.propertySize - 2 * PanelRows.Gap) / options.Length;
        for (int i = 0; i < options.Length; i++)
        {
            PropertyControl_Toggle option = PropertyControl_Toggle.Create(group, options[i], "");
            option.rect.Place(Anchor.UpperLeft, i * (width + PanelRows.Gap), 0, width, Line);
        }

        y += Line + PanelRows.Gap;
        return group;
    }

    private static TextField AddNumberField(RectNode parent, string key, ref float y, FieldContent content)
    {
        TextField field = PanelRows.AddField(PanelRows.Add(parent, key, ref y, Line), key + "Field", null);
        field.Content = content;
        return field;
    }

    /// <summary>
    /// Every control that SaveInternal reads must be filled here. One left out would keep the
    /// previous event's value, and the next save would write that into this event.
    /// </summary>
    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_FloatingText text)
            return;

        lyrics.SetSilently(text.text);
        ((CVInputField)lyrics).lastValue = text.text;
        // Fits the font at once and records the text, so the next OnUpdate finds nothing changed.
        FitLyricsFont();
        color.colorOrPalette = text.color;
        outlineColor.colorOrPalette = text.outlineColor;
        // The event's position is in percent, so it is converted only when the picker is showing
        // pixels. The change callback is held back because filling the panel is not an edit.
        var place = new Float2(text.textPosition.X, text.textPosition.Y);
        textPosition.SetValue(textPosition.usingPercentUnits ? place : PositionPicker.PercentToPixels(place), invokeChange: false);
        size.SetSilently(text.size.ToString(CultureInfo.InvariantCulture));
        angle.SetSilently(text.angle.ToString(CultureInfo.InvariantCulture));
        fadeOutDuration.SetSilently(text.fadeOutDuration.ToString(CultureInfo.InvariantCulture));
        textFont.SetSilently((int)text.font);
        showChildren.SetValue(text.showChildren ? On : Off);
        mode.SetValue(text.mode.ToString());
        narrate.SetSilently(text.narrate);
        // A category missing from the list gives -1, which is raised to 0 and shows the first
        // option.
        narrationCategory.SetSilently(Math.Max(Array.IndexOf(CVEditorConstants.availableNarrationCategories, text.narrationCategory), 0));
        // Has to follow the narrate toggle's update, because it reads that toggle and not the
        // event.
        UpdateShowNarrationCategory();
        // Anchor 5, for example, gives 5 % 3 = 2, "right", and 5 / 3 % 3 = 1, "middle".
        int anchor = (int)text.anchor;
        horizontalAlignment.SetValue(horizontalNames[anchor % 3]);
        verticalAlignment.SetValue(verticalNames[anchor / 3 % 3]);
        fillIcon.Color = text.color.ToColor(useEditorPalette: true);
        outlineIcon.Color = text.outlineColor.ToColor(useEditorPalette: true);
    }

    /// <summary>The category row shows only while the text is narrated and there is a voice to narrate it.</summary>
    public void UpdateShowNarrationCategory() => narrationCategoryGO.Active = narrate.IsOn && Narration.IsAvailable;

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_FloatingText text)
            return;

        text.text = lyrics.Text;
        // Clamped so that the index always falls within the list of fonts.
        text.font = (TextFont)Math.Clamp(textFont.Value, 0, Enum.GetValues<TextFont>().Length - 1);
        text.color = color.colorOrPalette;
        text.outlineColor = outlineColor.colorOrPalette;
        // The position changes only if the picker's fields can be read; otherwise the old one
        // stays.
        if (textPosition.TryRead(out Float2 place))
            text.textPosition = new Vector2(place.x, place.y);
        // A field that holds no number keeps the value it stood for.
        if (int.TryParse(size.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typedSize))
            text.size = Math.Max(typedSize, 0);
        // The angle may be negative, whereas the size and the fade-out are held at 0 or more.
        if (ReadNumber(angle.Text) is { } typedAngle)
            text.angle = typedAngle;
        if (ReadNumber(fadeOutDuration.Text) is { } typedFade)
            text.fadeOutDuration = Math.Max(typedFade, 0);
        text.showChildren = showChildren.GetValueFromActiveToggle() == On;
        // If the active toggle's value names no mode, the text falls back to FadeOut.
        text.mode = Enum.TryParse(mode.GetValueFromActiveToggle(), out FloatingTextMode chosen) ? chosen : FloatingTextMode.FadeOut;
        text.narrate = narrate.IsOn;
        // The category is written only for a narrated text, so switching narration off keeps the
        // earlier choice.
        if (text.narrate)
            text.narrationCategory = CVEditorConstants.availableNarrationCategories[Math.Clamp(narrationCategory.Value, 0, CVEditorConstants.availableNarrationCategories.Length - 1)];
        // An alignment group with no recognised value counts as index 0, that is left or upper.
        int horizontal = Math.Max(Array.IndexOf(horizontalNames, horizontalAlignment.GetValueFromActiveToggle()), 0);
        int vertical = Math.Max(Array.IndexOf(verticalNames, verticalAlignment.GetValueFromActiveToggle()), 0);
        // The reverse of the split in UpdateUIInternal: "center" is 1 and "lower" is 2, so the
        // anchor is 1 + 3 * 2 = 7.
        text.anchor = (Anchor)(horizontal + 3 * vertical);
        // Comes last, so the steps are redrawn with the colour and the visibility just stored.
        UpdateShowChildren(text);
    }

    /// <summary>
    /// Returns null for text that is not a number, and also for NaN and infinity, which
    /// float.TryParse can accept. The decimal sign is a point whatever the system's language.
    /// </summary>
    private static float? ReadNumber(string typed) =>
        float.TryParse(typed, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number) ? number : null;

    /// <summary>Redraws the blocks of the text's steps, which show only while the text says so, in its colour.</summary>
    public static void UpdateShowChildren(LevelEvent_FloatingText text)
    {
        foreach (LevelEventControl_Base block in StepsOf(text))
            block.UpdateUI();
    }

    /// <summary>
    /// Inactive steps are included, and without an editor the result is empty. The query is lazy
    /// and looks through the blocks afresh each time it is enumerated.
    /// </summary>
    private static IEnumerable<LevelEventControl_Base> StepsOf(LevelEvent_FloatingText text) =>
        editor?.eventControls_actions.Where(block => block.levelEvent is LevelEvent_AdvanceText advance && advance.id == text.id) ?? [];

    /// <summary>
    /// Adds the steps that the text lacks: a text of n pieces needs n − 1, placed one beat apart from the text itself. One
    /// undo step; it also shows the steps on the timeline.
    /// </summary>
    public void UpdateEvents()
    {
        if (shownText is not { } text || editor is not { } open)
            return;

        // Opened before the first change and held until the method returns, so that showing the
        // steps and adding them are undone together.
        using var step = new SaveStateScope(clearRedo: true);
        int lines = LyricsGame.SplitLyricsLines(text.text, useLinebreak: true).Length;
        text.showChildren = true;
        // Brings the toggle into line with the flag just set on the event; otherwise the next save
        // would read the old toggle and switch the steps off again.
        UpdateUI(text);
        UpdateShowChildren(text);
        // Counted once, before the loop, so the steps being added cannot shift its bound. With 4
        // pieces and 1 step, i runs over 1 and 2, and the two new steps make the 3 needed. With
        // enough steps the loop does not run.
        int existing = StepsOf(text).Count();
        for (int i = 1; i < lines - existing; i++)
        {
            var advance = new LevelEvent_AdvanceText { id = text.id, y = text.y };
            // Adding i takes no account of where the bar ends, so the timeline gets to correct the
            // place; without a timeline it is used as counted.
            var place = new BarAndBeat(text.bar, text.beat + i);
            advance.barAndBeat = timeline?.FixBarAndBeat(place) ?? place;
            open.CreateEventControl(advance, Tab.Actions);
        }
    }

    protected override void OnUpdate()
    {
        // Refits only when the text differs from the last one fitted, which spares the work on the
        // other updates.
        if (lyrics.Text != oldText)
            FitLyricsFont();
    }

    private void FitLyricsFont()
    {
        // Recorded before the caption is checked, so a field without a caption is not tried again
        // until its text changes.
        oldText = lyrics.Text;
        if (lyrics.Caption is { } caption)
            CVEditorUtils.UpdateUIText(caption, oldText, applyOutlines: false);
    }
}
