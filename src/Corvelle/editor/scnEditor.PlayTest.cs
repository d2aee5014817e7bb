using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Editor;

// Trying the level out beside the editor: the game scene is loaded next to it with the level text of the moment, and the
// transport plays, pauses, rewinds and steps it by bars.
public sealed partial class scnEditor
{
    public const float SlowPlaySpeed = 0.75f, FastPlaySpeed = 1.5f, NormalPlaySpeed = 1;

    /// <summary>How far towards white the metronome lights up on each beat.</summary>
    private const float MetronomeFlashWhiteness = 0.7f;

    /// <summary>The share of the distance the timeline moves towards the playhead at once after a scrub.</summary>
    private const float ScrubContentLerp = 0.8f;


    /// <summary>The load and unload of the preview's game scene; null while none is under way.</summary>
    public SceneRequest? scnGameLoad, scnGameUnload;

    public bool loadGameSceneAfterUnloading, reloadingGame;
    public LevelPlayMode levelPlayMode;
    public bool metronomeActive;
    public Tween? metronomeFlashTween;

    /// <summary>The speed that the keys held now ask for: left Control slows, else left Shift quickens.</summary>
    public static float KeySpeed =>
        Keyboard.Held(Key.LeftControl) ? SlowPlaySpeed : Keyboard.Held(Key.LeftShift) ? FastPlaySpeed : NormalPlaySpeed;

    /// <summary>Pauses a running preview, as the file commands, the settings and the pickers do before they open.</summary>
    public static void PauseIfUnpaused()
    {
        if (gameInstance is { paused: false } game)
            game.TogglePauseGame();
    }

    /// <summary>Starts loading the game scene beside the editor; the editor's scene stays the one its new objects join.</summary>
    public void LoadGameScene()
    {
        scnGame.levelToLoadSource = LevelSource.ExternalPath;
        scnGameLoad = SceneLoader.LoadBeside(GC.SceneGame, keepActive: true);
        gameStatus.Text = CVString.Get("editor.loading");
        inspectorPanelManager?.UpdateBlankPanel(onlyIfVisible: true);
    }

    /// <summary>Unloads the preview, then loads it again if asked; with no preview it loads one at once.</summary>
    public void UnloadGameScene(bool loadGameSceneAfterwards)
    {
        if (SceneLoader.Loaded.Count < 2 || GameScene is not { } scene)
        {
            LoadGameScene();
            return;
        }

        gameInstance?.windowChoreographer?.enabled = false;
        ForgetKeptPreviewLevel();
        previewMayTakeLevelAgain = false;
        scnGameUnload = SceneLoader.Unload(scene);
        loadGameSceneAfterUnloading = loadGameSceneAfterwards;
        AudioManager.DestroyAllAudioSources();
        // What the game left waiting on the conductor, which is the editor's, would hold that game's level beside the next
        // preview's, a play from a bar's among them.
        LetGoOfWhatThePreviewLeftWaiting();
    }

    /// <summary>
    /// Lets go of the preview of a level that the editor no longer holds. Nothing waits for this unload: the routine that
    /// emptied the level, an opening among them, goes on, and the next level's preview is loaded as soon as it is asked for.
    /// </summary>
    private void UnloadPreviewOfLevelGone()
    {
        // A preview already on its way out is left to the reload that began it.
        if (GameScene is null || scnGameUnload is { IsDone: false })
            return;

        previewStart?.Stop();
        previewStart = null;
        UnloadGameScene(loadGameSceneAfterwards: false);
        // What the game left waiting would run on the objects that go, and hold them; the next preview's start would kill
        // the same, but it may be frames away.
        Tweens.KillAll(GC.NoKillOnReload);
        scnGameUnload = null;
        levelFinishedLoadingCache = false;
        // Held here, the game that goes would keep its level alive while the next one is read.
        gameInstance = null;
        playPauseImage.Sprite = playSprite;
    }

    /// <summary>The conductor's waiting actions, all of them the preview's, leave its list.</summary>
    private static void LetGoOfWhatThePreviewLeftWaiting()
    {
        if (scrConductor.instance is not { } conductor)
            return;

        foreach (CVExecuteOn waiting in conductor.executes)
        {
            waiting.Remove();
        }

        // Now rather than at the end of the frame, which may come after the heap has been cleared up for the next level.
        CVExecuteOn.RemoveFinished(conductor.executes);
    }

