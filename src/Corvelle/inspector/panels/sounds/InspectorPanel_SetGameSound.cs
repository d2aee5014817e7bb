using System.Globalization;
using Corvelle.Core;
using Corvelle.Editor;
using Corvelle.Events;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Inspector;

/// <summary>
/// The inspector's panel of the SetGameSound event: which of the game's sounds, or which group of them, the level
/// replaces, with one file for each sound. A group's members switch on and off by their names; the sound settings box
/// edits one sound, or every member of the group at once, and plays the sound after each change.
/// </summary>
public partial class InspectorPanel_SetGameSound : InspectorPanel
{
    public const float firstGroupSoundAnchorY = -54;
    public const float ungroupedSoundAnchorY = -38;
    public const float groupSoundYOffset = -36;
    public const float groupSoundUnusedYOffset = -18;
    public const float panelRTStartHeight = 94;
    public const int fieldsToInit = 8;

    /// <summary>The sound settings box edits every member of the group.</summary>
    public const int WholeGroup = -1;

    private const float Line = 14;
    private const float DropdownY = 2;
    private const float SetAllY = 20;
    private const int DefaultVolume = 100, DefaultPitch = 100;

    public static readonly GameSoundType[] availableGameSounds =
    [
        GameSoundType.SmallMistake, GameSoundType.BigMistake, GameSoundType.Hand1PopSound, GameSoundType.Hand2PopSound,
        GameSoundType.HeartExplosion, GameSoundType.HeartExplosion2, GameSoundType.HeartExplosion3, GameSoundType.Skipshot,
        GameSoundType.ClapSoundHold, GameSoundType.PulseSoundHold, GameSoundType.ClapSoundHoldP2, GameSoundType.PulseSoundHoldP2,
        GameSoundType.ZazovezizoSound, GameSoundType.BurnshotSound, GameSoundType.HoldshotSound,
    ];

    /// <summary>The groups of the second player, whose members are named as those of the first player's.</summary>
    private static readonly Dictionary<GameSoundType, GameSoundType> labelledAs = new()
    {
        [GameSoundType.ClapSoundHoldP2] = GameSoundType.ClapSoundHold,
        [GameSoundType.PulseSoundHoldP2] = GameSoundType.PulseSoundHold,
    };

    public Dropdown gameSound = null!;
    public RectNode soundsBox = null!;
    public RectNode setAllGO = null!;
    public Button setAllButton = null!;
    public readonly SoundFieldFileLoader[] fileLoaders = new SoundFieldFileLoader[fieldsToInit];
    public int currentSoundIndex;
    public GameSoundType lastSoundTypeOrGroup;

    /// <summary>The type the event holds is none of the list's, and stays until another is picked.</summary>
    public bool hasUnlistedType;

    /// <summary>What the settings box showed for the whole group, so that a save passes on only what was changed.</summary>
    private (int volume, int pitch, int pan) groupShown;

    private Action<string?> popupEdited = null!;

    public override bool isHandMade => true;

    public bool applySettingsToWholeGroup => currentSoundIndex == WholeGroup;

    private static SoundSettingsPopup? popup => editor?.soundSettingsPopup;

    private bool popupServesThis => popup is { shown: true } box && box.otherEdited == popupEdited;

    protected override void BuildHandMade()
    {
        rect.Get<StackLayout>()!.Enabled = false;
        rect.Get<SizeFitter>()!.Enabled = false;
        BarBeatPosition.Create(rect);
        soundsBox = new RectNode("sounds", rect).Place(Anchor.UpperLeft, PanelRows.Inset, -BarBeatPosition.HeaderHeight, Property.propertySize, panelRTStartHeight);
        extraParent = soundsBox;

        float y = DropdownY;
        gameSound = PanelRows.AddDropdown(PanelRows.Add(soundsBox, "soundType", ref y, Line), "gameSound");
        gameSound.Options = [.. availableGameSounds.Select(type => CVString.GetEnumValue(type))];
        gameSound.Changed += _ => hasUnlistedType = false;
        AddOnEditListeners(null, gameSound);

        y = SetAllY;
        setAllGO = PanelRows.Add(soundsBox, "setAll", ref y, Line);
        setAllButton = AddSettingsButton(setAllGO);
        setAllButton.Clicked += () => ShowAudioSettingsForWholeGroup(setAllButton);

        for (int i = 0; i < fieldsToInit; i++)
            fileLoaders[i] = CreateRow(i);

        popupEdited = sound => RegisterForChangeAction(PlayPreview, sound, null);
        rect.Height = BarBeatPosition.HeaderHeight + panelRTStartHeight;
    }

