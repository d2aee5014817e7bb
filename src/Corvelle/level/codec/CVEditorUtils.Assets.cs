using Corvelle.Core;

namespace Corvelle.Levels;

// The pictures and texts that a level names. A name that leads out of its folder counts as a missing file.
public static partial class CVEditorUtils
{
    private const long MaxAssetBytes = 256 << 20;

    /// <summary>
    /// The most pixels that the pictures of one level decode to together: hundreds of full-screen pictures at the stage's
    /// size, far more than any level shows, and at four bytes a pixel still a fraction of a player's memory. Past it a
    /// picture is missing, as one that cannot be read is.
    /// </summary>
    public const long MaxLevelPixels = 96L << 20;

    /// <summary>The pictures loaded from levels' folders, by path, which the stage forgets when it flushes a level's data.</summary>
    public static readonly Dictionary<string, CachedTexture> textureCache = [];

    /// <summary>The animated pictures loaded from levels' folders, by path, kept as <see cref="textureCache"/> is.</summary>
    public static readonly Dictionary<string, CachedAnimation> animationCache = [];

    /// <summary>The paths of loaded pictures whose reuse has been told in the log since they were loaded.</summary>
    private static readonly HashSet<string> reuseTold = [];

    /// <summary>What is left for the level being played or edited.</summary>
    public static PixelBudget levelPictures { get; private set; } = new(MaxLevelPixels);

    /// <summary>Gives a level that starts the whole of <see cref="MaxLevelPixels"/>.</summary>
    public static void RenewPictureBudget() => levelPictures = new PixelBudget(MaxLevelPixels);

    /// <summary>The folder of the level being edited or played; empty for one that was never saved.</summary>
    public static string GetCurrentLevelFolderPath() =>
        Path.GetDirectoryName(PlaySession.editor is { } editor ? editor.openedFilePath : PlayedLevel.path) ?? "";

    /// <summary>A picture of the level, or null when it is missing or unreadable.</summary>
    public static Texture? LoadLevelTexture(
        LevelSource levelSource, string? image, string subFolder = "", bool fromCustomCharactersFolder = false) =>
        levelSource == LevelSource.ExternalPath
            ? GetCustomTextureWithName(image, subFolder, fromCustomCharactersFolder)
            : AssetStore.TryTexture(BuiltInName(image, subFolder));

    /// <summary>Every frame of a picture of the level, each with its time on screen: several for an animated GIF, else one.</summary>
    public static IReadOnlyList<PictureFrame> LoadLevelAnimation(LevelSource levelSource, string? image)
    {
        if (levelSource != LevelSource.ExternalPath)
            return AssetStore.TryTexture(BuiltInName(image, "")) is { } builtIn ? [new PictureFrame(builtIn, 0)] : [];

        // Every layer that shows the picture shares one copy of its frames, which the level's pictures pay for once.
        string? path = FindLevelFile(image, "", false);
        if (path is not null && animationCache.TryGetValue(path, out CachedAnimation cached)
            && cached.fileLastAccessed == File.GetLastWriteTimeUtc(path))
            return cached.frames;

        DateTime written = path is null ? default : File.GetLastWriteTimeUtc(path);
        PictureResult picture = Pictures.DecodeAnimation(
            TryRead(path, CVFile.ReadAllBytes), image ?? "", levelPictures, surveyWhenSent: true);
        if (!picture.Succeeded)
        {
            Log.Warning($"The picture \"{image}\" cannot be read: {picture.Error}.");
            return picture.Frames;
        }

        IReadOnlyList<PictureFrame> frames = WithCachedStill(path!, written, picture.Frames);
        foreach (PictureFrame frame in frames)
            Rendering.SendToCard(frame.Texture);
        if (animationCache.Remove(path!, out CachedAnimation replaced))
            DisposeReplaced(replaced.frames.Select(frame => frame.Texture), frames.Select(frame => frame.Texture));
        animationCache[path!] = new CachedAnimation(written, frames);
        return frames;
    }

    /// <summary>
    /// The frames, the first of them the still of the same file where one is loaded already: it is the same picture, which
    /// the level has paid for, so the new copy goes and its pixels go back to the budget.
    /// </summary>
    private static IReadOnlyList<PictureFrame> WithCachedStill(string path, DateTime written, IReadOnlyList<PictureFrame> frames)
    {
        if (frames is not [PictureFrame first, ..] || !textureCache.TryGetValue(path, out CachedTexture still)
            || still.fileLastAccessed != written || still.texture.Size != first.Texture.Size)
            return frames;

        first.Texture.Dispose();
        levelPictures.Return((long)first.Texture.Width * first.Texture.Height);
        return [first with { Texture = still.texture }, .. frames.Skip(1)];
    }

    /// <summary>Frees the graphics card's copies of the pictures that a reload of their file replaced.</summary>
    private static void DisposeReplaced(IEnumerable<Texture> replaced, IEnumerable<Texture> kept)
    {
        foreach (Texture texture in replaced.Except(kept))
            texture.Dispose();
    }

