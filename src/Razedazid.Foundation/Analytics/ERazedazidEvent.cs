namespace Razedazid.Foundation;

/// <summary>The analytics events. A member's name is what is sent.</summary>
public enum ERazedazidEvent
{
    Login = 0,
    LoginFailed = 1,
    LoginSuccess = 2,
    LoginGuestButtonDisplayed = 3,
    LoginGuestButtonClicked = 4,
    Lobby = 5,
    StartCombat = 6,
    EndCombat = 7,
    Tutorial = 8,
    UseKeys = 9,
    WatchAds = 10,
}
