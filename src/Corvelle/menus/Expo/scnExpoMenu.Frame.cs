using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// What the menu does each frame: the staff's keys, the moves between screens and entries, the spotlight, the tints and
// the music that grows quiet while nobody plays.
public partial class scnExpoMenu
{
    /// <summary>After this long without a key the music sinks, and the next key brings it back.</summary>
    private const float QuietAfterSeconds = 5, QuietFadeSeconds = 1, LoudFadeSeconds = 0.3f;

    private const float BackdropFadeSeconds = 0.5f, SpotlightFadeSeconds = 0.5f, OnePlayerSpotlightAlpha = 0.5f;

    /// <summary>The second entry's patient stands a little left of the light's middle.</summary>
    private const float SecondEntryLightShift = 15;

    /// <summary>The light's middle stands this far below the level screens' middles.</summary>
    private const float SpotlightDrop = -63;

    /// <summary>The listener's volume with the staff's quiet key.</summary>
    private const float StaffQuietVolume = 0.05f;

    private const string StaffKeysText = "Keys:\n\n- FlipXJoyCon (ctrl-j): {0}\n- PlayerSwap (ctrl-k) = {1}\n- p1.index = {2}\n- p2.index = {3}";

    /// <summary>The player mode that the buttons were last drawn for.</summary>
    private int tintedPlayersMode = -1;

    private bool onLevelScreen => currentScene == onePlayerScene || currentScene == twoPlayerScene;

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (debugSettings.Debug)
            CheckDebugKeys();

        textSwitch?.Enabled = currentScene == introScene && controlsFree && textSwitch.Node.Active;
        ShowDialogueFolder();

        bool staffPanel = debugSettings.Debug && Keyboard.Held(Key.Tab);
        expoSetttings.Active = staffPanel;
        if (staffPanel)
        {
            ShowStaffPanel();
            return;
        }

        // The staff's combinations are for the staff alone: they quiet the machine, flip the controllers' stick and
        // swap the players' buttons in the machine's own settings, which stay for every visitor after; a visitor's
        // stray keys must not leave the kiosk muted or its controls reversed.
        if (debugSettings.Debug)
            CheckStaffKeys();
        scrVfxControl.CheckKeyComboForResolutionChange();
        UpdateSpotlight();
        if (tintedPlayersMode != mPlayersModeSelected)
        {
            tintedPlayersMode = mPlayersModeSelected;
            ExpoEntry.Tint(mOnePlayerButton, mPlayersModeSelected == 0 ? SelectedColor : NotSelectedColor);
            ExpoEntry.Tint(mTwoPlayersButton, mPlayersModeSelected == 1 ? SelectedColor : NotSelectedColor);
        }
        if (!controlsFree)
            return;

        if (CVInput.anyPlayerPress)
        {
            PlayHammerSound();
            if (currentScene == playersScene)
                TransitionInto(mPlayersModeSelected == 0 ? onePlayerScene : twoPlayerScene, instant: false);
        }

        if (CVInput.cancelPress)
            Cancel();

        if (!controlsFree)
            return;

