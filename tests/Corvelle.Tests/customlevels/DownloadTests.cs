/*
 * Exercises package downloading, the naming of downloads and spoken progress, mostly against a
 * loopback listener that answers with hand-written HTTP, so a test decides the headers, the byte
 * counts and the pauses. A server task is started first and runs in the background while the test
 * steps the download's enumerator on its own thread, since that loop blocks until the download
 * ends. Outcomes are read afterwards from static members of CVPackageInstaller. Limits and
 * timeouts are static members of PackageDownload, so a test that changes one registers its return
 * with TestScope.OnExit.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Levels;

namespace Corvelle.Tests.CustomLevels;

public class DownloadTests
{
    private readonly TestGame game = new();
    /// <summary>
    /// Port 0 lets the system pick a free port, so the address is known only once the listener has
    /// started.
    /// </summary>
    private readonly TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));
    private readonly string target;

    public DownloadTests()
    {
        game.LoadSavesOnly();
        server.Start();
        target = Path.Join(LevelValidation.TempLevelsFolder, "level.cvzip");
        // One second keeps the stalling case short and still lies well below that server's pause
        // of three seconds. The value is static and outlives this object, hence the return to 30
        // seconds on exit.
        PackageDownload.StallTimeout = TimeSpan.FromSeconds(1);
        TestScope.OnExit(() => PackageDownload.StallTimeout = TimeSpan.FromSeconds(30));
    }

    private string Url => $"http://{server.LocalEndpoint}/files/level.cvzip";

    /// <summary>Answers one request with a head and a body; a pause holds the connection open before the rest.</summary>
    /// <summary>Serves one request; after the first bytes it pauses, for the given time or until the test lets it go on.</summary>
    private Task Serve(
        string head, byte[] body, int sendFirst = -1, int pauseMilliseconds = 0, CancellationToken goOn = default) => Task.Run(async () =>
    {
        using TcpClient client = await server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        // Reads the request up to the blank line that ends its headers. A closed connection gives
        // null, which ends the loop too.
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        NetworkStream stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head + "\r\n\r\n"));
        // A negative count sends the whole body at once, which leaves the second write below
        // empty.
        int first = sendFirst < 0 ? body.Length : sendFirst;
        await stream.WriteAsync(body.AsMemory(0, first));
        // Cancelling the delay would make a direct await throw. The empty continuation finishes
        // normally either way, so the rest of the body is still sent after goOn is cancelled.
        await Task.Delay(pauseMilliseconds, goOn).ContinueWith(_ => { });
        await stream.WriteAsync(body.AsMemory(first));
    });

    /// <summary>Runs the download as the importer would, a frame at a time; Stop is pressed once some bytes have come.</summary>
    private static void Run(string url, string path, bool stopHalfWay = false)
    {
        float progress = 0;
        foreach (Wait _ in CVPackageInstaller.DownloadPackage(url, path, value => progress = value))
        {
            // The stop has to come from inside the loop: a flag set before the download starts
            // does not cancel it, as the last part of the stop test shows.
            if (stopHalfWay && progress > 0)
            {
                CVPackageInstaller.cancelDownload = true;
            }

            Thread.Sleep(2);
        }
    }

    private byte[] Package() => File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Downloaded"));

    [Fact]
    public async Task APackageArrivesWhole()
    {
        byte[] body = Package();
        Task serving = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close", body);
        Run(Url, target);
        // Awaiting the server task brings out an exception thrown there, which would otherwise go
        // unnoticed.
        await serving;
        Assert.False(CVPackageInstaller.anyErrors, CVPackageInstaller.errorMessage);
        Assert.Equal(body, File.ReadAllBytes(target));
    }

    [Fact]
    public async Task ThePartOfAPackageOnItsWayIsNeverWrittenThroughALink()
    {
        byte[] body = Package();
        string folder = TestScope.TempFolder();
        string victim = Path.Join(TestScope.TempFolder(), "notes.txt");
        File.WriteAllText(victim, "mine");
        string chosen = Path.Join(folder, "level.cvzip");
        // The link sits at the name the unfinished download uses. Opening that name for writing
        // would follow the link and replace the text "mine" in the other file.
        File.CreateSymbolicLink(chosen + ".part", victim);
        Task serving = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close", body);
        Run(Url, chosen);
        await serving;

        Assert.False(CVPackageInstaller.anyErrors, CVPackageInstaller.errorMessage);
        Assert.Equal("mine", File.ReadAllText(victim));
        // A null LinkTarget means the finished package is an ordinary file, not the planted link
        // moved to its final name.
        Assert.Null(new FileInfo(chosen).LinkTarget);
        Assert.Equal(body, File.ReadAllBytes(chosen));
    }

    /// <summary>
    /// Each row holds the fault, the bytes sent before the pause, and the pause in milliseconds.
    /// The test turns every negative count into -1, so those rows send their body in one go; only
    /// "stalls" stops, after 10 bytes.
    /// </summary>
    public static TheoryData<string, int, int> Faults => new()
    {
        { "stalls", 10, 3000 },
        { "lies", -2, 0 },
        { "fails", -3, 0 },
        { "endless", -4, 0 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public async Task AFaultyServerGivesAnErrorAndNoFile(string fault, int sendFirst, int pause)
    {
        // The endless body is 3 MiB and comes without a Content-Length, so only the bound for
        // unannounced bytes, lowered here to 1 MiB, can end it early.
        byte[] body = fault == "endless" ? new byte[3 << 20] : Package();
        PackageDownload.MaxUnannouncedBytes = 1 << 20;
        TestScope.OnExit(() => PackageDownload.MaxUnannouncedBytes = 256L * 1024 * 1024);
        // The lying server announces 1000 bytes more than it sends and then closes, so the body
        // ends short of its promise.
        string head = fault == "fails" ? "HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close"
            : fault == "endless" ? "HTTP/1.1 200 OK\r\nConnection: close"
            : $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length + (fault == "lies" ? 1000 : 0)}\r\nConnection: close";
        Task serving = Serve(head, fault == "fails" ? [] : body, sendFirst < 0 ? -1 : sendFirst, pause);
        Run(Url, target);
        Assert.True(CVPackageInstaller.anyErrors);
        Assert.NotEqual("", CVPackageInstaller.errorMessage);
        // GetFiles throws if the folder is missing, so this line also needs the folder to outlast
        // a failed download.
        Assert.Empty(Directory.GetFiles(LevelValidation.TempLevelsFolder));
        // The client may have hung up while the server was still writing. The continuation ignores
        // that failure, and the time limit keeps the test from hanging.
        await serving.WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(_ => { });
    }

    [Fact]
    public async Task APackageAnnouncedOverTheBoundIsRefusedWithoutWaitingForIt()
    {
        // The announced length is above int.MaxValue (2,147,483,647), so it has to be read as a
        // 64-bit number to be refused for its size.
        Task serving = Serve("HTTP/1.1 200 OK\r\nContent-Length: 3000000000\r\nConnection: close", []);
        Run(Url, target);
        Assert.True(CVPackageInstaller.anyErrors);
        Assert.Contains((PackageDownload.MaxDownloadBytes / (1024 * 1024)).ToString(), CVPackageInstaller.errorMessage, StringComparison.Ordinal);
        Assert.Empty(Directory.GetFiles(LevelValidation.TempLevelsFolder));
        await serving.WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(_ => { });
    }

    /// <summary>
    /// A package is refused by its announced size before anything is written: at the limit itself, to a disk with room, and
    /// under the limit but larger than the disk has free.
    /// </summary>
    [Theory]
    [InlineData(1L << 40, 0, "The package is 2048 MB or larger.")]
    [InlineData(1L << 30, -1, "The package is 2047 MB, more than the disk has free.")]
    public async Task APackageAnnouncedPastTheLimitOrTheFreeSpaceIsRefusedBeforeAnythingIsWritten(long free, long pastTheLimit, string refusal)
    {
        // With 1 TiB free only the size limit can refuse the package. With 1 GiB free, a package
        // one byte under the limit fails on space alone, and its size rounds down to 2047 MB.
        PackageDownload.FreeBytesAt = _ => free;
        TestScope.OnExit(() => PackageDownload.FreeBytesAt = PackageDownload.FreeBytesOnDisk);
        using var finished = new CancellationTokenSource();
        // Half a MiB is sent and the connection is then held open, so a download that wrongly
        // began writing would leave its .part file in place long enough to be seen.
        Task serving = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {PackageDownload.MaxDownloadBytes + pastTheLimit}\r\nConnection: close",
            new byte[1 << 20], sendFirst: 1 << 19, pauseMilliseconds: 60_000, finished.Token);

        bool wrote = false;
        int frames = 0;
        foreach (Wait _ in CVPackageInstaller.DownloadPackage(Url, target))
        {
            wrote |= File.Exists(target + ".part");
            Thread.Sleep(2);
            // Ends a run that is not refused: after 1500 frames, at least three seconds of
            // sleeping, or as soon as a partial file appears. The assertions below then report it.
            if (++frames > 1500 || wrote)
            {
                CVPackageInstaller.cancelDownload = true;
            }
        }

        finished.Cancel();
        Assert.False(wrote);
        Assert.Equal(refusal, CVPackageInstaller.errorMessage);
        Assert.Empty(Directory.GetFiles(LevelValidation.TempLevelsFolder));
        // The delegate was replaced above, so the real disk query is called directly to show that
        // it gives an answer for this folder.
        Assert.NotNull(PackageDownload.FreeBytesOnDisk(LevelValidation.TempLevelsFolder));
        await serving.WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(_ => { });
    }

    [Fact]
    public async Task StopDuringADownloadLeavesNoFileAndAnEarlierStopDoesNotCancelTheNext()
    {
        byte[] body = Package();
        // The rest of the package waits until the stop has been seen, however slowly the machine runs.
        using var stopSeen = new CancellationTokenSource();
        Task serving = Serve(
            $"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close", body, 10, 60_000, stopSeen.Token);
        Run(Url, target, stopHalfWay: true);
        stopSeen.Cancel();
        // A stop by the player is not an error, unlike the faults above, though both leave the
        // folder empty.
        Assert.False(CVPackageInstaller.anyErrors);
        Assert.Empty(Directory.GetFiles(LevelValidation.TempLevelsFolder));
        await serving.ContinueWith(_ => { });

        // Leaves a stop standing before the next download begins. The file can only arrive if
        // starting a download clears the flag.
        CVPackageInstaller.cancelDownload = true;
        serving = Serve($"HTTP/1.1 200 OK\r\nContent-Length: {body.Length}\r\nConnection: close", body);
        Run(Url, target);
        await serving;
        Assert.True(File.Exists(target));
    }

    [Fact]
    public async Task AFailedNameQuestionIsNotedAndStillGivesAName()
    {
        // One answer is enough, because "no address" fails before any request. The 404 carries a
        // name of its own, yet the expected result is the one from the address: a failed answer's
        // header is not used.
        Task serving = Serve("HTTP/1.0 404 Not Found\r\nContent-Disposition: attachment; filename=\"other.cvzip\"", []);
        var answers = new List<(string name, string path, bool failed, string message)>();
        foreach (string url in new[] { Url, "no address" })
        {
            foreach (Wait _ in CVPackageInstaller.GetFileNameFromUrl(url, (name, path) => answers.Add((name, path, false, ""))))
            {
                Thread.Sleep(2);
            }

            // The error state is read after the enumeration ends and put into the newest entry, so
            // the callback must have run once for each address by then.
            answers[^1] = answers[^1] with { failed = CVPackageInstaller.anyErrors, message = CVPackageInstaller.errorMessage };
        }

        await serving;
        Assert.Equal([("level.cvzip", "", true, ""), ("DownloadedLevel", "", true, "url failed: no address")], answers);
    }

    /// <summary>Answers a name question and then a download; the name, if given, comes in the disposition header.</summary>
    private Task ServeNameAndBody(string disposition, byte[] body) => Task.Run(async () =>
    {
        // The name question and the download come on separate connections, in that order, and each
        // is closed after its answer.
        for (int i = 0; i < 2; i++)
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            string method = (await reader.ReadLineAsync() ?? "").Split(' ')[0];
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            string named = disposition.Length > 0 ? "\r\nContent-Disposition: " + disposition : "";
            await client.GetStream().WriteAsync(
                Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {body.Length}{named}\r\n\r\n"));
            // Both answers announce the body's length, but the bytes follow only for GET; a
            // question sent with another method gets headers alone.
            if (method == "GET")
            {
                await client.GetStream().WriteAsync(body);
            }
        }
    });

    /// <summary>
    /// A server whose name for the package is only an extension. The download still goes into the temporary folder, under
    /// the default name, and nothing beside that folder is written, whether the body is a package or not.
    /// </summary>
    [Theory]
    [InlineData("/dl/.cvzip", "", true)]
    [InlineData("/dl/.cvzip", "", false)]
    [InlineData("/dl/x", "attachment; filename=\".zip\"", false)]
    public async Task AServerNameOfOnlyAnExtensionStaysInTheTemporaryFolder(string path, string disposition, bool package)
    {
        // The run installs into this list and consults the level cache, so both start out empty.
        scnCLS.levelsData = [];
        DesktopLevelLoader.InitializeCacheLevelsDict();
        string[] before = TopEntries();
        byte[] body = package ? Package() : Encoding.ASCII.GetBytes("not a package");
        Task serving = ServeNameAndBody(disposition, body);
        var run = new LevelInstallRun { library = scnCLS.levelsData };
        var row = new LevelInstallRun.Row { path = $"http://{server.LocalEndpoint}{path}", isUrl = true, label = path };
        foreach (Wait _ in run.Install([row]))
        {
            Thread.Sleep(2);
        }

        await serving;
        Assert.Equal(package, row.installed);
        Assert.Equal(package ? "" : CVString.Get("cvPackageInstaller.fakeZipError"), row.errorText);
        Assert.Equal(before, TopEntries());
        // A whole install run removes the temporary folder itself, whereas the direct downloads
        // above leave it standing.
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));

        // Sorting makes the two listings comparable whatever order the file system gives. The
        // levels folder and the cache file are left out because an install may change them.
        static string[] TopEntries() => [.. Directory.GetFileSystemEntries(Persistence.DataPath)
            .Select(Path.GetFileName).Where(name => name is not ("Levels" or "LevelsCache.cv")).Order(StringComparer.Ordinal)!];
    }

    /// <summary>
    /// The header's name comes before the address's last segment, and DownloadedLevel serves when
    /// neither gives one. Percent codes are decoded as UTF-8 and folders are cut off. Characters
    /// such as ":" and "?" become "_", so "a:b?.zip" gives "a_b_.zip", while control characters and
    /// text direction marks are dropped without a replacement.
    /// </summary>
    [Theory]
    [InlineData("attachment; filename=\"My Level.cvzip\"", "http://h/x", "My Level.cvzip")]
    [InlineData("attachment; filename*=UTF-8''Night%20Shift.cvzip", "http://h/x", "Night Shift.cvzip")]
    [InlineData("attachment; filename=\"../../evil.cvzip\"", "http://h/x", "evil.cvzip")]
    [InlineData("", "http://h/dl/song.cvzip", "song.cvzip")]
    [InlineData("", "http://h/", "DownloadedLevel")]
    [InlineData("attachment; filename=\"a:b?.zip\"", "http://h/", "a_b_.zip")]
    [InlineData("attachment; filename*=UTF-8''%E5%A4%9C.cvzip", "http://h/x", "夜.cvzip")]
    [InlineData("attachment; filename=\"Café.cvzip\"", "http://h/x", "Café.cvzip")]
    [InlineData("", "http://h/dl/%E5%A4%9C%20%C3%A9t%C3%A9.cvzip", "夜 été.cvzip")]
    [InlineData("attachment; filename=\"Night\u202Epiz.cvzip\"", "http://h/x", "Nightpiz.cvzip")]
    [InlineData("attachment; filename*=UTF-8''Night%E2%81%A6piz%07%0A.cvzip", "http://h/x", "Nightpiz.cvzip")]
    [InlineData("", "http://h/dl/Night%E2%80%AEpiz%E2%80%8F.cvzip", "Nightpiz.cvzip")]
    public void TheServersNameBecomesOneSafeFileName(string disposition, string url, string expected) =>
        Assert.Equal(expected, PackageDownload.NameRequest.SafeName(disposition, url));

    /// <summary>
    /// Null is the refusal. An address without a scheme is still accepted when it starts like a web
    /// host, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a.cvzip", true)]
    [InlineData("www.example.org/a.cvzip", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org/a.cvzip", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyWebAddressesAreFetched(string url, bool fetched) =>
        Assert.Equal(fetched, PackageDownload.WebAddress(url) is not null);

    [Fact]
    public void ProgressIsSpokenAfterTwoSecondsInStepsOfFivePointsAtMostEveryThreeQuartersOfASecond()
    {
        Narration.IsEnabled = true;
        var narration = new CVPackageInstaller.DownloadNarration();
        var spoken = new List<string>();
        (float progress, float seconds)[] frames =
            [(0.1f, 1), (0.2f, 0.99f), (0.3f, 0.02f), (0.5f, 0.5f), (0.5f, 0.3f), (0.52f, 0.8f), (0.56f, 0.8f), (1, 0.1f)];
        // Each frame gives the progress and the seconds since the last one. Speech waits at 1.99 s
        // and starts at 2.01 s with 30%. Then 0.5 s is too soon, and 0.8 s allows 50%. At 52% the
        // step is only two points, at 56% it is six. The final 100% comes 0.1 s later and stays
        // unspoken.
        foreach ((float progress, float seconds) in frames)
        {
            if (narration.Update(progress, seconds) is { } text)
            {
                spoken.Add(text);
            }
        }

        Assert.Equal(["30%", "50%", "56%"], spoken);

        // Turned off during a download, narration says nothing more of it, even when turned on again.
        var silenced = new CVPackageInstaller.DownloadNarration();
        Narration.IsEnabled = false;
        Assert.Null(silenced.Update(0.1f, 5));
        Narration.IsEnabled = true;
        // Six seconds and a full bar would meet both the time and the step rule, so null here
        // shows that the object remembers having been silenced.
        Assert.Null(silenced.Update(1, 1));
        Narration.IsEnabled = false;
    }
}
