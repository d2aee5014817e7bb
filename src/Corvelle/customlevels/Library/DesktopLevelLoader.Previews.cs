using Corvelle.Core;
using Corvelle.Levels;
using GC = Corvelle.Core.GC;

namespace Corvelle.CustomLevels;

// The preview picture, preview song and syringe icon of a level, read from its folder in the background and handed over
// on the main thread.
public static partial class DesktopLevelLoader
{
    /// <summary>Larger than any picture or song a level may carry; a bigger file is not read at all.</summary>
    private const long MaxPendingFileBytes = 256L << 20;

    /// <summary>The preview song being read, if any.</summary>
    public static FileRequest<SoundClip>? uwrAudio;

    /// <summary>The picture that the last preview request produced.</summary>
    public static Texture? tempTexture;

    /// <summary>Whether the last preview request was refused as larger than its use can show, rather than unreadable.</summary>
    public static bool tempTextureTooLarge;

    /// <summary>
    /// The pictures refused as larger than their use can show, each warned of once for each use: a file that is both the
    /// preview and the icon is refused twice, and said so twice.
    /// </summary>
    private static readonly HashSet<(string Path, string Use)> picturesWarnedOf = [];

    /// <summary>What a level's picture is shown as, and the most pixels that can show there.</summary>
    public readonly record struct PictureUse(string Name, long MostPixels)
    {
        public static readonly PictureUse Preview = new("preview", LevelValidation.PreviewImageMostPixels);
        public static readonly PictureUse SyringeIcon = new("syringe icon", LevelValidation.SyringeIconMostPixels);
    }

    /// <summary>A picture whose stated size is more than its use can show, refused before it was decoded.</summary>
    private sealed class PictureTooLargeException(string message) : IOException(message);

