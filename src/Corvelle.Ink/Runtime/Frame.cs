using System.Collections.Immutable;
using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>One call that is under way: the story itself, a tunnel or a function.</summary>
internal sealed record Frame(CallKind Kind)
{
    /// <summary>The next instruction; null when there is nothing more to run.</summary>
    public Pointer? Pointer { get; set; }

    /// <summary>Whether values go to the evaluation stack instead of the output.</summary>
    public bool IsEvaluating { get; set; }

    /// <summary>Where a function's output begins, until it has printed something that is not blank; then -1.</summary>
    public int OutputStart { get; set; } = -1;

    public ImmutableDictionary<string, object> Temporaries { get; set; } = ImmutableDictionary<string, object>.Empty;
}
