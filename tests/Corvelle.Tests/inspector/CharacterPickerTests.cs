/*
 * Opens the portrait grid from a picker, for characters or for one character's expressions, and
 * checks which buttons it lists and in what order. The constructor makes the picker and records
 * each choice it reports; a test then clicks the picker or calls ShowExpressionsForCharacter,
 * waits with Settle, and reads the buttons from the editor's popup. Clicking a button should pass
 * the choice back through onEndEdit and update the picker's label or stored expression. Custom
 * characters come from folders under the shared characters path or from data put straight into the
 * editor.
 */
using Corvelle.Core;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Stages;

namespace Corvelle.Tests.Inspector;

/// <summary>The grid of portraits as a picker opens it, and the choices it hands back.</summary>
public class CharacterPickerTests : PickerTest
{
    private readonly CharacterPicker picker;
    /// <summary>
    /// Keeps each reported choice in order, so a test can tell a single report from a repeated one.
    /// </summary>
    private readonly List<(Character character, string? expression, string? custom)> chosen = [];

    public CharacterPickerTests()
    {
        // The handler is attached before any test acts, so no choice is missed, and the step gives
        // the new picker a frame before it is clicked.
        picker = CharacterPicker.Create(strip, 60);
        picker.onEndEdit += (character, expression, custom) => chosen.Add((character, expression, custom));
        game.Step();
    }

    /// <summary>
    /// The popup belongs to the editor rather than to the picker, so its buttons are those of
    /// whichever grid was opened last.
    /// </summary>
    private CVCharacterPickerPopup Popup => editor.characterPickerPopup;

    /// <summary>A folder of the shared characters folder, with a description of its own name where asked.</summary>
    private static void MakeSharedCharacter(string name, bool withDescription)
    {
        string folder = Path.Combine(LevelValidation.CustomCharactersPath, name);
        Directory.CreateDirectory(folder);
        if (withDescription)
            File.WriteAllText(Path.Combine(folder, name + ".json"), "{}");
    }

    /// <summary>
    /// Seven characters, two described folders, None and New make 11 buttons; the folder without a
    /// description is left out.
    /// </summary>
    [Fact]
    public void TheGridListsTheCharactersThenTheUsersOwnThenNoneAndNewSixToALine()
    {
        MakeSharedCharacter("Aster", withDescription: true);
        MakeSharedCharacter("Bramble", withDescription: true);
        MakeSharedCharacter("Empty", withDescription: false);
        // The offered characters and both extra entries are set before the click, since the grid
        // is listed when it opens.
        picker.availableCharacters = [.. CVEditorConstants.AvailableCharacters.Take(7)];
        (picker.includesNone, picker.includesNew) = (true, true);

        Click(picker.Node);
        Settle();
        Assert.True(Popup.shown);
        Assert.True(editor.popupBackground.Node.Active);
        List<CharacterButton> buttons = Popup.characterButtons;
        Assert.Equal(11, buttons.Count);
        // Sorted before comparing, so the test doesn't depend on the order in which the folders
        // are read.
        Assert.Equal(["Aster", "Bramble"], buttons.Skip(7).Take(2).Select(button => button.customCharacter).Order());
        Assert.Equal([Character.None, Character.New], buttons.TakeLast(2).Select(button => button.character));
        Assert.Equal((3, 1), (buttons[9].xPositionInGrid, buttons[9].yPositionInGrid));

        Click(buttons[2].Node);
        Assert.Equal([(CVEditorConstants.AvailableCharacters[2], null, null)], chosen);
        Assert.Equal(CVString.Get($"enum.Character.{CVEditorConstants.AvailableCharacters[2]}.short"), picker.label!.Text);
        Assert.False(Popup.shown);
    }