    /// <summary>The start of the preview's play, while it runs as a routine of the editor.</summary>
    private Routine? previewStart;

    /// <summary>The scene of the running preview, if there is one.</summary>
    private Scene? GameScene => SceneLoader.Loaded.FirstOrDefault(scene => scene.Name == GC.SceneGame && scene.IsLoaded);

    /// <summary>Plays the level text of this moment: the preview is unloaded and loaded again with it.</summary>
    public void ReloadGameScene(bool playAsSoonItReloads, bool isNewlyOpenedFile) =>
        ReloadGameScene(playAsSoonItReloads, isNewlyOpenedFile, takesCopies: false);

    /// <summary>
    /// The transport's reload: the preview takes copies of the level's events rather than a text written for it in the
    /// frame of the click, and one that is to play at once rests first, as one loaded to wait does, and takes the rest of
    /// the level a part a frame as its play starts. A play from the transport so costs no more than one from play.
    /// </summary>
    private void ReloadGameSceneFromTransport(bool playAsSoonItReloads) =>
        ReloadGameScene(playAsSoonItReloads, isNewlyOpenedFile: false, takesCopies: true);

    /// <summary>Whether the preview being loaded to play at once rests until its play starts, and takes the level then.</summary>
    private bool restsToPlay;

    /// <param name="takesCopies">The preview takes copies of the events as it starts, and no text is written for it.</param>
    private void ReloadGameScene(bool playAsSoonItReloads, bool isNewlyOpenedFile, bool takesCopies)
    {
        if (gameInstance is { levelFinishedLoading: false } || scnGameLoad is not null)
        {
            Log.Warning("reloading game already!");
            return;
        }

        reloadingGame = true;
        previewNeedsReload = false;
        SaveWindowDance();
        this.playAsSoonItReloads = playAsSoonItReloads;
        previewTakesCopies = takesCopies;
        restsToPlay = takesCopies && playAsSoonItReloads;
        cvlevelText = takesCopies ? "" : EncodeData();
        editedSincePreviewText = false;
        levelPlayMode = levelSettings.canBePlayedOn;
        if (isNewlyOpenedFile)
        {
            if (levelPlayMode == LevelPlayMode.TwoPlayerOnly)
                GC.twoPlayerMode = true;
            else if (levelPlayMode == LevelPlayMode.OnePlayerOnly)
                GC.twoPlayerMode = false;
            if (GetLastUsedFilePath().ToLowerInvariant().Contains("2p", StringComparison.Ordinal))
                GC.twoPlayerMode = true;
        }

        UnloadGameScene(loadGameSceneAfterwards: true);
    }

    /// <summary>Keeps the window-dance choice where the preview's dance reads it, when the level dances at all.</summary>
    public void SaveWindowDance()
    {
        if (LevelUsesWindowDance)
            StoreWindowMovement();
    }

    /// <summary>The loads and unloads that finished since the last frame.</summary>
    private void FollowPreviewRequests()
    {
        if (scnGameUnload is { IsDone: true } && SceneLoader.Loaded.Count == 1)
        {
            scnGameUnload = null;
            StopRoutines();
            levelFinishedLoadingCache = false;
            if (loadGameSceneAfterUnloading)
                LoadGameScene();
        }

        if (scnGameLoad is { IsDone: true })
        {
            scnGameLoad = null;
            UpdateUI_PlayPauseButton();
        }
    }

    /// <summary>Starts the loaded preview from <see cref="startBar"/>.</summary>
    public void StartPlaying(float speed)
    {
        if (gameInstance is not { } game)
            return;

        if (copyingKeptLevel)
            return;

        game.barToScrubTo = startBar;
        conductor.isScrubbing = startBar > 1;
        previewStart = StartRoutine(game.StartTheGame(speed, CVString.Get("status.starting")));
        scrubbing = false;
    }

    /// <summary>How many events of the level one frame looks at or copies before a play; lowered by the tests.</summary>
    internal int eventsCopiedPerFrame = EventsCopiedPerFrame;

