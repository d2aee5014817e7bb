using Corvelle.Core;
using Corvelle.Platforms;
using Corvelle.Stages;
using Corvelle.Timing;

namespace Corvelle.Menus;

// Walking through the hub: left and right from entity to entity within a ward, held arrows that repeat, up and down for
// the shift or the lift's floor, the camera that follows, and the pause menu.
public partial class scnLevelSelect
{
    private const float CameraMoveSeconds = 1;
    private const float SemitoneStep = 0.5f;
    private const float DescriptionLift = 40;
    private const float PauseOverlayAlpha = 0.73f, PauseOverlaySeconds = 0.15f;

    private Sequence? shiftBounce;

    /// <summary>The group that bobs when the shift changes: the patients and things of every ward.</summary>
    public Node verticalMovementGroup => levelsContainer ?? sceneRoot;

    /// <summary>One frame of keys and pad while the controls are free; false when the pause menu takes the rest of the frame.</summary>
    private bool NavigationUpdate()
    {
        if (CVInput.leftPress)
            LeftArrowAction();
        if (CVInput.rightPress)
            RightArrowAction();
        if (CVInput.upPress)
            UpArrowAction();
        if (CVInput.downPress)
            DownArrowAction();

        if (CVInput.cancelPress && !showingPauseMenu)
            ShowPauseMenu();
        if (showingPauseMenu)
            return false;

        HoldRepeat(Clock.Delta);
        return true;
    }

    /// <summary>A held arrow steps once at 0.45 s and then every 0.05 s; five seconds of it brings on a headache.</summary>
    public void HoldRepeat(float deltaTime)
    {
        bool right = CVInput.rightIsPressed || (rightArrowButtonDown && IsAnyTouchButtonDown());
        bool left = CVInput.leftIsPressed || (leftArrowButtonDown && IsAnyTouchButtonDown());
        if (left || right)
        {
            keyTime += deltaTime;
            if (!annoyedDialogueIsRunning)
                keyAnnoyedTime += deltaTime;

            if (keyTime >= KeyRepeatDelay)
            {
                ChangeSelectedEntity(right ? Direction.Next : Direction.Previous);
                keyTime -= KeyRepeatInterval;
            }

            if (keyAnnoyedTime >= AnnoyedHoldSeconds && currentWardIndex != HubWard.Void)
            {
                if (!annoyedDialogueIsRunning)
                    StartHeadache();

                keyAnnoyedTime = 0;
                Log.Info("Annoyed Time!");
            }

            return;
        }

        if (annoyedDialogueIsRunning)
        {
            // The end of the headache gives the voice back even if a key is still held; letting go ends it early.
            Narration.ToggleNavigationMessages(true);
            annoyedDialogueIsRunning = false;
            cvInk?.Stop(instant: false);
        }

        keyTime = keyAnnoyedTime = 0;
    }

    private void StartHeadache()
    {
        Narration.StopSpeaking();
        Narration.ToggleNavigationMessages(false);
        annoyedDialogueIsRunning = true;
        leftArrowButtonDown = rightArrowButtonDown = false;
        cvInk?.Run(DialogueFile, "Headache", () =>
        {
            annoyedDialogueIsRunning = false;
            Narration.ToggleNavigationMessages(true);
        });
        Persistence.UnlockAchievement(Achievement.LevelSelectHeadache);
    }

    public void LeftArrowAction() => Arrow(() => ChangeSelectedEntity(Direction.Previous));

    public void RightArrowAction() => Arrow(() => ChangeSelectedEntity(Direction.Next));

    public void UpArrowAction() => Arrow(() => ChangeVertical(Direction.Up));

    public void DownArrowAction() => Arrow(() => ChangeVertical(Direction.Down));

    private void Arrow(Action move)
    {
        if (controlsAreLocked)
            return;

        move();
        CVInput.touchBlocked = true;
    }

    private void ChangeVertical(Direction direction)
    {
        ChangeDifficulty(direction, force: false);
        ChangeVerticalDestination(direction);
    }

    /// <summary>
    /// Steps to the next entity in that direction that stands in this ward and is open in this shift. The search goes
    /// round the list once at most; when nothing else qualifies the selection stays where it is.
    /// </summary>
    public void ChangeSelectedEntity(Direction direction)
    {
        int count = selectableEntities.Count;
        if (count == 0)
            return;

        int step = direction switch { Direction.Next => 1, Direction.Previous => -1, _ => 0 };
        float pitchOffset = step * SemitoneStep;
        int candidate = selectedEntityIndex;
        for (int tried = 1; tried < count && step != 0; tried++)
        {
            int index = (((selectedEntityIndex + (step * tried)) % count) + count) % count;
            if (IsEntitySelectable(selectableEntities[index]))
            {
                candidate = index;
                break;
            }
        }

        if (candidate == selectedEntityIndex)
            return;

        PlaySelectionSound(selectableEntities[candidate], pitchOffset);
        lockedLevelPresses = 0;
        MoveCamera(candidate, animate: true, force: false, moveCamera: true, changeIndex: true);
        UpdateUI(refreshCharacters: false);
    }

