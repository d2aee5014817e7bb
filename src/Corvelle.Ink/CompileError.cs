namespace Corvelle.Ink;

/// <summary>A mistake in ink source. Lines count from 1.</summary>
public sealed record CompileError(string File, int Line, string Message)
{
    public override string ToString() => $"{File} line {Line}: {Message}".TrimStart();
}
