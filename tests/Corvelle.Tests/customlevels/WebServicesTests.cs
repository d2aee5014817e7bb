/*
 * Runs the artist list and the fan art against a loopback listener whose address is stored as the
 * storage host, so requests cross real sockets. A test that needs answers starts `Serve` with a
 * table of paths and the number of requests to expect, steps the game until the load or fetch
 * ends, then awaits the serving task. Results are read from static members of `EditorWebServices`
 * and `FanArtLoader`, which outlive the objects that filled them. The fan-art tests also check the
 * cache files on disk and the FA-numbered log messages that tell which stage failed.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvelle.Core;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The verified-artist list and the fan art, fetched from a server on this machine.</summary>
public class WebServicesTests
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is already started when
    /// the constructor sets a preference.
    /// </summary>
    private readonly TestGame game = TestGame.Start();
    private readonly TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));
    private readonly List<string> asked = [];

    public WebServicesTests()
    {
        // Must come before `LocalEndpoint` is read: the listener asks for port 0, and the system
        // picks the real port only on starting.
        server.Start();
        Persistence.generalPrefs.Set(MakerWebServices.StorageHostKey, $"http://{server.LocalEndpoint}");
        // The timeout is shared by the whole process, so it is set to 20 seconds again when the
        // test's scope ends.
        WebFetch.Timeout = TimeSpan.FromSeconds(2);
        TestScope.OnExit(() => WebFetch.Timeout = TimeSpan.FromSeconds(20));
    }

    private string Host => $"http://{server.LocalEndpoint}";

    /// <summary>Answers requests, one at a time, from a table of paths.</summary>
    private Task Serve(Dictionary<string, (string status, byte[] body)> answers, int count) => Task.Run(async () =>
    {
        // The count has to match the requests a test causes. With too few requests the task waits
        // on in the accept and so does the test awaiting it; a request beyond the count is neither
        // answered nor added to `asked`.
        for (int i = 0; i < count; i++)
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            // The request line reads like `GET /a.png HTTP/1.1`, so its second word is the path.
            string path = (await reader.ReadLineAsync() ?? "").Split(' ')[1];
            // Skips the headers; the pattern fails on the blank line that ends them and also on
            // null, when the stream ends.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // This runs on a pool thread. The tests read the list without the lock, but only after
            // awaiting the serving task.
            lock (asked)
            {
                asked.Add(path);
            }

            (string status, byte[] body) = answers.GetValueOrDefault(path, ("404 Not Found", []));
            // The client is disposed at the end of each turn, so one connection carries one
            // request and the loop's count holds.
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 {status}\r\nContent-Length: {body.Length}\r\n\r\n"));
            await client.GetStream().WriteAsync(body);
        }
    });

    private static (string, byte[]) Ok(string text) => ("200 OK", Encoding.UTF8.GetBytes(text));

    private static byte[] Png(Color color) => Pictures.EncodePng(new Texture(2, 1, [(Pixel)color, (Pixel)color]));

    /// <summary>
    /// Three records, each with its own oddities: a line break and outer spaces in a name, a number
    /// among the evidence and as a link, nulls, blank evidence, and a status of 7.
    /// </summary>
    private const string TwoArtists = """
        [{"id": 7, "name": " Foo\nBar ", "evidence_url": "[\"https://a\", 3]", "link_1": "https://x", "link_2": 5, "status_new": 1},
         {"id": 8, "name": "Quiet", "evidence_url": null, "link_1": null, "link_2": null, "status_new": 0},
         {"id": 9, "name": "Odd", "evidence_url": " ", "link_1": null, "link_2": null, "status_new": 7}]
        """;

    /// <summary>The services on a node that outlives the start screens that the test game passes through.</summary>
    private static EditorWebServices Editor()
    {
        var node = new Node("Editor");
        node.KeepBetweenScenes();
        return node.Add<EditorWebServices>();
    }

    private void LoadArtists(EditorWebServices services)
    {
        bool done = false;
        // The callback is awaited after a 404 and with an empty host too, so a failed load must
        // still call back, and without logging an error.
        services.LoadAllArtists(() => done = true);
        game.Until(() => done, within: 5);
        Assert.Empty(game.Messages(LogLevel.Error));
    }

    [Fact]
    public async Task TheArtistListIsReadOnceAndMatchedByName()
    {
        Task serving = Serve(new() { [MakerWebServices.ArtistsListPath] = Ok(TwoArtists) }, 1);
        EditorWebServices services = Editor();
        LoadArtists(services);
        await serving;

        ArtistData[] artists = EditorWebServices.artists!;
        // The name loses its outer spaces and its line break, and a lower-case copy is kept beside
        // it.
        Assert.Equal(("FooBar", "foobar", ApprovalLevel.Allowed), (artists[0].name, artists[0].nameLowercase, artists[0].approvalLevel));
        // The evidence is a string that itself holds a JSON array; its number 3 becomes an empty
        // string, so positions are kept.
        Assert.Equal(["https://a", ""], artists[0].evidenceURLs);
        Assert.Equal(("https://x", (string?)null), (artists[0].link1, artists[0].link2));
        Assert.Empty(artists[2].evidenceURLs);
        Assert.Equal(ApprovalLevel.Declined, artists[2].approvalLevel);

        Assert.Equal(ApprovalLevel.Allowed, EditorWebServices.ApprovalLevelForArtist(" FOOBAR "));
        Assert.Equal(ApprovalLevel.Pending, EditorWebServices.ApprovalLevelForArtist("Quiet"));
        Assert.Equal(["FooBar"], EditorWebServices.Suggestions("oba").Select(artist => artist.name));
        // The name matches a listed artist, but one who is Pending, and gets no suggestion.
        Assert.Empty(EditorWebServices.Suggestions("quiet"));

        bool calledAgain = false;
        // Once the list is there, a further load does not call back, so no caller may wait on it.
        services.LoadAllArtists(() => calledAgain = true);
        game.Wait(0.2);
        Assert.False(calledAgain);
        Assert.Single(asked);
    }

    /// <summary>
    /// Each row breaks one rule: not an array, a name that is a number, evidence that is not JSON,
    /// `link_2` missing, an id that is not whole. A missing link is refused, though a link of the
    /// wrong type is read as null.
    /// </summary>
    [Theory]
    [InlineData("""{"id": 1}""")]
    [InlineData("""[{"id": 1, "name": 2, "evidence_url": null, "link_1": null, "link_2": null, "status_new": 1}]""")]
    [InlineData("""[{"id": 1, "name": "A", "evidence_url": "nope", "link_1": null, "link_2": null, "status_new": 1}]""")]
    [InlineData("""[{"id": 1, "name": "A", "evidence_url": null, "link_1": null, "status_new": 1}]""")]
    [InlineData("""[{"id": 1.5, "name": "A", "evidence_url": null, "link_1": null, "link_2": null, "status_new": 1}]""")]
    public void AListThatIsNotWhollyReadableGivesNoList(string text) =>
        Assert.Throws<InvalidDataException>(() => EditorWebServices.ReadList(text));

    [Fact]
    public async Task AFailedOrUnsetHostLeavesNoListAndEveryArtistPending()
    {
        // With an empty table the single request is answered with 404.
        Task serving = Serve([], 1);
        LoadArtists(Editor());
        await serving;
        Assert.Null(EditorWebServices.artists);
        Assert.Equal(ApprovalLevel.Pending, EditorWebServices.ApprovalLevelForArtist("FooBar"));

        Persistence.generalPrefs.Set(MakerWebServices.StorageHostKey, "");
        LoadArtists(Editor());
        Assert.Null(EditorWebServices.artists);
        Assert.Single(asked);
    }

    private void FetchFanArt()
    {
        FanArtLoader loader = FanArtLoader.Create();
        // The loader destroys its node when it is finished, whether or not it found a picture, so
        // this is the sign that the static results can be read.
        game.Until(() => loader.Node.IsDestroyed);
    }

    [Fact]
    public async Task FanArtIsCachedWhenItChangesAndShownFromTheCacheWhileOffline()
    {
        string first = $$"""{"artist": "Ann", "tags": " happy ,sad,  calm", "url": "{{Host}}/a.png"}""";
        Task serving = Serve(new() { [MakerWebServices.FanArtRecordPath] = Ok(first), ["/a.png"] = ("200 OK", Png(Color.Red)) }, 2);
        FetchFanArt();
        await serving;
        Assert.Equal("Ann", FanArtLoader.artist);
        // Tags are split at the commas and trimmed.
        Assert.Equal(["happy", "sad", "calm"], FanArtLoader.tags);
        Assert.Equal((Pixel)Color.Red, FanArtLoader.art!.Pixels[0]);
        Assert.Equal(first, File.ReadAllText(FanArtLoader.RecordCachePath));
        DateTime written = File.GetLastWriteTimeUtc(FanArtLoader.ImageCachePath);

        // The same piece again: the picture is fetched afresh and the cache is left as it is.
        string same = first.Replace("Ann", "Bea", StringComparison.Ordinal);
        // Only the artist and the picture's bytes differ. The address is unchanged, and that is
        // what makes it the same piece, so Bea in blue is shown while the disk keeps Ann in red.
        serving = Serve(new() { [MakerWebServices.FanArtRecordPath] = Ok(same), ["/a.png"] = ("200 OK", Png(Color.Blue)) }, 2);
        FetchFanArt();
        await serving;
        Assert.Equal(("Bea", (Pixel)Color.Blue), (FanArtLoader.artist, FanArtLoader.art!.Pixels[0]));
        Assert.Equal((first, written), (File.ReadAllText(FanArtLoader.RecordCachePath), File.GetLastWriteTimeUtc(FanArtLoader.ImageCachePath)));

        // Offline: the cached piece shows.
        server.Stop();
        // Cleared so that the red picture checked below can only have come from the cache.
        FanArtLoader.art = null;
        FetchFanArt();
        Assert.True(game.HasLogged("FA1 : "));
        Assert.Equal(("Ann", (Pixel)Color.Red), (FanArtLoader.artist, FanArtLoader.art!.Pixels[0]));
        Assert.Empty(Directory.GetFiles(Persistence.DataPath, "*.new"));
    }

    [Fact]
    public void WithoutAHostOrACacheThereIsNoFanArt()
    {
        Persistence.generalPrefs.Set(MakerWebServices.StorageHostKey, "");
        FetchFanArt();
        Assert.True(game.HasLogged("FA1 : no web storage host is set"));
        Assert.Null(FanArtLoader.art);

        // A cached record whose picture has gone shows no art.
        File.WriteAllText(FanArtLoader.RecordCachePath, """{"artist": "Ann", "tags": "", "url": "https://x/a.png"}""");
        FetchFanArt();
        Assert.True(game.HasLogged("FA2: "));
        // The record's artist and tags stay set although its picture could not be loaded, and
        // empty tags give one empty tag, not an empty array.
        Assert.Equal("Ann", FanArtLoader.artist);
        Assert.Equal([""], FanArtLoader.tags);
        Assert.Null(FanArtLoader.art);
    }

    /// <summary>
    /// A cached record that is there but cannot be read is logged, never thrown: offline it leaves no fan art; online the
    /// piece fetched is shown and takes the cache's place.
    /// </summary>
    [Theory]
    [InlineData(false, "FA2: ")]
    [InlineData(true, "FA5: ")]
    public async Task AnUnreadableCacheIsLoggedAndTheFetchGoesOn(bool online, string logged)
    {
        // Reading this file fails however its permissions are set.
        File.CreateSymbolicLink(FanArtLoader.RecordCachePath, "/proc/self/mem");
        string record = $$"""{"artist": "Ann", "tags": "calm", "url": "{{Host}}/a.png"}""";
        // Online takes two requests, the record and then its picture. Offline the listener is
        // stopped, so a finished task stands in and the same await serves both cases.
        Task serving = online ? Serve(new() { [MakerWebServices.FanArtRecordPath] = Ok(record), ["/a.png"] = ("200 OK", Png(Color.Red)) }, 2) : Task.CompletedTask;
        if (!online)
        {
            server.Stop();
        }

        FetchFanArt();
        // The limit turns a request that never comes into a failure instead of an endless wait.
        await serving.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(game.HasLogged(logged), logged + " was not logged.");
        Assert.Equal(online, FanArtLoader.art is not null);
        if (online)
        {
            // Reading through the old link would fail, so this also shows that an ordinary file
            // has replaced it.
            Assert.Equal(record, File.ReadAllText(FanArtLoader.RecordCachePath));
        }
    }

    [Fact]
    public async Task APictureAddressThatIsNotTheWebIsNotFetched()
    {
        Task serving = Serve(new() { [MakerWebServices.FanArtRecordPath] = Ok("""{"artist": "A", "tags": "", "url": "file:///etc/passwd"}""") }, 1);
        FetchFanArt();
        await serving;
        Assert.True(game.HasLogged("FA4 : Not a web address"));
        Assert.Null(FanArtLoader.art);
        // The refused record is not cached either, so it cannot come back when offline.
        Assert.False(File.Exists(FanArtLoader.RecordCachePath));
    }
}
