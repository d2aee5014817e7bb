
namespace Corvelle.Editor;

// The transport of trying the level out beside the editor, which is not built yet: its commands say so in the log.
public sealed partial class scnEditor
{
    private const string NotReady = "Trying the level out in the editor is not ready yet: ";

    public bool fullscreen;

    public void ToggleMetronome() => Log.Warning(NotReady + "metronome.");

    public void FullscreenButtonClick() => Log.Warning(NotReady + "full screen.");

    public void PlayPause() => Log.Warning(NotReady + "play.");

    public void StartPlaying(float speed) => Log.Warning(NotReady + "play at " + speed + ".");

    public void Rewind() => Log.Warning(NotReady + "rewind.");

    public void Previous() => Log.Warning(NotReady + "previous.");

    public void Next() => Log.Warning(NotReady + "next.");

    public void SyncLyricsToBeats() => Log.Warning("Syncing lyrics to beats is not ready yet.");

    /// <summary>Shift+0: the selected events' panels show their tag field in place of their position.</summary>
    public void ToggleTagFieldMode()
    {
        if (selectedControls.Count == 0)
            return;

        tagFieldMode = !tagFieldMode;
        if (selectedControl is { } one)
        {
            one.levelEvent.inspectorPanel?.UpdateUI(one.levelEvent);
        }
        else
        {
            inspectorPanelManager?.ShowBulkPanel();
        }
    }

    /// <summary>Shift+F1 shows the agreement again, unless the preview fills the screen.</summary>
    public void ShowAgreementAgain()
    {
        if (!fullscreen)
        {
            agreementPopup.Active = true;
        }
    }
}
