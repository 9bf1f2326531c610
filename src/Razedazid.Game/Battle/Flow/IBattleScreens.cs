namespace Razedazid.Game.Battle;

/// <summary>Everything the battle flow asks of the screens.</summary>
public interface IBattleScreens
{
    /// <summary>Moves the backdrop to its place in a battle.</summary>
    void RaiseBackdrop(float duration);

    /// <summary>Puts the backdrop back to its place in the lobby.</summary>
    void LowerBackdrop();

    /// <summary>Scrolls the backdrop and the tower strip on by one tower.</summary>
    void MoveToNextTower(float duration);

    /// <summary>Ends the tutorial's pointers and the camera moves of the combat screen.</summary>
    void StopCombatAnimations();

    Task PlayVictoryMark();

    Task CloseAllPopups();

    /// <summary>Done once the popup is open.</summary>
    Task OpenPopup(string address);

    /// <summary>Done once the player has dismissed the popup.</summary>
    Task ShowPopupUntilClosed(string address);

    /// <summary>Done once the player has dismissed the result.</summary>
    Task ShowResult(bool win);

    /// <summary>Asks for a store review when this is one of the stages that call for it.</summary>
    void OfferReview(int stageKey);

    void OfferNextStage();

    Task ShowUnitInfo(UnitInfo info);
}

/// <summary>A unit that the player has tapped, as it is at that moment.</summary>
/// <param name="IsOwnedInLobby">Its info follows the player's inventory, and it can be upgraded from there.</param>
public sealed record UnitInfo(Unit Unit, UnitStat Stat, List<Ability> Abilities, bool IsOwnedInLobby);

/// <summary>The scenes, popups and sounds that the battle flow opens.</summary>
public static class BattleAddresses
{
    public const string BattleScene = "BattleScene";
    public const string LobbyScene = "LobbyScene";
    public const string Result = "SmallPopup-Defeat";
    public const string VictoryTower = "SmallPopup-VictoryTower";
    public const string VictoryStage = "SmallPopup-VictoryStage";
    public const string VictoryLand = "SmallPopup-VictoryLand";
    public const string NewLand = "SmallPopup-NewLand";
    public const string CombatSetup = "FullPopup-CombatSetup";
    public const string ItemInfo = "SmallPopup-ItemInfo";
    public const string VictoryMusic = "MusicVictory";
    public const string TapSound = "ButtonDown";
}
