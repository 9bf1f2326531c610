/*
 * Throws NotImplementedException from both methods and from both accessors of each property, so no
 * setting is kept. An object initialiser that sets level or bEnemy throws as well, since it runs
 * the same setters.
 */
namespace Razedazid.Game.Screens.Lobby;

public partial class PopupItemInfo : PellgrovePopup
{
    public int level { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool SyncInventory { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public UnitStat unitStat { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public bool bEnemy { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public void Init(GameItemId itemId) => throw new NotImplementedException();
    public void SetAbilities(List<Ability> abilities) => throw new NotImplementedException();
}
