/*
 * Shows the icon and number of one kind of unspent point for the item given to Init. The kind is
 * fixed when the template is built. From its start until it is destroyed, the counter redraws
 * through Sync whenever the player's units or ability points change.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>Counts an item's unspent ability points or proficiency points.</summary>
public sealed class AbilityPointButton : Component
{
    public SceneObject iconGo = null!;
    public SceneObject amountTextGo = null!;
    public EAbilityPointType abilityPointType;
    public GameItemId itemId;

    private bool initialized;

    public static SceneObject Template(EAbilityPointType type)
    {
        var counter = new AbilityPointButton { abilityPointType = type };
        return Pill(Icon(32).Into(out counter.iconGo), Figure().Into(out counter.amountTextGo))
            .Named(type.ToString()).Height(44).AtLeast(width: 92).As(counter)
            .WithTooltip($"Tooltip/#{type}", $"Tooltip/#{type}설명");
    }

    public void Init(GameItemId itemId)
    {
        // An invalid id is ignored and the former item stays. Init does not redraw; the number
        // follows at the start or at the next change.
        if (itemId.valid)
        {
            (this.itemId, initialized) = (itemId, true);
        }
    }

    public void Sync()
    {
        // Change events and the start can come before Init has named an item, and then there is
        // nothing to count.
        if (!initialized)
        {
            return;
        }

        // Proficiency points are kept per item, unit ability points per unit, so the second case
        // reads the unit id out of the item.
        var points = abilityPointType == EAbilityPointType.ProfPoint
            ? PlayerDataManager.I.GetProfAbilityPoints(itemId)
            : PlayerDataManager.I.GetUnitAbilityPoints(itemId.unitId);
        Util.SetText(amountTextGo, points);
        Util.SetTexture(iconGo, GameConfig.I.AbilityPointIcons[abilityPointType]);
    }

    protected override void OnStarted()
    {
        PlayerDataManager.I.OnChangedUnit += Sync;
        PlayerDataManager.I.OnChangedAbilityPoint += Sync;
        Sync();
    }

    protected override void OnDestroyed()
    {
        if (Singleton<PlayerDataManager>.OrNull is { } player)
        {
            player.OnChangedUnit -= Sync;
            player.OnChangedAbilityPoint -= Sync;
        }
    }
}
