/*
 * Draws one rune and opens its tooltip when pressed. The maker sets the fields, OnStarted makes
 * the first redraw, and Reload runs again on OnChangedItems while the card is shown. The sync
 * flags decide whether the level and marks come from the player's collection or stay as the maker
 * set them. Parts a template leaves out stay null and are skipped.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The card of one rune. Whoever makes it sets the rune before its first frame.</summary>
public sealed partial class RuneButton : PellgroveBehaviour
{
    public ERuneId runeId;
    public ERarityGrade rarityGrade;
    public int runeLevel;
    public bool isNew;
    public bool isLUP;
    public Button? button;
    public SceneObject GoIcon = null!;
    public SceneObject? GoLevel;
    public SceneObject? GoExp;
    public SceneObject? GoNew;
    public SceneObject? GoLUP;
    public Image? ImgExpFill;

    /// <summary>The level is read from the collection at every redraw.</summary>
    public bool SyncInventory;

    /// <summary>The "new" and "level up" marks are read from the collection at every redraw.</summary>
    public bool SyncNotice;

    public SceneObject? EquippedGo;

    /// <summary>Take the colour of the rune's grade.</summary>
    public List<Graphic> gradeTints = [];

    public RuneKey runeKey => new(runeId, rarityGrade);

    private static PlayerDataManager Player => PlayerDataManager.I;

    /// <summary>
    /// Cards in a draw, in the library or on the relic bar open a tooltip without the equip option.
    /// </summary>
    private bool OffersEquip =>
        SceneObject.GetInParent<PopupRandomRuneDraw>() is null
        && SceneObject.GetInParent<PopupRuneLibrary>() is null
        && SceneObject.GetInParent<RelicBar>() is null;

    public void Reload()
    {
        if (runeId == ERuneId.None)
        {
            return;
        }

        button = Get<Button>();
        Util.SetTexture(GoIcon, GameConfig.I.RuneIcons[runeKey]);
        // Only the hue changes; each graphic keeps its own alpha, so repeated redraws do not fade
        // a halo.
        gradeTints.ForEach(graphic => graphic.Color = Palette.Of(rarityGrade).WithAlpha(graphic.Color.A));
        ShowLevel();
        ShowMarks();
    }

    public async Task OnClick()
    {
        using var block = PellgroveInteractionManager.I.Blocking();
        var host = await PopupTooltip.OpenFresh();
        // A rune at level 0 is described as level 1.
        host.ShowRuneTooltip(runeId, rarityGrade, Math.Max(runeLevel, 1), Transform, OffersEquip, SyncInventory);
    }

    protected override void OnShown() => Singleton<PlayerDataManager>.OrNull?.OnChangedItems += Reload;

    protected override void OnHidden() => Singleton<PlayerDataManager>.OrNull?.OnChangedItems -= Reload;

    protected override void OnStarted()
    {
        runeLevel = Math.Max(runeLevel, 0);
        Reload();
    }

    protected override void Tick()
    {
        // Checked each tick, so the tick mark follows equipping without an event; SetActive is
        // called only when the state differs.
        if (EquippedGo is not null && EquippedGo.ActiveSelf != Player.IsEquipped(runeKey))
        {
            EquippedGo.SetActive(!EquippedGo.ActiveSelf);
        }
    }

    private void ShowLevel()
    {
        if (SyncInventory)
        {
            runeLevel = Player.GetRuneLevel(runeKey);
        }

        var (experience, required) = (Player.GetRuneExp(runeKey), Player.GetRuneRequiredExp(runeKey));
        Util.SetText(GoLevel, $"<size=18>Lv.</size>{runeLevel}");
        Util.SetText(GoExp, $"{experience}/{required}");
        // The cast keeps the fraction: 3 of 10 fills 0.3 of the gauge.
        ImgExpFill?.FillAmount = (float)experience / required;
    }

    private void ShowMarks()
    {
        if (SyncNotice)
        {
            (isNew, isLUP) = (Player.IsNew(runeKey), Player.IsLUP(runeKey));
        }

        GoNew?.SetActive(isNew);
        // "New" takes precedence: the level-up mark is written only when the rune is not new.
        if (!isNew)
        {
            GoLUP?.SetActive(isLUP);
        }
    }
}
