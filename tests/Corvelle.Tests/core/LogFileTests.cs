/*
 * Writes twice the allowed amount through Log and checks that the log file and its echo both end
 * near LogFile.MaxCharacters.
 */
using Corvelle.Core;

namespace Corvelle.Tests;

public class LogFileTests
{
    private readonly TestGame game = TestGame.Start();

    [Fact]
    public void TheEchoStopsWhereTheFileDoes()
    {
        var echo = new CountingWriter();
        string line = new('x', 1 << 20);
        using (var log = new LogFile(echo))
        {
            for (int i = 0; i < 2 * LogFile.MaxCharacters / line.Length; i++)
            {
                Log.Info(line);
            }
        }

        // The log is disposed by now, so the length is final. Two lines of slack allow for the
        // line that crosses the limit and the closing notice.
        long fileLength = new FileInfo(LogFile.FilePath).Length;
        Assert.InRange(fileLength, LogFile.MaxCharacters, LogFile.MaxCharacters + 2 * line.Length);
        Assert.InRange(echo.characters, LogFile.MaxCharacters, LogFile.MaxCharacters + 2 * line.Length);
        Assert.Contains("The log stops here", echo.last, StringComparison.Ordinal);
    }
}
