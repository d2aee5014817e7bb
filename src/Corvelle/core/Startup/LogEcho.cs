namespace Corvelle.Core;

/// <summary>
/// A copy of the log on a stream such as standard error. It stops where the log's file does, with one line to say so: an
/// error that repeats every frame must not fill whatever keeps the copy.
/// </summary>
public sealed class LogEcho(TextWriter writer)
{
    private readonly Lock writing = new();
    private long echoed;

    public void WriteLine(string line)
    {
        lock (writing)
        {
            if (echoed >= LogFile.MaxCharacters)
            {
                return;
            }

            echoed += line.Length;
            writer.WriteLine(line);
            if (echoed >= LogFile.MaxCharacters)
            {
                writer.WriteLine($"The log stops here: it passed {LogFile.MaxCharacters} characters.");
            }
        }
    }
}
