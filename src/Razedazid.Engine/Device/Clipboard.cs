/*
 * Passes reads and writes of the clipboard text to the current device host.
 */
namespace Razedazid.Engine.Device;

public static class Clipboard
{
    public static string Text
    {
        get => DeviceHost.Current.ClipboardText;
        set => DeviceHost.Current.ClipboardText = value;
    }
}
