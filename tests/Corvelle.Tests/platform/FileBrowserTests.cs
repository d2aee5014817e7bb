/*
 * Drives FileBrowser and FileDialog down to whichever dialog is set in the static
 * FileDialogs.Backend, and inspects the commands that CVUtils.RevealCommand builds for each
 * platform. Most dialog tests begin with Answering, which installs a back end with a fixed answer,
 * and then compare the returned paths and the request it recorded. The command tests make real
 * entries in a temporary folder and read the arguments without starting a file manager.
 */
using System.Diagnostics;
using Corvelle.Core;
using Corvelle.Platforms;

namespace Corvelle.Tests;

/// <summary>The file dialogs' facade over a dialog that answers as told, and the file manager's commands.</summary>
public class FileBrowserTests
{
    /// <summary>
    /// Keeps each request before giving its fixed answer, so a test can check whether the dialog
    /// was reached at all and what it was told. A null answer plays a cancelled dialog.
    /// </summary>
    private sealed class AnsweringDialog(string[]? answer) : IFileDialogs
    {
        public List<FileDialogRequest> Asked { get; } = [];

        public string[]? Show(FileDialogRequest request)
        {
            Asked.Add(request);
            return answer;
        }
    }

    private static AnsweringDialog Answering(string[]? answer)
    {
        var dialog = new AnsweringDialog(answer);
        FileDialogs.Backend = dialog;
        // The back end is static and would go on answering in later tests, among them the one
        // below that expects to find none.
        TestScope.OnExit(() => FileDialogs.Backend = null);
        return dialog;
    }

    [Fact]
    public void SeveralFoldersArePickedInTheFolderDialogInItsOrder()
    {
        // The answer is not in alphabetical order, so sorting it on the way back would fail the
        // comparison.
        AnsweringDialog dialog = Answering(["/b", "/a"]);

        Assert.Equal(["/b", "/a"], FileBrowser.PickFolders("/start", "Levels", ["cvlevel"], "Pick")!);

        FileDialogRequest asked = Assert.Single(dialog.Asked);
        Assert.Equal((FileDialogKind.OpenFolders, "/start", "Pick"), (asked.Kind, asked.Directory, asked.Title));
        Assert.Equal(["cvlevel"], Assert.Single(asked.Filters).Extensions);
    }

    [Fact]
    public void CancellingAnyDialogGivesNothing()
    {
        // A cancelled dialog must come back as null, not as an empty array, from the calls that
        // give several paths as well as from those that give one.
        Answering(null);
        Assert.Null(FileBrowser.PickFolders("", "", [], ""));
        Assert.Null(FileBrowser.PickFolder("", "", [], ""));
        Assert.Null(FileBrowser.PickFile("", "", [], ""));
        Assert.Null(FileBrowser.SaveFile("", "level.cvlevel", "", [], ""));
    }

    [Fact]
    public void AFilterNeedsItsExtensionsAndNoFilterNeedsNone()
    {
        AnsweringDialog dialog = Answering(["/a"]);

        // The missing extensions are refused before the back end is reached, which is why no
        // request has been recorded.
        Assert.Equal("extensions", Assert.Throws<ArgumentNullException>(() => FileBrowser.PickFolders("", "Levels", null!, "")).ParamName);
        Assert.Empty(dialog.Asked);

        // An empty filter name means no filter at all, so the same null extensions are accepted
        // here and the request carries an empty filter list.
        Assert.Equal(["/a"], FileBrowser.PickFolders("", "", null!, "")!);
        Assert.Empty(Assert.Single(dialog.Asked).Filters);
    }

    [Fact]
    public void AFilterNamesItsNameFirstThenItsExtensions()
    {
        using var dialog = new FileDialog();
        // Both arguments are null, so the reported parameter shows which one is checked first.
        Assert.Equal("name", Assert.Throws<ArgumentNullException>(() => dialog.AddFilter(null!, null!)).ParamName);
        Assert.Equal("extensions", Assert.Throws<ArgumentNullException>(() => dialog.AddFilter("Levels", null!)).ParamName);
        // A refused filter must not stay behind half added.
        Assert.Empty(dialog.Filters);
    }

