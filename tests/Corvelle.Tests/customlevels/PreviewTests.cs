/*
 * Runs the select screen on levels written to disk and checks what it shows for the current one:
 * song, picture, description pages, links and icons. A test typically writes its levels with
 * WriteOpenedLevel, calls OpenLibrary to get to the list, then taps keys and reads the state of
 * the screen or its detail panel. Loading and motion take game time, so the tests wait for a
 * condition where there is one and for a fixed time where there is none. The browser callback and
 * the language are static, shared beyond a single test.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The preview of the level the player stops on: its picture and song, the store of the last ones, and its links.</summary>
public class PreviewTests
{
    private readonly TestGame game = TestGame.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    /// <summary>A second of a tone as a WAV file.</summary>
    private static byte[] Tone() => TestSounds.Wav(TestSounds.Rate, i => TestSounds.Sine(i, 440, 8000));

    /// <summary>
    /// Writes a level and stores a rank for it, so that the library takes it as opened. The hash
    /// must be built from the same author and artist that the written level carries, "Me" and
    /// "Band", or the rank would belong to no level.
    /// </summary>
    private string WriteOpenedLevel(string song, string extraSettings = "")
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, song, song);
        string file = Path.Join(folder, "main.cvlevel");
        // Slips the extra settings in just before the "tags" key, so they must be whole JSON pairs
        // that end in a comma.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"tags\"", extraSettings + "\"tags\"", StringComparison.Ordinal));
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        return folder;
    }

    private void OpenLibrary()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        // Waits until the screen takes input, as a key tapped earlier could be lost. The first
        // Return leads on to the library, where the level can be selected only once the list has
        // settled.
        game.Until(() => scnCLS.instance?.CanReceiveInput == true);
        game.Tap(Key.Return);
        game.Until(() => Scene is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });
    }

    [Fact]
    public void TheShownLevelsSongLoopsOnThePreviewGroupAndSetsTheBeat()
    {
        string folder = WriteOpenedLevel("Tuned", "\"previewSong\": \"song+1.wav\", ");
        File.WriteAllBytes(Path.Join(folder, "song+1.wav"), Tone());
        OpenLibrary();

        game.Until(() => Scene.previewSongPlayer.Playing);
        Assert.Same(CVUtils.GetMixerGroup(MixerPath.CLSPreviewMusic), Scene.previewSongPlayer.audioSource.Group);

        // The clip is named by its file's address, in which a "+" is escaped.
        string name = Scene.CurrentLevelPendingData!.clip!.Name;
        Assert.StartsWith("file:///", name, StringComparison.Ordinal);
        Assert.EndsWith("/Tuned/song%2B1.wav", name, StringComparison.Ordinal);
        Assert.Equal(BpmAnimationManager.DefaultBpm, Scene.bpmManager.bpm);

        // Moving on stops it at once.
        WriteOpenedLevel("Other");
        Scene.ChangeLevel(-1);
        // Checked without letting the game run in between, so the song has to stop within
        // ChangeLevel itself.
        Assert.False(Scene.previewSongPlayer.Playing);
    }

    [Fact]
    public void ASongFromOutsideTheLevelsFolderIsNotRead()
    {
        // A real tone, so that only its place can keep it from playing. From the level's folder
        // the setting climbs two folders up to the data folder, where this file lies.
        string outside = Path.Join(game.DataFolder, "outside.wav");
        File.WriteAllBytes(outside, Tone());
        WriteOpenedLevel("Sneaky", "\"previewSong\": \"../../outside.wav\", ");
        OpenLibrary();
        // There is no event to wait for when nothing is to happen, so the game gets half a second
        // in which the song could have loaded.
        game.Wait(0.5);

        Assert.False(Scene.previewSongPlayer.Playing);
        Assert.Null(Scene.CurrentLevelPendingData!.clip);
    }

    [Fact]
    public void TheStoreKeepsTheLastNineLevelsShown()
    {
        // Ten levels, one more than the store keeps.
        for (int i = 0; i < 10; i++)
        {
            WriteOpenedLevel("Level " + i);
        }

        OpenLibrary();
        string first = Scene.CurrentLevelData!.path;
        for (int i = 1; i < 10; i++)
        {
            // Checked before the tap: in the last turn, with i at 9, eight taps have been made and
            // nine levels shown, and the first is still stored. The ninth tap shows the tenth
            // level and pushes the first out.
            Assert.True(Scene.lastLevelsPendingData.ContainsKey(first) == (i < 10), "after " + i);
            game.Tap(Key.DownArrow);
            game.Wait(0.3);
            game.Until(() => Scene.canSelectLevel);
        }

        Assert.Equal(9, Scene.lastLevelsPendingData.Count);
        Assert.False(Scene.lastLevelsPendingData.ContainsKey(first));
    }

    [Fact]
    public void LinksBecomeRowsByTheirServiceAndOpenOnlyOnTheWeb()
    {
        var links = LevelDetail.ParseArtistLinks(" youtu.be/abc , x.com/band,nodot, https://band.bandcamp.com/album, www.example.org/a, javascript:alert(1)");
        Assert.Equal(
            [
                (LevelDetail.MediaLinkType.YouTube, "https://youtu.be/abc"),
                (LevelDetail.MediaLinkType.Twitter, "https://x.com/band"),
                (LevelDetail.MediaLinkType.Bandcamp, "https://band.bandcamp.com/album"),
                (LevelDetail.MediaLinkType.Other, "https://www.example.org/a"),
            ],
            links);
        Assert.True(game.HasLogged("linkParts is smaller than 2! first part is nodot"));
        Assert.Empty(LevelDetail.ParseArtistLinks(null));

        var opened = new List<string>();
        // Takes the place of the real browser and writes down what it is asked to open.
        CVUtils.browser = address =>
        {
            opened.Add(address);
            return true;
        };
        // This address must be turned away before it reaches the callback, so the list ends up
        // with the second one only.
        CVUtils.OpenURL("javascript:alert(1)");
        CVUtils.OpenURL("https://youtu.be/abc");
        Assert.Equal(["https://youtu.be/abc"], opened);
    }

    [Fact]
    public void ADescriptionIsPagedByTheLinesThePanelShows()
    {
        // The doubled backslash writes \n as a JSON escape into the file, where a real line break
        // would not be allowed inside a string.
        string lines = string.Join("\\n", Enumerable.Range(1, 15).Select(i => "Line " + i));
        WriteOpenedLevel("Long", $"\"description\": \"{lines}\", \"artistLinks\": \"soundcloud.com/band\", ");
        OpenLibrary();
        game.Tap(Key.Space);
        game.Wait(1);

        LevelDetail detail = Scene.detail;
        Assert.Equal(2, detail.descriptionPageCount);
        Assert.StartsWith("Line 9\n", detail.descriptionPagesForNarration[1], StringComparison.Ordinal);
        Assert.Equal([LevelDetail.MediaLinkType.SoundCloud], detail.artistLinkTypes);

        // Each page is a row of its own, 86 apart; the link follows below them.
        Assert.Equal([-3f, -89f], detail.PageRowPositions);
        // The link lies 83 below the second page's row, a little less than the 86 between pages.
        Assert.Equal([-172f], detail.LinkRowPositions);

        var opened = new List<string>();
        CVUtils.browser = address =>
        {
            opened.Add(address);
            return true;
        };
        // With the level selected, Up moves to the description line and Space opens its pages.
        game.Tap(Key.UpArrow);
        game.Wait(0.1);
        game.Tap(Key.Space);
        game.Wait(0.5);
        Assert.Equal(LevelDetail.ScreenName.Description, detail.currentOptionScreenName);
        // The first page is the current row, so one Down leads to the second page and another to
        // the link, which Space then opens.
        foreach (Key down in (Key[])[Key.DownArrow, Key.DownArrow])
        {
            game.Tap(down);
            game.Wait(0.1);
        }

        game.Tap(Key.Space);
        game.Wait(0.1);
        Assert.Equal(["https://soundcloud.com/band"], opened);
    }

    [Fact]
    public void WithoutADescriptionTheLinksStartAtTheTopAndGroupByFour()
    {
        WriteOpenedLevel("Links", "\"artistLinks\": \"youtu.be/a, x.com/b, band.bandcamp.com, open.spotify.com/c, example.org\", ");
        OpenLibrary();
        game.Tap(Key.Space);
        game.Wait(1);

        Assert.Empty(Scene.detail.PageRowPositions);
        // Links lie 20 apart, and after four of them the gap grows to 25: -63 is followed by -88.
        // With no pages above, the first link takes the place at -3 that a page would have.
        Assert.Equal([-3f, -23f, -43f, -63f, -88f], Scene.detail.LinkRowPositions);
    }

    [Fact]
    public void ALevelWithOnlyBrokenLinksAndNoDescriptionOpensItsEmptyPagesAndComesBack()
    {
        // Two parts without a dot and an empty one, so no link is left. The setting itself is not
        // empty, though, and the pages can still be opened.
        WriteOpenedLevel("Linkless", "\"artistLinks\": \"nodot, , alsonodot\", ");
        OpenLibrary();
        game.Tap(Key.Space);
        game.Wait(1);
        LevelDetail detail = Scene.detail;
        Assert.Equal((0, 0), (detail.descriptionPageCount, detail.artistLinkTypes.Length));

        // Up and Space open the empty pages; Down and Up then move among no rows at all, which
        // must neither throw nor leave the screen.
        foreach (Key key in (Key[])[Key.UpArrow, Key.Space, Key.DownArrow, Key.UpArrow])
        {
            game.Tap(key);
            game.Wait(0.4);
        }

        Assert.Equal(LevelDetail.ScreenName.Description, detail.currentOptionScreenName);
        game.Tap(Key.Escape);
        game.Wait(0.4);
        Assert.Equal(LevelDetail.ScreenName.PlayableLevel, detail.currentOptionScreenName);
        // Escape closes only the pages; the level stays selected.
        Assert.True(Scene.selectedLevel);
    }

    /// <summary>A level whose only words are its links says that there is more behind the line, and keeps saying it.</summary>
    [Fact]
    public void ALevelWithLinksAndNoDescriptionKeepsItsMoreLineWhenSelectedAndAfterItsLinksClose()
    {
        WriteOpenedLevel("Linked", "\"artistLinks\": \"youtu.be/a, example.org/b\", ");
        OpenLibrary();
        LevelDetail detail = Scene.detail;
        // Looked up by its key, so the test does not break when the wording changes.
        string more = CVString.Get("customLevelSelect.more");
        // Read three times in all: before the level is selected, after it, and once the links have
        // been closed again, since each of these steps may write the line anew.
        Assert.Equal(more, detail.DescriptionLineText);

        game.Tap(Key.Space);
        game.Wait(1.5);
        Assert.True(Scene.selectedLevel);
        Assert.Equal(more, detail.DescriptionLineText);

        foreach (Key key in (Key[])[Key.UpArrow, Key.Space])
        {
            game.Tap(key);
            game.Wait(0.5);
        }

        Assert.Equal(LevelDetail.ScreenName.Description, detail.currentOptionScreenName);
        game.Tap(Key.Escape);
        game.Wait(1);
        Assert.Equal(LevelDetail.ScreenName.PlayableLevel, detail.currentOptionScreenName);
        Assert.Equal(more, detail.DescriptionLineText);
    }

    /// <summary>
    /// Pages hold eight lines of the pixel face and seven of the taller face of another script, and each page is shown in
    /// the face of the words it holds.
    /// </summary>
    [Theory]
    [InlineData("Line", false, 1)]
    [InlineData("よる", true, 2)]
    public void ADescriptionInAnotherScriptIsPagedAndShownInItsOwnFace(string word, bool japanese, int pages)
    {
        // Eight lines just fill one page of the pixel face. In the taller face seven fit, so the
        // eighth goes to a second page.
        string lines = string.Join("\\n", Enumerable.Range(1, 8).Select(i => word + i));
        WriteOpenedLevel("Paged", $"\"description\": \"{lines}\", ");
        OpenLibrary();
        game.Tap(Key.Space);
        game.Wait(1);

        LevelDetail detail = Scene.detail;
        Font face = japanese ? CVBase.gc.japaneseFontPack.font : PixelFont.Load("Fonts/Caption");
        Assert.Equal(pages, detail.descriptionPageCount);
        // Expects one font for each page, so the number of pages is checked here once more.
        Assert.Equal(Enumerable.Repeat(face, pages), detail.PageFonts);
    }

    /// <summary>Every kind of link has its mark, and a row's name takes the face of the language it is written in.</summary>
    [Fact]
    public void EveryKindOfLinkHasItsMarkAndTheOtherRowIsNamedInTheLanguagesFace()
    {
        // The sprite's name is the prefix followed by the kind's name, so a kind added to the enum
        // without a picture fails here.
        Assert.All(Enum.GetValues<LevelDetail.MediaLinkType>(), type => Assert.NotNull(AssetStore.TrySprite(LevelDetail.MediaIconPrefix + type)));

        // Set before the library opens, so that the rows are built in this language.
        CVString.ChangeLanguage(Language.Japanese);
        try
        {
            WriteOpenedLevel("Marked", "\"artistLinks\": \"youtu.be/a, example.org/b\", ");
            OpenLibrary();
            game.Tap(Key.Space);
            game.Wait(1);
            Font japanese = CVBase.gc.japaneseFontPack.font;
            // YouTube keeps its own name, so its face is chosen from that text. The row of the
            // other kind has a translated name and needs the Japanese face.
            Assert.Equal(
                [
                    (AssetStore.Sprite(LevelDetail.MediaIconPrefix + "YouTube"), CVString.GetAppropiateFontForString("YouTube")),
                    (AssetStore.Sprite(LevelDetail.MediaIconPrefix + "Other"), japanese),
                ],
                Scene.detail.LinkRowLooks);
        }
        finally
        {
            // The language outlives this test, so it is set back even when an assertion fails.
            CVString.ChangeLanguage(Language.English);
        }
    }

    /// <summary>An icon that arrives after its syringe has moved on to another level.</summary>
    [Fact]
    public void ALateIconLandsOnItsLevelAndNotOnTheSyringeThatShowsAnotherOneNow()
    {
        // Names run from Song A to Song L, and only the first has an icon, so any icon seen on
        // another level's syringe must have come from Song A.
        for (int i = 0; i < 12; i++)
        {
            string folder = WriteOpenedLevel("Song " + (char)('A' + i), i == 0 ? "\"syringeIcon\": \"icon.png\", " : "");
            if (i == 0)
            {
                File.WriteAllBytes(Path.Join(folder, "icon.png"), Pictures.EncodePng(new Texture(19, 15)));
            }
        }

        OpenLibrary();
        CustomLevelData iconLevel = scnCLS.levelsData.Single(level => level.name == "Song A");
        // Finds the syringe by the level it shows now, since syringes are handed from one level to
        // another.
        CustomLevel syringe = Scene.visibleLevels.Single(shown => shown.Level == iconLevel);
        CustomLevelData other = scnCLS.levelsData.Single(level => level.name == "Song L");
        Assert.True(syringe.syringeIconContainer.Active);

        // The icon is asked for again, and the syringe is given another level before the answer is handled.
        iconLevel.syringeIcon = null;
        syringe.UpdateInfo(iconLevel);
        syringe.UpdateInfo(other);
        // The picture still arrives in the level's own data, though the syringe that asked for it
        // has moved on. The short wait after it lets a late answer reach the syringe before that
        // is checked.
        game.Until(() => iconLevel.syringeIcon is not null);
        game.Wait(0.1);

        Assert.False(syringe.syringeIconContainer.Active);

        // Given its first level back, the syringe takes the icon already stored there at once,
        // without another load.
        syringe.UpdateInfo(iconLevel);
        Assert.True(syringe.syringeIconContainer.Active);
        Assert.Same(iconLevel.syringeIcon, syringe.syringeIcon.Texture);
    }

    [Theory]
    [InlineData("not a picture", "\"previewImage\": \"preview.png\", ", "Preview picture: \nThe file preview.png could not be read as a picture.")]
    [InlineData(null, "", "Preview picture: \nIt must not be empty.")]
    public void ALevelWithoutAPreviewPictureSaysWhyItCannotBePlayed(string? pictureBytes, string settings, string reason)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Pictureless", "Pictureless", withPreview: false);
        string file = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"tags\"", settings + "\"tags\"", StringComparison.Ordinal));
        // Null means that no picture file is written; the settings of that case name none either,
        // so the reason is a missing name and not a missing file.
        if (pictureBytes is not null)
        {
            File.WriteAllText(Path.Join(folder, "preview.png"), pictureBytes);
        }

        // Stored by hand, as this level is not written through WriteOpenedLevel; it must count as
        // opened like the other one.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Pictureless"), Rank.NotFinished, GC.NormalLevelSpeed);
        // A second level, so that Down and Up have somewhere to go.
        WriteOpenedLevel("Shown");
        OpenLibrary();

        // Scrolling past it and back, then asking what is wrong.
        foreach (Key key in (Key[])[Key.DownArrow, Key.UpArrow, Key.Space, Key.Return])
        {
            game.Tap(key);
            game.Wait(1);
            game.Until(() => Scene.canSelectLevel);
        }

        Assert.Equal(LevelDetail.ScreenName.NonPlayableLevel, Scene.detail.currentOptionScreenName);
        Assert.True(Scene.detail.showingErrorsContainer);
        Assert.True(Scene.detail.ErrorsShown);
        // Compares only the start, as further errors may follow the one about the picture.
        Assert.StartsWith(reason, Scene.detail.ErrorsText, StringComparison.Ordinal);
    }
}