    /// <summary>
    /// The cases fit column + row - 3 semitones: 2 + 1 gives 0, 5 + 0 gives 2 and 0 + 0 gives -3.
    /// Each semitone multiplies the pitch by 2^(1/12).
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(5, 0, 2)]
    [InlineData(0, 0, -3)]
    public void TheHoverSoundRisesASemitoneAStepAcrossOrDown(int column, int row, int semitones) =>
        Assert.Equal(MathF.Pow(2, semitones / 12f), CharacterButton.HoverPitch(column, row), 5);

    [Fact]
    public void AnExpressionGridStartsWithNeutralListsEveryClipAndNoneStoresNothing()
    {
        picker.emptyIsIgnore = true;
        picker.ShowExpressionsForCharacter(Character.Samurai, null, includeNone: true, includeNew: false);
        Settle();
        List<CharacterButton> buttons = Popup.characterButtons;
        int clips = Corvelle.Gameplay.scrChar.baseCharacterAnimations[Character.Samurai].clips.Count;
        // Neutral is itself one of the clips and is listed once, so None is the one extra button.
        Assert.Equal(clips + 1, buttons.Count);
        Assert.Equal("neutral", buttons[0].expression);
        Assert.Equal(CharacterPicker.NoneExpression, buttons[^1].expression);

        Click(buttons[^1].Node);
        // NoneExpression is just the button's marker; the picker turns it into an empty
        // expression.
        Assert.Equal("", picker.expression);
        // The label may wrap its text in a colour tag, which is stripped to compare the words
        // alone.
        Assert.Equal(CVString.Get("editor.expression.none"), picker.label!.Text.Replace("<color=#8b0000>", "").Replace("</color>", ""));
        Assert.Equal(Character.Samurai, Assert.Single(chosen).character);
    }

    [Fact]
    public void ACustomCharacterIsLoadedBeforeItsClipsAreListedAndEveryClipIsListedThoughNoneIsNeutral()
    {
        // Neutral stands second here, so finding it first in the grid shows that it was moved
        // there.
        const string clips = """
            { "size": [8, 8], "clips": [
                { "name": "happy", "frames": [0], "loop": "onBeat", "fps": 0 },
                { "name": "neutral", "frames": [0], "loop": "onBeat", "fps": 0 },
                { "name": "sad", "frames": [1], "loop": "onBeat", "fps": 0 }] }
            """;
        string folder = Path.Combine(LevelValidation.CustomCharactersPath, "Nova");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Nova.json"), clips);
        File.WriteAllBytes(Path.Combine(folder, "Nova.png"), Pictures.EncodePng(new Texture(16, 8)));
        // The characters folder is read as an opened level's files are.
        editor.OpenFileWithPath(new TestLevel { Folder = TestScope.TempFolder() }.Save());
        game.Step();
        // Opening the level has not loaded Nova's data yet, so the clips listed below must come
        // from a load made on request.
        Assert.False(editor.customCharacterData.ContainsKey("Nova"));

        picker.ShowExpressionsForCharacter(Character.Custom, "Nova", includeNone: false, includeNew: false);
        Settle();
        Assert.Equal(["neutral", "happy", "sad"], Popup.characterButtons.Select(button => button.expression));

        // Data without a neutral clip still lists all its clips, after the neutral face.
        var moody = new CustomAnimationData();
        // Renaming the neutral clip leaves three clips without one, so the grid has four buttons:
        // an added neutral and the three in file order.
        moody.Setup(clips.Replace("\"neutral\"", "\"calm\"", StringComparison.Ordinal), new Texture(16, 8));
        editor.customCharacterData["Moody"] = moody;
        picker.ShowExpressionsForCharacter(Character.Custom, "Moody", includeNone: false, includeNew: false);
        Settle();
        Assert.Equal(["neutral", "happy", "calm", "sad"], Popup.characterButtons.Select(button => button.expression));
    }

    /// <summary>
    /// Without data there are no clips to list, so what remains is neutral plus the two entries
    /// asked for by the flags.
    /// </summary>
    [Fact]
    public void ACustomCharacterWithoutDataOffersOnlyItsNeutralFace()
    {
        picker.ShowExpressionsForCharacter(Character.Custom, "Nobody", includeNone: true, includeNew: true);
        Settle();
        Assert.Equal(["neutral", CharacterPicker.NoneExpression, CVString.Get("editor.custom")],
            Popup.characterButtons.Select(button => button.expression));
        // The neutral face is shown but marked inert.
        Assert.True(Popup.characterButtons[0].inert);
    }
}