    /// <summary>About what a twentieth of a second copies of a pile of events, on a slow machine.</summary>
    private const int EventsCopiedPerFrame = 32768;

    /// <summary>Whether the level for a play of the resting preview is being copied, a part a frame, for the play that waits for it.</summary>
    internal bool copyingKeptLevel => copyingKeptLevelFor is { } game && game == gameInstance;

    /// <summary>The preview whose play waits for the copy; a copy dies with its preview.</summary>
    private scnGame? copyingKeptLevelFor;

    /// <summary>Counts the edits announced, so that a copy made over frames can tell that one came between its parts.</summary>
    private long editsAnnounced;

    IEnumerable<Wait> IPlayEditor.MakeLoadedLevelAgain() => CopyLevelForPlayOverFrames();

    /// <summary>
    /// Copies the level that a play of the resting preview takes a part a frame, when it holds more events and conditionals
    /// than a frame copies: the level kept before the first edit since, its records first brought up to date a part a frame
    /// too, or, with none kept, the level as it is, whose text without its events is written in the frame that asks and
    /// read again in the last. An edit, a step of the history or a new preview meanwhile gives the copy up: the
    /// play then takes the level at once, as it would have, and an edit while the level was not kept yet keeps it first. A
    /// change made meanwhile behind the history's back is one made after the play took the level.
    /// </summary>
    private IEnumerable<Wait> CopyLevelForPlayOverFrames()
    {
        if (gameInstance is not { } game || previewLevelKept is not null || copyingKeptLevel)
            yield break;

        copyingKeptLevelFor = game;
        KeptPreviewLevel? kept = null;
        (long edits, int blocks, int undos, int redos) = (0, 0, 0, 0);
        try
        {
            // A large step of the history, or a level being opened, is still being brought in a part a frame: the copy
            // waits for the rest of it rather than taking it all in one. So too the records of thousands of blocks that an
            // edit or a step marked, which the look before a copy of the kept level would otherwise write all at once.
            while (pendingRestore is not null || pendingOpening is not null
                || (previewEventsKept is not null && markedCount + removedIds.Count > blocksNotedPerFrame && NoteSomeMarkedBlocks()))
            {
                yield return Wait.NextFrame;
                if (gameInstance != game)
                    yield break;
            }

            // The rest of the level is written and read again as a level file's is: its conditionals count with its events.
            kept = previewEventsKept;
            if (previewLevelKept is not null || savingState || changingState > 0
                || (kept?.events.Count ?? eventControls.Count + unshownEvents.Count) + conditionals.Count <= eventsCopiedPerFrame)
            {
                yield break;
            }

            // Blocks are marked as they are only drawn again; what gives the copy up is an edit, a step or a block made or gone.
            (edits, blocks, undos, redos) = (editsAnnounced, eventControls.Count, undoStates.Count, redoStates.Count);
            string rest;
            IEnumerable<object?> making;
            int count;
            // Many rows, decorations and conditionals are read a part a frame, as the events are copied; a few are read in
            // the last frame. The conditionals are handed over as they stand at the press, not written and read again:
            // the editor never changes one where it stands, and play does not change them.
            bool restInParts = restEntryCount >= restEntriesReadOverFrames;
            List<object?>? conditionalsForPlay = null;
            if (kept is not null)
            {
                foreach (bool _ in LookAtWholeLevelInParts(eventsCopiedPerFrame))
                {
                    yield return Wait.NextFrame;
                    if (GivenUp())
                        yield break;
                }

                (rest, making, count) = (kept.rest, EntriesOfKeptLevel(kept, looked: true), kept.events.Count + kept.unknown.Count);
                conditionalsForPlay = kept.conditionals;
            }
            else
            {
                (rest, making) = PartsOfLevelForPlay(conditionalsToo: false);
                conditionalsForPlay = [.. conditionals];
                count = eventControls.Count + unshownEvents.Count + keptEvents.Count;
            }

            List<object?> entries = new(count);
            using (IEnumerator<object?> entry = making.GetEnumerator())
            {
                long recordsBefore = recordsReadForPlay;
                bool more = true;
                while (more)
                {
                    yield return Wait.NextFrame;
                    if (GivenUp())
                        yield break;

                    // An event read again from its record costs what copying several does.
                    for (long spent = 0; spent < eventsCopiedPerFrame && (more = entry.MoveNext()); spent++)
                    {
                        if (entry.Current is { } made)
                            entries.Add(made);
                        spent += (recordsReadForPlay - recordsBefore) * (RecordReadCost - 1);
                        recordsBefore = recordsReadForPlay;
                    }
                }
            }

            // The text is read a part a frame too: its conditionals can be as many as a level's events.
            using LevelReading reading = LevelReading.OfTextAndEvents(rest, entries, onlyActiveEvents: true, conditionalsForPlay);
            while (restInParts && !reading.done)
            {
                yield return Wait.NextFrame;
                if (GivenUp())
                    yield break;

                // A reading that ends stays the current document; the editor's own level is to stay it.
                CVLevelData? before = CVLevelData.current;
                try
                {
                    reading.Advance(eventsCopiedPerFrame);
                }
                finally
                {
                    CVLevelData.current = before;
                }
            }

            if (ReadCopyOfLevel(reading.TakeDocument) is { } copy)
            {
                (previewLevelKept, previewEventsKept) = (copy, null);
            }
        }
        finally
        {
            if (copyingKeptLevelFor == game)
                copyingKeptLevelFor = null;
        }

        bool GivenUp() => gameInstance != game || previewEventsKept != kept || previewLevelKept is not null || changingState > 0
            || (edits, blocks, undos, redos) != (editsAnnounced, eventControls.Count, undoStates.Count, redoStates.Count);
    }

