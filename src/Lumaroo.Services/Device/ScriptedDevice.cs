namespace Lumaroo.Services;

/// <summary>A device for tests: online or not as the test says, and a list of the pages it was asked to open.</summary>
public sealed class ScriptedDevice : IDevice
{
    public NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public List<string> OpenedUrls { get; } = new();

    /// <summary>Every address asked for, also those the desktop would refuse, so a test sees what was asked.</summary>
    public void OpenURL(string url) => OpenedUrls.Add(url);
}