    [Fact]
    public void OneDialogCarriesEveryFilterItsDirectoryNameAndTitle()
    {
        AnsweringDialog answering = Answering(["/levels/new.cvlevel"]);
        using var dialog = new FileDialog();
        dialog.SetFileName("new.cvlevel");
        dialog.SetDirectory("/levels");
        dialog.AddFilter("Levels", ["cvlevel"]);
        dialog.AddFilter("Packages", ["cvzip", "zip"]);
        // An empty extension list is allowed, unlike a null one, and the filter still reaches the
        // dialog under its name.
        dialog.AddFilter("Anything", []);
        dialog.SetTitle("Save");
        dialog.SetCanCreateDirectories(false);

        Assert.Equal("/levels/new.cvlevel", dialog.SaveFile());
        Assert.False(dialog.CanCreateDirectories);
        FileDialogRequest asked = Assert.Single(answering.Asked);
        // The directory and the file name are joined into the default path, "/levels" and
        // "new.cvlevel" giving "/levels/new.cvlevel", while the directory is also sent by itself.
        Assert.Equal((FileDialogKind.SaveFile, "Save", "/levels", "/levels/new.cvlevel"), (asked.Kind, asked.Title, asked.Directory, asked.DefaultPath));
        Assert.Equal(["Levels", "Packages", "Anything"], asked.Filters.Select(filter => filter.Name));
        Assert.Equal(["cvzip", "zip"], asked.Filters[1].Extensions);
        Assert.Empty(asked.Filters[2].Extensions);
    }

    [Fact]
    public void ADialogThatWasLetGoIsNotShownAgainAndNoBackEndGivesNothing()
    {
        // Answering is not called, so there is no back end: the first pick gives null, and only
        // the disposed dialog throws.
        var dialog = new FileDialog();
        Assert.Null(dialog.PickFiles());
        dialog.Dispose();
        Assert.Throws<ObjectDisposedException>(() => dialog.PickFile());
    }

    [Fact]
    public void NothingToRevealStartsNothing() => Assert.False(FileBrowser.Reveal(""));

    /// <summary>A name that a shell would take for several commands, a variable and an option.</summary>
    private const string Hostile = "-rf a b; rm -rf ~ $(touch x) `id` \"q\" 'r' & |";

    [Fact]
    public void AHostileFolderNameReachesTheFileManagerAsOneArgument()
    {
        // The name holds no slash, so it makes a single folder. The full path is taken because the
        // command is compared with it.
        string folder = Directory.CreateDirectory(Path.Join(TestScope.TempFolder(), Hostile)).FullName;

        foreach (Platform platform in (Platform[])[Platform.Linux, Platform.Mac])
        {
            ProcessStartInfo command = CVUtils.RevealCommand(platform, folder)!;
            Assert.False(command.UseShellExecute);
            // Each entry of ArgumentList reaches the program as one argument with no shell
            // between, so nothing is escaped. The path starts with a slash, so the "-rf" in the
            // name cannot pass for an option.
            Assert.Equal([folder], command.ArgumentList);
        }
    }

    [Fact]
    public void AHostileFileNameStaysInsideItsOwnArgument()
    {
        string file = Path.Join(TestScope.TempFolder(), Hostile + ".png");
        File.WriteAllText(file, "");

        ProcessStartInfo mac = CVUtils.RevealCommand(Platform.Mac, file)!;
        Assert.Equal(["-R", file], mac.ArgumentList);

        ProcessStartInfo linux = CVUtils.RevealCommand(Platform.Linux, file)!;
        // On Linux the file travels as a file address inside a longer argument. It must be
        // percent-encoded, so it holds no space, and decoding what follows the prefix must give
        // the exact path back.
        string address = Assert.Single(linux.ArgumentList, argument => argument.StartsWith("array:string:", StringComparison.Ordinal));
        Assert.Equal(file, Uri.UnescapeDataString(address["array:string:file://".Length..]));
        Assert.DoesNotContain(' ', address);

        // The Windows file manager reads one text; the path's own quotes are dropped so that it cannot leave its pair.
        string windows = CVUtils.RevealCommand(Platform.Windows, file)!.Arguments;
        // The file name brings two double quotes of its own, so keeping them would make four
        // instead of the enclosing pair.
        Assert.Equal(2, windows.Count(character => character == '"'));
        Assert.EndsWith("\"", windows, StringComparison.Ordinal);
    }
}
