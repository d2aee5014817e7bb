namespace Corvelle.Content.Charts;

/// <summary>A place in a level; both are counted from 1.</summary>
internal readonly record struct Position(int Bar, double Beat);
