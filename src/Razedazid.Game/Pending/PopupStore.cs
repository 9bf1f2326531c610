/*
 * Throws NotImplementedException from OnClickButton and from startKey, on reading and on setting
 * alike.
 */
namespace Razedazid.Game.Shop;

public partial class PopupStore : PellgrovePopup
{
    public string startKey { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }

    public void OnClickButton(string tab) => throw new NotImplementedException();
}
