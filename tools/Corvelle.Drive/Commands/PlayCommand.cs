/*
 * Plays a script against the game in a data folder, either the one given or a temporary one. Run
 * settles the options, script and folder; Play launches the game, runs the script and quits, then
 * judges the run by its log.
 */
using Corvelle.Core;

namespace Corvelle.Drive;

/// <summary>"drive play": starts the game, runs a script and quits.</summary>
internal static class PlayCommand
{
    public static int Run(string[] arguments, Terminal terminal)
    {
        var options = PlayOptions.Parse(arguments);
        using TextReader script = options.ScriptPath switch
        {
            null => throw new UsageException("Name a script, or \"-\" for standard input."),
            "-" => terminal.Input,
            var path when File.Exists(path) => File.OpenText(path),
            var path => throw new UsageException($"There is no script \"{path}\"."),
        };

        // Made only after the script is found, so a wrong script name leaves no folder behind.
        string folder = options.DataFolder ?? Directory.CreateTempSubdirectory("corvelle-").FullName;
        try
        {
            return Play(script, folder, options, terminal);
        }
        finally
        {
            if (options.DataFolder is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    private static int Play(TextReader script, string folder, PlayOptions options, Terminal terminal)
    {
        // As the game does, keep the log in the data folder too; the command line already echoes it.
        CVPluginsUtils.DataPath = Path.GetFullPath(folder);
        using var logFile = new LogFile(TextWriter.Null);
        using var game = new Driver(folder, options.Stepping);
        using WavWriter? wav = options.WavPath is null ? null : new WavWriter(options.WavPath);
        // Attached before launch, so that sound rendered while the game starts is recorded too.
        if (wav is not null)
            game.Sound.Rendered += wav.Write;

        if (options.SystemLanguage is { } language)
            SystemLanguage.Current = language;
        game.Launch();
        // Launching may leave another language in force than the one asked for, so it is compared
        // and changed afterwards.
        if (options.SystemLanguage is { } chosen && CVString.language != chosen)
            CVString.ChangeLanguage(chosen);
        try
        {
            new Script(game, terminal.Output).Run(script);
        }
        finally
        {
            game.Quit();
        }

        // A logged exception fails the run even when the script reached its end.
        return game.Logged.Any(entry => entry.Level == LogLevel.Exception) ? ExitStatus.Failure : ExitStatus.Success;
    }
}
