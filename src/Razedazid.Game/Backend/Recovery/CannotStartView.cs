using Razedazid.Services.Embedded;

namespace Razedazid.Game.Backend;

/// <summary>
/// Stands in for the whole game when the services cannot use the data folder, as on a full disk, or cannot read their
/// database.
/// </summary>
public sealed class CannotStartView : Component
{
    public static void Show(Exception cause)
    {
        Log.Error(cause);
        var language = DeviceLocale.Current.Language;
        Localizer.Language = Localizer.HasLanguage(language) ? language : UserDeviceSettings.FallbackLanguage;
        var isUnreadable = CannotBeRead(Path.Combine(App.DataFolder, EmbeddedServices.DatabaseFileName));
        var description = isUnreadable
            ? Util.loc("Storage/CannotReadDesc", ("FILE", EmbeddedServices.DatabaseFileName))
            : Util.loc("Storage/CannotStartDesc");
        View<CannotStartView>(
                Scenery("scenes/login"),
                Dialog(width: 720,
                    TitleRibbon(isUnreadable ? "Storage/CannotRead" : "Storage/CannotSave"),
                    Body().AtMost(height: 380).Set<Label>(label =>
                        label.Text = $"{description}\n\n{StorageNotices.DataFolderLine()}"),
                    PrimaryButton("UI/#종료").Size(240, 60).OnClick<CannotStartView>(_ => App.Quit())).At(Align.Center))
            .SetParent(null);
    }

    /// <summary>There, but not to be opened: without permission, after an I/O error, or with a folder in its place.</summary>
    private static bool CannotBeRead(string path)
    {
        try
        {
            File.OpenRead(path).Dispose();
            return false;
        }
        catch (Exception error) when (AtomicFile.IsDiskFailure(error))
        {
            return Path.Exists(path);
        }
    }
}
