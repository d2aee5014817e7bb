using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// One row of an automatic panel: the property's label, the switch of an optional property, and the control that its
/// attribute names. Whether an optional property is on is read from the event each time, never kept here.
/// </summary>
public class Property : CVEditorBase
{
    /// <summary>The width of a full row, in pixels.</summary>
    public const int propertySize = 154;

    /// <summary>The two halves of a one-line row.</summary>
    public const int labelSize = 77;
    public const int controlSize = 77;

    private static readonly Color OffLabelColor = new(0.5f, 0.5f, 0.5f, 1);

    public Label label = null!;
    public Button button = null!;
    public RectNode controlContainer = null!;
    public PropertyControl? control;
    public BasePropertyInfo propertyInfo = null!;
    public string offString = "";

    public RectNode rect => (RectNode)Node;

    public InspectorPanel panel { get; private set; } = null!;

    /// <summary>Builds the row of one property in the panel's column.</summary>
    public static Property Create(BasePropertyInfo propertyInfo, InspectorPanel inspectorPanel)
    {
        RectNode box = new RectNode(propertyInfo.name, inspectorPanel.propertiesContainer).Place(Anchor.UpperLeft, 0, 0, propertySize, ControlAttribute.LineHeight);
        Property row = box.Add<Property>();
        row.panel = inspectorPanel;
        row.propertyInfo = propertyInfo;
        row.BuildTemplate(box);

        row.control = PropertyControl.Create(row);
        if (row.control is { } control)
        {
            control.AddListeners(inspectorPanel.RegisterForChangeAction);
            control.inspectorPanel = inspectorPanel;
            if (control is PropertyControl_Button buttonControl)
            {
                buttonControl.button.Clicked += row.RunButtonMethod;
            }
            else if (control is PropertyControl_BPMCalculator tempo)
            {
                tempo.bpmCalculator.currentInspectorPanel = inspectorPanel;
            }
        }

        if (propertyInfo is NullablePropertyInfo)
        {
            row.button.Clicked += row.SwitchNullable;
        }
        else
        {
            row.button.Interactable = false;
            row.label.Node.Get<CVColorHoverEventTrigger>()!.Enabled = false;
        }

        UpdateProperty(row, propertyInfo);
        inspectorPanel.SetupPropertyControl(row.controlContainer);
        if (propertyInfo.customLocalizationKey is { Length: > 0 } key)
        {
            inspectorPanel.LocalizeLabel(row.label, key, fromKey: true);
        }
        else
        {
            inspectorPanel.LocalizeLabel(row.label, propertyInfo.name, fromKey: false);
        }

        row.offString = CVString.colon + CVString.Get("editor.off");
        return row;
    }

    private void BuildTemplate(RectNode box)
    {
        label = box.AddLabel("", Anchor.MiddleLeft, Color.White);
        label.Wrap = false;
        label.RichText = false;
        label.Box.Place(Anchor.UpperLeft, 0, 0, labelSize, ControlAttribute.LineHeight);
        label.Node.Name = "label";
        label.Node.Add<CVColorHoverEventTrigger>();
        button = label.Node.Add(new Button { Navigable = false });
        controlContainer = new RectNode("controlContainer", box).Place(Anchor.UpperLeft, labelSize, 0, controlSize, ControlAttribute.LineHeight);
    }

    private void RunButtonMethod()
    {
        if (panel.currentLevelEvent is not { } levelEvent || propertyInfo.controlAttribute is not ButtonAttribute attribute)
            return;

        BasePropertyInfo.GetAction(attribute.methodName, propertyInfo.propertyInfo.DeclaringType!, levelEvent)();
        panel.UpdateUI(levelEvent);
    }

