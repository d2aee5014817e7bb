/*
 * Connects a menu row to the setting behind it, in both directions. UpdateValue reads the setting,
 * hands it to the row's contentData as its starting choice and shows it. When an arrow is pressed,
 * ChangeContentValue first moves contentData to the new choice, then calls ShowChangedValue for
 * the text and ApplySetting to store the choice and update the live game state. All of them pick
 * their case by contentData.name, so a setting needs matching cases on the reading, showing and
 * applying sides. Volumes are the exception: one entry in VolumeOf serves both reading and
 * applying.
 */
using Corvelle.Core;
using Corvelle.Gameplay;
using Corvelle.Platforms;
using Corvelle.Timing;
using GC = Corvelle.Core.GC;

namespace Corvelle.Menus;

// Where each setting's shown value comes from, and what a change of it does: it is stored and pushed into the running game.
public sealed partial class PauseModeContentArrows
{
    /// <summary>
    /// Turns a row's whole percent into the fraction that the running game takes: 40 becomes 0.4.
    /// </summary>
    private const float Percent = 0.01f;
    /// <summary>
    /// Being a float, it also keeps the division of a whole index from dropping its fraction: 25 /
    /// 1000 gives 0.025, not 0.
    /// </summary>
    private const float MillisecondsPerSecond = 1000;
    /// <summary>
    /// Shown in place of 0 by ShownFlashIntensity; the stored and applied value is still the row's
    /// own index.
    /// </summary>
    private const int LowestShownFlashIntensity = 10;
    /// <summary>
    /// The index at which the speech rate row shows the system text instead of its ordinary text.
    /// </summary>
    private const int SystemSpeechRate = 0;
    /// <summary>
    /// The same for the speech volume row, whose system choice sits at 11 rather than 0.
    /// </summary>
    private const int SystemSpeechVolume = 11;
    private const string SystemValueKey = "pauseMenu.levelDetail.narrationSystemValue";
    /// <summary>
    /// A prefix, not a whole sound name: PlayNarrationSwitchSound adds "Enabled" or "Disabled" to
    /// it.
    /// </summary>
    private const string NarrationDescriptionSound = "sndNarrationDescription";
    private const string NarrationSubtitlesSound = "sndNarrationSubtitles";

    /// <summary>
    /// Like the other volume properties here, it keeps no copy: reads and writes go straight to
    /// scrGameManager, so every row sees the same value. Writing it does not store it; ApplySetting
    /// does that through VolumeOf.
    /// </summary>
    public int currentVolume { get => scrGameManager.volume; set => scrGameManager.volume = value; }
    public int currentMusicVolume { get => scrGameManager.musicVolume; set => scrGameManager.musicVolume = value; }
    public int currentGameplayVolume { get => scrGameManager.gameplayVolume; set => scrGameManager.gameplayVolume = value; }
    public int currentBeatsoundsVolume { get => scrGameManager.beatsoundsVolume; set => scrGameManager.beatsoundsVolume = value; }
    public int currentHitsoundsVolume { get => scrGameManager.hitsoundsVolume; set => scrGameManager.hitsoundsVolume = value; }

    public int currentCountingVoiceVolume
    {
        get => scrGameManager.countingVoiceVolume;
        set => scrGameManager.countingVoiceVolume = value;
    }

    public int currentCuesoundsVolume { get => scrGameManager.cuesoundsVolume; set => scrGameManager.cuesoundsVolume = value; }
    public int currentFeedbackVolume { get => scrGameManager.feedbackVolume; set => scrGameManager.feedbackVolume = value; }
    public int currentInterfaceVolume { get => scrGameManager.interfaceVolume; set => scrGameManager.interfaceVolume = value; }
    public int currentDialogueVolume { get => scrGameManager.dialogueVolume; set => scrGameManager.dialogueVolume = value; }
    public int currentAmbienceVolume { get => scrGameManager.ambienceVolume; set => scrGameManager.ambienceVolume = value; }
    public int currentEditorVolume { get => scrGameManager.levelEditorVolume; set => scrGameManager.levelEditorVolume = value; }

    /// <summary>
    /// Read from contentData at each use, so inside ApplySetting it already gives the new choice,
    /// since ChangeValue has run by then.
    /// </summary>
    private bool isOn => contentData.CurrentBoolValue;

