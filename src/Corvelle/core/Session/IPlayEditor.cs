namespace Corvelle.Core;

/// <summary>
/// The level editor as play sees it: what play reads of it, and what play tells it. The editor implements it; play
/// reaches it through <see cref="PlaySession.editor"/>. Parts that name what a higher layer declares stand beside it.
/// </summary>
public partial interface IPlayEditor
{
    bool keysBelongToEditor { get; }
    bool scrubbing { get; }
    bool playAsSoonItReloads { get; }
    bool xmasSeason { get; }
    bool commentPlaybackEnabled { get; }
    bool inkEditorVisible { get; }
    int changingState { get; }
    bool savingState { get; }

    /// <summary>The file the editor opened, or "" for a new level.</summary>
    string openedFilePath { get; }

    /// <summary>The level as the editor last wrote it out for play.</summary>
    string cvlevelText { get; }

    /// <summary>
    /// The level text for a game scene that starts beside the editor: the one last written out for play, which the editor
    /// lets go of once read, since a long level's text is as large as its file; with none waiting, the level as it is now.
    /// </summary>
    string TakeLevelText();

    string?[] colorPalette { get; }
    float levelVolume { get; }
    float currentWindowDanceRatio { get; }
    bool coloredWindows { get; }

    void OnBeat();

    /// <summary>A script set the bar that plays next, which the editor's play-test then starts from at the latest.</summary>
    void NextBarSet(int bar);

    /// <summary>The level that play was given has no data.</summary>
    void ShowLevelDataMissing();

    void RefreshRowsTab();

    /// <summary>The panel shown while no event is selected shows what has changed.</summary>
    void UpdateBlankPanel(bool onlyIfVisible);

    /// <summary>Asks in the editor's dialog.</summary>
    void ShowDialog(string text, string[] options, Action<int>? answered);

    void HideDialog();

    /// <summary>Runs a scene change once the editor has asked whether to save its level.</summary>
    void ChangeSceneOnceSaved(Action change);

    void AlwaysShowTooltipsChanged(bool alwaysShow);

    /// <summary>The player's calibration changed: the editor's calibration panel, if open, shows the new values.</summary>
    void CalibrationChanged();

    void UndoEnabledChanged(bool enabled);

    /// <summary>The setting of the window tab changed: the editor hides the tab if it is now off.</summary>
    void TryHideWindowTab();

    /// <summary>An artist was chosen for the level.</summary>
    void ArtistChosen(string name);

    /// <summary>The editor's panel shows this picture of the game.</summary>
    void ShowGame(Texture picture);

    /// <summary>A sound played as a preview, which the editor's pop-up of sound settings may stop.</summary>
    void PreviewVoice(Voice voice);
}
