using Corvelle.Core;
using Corvelle.Menus;

namespace Corvelle.Tests.Menus;

public class PauseMenuPaneTests
{
    // How far round the description's box, in window pixels, its letters are looked for.
    private const int Around = 60;

    // A smooth letter may reach a pixel past its box, as glyphs are rasterised with a pixel to spare.
    private const int Spare = 1;

    // The sum of the channels' differences at which a pixel still counts as a letter's.
    private const int ColorTolerance = 24;

    /// <summary>
    /// The first screen a player sees: the pane's description keeps the pane's margin on its left, top and right, and its
    /// letters, pixel or square, are drawn inside the description's own box, for a short and a long description.
    /// </summary>
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Japanese)]
    public void TheDescriptionSitsInsideItsPaneWithEvenMargins(Language language)
    {
        TestGame game = TestGame.Start(new SteppingOptions { Width = 1920, Height = 1080 });
        CVString.ChangeLanguage(language);
        CVString.UpdateFontPack();
        game.Until(() => scnBase.instance is scnLogo { showingFirstTimeSetup: true } && !CVPauseMenu.inputsLocked, within: 10);
        CVPauseMenu menu = ((scnLogo)scnBase.instance!).firstTimeSetupMenu!;
        List<string> faults = [];
        for (int row = 0; row < 2; row++)
        {
            game.Wait(2);
            faults.AddRange(MarginFaults(menu));
            faults.AddRange(InkOutsideTheBox(menu));
            TestScope.KeepScreenshot($"pane-{language}-{row}", Pictures.EncodePng(Screen.Capture()));
            game.Press(Key.DownArrow);
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static IEnumerable<string> MarginFaults(CVPauseMenu menu)
    {
        RectNode pane = menu.levelDetailContainer;
        Rect box = menu.detailDescription.Box.RectIn(pane);
        Rect whole = pane.Rect;
        (string Side, float Room)[] sides =
        [
            ("left", box.X - whole.X), ("right", whole.Right - box.Right), ("top", whole.Top - box.Top),
        ];
        return sides.Where(side => MathF.Abs(side.Room - MenuStyle.Unit * 2) > 0.01f)
            .Select(side => $"{CVString.language}: the description has {side.Room} free on its {side.Side}, not {MenuStyle.Unit * 2}");
    }

    /// <summary>Where the screen shows the description's letters around its box, but outside it.</summary>
    private static IEnumerable<string> InkOutsideTheBox(CVPauseMenu menu)
    {
        Texture picture = Screen.Capture();
        Pixel letters = menu.detailDescription.Color;
        (int left, int bottom, int right, int top) box = OnScreen(menu.detailDescription.Box);
        int inkLeft = int.MaxValue, inkRight = int.MinValue, inkTop = int.MinValue, inkBottom = int.MaxValue;
        for (int y = Math.Max(0, box.bottom - Around); y < Math.Min(picture.Height, box.top + Around); y++)
        {
            for (int x = Math.Max(0, box.left - Around); x < Math.Min(picture.Width, box.right + Around); x++)
            {
                if (!IsLike(picture.GetPixel(x, y), letters))
                    continue;

                (inkLeft, inkRight) = (Math.Min(inkLeft, x), Math.Max(inkRight, x + 1));
                (inkBottom, inkTop) = (Math.Min(inkBottom, y), Math.Max(inkTop, y + 1));
            }
        }

        if (inkLeft > inkRight)
        {
            yield return $"{CVString.language}: no letters show in the pane";
        }
        else if (inkLeft < box.left - Spare || inkRight > box.right + Spare || inkTop > box.top + Spare || inkBottom < box.bottom - Spare)
        {
            yield return $"{CVString.language}: \"{menu.detailDescription.Text}\" is drawn over x {inkLeft}–{inkRight}, y {inkBottom}–{inkTop}"
                + $" but its box is x {box.left}–{box.right}, y {box.bottom}–{box.top}";
        }
    }

    private static bool IsLike(Pixel pixel, Pixel color) =>
        Math.Abs(pixel.R - color.R) + Math.Abs(pixel.G - color.G) + Math.Abs(pixel.B - color.B) <= ColorTolerance;

    // Whole pixels of the window, y up, that a rectangle covers.
    private static (int Left, int Bottom, int Right, int Top) OnScreen(RectNode node)
    {
        Vector2 min = node.ToScreen(node.Rect.Min), max = node.ToScreen(node.Rect.Max);
        return ((int)MathF.Round(min.X), (int)MathF.Round(min.Y), (int)MathF.Round(max.X), (int)MathF.Round(max.Y));
    }
}
