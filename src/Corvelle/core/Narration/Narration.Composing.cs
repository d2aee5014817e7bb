namespace Corvelle.Core;

public static partial class Narration
{
    /// <summary>As an index or a count: there is none to tell.</summary>
    public const int NoItem = -1;

    /// <summary>As a count: the one that was announced with the last menu or list.</summary>
    public const int LastItemsLength = -10;

    private const string SelectionPlaceholder = "[currentSelection]";

    /// <summary>While nothing speaks nothing empties the sentence, so only its end is kept.</summary>
    private const int LongestSpeech = 4096;

    private static ElementType lastElementType;
    private static int cachedItemsLength;

    public static string ShortPause => CVString.Get("narration.shortPause");

    public static string ShortPause1 => CVString.Get("narration.shortPause1");

    public static string ShortPause2 => CVString.Get("narration.shortPause2");

    public static string LongPause => CVString.Get("narration.longPause");

    public static string LongPause1 => CVString.Get("narration.longPause1");

    public static string LongPause2 => CVString.Get("narration.longPause2");

    /// <summary>The sentence being composed.</summary>
    public static string currentSpeech { get; private set; } = "";

    /// <summary>What the player can do now, kept apart so that it can be repeated.</summary>
    public static string instructionSpeech { get; private set; } = "";

    public static void Clear(bool clearInstructions = true)
    {
        currentSpeech = "";
        if (clearInstructions)
        {
            instructionSpeech = "";
        }
    }

    public static void Set(string speech, ElementType elementType, int itemsLength = NoItem) =>
        Set(speech, NoItem, itemsLength, elementType);

    /// <summary>Adds an element to the sentence that the next <c>Say</c> finishes. Its index counts from 1.</summary>
    public static void Set(
        string speech,
        int itemIndex = NoItem,
        int itemsLength = NoItem,
        ElementType elementType = ElementType.None,
        object? typeData = null,
        string description = "",
        bool isDialogue = false)
    {
        speech = IsMenuOrList(elementType) ? DescribeMenu(speech, elementType, itemsLength) : DescribeItem(speech, elementType);
        if (elementType == ElementType.Selection)
        {
            speech = AddPause(speech, ShortPause) + typeData;
        }

        if (!description.IsNullOrEmpty())
        {
            speech = AddPause(speech, ShortPause) + description;
        }

        if (itemIndex >= 0 && ReportPositionEnabled(isMenuOrList: false) && (itemsLength >= 0 || cachedItemsLength >= 0))
        {
            speech = AddPause(speech, ShortPause) + CVString.Get("narration.itemIndex")
                .Replace("[index]", $"{itemIndex}")
                .Replace("[itemsLength]", $"{(itemsLength == LastItemsLength ? cachedItemsLength : itemsLength)}");
        }

        string earlier = currentSpeech[Math.Max(0, currentSpeech.Length - LongestSpeech)..];
        currentSpeech = earlier + (isDialogue ? speech : AddPause(speech, LongPause));
        lastElementType = elementType;
    }

    public static void SetInstructions(string speech = "", params NarrationActionName[]? actions)
    {
        string[] hints =
        [
            .. (actions ?? [])
                .Select(name => Array.Find(NarrationData.actions, action => action.actionName == name)?.GetNarration())
                .OfType<string>(),
        ];
        instructionSpeech = hints.Length == 0 ? speech : AddPause(speech, LongPause) + string.Join(ShortPause, hints);
    }

    /// <summary>Closes a text with a pause, unless it ends in one, or in the mark that begins one.</summary>
    public static string AddPause(string speech, string newPause)
    {
        if (speech.Length == 0)
        {
            return speech;
        }

        bool closed = false;
        foreach (string pause in (ReadOnlySpan<string>)[ShortPause, ShortPause1, ShortPause2, LongPause, LongPause1, LongPause2])
        {
            if (pause is [var mark, ..] && speech.EndsWith(mark) && !speech.EndsWith(pause, StringComparison.Ordinal))
            {
                speech = speech.TrimEnd(mark) + pause;
            }

            closed |= pause.Length > 0 && speech.EndsWith(pause, StringComparison.Ordinal);
        }

        return closed ? speech : speech + newPause;
    }

    internal static bool IsMenuOrList(ElementType type) =>
        type is ElementType.VerticalMenu or ElementType.HorizontalMenu or ElementType.VerticalList or ElementType.HorizontalList;

    private static string DescribeMenu(string title, ElementType type, int itemsLength)
    {
        if (!ReportPositionEnabled(isMenuOrList: true))
        {
            return title;
        }

        cachedItemsLength = itemsLength;
        return AddPause(title, ShortPause) + CVString.Get("narration." + type).Replace("[itemsLength]", $"{itemsLength}");
    }

    /// <summary>When the sentence so far has a place for the selection, the name goes there and nothing is left to add.</summary>
    private static string DescribeItem(string name, ElementType type)
    {
        if (type is ElementType.Button or ElementType.Inputfield or ElementType.Tab or ElementType.Link)
        {
            name = CVString.Get("narration." + type).Replace("[name]", name);
        }

        if (!currentSpeech.Contains(SelectionPlaceholder))
        {
            return name;
        }

        currentSpeech = currentSpeech.Replace(SelectionPlaceholder, name);
        return "";
    }

    private static bool ReportPositionEnabled(bool isMenuOrList)
    {
        ReportPosition setting = scnBase.instance?.world != World.LevelSelect
            ? Persistence.GetOtherMenusReportPosition()
            : Persistence.GetLevelSelectReportPosition();
        return setting == ReportPosition.Always
            || (setting == ReportPosition.Once && (isMenuOrList || IsMenuOrList(lastElementType)));
    }
}
