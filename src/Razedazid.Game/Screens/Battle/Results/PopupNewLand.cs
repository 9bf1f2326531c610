namespace Razedazid.Game.Screens.Battle;

/// <summary>Announces that the first clear of a land has opened the next one.</summary>
public sealed class PopupNewLand : PellgrovePopup
{
    public void OnClickProceed() => Close();

    protected override void OnShown() => BridgeSystem.I.Pause();

    protected override void OnHidden() => BridgeSystem.I.ApplySpeed();

    protected override void OnStarted()
    {
        base.OnStarted();
        ResultWidgets.PlaySfx(this);

        // Races count from 0 and lands from 1, so the current land's number is the next land's race.
        var land = (EUnitRace)PlayerDataManager.I.LandId;
        Util.SetTerm(gameObjects["message"], "UI/#대륙오픈", ("LAND", LandNames.Of(land)));
        Util.SetTexture(gameObjects.GetValueOrDefault("landIcon"), GameConfig.I.LandIcons[land]);
        gameObjects["content"].SlideIn();
    }

    [Address(BattleAddresses.NewLand)]
    private static SceneObject Template() =>
        Popup(new PopupNewLand { GuardsAgainstStrayPresses = true },
                Confetti(),
                ResultWidgets.LandAnnouncement(
                        "Result/NewLand",
                        Palette.Of(EElement.B),
                        PrimaryButton("Result/Continue").Named("Proceed").OnClick<PopupNewLand>(popup => popup.OnClickProceed()))
                    .AsPart("content"),
                ResultWidgets.Sfx("NewLand"))
            .Dimming(0.85f);
}
