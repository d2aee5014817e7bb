using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Gameplay;

public sealed partial class scnGame
{
    public const int NullFinger = -1;

    /// <summary>The touches that hold each half of a phone's screen.</summary>
    public int leftFinger = NullFinger, rightFinger = NullFinger;

    public bool ignoreInput;

    /// <summary>The latest press was meant for no beat. A player box that judges it clears this.</summary>
    public bool spacebarOnNothing = true;

    /// <summary>The held beat that each player has caught, by <see cref="CVPlayer"/>.</summary>
    public readonly Beat?[] playerCaughtHoldBeat = new Beat?[4];

    public int autoHeldBeatCounter;

    /// <summary>In seconds; the conductor keeps it at a whole number of beats.</summary>
    public float HoldDurationToSkipCutscene = 0.6f;

    public bool skippedLastSkippableCutscene;

    private float skippingCutsceneElapsedTime;

    // The moments of the press and the release being routed, for the player boxes; NaN outside the routing.
    private double pressPos = scrPlayerbox.Now, releasePos = scrPlayerbox.Now;
    private bool narratedLevelReady;
    private string? skipLabelKey;

    /// <summary>The dog's levels have their own wording of the instructions.</summary>
    private string dogPrefix => currentLevel.dogMode ? "corvellePup." : "";

    /// <summary>A drum is its own sound, except in the one level that is about silence.</summary>
    private bool pressesAreDrumHits => drumMode && levelIdentifier != nameof(Level.TideLullaby);

    /// <summary>Hands one player's press and release of this frame to the rows.</summary>
    public void UpdateGameplayInput(CVPlayer player, bool keyPressed, bool keyReleased)
    {
        bool tapEndsHold = keyPressed && tapsOnly && playerCaughtHoldBeat[(int)player] is not null;
        if (keyPressed && !tapEndsHold)
            Press(player);
        if (keyReleased || tapEndsHold)
            Release(player);
    }

    public bool BeatIsBeingHeldByPlayer(CVPlayer player)
    {
        foreach (Row row in rows)
        {
            if (row.ent?.playerBox.currentHoldBeat is not null && row.GetCurrentPlayer() == player)
                return true;
        }

        return false;
    }

    private static void PlayHandPop(CVPlayer player, bool ignorePause = false)
    {
        (GameSoundType sound, string group) = player == CVPlayer.P1
            ? (GameSoundType.Hand1PopSound, MixerPath.PlayerOneHandPops)
            : (GameSoundType.Hand2PopSound, MixerPath.PlayerTwoHandPops);
        AudioManager.LetGo(scrConductor.PlayFeedback(sound, group: CVUtils.GetMixerGroup(group), ignoreListenerPause: ignorePause));
    }

    private void TouchUpdate()
    {
        if (!isMobile)
            return;

        bool tookOne = false;
        foreach (Touch touch in Touches.All)
        {
            ref int finger = ref touch.Position.X < Screen.Width / 2f ? ref leftFinger : ref rightFinger;
            if (touch.Phase == TouchPhase.Began && finger == NullFinger && !tookOne)
                (finger, tookOne) = (touch.FingerId, true);
            if (touch.IsOver && touch.FingerId == leftFinger)
                leftFinger = NullFinger;
            if (touch.IsOver && touch.FingerId == rightFinger)
                rightFinger = NullFinger;
        }
    }

    private void CheckKeys()
    {
        if (editorMode)
        {
            if (Keyboard.Shift && !CVInput.controlIsPressed)
                CheckEditorDisplayKeys();
        }
        else
        {
            scrVfxControl.CheckKeyComboForResolutionChange();
            if (CVInput.cancelPress && !paused)
            {
                CVPauseMenu.contentsToSelect = [PauseContentName.Continue, PauseContentName.Dog_Continue];
                TogglePauseGame();
            }
        }

        if (debugSettings.Debug && started && Keyboard.Shift)
            CheckDebugKeys();
    }

    private void CheckEditorDisplayKeys()
    {
        if (Keyboard.Pressed(Key.O))
        {
            Persistence.SetFrameOffsets(GC.showAbsoluteOffsets = !GC.showAbsoluteOffsets);
            Announce("status.frameOffsets", GC.showAbsoluteOffsets);
        }

        if (Keyboard.Pressed(Key.C))
        {
            Persistence.SetErrorMargins(GC.d_showMarginsNumerically = !GC.d_showMarginsNumerically);
            Announce("status.errorMargins", GC.d_showMarginsNumerically);
        }

        void Announce(string key, bool on) => statusText.SetStatusText(CVString.Get(key + (on ? ".On" : ".Off")));
    }

