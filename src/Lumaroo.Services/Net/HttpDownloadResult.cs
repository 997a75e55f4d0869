namespace Lumaroo.Services;

/// <summary>
/// How a download ended: a network-level failure (no answer, a timeout, an answer too large), or
/// an answer with its status and body, which may still be an error page.
/// </summary>
public sealed record HttpDownloadResult(bool NetworkError, int StatusCode, string Body, string? Error)
{
    public bool IsSuccessStatus => !NetworkError && StatusCode is >= 200 and <= 299;

    public static HttpDownloadResult Failed(string error) => new(true, 0, "", error);
}
