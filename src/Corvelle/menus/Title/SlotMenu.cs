using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;
using static Corvelle.Menus.scnMenu;

namespace Corvelle.Menus;

/// <summary>
/// The three save slots side by side. Left and right move between them and a press opens one: pressing again plays
/// it, and below it a row offers Copy and Erase. A copy asks for the slot to copy onto, an erase asks to be confirmed.
/// </summary>
public sealed partial class SlotMenu : CVBase
{
    /// <summary>Where the three cards rest, side by side, and where the two others wait while a copy's target is chosen.</summary>
    public static readonly float[] restingX = [-112, 0, 112];

    public static readonly float[] copySlotPositionsX = [-70, 70];

    /// <summary>The Copy/Erase row's height above the panel's bottom edge when shown, and below it when hidden.</summary>
    public const float slotOptionsPosY_visible = 42, slotOptionsPosY_hidden = -10;

    /// <summary>How far the arrows stand outside the letters of the text they point at.</summary>
    public const float ArrowOffset = 7;

    /// <summary>The heights of the cards' middle and of the instruction line, which a card lying on another must not cover.</summary>
    private const float CardsY = 22, InstructionsY = -40;

    /// <summary>How long the pressed button shows before the story starts.</summary>
    private const float PressShownSeconds = 0.3f;

    /// <summary>How far the cards beside an opened one move away.</summary>
    private const float MoveAwayX = 400;

    private const float OpenMoveSeconds = 0.28f, ReturnSeconds = 0.4f, OnTopSeconds = 0.1f;
    private const float OptionsInSeconds = 0.4f, OptionsOutSeconds = 0.2f;

    /// <summary>The open card's outline is dimmed while the focus is on the row below it.</summary>
    private const float RowFocusOutlineAlpha = 0.3f, CardFocusOutlineAlpha = 1;

    // Where the parts of the Copy/Erase row stand, from its middle.
    private const float RowWidth = 320, RowHeight = 24, RowOptionX = 30, RowOptionWidth = 56;
    private const float MessageY = 6, ChoicesY = -6, ArrowWidth = 10;

    /// <summary>The card being copied lies on its target, a little down and to the right.</summary>
    private static readonly Vector2 OnTopOffset = new(15, -15);

    /// <summary>Where the arrows wait, unseen, while the card itself is focused.</summary>
    private static readonly Vector2 SelectLeftArrowPosition = new(-20, 40), SelectRightArrowPosition = new(20, 40);

    public bool listening;
    public int currentSlotIndex;
    public bool slotOpen, selectingSlotToCopy, confirmingSlotToErase;
    public OpenSlotOption openSlotSelectedOption = OpenSlotOption.SelectSlot;
    public int copySlotIndex;

    /// <summary>The focused choice of the erase confirmation: 0 keeps the slot, 1 erases it.</summary>
    public int confirmUIOption;

    /// <summary>The next slot narration announces that a copy or an erase has been made.</summary>
    public bool justCopiedSlot, justErasedSlot;

    /// <summary>What the last copy or erase came to, shown on the instruction line until the next key.</summary>
    public string lastOutcome = "";

    /// <summary>The instruction line as the slot's state gives it, under any outcome shown in its place.</summary>
    public string instructionLine = "";

    private readonly SlotUI[] cards = new SlotUI[Persistence.SlotCount];
    private bool starting;
    private bool beatPulseOn;
    private double lastBeatTime = double.NegativeInfinity;

    /// <summary>A change to the saves that failed, said once in place of the success text.</summary>
    private string failedChange = "";

    private Action<int> selected = _ => { };
    private RectNode? cardsBox;
    private Label? title, slotInstructions, copy, erase, eraseMessage, eraseCancel, eraseConfirm, slotLeftArrow, slotRightArrow;

    public IReadOnlyList<SlotUI> slotCards => cards;

    /// <summary>The heading of the save screen, which the title menu's notes stand beside.</summary>
    public Label? titleText => title;

    /// <summary>The Copy/Erase row, which slides up from under the panel while a slot is open.</summary>
    public RectNode? slotOptions { get; private set; }

