namespace Razedazid.Game.Battle;

/// <summary>What the scene's views ask about the entities they show.</summary>
internal static class EntityViews
{
    /// <summary>False for the null entity and for one that has gone.</summary>
    public static bool IsPlaced(this EntityManager entities, Entity entity) => entities.Has<LocalTransform>(entity);

    public static ref readonly UnitSpec Spec(this Unit unit) => ref GameConfig.I.UnitSpecs[unit.UnitId];

    public static bool Flies(this Unit unit) => unit.Spec().Placement == EUnitPlacement.Air;

    /// <summary>How far above its position the figure is drawn.</summary>
    public static float Hover(this Unit unit) => unit.Flies() ? BattleTemplates.HoverHeight : 0;

    /// <summary>The strength of the hit flash, from 0 to 1.</summary>
    public static float FlashOf(this EntityManager entities, Entity entity) =>
        entities.TryGet(entity, out ColorReverter reverter) && entities.TryGet(reverter.RendererEntity, out EmissiveColor glow)
            ? MathF.Min(glow.Value.X, 1)
            : 0;
}
