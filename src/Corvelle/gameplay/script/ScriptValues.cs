using System.Globalization;

namespace Corvelle.Gameplay;

/// <summary>Converts between the numbers, truth values and texts of level scripts.</summary>
public static class ScriptValues
{
    public static string ToText(object? value) => System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int ToInt(object value) => (int)Convert(value, typeof(int));

    public static float ToFloat(object value) => (float)Convert(value, typeof(float));

    /// <summary>The member of that name, such as an ease or a character.</summary>
    /// <exception cref="ScriptException">There is none.</exception>
    public static T ToEnum<T>(string name)
        where T : struct, Enum => Enum.TryParse(name, ignoreCase: true, out T value) && Enum.IsDefined(value)
        ? value
        : throw new ScriptException($"\"{name}\" is no {typeof(T).Name}.");

    /// <summary>To a bool, an integer or a finite real number.</summary>
    /// <exception cref="ScriptException">The value is none, or too large.</exception>
    public static object Convert(object value, Type type)
    {
        try
        {
            object converted = System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
            return converted is float.NaN or double.NaN or > float.MaxValue or < float.MinValue or > double.MaxValue or < double.MinValue
                ? throw new OverflowException()
                : converted;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            throw new ScriptException($"\"{ToText(value)}\" is no {type.Name}.", error);
        }
    }
}
