/*
 * Checks two pure helpers that turn a FileDialogRequest into what SDL is given, so no dialog is
 * opened. A private Request method fills in the kind and title, leaving each test only the paths
 * and filters it is about.
 */
using Corvelle.Engine.Backends;

namespace Corvelle.Engine.Tests.Input;

/// <summary>What the SDL dialogs are handed; the dialogs themselves need a desktop and a person.</summary>
public class SdlFileDialogTests
{
    private static FileDialogRequest Request(string directory, string defaultPath, params FileDialogFilter[] filters) =>
        new(FileDialogKind.OpenFiles, "", directory, defaultPath, filters);

    /// <summary>
    /// A suggested file wins over the folder, and with both empty the result is null, not an empty
    /// string.
    /// </summary>
    [Theory]
    [InlineData("", "", null)]
    [InlineData("/levels", "", "/levels")]
    [InlineData("/levels", "/levels/new.cvzip", "/levels/new.cvzip")]
    public void ADialogOpensAtTheSuggestedFileElseTheFolderElseNowhereGiven(string directory, string defaultPath, string? place) =>
        Assert.Equal(place, SdlFileDialogs.StartingPlace(Request(directory, defaultPath)));

    [Fact]
    public void FiltersJoinTheirExtensionsAndOneWithoutExtensionsIsLeftOut()
    {
        FileDialogRequest request = Request("", "",
            new FileDialogFilter("Packages", ["cvzip", "zip"]), new FileDialogFilter("Nothing", []), new FileDialogFilter("Levels", ["cvlevel"]));
        Assert.Equal([("Packages", "cvzip;zip"), ("Levels", "cvlevel")], SdlFileDialogs.Patterns(request));
        // When the sole filter has no extensions the list comes out empty, with no blank pattern
        // in it.
        Assert.Empty(SdlFileDialogs.Patterns(Request("", "", new FileDialogFilter("Nothing", []))));
    }
}