    private void PlaySelectionSound(SelectableEntity entity, float pitchOffset)
    {
        switch (entity)
        {
            case SelectableCharacter:
                LevelSelectPlaySound("sndSelectPatient", pitch: Semitones(pitchOffset));
                break;
            case SelectableObject { action: { } action } when action.StartsWith(TransitionPrefix, StringComparison.Ordinal):
                LevelSelectPlaySound("sndSelectWard", pitch: Semitones(pitchOffset));
                break;
            case SelectableObject { action: var action }:
                LevelSelectPlaySound(action switch
                {
                    "BasementComputer" => "sndSelectSleevePaint",
                    "talkToJanitor" => "sndSelectJanitor",
                    "vendingMachineVeduz" => "sndSelectEvent",
                    _ => "sndSelectObject",
                });
                break;
        }
    }

    private static float Semitones(float semitones) => MathF.Pow(2, semitones / 12);

    /// <summary>Plays an interface sound of the hub at once.</summary>
    public static void LevelSelectPlaySound(string sound, float volume = 1, float pitch = 1, float pan = 0) =>
        PlaySound(sound, volume, CVUtils.GetMixerGroup("StoryLevelSelect"), pitch, pan);

    /// <summary>The camera's left edge that shows an entity: the ward's fixed view in the shelf ward.</summary>
    /// <remarks>The view never starts left of the ward's own left edge, where the next place's dark would show.</remarks>
    internal static float CameraTargetX(SelectableEntity entity) => entity.group == HubWard.Shelf
        ? HubWard.ShelfCameraX
        : MathF.Max(entity.gamePosition.X + entity.cameraOffset.X - (Stage.Width / 2), WardOrigins.GetValueOrDefault(entity.group));

    public void MoveCamera(int index, bool animate, bool force, bool moveCamera, bool changeIndex)
    {
        if ((index == selectedEntityIndex && !force) || selectableEntities.ElementAtOrDefault(index) is not { } entity)
            return;

        if (moveCamera)
        {
            float target = CameraTargetX(entity);
            camMoveXTween?.Kill();
            camMoveXTween = animate
                ? cameraObject.TweenLocalX(target, CameraMoveSeconds).Eased(Ease.OutQuint).WithTarget(cameraObject)
                : null;
            if (!animate)
                cameraObject.LocalX = target;
        }

        MoveArrowsToEntity(entity);
        descriptionAnchor = new Vector2(entity.gamePosition.X + entity.descriptionOffset.X - (Stage.Width / 2), entity.descriptionOffset.Y + DescriptionLift);
        if (changeIndex)
        {
            selectedEntityIndex = index;
            currentWardIndex = entity.group;
        }
    }

    /// <summary>Where the description text stands, in the scene's units; the texts follow it.</summary>
    public Vector2 descriptionAnchor;

    public void InstantiateCamera(int index)
    {
        Vfx.IfAlive()?.SetSpotlightParent(wrldCamera?.Node);
        if (index == selectedEntityIndex || selectableEntities.ElementAtOrDefault(index) is not { } entity)
            return;

        camMoveXTween = null;
        cameraObject.LocalX = CameraTargetX(entity);
        descriptionAnchor = descriptionAnchor with { X = entity.gamePosition.X - (Stage.Width / 2) };
        selectedEntityIndex = index;
    }

    /// <summary>Where the up and down arrows stand: over and under the selected entity.</summary>
    public Vector2 arrowsPosition, upArrowPosition, downArrowPosition;

    public void MoveArrowsToEntity(SelectableEntity entity)
    {
        arrowsPosition = new Vector2(entity.gamePosition.X - (levelsContainer?.LocalX ?? 0), entity.gameObject?.LocalY ?? 0);
        (upArrowPosition, downArrowPosition) = (entity.upArrowOffset, entity.downArrowOffset);
        hubArrows?.Place(arrowsPosition, upArrowPosition, downArrowPosition);
    }

