namespace Razedazid.Engine.Device;

/// <summary>
/// The device of a run without a window: it touches nothing outside the process and remembers what it was asked.
/// </summary>
public sealed class VirtualDevice : IDeviceHost
{
    private readonly List<Uri> _openedUrls = [];

    public DeviceLocale Locale { get; set; } = new("ko", "KR");

    public GraphicsInfo Graphics => GraphicsInfo.Software;

    public string ClipboardText { get; set; } = "";

    public IReadOnlyList<Uri> OpenedUrls => _openedUrls;

    public bool OpenUrl(Uri url)
    {
        _openedUrls.Add(url);
        return true;
    }

    public void SetKeepAwake(bool keepAwake)
    {
    }
}