    /// <summary>The volume behind an item, as a place to read and write, with the setter that stores it.</summary>
    private (Func<int> Get, Action<int> Set, Action<int> Store)? VolumeOf(PauseContentName name) => name switch
    {
        PauseContentName.Volume => (() => currentVolume, v => currentVolume = v, Persistence.SetGlobalVolume),
        PauseContentName.MusicVolume => (() => currentMusicVolume, v => currentMusicVolume = v, Persistence.SetMusicVolume),
        PauseContentName.GameplayVolume =>
            (() => currentGameplayVolume, v => currentGameplayVolume = v, Persistence.SetGameplayVolume),
        PauseContentName.BeatsoundsVolume =>
            (() => currentBeatsoundsVolume, v => currentBeatsoundsVolume = v, Persistence.SetBeatsoundsVolume),
        PauseContentName.HitsoundsVolume =>
            (() => currentHitsoundsVolume, v => currentHitsoundsVolume = v, Persistence.SetHitsoundsVolume),
        PauseContentName.CountingVoiceVolume =>
            (() => currentCountingVoiceVolume, v => currentCountingVoiceVolume = v, Persistence.SetCountingVoiceVolume),
        PauseContentName.CuesoundsVolume =>
            (() => currentCuesoundsVolume, v => currentCuesoundsVolume = v, Persistence.SetCuesoundsVolume),
        PauseContentName.FeedbackVolume =>
            (() => currentFeedbackVolume, v => currentFeedbackVolume = v, Persistence.SetFeedbackVolume),
        PauseContentName.InterfaceVolume =>
            (() => currentInterfaceVolume, v => currentInterfaceVolume = v, Persistence.SetInterfaceVolume),
        PauseContentName.DialogueVolume =>
            (() => currentDialogueVolume, v => currentDialogueVolume = v, Persistence.SetDialogueVolume),
        PauseContentName.AmbienceVolume =>
            (() => currentAmbienceVolume, v => currentAmbienceVolume = v, Persistence.SetAmbienceVolume),
        PauseContentName.EditorUIVolume => (() => currentEditorVolume, v => currentEditorVolume = v, Persistence.SetLevelEditorVolume),
        _ => null,
    };

    /// <summary>Reads the setting behind the item and shows it, with the arrows that can still move it.</summary>
    public void UpdateValue()
    {
        // GetStartValueText is called here for its effect on contentData, and its text is dropped:
        // the cases that use it show the value in a form of their own.
        switch (contentData.name)
        {
            case PauseContentName.InputOffsetP1 or PauseContentName.InputOffsetP2 or PauseContentName.VisualOffset:
                // The offset is kept in seconds but the row counts milliseconds, so 0.025 becomes
                // 25. Rounding removes the small error that the float product can carry. The text
                // is made from the seconds as they are, not from the rounded number.
                float seconds = OffsetOf(contentData.name);
                GetStartValueText(MathF.Round(seconds * MillisecondsPerSecond));
                ShowOffset(seconds);
                break;
            case PauseContentName.PanningStrength or PauseContentName.PanningStrength2P
                or PauseContentName.BeatsoundPitchVariance or PauseContentName.BackgroundDimming:
                GetStartValueText(StoredValue());
                // Shows the index that the line above has just set, so the two calls must keep
                // this order.
                SetValueTextPercent(contentData.currentIndex);
                break;
            case PauseContentName.FlashIntensity:
                // Only the shown number goes through ShownFlashIntensity; the row itself starts
                // from the stored value, so a stored 0 stays 0 for the next step.
                GetStartValueText(Persistence.GetFlashIntensity());
                SetValueTextPercent(ShownFlashIntensity(contentData.currentIndex));
                break;
            case PauseContentName.SpeechRate or PauseContentName.SpeechVolume:
                SetStartValueText(StoredValue());
                // Must follow the ordinary text, which it replaces only when the row stands on its
                // system choice.
                ShowSystemValueAt(contentData.name == PauseContentName.SpeechRate ? SystemSpeechRate : SystemSpeechVolume);
                break;
            case PauseContentName.VSync:
                // The screen's actual state wins here: it is written over the stored setting
                // before it is shown, so the row, the screen and the store agree.
                Persistence.SetVSync(Screen.VSync);
                SetStartValueText(Screen.VSync);
                break;
            default:
                // StoredValue gives null for rows without an entry there or in VolumeOf, such as
                // Language, Voices and Resolution, and SetStartValue then has to find the value
                // itself.
                SetStartValueText(StoredValue());
                break;
        }

        // Both calls work on the finished text, so they come after the switch, as they follow the
        // new text in ChangeContentValue.
        PauseMenuMode.CheckCJKText(valueText);
        FitValue();
        // Fullscreen is left out here and in ChangeContentValue alike, so neither path touches
        // that row's arrows.
        if (contentData.name != PauseContentName.Fullscreen)
            ShowArrowsThatCanMove();
    }

