/*
 * Shows one currency with its amount and a check mark for a received reward. Template builds the
 * pill and fills the fields that Init writes to; Init starts with the mark hidden and SetReceived
 * switches it.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>One reward of a mail.</summary>
public sealed class RewardItem : PellgroveBehaviour
{
    public SceneObject countText = null!;
    public SceneObject icon = null!;
    public SceneObject received = null!;

    public static SceneObject Template()
    {
        var item = new RewardItem();
        return Pill(
                Icon(36).Into(out item.icon),
                Figure().Into(out item.countText),
                Icon("icons/ui/check", 24).Into(out item.received))
            .Named(nameof(RewardItem)).As(item);
    }

    public void Init(ECurrency currency, int count)
    {
        Util.SetText(countText, count);
        // A currency missing from the icon table gets the gift picture.
        Util.SetTexture(icon, GameConfig.I.CurrencyIcons.GetValueOrDefault(currency) ?? Picture.At("icons/ui/gift"));
        SetReceived(false);
    }

    public void SetReceived(bool received) => this.received.SetActive(received);
}
