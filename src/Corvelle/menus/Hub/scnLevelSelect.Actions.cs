using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Narrative;
using Corvelle.Platforms;
using Corvelle.Timing;

namespace Corvelle.Menus;

// What the selected entity does on the main button: a patient opens, or refuses while locked; an object does its action.
public partial class scnLevelSelect
{
    public const string TransitionPrefix = "transition:", InkPrefix = "ink:";
    private const float LockedShakeSeconds = 0.5f, LockedShakeStrength = 3;
    private const int LockedShakeVibrato = 40;
    private const float PagerOffset = 90, PagerCameraSeconds = 0.5f, ComputerFadeSeconds = 0.5f;
    private const float CanvasFadeSeconds = 0.5f;

    /// <summary>Once a run of the game the robot janitor introduces itself.</summary>
    public static bool robotJanitorDialoguePlayed;

    private Tween? cameraShake, sceneShake;

    public void PerformEntityAction()
    {
        if (controlsAreLocked || dialogueIsRunning)
            return;

        switch (selectedEntity)
        {
            case SelectableCharacter patient:
                if (Persistence.GetStateFromLevel(patient.LevelOf(currentDifficulty)) != LevelState.NotAvailable)
                    SelectCharacter(patient, currentDifficulty);
                else
                    RefuseLockedPatient();
                break;
            case SelectableObject thing:
                controlsAreLocked = true;
                ShowShortcutHints(buttonInstructionsDefault);
                PerformObjectAction(thing);
                break;
        }
    }

    /// <summary>A locked patient shakes the view; the twentieth press in a row is answered.</summary>
    private void RefuseLockedPatient()
    {
        cameraShake?.Complete();
        sceneShake?.Complete();
        if (wrldCamera?.Node is { } eye)
            cameraShake = Shake(eye);
        sceneShake = Shake(sceneRoot);
        LevelSelectPlaySound("sndError");
        lockedLevelPresses++;
        if (lockedLevelPresses != LockedPressesToComplain)
            return;

        controlsAreLocked = true;
        cvInk?.Run(DialogueFile, "MashingLockedLevel", () => controlsAreLocked = false);
        Persistence.UnlockAchievement(Achievement.LevelSelectSpam);
    }

    private static Tween Shake(Node node) =>
        Tween.Shake(() => node.LocalPosition, value => node.LocalPosition = value, LockedShakeSeconds,
                new Vector3(LockedShakeStrength, LockedShakeStrength, 0), LockedShakeVibrato, randomness: 90, fadeOut: true, snapping: true)
            .WithTarget(node);

    private void PerformObjectAction(SelectableObject thing)
    {
        string action = thing.action ?? "";
        if (action.StartsWith(TransitionPrefix, StringComparison.Ordinal) || action == "vendingMachineVeduz")
        {
            StartTransition(thing);
            return;
        }

        if (action.StartsWith(InkPrefix, StringComparison.Ordinal))
        {
            RunInkAction(thing, action[InkPrefix.Length..]);
            return;
        }

        switch (action)
        {
            case "BasementComputer":
                UseBasementComputer();
                break;
            case "artCanvas":
                OpenArtCanvas();
                break;
            case "talkToJanitor":
                TalkToJanitor();
                break;
            default:
                dialogueIsRunning = true;
                thing.ActionToPerform(currentDifficulty, action);
                break;
        }
    }

    private void FreeAfterDialogue()
    {
        controlsAreLocked = false;
        dialogueIsRunning = false;
    }

    private void RunInkAction(SelectableObject thing, string knot)
    {
        if (IsVoidItem(thing, out int number) && Level.Montage.Locked() && number > voidItemProgress)
        {
            dialogueIsRunning = true;
            cvInk?.Run(DialogueFile, knot, () => cvInk?.Run(DialogueFile, knot + "_Dialogue", () =>
            {
                FreeAfterDialogue();
                CollectVoidItem(number);
            }));
            return;
        }

        cvInk?.Run(DialogueFile, knot, () =>
        {
            // A void item's words keep the panel open for the dialogue that follows them; when none follows, it closes.
            if (IsVoidItem(thing, out _) && cvInk is { visible: true } ink)
                ink.HidePanel(instant: false);
            FreeAfterDialogue();
        });
    }

