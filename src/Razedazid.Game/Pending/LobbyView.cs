namespace Razedazid.Game.Screens.Lobby;

public partial class LobbyView : PellgroveView
{
    public static LobbyView I => throw new NotImplementedException();

    public void BringPanelsIn(float duration, bool doTop, bool doBottom, bool doLeft) => throw new NotImplementedException();
    public Task Reload() => throw new NotImplementedException();
    public void PlayLandBgm() => throw new NotImplementedException();
    public void ShowInAppReview() => throw new NotImplementedException();
    public void OnClickNextStage() => throw new NotImplementedException();
}
