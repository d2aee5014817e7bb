/*
 * Handles clicks through the same state that the keys change. Each handler returns early when the
 * menu is not listening, is starting, or is in a state where the click has no meaning; otherwise
 * it sets the choice and acts on it at once.
 */
using Corvelle.Timing;
using static Corvelle.Menus.scnMenu;

namespace Corvelle.Menus;

// The pointer: clicks on the cards, on Copy and Erase, and on the erase question's answers.
public sealed partial class SlotMenu
{
    private void ClickCard(int slot)
    {
        if (!listening || starting || confirmingSlotToErase)
        {
            return;
        }

        lastOutcome = "";
        // A click on another card both picks the target and copies, with no further press.
        // CopySlot reads copySlotIndex, so that is set first.
        if (selectingSlotToCopy)
        {
            if (slot != currentSlotIndex)
            {
                copySlotIndex = slot;
                MoveCurrentSlotOnTopOfCopySlot();
                scnCurrent.PlayButtonSound(MixerPath.MainMenu, Semitones(ConfirmSemitones));
                CopySlot();
            }

            return;
        }

        if (!slotOpen)
        {
            if (slot != currentSlotIndex)
            {
                HighlightSlot(slot, sound: false);
            }

            OpenSlot();
        }
        else if (slot == currentSlotIndex && openSlotSelectedOption == OpenSlotOption.SelectSlot)
        {
            StartSlot();
        }
    }

    private void ClickRowOption(OpenSlotOption option)
    {
        if (!listening || starting || !slotOpen || selectingSlotToCopy || confirmingSlotToErase)
        {
            return;
        }

        lastOutcome = "";
        if (openSlotSelectedOption != option)
        {
            SelectOpenSlotOption(option);
        }

        PressOpenSlot();
    }

    private void ClickConfirmation(int answer)
    {
        if (!listening || starting || !confirmingSlotToErase)
        {
            return;
        }

        lastOutcome = "";
        // PressOpenSlot takes no argument, so the clicked answer reaches it through this field.
        confirmUIOption = answer;
        PressOpenSlot();
    }
}
