/*
 * Exercises the level settings form in a running editor: ranks, volume, two-player file, hit
 * count, preview song, hints, artist search and palette. Tests that preset values assign them to
 * Editor.levelSettings before Open, because the form fills from there; edits then go through the
 * form's fields and are read back from the same settings. Artist tests first call ServeArtists,
 * which fills the static EditorWebServices.artists from a local server.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;

namespace Corvelle.Tests.Inspector;

/// <summary>The level settings form, opened from the editor's button as a click opens it.</summary>
public class LevelSettingsPanelTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so every test has an
    /// editor of its own.
    /// </summary>
    private readonly InspectorSession session = new();

    private scnEditor Editor => session.Editor;

    private InspectorPanel_LevelSettings Panel => Editor.rankSettingsPanel!;

    /// <summary>
    /// The first opening can land on the export page, so tests that work on the general page call
    /// this twice.
    /// </summary>
    private void Open()
    {
        Editor.LevelSettingsClick();
        session.game.Step();
    }

    /// <summary>
    /// Replaces a field's whole text and ends the edit with Return. Focus is taken directly instead
    /// of by a click, so the field need not be in view. An empty text has no keys to type, so
    /// Backspace removes the selection instead.
    /// </summary>
    private void TypeInto(TextField field, string text)
    {
        field.TakeFocus();
        field.SelectAll();
        session.game.Step();
        if (text.Length > 0)
            session.game.Type(text);
        else
            session.game.Press(Key.Backspace);
        session.game.Step();
        session.game.Press(Key.Return);
        session.game.Step();
    }

    [Fact]
    public void ANewLevelShowsItsDefaultLimitsAndVolumeOnTheGeneralPageOnceTheExportPageHasBeenSeen()
    {
        Open();
        // The first opening may land on the export page; every later one shows the general page.
        Assert.True(Panel.export.Active);
        Open();
        Assert.True(Panel.general.Active);
        Assert.Equal(["20", "15", "10", "5"], Panel.maxMistakesList.Select(field => field.Text));
        Assert.Equal("100", Panel.levelVolume.Text);
        Assert.Equal(CVString.Get("editor.LevelSettings.defaultS"), Panel.rankDescriptionList[5].Text);
        Assert.Equal(CVString.Get("editor.LevelSettings"), session.Manager.title.Text);
    }

    /// <summary>
    /// The typed percentage is divided by 100 and held between 0 and 2: "250" would be 2.5 and
    /// becomes 2, "-5" becomes 0. Text without a number leaves the stored 1 as it is. In each case
    /// the field ends up showing the value that was stored.
    /// </summary>
    [Theory]
    [InlineData("250", 2f, "200")]
    [InlineData("abc", 1f, "100")]
    [InlineData("", 1f, "100")]
    [InlineData("-5", 0f, "0")]
    [InlineData("37", 0.37f, "37")]
    public void TheVolumeIsSavedAsAFractionWithinZeroAndTwo(string typed, float stored, string shown)
    {
        Open();
        Open();
        TypeInto(Panel.levelVolume, typed);
        Assert.Equal(stored, Editor.levelSettings.levelVolume, 4);
        Assert.Equal(shown, Panel.levelVolume.Text);
    }

    /// <summary>
    /// 0.125 is 12.5 per cent, and a half goes to the even neighbour, so the result is 12 and not
    /// 13.
    /// </summary>
    [Fact]
    public void AStoredVolumeOfAnEighthShowsTheEvenNeighbour() =>
        Assert.Equal(12, InspectorPanel_LevelSettings.VolumePercent(0.125f));

    [Fact]
    public void ARankLimitEditedInOneLevelStaysInItsOwnCopyAndUndoShowsTheLimitItHeld()
    {
        Open();
        Open();
        // The limits are kept in an array. If the edit wrote into the array that holds the
        // defaults, the default and every level made later would start at 30, which the next
        // checks rule out.
        TypeInto(Panel.maxMistakesList[0], "30");
        Assert.Equal(30, Editor.levelSettings.rankMaxMistakes[0]);
        Assert.Equal(20, LevelValidation.DefaultRankMaxMistakes[0]);
        Assert.Equal(20, new CVLevelSettings(CVEditorConstants.CurrentVersion).rankMaxMistakes[0]);

        // Undo has to refresh the open form as well as the settings, or the field would still read
        // 30.
        session.game.Press(Key.LeftControl, Key.Z);
        session.game.Step();
        Assert.Equal(20, Editor.levelSettings.rankMaxMistakes[0]);
        Assert.Equal("20", Panel.maxMistakesList[0].Text);
    }

    [Fact]
    public void ALimitThatIsNoWholeNumberOfZeroOrMoreKeepsTheStoredLimit()
    {
        Open();
        Open();
        // A negative limit is refused: the stored 15 stays, and the field goes back to showing it.
        TypeInto(Panel.maxMistakesList[1], "-3");
        Assert.Equal(15, Editor.levelSettings.rankMaxMistakes[1]);
        Assert.Equal("15", Panel.maxMistakesList[1].Text);
    }

    [Fact]
    public void TheBackupAndTheOpenFileAreNeverSeparateTwoPlayerOptionsAndAMissingStoredNameIsOfferedAsMissing()
    {
        // Three level files lie in the folder, but the open one and the backup are left out of the
        // options, so duo.cvlevel is the one found there.
        string folder = Directory.CreateTempSubdirectory("settings").FullName;
        string open = Path.Combine(folder, "level.cvlevel");
        foreach (string name in new[] { "level.cvlevel", "backup.cvlevel", "duo.cvlevel" })
            File.WriteAllText(Path.Combine(folder, name), "{}");
        Editor.openedFilePath = open;
        CVLevelSettings settings = Editor.levelSettings;
        settings.canBePlayedOn = LevelPlayMode.BothModes;
        settings.separate2PLevelFilename = "gone.cvlevel";
        Editor.levelSettings = settings;

        Open();
        Assert.Equal([CVString.Get("editor.LevelSettings.noneSelected"), "duo.cvlevel", "gone.cvlevel " + CVString.Get("editor.LevelSettings.missing")],
            Panel.separate2PLevel.Options);
        // The missing name comes last, after "none" at 0 and duo.cvlevel at 1, and it is the
        // selected one because it is what the level stores.
        Assert.Equal(2, Panel.separate2PLevel.Value);

        // Saving with the missing file chosen stores no name.
        TypeInto(Panel.song, "Night shift");
        Assert.Equal("", Editor.levelSettings.separate2PLevelFilename);
        Assert.Equal([CVString.Get("editor.LevelSettings.noneSelected"), "duo.cvlevel"], Panel.separate2PLevel.Options);
        // Going through 0 first makes the choice of 1 a change, whatever was selected before.
        Panel.separate2PLevel.Value = 0;
        Panel.separate2PLevel.Value = 1;
        session.game.Step();
        Assert.Equal("duo.cvlevel", Editor.levelSettings.separate2PLevelFilename);

        // One player only: the name goes and the choice is locked on none.
        Panel.canBePlayedOn.Value = 0;
        session.game.Step();
        Assert.Equal(("", 0, false), (Editor.levelSettings.separate2PLevelFilename, Panel.separate2PLevel.Value, Panel.separate2PLevel.Interactable));
    }

    [Fact]
    public void AStoredPlayModeWithoutAnOptionShowsTheFirstAndIsKeptUntilOneIsPicked()
    {
        // None has no option of its own, so the list shows its first entry. Editing the author
        // must not store that entry; picking option 1 does store its mode.
        CVLevelSettings settings = Editor.levelSettings;
        settings.canBePlayedOn = LevelPlayMode.None;
        Editor.levelSettings = settings;
        Open();
        Assert.Equal(0, Panel.canBePlayedOn.Value);
        TypeInto(Panel.author, "Ines");
        Assert.Equal(LevelPlayMode.None, Editor.levelSettings.canBePlayedOn);
        Panel.canBePlayedOn.Value = 1;
        session.game.Step();
        Assert.Equal(LevelPlayMode.TwoPlayerOnly, Editor.levelSettings.canBePlayedOn);
    }

    [Fact]
    public void WithoutAPlayTestTheHitCountComesFromTheEditorsEvents()
    {
        Assert.Null(scnEditor.gameInstance);
        // Hits that the level holds already are counted first, so the test does not depend on what
        // a new level contains.
        int before = InspectorPanel_LevelSettings.CountHits([.. Editor.eventControls.Select(block => block.levelEvent)]);
        Editor.CreateEventControl(new LevelEvent_AddClassicBeat { bar = 2, row = 0 }, Tab.Rows);
        Editor.CreateEventControl(new LevelEvent_AddOneshotBeat { bar = 3, row = 0, loops = 1 }, Tab.Rows);
        Open();
        Open();
        // The classic beat and the one-shot that loops once add three hits between them.
        Assert.Equal(CVString.Get("editor.LevelSettings.totalHits") + " " + (before + 3), Panel.totalHits.Text);
    }

    [Fact]
    public void FillingTheFormWithAPreviewSongThatFailsStoresNothingAndLeavesBrowse()
    {
        CVLevelSettings settings = Editor.levelSettings;
        settings.previewSongName = "absent.ogg";
        settings.previewSongStartTime = 3;
        settings.previewSongDuration = 12;
        Editor.levelSettings = settings;
        // Records the settings just assigned, so that any undo state counted later would come from
        // opening the form.
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        int steps = Editor.undoStates.Count;

        Open();
        // A few frames give the load time to fail. Neither filling the form nor the failed load
        // may store anything or add an undo state.
        session.game.Step(5);
        Assert.Equal(("absent.ogg", 3f, 12f), (Editor.levelSettings.previewSongName, Editor.levelSettings.previewSongStartTime,
            Editor.levelSettings.previewSongDuration));
        Assert.Equal(CVString.GetEnumValue(Corvelle.Timing.CVAudioLoadType.ErrorFileNotFound), Panel.previewSongMessage.Text);
        Assert.True(Panel.browseButton.Active);
        Assert.False(Panel.previewLoopButton.Active);
        Assert.Equal(steps, Editor.undoStates.Count);

        // An edit of another setting stores the song's name and times as they were.
        TypeInto(Panel.author, "Ines");
        Assert.Equal(("absent.ogg", 3f, 12f), (Editor.levelSettings.previewSongName, Editor.levelSettings.previewSongStartTime,
            Editor.levelSettings.previewSongDuration));
    }

    /// <summary>
    /// The start is settled first and the length is then cut to what remains: 25 of 30 seconds
    /// leaves 5, so both 15 and 25 become 5. A start below zero, without a number, or only half a
    /// second before the end goes to 0. A length of 0.5 or an empty one becomes 10.
    /// </summary>
    [Theory]
    [InlineData("25", "15", 30, 25, 5)]
    [InlineData("25", "25", 30, 25, 5)]
    [InlineData("-1", "8", 30, 0, 8)]
    [InlineData("29.5", "8", 30, 0, 8)]
    [InlineData("0", "0.5", 30, 0, 10)]
    [InlineData("x", "", 30, 0, 10)]
    public void APreviewStartAndLengthFitTheSong(string start, string duration, float length, float savedStart, float savedDuration) =>
        Assert.Equal((savedStart, savedDuration), InspectorPanel_LevelSettings.PreviewTimes(start, duration, length));

    [Fact]
    public void TheHintsListEachSettingsRecommendedConditionsAndASettingOutsideTheTableAddsNothing()
    {
        // Three settings are asked for, but SeizureWarning has no entry in the table, so it leaves
        // neither a heading nor an empty block. The two others are separated by a blank line.
        string text = LevelConditionVisualizer.ConditionsText(LevelConditionVisualizer.EditorConditions,
            [LevelSettingName.Artist, LevelSettingName.SeizureWarning, LevelSettingName.Song]);
        string[] blocks = text.Split("\n\n");
        Assert.Equal(2, blocks.Length);
        Assert.StartsWith(CVString.Get("customLevelSelect.setting.Artist") + ":\n- ", blocks[0]);
        Assert.StartsWith(CVString.Get("customLevelSelect.setting.Song") + ":\n- ", blocks[1]);
        Assert.DoesNotContain("no key", text, StringComparison.Ordinal);
        // MaxMistakes has one condition to list, so the complete text can be compared here.
        Assert.Equal(CVString.Get("customLevelSelect.setting.MaxMistakes") + ":\n- " + new SettingCondition(LevelErrorName.RankMaxMistakesNull,
            LevelErrorType.Null).GetLocalized(), LevelConditionVisualizer.ConditionsText(LevelConditionVisualizer.EditorConditions, [LevelSettingName.MaxMistakes]));
    }

    [Fact]
    public void ARowGetsOneHintButtonPerRecommendedConditionAndAHintClickOpensThenClosesThePopup()
    {
        Open();
        RequirementsVisualizerSpawner artist = Panel.export.Find("artist")!.Get<RequirementsVisualizerSpawner>()!;
        // The expected number is taken from the conditions table, so the test still holds when
        // conditions are added or no longer recommended.
        int recommended = LevelConditionVisualizer.EditorConditions.showableErrors.Single(entry => entry.settingName == LevelSettingName.Artist)
            .errors.Count(condition => condition.recommended);
        Assert.Equal(recommended, artist.hintButtons.Count);
        Assert.Null(Panel.export.Find("difficulty"));
        Assert.Single(Panel.general.Find("rankMaxMistakes")!.Get<RequirementsVisualizerSpawner>()!.hintButtons);

        LevelConditionVisualizer popup = Panel.requirementsVisualizer;
        // Calling Show twice for the same row opens and then closes the pop-up. The waits let each
        // change finish before visible is read.
        popup.Show(artist.rectTransform, artist.settings);
        session.game.Wait(0.3);
        Assert.True(popup.visible);
        popup.Show(artist.rectTransform, artist.settings);
        session.game.Wait(0.3);
        Assert.False(popup.visible);
    }

    /// <summary>
    /// Serves the verified artists from the web storage host, here a server on this machine, and has the editor fetch
    /// them as it does when it opens.
    /// </summary>
    private void ServeArtists(params (string name, ApprovalLevel level)[] artists)
    {
        // Port 0 lets the system pick a free port. The server listens before the editor is told of
        // it, so the request cannot come too early.
        TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));
        server.Start();
        // Doubled braces come out of string.Format as single ones. Ids count from 1. Names go into
        // the JSON unescaped, so they must not contain quotes or backslashes.
        string list = "[" + string.Join(",", artists.Index().Select(artist => string.Format(CultureInfo.InvariantCulture,
            """{{"id": {0}, "name": "{1}", "evidence_url": null, "link_1": null, "link_2": null, "status_new": {2}}}""",
            artist.Index + 1, artist.Item.name, (int)artist.Item.level))) + "]";
        // Accepts one connection and answers it once, which is enough for a single fetch of the
        // list.
        Task serving = Task.Run(async () =>
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            // Reads the request up to the blank line that ends its headers; what was asked for
            // does not matter, as there is one answer.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // The body is encoded first because Content-Length counts bytes, not characters.
            byte[] body = Encoding.UTF8.GetBytes(list);
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {body.Length}\r\n\r\n"));
            await client.GetStream().WriteAsync(body);
        });
        // The storage host is read from this preference, so it must be set before the list is
        // loaded.
        Persistence.generalPrefs.Set(MakerWebServices.StorageHostKey, $"http://{server.LocalEndpoint}");
        bool fetched = false;
        Editor.webServices.LoadAllArtists(() => fetched = true);
        // The answer comes on the machine's own clock, which a busy machine slows far more than the game's stepped one.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // Each turn steps the game so that the answer can reach the callback, and sleeps briefly
        // to leave time to the server's task.
        while (!fetched)
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the artist list did not come");
            session.game.Step();
            Thread.Sleep(1);
        }

        // Waiting also rethrows any exception from the server's task, which would otherwise go
        // unnoticed.
        serving.Wait();
        Assert.Equal(artists.Select(artist => artist.name), EditorWebServices.artists!.Select(artist => artist.name));
    }

    /// <summary>
    /// The container's children without an ArtistUISettings give null, which OfType drops, so the
    /// offer to add an artist is never counted as a listed one.
    /// </summary>
    private List<ArtistUISettings> ListedArtists() =>
        [.. Panel.artistContainer.Children.Where(child => child.Active).Select(child => child.Get<ArtistUISettings>()).OfType<ArtistUISettings>()];

    [Fact]
    public void AnArtistTypedInOtherLetterCaseBecomesTheCurrentOneWithItsBadgeAndNoOfferToAdd()
    {
        ServeArtists(("The Night Owls", ApprovalLevel.Allowed), ("Owls Pending", ApprovalLevel.Pending), ("Lowlight", ApprovalLevel.Declined));
        Open();
        // The text is set without ending the edit, so the search has to follow the text itself.
        Panel.artist.Text = "the night OWLS";
        session.game.Step();
        Assert.Equal("The Night Owls", Panel.currentArtist?.name);
        Assert.True(Panel.approvalLevelBadge!.rectTransform.Active);
        Assert.False(Panel.addArtist.Active);
        Assert.Equal(["The Night Owls"], ListedArtists().Select(entry => entry.artistText.Text));
        // The match sets the current artist but does not rewrite the field: the settings keep the
        // user's spelling.
        Assert.Equal("the night OWLS", Editor.levelSettings.artist);

        // A click beside the pop-up, with an exact match, opens that artist's conditions.
        session.ClickOn(Editor.popupBlocker);
        Assert.True(Panel.artistUIDisclaimer.Showing);
        Assert.Equal("The Night Owls", Panel.artistUIDisclaimer.currentArtistData?.name);
    }

    [Fact]
    public void AnArtistThatNoneMatchesIsOfferedAloneAsNewAndPendingArtistsAreNeverListed()
    {
        ServeArtists(("The Night Owls", ApprovalLevel.Allowed), ("Owls Pending", ApprovalLevel.Pending));
        Open();
        // "Owls" occurs in both names, but the pending artist is held back. It is no exact match
        // for the one listed, so the offer to add it appears too.
        Panel.artist.Text = "Owls";
        session.game.Step();
        Assert.Equal(["The Night Owls"], ListedArtists().Select(entry => entry.artistText.Text));
        Assert.True(Panel.addArtist.Active);
        Assert.Equal(CVString.Get("editor.LevelSettings.addArtist").Replace("[ArtistName]", "Owls"), Panel.addArtistText.Text);

        Panel.artist.Text = "Nobody at all";
        session.game.Step();
        Assert.Empty(ListedArtists());
        Assert.True(Panel.addArtist.Active);
        // With no match the pop-up is one entry high plus its margin, which is the room for the
        // offer alone.
        Assert.Equal(InspectorPanel_LevelSettings.ArtistEntryHeight + InspectorPanel_LevelSettings.ArtistPopupMargin, Panel.artistPopup.Height);
        Assert.False(Panel.approvalLevelBadge!.rectTransform.Active);
        Assert.Null(Panel.currentArtist);
    }

    /// <summary>The stored artist is searched as the form fills, silently, so its badge shows at once and the first key lists.</summary>
    [Fact]
    public void OpeningTheFormShowsTheStoredArtistsBadgeAndTheFirstKeyListsWithoutShrinkingTheForm()
    {
        ServeArtists(("The Night Owls", ApprovalLevel.Allowed));
        CVLevelSettings settings = Editor.levelSettings;
        // Stored in lower case, so finding the artist shows that case is ignored, and the later
        // check shows that the search leaves the stored name as it was.
        settings.artist = "the night owls";
        Editor.levelSettings = settings;
        Open();
        Assert.True(Panel.export.Active);
        Assert.Equal("The Night Owls", Panel.currentArtist?.name);
        Assert.True(Panel.approvalLevelBadge!.rectTransform.Active);
        Assert.False(Panel.artistPopup.Active);
        Assert.Equal("the night owls", Editor.levelSettings.artist);
        // The sizes are taken after a frame and before the pop-up opens, as the measure for the
        // comparison at the end.
        session.game.Step();
        (float height, float content) = (Panel.rect.Height, session.Manager.content.Height);

        Panel.artist.Text = "night";
        session.game.Step();
        session.game.Step();
        Assert.True(Panel.artistPopup.Active);
        Assert.Equal((height, content), (Panel.rect.Height, session.Manager.content.Height));
    }

    [Fact]
    public void WithoutTheArtistListTheArtistFieldIsAPlainField()
    {
        // The list is static and may still be filled by an earlier test, so it is cleared before
        // the form opens.
        EditorWebServices.artists = null;
        Open();
        TypeInto(Panel.artist, "Anyone");
        Assert.Equal("Anyone", Editor.levelSettings.artist);
        Assert.Null(Panel.approvalLevelBadge);
        Assert.False(Panel.artistPopup.Active);
    }

    [Fact]
    public void AThirtySecondSongTrimsItsPreviewToWhatIsLeftAfterTheStartAndAnEmptyNameLocksTheTimes()
    {
        string folder = Directory.CreateTempSubdirectory("preview").FullName;
        // Writes thirty seconds of silence: thirty times the sample rate, each sample 0.
        File.WriteAllBytes(Path.Combine(folder, "song.wav"), TestSounds.Wav(30 * TestSounds.Rate, _ => 0));
        Editor.openedFilePath = Path.Combine(folder, "level.cvlevel");
        CVLevelSettings settings = Editor.levelSettings;
        (settings.previewSongName, settings.previewSongStartTime) = ("song.wav", 25);
        Editor.levelSettings = settings;
        Editor.SaveState(clearRedo: true, skipTimelinePos: false);
        int steps = Editor.undoStates.Count;
        Open();
        session.game.Wait(0.5);
        Assert.Equal(30, Panel.previewSongLength, 2);
        // The load that follows the filling stores nothing.
        Assert.Equal(steps, Editor.undoStates.Count);
        Assert.True(Panel.previewLoopButton.Active);

        // The song is 30 seconds long and the preview starts at 25, so 15 is cut to the 5 that
        // remain. Typing 25 gives the same 5 and must not move the start.
        TypeInto(Panel.previewSongDuration, "15");
        Assert.Equal((25f, 5f), (Editor.levelSettings.previewSongStartTime, Editor.levelSettings.previewSongDuration));
        TypeInto(Panel.previewSongDuration, "25");
        Assert.Equal((25f, 5f), (Editor.levelSettings.previewSongStartTime, Editor.levelSettings.previewSongDuration));

        // Without a song the fields show 0 and 10 and are locked, but those are for display: the
        // stored 25 and 5 are kept.
        TypeInto(Panel.previewSongName, "");
        Assert.Equal(("", "0", "10", false), (Editor.levelSettings.previewSongName, Panel.previewSongStartTime.Text, Panel.previewSongDuration.Text,
            Panel.previewSongStartTime.Interactable));
        Assert.Equal((25f, 5f), (Editor.levelSettings.previewSongStartTime, Editor.levelSettings.previewSongDuration));
    }

    /// <summary>The preview and the play-test take turns: either one starting stops the other.</summary>
    [Fact]
    public void ThePreviewSongStopsAPlayTestAndAPlayTestStopsThePreviewSong()
    {
        string path = new TestLevel("""{ "bar": 1, "beat": 1, "type": "AddClassicBeat", "row": 0 }""").Save();
        // The song goes into the level's own folder, where its bare file name is looked up.
        File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(path)!, "song.wav"), TestSounds.Wav(30 * TestSounds.Rate, _ => 0));
        Editor.OpenFileWithPath(path);
        // Waits until the play-test's level is loaded and the editor's load is over, since play is
        // pressed further down.
        session.game.Until(() => scnEditor.gameInstance is { levelFinishedLoading: true } && Editor.scnGameLoad is null, 20);
        CVLevelSettings settings = Editor.levelSettings;
        settings.previewSongName = "song.wav";
        Editor.levelSettings = settings;
        Open();
        // A length above zero tells that the preview song has loaded and can be played.
        session.game.Until(() => Panel.previewSongLength > 0, 5);

        Editor.PlayPauseButtonClick();
        session.game.Until(() => Editor.isPlaying, 20);
        Panel.TogglePlayPreviewSong();
        session.game.Step();
        Assert.True(Panel.previewSongPlaying);
        Assert.False(Editor.isPlaying);

        // Now the other way round: the preview is still playing when the play-test starts, and it
        // has to stop.
        Editor.PlayPauseButtonClick();
        session.game.Until(() => Editor.isPlaying, 20);
        Assert.False(Panel.previewSongPlaying);
    }

    [Fact]
    public void RankLimitsBeyondTheFormsFourAreKept()
    {
        CVLevelSettings settings = Editor.levelSettings;
        // The form has four limit fields and this level has five limits. Saving must write the
        // edited fourth into the existing list, not build a new list from the fields, or the fifth
        // would be lost.
        settings.rankMaxMistakes = [20, 15, 10, 5, 2];
        Editor.levelSettings = settings;
        Open();
        Open();
        TypeInto(Panel.maxMistakesList[3], "4");
        Assert.Equal([20, 15, 10, 4, 2], Editor.levelSettings.rankMaxMistakes);
    }

    [Fact]
    public void ThePaletteMarksTheColoursThatActiveEventsUse()
    {
        // Colour 3 is used by an active event and colour 5 by an inactive one, so the star at
        // index 3 is the only one expected.
        Editor.CreateEventControl(new LevelEvent_SetBackgroundColor { bar = 2, color = new ColorOrPalette(3) }, Tab.Actions);
        Editor.CreateEventControl(new LevelEvent_SetBackgroundColor { bar = 3, color = new ColorOrPalette(5), active = false }, Tab.Actions);
        Open();
        Open();
        Assert.Equal([3], Panel.paletteStars.Index().Where(star => star.Item.Node.Active).Select(star => star.Index));
    }
}
