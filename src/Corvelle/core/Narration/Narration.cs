namespace Corvelle.Core;

/// <summary>Turns what menus and levels say about themselves into sentences for a screen reader, and routes them.</summary>
/// <remarks>Nothing is spoken unless a speaking back end is set; the game itself has none.</remarks>
public static partial class Narration
{
    /// <summary>Disables F6 and F7 while a menu shows the settings that they change.</summary>
    public static bool lockToggleHotkeys;

    // With room from the start: an empty list of a struct shares an empty array that the runtime makes, compiled, at start.
    private static readonly List<(NarrationCategory Category, string Text)> messages = new(8);
    private static bool navigationMessagesEnabled = true;
    private static string lastNonInstructionSpeech = "";

    /// <summary>Whether there is a voice to speak with: the back end says so.</summary>
    public static bool IsAvailable => narrationHandler.IsAvailable;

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

    private static void RemoveMessagesOfCategory(NarrationCategory category) =>
        messages.RemoveAll(message => message.Category == category);
}
