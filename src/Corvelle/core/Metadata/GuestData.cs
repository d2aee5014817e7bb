
namespace Corvelle.Core;

/// <summary>A guest credit of a story level; <paramref name="type"/> is a key word such as "LevelDesign".</summary>
public sealed record GuestData(string name, string? type, string? link, string? linkType);
