using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display can be reached before Raylib tries: Raylib 5.5 crashes instead of failing when GLFW
/// cannot start, so a missing display must be caught here and reported.
/// </summary>
internal static partial class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux())
            return true;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                reason = $"no X display could be reached (DISPLAY is '{Environment.GetEnvironmentVariable("DISPLAY")}')";
                return false;
            }
            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            reason = $"the X11 client library ({X11}) is not installed";
            return false;
        }
    }

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