    public void PlayPauseButtonClick()
    {
        CancelColorEyedropper();
        if (!isPlaying && rankSettingsPanel is { previewSongPlaying: true } settings)
            settings.StopPreviewSong();

        if (gameInstance is not { } game)
        {
            speedToPlayAfterLoading = KeySpeed;
            ReloadGameSceneFromTransport(playAsSoonItReloads: true);
            LevelEditorPlaySound("sndEditorTransportPlay", MixerPath.LevelEditorActive);
            return;
        }

        if (game is { gameState: GameState.PreStart, paused: false, levelFinishedLoading: true })
            StartPlaying(KeySpeed);

        if (game.started)
        {
            game.TogglePauseGame();
            LevelEditorPlaySound("sndEditorTransportPause", MixerPath.LevelEditorActive);
            UpdateUI_PlayPauseButton();
            return;
        }

        if (timelineScript is { bookmarks.Count: > 0 } timeline)
        {
            float x = timeline.bookmarks.Min(bookmark => bookmark.rt.AnchoredX);
            ScrubToBar(timeline.GetBarAndBeatWithPosX(x).bar, playAfterScrubbing: true);
        }
    }

    /// <summary>Plays, or only makes ready, the level from the start of a bar.</summary>
    public void ScrubToBar(int bar, bool playAfterScrubbing)
    {
        speedToPlayAfterLoading = KeySpeed;
        Log.Info($"<color=green>To bar {bar}</color> with speed {speedToPlayAfterLoading}");
        scrubbing = true;
        startBar = bar;
        if (timelineScript is { } timeline)
        {
            timeline.MovePlayHead(timeline.GetPosXFromBarAndBeat(bar, 1));
            if (timeline.followPlayhead)
            {
                timeline.UpdateWhereToGo();
                timeline.UpdateContentX(ScrubContentLerp);
            }
        }

        ReloadGameSceneFromTransport(playAfterScrubbing);
        tabSection_rows?.UpdateUI();
    }

    public void RewindButtonClick()
    {
        CancelColorEyedropper();
        LevelEditorPlaySound("sndEditorTransportScrub", MixerPath.LevelEditorActive);
        startBar = 0;
        if (timelineScript is { } timeline)
        {
            timeline.MovePlayHead(0);
            if (timeline.bookmarks.Count == 0)
                timeline.FirstPage();
        }

        if (gameInstance is not { } game)
            return;

        if (game.started)
            ReloadGameSceneFromTransport(playAsSoonItReloads: false);
        else
            UnloadGameScene(loadGameSceneAfterwards: false);
    }

