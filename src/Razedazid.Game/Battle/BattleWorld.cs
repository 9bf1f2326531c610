namespace Razedazid.Game.Battle;

/// <summary>The game's one entity world: the lobby's row of units and every battle take place in it.</summary>
public static class BattleWorld
{
    public static EntityWorld I => Singleton<EntityWorld>.Instance;

    /// <summary>Creates the world with the design data in it, and runs it in every frame from now on.</summary>
    /// <param name="screens">What the battle flow shows; the game's real screens unless a test brings its own.</param>
    public static EntityWorld Start(GameConfig config, IBattleScreens? screens = null)
    {
        EntityWorld world = CreateSimulation(config, screens);
        world.FixedStep.Add(new VfxSystem());
        App.On(FramePhase.Entities, () => world.Update(GameTime.Delta));
        return world;
    }

    /// <summary>The world without any presentation, for a caller that updates it by hand.</summary>
    public static EntityWorld CreateSimulation(GameConfig config, IBattleScreens? screens = null)
    {
        var world = new EntityWorld();
        SO.SOBaker.Bake(config, world.Entities);
        Singleton<EntityWorld>.Set(world);

        world.Initialization.Add(new InitializeSystem());

        world.FixedStep.Add(new TransformHistorySystem());
        world.FixedStep.Add(new RazedaziDtateSystem());
        world.FixedStep.Add(new CrowdSystem());
        world.FixedStep.Add(new ClipClockSystem());
        world.FixedStep.Add(new DestroySystem());
        world.FixedStep.Add(new BridgeSystem(screens ?? new BattleScreens()));

        world.Simulation.Add(new ProjectileSystem());
        world.Simulation.Add(new ShadowSystem());
        world.Simulation.Add(new StageSystem());

        App.AtStop(world.Dispose);
        return world;
    }
}