    private static bool IsVoidItem(SelectableEntity entity, out int number)
    {
        number = 0;
        return entity.id.StartsWith("VoidItem", StringComparison.Ordinal) && entity.id.Length == "VoidItem".Length + 1
            && int.TryParse(entity.id[^1..], out number);
    }

    /// <summary>The third of the void's items opens the last patient; the others bring out the next item.</summary>
    public void CollectVoidItem(int number)
    {
        voidItemProgress = number;
        if (number == 3)
        {
            GetSelectableEntity("7-X")?.normalEnabled = true;
            Persistence.SetLevelRank(Level.Montage, Rank.NotFinished, force: false, setResult: true);
            Persistence.SaveCurrentSlot();
            return;
        }

        GetSelectableEntity("VoidItem" + (number + 1))?.normalEnabled = true;
        if (voidWard?.voidItems.ElementAtOrDefault(number) is { } sprite)
            Tween.To(() => sprite.Color, value => sprite.Color = value, Color.White, 1).WithTarget(sprite);
    }

    private void TalkToJanitor()
    {
        dialogueIsRunning = true;
        if (doingRobots && !robotJanitorDialoguePlayed)
        {
            robotJanitorDialoguePlayed = true;
            cvInk?.Run(DialogueFile, "Janitor_Robot", () => cvInk?.Run(DialogueFile, GetCurrentJanitorDialogue(), FreeAfterDialogue));
            return;
        }

        cvInk?.Run(DialogueFile, GetCurrentJanitorDialogue(), FreeAfterDialogue);
    }

    private void UseBasementComputer()
    {
        StartFadeOut(ComputerFadeSeconds);
        StopAllAmbiences(ComputerFadeSeconds);
        string? target = selectedVerticalDestinations.ElementAtOrDefault(selectedVerticalIndex)?.targetObjectId;
        Tween.After(ComputerFadeSeconds, () =>
        {
            if (target == "sleevePaint")
                GoToSleevePaint();
            else if (target == "ZudDesktop")
                GoToZudDesktop();
        }).WithTarget(this);
    }

    /// <summary>Opens a patient: the view slides aside for the heart monitor.</summary>
    public void SelectCharacter(SelectableCharacter patient, Difficulty difficulty)
    {
        controlsAreLocked = true;
        LevelSelectPlaySound("sndPagerOpen");
        float offset = patient.skipCamAnimOnSelect ? patient.cameraOffset.X : patient.leftPager ? -PagerOffset : PagerOffset;
        float cameraX = wrldCamera?.Node.LocalX ?? 0;
        float before = cameraObject.LocalX + cameraX;
        if (!patient.skipCamAnimOnSelect)
        {
            // The slide aside is not kept as the camera's move: the monitor reads that move's end as the view to go
            // back to when it closes.
            camMoveXTween?.Kill();
            cameraObject.TweenLocalX(offset + (patient.gamePosition.X - cameraX), PagerCameraSeconds)
                .Eased(Ease.OutQuad).WithTarget(cameraObject);
        }

        Vfx.IfAlive()?.SpotlightFocusIn(before - offset, animated: true, brightMode: false, playSound: false, animDuration: 0.4f,
            alpha: 0.5f, group: CVUtils.GetMixerGroup("StoryLevelSelect"));
        arrowsShouldBeVisible = false;
        SetUIVisible(false);
        ShowPatientQuote(patient);
        Level level = patient.LevelOf(difficulty);
        LevelPlayModeChoice mode = level switch
        {
            Level.AthleteTherapy => LevelPlayModeChoice.OnePlayerOnly,
            Level.CorvelleWeightlifter => LevelPlayModeChoice.TwoPlayerOnly,
            _ => LevelPlayModeChoice.BothModes,
        };
        OpenHeartMonitor(patient, difficulty, mode);
        KeyInfoPanel.instance?.UpdateShortcutsPanel(forceHide: true);
    }

