/*
 * Exercises the sound field of an event's inspector row and the settings pop-up it opens, with
 * clicks, typed text and drags sent to an editor session. A test usually selects an event, which
 * fills its panel, finds the field through InputOf, clicks the settings button and waits half a
 * second before using the pop-up. Checks then read the event's own sound data as well as the
 * widgets, so an edit that changes only the display does not pass. A few tests call static helpers
 * or a game sound's line directly.
 */
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Inspector;

/// <summary>Sound fields and their settings pop-up, used as a user does.</summary>
public class SoundControlTests
{
    private readonly InspectorSession session = new();

    private SoundSettingsPopup Popup => session.Editor.soundSettingsPopup!;

    /// <summary>
    /// Fails the test if the row's control is no sound control. Callers select the event first, so
    /// that its panel shows the event's values.
    /// </summary>
    private PropertyControl_SoundInput InputOf(LevelEvent_Base levelEvent, string name) =>
        Assert.IsType<PropertyControl_Sound>(session.Row(levelEvent, name).control).soundInput;

    /// <summary>
    /// Shaker is an entry of the list, while sndShaker, though it stands for the same sound, is
    /// not, and therefore opens the field with the name as stored. Just one of list and field is
    /// active at a time.
    /// </summary>
    [Theory]
    [InlineData("Shaker", false, "")]
    [InlineData("sndShaker", true, "sndShaker")]
    [InlineData("kick.ogg", true, "kick.ogg")]
    public void ABuiltInSoundShowsItsEntryAndAnyOtherNameTheField(string stored, bool custom, string shownText)
    {
        var beat = new LevelEvent_SetBeatSound { sound = new SoundDataStruct(stored) };
        session.Select(beat);
        PropertyControl_SoundInput input = InputOf(beat, "sound");

        Assert.Equal(custom, input.IsInCustom);
        Assert.Equal(!custom, input.optionsDropdown.Node.IsActive);
        Assert.Equal(custom, input.filenameContainer.IsActive);
        Assert.Equal(shownText, input.filenameInputField.Text);
        if (!custom)
            Assert.Equal(CVString.Get("enum.SoundEffect.Shaker"), input.optionsDropdown.Options[input.optionsDropdown.Value]);
    }

    [Fact]
    public void ARightClickSwitchesBetweenTheListAndTheFieldKeepingTheSound()
    {
        var beat = new LevelEvent_SetBeatSound { sound = new SoundDataStruct("Shaker") };
        session.Select(beat);
        PropertyControl_SoundInput input = InputOf(beat, "sound");

        // Going to the field turns the entry Shaker into the file name sndShaker, and going back
        // drops the prefix again, so the round trip ends on the entry it began with.
        session.ClickOn(input.optionsDropdown.Box, MouseButton.Right);
        Assert.Equal("sndShaker", beat.sound.filename);
        Assert.Equal("sndShaker", input.filenameInputField.Text);

        session.ClickOn(input.filenameInputField.Box, MouseButton.Right);
        Assert.Equal("Shaker", beat.sound.filename);
        Assert.True(input.optionsDropdown.Node.IsActive);

        // A name that stands for no entry goes back to the first one.
        beat.sound = new SoundDataStruct("ghost.ogg");
        // The sound was replaced without the panel's knowledge, so the panel is refreshed before
        // the click; the switch could otherwise start from the old Shaker.
        session.PanelOf(beat).UpdateUI(beat);
        session.ClickOn(input.switchButton.Box);
        Assert.Equal(LevelEvent_SetBeatSound.GetBeatSounds()[0], beat.sound.filename);
    }

    [Fact]
    public void ASongHasOnlyItsFieldAndBrowseButton()
    {
        var song = new LevelEvent_PlaySong();
        session.Select(song);
        PropertyControl_SoundInput input = InputOf(song, "song");

        Assert.False(input.optionsDropdown.Node.IsActive);
        Assert.True(input.filenameInputField.Node.IsActive);
        Assert.True(input.browseButton.Node.IsActive);
        Assert.False(input.switchButton.Node.IsActive);
        Assert.True(input.itsASong);
    }

