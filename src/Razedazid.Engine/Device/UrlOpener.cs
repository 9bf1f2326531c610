namespace Razedazid.Engine.Device;

public static class UrlOpener
{
    /// <summary>
    /// Opens a web page in the system's browser. Addresses come from server texts too, so anything but http and https is
    /// refused with a warning.
    /// </summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }

        return DeviceHost.Current.OpenUrl(uri);
    }
}
