/*
 * Finds a story's text, turns it into a Story and installs it. Load picks one source by the
 * interface's language, while LoadFromExternalFile, LoadFromJSONText and LoadFromURL take a given
 * one. Text that could be read ends in UseStory, which sets story and binds the functions it can
 * call. Failures to find or read a file are logged, not thrown, so callers must check story for
 * null after Load.
 */
using Corvelle.Core;
using Corvelle.Ink;

namespace Corvelle.Levels;

// Finding a story's file and making a story of it.
public sealed partial class CVInk
{
    public const string DialoguesBasePath = "Dialogues/Auto/";
    public const string FunctionsFile = "CVFunctions";

    private const string FetchStamp = "LastInkFetch";
    private const int MaxDownloadBytes = 16 << 20;

    /// <summary>
    /// Compared along with file, so changing the language reloads a story of the same name.
    /// </summary>
    private Language storyLanguage;

    /// <summary>Null before the first load and after one that failed.</summary>
    public Story? story { get; private set; }

    /// <summary>The name, without a language, of the file that the story came from.</summary>
    public string? file { get; private set; }

    /// <summary>The ink declarations of the functions that stories can call.</summary>
    public static string StoryFunctions => field ??= AssetStore.Text(DialoguesBasePath + FunctionsFile);

    /// <summary>Loads a story in the interface's language: the player's own, a newer fetched one, or the built-in one.</summary>
    public void Load(string filename)
    {
        // Leaves a loaded story as it stands, with its progress. A failed load sets file to null,
        // so asking again retries.
        if (filename == file && storyLanguage == CVString.language)
            return;

        // Cleared first because a source that can't be read leaves story untouched, and the old
        // one would then pass for the new.
        story = null;
        string key = $"{filename}_{CVString.language}";
        if (Persistence.GetCustomDialogueFolder() is { Length: > 0 } customFolder)
            LoadCustom(customFolder, key);
        else if (FindNewerFetched(key) is { } fetched)
            LoadFetched(fetched);
        else
            LoadBuiltIn(key);
        (file, storyLanguage) = (story is null ? null : filename, CVString.language);
    }

    /// <summary>
    /// The ending is matched by exact case: .ink is compiled as source, with includes sought in the
    /// same folder, and anything else is read as JSON.
    /// </summary>
    public void LoadFromExternalFile(string path)
    {
        Log.Info("LoadFromExternalFile: " + path);
        try
        {
            string text = CVFile.ReadAllText(path);
            if (path.EndsWith(".ink", StringComparison.Ordinal))
                UseStory(CVPluginsUtils.CompileInk(text, includeFolder: Path.GetDirectoryName(path)));
            else
                LoadFromJSONText(text);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Error($"Couldn't read the dialogue {path}: {error.Message}");
        }
    }

    public void LoadFromJSONText(string jsonText) => UseStory(CVPluginsUtils.ReadInk(jsonText));

    public IEnumerable<Wait> LoadFromURL(string url)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = MaxDownloadBytes };
        Task<string> download = client.GetStringAsync(url);
        yield return Wait.For(download);
        // Result is read only after success, since it throws for a failed download, including one
        // over the size limit.
        LoadFromJSONText(download.IsCompletedSuccessfully ? download.Result.Trim() : "");
        // No filename equals null, so the next Load replaces the downloaded story.
        file = null;
    }

    /// <summary>
    /// Needs a fetched stamp newer than the built-in one, and then the story's own file; if either
    /// is lacking, null sends Load to the built-in story.
    /// </summary>
    private static string? FindNewerFetched(string key) =>
        ConfinedPath.FindFile(Reader.externalDialoguesDataPath, FetchStamp + ".txt") is { } stamp
        && Reader.IsTimestampMoreRecent(CVFile.ReadAllText(stamp), AssetStore.TryText(DialoguesBasePath + FetchStamp))
            ? ConfinedPath.FindFile(Reader.externalDialoguesDataPath, key + ".ink")
            : null;

    /// <summary>
    /// A missing file here doesn't fall back on the fetched or built-in story.
    /// </summary>
    private void LoadCustom(string folder, string key)
    {
        if (ConfinedPath.FindFile(folder, key + ".ink") is { } path)
            LoadFromExternalFile(path);
        else
            Log.Error($"The custom dialogue folder has no {key}.ink");
    }

    private void LoadFetched(string path)
    {
        Log.Info("found newer external dialogue! " + path);
        LoadFromExternalFile(path);
    }

    private void LoadBuiltIn(string key)
    {
        if (AssetStore.TryText(DialoguesBasePath + key) is { Length: > 0 } json)
            LoadFromJSONText(json);
        else
            Log.Error("Ink JSON file is empty, corrupted, or doesn't exist: " + DialoguesBasePath + key);
    }

    private void UseStory(Story? loaded)
    {
        // Set before binding, because BindExternalFunctions works on this property.
        story = loaded;
        BindExternalFunctions();
    }
}
