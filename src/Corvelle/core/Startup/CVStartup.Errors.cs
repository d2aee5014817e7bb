
namespace Corvelle.Core;

public static partial class CVStartup
{
    private static bool isRaisingErrorScreen;

    /// <summary>The error screen, once something has raised it.</summary>
    public static ErrorCanvas? errorCanvas { get => field.IfAlive(); private set; }

    /// <summary>Raises the error screen for an error or an exception.</summary>
    public static void LogMessageReceived(string logString, string stackTrace, LogLevel type)
    {
        if (type is not (LogLevel.Error or LogLevel.Exception) || isRaisingErrorScreen)
            return;

        // The screen needs fonts and tables, and those may be just what is broken.
        isRaisingErrorScreen = true;
        Log.Guard(() => (errorCanvas ??= ErrorCanvas.Create()).StartErrorProcess($"{type}:\n{logString}\n{stackTrace}"));
        isRaisingErrorScreen = false;
    }

    /// <summary>Deletes the last error report, and only warns when that fails.</summary>
    public static void ClearErrorDictionary()
    {
        try
        {
            DeleteErrorReport();
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("Error deleting errors folder: " + error.Message);
        }
    }

    internal static void DeleteErrorReport()
    {
        if (!Directory.Exists(ErrorCanvas.ErrorDirectoryPath))
            return;

        CVUtils.SetDirectoryAttributes(ErrorCanvas.ErrorDirectoryPath);
        Directory.Delete(ErrorCanvas.ErrorDirectoryPath, recursive: true);
    }

    // Logged errors are mostly a level's own, and the game goes on after them. Other threads must not touch the scene.
    // Started more than once in one process (each test starts the game anew), it still listens only once.
    private static int gameThread;
    private static bool listensForExceptions;

    private static void RaiseErrorScreenOnExceptions()
    {
        gameThread = Environment.CurrentManagedThreadId;
        if (listensForExceptions)
            return;

        listensForExceptions = true;
        Log.Written += static entry =>
        {
            if (entry.Level == LogLevel.Exception && Environment.CurrentManagedThreadId == gameThread)
                LogMessageReceived(entry.Message, entry.Exception?.StackTrace ?? "", entry.Level);
        };
    }
}
