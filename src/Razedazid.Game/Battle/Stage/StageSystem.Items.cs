/*
 * Copies the player's units, relics, runes, penalties and remaining costs into buffers of the
 * battle world, and adjusts single entries afterwards. SetupGlobalEcsItems rebuilds those buffers
 * from Player, dropping what the add and remove methods changed in between, since those touch only
 * the battle's copy. Entries are found by a search for their id, and removing one that is absent
 * does nothing.
 */
namespace Razedazid.Game.Battle;

// The battle world's copy of what the player owns.
public sealed partial class StageSystem
{
    private EntityBuffer<RelicItem> Relics => Entities.SingletonBuffer<RelicItem>();

    private EntityBuffer<RuneItem> Runes => Entities.SingletonBuffer<RuneItem>();

    public void SetupGlobalEcsItems()
    {
        Refill(Player.DeployedUnits, id => new UnitItem
        {
            id = (short)id,
            level = (short)Player.GetUnitLevel(id),
            abilities = Player.GetUnitAbilitiesEcs(id),
            profAbilities = Player.GetProfAbilitiesEcs(new GameItemId(id)),
        });
        Refill(Player.RelicSet, id => FreshRelic(id, Player.GetRelicLevel(id)));
        Refill(Player.EquippedRunes, key => new RuneItem(key, Player.GetRuneLevel(key)));
        Refill(Player.GetLandPenalties(), curse => new PenaltyItem(curse.Key, curse.Value));
        Refill(Enum.GetValues<EElement>(), color => new RemainingUnitCost(color, (int)Player.GetRemainingUnitCost(color)));
    }

    /// <summary>Adds the relic or raises it by one level.</summary>
    public void AddRelicItem(ERelicId id)
    {
        int index = Relics.FindIndex(relic => relic.id == id);
        if (index >= 0)
        {
            // The whole entry is rebuilt, so the relic also gets the current combat time: one of
            // level 2 raised at time 40 becomes level 3, stamped 40.
            Relics[index] = FreshRelic(id, Relics[index].level + 1);
        }
        else
        {
            Relics.Add(FreshRelic(id, 1));
        }
    }

    public void RemoveRelicItem(ERelicId id) => RemoveIfFound(Relics, Relics.FindIndex(relic => relic.id == id));

    public void ClearRelics() => Relics.Clear();

    /// <summary>Adds the rune or raises it by one level.</summary>
    public void AddRuneItem(RuneKey key)
    {
        int index = Runes.FindIndex(rune => rune.id == key);
        if (index >= 0)
        {
            // Only the level changes here, in the buffer itself; the rest of the entry is kept,
            // unlike that of a raised relic.
            Runes[index].level++;
        }
        else
        {
            Runes.Add(new RuneItem(key, 1));
        }
    }

    public void RemoveRuneItem(RuneKey key) => RemoveIfFound(Runes, Runes.FindIndex(rune => rune.id == key));

    public void ClearRunes() => Runes.Clear();

    /// <summary>Gives the unit the ability, or raises it by <paramref name="level"/>.</summary>
    public void AddUnitAbility(Entity entity, EAbilityId id, short level)
    {
        EntityBuffer<Ability> abilities = Entities.Buffer<Ability>(entity);
        int index = abilities.FindIndex(ability => ability.id == id);
        if (index >= 0)
        {
            abilities[index].level += level;
        }
        else
        {
            abilities.Add(new Ability(id, level));
        }
    }

    public void RemoveUnitAbility(Entity entity, EAbilityId id)
    {
        EntityBuffer<Ability> abilities = Entities.Buffer<Ability>(entity);
        // The search runs from the end, so of two entries with the same id the later one goes:
        // with A, B, A, removing A takes index 2 and leaves the first slot alone.
        RemoveIfFound(abilities, Array.FindLastIndex(abilities.ToArray(), ability => ability.id == id));
    }

    /// <summary>Leaves the unit only its first ability, the attack.</summary>
    public void ClearUnitAbility(Entity entity)
    {
        EntityBuffer<Ability> abilities = Entities.Buffer<Ability>(entity);
        // An empty buffer, or one whose first slot holds None, is cut to nothing, since it has no
        // attack to keep.
        abilities.Truncate(!abilities.IsEmpty && abilities[0].id != EAbilityId.None ? 1 : 0);
    }

    private static RelicItem FreshRelic(ERelicId id, int level) =>
        new(id, level, BridgeSystem.I.ElapsedCombatTime, GameConfig.I.RelicSpecs[id].Defines.DefineCount);

    private static void RemoveIfFound<T>(EntityBuffer<T> buffer, int index)
        where T : struct
    {
        if (index >= 0)
        {
            buffer.RemoveAt(index);
        }
    }

    /// <summary>
    /// The item type alone picks the buffer, so two calls with the same TItem would overwrite each
    /// other. Items are worked out after the clear, so itemOf must not read the buffer being
    /// filled.
    /// </summary>
    private void Refill<TOwned, TItem>(IEnumerable<TOwned> owned, Func<TOwned, TItem> itemOf)
        where TItem : struct
    {
        EntityBuffer<TItem> buffer = Entities.SingletonBuffer<TItem>();
        buffer.Clear();
        buffer.AddRange([.. owned.Select(itemOf)]);
    }
}
