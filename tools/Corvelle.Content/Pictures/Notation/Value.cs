namespace Corvelle.Content.Pictures;

/// <summary>Checks that what an expression gave is of the kind that is needed.</summary>
internal static class Value
{
    public static double Number(object value) =>
        value is double number && double.IsFinite(number) ? number : throw Expected("a number", value);

    /// <summary>Halves always go up, so that a shape is the same wherever it is drawn.</summary>
    public static int Whole(object value) => (int)Math.Floor(Number(value) + 0.5);

    public static bool IsTrue(object value) => Number(value) != 0;

    public static Rgba Color(object value) => value as Rgba? ?? throw Expected("a colour", value);

    public static Paint Paint(object value) => value switch
    {
        Rgba color => Paints.Solid(color),
        Paint paint => paint,
        _ => throw Expected("a colour or a paint", value),
    };

    public static string Text(object value) => value switch
    {
        string text => text,
        double => Whole(value).ToString(),
        _ => throw Expected("a text", value),
    };

    /// <summary>The items of <c>a,b,c</c>; any other value is a list of one.</summary>
    public static object[] List(object value) => value as object[] ?? [value];

    public static double[] Numbers(object value, int count) =>
        List(value).Length == count ? [.. List(value).Select(Number)] : throw Expected($"{count} numbers", value);

    public static NotationException Expected(string kind, object value) => new($"expected {kind}, but found " + value switch
    {
        double number => $"{number}",
        Rgba => "a colour",
        Ramp => "a whole ramp (add a digit to pick a colour)",
        string => "a text",
        object[] list => $"a list of {list.Length}",
        Pictures.Paint => "a paint",
        _ => "a part",
    });
}
