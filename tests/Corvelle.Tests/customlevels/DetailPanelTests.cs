/*
 * Checks the tablet that shows the chosen level, mostly by pressing keys in a running game and
 * reading what LevelDetail exposes. A typical test writes a level folder, records a rank so that
 * the level counts as opened, goes to the select screen and selects the first level, then moves
 * through the rows. The files and ranks must be in place before the screen opens, since it reads
 * them then. Many assertions fall at a chosen moment inside an animation, so the waits between
 * keys are part of what is tested.
 */
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Editor;
using Corvelle.Gameplay;
using Corvelle.Levels;
using Corvelle.Menus;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The tablet beside the syringes once a level is chosen: its warning, its error list, its messages and its start.</summary>
public class DetailPanelTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test case, so each case starts its own
    /// game.
    /// </summary>
    private readonly TestGame game = TestGame.Start();

    /// <summary>
    /// Looked up on every use, because the scene object is replaced when a test leaves for the
    /// editor or a level and comes back.
    /// </summary>
    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private LevelDetail Detail => Scene.detail;

    /// <summary>An opened level of one song, its settings given more members, its main file beside any others named.</summary>
    private static string WriteOpenedLevel(string song, string extraSettings = "", params (string name, string text)[] files)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, song, song);
        string main = Path.Join(folder, "main.cvlevel");
        // The extra members go in just before "tags", so each must end with a comma and a space to
        // keep the JSON valid.
        File.WriteAllText(main, File.ReadAllText(main).Replace("\"tags\"", extraSettings + "\"tags\"", StringComparison.Ordinal));
        foreach ((string name, string text) in files)
        {
            File.WriteAllText(Path.Join(folder, name), text);
        }

        // The hash must be built from the same author, artist and song as the file, or the rank
        // belongs to no level and the level stays wrapped.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", song), Rank.NotFinished, GC.NormalLevelSpeed);
        return folder;
    }

    /// <summary>An opened level, as above, that one player or two may play.</summary>
    private static void WriteOpenedLevelForBothModes(string song, string extraSettings = "")
    {
        string main = Path.Join(WriteOpenedLevel(song, extraSettings), "main.cvlevel");
        // Changes the mode that the written level starts with; if that text were missing, Replace
        // would change nothing and the level would stay for one player.
        File.WriteAllText(main, File.ReadAllText(main).Replace("\"OnePlayerOnly\"", "\"BothModes\"", StringComparison.Ordinal));
    }

    /// <summary>Opens the library on its first level and selects it.</summary>
    private void SelectFirstLevel()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        // The screen opens on the ward, so Return goes to the library first and only then can
        // Space select a level.
        TapAndSettle(Key.Return);
        TapAndSettle(Key.Space);

        // A level never opened unwraps on its first press.
        if (!Scene.selectedLevel)
        {
            TapAndSettle(Key.Space);
        }

        Assert.True(Scene.selectedLevel);
    }

    /// <summary>
    /// For keys that change the view. It lets the change begin and then waits until input is taken
    /// and a level can be selected, or the ward is showing, or there are no levels. A missing scene
    /// also ends the wait.
    /// </summary>
    private void TapAndSettle(Key key)
    {
        game.Tap(key);
        game.Wait(1.2);
        game.Until(() => scnCLS.instance is not { } scene
            || (scene.CanReceiveInput && (scene.ShowingWard || scene.canSelectLevel || !scene.hasLoadedAnyLevel)));
    }

    /// <summary>
    /// For moves within the tablet: a short pause is enough, and the view does not change.
    /// </summary>
    private void Tap(Key key)
    {
        game.Tap(key);
        game.Wait(0.3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlashingLevelShowsItsWarningInPlaceOfTheCreditsWhileItIsChosen(bool flashes)
    {
        WriteOpenedLevel("Strobe", flashes ? "\"seizureWarning\": true, " : "");
        SelectFirstLevel();
        // The pair holds the opacity of the credits, then that of the warning; exactly one of the
        // two is visible.
        Assert.Equal(flashes ? (0f, 1f) : (1f, 0f), Detail.AuthorAndWarningAlpha);

        TapAndSettle(Key.Escape);
        Assert.False(Scene.selectedLevel);
        Assert.Equal((1f, 0f), Detail.AuthorAndWarningAlpha);
    }

    [Theory]
    [InlineData("Me", false)]
    [InlineData("Somebody with a name far too long for its line", true)]
    public void OnlyAnAuthorTooWideForItsPlaceRollsBy(string author, bool rolls)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Credits", "Credits");
        string main = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(main, File.ReadAllText(main).Replace("\"author\": \"Me\"", $"\"author\": \"{author}\"", StringComparison.Ordinal));
        // The author was changed in the file above, so the hash takes the new name too.
        Persistence.SetCustomLevelRank(CVUtils.GetHash(author, "Band", "Credits"), Rank.NotFinished, GC.NormalLevelSpeed);
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);
        // Rolling starts only after the delay, so the check waits one second longer.
        game.Wait(scnCLS.LabelScrollDelay + 1);

        Assert.Equal(rolls, Detail.AuthorName.x < 0);
        // A rolling label holds more text than the name alone, while a still one holds just the
        // name.
        Assert.Equal(rolls, Detail.AuthorName.text.Length > author.Length);
    }

    [Fact]
    public void TheErrorListOpensOnBackAndItsEditButtonTakesTheLevelToTheEditor()
    {
        string folder = LevelPackages.WriteSonglessLevel();
        SelectFirstLevel();
        Assert.Equal(LevelDetail.DetailOptionName.CheckErrors, Detail.CurrentOption);
        // No level to start, so the second row shows its own words and no start plate over them.
        Assert.False(Detail.StartPlateShown);

        using var narration = new NarrationRecorder();
        game.Tap(Key.Return);
        // Caught after 0.05 s, while the list is still growing; after 0.25 s in all it must be at
        // full size.
        game.Wait(0.05);
        Assert.True(Detail.showingErrorsContainer);
        Assert.InRange(Detail.ErrorsContainerScale, 0.01f, 0.99f);
        game.Wait(0.2);
        Assert.Equal(1, Detail.ErrorsContainerScale);
        Assert.False(Detail.ErrorsEditChosen);
        // The list is named, then its errors are read, then the button chosen is said.
        string heard = string.Join(" ", narration.Heard);
        // The last mention of the title is taken, as the same words may have been heard earlier.
        // Each later search starts where the one before it was found, which proves the order.
        // Math.Max keeps a failed search, -1, from making the next IndexOf throw, so the assertion
        // can fail with the whole narration as its message.
        int named = heard.LastIndexOf(CVString.Get("customLevelSelect.import.errors"), StringComparison.Ordinal);
        int read = heard.IndexOf(Detail.ErrorsText.Split('\n')[0].Trim(), Math.Max(0, named), StringComparison.Ordinal);
        int back = heard.IndexOf(CVString.Get("customLevelSelect.errorsBack"), Math.Max(0, read), StringComparison.Ordinal);
        Assert.True(named >= 0 && read > named && back > read, heard);

        // Right on Back stays there; left chooses Edit, and left again stays.
        foreach ((Key key, bool edit) in (ReadOnlySpan<(Key, bool)>)[(Key.RightArrow, false), (Key.LeftArrow, true), (Key.LeftArrow, true)])
        {
            Tap(key);
            Assert.Equal(edit, Detail.ErrorsEditChosen);
            Assert.True(Detail.showingErrorsContainer);
        }

        // Back closes the list, and the rows take the keys again.
        Tap(Key.RightArrow);
        Tap(Key.Return);
        Assert.False(Detail.showingErrorsContainer);
        Assert.True(Scene.selectedLevel);

        // The list is opened again and begins on Back, so Left is needed before Return chooses
        // Edit.
        Tap(Key.Return);
        Tap(Key.LeftArrow);
        game.Tap(Key.Return);
        game.Until(() => scnEditor.cameFromCustomLevelSelect, within: 10);
        Assert.Equal(Path.Join(folder, "main.cvlevel"), scnEditor.customLevelPath);
    }

    [Fact]
    public void ALevelFreshFromTheEditorListsAllItsProblemsAtOnceAndTheCardNamesTheFirst()
    {
        // An empty song, an empty artist and no preview picture make three problems in one level.
        LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Fresh", song: "", artist: "", withPreview: false);
        SelectFirstLevel();
        Tap(Key.Return);
        Assert.True(Detail.showingErrorsContainer);

        // The expected headings come from the game's own error table and texts, so a change of
        // wording does not break the test. The count below guards against a filter that finds too
        // few.
        string[] settings = [.. LevelErrorContainer.Default.showableErrors
            .Where(setting => setting.settingName is LevelSettingName.Artist or LevelSettingName.Song or LevelSettingName.PreviewImage)
            .Select(setting => CVString.Get(setting.settingNameToken) + ":")];
        Assert.Equal(3, settings.Length);
        Assert.All(settings, setting => Assert.Contains(setting, Detail.ErrorsText));

        // The card says what the first of them is, its setting and its sentence.
        string first = Detail.DescriptionLineText;
        // In the list, the first line is the setting and the second its sentence; the card has
        // both, at its start and at its end.
        Assert.StartsWith(Detail.ErrorsText.Split('\n')[0].Trim(), first);
        Assert.EndsWith(Detail.ErrorsText.Split('\n')[1].Trim(), first);
    }

    /// <summary>
    /// A list longer than its window scrolls under the wheel inside the room above the two buttons, starts from its top
    /// each time it is written, and is shown in the face of its words.
    /// </summary>
    [Fact]
    public void ALongErrorListScrollsAboveItsButtonsFromItsTopInTheFaceOfItsWords()
    {
        LevelPackages.WriteSonglessLevel();
        SelectFirstLevel();
        Tap(Key.Return);
        Assert.True(Detail.showingErrorsContainer);

        LevelErrorPresentation list = Detail.levelErrorPresentation;
        // Twelve copies make the text taller than the window, which the height check below
        // confirms before any scrolling is tried.
        string japanese = string.Concat(Enumerable.Repeat("アーティスト: \n空にできません。\n\n", 12));
        list.ShowText(japanese);
        game.Step();
        Assert.Same(CVBase.gc.japaneseFontPack.font, list.errorsText.Font);
        Assert.True(list.contentRect.Height > list.scrollRect.Viewport.Height, $"{list.contentRect.Height} fits in {list.scrollRect.Viewport.Height}.");
        // A vertical position of 1 is the top of the list, and scrolling down lowers it.
        Assert.Equal(1, list.scrollRect.VerticalPosition);

        RectNode buttons = Detail.ErrorsEditButton;
        // Heights grow upwards here, so the list's lower edge must not lie below the buttons'
        // upper edge.
        Assert.True(list.rect.WorldRect.Y >= buttons.WorldRect.Top, $"The list reaches down to {list.rect.WorldRect.Y}, the buttons up to {buttons.WorldRect.Top}.");

        Vector2 centre = list.rect.ToScreen(list.rect.Rect.Center);
        // Mouse positions count down from the top of the screen while ToScreen counts up from the
        // bottom, so the height is turned over.
        game.MoveMouse(centre.X, Screen.Height - centre.Y);
        game.Wheel(-3);
        game.Wait(0.1);
        Assert.True(list.scrollRect.VerticalPosition < 1, "The wheel did not scroll the list.");

        // The list was left scrolled down, so writing a slightly longer text shows that ShowText
        // takes it back to the top.
        list.ShowText(japanese + "\n");
        game.Step();
        Assert.Equal(1, list.scrollRect.VerticalPosition);
    }

    [Fact]
    public void APadClosesTheMessageThatALevelTooNewForTheGameBrings()
    {
        string folder = WriteOpenedLevel("Newer");
        string file = Path.Join(folder, "main.cvlevel");
        // Depends on the written file carrying the current version number; that text is swapped
        // for 67, which the game takes as too new.
        File.WriteAllText(file, File.ReadAllText(file).Replace($"\"version\": {CVEditorConstants.CurrentVersion}", "\"version\": 67"));
        SelectFirstLevel();
        game.Tap(Key.Return);
        game.Wait(0.3);
        Assert.True(Scene.dialog.Showing);
        Assert.False(Detail.canReceiveInputs);

        game.Tap(1, PadButton.South);
        game.Wait(0.1);
        Assert.False(Scene.dialog.Showing);
        Assert.True(Detail.canReceiveInputs);
        // The press that closes the message must not also start the level.
        Assert.False(game.IsUp(GC.SceneGame));
    }

    [Fact]
    public void StartingZoomsIntoTheLevelAndTheGameComesOnlyOnceThePreviewHasFaded()
    {
        WriteOpenedLevel("Zoom");
        SelectFirstLevel();
        CustomLevel syringe = Scene.CurrentLevel!;
        // Read before the start, so that the slide to the left can be measured against it.
        float syringeX = syringe.rect.AnchoredX;
        Assert.InRange(Detail.timeToPlayScanlinesAnimation, 8, 16);
        game.Tap(Key.Return);
        game.Wait(1.2);

        Assert.True(Detail.Departing);
        // Starting moves the next scanline effect far out of reach, so that it cannot play over
        // the departure.
        Assert.True(Detail.timeToPlayScanlinesAnimation > 1000);
        // After 1.2 s the zoom is under way but the game has not come yet. Only at 1.8 s, with the
        // preview fully covered, may it follow.
        Assert.False(game.IsUp(GC.SceneGame));
        Assert.InRange(Detail.PanelScale, 1.01f, 3);
        Assert.True(syringe.rect.AnchoredX < syringeX - 34);
        Assert.False(Scene.CanReceiveInput);

        game.Wait(0.6);
        Assert.Equal(1, Detail.PreviewCover);
        game.Until(() => game.IsUp(GC.SceneGame), within: 2);
    }

    [Fact]
    public void TheArrowPressedBesideTheStartRowPushesOutAndComesBack()
    {
        // The level must allow both modes, so that there is another mode for the arrows to change
        // to.
        WriteOpenedLevelForBothModes("Duet");
        SelectFirstLevel();
        Assert.Equal((-42f, 43f), Detail.StartArrowsX);

        game.Tap(Key.RightArrow);
        // At 0.14 s the pushed arrow is still outside its resting place at 43, and the other has
        // not moved. Another 0.3 s later both are at rest.
        game.Wait(0.14);
        Assert.Equal(-42f, Detail.StartArrowsX.left);
        Assert.InRange(Detail.StartArrowsX.right, 43.5f, 45);
        game.Wait(0.3);
        Assert.Equal((-42f, 43f), Detail.StartArrowsX);

        game.Tap(Key.LeftArrow);
        game.Wait(0.14);
        // The left arrow pushes the other way, from -42 towards -44.
        Assert.InRange(Detail.StartArrowsX.left, -44, -42.5f);
    }

    [Fact]
    public void TheStartRowChangesItsHandsPlatesAndShadowWithThePlayerMode()
    {
        WriteOpenedLevelForBothModes("Pair");
        SelectFirstLevel();
        Assert.Equal(LevelDetail.DetailOptionName.StartLevel, Detail.CurrentOption);
        // The last entry of the table is the English word, which also serves languages without one
        // of their own.
        Sprite english = CVConstants.data.startLocalizations[^1].sprite;
        Assert.True(Detail.StartPlateShown);
        // The parts are the plate, the word, the shadow colour and whether two hands are shown.
        Assert.Equal((Detail.start1P.backgroundSelected, english, Detail.start1P.shadowColor, false), Detail.StartLook);
        Assert.True(Detail.start1P.handAnimation.Active);

        Tap(Key.RightArrow);
        Assert.Equal((Detail.start2P.backgroundSelected, english, Detail.start2P.shadowColor, true), Detail.StartLook);
        Assert.False(Detail.start1P.handAnimation.Active);
        Assert.NotEqual(Detail.start1P.backgroundSelected, Detail.start2P.backgroundSelected);
        Assert.NotEqual(Detail.start1P.shadowColor, Detail.start2P.shadowColor);

        Tap(Key.DownArrow);
        // Leaving the row changes the plate to its unselected picture but keeps the choice of two
        // players.
        Assert.Equal(Detail.start2P.backgroundDefault, Detail.StartLook.background);
        Tap(Key.UpArrow);
        Tap(Key.LeftArrow);
        Assert.Equal((Detail.start1P.backgroundSelected, Detail.start1P.shadowColor, false),
            (Detail.StartLook.background, Detail.StartLook.shadow, Detail.StartLook.twoHands));
    }

    [Theory]
    [InlineData(LangCode.French, "startFrench")]
    [InlineData(LangCode.English, "startEnglish")]
    [InlineData(LangCode.German, "startEnglish")]
    [InlineData(LangCode.Japanese, HeartMonitor.Sheet + "/startJapanese")]
    public void TheStartWordIsTheLanguagesOwnOrElseTheLastOne(LangCode language, string picture)
    {
        Sprite word = CVConstants.LocalizedSprite(CVConstants.data.startLocalizations, language);
        // A name with a slash is already a full path; the others belong to the pager's sheet.
        // Comparing by identity relies on the store handing out the same sprite for the same name.
        Assert.Same(AssetStore.Sprite(picture.Contains('/') ? picture : PagerStyle.Sheet + "/" + picture), word);
    }

    [Fact]
    public void TheSpeedDiscSlidesToTheSpeedChosenAndOnlyThatSpeedsMarkPlays()
    {
        WriteOpenedLevel("Tempo");
        SelectFirstLevel();
        Tap(Key.DownArrow);
        Assert.Equal(LevelDetail.DetailOptionName.LevelSpeed, Detail.CurrentOption);
        Assert.Equal(0, Detail.SpeedDiscX);

        game.Tap(Key.LeftArrow);
        game.Wait(0.1);
        // After 0.1 s the disc must have left 0 but not yet reached -27.5, so a jump straight to
        // the end would fail.
        Assert.InRange(Detail.SpeedDiscX, -27.4f, -1);
        game.Wait(0.3);
        Assert.Equal(-27.5f, Detail.SpeedDiscX);
        Assert.Equal((true, false), Detail.SpeedAnimationsPlaying);

        // Two presses, because the first only returns from the slow speed to the plain one in the
        // middle.
        Tap(Key.RightArrow);
        Tap(Key.RightArrow);
        Assert.Equal(27.5f, Detail.SpeedDiscX);
        Assert.Equal((false, true), Detail.SpeedAnimationsPlaying);

        TapAndSettle(Key.Escape);
        // Leaving the level stops both marks, even with a speed still chosen.
        Assert.Equal((false, false), Detail.SpeedAnimationsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelOfTheOldFormatShowsTheStandInPictureAndAnyOtherItsOwn(bool legacy)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Archive", "Archive");
        if (legacy)
        {
            // A folder whose only level file is not called main.cvlevel is read as the old format.
            File.Move(Path.Join(folder, "main.cvlevel"), Path.Join(folder, "old.cvlevel"));
        }

        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Archive"), Rank.NotFinished, GC.NormalLevelSpeed);
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);

        Assert.Equal(legacy, Scene.CurrentLevelData!.isLegacyLevel);
        Texture standIn = AssetStore.Texture(PagerStyle.Sheet + "/legacyLevelPreview");
        Assert.NotNull(Detail.PreviewImage);
        Assert.Equal(legacy, ReferenceEquals(standIn, Detail.PreviewImage));
        Assert.True(Detail.PreviewImageShown);
    }

    /// <summary>
    /// Keys pressed 0.1 s apart on the speed row, from a speed reached first. Past either end only the border sounds and
    /// the ticket stays; two changes inside the ticket's delay show only the rank of the speed last chosen.
    /// </summary>
    [Theory]
    [InlineData(Key.LeftArrow, new[] { Key.LeftArrow }, LevelDetail.LevelSpeed.Ice, true)]
    [InlineData(Key.RightArrow, new[] { Key.RightArrow }, LevelDetail.LevelSpeed.Chili, true)]
    [InlineData(Key.LeftArrow, new[] { Key.RightArrow, Key.RightArrow }, LevelDetail.LevelSpeed.Chili, false)]
    [InlineData(Key.RightArrow, new[] { Key.LeftArrow, Key.LeftArrow }, LevelDetail.LevelSpeed.Ice, false)]
    public void TheRankTicketShowsOnlyTheRankOfTheSpeedLastChosen(Key first, Key[] quick, LevelDetail.LevelSpeed ends, bool pastTheEnd)
    {
        WriteOpenedLevel("Tempo");
        string hash = CVUtils.GetHash("Me", "Band", "Tempo");
        // Each speed gets a different grade, so the grade on the ticket tells which speed it
        // belongs to.
        Dictionary<LevelDetail.LevelSpeed, Rank> ranks = new() { [LevelDetail.LevelSpeed.Ice] = Rank.B, [LevelDetail.LevelSpeed.Normal] = Rank.C, [LevelDetail.LevelSpeed.Chili] = Rank.A };
        Persistence.SetCustomLevelRank(hash, ranks[LevelDetail.LevelSpeed.Ice], GC.IceLevelSpeed);
        Persistence.SetCustomLevelRank(hash, ranks[LevelDetail.LevelSpeed.Normal], GC.NormalLevelSpeed);
        Persistence.SetCustomLevelRank(hash, ranks[LevelDetail.LevelSpeed.Chili], GC.ChiliLevelSpeed);
        SelectFirstLevel();
        Tap(Key.DownArrow);
        Assert.Equal(LevelDetail.DetailOptionName.LevelSpeed, Detail.CurrentOption);
        // Moves to one end and lets the ticket settle there, before the recorders start, so that
        // this change is not counted.
        Tap(first);
        game.Wait(0.3);

        var sounds = new SoundRecorder(game);
        List<Rank?> shown = [];
        foreach (Key key in quick)
        {
            game.Tap(key);
            Record(12);
        }

        Record(60);
        Assert.Equal(ends, Detail.CurrentLevelSpeedName);
        Assert.Equal(ranks[ends], Detail.ShownRank);
        // No frame may show the grade of the speed passed on the way or of the one left behind.
        // Going from Ice over Normal to Chili, the ticket is empty until A appears; a key past the
        // end must not even empty it.
        Assert.All(shown, rank => Assert.True(rank == ranks[ends] || (rank is null && !pastTheEnd), string.Join(", ", shown)));
        if (pastTheEnd)
        {
            Assert.Equal(["sndPagerCursorBorder"], sounds.Heard());
        }

        // Goes frame by frame and notes the ticket after each, so a grade that appears for a
        // single frame is caught. Waiting through the sound recorder collects the sounds in the
        // same pass.
        void Record(int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                sounds.Wait(game.FrameSeconds);
                shown.Add(Detail.ShownRank);
            }
        }
    }

    /// <summary>
    /// Up from the start row reaches the description row only when there is a description or a link to show; with no
    /// level, neither end of the rows moves past itself.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("\"description\": \"Words\", ", 0)]
    [InlineData("\"artistLinks\": \"band.bandcamp.com\", ", 0)]
    public void TheRowAboveTheStartIsReachedOnlyWithSomethingToExpand(string extraSettings, int topRow)
    {
        WriteOpenedLevel("Rows", extraSettings);
        SelectFirstLevel();
        Assert.Equal(1, Detail.CurrentOptionIndex);

        var sounds = new SoundRecorder(game);
        game.Tap(Key.UpArrow);
        sounds.Wait(0.3);
        Assert.Equal(topRow, Detail.CurrentOptionIndex);
        // The sound tells a move from a refusal: the border sound when the row stays at 1, the
        // move sound when it reaches 0.
        Assert.Equal([topRow == 1 ? "sndPagerCursorBorder" : "sndPagerCursorMove"], sounds.Heard());
    }

    [Fact]
    public void WithNoLevelsNeitherEndOfTheRowsMovesPastItself()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);
        Assert.False(Scene.hasLoadedAnyLevel);
        int last = Detail.CurrentOptions.Count - 1;

        // The walk below goes only downwards, so the first row has to be tried before the last.
        foreach ((Key key, int from) in (ReadOnlySpan<(Key, int)>)[(Key.UpArrow, 0), (Key.DownArrow, last)])
        {
            while (Detail.CurrentOptionIndex != from)
            {
                Tap(Key.DownArrow);
            }

            var sounds = new SoundRecorder(game);
            game.Tap(key);
            sounds.Wait(0.3);
            Assert.Equal(from, Detail.CurrentOptionIndex);
            Assert.Equal(["sndPagerCursorBorder"], sounds.Heard());
        }
    }

    [Theory]
    [InlineData("夜の病院のうた", "東京バンド", "夜勤の歌です", true)]
    [InlineData("Night Rounds", "Ward Band", "A song for the night shift", false)]
    public void TextsFromTheLevelGetTheFaceOfTheirOwnScript(string song, string artist, string description, bool japanese)
    {
        string folder = LevelPackages.WriteLevel(LevelValidation.CustomLevelsPath, "Faces", song, artist);
        string main = Path.Join(folder, "main.cvlevel");
        // The author is given the artist's name, so the hash below takes that name twice.
        File.WriteAllText(main, File.ReadAllText(main).Replace("\"author\": \"Me\"", $"\"author\": \"{artist}\", \"description\": \"{description}\"", StringComparison.Ordinal));
        Persistence.SetCustomLevelRank(CVUtils.GetHash(artist, artist, song), Rank.NotFinished, GC.NormalLevelSpeed);
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);
        // Makes sure that the level was read as written before its fonts are judged.
        Assert.Equal(song, Scene.CurrentLevelData!.settings.song);

        Font caption = PixelFont.Load("Fonts/Caption"), scriptFace = CVBase.gc.japaneseFontPack.font;
        // Japanese text puts all four labels in the Japanese face. Latin text leaves the first in
        // the default font and the other three in the caption font.
        Assert.Equal(japanese ? (scriptFace, scriptFace, scriptFace, scriptFace) : (Font.Default, caption, caption, caption), Detail.LevelTextFonts);
    }

    /// <summary>
    /// Every rank that is no grade tucks the ticket behind the tablet, and a grade brings it out: a quarter of a second,
    /// overshooting its end half-way.
    /// </summary>
    [Theory]
    [InlineData(-2, LevelDetail.RankTicketHideYPos)]
    [InlineData(-1, LevelDetail.RankTicketHideYPos)]
    [InlineData(-3, LevelDetail.RankTicketHideYPos)]
    [InlineData(4, 8f)]
    public void TheRankTicketHidesForEveryRankThatIsNoGradeAndComesOutForAGrade(int rank, float end)
    {
        bool hiding = end < 0;
        WriteOpenedLevel("Ticket");
        // A case that hides the ticket needs a grade first, so that the ticket starts out at 8;
        // the other case starts tucked away with no grade.
        if (hiding)
        {
            Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Ticket"), Rank.C, GC.NormalLevelSpeed);
        }

        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);
        Assert.Equal(hiding ? 8f : LevelDetail.RankTicketHideYPos, Detail.RankTicketY);

        Detail.ToggleRankTicket(new Rank((sbyte)rank));
        game.Wait(LevelDetail.RankTicketAnimDuration / 2);
        // Half-way through, the ticket is more than one unit past its end, below it when hiding
        // and above it when coming out. At the end it must rest there exactly.
        Assert.True(hiding ? Detail.RankTicketY < end - 1 : Detail.RankTicketY > end + 1, Detail.RankTicketY.ToString(System.Globalization.CultureInfo.InvariantCulture));
        game.Wait(LevelDetail.RankTicketAnimDuration / 2 + 0.02);
        Assert.Equal(end, Detail.RankTicketY);
        Assert.Equal(hiding ? null : new Rank((sbyte)rank), Detail.ShownRank);
    }

    /// <summary>
    /// The speed of a level played comes back with the select screen; the editor plays nothing, so coming back from it
    /// gives the plain speed, whatever was chosen before. Either way the game's own speed is plain again afterwards.
    /// </summary>
    [Theory]
    [InlineData(false, Key.LeftArrow, LevelDetail.LevelSpeed.Ice)]
    [InlineData(true, Key.RightArrow, LevelDetail.LevelSpeed.Normal)]
    public void TheSpeedComesBackFromALevelPlayedButNotFromTheEditor(bool edit, Key speedKey, LevelDetail.LevelSpeed back)
    {
        WriteOpenedLevel("Return");
        SelectFirstLevel();
        Tap(Key.DownArrow);
        Tap(speedKey);
        Assert.NotEqual(LevelDetail.LevelSpeed.Normal, Detail.CurrentLevelSpeedName);
        // The speed row lies between the two others: Up leads to the start row, Down to the edit
        // row.
        Tap(edit ? Key.DownArrow : Key.UpArrow);
        Assert.Equal(edit ? LevelDetail.DetailOptionName.EditLevel : LevelDetail.DetailOptionName.StartLevel, Detail.CurrentOption);
        game.Tap(Key.Return);
        game.Until(() => edit ? scnEditor.cameFromCustomLevelSelect : game.IsUp(GC.SceneGame), within: 10);

        if (edit)
        {
            game.GoTo(GC.SceneCustomLevelSelect);
        }
        else
        {
            scnBase.GoToLevelSelect();
        }

        // Waits for the library of the new scene, so the speed read next comes from the tablet
        // built after the return.
        game.Until(() => scnCLS.instance is { ShowingLibrary: true, CanReceiveInput: true, canSelectLevel: true });
        Assert.Equal(back, Detail.CurrentLevelSpeedName);
        Assert.Equal(GC.NormalLevelSpeed, scnGame.levelSpeed);
    }

    /// <summary>A description longer than its box rolls by once the level is chosen; one that fits stays where it is.</summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void OnlyADescriptionLongerThanItsBoxRollsBy(int lines, bool rolls)
    {
        // The doubled backslash puts the two characters \n into the JSON, which become a line
        // break when the level is read. A real break inside a JSON string would be invalid.
        string description = string.Join("\\n", Enumerable.Range(1, lines).Select(i => "Line " + i));
        WriteOpenedLevel("Rolling", $"\"description\": \"{description}\", ");
        SelectFirstLevel();
        // The description stands still for a while before it rolls, so the wait has to outlast
        // that pause.
        game.Wait(3.5);
        Assert.Equal(rolls, Detail.DescriptionRolled > 0);
    }

    /// <summary>However far the description has rolled, each of its lines is wholly in its box or wholly out of it.</summary>
    [Theory]
    [InlineData("Line one of five\\nLine two\\nLine three\\nLine four\\nLine five")]
    [InlineData("夜勤の病棟で\\n七つの拍を数えて\\n最後に押す\\n患者は眠らない\\nまた明日")]
    public void TheDescriptionBoxNeverShowsPartOfALine(string description)
    {
        WriteOpenedLevel("Rolling", $"\"description\": \"{description}\", ");
        SelectFirstLevel();
        (RectNode box, Label line) = Detail.DescriptionView;
        // Screen heights grow upwards, so top is the larger number.
        float top = box.ToScreen(box.Rect.Max).Y, bottom = box.ToScreen(box.Rect.Min).Y;
        List<string> cut = [];
        for (int frame = 0; frame < 80; frame++)
        {
            game.Wait(0.1);
            foreach (TextLine shown in line.Layout.Lines)
            {
                float lineTop = line.Box.ToScreen(new Vector2(0, shown.Top)).Y, lineBottom = line.Box.ToScreen(new Vector2(0, shown.Bottom)).Y;
                // In a box from 0 to 30, a line from 25 to 35 is neither wholly in nor wholly out
                // and is noted as cut, while one from 30 to 40 is out. The 0.01 allows for
                // rounding.
                bool whollyIn = lineTop <= top + 0.01f && lineBottom >= bottom - 0.01f;
                bool whollyOut = lineBottom >= top - 0.01f || lineTop <= bottom + 0.01f;
                if (!whollyIn && !whollyOut)
                    cut.Add($"at {frame / 10f:0.0} s a line spans {lineBottom}..{lineTop} across the box's {bottom}..{top}");
            }
        }

        // Without this, a description that never moved would pass with no line cut.
        Assert.True(Detail.DescriptionRolled > 0);
        Assert.True(cut.Count == 0, string.Join('\n', cut.Take(5)));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(15, true)]
    [InlineData(-15, true)]
    [InlineData(4, false)]
    [InlineData(14, false)]
    public void OnlyTheThreeSGradesShine(int rank, bool shines)
    {
        WriteOpenedLevel("Graded");
        // Written under the same hash as the rank set by WriteOpenedLevel, so this grade takes its
        // place.
        Persistence.SetCustomLevelRank(CVUtils.GetHash("Me", "Band", "Graded"), new Rank((sbyte)rank), GC.NormalLevelSpeed);
        game.GoTo(GC.SceneCustomLevelSelect);
        game.Until(() => Scene.CanReceiveInput);
        TapAndSettle(Key.Return);

        Assert.Equal(shines, Detail.RankLetterAnimated);
    }

    /// <summary>
    /// The other file is played only if all three hold: the level allows both modes, two players
    /// are chosen and a file is named. A level for two players only stays with main.cvlevel.
    /// </summary>
    [Theory]
    [InlineData("BothModes", true, "two.cvlevel", "two.cvlevel")]
    [InlineData("BothModes", false, "two.cvlevel", "main.cvlevel")]
    [InlineData("TwoPlayerOnly", false, "two.cvlevel", "main.cvlevel")]
    [InlineData("BothModes", true, "", "main.cvlevel")]
    public void TheSeparateTwoPlayerFileIsPlayedOnlyByTwoPlayersOfALevelForBothModes(string modes, bool flip, string separate, string played)
    {
        // The second file is there in every case, so it is the settings and the chosen mode that
        // decide, not whether the file exists.
        string folder = WriteOpenedLevel("Pairs", $"\"separate2PLevelFilename\": \"{separate}\", ",
            ("two.cvlevel", LevelPackages.LevelText("Pairs")));
        string main = Path.Join(folder, "main.cvlevel");
        File.WriteAllText(main, File.ReadAllText(main).Replace("\"OnePlayerOnly\"", "\"" + modes + "\"", StringComparison.Ordinal));
        SelectFirstLevel();
        if (flip)
        {
            Tap(Key.RightArrow);
        }

        game.Tap(Key.Return);
        game.Until(() => game.IsUp(GC.SceneGame));
        Assert.Equal(played == "two.cvlevel", game.HasLogged("Using separate 2p level at: " + Path.Join(folder, "two.cvlevel")));
        Assert.Equal(Path.Join(folder, played), scnGame.currentLevelPath);
    }

    [Fact]
    public void ASeparateTwoPlayerFileOutsideTheLevelsFolderIsNeverPlayed()
    {
        // This file really exists, one step above the level's folder, just where the relative name
        // leads. The level is therefore refused for where the file lies, not because it is
        // missing.
        string outside = Path.Join(LevelValidation.CustomLevelsPath, "outside.cvlevel");
        File.WriteAllText(outside, LevelPackages.LevelText("Elsewhere"));
        WriteOpenedLevelForBothModes("Escape", "\"separate2PLevelFilename\": \"../outside.cvlevel\", ");
        SelectFirstLevel();
        Tap(Key.RightArrow);
        game.Tap(Key.Return);
        // A fixed wait, since no event is expected to wait for; the game must still not be up at
        // its end.
        game.Wait(2.5);

        Assert.False(game.IsUp(GC.SceneGame));
        Assert.False(game.HasLogged(outside));
    }
}
