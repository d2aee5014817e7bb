using Corvelle.Core;
using Corvelle.Platforms;
using Corvelle.Timing;

namespace Corvelle.Editor;

// Where the system has no file dialog, the editor asks for a level file's path in a pop-up of its own, so that new, open
// and save as still work.
public sealed partial class scnEditor
{
    private const float PathPopupWidth = 240, PathPopupHeight = 72;

    public RectNode pathPopup = null!;
    public Label pathPopupMessage = null!;
    public TextField pathField = null!;
    public Button pathOkButton = null!;
    private Action<string>? pathChosen;
    private Action? pathCancelled;

    private void BuildPathPopup(RectNode screen)
    {
        pathPopup = screen.AddPanel(EditorColors.Paper).Box.Place(Anchor.MiddleCenter, 0, 0, PathPopupWidth, PathPopupHeight);
        pathPopup.Name = "Path pop-up";
        pathPopupMessage = InLanguageFace(pathPopup.AddLabel("", Anchor.UpperLeft, EditorColors.Ink));
        pathPopupMessage.Wrap = true;
        pathPopupMessage.Box.Place(Anchor.UpperLeft, 8, -5, PathPopupWidth - 16, 30);
        pathField = pathPopup.AddTextField();
        pathField.Box.Place(Anchor.UpperLeft, 8, -36, PathPopupWidth - 16, 13);
        pathOkButton = pathPopup.AddButton(CVString.Get("editor.PublishLevel.dialogOK"), AcceptTypedPath);
        pathOkButton.Box.Place(Anchor.LowerRight, -8, 5, 80, 13);
        InLanguageFace(pathOkButton.Caption!);
        Button cancel = pathPopup.AddButton(CVString.Get("editor.dialog.cancel"), CancelTypedPath);
        cancel.Box.Place(Anchor.LowerLeft, 8, 5, 80, 13);
        InLanguageFace(cancel.Caption!);
        pathPopup.Active = false;
    }

    /// <summary>
    /// After a file dialog that could not be shown, says so and asks for the path in the editor's own field; chosen gets the
    /// full path once the level maker confirms it. True when the pop-up was shown; false after a dialog that was only cancelled.
    /// </summary>
    private bool AskForPathIfNoDialog(string titleKey, string suggestedName, Action<string> chosen, Action? cancelled = null)
    {
        if (!FileBrowser.LastDialogFailed)
            return false;

        pathChosen = chosen;
        pathCancelled = cancelled;
        pathPopupMessage.Text = CVString.Get(titleKey) + "\n" + CVString.Get("editor.dialog.noFileDialog");
        string folder = GetLastUsedFolder();
        pathField.Text = Path.Join(folder.Length > 0 ? folder : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), suggestedName);
        pathPopup.Active = true;
        popupBlocker.Active = true;
        Focus.Current = pathField;
        LevelEditorPlaySound("sndEditorPopupSmall", MixerPath.LevelEditorInspectorPanel);
        return true;
    }

    /// <summary>A path typed without a folder is taken from the last used folder.</summary>
    private static string FullTypedPath(string typed)
    {
        string folder = GetLastUsedFolder();
        return Path.GetFullPath(typed, folder.Length > 0 ? folder : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    private void AcceptTypedPath()
    {
        string typed = pathField.Text.Trim();
        if (typed.Length == 0)
            return;

        Action<string>? chosen = pathChosen;
        ClosePathPopup();
        chosen?.Invoke(FullTypedPath(typed));
    }

    private void CancelTypedPath()
    {
        Action? cancelled = pathCancelled;
        ClosePathPopup();
        Log.Info("Didn't go on because the path was not given");
        cancelled?.Invoke();
    }

    private void ClosePathPopup()
    {
        pathChosen = null;
        pathCancelled = null;
        pathPopup.Active = false;
        popupBlocker.Active = false;
        LevelEditorPlaySound("sndEditorPopdownSmall", MixerPath.LevelEditorInspectorPanel);
    }
}
