/*
 * Checks that a picture with more pixels than its PictureUse can show is left out with one
 * warning, and that a smaller one is read. The tests write black PNG files, pass them to Load,
 * which hides the different ways the two uses are read, and collect the textures in a list.
 * Reading goes on while the game runs, so each test starts a TestGame first and lets it run before
 * it looks at the list or the log. One test goes through the level library itself, to show that
 * the level stays playable.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using static Corvelle.CustomLevels.DesktopLevelLoader;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

public class LevelPictureTests
{
    public static TheoryData<string> Uses => ["preview", "syringe icon"];

    /// <summary>
    /// The names are also part of the warning that the first test expects ("a preview can show"),
    /// so they must keep the wording of the log. Any name but "preview" gives the icon.
    /// </summary>
    private static PictureUse UseNamed(string name) => name == "preview" ? PictureUse.Preview : PictureUse.SyringeIcon;

    [Theory]
    [MemberData(nameof(Uses))]
    public void APictureThatStatesMorePixelsThanItsUseShowsIsLeftOut_WithOneWarning(string name)
    {
        var game = TestGame.Start();
        PictureUse use = UseNamed(name);
        // Square, a row more than the use shows: in a few kilobytes.
        int side = (int)Math.Sqrt(use.MostPixels) + 1;
        string path = Path.Join(TestScope.TempFolder(), "big.png");
        // The side is the root of the limit, rounded down, plus one, so its square is just over.
        // With a limit of 100 it would be 11, and 121 pixels are too many.
        File.WriteAllBytes(path, OneBitPng.Black(side, side));
        List<Texture> shown = [];

        for (int asked = 1; asked <= 2; asked++)
        {
            // Counted before the load, so that a message written during it ends the wait below.
            // The second request must not warn again, so information messages count as well.
            int notes = game.Messages(LogLevel.Info).Count + game.Messages(LogLevel.Warning).Count;
            Load(path, use, shown.Add);
            game.Until(() => shown.Count > 0 || game.Messages(LogLevel.Info).Count + game.Messages(LogLevel.Warning).Count > notes);
        }

        Assert.Empty(shown);
        // The cast to long comes before the multiplication, so the expected number cannot overflow
        // an int.
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains(
            $"is too large: {side} × {side} is {(long)side * side} pixels, and a {name} can show {use.MostPixels} at most"));
    }

    [Fact]
    public void AFileThatIsBothThePreviewAndTheIconIsWarnedOfOnceForEachUse()
    {
        var game = TestGame.Start();
        // Past what either use shows.
        int side = (int)Math.Sqrt(PictureUse.Preview.MostPixels) + 1;
        string path = Path.Join(TestScope.TempFolder(), "both.png");
        File.WriteAllBytes(path, OneBitPng.Black(side, side));
        List<Texture> shown = [];

        // Each use comes twice and they alternate. Two warnings from four readings show that a
        // refusal is remembered for the path together with the use: by path alone there would be
        // one.
        foreach (PictureUse use in new[] { PictureUse.SyringeIcon, PictureUse.Preview, PictureUse.SyringeIcon, PictureUse.Preview })
        {
            // A refusal said once already leaves nothing to wait for, so each reading is given its time.
            Load(path, use, shown.Add);
            game.Wait(0.5);
        }

        Assert.Empty(shown);
        string[] warned = [.. game.Messages(LogLevel.Warning).Where(warning => warning.Contains(path))];
        Assert.Equal(2, warned.Length);
        Assert.Single(warned, warning => warning.Contains("The syringe icon picture") && warning.Contains("a syringe icon can show"));
        Assert.Single(warned, warning => warning.Contains("The preview picture") && warning.Contains("a preview can show"));
    }

    [Fact]
    public void ALevelWhosePreviewIsTooLargeToShowPlaysWithoutIt()
    {
        var game = TestGame.Start();
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Wide", "Wide");
        // A 5K picture, which a real file of under two megabytes can be; the preview shows 4K at most.
        File.WriteAllBytes(Path.Join(folder, "preview.png"), OneBitPng.Black(5120, 2880));
        // The hash must be made from the author, artist and song that WriteLevel puts in the file.
        // The saved rank marks the level as opened before, so it does not wait boxed in the
        // library.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Wide"), Rank.NotFinished, GC.NormalLevelSpeed);

        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => scnCLS.instance?.CanReceiveInput == true);
        scnCLS scene = scnCLS.instance!;
        game.Tap(Key.Return);
        game.Until(() => scene is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });

        Assert.Equal(LevelDetail.ScreenName.PlayableLevel, scene.detail.currentOptionScreenName);
        Assert.Null(scene.detail.PreviewImage);
        // 5120 × 2880 is 14745600 pixels, while 4K, 3840 × 2160, is 8294400.
        Assert.Single(game.Messages(LogLevel.Warning), warning => warning.Contains("is too large: 5120 × 2880 is 14745600 pixels"));

        game.Tap(Key.Space);
        game.Wait(1.2);
        game.Tap(Key.Return);
        game.Until(() => game.IsUp(GC.SceneGame), within: 5);
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void APictureThatItsUseCanShowIsRead(string name)
    {
        var game = TestGame.Start();
        string path = Path.Join(TestScope.TempFolder(), "small.png");
        // 120 × 68 is only 8160 pixels, which both uses can show.
        File.WriteAllBytes(path, OneBitPng.Black(120, 68));
        List<Texture> shown = [];

        Load(path, UseNamed(name), shown.Add);
        game.Until(() => shown.Count > 0);

        Assert.Equal((120, 68), (shown[0].Width, shown[0].Height));
    }

    /// <summary>The way each use reads its picture: the preview in steps that the library waits for, the icon on its own.</summary>
    private static void Load(string path, PictureUse use, Action<Texture> shown)
    {
        if (use == PictureUse.SyringeIcon)
        {
            LoadImageAsyncFromPath(path, use, level: null, shown);
            return;
        }

        // The preview's reader leaves its result in this static field. Clearing it first keeps a
        // texture from an earlier reading from being taken for this one, and after a refusal it
        // stays null, so shown is not called.
        tempTexture = null;
        // The game advances the routine, so the caller has to let it run before the texture can
        // arrive.
        Routines.Start(Reading());

        IEnumerable<Wait> Reading()
        {
            foreach (Wait step in LoadImageFromPath(path, use))
                yield return step;
            // Reached only after the last step, when the field holds the finished texture or
            // nothing.
            if (tempTexture is { } texture)
                shown(texture);
        }
    }
}
