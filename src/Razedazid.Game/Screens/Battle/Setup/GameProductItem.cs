/*
 * Shows one ShopData record on whichever parts its template has. Init takes the record, puts a
 * fresh card into the panel and calls Reload, which writes price, pin, texts and button state from
 * the record and the player's data. Reload can be called again at any time and does nothing
 * without a record. OnStarted covers items that were never given to Init, and plays the entrance
 * of a freshly rolled offer. The buying half of the class charges and grants from the same record
 * and copies the same card.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>One offer of the run shop. Its templates differ in which parts they have, so every part is optional.</summary>
public sealed partial class GameProductItem : PellgroveBehaviour
{
    /// <summary>The record's own object: what is written to it is saved with the run.</summary>
    public ShopData? shopData;

    /// <summary>
    /// Empty unless the template fills it. An item with an "objectPanel" needs an entry for its
    /// offer's type, or the lookup in Init throws.
    /// </summary>
    public IReadOnlyDictionary<EGameItemType, Template> cardTemplates = new Dictionary<EGameItemType, Template>();
    /// <summary>
    /// The card made by Init, or null where the template has no panel for one.
    /// </summary>
    public SceneObject? productObj;
    public string productId = "";
    /// <summary>
    /// Tells OnStarted that Init has already drawn the item.
    /// </summary>
    public bool initialized;

    /// <summary>
    /// The two ends of the entrance turn. OnStarted sets them just before it plays the turn, and
    /// they are zero until then.
    /// </summary>
    private Vector3 orgRot;
    private Vector3 beginRot;

    public EUnitId UnitId => shopData?.UnitId ?? EUnitId.None;

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>The stage's new unit, which is earned with kills.</summary>
    private bool IsLockedUnlockOffer =>
        shopData?.productType == EGameItemType.Unit && Player.StageLevel == 0
        && UnitId == Player.CurrentStageUnlockUnitId && !Player.IsCurrentStageUnitUnlocked;

    public void Init(ShopData offer)
    {
        shopData = offer;
        if (Part("objectPanel") is { } panel)
        {
            // Init may run again on the same item, and without this the old card would stay beside
            // the new one.
            Util.ClearChildren(panel);
            productObj = cardTemplates[offer.productType].Instantiate(panel);
        }

        // Comes after the card is made, because ShowUnit, ShowRelic and ShowProduction write into
        // it.
        Reload();
        initialized = true;
    }

    public void Reload()
    {
        if (shopData is not { } offer)
        {
            return;
        }

        RefreshPrice();
        ShowPin(offer);
        // Shown for every type first. ShowUnlockProgress may hide it again, so it has to run
        // later.
        Part("priceButton")?.SetActive(true);
        switch (offer.productType)
        {
            case EGameItemType.Production:
                ShowProduction(offer);
                break;
            case EGameItemType.Unit:
                ShowUnit();
                ShowUnlockProgress();
                break;
            case EGameItemType.Relic:
                ShowRelic(offer);
                break;
            case EGameItemType.Refresh:
                productId = "ShopRefresh";
                Util.SetTerm(Part("name"), "UI/#갱신하기");
                break;
        }

        ShowPrice(offer);
        UpdateBuyButton(offer);
    }

    public void RefreshPrice()
    {
        // The PurchaseButton keeps its own copy of currency and amount, which is out of date once
        // a purchase of production has raised the price.
        if (shopData is { } offer && Part("buyButton")?.Get<PurchaseButton>() is { } button)
        {
            (button.Currency, button.Amount) = (offer.currency, offer.price);
        }
    }

    public void DoAnim(bool doScale, bool doRotation)
    {
        if (doScale)
        {
            Transform.LocalScale = new Vector3(0.9f);
            // OutBack carries the scale a little beyond 1 before it settles. Unscaled time lets
            // the tween run while the game is paused.
            Transform.TweenScale(1, 0.8f).Eased(Ease.OutBack).Unscaled();
        }

        if (doRotation)
        {
            // Set at once, so that the first frame already shows the card at its starting angle
            // and not at rest.
            Transform.LocalEulerAngles = beginRot;
            Transform.TweenLocalRotate(orgRot, 1.5f).Unscaled();
        }
    }

    public void OnPinChanged() => shopData?.pinned = gameObjects["pin"].Require<Toggle>().IsOn;

    protected override void OnStarted()
    {
        // An item with a record but without Init still gets drawn here, though no card is made for
        // it.
        if (!initialized)
        {
            Reload();
        }

        if (shopData is { refreshed: true })
        {
            (orgRot, beginRot) = (Transform.LocalEulerAngles, new Vector3(0, 90, 0));
            DoAnim(doScale: true, doRotation: true);
            // Lowered in the record itself, so an item rebuilt later from the same offer appears
            // without the entrance.
            shopData.refreshed = false;
        }

        // Only the unit that the stage unlocks can show the unlock face, so no other offer needs
        // this icon.
        if (UnitId != EUnitId.None && UnitId == Player.CurrentStageUnlockUnitId)
        {
            Part("unitIcon")?.Require<RawImage>().Picture = GameConfig.I.UnitIcons[UnitId];
        }

        Part("audio")?.Require<AudioSource>().Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
    }

    private SceneObject? Part(string key) => gameObjects.GetValueOrDefault(key);

    /// <summary>
    /// Inactive objects are searched too, so a card that is not showing yet still gets its values.
    /// </summary>
    private T? CardOf<T>()
        where T : class => productObj?.GetInChildren<T>(includeInactive: true);

    private void ShowPin(ShopData offer)
    {
        if (Part("pin") is { } pin)
        {
            pin.SetActive(offer.productType is EGameItemType.Unit or EGameItemType.Relic);
            // Set without notifying, or drawing the pin would call OnPinChanged and write to the
            // record.
            pin.Require<Toggle>().SetIsOnWithoutNotify(offer.pinned);
            // The unit still to be earned on this stage keeps its pin as it is: the player cannot
            // change it.
            Util.SetInteractable(pin, !IsLockedUnlockOffer);
        }
    }

    private void ShowProduction(ShopData offer)
    {
        productId = "ProductionRate" + offer.Element;
        Util.SetText(Part("category"), "+0.01/s");
        CardOf<ProductionButton>()?.element = offer.Element;
        Part("halo")?.Tinted(Palette.Of(offer.Element).WithAlpha(HaloAlpha));
    }

    private void ShowUnit()
    {
        var level = Player.GetUnitLevel(UnitId);
        productId = UnitId.ToString();
        // The card shows the level that the purchase leads to: a unit owned at level 2 is drawn at
        // 3, a new one at 1.
        if (CardOf<UnitButton>() is { } card)
        {
            (card.unitId, card.unitLevel) = (UnitId, level + 1);
        }

        Util.SetTerm(Part("name"), Descriptions.Name(GameConfig.I.UnitTerms[UnitId]));
        ShowCategory(level == 0 ? "UI/#새유닛" : "UI/#유닛 레벨업", level, level + 1);
        Part("halo")?.Tinted(Palette.Of(RazedazidUtil.GetUnitColor(UnitId)).WithAlpha(HaloAlpha));
    }

    private void ShowRelic(ShopData offer)
    {
        var level = Player.GetRelicLevel(offer.RelicId);
        // Must match the grant in GrantRelic: at level 2 with an addCount of 1, the card and the
        // step show level 4.
        var levelAfter = level + offer.addCount + 1;
        productId = offer.RelicId.ToString();
        if (CardOf<RelicButton>() is { } card)
        {
            (card.relicId, card.relicLevel) = (offer.RelicId, levelAfter);
        }

        Util.SetTerm(Part("name"), Descriptions.Name(GameConfig.I.RelicTerms[offer.RelicId]));
        ShowCategory(level == 0 ? "UI/#새유물" : "UI/#유물 레벨업", level, levelAfter);
    }

    private void ShowCategory(string term, int level, int levelAfter)
    {
        Util.SetTerm(Part("category"), term);
        // Level 0 means not owned yet, and that alone gets the striking colour.
        Part("categoryTag")?.Tinted(level == 0 ? Palette.Danger : Palette.Neutral);
        Part("levelStep")?.SetActive(level > 0);
        Util.SetText(Part("levelNow"), $"Lv.{level}");
        Util.SetText(Part("levelAfter"), $"Lv.{levelAfter}");
    }

    private void ShowUnlockProgress()
    {
        var isLocked = IsLockedUnlockOffer;
        var (kills, required) = (Player.GetCurrency(ECurrency.KillCount), Player.RequiredUnitCountForUnlock);
        // With 100 kills required, 40 show the gauge and the hint, and 100 show the free face.
        // Once the offer is no longer locked, all of these are off and the price returns.
        Part("unlockButton")?.SetActive(isLocked && kills < required);
        Part("unlockHint")?.SetActive(isLocked && kills < required);
        Part("freeButton")?.SetActive(isLocked && kills >= required);
        Part("priceButton")?.SetActive(!isLocked);
        if (isLocked && Part("unlockGauge")?.Get<PellgroveGauge>() is { } gauge)
        {
            gauge.Max = required;
            gauge.gaugeFill = kills;
            gauge.text = $"{kills} / {required}";
        }
    }

    private void ShowPrice(ShopData offer)
    {
        // A locked unit shows its own icon in place of the currency's.
        Part("currency")?.Require<RawImage>().Picture =
            IsLockedUnlockOffer ? GameConfig.I.UnitIcons[UnitId] : GameConfig.I.CurrencyIcons[offer.currency];
        if (Part("price")?.Get<Label>() is not { } label)
        {
            return;
        }

        var price = RazedazidUtil.FormatCost(offer.price);
        // A price at or above the original one is no discount and takes a single plain line.
        if (offer.price >= offer.orgPrice)
        {
            label.Text = price;
            return;
        }

        var fullPrice = RazedazidUtil.FormatCost(offer.orgPrice);
        // The full price stands struck through on the upper line and the price to pay below it, so
        // 200 reduced to 150 shows both.
        label.Text = $"<align=left><s><size=24><voffset=6>{fullPrice}</voffset></size></s></align>\n     <size=28>{price}</size>";
        label.CharacterSpacing = -6;
        // Two lines need more room than the plain price, so the label gets a larger box and is
        // then scaled down to fit the button.
        label.SceneObject.Size(DiscountedPriceSize.X, DiscountedPriceSize.Y).Aligned(Align.Bottom);
        label.Transform.LocalScale = new Vector3(DiscountedPriceScale);
    }

    private void UpdateBuyButton(ShopData offer)
    {
        if (Part("buyButton")?.Get<PellgroveButtonExtension>() is not { } button)
        {
            return;
        }

        // The progress towards the stage's unit is not to look disabled.
        if (IsLockedUnlockOffer)
        {
            button.disabledColor = Color.White;
        }

        // Production can be bought again and again, so its soldOut flag is not considered.
        var isInStock = !offer.soldOut || offer.productType == EGameItemType.Production;
        // Set on every Reload, so the button follows both the stock and the money in hand at that
        // moment.
        button.Require<Button>().Interactable = isInStock && CanPay(offer);
        button.Init();
    }
}
