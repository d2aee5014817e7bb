using Corvelle.Core;
using Corvelle.Events;
using Corvelle.Inspector;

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
        var session = new InspectorSession(new SteppingOptions { Width = width, Height = height });
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        var tint = new LevelEvent_Tint { tint = true };
        session.Select(tint);
        var color = (PropertyControl_Color)session.Row(tint, "tintColor").control!;
        ((RectNode)color.colorPicker.Node).Get<Button>()!.Click();
        Look(session, session.Editor.colorPickerPopup.panel, $"colour-{language}-{width}");
        session.Editor.ClosePopup();

        LetterMovementPicker letters = LetterMovementPicker.Create(session.Editor.leftPanel, 60);
        letters.ShowLetterMovementPickerPopup();
        Look(session, session.Editor.letterMovementPickerPopup.panel, $"letters-{language}-{width}");
        session.Editor.ClosePopup();

        session.Editor.roomsSelectionPopup.ShowFor(tint, session.Editor.leftPanel);
        Look(session, session.Editor.roomsSelectionPopup.background, $"rooms-{language}-{width}");
    }

    private static void Look(InspectorSession session, RectNode box, string name)
    {
        session.game.Wait(0.5);
        Canvas.Settle();
        Rect screen = new(0, 0, Screen.Width, Screen.Height), shown = box.WorldRect;
        TestScope.KeepScreenshot("picker-" + name, Pictures.EncodePng(Screen.Capture()));
        Assert.True(shown.X >= screen.X && shown.Y >= screen.Y && shown.Right <= screen.Right && shown.Top <= screen.Top,
            $"{name}: {shown} leaves {screen}");
    }
}
