/*
 * Shows a text looked up by the attribute's key, with that attribute's padding, alignment and
 * height. UpdateUI and Save are empty because no event value is involved.
 */
using Corvelle.Core;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>A fixed text of help in a panel; it edits nothing.</summary>
public class PropertyControl_Description : PropertyControl
{
    public Label text = null!;

    public override RectNode controlObject => text.Box;

    protected override void BuildTemplate()
    {
        text = rect.AddLabel("", Anchor.MiddleCenter, EditorColors.Shortcut);
        text.Node.Name = propertyInfo.name;
    }

    public override void Setup()
    {
    }

    public override void AddListeners(InspectorPanel.ChangeAction onChange)
    {
        DescriptionAttribute attribute = GetAttribute<DescriptionAttribute>();
        text.Box.Fill(new Insets(attribute.padding, 0, attribute.padding, 0));
        text.Alignment = attribute.alignment;
        text.Text = CVString.Get(attribute.key);
        CVStringToUIText.Apply(text);
        // The height comes from the attribute and is not measured from the text, so a longer text
        // needs a larger height there.
        parentProperty.controlContainer.Height = attribute.height;
    }

    /// <summary>
    /// The given text is shown as it is, not looked up as a key, and stays until the text is set
    /// again.
    /// </summary>
    public void SetText(string shown)
    {
        text.Text = shown;
        CVEditorUtils.UpdateUIText(text, shown, false);
    }

    public override void UpdateUI(LevelEvent_Base levelEvent)
    {
    }

    public override void Save(LevelEvent_Base levelEvent)
    {
    }
}
