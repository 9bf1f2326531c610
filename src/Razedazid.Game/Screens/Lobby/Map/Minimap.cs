namespace Razedazid.Game.Screens.Lobby;

/// <summary>The tower strip: where the player's keep stands in the stage, and the enemy towers still ahead of it.</summary>
public sealed partial class Minimap : PellgroveBehaviour
{
    private const float SlotPitch = 74;

    public SceneObject goCheck = null!;

    /// <summary>A slot that an enemy tower holds.</summary>
    public Template blackTower = new(EnemySlot);

    /// <summary>The player's keep, which stands in an empty slot.</summary>
    public Template whiteTower = new(Keep);

    public Template emptyTower = new(EmptySlot);
    public SceneObject layoutPanel = null!;
    public SceneObject towerInfo = null!;
    public bool ShowReward = true;
    public int stageId;
    public int towerId;

    public int nTowers => stageId + 1;

    private static PlayerDataManager Player => PlayerDataManager.I;

    public void Reload()
    {
        (stageId, towerId) = (Player.StageId, Player.TowerId);
        LayOutSlots();
        UpdateTowerInfo();
        UpdateReward();
    }

    public void UpdateTowerInfo() => Util.SetTerm(towerInfo, "UI/#타워유닛정보",
        ("TOWER", towerId),
        ("MIN", GameConfig.I.GetMinUnitLevel(Player.LandId, stageId, towerId)),
        ("MAX", GameConfig.I.GetMaxUnitLevel(Player.LandId, stageId, towerId)));

    /// <summary>Slides the keep one slot on. The strip counts by itself; the player's record is not asked.</summary>
    public void DoAnimToNextTower(float duration)
    {
        towerId++;
        LayOutSlots().At(Align.Center, x: -SlotPitch).Rect.TweenAnchoredX(0, duration).Unscaled();
        UpdateTowerInfo();
    }

    protected override void OnStarted() => Reload();

    /// <returns>The keep.</returns>
    private SceneObject LayOutSlots()
    {
        Util.ClearChildren(layoutPanel);
        for (var slot = 1; slot <= nTowers; slot++)
        {
            (slot > towerId ? blackTower : emptyTower).Instantiate(layoutPanel);
        }

        return whiteTower.Instantiate(layoutPanel.Children[towerId - 1]);
    }

    private void UpdateReward()
    {
        var rewards = ShowReward ? GameConfig.I.StageRewards.GetValueOrDefault(Player.LandStageKey) : null;
        gameObjects["reward"].SetActive(rewards is not null);
        goCheck.SetActive(ShowReward && Player.LandData.CurrentStageCleared);
        if (rewards is not null)
        {
            var amounts = Player.IsInfinityMode ? rewards.InfinityModeReward : rewards.Reward;
            ShowAmount(gameObjects["keyReward"], amounts, "key");
            ShowAmount(gameObjects["runeBoxReward"], amounts, "runeBoxT12345");
        }
    }

    private static void ShowAmount(SceneObject part, OrderedDictionary<string, int> amounts, string reward)
    {
        part.SetActive(amounts.TryGetValue(reward, out var amount));
        Util.SetText(part.GetInChildren<Label>(includeInactive: true), $"x{amount}");
    }
}
