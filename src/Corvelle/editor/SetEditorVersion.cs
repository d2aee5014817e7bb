using Corvelle.Levels;


namespace Corvelle.Editor;

/// <summary>Writes the editor's version into its label wherever the text holds the placeholder for it.</summary>
public sealed class SetEditorVersion : CVEditorBase
{
    public const string keyword = "[editor_version]";

    protected override void OnStart()
    {
        if (Node.Get<Label>() is { } label)
        {
            label.Text = label.Text.Replace(keyword, CVEditorConstants.DisplayVersion, StringComparison.Ordinal);
        }
        else if (Node.Get<StageText>() is { } text)
        {
            text.Text = text.Text.Replace(keyword, CVEditorConstants.DisplayVersion, StringComparison.Ordinal);
        }
        else
        {
            Log.Info("SetEditorVersion found neither an interface text nor a stage text on " + Node.Name);
        }
    }
}
