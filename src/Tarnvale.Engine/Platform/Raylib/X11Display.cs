using System.Runtime.InteropServices;

namespace Tarnvale.Engine.Hosting;

/// <summary>
/// Tries the X display before the window is made. The window library opens its window through X11 only, and when
/// the display named by DISPLAY does not answer, or refuses this user (X authorisation), it fails to start and the
/// process then dies on a null window. Opening the display ourselves first costs about 1.5 ms (libX11 is loaded
/// for the window library a moment later anyway) and lets the game stop with a sentence instead. The trial
/// connection stays open until the window is up: closing it just before the window library connects made the
/// window's opening some 9 ms slower.
/// </summary>
static unsafe class X11Display
{
    static string? opened;
    static nint connection;
    static delegate* unmanaged<nint, int> close;

    /// <summary>Why the display cannot be opened, or null when it opens (or libX11 cannot be loaded to ask: then the window library decides).</summary>
    public static string? WhyNotOpened(string display)
    {
        // Asked again (the window's own check), a display that opened is not opened a second time.
        if (display == opened) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var openExport)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var closeExport))
            return null;
        // Null asks for the display that DISPLAY names, exactly as the window library will.
        nint trial = ((delegate* unmanaged<byte*, nint>)openExport)(null);
        if (trial == 0)
            return $"The display \"{display}\" cannot be opened: no X server answers there, or it refused this user (X authorisation). " +
                "Set DISPLAY to a running display (and XAUTHORITY to its key), or run the game under xvfb-run.";
        Release();
        connection = trial;
        close = (delegate* unmanaged<nint, int>)closeExport;
        opened = display;
        return null;
    }

    /// <summary>Closes the trial connection (once the window is open, or when none will be).</summary>
    public static void Release()
    {
        if (connection == 0) return;
        close(connection);
        connection = 0;
    }
}
