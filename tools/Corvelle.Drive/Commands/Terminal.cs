namespace Corvelle.Drive;

/// <summary>The standard streams, which a test replaces with its own.</summary>
public sealed record Terminal(TextReader Input, TextWriter Output, TextWriter Error);
