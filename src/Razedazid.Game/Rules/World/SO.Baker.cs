/*
 * Builds the data entity of the battle world from a GameConfig. Bake creates the entity, then adds
 * spec buffers, run buffers, templates and singletons in turn, and returns it. AddPerId fills the
 * spec and template buffers in enum order, which is what lets an id serve as an index. If a step
 * throws, the entity is destroyed and the exception goes on to the caller.
 */
namespace Razedazid.Game.Rules;

public sealed partial class SO
{
    /// <summary>
    /// Copies the design data into the battle world. In every buffer of records or templates the index is the id.
    /// </summary>
    public static class SOBaker
    {
        /// <returns>The one entity that carries the buffers and the world's singletons.</returns>
        /// <exception cref="KeyNotFoundException">An id has no record; the world then gets no design data.</exception>
        public static Entity Bake(GameConfig config, EntityManager entities)
        {
            var data = entities.Create();
            try
            {
                // Specs come first, so an id without a record fails before any template entity is
                // made.
                AddSpecs(config, entities, data);
                AddRunBuffers(entities, data);
                AddTemplates(config, entities, data);
                AddSingletons(config.GlobalSetting, entities, data);
                return data;
            }
            catch
            {
                // Without this, a half-filled data entity would stay in the world after a failed
                // bake. The bare throw keeps the exception's stack trace.
                entities.Destroy(data);
                throw;
            }
        }

        private static void AddSpecs(GameConfig config, EntityManager entities, Entity data)
        {
            // The lambda's parameter type picks the enum to walk, and its result type picks the
            // buffer, so neither needs naming.
            AddPerId(entities, data, (EUnitId id) => config.UnitSpecs[id]);
            AddPerId(entities, data, (EAbilityId id) => config.AbilitySpecs[id]);
            AddPerId(entities, data, (EProfAbilityId id) => config.ProfAbilitySpecs[id]);
            AddPerId(entities, data, (ERelicId id) => config.RelicSpecs[id]);
            AddPerId(entities, data, (ERuneId id) => config.RuneSpecs[id]);
            AddPerId(entities, data, (EPenaltyId id) => config.PenaltySpecs[id]);
            AddPerId(entities, data, (EBuffId id) => config.BuffSpecs[id]);
            AddPerId(entities, data, (EActionEventId id) => config.ActionEventSpecs[id]);
        }

        /// <summary>
        /// These buffers start empty, and unlike the spec buffers they are not indexed by id.
        /// </summary>
        private static void AddRunBuffers(EntityManager entities, Entity data)
        {
            entities.AddBuffer<SpawnRequest>(data);
            entities.AddBuffer<UnitItem>(data);
            entities.AddBuffer<RelicItem>(data);
            entities.AddBuffer<RuneItem>(data);
            entities.AddBuffer<PenaltyItem>(data);
            entities.AddBuffer<RemainingUnitCost>(data);
        }

        private static void AddTemplates(GameConfig config, EntityManager entities, Entity data)
        {
            // Player and enemy units get separate templates and separate element types, so both
            // buffers can sit on one entity and share the same indexing by unit id.
            AddPerId(entities, data, (EUnitId id) => new UnitEcsPrefabBe(UnitTemplate(id, ETeam.Player)));
            AddPerId(entities, data, (EUnitId id) => new UnitEcsEnemyPrefabBe(UnitTemplate(id, ETeam.Enemy)));
            AddPerId(entities, data, (ETeam team) => new TowerEcsPrefabBe(BattleTemplates.Tower(entities, config, team)));
            AddPerId(entities, data, (EProjectileId id) => new ProjectileEcsPrefabBe(BattleTemplates.Projectile(entities, id)));
            // The id is ignored, but AddPerId still calls this for each EObject value, so each
            // gets its own Shadow result and the indexing holds.
            AddPerId(entities, data, (EObject _) => new ObjectEcsPrefabBe(BattleTemplates.Shadow(entities)));

            Entity UnitTemplate(EUnitId id, ETeam team) => BattleTemplates.Unit(entities, config, id, team);
        }

        private static void AddSingletons(GlobalSetting setting, EntityManager entities, Entity data)
        {
            // Add with a value sets the starting state; Add with only a type argument leaves the
            // component at its default. Game speed and spawn count must start at 1, not at the
            // default 0.
            entities.Add(data, new GlobalSettingECS(setting));
            entities.Add<LatestPlayerUnit>(data);
            entities.Add(data, new GameStateECS { gameSpeed = 1, gameState = EGameState.Login });
            entities.Add<EcsCountData>(data);
            entities.Add<GlobalStatECS>(data);
            entities.Add(data, new SpawnStatECS { SpawnCount = 1 });
        }

        private static void AddPerId<TId, T>(EntityManager entities, Entity data, Func<TId, T> itemOf)
            where TId : struct, Enum
            where T : struct
        {
            // GetValues sorts by numeric value, so position equals id only while the enum runs
            // from 0 without gaps or duplicates. With members 0, 1 and 3, the record for 3 would
            // land at index 2.
            var ids = Enum.GetValues<TId>();
            var buffer = entities.AddBuffer<T>(data);
            buffer.Reserve(ids.Length);
            foreach (var id in ids)
            {
                buffer.Add(itemOf(id));
            }
        }
    }
}
