using Corvelle.Core;
using Corvelle.Effects;
using Corvelle.Gameplay;
using Corvelle.Stages;
using static Corvelle.Core.NarrationActionName;

namespace Corvelle.Menus;

// The title's motion and voice: the slides between sections, the slow pan along the ward, and what the screen reader
// says with which actions.
public sealed partial class scnMenu
{
    /// <summary>The ends of the ward's slow drift behind the logo: from the doors at its right end, where every shift
    /// begins, to the nurses' station.</summary>
    public const float minWardX = 0, maxWardX = 1110;

    /// <summary>The camera's height over the ward, and over the basement below it, where the save slots are chosen.</summary>
    public const float WardCameraY = 0;

    /// <summary>From the camera's middle to the basement's origin, which a room puts this far into its view.</summary>
    private static readonly float BasementOriginX = 320 - (Stage.Width / 2);

    /// <summary>
    /// The save slots cover the cellar's far wall and the back of its floor, where Zud works and Veduz waits: the two of
    /// them come forward to the floor's front left, under the slots, their line of hints and the chosen slot's actions.
    /// </summary>
    private static readonly Vector2 DeskBelowTheSlots = new(-191, -70);
    private const float VeduzPastTheDesk = 2;

    /// <summary>How long each slide between sections takes, in seconds.</summary>
    public const float TitleSlideSeconds = 0.3f, SlotSlideSeconds = 1, CreditsSlideSeconds = 0.5f;

    /// <summary>Input comes back this long after the slide to or from the slots begins.</summary>
    public const float SlotSlideUnblockSeconds = 0.5f;

    /// <summary>The logo's height above the middle: on the title screen, and above the main menu's list.</summary>
    public static readonly float[] logoPositionsY = [20, 55];

    /// <summary>What the screen reader says in the title menu, each with the actions it announces, in order.</summary>
    public enum Utterance
    {
        TitleScreen,
        TitleInstructions,
        TitleInstructionsOnEntry,
        OptionOnEntry,
        OptionOnMove,
        SlotDescription,
        SlotSelected,
        SlotActionCopy,
        SlotActionErase,
        SlotActionOnClosingConfirmation,
        EraseCancelOnOpening,
        EraseCancelOnMovingLeft,
        EraseConfirmOnMovingRight,
        CopyConfirmLine,
    }

    public static readonly IReadOnlyDictionary<Utterance, NarrationActionName[]> NarrationActions =
        new Dictionary<Utterance, NarrationActionName[]>
        {
            [Utterance.TitleScreen] = [],
            [Utterance.TitleInstructions] = [ForContextInstructions, ToRepeatLastMessage, ToToggleNarration],
            [Utterance.TitleInstructionsOnEntry] = [ForContextInstructions, ToRepeatLastMessage, ToToggleNarration],
            [Utterance.OptionOnEntry] = [ToNavigateVertical, ToSelect, ToGoBack, ForContextInstructions, ToRepeatLastMessage, ToToggleNarration],
            [Utterance.OptionOnMove] = [ToNavigateVertical, ToSelect, ToGoBack],
            [Utterance.SlotDescription] = [ToSelect, ToNavigateHorizontal, ToGoBack],
            [Utterance.SlotSelected] = [ToCopyOrEraseSaveFile, ToGoBack],
            [Utterance.SlotActionCopy] = [ToConfirm, ToNavigateHorizontal, ToCancelCopy, ToGoBack],
            [Utterance.SlotActionErase] = [ToConfirm, ToNavigateHorizontal, ToCancelErase, ToGoBack],
            [Utterance.SlotActionOnClosingConfirmation] = [ToConfirm, ToNavigateHorizontal, ToCancelErase, ToGoBack],
            [Utterance.EraseCancelOnOpening] = [ToCancelSpace, ToEraseSlot, ToGoBack],
            [Utterance.EraseCancelOnMovingLeft] = [ToConfirm, ToEraseSlot, ToGoBack],
            [Utterance.EraseConfirmOnMovingRight] = [ToConfirm, ToGoBack],
            [Utterance.CopyConfirmLine] = [ToNavigateHorizontal, ToGoBack],
        };

    /// <summary>Units a second along the ward; the sign turns at each end.</summary>
    public float wardScrollingSpeed = 1;

    /// <summary>A slide between sections is running; the menu ignores input meanwhile.</summary>
    public bool changingSection;

    /// <summary>The title screen has been announced.</summary>
    public bool saidFirstText;

    private const int NoItem = Narration.NoItem;
    private const float OptionsPanelY = -33;

    /// <summary>A longer list (a kiosk's build has two options more) hangs from just under the logo's words instead.</summary>
    private const float OptionsPanelHighestTop = 14;

