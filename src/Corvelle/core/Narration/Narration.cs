using Corvelle.Timing;

namespace Corvelle.Core;

/// <summary>Turns what menus and levels say about themselves into sentences for a screen reader, and routes them.</summary>
/// <remarks>Nothing is spoken: the game has no speaking back end, so narration is never switched on.</remarks>
public static partial class Narration
{
    /// <summary>Disables F6 and F7 while a menu shows the settings that they change.</summary>
    public static bool lockToggleHotkeys;

    private static readonly List<(NarrationCategory Category, string Text)> messages = [];
    private static bool navigationMessagesEnabled = true;
    private static string lastNonInstructionSpeech = "";

    public static bool IsAvailable => false;

    public static bool IsEnabled { get; internal set; }

    internal static NarrationHandler narrationHandler { get; set; } = new NarrationHandler_Default();

    public static void Say(
        string speech, NarrationCategory category, bool flipCategoryQueueBehaviour = false,
        params NarrationActionName[]? actions) =>
        Say(speech, category, NoItem, flipCategoryQueueBehaviour: flipCategoryQueueBehaviour, actions: actions);

    /// <summary>
    /// Finishes the sentence and sends it off. Navigation interrupts and all else queues, unless that is flipped.
    /// </summary>
    public static void Say(
        string speech,
        NarrationCategory category,
        int itemIndex,
        int itemsLength = NoItem,
        ElementType elementType = ElementType.None,
        object? typeData = null,
        string description = "",
        bool flipCategoryQueueBehaviour = false,
        params NarrationActionName[]? actions)
    {
        bool wanted = CheckCategoryEnabled(category);
        if (wanted)
        {
            Set(speech, itemIndex, itemsLength, elementType, typeData, description, category == NarrationCategory.Dialogue);
        }

        if (category == NarrationCategory.Instruction)
        {
            SetInstructions(speech, actions);
        }
        else
        {
            if (actions is [_, ..])
            {
                SetInstructions("", actions);
            }

            lastNonInstructionSpeech = currentSpeech;
        }

        if (wanted && narrationHandler.IsEnabled)
        {
            Send(category, queued: flipCategoryQueueBehaviour ^ (category != NarrationCategory.Navigation));
        }
    }

    public static bool CheckCategoryEnabled(NarrationCategory category) => category switch
    {
        NarrationCategory.Navigation => navigationMessagesEnabled,
        NarrationCategory.Description => Persistence.GetNarrateDescriptions(),
        NarrationCategory.Subtitles => Persistence.GetNarrateSubtitles(),
        _ => Persistence.GetNarration(),
    };

    public static void Stop() => narrationHandler.Stop();

    public static void StopSpeaking()
    {
        Clear();
        Stop();
    }

    public static void LoadNarration(bool feedback = false)
    {
        Switch(IsAvailable, feedback);
        SetSpeed(Persistence.GetSpeechRate());
        SetVolume(Persistence.GetSpeechVolume());
    }

    /// <summary>Switches narration on, where it is available, whatever the settings say.</summary>
    public static void ForceNarrationOn() => Switch(IsAvailable, feedback: false);

    public static void ToggleSAPI(bool enable) => narrationHandler.ToggleSAPI(enable);

    public static void SetSpeed(int speed) => narrationHandler.SetSpeed(speed);

    public static void SetVolume(int volume) => narrationHandler.SetVolume(volume);

    public static void ToggleNavigationMessages(bool toggle)
    {
        navigationMessagesEnabled = toggle;
        if (!toggle)
        {
            RemoveMessagesOfCategory(NarrationCategory.Navigation);
        }
    }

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

        if (Keyboard.Pressed(Key.F6) && !lockToggleHotkeys)
        {
            ToggleNarrationDescription();
        }

        if (Keyboard.Pressed(Key.F7) && !lockToggleHotkeys)
        {
            ToggleNarrationSubtitles();
        }
    }

    /// <summary>Hands the next sentence to an idle back end; a build with a speaking one calls this once a frame.</summary>
    public static void HandleQueueMessages()
    {
        if (messages is [var next, ..] && !narrationHandler.IsSpeaking)
        {
            messages.RemoveAt(0);
            narrationHandler.Say(next.Text);
        }
    }

    private static void Send(NarrationCategory category, bool queued)
    {
        if (category == NarrationCategory.Fallback)
        {
            Log.Warning($"Unimplemented narration category for message: \"{currentSpeech}\"");
        }

        if (queued)
        {
            messages.Add((category, currentSpeech));
        }
        else
        {
            messages.Clear();
            narrationHandler.Say(currentSpeech);
        }

        currentSpeech = "";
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

        PlayFeedback($"sndNarration{category}{StateWord(on)}");
        Say(CVString.Get(tokenStem + StateWord(on)), NarrationCategory.Notification);
    }

    private static void RemoveMessagesOfCategory(NarrationCategory category) =>
        messages.RemoveAll(message => message.Category == category);

    private static string StateWord(bool on) => on ? "Enabled" : "Disabled";

    private static void PlayFeedback(string sound) =>
        scrConductor.PlayImmediately(sound, 1, CVUtils.GetMixerGroup(MixerPath.Interface), ignoreListenerPause: true);
}
