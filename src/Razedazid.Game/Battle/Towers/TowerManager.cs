namespace Razedazid.Game.Battle;

/// <summary>
/// Places the towers that the player sees, which are scene objects apart from the tower entities that fight. It swaps
/// their models as they take damage, and walks the player's tower on to the next slot.
/// </summary>
public sealed class TowerManager : Component
{
    public const string LiftState = "Armature|Start";
    public const string WalkState = "Armature|Move";
    public const string LandState = "Armature|End";

    private const int SlotCount = 8;
    private const float SlotYaw = 110f;
    private const float LiftSeconds = 3f;
    private const float LandSeconds = 2f;

    public Template TowerSlotPrefab = new(() => new SceneObject("TowerSlot"));
    public Transform EnemyTowerSlotsT = null!;
    public Transform PlayerTowerSlotsT = null!;

    private Dictionary<int, SceneObject>? playerTowerSlots;
    private Dictionary<int, SceneObject>? enemyTowerSlots;

    public static TowerManager I => Singleton<TowerManager>.Instance;

    public SceneObject? playerTower { get; private set; }

    /// <summary>From the lift to the end of the landing; no model is swapped meanwhile.</summary>
    public bool walking { get; private set; }

    private static PlayerDataManager Player => PlayerDataManager.I;

    private static DestroyableTowerPrefabs PlayerModels => GameConfig.I.PlayerTowerPrefabs[ETowerSkin.None];

    private static DestroyableTowerPrefabs EnemyModels => GameConfig.I.EnemyTowerPrefabs[(EUnitRace)(Player.LandId - 1)];

    // The slots are laid out when first needed: this object is up before the player's record and the battle world are.
    private Dictionary<int, SceneObject> PlayerSlots => playerTowerSlots ??= CreateSlots(PlayerTowerSlotsT, sign: -1);

    private Dictionary<int, SceneObject> EnemySlots => enemyTowerSlots ??= CreateSlots(EnemyTowerSlotsT, sign: 1);

    /// <summary>For the scene that outlasts the lobby and the battle.</summary>
    public static SceneObject Template()
    {
        var enemySlots = new SceneObject("EnemyTowerSlots");
        var playerSlots = new SceneObject("PlayerTowerSlots");
        return new SceneObject(nameof(TowerManager))
            .With(enemySlots, playerSlots)
            .With(new TowerManager { EnemyTowerSlotsT = enemySlots.Transform, PlayerTowerSlotsT = playerSlots.Transform });
    }

    /// <summary>Puts up the player's tower and every enemy tower of the stage that is still to be beaten.</summary>
    public void SetupGameStart()
    {
        walking = false;
        SetupNewPlayerTower();
        for (int tower = Player.TowerId; tower <= Player.StageId; tower++)
        {
            ShowEnemyModel(EnemySlots[tower], EnemyModels.GetTowerPrefab(1));
        }
    }

    public void SetupNewPlayerTower() => ShowPlayerModel(PlayerModels.GetTowerPrefab(1));

    public void DestroyEnemyTowers(int lastTowerId)
    {
        for (int tower = 1; tower <= lastTowerId; tower++)
        {
            Util.ClearChildren(EnemySlots[tower]);
        }
    }

    public void DestroyAllTowers()
    {
        DestroyPlayerTower();
        DestroyEnemyTowers(SlotCount);
    }

    /// <summary>Raises the player's tower on its legs.</summary>
    public Task Lift()
    {
        walking = true;
        ShowPlayerModel(GameConfig.I.WalkingTowerPrefab);
        Play(LiftState, BridgeSystem.I.AtLeastNormalSpeed);
        return Wait.UnscaledSeconds(LiftSeconds / BridgeSystem.I.AtLeastNormalSpeed);
    }

    /// <summary>Walks to the slot of the current tower, whose number has already been raised.</summary>
    public void StartWalk(float duration)
    {
        walking = true;
        Play(WalkState, BridgeSystem.I.AtLeastNormalSpeed);
        playerTower?.Transform.TweenMoveX(PlayerSlots[Player.TowerId].Transform.Position.X, duration)
            .Eased(Ease.InOutQuad).Unscaled();
    }

    public async Task EndWalk()
    {
        if (playerTower is not { } walker)
        {
            return;
        }

        walker.GetInChildren<StateAnimator>()?.Play(LandState);
        await Wait.UnscaledSeconds(LandSeconds);

        // The battle may have ended during the landing, and the lobby has then cleared the towers away.
        if (playerTower == walker)
        {
            walking = false;
            SetupNewPlayerTower();
        }
    }

    protected override void OnCreated() => Singleton<TowerManager>.Set(this);

    protected override void Tick()
    {
        if (walking || Singleton<BridgeSystem>.OrNull is not { GameState: >= EGameState.Combat } bridge)
        {
            return;
        }

        ShowPlayerModel(PlayerModels.GetTowerPrefab(bridge.PlayerTowerHp / bridge.globalStat.playerTowerMaxHp));

        // An empty slot is a fallen tower, and stays empty.
        SceneObject enemySlot = EnemySlots[Player.TowerId];
        if (enemySlot.Children.Count > 0)
        {
            ShowEnemyModel(enemySlot, EnemyModels.GetTowerPrefab(bridge.EnemyTowerHp / Player.GetEnemyTowerMaxHp()));
        }
    }

    private static bool Shows(SceneObject? tower, Template model) => tower.IsAlive() && tower.Get<ShownModel>()?.Model == model;

    private static SceneObject Show(Template model, SceneObject slot) =>
        model.Build().With(new ShownModel { Model = model }).Under(slot);

    private static void ShowEnemyModel(SceneObject slot, Template model)
    {
        if (slot.Children.Count == 0 || !Shows(slot.Children[0], model))
        {
            Util.ClearChildren(slot);
            Show(model, slot);
        }
    }

    private void ShowPlayerModel(Template model)
    {
        if (!Shows(playerTower, model))
        {
            DestroyPlayerTower();
            playerTower = Show(model, PlayerSlots[Player.TowerId]);
        }
    }

    private void DestroyPlayerTower()
    {
        playerTower?.Destroy();
        playerTower = null;
    }

    private void Play(string state, float speed)
    {
        if (playerTower?.GetInChildren<StateAnimator>() is { } animator)
        {
            // The battle is frozen during the walk.
            animator.Unscaled = true;
            animator.Speed = speed;
            animator.Play(state);
        }
    }

    private Dictionary<int, SceneObject> CreateSlots(Transform parent, int sign) => Enumerable.Range(1, SlotCount).ToDictionary(
        tower => tower,
        tower =>
        {
            SceneObject slot = TowerSlotPrefab.Instantiate(parent.SceneObject);
            slot.Transform.LocalPosition = BridgeSystem.I.GetTowerPos(sign, tower);
            slot.Transform.LocalScale = new Vector3(GlobalSetting.I.TowerGlobalRenderScaleMultiplier);
            slot.Transform.Rotation = Rotations.Tilted(GlobalSetting.I.TowerForceRotXAngleCombat, -sign * SlotYaw);
            return slot;
        });

    /// <summary>Remembers which template a tower was made from.</summary>
    private sealed class ShownModel : Component
    {
        public Template? Model { get; init; }
    }
}
