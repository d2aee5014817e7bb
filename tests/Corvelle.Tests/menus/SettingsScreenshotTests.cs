/*
 * Loads the title scene once for each available language at one window size, shows its pause menu
 * and visits the pages in Tabs. Each page is checked for text that overflows, texts that contain
 * "no key" and changeable rows with an empty value, and a screenshot of it is kept. Findings
 * gather in one list that is asserted only at the end, so a single run reports the faults of all
 * languages together.
 */
using Corvelle.Core;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.Menus;

public class SettingsScreenshotTests
{
    private static readonly PauseModeName[] Tabs =
    [
        PauseModeName.DefaultCategory, PauseModeName.GameGeneralSettings, PauseModeName.AccessibilitySettings,
        PauseModeName.AudioSettings, PauseModeName.AdvancedSettings,
    ];

    /// <summary>Every visible text of the menu that does not fit its rectangle, or fits only with a word cut in two.</summary>
    private static List<string> Clipped(CVPauseMenu menu) =>
    [
        .. menu.Node.GetAllInChildren<Label>()
            .Where(label => label.IsVisible && label.Text != "")
            .Where(label => label.PreferredHeight > label.Box.Height + 1 || (!label.Wrap && label.PreferredWidth > label.Box.Width + 1)
                || label.Layout.SplitAWord)
            .Select(label => $"{CVString.language}: \"{label.Text}\" needs {label.PreferredWidth}x{label.PreferredHeight} in {label.Box.Size}"),
    ];

    [Theory]
    [MemberData(nameof(MenuScreenshotTests.Sizes), MemberType = typeof(MenuScreenshotTests))]
    public void TheValuesOfEverySettingsTabFitInEveryLanguage(int width, int height)
    {
        TestGame game = TestGame.Start(new SteppingOptions { Width = width, Height = height });
        List<string> faults = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            // The language and its fonts are set before the scene loads, and the menu is fetched
            // again after each load, because scnMenu.instance then belongs to the newly loaded
            // scene.
            CVString.ChangeLanguage(language);
            CVString.UpdateFontPack();
            game.GoTo(GC.SceneMainMenu);
            CVPauseMenu menu = scnMenu.instance!.pauseMenu!;
            menu.Show();
            game.Until(() => !CVPauseMenu.inputsLocked && menu.currentMode is not null, within: 2);
            foreach (PauseModeName tab in Tabs)
            {
                menu.currentMode!.ChangeCategory(tab);
                game.Wait(0.4);
                faults.AddRange(Clipped(menu));
                faults.AddRange(VisibleTexts.All().Where(text => text.Contains("no key", StringComparison.Ordinal)));
                faults.AddRange(menu.currentMode.contentArrowsDict.Values
                    .Where(arrows => arrows.canChangeContentValue && arrows.valueText.Text == "")
                    .Select(arrows => $"{language}: {arrows.contentData.name} shows no value"));
                TestScope.KeepScreenshot($"settings-{tab}-{language}-{width}x{height}", Pictures.EncodePng(Screen.Capture()));
            }
        }

        // A text that stays visible on several tabs is found again on each, so repeats are dropped
        // from the message.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }
}
