using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the Comment event. Its text field and the field's label take the comment's own colours, so the
/// panel looks like the comment's block; while the text is edited it is drawn dark on the field's light selected colour.
/// </summary>
public partial class InspectorPanel_Comment : InspectorPanel
{
    private const string TextRow = "text";

    /// <summary>How much lighter a dark comment's field gets under the pointer, and a light one darker.</summary>
    public const float HighlightStep = 0.05f;

    /// <summary>The field's colour while its text is edited, behind the dark comment text.</summary>
    public static readonly Color SelectedColor = EditorColors.Paper;

    public PropertyControl_InputField? textControl;
    public bool focusedPrevious;

    private PropertyControl_InputField? TextControl =>
        textControl ??= GetProperty(TextRow)?.control as PropertyControl_InputField;

    public override void UpdateUIProperties(LevelEvent_Base levelEvent)
    {
        base.UpdateUIProperties(levelEvent);
        if (levelEvent is LevelEvent_Comment comment)
            UpdateTextColor(comment, editing: false);
    }

    public override void SaveProperties(LevelEvent_Base levelEvent)
    {
        foreach (Property property in properties)
            property.Save(levelEvent);
        base.SaveProperties(levelEvent);
        if (levelEvent is LevelEvent_Comment comment)
            UpdateTextColor(comment, editing: false);
    }

    /// <summary>Paints the text field and its label in the comment's colours.</summary>
    public void UpdateTextColor(LevelEvent_Comment comment, bool editing)
    {
        if (TextControl is not { } control)
            return;

        CommentColors colors = comment.GetCommentColors(editing);
        CVInputField field = control.inputField;
        bool dark = CVEditorUtils.ColorIsDark(colors.backgroundColor);
        float step = dark ? HighlightStep : -HighlightStep;
        Color background = colors.backgroundColor;
        field.Face?.Color = Color.White;
        field.Tints = field.Tints with
        {
            Normal = editing ? SelectedColor : background,
            Hovered = editing ? SelectedColor : new Color(background.R + step, background.G + step, background.B + step, background.A + step),
        };
        field.Caption?.Color = colors.textColor;
        if (control.label is { } label)
        {
            label.Color = colors.backgroundColor;
            OutlineOf(label).Color = colors.outlineColor;
        }
    }

    /// <summary>The label's eight-sided outline, added the first time it is painted.</summary>
    public static OutlineEffect OutlineOf(Label label)
    {
        if (label.Node.Get<OutlineEffect>() is { } outline)
            return outline;
        label.Outlined(Color.Black);
        return label.Node.Get<OutlineEffect>()!;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (TextControl is not { } control || currentLevelEvent is not LevelEvent_Comment comment)
            return;
        bool focused = control.inputField.HasFocus;
        if (focused == focusedPrevious)
            return;
        focusedPrevious = focused;
        UpdateTextColor(comment, focused);
    }
}
