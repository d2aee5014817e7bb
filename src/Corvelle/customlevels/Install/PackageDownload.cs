using System.Net.Http.Headers;
using Corvelle.Core;

namespace Corvelle.CustomLevels;

/// <summary>
/// Fetches a package over HTTP in the background while the main thread polls. Only http and https are fetched; the body is
/// bounded in size, a server that stops sending times out, and a download that does not complete leaves no file.
/// </summary>
public sealed class PackageDownload
{
    /// <summary>Every package is smaller than this.</summary>
    public const long MaxDownloadBytes = 2L * 1024 * 1024 * 1024;

    /// <summary>
    /// The most that a server which announces no size may send: generous for a package, but an endless body stops here
    /// instead of at <see cref="MaxDownloadBytes"/>. A setting so that tests can shorten it.
    /// </summary>
    public static long MaxUnannouncedBytes { get; set; } = 256L * 1024 * 1024;

    /// <summary>How long a server may send nothing before the request fails. A setting so that tests can shorten it.</summary>
    public static TimeSpan StallTimeout { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The bytes free on the disk that holds a folder, or null when the system cannot say. A setting so that tests can
    /// make a disk small.
    /// </summary>
    public static Func<string, long?> FreeBytesAt { get; set; } = FreeBytesOnDisk;

    private const int BufferBytes = 81920;
    private const int BytesInMegabyte = 1024 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 5,
        ConnectTimeout = TimeSpan.FromSeconds(30),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource abort = new();
    private readonly Task work;
    private long received;
    private long expected = -1;

    /// <summary>Starts the download of the address into the file.</summary>
    public PackageDownload(Uri address, string resultPath)
    {
        ResultPath = resultPath;
        work = Task.Run(() => Fetch(address));
    }

    public string ResultPath { get; }

    public bool IsDone => work.IsCompleted;

    /// <summary>Why the download failed; empty while it runs, after success and after <see cref="Abort"/>.</summary>
    public string Error { get; private set; } = "";

    public bool Aborted => abort.IsCancellationRequested;

    /// <summary>0 to 1; 0 while the size is unknown.</summary>
    public float Progress => expected > 0 ? (float)Math.Clamp((double)Interlocked.Read(ref received) / expected, 0, 1) : 0;

    public void Abort() => abort.Cancel();

    /// <summary>Waits for the background work to end, for callers that must not leave it running.</summary>
    public void WaitUntilDone() => work.Wait();

    /// <summary>An address that may be fetched: absolute, http or https. A bare "www." address gets https.</summary>
    public static Uri? WebAddress(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        text = text.Trim();
        if (text.StartsWith("www.", StringComparison.OrdinalIgnoreCase))
        {
            text = "https://" + text;
        }

        return Uri.TryCreate(text, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? address : null;
    }

    private async Task Fetch(Uri address)
    {
        string partial = ResultPath + ".part";
        try
        {
            using HttpResponseMessage response = await Send(HttpMethod.Get, address);
            response.EnsureSuccessStatusCode();
            expected = response.Content.Headers.ContentLength ?? -1;
            if (expected >= 0)
            {
                RefusePastTheLimit(expected);
            }

            // Refused before a byte is written, rather than after the disk has been filled with it.
            if (expected > FreeBytesAt(Path.GetDirectoryName(Path.GetFullPath(ResultPath))!))
            {
                throw new IOException(
                    $"The package is {expected / BytesInMegabyte} MB, more than the disk has free.");
            }

            // A new file of its own: a link of that name is taken away, never written through.
            File.Delete(partial);
            await using (Stream body = await response.Content.ReadAsStreamAsync(abort.Token))
            await using (var file = new FileStream(partial, FileMode.CreateNew, FileAccess.Write))
            {
                await Copy(body, file);
            }

            if (expected >= 0 && received != expected)
            {
                throw new InvalidDataException($"The server sent {received} of the {expected} bytes it announced.");
            }

            File.Move(partial, ResultPath, overwrite: false);
        }
        catch (Exception error)
        {
            if (!Aborted)
            {
                Error = error is OperationCanceledException ? "The server stopped sending." : error.Message;
            }
        }
        finally
        {
            if (File.Exists(partial))
            {
                File.Delete(partial);
            }
        }
    }

    private async Task Copy(Stream body, Stream file)
    {
        byte[] buffer = new byte[BufferBytes];
        while (true)
        {
            using var stall = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
            stall.CancelAfter(StallTimeout);
            int read = await body.ReadAsync(buffer, stall.Token);
            if (read == 0)
            {
                return;
            }

            long total = Interlocked.Add(ref received, read);
            RefusePastTheLimit(total);
            if (expected >= 0 && total > expected)
            {
                throw new InvalidDataException("The server sent more than it announced.");
            }

            if (expected < 0 && total > MaxUnannouncedBytes)
            {
                throw new InvalidDataException(
                    "The server announced no size and sent more than " + MaxUnannouncedBytes / (1024 * 1024) + " MB.");
            }

            await file.WriteAsync(buffer.AsMemory(0, read), abort.Token);
        }
    }

    /// <summary>
    /// A package must stay below <see cref="MaxDownloadBytes"/>: one the server announces at that size is refused before a
    /// byte is written, by the same rule that stops a body which grows to it.
    /// </summary>
    private static void RefusePastTheLimit(long bytes)
    {
        if (bytes >= MaxDownloadBytes)
        {
            throw new InvalidDataException("The package is " + MaxDownloadBytes / BytesInMegabyte + " MB or larger.");
        }
    }

    public static long? FreeBytesOnDisk(string folder)
    {
        try
        {
            // Elsewhere the system finds the disk that holds any path; on Windows it is named by its root.
            return new DriveInfo(OperatingSystem.IsWindows() ? Path.GetPathRoot(folder)! : folder).AvailableFreeSpace;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private async Task<HttpResponseMessage> Send(HttpMethod method, Uri address)
    {
        using var headers = CancellationTokenSource.CreateLinkedTokenSource(abort.Token);
        headers.CancelAfter(StallTimeout);
        return await Client.SendAsync(new HttpRequestMessage(method, address), HttpCompletionOption.ResponseHeadersRead, headers.Token);
    }

    /// <summary>Asks the server, by a HEAD request, what the package is called.</summary>
    public sealed class NameRequest
    {
        public const string DefaultName = "DownloadedLevel";
        private readonly Task<string?> work;

        public NameRequest(string url)
        {
            Uri? address = WebAddress(url);
            work = address is null ? Task.FromResult<string?>(null) : Task.Run(() => Ask(address));
            Url = url;
        }

        public string Url { get; }

        public bool IsDone => work.IsCompleted;

        /// <summary>The address could not be asked, the server could not be reached, or it answered with an error.</summary>
        public bool Failed => IsDone && (!work.IsCompletedSuccessfully || work.Result is null);

        /// <summary>A safe file name: the server's, else the address's last step, else <see cref="DefaultName"/>.</summary>
        public string FileName => SafeName(work.IsCompletedSuccessfully ? work.Result ?? "" : "", Url);

        private static async Task<string?> Ask(Uri address)
        {
            try
            {
                using var timeout = new CancellationTokenSource(StallTimeout);
                using HttpResponseMessage response = await Client.SendAsync(
                    new HttpRequestMessage(HttpMethod.Head, address), HttpCompletionOption.ResponseHeadersRead, timeout.Token);
                if (!response.IsSuccessStatusCode)
                {
                    return null;
                }

                return response.Content.Headers.TryGetValues("Content-Disposition", out var values) ? string.Join(";", values) : "";
            }
            catch (Exception error) when (error is HttpRequestException or OperationCanceledException or InvalidOperationException)
            {
                return null;
            }
        }

        /// <summary>The name from a Content-Disposition value, or from the address, made safe as one file name.</summary>
        public static string SafeName(string disposition, string url)
        {
            string name = FromDisposition(Uri.UnescapeDataString(disposition));
            // Only the address's path is walked, so that its scheme or host never becomes a file name.
            if (name.Length == 0 && Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
            {
                name = address.LocalPath.Split('/').Reverse().Select(piece => string.Concat(piece.Where(c => !CVUtils.IsHiddenMark(c))))
                    .FirstOrDefault(piece => piece.Length >= 2) ?? "";
            }

            if (name.EndsWith(", attachment", StringComparison.Ordinal))
            {
                name = name[..^", attachment".Length];
            }

            // A name from a server is one step of a path, never a path. Letters of every script stay as they are; control and
            // direction marks go, and what else no file name may hold becomes "_".
            name = string.Concat(Path.GetFileName(name.Replace('\\', '/')).Where(c => !CVUtils.IsHiddenMark(c))
                .Select(c => CVUtils.IsForbiddenInFileNames(c) ? '_' : c));
            return name.Trim('.', ' ').Length == 0 ? DefaultName : name;
        }

        private static string FromDisposition(string value)
        {
            string name = "";
            foreach (string part in value.Split(';').Select(part => part.TrimStart()))
            {
                if (!part.StartsWith("filename", StringComparison.Ordinal))
                {
                    continue;
                }

                string rest = part["filename".Length..];
                name = rest.StartsWith("*=", StringComparison.Ordinal) && rest.IndexOf('\'') is >= 0 and var quote && quote + 2 <= rest.Length
                    ? rest[Math.Min(rest.Length, quote + 2)..]
                    : rest.StartsWith('=') ? rest[1..] : rest;
            }

            if (name.StartsWith('"'))
            {
                name = name[1..];
            }

            return name.EndsWith('"') ? name[..^1] : name;
        }
    }
}
