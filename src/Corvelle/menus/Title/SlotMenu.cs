namespace Corvelle;

/// <summary>
/// The three save slots side by side. Left and right move between them; a press opens one, whose row offers
/// Select, Copy and Erase. A copy asks for the slot to copy onto, an erase asks to be confirmed.
/// </summary>
public sealed class SlotMenu : CVBase
{
    /// <summary>Where the three cards rest, side by side, and where the two others wait while a copy's target is chosen.</summary>
    public static readonly float[] restingX = [-112, 0, 112];

    public static readonly float[] copySlotPositionsX = [-70, 70];

    private const float CardsY = 16;

    /// <summary>How long the pressed button shows before the story starts.</summary>
    private const float PressShownSeconds = 0.3f;

    private bool starting;

    /// <summary>How far the cards beside an opened one move away.</summary>
    private const float MoveAwayX = 400;

    private const float OpenMoveSeconds = 0.28f, ReturnSeconds = 0.4f, OnTopSeconds = 0.1f;

    /// <summary>The card being copied lies on its target, a little down and to the right.</summary>
    private static readonly Vector2 OnTopOffset = new(15, -15);

    public bool listening;
    public int currentSlotIndex;
    public bool slotOpen, selectingSlotToCopy, confirmingSlotToErase;
    public int copySlotIndex;

    /// <summary>What the last copy or erase came to, said on the instruction line until the next move.</summary>
    public string lastOutcome = "";

    private readonly SlotUI[] cards = new SlotUI[Persistence.SlotCount];
    private RectNode? cardsBox;
    private bool beatPulseOn;
    private double lastBeatTime = double.NegativeInfinity;

    public IReadOnlyList<SlotUI> slotCards => cards;
    private Action<int> selected = _ => { };
    private Label? title, instructions;

    /// <summary>The heading of the save screen, which the title menu's notes stand beside.</summary>
    public Label? titleText => title;
    private MenuList? slotOptions, eraseConfirmation;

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

