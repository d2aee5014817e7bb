using System.Globalization;
using System.Text;
using Corvelle.Core;
using Corvelle.Levels;
using Corvelle.Timing;

namespace Corvelle.Editor;

/// <summary>
/// Makes a starting point for a custom character in a level's folder: a blank sheet of numbered frames of a chosen size
/// with its description, or a copy of a built-in character's description, sheets and voice under a new name. The files
/// are gathered first, the user is asked before any is overwritten, and then they are written one after another.
/// </summary>
public sealed class CharacterTemplateGenerator : CVClass
{
    public const string CharactersResourcesFolder = "Characters";
    public const string CharactersSpeechResourcesFolder = "Sfx/SpeechTickers";
    public const string TemplateName = "Template";
    public const string NumbersName = "SpritesheetNumbers";

    /// <summary>The two colours of the sheet's checkerboard, the top-left frame taking the first.</summary>
    public static readonly Pixel EvenCell = new(0x3D, 0xAE, 0xFF);
    public static readonly Pixel OddCell = new(0x00, 0x66, 0xAF);

    /// <summary>A frame narrower or lower than this has no room for its number.</summary>
    public const int SmallestNumberedFrame = 5;

    private const int GlyphSize = 3;
    private const int DigitCount = 10;
    private static readonly string[] SheetSuffixes = ["", "_glow", "_freeze", "_outline"];

    public Character character = Character.Custom;
    public string name;
    public string prevName;
    public int targetRow = -1;
    public (int x, int y) resolution = (40, 40);
    public int frameCount = 16;
    public bool running;
    public bool shouldSave;
    public readonly Dictionary<string, byte[]> filesToWrite = [];

    /// <summary>Where the Ogg encoder of the speech sound lives while it works.</summary>
    public Func<AudioclipToOggEncoder?> oggEncoder = () => scnEditor.instance?.publishPopup?.oggEncoder;

    public CharacterTemplateGenerator()
    {
        name = CVString.Get("editor.CharacterTemplateGenerator.defaultName");
        prevName = name;
    }

    /// <summary>
    /// A name that is empty or would reach outside the folder falls back to the last good one; sizes and counts are at
    /// least 1.
    /// </summary>
    public void ValidateValues()
    {
        if (!IsFileStem(name))
            name = prevName;

        resolution = (Math.Max(1, resolution.x), Math.Max(1, resolution.y));
        frameCount = Math.Max(1, frameCount);
        prevName = name;
    }

    private static bool IsFileStem(string? stem) =>
        !string.IsNullOrWhiteSpace(stem) && stem != "." && !stem.Contains("..", StringComparison.Ordinal)
        && stem.IndexOfAny(['/', '\\', Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]) < 0
        && stem.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !LevelValidation.InvalidFileNameChars.Any(stem.Contains);

    /// <summary>Columns and rows of a sheet of n frames: a divisor near the square root, or a near square for a prime.</summary>
    public static (int columns, int rows) GetDimensions(int n)
    {
        if (n <= 1)
            return (1, 1);

        int rows = 1;
        for (int divisor = 2; divisor * divisor <= n; divisor++)
        {
            if (n % divisor == 0)
                rows = divisor;
        }

        if (rows > 1)
            return (n / rows, rows);

        double root = Math.Sqrt(n);
        return ((int)Math.Ceiling(root), (int)Math.Round(root, MidpointRounding.ToEven));
    }

    /// <summary>The decimal digits of a number that is not negative, most significant first.</summary>
    public static int[] GetDigits(int source) =>
        [.. Math.Max(0, source).ToString(CultureInfo.InvariantCulture).Select(digit => digit - '0')];

