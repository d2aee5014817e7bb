namespace Corvelle.Core;

/// <summary>
/// The level editor's link to the verified-artist list: it is downloaded once per run, and the editor's artist field,
/// badge and publishing checks read it.
/// </summary>
public sealed class EditorWebServices : CVBase
{
    /// <summary>The search text that asks for the whole list.</summary>
    public const string AllArtists = " ";

    /// <summary>The list once read; null while none has been read, while a download runs or after one failed.</summary>
    public static ArtistData[]? artists;

    private WebFetch? getArtists;

    public void LoadAllArtists(Action? onCompleted)
    {
        if (artists is null)
        {
            StartRoutine(GetArtists(AllArtists, onCompleted));
        }
    }

    /// <summary>Downloads and reads the whole list. The search text asks nothing of the server.</summary>
    public IEnumerable<Wait> GetArtists(string search, Action? onCompleted)
    {
        if (getArtists is { IsDone: false })
        {
            getArtists.Abort();
            yield return Wait.NextFrame;
        }

        artists = null;
        string address = MakerWebServices.StorageAddress(MakerWebServices.ArtistsListPath);
        if (address.Length == 0)
        {
            Log.Info("The verified artists are not fetched: no web storage host is set (" + MakerWebServices.StorageHostKey + ").");
            onCompleted?.Invoke();
            yield break;
        }

        WebFetch request = getArtists = WebFetch.Get(address);
        foreach (Wait step in request.Waiting())
        {
            yield return step;
        }

        if (request != getArtists)
        {
            yield break;
        }

        getArtists = null;
        if (!request.Succeeded)
        {
            Log.Info(request.Error);
        }
        else
        {
            try
            {
                artists = ReadList(request.Text);
            }
            catch (InvalidDataException error)
            {
                Log.Info("The verified-artist list could not be read: " + error.Message);
            }
        }

        onCompleted?.Invoke();
    }

    /// <summary>The list from its text; it is taken whole or not at all.</summary>
    public static ArtistData[] ReadList(string text) => Json.Deserialize(text) is List<object?> elements
        ? [.. elements.Select(ArtistData.Read)]
        : throw new InvalidDataException("The list is not an array.");

    /// <summary>The approval of the first artist of that name, or pending when there is none or no list.</summary>
    public static ApprovalLevel ApprovalLevelForArtist(string artistName)
    {
        string wanted = artistName.Trim().ToLower(System.Globalization.CultureInfo.InvariantCulture);
        return artists?.FirstOrDefault(artist => artist.nameLowercase == wanted)?.approvalLevel ?? ApprovalLevel.Pending;
    }

    /// <summary>The artists that the settings panel offers for a typed name: not pending, and holding the text.</summary>
    public static List<ArtistData> Suggestions(string search)
    {
        string wanted = search.Trim().ToLower(System.Globalization.CultureInfo.InvariantCulture);
        return artists is null || wanted.Length == 0
            ? []
            : [.. artists.Where(artist => artist.approvalLevel != ApprovalLevel.Pending && artist.nameLowercase.Contains(wanted, StringComparison.Ordinal))];
    }

    /// <summary>The page on the maker's web site that states the artist's conditions; empty while the site is unset.</summary>
    public static string ArtistPage(ArtistData artist) =>
        MakerWebServices.SiteAddress(MakerWebServices.ArtistPagePath + artist.id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    protected override void OnDestroy()
    {
        getArtists?.Abort();
        base.OnDestroy();
    }
}
