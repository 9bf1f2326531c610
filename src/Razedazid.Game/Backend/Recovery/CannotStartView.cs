namespace Razedazid.Game.Backend;

/// <summary>Stands in for the whole game when the services cannot use the data folder, as on a full disk.</summary>
public sealed class CannotStartView : Component
{
    public static void Show(Exception cause)
    {
        Log.Error(cause);
        var language = DeviceLocale.Current.Language;
        Localizer.Language = Localizer.HasLanguage(language) ? language : UserDeviceSettings.FallbackLanguage;
        View<CannotStartView>(
                Scenery("scenes/login"),
                Dialog(width: 720,
                    TitleRibbon("Storage/CannotSave"),
                    Body().AtMost(height: 380).Set<Label>(label =>
                        label.Text = $"{Util.loc("Storage/CannotStartDesc")}\n\n{StorageNotices.DataFolderLine()}"),
                    PrimaryButton("UI/#종료").Size(240, 60).OnClick<CannotStartView>(_ => App.Quit())).At(Align.Center))
            .SetParent(null);
    }
}
