/*
 * Works the game-sound panel in a running editor: file rows, the pop-up with audio settings, and
 * the list of sound types. SelectNew gives an event its sound records and then selects it; the
 * tests act on the widgets and read the event's sounds array, whose indexes match those of the
 * panel's file rows. A game step follows a change so that its effect has arrived before it is
 * checked.
 */
using Corvelle.Events;
using Corvelle.Inspector;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Tests.Inspector;

/// <summary>The game-sound panel: one file row per sound of the chosen sound or group, and the settings of one or all.</summary>
public class GameSoundPanelTests
{
    private readonly InspectorSession session = new();

    private InspectorPanel_SetGameSound Panel => session.Manager.Get<InspectorPanel_SetGameSound>()!;

    /// <summary>
    /// The type is set and its sound records are made before the block is selected, so the panel
    /// opens on an event whose sounds array already fits the type.
    /// </summary>
    private LevelEvent_SetGameSound SelectNew(GameSoundType type)
    {
        var sound = new LevelEvent_SetGameSound();
        Panel.ChangeSoundOrGroupType(sound, type, reInitSoundData: true);
        session.Select(sound);
        return sound;
    }

    /// <summary>
    /// Reads the heights of the active rows from top to bottom; lower rows have more negative
    /// values.
    /// </summary>
    private float[] ShownRowsY() => [.. Panel.fileLoaders.Where(row => row.rect.Active).Select(row => row.rect.AnchoredY)];

    /// <summary>
    /// Picks a type by its position in availableGameSounds, so the type must be in that list:
    /// IndexOf gives -1 for any other.
    /// </summary>
    private void Pick(GameSoundType type)
    {
        Panel.gameSound.Value = Array.IndexOf(InspectorPanel_SetGameSound.availableGameSounds, type);
        session.game.Step();
    }

    [Fact]
    public void ASingleSoundHasOneRowWithoutItsNameAndNoButtonForTheWholeGroup()
    {
        SelectNew(GameSoundType.BigMistake);

        // A lone sound's row sits at -38, while a group's first row starts at -54.
        Assert.Equal([-38f], ShownRowsY());
        Assert.Equal("", Panel.fileLoaders[0].labelText.Text);
        Assert.False(Panel.fileLoaders[0].labelButton.Interactable);
        Assert.False(Panel.setAllGO.Active);
        Assert.Equal(94, Panel.soundsBox.Height);
    }

