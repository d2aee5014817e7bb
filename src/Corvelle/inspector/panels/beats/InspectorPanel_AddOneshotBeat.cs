/*
 * Builds the controls for a one-shot beat in code, then carries values both ways between them and
 * the beat. BuildHandMade calls the Build methods in turn and ends with WireEdits, which needs the
 * controls they have made. From then on UpdateUIInternal copies the beat into the controls and
 * arranges the rows, while SaveInternal reads the controls into the beat, has the beat validate
 * itself and calls UpdateUIInternal again so that the panel shows the outcome. Both directions
 * share showingSubdivTick, which decides which of two beat values the tick field stands for.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the AddOneshotBeat event: a cue followed by a hit a tick later, perhaps repeated, frozen,
/// burnt, held, skipped, heart-shaped or split into subdivisions. Its tools split a looped beat into single beats, copy
/// the beat one interval later, turn it into a wave setting and write the nurse's spoken cue for it onto the Song tab.
/// </summary>
public partial class InspectorPanel_AddOneshotBeat : InspectorPanel
{
    public const float DefaultHeight = 104;
    public const float PropertyHeight = 17;
    /// <summary>
    /// Top of whatever follows the four fixed rows. Those start at 0, -17, -34 and -51, so a fifth
    /// would start at -68, and this leaves one unit more. The subdivisions stay here, and LayOut
    /// measures the hold cue and the tools from it.
    /// </summary>
    public const float SubdivAnchorY = -69;
    public const int SubdivButtonCount = 5;

    /// <summary>From this many subdivisions on, no button stands for the count, and all show the extra colour.</summary>
    public const int ExtraSubdivisions = 6;

    private const float Line = 14;
    private const float HalfWidth = Property.propertySize / 2f;
    private const float SmallLabel = 45;
    /// <summary>
    /// A half row is HalfWidth - 2 wide, so taking off the caption's 45 leaves exactly this much
    /// for the field at its right end.
    /// </summary>
    private const float NumberField = HalfWidth - SmallLabel - 2;
    private const float SubdivButtonWidth = 11;
    private const float HeartSize = 13;

    public Toggle useSubdiv = null!, skipshot = null!, heartshot = null!, zazovezizo = null!, burnshot = null!, heldshot = null!;
    public TextField tick = null!, loops = null!, loopInterval = null!, delay = null!, subdivisions = null!, beatsound = null!;
    public Button tickLabel = null!;
    public RectNode loopIntervalProperty = null!, delayProperty = null!, subdivisionsContainer = null!, subdivSoundField = null!, holdCueField = null!;
    public Image subdivIcon = null!;
    /// <summary>
    /// Other methods index this by number, so the order is fixed: 0 square, 1 triangle, 2 the first
    /// button's picture for a count below two, 3 its picture from two on.
    /// </summary>
    public Sprite?[] subdivIconSprites = new Sprite?[4];
    public readonly List<Image> subdivButtons = [];
    public Image firstSubdivButtonIcon = null!;
    public Color subdivButtonOnColor = EditorColors.Hit, subdivButtonOffColor = EditorColors.ButtonOff, subdivButtonExtraColor = EditorColors.SubdivisionHit;
    public ToggleGroup subdivSound = null!, holdCue = null!;
    public RectNode heart = null!;
    public Button breakButton = null!, switchToSetWave = null!, cloneButton = null!, nurseCueButton = null!;
    public RectNode breakWaveHolder = null!;
    public RectNode beatsoundContainer = null!;
    public bool showingSubdivTick;

    private RectNode body = null!;

    public override bool isHandMade => true;

    /// <summary>
    /// Null when the current event is of another type or there is none, so handlers that need the
    /// beat test this first.
    /// </summary>
    private LevelEvent_AddOneshotBeat? shownBeat => currentLevelEvent as LevelEvent_AddOneshotBeat;

    protected override void BuildHandMade()
    {
        // The rows get their places by hand, so automatic layout and sizing must be off, or they
        // would compete with those places and with the height LayOut sets.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        position = BarBeatPosition.Create(rect);
        ((RectNode)position.Node).AnchoredX = PanelRows.Inset;
        body = new RectNode("oneshotBody", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -BarBeatPosition.HeaderHeight - PanelRows.Gap,
            Property.propertySize, DefaultHeight);
        // Has to come before BuildSubdivisions, which already takes entry 0 for its icon.
        subdivIconSprites = [.. new[] { InspectorSprites.SubdivSquare, InspectorSprites.SubdivTriangle, InspectorSprites.SubdivFirstOne,
            InspectorSprites.SubdivFirstMore }.Select(AssetStore.TrySprite)];
        BuildNumbers();
        BuildKinds();
        BuildSubdivisions();
        BuildHoldCue();
        BuildTools();
        BuildBeatSound();
        BuildHeart();
        WireEdits();
        rect.Height = BarBeatPosition.HeaderHeight + PanelRows.Gap + DefaultHeight;
    }

    private void BuildNumbers()
    {
        RectNode tickRow = Half(body, "tick", 0, 0);
        // The button sits on the caption's own node, which lets UpdateUIInternal reach the label
        // through tickLabel and recolour it.
        tickLabel = tickRow.Add(new Button { Navigable = false });
        tickLabel.Clicked += ToggleSubdivTick;
        tick = NumberFieldIn(tickRow, "tickField");
        delayProperty = Half(body, "delay", HalfWidth, 0);
        delay = NumberFieldIn(delayProperty, "delayField");
        Half(body, "loops", 0, -PropertyHeight);
        // Half has just added the loops row as the body's last child, so this lookup holds only
        // while no other row is added in between.
        loops = NumberFieldIn((RectNode)body.Children[^1], "loopsField");
        loops.Content = FieldContent.Integer;
        loopIntervalProperty = Half(body, "interval", HalfWidth, -PropertyHeight);
        loopInterval = NumberFieldIn(loopIntervalProperty, "intervalField");
    }

    /// <summary>Half a row: a short caption and a number field after it.</summary>
    private RectNode Half(RectNode parent, string key, float x, float y)
    {
        Label label = parent.AddLabel(GetLocalizedString(key), Anchor.MiddleLeft, Color.White);
        label.Wrap = false;
        label.RichText = false;
        CVStringToUIText.Apply(label);
        // The caption's own box doubles as the row, and its text key becomes the node name.
        RectNode row = label.Box.Place(Anchor.UpperLeft, x, y, HalfWidth - 2, Line);
        row.Name = key;
        return row;
    }

    private static TextField NumberFieldIn(RectNode row, string name)
    {
        TextField field = row.AddTextField<TextField>(new CVInputField());
        field.Node.Name = name;
        field.Content = FieldContent.Decimal;
        field.Box.Place(Anchor.UpperRight, 0, 0, NumberField, Line);
        return field;
    }

    private void BuildKinds()
    {
        // The order is tied to the tuple assignment at the end of the method, which picks the
        // toggles by index, so both must change together. The names serve as text keys too.
        string[] names = ["useSubdiv", "skipshot", "heartshot", "zazovezizo", "burnshot", "heldshot"];
        Toggle[] made = new Toggle[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Three columns by integer arithmetic, below the two number rows. For burnshot, i = 4:
            // the column is 4 % 3 = 1 and the row 2 + 4 / 3 = 3, so y is -51.
            RectNode cell = new RectNode(names[i], body).Place(Anchor.UpperLeft, i % 3 * (Property.propertySize / 3f),
                -(2 + i / 3) * PropertyHeight, Property.propertySize / 3f - 2, Line);
            made[i] = cell.AddToggle(GetLocalizedString(names[i]));
            made[i].Node.Name = names[i] + "Toggle";
            ((RectNode)made[i].Node).Fill();
            CVStringToUIText.Apply(made[i].Caption!);
            toggles.Add(made[i]);
        }

        (useSubdiv, skipshot, heartshot, zazovezizo, burnshot, heldshot) = (made[0], made[1], made[2], made[3], made[4], made[5]);
    }

    private void BuildSubdivisions()
    {
        subdivisionsContainer = new RectNode("subdivisionsContainer", body).Place(Anchor.UpperLeft, 0, SubdivAnchorY, Property.propertySize, 2 * PropertyHeight);
        float y = 0;
        subdivSoundField = PanelRows.Add(subdivisionsContainer, "subdivSound", ref y, Line);
        subdivSound = PanelRows.AddToggleGroup(subdivSoundField, ["on", "off"]);
        RectNode countRow = PanelRows.Add(subdivisionsContainer, "subdivisions", ref y, Line);
        RectNode box = PanelRows.Right(countRow);
        subdivIcon = box.AddImage(subdivIconSprites[0], Color.White);
        subdivIcon.Box.Place(Anchor.UpperLeft, 0, -1, 12, 12);
        subdivIcon.CatchesPointer = false;
        subdivisions = box.AddTextField<TextField>(new CVInputField());
        subdivisions.Node.Name = "subdivisionsField";
        subdivisions.Content = FieldContent.Integer;
        subdivisions.Box.Place(Anchor.UpperLeft, 13, 0, 14, Line);
        for (int i = 0; i < SubdivButtonCount; i++)
        {
            Image button = box.AddImage(AssetStore.TrySprite(i == 0 ? InspectorSprites.SubdivFirstOne : InspectorSprites.SubdivButton), subdivButtonOffColor);
            button.Node.Name = "subdiv" + (i + 1);
            button.Box.Place(Anchor.UpperLeft, 28 + i * (SubdivButtonWidth + 1), -1, SubdivButtonWidth, 12);
            // A fresh copy for each round. The handlers run after the loop has ended, and a lambda
            // capturing i itself would see its final value, 5, on all the buttons.
            int count = i + 1;
            CVEventTrigger trigger = button.Node.GetOrAdd<CVEventTrigger>();
            trigger.onPointerDown = data => { if (data.Button == MouseButton.Left) ChooseSubdivisions(count); };
            trigger.onPointerEnter = _ =>
            {
                // Sweeping over the buttons with the left button held chooses as it goes.
                // Comparing with the beat's present count keeps a return to the chosen button from
                // playing the sound and saving again.
                if (Mouse.Held(MouseButton.Left) && shownBeat is { } beat && beat.subdivisions != count)
                    ChooseSubdivisions(count);
            };
            subdivButtons.Add(button);
        }

        firstSubdivButtonIcon = subdivButtons[0];
        subdivisionsContainer.Active = false;
        Localize(subdivisionsContainer);
    }

    private void BuildHoldCue()
    {
        // Rows are counted downwards in positive numbers here, hence the changed sign. LayOut
        // moves the row further down when the subdivisions show.
        float y = -SubdivAnchorY;
        holdCueField = PanelRows.Add(body, "holdCue", ref y, Line);
        // The toggles carry the enum's member names, so ShowRows can select one through ToString
        // and SaveInternal can parse the active one back.
        holdCue = PanelRows.AddToggleGroup(holdCueField, [nameof(HoldCueType.Auto), nameof(HoldCueType.Early), nameof(HoldCueType.Late)]);
        holdCueField.Active = false;
        Localize(body);
    }

    private void BuildTools()
    {
        RectNode tools = new RectNode("tools", body).Place(Anchor.UpperLeft, 0, SubdivAnchorY, Property.propertySize, Line);
        breakWaveHolder = tools;
        // The nurse's cue has the longest name, so it takes the widest button.
        float width = (Property.propertySize - 2 * PanelRows.Gap) * 0.3f;
        // The first two buttons each take 0.3 of what two gaps leave, so 0.4 remains. With a row
        // of 100 and gaps of 5, the widths are 27, 27 and 36.
        float last = Property.propertySize - 2 * (width + PanelRows.Gap);
        breakButton = ToolButton(tools, "breakButton", 0, width, BreakIntoOneshotBeats);
        // Shares its place with breakButton. ShowRows shows that one for a beat with loops and
        // this one at zero loops, so they do not overlap.
        switchToSetWave = ToolButton(tools, "switchToSetWave", 0, width, SwitchControlToSetOneshotWave);
        cloneButton = ToolButton(tools, "cloneButton", width + PanelRows.Gap, width, Clone);
        nurseCueButton = ToolButton(tools, "nurseCueButton", 2 * (width + PanelRows.Gap), last, CreateNurseCue);
    }

    private Button ToolButton(RectNode parent, string key, float x, float width, Action click)
    {
        Button button = parent.AddButton(GetLocalizedString(key), click);
        button.Node.Name = key;
        button.Box.Place(Anchor.UpperLeft, x, 0, width, Line);
        CVStringToUIText.Apply(button.Caption!);
        return button;
    }

    // The beat's own sound takes part in filling and saving, but its row never shows.
    private void BuildBeatSound()
    {
        beatsoundContainer = new RectNode("beatsoundContainer", body).Place(Anchor.UpperLeft, 0, 0, Property.propertySize, Line);
        beatsound = beatsoundContainer.AddTextField<TextField>(new CVInputField());
        beatsound.Node.Name = "beatsound";
        beatsoundContainer.Active = false;
    }

    private void BuildHeart()
    {
        Image picture = rect.AddImage(AssetStore.TrySprite(InspectorSprites.OneshotHeart), Color.White);
        picture.CatchesPointer = false;
        heart = picture.Box.Place(Anchor.UpperRight, -PanelRows.Inset, -BarBeatPosition.HeaderHeight, HeartSize, HeartSize);
        heart.Name = "heart";
        // Hidden by its scale rather than by being inactive; OnUpdate switches that scale.
        heart.LocalScale = Vector3.Zero;
    }

    private void WireEdits()
    {
        // An edit of these controls also shows the block's borders, while the second group passes
        // no extra action.
        AddOnEditListeners(ShowBlockBorders, loops, loopInterval, delay, zazovezizo, burnshot, heldshot, useSubdiv, subdivisions);
        AddOnEditListeners(null, tick, skipshot, heartshot, subdivSound, holdCue, beatsound);
    }

    private void ShowBlockBorders() => currentEventControl?.ShowBorders(true);

    /// <summary>
    /// Switches the tick field between the beat's tick and its subdivTickOverride. The redraw has
    /// to follow the flip at once: SaveInternal writes the field's text into whichever value the
    /// flag names, so a leftover text would land in the wrong one.
    /// </summary>
    private void ToggleSubdivTick()
    {
        if (shownBeat is not { } beat || !IsBurntTriangle(beat))
            return;

        showingSubdivTick = !showingSubdivTick;
        UpdateUI(beat);
    }

    private static bool IsBurntTriangle(LevelEvent_AddOneshotBeat beat) =>
        beat is { freezeBurnMode: FreezeBurnMode.Burnshot, pulseType: OneshotPulseType.Triangle };

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_AddOneshotBeat beat)
            return;

        position?.barAndBeat = beat.barAndBeat;
        bool burntTriangle = IsBurntTriangle(beat);
        // Leaves the override view once the beat is no longer a burnt triangle. This must precede
        // filling the tick field, or the field would go on showing an override that the disabled
        // label could no longer switch away from.
        showingSubdivTick &= burntTriangle;
        tickLabel.Interactable = burntTriangle;
        if (tickLabel.Node.Get<Label>() is { } caption)
            caption.Color = showingSubdivTick ? CVConstants.data.colorPalette[1] : Color.White;

        tick.SetSilently(Number(showingSubdivTick ? beat.subdivTickOverride : beat.tick));
        loops.SetSilently(beat.loops.ToString(CultureInfo.InvariantCulture));
        loopInterval.SetSilently(Number(beat.interval));
        delay.SetSilently(Number(beat.delay));
        bool sub = beat.pulseType is OneshotPulseType.Square or OneshotPulseType.Triangle;
        useSubdiv.SetSilently(sub);
        skipshot.SetSilently(beat.skipshot);
        heartshot.SetSilently(beat.pulseType == OneshotPulseType.Heart);
        zazovezizo.SetSilently(beat.freezeBurnMode == FreezeBurnMode.Zazovezizo);
        burnshot.SetSilently(beat.freezeBurnMode == FreezeBurnMode.Burnshot);
        heldshot.SetSilently(beat.hold);
        ShowRows(beat, sub);
        LayOut(beat, sub);
        if (sub)
        {
            UpdateSubdivButtons(beat.subdivisions);
            subdivisions.SetSilently(beat.subdivisions.ToString(CultureInfo.InvariantCulture));
        }

        beatsound.SetSilently(beat.sound?.filename ?? "");
    }

    private void ShowRows(LevelEvent_AddOneshotBeat beat, bool sub)
    {
        // Hiding the interval row does not clear the interval: SaveInternal still reads the hidden
        // field, which UpdateUIInternal has filled from the beat.
        loopIntervalProperty.Active = beat.freezeBurnMode != FreezeBurnMode.None || beat.loops > 0 || beat.hold || beat.skipshot;
        // The two toggle groups are filled only while their rows show, and SaveInternal reads them
        // under the same condition, so a hidden group cannot overwrite the beat.
        subdivisionsContainer.Active = sub;
        if (sub)
            subdivSound.SetValue(beat.subdivSound ? "on" : "off");
        holdCueField.Active = beat.hold;
        if (beat.hold)
            holdCue.SetValue(beat.holdCue.ToString());
        delayProperty.Active = beat.freezeBurnMode == FreezeBurnMode.Zazovezizo;
        breakButton.Node.Active = beat.loops > 0;
        switchToSetWave.Node.Active = beat.loops == 0;
        subdivIcon.Sprite = subdivIconSprites[beat.pulseType == OneshotPulseType.Triangle ? 1 : 0];
    }

    private void LayOut(LevelEvent_AddOneshotBeat beat, bool sub)
    {
        // With subdivisions and a hold, the height is 104 + 34 + 17 = 155, the hold cue goes to
        // -69 - 34 = -103 and the tools to -120. With a hold alone these are 121, -69 and -86. The
        // tools' top stays 35 above the body's bottom in each case, so a new optional row must be
        // added to both the height and the offsets.
        float height = DefaultHeight + (sub ? 2 * PropertyHeight : 0) + (beat.hold ? PropertyHeight : 0);
        float holdY = sub ? SubdivAnchorY - 2 * PropertyHeight : SubdivAnchorY;
        holdCueField.AnchoredY = holdY;
        breakWaveHolder.AnchoredY = beat.hold ? holdY - PropertyHeight : holdY;
        body.Height = height;
        float total = BarBeatPosition.HeaderHeight + PanelRows.Gap + height;
        // Each save redraws the panel, so only a real change of height is passed on; the half unit
        // absorbs rounding.
        if (Math.Abs(rect.Height - total) > 0.5f)
        {
            rect.Height = total;
            ipm?.UpdateLevelEventHeight(total, scrollToTop: false);
        }
    }

    /// <summary>
    /// The invariant culture writes a point whatever the system's language, which is what NumberOr
    /// parses: a half is 0.5, not 0,5.
    /// </summary>
    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Lights the buttons up to the count; from six on, all take the extra colour.</summary>
    public void UpdateSubdivButtons(int subdiv)
    {
        for (int i = 0; i < subdivButtons.Count; i++)
        {
            // A count of 3 lights three buttons and leaves two off. 5 lights all of them in the
            // ordinary colour, and 6 turns them all to the extra one.
            subdivButtons[i].Color = subdiv >= ExtraSubdivisions ? subdivButtonExtraColor
                : i < subdiv ? subdivButtonOnColor
                : subdivButtonOffColor;
        }

        firstSubdivButtonIcon.Sprite = subdivIconSprites[subdiv < 2 ? 2 : 3];
    }

    /// <summary>
    /// A subdivision button: its sound, then the count saved straight into the beat, as no undo step; the unsaved mark
    /// is checked as after any edit.
    /// </summary>
    public void ChooseSubdivisions(int count)
    {
        if (shownBeat is not { } beat)
            return;

        // Only the count 1 has a sound name without a number; 3 plays sndTriangleshot3.
        LevelEditorPlaySound(count == 1 ? "sndSquareshot" : "sndTriangleshot" + count.ToString(CultureInfo.InvariantCulture), MixerPath.LevelEditorActive);
        // The field has to be filled before saving, because SaveInternal takes the count from its
        // text and would otherwise write the old count back.
        subdivisions.SetSilently(count.ToString(CultureInfo.InvariantCulture));
        SaveInternal(beat);
        currentEventControl?.UpdateUI();
        currentEventControl?.ShowBorders(true);
        editor?.RequestUnsavedIndicatorCheck();
    }

    /// <summary>
    /// Reads the panel into the beat in an order that matters: the tick before the interval derived
    /// from it, the old loop count compared before it is replaced, and validation before the
    /// redraw.
    /// </summary>
    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_AddOneshotBeat beat)
            return;

        if (showingSubdivTick)
            beat.subdivTickOverride = NumberOr(tick, beat.subdivTickOverride);
        else
            beat.tick = NumberOr(tick, beat.tick);

        // Subdivisions win over the heart, and zazovezizo over burnshot, when both are on; the
        // closing redraw then sets the losing toggle off. Square is provisional, since two or more
        // subdivisions make it a triangle below.
        beat.pulseType = useSubdiv.IsOn ? OneshotPulseType.Square : heartshot.IsOn ? OneshotPulseType.Heart : OneshotPulseType.Wave;
        beat.freezeBurnMode = zazovezizo.IsOn ? FreezeBurnMode.Zazovezizo : burnshot.IsOn ? FreezeBurnMode.Burnshot : FreezeBurnMode.None;
        if (useSubdiv.IsOn)
        {
            // The field keeps its text while subdivisions are off, although the beat's count drops
            // to 0. Turning them off and on again at 3 therefore reads 3 back and makes a triangle
            // again.
            beat.subdivisions = IntegerOr(subdivisions, beat.subdivisions);
            if (beat.subdivisions >= 2)
                beat.pulseType = OneshotPulseType.Triangle;
        }
        else
        {
            beat.subdivisions = 0;
        }

        beat.skipshot = skipshot.IsOn;
        beat.hold = heldshot.IsOn;
        beat.interval = NumberOr(loopInterval, beat.interval);
        int newLoops = IntegerOr(loops, beat.loops);
        // Turning a single beat into a looped one replaces the interval just read with twice the
        // tick: at a tick of 0.5, going from 0 to 3 loops gives 1. The test needs the old count,
        // so beat.loops is assigned afterwards. Going on from 3 to 4 leaves the interval alone.
        if (newLoops >= 1 && beat.loops < 1)
            beat.interval = 2 * beat.tick;
        beat.loops = newLoops;
        beat.delay = NumberOr(delay, beat.delay);
        // Active still tells what the last redraw showed. When useSubdiv has only just been turned
        // on, the group is not yet filled from this beat, so the beat's own subdivSound stands
        // until the redraw.
        if (subdivisionsContainer.Active)
            beat.subdivSound = subdivSound.GetValueFromActiveToggle() == "on";
        if (holdCueField.Active)
            beat.holdCue = Enum.TryParse(holdCue.GetValueFromActiveToggle(), out HoldCueType cue) ? cue : HoldCueType.Auto;

        // The beat's own checks come after the timing and kind values are in place, and before the
        // redraw, so the fields end up showing what the beat holds rather than what was typed.
        beat.Validate();
        beat.CapXPosForPositiveFreezeBurnCueTime();
        beat.sound = SoundOf(beatsound.Text, beat.sound);
        // ChooseSubdivisions calls this method directly, so the flag may have either value on
        // entry. It is put back to that value rather than just cleared, even when the redraw
        // throws.
        bool wasUpdating = isUpdatingUI;
        isUpdatingUI = true;
        try
        {
            UpdateUIInternal(beat);
        }
        finally
        {
            isUpdatingUI = wasUpdating;
        }
    }

    /// <summary>None for an empty name; the beat's own record while its file name is unchanged; else a plain record of the name.</summary>
    public static SoundDataStruct? SoundOf(string filename, SoundDataStruct? current) =>
        filename.Length == 0 ? null
        : current is { } kept && kept.filename == filename ? kept
        : new SoundDataStruct(filename);

    // A field that holds no number keeps the value it stood for.
    private static float NumberOr(TextField field, float current) =>
        float.TryParse(field.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float typed) && float.IsFinite(typed) ? typed : current;

    /// <summary>
    /// Takes a sign and surrounding spaces but no fraction: 2.5, an empty text or a number too
    /// large for an int keeps the current value.
    /// </summary>
    private static int IntegerOr(TextField field, int current) =>
        int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int typed) ? typed : current;

    /// <summary>
    /// The keys are read on each update, so the heart shows only while left Shift and H are both
    /// held and goes when either is released.
    /// </summary>
    protected override void OnUpdate()
    {
        bool shown = Keyboard.Held(Key.LeftShift) && Keyboard.Held(Key.H);
        heart.LocalScale = shown ? Vector3.One : Vector3.Zero;
    }
}
