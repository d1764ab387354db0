/*
 * Tells the game whether its stages can be fetched and what time it is, and passes its links to
 * the browser. An address is parsed before it is opened, and each outcome, whether dropped, opened
 * or failed, is logged rather than thrown.
 */
using System.Net.NetworkInformation;

namespace Riddlebox.Desktop;

/// <summary>The computer that the game runs on.</summary>
/// <param name="documentUrl">Where the stages come from.</param>
/// <param name="openInBrowser">Says whether it could.</param>
public sealed class DesktopDevice(Func<string> documentUrl, Func<string, bool> openInBrowser, Log log) : IDevice
{
    /// <summary>
    /// Tested from cheap to costly: a relative address comes from the bundled content and a
    /// loopback one from this machine, so neither needs a network.
    /// </summary>
    public bool IsReachable => DesktopHttp.IsBundled(documentUrl()) || IsLoopback(documentUrl()) || HasNetwork();

    public DateTime Now => DateTime.Now;

    public void OpenLink(string url)
    {
        if (WebLink.Parse(url) is not { } link)
            log.Warning($"the link \"{url}\" is dropped: only http and https are opened");
        else if (openInBrowser(link.AbsoluteUri))
            log.Info("link: " + link.AbsoluteUri);
        else
            log.Warning("no browser could open " + link.AbsoluteUri);
    }

    public void Vibrate() => log.Info("haptics: medium impact");

    private static bool IsLoopback(string url) => Uri.TryCreate(url, UriKind.Absolute, out var address) && address.IsLoopback;

    private static bool HasNetwork() => NetworkInterface.GetIsNetworkAvailable();
}
