namespace Corvelle.Content.Baking;

/// <summary>What one source's last bake depended on (as fingerprints) and what it made (as file lengths).</summary>
internal sealed record BakeRecord(
    string Code,
    SortedDictionary<string, string> Sources,
    SortedDictionary<string, string> Baked,
    Dictionary<string, long> Outputs);