    [Fact]
    public void AMemberSwitchedOffFoldsItsRowAndTheLevelCountsAsChangedWithoutAnUndoStep()
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.ZazovezizoSound);
        // Four open rows lie 36 apart, from -54 down to -162.
        Assert.Equal([-54f, -90f, -126f, -162f], ShownRowsY());
        Assert.Equal(202, Panel.soundsBox.Height);
        Assert.True(Panel.setAllGO.Active);
        Assert.Equal(Corvelle.Core.CVString.GetEnumValue(GameSoundType.ZazovezizoSoundCueHigh), Panel.fileLoaders[1].labelText.Text);
        int undoSteps = session.Editor.undoStates.Count;

        // Clicking a member's name is what switches it off or on.
        session.ClickOn(Panel.fileLoaders[1].labelText.Box);
        session.game.Step();

        Assert.False(sound.sounds[1].used);
        // A folded row takes 18 instead of 36, so the two rows under it move up by 18, from -126
        // to -108 and from -162 to -144. The box shrinks by the same 18, from 202 to 184.
        Assert.Equal([-54f, -90f, -108f, -144f], ShownRowsY());
        Assert.Equal(184, Panel.soundsBox.Height);
        Assert.Equal(undoSteps, session.Editor.undoStates.Count);
        // The star at the end of the save button's label marks unsaved changes. It has to appear
        // although no undo state was added.
        Assert.EndsWith("*</color>", session.Editor.saveButtonLabel.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void TheSecondPlayersHoldGroupsNameTheirMembersAsTheFirstPlayers()
    {
        SelectNew(GameSoundType.ClapSoundHoldP2);
        // The expected name is taken from the first player's group, not from the second player's
        // member that the row stands for.
        Assert.Equal(Corvelle.Core.CVString.GetEnumValue(CVEditorConstants.gameSoundGroups[GameSoundType.ClapSoundHold][0]),
            Panel.fileLoaders[0].labelText.Text);
    }

    /// <summary>
    /// Volumes of 80 and 90 have no common value, so the pop-up shows 100; when all are 80 it shows
    /// 80.
    /// </summary>
    [Theory]
    [InlineData(80, 90, 100)]
    [InlineData(80, 80, 80)]
    public void TheWholeGroupsSettingsShowWhatItsMembersShare(int first, int second, int shown)
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.ZazovezizoSound);
        sound.sounds[0].volume = first;
        // The first member alone gets the first volume, so one differing member is enough to count
        // as mixed.
        foreach (SoundData member in sound.sounds.Skip(1))
            member.volume = second;

        Panel.ShowAudioSettingsForWholeGroup(Panel.setAllButton);
        session.game.Step();

        Assert.Equal(shown, (int)session.Editor.soundSettingsPopup!.volumeSlider.Value);
        Assert.False(session.Editor.soundSettingsPopup.offsetContainer.Active);
    }

    [Fact]
    public void AWholeGroupEditChangesOnlyTheValueTheUserChanged()
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.BurnshotSound);
        // The volumes differ, so the pop-up does not show either of them. If an edit of the pitch
        // stored every value of the pop-up, the 80 and the 90 would be lost.
        sound.sounds[0].volume = 80;
        sound.sounds[1].volume = 90;
        Panel.ShowAudioSettingsForWholeGroup(Panel.setAllButton);
        session.game.Step();
        SoundSettingsPopup popup = session.Editor.soundSettingsPopup!;

        session.TypeInto(popup.pitchInputField, "150");

        Assert.All(sound.sounds, member => Assert.Equal(150, member.pitch));
        Assert.Equal([80, 90, 100, 100], sound.sounds.Select(member => member.volume));
    }

    [Fact]
    public void OneSoundsSettingsAreSavedIntoItAndItsPreviewFallsBackToTheDefaultFile()
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.HoldshotSound);
        // The index names the record that the pop-up writes to, so the volume typed below reaches
        // sounds[2] and the other three stay at 100.
        Panel.ShowAudioSettingsAndSetTarget(Panel.fileLoaders[2].settingsButton, 2);
        session.game.Step();

        session.TypeInto(session.Editor.soundSettingsPopup!.volumeInputField, "60");

        Assert.Equal(60, sound.sounds[2].volume);
        Assert.Equal([100, 100, 60, 100], sound.sounds.Select(member => member.volume));
        // The record has no file of its own, so the preview takes the default file of its subtype
        // together with the record's volume of 60. The record itself must not pick up that name,
        // which the check for an empty filename shows.
        SoundData preview = Panel.PreviewOf(sound)!;
        Assert.Equal(CVGameSounds.defaultSounds[sound.sounds[2].groupSubtype].filename, preview.filename);
        Assert.Equal(60, preview.volume);
        Assert.Equal("", sound.sounds[2].filename);
        Assert.Equal(MixerPath.SpecialOneshotCues, InspectorPanel_SetGameSound.MixerGroupOf(sound.soundType));
    }

    [Fact]
    public void AFileNameTypedIntoARowIsStoredForThatRow()
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.ZazovezizoSound);

        // The last row is used, so a name stored under a wrong index would turn up in one of the
        // three records checked below.
        session.TypeInto(Panel.fileLoaders[3].filename, "cymbal.ogg");

        Assert.Equal("cymbal.ogg", sound.sounds[3].filename);
        Assert.Equal("cymbal.ogg", Panel.fileLoaders[3].filename.Text);
        Assert.All(sound.sounds.Take(3), member => Assert.Equal("", member.filename));
    }

    [Fact]
    public void AnotherTypeStartsFreshRecordsAndATypeOutsideTheListIsKeptUntilAnotherIsPicked()
    {
        LevelEvent_SetGameSound sound = SelectNew(GameSoundType.BurnshotSound);
        // This name marks the first set of records. When BurnshotSound is picked again after
        // SmallMistake, its four records must be new ones without the name.
        Panel.SetFile(0, "low.ogg");
        Pick(GameSoundType.SmallMistake);
        Assert.Equal(GameSoundType.SmallMistake, sound.soundType);
        Assert.Single(sound.sounds);
        Pick(GameSoundType.BurnshotSound);
        Assert.Equal(4, sound.sounds.Length);
        Assert.All(sound.sounds, member => Assert.Equal("", member.filename));

        // This type has no position in the list, so an edit of another field must not overwrite it
        // with whatever the list shows.
        var unlisted = new LevelEvent_SetGameSound { soundType = GameSoundType.ClapSoundCPUClassic };
        session.Select(unlisted);
        session.TypeInto(Panel.fileLoaders[0].filename, "clap.ogg");
        Assert.Equal(GameSoundType.ClapSoundCPUClassic, unlisted.soundType);
        Assert.Equal("clap.ogg", unlisted.sounds[0].filename);

        // The first type of the list is a pick like any other.
        Pick(InspectorPanel_SetGameSound.availableGameSounds[0]);
        Assert.Equal(InspectorPanel_SetGameSound.availableGameSounds[0], unlisted.soundType);
    }
}
