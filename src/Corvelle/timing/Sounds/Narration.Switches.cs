/*
 * Switches narration and two of its categories, and answers the hotkeys. LoadNarration and
 * ForceNarrationOn go through Switch, which sets IsEnabled, stops speech and informs the handler.
 * Descriptions and subtitles share Toggle, which flips one category, stores the choice and
 * announces it. Sounds for both pass through PlayFeedback, with names built from StateWord.
 */
using Corvelle.Timing;

namespace Corvelle.Core;

// Switching narration and its categories on and off, which answers with a sound through the conductor.
public static partial class Narration
{
    public static void LoadNarration(bool feedback = false)
    {
        Switch(IsAvailable, feedback);
        SetSpeed(Persistence.GetSpeechRate());
        SetVolume(Persistence.GetSpeechVolume());
    }

    /// <summary>Switches narration on, where it is available, whatever the settings say.</summary>
    public static void ForceNarrationOn() => Switch(IsAvailable, feedback: false);

    public static void ToggleNarration()
    {
        Persistence.SetNarration(!IsEnabled);
        LoadNarration(feedback: true);
        if (IsEnabled)
        {
            Say(CVString.Get("narration.enabled"), NarrationCategory.Notification);
        }
    }

    public static void ToggleNarrationDescription() =>
        Toggle(NarrationCategory.Description, Persistence.SetNarrateDescriptions, "narration.descriptions");

    public static void ToggleNarrationSubtitles() =>
        Toggle(NarrationCategory.Subtitles, Persistence.SetNarrateSubtitles, "narration.subtitles");

    public static void PlayNarrationFeedback(bool enabled) => PlayFeedback("sndNarration" + StateWord(enabled));

    /// <summary>The hotkeys; a build with a speaking back end calls this once a frame.</summary>
    public static void HandleInputs()
    {
        if (Keyboard.Pressed(Key.F1))
        {
            Say(instructionSpeech, NarrationCategory.Instruction, flipCategoryQueueBehaviour: true);
        }

        if (Keyboard.Pressed(Key.F5))
        {
            Say(lastNonInstructionSpeech, NarrationCategory.Navigation);
        }

        // The lock holds back only the two category keys; F1 and F5 work regardless.
        if (Keyboard.Pressed(Key.F6) && !lockToggleHotkeys)
        {
            ToggleNarrationDescription();
        }

        if (Keyboard.Pressed(Key.F7) && !lockToggleHotkeys)
        {
            ToggleNarrationSubtitles();
        }
    }

    private static void Switch(bool on, bool feedback)
    {
        IsEnabled = on;
        StopSpeaking();
        if (feedback)
        {
            PlayNarrationFeedback(on);
        }

        narrationHandler.EnableAccessability(on);
    }

    private static void Toggle(NarrationCategory category, Action<bool> store, string tokenStem)
    {
        bool on = !CheckCategoryEnabled(category);
        store(on);
        if (!on)
        {
            RemoveMessagesOfCategory(category);
        }

        // The category's enum name is part of the clip name, as in sndNarrationSubtitlesDisabled,
        // so renaming a member changes which clip is asked for.
        PlayFeedback($"sndNarration{category}{StateWord(on)}");
        // Announced as a Notification, so the message does not belong to the category that may
        // just have been switched off.
        Say(CVString.Get(tokenStem + StateWord(on)), NarrationCategory.Notification);
    }

    /// <summary>
    /// Part of clip names and text keys, such as narration.subtitlesEnabled, and so not to be
    /// translated.
    /// </summary>
    private static string StateWord(bool on) => on ? "Enabled" : "Disabled";

    private static void PlayFeedback(string sound) =>
        scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.Interface), ignoreListenerPause: true);
}
