
namespace Corvelle.Core;

/// <summary>The texts of the current language, merged from all sections into the first.</summary>
public sealed class LocalizationClient
{
    private const string BuiltInFolder = "Localization/Auto/";
    private const string NotFoundSuffix = "_key_not_found";

    /// <summary>Sections that were asked for in another language than the current one, as they were parsed.</summary>
    private readonly Dictionary<LangSection, Dictionary<string, object?>> parsedSections = [];

    // The tables are large and the first screens show no text, so a language's are read when its first text is asked for.
    private readonly Lock gate = new();

    private Dictionary<string, string>? merged;

    /// <summary>A language was chosen and its tables are still to be read.</summary>
    private bool mergePending;

    public LangCode CurrentLanguage { get; private set; }

    public void SetLanguage(LangCode lang)
    {
        lock (gate)
        {
            CurrentLanguage = lang;
            parsedSections.Clear();
            (merged, mergePending) = (null, true);
        }
    }

    public bool ExistsLocalizedString(string token, LangSection section) => TableOf(section)?.ContainsKey(token) == true;

    /// <summary>In another language than the current one, a token that the section lacks comes back unchanged.</summary>
    public string GetLocalizedString(string token, LangSection section, LangCode lang)
    {
        if (lang != CurrentLanguage)
        {
            return GetUnparsedTokenValue(token, section, lang);
        }

        Dictionary<string, string>? table = TableOf(section);
        if (table?.GetValueOrDefault(token) is { } text)
        {
            return text;
        }

        Log.Warning(table is null
            ? $"Localization: {section} Section Not Found"
            : $"Localization: {token} Token Not Found under the {section} Section");
        return token + NotFoundSuffix;
    }

    /// <summary>A token's text straight from its section's file; the token itself when it is not there.</summary>
    public string GetUnparsedTokenValue(string token, LangSection section, LangCode lang)
    {
        Dictionary<string, object?>? rows;
        lock (gate)
        {
            if (!parsedSections.TryGetValue(section, out rows))
            {
                parsedSections[section] = rows = Parse(section);
            }
        }

        object? row = rows.FirstOrDefault(pair => pair.Key.AsSpan().Trim().SequenceEqual(token)).Value;
        return row is null ? token : CellOf(token, row, lang) ?? token;
    }

    internal Dictionary<string, string>? TableOf(LangSection section)
    {
        if (section != Localization.DefaultSection)
        {
            return null;
        }

        lock (gate)
        {
            if (mergePending)
            {
                (merged, mergePending) = (Merge(CurrentLanguage), false);
            }

            return merged;
        }
    }

    private static Dictionary<string, string> Merge(LangCode lang)
    {
        Dictionary<string, string> texts = [];
        foreach (LangSection section in Enum.GetValues<LangSection>())
        {
            foreach ((string token, object? row) in Parse(section))
            {
                if (CellOf(token, row, lang) is { } text && !texts.TryAdd(token, text))
                {
                    Log.Warning($"Localization: {token} is repeated in the {section} Section; the first text is kept");
                }
            }
        }

        return texts;
    }

    private static Dictionary<string, object?> Parse(LangSection section) =>
        Json.DeserializeObject(ReadNewerFetchedCopy(section) ?? AssetStore.TryText(BuiltInFolder + section)) ?? [];

    private static string? ReadNewerFetchedCopy(LangSection section)
    {
        string table = Path.Join(Reader.externalLocalizationDataPath, section + ".json");
        string timestamp = Path.Join(Reader.externalLocalizationDataPath, Reader.LastLocFetchFilename);
        if (Reader.externalLocalizationDataPath.Length == 0 || !CVFile.Exists(table) || !CVFile.Exists(timestamp))
        {
            return null;
        }

        try
        {
            string? builtIn = AssetStore.TryText(BuiltInFolder + Path.GetFileNameWithoutExtension(timestamp));
            if (!Reader.IsTimestampMoreRecent(CVFile.ReadAllText(timestamp), builtIn))
            {
                return null;
            }

            Log.Info("found newer external local! " + table);
            return CVFile.ReadAllText(table);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning($"Localization: could not read {table}: {error.Message}");
            return null;
        }
    }

    /// <summary>A row that lacks the column falls back on its English text, if it has that.</summary>
    private static string? CellOf(string token, object? row, LangCode lang)
    {
        var cells = row as List<object?>;
        if (cells?.ElementAtOrDefault((int)lang) is { } cell)
        {
            return cell.ToString();
        }

        Log.Warning($"Localization: {token} has no text for {lang}");
        return cells?.FirstOrDefault()?.ToString();
    }
}
