/*
 * Runs the menu from opening to closing and decides which page gets the player's input. Show
 * starts ChangeMode, which builds a missing page, swaps it with the previous one and finally
 * unlocks the input; from then on OnUpdate turns presses into calls on the current page. Pages are
 * kept by name in instantiatedModes, and currentModeName picks the active one. The static
 * inputsLocked is the gate shared by the routines, so a new routine that sets it also has to
 * release it. Initialize comes before Show, since it prepares the data that pages are built from.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

/// <summary>
/// The pause and settings menu of every scene: a pager that slides onto the screen and shows one page at a time, with
/// an optional pane beside it that describes the selected row. Scenes place one, then <see cref="Initialize"/> it and
/// <see cref="Show"/> and <see cref="Hide"/> it; everything it does runs on unscaled time, so it works in a paused level.
/// </summary>
public sealed partial class CVPauseMenu : CVBase
{
    public const string OpenSnd = "sndPagerOpen";
    public const string CloseSnd = "sndPagerClose";

    /// <summary>How long a page switch keeps the input locked after its first frame.</summary>
    public const float ChangeModeLockSeconds = 0.1f;

    private const float ShowDelay = 0.1f;
    private const float PaneBobDistance = 8;
    private const float PaneBobSeconds = 4.9f;
    private const float TemporaryFadeSeconds = 0.15f;
    private const float TemporaryBackgroundFadeSeconds = 0.2f;
    private const float SceneFadeSeconds = 0.6f;

    /// <summary>Items to select when the next page opens; the first that the page lists wins, and the list is then emptied.</summary>
    public static List<PauseContentName> contentsToSelect = [];

    /// <summary>Held by every routine of any menu while it runs; menus ignore their input and clicks meanwhile.</summary>
    public static bool inputsLocked;

    public delegate void ToggleVisibility(bool show);

    /// <summary>
    /// Turns false as soon as Hide is called, while the pager is still sliding out.
    /// </summary>
    public bool showing;
    /// <summary>
    /// Set by GoToScene; it stops a page switch that is still running from unlocking the input at
    /// its end.
    /// </summary>
    public bool goingToScene;
    /// <summary>
    /// True when the last call of GetSettingDetailValue produced a text.
    /// </summary>
    public bool usingOptionDetail;
    public PauseModeName currentModeName;
    public scnLevelSelect? levelSelect;
    public Camera? pauseMenuCamera;
    public Canvas canvas = null!;
    public CanvasGroup canvasGroup = null!;
    public PauseMenuData pauseMenuData = PauseMenuData.Shared;
    /// <summary>
    /// The page that cancel treats as the root and whose selection is reset after hiding. In dog
    /// mode ChangeMode replaces it with the dog page.
    /// </summary>
    public PauseModeName firstModeName = PauseModeName.Game;
    public RectNode icePhone = null!, chiliPhone = null!, normalPhone = null!;
    public RectNode phoneMask = null!;
    public RectNode phoneRect = null!;
    public Image overlay = null!;
    /// <summary>
    /// Called with true by Show and false by Hide. It does nothing until a scene assigns it, so the
    /// calls need no null check.
    /// </summary>
    public ToggleVisibility toggleVisibility = _ => { };
    public StaticNoise staticNoiseAnimation = null!, detailStaticNoiseAnimation = null!;
    public RectNode levelDetailContainer = null!;
    /// <summary>
    /// May be null, so every use of it here is conditional.
    /// </summary>
    public RequiredControllerTablet? requiredControllerTablet;
    public Label detailDescription = null!, detailValue = null!, confirmationText = null!;
    public float toggleAnimDuration = 0.35f;
    public Vector2 levelDetailShowPos, levelDetailHidePos, phoneShowPos, phoneHidePos, usingDetailPhonePos;
    public CanvasGroup backgroundCanvasGroup = null!;
    public Image background = null!;

    /// <summary>The blurred picture of the level under the dimming; hidden until a picture is taken.</summary>
    public TextureImage levelPicture = null!;
    public Dictionary<PauseModeName, PauseMenuMode> instantiatedModes = [];

    /// <summary>
    /// Null until the page of the current name has been built, and again for a moment while
    /// RebuildCurrentMode replaces it.
    /// </summary>
    public PauseMenuMode? currentMode => instantiatedModes.GetValueOrDefault(currentModeName);

    /// <summary>The running level is played as the dog.</summary>
    public bool dogMode => scnGame.instance?.currentLevel?.dogMode == true;

    /// <summary>
    /// Drops the visibility handler, the pending selection requests and the built pages, so
    /// handlers and requests have to be set after this call. The requests are static, which means
    /// those left by another menu go too.
    /// </summary>
    public void Initialize()
    {
        toggleVisibility = _ => { };
        contentsToSelect = [];
        pauseMenuData.Initialize();
        instantiatedModes = [];
        currentModeName = firstModeName;
    }

    public void Show()
    {
        Enabled = true;
        showing = true;
        // All three go off first because the speed may have changed since the last opening. One is
        // then turned on: chili above speed 1, ice below it, normal at exactly 1.
        foreach (RectNode skin in (RectNode[])[icePhone, chiliPhone, normalPhone])
        {
            skin.Active = false;
        }

        staticNoiseAnimation.Node.Active = detailStaticNoiseAnimation.Node.Active = false;
        (CVTime.speed > 1 ? chiliPhone : CVTime.speed < 1 ? icePhone : normalPhone).Active = true;
        // Locked before the menu becomes active, so presses are ignored until ChangeMode has
        // finished.
        inputsLocked = true;
        // Stops a slide out that is still running, which would otherwise reach OnHidden and switch
        // the reopened menu off.
        phoneRect.KillTweens();
        Node.Active = true;
        pauseMenuCamera?.Enabled = true;
        // Uses the current name and not the first one, so a menu closed on an inner page opens
        // there again.
        StartRoutine(ChangeMode(currentModeName, false));
        toggleVisibility(true);
        PauseMenuMode.PlayPagerSound(OpenSnd);
    }

    public void Hide()
    {
        showing = false;
        // Has to precede KillTweens below: ShowAnimated sends the pane away but also starts moving
        // the pager to its shown place, and that move must be stopped before the slide out begins.
        if (pauseMenuData.GetModeByName(firstModeName)?.useLevelDetail == true)
        {
            ShowAnimated(false, false, false);
        }

        // Not released here; the ChangeMode started by the next Show does that.
        inputsLocked = true;
        Narration.lockToggleHotkeys = false;
        phoneRect.KillTweens();
        Ease ease = currentSceneName == GC.SceneMainMenu ? Ease.OutExpo : Ease.OutCubic;
        Move(phoneRect, phoneHidePos, toggleAnimDuration, ease).OnComplete(OnHidden);
        toggleVisibility(false);
        PauseMenuMode.PlayPagerSound(CloseSnd);
        if (scnGame.instance is { } running)
        {
            // Covers the indices 0 to 4, and each must yield a controller, since the result is
            // used without a null check.
            for (int hand = 0; hand <= 4; hand++)
            {
                scrHandController controller = running.GetHandControllerFromInt(hand);
                controller.leftArm.Depress();
                controller.rightArm.Depress();
            }

            Narration.SetInstructions("", NarrationActionName.ToPause);
        }
    }

    /// <summary>
    /// Runs only when the slide out completes, so a Show in the meantime skips it. The first page
    /// is put back on its first row, silently and without moving the selector visibly;
    /// currentModeName stays as it was.
    /// </summary>
    private void OnHidden()
    {
        if (instantiatedModes.GetValueOrDefault(firstModeName) is { } first)
        {
            first.moveSelectorInstantly = true;
            first.changeIndexWithSound = false;
            first.CurrentContentIndex = 0;
        }

        currentMode?.skipNarration = false;
        pauseMenuCamera?.Enabled = false;
        Node.Active = false;
    }

    /// <summary>Switches to a page, building it on first use; forward slides come from the right, going back from the left.</summary>
    public IEnumerable<Wait> ChangeMode(PauseModeName newModeName, bool isGoingBackToLastMode)
    {
        inputsLocked = true;
        // The first page's name changes as well, so that cancel, Hide and OnHidden treat the dog
        // page as the root from here on.
        if (dogMode && newModeName == PauseModeName.Game)
        {
            newModeName = firstModeName = PauseModeName.DogMode;
            Narration.lockToggleHotkeys = false;
        }
        else
        {
            // Worked out anew on every switch, so leaving either of these pages frees the hotkeys
            // again.
            Narration.lockToggleHotkeys = newModeName is PauseModeName.NarrationSettings or PauseModeName.FirstTimeSetup;
        }

        // Built before the wait, so a new page exists for a frame before it is shown;
        // currentModeName still names the old page during that frame.
        if (!instantiatedModes.ContainsKey(newModeName))
        {
            BuildMode(newModeName);
        }

        yield return Wait.NextFrame;

        PauseModeName previous = currentModeName;
        currentModeName = newModeName;
        PauseMenuMode page = currentMode!;
        Narration.Clear(true);
        // The number announced leaves out hidden rows: ten rows with two hidden are read as eight.
        Narration.Set(page.titleText.Text, ElementType.VerticalMenu, page.contentsDataList.Count - page.hiddenContent);
        // A real switch needs another page that was already built. The first opening, a reopening
        // on the same page and a rebuild all take the other branch, where no old page slides away.
        if (instantiatedModes.Count > 1 && newModeName != previous && instantiatedModes.GetValueOrDefault(previous) is { } old)
        {
            old.Hide(isGoingBackToLastMode);
            page.Show(false, isGoingBackToLastMode);
            // Recorded only on the way forward. After going from A to B to C and back to B, B
            // still remembers A; recording on the way back would make B and C point at each other.
            if (!isGoingBackToLastMode)
            {
                page.lastModeName = previous;
            }
        }
        else
        {
            page.Show(true, false);
        }

        // Comes after Show, so a requested row is selected on the page already being shown.
        SelectRequestedContent(page);
        yield return Wait.RealSeconds(ChangeModeLockSeconds);
        // When a scene change has begun, the lock is left on so that the fade cannot be
        // interrupted by input.
        if (!goingToScene)
        {
            inputsLocked = false;
        }
    }

    private void BuildMode(PauseModeName name)
    {
        // A missing record throws before any node is made, so no half-built page is left under the
        // mask or in the dictionary.
        PauseMenuModeData record = pauseMenuData.GetModeByName(name)
            ?? throw new InvalidOperationException("The pause menu's data has no page " + name + ".");
        PauseMenuMode page = PauseMenuMode.Create(phoneMask);
        // The new page has just been added to the same parent as the static, so the static is
        // moved to the end again to stay on top.
        staticNoiseAnimation.Node.SiblingIndex = int.MaxValue;
        detailStaticNoiseAnimation.Node.SiblingIndex = int.MaxValue;
        page.Initialize(this, record, pauseMenuData);
        // The layer set in Create reached only the nodes of that time, so a page made later has to
        // be given it here.
        page.Node.Layer = Node.Layer;
        page.Node.SetLayerDeep(Node.Layer);
        instantiatedModes[name] = page;
    }

    /// <summary>
    /// The order of the requests decides, not the order of rows: with X and Y requested, a page
    /// listing Y above X selects X. When no request matches, the list is kept for a later page.
    /// </summary>
    private static void SelectRequestedContent(PauseMenuMode page)
    {
        foreach (PauseContentName name in contentsToSelect)
        {
            int index = page.contentsDataList.FindIndex(content => content.name == name);
            if (index >= 0)
            {
                page.changeIndexWithSound = false;
                page.CurrentContentIndex = index;
                // The list is replaced and the loop left at once, so the loop never continues over
                // a changed collection.
                contentsToSelect = [];
                return;
            }
        }
    }

    /// <summary>Rebuilds the current page in place behind static, keeping its selection, after a language or font change.</summary>
    public void UpdateCurrentMode() => StartRoutine(RebuildCurrentMode());

    private IEnumerable<Wait> RebuildCurrentMode()
    {
        inputsLocked = true;
        ShowStatic(true);
        // The row, the tab and the way back are read before the page is destroyed, since they live
        // only on it.
        PauseMenuMode old = currentMode!;
        int index = old.CurrentContentIndex;
        PauseModeName back = old.lastModeName, tab = old.CurrentCategory.modeName;
        old.Node.Destroy();
        // Without this ChangeMode would find the destroyed page in the dictionary and show it
        // instead of building a new one.
        instantiatedModes.Remove(currentModeName);
        yield return Wait.For(ChangeMode(currentModeName, false));
        // This label belongs to the pane and not to a page, so rebuilding the page does not
        // translate it.
        confirmationText.Text = CVString.Get("pauseMenu.levelDetail.pressToConfirm");
        PauseMenuMode.CheckCJKText(confirmationText);
        // ChangeMode unlocks the input at its end, so it is locked again while the selection is
        // restored behind the static.
        inputsLocked = true;
        PauseMenuMode page = currentMode!;
        // The tab goes first, because the saved row was counted on that tab.
        page.ChangeCategory(tab);
        page.moveSelectorInstantly = true;
        page.changeIndexWithSound = false;
        page.CurrentContentIndex = index;
        // Restored by hand: ChangeMode saw the same name before and after, so it recorded no
        // previous page.
        page.lastModeName = back;
        yield return Wait.NextFrame;
        ShowStatic(false);
        inputsLocked = false;
    }

    /// <summary>Static over the pager and the pane for a while, with the input locked.</summary>
    public void PlayStaticAnimation(float duration) => StartRoutine(StaticFor(duration));

    private IEnumerable<Wait> StaticFor(float duration)
    {
        inputsLocked = true;
        ShowStatic(true);
        yield return Wait.RealSeconds(duration);
        ShowStatic(false);
        inputsLocked = false;
    }

    private void ShowStatic(bool show)
    {
        foreach (StaticNoise noise in (StaticNoise[])[staticNoiseAnimation, detailStaticNoiseAnimation])
        {
            // Moved to the end each time, so that the static covers whatever was added to its
            // parent since.
            noise.Node.SiblingIndex = int.MaxValue;
            noise.Node.Active = show;
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // Checked before the input test below, which returns while the menu is faded; after it,
        // letting go of Tab could not bring the menu back.
        if (scnGame.instance is { paused: true } && !editorMode)
        {
            CheckTemporaryFade();
        }

        // Presses count only when the content is fully opaque, so a menu that is fading back in
        // stays deaf until its alpha reaches 1.
        if (inputsLocked || canvasGroup.Alpha < 1 || currentMode is not { } page)
        {
            return;
        }

        HandleInput(page);
    }

    /// <summary>
    /// Handles one action a frame, and the order of the branches is their priority: when down and
    /// confirm arrive together, only the move happens.
    /// </summary>
    private void HandleInput(PauseMenuMode page)
    {
        scnGame? running = scnGame.instance;
        if (CVInput.downPress)
        {
            page.CurrentContentIndex++;
        }
        else if (CVInput.upPress)
        {
            page.CurrentContentIndex--;
        }
        else if (CVInput.cancelPress)
        {
            page.changeIndexWithSound = false;
            // On an inner page the first test is already true, so Back is looked for directly. On
            // the first page Continue or its dog counterpart is tried, and Back only when the page
            // has neither.
            if (currentModeName != firstModeName || !SelectFirst(page, PauseContentName.Continue, PauseContentName.Dog_Continue))
            {
                page.SelectFirstContentWithName(PauseContentName.Back);
            }
        }
        else if (CVInput.skipPressed && running is { levelIsSkippable: true })
        {
            page.changeIndexWithSound = false;
            SelectFirst(page, PauseContentName.Skip, PauseContentName.Dog_Skip);
        }
        else if (CVInput.restartPressed && running is { levelIsRestartable: true })
        {
            page.changeIndexWithSound = false;
            // The checkpoint row is preferred; the plain restart is used when the page does not
            // list it.
            SelectFirst(page, PauseContentName.RestartFromCheckpoint, PauseContentName.Restart, PauseContentName.Dog_Restart);
        }
        else if (CVInput.quitPressed)
        {
            page.changeIndexWithSound = false;
            SelectFirst(page, PauseContentName.Quit, PauseContentName.Dog_Quit);
        }
        else if (CVInput.anyPlayerPress)
        {
            StartRoutine(page.SelectContent(-1));
        }
        else if (CVInput.leftPress)
        {
            page.ChangeContentValue(-1, CVInput.finerControlIsPressed);
        }
        else if (CVInput.rightPress)
        {
            page.ChangeContentValue(1, CVInput.finerControlIsPressed);
        }
    }

    /// <summary>
    /// Tries the names in the order given and stops at the first the page accepts; false means that
    /// none was found.
    /// </summary>
    private static bool SelectFirst(PauseMenuMode page, params PauseContentName[] names)
    {
        foreach (PauseContentName name in names)
        {
            if (page.SelectFirstContentWithName(name))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Holding Tab on the paused level's page fades the menu away to show the level; letting go brings it back.</summary>
    private void CheckTemporaryFade()
    {
        if (currentModeName is PauseModeName.Game or PauseModeName.DogMode)
        {
            if (Keyboard.Pressed(Key.Tab))
            {
                TemporaryFade(true);
                return;
            }
        }
        else if (canvasGroup.Alpha == 0)
        {
            TemporaryFade(false);
            return;
        }

        // Read on every page, so letting go of Tab still restores the menu when the page changed
        // in the middle of a fade.
        if (Keyboard.Released(Key.Tab))
        {
            TemporaryFade(false);
        }
    }

    public void TemporaryFade(bool fade)
    {
        float alpha = fade ? 0 : 1;
        // Ends the opposite fade, so that two tweens do not write the same alpha. The new one
        // starts from the alpha reached so far, which avoids a jump.
        canvasGroup.KillTweens();
        backgroundCanvasGroup.KillTweens();
        Tween.To(() => canvasGroup.Alpha, value => canvasGroup.Alpha = value, alpha, TemporaryFadeSeconds).Unscaled().WithTarget(canvasGroup);
        Tween.To(() => backgroundCanvasGroup.Alpha, value => backgroundCanvasGroup.Alpha = value, alpha, TemporaryBackgroundFadeSeconds)
            .Unscaled().WithTarget(backgroundCanvasGroup);
    }

    /// <summary>Puts the pager and the pane in their places: side by side for a page with the pane, else the pager alone.</summary>
    public void ShowAnimated(bool showLevelDetail, bool useDelay, bool checkRequiredControllers)
    {
        // Also stops the bobbing of the pane, which has the same target and would pull against the
        // new move.
        levelDetailContainer.KillTweens();
        phoneRect.KillTweens();
        // The part that starts later gets a shorter run, so both arrive together: with 0.35
        // seconds and a delay of 0.1 it moves for 0.25. The pane is the later one when it appears,
        // the pager when it is left alone.
        float delay = useDelay ? ShowDelay : 0;
        if (showLevelDetail)
        {
            HideRequiredController();
            Move(phoneRect, usingDetailPhonePos, toggleAnimDuration, Ease.OutExpo);
            // The bobbing waits for the arrival because both tweens write the vertical position.
            Move(levelDetailContainer, levelDetailShowPos, toggleAnimDuration - delay, Ease.OutCirc).Delayed(delay).OnComplete(BobPane);
            return;
        }

        if (!checkRequiredControllers)
        {
            HideRequiredController();
        }

        Move(levelDetailContainer, levelDetailHidePos, toggleAnimDuration, Ease.OutBack);
        Move(phoneRect, phoneShowPos, toggleAnimDuration - delay, Ease.OutBack, overshoot: 1).Delayed(delay);
        if (checkRequiredControllers)
        {
            requiredControllerTablet?.Show(toggleAnimDuration - delay, delay, false);
        }
    }

    /// <summary>
    /// Moves between the resting height and 8 units below it, 4.9 seconds each way, until something
    /// kills the pane's tweens.
    /// </summary>
    private void BobPane() =>
        Tween.To(() => levelDetailContainer.AnchoredY, value => levelDetailContainer.AnchoredY = value, levelDetailShowPos.Y - PaneBobDistance, PaneBobSeconds)
            .Eased(Ease.InOutFlash).Looped(kind: LoopKind.Yoyo).Unscaled().WithTarget(levelDetailContainer);

    /// <summary>
    /// The target makes the tween reachable for KillTweens on the box. The duration is held at zero
    /// or more, because callers subtract the delay: a toggleAnimDuration of 0.05 with a delay of
    /// 0.1 would give -0.05.
    /// </summary>
    private static Tween Move(RectNode box, Vector2 to, float seconds, Ease ease, float overshoot = Easing.DefaultOvershoot) =>
        Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, to, Math.Max(0, seconds))
            .Eased(ease, overshoot).Unscaled().WithTarget(box);

    /// <summary>The value line of the pane for an item: its value and what that value means, when there is a text for it.</summary>
    public string GetSettingDetailValue(PauseMenuContentData contentData, PauseModeContentArrows? arrows)
    {
        // Cleared first, so every early return below reports that there is no detail.
        usingOptionDetail = false;
        if (arrows is null || contentData.name is PauseContentName.StreamerMode or PauseContentName.NarrationDelayed)
        {
            return "";
        }

        string shown = arrows.valueText.Text;
        // The resolution takes its explanation from the item's own data and not from the
        // translated texts.
        if (contentData.name == PauseContentName.Resolution)
        {
            usingOptionDetail = true;
            return OptionDetail(shown, contentData.CurrentLongResolution);
        }

        // Keeps what follows the last dot: "a.b.On" gives "On". Without a dot LastIndexOf returns
        // -1, the slice starts at 0 and the whole key is used.
        string choice = arrows.valueKey[(arrows.valueKey.LastIndexOf('.') + 1)..];
        string key = string.Format("pauseMenu.optionDetail.{0}.{1}", contentData.name, choice);
        string detail = CVString.GetWithCheck(key, out bool exists);
        // A choice without a text is an ordinary case and simply leaves the value line empty.
        if (!exists)
        {
            return "";
        }

        usingOptionDetail = true;
        return OptionDetail(shown, detail);
    }

    private static string OptionDetail(string value, string detail) => $"<color=#3594B5>{value}:</color> {detail}";

    public void UpdateLevelDetail(string description, string value, bool showConfirmationText)
    {
        // An empty value adds nothing, so the description does not end in blank lines.
        detailDescription.Text = value == "" ? description : description + "\n\n" + value;
        detailValue.Text = value;
        PauseMenuMode.CheckCJKText(detailDescription);
        detailDescription.Color = PagerStyle.PaneText;
        confirmationText.Node.Active = showConfirmationText;
        PauseMenuMode.CheckCJKText(confirmationText);
    }

    public void HideRequiredController() => requiredControllerTablet?.Hide(toggleAnimDuration);

    /// <summary>Opens the in-level or the hub's page to show which controllers a level needs.</summary>
    public void ShowRequiredController(PauseModeName modeName)
    {
        // Any other page name is ignored, and the current page stays.
        if (modeName is PauseModeName.Game or PauseModeName.LevelSelect)
        {
            StartRoutine(ChangeMode(modeName, false));
        }
    }

    public void HighlightRequiredController() => requiredControllerTablet?.HighlightRequiredController();

    /// <summary>Fades the screen out, then changes scene; the menu stays locked until then.</summary>
    public void GoToScene(string sceneName)
    {
        // Set before the fade, because a ChangeMode still waiting reads it when it wakes and would
        // otherwise unlock the input.
        goingToScene = true;
        overlay.Node.SiblingIndex = int.MaxValue;
        overlay.Node.Active = true;
        overlay.KillTweens();
        // Starts from transparent black, so that only the opacity changes on the way to solid
        // black.
        overlay.Color = Color.Black.WithAlpha(0);
        Tween.To(() => overlay.Color, color => overlay.Color = color, Color.Black, SceneFadeSeconds).Eased(Ease.InCubic).Unscaled()
            .WithTarget(overlay).OnComplete(() => scnBase.GoToScene(sceneName));
    }
}
