/*
 * Shows one equipped rune as a RuneButton inside a frame, or just the faint icon when runeId is
 * None. Equip stores the key and redraws through Reload, which also runs once at start. Tapping
 * the socket opens the rune popup.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>A socket that holds one equipped rune, or none.</summary>
public sealed class RuneSlot : Component
{
    public ERuneId runeId;
    public ERarityGrade RarityGrade;
    public Transform panel = null!;
    public Template runeButtonForSlotPrefab = null!;

    public static SceneObject Template(float size)
    {
        // The stone is 6 smaller than the socket: a socket of 76 holds one of 70, which is large
        // enough to carry its level.
        var slot = new RuneSlot { runeButtonForSlotPrefab = new(() => RuneButton.Template(size - 6)) };
        return Box(size, size,
                Icon("icons/ui/runes", size * 0.55f).Tinted(Color.White.WithAlpha(0.16f)),
                Box().Fill().Into(out slot.panel))
            .Named("RuneSlot").Framed(Frames.Slot, Math.Min(size / 76, 1))
            .OnTap<RuneSlot>(socket => socket.ShowRunePopupInLobby().Forget()).As(slot);
    }

    public void Equip(RuneKey key)
    {
        (runeId, RarityGrade) = key;
        Reload();
    }

    public void Reload()
    {
        // Clearing first lets Reload run repeatedly, as when Equip comes before the start, without
        // stacking cards.
        Util.ClearChildren(panel);
        if (runeId != ERuneId.None)
        {
            var card = runeButtonForSlotPrefab.Instantiate<RuneButton>(panel.SceneObject);
            (card.runeId, card.rarityGrade, card.SyncInventory, card.SyncNotice) = (runeId, RarityGrade, true, true);
            card.SceneObject.At(Align.Center);
        }
    }

    public async Task ShowRunePopupInLobby()
    {
        // Outside the lobby a tap does nothing.
        if (BridgeSystem.I.GameState == EGameState.Lobby)
        {
            using var block = PellgroveInteractionManager.I.Blocking();
            await PellgrovePopupManager.I.ShowPopup(PopupRune.Address);
        }
    }

    protected override void OnStarted() => Reload();
}
