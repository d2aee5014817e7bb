
/*
 * Builds an error screen once, hidden, and fills it when an error is reported. StartErrorProcess
 * clears the previous report, makes the folder and starts the Report routine, which saves the
 * screenshot, then copies the log, and only then shows the panel with the message. Create has to
 * come first, since it sets the panel and the label that the routine uses.
 */
namespace Corvelle.Core;

/// <summary>The panel that covers the game after an error, and the report that goes with it: a screenshot and the log.</summary>
public class ErrorCanvas : CVBase
{
    public const string ErrorsDirectoryName = "Errors";
    public const string ScreenshotName = "Screenshot.png";
    public const string LogFileName = "errorOutput.log";

    /// <summary>
    /// Above the 31000 of SaveFailureNotice, so that this panel also covers that note.
    /// </summary>
    private const int SortingOrder = 32000;
    private const float MessageSize = 6;

    public Node? containerImage;
    public Label? errorText;

    public static string ErrorDirectoryPath => Path.Combine(CVPluginsUtils.DataPath, ErrorsDirectoryName);

    private static string originalLogPath => LogFile.FilePath;

    /// <summary>Builds the screen with its panel hidden. It outlives every scene.</summary>
    public static ErrorCanvas Create()
    {
        RectNode screen = Canvas.Overlay("ErrorCanvas", SortingOrder).Box;
        screen.KeepBetweenScenes();
        // The component sits on the outer screen, not on the panel, so hiding the panel leaves it
        // active to run the routine.
        ErrorCanvas canvas = screen.Add<ErrorCanvas>();
        RectNode panel = screen.AddImage(Theme.Panel).Box;
        RectNode page = panel.AddColumn(spacing: 4, padding: 8);
        page.AddLabel(CVString.Get("error.title"), color: Theme.Focus).Sized(16);
        page.AddLabel(CVString.Get("error.explanation"), color: Theme.Text);

        ScrollView details = page.AddPanel(Theme.Sunken).Prefer(stretch: 1).Box.AddScrollView(padding: 3).Fill(1);
        canvas.errorText = details.Content.AddLabel("", Anchor.UpperLeft, Theme.Text);
        // With rich text off, a message containing something like List<int> is shown as written
        // instead of being read as markup.
        canvas.errorText.Sized(MessageSize, OutlineFont.ForLanguage(OutlineFont.Latin)).RichText = false;

        RectNode buttons = page.AddRow(spacing: 4);
        buttons.AddButton(CVString.Get("error.showLog"), canvas.ShowInputFileLocation).Prefer(0, Theme.RowHeight, stretch: 1);
        buttons.AddButton(CVString.Get("error.quit"), canvas.Quit).Prefer(0, Theme.RowHeight, stretch: 1);
        canvas.containerImage = panel;
        panel.Active = false;
        return canvas;
    }

    /// <summary>Replaces the last report with one of this moment, then shows the message.</summary>
    public void StartErrorProcess(string errorMessage)
    {
        try
        {
            // Deletion comes before the folder is made; CreateDirectory accepts a folder that is
            // already there, so it doesn't matter whether the deletion left one.
            CVStartup.DeleteErrorReport();
            Directory.CreateDirectory(ErrorDirectoryPath);
            // Calling Report only creates the iterator. What follows its first wait runs later,
            // outside this try, which is why the steps that write files catch their own failures.
            StartRoutine(Report(errorMessage));
        }
        catch (Exception failure)
        {
            LogFailure(failure);
        }
    }

    public void Quit() => App.Quit();

    /// <summary>
    /// Points to the log the game itself writes, not to the copy in the report's folder.
    /// </summary>
    public void ShowInputFileLocation() => CVUtils.RevealInExplorer(originalLogPath);

    // Whatever goes wrong while reporting is logged as mere information, since an exception would raise this screen again.
    private static void LogFailure(Exception failure) => Log.Info($"StartErrorProcess: {failure.Message}");

    private static void SaveScreenshot()
    {
        // Any failure ends here, so that a missing picture does not keep the log from being copied
        // or the panel from appearing.
        try
        {
            File.WriteAllBytes(Path.Combine(ErrorDirectoryPath, ScreenshotName), Pictures.EncodePng(Screen.Capture()));
        }
        catch (Exception failure)
        {
            LogFailure(failure);
        }
    }

    private static void CopyLog()
    {
        string copy = Path.Combine(ErrorDirectoryPath, LogFileName);
        try
        {
            // With no log file there is nothing to copy, and the report goes on without one.
            if (File.Exists(originalLogPath))
                File.Copy(originalLogPath, copy, overwrite: true);
        }
        catch (Exception failure) when (CVFile.IsFileError(failure))
        {
            Log.Info($"Error copying output log from {originalLogPath} to {copy}:  {failure.Message}");
        }
    }

    private IEnumerable<Wait> Report(string errorMessage)
    {
        // The picture is taken once the frame is complete, while the panel is still hidden, so it
        // shows the game and not this screen.
        yield return Wait.EndOfFrame;
        SaveScreenshot();
        yield return Wait.NextFrame;
        CopyLog();
        containerImage?.Active = true;
        errorText?.Text = errorMessage;
        (Mouse.CursorVisible, UIPointer.Enabled) = (true, true);
    }
}
