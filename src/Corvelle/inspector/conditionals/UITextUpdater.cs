using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Levels;

namespace Corvelle.Inspector;

/// <summary>Keeps a text, or a field's text, in a font that has its letters, as the text changes.</summary>
public sealed class UITextUpdater : CVBase
{
    public Label? currentText;
    public TextField? inputField;
    public string oldText = "";

    public string text => inputField?.Text ?? currentText?.Text ?? "";

    protected override void OnCreate()
    {
        currentText = Node.Get<Label>();
        if (currentText is null)
        {
            inputField = Node.Get<TextField>();
            currentText = inputField?.Caption;
        }
    }

    protected override void OnUpdate()
    {
        string now = text;
        if (currentText is null || now == oldText)
            return;

        CVEditorUtils.UpdateUIText(currentText, now, applyOutlines: false);
        oldText = now;
    }
}
