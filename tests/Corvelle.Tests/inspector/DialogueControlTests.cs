/*
 * Checks how the dialogue control edits its text: movement tags around a selection, and speakers
 * at the start of a line. The constructor selects one dialogue event and keeps its control, which
 * the tests then drive by clicks or direct calls. The control works from a remembered caret or
 * selection, because clicking a picker takes the focus from the field, so a test sets the caret
 * and has it remembered before it inserts anything.
 */
using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

public class DialogueControlTests
{
    private readonly InspectorSession session = new();
    private readonly LevelEvent_ShowDialogue dialogue = new() { text = "abcd" };
    private readonly PropertyControl_ShowDialogue control;

    /// <summary>
    /// Runs before each test case, so each starts with a fresh dialogue already shown in its panel.
    /// </summary>
    public DialogueControlTests()
    {
        session.Select(dialogue);
        control = Assert.IsType<PropertyControl_ShowDialogue>(session.Row(dialogue, "text").control);
    }

    /// <summary>
    /// Positions 1 and 3 enclose the letters bc of abcd. The second case selects them backwards,
    /// with the caret before the anchor, and must give the same text.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 1)]
    public void PickingAMovementWrapsTheSelectionInItsTagsWhicheverWayItWasMade(int anchor, int caret)
    {
        // Letters selected in the field, then the picker clicked: the click ends the field's edit, which remembers them.
        session.ClickOn(control.inputField.Box);
        control.inputField.MoveCaret(anchor, extend: false);
        control.inputField.MoveCaret(caret, extend: true);
        session.ClickOn((RectNode)control.letterMovementPicker.Node);
        // Gives the pop-up time to open before its buttons are clicked.
        session.game.Wait(0.5);
        CVLetterMovementPickerPopup popup = session.Editor.letterMovementPickerPopup;
        Assert.True(popup.shown);
        session.ClickOn((RectNode)popup.letterMovementButtons.Single(entry => entry.letterMovementType == LetterMovementType.Wave).Node);
        Assert.Equal("a<wave>bc</wave>d", dialogue.text);
        Assert.False(popup.shown);
    }

    [Fact]
    public void ASpeakerGoesAtTheStartOfTheCaretsLine()
    {
        dialogue.text = "Hello.\nHow are you?";
        // The text was changed on the event itself, so the field has to be refilled from it before
        // the caret is placed.
        control.UpdateUI(dialogue);
        // The first line takes positions 0 to 6 with its line break, so the second starts at 7.
        // Position 10 is just after How, yet the speaker is inserted at 7.
        control.inputField.MoveCaret(10, extend: false);
        control.UpdateCaretPosition();
        control.AddPortrait(Character.Samurai, "happy");
        Assert.Equal("Hello.\nSamurai_happy: How are you?", control.inputField.Text);
        // The neutral expression adds no suffix, so the speaker is written as Boy alone. It goes
        // before the speaker already at the start of the line.
        control.AddPortrait(Character.Boy, "neutral");
        Assert.Equal("Hello.\nBoy: Samurai_happy: How are you?", control.inputField.Text);
    }

    /// <summary>
    /// The level gets a character named Blob and no other, so the other two names leave the text
    /// untouched. Its clips hold neutral alone, yet happy is accepted: the expression is not
    /// matched against them.
    /// </summary>
    [Theory]
    [InlineData("Blob", "happy", "Blob_happy: Hi")]
    [InlineData("Nobody", "happy", "Hi")]
    [InlineData("../Blob", "happy", "Hi")]
    public void ACustomSpeakerIsInsertedOnlyOnceItIsBroughtIntoTheLevel(string name, string expression, string text)
    {
        session.Editor.OpenFileWithPath(new TestLevel { Folder = TestScope.TempFolder() }.Save());
        session.game.Step();
        string folder = Directory.CreateDirectory(Path.Combine(LevelValidation.CustomCharactersPath, "Blob")).FullName;
        File.WriteAllText(Path.Combine(folder, "Blob.json"), """{ "size": [8, 8], "clips": [{ "name": "neutral", "frames": [0], "loop": "onBeat", "fps": 0 }] }""");
        foreach (string sheet in (string[])["Blob.png", "Blob_outline.png", "Blob_glow.png", "Blob_freeze.png"])
            File.WriteAllBytes(Path.Combine(folder, sheet), Pictures.EncodePng(new Texture(8, 8)));
        session.Select(dialogue);
        control.inputField.SetSilently("Hi");

        control.AddCustomPortrait(name, expression);

        Assert.Equal(text, control.inputField.Text);
    }

    [Fact]
    public void APickedSpeakerGoesBeforeTheRememberedLineAndIsSaved()
    {
        dialogue.text = "Hello.\nHow are you?";
        control.UpdateUI(dialogue);
        control.inputField.MoveCaret(10, extend: false);
        control.UpdateCaretPosition();
        Assert.Contains(Character.Samurai, control.portraitPicker.availableCharacters);

        session.ClickOn(control.portraitPicker.button.Box);
        session.game.Wait(0.5);
        session.Editor.characterPickerPopup.SelectCharacter(Character.Samurai, null);
        // Choosing the expression completes the pick. The result is checked on the event and not
        // in the field, since a pick also saves.
        session.Editor.characterPickerPopup.SelectExpression("happy");

        Assert.Equal("Hello.\nSamurai_happy: How are you?", dialogue.text);
    }
}