    private static Button AddSettingsButton(RectNode row)
    {
        Image face = row.AddImage(EditorColors.Menu);
        face.Node.Name = "setAllButton";
        face.Box.Place(Anchor.UpperRight, 0, 0, Line, Line);
        face.Box.AddImage(AssetStore.TrySprite(InspectorSprites.SoundSettings), Color.White).CatchesPointer = false;
        return face.Node.Add(new Button { Navigable = false, Face = face });
    }

    private SoundFieldFileLoader CreateRow(int index)
    {
        SoundFieldFileLoader row = SoundFieldFileLoader.Create(soundsBox, "sound" + index.ToString(CultureInfo.InvariantCulture));
        row.rect.AnchoredY = groupSoundYOffset * index + firstGroupSoundAnchorY;
        row.filename.EditEnded += _ => StoreTypedFile(index);
        AddOnEditListeners(null, row.filename);
        row.labelButton.Clicked += () => ToggleUsed(index);
        row.settingsButton.Clicked += () => ShowAudioSettingsAndSetTarget(row.settingsButton, index);
        row.browseButton.Clicked += () => ShowFileSelector(index);
        row.rect.Active = false;
        return row;
    }

    private LevelEvent_SetGameSound? shownEvent => currentLevelEvent as LevelEvent_SetGameSound;

    /// <summary>The members of a type: a group's, or the sound itself.</summary>
    public static GameSoundType[] MembersOf(GameSoundType type) =>
        CVEditorConstants.gameSoundGroups.TryGetValue(type, out GameSoundType[]? members) ? members : [type];

    /// <summary>Sets the event's type; with reInitSoundData its sounds start afresh, one for each member.</summary>
    public void ChangeSoundOrGroupType(LevelEvent_SetGameSound levelEvent, GameSoundType newType, bool reInitSoundData)
    {
        levelEvent.soundType = newType;
        GameSoundType[] members = MembersOf(newType);
        if (reInitSoundData)
        {
            levelEvent.sounds = [.. members.Select(member => new SoundData(itsASong: true, filename: "")
            {
                groupSubtype = members.Length > 1 ? member : SoundData.notInGroup,
            })];
        }

        lastSoundTypeOrGroup = newType;
    }

    public override void UpdateUIInternal(LevelEvent_Base levelEvent)
    {
        if (levelEvent is not LevelEvent_SetGameSound sound)
            return;

        if (sound.soundType != lastSoundTypeOrGroup)
            ChangeSoundOrGroupType(sound, sound.soundType, reInitSoundData: false);

        ShowType(sound.soundType);
        bool group = CVEditorUtils.SoundTypeIsGroup(sound.soundType);
        setAllGO.Active = group;
        GameSoundType[] members = MembersOf(sound.soundType);
        // A file may hold fewer sounds than the group has members, or more; only the rows of both show.
        int count = Math.Min(Math.Min(group ? members.Length : 1, sound.sounds.Length), fieldsToInit);
        foreach (SoundFieldFileLoader row in fileLoaders)
            row.rect.Active = false;

        float y = group ? firstGroupSoundAnchorY : ungroupedSoundAnchorY;
        float height = panelRTStartHeight;
        for (int i = 0; i < count; i++)
        {
            SoundFieldFileLoader row = fileLoaders[i];
            SoundData data = sound.sounds[i];
            row.rect.Active = true;
            row.rect.AnchoredY = y;
            row.ShowLabel(data.used);
            if (group)
                row.SetTextFromSoundType(LabelOf(sound.soundType, i, members[i]));
            y += data.used ? groupSoundYOffset : groupSoundUnusedYOffset;
            if (i > 0)
                height -= data.used ? groupSoundYOffset : groupSoundUnusedYOffset;
            row.filename.SetValue(data.filename ?? "");
        }

        fileLoaders[0].HideLabelButton(!group);
        soundsBox.Height = height;
        rect.Height = BarBeatPosition.HeaderHeight + height;
        ipm?.UpdateLevelEventHeight(rect.Height, scrollToTop: false);
    }

    private static GameSoundType LabelOf(GameSoundType group, int index, GameSoundType member) =>
        labelledAs.TryGetValue(group, out GameSoundType named) && MembersOf(named) is { } firsts && index < firsts.Length
            ? firsts[index]
            : member;

