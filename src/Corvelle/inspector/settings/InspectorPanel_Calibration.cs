/*
 * Lays out the calibration rows by hand and keeps them in step with the stored calibration. The
 * build step creates the fields, buttons and hands but gives them no values; those come from
 * UpdateUI, which reads CVCalibration and the stored swap setting. Typed values travel from a
 * field through Save, while the step and preset buttons go through Step, which changes
 * CVCalibration directly. Both paths store the result and then refresh the panel, so the fields
 * show what was stored and not what was typed. Storage is in seconds, display in whole
 * milliseconds.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The game's latency calibration, set from inside the editor: the audio output's latency, each player's input offset,
/// the visual offset, the presets for slam and tap play, and which hand belongs to which player. It is no event panel;
/// the values live in the calibration and are stored as soon as they change.
/// </summary>
public partial class InspectorPanel_Calibration : InspectorPanel
{
    private const float Line = 14;
    private const float StepButtonWidth = 12;
    private const float HandSize = 24;
    private const float HandsHeight = 28;
    private const float MillisecondsPerSecond = 1000;

    /// <summary>
    /// Assigned while the panel is built, so nothing may read them earlier. Their text is only a
    /// view in milliseconds; the values themselves stay in CVCalibration.
    /// </summary>
    public TextField latency = null!, p1InputOffset = null!, p2InputOffset = null!, visualOffset = null!;
    public Image leftHandImg = null!, leftHandBg = null!, rightHandImg = null!, rightHandBg = null!;
    /// <summary>
    /// Each player's hand and background colours form a pair that UpdateUI moves together from one
    /// side to the other.
    /// </summary>
    public Color p1HandColor = Swatches.Blue3, p1BgColor = Swatches.Blue1, p2HandColor = Swatches.Pink3, p2BgColor = Swatches.Pink1;

    public override bool isHandMade => true;

    /// <summary>The panel of the open editor, when it has one.</summary>
    public static InspectorPanel_Calibration? instance => ipm?.Get<InspectorPanel_Calibration>();

    /// <summary>Whether the panel is on screen.</summary>
    public bool active => Node.IsActive;

    protected override void BuildHandMade()
    {
        // Rows here are placed by explicit offsets and the height is set at the end, so the
        // automatic layout and fitting have to be off or they would compete with those numbers.
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        // Each row helper takes y by reference and moves it on, so the order of these calls is the
        // order of the rows on screen, and the final y gives the panel's height.
        float y = PanelRows.Gap;
        latency = StepRow("latency", ref y, IncreaseLatency, DecreaseLatency);
        p1InputOffset = StepRow("p1InputOffset", ref y, IncreaseCalibration, DecreaseCalibration);
        p2InputOffset = StepRow("p2InputOffset", ref y, IncreaseCalibrationP2, DecreaseCalibrationP2);
        visualOffset = StepRow("visualOffset", ref y, IncreaseCalibrationV, DecreaseCalibrationV);
        RectNode presets = PanelRows.Add(rect, "presets", ref y, Line);
        RectNode presetBox = PanelRows.Right(presets);
        // Two buttons and one gap fill the control width exactly: half + gap + half.
        float half = (Property.controlSize - PanelRows.Gap) / 2;
        PresetButton(presetBox, "slamDefaults", 0, half, SetSlamDefaults);
        PresetButton(presetBox, "tapDefaults", half + PanelRows.Gap, half, SetTapDefaults);
        BuildHands(ref y);
        rect.Height = y + BottomMargin;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (TextField field in new[] { latency, p1InputOffset, p2InputOffset, visualOffset })
        {
            // Leaving any one field saves all four, since Save reads every field again.
            field.EditEnded += _ => Save();
        }
    }

    /// <summary>A row of whole milliseconds between a step down and a step up.</summary>
    private TextField StepRow(string key, ref float y, Action increase, Action decrease)
    {
        RectNode box = PanelRows.Right(PanelRows.Add(rect, key, ref y, Line));
        Button down = box.AddButton("-", decrease);
        down.Node.Name = key + "Down";
        down.Box.Place(Anchor.UpperLeft, 0, 0, StepButtonWidth, Line);
        TextField field = box.AddTextField<TextField>(new CVInputField());
        field.Node.Name = key + "Field";
        field.Content = FieldContent.Integer;
        // What remains of the control width after two step buttons, a gap of 1 beside each, and 14
        // for the unit label that sits between the field and the plus button.
        field.Box.Place(Anchor.UpperLeft, StepButtonWidth + 1, 0, Property.controlSize - 2 * StepButtonWidth - 2 - 14, Line);
        Label unit = box.AddLabel(CVString.Get("editor.unit.ms"), Anchor.MiddleCenter, Color.White);
        unit.Wrap = false;
        unit.Box.Place(Anchor.UpperRight, -StepButtonWidth - 1, 0, 14, Line);
        Button up = box.AddButton("+", increase);
        up.Node.Name = key + "Up";
        up.Box.Place(Anchor.UpperRight, 0, 0, StepButtonWidth, Line);
        return field;
    }

    private static void PresetButton(RectNode box, string key, float x, float width, Action click)
    {
        Button button = box.AddButton(CVString.Get("editor.Calibration." + key), click);
        button.Node.Name = key;
        button.Box.Place(Anchor.UpperLeft, x, 0, width, Line);
        CVStringToUIText.Apply(button.Caption!);
    }

    // Two hands side by side over their backgrounds; a click on either swaps them.
    private void BuildHands(ref float y)
    {
        RectNode row = PanelRows.Add(rect, "hands", ref y, HandsHeight);
        RectNode box = PanelRows.Right(row);
        (leftHandBg, leftHandImg) = Hand(box, "leftHand", 0, InspectorSprites.HandLeft);
        (rightHandBg, rightHandImg) = Hand(box, "rightHand", HandSize + 4, InspectorSprites.HandRight);
    }

    private (Image background, Image hand) Hand(RectNode box, string name, float x, string sprite)
    {
        Image background = box.AddImage(AssetStore.TrySprite(InspectorSprites.HandBackground), Color.White);
        background.Node.Name = name;
        background.Box.Place(Anchor.UpperLeft, x, 0, HandSize, HandSize);
        background.OnClick(SwapHands);
        Image hand = background.Box.AddImage(AssetStore.TrySprite(sprite), Color.White);
        hand.Box.Fill();
        // The hand covers its background, which holds the click handler, so it must let the
        // pointer through for the click to arrive.
        hand.CatchesPointer = false;
        return (background, hand);
    }

    /// <summary>Shows the calibration as it is now, in whole milliseconds, and the players' hands.</summary>
    public void UpdateUI()
    {
        latency.SetSilently(Milliseconds(CVCalibration.latency));
        p1InputOffset.SetSilently(Milliseconds(CVCalibration.calibration_i));
        p2InputOffset.SetSilently(Milliseconds(CVCalibration.calibration_i_P2_internal));
        visualOffset.SetSilently(Milliseconds(CVCalibration.calibration_v));
        // Without the swap the right hand carries player one's colours and the left hand player
        // two's; with it the pairs trade sides.
        bool swapped = Persistence.GetSwapP1AndP2Controls();
        (Color rightHand, Color rightBg, Color leftHand, Color leftBg) = swapped
            ? (p2HandColor, p2BgColor, p1HandColor, p1BgColor)
            : (p1HandColor, p1BgColor, p2HandColor, p2BgColor);
        rightHandImg.Color = rightHand;
        rightHandBg.Color = rightBg;
        leftHandImg.Color = leftHand;
        leftHandBg.Color = leftBg;
    }

    /// <summary>Seconds shown as whole milliseconds, halves to the even neighbour.</summary>
    public static string Milliseconds(float seconds) =>
        ((int)Math.Round(seconds * MillisecondsPerSecond, MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture);

    /// <summary>Stores the four typed values; a field that holds no whole number keeps the value it stood for.</summary>
    public void Save()
    {
        // The stored value is passed as the fallback, so unreadable text changes nothing and the
        // refresh below replaces it. Saving also rounds to what is shown: 0.0204 s appears as 20
        // and is written back as 0.020 s.
        CVCalibration.latency = Seconds(latency, CVCalibration.latency);
        CVCalibration.calibration_i = Seconds(p1InputOffset, CVCalibration.calibration_i);
        CVCalibration.calibration_i_P2_internal = Seconds(p2InputOffset, CVCalibration.calibration_i_P2_internal);
        CVCalibration.calibration_v = Seconds(visualOffset, CVCalibration.calibration_v);
        CVCalibration.Save();
        UpdateUI();
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces, so "-15" gives -0.015. Empty text, "1.5" or a
    /// number too large for an int returns the stored value. No range is applied here.
    /// </summary>
    private static float Seconds(TextField field, float stored) =>
        int.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int milliseconds) ? milliseconds * 0.001f : stored;

    /// <summary>
    /// The size of a step is decided in CVCalibration, not in this panel.
    /// </summary>
    public void IncreaseCalibration() => Step(() => CVCalibration.IncreaseCalibration());

    public void DecreaseCalibration() => Step(() => CVCalibration.DecreaseCalibration());

    public void IncreaseCalibrationP2() => Step(CVCalibration.IncreaseCalibrationP2);

    public void DecreaseCalibrationP2() => Step(CVCalibration.DecreaseCalibrationP2);

    public void IncreaseLatency() => Step(CVCalibration.IncreaseLatency);

    public void DecreaseLatency() => Step(CVCalibration.DecreaseLatency);

    public void IncreaseCalibrationV() => Step(CVCalibration.IncreaseCalibrationV);

    public void DecreaseCalibrationV() => Step(CVCalibration.DecreaseCalibrationV);

    /// <summary>
    /// Works on the stored values, not on the text in the fields. The change must come first, so
    /// that both the save and the refresh see it.
    /// </summary>
    private void Step(Action change)
    {
        change();
        CVCalibration.Save();
        UpdateUI();
    }

    public void SetSlamDefaults() => Step(() => CVCalibration.SetToPresets(slam: true));

    public void SetTapDefaults() => Step(() => CVCalibration.SetToPresets(slam: false));

    /// <summary>Gives each player the other's hand.</summary>
    public void SwapHands()
    {
        // The swap is kept through Persistence and not in CVCalibration, so this bypasses Step. It
        // toggles, so a second click restores the first arrangement.
        Persistence.SetSwapP1AndP2Controls(!Persistence.GetSwapP1AndP2Controls());
        LevelEditorPlaySound("sndPagerCursorMove", MixerPath.LevelEditorInspectorPanel);
        UpdateUI();
    }
}
