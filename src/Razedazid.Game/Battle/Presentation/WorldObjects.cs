namespace Razedazid.Game.Battle;

/// <summary>The part of the persistent scene that shows the world. The lobby and the fight share it.</summary>
public static class WorldObjects
{
    private static readonly Vector3 LobbyCameraPosition = new(0, 0.4f, -40.8f);

    /// <summary>
    /// Registers the world's templates and builds, dormant, the camera, the towers, the effects, the drawing of entities and
    /// the sound table. The battle world and the sound player must exist by now.
    /// </summary>
    public static SceneObject Build(GameConfig config)
    {
        TowerTemplates.Register();
        EffectTemplates.Register(config);
        CurrencyTemplates.Register(config);
        Addresses.AddSource(new BackdropSource());

        var entities = new SceneObject("Entities").With(new EntityRenderer());
        return new SceneObject("World").With(Cameras(), TowerManager.Template(), Effects(), entities, BattleSounds.Table());
    }

    private static SceneObject Cameras()
    {
        var main = new Camera { FieldOfView = 19.5f, Background = Color.Hex("#0e0b16") };
        var mainObject = new SceneObject(nameof(ECamera.MainCamera)).With(main).With(new KeepViewWidth());
        mainObject.Transform.LocalPosition = LobbyCameraPosition;
        mainObject.Transform.LocalEulerAngles = new Vector3(9.5f, 0, 0);

        var preview = new Camera();
        var previewObject = new SceneObject("PreviewCamera").With(preview);
        previewObject.SetActive(false);

        var manager = new CameraManager { MainCamera = main, PreviewCamera = preview };
        manager.gameObjects[CameraManager.PreviewPart] = previewObject;
        return new SceneObject("Cameras").With(manager).With(mainObject, previewObject);
    }

    private static SceneObject Effects()
    {
        var effects = new SceneObject(nameof(VfxSpawner));
        return effects.With(new VfxSpawner
        {
            VfxRoot = Root("Vfx"),
            BuffRoot = Root("Buffs"),
            StateIconRoot = Root("StateIcons"),
            HealthBarRoot = Root("HealthBars"),
            ConfettiRoot = Root("Confetti"),
            stateIconPrefab = new Template(StateIconObject.Template),
            sfxRising = effects.Add<AudioSource>(),
        });

        Transform Root(string name) => new SceneObject(name).Under(effects).Transform;
    }
}