    /// <summary>The dropdown shows the type; one outside its list shows by name and is kept.</summary>
    private void ShowType(GameSoundType type)
    {
        int index = Array.IndexOf(availableGameSounds, type);
        hasUnlistedType = index < 0;
        // An unlisted type stands past the list's end, so that picking any listed one, the first too, is a change.
        gameSound.SetSilently(hasUnlistedType ? availableGameSounds.Length : index);
        if (hasUnlistedType && gameSound.Caption is { } caption)
            caption.Text = CVString.GetEnumValue(type);
    }

    protected override void SaveInternal(LevelEvent_Base levelEvent)
    {
        if (!Node.IsActive || levelEvent is not LevelEvent_SetGameSound sound)
            return;

        GameSoundType newType = hasUnlistedType ? sound.soundType : availableGameSounds[Math.Clamp(gameSound.Value, 0, availableGameSounds.Length - 1)];
        if (newType == lastSoundTypeOrGroup)
        {
            sound.soundType = newType;
            if (popupServesThis)
                SaveFromPopup(sound);
        }
        else
        {
            ChangeSoundOrGroupType(sound, newType, reInitSoundData: true);
        }

        isUpdatingUI = true;
        try
        {
            UpdateUIInternal(sound);
        }
        finally
        {
            isUpdatingUI = false;
        }
    }

    private void SaveFromPopup(LevelEvent_SetGameSound sound)
    {
        SoundSettingsPopup box = popup!;
        if (applySettingsToWholeGroup)
        {
            // Each member keeps its own values but for the one the user changed for all.
            int volume = GetNewValue(groupShown.volume, box.volumeInputField, box.volumeSlider);
            int pitch = GetNewValue(groupShown.pitch, box.pitchInputField, box.pitchSlider);
            int pan = GetNewValue(groupShown.pan, box.panInputField, box.panSlider);
            foreach (SoundData data in sound.sounds)
            {
                if (volume != groupShown.volume)
                    data.volume = volume;
                if (pitch != groupShown.pitch)
                    data.pitch = pitch;
                if (pan != groupShown.pan)
                    data.pan = pan;
                data.Validate();
            }

            groupShown = (volume, pitch, pan);
            return;
        }

        if (sound.sounds.ElementAtOrDefault(currentSoundIndex) is not { } one)
            return;
        one.filename = fileLoaders[currentSoundIndex].filename.Text;
        if (int.TryParse(box.audioOffsetInputField.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int offset))
            one.offset = offset;
        one.volume = GetNewValue(one.volume, box.volumeInputField, box.volumeSlider);
        one.pitch = GetNewValue(one.pitch, box.pitchInputField, box.pitchSlider);
        one.pan = GetNewValue(one.pan, box.panInputField, box.panSlider);
        one.Validate();
    }

    /// <summary>A file name typed into a row belongs to that row's sound, whether or not the settings box is open.</summary>
    private void StoreTypedFile(int index)
    {
        if (isUpdatingUI || shownEvent?.sounds.ElementAtOrDefault(index) is not { } data)
            return;
        data.filename = fileLoaders[index].filename.Text;
    }

    /// <summary>A member's name switches it on or off, straight in the event, as no undo step.</summary>
    private void ToggleUsed(int index)
    {
        if (shownEvent is not { } sound || sound.sounds.ElementAtOrDefault(index) is not { } data)
            return;
        data.used = !data.used;
        UpdateUI(sound);
        LevelEditorPlaySound("sndButtonRadio", MixerPath.LevelEditor);
        editor?.RequestUnsavedIndicatorCheck();
    }

    /// <summary>Chooses a file for one sound, straight in the event, as no undo step.</summary>
    public void ShowFileSelector(int index)
    {
        if (CVEditorUtils.ShowFileSelectorForAudio(CVString.Get("editor.dialog.selectSound"), CVEditorUtils.NoSizeLimit) is not { } chosen)
            return;
        SetFile(index, chosen);
    }

    /// <summary>Gives one sound the file chosen for it.</summary>
    public void SetFile(int index, string filename)
    {
        if (shownEvent is not { } sound || sound.sounds.ElementAtOrDefault(index) is not { } data)
            return;
        data.filename = filename;
        UpdateUI(sound);
        editor?.RequestUnsavedIndicatorCheck();
    }

    public void ShowAudioSettingsAndSetTarget(Button button, int index)
    {
        popup?.Toggle(button.Box);
        currentSoundIndex = index;
        if (shownEvent is { } sound)
            UpdateAudioSettingsPopupToCurrentIndex(sound);
    }

