using System.Runtime.InteropServices;

namespace Razedazid.Foundation;

/// <summary>Brings the game back in front of the browser. Other systems than Windows leave that to the player.</summary>
internal static class WindowFocus
{
    private const byte ALT = 164;
    private const byte AltScanCode = 69;
    private const uint EXTENDEDKEY = 1;
    private const uint KEYUP = 2;

    public static nint Remember() => OperatingSystem.IsWindows() ? GetActiveWindow() : 0;

    public static void Restore(nint window)
    {
        if (OperatingSystem.IsWindows())
        {
            // Windows lets only the process that sent the last input change the foreground window.
            keybd_event(ALT, AltScanCode, EXTENDEDKEY, 0);
            keybd_event(ALT, AltScanCode, EXTENDEDKEY | KEYUP, 0);
            SetForegroundWindow(window);
        }
    }

    [DllImport("user32.dll")]
    private static extern nint GetActiveWindow();

    [DllImport("user32.dll")]
    private static extern bool SetForegroundWindow(nint window);

    [DllImport("user32.dll")]
    private static extern void keybd_event(byte virtualKey, byte scanCode, uint flags, nuint extraInfo);
}
