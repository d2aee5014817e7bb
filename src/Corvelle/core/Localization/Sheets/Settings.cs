using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvelle.Core;

/// <summary>The spreadsheets that hold the game's texts and dialogue, and where they are fetched from.</summary>
public sealed class Settings
{
    public const string LocalizationDocName = "CVLocalization";
    public const string DialoguesDocName = "InkLocalization";

    /// <summary>The key, in the settings save file, of the base address of the proxy that relays the spreadsheets.</summary>
    public const string EndpointKey = "sheetEndpoint";

    /// <summary>The key, in the settings save file, of the address at which the spreadsheets are edited.</summary>
    public const string ServiceKey = "sheetService";

    private const string AssetName = "TallyloomSettings";

    public static Settings Instance =>
        field ??= JsonSerializer.Deserialize(AssetStore.TryText(AssetName) ?? "{}", SettingsJson.Default.Settings) ?? new();

    public static string Endpoint => Persistence.generalPrefs.GetString(EndpointKey).TrimEnd('/');

    public List<DocTemplate> docs { get; init; } = [];

    public static DocTemplate? GetDocByName(string name) => GetDocByIndex(GetDocIndexByName(name));

    public static DocTemplate? GetDocByKey(string key) => GetDocByIndex(GetDocIndexByKey(key));

    /// <summary>The document's place in <see cref="GetDocNames"/>: from 1, or 0 for none.</summary>
    public static int GetDocIndexByName(string name) => Instance.docs.FindIndex(doc => doc.name == name) + 1;

    /// <inheritdoc cref="GetDocIndexByName"/>
    public static int GetDocIndexByKey(string key) => Instance.docs.FindIndex(doc => doc.key == key) + 1;

    public static DocTemplate? GetDocByIndex(int index) => Instance.docs.ElementAtOrDefault(index - 1);

    public static string[] GetDocNames() => ["None", .. Instance.docs.Select(doc => doc.name)];

    public static void AddDoc(DocTemplate doc) => Instance.docs.Add(doc);

    public static void RemoveDoc(DocTemplate doc) => Instance.docs.Remove(doc);

    public static void OpenDocURL(DocTemplate doc, WorksheetTemplate? worksheet = null)
    {
        string service = Persistence.generalPrefs.GetString(ServiceKey).TrimEnd('/');
        CVUtils.OpenURL($"{service}/spreadsheets/d/{Uri.EscapeDataString(doc.key)}#gid={worksheet?.listId ?? 0}");
    }

    public static string GetCachePath() => Persistence.DataPath + "/";

    public static string GetCachePath(string docName) => GetCachePath() + docName + ".txt";
}

/// <summary>
/// How the settings are read, written down when the game is built. What the serializer would otherwise learn of our types as
/// it runs, it keeps for the whole process, so our code could never be unloaded.
/// </summary>
[JsonSerializable(typeof(Settings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
