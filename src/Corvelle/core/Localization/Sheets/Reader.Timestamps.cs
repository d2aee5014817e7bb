using System.Globalization;

namespace Corvelle.Core;

/// <summary>Fetched copies of the texts and dialogues, and the timestamps that let them win over the built-in ones.</summary>
public static partial class Reader
{
    /// <summary>Stands for a cell that was left empty.</summary>
    public const string EmptyCell = "CVNull";

    public const string LastLocFetchFilename = "LastLocFetch.txt";
    public const string LastInkFetchFilename = "LastInkFetch.txt";
    public const string DateFormat = "yyyy/MM/dd, (HH:mm)";

    public static string externalLocalizationDataPath = "";
    public static string externalDialoguesDataPath = "";
    public static string localizationPassword = "";

    public static string GetTimestamp() => Clock.Now.ToUniversalTime().ToString(DateFormat, CultureInfo.InvariantCulture) + "\n";

    /// <summary>
    /// Reads the time from the first line of a timestamp file, or of a script that begins with it as a comment.
    /// </summary>
    public static bool GetDateTimeOfLocalizationText(string? text, out DateTime date)
    {
        text ??= "";
        string firstLine = text.IndexOf('\n') is > 0 and var end ? text[..end] : text;
        return DateTime.TryParseExact(
            firstLine.TrimStart('/').Trim(), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
    }

    /// <summary>True only when both can be read and the first is later.</summary>
    public static bool IsTimestampMoreRecent(string? timestamp, string? timestampToCompareAgainst) =>
        GetDateTimeOfLocalizationText(timestamp, out DateTime first)
        && GetDateTimeOfLocalizationText(timestampToCompareAgainst, out DateTime second)
        && first > second;
}