    /// <summary>The stored value behind an item with a plain source, as its record takes it; null where it finds its own.</summary>
    private object? StoredValue() => contentData.name switch
    {
        PauseContentName.Fullscreen => Screen.Mode != ScreenMode.Windowed,
        PauseContentName.DefibrillatorP1 => Persistence.GetDefibrillatorP1(),
        PauseContentName.DefibrillatorP2 => Persistence.GetDefibrillatorP2(),
        PauseContentName.EnableExtraDifficultyOptions => Persistence.GetExtraDifficultyOptions(),
        PauseContentName.WindowMovement or PauseContentName.StreamerMode => StoredWindowMovement(),
        PauseContentName.ReducePixelFontUsage or PauseContentName.InstantReducePixelFontUsage => Persistence.GetReducePixelFontUsage(),
        PauseContentName.EnableMoreVolumeSettings => Persistence.GetMoreVolumeSettings(),
        PauseContentName.AccessibilityScope => Persistence.GetAccessibilityScope(),
        PauseContentName.BackgroundDimming => Persistence.GetBackgroundDimming(),
        PauseContentName.AudibleSkipBeats => Persistence.GetAudibleSkipBeats(),
        PauseContentName.TapsOnly => Persistence.GetTapsOnly(),
        PauseContentName.DrumMode => Persistence.GetDrumMode(),
        PauseContentName.ReducedFlash => Persistence.GetReducedFlash(),
        PauseContentName.MuteInBackground => Persistence.GetMuteInBackground(),
        PauseContentName.PanningStrength => Persistence.GetPanningStrength(),
        PauseContentName.PanningStrength2P => Persistence.GetPanningStrength2P(),
        PauseContentName.PanningInvert => Persistence.GetPanningInvert(),
        PauseContentName.BeatsoundPitchVariance => Persistence.GetBeatsoundPitchVariance(),
        PauseContentName.BeatsoundPitchMode => Persistence.GetBeatsoundPitchMode(),
        PauseContentName.FrameOffsets => Persistence.GetFrameOffsets(),
        PauseContentName.ErrorMargins => Persistence.GetErrorMargins(),
        PauseContentName.ShowStartupWarnings => Persistence.GetShowStartupWarnings(),
        PauseContentName.InstantDialogue => Persistence.GetInstantDialogue(),
        PauseContentName.ForceDesktopFeatureSet => Persistence.GetForceDesktopFeatureSet(),
        PauseContentName.DiscordPresence => Persistence.GetDiscordPresence(),
        PauseContentName.FastMenu => Persistence.GetFastMenu(),
        PauseContentName.Narration or PauseContentName.NarrationDelayed => Persistence.GetNarration(),
        PauseContentName.LevelSelectReportPosition => Persistence.GetLevelSelectReportPosition(),
        PauseContentName.OtherMenusReportPosition => Persistence.GetOtherMenusReportPosition(),
        PauseContentName.NarrateDescriptions => Persistence.GetNarrateDescriptions(),
        PauseContentName.NarrateSubtitles => Persistence.GetNarrateSubtitles(),
        PauseContentName.ForceNarrateCustomLevels => Persistence.GetForceNarrateCustomLevels(),
        PauseContentName.ForceSAPINarration => Persistence.GetForceSAPINarration(),
        PauseContentName.SpeechRate => Persistence.GetSpeechRate(),
        PauseContentName.SpeechVolume => Persistence.GetSpeechVolume(),
        PauseContentName.EditorAlwaysShowTooltips => Persistence.GetLevelEditorAlwaysShowTooltips(),
        PauseContentName.EditorEnableComments => Persistence.GetCommentPlaybackEnabled(),
        PauseContentName.EditorEnableUndo => Persistence.GetUndoEnabled(),
        PauseContentName.EditorWindowTab => Persistence.GetWindowTabEnabled(),
        >= PauseContentName.HeartExplosionsGlossary and <= PauseContentName.OneshotCuesGlossary => 0,
        _ => VolumeOf(contentData.name)?.Get(),
    };