    /// <summary>Switches an optional property off or on as one undo step, recorded before the switch.</summary>
    public void SwitchNullable()
    {
        if (propertyInfo is not NullablePropertyInfo nullable || panel.currentLevelEvent is not { } levelEvent)
            return;

        bool wasUsed = nullable.IsUsed(levelEvent);
        using (new SaveStateScope(clearRedo: true))
        {
            nullable.SetValue(levelEvent, wasUsed ? null : nullable.MakeCopy(nullable.toggleOnValue));
            LevelEditorPlaySound(wasUsed ? "sndButtonClick" : "sndButtonClickOn", MixerPath.LevelEditorInspectorPanel);
            UpdateUI(levelEvent);
            panel.Save(levelEvent, isNew: false);
        }

        panel.currentEventControl?.UpdateUI();
    }

    /// <summary>Lays out the label and the control's box from the attribute and the control's height.</summary>
    public static void UpdateProperty(Property row, BasePropertyInfo description)
    {
        ControlAttribute attribute = description.controlAttribute;
        int h = attribute.labelHeight;
        float c = row.controlContainer.Height;
        bool multiline = attribute.multiline;
        float labelWidth = multiline ? propertySize : labelSize;
        row.label.Box.Place(Anchor.UpperLeft, 0, 0, labelWidth, h);
        row.label.Node.Active = h != 0;
        float x = multiline || h == 0 ? 0 : labelSize;
        float y = multiline ? -h : 0;
        row.controlContainer.Place(Anchor.UpperLeft, x, y, multiline ? propertySize : controlSize, c);
        float height = multiline ? c + h : Math.Max(h, c);
        row.SetRowHeight(height);
    }

    private void SetRowHeight(float height)
    {
        rect.Height = height;
        rect.Prefer(propertySize, height);
    }

    /// <summary>Shows an optional property as off or on; false when it is off, and then it shows no control.</summary>
    public bool UpdateControlUsed(LevelEvent_Base levelEvent)
    {
        if (propertyInfo is not NullablePropertyInfo nullable)
            return true;

        bool used = nullable.IsUsed(levelEvent);
        controlContainer.Active = used;
        string text = label.Text;
        if (offString.Length > 0 && text.EndsWith(offString, StringComparison.Ordinal))
        {
            text = text[..^offString.Length];
        }

        label.Text = used ? text : text + offString;
        label.Color = used ? Color.White : OffLabelColor;
        label.Node.Get<CVColorHoverEventTrigger>()?.exitColor = label.Color;
        if (!used)
        {
            UpdatePropertySizeWithLabel(propertySize, Math.Max(label.Box.Height, ControlAttribute.LineHeight));
            return false;
        }

        control?.SetPropertyControlHeight(controlContainer.Height, true, true);
        return true;
    }

    /// <summary>Shows the row while its condition holds and, for a row event, while the level has rows.</summary>
    public void UpdateControlVisibility(LevelEvent_Base levelEvent)
    {
        bool enabled = propertyInfo.enableIf?.Invoke(levelEvent) ?? true;
        bool rows = levelEvent.info?.attribute.defaultRow == LevelEvent_Base.InvalidRow || panel.theresRows;
        Node.Active = enabled && rows;
    }

    public void UpdateUI(LevelEvent_Base levelEvent)
    {
        bool used = UpdateControlUsed(levelEvent);
        UpdateControlVisibility(levelEvent);
        if (used)
        {
            control?.UpdateUI(levelEvent);
        }
    }

    /// <summary>A hidden row still saves; an optional property that is off is stored as absent.</summary>
    public void Save(LevelEvent_Base levelEvent)
    {
        bool used = UpdateControlUsed(levelEvent);
        UpdateControlVisibility(levelEvent);
        if (!used)
        {
            propertyInfo.SetValue(levelEvent, null);
        }
        else
        {
            control?.Save(levelEvent);
        }
    }

    public void UpdatePropertySizeWithLabel(float width, float height)
    {
        label.Box.Place(Anchor.UpperLeft, 0, 0, width, height);
        SetRowHeight(height);
        Relayout();
    }

    /// <summary>Has the column place its rows again at once.</summary>
    public void Relayout()
    {
        if (Node.Parent is { } column)
        {
            Layout.Invalidate(column);
        }
    }
}
