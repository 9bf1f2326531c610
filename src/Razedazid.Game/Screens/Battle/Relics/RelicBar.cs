namespace Razedazid.Game.Screens.Battle;

/// <summary>What the player carries into battle: the run's relics, then the equipped runes and the free rune slots.</summary>
public sealed class RelicBar : PellgroveView
{
    private const float EntrySize = 46;
    private const float Spacing = 2;
    private static readonly Insets Padding = new(2, 8, 2, 6);

    /// <summary>Two whole rows, ending in the gap before the third: a sliver of it would read as clipped. The rest scrolls.</summary>
    private static readonly float MaxHeight = Padding.Top + (2 * (EntrySize + Spacing));

    /// <summary>The middle of the top edge belongs to the screen below.</summary>
    private const float ShareOfScreenWidth = 0.355f;

    public SceneObject panel = null!;
    public UiRect window = null!;
    public Template relicPrefab = new(() => RelicButton.Template(EntrySize));
    public Template runePrefab = new(() => RuneButton.Template(EntrySize));
    public Template runeSlotPrefab = new(() => RuneSlot.Template(EntrySize));
    public Template relicIndexPrefab = new(RelicMarker);
    public Template runeIndexPrefab = new(RuneMarker);

    public static RelicBar I => Singleton<RelicBar>.Instance;

    public static SceneObject Template()
    {
        var bar = new RelicBar();
        var entries = Grid(columns: 0, EntrySize, EntrySize).Spaced(Spacing).Padded(Padding).Into(out bar.panel);
        var list = ScrollList(entries).Height(MaxHeight).At(Align.TopLeft).Into(out bar.window);
        (bar.window.AnchorMax, bar.window.SizeDelta) = (new Vector2(ShareOfScreenWidth, 1), new Vector2(0, MaxHeight));
        return View(bar, list).OnLayer(SortingLayers.View, order: 10).Faded();
    }

    public void Reload()
    {
        Util.ClearChildren(panel);
        AddRelics();
        if (!BridgeSystem.I.IsFirstGame)
        {
            AddRunes();
        }

        // The list takes the pointer, so it reaches no further down than its entries do. Two rows show whole with their
        // padding; only a longer list is cut short, and scrolls.
        Util.RefreshContentFitter(window);
        var height = panel.Rect.Height <= MaxHeight + Padding.Bottom ? panel.Rect.Height : MaxHeight;
        window.SizeDelta = window.SizeDelta with { Y = height };
    }

    /// <summary>Told of the card of a relic just gained. The new entry simply appears with the next rebuild.</summary>
    public void AcquireRelicVfx(SceneObject? origin)
    {
    }

    protected override void OnCreated() => Singleton<RelicBar>.Set(this);

    protected override void OnStarted()
    {
        base.OnStarted();
        PlayerDataManager.I.OnChangedItems += Reload;
    }

    protected override void OnDestroyed()
    {
        Singleton<PlayerDataManager>.OrNull?.OnChangedItems -= Reload;
        base.OnDestroyed();
    }

    private static SceneObject RelicMarker() =>
        Marker("icons/ui/relic").Named("RelicMarker").WithTooltip("UI/#유물", "Tooltip/#유물설명");

    private static SceneObject RuneMarker() =>
        Marker("icons/ui/runes").Named("RuneMarker").WithTooltip(TooltipRuneEffect.Template);

    private static SceneObject Marker(string icon) => Box(Icon(icon, 34)).Framed(Frames.Hud, 0.7f);

    private void AddRelics()
    {
        relicIndexPrefab.Instantiate(panel);
        foreach (var relic in PlayerDataManager.I.RelicSet.Where(relic => relic != ERelicId.None))
        {
            var card = relicPrefab.Instantiate<RelicButton>(panel);
            (card.relicId, card.SyncInventory, card.bBarButton) = (relic, true, true);
            Log.Info($"RelicButton: {relic}");
        }
    }

    private void AddRunes()
    {
        var player = PlayerDataManager.I;
        runeIndexPrefab.Instantiate(panel);
        foreach (var rune in player.EquippedRunes.Where(rune => rune.id != ERuneId.None))
        {
            var card = runePrefab.Instantiate<RuneButton>(panel);
            (card.runeId, card.rarityGrade) = (rune.id, rune.grade);
            (card.runeLevel, card.SyncInventory) = (player.GetRuneLevel(rune), true);
        }

        for (var slot = player.EquippedRuneCount; slot < player.RuneSlotCount; slot++)
        {
            runeSlotPrefab.Instantiate(panel);
        }
    }
}
