/*
 * Opens the letter movement picker's pop-up list, by a click or by a direct call, and checks its
 * entries, the choice it reports and the ways it closes. The constructor puts a picker on the
 * strip from PickerTest and collects in chosen whatever onEndEdit reports, so an empty list means
 * that nothing was picked.
 */
using Corvelle.Core;
using Corvelle.Inspector;

namespace Corvelle.Tests.Inspector;

public class LetterMovementPickerTests : PickerTest
{
    private readonly LetterMovementPicker picker;
    private readonly List<LetterMovementType> chosen = [];

    public LetterMovementPickerTests()
    {
        picker = LetterMovementPicker.Create(strip, 60);
        picker.onEndEdit += chosen.Add;
        game.Step();
    }

    private CVLetterMovementPickerPopup Popup => editor.letterMovementPickerPopup;

    [Fact]
    public void TheListShowsEachMovementMovingItsOwnNameAndAChoiceClosesIt()
    {
        Click(picker.Node);
        Settle();
        Assert.True(Popup.shown);
        Assert.True(editor.popupBackground.Node.Active);
        Assert.Equal([LetterMovementType.Shake, LetterMovementType.Wave, LetterMovementType.Swirl],
            Popup.letterMovementButtons.Select(entry => entry.letterMovementType));
        Assert.Equal([0, 1, 2], Popup.letterMovementButtons.Select(entry => entry.yPosition));
        foreach (LetterMovementButton entry in Popup.letterMovementButtons)
        {
            // The movement controller sits on the node of the entry's own text, so the name itself
            // demonstrates the movement.
            LetterMovementController movement = entry.text.Node.Get<LetterMovementController>()!;
            Assert.True(movement.hasMovingText);
        }

        Click(Popup.letterMovementButtons[2].Node);
        Assert.Equal([LetterMovementType.Swirl], chosen);
        Assert.Equal(CVString.Get("enum.LetterMovementType.Swirl"), picker.label!.Text);
        Assert.False(Popup.shown);
        Assert.False(editor.popupBackground.Node.Active);
    }

    [Fact]
    public void OpeningAgainBuildsTheListAfreshAndDeselectingEverythingClosesIt()
    {
        // The second call comes with no frame in between. Entries left from the first would make
        // three, so both the list and the active children must count two.
        Popup.ShowLetterMovementTypes(picker, [LetterMovementType.Wave]);
        Popup.ShowLetterMovementTypes(picker, [LetterMovementType.Shake, LetterMovementType.Wave]);
        game.Step();
        Assert.Equal(2, Popup.letterMovementButtons.Count);
        Assert.Equal(2, Popup.letterMovementContainer.Children.Count(child => child.Active));

        editor.DeselectEverything(sound: false);
        Assert.False(Popup.shown);
        // Closing by deselecting reports no choice.
        Assert.Empty(chosen);
    }
}
