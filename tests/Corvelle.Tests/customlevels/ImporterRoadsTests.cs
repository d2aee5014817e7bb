using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Corvelle.Tests.CustomLevels;

/// <summary>The four ways a package reaches the importer: a drop, the file dialog, a pasted address and a link of the game.</summary>
public class ImporterRoadsTests
{
    private readonly TestGame game = TestGame.Start();
    private readonly TcpListener server = TestScope.Own(new TcpListener(IPAddress.Loopback, 0));

    public ImporterRoadsTests() => server.Start();

    private scnCLS Scene => scnCLS.instance ?? throw new InvalidOperationException("The select screen is not up.");

    private string Url => $"http://{server.LocalEndpoint}/levels/served.cvzip";

    /// <summary>Answers a HEAD and a GET with the package.</summary>
    private Task Serve(byte[] package) => Task.Run(async () =>
    {
        for (int i = 0; i < 2; i++)
        {
            using TcpClient client = await server.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            string method = (await reader.ReadLineAsync() ?? "").Split(' ')[0];
            while (await reader.ReadLineAsync() is { Length: > 0 })
            {
            }

            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 200 OK\r\nContent-Length: {package.Length}\r\n\r\n"));
            if (method == "GET")
            {
                await client.GetStream().WriteAsync(package);
            }
        }
    });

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
        game.Until(() => scnCLS.instance?.CanReceiveInput == true || scnCLS.instance?.levelImporter.Showing == true);
    }

    /// <summary>Opens the importer with its key and waits until it takes keys, once it has risen.</summary>
    private void OpenImporter()
    {
        game.Tap(Key.I);
        WaitForImporter();
    }

    private void WaitForImporter() => game.Until(() => Scene.levelImporter.Showing && Scene.CanReceiveInput);

    private void InstallAndWait()
    {
        game.Tap(Key.Return);
        game.Until(() => !Scene.levelImporter.IsInstalling && Scene.levelImporter.ToInstall.Count == 0);
    }

    [Fact]
    public void APackagePickedInTheFileDialogInstalls()
    {
        string package = LevelPackages.LevelPackage(TestScope.TempFolder(), "Picked.cvzip", "Picked Song");
        var dialog = new PickingDialog([package, "/somewhere/notes.txt"]);
        FileDialogs.Backend = dialog;
        TestScope.OnExit(() => FileDialogs.Backend = null);
        Open();
        OpenImporter();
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
        game.Type(Url);
        game.Wait(0.1);
        game.Tap(Key.Return);
        game.Wait(0.1);
        Assert.True(Assert.Single(Scene.levelImporter.ToInstall).isUrl);

        InstallAndWait();
        await serving;
        Assert.True(Assert.Single(Scene.levelImporter.Finished).installed);
        Assert.Equal("Served Song", Assert.Single(scnCLS.levelsData).name);
        Assert.True(!Directory.Exists(LevelValidation.TempLevelsFolder)
            || Directory.GetFiles(LevelValidation.TempLevelsFolder, "*.part", SearchOption.AllDirectories).Length == 0);
    }

    [Fact]
    public async Task ALinkOfTheGameOpensTheImporterWithItsAddress()
    {
        Task serving = Serve(File.ReadAllBytes(LevelPackages.LevelPackage(TestScope.TempFolder(), "p.cvzip", "Linked Song")));
        scnCLS.urlProtocolArg = UrlProtocolHandler.GetArgument(["corvelle", "corvelle://" + Url]);
        Open();

        Assert.True(Scene.levelImporter.Showing);
        Assert.Equal(Url, Assert.Single(Scene.levelImporter.ToInstall).path);
        WaitForImporter();
        InstallAndWait();
        await serving;
        Assert.Equal("Linked Song", Assert.Single(scnCLS.levelsData).name);
    }

    [Fact]
    public void PastedAddressesOnSeparateLinesBecomeOneRowEachShownByTheirFile()
    {
        Open();
        OpenImporter();
        Scene.levelImporter.ValidateUrl("https://example.org/dl/night.cvzip\r\n\nhttps://example.org/get?id=7\nnot an address");

        Assert.Equal(["night.cvzip", "https://example.org/get?id=7"], Scene.levelImporter.ToInstall.Select(row => row.label));
        Assert.True(Scene.dialog.Showing);
        game.Wait(0.1);
        Assert.True(game.Shows(CVString.Get(LevelImporter.InvalidUrlToken)));
    }
}
