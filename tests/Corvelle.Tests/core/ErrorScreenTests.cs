/*
 * Raises exceptions in a running game and checks the report folder and the error screen that
 * ErrorCanvas makes of them. Throw announces the exception to TestGame and raises it inside
 * Log.Guard, and the following steps give the game time to react. The scene is a plain red
 * picture, so a screenshot of it can be told from one of the error screen.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class ErrorScreenTests
{
    private readonly TestGame game = TestGame.StartIn(() => Canvas.Overlay("Game").Box.AddImage(Color.Red));

    private static string Folder => ErrorCanvas.ErrorDirectoryPath;

    [Fact]
    public void AnExceptionLeavesAReportOfTheScreenAsItWasAndShowsTheLastMessage()
    {
        using var log = new LogFile(TextWriter.Null);
        Directory.CreateDirectory(Folder);
        // A leftover that must be gone afterwards, since the listing below allows only the new
        // report's two files.
        File.WriteAllText(Path.Combine(Folder, "old.txt"), "");
        Throw("first");
        // Raised before the game steps, so both exceptions share one report. The tag must appear
        // as plain text and not act as markup.
        Throw("second <b>");
        game.Step(2);

        Assert.Equal(
            ["Screenshot.png", "errorOutput.log"],
            Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Contains("second", File.ReadAllText(Path.Combine(Folder, ErrorCanvas.LogFileName)));
        Texture screenshot = Pictures.Decode(File.ReadAllBytes(Path.Combine(Folder, ErrorCanvas.ScreenshotName))).Texture!;
        // Red shows that the picture was taken before the error screen covered the game.
        Assert.Equal<Color>(Color.Red, screenshot.GetPixel(9, 9));
        string shown = Assert.Single(VisibleTexts.All(), text => text.StartsWith("Exception:\n"));
        Assert.Matches(@"second <b>\n.*ErrorScreenTests", shown);
        TestScope.KeepScreenshot("error-screen", Pictures.EncodePng(Screen.Capture()));

        // The error screen must outlast a change of scene, and a click on it then ends the game.
        game.GoTo("Test");
        game.Click(600, 366);
        game.DrainInput();
        Assert.False(App.IsRunning);
    }

    [Fact]
    public void LoggedErrorsRaiseNothing()
    {
        Log.Warning("A warning");
        Log.Error("An error");
        game.Step(3);
        Assert.False(Directory.Exists(Folder));
        Assert.Empty(VisibleTexts.All());
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsOnlyLogged()
    {
        // A file at the folder's path makes creating the folder fail.
        File.WriteAllText(Folder, "A file is in the way.");
        Throw("boom");
        game.Step(3);
        Assert.Single(game.Messages(LogLevel.Info), message => message.StartsWith("StartErrorProcess: "));
        Assert.Empty(VisibleTexts.All());
    }

    private void Throw(string message)
    {
        game.ExpectException(message);
        Log.Guard(() => throw new InvalidOperationException(message));
    }
}
