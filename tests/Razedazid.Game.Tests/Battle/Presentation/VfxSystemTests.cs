/*
 * Checks what the player hears and sees of a battle: hit sounds, the flash on a struck unit, lobby
 * announcements and the ticket spent on a key-enhanced enemy. Hits are faked by creating an entity
 * with a position and a VfxHit, which the running steps then consume. The tests watch the outcome
 * in the played clips, the emissive colour, the shown objects and the currency.
 */
namespace Razedazid.Game.Tests.Battle;

public sealed class VfxSystemTests : PresentationTest
{
    [Theory]
    [InlineData(EActionEventId.ActionBasic_Fire_3, "Explosion Hit14")]
    [InlineData(EActionEventId.ActionBasic_Fire_7, "HitArmor1 Hit14")]
    [InlineData(EActionEventId.ActionBasic_Fire_9, "Punch1")]
    [InlineData(EActionEventId.ActionBasic_Ice_1, "Hit14")]
    public void A_hit_sounds_once_from_its_side_even_when_its_target_has_gone(EActionEventId id, string sounds)
    {
        // There is no target to take a position from, so the marker's own place, 100 left of the
        // base, must give the full left pan of -1.
        var marker = Hit(Entity.Null, id, x: -100);
        Steps(5);

        // The whole list is compared, so a clip repeated during the five steps would fail the
        // test.
        Assert.Equal(sounds.Split(' '), Game.PlayedClips);
        Assert.Equal(-1, PellgroveAudioSourceDb.I.db[Game.PlayedClips[0]].Pan);
        Assert.False(Entities.Exists(marker));
    }

    [Fact]
    public void A_flash_starts_over_with_each_hit_and_then_ends()
    {
        var unit = Spawn(EUnitId.Fire_1);
        float Glow() => Entities.Get<EmissiveColor>(Entities.Get<ColorReverter>(unit).RendererEntity).Value.X;
        var full = GlobalSetting.I.HitEffectIntensity;

        Hit(unit);
        Game.RunUntil(() => Glow() == full);
        // Waits for a partly faded glow, because only from there does a return to full prove that
        // the second hit restarted the flash.
        Game.RunUntil(() => Glow() is > 0 and var glow && glow < full);
        Hit(unit);
        Steps(1);
        Assert.Equal(full, Glow());

        Game.RunSeconds(GlobalSetting.I.HitEffectDuration + 0.2f);
        Assert.Equal(0, Glow());
        Assert.False(Entities.IsEnabled<ColorReverter>(unit));
    }

    [Fact]
    public void In_the_lobby_only_the_upgrade_state_is_announced_and_units_rise_on_request()
    {
        var announced = new List<EUnitState>();
        BridgeSystem.I.GameState = EGameState.Lobby;
        // The handler must be attached before the spawn, which is what raises the announcement.
        // The unit carries two states, yet only CanUpgrade may arrive.
        VfxSystem.I.OnStateIconRequested += (state, _, _, _) => announced.Add(state);
        var unit = Spawn(EUnitId.Fire_1, state: EUnitState.KeyEnhancement | EUnitState.CanUpgrade);
        Assert.Equal([EUnitState.CanUpgrade], announced);
        Assert.DoesNotContain(Shown<HealthBarObject>(), bar => bar.parentEntity == unit);

        VfxSystem.I.RiseUnits = true;
        Game.RunSeconds(1);
        Assert.Equal(GlobalSetting.I.TowerY + 3, Entities.Get<LocalTransform>(unit).Position.Y, tolerance: 0.15f);
    }

    [Fact]
    public void A_key_enhanced_enemy_costs_one_ticket_however_long_it_takes_to_die()
    {
        CashDataManager.I.ChangeCurrency(ECurrency.KeyEnhancementTicket, 3);
        var enemy = Spawn(EUnitId.Fire_1, ETeam.Enemy, state: EUnitState.KeyEnhancement);
        Game.FailOnLoggedError = false; // Nobody is signed in, so the save is refused.

        Entities.Get<UnitBrain>(enemy).State = UnitBrainState.Dying;
        Steps(4);
        Assert.Contains(Shown<Vfx>(), vfx => vfx.SceneObject.Name == nameof(ECommonVfxId.DarkElementArise));
        // Dying lasts many steps, and a charge on each would take more than one ticket; 3 must end
        // as 2.
        Game.RunUntil(() => !Entities.Exists(enemy));

        Assert.Equal(2, CashDataManager.I.GetCurrency(ECurrency.KeyEnhancementTicket));
    }

    /// <summary>
    /// Returns the marker so that a caller can check that it was removed after being presented.
    /// </summary>
    private Entity Hit(Entity target, EActionEventId id = EActionEventId.ActionBasic_Ice_1, float x = 0)
    {
        var marker = Entities.Create();
        Entities.Add(marker, LocalTransform.At(new Vector3(PlayerDataManager.I.GetBaseX() + x, 0, 0)));
        Entities.Add(marker, new VfxHit { target = target, damageBoxId = id });
        return marker;
    }
}
