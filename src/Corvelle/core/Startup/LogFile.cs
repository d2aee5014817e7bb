
/*
 * Subscribes to the log on construction and writes each entry first to the echo, then to the file,
 * until disposal. One lock covers both writes and the closing of the file, as entries may come
 * from several threads. If the file cannot be opened, the echo still runs alone.
 */
namespace Corvelle.Core;

/// <summary>Keeps the log of this run in the data folder, beside that of the run before, and echoes it.</summary>
public sealed class LogFile : IDisposable
{
    /// <summary>An error that repeats every frame must not fill the disk, nor whatever keeps the echo.</summary>
    public const long MaxCharacters = 32 << 20;

    private readonly Lock writing = new();
    private readonly LogEcho echo;
    private StreamWriter? file;
    private long written;

    public LogFile(TextWriter echo)
    {
        this.echo = new LogEcho(echo);
        try
        {
            CVDirectory.CreateDirectory(CVPluginsUtils.DataPath);
            if (CVFile.Exists(FilePath))
            {
                // Corvelle.log becomes Corvelle.previous.log, replacing an older one; it must move
                // before FileMode.Create empties it.
                File.Move(FilePath, Path.ChangeExtension(FilePath, ".previous.log"), overwrite: true);
            }

            var stream = new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            echo.WriteLine("The log cannot be kept in a file: " + error.Message);
        }

        Log.Written += Write;
    }

    public static string FilePath => Path.Join(CVPluginsUtils.DataPath, "Corvelle.log");

    public void Dispose()
    {
        Log.Written -= Write;
        lock (writing)
        {
            // Entries still arriving after this find a null file and reach only the echo.
            file?.BaseStream.Dispose();
            file = null;
        }
    }

    private void Write(LogEntry entry)
    {
        string line =
            entry.Level == LogLevel.Info ? entry.Message : $"{entry.Level}: {entry.Exception?.ToString() ?? entry.Message}";
        lock (writing)
        {
            echo.WriteLine(line);
            try
            {
                // Checked before the line is added, so the last line may pass the limit.
                if (written < MaxCharacters)
                {
                    written += line.Length;
                    file?.WriteLine(line);
                }
            }
            catch (IOException)
            {
                // A failed write counts as a full file: no later line tries it again.
                written = MaxCharacters;
            }
        }
    }
}
