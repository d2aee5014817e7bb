namespace Corvelle.Core;

/// <summary>
/// Fetches the current piece of fan art for the hub's art canvas, once per loader object, and keeps the last one fetched
/// in the data folder for runs in which the host cannot be reached.
/// </summary>
public sealed class FanArtLoader : CVBase
{
    public const string jsonFilename = "fanart_current.json";
    public const string pngFilename = "fanart_current.png";

    public static string? artist;
    public static string[] tags = [];
    public static Texture? art;

    public static string RecordCachePath => Path.Join(Persistence.DataPath, jsonFilename);

    public static string ImageCachePath => Path.Join(Persistence.DataPath, pngFilename);

    /// <summary>Makes a loader that lives across scenes until its fetch has ended.</summary>
    public static FanArtLoader Create() => new Node("FanArtLoader").Add<FanArtLoader>();

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.KeepBetweenScenes();
        StartRoutine(LoadCurrentFanArtData());
    }

    public IEnumerable<Wait> LoadCurrentFanArtData()
    {
        try
        {
            foreach (Wait step in Fetch())
            {
                yield return step;
            }

            if (art is not null)
            {
                art.Filter = Corvelle.Engine.Graphics.TextureFilter.Point;
            }
        }
        finally
        {
            Node.Destroy();
        }
    }

    private static IEnumerable<Wait> Fetch()
    {
        string address = MakerWebServices.StorageAddress(MakerWebServices.FanArtRecordPath);
        WebFetch record = WebFetch.Get(address);
        foreach (Wait step in record.Waiting())
        {
            yield return step;
        }

        string text = record.Text;
        bool fromCache = false;
        if (!record.Succeeded || text.Length == 0)
        {
            Log.Info("FA1 : " + (address.Length == 0 ? "no web storage host is set (" + MakerWebServices.StorageHostKey + ")" : record.Error));
            text = ReadCachedRecord("FA2: ");
            fromCache = true;
        }

        if (text.Length == 0 || Read(text) is not { } piece)
        {
            yield break;
        }

        (artist, tags) = (piece.artist, piece.tags);
        if (fromCache)
        {
            TakeCachedImage();
            yield break;
        }

        // A cache that cannot be read counts as out of date, and the piece fetched replaces it.
        bool current = Read(ReadCachedRecord("FA5: "))?.url == piece.url;
        WebFetch image = WebFetch.Get(piece.url);
        foreach (Wait step in image.Waiting())
        {
            yield return step;
        }

        if (!image.Succeeded)
        {
            Log.Info("FA4 : " + image.Error);
            yield break;
        }

        TakeDownloadedImage(image.Bytes, text, current);
    }

    /// <summary>The cached record's text; empty without one, and, logged with the code given, when it cannot be read.</summary>
    private static string ReadCachedRecord(string code)
    {
        try
        {
            return File.Exists(RecordCachePath) ? File.ReadAllText(RecordCachePath) : "";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Info(code + error.Message);
            return "";
        }
    }

    /// <summary>The record's three members; anything else is no fan art.</summary>
    public static (string artist, string[] tags, string url)? Read(string text) =>
        Json.DeserializeObject(text) is { } record && record.GetValueOrDefault("artist") is string name
            && record.GetValueOrDefault("tags") is string tagText && record.GetValueOrDefault("url") is string url
            ? (name, [.. tagText.Split(',').Select(tag => tag.Trim())], url)
            : null;

    private static void TakeCachedImage()
    {
        if (!File.Exists(ImageCachePath))
        {
            Log.Info("FA2: " + ImageCachePath + " was not found.");
            return;
        }

        try
        {
            PictureResult picture = Pictures.Decode(File.ReadAllBytes(ImageCachePath), ImageCachePath);
            art = picture.Texture ?? throw new InvalidDataException(picture.Error.ToString());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Info("FA3: " + error.Message);
        }
    }

    private static void TakeDownloadedImage(byte[] bytes, string recordText, bool cacheIsCurrent)
    {
        try
        {
            PictureResult picture = Pictures.Decode(bytes, "fan art");
            art = picture.Texture ?? throw new InvalidDataException(picture.Error.ToString());
            if (!cacheIsCurrent)
            {
                Store(Pictures.EncodePng(art), recordText);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Info("FA5: " + error.Message);
        }
    }

    /// <summary>
    /// Replaces the two cache files so that a failure part-way never pairs a new record with an old picture: both are
    /// written beside their places first, and the record moves in last.
    /// </summary>
    private static void Store(byte[] png, string recordText)
    {
        string pngTemp = ImageCachePath + ".new", jsonTemp = RecordCachePath + ".new";
        try
        {
            File.WriteAllBytes(pngTemp, png);
            File.WriteAllText(jsonTemp, recordText, new System.Text.UTF8Encoding(false));
            File.Move(pngTemp, ImageCachePath, overwrite: true);
            File.Move(jsonTemp, RecordCachePath, overwrite: true);
        }
        finally
        {
            File.Delete(pngTemp);
            File.Delete(jsonTemp);
        }
    }
}