    /// <summary>Day to night and back; on an entity that has one shift only, the hub says so instead.</summary>
    public void ChangeDifficulty(Direction direction, bool force)
    {
        if (!force)
        {
            if (selectedEntity is SelectableCharacter && !CharacterHasManyLevels())
            {
                string shift = CVString.Get(currentDifficulty == Difficulty.Hard ? "narration.day" : "narration.night");
                Narration.Say(CVString.Get("narration.availableShift").Replace("[shift]", shift, StringComparison.Ordinal), NarrationCategory.Navigation);
                return;
            }

            if (selectedEntity is SelectableObject)
            {
                Narration.Say(CVString.Get("narration.availableShiftNonLevel"), NarrationCategory.Navigation);
                return;
            }
        }

        Difficulty shifted = currentDifficulty == Difficulty.Normal ? Difficulty.Hard : Difficulty.Normal;
        if (shifted != currentDifficulty)
        {
            bool leavingDay = currentDifficulty == Difficulty.Normal;
            currentDifficulty = shifted;
            SetBackgroundAppearance(shifted);
            UpdateUI(refreshCharacters: true);
            LevelSelectPlaySound(leavingDay ? "sndShiftChangeToNight" : "sndShiftChangeToDay");
        }

        BounceVerticalGroup();
        if (!force)
            hubArrows?.Pulse(direction == Direction.Up);
    }

    private void BounceVerticalGroup()
    {
        Node group = verticalMovementGroup;
        shiftBounce?.Kill();
        group.LocalY = 0;
        shiftBounce = Tween.Sequence()
            .Append(group.TweenLocalY(5, 0.12f).Eased(Ease.OutQuad).Snapped().Looped(2, LoopKind.Yoyo))
            .Append(group.TweenLocalY(1, 0.08f).Eased(Ease.OutQuad).Snapped().Looped(2, LoopKind.Yoyo));
        shiftBounce.WithTarget(group);
    }

    public void SetDifficulty(Difficulty difficulty)
    {
        currentDifficulty = difficulty;
        SetBackgroundAppearance(difficulty);
        UpdateUI(refreshCharacters: true);
    }

    /// <summary>The lift's and the basement computer's floors, chosen with up and down; the list wraps round.</summary>
    public void ChangeVerticalDestination(Direction direction)
    {
        if (selectedEntity is not SelectableObject { id: "MainElevator" or "BasementComputer" })
            return;

        hubArrows?.Pulse(direction == Direction.Up);
        int count = Math.Max(selectedVerticalDestinations.Count, 1);
        int index = selectedVerticalIndex + (direction == Direction.Up ? 1 : -1);
        index = Math.Clamp(((index % count) + count) % count, 0, count);
        if (index != selectedVerticalIndex)
        {
            selectedVerticalIndex = index;
            LevelSelectPlaySound("sndSelectObject", pitch: Semitones(direction == Direction.Up ? SemitoneStep : -SemitoneStep));
        }

        UpdateUI(refreshCharacters: false);
    }

    /// <summary>The places the selected lift or computer leads to.</summary>
    public List<LevelSelectDestination> GetVerticalDestinations(SelectableEntity? entity) => entity?.id switch
    {
        "BasementComputer" =>
        [
            new("sleevePaint", "levelSelect.SleevePaint", "levelSelect.SleevePaint.details"),
            new("ZudDesktop", "levelSelect.ZudDesktop", Persistence.GetZudDesktopLogin() ? "levelSelect.ZudDesktop.details.2" : "levelSelect.ZudDesktop.details.1"),
        ],
        "MainElevator" => Level.Bitterness.Passed()
            ? [new("ExitRecordsRoom", "levelSelect.act6", "levelSelect.GoToRecordsRoom.day"), new("ExitVoid", "levelSelect.finale", "levelSelect.GoToVoid.day")]
            : [new("ExitRecordsRoom", "levelSelect.act6", "levelSelect.GoToRecordsRoom.day")],
        _ => [],
    };

    public void EnterAction()
    {
        if (!enterIsLocked)
            PerformEntityAction();
    }

    /// <summary>Opens the hub's menu over a dimmed hub.</summary>
    public void ShowPauseMenu()
    {
        if (showingPauseMenu)
            return;

        controlsAreLocked = true;
        pauseMenu?.Show();
        FadePauseOverlay(PauseOverlayAlpha);
    }

    public void HidePauseMenu()
    {
        Narration.Say(lastEntityNarration, NarrationCategory.Navigation);
        controlsAreLocked = false;
        pauseMenu?.Hide();
        FadePauseOverlay(0);
    }

    public string lastEntityNarration = "";

    private void FadePauseOverlay(float alpha)
    {
        if (Vfx.IfAlive() is not null)
            ScreenOverlay.TweenColorTo(Color.Black.WithAlpha(alpha), PauseOverlaySeconds).Unscaled();
    }
}