    public static SlotMenu Build(RectNode box, Action<int> selected)
    {
        SlotMenu menu = box.Add<SlotMenu>();
        menu.selected = selected;
        menu.title = box.AddMenuText("", MenuStyle.TitleSize).Place(Anchor.UpperCenter, 0, -MenuStyle.Unit * 3, 320, 20);
        menu.cardsBox = box.AddRect("Slots").Place(Anchor.MiddleCenter, 0, CardsY, 0, SlotUI.CardHeight);
        for (int i = 0; i < menu.cards.Length; i++)
        {
            int slot = i;
            menu.cards[i] = SlotUI.Build(menu.cardsBox, slot, restingX[slot]);
            menu.cards[i].Node.Add(new Button { Navigable = false }).Clicked += () => menu.ClickCard(slot);
        }

        menu.slotInstructions = box.AddMenuText("").Place(Anchor.MiddleCenter, 0, InstructionsY, 320, MenuStyle.Unit * 3);
        menu.slotInstructions.Color = MenuStyle.Faint;
        menu.BuildSlotOptions(box);
        menu.HighlightSlot(0, sound: false);
        menu.ShowSlotOptions(false, animated: false);
        menu.ShowEraseConfirmUI(false, narrate: false);
        return menu;
    }

    /// <summary>The row under an open slot: Copy and Erase, or the erase question with its two answers, and the arrows.</summary>
    private void BuildSlotOptions(RectNode box)
    {
        RectNode row = slotOptions = box.AddRect("SlotOptions").Place(Anchor.LowerCenter, 0, slotOptionsPosY_hidden, RowWidth, RowHeight);

        // The row's height is that of its middle, so that hidden it lies wholly below the panel.
        row.Pivot = new Vector2(0.5f);
        copy = RowText(row, -RowOptionX, 0, RowOptionWidth, () => ClickRowOption(OpenSlotOption.CopySlot));
        erase = RowText(row, RowOptionX, 0, RowOptionWidth, () => ClickRowOption(OpenSlotOption.EraseSlot));
        eraseMessage = RowText(row, 0, MessageY, RowWidth, null);
        eraseCancel = RowText(row, -RowOptionX, ChoicesY, RowOptionWidth, () => ClickConfirmation(0));
        eraseConfirm = RowText(row, RowOptionX, ChoicesY, RowOptionWidth, () => ClickConfirmation(1));
        slotLeftArrow = RowText(row, SelectLeftArrowPosition.X, SelectLeftArrowPosition.Y, ArrowWidth, null);
        slotRightArrow = RowText(row, SelectRightArrowPosition.X, SelectRightArrowPosition.Y, ArrowWidth, null);
        slotLeftArrow.Text = slotRightArrow.Text = ArrowText(false);
        slotLeftArrow.Color = slotRightArrow.Color = MenuStyle.Focused;

        // One arrow text serves both sides: the left one is its mirror image.
        slotLeftArrow.Node.LocalScale = new Vector3(-1, 1, 1);
        ShowSlotArrows(false);
    }

    private static Label RowText(RectNode row, float x, float y, float width, Action? clicked)
    {
        Label text = row.AddMenuText("").Place(Anchor.MiddleCenter, x, y, width, MenuStyle.BodySize + 2);
        text.Outlined(Color.Black);
        if (clicked is not null)
        {
            text.OnClick(clicked);
        }

        return text;
    }

    public void Localize()
    {
        Font font = CVString.currentLanguageFont;
        foreach (Label text in new[] { title!, copy!, erase!, eraseMessage!, eraseCancel!, eraseConfirm!, slotInstructions! })
        {
            text.Font = font;
        }

        title!.Text = CVString.Get("mainMenu.storyMode");
        copy!.Text = CVString.Get("slotMenu.copy");
        erase!.Text = CVString.Get("slotMenu.erase");
        eraseMessage!.Text = CVString.Get("slotMenu.eraseMessage");
        eraseCancel!.Text = CVString.Get("slotMenu.eraseCancel");
        eraseConfirm!.Text = CVString.Get("slotMenu.eraseConfirm");
        foreach (SlotUI card in cards)
        {
            card.Localize();
        }

        SetInstructionLine(CVString.Get("slotMenu.instructions.selectSlot"));
    }

    /// <summary>On arriving in the slots: the arrows of the row are out of sight until the row takes the focus.</summary>
    public void Enter() => ShowSlotArrows(false);

    /// <summary>Steps back once: out of the erase question, the copy, or the open slot. True when the slots themselves are left.</summary>
    public bool Back()
    {
        if (starting)
        {
            return false;
        }

        lastOutcome = "";
        if (!slotOpen)
        {
            scnCurrent.PlayHammerSound(MixerPath.MainMenu);
            return true;
        }

        if (confirmingSlotToErase)
        {
            scnCurrent.PlayHammerSound(MixerPath.MainMenu, Semitones(StepBackSemitones));
            ShowEraseConfirmUI(false);
        }
        else if (selectingSlotToCopy)
        {
            scnCurrent.PlayHammerSound(MixerPath.MainMenu, Semitones(StepBackSemitones));
            ShowCurrentSlotAsSelected();

            // The line still tells what Copy does, not how to play the slot.
            SetInstructionLine(CVString.Get("slotMenu.instructions.copy"));
            selectingSlotToCopy = false;
        }
        else
        {
            CloseSlot();
        }

        return false;
    }