        if (currentScene == creditsScene && CVInput.anyPlayerPress)
            TurnCreditsPage();
        else if (currentScene == playersScene && (CVInput.leftPress || CVInput.rightPress))
            TogglePlayers();
        else if (onLevelScreen)
            ChooseOnLevelScreen();
    }

    /// <summary>The folder the stories come from, written out only when it changes.</summary>
    private void ShowDialogueFolder()
    {
        string folder = Persistence.GetCustomDialogueFolder();
        if (folder == shownDialogueFolder)
            return;

        shownDialogueFolder = folder;
        setDialogueFolderLabel.Text = folder.Length > 0 ? "Set Dialogues Folder: \n" + folder : "using internal dialogues";
    }

    private string? shownDialogueFolder;

    private void Cancel()
    {
        if (currentScene == playersScene || currentScene == creditsScene)
            TransitionInto(introScene, instant: false);
        else if (onLevelScreen)
            TransitionInto(playersScene, instant: false);
        else if (currentScene == introScene && textSwitchSelection != TextSwitchSelection.MainSelection)
            CloseList();
    }

    private void TurnCreditsPage()
    {
        if (animCredits.frame < ExpoCredits.PageCount - 1)
            animCredits.Show(animCredits.frame + 1);
        else
            TransitionInto(introScene, instant: false);
    }

    private void TogglePlayers()
    {
        mPlayersModeSelected = 1 - mPlayersModeSelected;
        PlaySound(MenuStyle.MoveSound, group: CVUtils.GetMixerGroup(MixerGroupName));
    }

    private void ChooseOnLevelScreen()
    {
        if (CVInput.anyPlayerPress)
        {
            string level = onePlayerSelected ? levels1p[levelSelected1p] : levels2p[levelSelected2p];
            if (level.Length > 0)
            {
                GC.twoPlayerMode = currentScene == twoPlayerScene;
                GoToLevelTrigger(level);
            }

            return;
        }

        if (CVInput.leftPress || CVInput.rightPress)
            StepAfterThisFrame(CVInput.leftPress ? -1 : 1);
    }

    /// <summary>
    /// The step waits for a delayed call of no time. Its own method, so that the call's closure is made only on a step and
    /// not on every frame that reaches the check.
    /// </summary>
    private void StepAfterThisFrame(int move) => Tween.After(0, () =>
    {
        PlaySound("sndMenuSquelch", group: CVUtils.GetMixerGroup(MixerGroupName));
        MoveSelection(move);
    }).WithTarget(this);

    private bool onePlayerSelected => currentScene == onePlayerScene;

    /// <summary>Steps through the shown entries of the screen, round the end, and sends the staff to the new one.</summary>
    public void MoveSelection(int direction)
    {
        bool one = onePlayerSelected;
        List<Node> entries = one ? levelObjects1p : levelObjects2p;
        if (entries.Count == 0 || entries.All(entry => !entry.Active))
            return;

        int index = one ? levelSelected1p : levelSelected2p;
        do
            index = (index + direction + entries.Count) % entries.Count;
        while (!entries[index].Active);

        if (one)
            levelSelected1p = index;
        else
            levelSelected2p = index;
        spotlightShouldFocus = entries[index];
        SendStaffTo(entries[index].Name);
    }

    /// <summary>Each member of staff walks to their place by the entry, or, with none there, to where they wait.</summary>
    private void SendStaffTo(string entry)
    {
        foreach (WalkingSelectableCharacter walker in walkingCharacters)
        {
            RefreshPlaces(walker);
            foreach (WalkingSelectableCharacter.Destination place in walker.dayDestinations)
            {
                if (place.destEnt is SelectableCharacter { animation: { } sprite })
                    sprite.visible = true;
            }

            WalkingSelectableCharacter.Destination? target = walker.dayDestinations.Find(place => place.id == entry)
                ?? walker.dayDestinations.Find(place => place.preferred);
            walker.MoveCharacter(target, instant: false);
        }
    }

    private void UpdateSpotlight()
    {
        if (Vfx.IfAlive() is not { } vfx || expoCamera is null)
            return;

        if (currentScene == onePlayerScene)
            brightMode = false;
        else if (currentScene == twoPlayerScene)
            brightMode = true;

        if (vfx.spotlight.Parent != expoCamera.Node)
            vfx.SetSpotlightParent(expoCamera.Node);
        vfx.SetSpotlightY(onePlayerScene.Y + SpotlightDrop - expoCamera.Node.Y);
        if (spotlightShouldFocus is null)
            return;

        float x = spotlightShouldFocus.X;
        if (onLevelScreen && (onePlayerSelected ? levelSelected1p : levelSelected2p) == 1)
            x += SecondEntryLightShift;
        vfx.SpotlightFocusIn(x, animated: false, brightMode, playSound: false, animDuration: 1, spotlightAlpha, CVUtils.GetMixerGroup(MixerGroupName));
    }

    private void ShowStaffPanel()
    {
        debugText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, StaffKeysText,
            MachinePrefs.GetInt(JoyconXFlipKey, 1), MachinePrefs.GetInt(PlayerSwapKey, 0) == 1, CVInput.p1.schemeIndex, CVInput.p2.schemeIndex);
        switchFlag.Text = "Switch: " + (Persistence.GetSwitchFlag() ? "ON" : "OFF");
        customButtonFlag.Text = "CustomButton: " + (Persistence.GetCustomButtonFlag() ? "ON" : "OFF");
    }

    private static bool ControlHeld => Keyboard.Held(Key.LeftControl) || Keyboard.Held(Key.RightControl);

    /// <summary>The staff's key combinations, which the demo's select shares.</summary>
    public static void CheckStaffKeys()
    {
        bool control = ControlHeld, shift = Keyboard.Held(Key.LeftShift) || Keyboard.Held(Key.RightShift);
        if (control && shift && Keyboard.Pressed(Key.M))
        {
            gm.soft = true;
            Mixer.Main.Volume = StaffQuietVolume;
        }
        else if (control && shift && Keyboard.Pressed(Key.E))
            GoToLevelEditor();
        else if (control && Keyboard.Pressed(Key.J))
            MachinePrefs.SetInt(JoyconXFlipKey, -MachinePrefs.GetInt(JoyconXFlipKey, 1));
        else if (control && Keyboard.Pressed(Key.K))
        {
            MachinePrefs.SetInt(PlayerSwapKey, MachinePrefs.GetInt(PlayerSwapKey, 0) == 0 ? 1 : 0);
            ApplyPlayerSchemes();
        }
    }

    private void CheckDebugKeys()
    {
        if (Keyboard.Pressed(Key.Alpha1))
        {
            Persistence.DeleteRankLevelData();
            GoToScene(GC.SceneExpoLevelSelect);
        }
        else if (Keyboard.Pressed(Key.Alpha2))
        {
            foreach (string level in levels1p.Take(4))
                Persistence.SetLevelRank(level, Rank.A, force: true);
            GoToScene(GC.SceneExpoLevelSelect);
        }
        else if (Keyboard.Pressed(Key.Alpha3))
        {
            foreach (string level in levels1p.Where(level => level is not (sleevePaintId or corvelleWeightlifterId)))
                Persistence.SetLevelRank(level, Rank.S, force: true);
            GoToScene(GC.SceneExpoLevelSelect);
        }
        else if (Keyboard.Pressed(Key.Alpha4))
        {
            RunSecretDialogue();
        }
        else if (Keyboard.Pressed(Key.Alpha5))
        {
            scnGame.loadDogMode = true;
            GoToLevelTrigger("Razizu");
        }
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (onLevelScreen && (levelSelected1p != prevOnePlayerLevel || levelSelected2p != prevTwoPlayerLevel))
            ShowSelection();

        logo.LocalXY = initialLogoPosition + scenes.LocalXY;
        FollowKeys();
    }

    /// <summary>The description of the chosen entry, and the chosen entry and its carer lit while the rest stay dim.</summary>
    private void ShowSelection()
    {
        prevOnePlayerLevel = levelSelected1p;
        prevTwoPlayerLevel = levelSelected2p;
        if (levelSelected1p != SecretEntry)
            mOnePlayerLevelDescription.Text = CVString.Get("expo." + description1p[levelSelected1p]);
        mTwoPlayerLevelDescription.Text = CVString.Get("expo." + description2p[levelSelected2p]);
        for (int i = 0; i < levelObjects1p.Count; i++)
            ExpoEntry.Tint(levelObjects1p[i], i == levelSelected1p ? SelectedColor : NotSelectedColor);
        for (int i = 0; i < levelObjects2p.Count; i++)
            ExpoEntry.Tint(levelObjects2p[i], i == levelSelected2p ? SelectedColor : NotSelectedColor);

        string chosen1p = levelObjects1p.Count > 0 ? levelObjects1p[levelSelected1p].Name : "";
        string chosen2p = levelObjects2p.Count > 0 ? levelObjects2p[levelSelected2p].Name : "";
        foreach (WalkingSelectableCharacter walker in walkingCharacters)
        {
            string? at = walker.currentDestination?.id;
            ExpoEntry.Tint(walker.entity, at == chosen1p || at == chosen2p ? SelectedColor : NotSelectedColor);
        }
    }

    /// <summary>A key brings the music back, outside the intro; while nobody presses anything it sinks towards a murmur.</summary>
    private void FollowKeys()
    {
        float now = (float)Clock.UnscaledTime;
        if (InputQueue.AnyPressed)
        {
            if (currentScene != introScene)
                FadeVolume(FullVolume, LoudFadeSeconds);
            anyKeyTimestamp = now;
        }

        if (now - anyKeyTimestamp > QuietAfterSeconds)
        {
            // A fade of one second begun anew every frame: each frame takes its first step from where the last one left off.
            volumeFade?.Kill();
            volumeFade = null;
            float step = Math.Clamp(Clock.UnscaledDelta / QuietFadeSeconds, 0, 1);
            float eased = 1 - ((1 - step) * (1 - step));
            Mixer.Main.Volume += (LowVolume - Mixer.Main.Volume) * eased;
        }
    }

    private void FadeVolume(float volume, float seconds)
    {
        volumeFade?.Kill();
        volumeFade = Tween.To(() => Mixer.Main.Volume, value => Mixer.Main.Volume = value, volume, seconds).Unscaled().WithTarget(this);
    }

    /// <summary>Slides the box of screens so that <paramref name="screen"/> shows; the keys wait for most of the slide.</summary>
    public void TransitionInto(Node screen, bool instant)
    {
        if (isTransitioning)
            return;

        float seconds = instant ? 0 : sceneTransition_duration;
        currentScene = screen;
        scenes.KillTweens();
        var target = new Vector3(-screen.LocalX, -screen.LocalY, ScreensZ);
        if (seconds <= 0)
        {
            scenes.LocalPosition = target;
        }
        else
        {
            isTransitioning = true;
            scenes.TweenLocalPosition(target, seconds).Eased(sceneTransition_ease).Unscaled();
            Tween.After(seconds * ratioControlsBlocked, () => isTransitioning = false).Unscaled().WithTarget(this);
        }

        bool intro = screen == introScene;
        float fade = instant ? 0 : BackdropFadeSeconds;
        TweenBackdrop(intro ? Color.Black.WithAlpha(0) : Color.Black, fade, showWard: intro);
        FadeVolume(intro ? LowVolume : FullVolume, LoudFadeSeconds);
        if (screen == onePlayerScene)
            FocusFirstEntry(levelObjects1p, OnePlayerSpotlightAlpha, one: true);
        else if (screen == twoPlayerScene)
            FocusFirstEntry(levelObjects2p, 1, one: false);
        else
            TweenSpotlightAlpha(0);
    }

    private void FocusFirstEntry(List<Node> entries, float alpha, bool one)
    {
        if (one)
            levelSelected1p = 0;
        else
            levelSelected2p = 0;
        prevOnePlayerLevel = prevTwoPlayerLevel = -1;
        spotlightShouldFocus = entries.FirstOrDefault();
        TweenSpotlightAlpha(alpha);
        if (entries.Count > 0)
            SendStaffTo(entries[0].Name);
    }

    private void TweenSpotlightAlpha(float alpha) =>
        Tween.To(() => spotlightAlpha, value => spotlightAlpha = value, alpha, SpotlightFadeSeconds).Unscaled().WithTarget(this);

    /// <summary>
    /// The backdrop fades over the ward; once it covers it the ward is put away, since its lamps and plants in front would
    /// show through, and it is back before the backdrop clears.
    /// </summary>
    private void TweenBackdrop(Color color, float seconds, bool showWard)
    {
        background.KillTweens();
        if (showWard)
            ward?.Active = true;
        if (seconds <= 0)
        {
            background.Color = color;
            ward?.Active = showWard;
            return;
        }

        Tween.To(() => background.Color, value => background.Color = value, color, seconds).Unscaled().WithTarget(background)
            .OnComplete(() => ward?.Active = showWard);
    }
}
