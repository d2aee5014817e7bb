/*
 * Looks up a command by the first argument and runs it with the rest, echoing the game's log to
 * the error output meanwhile. Exceptions from the command end here as a message and an exit
 * status.
 */
using Corvelle.Core;

namespace Corvelle.Drive;

/// <summary>Picks the command that the first argument names, and turns what goes wrong into an exit status.</summary>
public static class CommandLine
{
    private static readonly (string Name, string Arguments, Func<string[], Terminal, int> Run)[] Commands =
    [
        ("play", "[--data DIR] [--wav FILE] [--fps N] [--seed N] [--size WxH] SCRIPT", PlayCommand.Run),
        ("resave", "IN OUT", ResaveCommand.Run),
        ("ink", "STORY [KNOT]", InkCommand.Run),
        ("sheet", "PREFIX OUT.png [SCALE]", SheetCommand.Run),
    ];

    public static int Run(string[] arguments, Terminal terminal)
    {
        // Without a match, or without arguments, Find returns a default tuple whose Run is null,
        // which leads to the usage lines.
        if (Array.Find(Commands, command => command.Name == arguments.FirstOrDefault()).Run is not { } run)
        {
            foreach (var command in Commands)
                terminal.Error.WriteLine($"./drive {command.Name} {command.Arguments}");
            return ExitStatus.BadCommand;
        }

        // The log's copy stops where the game's own does; the script's answers still see every line.
        var echo = new LogEcho(terminal.Error);
        // Kept in a variable so that the same delegate can be removed at the end.
        Action<LogEntry> written = entry => echo.WriteLine(OneLine(entry));
        Log.Written += written;
        try
        {
            return run(arguments[1..], terminal);
        }
        catch (Exception failure)
        {
            // Expected failures print only their message; others print in full, with the stack
            // trace.
            bool expected = failure is UsageException or TimeoutException or IOException or UnauthorizedAccessException
                or GraphicsUnavailableException;
            terminal.Error.WriteLine($"drive: {(expected ? failure.Message : failure)}");
            return failure is UsageException ? ExitStatus.BadCommand : ExitStatus.Failure;
        }
        finally
        {
            Log.Written -= written;
        }
    }

    /// <summary>
    /// An exception's text takes the place of the message, and its line breaks become spaces to
    /// keep the entry on one line.
    /// </summary>
    private static string OneLine(LogEntry entry)
    {
        string prefix = entry.Level == LogLevel.Info ? "" : $"{entry.Level}: ";
        return (prefix + (entry.Exception?.ToString() ?? entry.Message)).ReplaceLineEndings(" ");
    }
}