    /// <summary>Which of one and two players a patient's level may be started with.</summary>
    public enum LevelPlayModeChoice
    {
        None = 0,
        OnePlayerOnly = 1,
        TwoPlayerOnly = 2,
        BothModes = 3,
    }

    /// <summary>What the last patient opened asked of the monitor: the tests read it while no monitor is built.</summary>
    public (SelectableCharacter Patient, Difficulty Shift, LevelPlayModeChoice Mode)? lastOpenedPatient;

    private void OpenHeartMonitor(SelectableCharacter patient, Difficulty difficulty, LevelPlayModeChoice mode)
    {
        lastOpenedPatient = (patient, difficulty, mode);
        ShowHeartMonitor(patient, difficulty, (int)mode);
    }

    // ---- The fan-art canvas ----

    public Node? artCanvas;
    public Image? artCanvasCover;

    /// <summary>The fan art on the canvas's board; hidden while there is none.</summary>
    public Image? artCanvasPicture;

    /// <summary>The board's inner area, in the canvas's units, that a piece of fan art is fitted into.</summary>
    private static readonly Vector2 CanvasPictureArea = new(224, 148);

    /// <summary>The fan art is fetched once a run, on the first visit of the hub.</summary>
    private static bool fanArtRequested;

    private static void RequestFanArt()
    {
        if (fanArtRequested)
            return;

        fanArtRequested = true;
        FanArtLoader.Create();
    }

    private void OpenArtCanvas()
    {
        showingArtCanvas = true;
        FadeCanvasCover(1, Ease.OutExpo, () =>
        {
            artCanvas?.Active = true;
            bool hasArt = ShowFanArt();
            FadeCanvasCover(0, Ease.InExpo, () =>
            {
                // Without a piece of fan art the board stays empty and nobody comments on it.
                if (hasArt && showingArtCanvas)
                    cvInk?.RunFromText(FanArtComment(FanArtLoader.artist ?? "", FanArtLoader.tags), CVInk.PanelSide.Bottom, CVInk.PortraitSide.Left);
            });
        });
    }

    /// <summary>Puts the fetched piece on the board, as large as fits without stretching it; false when there is none.</summary>
    private bool ShowFanArt()
    {
        if (artCanvasPicture is not { } picture)
            return false;

        Texture? art = FanArtLoader.art;
        picture.Node.Active = art is not null;
        if (art is null)
            return false;

        picture.Sprite = new Sprite(art);
        float scale = MathF.Min(CanvasPictureArea.X / art.Width, CanvasPictureArea.Y / art.Height);
        picture.Box.Size = new Vector2(art.Width, art.Height) * scale;
        return true;
    }

    /// <summary>The words on the piece: its artist, and each of its tags as the feeling it names.</summary>
    public static string FanArtComment(string artist, IReadOnlyList<string> tags)
    {
        string comment = CVString.Get("levelSelect.ArtCanvas.comment").Replace("[artist]", artist, StringComparison.Ordinal);
        for (int i = 0; i < tags.Count; i++)
        {
            // A tag the tables do not know is shown as the artist wrote it.
            string feeling = CVString.GetWithCheck("levelSelect.ArtCanvas." + tags[i], out bool known);
            comment = comment.Replace("[emotion" + i + "]", known ? feeling : tags[i], StringComparison.Ordinal);
        }

        return comment;
    }

    /// <summary>Cancel closes the canvas: to black, the canvas away, back from black, and the hub is free again.</summary>
    public void CloseArtCanvas()
    {
        showingArtCanvas = false;
        if (cvInk is { isPlaying: true } ink)
            ink.Stop(instant: false);
        FadeCanvasCover(1, Ease.Unset, () =>
        {
            artCanvas?.Active = false;
            FadeCanvasCover(0, Ease.Unset, () => controlsAreLocked = false);
        });
    }

    private void FadeCanvasCover(float alpha, Ease ease, Action? then)
    {
        if (artCanvasCover is not { } cover)
        {
            then?.Invoke();
            return;
        }

        Tween.To(() => cover.Alpha, value => cover.Alpha = value, alpha, CanvasFadeSeconds).Eased(ease).WithTarget(cover).OnComplete(then);
    }
}
