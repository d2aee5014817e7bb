namespace Corvelle;

/// <summary>
/// The three save slots side by side. Left and right move between them; a press opens one, whose row offers
/// Select, Copy and Erase. A copy asks for the slot to copy onto, an erase asks to be confirmed.
/// </summary>
public sealed class SlotMenu : CVBase
{
    private const float CardWidth = 96;
    private const float CardHeight = 64;

    public bool listening;
    public int currentSlotIndex;
    public bool slotOpen, selectingSlotToCopy, confirmingSlotToErase;
    public int copySlotIndex;

    /// <summary>What the last copy or erase came to, said on the instruction line until the next move.</summary>
    public string lastOutcome = "";

    private readonly SlotCard[] cards = new SlotCard[Persistence.SlotCount];
    private Action<int> selected = _ => { };
    private Label? title, instructions;
    private MenuList? slotOptions, eraseConfirmation;

    public static SlotMenu Build(RectNode box, Action<int> selected)
    {
        SlotMenu menu = box.Add<SlotMenu>();
        menu.selected = selected;
        menu.title = box.AddMenuText("", MenuStyle.TitleSize).Place(Anchor.UpperCenter, 0, -MenuStyle.Unit * 3, 320, 20);
        RectNode row = box.AddRow(spacing: MenuStyle.Unit * 2).Place(Anchor.MiddleCenter, 0, 8, (CardWidth * 3) + (MenuStyle.Unit * 4), CardHeight);
        for (int i = 0; i < menu.cards.Length; i++)
        {
            int slot = i;
            menu.cards[i] = SlotCard.Build(row, CardWidth);
            menu.cards[i].Node.Get<Image>()?.OnClick(() => menu.ClickCard(slot));
        }

        menu.instructions = box.AddMenuText("").Place(Anchor.LowerCenter, 0, MenuStyle.Unit * 11, 320, MenuStyle.Unit * 3);
        menu.instructions.Color = MenuStyle.Faint;
        RectNode optionsBox = box.AddRect("SlotOptions").Place(Anchor.LowerCenter, 0, MenuStyle.Unit, 200, 36);
        menu.slotOptions = MenuList.Create(optionsBox, "SlotOptions");
        menu.slotOptions.Add("", () => menu.selected(menu.currentSlotIndex));
        menu.slotOptions.Add("", menu.BeginCopy);
        menu.slotOptions.Add("", menu.BeginErase);
        RectNode confirmBox = box.AddRect("EraseConfirmation").Place(Anchor.LowerCenter, 0, MenuStyle.Unit, 200, 36);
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
        Refresh();
    }

    /// <summary>Reads the slots again and redraws the cards and the lines under them.</summary>
    public void Refresh()
    {
        for (int i = 0; i < cards.Length; i++)
        {
            bool focus = selectingSlotToCopy ? i == copySlotIndex : i == currentSlotIndex;
            cards[i].Show(i, focus, marked: selectingSlotToCopy && i == currentSlotIndex);
        }

        slotOptions!.Node.Active = slotOpen && !confirmingSlotToErase && !selectingSlotToCopy;
        slotOptions.listening = listening && slotOptions.Node.Active;
        eraseConfirmation!.Node.Active = confirmingSlotToErase;
        eraseConfirmation.listening = listening && confirmingSlotToErase;
        instructions!.Text = lastOutcome != "" ? lastOutcome
            : confirmingSlotToErase ? CVString.Get("slotMenu.eraseMessage").Replace("[slot]", (currentSlotIndex + 1).ToString())
            : selectingSlotToCopy ? CVString.Get("slotMenu.copyInstructions")
            : CVString.Get("slotMenu.instructions");
    }

    /// <summary>Steps back once: out of a copy, an erase or an open slot. False when there is nothing to step back from.</summary>
    public bool Back()
    {
        if (!(slotOpen || selectingSlotToCopy || confirmingSlotToErase))
        {
            return true;
        }

        if (confirmingSlotToErase || selectingSlotToCopy)
        {
            confirmingSlotToErase = selectingSlotToCopy = false;
        }
        else
        {
            slotOpen = false;
        }

        PlaySound(MenuStyle.ButtonSound);
        Refresh();
        return false;
    }

    protected override void OnUpdate()
    {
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

        currentSlotIndex = slot;
        slotOpen = false;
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
        slotOptions!.Focus(0);
        Refresh();
    }

    private void BeginCopy()
    {
        PlaySound(MenuStyle.ButtonSound);
        selectingSlotToCopy = true;
        copySlotIndex = (currentSlotIndex + 1) % cards.Length;
        Refresh();
    }

    private void FinishCopy()
    {
        selectingSlotToCopy = false;
        slotOpen = false;
        lastOutcome = Attempt(() => Persistence.Copy(currentSlotIndex, copySlotIndex), "slotMenu.copied", copySlotIndex);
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
        slotOpen = false;
        lastOutcome = Attempt(() => Persistence.DeleteSlotData(currentSlotIndex), "slotMenu.erased", currentSlotIndex);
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
