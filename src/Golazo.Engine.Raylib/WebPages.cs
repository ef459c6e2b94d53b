using System.Diagnostics;

namespace Golazo.Engine.Raylib;

/// <summary>Opens web addresses in the system browser, without a shell, and only http and https ones.</summary>
internal static class WebPages
{
    /// <summary>False when the address was refused or no browser could be started for it.</summary>
    public static bool Open(string url, LogBook log)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            log.Write(LogLevel.Warning, $"Not opening '{url}': only http and https addresses are opened.");
            return false;
        }
        try
        {
            using var process = Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write(LogLevel.Warning, $"Could not open {uri.AbsoluteUri}: {ex.Message}");
            return false;
        }
    }
}
