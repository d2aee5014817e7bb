using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Levels;
using Corvelle.Menus;
using Corvelle.Platforms;
using Corvelle.Timing;
using Corvelle.WindowDance;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    /// <summary>
    /// Stored as the average mistake until a run ends, so that the hub has no advice to give on an unfinished one.
    /// </summary>
    private const float NoMistakeOffset = 999;

    /// <summary>Ends the name of a level's night shift.</summary>
    private const char NightSuffix = 'H';

    private const string TutorialSuffix = "Tutorial";

    private bool isTutorialLoad;

    /// <summary>Makes the players' sides, and the marks that show them, agree with the mode and the stored setting.</summary>
    public void EnsureSwitchPlayersState()
    {
        if (CVInput.actuallySwapped != (GC.twoPlayerMode && CVInput.persistenceSwapped))
            CVInput.SwapP1AndP2Controls(changePersistence: false);
        else
            SwitchPlayers();
    }

    public void LoadPlayerHandPopSounds()
    {
        CVGameSounds.Set(GameSoundType.Hand1PopSound, GetPlayerHandPopSound(isPlayer1: true));
        CVGameSounds.Set(GameSoundType.Hand2PopSound, GetPlayerHandPopSound(isPlayer1: false));
        if (!GC.twoPlayerMode)
            return;

        CVGameSounds.SetPan(GameSoundType.Hand1PopSound, GC.PanP1);
        CVGameSounds.SetPan(GameSoundType.Hand2PopSound, GC.PanP2);
    }

    /// <summary>The level file whose sounds and pictures the library holds, from the last run of a level file.</summary>
    private static string? levelFileInLibrary;

    protected override void OnCreate()
    {
        base.OnCreate();
        ReleaseTheLevelBefore();
        Persistence.SetMistakeOffset(NoMistakeOffset);
        scrChar.FlushCharacters();
        // The scene before is gone, but its objects stay on the heap until a full collection: cleared now, before this level
        // is read and its parts are made, the two levels are never held side by side. The memory stays the game's for the
        // reading; the settling after loading gives back what loading did not keep.
        Heap.Clear();
        if (CVStartup.firstScene == GC.SceneGame)
            ChooseDevelopersLevel();

        p1DefibMode = Persistence.GetDefibrillatorP1();
        p2DefibMode = Persistence.GetDefibrillatorP2();
        reducedFlash = Persistence.GetReducedFlash();
        scnLevelSelect.playerQuitLevel = false;
        CVGameSounds.LoadDefaults();
        LoadPlayerHandPopSounds();
        cuesoundsGroup = CVUtils.GetMixerGroup(MixerPath.Cuesounds);
        oneshotVoiceGroup = CVUtils.GetMixerGroup(MixerPath.CVGSVoice);
        oneshotClicksGroup = CVUtils.GetMixerGroup(MixerPath.CVGSClicks);

        BuildParts();
        rankscreen.Setup();
        pauseMenu.Initialize();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Narration.Clear();
        Narration.InitializeNarrateRowInfo();
        Narration.Say(CVString.Get("status.loading"), NarrationCategory.Notification);
        Vfx.ResetEffects();
        ResetRunSettings();
        hpController.Setup();

        if (BeginReadingLongLevelFile() is { } reading)
        {
            StartRoutine(ReadLongLevelFile(reading));
            return;
        }

        if (BeginReadingEditorsLevel() is { } editors)
        {
            StartRoutine(ReadEditorsLevel(editors));
            return;
        }

        TakeLevel(CreateLevel());
    }

    /// <summary>Plays a level that has been made, or, for none, leaves the scene with its controls taken away.</summary>
    private void TakeLevel(LevelBase? level)
    {
        currentLevel = level ?? new LevelBase { loadingSuccessful = false };
        if (level is null)
        {
            BlockControls();
            return;
        }

        AdjustLevelType();
        conditionals = [.. Conditionals.GetGlobalConditionals(), .. level.data?.conditionals ?? []];
        shadowRowStyle = level.data is null ? ShadowRowStyle.HostToShadowIf2P : ShadowRowStyle.ShadowToHost;
        UpdateRichPresence();
        switchPlayersContainer.Active = GC.twoPlayerMode && !forceNextTimeStartImmediately && !editorMode
            && level.levelType is not (LevelType.Cutscene or LevelType.Tutorial or LevelType.Intermission);
        EnsureSwitchPlayersState();
        SetUpWindowDance();
        SetUpTopCameraTarget();
        loadDogMode = false;
        StartRoutine(LoadingRoutine());
    }

    protected override void OnLateUpdate()
    {
        windowChoreographer?.LateUpdate();
        if (windowChoreographer is null && !editorMode)
            KeepTheStagesShape();
    }

    protected override void OnDestroy()
    {
        windowChoreographer?.OnDestroy();
        ForgetTheLevelsDocument();
        base.OnDestroy();
    }

    /// <summary>
    /// A level that is left is no longer the current document: kept as it, all its events would stay on the heap until the
    /// next level had been read beside them. The editor's document outlives its play-throughs, so it stays.
    /// </summary>
    private void ForgetTheLevelsDocument()
    {
        if (!editorMode && currentLevel?.data is { } data && CVLevelData.current == data)
            CVLevelData.current = null;
    }

    /// <summary>For a developer who starts the program in this scene: the level comes from the machine's preferences.</summary>
    private static void ChooseDevelopersLevel()
    {
        CVStartup.firstScene = "";
        GC.twoPlayerMode = MachinePrefs.GetBool(Persistence.SwitcherTwoPlayerKey);
        levelSpeed = MachinePrefs.GetFloat(Persistence.SwitcherGameSpeedKey, GC.NormalLevelSpeed);
        string level = MachinePrefs.GetString(Persistence.SwitcherCustomLevelKey, nameof(Level.DojoTechno));
        GoToLevel(level, loadGameScene: false, MachinePrefs.GetBool(Persistence.SwitcherLoadTutorialKey));
    }

    /// <summary>
    /// Another level file's sounds and pictures go before this level loads its own, as they do on the way back to the level
    /// select, so that two levels' songs are never held at once; a restart of the same file keeps them, and the built-in
    /// sounds stay for every level.
    /// </summary>
    private static void ReleaseTheLevelBefore()
    {
        if (levelToLoadSource != LevelSource.ExternalPath || editorMode)
            return;

        if (levelFileInLibrary is not null && currentLevelPath != levelFileInLibrary)
        {
            AudioManager.Instance.ForgetExternalClips();
            scrVfxControl.FlushCustomLevelPictures();
        }
        levelFileInLibrary = currentLevelPath;
    }

    private static void ResetRunSettings()
    {
        SpeedrunValues.currentGameState = GameState.PreStart;
        SpeedrunValues.isLoading = true;
        LEDSign.showMarginError = false;
        drumMode = Persistence.GetDrumMode();
        tapsOnly = drumMode || Persistence.GetTapsOnly();
        CVTime.speed = levelSpeed;
        GC.d_auto7th = true;
        debugSettings.BeatSounds = true;
        CVLevelData.current?.usesWindowDance = false;
    }

    /// <summary>
    /// The shortest level file that is read over frames, behind the closed shutter, so that no frame of its loading is long;
    /// a shorter one is read in the frame that starts the scene.
    /// </summary>
    internal static long shortestFileReadOverFrames = 1 << 20;

    /// <summary>What one frame of such a reading may read (see <see cref="LevelReading.MembersPerFrame"/>).</summary>
    internal static int membersReadPerFrame = LevelReading.MembersPerFrame;

    /// <summary>A long level file being read.</summary>
    private LevelReading? longLevelFile;

    /// <summary>Whether the level's file is still being read, before anything of the level is made.</summary>
    public bool readingLevelFile => longLevelFile is not null;

    /// <summary>
    /// Begins to read a long file of a level chosen to be played outside the editor, as <see cref="CreateLevel"/> would read
    /// it at once; null for any other level, which that reads.
    /// </summary>
    private LevelReading? BeginReadingLongLevelFile()
    {
        if (editorMode || levelToLoadSource != LevelSource.ExternalPath || PlaySession.editor is not null)
            return null;

        try
        {
            if (new FileInfo(currentLevelPath).Length < shortestFileReadOverFrames)
                return null;
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            // Read as any other file, which says why it cannot be.
            return null;
        }

        levelIdentifier = currentLevelPath;
        CVEditorUtils.RenewPictureBudget();
        try
        {
            // The file's text is the only thing as long as the file that its reading holds.
            return LevelReading.OfFile(currentLevelPath, onlyActiveEvents: true);
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            // As a file read at once that cannot be read: one with nothing in it, which is no level.
            Log.Error($"The level file cannot be read: {error.Message}");
            return LevelReading.OfBytes([], onlyActiveEvents: true);
        }
    }

    /// <summary>
    /// Reads a long level file a part a frame from the frame after the scene's start, then plays its level as one read at
    /// once. Meanwhile an empty level stands in, behind the closed shutter; leaving the scene gives the reading up.
    /// </summary>
    private IEnumerable<Wait> ReadLongLevelFile(LevelReading file)
    {
        longLevelFile = file;
        using LevelReading reading = file;
        try
        {
            currentLevel = new LevelBase();
            if (showLoadingScreen)
                CloseShutterForLoading();
            do
            {
                yield return Wait.NextFrame;
            }
            while (!reading.Advance(membersReadPerFrame));
        }
        finally
        {
            longLevelFile = null;
        }

        TakeLevel(Checked(LevelBase.InstantiateLevelClass(LevelBase.DecodeLevelData(reading, levelIdentifier))));
    }

    /// <summary>
    /// Begins to take the level of the editor beside the scene a part a frame, when the editor gives it so; null when it
    /// is to be taken at once, as <see cref="CreateLevel"/> takes it.
    /// </summary>
    private (LevelReading reading, bool holdsOnlyWhatRestReads)? BeginReadingEditorsLevel()
    {
        if (!editorMode || PlaySession.editor?.TakeLevelReading() is not { } taken)
            return null;

        levelToLoadSource = LevelSource.ExternalPath;
        levelIdentifier = currentLevelPath;
        CVEditorUtils.RenewPictureBudget();
        return taken;
    }

    /// <summary>
    /// Reads the editor's level a part a frame from the frame after the scene's start, then plays it as one taken at once.
    /// Meanwhile an empty level stands in. A copy that cannot be read is taken as the editor's text instead, which says
    /// what it cannot read as a level file would.
    /// </summary>
    private IEnumerable<Wait> ReadEditorsLevel((LevelReading reading, bool holdsOnlyWhatRestReads) taken)
    {
        using LevelReading reading = taken.reading;
        longLevelFile = reading;
        try
        {
            currentLevel = new LevelBase();
            do
            {
                yield return Wait.NextFrame;
            }
            while (!reading.Advance(membersReadPerFrame));
        }
        finally
        {
            longLevelFile = null;
        }

        CVLevelData document;
        try
        {
            document = reading.TakeDocument();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            Log.Warning("The preview could not take a copy of the level: " + error.Message);
            TakeLevel(CreateLevel());
            yield break;
        }

        document.holdsOnlyWhatRestReads = taken.holdsOnlyWhatRestReads;
        TakeLevel(Checked(LevelBase.InstantiateLevelClass(LevelBase.PlayableLevelData(document, levelIdentifier))));
    }

    /// <summary>A file that cannot be read counts as one with nothing in it, which is no level.</summary>
    private static byte[] ReadLevelFile(string path)
    {
        try
        {
            return CVLevelData.ReadFileBytes(path);
        }
        catch (Exception error) when (CVFile.IsFileError(error) || error is ArgumentException)
        {
            Log.Error($"The level file cannot be read: {error.Message}");
            return [];
        }
    }

    /// <summary>The text of the first of these built-in levels that exists.</summary>
    private static string? ReadBuiltIn(params ReadOnlySpan<string?> paths)
    {
        foreach (string? path in paths)
        {
            if (path is not null && AssetStore.TryText(path) is { } text)
            {
                currentLevelPath = path;
                return text;
            }
        }

        return null;
    }

    /// <summary>A story class whose script has something to play; otherwise none, and the scene turns the player away.</summary>
    private LevelBase? Playable(LevelBase? scripted)
    {
        if (scripted is { hasNothingToPlay: false })
            return scripted;

        RefuseEmptyLevel();
        return null;
    }

    /// <summary>Null when the level cannot be played; the scene is then already on its way out.</summary>
    private LevelBase? CreateLevel()
    {
        if (editorMode)
            levelToLoadSource = LevelSource.ExternalPath;

        levelIdentifier = levelToLoadSource == LevelSource.ExternalPath ? currentLevelPath : internalIdentifier;
        CVEditorUtils.RenewPictureBudget();
        if (levelToLoadSource == LevelSource.InternalPath && unnamedStoryLevel is { } unnamed && unnamed.name == internalIdentifier)
            return Playable(unnamed.make());

        if (levelToLoadSource == LevelSource.ExternalPath && PlaySession.editor?.TakeLevelDocument() is { } document)
            return Checked(LevelBase.InstantiateLevelClass(LevelBase.PlayableLevelData(document, levelIdentifier)));

        // A level file is read from its bytes; the editor hands over the text of the level it shows.
        string? shown = levelToLoadSource == LevelSource.ExternalPath ? PlaySession.editor?.TakeLevelText() : null;
        if (levelToLoadSource == LevelSource.ExternalPath && shown is null)
            return Checked(LevelBase.InstantiateLevelClass(ReadLevelFile(currentLevelPath), levelIdentifier));

        string? text = levelToLoadSource switch
        {
            LevelSource.ExternalPath => shown,
            LevelSource.CutscenesPath => ReadBuiltIn(PathForCutscene(internalIdentifier)) ?? "",
            _ => ReadInternalLevel(internalIdentifier),
        };
        if (text is null)
        {
            // A built-in level without a file is all script, or not written yet.
            return Playable(LevelBase.InstantiateLevelClass(CVUtils.ParseEnum(internalIdentifier, Level.None)));
        }

        return Checked(LevelBase.InstantiateLevelClass(text, levelIdentifier));
    }

    /// <summary>A level file's level, turned away when it has nothing to play; the editor is told when it could not be read.</summary>
    private LevelBase? Checked(LevelBase? level)
    {
        if (level is { hasNothingToPlay: true } && !editorMode)
        {
            RefuseEmptyLevel();
            return null;
        }

        if (level is not { loadingSuccessful: true })
            PlaySession.editor?.ShowLevelDataMissing();
        else if (level.levelType != LevelType.Boss) // a level file plays as a regular level unless it asks to be a boss
            level.levelType = LevelType.Regular;
        return level;
    }

    /// <summary>Turns a level with nothing to play away, as one that cannot be read.</summary>
    private void RefuseEmptyLevel()
    {
        Log.Warning(levelToLoadSource == LevelSource.InternalPath
            ? $"The level {internalIdentifier} is not built yet: it has nothing to play."
            : $"The level {levelIdentifier} has nothing to play: no song, no beat and no row.");
        LevelBase.LeaveUnplayableLevel();
    }

    /// <summary>The variant of a built-in level that suits this run; null when the level has no file.</summary>
    private string? ReadInternalLevel(string id)
    {
        string path = PathOf(id);
        string dayPath = PathOf(id.TrimEnd(NightSuffix));
        string? tutorial = attemptToLoadTutorial ? ReadBuiltIn(path + ".tutorial", dayPath + ".tutorial.night") : null;
        attemptToLoadTutorial = false;
        if (tutorial is null)
            return ReadBuiltIn(
                GC.twoPlayerMode ? path + ".2p" : null, path, id.EndsWith(NightSuffix) ? dayPath + ".night" : null);

        isTutorialLoad = true;
        levelIdentifier = id + TutorialSuffix;
        if (GC.twoPlayerMode && CVInput.actuallySwapped)
            CVInput.SwapP1AndP2Controls(changePersistence: false);
        return tutorial;

        static string PathOf(string name) => $"{GC.InternalLevelsFolder}/{name}/{name}";
    }

    private void AdjustLevelType()
    {
        if (isTutorialLoad)
        {
            currentLevel.levelType = LevelType.Tutorial;
            currentLevel.levelToSkipTo = CVUtils.ParseEnum(internalIdentifier, Level.None);
        }
        else if (levelToLoadSource == LevelSource.CutscenesPath || currentLevel.cutsceneLevel)
        {
            currentLevel.levelType = LevelType.Cutscene;
        }
    }

    private void UpdateRichPresence()
    {
        if (CVRichPresence.Instance is not { } presence)
            return;

        presence.cachedLevelName = isTutorialLoad || levelToLoadSource != LevelSource.InternalPath
            ? currentLevel.data?.settings.levelName ?? ""
            : CVString.Get("levelSelect." + levelIdentifier);
        presence.cachedLevelType = currentLevel.levelType;
        presence.isCustomLevel = levelToLoadSource == LevelSource.ExternalPath;
        presence.UpdatePresence();
    }

    private void SetUpWindowDance()
    {
        if (!CVC.windowDance || currentLevel.data is not { usesWindowDance: true } document)
            return;

        // Where the system will not let windows be placed, the dance is drawn on a simulated desktop.
        windowChoreographer = CVC.windowMovement == WindowMovement.Simulate || !Screen.PlacesWindows
            ? new VirtualWindowChoreographer()
            : new RealWindowChoreographer(mainWindowIsDancer: false);

        // From now on each window draws the interface for itself.
        SetInterfaceCamerasEnabled(false);
        StartRoutine(windowChoreographer.Setup(document.windowCount));
    }

    /// <summary>The editor and the dancing windows show the level from a texture instead of on the screen.</summary>
    private void SetUpTopCameraTarget()
    {
        if (!editorMode && windowChoreographer is null)
            return;

        // The dance draws twice the stage's size, so that a window that grows has something to show.
        RenderTexture picture =
            Own(Vfx.CreateRenderTexture(editorMode ? Persistence.GetRenderTextureScale() : roomScale * 2, "TopCamera"));
        topCamera.camera.Target = picture;
        if (PlaySession.editor is not { } levelEditor || windowChoreographer is not null)
            return;

        // Every camera of the preview that has no target of its own, and its overlays, draw into the same picture, which
        // the editor shows where it wants it: none of the game lands on the editor's screen.
        Node.Scene.Picture = picture;
        levelEditor.ShowGame(picture);
    }
}
