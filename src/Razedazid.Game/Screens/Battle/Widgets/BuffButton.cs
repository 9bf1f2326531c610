/*
 * Shows the icon of one buff, looked up from buffId when the button starts, so code that changes
 * the id later has to call Reload.
 */
namespace Razedazid.Game.Screens.Battle;

/// <summary>The icon of a buff.</summary>
public sealed class BuffButton : PellgroveBehaviour
{
    public EBuffId buffId;
    public Button? button;

    /// <summary>Has no effect: the player owns no buffs.</summary>
    public bool SyncInventory;

    public static SceneObject Template(EBuffId buffId, float size = 56) =>
        Slot(size, Icon(size * 0.8f).AsPart("image")).Pressable().Into(out Button button)
            .As(new BuffButton { buffId = buffId, button = button });

    public void Reload()
    {
        // None has no icon to look up, so the slot keeps its picture.
        if (buffId != EBuffId.None)
        {
            Util.SetTexture(gameObjects["image"], GameConfig.I.BuffIcons[buffId]);
        }
    }

    protected override void OnStarted() => Reload();
}
