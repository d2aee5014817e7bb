namespace Corvelle.Content.Baking;

/// <summary>The outcome of a bake: the sources that were baked anew, and the mistakes found.</summary>
public sealed record BakeReport(IReadOnlyList<string> Baked, IReadOnlyList<ContentException> Errors);