    [Fact]
    public void ThePopUpChangesOnlyTheSoundItWasOpenedFrom()
    {
        var claps = new LevelEvent_SetClapSounds();
        session.Select(claps);
        PropertyControl_SoundInput p2 = InputOf(claps, "p2Sound");
        (SoundDataStruct? p1Before, SoundDataStruct? cpuBefore) = (claps.p1Sound, claps.cpuSound);

        session.ClickOn(p2.settingsButton.Box);
        session.game.Wait(0.5);
        Assert.True(Popup.shown);
        session.TypeInto(Popup.volumeInputField, "40");

        Assert.Equal(40, claps.p2Sound?.volume);
        Assert.Equal(p1Before, claps.p1Sound);
        Assert.Equal(cpuBefore, claps.cpuSound);
    }

    /// <summary>
    /// Each row goes past one end of a range: 400 and 500 are cut to the upper limit of 300, and
    /// -150 is raised to the lower limit of -100. The field must show the kept number too, not the
    /// one typed.
    /// </summary>
    [Theory]
    [InlineData("volume", "400", 300)]
    [InlineData("pan", "-150", -100)]
    [InlineData("pitch", "500", 300)]
    public void ATypedValueIsKeptWithinItsRange(string field, string typed, int stored)
    {
        var sound = new LevelEvent_PlaySound { sound = new SoundDataStruct("Shaker", pan: field == "pan" ? 0 : 10) };
        session.Select(sound);
        session.ClickOn(InputOf(sound, "sound").settingsButton.Box);
        session.game.Wait(0.5);
        CVInputField input = field switch { "volume" => Popup.volumeInputField, "pan" => Popup.panInputField, _ => Popup.pitchInputField };

        session.TypeInto(input, typed);

        int value = field switch { "volume" => sound.sound.volume, "pan" => sound.sound.pan, _ => sound.sound.pitch };
        Assert.Equal(stored, value);
        Assert.Equal(stored.ToString(System.Globalization.CultureInfo.InvariantCulture), input.Text);
    }

