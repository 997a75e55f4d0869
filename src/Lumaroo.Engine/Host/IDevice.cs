namespace Lumaroo.Engine;

/// <summary>
/// What the game asks of the machine it runs on beyond drawing and input: whether the internet can
/// be reached, and opening a web page in the browser. The desktop registers its own with the host;
/// tests register a scripted one.
/// </summary>
public interface IDevice
{
    NetworkReachability internetReachability { get; }

    /// <summary>Opens an http or https address in the browser; other addresses are refused.</summary>
    void OpenURL(string url);
}