    /// <summary>While playing, back to the start of the bar; stopped at a bar's start, one bar back.</summary>
    public void PreviousButtonClick()
    {
        CancelColorEyedropper();
        if (timelineScript is not { } timeline)
            return;

        BarAndBeat at = timeline.GetBarAndBeatWithPosX(timeline.playhead.Box.AnchoredX);
        int bar = at.bar;
        if (bar > 1 && at.beat == 1 && !isPlaying)
            bar--;
        LevelEditorPlaySound("sndEditorTransportScrub", MixerPath.LevelEditorActive);
        ScrubToBar(bar, isPlaying);
    }

    /// <summary>While playing, the song jumps one bar ahead.</summary>
    public void NextButtonClick()
    {
        if (!isPlaying)
            return;

        LevelEditorPlaySound("sndEditorTransportScrub", MixerPath.LevelEditorActive);
        conductor.ScrubToNextBar(finishHere: true, calledByScrub: false, scrubSong: true);
    }

    public void MetronomeButtonClick()
    {
        metronomeActive = !metronomeActive;
        CVUtils.SetMixerVolume(MixerParameters.MetronomeClicksVolume, metronomeActive ? 1 : 0);
        LevelEditorPlaySound(metronomeActive ? "sndMetronomeClickHigh" : "sndMetronomeClickLow", MixerPath.LevelEditorActive);
        if (!metronomeActive)
        {
            metronomeFlashTween?.Complete();
            metronomeFlashTween = null;
        }

        if (gameInstance?.currentLevel is { } level)
        {
            foreach (Voice click in level.metronomeAudioSources)
            {
                click.Volume = metronomeActive && click.Clip is { } clip ? CVSongOffsets.instance.Get(clip.Name).volume : 0;
            }
        }

        metronome.Color = metronomeActive ? metronomeOnColor : metronomeOffColor;
    }

    /// <summary>On every beat of the preview the lit metronome swings and flashes.</summary>
    public void OnBeat()
    {
        if (!metronomeActive || !float.IsFinite(conductor.crotchet))
            return;

        RectNode icon = metronome.Box;
        icon.LocalScale = icon.LocalScale with { X = -icon.LocalScale.X };
        metronomeFlashTween?.Kill();
        Color on = metronomeOnColor;
        metronome.Color = new Color(Whiter(on.R), Whiter(on.G), Whiter(on.B), Whiter(on.A));
        metronomeFlashTween = metronome.TweenColor(on, conductor.crotchet).Unscaled();
    }

    /// <summary>A colour being picked from the preview gives way to the transport.</summary>
    private void CancelColorEyedropper()
    {
        if (pickerUsingCrosshair is ColorPicker)
            CancelCrosshairSelection();
    }

    private static float Whiter(float channel) => channel + (1 - channel) * MetronomeFlashWhiteness;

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


    /// <summary>The form of the level's own settings, in the inspector.</summary>
    public InspectorPanel_LevelSettings? rankSettingsPanel => inspectorPanelManager?.Get<InspectorPanel_LevelSettings>();

    /// <summary>The calibration panel, in the inspector.</summary>
    public InspectorPanel_Calibration? calibrationPanel => inspectorPanelManager?.Get<InspectorPanel_Calibration>();

    /// <summary>Shows the level's settings in the inspector, under the Song tab's colour, filled afresh.</summary>
    public void LevelSettingsClick()
    {
        if (rankSettingsPanel is not { } panel)
            return;

        InspectorPanel.ShowPanel(panel.rect, CVString.Get("editor.LevelSettings"), Tab.Song);
        panel.UpdateUI(changeActivePanel: true);
    }

    /// <summary>Shows the calibration of the game's latency in the inspector, under the Song tab's colour.</summary>
    public void CalibrationClick()
    {
        if (calibrationPanel is not { } panel)
            return;

        InspectorPanel.ShowPanel(panel.rect, CVString.Get("editor.Calibration"), Tab.Song);
        panel.UpdateUI();
    }

    /// <summary>How far the verified-artist list lets the level use this artist's music; pending while the list is unknown.</summary>
    public ApprovalLevel ApprovalLevelForArtist(string artistName) => EditorWebServices.ApprovalLevelForArtist(artistName);
}
