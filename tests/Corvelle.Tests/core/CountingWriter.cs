namespace Corvelle.Tests;

/// <summary>
/// Counts the lines a log's echo is given instead of keeping them, so that a test can send it more than its bound; the
/// closings are the lines that say the log stops.
/// </summary>
internal sealed class CountingWriter : TextWriter
{
    public long characters;
    public int closings;
    public string last = "";

    public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

    public override void WriteLine(string? value)
    {
        characters += value?.Length ?? 0;
        last = value ?? "";
        if (last.StartsWith("The log stops here", StringComparison.Ordinal))
            closings++;
    }
}
