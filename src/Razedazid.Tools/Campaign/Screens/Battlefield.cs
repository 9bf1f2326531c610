namespace Razedazid.Tools;

/// <summary>The combat screen: the highest speed, and an equal share of the element for each unit of the army.</summary>
internal sealed class Battlefield(Hand hand, PlayStyle style)
{
    private const float LongestFightSeconds = 15 * 60;

    /// <summary>How many shares the units that hit flyers get while there are any.</summary>
    private const float SharesAgainstFlyers = 3;

    private EntityQuery? units;

    public static bool IsFighting => Bridge is { GameState: EGameState.Combat, PlayerTowerHp: > 0, EnemyTowerHp: > 0 };

    private static BridgeSystem Bridge => BridgeSystem.I;

    /// <summary>Plays until one of the two towers falls.</summary>
    public FightResult Fight()
    {
        var (tower, start, mostUnits) = (PlayerDataManager.I.TowerId, GameTime.Now, 0);
        var cards = style.Deploys ? FindCards() : [];
        ChooseHighestSpeed();
        while (IsFighting)
        {
            if (GameTime.Now - start > LongestFightSeconds || GameTime.Scale == 0)
            {
                throw new InvalidOperationException($"The fight for tower {tower} does not end.");
            }

            hand.WaitForInput();
            var (alive, enemyFlies) = LookAtField();
            mostUnits = Math.Max(mostUnits, alive);
            Deploy(cards, enemyFlies);
            hand.Game.RunFrames();
        }

        // The game takes one click a frame, and taps on the cards that are still to come would land on the result.
        InputQueue.Clear();
        return new FightResult(tower, Won: Bridge.PlayerTowerHp > 0, GameTime.Now - start, mostUnits);
    }

    // A held card repeats a hundred times a second, so several clicks in one long frame are no more than a person gets.
    // Just after a click closed a popup, or while the picture is held, the cards take no press, and a share counted then
    // would never be deployed.
    private static void Deploy(List<Card> cards, bool enemyFlies)
    {
        if (!Pointer.TakesPresses)
        {
            return;
        }

        var pools = new Dictionary<EElement, float>(Bridge.ElementAmount);
        while (cards.MinBy(card => card.Spent) is { } card && pools[card.Element] >= card.Cost)
        {
            pools[card.Element] -= card.Cost;
            card.Spent += card.Cost / (enemyFlies && card.HitsAir ? SharesAgainstFlyers : 1);
            InputQueue.PressPointer(card.Point);
            InputQueue.ReleasePointer(card.Point);
        }
    }

    private List<Card> FindCards()
    {
        var army = style.Army;
        return
        [
            .. hand.All<UnitButton>(CombatView.I).Where(card => army.Contains(card.unitId))
                .Select(card => new Card(card.unitId, card.Rect.ScreenBounds.Center)),
        ];
    }

    private void ChooseHighestSpeed()
    {
        if (hand.All<SpeedButton>(CombatView.I).MaxBy(button => button.Speed) is { Toggle.IsOn: false } fastest)
        {
            hand.Press(fastest);
        }
    }

    private (int Alive, bool EnemyFlies) LookAtField()
    {
        var world = BattleWorld.I.Entities;
        units ??= world.Query().With<Unit>().With<KestruneTag>().With<UnitStat>().Without<DummyTag>();
        var (alive, enemyFlies) = (0, false);
        foreach (var entity in units.Entities)
        {
            if (world.Get<UnitStat>(entity).Health > 0)
            {
                var unit = world.Get<Unit>(entity);
                alive++;
                enemyFlies |= unit.Team == ETeam.Enemy && GameConfig.I.UnitSpecs[unit.UnitId].Placement == EUnitPlacement.Air;
            }
        }

        return (alive, enemyFlies);
    }

    private sealed class Card(EUnitId unit, Vector2 point)
    {
        public Vector2 Point => point;

        public EElement Element { get; } = GameConfig.I.UnitSpecs[unit].Color;

        public float Cost { get; } = GameConfig.I.UnitSpecs[unit].Cost;

        public bool HitsAir { get; } = PlayStyle.HitsAir(unit);

        public float Spent { get; set; }
    }
}