    /// <summary>A text file of the level, or the empty text when it is missing.</summary>
    public static string LoadLevelText(
        LevelSource levelSource, string? textFilename, string subFolder = "", bool fromCustomCharactersFolder = false) =>
        (levelSource == LevelSource.ExternalPath
            ? TryRead(FindLevelFile(textFilename, subFolder, fromCustomCharactersFolder), path => CVFile.ReadAllText(path))
            : AssetStore.TryText(BuiltInName(textFilename, subFolder))) ?? "";

    /// <summary>
    /// A picture file, loaded once for as long as it does not change on disk. A use that shows no more than
    /// <paramref name="mostPixels"/> gets null, with a warning, for a larger picture, which is then left undecoded.
    /// </summary>
    public static Texture? GetCustomTextureWithName(
        string? name, string subFolderName = "", bool fromCustomCharactersFolder = false, long mostPixels = long.MaxValue)
    {
        if (FindLevelFile(name, subFolderName, fromCustomCharactersFolder) is not { } path)
        {
            return null;
        }
        DateTime written = File.GetLastWriteTimeUtc(path);
        if (textureCache.TryGetValue(path, out CachedTexture cached) && cached.fileLastAccessed == written)
        {
            if ((long)cached.texture.Width * cached.texture.Height > mostPixels)
            {
                Log.Warning($"The picture \"{name}\" has more pixels than its use can show ({mostPixels} at most); it is left out.");
                return null;
            }
            // Thousands of decorations may show one picture: its reuse is told once for each loading of its file.
            if (reuseTold.Add(path))
                Log.Info("Using cached texture: " + name);
            return cached.texture;
        }
        // A GIF that a layer shows moving is already loaded, and its first frame is the still.
        if (animationCache.TryGetValue(path, out CachedAnimation animation) && animation.fileLastAccessed == written
            && animation.frames is [PictureFrame first, ..])
        {
            ReplaceCached(textureCache, path, new CachedTexture(written, first.Texture));
            return first.Texture;
        }
        return LoadTextureFileToCache(textureCache, path, name!, mostPixels: mostPixels);
    }

    /// <summary>
    /// The cache goes by the full path, as files of one name can lie in several folders. The alpha-only form keeps each
    /// pixel's coverage and drops its colour, for pictures that only cut out or mask.
    /// </summary>
    public static Texture? LoadTextureFileToCache(
        Dictionary<string, CachedTexture> cache, string fullPath, string name, bool isAlpha8 = false,
        long mostPixels = long.MaxValue)
    {
        DateTime written = File.GetLastWriteTimeUtc(fullPath);
        PixelBudget budget = mostPixels < levelPictures.Capacity ? new PixelBudget(mostPixels, levelPictures) : levelPictures;
        PictureResult picture = Pictures.Decode(TryRead(fullPath, CVFile.ReadAllBytes), name, budget, surveyWhenSent: !isAlpha8);
        if (!picture.Succeeded)
        {
            if (cache.Remove(fullPath, out CachedTexture replaced))
                replaced.texture.Dispose();
            Log.Warning($"The picture \"{name}\" cannot be read: {picture.Error}.");
            return null;
        }
        Texture loaded = isAlpha8 ? AlphaOnly(picture.Texture) : picture.Texture;
        loaded.Name = name;
        ReplaceCached(cache, fullPath, new CachedTexture(written, loaded, isAlpha8));
        // Pictures are loaded while the level loads, behind its shutter: a large one is looked through and reaches the card
        // then, a few bands a frame, not in play.
        Rendering.SendToCard(loaded);
        return loaded;
    }

    /// <summary>A copy that keeps only the coverage of each pixel; the full picture is let go.</summary>
    private static Texture AlphaOnly(Texture full)
    {
        var pixels = new Pixel[full.Width * full.Height];
        ReadOnlySpan<Pixel> source = full.Pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Pixel(0, 0, 0, source[i].A);
        }

        var alpha = new Texture(full.Width, full.Height, pixels) { Filter = full.Filter, Wrap = full.Wrap };
        full.Dispose();
        return alpha;
    }

    private static void ReplaceCached(Dictionary<string, CachedTexture> cache, string path, CachedTexture loaded)
    {
        reuseTold.Remove(path);
        if (cache.Remove(path, out CachedTexture replaced))
            DisposeReplaced([replaced.texture], [loaded.texture]);
        cache[path] = loaded;
    }

    private static string BuiltInName(string? filename, string subFolder) =>
        Path.Join(Path.GetDirectoryName(PlayedLevel.path), subFolder, Path.GetFileNameWithoutExtension(filename));

    private static string? FindLevelFile(string? name, string subFolder, bool fromCustomCharactersFolder)
    {
        string folder = fromCustomCharactersFolder ? LevelValidation.CustomCharactersPath : GetCurrentLevelFolderPath();
        return string.IsNullOrEmpty(name) ? null : ConfinedPath.FindFile(folder, Path.Join(subFolder, name));
    }

    private static T? TryRead<T>(string? path, Func<string, T> read)
        where T : class
    {
        try
        {
            return path is null || new FileInfo(path).Length > MaxAssetBytes ? null : read(path);
        }
        catch (Exception error) when (CVFile.IsFileError(error))
        {
            Log.Warning(error.Message);
            return null;
        }
    }
}