    /// <summary>A file read and decoded in the background; its completion is handled on the main thread.</summary>
    public sealed class FileRequest<T>
        where T : class
    {
        private readonly CancellationTokenSource abort = new();
        private readonly Task<T> work;

        public FileRequest(string path, Func<byte[], string, T> decode)
        {
            Path = path;
            work = App.Host.InBackground(() =>
            {
                var file = new FileInfo(path);
                if (file.Length > MaxPendingFileBytes)
                {
                    throw new InvalidDataException("The file is too large.");
                }

                byte[] bytes = File.ReadAllBytes(path);
                abort.Token.ThrowIfCancellationRequested();
                return decode(bytes, path);
            });
        }

        public string Path { get; }

        public bool IsDone => work.IsCompleted;

        public bool Aborted => abort.IsCancellationRequested;

        public string Error => work.IsFaulted ? work.Exception!.InnerException?.Message ?? "" : work.IsCanceled ? "Aborted" : "";

        public T? Result => work.IsCompletedSuccessfully ? work.Result : null;

        /// <summary>Why the work failed, once it has.</summary>
        public Exception? Failure => work.Exception?.InnerException;

        public void Abort() => abort.Cancel();

        /// <summary>The steps of a routine that waits for it.</summary>
        public IEnumerable<Wait> Waiting()
        {
            while (!IsDone)
            {
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// Decodes a picture for its use. The size that the file states is measured first: a few kilobytes can state more pixels
    /// than the memory holds, and a picture larger than its use can show is refused then, undecoded.
    /// </summary>
    private static Func<byte[], string, Texture> DecodePicture(PictureUse use) => (bytes, path) =>
    {
        PictureResult picture = Pictures.Decode(bytes, path, new PixelBudget(use.MostPixels));
        (int width, int height) = picture.StatedSize;
        return picture.Texture ?? throw (picture.Error == PictureError.TooLarge
            ? new PictureTooLargeException(
                $"The {use.Name} picture {path} is too large: {width} × {height} is {(long)width * height} pixels, and a "
                + $"{use.Name} can show {use.MostPixels} at most; it is left out.")
            : new InvalidDataException(picture.Error.ToString()));
    };

    /// <summary>Says why a picture was not read: a warning, once for each use, for one refused as too large; else a note.</summary>
    private static void LogFailedPicture(FileRequest<Texture> request, PictureUse use, string note)
    {
        if (request.Failure is not PictureTooLargeException)
            Log.Info(note);
        else if (picturesWarnedOf.Add((request.Path, use.Name)))
            Log.Warning(request.Error);
    }

    /// <summary>The picture's path in the folder when its name has a picture's extension, else the empty text.</summary>
    public static string GetValidImageInPath(string imagePath, string? imageName)
    {
        string extension = System.IO.Path.GetExtension(imageName ?? "").ToLowerInvariant();
        return GC.SupportedImageFiles.Any(valid => extension == "." + valid) && ConfinedPath.Resolve(imagePath, imageName) is { } path
            ? path
            : "";
    }

    /// <summary>Loads the shown level's preview picture into the scene's store, then starts reading its preview song.</summary>
    public static IEnumerable<Wait> LoadPendingLevelFiles(CustomLevelData? level, bool onlyPreviewSong)
    {
        if (level is null)
        {
            yield break;
        }

        string folder = level.path;
        CVLevelSettings settings = level.settings;
        if (!onlyPreviewSong)
        {
            tempTexture = null;
            string imagePath = GetValidImageInPath(folder, settings.previewImageName);
            if (imagePath.Length > 0)
            {
                foreach (Wait step in LoadImageFromPath(imagePath, PictureUse.Preview))
                {
                    yield return step;
                }

                if (tempTexture is { } texture)
                {
                    texture.Filter = Corvelle.Engine.Graphics.TextureFilter.Bilinear;
                    scnCLS.instance?.AddLevelFileDataToCache(texture, folder);
                }
                else if (tempTextureTooLarge)
                {
                    // A picture too large to show is only left out, as a refused syringe icon is: the level still plays.
                    scnCLS.instance?.AddLevelFileDataToCache(null, folder);
                }
            }
        }

        string? songPath = ConfinedPath.FindFile(folder, settings.previewSongName) ?? ConfinedPath.FindFile(folder, settings.firstSongFileName);
        if (songPath is not null)
        {
            LoadAudioClipToLevel(songPath, folder);
        }
    }

    public static IEnumerable<Wait> LoadImageFromPath(string path, PictureUse use)
    {
        tempTextureTooLarge = false;
        var request = new FileRequest<Texture>(path, DecodePicture(use));
        foreach (Wait step in request.Waiting())
        {
            yield return step;
        }

        if (request.Result is { } texture)
        {
            tempTexture = texture;
        }
        else
        {
            tempTextureTooLarge = request.Failure is PictureTooLargeException;
            LogFailedPicture(request, use, "error loading image: " + path + ", " + request.Error);
        }
    }

    /// <summary>Reads a picture and hands it to the callback on the main thread.</summary>
    /// <param name="level">Not read: the caller checks that the picture still belongs where it lands.</param>
    public static void LoadImageAsyncFromPath(
        string path, PictureUse use, CustomLevelData? level, Action<Texture> onLoadedSuccessfully)
    {
        FileRequest<Texture> request;
        try
        {
            request = new FileRequest<Texture>(path, DecodePicture(use));
        }
        catch (Exception error) when (error is ArgumentException or IOException)
        {
            Log.Info("1 - Error loading image " + path + ". See following exception.");
            Log.Info(error.ToString());
            return;
        }

        Routines.Start(Completing(request, () =>
        {
            if (request.Result is { } texture)
            {
                onLoadedSuccessfully(texture);
            }
            else
            {
                LogFailedPicture(request, use, "Error loading image async at: '" + path + "'. Error = '" + request.Error + "'.");
            }
        }));
    }

    /// <summary>The answer is handled on a later frame, never inside the call that asked, however fast the file was read.</summary>
    private static IEnumerable<Wait> Completing<T>(FileRequest<T> request, Action completed)
        where T : class
    {
        yield return Wait.NextFrame;
        foreach (Wait step in request.Waiting())
        {
            yield return step;
        }

        completed();
    }

    /// <summary>
    /// The absolute file address of a path, with every "+" written "%2B" so that no reader of the address takes it for a
    /// blank.
    /// </summary>
    public static string FileAddress(string path) =>
        new Uri(System.IO.Path.GetFullPath(path)).AbsoluteUri.Replace("+", "%2B", StringComparison.Ordinal);

    /// <summary>Reads a preview song and attaches it to the level's preview data, if the scene still keeps any for it.</summary>
    public static void LoadAudioClipToLevel(string fullPath, string levelPath)
    {
        if (CVUtils.GetAudioType(System.IO.Path.GetExtension(fullPath)) is not { } format)
        {
            Log.Info("Extension from preview song file is not supported: " + fullPath);
            scnCLS.instance?.previewSongPlayer.Stop(0);
            return;
        }

        var request = new FileRequest<SoundClip>(fullPath, (bytes, path) =>
        {
            using var stream = new MemoryStream(bytes);
            SoundFileResult sound = SoundFile.Decode(stream, format, path);
            return sound.Clip ?? throw new InvalidDataException(sound.Error);
        });
        uwrAudio = request;
        Routines.Start(Completing(request, () =>
        {
            if (request.Result is { } clip)
            {
                if (scnCLS.instance?.lastLevelsPendingData.GetValueOrDefault(levelPath) is { } pending)
                {
                    clip.Name = FileAddress(fullPath);
                    pending.clip = clip;
                }
            }
            else if (!request.Aborted)
            {
                Log.Info("error loading audio file at: " + fullPath + ", " + request.Error);
            }

            if (uwrAudio == request)
            {
                uwrAudio = null;
            }
        }));
    }
}
