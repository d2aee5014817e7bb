/*
 * Lets a level event's tempo be typed into a decimal field or tapped on the tool beneath it.
 * BuildTemplate creates the label, field and calculator, so it must run before AddListeners, which
 * hooks up both inputs. The end of a typed edit calls onChange, while a tapped tempo only fills
 * the field. Save parses that field and writes the event; UpdateUI goes the other way, from event
 * to field.
 */
using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>The tempo of a song, typed, or tapped on the tap-tempo tool that writes its result into the field.</summary>
public class PropertyControl_BPMCalculator : PropertyControl
{
    public Label beatsPerMinuteText = null!;
    public CVInputField inputField = null!;
    public BPMCalculator bpmCalculator = null!;

    private const float ToolGap = 2, StatusHeight = 22, Pad = 2;

    public override RectNode controlObject => rect;

    protected override void BuildTemplate()
    {
        beatsPerMinuteText = rect.AddLabel("", Anchor.MiddleLeft, Color.White);
        beatsPerMinuteText.Wrap = false;
        beatsPerMinuteText.Box.Place(Anchor.UpperLeft, 0, 0, Property.labelSize, ControlAttribute.LineHeight);
        inputField = rect.AddTextField(new CVInputField { Content = FieldContent.Decimal });
        inputField.Node.Name = propertyInfo.name;
        inputField.Box.Place(Anchor.UpperLeft, Property.labelSize, 0, Property.controlSize, ControlAttribute.LineHeight);
        // Under the field, the tool in a frame of its own: its button under the label, the marks of the presses beside
        // it, and what it says across the frame below, where its longest line fits.
        float toolHeight = Pad + ControlAttribute.LineHeight + 1 + StatusHeight + Pad;
        RectNode tool = new RectNode("tapTempo", rect).Place(Anchor.UpperLeft, 0, -(ControlAttribute.LineHeight + ToolGap), Property.propertySize, toolHeight);
        tool.AddImage(EditorColors.PanelEdge).Box.Fill();
        tool.AddImage(Theme.Sunken).Box.Fill(1);
        bpmCalculator = BPMCalculator.Create(tool);
        ((RectNode)bpmCalculator.Node).Fill();
        bpmCalculator.calculateBPMButton.Box.Place(Anchor.UpperLeft, Pad, -Pad, Property.labelSize - 2 * Pad, ControlAttribute.LineHeight);
        // Centres the marks on the button's row: with a line height of 20 and marks 10 high, the
        // top is 2 + 5 = 7.
        float marksTop = Pad + (ControlAttribute.LineHeight - bpmCalculator.pressMarks.Height) / 2;
        bpmCalculator.pressMarks.Place(Anchor.UpperRight, -(Pad + 2), -marksTop, BPMCalculator.MarksWidth, bpmCalculator.pressMarks.Height);
        bpmCalculator.percentageText.Box.Place(Anchor.UpperLeft, Pad + 1, -(Pad + ControlAttribute.LineHeight + 1),
            Property.propertySize - 2 * (Pad + 1), StatusHeight);
        bpmCalculator.percentageText.Alignment = Anchor.UpperLeft;
        bpmCalculator.percentageText.Color = EditorColors.Shortcut;
        // The container must cover field, gap and tool: toolHeight is LineHeight + 27, so this
        // comes to twice LineHeight plus 29. A row added to the tool has to be counted in
        // toolHeight.
        parentProperty.controlContainer.Height = ControlAttribute.LineHeight + ToolGap + toolHeight;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        beatsPerMinuteText.Text = CVString.Get("editor.beatsPerMinute");
        CVStringToUIText.Apply(beatsPerMinuteText);
        inputField.EditEnded += _ => onChange(() => CVEditorBase.timeline?.UpdateUI(updateControls: true), "sndEditorValueChange", null);
        // Tapped tempos become whole numbers, halves going to the even one: 120.5 gives 120, 121.5
        // gives 122. Typed tempos keep their fraction.
        bpmCalculator.onBeatsPerMinuteUpdated += tempo => OnBeatsPerMinuteUpdated((int)Math.Round(tempo, MidpointRounding.ToEven));
    }

    /// <summary>What the tap-tempo tool found; the property takes it at the panel's next save.</summary>
    public void OnBeatsPerMinuteUpdated(int beatsPerMinute) => inputField.SetValue(beatsPerMinute.ToString(CultureInfo.InvariantCulture));

    public override void UpdateUI(LevelEvent_Base levelEvent) => inputField.SetValue(PropertyControl_InputField.TextOf(GetEventValue(levelEvent)));

    public override void Save(LevelEvent_Base levelEvent)
    {
        // Invariant culture makes the point the decimal mark on any machine, and this style takes
        // no thousands separators, so "1,200" fails. IsFinite turns away "NaN" and infinities,
        // which do parse.
        if (float.TryParse(inputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float tempo) && float.IsFinite(tempo))
        {
            float stored = valueInfo is FloatPropertyInfo info ? info.Clamp(tempo) : tempo;
            SetEventValue(levelEvent, stored);
            // Shows the number as stored, so a clamped tempo replaces what was typed.
            inputField.SetValue(stored.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            // Empty or unusable text leaves the event untouched and brings its present value back
            // into the field.
            inputField.SetValue(PropertyControl_InputField.TextOf(GetEventValue(levelEvent)));
        }
    }
}
