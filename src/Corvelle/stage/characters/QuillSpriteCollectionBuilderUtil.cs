using Corvelle.Core;

namespace Corvelle.Stages;

/// <summary>Makes the outline, glow and ice pictures of a character from its sheet. Every result is a new texture.</summary>
public static partial class QuillSpriteCollectionBuilderUtil
{
    public const int maxGlowColors = 4;
    public const int ParamNotFound = -99;

    /// <summary>As a radius or a width: the operation's usual one.</summary>
    public const int ValueNotFound = -1;

    /// <summary>A pixel below this alpha is empty.</summary>
    private const float FaintAlpha = 0.01f;

    /// <summary>A pixel above this alpha has an outline and a glow.</summary>
    private const float SolidAlpha = 0.5f;

    private const int MaxValueDigits = 3;

    public static readonly Color[] glowColors = new Color[maxGlowColors];

    /// <summary>2 or 4 for a scale of a half or a quarter, which can average whole blocks of pixels; otherwise 0.</summary>
    public static int NiceRescaleK(float scale) => scale switch
    {
        > 0.499f and < 0.501f => 2,
        > 0.249f and < 0.251f => 4,
        _ => 0,
    };

    public static Texture? RescaleTexture(Texture? texture, float scale)
    {
        if (texture is null)
            return null;

        if (NiceRescaleK(scale) is > 0 and int k)
            return Paint(
                (texture.Width + k - 1) / k, (texture.Height + k - 1) / k, (x, y) => BlockMean(texture, x * k, y * k, k));

        int width = Math.Max(1, (int)(texture.Width * scale));
        int height = Math.Max(1, (int)(texture.Height * scale));
        return Paint(width, height, (x, y) => texture.SampleBilinear((float)x / width, (float)y / height));
    }

    /// <summary>A white glow: the sheet's alpha, blurred and doubled.</summary>
    public static Texture GaussianBlur(Texture source, float radius = ValueNotFound)
    {
        const float DefaultRadius = 2;
        const float ReachInRadii = 2.57f;
        float sigma = radius == ValueNotFound ? DefaultRadius : MathF.Max(radius, float.Epsilon);
        int reach = MathEx.CeilToInt(sigma * ReachInRadii);
        float[] weights =
            [.. Enumerable.Range(-reach, 2 * reach + 1).Select(offset => MathF.Exp(-0.5f * MathF.Pow(offset / sigma, 2)))];
        float total = weights.Sum();

        // The blur is the same along both axes, so two passes along one each do the work of the square.
        (int width, int height) = (source.Width, source.Height);
        var across = new float[width * height];
        for (int i = 0; i < across.Length; i++)
        {
            for (int offset = -reach; offset <= reach; offset++)
                across[i] += weights[offset + reach] * AlphaAt(source, i % width + offset, i / width);
        }

        return Paint(width, height, (x, y) =>
        {
            float sum = 0;
            for (int offset = -reach; offset <= reach; offset++)
                sum += weights[offset + reach] * across[Math.Clamp(y + offset, 0, height - 1) * width + x];

            return Color.White.WithAlpha(2 * sum / (total * total));
        });
    }

    /// <summary>A white glow that is whole on the shape and fades to nothing at the radius.</summary>
    public static Texture CVBlur(Texture source, int radius = ValueNotFound)
    {
        const int DefaultRadius = 5;
        const float Falloff = 3.5f;
        int reach = radius == ValueNotFound ? DefaultRadius : radius;
        return Paint(source.Width, source.Height, (x, y) =>
        {
            if (AlphaAt(source, x, y) >= FaintAlpha)
                return Color.White;

            float distance = DistanceToShape(source, x, y, reach, static step => step.Length());
            return Color.White.WithAlpha(distance < reach ? MathF.Pow(MathF.Cos(distance / reach * MathF.PI / 2), Falloff) : 0);
        });
    }