    /// <summary>
    /// A routine: gathers the files, asks about any already there, writes them and tells whether it did. It tells once
    /// however it ends: a run that fails or is stopped before it wrote anything tells that nothing was written, so the
    /// panel never waits for an answer that does not come.
    /// </summary>
    public IEnumerable<Wait> Generate(string destinationPath, Action<bool> callback)
    {
        running = true;
        shouldSave = false;
        filesToWrite.Clear();
        bool told = false;
        void Tell(bool written)
        {
            told = true;
            callback(written);
        }

        try
        {
            yield return Wait.For(character == Character.Custom ? MakeSpritesheet() : GetInternalCharacterResources());
            if (shouldSave && !StaysInFolder(destinationPath))
            {
                scnEditor.instance?.dialog.Tell(CVString.Get("editor.MakeRow.errorCopying"));
                Tell(false);
                yield break;
            }

            string[] existing = [.. filesToWrite.Keys.Where(file => CVFile.Exists(Path.Combine(destinationPath, file)))];
            if (shouldSave && existing.Length > 0 && scnEditor.instance?.dialog is { } dialog)
            {
                bool answered = false;
                dialog.Show(CVString.Get("editor.dialog.overwriteFiles").Replace("[files]", string.Join(", ", existing)),
                    [CVString.Get("editor.dialog.overwrite"), CVString.Get("editor.dialog.cancel")], answer =>
                    {
                        shouldSave &= answer == 0;
                        answered = true;
                        dialog.Hide();
                    });
                yield return Wait.Until(() => answered || !dialog.Showing);
                // A dialog closed with Return or Escape gives no answer: that keeps the user's files.
                shouldSave &= answered;
            }

            if (!shouldSave)
            {
                Tell(false);
                yield break;
            }

            bool written = SaveToDisk(destinationPath);
            if (!written)
                scnEditor.instance?.dialog.Tell(CVString.Get("editor.MakeRow.errorCopying"));
            Tell(written);
        }
        finally
        {
            running = false;
            if (!told)
                Tell(false);
        }
    }

    /// <summary>A routine: the blank sheet and the template description sized to its frames.</summary>
    public IEnumerable<Wait> MakeSpritesheet()
    {
        (int columns, int rows) = GetDimensions(frameCount);
        long width = (long)resolution.x * columns, height = (long)resolution.y * rows;
        int limit = Math.Min(Rendering.LargestTextureSize, Texture.MaxSize);
        if (width >= limit || height >= limit)
        {
            TellTooLarge(width, height, limit);
            yield break;
        }

        Pixel[][] glyphs = CutGlyphs(AssetStore.TryTexture(CharactersResourcesFolder + "/" + NumbersName));
        yield return Wait.NextFrame;
        using Texture sheet = DrawSheet(resolution, columns, rows, glyphs);
        filesToWrite[name + ".png"] = Pictures.EncodePng(sheet);
        string? template = AssetStore.TryText(CharactersResourcesFolder + "/" + TemplateName);
        if (template is null)
        {
            Log.Error("The character template is missing from the game's files.");
            yield break;
        }

        template = template.Replace("[sizeX]", resolution.x.ToString(CultureInfo.InvariantCulture))
            .Replace("[sizeY]", resolution.y.ToString(CultureInfo.InvariantCulture));
        filesToWrite[name + ".json"] = Encoding.UTF8.GetBytes(template);
        shouldSave = true;
    }

    private static void TellTooLarge(long width, long height, int limit)
    {
        string size = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", width, height);
        string maxSize = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", limit, limit);
        if (scnEditor.instance?.dialog is { } dialog)
        {
            dialog.Show(CVString.Get("editor.CharacterTemplateGenerator.tooLarge").Replace("[size]", size).Replace("[maxSize]", maxSize),
                [CVString.Get("editor.PublishLevel.dialogOK")], _ => dialog.Hide());
        }
    }

    /// <summary>The ten 3 × 3 digits along the top of the picture of numbers, each top row first.</summary>
    public static Pixel[][] CutGlyphs(Texture? numbers)
    {
        var glyphs = new Pixel[DigitCount][];
        for (int digit = 0; digit < DigitCount; digit++)
        {
            glyphs[digit] = new Pixel[GlyphSize * GlyphSize];
            if (numbers is null || numbers.Width < (digit + 1) * GlyphSize || numbers.Height < GlyphSize)
                continue;

            for (int row = 0; row < GlyphSize; row++)
            {
                for (int column = 0; column < GlyphSize; column++)
                {
                    glyphs[digit][row * GlyphSize + column] = numbers.GetPixel(digit * GlyphSize + column, numbers.Height - 1 - row);
                }
            }
        }

        return glyphs;
    }

    /// <summary>The checkerboard of frames, each numbered in its bottom-right corner where it is large enough.</summary>
    public static Texture DrawSheet((int x, int y) frame, int columns, int rows, Pixel[][] glyphs)
    {
        int width = frame.x * columns, height = frame.y * rows;
        var pixels = new Pixel[width * height];
        bool numbered = frame.x >= SmallestNumberedFrame && frame.y >= SmallestNumberedFrame;
        for (int r = 0; r < rows; r++)
        {
            for (int i = 0; i < columns; i++)
            {
                int left = i * frame.x, bottom = height - (r + 1) * frame.y;
                Pixel colour = (i + r) % 2 == 0 ? EvenCell : OddCell;
                for (int y = bottom; y < bottom + frame.y; y++)
                {
                    Array.Fill(pixels, colour, y * width + left, frame.x);
                }

                if (numbered)
                    DrawNumber(pixels, width, left, bottom, frame.x, r * columns + i, glyphs);
            }
        }

        return new Texture(width, height, pixels) { Filter = TextureFilter.Point, Name = "Template sheet" };
    }

