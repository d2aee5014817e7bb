using Corvelle.Core;
using static Corvelle.Menus.scnMenu;

namespace Corvelle.Menus;

// Copying a slot, what a change to the saves shows, what the screen reader says of the slots, and their sounds.
public sealed partial class SlotMenu
{
    // The pitch of each sound of the panel, in semitones: higher the further in, lower on the way back out.
    private const float OpenSemitones = 3, OptionSemitones = 5, ConfirmSemitones = 7;
    private const float CloseSemitones = 3, StepBackSemitones = 5, ErasedSemitones = -4;

    /// <summary>The cursor's pitch at the first of a row of places, and how much lower it is at the last.</summary>
    private const float CursorTopSemitones = 4, CursorSpanSemitones = 10;

    private static float Semitones(float semitones) => CVUtils.PitchSemitonesToPercent(semitones);

    /// <summary>The cursor sound climbs down as the focus moves along: +4 semitones at the first place, -6 at the last.</summary>
    public static float CursorPitch(int index, int count) =>
        Semitones(CursorTopSemitones - (CursorSpanSemitones * index / Math.Max(1, count - 1)));

    /// <summary>The current card closes and lies on the first slot it may be copied onto; the other two make room.</summary>
    private void ChooseCopyTarget()
    {
        selectingSlotToCopy = true;
        copySlotIndex = currentSlotIndex == 0 ? 1 : 0;
        MoveSlotsToCopyPositions();
    }

    public void MoveSlotsToCopyPositions()
    {
        int place = 0;
        for (int i = 0; i < cards.Length; i++)
        {
            if (i != currentSlotIndex)
            {
                SlotUI card = cards[i];
                card.moveTween?.Kill();
                card.moveTween = card.rectTransform!.TweenAnchoredX(copySlotPositionsX[place++], ReturnSeconds).Eased(Ease.OutQuad).Unscaled();
            }
        }

        cards[currentSlotIndex].SetOpen(false);
        MoveCurrentSlotOnTopOfCopySlot();
        ShowSlotOptions(false, animated: true);
    }

    /// <summary>The card being copied lies on its target, and the line asks whether to copy it there.</summary>
    public void MoveCurrentSlotOnTopOfCopySlot()
    {
        int place = copySlotIndex > currentSlotIndex ? copySlotIndex - 1 : copySlotIndex;
        var target = new Vector2(copySlotPositionsX[place], cards[copySlotIndex].rectTransform!.AnchoredY);
        SlotUI current = cards[currentSlotIndex];
        MoveCard(current, target + OnTopOffset, OnTopSeconds, Ease.OutCubic);
        current.Node.SiblingIndex = cards.Length;
        SetInstructionLine(CVString.Get("slotMenu.instructions.copyConfirm")
            .Replace("[number1]", SlotNumber(currentSlotIndex))
            .Replace("[number2]", SlotNumber(copySlotIndex)));
        Say(Utterance.CopyConfirmLine, Narration.AddPause(instructionLine, Narration.ShortPause) + CVString.Get("slotMenu.instructions.selectConfirm"));
    }

    /// <summary>
    /// Copies the slot onto the chosen one, which flashes with what it now holds; the source keeps the focus. A copy
    /// that was not written leaves the target as it was, and it does not flash.
    /// </summary>
    private void CopySlot()
    {
        int target = copySlotIndex;
        justCopiedSlot = Attempt(() => Persistence.Copy(currentSlotIndex, target), "slotMenu.copied", target);
        slotOpen = false;
        selectingSlotToCopy = false;
        ShowChangedCard(target, justCopiedSlot);
        SetInstructionLine(CVString.Get("slotMenu.instructions.selectSlot"));
        MoveSlotsToOriginalPositions();
    }

    /// <summary>Every card goes back to where it rests, and the slots are announced again.</summary>
    public void MoveSlotsToOriginalPositions()
    {
        foreach (SlotUI card in cards)
        {
            MoveCard(card, new Vector2(card.originalPosX, 0), ReturnSeconds, Ease.OutQuad);
        }

        string success = justCopiedSlot ? CVString.Get("narration.copySuccess") : TakeFailedChange();
        justCopiedSlot = false;
        NarrateSlot(includeSlotSelection: true, success);
    }

    /// <summary>The card shows what its slot holds now; it flashes only when the change reached the disk.</summary>
    private void ShowChangedCard(int slot, bool changed)
    {
        if (changed)
        {
            cards[slot].Flash();
        }

        cards[slot].LoadSlotData();
    }

    /// <summary>
    /// Runs a change to the saves, which tells whether it was written, and shows what came of it: success only once it
    /// has happened. A failure is said once, in place of the success text, by the next narration of the slots.
    /// </summary>
    private bool Attempt(Func<bool> change, string successKey, int slot)
    {
        string? failure;
        try
        {
            failure = change() ? null : "the file was not written";
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            failure = error.Message;
        }

        if (failure is not null)
        {
            Log.Warning($"Changing save slot {slot + 1} failed: {failure}");
            PlaySound("sndError");
            lastOutcome = failedChange = CVString.Get("slotMenu.failed").Replace("[slot]", SlotNumber(slot));
            return false;
        }

        lastOutcome = CVString.Get(successKey).Replace("[slot]", SlotNumber(slot));
        return true;
    }

    private string TakeFailedChange()
    {
        string failed = failedChange;
        failedChange = "";
        return failed;
    }

    /// <summary>Announces the focused slot: its number and what it has earned, after the slots as a whole when asked.</summary>
    public void NarrateSlot(bool includeSlotSelection, string actionSuccess)
    {
        if (includeSlotSelection)
        {
            Narration.Set(
                CVString.Get("narration.slotSelection")
                    .Replace("[actionSuccess]", actionSuccess)
                    .Replace("[selectSlot]", CVString.Get("slotMenu.instructions.selectSlot"))
                    .Trim(),
                ElementType.HorizontalList,
                cards.Length);
        }

        SlotUI card = cards[currentSlotIndex];
        Say(Utterance.SlotDescription, CVString.Get("narration.slotDescription")
            .Replace("[index]", SlotNumber(currentSlotIndex))
            .Replace("[slotsLength]", cards.Length.ToString(System.Globalization.CultureInfo.InvariantCulture))
            .Replace("[starsNumber]", card.stars!.Text)
            .Replace("[scrollsNumber]", card.scrolls!.Text)
            .Replace("[percentage]", card.percent!.Text.TrimEnd('%')));
    }

    private static void Say(Utterance utterance, string speech) =>
        Narration.Say(speech, NarrationCategory.Navigation, Narration.NoItem, actions: NarrationActions[utterance]);
}
