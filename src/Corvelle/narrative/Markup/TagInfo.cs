using System.Globalization;

namespace Corvelle.Narrative;

/// <summary>A style, such as a colour or a speed, on a stretch of a line's letters.</summary>
public sealed record TagInfo(string name, string value, int start)
{
    /// <summary>A tag that is never closed covers the rest of its line.</summary>
    public int end { get; set; } = int.MaxValue;

    /// <summary>The value as a finite number, if it is one.</summary>
    public float? number => ParseNumber(value);

    public string? color => name switch
    {
        "color" when value != "" => value,
        "whisper" => "#ffffffa0",
        "bold" or "emphasis" or "highlight" => "#03EBF5",
        _ => null,
    };

    public static float? ParseNumber(string text) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out float parsed) && float.IsFinite(parsed) ? parsed : null;

    public bool Covers(int position) => position >= start && position < end;
}