    /// <summary>The last digit ends one pixel in from the right and one up from the bottom; the others stand 4 further left each.</summary>
    private static void DrawNumber(Pixel[] pixels, int width, int left, int bottom, int frameWidth, int number, Pixel[][] glyphs)
    {
        int[] digits = GetDigits(number);
        for (int place = 0; place < digits.Length; place++)
        {
            int glyphLeft = left + frameWidth - 4 - place * (GlyphSize + 1);
            Pixel[] glyph = glyphs[digits[^(place + 1)]];
            for (int row = 0; row < GlyphSize; row++)
            {
                int y = bottom + GlyphSize - row;
                for (int column = 0; column < GlyphSize; column++)
                {
                    int x = glyphLeft + column;
                    Pixel dot = glyph[row * GlyphSize + column];
                    if (x > left && dot.A > 0)
                        pixels[y * width + x] = dot;
                }
            }
        }
    }

    /// <summary>A routine: the built-in character's description, its four sheets and its voice, each where it exists.</summary>
    public IEnumerable<Wait> GetInternalCharacterResources()
    {
        string source = character.ToString();
        yield return Wait.For(CopyInternalJSON(CharactersResourcesFolder, source, name, ""));
        foreach (string suffix in SheetSuffixes)
        {
            yield return Wait.For(CopyInternalPNG(CharactersResourcesFolder, source, name, suffix));
        }

        yield return Wait.For(CopyInternalOGG(CharactersSpeechResourcesFolder, "sndSpeech" + source, name, ""));
        shouldSave = true;
    }

    public IEnumerable<Wait> CopyInternalJSON(string path, string internalName, string finalName, string suffix)
    {
        string? text = AssetStore.TryText(path + "/" + internalName + suffix);
        if (text is not null)
            filesToWrite[finalName + suffix + ".json"] = Encoding.UTF8.GetBytes(text);
        yield break;
    }

    public IEnumerable<Wait> CopyInternalPNG(string path, string internalName, string finalName, string suffix)
    {
        if (AssetStore.TryTexture(path + "/" + internalName + suffix) is { } picture)
            filesToWrite[finalName + suffix + ".png"] = Pictures.EncodePng(picture);
        yield break;
    }

    public IEnumerable<Wait> CopyInternalOGG(string path, string internalName, string finalName, string suffix)
    {
        if (AssetStore.TrySound(path + "/" + internalName) is not { IsStreamed: false } clip || oggEncoder() is not { } encoder)
            yield break;

        byte[]? encoded = null;
        yield return Wait.For(encoder.EncodeToOgg(clip, 0, clip.Length, outputPath: null, (percent, stream) =>
        {
            if (percent >= 100)
                encoded = stream.ToArray();
        }));
        if (encoded is not null)
            filesToWrite[finalName + suffix + ".ogg"] = encoded;
    }

    /// <summary>Writes each gathered file in turn, each beside its target and then renamed over it; false when one fails.</summary>
    public bool SaveToDisk(string destinationPath)
    {
        try
        {
            if (!StaysInFolder(destinationPath))
                return false;

            foreach ((string file, byte[] bytes) in filesToWrite)
            {
                AtomicFile.Write(ConfinedPath.Resolve(destinationPath, file)!, bytes);
            }

            return true;
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning("The character's files could not be written: " + error.Message);
            return false;
        }
        finally
        {
            filesToWrite.Clear();
        }
    }

    /// <summary>
    /// False, with a warning, when a file to be written is a link that leads out of the folder: the level's folder decides
    /// where its files go, and a stranger's level must not make the editor write elsewhere.
    /// </summary>
    private bool StaysInFolder(string destinationPath)
    {
        string[] leaving = [.. filesToWrite.Keys.Where(file => ConfinedPath.Resolve(destinationPath, file) is null)];
        if (leaving.Length > 0)
            Log.Warning("The character's files were not written: " + string.Join(", ", leaving) + " leads out of the folder they go in.");

        return leaving.Length == 0;
    }
}
