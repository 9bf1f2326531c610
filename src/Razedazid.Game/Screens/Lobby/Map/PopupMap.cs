/*
 * Lays the lands out in a scrolling strip with a piece of route between neighbours. OnCreated
 * builds it once, and from then on the buttons draw themselves and handle their own clicks.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The world map: every land, and a glimpse of the one after the last.</summary>
public sealed class PopupMap : PellgrovePopup
{
    public const string Address = "FullPopup-Map";

    public SceneObject tPanel = null!;
    public Template pfMapLandButton = new(MapLandButton.Template);
    public Template pfMapDots = new(Dots);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The upper bound is included because enum values start at 0: a MaxLand of 5 gives six
        // buttons, the last for the land beyond it.
        for (var land = 0; land <= PlayerDataManager.I.MaxLand; land++)
        {
            if (land > 0)
            {
                pfMapDots.Instantiate(tPanel);
            }

            // The key has to be set before the button's OnStarted, which draws everything from it.
            pfMapLandButton.Instantiate<MapLandButton>(tPanel).landKey = (EUnitRace)land;
        }
    }

    [Address(Address)]
    private static SceneObject Template()
    {
        var map = new PopupMap();
        return Popup(map,
            FullScreen("UI/#세계지도",
                Scenery("scenes/map"),
                ScrollStrip(Row().Spaced(0).Into(out map.tPanel)),
                Band(Figure("UI/#세계지도안내")).At(Align.Bottom, y: 80)));
    }

    private static SceneObject Dots() => Art("ui/map-route", 120, 80).Named("Route");
}