    /// <summary>
    /// The streamer-mode row may be declared as on and off or as the list itself; either way its index picks a movement.
    /// </summary>
    private object StoredWindowMovement()
    {
        // For an on and off row the answer is a bool, true only when the stored movement is entry
        // 1 of WindowMovements. Entry 0, a later entry, or one that is missing from the list
        // (index -1) reads as off. A list row gets the movement itself.
        WindowMovement stored = Persistence.GetWindowMovement();
        return contentData.valueType == PauseContentValueType.Bool
            ? Array.IndexOf(PauseMenuContentData.WindowMovements, stored) == 1
            : stored;
    }

    /// <summary>
    /// Every name other than the two input offsets reads the visual one, so call it only with the
    /// three offset rows, as UpdateValue does.
    /// </summary>
    private static float OffsetOf(PauseContentName name) => name switch
    {
        PauseContentName.InputOffsetP1 => CVCalibration.calibration_i,
        PauseContentName.InputOffsetP2 => CVCalibration.calibration_i_P2_internal,
        _ => CVCalibration.calibration_v,
    };

    /// <summary>
    /// Changes the number on display only: 0 is shown as 10, and 35 stays 35.
    /// </summary>
    private static int ShownFlashIntensity(int value) => value == 0 ? LowestShownFlashIntensity : value;

