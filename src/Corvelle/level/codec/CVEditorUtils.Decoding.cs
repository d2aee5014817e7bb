using System.Globalization;
using Corvelle.Core;
using Corvelle.Timing;

namespace Corvelle.Levels;

// Turns the JSON reader's plain values into the types of a level. A value of the wrong kind throws.
public static partial class CVEditorUtils
{
    private const float BytePerPercent = 2.55f;

    /// <summary>Decodes a member into a variable, which keeps its value when the member is absent.</summary>
    public static void ReadInto<T>(this Dictionary<string, object?> dict, ref T variable, string key, Func<object?, T> decode)
    {
        if (dict.TryGetValue(key, out object? value))
        {
            variable = decode(value);
        }
    }

    public static bool DecodeBool(object? value) => value is bool truth ? truth : throw NotA("boolean", value);

    /// <summary>Converts numbers, booleans, null and numeric texts. The result is always finite.</summary>
    public static float DecodeFloat(object? value) =>
        value is int whole ? whole : Finite(Convert.ToSingle(Scalar(value, "number"), CultureInfo.InvariantCulture));

    /// <summary>Converts numbers (halves to even), booleans, null and numeric texts.</summary>
    public static int DecodeInt(object? value) =>
        value as int? ?? Convert.ToInt32(Scalar(value, "whole number"), CultureInfo.InvariantCulture);

    // A list or an object converts to no number; it is refused in words of our own rather than by a failed cast.
    private static object? Scalar(object? value, string kind) =>
        value is List<object?> or Dictionary<string, object?> ? throw NotA(kind, value) : value;

    /// <summary>Takes only a number that was written as an integer.</summary>
    public static int DecodeExactInt(object? value) => value is int whole ? whole : throw NotA("whole number", value);

    /// <summary>The text, or null for a value of any other kind.</summary>
    public static string? DecodeString(object? value) => value as string;

    public static string DecodeRequiredString(object? value) => value as string ?? throw NotA("text", value);

    public static Dictionary<string, object?> DecodeObject(object? value) =>
        value as Dictionary<string, object?> ?? throw NotA("JSON object", value);

    public static List<object?> DecodeList(object? value, int minimumCount = 0) => value switch
    {
        List<object?> list when list.Count >= minimumCount => list,
        List<object?> list => throw new FormatException($"Expected a list of {minimumCount} entries, found {list.Count}."),
        _ => throw NotA("list", value),
    };

    public static T[] DecodeArray<T>(object? value, Func<object?, T> decodeItem)
    {
        List<object?> items = DecodeList(value);
        var array = new T[items.Count];
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = decodeItem(items[i]);
        }
        return array;
    }

    public static int[] DecodeIntArray(object? value) => DecodeArray(value, DecodeInt);

    public static float[] DecodeFloatArray(object? value) => DecodeArray(value, DecodeFloat);

    public static string?[] DecodeStringArray(object? value) => DecodeArray(value, DecodeString);

    public static bool[] DecodeBoolArray(object? value) => DecodeArray(value, DecodeBoolOrText);

    /// <summary>Takes a boolean, or its name as a text in any letter case.</summary>
    public static bool DecodeBoolOrText(object? value) => value is string text ? bool.Parse(text) : DecodeBool(value);

    public static Float2 DecodeFloat2(object? value)
    {
        List<object?> parts = DecodeList(value, minimumCount: 2);
        return new Float2(parts[0] is null ? null : DecodeFloat(parts[0]), parts[1] is null ? null : DecodeFloat(parts[1]));
    }

    /// <summary>Reads a pair that is kept as two members; null unless both are there.</summary>
    public static Float2? DecodeSplitPair(LevelEntry dict, string xKey, string yKey) =>
        dict.TryGetValue(xKey, out object? x) && dict.TryGetValue(yKey, out object? y)
            ? new Float2(DecodeFloat(x), DecodeFloat(y))
            : null;

    public static Float2[] DecodeFloat2Array(object? value) => DecodeArray(value, DecodeFloat2);

    public static FloatExpression DecodeFloatExpression(object? value) => FloatExpression.FromJsonObject(value);

    public static FloatExpression2 DecodeFloatExpression2(object? value)
    {
        List<object?> parts = DecodeList(value, minimumCount: 2);
        return new FloatExpression2(DecodeFloatExpression(parts[0]), DecodeFloatExpression(parts[1]));
    }

    public static SoundData[] DecodeSoundArray(object? value) => DecodeArray(value, entry =>
    {
        var sound = new SoundData(itsASong: true, filename: "");
        sound.Decode(DecodeObject(entry));
        return sound;
    });

    /// <summary>Reads an ease by name. The directional flash eases are replaced by the quadratic ones.</summary>
    public static Ease DecodeEase(object? value) => DecodeEnum<Ease>(value) switch
    {
        Ease.InFlash => Ease.InQuad,
        Ease.OutFlash => Ease.OutQuad,
        Ease.InOutFlash => Ease.InOutQuad,
        var ease => ease,
    };

    /// <summary>Reads the older tint members, whose colours may keep their opacity in a member of its own.</summary>
    public static void DecodeTintData(
        Dictionary<string, object?> dict, out BorderType border, out string borderColor, out bool tint, out string tintColor)
    {
        border = DecodeEnum<BorderType>(dict[CVEditorConstants.BorderKey]);
        borderColor = ColorWithOpacity(CVEditorConstants.BorderColorKey, CVEditorConstants.LegacyBorderOpacityKey);
        tint = DecodeBool(dict[CVEditorConstants.TintKey]);
        tintColor = ColorWithOpacity(CVEditorConstants.TintColorKey, CVEditorConstants.LegacyTintOpacityKey);

        string ColorWithOpacity(string colorKey, string opacityKey)
        {
            bool hasOpacity = dict.TryGetValue(opacityKey, out object? opacity);
            // Both colours are white unless the file says otherwise, as a tint event's are.
            string color = DecodeColor(dict[colorKey], hasAlpha: !hasOpacity, $"'{colorKey}'");
            return hasOpacity && color.Length == RgbDigits
                ? $"{color}{(int)Math.Clamp(MathF.Round(DecodeInt(opacity) * BytePerPercent), 0, byte.MaxValue):X2}"
                : color;
        }
    }

    /// <summary>Clamps, testing the lower limit first, so that limits which cross do not throw.</summary>
    public static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private static FormatException NotA(string kind, object? value) => new($"Expected a {kind}, found " + value switch
    {
        null => "null.",
        List<object?> => "a list.",
        Dictionary<string, object?> => "an object.",
        _ => $"{Json.Serialize(value)}.",
    });
}
