/*
 * Throws NotImplementedException from both methods; OpenFresh does so at the call, before there is
 * a Task to await.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class PopupTooltip : PellgrovePopup
{
    public static Task<PopupTooltip> OpenFresh() => throw new NotImplementedException();

    public void ShowRuneTooltip(
        ERuneId runeId, ERarityGrade rarityGrade, int runeLevel, Transform? target, bool showEquip, bool syncInventory) =>
        throw new NotImplementedException();
}
