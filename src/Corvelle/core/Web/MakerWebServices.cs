namespace Corvelle.Core;

/// <summary>
/// Where the maker's web storage and web site are. Both are settings with no default: while one is unset, nothing is asked
/// of it and the features that need it show what they show when it cannot be reached.
/// </summary>
public static class MakerWebServices
{
    /// <summary>The key, in the settings save file, of the address of the web storage (lists and fan art).</summary>
    public const string StorageHostKey = "webStorageHost";

    /// <summary>The key, in the settings save file, of the address of the web site (artist pages).</summary>
    public const string SiteHostKey = "webSiteHost";

    /// <summary>The keys of the addresses of the editor's guide, for a Chinese interface and for every other; no default.</summary>
    public const string EditorGuideKey = "editorGuideAddress", EditorGuideChineseKey = "editorGuideAddressChinese";

    public const string ArtistsListPath = "/cv_dump/cv_artists.json";
    public const string ArtistPagePath = "/verified-artists/cv/artist/";
    public const string FanArtRecordPath = "/cv/fanart/current.json";

    /// <summary>The address of a path on the storage host, or empty while the host is unset.</summary>
    public static string StorageAddress(string path) => Join(Persistence.generalPrefs.GetString(StorageHostKey), path);

    /// <summary>The address of a path on the web site, or empty while the host is unset.</summary>
    public static string SiteAddress(string path) => Join(Persistence.generalPrefs.GetString(SiteHostKey), path);

    /// <summary>The editor's guide in the interface's language, or empty while its address is unset.</summary>
    public static string EditorGuideAddress(bool chinese) =>
        Persistence.generalPrefs.GetString(chinese ? EditorGuideChineseKey : EditorGuideKey).Trim();

    /// <summary>A host written without a scheme is reached over https.</summary>
    private static string Join(string host, string path)
    {
        host = host.Trim().TrimEnd('/');
        if (host.Length == 0)
        {
            return "";
        }

        return (host.Contains("://", StringComparison.Ordinal) ? host : "https://" + host) + path;
    }
}
