
namespace Corvelle.Core;

/// <summary>
/// One GET request to the maker's web services, run in the background while a routine polls it. Only http and https are
/// asked; an answer is bounded in size and a request that hears nothing for a while fails.
/// </summary>
public sealed class WebFetch
{
    /// <summary>Larger than any list or picture the services send.</summary>
    public const int MaxAnswerBytes = 32 << 20;

    /// <summary>How long a request may wait for its answer. A setting so that tests can shorten it.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    private static readonly HttpClient Client = new() { MaxResponseContentBufferSize = MaxAnswerBytes, Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    private readonly CancellationTokenSource abort = new();
    private readonly Task<byte[]> work;

    private WebFetch(Uri? uri, string address)
    {
        work = uri is null
            ? Task.FromException<byte[]>(new InvalidOperationException("Not a web address: " + address))
            : Task.Run(() => Fetch(uri, abort.Token));
    }

    /// <summary>Starts a request; an address that is not http or https fails at once without one.</summary>
    public static WebFetch Get(string address) =>
        new(Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https" ? uri : null, address);

    public bool IsDone => work.IsCompleted;

    public bool Succeeded => work.IsCompletedSuccessfully;

    /// <summary>Why the request failed; empty while it runs and after success.</summary>
    public string Error => work.IsFaulted ? work.Exception!.InnerException?.Message ?? work.Exception.Message
        : work.IsCanceled ? "The request was aborted." : "";

    public byte[] Bytes => Succeeded ? work.Result : [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    public void Abort() => abort.Cancel();

    /// <summary>The steps of a routine that waits for the answer.</summary>
    public IEnumerable<Wait> Waiting()
    {
        while (!IsDone)
        {
            yield return Wait.NextFrame;
        }
    }

    private static async Task<byte[]> Fetch(Uri uri, CancellationToken token)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(token);
        timeout.CancelAfter(Timeout);
        try
        {
            using HttpResponseMessage response = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, timeout.Token);
            response.EnsureSuccessStatusCode();
            return await response.Content.ReadAsByteArrayAsync(timeout.Token);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            throw new TimeoutException("The server did not answer in time.");
        }
    }
}
