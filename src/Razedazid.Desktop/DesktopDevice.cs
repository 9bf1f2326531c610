/*
 * Answers the engine's device requests through SDL. The locale is read once, when the object is
 * made; the clipboard is asked afresh at each call.
 */
namespace Razedazid.Desktop;

internal sealed unsafe class DesktopDevice(GraphicsInfo graphics) : IDeviceHost
{
    public DeviceLocale Locale { get; } = ReadLocale();

    public GraphicsInfo Graphics => graphics;

    public string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool OpenUrl(Uri url)
    {
        if (SDL_OpenURL(url.AbsoluteUri))
        {
            return true;
        }

        Log.Warning($"Could not open {url}: {SDL_GetError()}");
        return false;
    }

    public void SetKeepAwake(bool keepAwake) => _ = keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();

    private static DeviceLocale ReadLocale()
    {
        // The first entry is the player's most preferred. With no entry, or a language under two
        // characters, the result is "en".
        int count;
        var preferred = SDL_GetPreferredLocales(&count);
        var language = count > 0 ? PtrToStringUTF8(preferred[0]->language) : null;
        var region = count > 0 ? PtrToStringUTF8(preferred[0]->country) : null;
        // Both strings have been copied into managed memory by now, so the list that holds them
        // can go.
        SDL_free(preferred);
        return new DeviceLocale(language is { Length: >= 2 } ? language : "en", region ?? "");
    }
}