    /// <summary>Returns whether the level has started.</summary>
    private bool CheckStartPress()
    {
        if (!handControllerOnTop.slidingIn)
        {
            NarrateLevelReady();
            if (GC.twoPlayerMode ? CVInput.p1IsPressed && CVInput.p2IsPressed : CVInput.anyPlayerPress)
            {
                StartRoutine(StartTheGame(levelSpeed));
                return true;
            }

            if (CVInput.anyPlayerPress)
                PlayHandPop(CVInput.p1Press ? CVPlayer.P1 : CVPlayer.P2, ignorePause: true);
        }

        if (GC.twoPlayerMode && (CVInput.leftPress || CVInput.rightPress) && (Keyboard.Shift || !editorMode))
            CVInput.SwapP1AndP2Controls(changePersistence: true);
        return false;
    }

    private void NarrateLevelReady()
    {
        if (narratedLevelReady)
            return;

        narratedLevelReady = true;
        Narration.Say(
            beginLevel, NarrationCategory.Instruction, false, GC.twoPlayerMode ? [NarrationActionName.ToSwitchPlayers] : null);
    }

    /// <summary>Returns whether the button is busy with skipping, and so not with the rows.</summary>
    private bool UpdateCutsceneSkip()
    {
        skippedLastSkippableCutscene = skippingCutsceneElapsedTime > HoldDurationToSkipCutscene;
        if (skippedLastSkippableCutscene)
        {
            SkipCutscene();
            return true;
        }

        bool holding = CVInput.anyPlayerIsPressed;
        ShowSkipLabel(holding ? "status.keepHoldingInstructions" : "status.skipCutsceneInstructions", hasVariants: true);
        if (holding)
            skippingCutsceneElapsedTime += Clock.UnscaledDelta;
        return holding;
    }

    private void SkipCutscene()
    {
        skippingCutsceneElapsedTime = 0;
        gameState = GameState.Cutscene;
        int endBar = Array.Find(currentLevel.cutsceneBarsDesc, cutscene => cutscene.start < conductor.barNumber).end;
        if (conductor.barNumber < endBar)
            StartRoutine(conductor.ScrubToBarNum(endBar));
        else
            Log.Warning("Cutscene endpoint has already passed, but we're still in the cutscene??");
        ShowSkipLabel("status.skipping", hasVariants: false);
    }

    private void ShowSkipLabel(string key, bool hasVariants)
    {
        if (key == skipLabelKey)
            return;

        skipLabelKey = key;
        if (hasVariants)
            key = currentLevel.dogMode ? dogPrefix + key : drumMode ? key + ".drumMode" : tapsOnly ? key + ".tapsOnly" : key;
        rankscreen.SkippableLabel.SetCVString(key);
        Narration.Say(CVString.Get(key), NarrationCategory.Notification);
    }

    private void RoutePresses()
    {
        // Alone, a player may use either side of the controls.
        bool alone = !GC.twoPlayerMode;
        (bool p2Presses, bool p2Releases) = (alone && CVInput.p2Press, alone && CVInput.p2Release);
        Route(CVPlayer.P1, CVInput.p1Press || p2Presses, CVInput.p1Release || p2Releases);
        if (!alone)
            Route(CVPlayer.P2, CVInput.p2Press, CVInput.p2Release);

        void Route(CVPlayer player, bool pressed, bool released)
        {
            // Each press is judged at its own moment, which may lie a little before this frame.
            bool isP1 = player == CVPlayer.P1;
            pressPos = userIsTyping ? scrPlayerbox.Now : CVInput.PressPos(isP1 && CVInput.p1Press, !isP1 || p2Presses);
            releasePos = CVInput.ReleasePos(isP1 && CVInput.p1Release, !isP1 || p2Releases);
            UpdateGameplayInput(
                player, userIsTyping ? CVInput.emuStates[(int)player].GetKey(CVInput.PlayerEmuKey.Down) : pressed, released);
            (pressPos, releasePos) = (scrPlayerbox.Now, scrPlayerbox.Now);
        }
    }

    private void Press(CVPlayer player)
    {
        spacebarOnNothing = true;
        playerCaughtHoldBeat[(int)player] = null;
        // Through the rows themselves, in row order: a press makes no list of the boxes.
        foreach (Row row in rows)
        {
            if (row.playerBox is { } box && box.player == player)
                box.SpaceBarEvent(pressPos: pressPos);
        }

        bool drumHit = spacebarOnNothing && pressesAreDrumHits;
        if (drumHit)
            FlashBorderFeedback(BorderFeedbackType.DrumHit);
        else
            hitStripManager.ShowHitstrip(player, playerCaughtHoldBeat[(int)player]);

        if (spacebarOnNothing && !drumHit)
            PlayHandPop(player);
        if (spacebarOnNothing)
            currentLevel.buttonPressCount++;
    }

    private void Release(CVPlayer player)
    {
        bool stillHeld = false;
        foreach (Row row in rows)
        {
            if (row.playerBox is not { } box)
                continue;

            box.SpaceBarReleased(player, releasePos: releasePos);
            stillHeld |= box.holdAssist;
        }

        if (!stillHeld)
            hitStripManager.Release(player);
    }
}
