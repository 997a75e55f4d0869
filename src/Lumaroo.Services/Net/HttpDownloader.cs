namespace Lumaroo.Services;

/// <summary>
/// Plain GET requests with a time limit, run off the main thread; the game polls the task from a
/// routine so no frame ever waits for the network. Tests hand in their own message handler.
/// </summary>
public sealed class HttpDownloader : IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    /// <summary>Far more than any file the game downloads; a larger answer is refused, not buffered.</summary>
    public const int DefaultMaxBytes = 1 << 20;

    readonly HttpClient client;

    public HttpDownloader(HttpMessageHandler? handler = null, TimeSpan? timeout = null, int maxBytes = DefaultMaxBytes)
    {
        client = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        client.Timeout = timeout ?? DefaultTimeout;
        client.MaxResponseContentBufferSize = maxBytes;
    }

    public TimeSpan Timeout => client.Timeout;

    public Task<HttpDownloadResult> GetAsync(string url, CancellationToken cancellation = default) =>
        Task.Run(async () =>
        {
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Get, url);
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseContentRead, cancellation).ConfigureAwait(false);
                string body = await response.Content.ReadAsStringAsync(cancellation).ConfigureAwait(false);
                return new HttpDownloadResult(false, (int)response.StatusCode, body, null);
            }
            catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
            {
                return HttpDownloadResult.Failed(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"no answer within {client.Timeout.TotalSeconds:0.#} s"));
            }
            catch (OperationCanceledException)
            {
                return HttpDownloadResult.Failed("the request was cancelled");
            }
            catch (Exception ex) when (ex is HttpRequestException or InvalidOperationException or UriFormatException or IOException)
            {
                return HttpDownloadResult.Failed(ex.Message);
            }
        }, CancellationToken.None);

    public void Dispose() => client.Dispose();
}
