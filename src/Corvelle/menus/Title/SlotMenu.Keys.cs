/*
 * Turns key presses into moves and choices on the slots, with one reader for closed slots and one
 * for an open slot. What left and right mean in an open slot depends on selectingSlotToCopy, then
 * confirmingSlotToErase, then openSlotSelectedOption, which MoveAcross tests in that order.
 */
using Corvelle.Timing;
using static Corvelle.Menus.scnMenu;

namespace Corvelle.Menus;

// The keys of the slots, closed and open.
public sealed partial class SlotMenu
{
    /// <summary>
    /// A direction counts before a press here, and right before left. From the first card, left
    /// passes -1 to HighlightSlot, and from the last, right passes cards.Length, so that method
    /// must accept one step past either end.
    /// </summary>
    private void ReadClosedSlotInput()
    {
        if (CVInput.rightPress || CVInput.leftPress)
        {
            lastOutcome = "";
            HighlightSlot(currentSlotIndex + (CVInput.rightPress ? 1 : -1), sound: true);
        }
        else if (CVInput.anyPlayerPress)
        {
            OpenSlot();
        }
    }

    /// <summary>The keys of an open slot, read in the order press, down, up, left, right; the first that was pressed counts.</summary>
    private void ReadOpenSlotInput()
    {
        // While a copy target or an answer is being chosen, up and down are passed over, so the
        // option beneath stays as it was.
        bool choosing = selectingSlotToCopy || confirmingSlotToErase;
        if (CVInput.anyPlayerPress)
        {
            lastOutcome = "";
            PressOpenSlot();
        }
        else if (CVInput.downPress && !choosing)
        {
            lastOutcome = "";
            if (openSlotSelectedOption == OpenSlotOption.SelectSlot)
            {
                scnCurrent.PlayValueSound(MixerPath.MainMenu);
                SelectOpenSlotOption(OpenSlotOption.CopySlot);
            }
        }
        else if (CVInput.upPress && !choosing)
        {
            lastOutcome = "";
            if (openSlotSelectedOption != OpenSlotOption.SelectSlot)
            {
                scnCurrent.PlayCursorSound(MixerPath.MainMenu);
                SelectOpenSlotOption(OpenSlotOption.SelectSlot);
            }
        }
        else if (CVInput.leftPress || CVInput.rightPress)
        {
            lastOutcome = "";
            MoveAcross(CVInput.rightPress ? 1 : -1);
        }
    }

    /// <summary>Left or right in an open slot: the copy's target, the erase question's answer, or Copy and Erase.</summary>
    private void MoveAcross(int direction)
    {
        if (selectingSlotToCopy)
        {
            // Steps once, then again if that lands on the card being copied: with three cards,
            // source 1 and target 0, right gives 1, then 2. It relies on there being another card
            // to land on.
            do
            {
                copySlotIndex = CycleInt(copySlotIndex + direction, cards.Length);
            }
            while (copySlotIndex == currentSlotIndex);
            // The target's place sets the pitch: index 1 of 3 gives 4 - 10 * 1 / 2 = -1 semitone.
            scnCurrent.PlayCursorSound(MixerPath.MainMenu, CursorPitch(copySlotIndex, cards.Length));
            MoveCurrentSlotOnTopOfCopySlot();
        }
        else if (confirmingSlotToErase)
        {
            MoveAcrossConfirmation(direction);
        }
        else if (openSlotSelectedOption == OpenSlotOption.CopySlot)
        {
            // Copy is the left end of the row and Erase the right, without wrapping. With
            // SelectSlot chosen, no branch applies and left and right do nothing.
            if (direction < 0)
            {
                scnCurrent.PlayBorderSound(MixerPath.MainMenu);
                return;
            }

            PlayMenuSound("sndLevelDetailsDeleteHover");
            SelectOpenSlotOption(OpenSlotOption.EraseSlot);
        }
        else if (openSlotSelectedOption == OpenSlotOption.EraseSlot)
        {
            if (direction > 0)
            {
                scnCurrent.PlayBorderSound(MixerPath.MainMenu);
                return;
            }

            scnCurrent.PlayValueSound(MixerPath.MainMenu);
            SelectOpenSlotOption(OpenSlotOption.CopySlot);
        }
    }
}
