/*
 * Holds the table that pairs action names with keys, from which NarrationAction composes its
 * hints. The position of a key in its array decides which placeholder it fills, and the combo flag
 * decides whether the sentence offers the keys as alternatives or asks for them together.
 */
using static Corvelle.Core.NarrationActionName;

namespace Corvelle.Core;

/// <summary>The keys behind each input hint.</summary>
public static class NarrationData
{
    /// <summary>
    /// These shared arrays must stay above the table: static fields are initialised in the order
    /// they are written, so below it they would still be null when the entries take them. Entries
    /// share the array itself, so changing an element changes every hint that uses it.
    /// </summary>
    private static readonly Key[] Accept = [Key.Space, Key.Return];
    private static readonly Key[] Horizontal = [Key.LeftArrow, Key.RightArrow];
    private static readonly Key[] Vertical = [Key.UpArrow, Key.DownArrow];

    /// <summary>
    /// For example, ToSelect has two alternatives and takes the template pressAction2 with Space as
    /// [key1] and Return as [key2], while ToSearchCustomLevels takes pressActionCombo.
    /// </summary>
    public static readonly NarrationAction[] actions =
    [
        new(ToSelect, Accept),
        new(ToOpen, Accept),
        new(ToConfirm, Accept),
        new(ToStart, Accept),
        new(ToContinue, Accept),
        new(ToUnwrap, Accept),
        new(ToImport, Accept),
        new(ToEraseSlot, Accept),
        new(ToCancelSpace, [Key.Space]),
        new(ToConfirmReturn, [Key.Return]),
        new(ToViewSearchResults, [Key.Return]),
        new(ToConfirmMultiline, [Key.LeftControl, Key.Return], combo: true),
        new(ToGoBack, [Key.Escape]),
        new(ToCancelCopy, [Key.Escape]),
        new(ToCancelErase, [Key.Escape]),
        new(ToCancelEscape, [Key.Escape]),
        new(ToPause, [Key.Escape]),
        new(ToClose, [Key.Escape]),
        new(ToExit, [Key.Escape]),
        new(ToChangeHorizontal, Horizontal),
        new(ToNavigateHorizontal, Horizontal),
        new(ToChangeValue, Horizontal),
        new(ToChangePlayerMode, Horizontal),
        new(ToSwitchPlayers, Horizontal),
        new(ToChangeDestination, Horizontal),
        new(ToChangeVertical, Vertical),
        new(ToNavigateVertical, Vertical),
        new(ToChangeShift, Vertical),
        new(ToMakeBlinksEarlier, [Key.LeftArrow]),
        new(ToMakeBlinksLater, [Key.RightArrow]),
        new(ForLevelSpeedSlider, [Key.DownArrow]),
        new(ForStartButtonUp, [Key.UpArrow]),
        new(ForStartButtonDown, [Key.DownArrow]),
        new(ForGuestCredits, [Key.UpArrow]),
        new(ToCopyOrEraseSaveFile, [Key.DownArrow]),
        new(ToSearchCustomLevels, [Key.LeftControl, Key.F], combo: true),
        new(ToToggleNarration, [Key.LeftControl, Key.N], combo: true),
        new(ForContextInstructions, [Key.F1]),
        new(ToRepeatLastMessage, [Key.F5]),
    ];
}
