/*
 * Runs the erase question of an open slot and the deletion behind it. ShowEraseConfirmUI swaps
 * Copy and Erase for the question and its two answers, and sets confirmingSlotToErase, by which
 * the key and pointer handlers know that the question is up. MoveAcrossConfirmation keeps the
 * chosen answer in confirmUIOption, 0 for cancel and 1 for confirm, and EraseSlot deletes the
 * slot's data through Attempt.
 */
using Corvelle.Core;
using Corvelle.Timing;
using static Corvelle.Menus.scnMenu;

namespace Corvelle.Menus;

// Erasing a slot: the question that confirms it, its two answers, and the erase itself.
public sealed partial class SlotMenu
{
    /// <summary>Asks whether to erase (on), or puts Copy and Erase back (off).</summary>
    public void ShowEraseConfirmUI(bool on) => ShowEraseConfirmUI(on, narrate: true);

    /// <summary>
    /// With narrate off, the labels, the flag and the arrows still change; only the speech is left
    /// out.
    /// </summary>
    private void ShowEraseConfirmUI(bool on, bool narrate)
    {
        confirmingSlotToErase = on;
        copy!.Node.Active = erase!.Node.Active = !on;
        eraseMessage!.Node.Active = eraseCancel!.Node.Active = eraseConfirm!.Node.Active = on;
        // Starts at cancel each time, so confirm has to be chosen by a move or a click.
        confirmUIOption = 0;
        FocusArrowsOnText(slotLeftArrow!.Box, slotRightArrow!.Box, on ? eraseCancel : erase, slotOptions!, animated: false, ArrowOffset);
        if (!narrate)
        {
            return;
        }

        if (on)
        {
            Narration.Set(eraseMessage.Text, ElementType.HorizontalList, 2);
            Say(Utterance.EraseCancelOnOpening, CVString.Get("slotMenu.eraseCancel"));
            return;
        }

        Narration.Set(CVString.Get("narration.copyOrErase"), ElementType.HorizontalList, 2);
        Say(Utterance.SlotActionOnClosingConfirmation, SlotAction(OpenSlotOption.EraseSlot));
    }

    /// <summary>
    /// The answers do not wrap: right on confirm gives wanted 1, equal to confirmUIOption, so only
    /// the border sound plays.
    /// </summary>
    private void MoveAcrossConfirmation(int direction)
    {
        int wanted = direction < 0 ? 0 : 1;
        Label answer = wanted == 0 ? eraseCancel! : eraseConfirm!;
        if (confirmUIOption == wanted)
        {
            scnCurrent.PlayBorderSound(MixerPath.MainMenu);
        }
        else
        {
            if (wanted == 0)
            {
                scnCurrent.PlayValueSound(MixerPath.MainMenu);
            }
            else
            {
                PlayMenuSound("sndLevelDetailsDeleteHover");
            }

            confirmUIOption = wanted;
            Say(wanted == 0 ? Utterance.EraseCancelOnMovingLeft : Utterance.EraseConfirmOnMovingRight, answer.Text);
        }

        FocusArrowsOnText(slotLeftArrow!.Box, slotRightArrow!.Box, answer, slotOptions!, animated: true, ArrowOffset);
    }

    /// <summary>Erases the open slot, which stays open with the card focused; the next line tells that it was erased.</summary>
    private void EraseSlot()
    {
        // The lambda returns true whenever it finishes, so a failure shows only as an exception:
        // Attempt turns file errors into false, and others leave this method before the card is
        // refreshed.
        bool erased = Attempt(
            () =>
            {
                Persistence.DeleteSlotData(currentSlotIndex);
                return true;
            },
            "slotMenu.erased",
            currentSlotIndex);
        ShowChangedCard(currentSlotIndex, erased);
        ShowEraseConfirmUI(false);
        justErasedSlot = erased;
        SelectOpenSlotOption(OpenSlotOption.SelectSlot);
        // After a failure Attempt has already played the error sound.
        if (erased)
        {
            PlayMenuSound("sndMistakeBig");
            scnCurrent.PlayHammerSound(MixerPath.MainMenu, Semitones(ErasedSemitones));
        }
    }
}
