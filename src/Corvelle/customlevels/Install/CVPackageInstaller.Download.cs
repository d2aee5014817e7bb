using Corvelle.Core;

namespace Corvelle.CustomLevels;

public static partial class CVPackageInstaller
{
    /// <summary>
    /// Asks the server what the package at the address is called and hands the name to the callback, with the path of a file
    /// that the answer itself delivered; an answer to this question carries no body, so that path is always empty. A failed
    /// question is noted in <see cref="anyErrors"/> and still gives a name, from the address or the default.
    /// </summary>
    public static IEnumerable<Wait> GetFileNameFromUrl(string url, Action<string, string> onName)
    {
        ClearErrors();
        if (!Uri.TryCreate(url, UriKind.Absolute, out _))
        {
            Fail("url failed: " + url);
            Log.Info(errorMessage);
            onName(PackageDownload.NameRequest.DefaultName, "");
            yield break;
        }

        var request = new PackageDownload.NameRequest(url);
        while (!request.IsDone)
        {
            yield return Wait.NextFrame;
        }

        anyErrors = request.Failed;
        onName(request.FileName, "");
    }

    /// <summary>
    /// Downloads a package into the file, reporting progress each frame. Stopped by <see cref="cancelDownload"/>, it leaves
    /// no file and no error.
    /// </summary>
    public static IEnumerable<Wait> DownloadPackage(string url, string resultFilePath, Action<float>? progress = null)
    {
        ClearErrors();
        cancelDownload = false;
        if (PackageDownload.WebAddress(url) is not { } address)
        {
            Fail(CVString.Get("cvPackageInstaller.downloadError"));
            Log.Info("DownloadPackage " + url + ", " + resultFilePath + ", " + errorMessage);
            yield break;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(resultFilePath)!);
        }
        catch (Exception error)
        {
            // The request still runs; with nowhere to write it fails, and its own error text is the row's.
            Log.Error(error.Message);
            Fail(error.Message);
        }

        var download = new PackageDownload(address, resultFilePath);
        var narration = new DownloadNarration();
        try
        {
            while (!download.IsDone)
            {
                if (cancelDownload)
                {
                    cancelDownload = false;
                    download.Abort();
                    download.WaitUntilDone();
                    yield break;
                }

                progress?.Invoke(download.Progress);
                if (narration.Update(download.Progress, CVTime.unscaledDeltaTime) is { } spoken)
                {
                    Narration.Say(spoken, NarrationCategory.Notification);
                }

                yield return Wait.NextFrame;
            }
        }
        finally
        {
            // A routine abandoned half-way must not leave the transfer running.
            if (!download.IsDone)
            {
                download.Abort();
                download.WaitUntilDone();
            }
        }

        progress?.Invoke(download.Progress);
        if (download.Error.Length > 0)
        {
            Log.Error(download.Error);
            Fail(download.Error);
        }
        else if (!File.Exists(resultFilePath))
        {
            Fail(CVString.Get("cvPackageInstaller.downloadError"));
            Log.Info("DownloadPackage " + url + " left no file at " + resultFilePath + ". " + download.Error);
        }
    }

    /// <summary>
    /// When the screen reader speaks a download's progress: not in its first 2 seconds, then whenever it has risen by 5
    /// points, at most every 0.75 seconds. Once narration is found off, it stays quiet for the rest of the download.
    /// </summary>
    public sealed class DownloadNarration
    {
        public const float FirstWait = 2;
        public const float Pause = 0.75f;
        public const int Step = 5;

        private float waited = -FirstWait;
        private double lastSpoken;
        private bool ended;

        /// <summary>The text to speak this frame, or null.</summary>
        public string? Update(float progress, float frameSeconds)
        {
            waited += frameSeconds;
            if (waited < 0 || ended)
            {
                return null;
            }

            ended = !Narration.IsEnabled;
            double percent = Math.Round(progress * 100, MidpointRounding.ToEven);
            if (ended || percent < lastSpoken + Step)
            {
                return null;
            }

            lastSpoken = percent;
            waited = -Pause;
            return ProgressText(progress);
        }
    }

    /// <summary>The percentage shown beside a download: whole numbers, halves to even.</summary>
    public static string ProgressText(float progress) =>
        Math.Round(progress * 100, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
