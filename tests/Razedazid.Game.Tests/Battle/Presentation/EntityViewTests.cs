/*
 * Checks that what is drawn for units, buffs and abilities agrees with the battle data behind it
 * and disappears with it. Tests change entity components directly, run frames so that the views
 * catch up, and then inspect the scene objects. Where values must hold still, game time is stopped
 * first, since frames still refresh the views. A few tests cover the backdrop, canvas layers and
 * pure calculations of widths, timing and angles.
 */
namespace Razedazid.Game.Tests.Battle;

public sealed class EntityViewTests : PresentationTest
{
    /// <summary>
    /// The width is held between 5 and 100. In between, 1000 health gives 50, a twentieth; 10 and
    /// -1 fall to the lower limit and 5000 stops at the upper one.
    /// </summary>
    [Theory]
    [InlineData(10, 5)]
    [InlineData(1000, 50)]
    [InlineData(5000, 100)]
    [InlineData(-1, 5)]
    public void A_bar_widens_with_health(int maxHealth, float width) => Assert.Equal(width, HealthBarObject.WidthFor(maxHealth));

    [Fact]
    public void A_bar_shows_when_there_is_something_to_tell_and_the_settings_allow()
    {
        var unit = Spawn(EUnitId.Fire_1);
        var bar = Shown<HealthBarObject>().Single(bar => bar.parentEntity == unit);
        var max = Entities.Get<UnitStat>(unit).MaxHealth;
        // With time stopped the battle cannot alter the health and shield written below.
        GameTime.Scale = 0;
        Assert.False(bar.Bar.IsShown);

        (Entities.Get<UnitStat>(unit).Health, Entities.Get<UnitStat>(unit).Shield) = (max - 20, 50);
        Game.RunFrames();
        Assert.True(bar.Bar.IsShown);
        // A shield on top of nearly full health stretches the scale: (max - 20) + 50 = max + 30
        // becomes both the amount and the maximum, and the health alone is the sub amount.
        Assert.Equal(
            (max + 30f, max + 30f, max - 20f), (bar.Quantity.MaximumAmount, bar.Quantity.Amount, bar.Quantity.SubAmount));

        // With both settings on, hiding wins over showing.
        UserDeviceSettings.I.showHpBarAlways = UserDeviceSettings.I.hideHpBarAlways = true;
        Game.RunFrames();
        Assert.False(bar.Bar.IsShown);
    }