    [Fact]
    public void ASliderLetGoAfterADragOrAClickStoresItsValueAndPreviewsTheSound()
    {
        var sound = new LevelEvent_PlaySound { sound = new SoundDataStruct("Shaker") };
        session.Select(sound);
        session.ClickOn(InputOf(sound, "sound").settingsButton.Box);
        session.game.Wait(0.5);

        // A drag to a quarter of the slider's width. The volume must leave 100, the stored whole
        // number must match the slider with its fraction cut off, and a single voice may come of
        // it, not one for each value passed.
        session.game.Drag(PointOn(Popup.volumeSlider.Box, 0.5f), PointOn(Popup.volumeSlider.Box, 0.25f));
        session.game.Step(2);
        Assert.NotEqual(100, sound.sound.volume);
        Assert.Equal((int)Popup.volumeSlider.Value, sound.sound.volume);
        Assert.Equal(Popup.volumeInputField.Text, sound.sound.volume.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Single(Popup.audioSources);

        // A click without a drag must store its value as well; nine tenths of the width lies well
        // to the right, hence a pan above 50.
        Vector2 right = PointOn(Popup.panSlider.Box, 0.9f);
        session.game.Click(right.X, right.Y);
        session.game.DrainInput();
        session.game.Step(2);
        Assert.True(sound.sound.pan > 50, $"pan {sound.sound.pan}");
        Assert.Equal((int)Popup.panSlider.Value, sound.sound.pan);
    }

    /// <summary>
    /// Gives the pointer position at a share of the box's width, halfway up. ToScreen and the
    /// pointer count y from opposite edges of the screen, so y is flipped: 100 on a screen 600 high
    /// becomes 500.
    /// </summary>
    private static Vector2 PointOn(RectNode box, float share)
    {
        Vector2 screen = box.ToScreen(new Vector2(MathEx.Lerp(box.Rect.Min.X, box.Rect.Max.X, share), box.Rect.Center.Y));
        return new Vector2(screen.X, Screen.Height - screen.Y);
    }

    [Fact]
    public void AnEditPreviewsTheSoundAndHidingThePopUpStopsIt()
    {
        var sound = new LevelEvent_PlaySound { sound = new SoundDataStruct("Shaker") };
        session.Select(sound);
        session.ClickOn(InputOf(sound, "sound").settingsButton.Box);
        session.game.Wait(0.5);

        session.TypeInto(Popup.pitchInputField, "150");
        // Held in a variable because hiding the pop-up empties its list; the voice itself must be
        // seen to have stopped, and no game step passes before that is checked.
        Voice preview = Assert.Single(Popup.audioSources);
        Assert.True(preview.IsPlaying);

        Popup.Show(false);
        Assert.False(preview.IsPlaying);
        Assert.Empty(Popup.audioSources);
    }

    [Fact]
    public void ANameThatLoadsNothingSaysSoOnThePopUp()
    {
        var sound = new LevelEvent_PlaySound { sound = new SoundDataStruct("nowhere.ogg") };
        session.Select(sound);
        PropertyControl_SoundInput input = InputOf(sound, "sound");
        session.TypeInto(input.filenameInputField, "gone.ogg");
        session.ClickOn(input.settingsButton.Box);
        session.game.Wait(0.5);

        Assert.Equal("gone.ogg", sound.sound.filename);
        Assert.True(Popup.messageRect.IsActive);
        Assert.Equal(CVString.Get("enum.CVAudioLoadType.ErrorFileNotFound"), Popup.messageText.Text);
    }

    [Fact]
    public void AChosenSongStartsAtItsFirstSoundAndAHandSetOffsetStaysAfterLaterEdits()
    {
        string folder = TestScope.TempFolder();
        session.Editor.OpenFileWithPath(new TestLevel { Folder = folder }.Save());
        session.game.Step();
        // Half a second of zero samples in a file one second long, so the first sound lies at 500
        // ms, the offset expected after browsing.
        int silent = TestSounds.Rate / 2;
        File.WriteAllBytes(Path.Combine(folder, "song.wav"), TestSounds.Wav(TestSounds.Rate, i => i < silent ? (short)0 : TestSounds.Sine(i, 440, 8000)));
        var song = new LevelEvent_PlaySong();
        session.Select(song);
        PropertyControl_SoundInput input = InputOf(song, "song");

        session.game.AnswerNextFileDialog(Path.Combine(folder, "song.wav"));
        session.ClickOn(input.browseButton.Box);
        session.game.Wait(0.5);
        Assert.Equal("song.wav", song.song.filename);
        Assert.Equal(500, song.song.offset);

        session.ClickOn(input.settingsButton.Box);
        session.game.Wait(0.5);
        Assert.True(Popup.offsetContainer.IsActive);
        session.TypeInto(Popup.audioOffsetInputField, "120");
        // Editing the volume after the offset must not measure the silence again, which would put
        // 500 back in place of 120.
        session.TypeInto(Popup.volumeInputField, "90");
        session.game.Wait(0.5);
        Assert.Equal(120, song.song.offset);
        Assert.Equal(90, song.song.volume);
    }

    /// <summary>
    /// A -1 leaves that channel silent. Frame 22050 at 44100 per second gives 500 ms although the
    /// right channel sounds at frame 100, which would give 2. Frame 30000 comes to 680.27 and is
    /// kept as 680; counting samples rather than frames would give 1360. A clip with no sound at
    /// all gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 22050, 100, 500)]
    [InlineData(2, 30000, -1, 680)]
    [InlineData(1, 0, -1, 0)]
    [InlineData(2, -1, -1, 0)]
    public void TheLeadingSilenceIsReadOnTheFirstChannelOfEveryFrame(int channels, int firstLeft, int firstRight, int milliseconds)
    {
        const int rate = 44100;
        float[] samples = new float[rate * channels];
        if (firstLeft >= 0)
            samples[firstLeft * channels] = 0.5f;
        if (firstRight >= 0)
            samples[firstRight * channels + 1] = 0.5f;

        Assert.Equal(milliseconds, PropertyControl_SoundInput.LeadingSilenceMilliseconds(new SoundClip("song", samples, channels, rate)));
    }

    /// <summary>
    /// Borrows library methods for the wrong shapes: IsNullOrEmpty takes a parameter, and NewGuid
    /// takes none but returns a Guid instead of string[].
    /// </summary>
    [Fact]
    public void AnOptionsMethodThatIsWronglyDeclaredSaysHow()
    {
        Assert.Contains("Cannot find method", Assert.Throws<InvalidOperationException>(() =>
            PropertyControl_Sound.GetOptionsMethod("Nothing", typeof(LevelEvent_PlaySound))).Message);
        Assert.Contains("should have no parameters", Assert.Throws<InvalidOperationException>(() =>
            PropertyControl_Sound.GetOptionsMethod(nameof(string.IsNullOrEmpty), typeof(string))).Message);
        Assert.Contains("should return string[]", Assert.Throws<InvalidOperationException>(() =>
            PropertyControl_Sound.GetOptionsMethod(nameof(Guid.NewGuid), typeof(Guid))).Message);
    }

    [Fact]
    public void AGameSoundsLineShowsItsFileOnlyWhileItIsOn()
    {
        SoundFieldFileLoader line = SoundFieldFileLoader.Create(session.Editor.leftPanel, "explosion");
        // The state is set before the text, since the label's wording depends on it: the same call
        // adds the word for off here and leaves it out after ShowLabel(true).
        line.ShowLabel(false);
        line.SetTextFromSoundType(GameSoundType.BigMistake);

        Assert.False(line.filename.Node.Active);
        Assert.False(line.settingsButton.Node.Active);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1), line.labelText.Color);
        Assert.Equal(CVString.GetEnumValue(GameSoundType.BigMistake) + " (" + CVString.Get("editor.off") + ")", line.labelText.Text);

