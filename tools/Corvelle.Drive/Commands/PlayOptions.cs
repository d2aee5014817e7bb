using System.Globalization;
using Corvelle.Core;

namespace Corvelle.Drive;

/// <summary>The command line of "drive play".</summary>
internal sealed record PlayOptions(string? ScriptPath, string? DataFolder, string? WavPath, SteppingOptions Stepping)
{
    /// <summary>The language the system speaks, as the game would find it on a player's machine.</summary>
    public Language? SystemLanguage { get; init; }

    /// <summary>Everything after this goes to the game's own command line.</summary>
    private const string GameArgumentsFollow = "--";

    /// <summary>The game's own switches, which need no "--" before them.</summary>
    private static readonly string[] GameFlags = ["--debug"];

    private static readonly string[] DateFormats = ["yyyy-MM-dd", "yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss"];

    public static PlayOptions Parse(string[] arguments)
    {
        var options = new PlayOptions(null, null, null, new SteppingOptions { SettlesHeap = true });
        var unread = new Queue<string>(arguments);
        while (unread.TryDequeue(out string? argument))
        {
            if (argument == GameArgumentsFollow)
                return options.WithGameArguments([.. unread]);
            if (GameFlags.Contains(argument))
                options = options.WithGameArguments([argument]);
            else if (argument.StartsWith("--", StringComparison.Ordinal))
                options = options.With(argument, unread.TryDequeue(out string? value) ? value : "");
            else if (options.ScriptPath is null)
                options = options with { ScriptPath = argument };
            else
                throw new UsageException($"\"{argument}\" is not expected here.");
        }

        return options;
    }

    private PlayOptions With(string option, string value)
    {
        var words = new Words(option == "--size" ? value.Replace('x', ' ') : value);
        PlayOptions changed = option switch
        {
            "--data" => this with { DataFolder = words.Rest() },
            "--wav" => this with { WavPath = words.Rest() },
            "--fps" => this with { Stepping = Stepping with { FramesPerSecond = words.Number(min: 1) } },
            "--seed" => this with { Stepping = Stepping with { Seed = words.Integer(min: int.MinValue) } },
            "--size" => this with { Stepping = Stepping with { Width = words.Integer(min: 1), Height = words.Integer(min: 1) } },
            "--date" => this with { Stepping = Stepping with { StartDate = Date(words.Word()) } },
            "--lang" => this with { SystemLanguage = LanguageNamed(words.Word()) },
            _ => throw new UsageException($"There is no option {option}."),
        };
        words.End();
        return changed;
    }

    private PlayOptions WithGameArguments(IEnumerable<string> arguments) =>
        this with { Stepping = Stepping with { Arguments = [.. Stepping.Arguments, .. arguments] } };

    // A day alone starts at noon, as the usual calendar does, so that a date never falls just beside midnight.
    private static DateTime Date(string text) =>
        DateTime.TryParseExact(text, DateFormats, CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out DateTime date)
            ? text.Contains('T') ? date : date.AddHours(12)
            : throw new UsageException($"\"{text}\" is not a date such as 2024-11-06 or 2024-11-06T23:30.");

    /// <summary>A language by its name in the game ("Japanese") or by its code ("ja", "zh-TW").</summary>
    private static Language LanguageNamed(string name)
    {
        if (Enum.TryParse(name, ignoreCase: true, out Language named) && !int.TryParse(name, out _))
            return named;
        try
        {
            Language coded = Core.SystemLanguage.Of(CultureInfo.GetCultureInfo(name));
            if (coded != Language.Unknown)
                return coded;
        }
        catch (CultureNotFoundException)
        {
        }

        throw new UsageException($"\"{name}\" is not a language such as ja, pl or Japanese.");
    }
}
