/*
 * Exercises the rewarded ad button through the running game: a click on it opens a placeholder ad,
 * and the button used to leave that ad decides whether the reward callback runs. The constructor
 * puts the offer on the popup layer and sets the music to a known volume, so the tests can compare
 * reward count, time scale and music together. xUnit builds a new instance for each test, so the
 * driver and the count start afresh.
 */
using Razedazid.Tools;

namespace Razedazid.Game.Tests.Startup;

public sealed class RewardedAdTests : IDisposable
{
    private const float MusicBefore = -7;

    private readonly GameDriver game = new GameDriver().SignIn();
    private readonly AdsButton offer;
    private int rewards;

    public RewardedAdTests()
    {
        offer = new AdsButton { OnAfterClick = () => rewards++ };
        // The out argument fills offer.ButtonTextGo while the button is being built, so the offer
        // has to exist before this statement.
        var button = ButtonOf(ButtonKind.Confirm, ButtonText("Watch").Into(out offer.ButtonTextGo))
            .With(offer).OnClick<AdsButton>(ads => ads.ProcessClick("Test"));
        Box(button).Fill().OnLayer(SortingLayers.Popup).Under(null);
        PellgroveSoundPlayer.I.audioMixer.SetVolume(UserDeviceSettings.BgmVolume, MusicBefore);
    }

    private static float Music => PellgroveSoundPlayer.I.audioMixer.GetVolume(UserDeviceSettings.BgmVolume);

    public void Dispose() => game.Dispose();

    [Fact]
    public void OnlyAnAdWatchedToItsEndIsRewarded()
    {
        game.Click(offer);
        // One second in, the ad holds the game and the music still, and its claim button exists
        // but cannot be reached yet.
        game.RunSeconds(1);
        Assert.Equal((0, AudioMixerGroup.Muted), (GameTime.Scale, Music));
        Assert.False(game.CanReach(game.Find("claim")));
        Leave("PopupPlaceholderAd/Close");
        Assert.Equal((0, 1, MusicBefore), (rewards, GameTime.Scale, Music));

        game.Click(offer);
        Leave("claim");
        Assert.Equal((1, 1, MusicBefore), (rewards, GameTime.Scale, Music));
        // Both showings are logged, including the one closed early; the id is "ad_" plus the
        // "Test" given to ProcessClick.
        Assert.Equal(["ad_Test", "ad_Test"], game.Events("custom_earning_all").Select(entry => (string?)entry["product_id"]));
    }

    [Fact]
    public void AGameThatWasPausedBeforeTheAdStaysPaused()
    {
        BridgeSystem.I.Pause();

        game.Click(offer);
        Leave("claim");

        // Scale 0 is the pause from before the ad; an ad that simply set the scale to 1 would fail
        // here.
        Assert.Equal((1, 0), (rewards, GameTime.Scale));
    }

    [Fact]
    public void AnAdThatFailsOrIsMissingGivesTheGameBackAndAnotherIsLoaded()
    {
        game.FailOnLoggedError = false;
        game.Services.Faults.Fail("ads.show", times: 1);
        game.Services.Faults.Fail("ads.load", times: 1);

        // Each fault strikes once, so two clicks end without an ad and the third one works again.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            game.Click(offer);
            game.RunFrames(5);
            Assert.Null(game.TryFind<PopupPlaceholderAd>());
            Assert.Equal((0, 1, MusicBefore), (rewards, GameTime.Scale, Music));
        }

        game.Click(offer);
        Leave("claim");
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void TheKeyOfferClosesWithTheLastTicket()
    {
        offer.IsAdsKeyTicketButton = true;
        CashDataManager.I.SetCurrency(ECurrency.AdsKeyTicket, 1);
        game.RunFrames();
        Assert.True(game.CanReach(offer.SceneObject));

        CashDataManager.I.SetCurrency(ECurrency.AdsKeyTicket, 0);
        game.RunFrames();
        Assert.False(game.CanReach(game.FindTerm("UI/#완료")));
    }

    /// <summary>
    /// The extra frames let the ad close and its callbacks run before the caller reads the state.
    /// </summary>
    private void Leave(string button)
    {
        game.Click(button);
        game.RunFrames(5);
    }
}