    /// <summary>
    /// Keeps two forms of one offset: the raw value is the seconds in invariant format, which does
    /// not vary with the user's culture, and the shown text is in milliseconds.
    /// </summary>
    private void ShowOffset(float seconds) =>
        SetValueTextCustom(seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), seconds.ToMilliseconds());

    /// <summary>
    /// Does nothing unless the row stands exactly on the given index, so the caller must have set
    /// the ordinary text before. A speech rate of 0 shows the system text while its raw value stays
    /// "0"; a rate of 1 keeps the text it had.
    /// </summary>
    private void ShowSystemValueAt(int systemValue)
    {
        if (contentData.currentIndex == systemValue)
            SetValueTextCustom(contentData.currentIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), CVString.Get(SystemValueKey));
    }

    /// <summary>Shows the text of the new choice, unless the item shows its value in a way of its own.</summary>
    private void ShowChangedValue(string? text, bool isKey)
    {
        // The cases that build their own text ignore the text passed in and read contentData,
        // which ChangeValue has already moved. They mirror the cases of UpdateValue, so that a row
        // looks the same after a change as when the menu next reads it.
        switch (contentData.name)
        {
            case PauseContentName.Language:
                // The raw value is the language's enum name, while the player sees the language's
                // name in that language.
                Language language = contentData.CurrentLanguage;
                SetValueTextCustom(language.ToString(), CVString.GetNativeLanguageName(language));
                break;
            case PauseContentName.InputOffsetP1 or PauseContentName.InputOffsetP2 or PauseContentName.VisualOffset:
                // The way back from UpdateValue's conversion: index 25 is shown as 0.025 seconds'
                // worth of milliseconds.
                ShowOffset(contentData.currentIndex / MillisecondsPerSecond);
                break;
            case PauseContentName.FlashIntensity:
                SetValueTextPercent(ShownFlashIntensity(contentData.currentIndex));
                break;
            case PauseContentName.PanningStrength or PauseContentName.PanningStrength2P
                or PauseContentName.BeatsoundPitchVariance or PauseContentName.BackgroundDimming:
                SetValueTextPercent(contentData.currentIndex);
                break;
            case PauseContentName.SpeechRate or PauseContentName.SpeechVolume:
                SetValueText(text ?? "", isKey);
                ShowSystemValueAt(contentData.name == PauseContentName.SpeechRate ? SystemSpeechRate : SystemSpeechVolume);
                break;
            default:
                SetValueText(text ?? "", isKey);
                break;
        }
    }

    /// <summary>Stores the item's new choice and pushes it into the running game. Confirmed items wait for confirmation.</summary>
    /// <returns>False for an item that this menu does not know.</returns>
    private bool ApplySetting(bool changed)
    {
        // The changed flag comes from contentData and guards the cases that must act only on a
        // real move; the other cases store the current choice on each call. The result tells
        // whether the row is known, not whether anything was stored: a known row that did not
        // change still gives true, and false makes ChangeContentValue log an error.
        PauseMenuContentData item = contentData;
        // Volumes are settled here and never reach the switch, so a new volume needs an entry in
        // VolumeOf and no case below.
        if (VolumeOf(item.name) is { } volume)
        {
            if (changed)
            {
                // The live volume is set first and then read back for storing, so the store
                // receives what scrGameManager holds after the write.
                volume.Set(item.currentIndex);
                volume.Store(volume.Get());
            }

            return true;
        }

        switch (item.name)
        {
            // These rows store nothing at this point, but they must be listed, or they would fall
            // to the default case and be logged as unknown. In the pattern, "and" binds tighter
            // than "or", so the last line is one range of glossary rows. It follows the enum's
            // order: a member placed between its two ends joins it.
            case PauseContentName.Fullscreen or PauseContentName.Resolution or PauseContentName.ReducePixelFontUsage
                or PauseContentName.InstantReducePixelFontUsage or PauseContentName.Narration or PauseContentName.NarrationDelayed
                or PauseContentName.ForceDesktopFeatureSet or PauseContentName.ForceSAPINarration or PauseContentName.Language
                or >= PauseContentName.HeartExplosionsGlossary and <= PauseContentName.OneshotCuesGlossary:
                break;
            case PauseContentName.Voices:
                if (changed)
                    CVString.ChangeVoiceLanguage(item.CurrentLanguage);
                break;
            case PauseContentName.InputOffsetP1 or PauseContentName.InputOffsetP2 or PauseContentName.VisualOffset:
                // Passes seconds on, because the calibration fields hold seconds while the row's
                // index is in milliseconds.
                if (changed)
                    ApplyOffset(item.name, item.currentIndex / MillisecondsPerSecond);
                break;
            case PauseContentName.VSync:
                if (changed)
                {
                    // The screen and the store are set together; UpdateValue later takes the
                    // screen's state as the true one.
                    Screen.VSync = isOn;
                    Persistence.SetVSync(isOn);
                }

                break;
            case PauseContentName.DefibrillatorP1 or PauseContentName.DefibrillatorP2:
                if (changed)
                    SetDifficulty(item.name == PauseContentName.DefibrillatorP1 ? CVPlayer.P1 : CVPlayer.P2, item.currentDefibValue);
                break;
            case PauseContentName.EnableExtraDifficultyOptions:
                // Called whatever the changed flag says; with the options off, it touches only a
                // player who has an extra difficulty stored or in force.
                ApplyExtraDifficultyOptions(isOn);
                break;
            case PauseContentName.WindowMovement or PauseContentName.StreamerMode:
                // The row's index goes straight into the array, so the row must not offer more
                // choices than WindowMovements has entries.
                CVC.UpdateWindowMovement(PauseMenuContentData.WindowMovements[item.currentIndex]);
                break;
            case PauseContentName.FlashIntensity:
                if (changed)
                {
                    // Without a Vfx the live assignment is skipped, yet the setting is still
                    // stored. The live value is a fraction and the stored one a whole percent: 0.4
                    // and 40.
                    Vfx?.flashIntensity = item.currentIndex * Percent;
                    Persistence.SetFlashIntensity(item.currentIndex);
                }

                break;
            case PauseContentName.EnableMoreVolumeSettings:
                ApplyMoreVolumeSettings(isOn, changed);
                break;
            case PauseContentName.PanningStrength:
                if (changed)
                {
                    // The conductor takes the fraction and the store the whole percent, which is
                    // also the form that StoredValue hands back to the row.
                    scrConductor.GlobalPanningStrength = item.currentIndex * Percent;
                    Persistence.SetPanningStrength(item.currentIndex);
                }

                break;
            case PauseContentName.PanningInvert:
                if (changed)
                {
                    // The conductor holds the choice as a sign, -1 for inverted and 1 for normal,
                    // while the store keeps it as on or off.
                    scrConductor.GlobalPanningInvert = isOn ? -1 : 1;
                    Persistence.SetPanningInvert(isOn);
                }

                break;
            case PauseContentName.AccessibilityScope:
                Persistence.SetAccessibilityScope(item.currentAccessibilityScopeValue);
                break;
            case PauseContentName.BackgroundDimming:
                if (changed)
                {
                    // ReadComfortSettings is given no value, so keep the store ahead of it.
                    Persistence.SetBackgroundDimming(item.currentIndex);
                    Vfx?.ReadComfortSettings();
                }

                break;
            case PauseContentName.FrameOffsets:
                if (changed)
                {
                    // The live flag is flipped, not assigned from the row, so the guard matters:
                    // without it, a call that changed nothing would flip the flag while the row
                    // and the store stayed put.
                    GC.showAbsoluteOffsets = !GC.showAbsoluteOffsets;
                    Persistence.SetFrameOffsets(isOn);
                }

                break;
            case PauseContentName.ErrorMargins:
                if (changed)
                {
                    // Flipped in the same way as the absolute offsets above, and dependent on the
                    // same guard.
                    GC.d_showMarginsNumerically = !GC.d_showMarginsNumerically;
                    Persistence.SetErrorMargins(isOn);
                }

                break;
            case PauseContentName.ShowStartupWarnings:
                Persistence.SetShowStartupWarnings(isOn);
                break;
            case PauseContentName.ForceNarrateCustomLevels:
                Persistence.SetForceNarrateCustomLevels(isOn);
                break;
            case PauseContentName.AudibleSkipBeats:
                Persistence.SetAudibleSkipBeats(isOn);
                break;
            case PauseContentName.ReducedFlash:
                Persistence.SetReducedFlash(isOn);
                break;
            case PauseContentName.LevelSelectReportPosition:
                Persistence.SetLevelSelectReportPosition(item.currentReportPositionValue);
                break;
            case PauseContentName.OtherMenusReportPosition:
                Persistence.SetOtherMenusReportPosition(item.currentReportPositionValue);
                break;
            case PauseContentName.BeatsoundPitchVariance:
                if (changed)
                {
                    // The live multiplier runs against the row: a variance of 0 gives 1, 30 gives
                    // 0.7 and 100 gives 0. The store keeps the variance itself, not the
                    // multiplier.
                    scrConductor.BeatsoundPitchVarianceMultiplier = 1 - item.currentIndex * Percent;
                    Persistence.SetBeatsoundPitchVariance(item.currentIndex);
                }

                break;
            case PauseContentName.BeatsoundPitchMode:
                if (changed)
                {
                    scrConductor.BeatsoundPitchMode = isOn;
                    Persistence.SetBeatsoundPitchMode(isOn);
                }

                break;
            case PauseContentName.NarrateDescriptions:
                Persistence.SetNarrateDescriptions(isOn);
                // Outside any check of the changed flag, so the switch sound answers each press
                // that gets this far. It comes on top of the value sound that ChangeContentValue
                // plays.
                PlayNarrationSwitchSound(NarrationDescriptionSound, isOn);
                break;
            case PauseContentName.NarrateSubtitles:
                Persistence.SetNarrateSubtitles(isOn);
                PlayNarrationSwitchSound(NarrationSubtitlesSound, isOn);
                break;
            case PauseContentName.TapsOnly:
                if (changed)
                {
                    // Drum mode plays on taps alone, so it keeps them while it is on whatever this row says.
                    scnGame.tapsOnly = isOn || scnGame.drumMode;
                    // Stores the row's own choice, not the combined flag set above it, because
                    // ApplyDrumMode reads this value to restore taps-only when drum mode ends.
                    Persistence.SetTapsOnly(isOn);
                }

                break;
            case PauseContentName.DrumMode:
                // Only the live switch waits for a real change; the choice itself is stored each
                // time.
                if (changed)
                    ApplyDrumMode(isOn);
                Persistence.SetDrumMode(isOn);
                break;
            case PauseContentName.InstantDialogue:
                if (changed)
                {
                    DebugSettings.instance.InstantDialogue = isOn;
                    Persistence.SetInstantDialogue(isOn);
                }

                break;
            case PauseContentName.EditorAlwaysShowTooltips:
                Persistence.SetLevelEditorAlwaysShowTooltips(isOn);
                // The editor is told only of a real change, and only when there is one; with no
                // editor the setting is just stored.
                if (changed)
                    PlaySession.editor?.AlwaysShowTooltipsChanged(isOn);
                break;
            case PauseContentName.EditorEnableComments:
                Persistence.SetCommentPlaybackEnabled(isOn);
                break;
            case PauseContentName.EditorEnableUndo:
                Persistence.SetUndoEnabled(isOn);
                if (changed)
                    PlaySession.editor?.UndoEnabledChanged(isOn);
                break;
            case PauseContentName.EditorWindowTab:
                // Stored before the editor is called, since TryHideWindowTab receives no value
                // from here.
                Persistence.SetWindowTabEnabled(isOn);
                if (changed)
                    PlaySession.editor?.TryHideWindowTab();
                break;
            case PauseContentName.MuteInBackground:
                if (changed)
                {
                    scrGameManager.muteInBackground = isOn;
                    Persistence.SetMuteInBackground(isOn);
                }

                break;
            case PauseContentName.DiscordPresence:
                // The choice is stored first because UpdatePresence is not passed it; without an
                // Instance, storing is all that happens.
                Persistence.SetDiscordPresence(item.currentDiscordPresenceValue);
                CVRichPresence.Instance?.UpdatePresence();
                break;
            case PauseContentName.PanningStrength2P:
                // SetPlayerSoundPanning takes no value either, so the new strength is stored
                // before the call.
                Persistence.SetPanningStrength2P(item.currentIndex);
                if (changed)
                    CVInput.SetPlayerSoundPanning();
                break;
            case PauseContentName.FastMenu:
                if (changed)
                {
                    DebugSettings.instance.SkipMenuTransitions = isOn;
                    Persistence.SetFastMenu(isOn);
                }

                break;
            case PauseContentName.SpeechRate:
                // The narrator is set as well as the store, without a check for a change. The
                // index is passed on unscaled, including the one shown as the system value.
                Narration.SetSpeed(item.currentIndex);
                Persistence.SetSpeechRate(item.currentIndex);
                break;
            case PauseContentName.SpeechVolume:
                Narration.SetVolume(item.currentIndex);
                Persistence.SetSpeechVolume(item.currentIndex);
                break;
            default:
                // The caller logs an error naming the node, so a row added to the menu's data
                // without a case here shows up on its first change.
                return false;
        }

        return true;
    }

    /// <summary>
    /// Sets one live offset and then stores the whole set. Any name other than the two input
    /// offsets sets the visual one, just as OffsetOf reads it.
    /// </summary>
    private static void ApplyOffset(PauseContentName name, float seconds)
    {
        switch (name)
        {
            case PauseContentName.InputOffsetP1:
                CVCalibration.calibration_i = seconds;
                break;
            case PauseContentName.InputOffsetP2:
                CVCalibration.calibration_i_P2_internal = seconds;
                break;
            default:
                CVCalibration.calibration_v = seconds;
                break;
        }

        // The calibration values are stored together from the live fields, so the switch must have
        // set the new one by now; the others, latency among them, are written back as they stand.
        Persistence.SetCalibrationValues(
            CVCalibration.calibration_v, CVCalibration.calibration_i, CVCalibration.calibration_i_P2_internal, CVCalibration.latency);
        // The editor is told only while its own scene is the current one.
        if (currentSceneName == GC.SceneLevelEditor)
            PlaySession.editor?.CalibrationChanged();
    }

    /// <summary>Gives a player the difficulty in force, stores it, and puts it on that player's hands in a running level.</summary>
    public static void SetDifficulty(CVPlayer player, DefibMode mode)
    {
        // The live field and the store are set before the check for a running level, so a choice
        // made outside a level is kept too. Any player other than P1 is treated as the second.
        if (player == CVPlayer.P1)
        {
            scnGame.p1DefibMode = mode;
            Persistence.SetDefibrillatorP1(mode);
        }
        else
        {
            scnGame.p2DefibMode = mode;
            Persistence.SetDefibrillatorP2(mode);
        }

        // Without a running level there are no hands to update.
        if (scnGame.instance is not { } game)
            return;

        // The first player's control scheme decides the sides for both: scheme 0 puts P1 on the
        // right arm and P2 on the left, and any other scheme swaps them.
        bool p1OnTheRight = CVInput.p1.schemeIndex == 0;
        // The bound is inclusive, so the hands of the on-top room get the mode as well.
        for (int room = 0; room <= scrHandController.OnTopRoomIndex; room++)
        {
            // The two comparisons run from left to right. With P1 on the right, P1 gives true ==
            // true and takes the right arm, while P2 gives false == true and takes the left.
            scrHandController hands = game.GetHandControllerFromInt(room);
            (player == CVPlayer.P1 == p1OnTheRight ? hands.rightArm : hands.leftArm).SetDefibMode(mode);
        }
    }

    /// <summary>
    /// Turning the extra difficulties off takes them away from both players at once, in the stored setting and in the
    /// difficulty in force, so that no player keeps a choice that the rows no longer offer.
    /// </summary>
    public static void ApplyExtraDifficultyOptions(bool on)
    {
        // Stored for both on and off; turning the options on changes no player's difficulty.
        Persistence.SetExtraDifficultyOptions(on);
        if (on)
            return;

        // The stored and live modes are passed separately because they can differ, and either one
        // may be an extra difficulty.
        LowerToEasy(CVPlayer.P1, Persistence.GetDefibrillatorP1(), scnGame.p1DefibMode);
        LowerToEasy(CVPlayer.P2, Persistence.GetDefibrillatorP2(), scnGame.p2DefibMode);

        static void LowerToEasy(CVPlayer player, DefibMode stored, DefibMode inForce)
        {
            // An extra stored mode becomes Easy in both places. If only the mode in force is
            // extra, the player goes back to the stored one. If neither is extra, nothing is set
            // and the hands are left alone.
            if (IsExtra(stored) || IsExtra(inForce))
                SetDifficulty(player, IsExtra(stored) ? DefibMode.Easy : stored);
        }

        static bool IsExtra(DefibMode mode) => mode is DefibMode.VeryEasy or DefibMode.Unmissable;
    }

    private static void ApplyMoreVolumeSettings(bool on, bool changed)
    {
        // Only a real switch to off resets the detailed volumes; otherwise a press that changed
        // nothing would wipe the player's levels. The defaults are restored first, and the load
        // then brings the saved volumes into scrGameManager.
        if (!on && changed)
        {
            DefaultSettings.RestoreDetailedVolumes();
            scrGameManager.LoadSavedVolumes();
        }

        Persistence.SetMoreVolumeSettings(on);
    }

    /// <summary>Drum mode plays on taps alone; turning it off gives back the player's own taps-only choice.</summary>
    private static void ApplyDrumMode(bool on)
    {
        // Works on the live flags only; its caller stores the drum mode choice afterwards.
        scnGame.drumMode = on;
        // Turning drum mode off falls back to the stored taps-only choice: stored on stays on,
        // stored off goes off. The live flag could not tell, since drum mode had forced it on.
        scnGame.tapsOnly = on || Persistence.GetTapsOnly();
        // The hold time for skipping a cutscene is worked out from the conductor, so it is updated
        // only when both a level and a conductor exist; the flags above are set regardless.
        if (scnGame.instance is { } game && conductor is { } clock)
            game.HoldDurationToSkipCutscene = clock.NearestBPMMultiple(on ? scrConductor.CutsceneSkipHoldOnDrum : scrConductor.CutsceneSkipHold);
    }

    /// <summary>
    /// Joins the prefix and the state into the sound's name, such as
    /// "sndNarrationSubtitlesDisabled", so a new prefix needs a sound for each of the two states.
    /// </summary>
    private static void PlayNarrationSwitchSound(string sound, bool on) => scrConductor.PlayImmediately(
        sound + (on ? "Enabled" : "Disabled"), 1, CVUtils.GetMixerGroup(MixerPath.Interface),
        ignoreListenerPause: true);
}
