/*
 * Opens the pop-ups for colour, letter movement, characters, rooms and sound one after another in
 * a single editor, for several languages and window sizes. Look checks each one while it is open,
 * and the editor closes it before the next is opened. The colour and sound pop-ups are reached
 * through the row of a selected event, the others through a picker made in the left panel or a
 * direct call.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Tests.Editor;

namespace Corvelle.Tests.Inspector;

/// <summary>Every picker's pop-up, opened from its row, lies on the screen at the smallest window and a large one.</summary>
public class PickerLooksTests
{
    [Theory]
    [InlineData(Language.English, 704, 396)]
    [InlineData(Language.Japanese, 704, 396)]
    [InlineData(Language.Polish, 704, 396)]
    [InlineData(Language.Polish, 1920, 1080)]
    [InlineData(Language.Japanese, 1920, 1080)]
    public void EachPopUpFitsTheScreen(Language language, int width, int height)
    {
        TestGame game = TestGame.Start(new SteppingOptions { Width = width, Height = height });
        // The language and its fonts are set before the editor opens, so its interface is built
        // with them.
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        scnEditor editor = EditorScene.Open(game);
        var tint = new LevelEvent_Tint { tint = true };
        editor.SelectEventControl(editor.CreateEventControl(tint, tint.defaultTab), sound: false);
        game.Step();
        var color = (PropertyControl_Color)editor.inspectorPanelManager!.Get("InspectorPanel_Tint")!.GetProperty("tintColor")!.control!;
        ((RectNode)color.colorPicker.Node).Get<Button>()!.Click();
        Look(game, editor.colorPickerPopup.panel, $"colour-{language}-{width}");
        editor.ClosePopup();

        LetterMovementPicker letters = LetterMovementPicker.Create(editor.leftPanel, 60);
        letters.ShowLetterMovementPickerPopup();
        Look(game, editor.letterMovementPickerPopup.panel, $"letters-{language}-{width}");
        editor.ClosePopup();

        CharacterPicker characters = CharacterPicker.Create(editor.leftPanel, 60);
        // Both optional entries are switched on, so the pop-up is measured with them included.
        characters.includesNone = characters.includesNew = true;
        characters.ShowCharacterPickerPopup();
        Look(game, editor.characterPickerPopup.panel, $"characters-{language}-{width}");
        editor.ClosePopup();

        editor.roomsSelectionPopup.ShowFor(tint, editor.leftPanel);
        Look(game, editor.roomsSelectionPopup.background, $"rooms-{language}-{width}");
        editor.ClosePopup();

        var sound = new LevelEvent_PlaySound { sound = new("missing.ogg") };
        editor.SelectEventControl(editor.CreateEventControl(sound, sound.defaultTab), sound: false);
        game.Step();
        var chooser = ((PropertyControl_Sound)editor.inspectorPanelManager!.Get("InspectorPanel_PlaySound")!.GetProperty("sound")!.control!).soundInput;
        chooser.settingsButton.Click();
        // A message and the offset part are turned on so that the panel is checked with this extra
        // content.
        editor.soundSettingsPopup!.SetMessage(CVString.GetEnumValue(Corvelle.Timing.CVAudioLoadType.ErrorFormatNotSupported));
        editor.soundSettingsPopup.ToggleOffset(true);
        Look(game, editor.soundSettingsPopup.panel, $"sound-{language}-{width}");
    }

    private static void Look(TestGame game, RectNode box, string name)
    {
        // Waiting lets the opening finish and Settle brings the layout up to date; without them
        // the rectangle could be read too early.
        game.Wait(0.5);
        Canvas.Settle();
        Rect screen = new(0, 0, Screen.Width, Screen.Height), shown = box.WorldRect;
        // Saved before the assertion, so a failing case leaves its picture too.
        TestScope.KeepScreenshot("picker-" + name, Pictures.EncodePng(Screen.Capture()));
        Assert.True(shown.X >= screen.X && shown.Y >= screen.Y && shown.Right <= screen.Right && shown.Top <= screen.Top,
            $"{name}: {shown} leaves {screen}");
    }
}
