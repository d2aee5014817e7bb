namespace Corvelle.Ink.Compiler;

/// <summary>A whole parsed story: its flows, what it declares, and the mistakes found so far.</summary>
internal sealed class Script
{
    public Flow Top { get; } = new(null, null);

    public OrderedDictionary<string, Expression> Globals { get; } = [];

    public Dictionary<string, Expression> Constants { get; } = [];

    public OrderedDictionary<string, ListItem[]> Lists { get; } = [];

    /// <summary>The number of parameters of each external function.</summary>
    public Dictionary<string, int> Externals { get; } = [];

    public HashSet<string> IncludedFiles { get; } = [];

    public List<CompileError> Errors { get; } = [];

    public void Report(Place place, string message) => Errors.Add(new CompileError(place.File, place.Line, message));
}
