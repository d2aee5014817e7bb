namespace Corvelle;

public static partial class CVPackageInstaller
{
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

        Directory.CreateDirectory(Path.GetDirectoryName(resultFilePath)!);
        var download = new PackageDownload(address, resultFilePath);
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
        }
    }

    /// <summary>The percentage shown beside a download: whole numbers, halves to even.</summary>
    public static string ProgressText(float progress) =>
        Math.Round(progress * 100, MidpointRounding.ToEven).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