    private void CloseSlot()
    {
        scnCurrent.PlayHammerSound(MixerPath.MainMenu, Semitones(CloseSemitones));
        slotOpen = false;
        cards[currentSlotIndex].SetOpen(false);
        ShowSlotOptions(false, animated: true);
        SetInstructionLine(CVString.Get("slotMenu.instructions.selectSlot"));
        MoveSlotsToOriginalPositions();
    }

    /// <summary>The beat reaches every card and the row's arrows; the pulse goes off again a quarter of a crotchet later.</summary>
    public void OnBeat(bool on)
    {
        beatPulseOn = on;
        lastBeatTime = on ? Clock.UnscaledTime : lastBeatTime;
        slotLeftArrow!.Text = slotRightArrow!.Text = ArrowText(on);
        foreach (SlotUI card in cards)
        {
            card.OnBeat(on);
        }
    }

    /// <summary>An arrow steps out by a space on the beat.</summary>
    private static string ArrowText(bool on) => on ? " >" : ">";

    protected override void OnUpdate()
    {
        if (beatPulseOn && Clock.UnscaledTime - lastBeatTime > conductor.crotchet * 0.25f)
        {
            OnBeat(false);
        }

        // Escape reaches the slots through Back, which the title calls.
        if (!listening || starting || CVInput.cancelPress)
        {
            return;
        }

        if (slotOpen)
        {
            ReadOpenSlotInput();
        }
        else
        {
            ReadClosedSlotInput();
        }
    }