    /// <summary>Where the options panel's middle stands, for the options of this build.</summary>
    private float optionsPanelY = OptionsPanelY;

    private Node? wardEye, mainWard;
    private RectNode? logoBox, optionsPanel;

    /// <summary>The canvas's width in units: how far panels slide to leave the screen.</summary>
    public float ratioDistance => canvasSize.X;

    /// <summary>The canvas's height in units: how far the slots lie below the main menu.</summary>
    public float canvasHeight => canvasSize.Y;

    /// <summary>The title's own box is its canvas, which the window's size and the interface scale decide.</summary>
    private Vector2 canvasSize => (Node as RectNode)?.Size ?? new Vector2(Stage.Width, Stage.Height);

    /// <summary>Where the ward stands along its drift.</summary>
    public float wardX => mainWard?.LocalX ?? minWardX;

    /// <summary>Where the camera stands along the ward: at the doors, or beside them while the settings are shown.</summary>
    public float wardCameraX => wardEye?.LocalX ?? WardView.X;

    /// <summary>The camera's height: over the ward, or over the basement.</summary>
    public float wardCameraY => wardEye?.LocalY ?? WardCameraY;

    /// <summary>The camera's height over the basement, which lies a stage's height below the ward whatever the window's shape.</summary>
    private static float basementCameraY => WardCameraY - Stage.Height;

    /// <summary>Moves the ward along; past an end it turns back from that end and goes on by the same step.</summary>
    public void ScrollWard(float seconds)
    {
        if (mainWard is not { } ward)
        {
            return;
        }

        ward.LocalX += wardScrollingSpeed * seconds;
        if (ward.LocalX is >= minWardX and <= maxWardX)
        {
            return;
        }

        wardScrollingSpeed = -wardScrollingSpeed;
        ward.LocalX = Math.Clamp(ward.LocalX, minWardX, maxWardX);
        ward.LocalX += wardScrollingSpeed * seconds;
    }

    /// <summary>The cellar under the ward, where the camera goes down to while the slots are chosen.</summary>
    private static void ShowBasementBelow(Node eye)
    {
        if (Templates.Create(LevelBase.LevelAssetPath + nameof(CVBasement) + "/" + nameof(CVBasement), gm.parentContainer) is { } basement)
        {
            basement.LocalXY = new Vector2(eye.LocalX + BasementOriginX, basementCameraY);
            basement.Get<CVBasement>()?.BringForward(DeskBelowTheSlots, VeduzPastTheDesk);
            basement.Active = true;
        }
    }

    private static void SayWithActions(Utterance utterance, string speech, int item = NoItem, int count = NoItem) =>
        Narration.Say(speech, NarrationCategory.Navigation, item, count, actions: NarrationActions[utterance]);

    /// <summary>On the first frame with a focused option: the title screen is announced, and how to go on.</summary>
    private void SayTitleOnce()
    {
        if (saidFirstText || pressAnyButton is null)
        {
            return;
        }

        saidFirstText = true;
        SayWithActions(Utterance.TitleScreen, CVString.Get("narration.titleScreen").Replace("[pressAnyKey]", pressAnyButton.Text));
        Narration.SetInstructions(pressAnyButton.Text, NarrationActions[Utterance.TitleInstructions]);
    }

    /// <summary>Says the focused option: with the whole help on arriving in the menu, with the moves alone on a move.</summary>
    private void SayOption(int index, bool onEntry)
    {
        if (!saidFirstText || options is not { } list)
        {
            return;
        }

        string text = list.TextOf(index);
        Utterance utterance = onEntry ? Utterance.OptionOnEntry : Utterance.OptionOnMove;
        if (!onEntry && shownOptions[index] is "levelEditor" or "credits")
        {
            Narration.Set(text, index + 1, list.count);
            Narration.Set(CVString.Get("narration.shortPause"));
            SayWithActions(utterance, CVString.Get("narration.unavailable"));
            return;
        }

        SayWithActions(utterance, text, index + 1, list.count);
    }

    /// <summary>What each arrival says: the title and version, or the main menu and its focused option.</summary>
    private void NarrateSection(MenuSection to)
    {
        if (!saidFirstText)
        {
            return;
        }

        switch (to)
        {
            case MenuSection.TitleScreen:
                Narration.Set(scnLogo.VersionNarration, ElementType.None);
                SayWithActions(Utterance.TitleInstructionsOnEntry, pressAnyButton?.Text ?? "");
                break;
            case MenuSection.MainMenu:
                Narration.Set(CVString.Get("narration.mainMenu"), NoItem, options?.count ?? 0, ElementType.VerticalMenu, description: CVString.Get("narration.pressF1"));
                SayOption(options?.focused ?? 0, onEntry: true);
                break;
            case MenuSection.SlotMenu:
                slotMenu?.NarrateSlot(includeSlotSelection: true, "");
                break;
        }
    }

