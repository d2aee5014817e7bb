namespace Corvelle.Drive;

/// <summary>The command line of "drive play".</summary>
internal sealed record PlayOptions(string? ScriptPath, string? DataFolder, string? WavPath, SteppingOptions Stepping)
{
    public static PlayOptions Parse(string[] arguments)
    {
        var options = new PlayOptions(null, null, null, new SteppingOptions());
        var unread = new Queue<string>(arguments);
        while (unread.TryDequeue(out string? argument))
        {
            if (argument.StartsWith("--", StringComparison.Ordinal))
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
            _ => throw new UsageException($"There is no option {option}."),
        };
        words.End();
        return changed;
    }
}