        line.ShowLabel(true);
        line.SetTextFromSoundType(GameSoundType.BigMistake);
        Assert.True(line.browseButton.Node.Active);
        Assert.Equal(CVString.GetEnumValue(GameSoundType.BigMistake), line.labelText.Text);

        line.HideLabelButton(true);
        Assert.Equal("", line.labelText.Text);
        Assert.False(line.labelButton.Interactable);
        Assert.True(line.filename.Node.Active);
    }

    [Fact]
    public void ThePopUpStaysForAnotherEventOfItsTypeAndClosesOnAClickElsewhere()
    {
        // The two volumes differ so that the pop-up's text tells which event it is editing.
        var first = new LevelEvent_PlaySound { sound = new SoundDataStruct("Shaker", volume: 50) };
        var second = new LevelEvent_PlaySound { bar = 2, sound = new SoundDataStruct("Shaker", volume: 70) };
        LevelEventControl_Base secondBlock = session.Editor.CreateEventControl(second, second.defaultTab);
        session.Select(first);
        session.ClickOn(InputOf(first, "sound").settingsButton.Box);
        session.game.Wait(0.5);
        // The editor dims behind the pop-up, and the click on the other block passes through the dimming.
        Image dimming = session.Editor.popupBackground;
        Assert.True(dimming.Node.IsActive);

        session.ClickOn(secondBlock.rt);
        session.game.Wait(0.5);
        Assert.True(Popup.shown);
        Assert.Equal("70", Popup.volumeInputField.Text);
        Assert.Same(secondBlock, session.Editor.selectedControl);

        // The position control belongs to the event's panel and not to the pop-up, so this click
        // counts as one elsewhere.
        session.ClickOn((RectNode)session.PanelOf(second).position!.Node);
        session.game.Wait(0.5);
        Assert.False(Popup.shown);
        Assert.False(dimming.Node.IsActive);
        // Clicks passed through the dimming while the pop-up was open; once it is closed, the
        // image must be catching them.
        Assert.True(dimming.CatchesPointer);
    }
}