    public void ShowAudioSettingsForWholeGroup(Button button) => ShowAudioSettingsAndSetTarget(button, WholeGroup);

    /// <summary>Whether a sound has an offset to set: a file of the level's own, for a sound that is not instant feedback.</summary>
    public static bool SoundUsesOffset(SoundData sound, GameSoundType type) =>
        !string.IsNullOrEmpty(sound.filename) && sound.IsExternalClip()
        && type is not (GameSoundType.SmallMistake or GameSoundType.BigMistake or GameSoundType.Hand1PopSound or GameSoundType.Hand2PopSound);

    /// <summary>
    /// Fills the settings box from the sound it edits. For the whole group it shows the values the members share, and the
    /// defaults where they differ.
    /// </summary>
    public void UpdateAudioSettingsPopupToCurrentIndex(LevelEvent_SetGameSound sound)
    {
        if (popup is not { } box)
            return;

        if (applySettingsToWholeGroup)
        {
            SoundData[] all = sound.sounds;
            int Shared(Func<SoundData, int> value, int fallback) =>
                all.Length > 0 && all.All(data => value(data) == value(all[0])) ? value(all[0]) : fallback;
            groupShown = (Shared(data => data.volume, DefaultVolume), Shared(data => data.pitch, DefaultPitch), Shared(data => data.pan, 0));
            box.ServeOther(popupEdited, groupShown.volume, groupShown.pitch, groupShown.pan, 0);
            box.ToggleOffset(false);
            box.SetMessage("");
            return;
        }

        if (sound.sounds.ElementAtOrDefault(currentSoundIndex) is not { } one)
            return;
        GameSoundType type = CVEditorUtils.SoundTypeIsGroup(sound.soundType) ? one.groupSubtype : sound.soundType;
        box.ServeOther(popupEdited, one.volume, one.pitch, one.pan, one.offset);
        box.ToggleOffset(SoundUsesOffset(one, type));
        if (string.IsNullOrEmpty(one.filename) || !Node.IsActive)
            box.SetMessage("");
        else
            StartRoutine(CheckFileStatus(one.filename));
    }

    /// <summary>Tells in the settings box how loading the file goes.</summary>
    public IEnumerable<Wait> CheckFileStatus(string filename)
    {
        Routine load = StartRoutine(CVEditorUtils.AudioClipFromFilename(filename, itsASong: true));
        yield return Wait.For(load);
        var result = load.Result as CVAudioLoadResult? ?? new CVAudioLoadResult(CVAudioLoadType.ErrorFileNotFound);
        popup?.SetMessage(CVString.GetEnumValue(result.type));
    }

    /// <summary>The mixer group a game sound's preview plays on.</summary>
    public static string MixerGroupOf(GameSoundType type) => type switch
    {
        GameSoundType.SmallMistake or GameSoundType.BigMistake => MixerPath.Mistakes,
        GameSoundType.Hand1PopSound => MixerPath.PlayerOneHandPops,
        GameSoundType.Hand2PopSound => MixerPath.PlayerTwoHandPops,
        GameSoundType.HeartExplosion => MixerPath.HeartExplosion00,
        GameSoundType.HeartExplosion2 => MixerPath.HeartExplosion01,
        GameSoundType.HeartExplosion3 => MixerPath.HeartExplosion02,
        GameSoundType.ZazovezizoSound or GameSoundType.BurnshotSound or GameSoundType.HoldshotSound => MixerPath.SpecialOneshotCues,
        _ => MixerPath.Gameplay,
    };

    /// <summary>The sound the settings box edits as it would play; without a file of its own, the game's default.</summary>
    public SoundData? PreviewOf(LevelEvent_SetGameSound sound)
    {
        bool group = CVEditorUtils.SoundTypeIsGroup(sound.soundType);
        if (sound.sounds.ElementAtOrDefault(group ? currentSoundIndex : 0) is not { } source)
            return null;
        GameSoundType key = group ? source.groupSubtype : sound.soundType;
        var copy = new SoundData(itsASong: true, filename: "");
        copy.CopyFrom(source);
        if (string.IsNullOrEmpty(copy.filename) && CVGameSounds.defaultSounds.TryGetValue(key, out CVGameSoundData fallback))
            copy.filename = fallback.filename;
        return copy;
    }

    private void PlayPreview()
    {
        if (!Node.IsActive || !playSoundOnEdit || applySettingsToWholeGroup || shownEvent is not { } sound)
            return;
        PreviewOf(sound)?.PlayImmediately(MixerGroupOf(sound.soundType));
    }
}
