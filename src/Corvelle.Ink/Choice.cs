using Corvelle.Ink.Format;
using Corvelle.Ink.Runtime;

namespace Corvelle.Ink;

/// <summary>One of the answers that a story offers.</summary>
public sealed class Choice
{
    internal Choice(string text, IReadOnlyList<string> tags, ChoicePoint source, StoryThread thread) =>
        (Text, Tags, Source, Thread) = (text, tags, source, thread);

    public string Text { get; }

    public IReadOnlyList<string> Tags { get; }

    internal ChoicePoint Source { get; }

    /// <summary>The calls that were under way when the choice was made up, to which taking it returns.</summary>
    internal StoryThread Thread { get; }

    internal bool IsFallback => Source.Flags.HasFlag(ChoiceFlags.IsFallback);
}