    private void OpenSlot()
    {
        lastOutcome = "";
        scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(OpenSemitones));
        slotOpen = true;
        ShowCurrentSlotAsSelected();
    }

    private void PressOpenSlot()
    {
        if (confirmingSlotToErase)
        {
            if (confirmUIOption == 0)
            {
                scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(ConfirmSemitones));
                ShowEraseConfirmUI(false);
            }
            else
            {
                EraseSlot();
            }

            return;
        }

        switch (openSlotSelectedOption)
        {
            case OpenSlotOption.SelectSlot:
                StartSlot();
                break;
            case OpenSlotOption.CopySlot when !selectingSlotToCopy:
                scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(OptionSemitones));
                ChooseCopyTarget();
                break;
            case OpenSlotOption.CopySlot:
                scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(ConfirmSemitones));
                CopySlot();
                break;
            case OpenSlotOption.EraseSlot:
                scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(OptionSemitones));
                PlayMenuSound("sndLevelDetailsDeleteWarning");
                ShowEraseConfirmUI(true);
                break;
        }
    }

    /// <summary>Moves the focus to a slot, round the ends.</summary>
    public void HighlightSlot(int slotIndex, bool sound)
    {
        currentSlotIndex = CycleInt(slotIndex, cards.Length);
        foreach (SlotUI card in cards)
        {
            card.SetFocused(false);
        }

        cards[currentSlotIndex].SetFocused(true);
        if (sound)
        {
            scnCurrent.PlayCursorSound(MixerPath.MainMenu, CursorPitch(currentSlotIndex, cards.Length));
        }

        if (menu?.saidFirstText == true)
        {
            NarrateSlot(includeSlotSelection: false, "");
        }
    }

    /// <summary>The other cards move out of the way and the chosen one opens in the middle, with its row below.</summary>
    private void ShowCurrentSlotAsSelected()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            float x = i < currentSlotIndex ? cards[i].originalPosX - MoveAwayX : i > currentSlotIndex ? cards[i].originalPosX + MoveAwayX : 0;
            MoveCard(cards[i], new Vector2(x, 0), OpenMoveSeconds, Ease.InQuad);
        }

        cards[currentSlotIndex].SetOpen(true);
        SelectOpenSlotOption(OpenSlotOption.SelectSlot);
        SetInstructionLine(CVString.Get("slotMenu.instructions.selectConfirm"));
        ShowSlotOptions(true, animated: true);
    }

    /// <summary>Slides the Copy/Erase row up into view or down out of it.</summary>
    public void ShowSlotOptions(bool on, bool animated)
    {
        RectNode row = slotOptions!;
        row.KillTweens();
        float y = on ? slotOptionsPosY_visible : slotOptionsPosY_hidden;
        if (!animated)
        {
            row.AnchoredY = y;
            return;
        }

        Tween.To(() => row.AnchoredY, value => row.AnchoredY = value, y, on ? OptionsInSeconds : OptionsOutSeconds)
            .Eased(on ? Ease.OutExpo : Ease.InQuint).Unscaled().WithTarget(row);
    }

    /// <summary>Puts the focus of an open slot on the card itself (Select) or on Copy or Erase below it, and says so.</summary>
    public void SelectOpenSlotOption(OpenSlotOption option)
    {
        OpenSlotOption previous = openSlotSelectedOption;
        openSlotSelectedOption = option;
        bool onRow = option != OpenSlotOption.SelectSlot;
        if (onRow)
        {
            FocusArrowsOnText(slotLeftArrow!.Box, slotRightArrow!.Box, option == OpenSlotOption.CopySlot ? copy! : erase!, slotOptions!, animated: true, ArrowOffset);
        }
        else
        {
            slotLeftArrow!.Box.AnchoredPosition = SelectLeftArrowPosition;
            slotRightArrow!.Box.AnchoredPosition = SelectRightArrowPosition;
        }

        if (option != previous)
        {
            ShowSlotArrows(onRow);
            cards[currentSlotIndex].outline!.Alpha = onRow ? RowFocusOutlineAlpha : CardFocusOutlineAlpha;
        }

        SetInstructionLine(CVString.Get(option switch
        {
            OpenSlotOption.EraseSlot => "slotMenu.instructions.erase",
            OpenSlotOption.CopySlot => "slotMenu.instructions.copy",
            _ => "slotMenu.instructions.selectConfirm",
        }));
        if (onRow)
        {
            if (previous == OpenSlotOption.SelectSlot)
            {
                Narration.Set(CVString.Get("narration.copyOrErase"), ElementType.HorizontalList, 2);
            }

            Say(option == OpenSlotOption.CopySlot ? Utterance.SlotActionCopy : Utterance.SlotActionErase, SlotAction(option));
            return;
        }

        string success = justErasedSlot ? CVString.Get("narration.eraseSuccess") : TakeFailedChange();
        justErasedSlot = false;
        Say(Utterance.SlotSelected, CVString.Get("narration.slotSelected")
            .Replace("[actionSuccess]", success)
            .Replace("[index]", SlotNumber(currentSlotIndex))
            .Replace("[pressToConfirm]", instructionLine)
            .Trim());
    }

    /// <summary>"Copy: ..." or "Erase: ...", with what the instruction line says of it.</summary>
    private string SlotAction(OpenSlotOption option) => CVString.Get("narration.slotAction")
        .Replace("[slotAction]", CVString.Get(option == OpenSlotOption.CopySlot ? "slotMenu.copy" : "slotMenu.erase"))
        .Replace("[actionDescription]", instructionLine);

    private void ShowSlotArrows(bool shown) => slotLeftArrow!.Node.Active = slotRightArrow!.Node.Active = shown;

    /// <summary>The instruction line under the cards; an outcome of a copy or an erase shows in its place until the next key.</summary>
    private void SetInstructionLine(string line)
    {
        instructionLine = line;
        ShowInstructionLine();
    }

    private void ShowInstructionLine() => slotInstructions!.Text = lastOutcome != "" ? lastOutcome : instructionLine;

    /// <summary>The hand presses the open slot's button, and its story starts once the press has been seen.</summary>
    private void StartSlot()
    {
        if (starting)
        {
            return;
        }

        starting = true;
        listening = false;
        int slot = currentSlotIndex;
        cards[slot].PressButton();
        Tween.After(PressShownSeconds, () => selected(slot)).Unscaled().WithTarget(this);
    }

    /// <summary>A number shown and said as the player counts: slots from 1.</summary>
    private static string SlotNumber(int slot) => (slot + 1).ToString(CultureInfo.InvariantCulture);

    private static void MoveCard(SlotUI card, Vector2 to, float seconds, Ease ease)
    {
        card.moveTween?.Kill();
        card.moveTween = card.rectTransform!.TweenAnchoredPosition(to, seconds).Eased(ease).Unscaled();
    }

    private static void PlayMenuSound(string sound) => PlaySound(sound, 1, CVUtils.GetMixerGroup(MixerPath.MainMenu));
}
