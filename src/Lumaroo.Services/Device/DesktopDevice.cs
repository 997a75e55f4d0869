using System.ComponentModel;
using ProcessStartInfo = System.Diagnostics.ProcessStartInfo;
using Process = System.Diagnostics.Process;
using System.Net.NetworkInformation;

namespace Lumaroo.Services;

/// <summary>
/// The desktop as the game's device: it counts as online while a network interface other than the
/// loopback is up, and opens web pages with the desktop's own opener (xdg-open).
/// </summary>
public sealed class DesktopDevice : IDevice
{
    public NetworkReachability internetReachability
    {
        get
        {
            try { return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable; }
            catch (NetworkInformationException) { return NetworkReachability.NotReachable; }
        }
    }

    public void OpenURL(string url)
    {
        if (!WebAddress.TryParse(url, out var address))
        {
            Debug.LogWarning($"Only http and https addresses are opened in the browser, not '{url}'.");
            return;
        }
        try
        {
            // The address goes to the opener as one argument, never through a shell.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.LogWarning($"The browser could not be opened for {address.AbsoluteUri}: {ex.Message}");
        }
    }
}