    /// <summary>The white ring of empty pixels around the shape.</summary>
    public static Texture OutlineTexture(Texture source, int strokeWidth = ValueNotFound)
    {
        int stroke = strokeWidth == ValueNotFound ? 1 : strokeWidth;
        return Paint(source.Width, source.Height, (x, y) =>
            AlphaAt(source, x, y) < FaintAlpha
            && DistanceToShape(source, x, y, stroke, static step => MathF.Abs(step.X) + MathF.Abs(step.Y)) <= stroke
                ? Color.White
                : Color.Clear);
    }

    /// <summary>Makes the glow and the outline that a text such as "gaussianBlur 3 outline 2" asks for.</summary>
    public static CVTextureEffects MakeEffectsToTexture(string parameters, bool hasCustomOutline, Texture source)
    {
        parameters = parameters.Replace(" ", "");
        int gaussian = GetValueFromParameter(parameters, "gaussianBlur");
        int round = GetValueFromParameter(parameters, "cvBlur");
        int stroke = Math.Max(GetValueFromParameter(parameters, "outline"), ValueNotFound);
        Texture blur = gaussian == ParamNotFound && round != ParamNotFound
            ? CVBlur(source, round)
            : GaussianBlur(source, Math.Max(gaussian, ValueNotFound));
        return new CVTextureEffects(blur, hasCustomOutline ? null : OutlineTexture(source, stroke));
    }

    /// <summary>The number among the three characters after a parameter's name.</summary>
    public static int GetValueFromParameter(string parameters, string parameter)
    {
        int start = parameters.IndexOf(parameter, StringComparison.Ordinal);
        if (start < 0)
            return ParamNotFound;

        string following = string.Concat(parameters.Skip(start + parameter.Length).Take(MaxValueDigits));
        return int.TryParse(NumberFromString(following), out int value) ? value : ValueNotFound;
    }

    public static string NumberFromString(string text) => string.Concat(text.Where(char.IsAsciiDigit));

    /// <summary>Fills <see cref="glowColors"/> with colours of the lowest red levels that no pixel has.</summary>
    public static void CVGetGlowColors(IEnumerable<Texture> textures)
    {
        var taken = new bool[byte.MaxValue + 1];
        foreach (Texture texture in textures)
        {
            foreach (Pixel pixel in texture.Pixels)
                taken[pixel.R] = true;
        }

        IEnumerable<int> free = Enumerable.Range(0, taken.Length).Where(red => !taken[red]);
        foreach ((int index, int level) in free.Take(maxGlowColors).Index())
            glowColors[index] = new Color(level / 255f, 1, 1);
    }

    /// <summary>Writes the file and disposes of the texture.</summary>
    public static void SaveTextureToPNG(Texture texture, string path)
    {
        CVFile.WriteAllBytes(path, Pictures.EncodePng(texture));
        texture.Dispose();
    }

    private static float AlphaAt(Texture source, int x, int y) => source.GetPixel(x, y).A / 255f;

    private static Texture Paint(int width, int height, Func<int, int, Color> colorAt)
    {
        var pixels = new Pixel[width * height];
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = colorAt(i % width, i / width);

        return new Texture(width, height, pixels);
    }

    private static Color BlockMean(Texture source, int left, int bottom, int side)
    {
        int width = Math.Min(side, source.Width - left);
        int count = width * Math.Min(side, source.Height - bottom);
        Color sum = Color.Clear;
        for (int i = 0; i < count; i++)
            sum += source.GetPixel(left + i % width, bottom + i / width);

        return sum * (1f / count);
    }

    /// <summary>The distance to the nearest solid pixel in the square within reach; infinite when there is none.</summary>
    private static float DistanceToShape(Texture source, int x, int y, int reach, Func<Vector2, float> measure)
    {
        float nearest = float.PositiveInfinity;
        for (int row = Math.Max(0, y - reach); row <= Math.Min(source.Height - 1, y + reach); row++)
        {
            for (int column = Math.Max(0, x - reach); column <= Math.Min(source.Width - 1, x + reach); column++)
            {
                if (AlphaAt(source, column, row) > SolidAlpha)
                    nearest = MathF.Min(nearest, measure(new Vector2(column - x, row - y)));
            }
        }

        return nearest;
    }
}