        menu.instructions = box.AddMenuText("").Place(Anchor.MiddleCenter, 0, CardsY - (SlotUI.CardHeight / 2) - 8, 320, MenuStyle.Unit * 3);
        menu.instructions.Color = MenuStyle.Faint;
        RectNode optionsBox = box.AddRect("SlotOptions").Place(Anchor.LowerCenter, 0, MenuStyle.Unit * 6, 80, 34);
        menu.slotOptions = MenuList.Create(optionsBox, "SlotOptions");
        menu.slotOptions.Add("", menu.StartSlot);
        menu.slotOptions.Add("", menu.BeginCopy);
        menu.slotOptions.Add("", menu.BeginErase);
        RectNode confirmBox = box.AddRect("EraseConfirmation").Place(Anchor.LowerCenter, 0, MenuStyle.Unit * 6, 80, 34);
        menu.eraseConfirmation = MenuList.Create(confirmBox, "EraseConfirmation");
        menu.eraseConfirmation.Add("", menu.CancelErase);
        menu.eraseConfirmation.Add("", menu.ConfirmErase);
        return menu;
    }

    public void Localize()
    {
        title?.Text = CVString.Get("slotMenu.title");
        slotOptions?.SetText(0, CVString.Get("slotMenu.select"));
        slotOptions?.SetText(1, CVString.Get("slotMenu.copy"));
        slotOptions?.SetText(2, CVString.Get("slotMenu.erase"));
        eraseConfirmation?.SetText(0, CVString.Get("slotMenu.eraseCancel"));
        eraseConfirmation?.SetText(1, CVString.Get("slotMenu.eraseConfirm"));
        foreach (SlotUI card in cards)
        {
            card.Localize();
        }

        Refresh();
    }

    /// <summary>Reads the slots again and redraws the cards and the lines under them.</summary>
    public void Refresh()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            bool focus = selectingSlotToCopy ? i == copySlotIndex : i == currentSlotIndex;
            if (cards[i].focused != focus)
            {
                cards[i].SetFocused(focus);
            }
        }

        slotOptions!.Node.Active = slotOpen && !confirmingSlotToErase && !selectingSlotToCopy;
        slotOptions.listening = listening && slotOptions.Node.Active;
        eraseConfirmation!.Node.Active = confirmingSlotToErase;
        eraseConfirmation.listening = listening && confirmingSlotToErase;
        instructions!.Text = lastOutcome != "" ? lastOutcome
            : confirmingSlotToErase ? CVString.Get("slotMenu.eraseMessage").Replace("[slot]", (currentSlotIndex + 1).ToString())
            : selectingSlotToCopy ? CVString.Get("slotMenu.copyInstructions")
            : slotOpen ? CVString.Get("slotMenu.openInstructions")
            : CVString.Get("slotMenu.instructions");
    }

    /// <summary>Steps back once: out of a copy, an erase or an open slot. False when there is nothing to step back from.</summary>
    public bool Back()
    {
        if (starting)
        {
            return false;
        }

        if (!(slotOpen || selectingSlotToCopy || confirmingSlotToErase))
        {
            return true;
        }

        if (selectingSlotToCopy)
        {
            selectingSlotToCopy = false;
            ShowCurrentSlotAsSelected();
        }
        else if (confirmingSlotToErase)
        {
            confirmingSlotToErase = false;
        }
        else
        {
            slotOpen = false;
            cards[currentSlotIndex].SetOpen(false);
            MoveSlotsToOriginalPositions();
        }

        PlaySound(MenuStyle.ButtonSound);
        Refresh();
        return false;
    }

    /// <summary>The beat reaches every card; the pulse goes off again a quarter of a crotchet later.</summary>
    public void OnBeat(bool on)
    {
        beatPulseOn = on;
        lastBeatTime = on ? Clock.UnscaledTime : lastBeatTime;
        foreach (SlotUI card in cards)
        {
            card.OnBeat(on);
        }
    }

    /// <summary>The hand presses the open slot's button, and its story starts once the press has been seen.</summary>
    private void StartSlot()
    {
        if (starting)
        {
            return;
        }

        starting = true;
        listening = false;
        Refresh();
        int slot = currentSlotIndex;
        cards[slot].PressButton();
        Tween.After(PressShownSeconds, () => selected(slot)).Unscaled().WithTarget(this);
    }

    protected override void OnUpdate()
    {
        if (beatPulseOn && Clock.UnscaledTime - lastBeatTime > conductor.crotchet * 0.25f)
        {
            OnBeat(false);
        }

        if (!listening || confirmingSlotToErase || (slotOpen && !selectingSlotToCopy))
        {
            return;
        }

        int steps = CVInput.leftPress ? -1 : CVInput.rightPress ? 1 : 0;
        if (steps != 0)
        {
            MoveFocus(steps);
        }
        else if (CVInput.p1Press)
        {
            Confirm();
        }
    }

    private void MoveFocus(int steps)
    {
        lastOutcome = "";
        PlaySound(MenuStyle.MoveSound);
        if (selectingSlotToCopy)
        {
            // The slot being copied is passed over.
            do
            {
                copySlotIndex = (copySlotIndex + steps + cards.Length) % cards.Length;
            }
            while (copySlotIndex == currentSlotIndex);
            MoveCurrentSlotOnTopOfCopySlot();
        }
        else
        {
            currentSlotIndex = (currentSlotIndex + steps + cards.Length) % cards.Length;
        }

        Refresh();
    }

    private void ClickCard(int slot)
    {
        if (!listening || confirmingSlotToErase)
        {
            return;
        }

        if (selectingSlotToCopy)
        {
            if (slot != currentSlotIndex)
            {
                copySlotIndex = slot;
                Confirm();
            }

            return;
        }

        if (slotOpen)
        {
            return;
        }

        currentSlotIndex = slot;
        Confirm();
    }

    private void Confirm()
    {
        lastOutcome = "";
        if (selectingSlotToCopy)
        {
            FinishCopy();
            return;
        }

        PlaySound(MenuStyle.ButtonSound);
        slotOpen = true;
        ShowCurrentSlotAsSelected();
        Refresh();
    }

    /// <summary>The other cards move out of the way and the chosen one opens in the middle.</summary>
    private void ShowCurrentSlotAsSelected()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            float x = i < currentSlotIndex ? cards[i].originalPosX - MoveAwayX : i > currentSlotIndex ? cards[i].originalPosX + MoveAwayX : 0;
            MoveCard(cards[i], new Vector2(x, 0), OpenMoveSeconds, Ease.InQuad);
        }

        cards[currentSlotIndex].SetOpen(true);
        slotOptions!.Focus(0);
    }

    private void MoveSlotsToOriginalPositions()
    {
        foreach (SlotUI card in cards)
        {
            MoveCard(card, new Vector2(card.originalPosX, 0), ReturnSeconds, Ease.OutQuad);
        }
    }

    /// <summary>The two other cards make room, and the one to copy closes and lies on the first of them.</summary>
    private void MoveSlotsToCopyPositions()
    {
        int place = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            if (i != currentSlotIndex)
            {
                MoveCard(cards[i], new Vector2(copySlotPositionsX[place++], 0), ReturnSeconds, Ease.OutQuad);
            }
        }

        cards[currentSlotIndex].SetOpen(false);
        MoveCurrentSlotOnTopOfCopySlot();
    }

    private void MoveCurrentSlotOnTopOfCopySlot()
    {
        int place = copySlotIndex > currentSlotIndex ? copySlotIndex - 1 : copySlotIndex;
        var target = new Vector2(copySlotPositionsX[place], cards[copySlotIndex].rectTransform!.AnchoredY);
        SlotUI current = cards[currentSlotIndex];
        MoveCard(current, target + OnTopOffset, OnTopSeconds, Ease.OutCubic);
        current.Node.SiblingIndex = cards.Length;
    }

    private static void MoveCard(SlotUI card, Vector2 to, float seconds, Ease ease)
    {
        card.moveTween?.Kill();
        card.moveTween = card.rectTransform!.TweenAnchoredPosition(to, seconds).Eased(ease).Unscaled();
    }

    private void BeginCopy()
    {
        PlaySound(MenuStyle.ButtonSound);
        selectingSlotToCopy = true;
        copySlotIndex = currentSlotIndex == 0 ? 1 : 0;
        MoveSlotsToCopyPositions();
        Refresh();
    }

    private void FinishCopy()
    {
        selectingSlotToCopy = false;
        slotOpen = false;
        lastOutcome = Attempt(() => Persistence.Copy(currentSlotIndex, copySlotIndex), "slotMenu.copied", copySlotIndex);
        cards[copySlotIndex].Flash();
        cards[copySlotIndex].LoadSlotData();
        MoveSlotsToOriginalPositions();
        currentSlotIndex = copySlotIndex;
        Refresh();
    }

    private void BeginErase()
    {
        PlaySound(MenuStyle.ButtonSound);
        confirmingSlotToErase = true;
        eraseConfirmation!.Focus(0);
        Refresh();
    }

    private void CancelErase()
    {
        PlaySound(MenuStyle.ButtonSound);
        confirmingSlotToErase = false;
        Refresh();
    }

    private void ConfirmErase()
    {
        confirmingSlotToErase = false;
        lastOutcome = Attempt(() => Persistence.DeleteSlotData(currentSlotIndex), "slotMenu.erased", currentSlotIndex);
        cards[currentSlotIndex].Flash();
        cards[currentSlotIndex].LoadSlotData();
        slotOptions!.Focus(0);
        Refresh();
    }

    /// <summary>Runs a change to the saves and tells what came of it: success only once it has happened.</summary>
    private static string Attempt(Action change, string successKey, int slot)
    {
        try
        {
            change();
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning($"Changing save slot {slot + 1} failed: {error.Message}");
            PlaySound("sndError");
            return CVString.Get("slotMenu.failed").Replace("[slot]", (slot + 1).ToString());
        }

        PlaySound(MenuStyle.ConfirmSound);
        return CVString.Get(successKey).Replace("[slot]", (slot + 1).ToString());
    }
}
