using Corvelle.Ink.Format;

namespace Corvelle.Ink.Runtime;

/// <summary>A call stack. Each <c>&lt;-</c> forks one, and each choice keeps one.</summary>
internal sealed class StoryThread(List<Frame> frames)
{
    public List<Frame> Frames => frames;

    /// <summary>The instruction that ran last, which tells the containers a divert enters from those it stays in.</summary>
    public Pointer? Previous { get; set; }

    public StoryThread Copy() => new([.. frames.Select(frame => frame with { })]) { Previous = Previous };
}
