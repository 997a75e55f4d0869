/*
 * Lets a test hold HTTP requests open: SendAsync waits on one shared completion source until
 * Answer sets it or the request is cancelled, and requests sent after that get the same answer at
 * once.
 */
using System.Net;
using System.Text;

namespace Lumaroo.Game.Tests.Services;

/// <summary>A message handler that answers only when the test releases it, or never.</summary>
public sealed class HeldHandler : HttpMessageHandler
{
    readonly TaskCompletionSource<(HttpStatusCode status, string body)> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Requests;
    public Uri? LastUri;

    /// <summary>
    /// The first answer stands; TrySetResult ignores later ones.
    /// </summary>
    public void Answer(HttpStatusCode status, string body) => answer.TrySetResult((status, body));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Interlocked.Increment(ref Requests);
        LastUri = request.RequestUri;
        var (status, body) = await answer.Task.WaitAsync(cancellationToken);
        return new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
    }
}
