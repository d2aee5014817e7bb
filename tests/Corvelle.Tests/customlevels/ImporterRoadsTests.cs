/*
 * Runs real installs through the level importer and checks what they leave in the panel, on the
 * select screen and in the folders. A loopback listener stands in for the web: Serve completes one
 * download, while ServeSlowly holds it halfway so that a run can be stopped or disturbed at a
 * known point. The servers run on tasks beside the game, so tests wait for conditions such as
 * progress or a noted request instead of guessing at times. The stop tests gather rows with
 * GatherAddressAndPackage, interrupt with InstallAndStopWhen and finish with
 * AssertStoppedAndWaiting.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvelle.Core;
using Corvelle.CustomLevels;
using Corvelle.Editor;
using Corvelle.Levels;
using Corvelle.Platforms;
using GC = Corvelle.Core.GC;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The four ways a package reaches the importer: a drop, the file dialog, a pasted address and a link of the game.</summary>
public class ImporterRoadsTests
{
    private readonly TestGame game = TestGame.Start();
    /// <summary>
    /// Port 0 makes the system choose a free port. The real number is known only once the listener
    /// has started, which is why the constructor starts it before any test reads Url.
    /// </summary>
    private readonly TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));

    public ImporterRoadsTests() => server.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private string Url => $"http://{server.LocalEndpoint}/levels/served.cvzip";

    /// <summary>Answers a HEAD and a GET with the package.</summary>
    private Task Serve(byte[] package) => Task.Run(async () =>
    {
        // Takes two connections, one for each request, and then completes, so a test that awaits
        // it also learns of a server error or waits in vain for a request that was never made.
        for (int i = 0; i < 2; i++)
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            string method = (await reader.ReadLineAsync() ?? "").Split(' ')[0];
            // The request's headers are read up to the blank line before answering; their content
            // does not matter.
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            // Both methods get the same header with the full length, but only GET gets a body, as
            // HTTP asks of HEAD. Closing the connection after each answer makes the next request
            // open a new one.
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {package.Length}\r\n\r\n"));
            if (method == "GET")
            {
                await client.GetStream().WriteAsync(package);
            }
        }
    });

    /// <summary>
    /// A slow server: the name question is answered once <paramref name="answerName"/> is done; a download gets half the
    /// package and then waits until the game lets go. Every request's method is noted in its order.
    /// </summary>
    private Task ServeSlowly(byte[] package, Task answerName, ConcurrentQueue<string> methods, CancellationToken stop) => Task.Run(async () =>
    {
        // Serves any number of requests, one at a time, until cancelled: a held download keeps the
        // next connection waiting until the game drops it.
        while (!stop.IsCancellationRequested)
        {
            using TcpClient client = await server.AcceptTcpClientAsync(stop);
            NetworkStream stream = client.GetStream();
            using var reader = new StreamReader(stream);
            string method = (await reader.ReadLineAsync(stop) ?? "").Split(' ')[0];
            methods.Enqueue(method);
            while (await reader.ReadLineAsync(stop) is { Length: > 0 })
            {
            }

            // Only the name question can be held back; other requests go on at once.
            await (method == "HEAD" ? answerName : Task.CompletedTask);
            // Promises the whole length although half will follow. Of a 1000-byte package 500
            // bytes arrive, so progress rises above zero and the download cannot finish by itself.
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {package.Length}\r\n\r\n"), stop);
            if (method == "GET")
            {
                await stream.WriteAsync(package.AsMemory(0, package.Length / 2), stop);
                await stream.FlushAsync(stop);
                // The rest never comes; the read ends when the game drops the connection.
                _ = await stream.ReadAtLeastAsync(new byte[1], 1, throwOnEndOfStream: false, stop);
            }
        }
    }, stop);

    private static CancellationTokenSource StopServingAtTheEnd()
    {
        var stop = new CancellationTokenSource();
        // Cancelling ends a pending accept or read in the server loop. It comes before Dispose,
        // because a disposed source can no longer be cancelled.
        TestScope.OnExit(() =>
        {
            stop.Cancel();
            stop.Dispose();
        });
        return stop;
    }

    /// <summary>A URL row and a local package after it, gathered on the open importer.</summary>
    private string GatherAddressAndPackage()
    {
        string local = LevelPackages.LevelPackage(TestScope.TempFolder(), "Later.cvzip", "Later Song");
        Open();
        OpenImporter();
        // The address is queued first, so a stop catches the run on it before the local package
        // has had its turn.
        Scene.levelImporter.ValidateUrl(Url);
        Scene.levelImporter.AddContent(local, "");
        game.Wait(0.1);
        return local;
    }

    /// <summary>
    /// Throws unless exactly one top button shows, so reading it also checks that the page has
    /// nothing else to press.
    /// </summary>
    private Button StopButton => Assert.Single(Scene.levelImporter.VisibleTopButtons);

    /// <summary>After a stop: the address waits again as it was, the later package is untouched and nothing is left over.</summary>
    private void AssertStoppedAndWaiting(string local)
    {
        game.Until(() => !Scene.levelImporter.IsInstalling);
        LevelImporter importer = Scene.levelImporter;
        Assert.Equal(LevelImporter.ContentName.LevelsInstalled, importer.CurrentContentName);
        Assert.Equal([Url, local], importer.ToInstall.Select(row => row.path));
        // A stop is no failure: the rows carry neither outcome and can be run again.
        Assert.All(importer.ToInstall, row => Assert.False(row.installed || row.errorsImportingLevel));
        Assert.Empty(importer.Finished);
        ImportLevel address = importer.Sections[0].levels[0];
        // The label must be reset as well as hidden, or the next run would start by showing the
        // old percentage.
        Assert.Equal("0%", address.progressText.Text);
        Assert.False(address.progressText.Node.Active);
        Assert.All(importer.Sections[0].levels, row => Assert.True(row.canToggleRemoveButton));
        Assert.Empty(scnCLS.levelsData);
        // Looks for leftovers on disk: no half-made level folder and no temporary folder.
        Assert.Empty(Directory.GetDirectories(LevelValidation.CustomLevelsPath));
        Assert.False(Directory.Exists(LevelValidation.TempLevelsFolder));
        // The flag is static, so if it stayed set it would reach into the next run.
        Assert.False(CVPackageInstaller.cancelDownload);
    }

    [Fact]
    public void StopDuringADownloadDropsItsFileAndLeavesTheRowWaiting()
    {
        byte[] package = File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Served Song"));
        var methods = new ConcurrentQueue<string>();
        CancellationTokenSource stop = StopServingAtTheEnd();
        _ = ServeSlowly(package, Task.CompletedTask, methods, stop.Token);
        string local = GatherAddressAndPackage();

        // Progress above zero proves that the body has begun to arrive, and the withheld half
        // keeps the run from ending before the stop.
        InstallAndStopWhen(() => Scene.levelImporter.ToInstall[0].progress > 0);
        AssertStoppedAndWaiting(local);
        Assert.Equal(["HEAD", "GET"], methods);

        // The stop button is itself again, and the next run stops when asked.
        game.Until(() => Scene.CanReceiveInput);
        // The second run is started through Install_Public instead of a key.
        InstallAndStopWhen(() => Scene.levelImporter.ToInstall[0].progress > 0, Scene.levelImporter.Install_Public);
        AssertStoppedAndWaiting(local);
        // The second run asks for the name again before it downloads, so each run adds its own
        // HEAD and GET.
        Assert.Equal(["HEAD", "GET", "HEAD", "GET"], methods);
    }

    [Fact]
    public void APackageDroppedDuringARunWaitsForTheNextOne()
    {
        byte[] package = File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Served Song"));
        CancellationTokenSource stop = StopServingAtTheEnd();
        _ = ServeSlowly(package, Task.CompletedTask, new ConcurrentQueue<string>(), stop.Token);
        Open();
        OpenImporter();
        Scene.levelImporter.ValidateUrl(Url);
        game.Wait(0.1);
        game.Tap(Key.Return);
        // From here the download hangs at its half, which keeps the run alive while the drop is
        // made.
        game.Until(() => Scene.levelImporter.ToInstall[0].progress > 0);

        string dropped = LevelPackages.LevelPackage(TestScope.TempFolder(), "Dropped.cvzip", "Dropped Song");
        game.Drop(dropped);
        game.Wait(0.1);
        LevelImporter importer = Scene.levelImporter;
        Assert.True(importer.IsInstalling);
        Assert.Equal(LevelImporter.ContentName.Installing, importer.CurrentContentName);
        // The new row joins the end of the queue, but the page and its single stop button stay as
        // they were.
        Assert.Equal([Url, dropped], importer.ToInstall.Select(row => row.path));
        Assert.Same(StopButton, Assert.Single(importer.VisibleTopButtons));

        // Return presses stop. The dropped package must still be waiting afterwards, neither
        // installed nor failed.
        game.Tap(Key.Return);
        game.Until(() => !importer.IsInstalling);
        Assert.Equal([Url, dropped], importer.ToInstall.Select(row => row.path));
        Assert.All(importer.ToInstall, row => Assert.False(row.installed || row.errorsImportingLevel));
        Assert.Empty(scnCLS.levelsData);
    }

    [Fact]
    public void StopWhileTheNameIsAskedForFetchesNothing()
    {
        byte[] package = File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Served Song"));
        var methods = new ConcurrentQueue<string>();
        var answerName = new TaskCompletionSource();
        CancellationTokenSource stop = StopServingAtTheEnd();
        _ = ServeSlowly(package, answerName.Task, methods, stop.Token);
        string local = GatherAddressAndPackage();

        // The HEAD is noted before its answer is held back, so the stop is pressed while the
        // importer is still waiting for the name.
        InstallAndStopWhen(() => methods.Contains("HEAD"));
        // Answered only after the stop, so the importer gets a good reply and must still not go on
        // to the download.
        answerName.SetResult();
        AssertStoppedAndWaiting(local);
        // Gives a late GET time to reach the server; without the wait one could slip in after the
        // check.
        game.Wait(0.2);
        Assert.Equal(["HEAD"], methods);
    }

    /// <summary>Starts the run (with Return unless told) and presses stop, the only top button then, once the condition holds.</summary>
    private void InstallAndStopWhen(Func<bool> condition, Action? start = null)
    {
        (start ?? (() => game.Tap(Key.Return)))();
        // The run must be under way before the condition is tried, because the stop button exists
        // only on the installing page.
        game.Until(() => Scene.levelImporter.IsInstalling);
        game.Until(condition);
        Assert.DoesNotContain(Key.Escape, Scene.levelImporter.shortcuts);
        // Kept from before the press, so the later checks look at the very button that was
        // pressed.
        Button stopButton = StopButton;
        Assert.True(stopButton.Interactable);
        Assert.Equal(CVString.Get("customLevelSelect.import.stop"), stopButton.Caption!.Text);
        game.Tap(Key.Return);
        game.Wait(0.05);
        // The run may already have ended within the short wait. The "stopping" caption and the
        // disabled state belong only to the time in between, so they are checked only while it
        // lasts.
        if (Scene.levelImporter.IsInstalling)
        {
            Assert.Equal(CVString.Get("customLevelSelect.import.stopping"), stopButton.Caption!.Text);
            Assert.False(stopButton.Interactable);
        }
    }

    /// <summary>
    /// Answers at once with a fixed choice, null meaning a cancelled dialog, and keeps the request
    /// so that a test can look at what was asked.
    /// </summary>
    private sealed class PickingDialog(string[]? picked) : IFileDialogs
    {
        public FileDialogRequest? Asked { get; private set; }

        public string[]? Show(FileDialogRequest request)
        {
            Asked = request;
            return picked;
        }
    }

    private void Open()
    {
        game.GoTo(GC.SceneCustomLevelSelect);
        // A waiting link opens the importer along with the screen, and a dialog over it may hold
        // back input, so a showing importer ends the wait too.
        game.Until(() => scnCLS.instance?.CanReceiveInput == true || scnCLS.instance?.levelImporter.Showing == true);
    }

    /// <summary>Opens the importer with its key and waits until it takes keys, once it has risen.</summary>
    private void OpenImporter()
    {
        game.Tap(Key.I);
        WaitForImporter();
    }

    /// <summary>
    /// Separate from OpenImporter because a link brings the panel up without the key.
    /// </summary>
    private void WaitForImporter() => game.Until(() => Scene.levelImporter.Showing && Scene.CanReceiveInput);

    private void InstallAndWait()
    {
        game.Tap(Key.Return);
        // Both conditions are needed: just after the key the run may not have started yet, and the
        // queue empties only when its rows are done. At least one row must be queued, or the wait
        // ends at once.
        game.Until(() => !Scene.levelImporter.IsInstalling && Scene.levelImporter.ToInstall.Count == 0);
    }

    [Fact]
    public void APackagePickedInTheFileDialogInstalls()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Picked.cvzip", "Picked Song");
        // The second path has an extension the filter does not offer, so only the package may
        // become a row.
        var dialog = new PickingDialog([package, "/somewhere/notes.txt"]);
        FileDialogs.Backend = dialog;
        TestScope.OnExit(() => FileDialogs.Backend = null);
        Open();
        OpenImporter();
        // Return presses the first button of the start page, which opens the file dialog.
        game.Tap(Key.Return);
        game.Wait(0.1);

        Assert.Equal(FileDialogKind.OpenFiles, dialog.Asked!.Kind);
        Assert.Equal(["cvzip", "zip"], dialog.Asked.Filters.Single().Extensions);
        Assert.Equal(Path.GetDirectoryName(package), scnEditor.GetLastUsedFolder());
        Assert.Single(Scene.levelImporter.ToInstall);
        InstallAndWait();
        Assert.Equal("Picked Song", Assert.Single(scnCLS.levelsData).name);
    }

    [Fact]
    public void ACancelledFileDialogGivesNothingAndAddsNothing()
    {
        FileDialogs.Backend = new PickingDialog(null);
        TestScope.OnExit(() => FileDialogs.Backend = null);
        // Checks the layer below first: the dialog's null comes through PickFiles as null, which
        // the importer then has to take as nothing chosen.
        Assert.Null(FileBrowser.PickFiles("", "", [], ""));
        Open();
        OpenImporter();
        game.Tap(Key.Return);
        game.Wait(0.1);
        Assert.Empty(Scene.levelImporter.ToInstall);
    }

    [Fact]
    public async Task APastedAddressIsDownloadedAndInstalled()
    {
        Task serving = Serve(File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Served Song")));
        Open();
        OpenImporter();
        game.Tap(Key.DownArrow);
        game.Wait(0.1);
        game.Tap(Key.Return);
        game.Wait(0.1);
        // The address goes in as one piece, so the box treats it as a paste and moves to the add
        // button, which the next Return presses.
        game.Type(Url);
        game.Wait(0.1);
        game.Tap(Key.Return);
        game.Wait(0.1);
        Assert.True(Assert.Single(Scene.levelImporter.ToInstall).isUrl);

        InstallAndWait();
        // Awaited so that an exception on the server side fails the test rather than being lost.
        await serving;
        Assert.True(Assert.Single(Scene.levelImporter.Finished).installed);
        Assert.Equal("Served Song", Assert.Single(scnCLS.levelsData).name);
        // The temporary folder may be gone altogether; if it remains, it must hold no partial
        // download.
        Assert.True(!Directory.Exists(LevelValidation.TempLevelsFolder)
            || Directory.GetFiles(LevelValidation.TempLevelsFolder, "*.part", SearchOption.AllDirectories).Length == 0);
    }

    [Fact]
    public async Task ALinkOfTheGameOpensTheImporterWithItsAddress()
    {
        Task serving = Serve(File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Linked Song")));
        // Set before the screen is entered, since the screen takes up the link as it arrives. What
        // follows the game's own scheme is the address itself, and it must come out as the row's
        // path.
        scnCLS.urlProtocolArg = UrlProtocolHandler.GetArgument(["corvelle", "corvelle://" + Url]);
        Open();

        Assert.True(Scene.levelImporter.Showing);
        Assert.Equal(Url, Assert.Single(Scene.levelImporter.ToInstall).path);
        WaitForImporter();
        InstallAndWait();
        await serving;
        Assert.Equal("Linked Song", Assert.Single(scnCLS.levelsData).name);
    }

    /// <summary>A link comes from its sender: it may name a package to download, never a file here or on a share.</summary>
    [Theory]
    [InlineData("file-address")]
    [InlineData("path")]
    [InlineData("share")]
    public void ALinkOfTheGameQueuesNoFile(string kind)
    {
        // The package really exists, so for the two local kinds an empty queue means that the link
        // was refused and not that a file was missing.
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Sent.cvzip", "Sent Song");
        string address = kind switch
        {
            "file-address" => new Uri(package).AbsoluteUri,
            "path" => package,
            _ => "file://attacker.example/share/Sent.cvzip",
        };
        scnCLS.urlProtocolArg = UrlProtocolHandler.GetArgument(["corvelle", "corvelle://" + address]);
        Open();

        // A refused link still opens the importer, with a dialog in place of a row.
        Assert.True(Scene.levelImporter.Showing);
        Assert.Empty(Scene.levelImporter.ToInstall);
        Assert.True(Scene.dialog.Showing);

        // Typed by the player, the same file address is the player's own choice.
        Scene.levelImporter.ValidateUrl(new Uri(package).AbsoluteUri);
        Assert.Equal(package, Assert.Single(Scene.levelImporter.ToInstall).path);
    }

    [Fact]
    public void ARunWithNowhereToWriteFailsItsRowsAndStillEndsOnTheResults()
    {
        // A file where the temporary folder goes: neither a download nor an unpacking has anywhere to write.
        File.WriteAllText(LevelValidation.TempLevelsFolder, "");
        string local = LevelPackages.LevelPackage(TestScope.TempFolder(), "Later.cvzip", "Later Song");
        Open();
        OpenImporter();
        Scene.levelImporter.ValidateUrl($"http://{server.LocalEndpoint}/levels/unreached.cvzip");
        // The address above is built before this, because its port is read from the running
        // listener. Once stopped, nothing answers there.
        server.Stop();
        Scene.levelImporter.AddContent(local, "");
        game.Wait(0.1);

        game.Tap(Key.Return);
        // First waits for the start and then for the end; the second wait alone could pass before
        // the run has begun.
        game.Until(() => Scene.levelImporter.IsInstalling);
        game.Until(() => !Scene.levelImporter.IsInstalling);
        LevelImporter importer = Scene.levelImporter;
        Assert.Equal(LevelImporter.ContentName.LevelsInstalled, importer.CurrentContentName);
        // Escape is offered again, so a run in which everything failed does not leave the player
        // shut in.
        Assert.Contains(Key.Escape, importer.shortcuts);
        Assert.Equal(2, importer.Finished.Count);
        Assert.All(importer.Finished, row => Assert.True(row.errorsImportingLevel && row.errorText.Length > 0));
        Assert.Empty(scnCLS.levelsData);
        // Cleaning up must not delete the file that blocks the folder's place.
        Assert.True(File.Exists(LevelValidation.TempLevelsFolder));
    }

    [Fact]
    public void PastedAddressesOnSeparateLinesBecomeOneRowEachShownByTheirFile()
    {
        Open();
        OpenImporter();
        // The text has two addresses, an empty line between them and a last line that is no
        // address. The empty line is passed over without complaint, while the last one opens the
        // dialog and leaves the rows already made in place.
        Scene.levelImporter.ValidateUrl("https://example.org/dl/night.cvzip\r\n\nhttps://example.org/get?id=7\nnot an address");

        Assert.Equal(["night.cvzip", "https://example.org/get?id=7"], Scene.levelImporter.ToInstall.Select(row => row.label));
        Assert.True(Scene.dialog.Showing);
        game.Wait(0.1);
        Assert.True(game.Shows(CVString.Get(LevelImporter.InvalidUrlToken)));
    }
}
