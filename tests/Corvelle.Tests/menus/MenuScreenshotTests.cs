/*
 * Walks one game through the title, menu, slot and calibration screens in each available language,
 * looking for text that does not fit. The local Shoot waits for the screen to settle, adds what it
 * finds to the shared list of faults and keeps a picture. Nothing is asserted about fit until the
 * last language is done, so a single run reports the faults of all screens together. The key
 * presses build on one another, so adding or removing one changes what the later shots show.
 */
using Corvelle.Core;
using Corvelle.Menus;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class MenuScreenshotTests
{
    private const float SettleMargin = 0.1f;

    /// <summary>
    /// Both sizes are 16:9, so the runs differ in scale and not in shape.
    /// </summary>
    public static TheoryData<int, int> Sizes => new() { { 704, 396 }, { 1920, 1080 } };

    /// <summary>Every text on screen that does not fit its rectangle, with what it says.</summary>
    private static List<string> Clipped() =>
    [
        .. SceneLoader.FindAll<Label>()
            .Where(label => label.IsVisible && label.Text != "")
            .Where(label => label.PreferredHeight > label.Box.Height + 1 || (!label.Wrap && label.PreferredWidth > label.Box.Width + 1))
            .Select(label => $"{CVString.language}: \"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}"),
    ];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheTitleSlotAndCalibrationScreensFitInEveryLanguage(int width, int height)
    {
        TestGame game = TestGame.Start(new SteppingOptions { Width = width, Height = height });
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            // Language and font pack are set before the scene is entered, so that its first shot
            // is already measured with them.
            CVString.ChangeLanguage(language);
            CVString.UpdateFontPack();
            game.GoTo(GC.SceneMainMenu);
            Shoot("title");
            game.PressPastTheTitle();
            Shoot("menu");
            game.Press(Key.Space);
            game.Wait(scnMenu.SlotSlideUnblockSeconds);
            game.Press(Key.Space);
            game.Wait(scnMenu.SlotSlideSeconds);
            Shoot("slots");
            game.Press(Key.DownArrow);
            Shoot("slots-copy");
            game.Press(Key.Space);
            Shoot("slots-copy-target");
            game.Press(Key.Escape);
            game.Press(Key.DownArrow);
            game.Press(Key.RightArrow);
            game.Press(Key.Space);
            Shoot("slots-erase");
            game.GoTo(GC.SceneCalibration);
            game.Wait(2.5);
            Shoot("calibration-story");
            CalibrationTests.TalkUntil(game, () => scnCalibration.instance!.page == scnCalibration.CalibrationPage.PreferenceSelection);
            game.Wait(0.3);
            Shoot("calibration");
            game.Press(Key.Space);
            CalibrationTests.TalkUntil(game, () => scnCalibration.instance!.visualKnotHasFinished);
            Shoot("calibration-visual");

            // The key hints slide in after a key; the picture is taken once they stand still.
            void Shoot(string screen)
            {
                game.Wait(KeyInfoPanel.InfoPanelToggleAnimDuration + SettleMargin);
                // Clipped allows one unit of slack: in a box 100 wide, an unwrapped label passes
                // at 101 and fails at 102. Wrapped labels are judged by height alone.
                faults.AddRange(Clipped());
                // The match is case-sensitive.
                faults.AddRange(VisibleTexts.All().Where(text => text.Contains("no key", StringComparison.Ordinal)));
                TestScope.KeepScreenshot($"menus-{screen}-{language}-{width}x{height}", Pictures.EncodePng(Screen.Capture()));
            }
        }

        // Clipped's entries name the language but not the screen, so a label that overflows the
        // same way in several shots repeats exactly and is reported once.
        Assert.Empty(faults.Distinct());
    }
}
