using System.Diagnostics;
using Tarnvale.Engine.Core;

namespace Tarnvale.Platform;

/// <summary>Opens web addresses in the desktop's browser (the social page and the store page of the battle screen).</summary>
public static class UrlOpener
{
    /// <summary>Starts the desktop's opener; tests replace it so that no browser opens.</summary>
    public static Func<ProcessStartInfo, bool> launcher = launch;

    /// <summary>
    /// Opens an http or https address in the desktop's browser. The address goes to the opener as one argument,
    /// never through a shell; anything else (another scheme, a malformed or spaced address) is refused.
    /// </summary>
    public static bool open(string? url)
    {
        if (!isWebAddress(url))
        {
            Log.Warning($"Refused to open the address '{url}': only http and https addresses are opened.");
            return false;
        }
        var start = new ProcessStartInfo { UseShellExecute = false, CreateNoWindow = true };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        start.ArgumentList.Add(url!);
        return launcher(start);
    }

    public static bool isWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return false;
        foreach (char c in url)
            if (char.IsWhiteSpace(c) || char.IsControl(c)) return false;
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && !string.IsNullOrEmpty(uri.Host);
    }

    static bool launch(ProcessStartInfo start)
    {
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be opened: {e.Message}");
            return false;
        }
    }
}
