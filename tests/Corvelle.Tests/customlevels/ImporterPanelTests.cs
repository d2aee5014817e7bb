/*
 * Plays the level importer's panel inside a started game and checks its pages, top buttons,
 * address box and row lists, along with the static helpers that turn names and addresses into
 * paths. Tests of the panel go through OpenImporter first, then send keys, drops, pad presses or
 * clicks to the shared game, let a step or a short wait pass and read the outcome from Importer.
 * The theories call LevelImporter directly and need no screen. Language, narration and dialog
 * settings are static, so the tests that change language or narration put them back.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The importer panel as a player works it: its pages, its buttons, the address box and the names it makes safe.</summary>
public class ImporterPanelTests
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no case sees the queue or
    /// the page another one left.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up at each use instead of being kept, because a test may enter the select screen more
    /// than once; with no screen up it throws a clear message rather than a null reference.
    /// </summary>
    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private LevelImporter Importer => Scene.levelImporter;

    /// <summary>
    /// Two waits are needed: the key is sent only once the screen takes input, and the panel counts
    /// as open only when it shows and input has come back. Keys sent between those two points could
    /// be lost.
    /// </summary>
    private void OpenImporter()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        game.Tap(Key.I);
        game.Until(() => Importer.Showing && Scene.CanReceiveInput);
    }

    /// <summary>
    /// The wait lets the game act on the key before the caller asserts. Where the exact step
    /// matters, tests call game.Tap and game.Step themselves.
    /// </summary>
    private void Tap(Key key)
    {
        game.Tap(key);
        game.Wait(0.1);
    }

    /// <summary>
    /// Expects the panel on its start page with the first button selected: one Down reaches the
    /// address button and Return presses it.
    /// </summary>
    private void OpenUrlBox()
    {
        Tap(Key.DownArrow);
        Tap(Key.Return);
        Assert.True(Importer.UrlBoxOpen);
        Assert.True(Focus.IsTyping);
    }

    /// <summary>
    /// Control goes down a step before Return so that it already counts as held, and comes up
    /// afterwards so that a later Return is a plain one.
    /// </summary>
    private void ConfirmWithControl()
    {
        game.KeyDown(Key.LeftControl);
        game.Step();
        game.Tap(Key.Return);
        game.Wait(0.1);
        game.KeyUp(Key.LeftControl);
        game.Wait(0.1);
    }

    /// <summary>
    /// ToScreen and the mouse count height from opposite edges, so Y is flipped: on a screen 1080
    /// high, a centre at Y 1000 is clicked at 80.
    /// </summary>
    private void ClickOn(RectNode box)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.Click(centre.X, Screen.Height - centre.Y);
        game.Wait(0.1);
    }

    /// <summary>
    /// Hovers with the same flip as ClickOn but presses nothing. Tests call it before clicking a
    /// row's hoverPlace, so that the row is the one under the pointer first.
    /// </summary>
    private void PointAt(RectNode box)
    {
        Vector2 centre = box.ToScreen(box.Rect.Center);
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Wait(0.1);
    }

    /// <summary>
    /// Gives the captions in button order, so comparing with a list checks both which buttons show
    /// and how they are arranged.
    /// </summary>
    private List<string> VisibleTopButtons() => [.. Importer.VisibleTopButtons.Select(button => button.Caption!.Text)];

    private static string Text(string key) => CVString.Get(key);

    /// <summary>
    /// Forbidden characters are removed, not replaced, and separators go too, so "../../etc/passwd"
    /// becomes one flat name. Trailing dots are cut only where a character was dropped as well:
    /// "level*?..." gives "level" but "level..." stays whole, and in "tail?. " the last space keeps
    /// the dot. What ends up empty, "." or ".." becomes the fallback, as "/" does once its only
    /// character is gone.
    /// </summary>
    public static TheoryData<string, string> FileNames => new()
    {
        { "Night Shift.cvzip", "Night Shift.cvzip" },
        { "夜 Café.cvzip", "夜 Café.cvzip" },
        { "a<b>c:d|e.cvzip", "abcde.cvzip" },
        { "level*?...", "level" },
        { "level...", "level..." },
        { "a*.b", "a.b" },
        { "tail?. ", "tail. " },
        { "..", LevelImporter.FallbackFileName },
        { ".", LevelImporter.FallbackFileName },
        { "", LevelImporter.FallbackFileName },
        { "/", LevelImporter.FallbackFileName },
        { "./", LevelImporter.FallbackFileName },
        { "...", "..." },
        { "../../etc/passwd", "....etcpasswd" },
        { "a\0b\u0001c", "abc" },
        { "CON", "CON" },
    };

    [Theory]
    [MemberData(nameof(FileNames))]
    public void AValidFileNameDropsWhatNoSystemAllows(string name, string expected) =>
        Assert.Equal(expected, LevelImporter.MakeValidFileName(name));

    /// <summary>What a typed or pasted line becomes: only a file address is decoded, once; only web addresses are fetched.</summary>
    public static TheoryData<string, string?, string> Addresses => new()
    {
        { "file:///tmp/a%2520b.cvzip", "/tmp/a%20b.cvzip", "" },
        { "file:///tmp/Caf%C3%A9.cvzip", "/tmp/Café.cvzip", "" },
        { "/tmp/a%20b.cvzip", "/tmp/a%20b.cvzip", "" },
        { "ftp://example.org/a.cvzip", null, "" },
        { "javascript:alert(1)", null, "" },
        { "www.example.org/dl/a.cvzip", "https://www.example.org/dl/a.cvzip", "a.cvzip" },
        { "https://example.org/get?id=7", "https://example.org/get?id=7", "https://example.org/get?id=7" },
    };

    /// <summary>
    /// A null path marks a line that must be refused: read is then null, so the label is compared
    /// as null whatever the row says. Decoding once turns "%2520" into "%20" and no further. A
    /// download is labelled by its file name, or by the whole address when that ends in a query
    /// such as "get?id=7".
    /// </summary>
    [Theory]
    [MemberData(nameof(Addresses))]
    public void AnAddressIsReadAsAPackageHereOrOneToDownload(string line, string? path, string label)
    {
        (string path, string displayName)? read = LevelImporter.ReadAddress(line);
        Assert.Equal(path, read?.path);
        Assert.Equal(path is null ? null : label, read?.displayName);
    }

    /// <summary>
    /// In a plain path "%20" and "+" are ordinary characters of the name; decoding them would point
    /// at a different file.
    /// </summary>
    [Theory]
    [InlineData("file:///tmp/a%2520b.cvzip", "/tmp/a%20b.cvzip")]
    [InlineData("/tmp/a%20b.cvzip", "/tmp/a%20b.cvzip")]
    [InlineData("/tmp/a+b.cvzip", "/tmp/a+b.cvzip")]
    public void APickedOrDroppedPathIsDecodedOnlyWhenItIsAFileAddress(string picked, string path) =>
        Assert.Equal(path, LevelImporter.FilePath(picked));

    [Fact]
    public void NothingOfTheSelectScreenIsDrawnOverTheImportersTitle()
    {
        OpenImporter();
        // A longer wait than elsewhere, so that positions are measured with the panel at rest.
        game.Wait(1);
        Label title = Importer.Title;
        Rect titleArea = ScreenRect(title.Box);
        List<Graphic> drawn = Canvas.Of(title.Node)!.Node.GetAllInChildren<Graphic>();

        // The list is taken as drawing order, so what comes after the title lies above it. Boxes
        // that merely touch the title share no width or no height and do not count.
        string[] over = [.. drawn.Skip(drawn.IndexOf(title) + 1)
            .Where(graphic => graphic.IsVisible && ScreenRect(graphic.Box).Intersect(titleArea) is { Width: > 0, Height: > 0 })
            .Select(graphic => graphic.Node.Name)];

        // Guards the empty list below: a hidden or blank title would have nothing worth covering.
        Assert.True(title.IsVisible && title.Text.Length > 0);
        Assert.Empty(over);
    }

    /// <summary>
    /// Both corners go through ToScreen, which puts boxes with different parents into one space
    /// where they can be intersected.
    /// </summary>
    private static Rect ScreenRect(RectNode box) => Rect.FromCorners(box.ToScreen(box.Rect.Min), box.ToScreen(box.Rect.Max));

    [Fact]
    public void WithTheAddressBoxOpenFIsTypedAndLeavesTheKeyHintsAndEscapeClosesOnlyTheBox()
    {
        OpenImporter();
        Assert.Equal([Key.Tab, Key.Escape, Key.F], Importer.shortcuts);
        bool fullScreen = Screen.IsFullScreen;
        OpenUrlBox();
        Assert.Equal([Key.Tab, Key.Escape], Importer.shortcuts);

        // The character and the key press reach the game separately, so both are sent. Neither may
        // switch full screen, whose state was read before the box opened.
        game.Type("f");
        Tap(Key.F);
        Assert.Equal(fullScreen, Screen.IsFullScreen);
        Assert.True(Importer.UrlBoxOpen);

        Tap(Key.Escape);
        Assert.False(Importer.UrlBoxOpen);
        Assert.True(Importer.Showing);
        Assert.Equal([Key.Tab, Key.Escape, Key.F], Importer.shortcuts);
    }

    [Fact]
    public void ADropWhileTheAddressBoxIsOpenClosesTheBoxAndShowsTheList()
    {
        Persistence.SetNarration(true);
        Narration.IsEnabled = true;
        // Registered before the steps that can fail, so narration is switched off again even when
        // an assertion throws.
        TestScope.OnExit(() =>
        {
            Persistence.SetNarration(false);
            Narration.IsEnabled = false;
        });
        OpenImporter();
        OpenUrlBox();

        game.Drop("/tmp/dropped.cvzip");
        game.Wait(0.1);

        Assert.False(Importer.UrlBoxOpen);
        Assert.False(Focus.IsTyping);
        Assert.Equal(LevelImporter.ContentName.InstallLevelsList, Importer.CurrentContentName);
        Assert.Equal("/tmp/dropped.cvzip", Assert.Single(Importer.ToInstall).path);
        Assert.Equal(
            [Text("customLevelSelect.import.install"), Text("customLevelSelect.import.browse"), Text("customLevelSelect.import.addFromURL")],
            VisibleTopButtons());

        // Browse is called with no dialog backend, and the speech after it must count three items,
        // the same three buttons that have just been checked.
        FileDialogs.Backend = null;
        Importer.Browse();
        Assert.Contains(Text("narration.HorizontalList").Replace("[itemsLength]", "3"), Narration.currentSpeech, StringComparison.Ordinal);
    }

    [Fact]
    public void ADropThatNamesNoFileIsLeftOutAndTheRestJoinTheList()
    {
        OpenImporter();

        // The one usable path stands between an empty entry and two holding a NUL character, which
        // no path may contain, so a bad entry must neither end the drop nor take its neighbours
        // along.
        game.Drop("", "/tmp/kept.cvzip", "\0", "/tmp/a\0b.cvzip");
        game.Wait(0.1);

        Assert.Equal("/tmp/kept.cvzip", Assert.Single(Importer.ToInstall).path);
    }

    [Fact]
    public void TheGatheringButtonsAreSpokenAsItemsOneTwoThreeWhereverTheyStand()
    {
        using var narration = new NarrationRecorder();
        Persistence.SetOtherMenusReportPosition(ReportPosition.Always);
        OpenImporter();
        game.Drop("/tmp/dropped.cvzip");
        game.Wait(0.1);
        Assert.Equal(
            [Text("customLevelSelect.import.install"), Text("customLevelSelect.import.browse"), Text("customLevelSelect.import.addFromURL")],
            VisibleTopButtons());

        var spoken = new List<string>();
        // The walk starts on install, so the four moves reach browse, add from URL, browse and
        // install again. Install stands first in the row and yet is item 3.
        foreach (Key key in new[] { Key.RightArrow, Key.RightArrow, Key.LeftArrow, Key.LeftArrow })
        {
            // Only what is heard after this key counts, and the last line of it is kept; a key
            // that says nothing makes Last throw.
            int before = narration.Heard.Count;
            Tap(key);
            spoken.Add(narration.Heard.Skip(before).Last());
        }

        // The count is whatever the last page announced; the number is the button's own.
        string template = Text("narration.itemIndex");
        // Cuts the template before the total and fills in the number: "[index] of [itemsLength]"
        // with 2 would give "2 of ". A template without [itemsLength] throws here instead of
        // matching by chance.
        string ItemNumber(int number) => template[..template.IndexOf("[itemsLength]", StringComparison.Ordinal)].Replace("[index]", number.ToString());
        (string caption, int number)[] expected =
            [("customLevelSelect.import.browse", 1), ("customLevelSelect.import.addFromURL", 2),
             ("customLevelSelect.import.browse", 1), ("customLevelSelect.import.install", 3)];
        Assert.All(spoken.Zip(expected), pair =>
        {
            Assert.Contains(Text(pair.Second.caption), pair.First, StringComparison.Ordinal);
            Assert.Contains(ItemNumber(pair.Second.number), pair.First, StringComparison.Ordinal);
        });
    }

    [Fact]
    public void APastedAddressMovesToTheAddButtonAndTypingLetterByLetterDoesNot()
    {
        OpenImporter();
        OpenUrlBox();
        // Each letter gets its own step, which is what sets typing apart from a paste that arrives
        // whole.
        foreach (char letter in "https://example.org/a.cvzip")
        {
            game.Type(letter.ToString());
            game.Step();
        }

        game.Wait(0.1);
        Assert.False(Importer.AddButtonSelected);
        Assert.True(Focus.IsTyping);

        Tap(Key.Escape);
        Assert.False(Importer.UrlBoxOpen);
        Assert.True(Importer.Showing);
        Assert.Empty(Importer.ToInstall);

        // Return alone opens the box again, because closing it left the address button selected.
        Tap(Key.Return);
        game.Type("https://example.org/one.cvzip\nhttps://example.org/two.cvzip");
        game.Step();
        // The move to the add button comes one step after the paste: not yet selected after the
        // first step, selected after the second.
        Assert.False(Importer.AddButtonSelected);
        game.Step();
        Assert.True(Importer.AddButtonSelected);
        Assert.False(Focus.IsTyping);

        Tap(Key.Return);
        Assert.Equal(["one.cvzip", "two.cvzip"], Importer.ToInstall.Select(row => row.label));
        Assert.False(Importer.UrlBoxOpen);
        Assert.Equal(LevelImporter.ContentName.InstallLevelsList, Importer.CurrentContentName);
    }

    [Fact]
    public void ALineThatIsNoAddressOpensTheDialogAndTheBoxTakesTypingAgainAfterIt()
    {
        OpenImporter();
        OpenUrlBox();
        game.Type("ftp:/nowhere");
        game.Wait(0.1);
        ConfirmWithControl();

        Assert.True(Scene.dialog.Showing);
        Assert.True(game.Shows(Text(LevelImporter.InvalidUrlToken)));
        Assert.False(Scene.CanReceiveInput);
        Assert.Empty(Importer.ToInstall);

        // This Return belongs to the dialog alone. Were it to confirm the box beneath as well, the
        // refused line would bring the dialog straight back.
        Tap(Key.Return);
        game.Wait(0.1);
        Assert.False(Scene.dialog.Showing);
        Assert.True(Scene.CanReceiveInput);
        Assert.True(Importer.UrlBoxOpen);
        Assert.True(Focus.IsTyping);
        Assert.True(Importer.Showing);
    }

    [Fact]
    public void TheAddressDialogTextIsInEveryLanguage()
    {
        string english = Text(LevelImporter.InvalidUrlToken);
        List<string> texts = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            texts.Add(Text(LevelImporter.InvalidUrlToken));
        }

        CVString.ChangeLanguage(Language.English);
        Assert.Equal(10, texts.Count);
        // Distinct texts catch a language that merely falls back to another one's wording: nine
        // translations and one fallback would leave only nine.
        Assert.Equal(10, texts.Distinct().Count());
        Assert.Contains(english, texts);
    }

    /// <summary>
    /// Follows one good package and one text file through the whole cycle: empty page, list,
    /// installing, results, issues, back to the results and start over.
    /// </summary>
    [Fact]
    public void EachPageShowsItsRowsAndButtonsFromGatheringToIssuesAndStartOverEmptiesEverything()
    {
        string folder = TestScope.TempFolder();
        string good = LevelPackages.LevelPackage(folder, "Good.cvzip", "Good Song");
        string notes = Path.Join(folder, "notes.txt");
        File.WriteAllText(notes, "just words");
        OpenImporter();
        Assert.Equal(LevelImporter.ContentName.InstallLevelsDraggable, Importer.CurrentContentName);
        Assert.Empty(Importer.VisibleTopButtons);
        Assert.True(game.Shows(Text("customLevelSelect.import.dropInstructions")));

        // The text file is queued like the package, hence the count of 2; it is turned down only
        // when the install opens it.
        game.Drop(good, notes);
        game.Wait(0.1);
        Assert.Equal(LevelImporter.ContentName.InstallLevelsList, Importer.CurrentContentName);
        Assert.Equal(
            [Text("customLevelSelect.import.install"), Text("customLevelSelect.import.browse"), Text("customLevelSelect.import.addFromURL")],
            VisibleTopButtons());
        Assert.True(game.Shows(Text("customLevelSelect.import.toInstall") + " (2)"));
        Assert.False(game.Shows(Text("customLevelSelect.import.installedSection")));

        // Three moves over three buttons end on index 2, so the selection stops at the last button
        // instead of wrapping to the first.
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(2, Importer.CurrentTopButtonIndex);

        // Called directly because the selection now rests on the last button, where Return would
        // open the address box.
        Importer.Install();
        Assert.Equal(LevelImporter.ContentName.Installing, Importer.CurrentContentName);
        Assert.Equal([Text("customLevelSelect.import.stop")], VisibleTopButtons());
        // Escape must not close the panel while a run is going.
        game.Tap(Key.Escape);
        game.Step();
        Assert.True(Importer.Showing);
        game.Until(() => !Importer.IsInstalling);
        game.Wait(0.1);

        Assert.Equal(LevelImporter.ContentName.LevelsInstalled, Importer.CurrentContentName);
        Assert.Equal([Text("customLevelSelect.import.startOver")], VisibleTopButtons());
        LevelImporterInfoSection[] sections = [.. Importer.Sections];
        // The sections are, in order, waiting, installed and failed: the queue is empty and the
        // two files have split one to one.
        Assert.Equal([0, 1, 1], sections.Select(section => section.levels.Count));
        Assert.True(game.Shows(Text("customLevelSelect.import.installedSection") + " (1)"));
        Assert.True(game.Shows(Text("cvPackageInstaller.fakeZipError")));

        ImportLevel failed = Assert.Single(sections[2].levels);
        PointAt(failed.rect);
        Assert.Same(failed, Importer.lastToggleableButtonContent);
        ClickOn(failed.hoverPlace);
        Assert.Equal(LevelImporter.ContentName.Issues, Importer.CurrentContentName);
        Assert.Equal([Text("customLevelSelect.import.backToLevelsInstalled")], VisibleTopButtons());
        Assert.True(game.Shows(" - " + Text("cvPackageInstaller.fakeZipError")));

        // The first Return presses the back button of the issues page, the second presses start
        // over on the results page.
        Tap(Key.Return);
        Assert.Equal(LevelImporter.ContentName.LevelsInstalled, Importer.CurrentContentName);
        Tap(Key.Return);
        Assert.Equal(LevelImporter.ContentName.InstallLevelsDraggable, Importer.CurrentContentName);
        Assert.All(Importer.Sections, section => Assert.Empty(section.levels));
        Assert.Empty(Importer.Finished);
        Assert.False(game.Shows(Text("customLevelSelect.import.installedSection")));
        // Start over clears the panel's lists only; the installed level stays on the select
        // screen.
        Assert.Equal("Good Song", Assert.Single(scnCLS.levelsData).name);
    }

    [Fact]
    public void RemovingTheLastWaitingRowUnderThePointerGoesBackToTheEmptyPage()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Only.cvzip", "Only");
        OpenImporter();
        game.Drop(package);
        game.Wait(0.1);
        ImportLevel row = Assert.Single(Importer.Sections[0].levels);

        // Pointing at the section and then at a row inside it must hand the hover to the row,
        // which is what makes its hoverPlace the thing to click.
        PointAt(Importer.Sections[0].rect);
        Assert.Same(Importer.Sections[0], Importer.lastToggleableButtonContent);
        PointAt(row.rect);
        Assert.Same(row, Importer.lastToggleableButtonContent);
        ClickOn(row.hoverPlace);

        Assert.Empty(Importer.ToInstall);
        Assert.Equal(LevelImporter.ContentName.InstallLevelsDraggable, Importer.CurrentContentName);
        // The removed row was the hovered one, so the reference has to be cleared with it or later
        // hover handling would work on a row that is gone.
        Assert.Null(Importer.lastToggleableButtonContent);
    }

    [Fact]
    public void TheGatheringButtonsFitOnTheirRowInEveryLanguage()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Some Package.cvzip", "Song");
        List<string> overflows = [];
        foreach (Language language in CVString.AvailableLanguages)
        {
            CVString.ChangeLanguage(language);
            // Entering the screen anew for each language makes the panel build its buttons with
            // that language's captions.
            OpenImporter();
            game.Drop(package);
            game.Wait(0.1);
            // Two parents above a button is the plate whose right edge limits the row; a change of
            // that nesting has to be followed here.
            RectNode plate = (RectNode)Importer.VisibleTopButtons[0].Node.Parent!.Parent!;
            float right = plate.ToScreen(plate.Rect.Max).X;
            Button last = Importer.VisibleTopButtons[^1];
            // Only the last button's right edge is measured, since the row grows to the right;
            // ending exactly on the plate's edge still fits. Names are gathered so that one
            // failure lists all the languages concerned.
            if (last.Box.ToScreen(last.Box.Rect.Max).X > right)
            {
                overflows.Add(language.ToString());
            }
        }

        // Put back before the assertion, so a failure does not leave another language set.
        CVString.ChangeLanguage(Language.English);
        Assert.Empty(overflows);
    }

    [Fact]
    public void APadWorksTheStartPageAndTheAddressBox()
    {
        OpenImporter();
        game.Tap(0, PadButton.DpadDown);
        game.DrainInput();
        game.Tap(0, PadButton.South);
        game.DrainInput();
        Assert.True(Importer.UrlBoxOpen);

        // East steps back one level at a time: the first press closes only the box, the second
        // closes the panel.
        game.Tap(0, PadButton.East);
        game.DrainInput();
        Assert.False(Importer.UrlBoxOpen);
        Assert.True(Importer.Showing);

        game.Tap(0, PadButton.East);
        game.DrainInput();
        Assert.False(Importer.Showing);
    }

    [Fact]
    public void TheIssuesOfALevelThatBreaksARequiredSettingNameTheSettingAndWhatItAsks()
    {
        // An empty artist is the only thing set out of the ordinary, so the failure can be tied to
        // that one setting.
        string package = LevelPackages.Package(Path.Join(TestScope.TempFolder(), "NoArtist.cvzip"),
            ("main.cvlevel", LevelPackages.LevelText("NoArtist", artist: "")));
        OpenImporter();
        game.Drop(package);
        game.Wait(0.1);
        Tap(Key.Return);
        game.Until(() => !Importer.IsInstalling);
        game.Wait(0.1);

        ImportLevel failed = Assert.Single(Importer.Sections[2].levels);
        Assert.Contains(LevelErrorName.ArtistNull, failed.errorsName);
        Importer.CheckLevelsIssues(failed);
        game.Wait(0.1);
        // The expected line is built from the same rule table the importer reports from: the
        // setting's name, then the text of the condition that was broken.
        SettingErrorLocalization artist = LevelErrorContainer.Default.showableErrors
            .First(setting => setting.errors.Any(condition => condition.name == LevelErrorName.ArtistNull));
        SettingCondition rule = artist.errors.First(condition => condition.name == LevelErrorName.ArtistNull);
        Assert.True(game.Shows(" - " + Text(artist.settingNameToken) + ": " + rule.GetLocalized()));
        Assert.All(LevelErrorContainer.Default.showableErrors,
            setting => Assert.True(Localization.ExistsLocalizedString(setting.settingNameToken), setting.settingNameToken));
        // The general message must give way once the exact setting can be named.
        Assert.False(game.Shows(" - " + Text(LevelImporter.MainSettingsError)));
    }
}
