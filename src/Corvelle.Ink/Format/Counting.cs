namespace Corvelle.Ink.Format;

/// <summary>What is remembered of the visits to a container.</summary>
[Flags]
internal enum Counting
{
    None = 0,
    Visits = 1,
    Turns = 2,
    AtStartOnly = 4,
}
