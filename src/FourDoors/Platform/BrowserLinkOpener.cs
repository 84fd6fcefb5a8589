using System.ComponentModel;
using System.Diagnostics;
using FourDoors.Game.Platform;

namespace FourDoors.Platform;

/// <summary>Opens web pages in the system's browser. Only http and https addresses go out, each as a
/// single argument of the system's opener, never through a shell, so a link can never run a command.</summary>
public sealed class BrowserLinkOpener(IGameLog log, Action<ProcessStartInfo> start) : ILinkOpener
{
    public BrowserLinkOpener(IGameLog log)
        : this(log, info => Process.Start(info)?.Dispose())
    {
    }

    public void Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || uri.Host.Length == 0)
        {
            log.Error($"link not opened: only http and https addresses are opened, not '{url}'");
            return;
        }

        var info = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            start(info);
            log.Log($"link opened: {uri.AbsoluteUri}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"link not opened: {info.FileName} {uri.AbsoluteUri} failed: {e.Message}");
        }
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