    [Fact]
    public void State_icons_are_centred_by_row_and_the_row_is_forgotten_with_its_unit()
    {
        var unit = Spawn(EUnitId.Fire_1, ETeam.Enemy, state: EUnitState.KeyEnhancement);
        var row = Spawner.stateIconDic[unit].Require<StateIconObject>();
        GameTime.Scale = 0;
        Entities.Get<UnitStat>(unit).unitState |= EUnitState.GeneralEnhancement | EUnitState.Invincible;
        Game.RunFrames();

        // Three icons at a spacing of 0.375 are centred on zero. Their order is that of the row
        // and not of arrival: KeyEnhancement was there first but stands in the middle.
        Assert.Equal(
            [(EUnitState.GeneralEnhancement, -0.375f), (EUnitState.KeyEnhancement, 0), (EUnitState.Invincible, 0.375f)],
            row.stateIconObjects.Where(icon => icon.Value.ActiveSelf)
                .Select(icon => (icon.Key, icon.Value.Transform.LocalPosition.X)));

        Entities.Destroy(unit);
        Game.RunFrames();
        Assert.Empty(Spawner.stateIconDic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_buff_has_one_effect_for_as_long_as_it_lasts(bool beginsWhileToggledOff)
    {
        // In the second case the buff starts while its effect root is inactive, and the effect
        // must still turn up once the root is switched on.
        Spawner.BuffRoot.SceneObject.SetActive(!beginsWhileToggledOff);
        var flyer = Spawn(EUnitId.Fire_5);
        Entities.Buffer<Buff>(flyer).Add(new Buff
        {
            id = EBuffId.KeyEnhancement,
            count = 1,
            fxRequest = true,
            lastActivationTime = [0, 0, 0, 0],
            activationCount = [0, 0, 0, 0],
        });
        Game.RunSeconds(1.5f);
        Spawner.BuffRoot.SceneObject.SetActive(true);
        var effect = Assert.Single(Shown<Vfx>(), vfx => vfx.buffId == EBuffId.KeyEnhancement);
        Assert.Equal(1.7f, effect.offset.Y);

        // Removing the buff from the buffer is enough, as the effect ends by itself within two
        // steps.
        Entities.Buffer<Buff>(flyer).Clear();
        Steps(2);
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void Ability_requests_are_served_in_order_up_to_an_empty_slot()
    {
        var unit = Spawn(EUnitId.Fire_1);
        var abilities = Entities.Buffer<Ability>(unit);
        abilities.Clear();
        foreach (var id in new[] { EAbilityId.MaxHealthUP, EAbilityId.Anger, EAbilityId.None, EAbilityId.Dash })
        {
            abilities.Add(new Ability(id, 1) { fxRequest = true });
        }

        // Effects from the spawn are cleared away, so those found below come from the ability
        // requests.
        Spawner.DestroyAllVfx();
        Spawner.SpawnAbilityVfx(LocalTransform.Identity, unit, followEntity: true, atHead: false);

        // The first two requests are taken. None ends the pass, so its own flag and that of Dash
        // behind it stay raised. MaxHealthUP is served too but shows no effect, which leaves Anger
        // as the one on screen.
        Assert.Equal([false, false, true, true], abilities.ToArray().Select(ability => ability.fxRequest));
        Assert.Equal([nameof(EAbilityId.Anger)], Shown<Vfx>().Select(vfx => vfx.SceneObject.Name));
    }

    [Fact]
    public void A_fight_never_draws_an_oversized_effect_and_leaves_nothing_behind()
    {
        // The lowest enum value is skipped, and the rest meet in pairs spread over five rows by
        // the remainder of their id.
        foreach (var id in Enum.GetValues<EUnitId>().Skip(1))
        {
            Stage.Armies.Send(ETeam.Player, id, x: -3, z: (int)id % 5);
            Stage.Armies.Send(ETeam.Enemy, id, x: 3, z: (int)id % 5);
        }

        var seen = new HashSet<string>();
        for (var frame = 0; frame < 200; frame++)
        {
            Game.RunFrames();
            Assert.All(Shown<Vfx>(), vfx => Assert.InRange(vfx.Transform.LocalScale.X, 0.1f, 10));
            seen.UnionWith(Shown<Vfx>().Select(vfx => vfx.SceneObject.Name));
        }

        // Guards against a fight that passes by drawing nothing: an action effect and a projectile
        // must both have been seen.
        Assert.Superset(new HashSet<string> { nameof(EActionEventId.ActionBasic_Fire_2), nameof(EProjectileId.IceArrow) }, seen);
        BridgeSystem.I.GameState = EGameState.Lobby;
        // Queued commands are carried out before the entities are destroyed, so they cannot bring
        // anything in afterwards.
        BattleWorld.I.BeginSimulation.Playback();
        StageSystem.I.DestroyEcsImmediate();
        // Effects may finish by themselves, so the check for leftovers waits a little over three
        // seconds.
        Game.RunSeconds(3.1f);
        Assert.Empty(Shown<Vfx>());
        Assert.Empty(Shown<HealthBarObject>());
        Assert.Empty(Spawner.stateIconDic);
    }

    [Fact]
    public void The_backdrop_loads_once_per_stage_and_keeps_its_scroll()
    {
        var view = BackgroundViewBattle.I;
        // The stage's backdrop is already loaded, so a repeated update completes without waiting.
        Assert.True(view.UpdateBg().IsCompletedSuccessfully);
        view.DoMoveBg(0.2f);
        Game.RunSeconds(0.3f);

        PlayerDataManager.I.NextLand();
        Game.Run(view.UpdateBg());

        Assert.Equal(("backdrops/2-1", 80f), (view.image.Picture!.Name, view.image.Rect.AnchoredPosition.Y));
        // The scroll made before the change of land survives the new picture.
        Assert.Equal(0.15f, view.image.Material!.GetFloat("_x"), tolerance: 1e-5f);
    }

    [Fact]
    public void A_canvas_that_is_moved_to_another_layer_is_put_back()
    {
        var canvas = new UiCanvas();
        SceneObject.Ui("Popup").With(canvas).With(new CanvasCameraManager { SortingLayer = SortingLayers.Menu }).Under(null);
        Game.RunFrames();
        canvas.SortingLayer = SortingLayers.Popup;
        Game.RunFrames();

        Assert.Equal(SortingLayers.Menu, canvas.SortingLayer);
    }

    /// <summary>
    /// The blow is drawn at the middle of the sheet, so the time before and after the hit is
    /// stretched to half each: 0.1 of 0.2 gives 0.25. A hit at 0 or 1 leaves one side with no
    /// length and still gives 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.2f, 0.25f)]
    [InlineData(0.2f, 0.2f, 0.5f)]
    [InlineData(1, 0.2f, 1)]
    [InlineData(0, 0, 0.5f)]
    [InlineData(1, 1, 0.5f)]
    public void The_drawn_blow_lands_when_the_hit_does(float time, float hitTime, float drawn) =>
        Assert.Equal(drawn, UnitSheet.AttackTime(time, hitTime), tolerance: 1e-5f);

    [Fact]
    public void An_arc_of_more_than_a_turn_is_cut_and_a_backward_one_ignored()
    {
        var arc = SceneObject.Create("Arc").Add<VfxArc>();
        arc.SetArc(10, 500, Color.Red);
        // An end before the start leaves the arc as it was, colour included.
        arc.SetArc(20, 10, Color.Blue);

        // The sweep of 490 degrees is cut to 360, stored as -180 to 180 around a middle of 10 +
        // 180 = 190. The absolute dot product is used because a quaternion and its negative are
        // the same rotation.
        Assert.Equal((-180f, 180f, Color.Red), (arc.startAngle, arc.endAngle, arc.tint));
        Assert.Equal(1, MathF.Abs(Quaternion.Dot(Rotations.AboutY(190), arc.Transform.Rotation)), tolerance: 1e-5f);
    }
}