    /// <summary>
    /// The motion between two sections. The arriving one is shown at once and the leaving one is hidden when it has
    /// gone; input waits until the slide that matters has ended.
    /// </summary>
    private bool SlideSections(MenuSection from, MenuSection to)
    {
        RectNode? fromBox = BoxOf(from), toBox = BoxOf(to);
        switch ((from, to))
        {
            case (MenuSection.TitleScreen, MenuSection.MainMenu):
                MoveLogo(logoPositionsY[1], 0);
                FitOptionsPanel();
                Slide(optionsPanel, new Vector2(ratioDistance + optionsPanelX, optionsPanelY), new Vector2(optionsPanelX, optionsPanelY), TitleSlideSeconds, EndSlide);
                Hide(fromBox);
                break;
            case (MenuSection.MainMenu, MenuSection.TitleScreen):
                MoveLogo(logoPositionsY[0], 0);
                Slide(optionsPanel, null, new Vector2(ratioDistance + optionsPanelX, optionsPanelY), TitleSlideSeconds, () => { Hide(fromBox); EndSlide(); });
                break;
            case (MenuSection.MainMenu, MenuSection.SlotMenu) or (MenuSection.SlotMenu, MenuSection.MainMenu):
                float up = to == MenuSection.SlotMenu ? canvasHeight : 0;
                Slide(BoxOf(MenuSection.MainMenu), null, new Vector2(0, up), SlotSlideSeconds, from == MenuSection.MainMenu ? () => Hide(fromBox) : null);
                Slide(BoxOf(MenuSection.SlotMenu), to == MenuSection.SlotMenu ? new Vector2(0, -canvasHeight) : null, new Vector2(0, up - canvasHeight), SlotSlideSeconds, from == MenuSection.SlotMenu ? () => Hide(fromBox) : null);
                MoveLogo(logoPositionsY[1] + up, 0, SlotSlideSeconds);
                PanCamera(to == MenuSection.SlotMenu ? basementCameraY : WardCameraY);
                Tween.After(SlotSlideUnblockSeconds, EndSlide).Unscaled().WithTarget(this);
                break;
            case (MenuSection.MainMenu, MenuSection.Credits) or (MenuSection.Credits, MenuSection.MainMenu):
                float aside = to == MenuSection.Credits ? ratioDistance : 0;
                Slide(BoxOf(MenuSection.Credits), to == MenuSection.Credits ? new Vector2(-ratioDistance, 0) : null, new Vector2(aside - ratioDistance, 0), CreditsSlideSeconds, from == MenuSection.Credits ? () => Hide(fromBox) : null);
                Slide(BoxOf(MenuSection.MainMenu), null, new Vector2(aside, 0), CreditsSlideSeconds, () => { if (from == MenuSection.MainMenu) Hide(fromBox); EndSlide(); });
                MoveLogo(logoPositionsY[1], aside, CreditsSlideSeconds);
                break;
            default:
                logoBox?.Active = to is MenuSection.TitleScreen or MenuSection.MainMenu;
                return false;
        }

        toBox?.Active = true;
        changingSection = true;
        logoBox?.Active = true;
        return true;
    }

    private void EndSlide()
    {
        changingSection = false;
        Listen();
        logoBox?.Active = section is MenuSection.TitleScreen or MenuSection.MainMenu;
    }

    private void PanCamera(float y)
    {
        if (wardEye is { } eye)
        {
            eye.KillTweens();
            eye.TweenLocalY(y, SlotSlideSeconds).Eased(Ease.OutExpo).Unscaled();
        }
    }

    private RectNode? BoxOf(MenuSection name) => sections.TryGetValue(name, out CanvasGroup? group) ? group.Node as RectNode : null;

    private static void Hide(RectNode? box) => box?.Active = false;

    private void MoveLogo(float y, float x, float seconds = TitleSlideSeconds) =>
        Slide(logoBox, null, new Vector2(x, y), seconds, null);

    private static void Slide(RectNode? box, Vector2? from, Vector2 to, float seconds, Action? done)
    {
        if (box is null)
        {
            done?.Invoke();
            return;
        }

        box.KillTweens();
        box.AnchoredPosition = from ?? box.AnchoredPosition;
        Tween.To(() => box.AnchoredPosition, value => box.AnchoredPosition = value, to, seconds)
            .Eased(Ease.OutExpo).Unscaled().WithTarget(box).OnComplete(done);
    }
}
