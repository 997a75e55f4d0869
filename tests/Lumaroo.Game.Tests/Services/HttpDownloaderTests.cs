/*
 * Checks how the downloader sorts its outcomes: an answer of whatever status is a result with a
 * body, while a refused connection, a timeout or an oversized body is a network error. Real
 * answers come from a LocalHttpServer on the loopback address, and HeldHandler takes the network's
 * place where silence is needed.
 */
using System.Net;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Services;

public class HttpDownloaderTests
{
    [Theory]
    [InlineData(200, "{\"rates\":{}}", true)]
    [InlineData(404, "<html>not found</html>", false)]
    [InlineData(500, "oops", false)]
    public async Task AnAnswerOfAnyStatusComesBackWithItsBodyAndOnlyA2xxCountsAsSuccess(int status, string body, bool success)
    {
        using var server = new LocalHttpServer { Status = status, Body = body };
        using var downloader = new HttpDownloader();
        var result = await downloader.GetAsync($"http://127.0.0.1:{server.Port}/latest.json");
        Assert.False(result.NetworkError);
        Assert.Equal(status, result.StatusCode);
        Assert.Equal(body, result.Body);
        Assert.Equal(success, result.IsSuccessStatus);
        Assert.Equal("/latest.json", server.LastPath);
    }

    [Fact]
    public async Task NoServerOrNoAnswerInTimeIsANetworkError()
    {
        using var nobody = new HttpDownloader();
        int closedPort;
        // Disposing the server at once leaves a port number with no listener behind it, so the
        // connection is refused.
        using (var server = new LocalHttpServer()) closedPort = server.Port;
        var refused = await nobody.GetAsync($"http://127.0.0.1:{closedPort}/latest.json");
        Assert.True(refused.NetworkError);
        Assert.False(refused.IsSuccessStatus);

        // Answer is not called, so the request ends through the 200 ms timeout.
        var silent = new HeldHandler();
        using var impatient = new HttpDownloader(silent, TimeSpan.FromMilliseconds(200));
        var late = await impatient.GetAsync("https://rates.example/latest.json");
        Assert.True(late.NetworkError);
        Assert.Contains("no answer within", late.Error);
    }

    [Fact]
    public async Task AnAnswerLargerThanTheLimitIsRefusedNotBuffered()
    {
        // 5000 bytes against a limit of 1000: the result is an error, not a shortened body.
        using var server = new LocalHttpServer { Body = new string('x', 5000) };
        using var downloader = new HttpDownloader(maxBytes: 1000);
        var result = await downloader.GetAsync($"http://127.0.0.1:{server.Port}/latest.json");
        Assert.True(result.NetworkError);
    }
}
