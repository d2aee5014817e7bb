/*
 * Checks which registry values the game writes to open level files with its editor and to answer
 * its own link protocol. The code under test reaches the registry through IProtocolRegistry, so
 * the tests pass in a dictionary and then read back what was written. A second double refuses each
 * write, to show that a failure while setting up the protocol does not reach the caller.
 */
using Corvelle.Platforms;

namespace Corvelle.Tests;

public class ShellRegistrationTests
{
    private const string AppCommand = @"Software\Classes\Applications\Corvelle Editor.exe\shell\open\command";
    private const string UserChoice = @"Software\Microsoft\Windows\CurrentVersion\Explorer\FileExts\.cvlevel\UserChoice";
    private const string DataFolder = "C:/Games/Corvelle/Corvelle Editor_Data";

    /// <summary>
    /// Writing a value also makes its key exist, but not the parents of that key. Names are
    /// compared exactly, case included, and a value that was not written reads as null.
    /// </summary>
    private sealed class MemoryRegistry : IProtocolRegistry
    {
        public readonly Dictionary<(string key, string name), object> values = [];
        public readonly HashSet<string> keys = [];

        public bool Exists(string key) => keys.Contains(key);

        public object? GetValue(string key, string name) => values.GetValueOrDefault((key, name));

        public void SetValue(string key, string name, object value)
        {
            keys.Add(key);
            values[(key, name)] = value;
        }
    }

    /// <summary>
    /// The association is skipped only when both conditions hold: the user's choice exists and the
    /// stored version is at least 66. So 99 without a choice still writes, 65 with one writes, and
    /// 66 and 70 leave things as they are.
    /// </summary>
    [Theory]
    [InlineData(false, 99, true)]
    [InlineData(true, 65, true)]
    [InlineData(true, 66, false)]
    [InlineData(true, 70, false)]
    public void TheEditorIsRegisteredForLevelFilesUnlessTheUsersChoiceAndACurrentVersionAreStored(
        bool userChoice, int storedVersion, bool writes)
    {
        var registry = new MemoryRegistry();
        if (userChoice)
        {
            // Only the key is added, with no values under it, because its mere existence counts as
            // a choice.
            registry.keys.Add(UserChoice);
        }

        // A foreign command acts as the marker: if it is still there afterwards, nothing was
        // written over it.
        registry.SetValue(AppCommand, "", "\"D:\\elsewhere.exe\" \"%1\"");
        registry.SetValue(AppCommand, "version", storedVersion);

        CVLevelEditor.ExtensionAssociation.CheckExtensionAssociation(registry, DataFolder);

        // In a verbatim string both backslashes count, so the expected path has two before the
        // file name and single ones elsewhere, although DataFolder is given with forward slashes.
        const string editor = @"C:\Games\Corvelle\\Corvelle Editor.exe";
        Assert.Equal(writes ? "\"" + editor + "\" \"%1\"" : "\"D:\\elsewhere.exe\" \"%1\"", registry.GetValue(AppCommand, ""));
        if (writes)
        {
            Assert.Equal(66, registry.GetValue(AppCommand, "version"));
            Assert.Equal(editor + ",0", registry.GetValue(@"Software\Classes\.cvlevel\DefaultIcon", ""));
            Assert.Equal("Text", registry.GetValue(@"Software\Classes\.cvlevel\PerceivedType", ""));
            Assert.Null(registry.GetValue(@"Software\Classes\.cvlevel", ""));
            const string openWith = @"Software\Microsoft\Windows\CurrentVersion\Explorer\FileExts\.cvlevel\OpenWithList";
            Assert.All(new[] { "", "a", "b", "c", "d" }, name => Assert.Equal("Corvelle Editor.exe", registry.GetValue(openWith, name)));
            Assert.Equal("abcde", registry.GetValue(openWith, "MRUList"));
        }
    }

    [Fact]
    public void AStoredVersionThatIsNotANumberReachesTheCaller()
    {
        var registry = new MemoryRegistry();
        // The user's choice must exist here, since the stored version decides the outcome only
        // then; "new" cannot be parsed as a number.
        registry.keys.Add(UserChoice);
        registry.SetValue(AppCommand, "version", "new");
        Assert.Throws<FormatException>(() => CVLevelEditor.ExtensionAssociation.CheckExtensionAssociation(registry, DataFolder));
    }

    [Fact]
    public void TheFirstArgumentHoldingTheExtensionIsTheLevelFile()
    {
        // Two arguments hold the extension and the earlier one wins. An empty argument list gives
        // null and does not throw.
        Assert.Equal(@"C:\a\x.cvlevel",
            CVLevelEditor.ExtensionAssociation.CheckForFileExtension(["game.exe", @"C:\a\x.cvlevel", "y.cvlevel"], ".cvlevel"));
        Assert.Null(CVLevelEditor.ExtensionAssociation.CheckForFileExtension([], ".cvlevel"));
    }

    [Fact]
    public void TheProtocolOpensTheGameWithTheLinkAndAFailureIsOnlyLogged()
    {
        var registry = new MemoryRegistry();
        UrlProtocolHandler.SetupProtocol(registry);
        Assert.Equal("URL:corvelle Protocol", registry.GetValue(@"Software\Classes\corvelle", ""));
        Assert.Equal("", registry.GetValue(@"Software\Classes\corvelle", "URL Protocol"));
        // The program's path depends on what runs the tests, so only the fixed end of the value is
        // compared.
        Assert.EndsWith("\" \"%1\"", (string)registry.GetValue(@"Software\Classes\corvelle\Shell\Open\Command", "")!);
        Assert.EndsWith(",1", (string)registry.GetValue(@"Software\Classes\corvelle\DefaultIcon", "")!);

        // There is no assertion because returning at all is the result: an exception that escaped
        // would fail the test.
        UrlProtocolHandler.SetupProtocol(new FailingRegistry());
    }

    /// <summary>
    /// Looks like an empty registry when read, so the caller goes on to write, and the first write
    /// throws.
    /// </summary>
    private sealed class FailingRegistry : IProtocolRegistry
    {
        public bool Exists(string key) => false;

        public object? GetValue(string key, string name) => null;

        public void SetValue(string key, string name, object value) => throw new UnauthorizedAccessException("denied");
    }
}
