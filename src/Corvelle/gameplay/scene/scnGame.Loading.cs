using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Stages;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    private const float HandsOverShutterZ = 70;
    private const float ExtraCreditsLineSpacing = 2;
    private const float FadeInSeconds = 0.5f;
    private const float StartMessageSeconds = 1;

    /// <summary>The bar of the last game over, from which a restart finds its checkpoint.</summary>
    public static int lastBarDiedAt;

    /// <summary>What the start screen tells the players to do.</summary>
    private string beginLevel = "";

    /// <summary>While a level that rested beside the editor takes its events back, before its play begins.</summary>
    private bool takingBackEvents;

    /// <summary>Starts play: the first bar is prepared at once, and the shutter opens on it.</summary>
    public IEnumerable<Wait> StartTheGame(float speed, string customMessage = "")
    {
        handControllerOnTop.moveButtonsWithArms = true;
        if (currentLevel.levelType != LevelType.Tutorial)
            FindCheckpoint();
        // A level that rested may take its events back over several frames; a press meanwhile belongs to the start under way.
        if (takingBackEvents)
            yield break;

        if (startTheGameCalled)
        {
            Log.Warning("scnGame.StartTheGame() has been called already!");
            yield break;
        }

        if (currentLevel.eventsLetGo)
        {
            takingBackEvents = true;
            yield return Wait.For(currentLevel.TakeBackTimelineEvents());
            takingBackEvents = false;
            // A level that could not take its events back stays at rest, said so, for the next play to try again.
            if (currentLevel.eventsLetGo)
                yield break;
            ReserveHitRoom();
        }

        // Asked before the level's first events run, so that a hand event of its own replaces this request.
        if (currentLevel is { playedByRoomHands: true, noHands: false })
            handController0.SlideIn();
        BeginPlay(speed, customMessage);
        RevealLevel();
        yield return Wait.NextFrame;

        PutAwayUnwantedHands();
        yield return Wait.NextFrame;

        dontLetGameStateToggleHands = true;
        gameState = GameState.Handmode;
        dontLetGameStateToggleHands = false;
        handControllerOnTop.shouldShow |= currentLevel.data is not null;
        if (conductor.barNumber < barToScrubTo)
            yield return Wait.For(conductor.ScrubToBarNum(barToScrubTo));

        if (!editorMode)
            yield return Wait.Seconds(StartMessageSeconds);

        // By now the sign may show something of the level's own, which is not ours to take down.
        if (showLoadingScreen && statusText.message.Text == customMessage)
            statusText.SetStatusText("");
        forceNextTimeStartImmediately = false;
    }

    private IEnumerable<Wait> LoadingRoutine()
    {
        if (showLoadingScreen)
            CloseShutterForLoading();
        CreateRooms();
        yield return Wait.NextFrame;

        // What reading the level file and making the rooms left behind is cleared before the songs and pictures are loaded,
        // so that it is never held beside them.
        Heap.Settle();
        yield return Wait.NextFrame;
        Routine assets = StartRoutine(LoadAssets());
        yield return Wait.For(assets);
        if (assets.Error is not null || (currentLevel.data is not null && !currentLevel.loadingSuccessful))
        {
            GiveUpLoading();
            yield break;
        }

        // The level's large pictures are decoded and reach the card a few bands a frame, behind the shutter or before the
        // editor's preview shows them.
        while (Rendering.SendSomeToCard())
            yield return Wait.NextFrame;
        yield return Wait.NextFrame;

        // Behind the shutter, so that play meets no full collection of the level's loading, nor the first bar the making
        // of all its beats.
        MakeSpareBeats();
        Heap.Settle();
        levelFinishedLoading = true;
        SpeedrunValues.isLoading = false;
        if (multiplayerAppearance == MultiplayerAppearance.Nothing)
            Vfx.SetHorizontalStripsVisible(false);
        if (showLoadingScreen)
            ShowStartScreen();
        else if (PlaySession.editor?.playAsSoonItReloads != true)
            yield return Wait.For(StartTheGame(levelSpeed));
    }

    private void CloseShutterForLoading()
    {
        bladesContainer.Active = true;
        handControllerOnTop.ShowHandButtons();
        handControllerOnTop.SetHandsInFront(inFront: true, beforeGameStart: true);
        handControllerOnTop.Node.LocalZ = HandsOverShutterZ;
        handControllerOnTop.moveButtonsWithArms = false;
    }

    private void CreateRooms()
    {
        bool multiroom = currentLevel.multiroom;
        rooms = new CVRoom[multiroom ? GC.RoomsCount : 1];
        for (int i = 0; i < rooms.Length; i++)
            (rooms[i] = CVRoom.Create(roomsContainer)).Setup(i, useRenderTextures: multiroom);

        // A single room is on the screen before the HUD draws; several come with the HUD, as pictures.
        topCamera.camera.ClearMode = multiroom ? ClearMode.Color : ClearMode.DepthOnly;
        topCamera.camera.BackgroundColor = Color.Black;
        Vfx.LoadGameEffects();
        wrldCamera = rooms[0].camera;
        listener.Node.SetParent(wrldCamera.Node);
    }

    private IEnumerable<Wait> LoadAssets()
    {
        currentLevel.PrepareMusic();
        if (levelToLoadSource == LevelSource.InternalPath && currentLevel.levelType == LevelType.Regular)
            currentLevel.SetRankDescriptionsFromLocalizationData(levelIdentifier);
        if (windowChoreographer is { } choreographer)
        {
            yield return Wait.Until(() => choreographer.setup);
            if (forceNextTimeStartImmediately)
                choreographer.StartUsingCustomWindows();
        }

        yield return Wait.For(currentLevel.LoadBigAssets());
        if (currentLevel.data is not null)
            yield return Wait.For(currentLevel.LoadCustomAssets());
    }

    private void GiveUpLoading()
    {
        currentLevel.loadingSuccessful = false;
        SpeedrunValues.isLoading = false;
        if (PlaySession.editor is { } levelEditor)
            levelEditor.ShowLevelDataMissing();
        else
            LevelBase.LeaveUnplayableLevel();
    }

    private void ShowStartScreen()
    {
        if (isMobile)
        {
            statusText.SetStatusText("");
            MobileStatusText.Active = true;
        }
        else
        {
            beginLevel = CVString.Get(dogPrefix + "status.beginLevelInstructions" + (GC.twoPlayerMode ? "2P" : ""));
            statusText.SetStatusText(beginLevel);
            statusText.hideTextAfterSomeTime = false;
        }

        if (Narration.IsEnabled && !editorMode)
            PlaySound("sndPressToContinue", group: CVUtils.GetMixerGroup(MixerPath.Interface));
        string credits = CVString.GetWithCheck(levelIdentifier + ".extraCredits", out bool hasCredits);
        if (hasCredits)
            rankscreen.ShowExtraCredits(credits.Trim(), ExtraCreditsLineSpacing);

        Vfx.BlackScreenOn();
        handControllerOnTop.Show(true, instant: true);
        handControllerOnTop.SlideIn();
    }

    private void FindCheckpoint()
    {
        int checkpoint = Array.Find(currentLevel.checkpointBarsDesc, bar => lastBarDiedAt >= bar);
        lastBarDiedAt = 0;
        if (checkpoint < 1 || editorMode || levelIdentifier != Persistence.GetLastPlayedLevel())
            return;

        barToScrubTo = checkpoint;
        conductor.isScrubbing = true;
        windowChoreographer?.HideWindows();
    }

    private void BeginPlay(float speed, string message)
    {
        windowChoreographer?.StartUsingCustomWindows();
        // Emptied rather than made anew: loading gave them room for the level's hits.
        p1HitTimes.Clear();
        p2HitTimes.Clear();
        if (!editorMode && currentLevel.levelType != LevelType.Tutorial)
            levelSpeed = speed;
        CVTime.speed = speed;
        SetVisualSpeed(1);
        EnterRecordedState(GameState.SpacePressedPreStart);

        if (showLoadingScreen)
            statusText.SetStatusText(message);
        switchPlayersContainer.Active = false;
        MobileStatusText.Active = false;
        CVUtils.StopShake(topCamera);

        currentLevel.OnLevelStartedBase();
        conductor.OnPreBar();
    }

    private void RevealLevel()
    {
        if (showLoadingScreen)
        {
            Vfx.FadeIn(0);
            PlayInterfaceSound("sndSwitch");
            OpenBlades();
            disappearBlades = Tween.After(gc.bladeRotationDuration, () => bladesContainer.Active = false).Unscaled();
        }
        else
        {
            Vfx.FadeIn(FadeInSeconds);
            bladesContainer.Active = false;
            if (currentLevel is { noHands: false, hideHandsAfterStart: false, hideHandsOnStart: false })
                handControllerOnTop.OnTopHandForceUpdate();
        }

        rankscreen.HideExtraCredits();
        MobilePauseButton.Active = true;
        Narration.SetInstructions("", NarrationActionName.ToPause);
    }

    private void PutAwayUnwantedHands()
    {
        if (currentLevel.noHands)
        {
            handControllerOnTop.Show(false, deactivateAfterHiding: true);
        }
        else if (currentLevel.hideHandsAfterStart || currentLevel.hideHandsOnStart)
        {
            handControllerOnTop.Show(false, updateHandsAfterHiding: true);
            handControllerOnTop.UnsetLastArmActions();
        }
    }
}
