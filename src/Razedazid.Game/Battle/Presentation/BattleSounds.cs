namespace Razedazid.Game.Battle;

/// <summary>The sounds of shots and hits, panned to where on the lane they happen.</summary>
public static class BattleSounds
{
    private static readonly Sound Hit = new("Hit14", 0.9f, 1, 1);
    private static readonly string[] Keys =
        [BattleAddresses.TapSound, "BowArrow", "Explosion", "Punch1", "Punch4", "Hit14", "HitArmor1"];

    /// <summary>One source for each sound, so that a crowd's hits restart it and never pile up.</summary>
    public static SceneObject Table()
    {
        var db = new PellgroveAudioSourceDb();
        var table = new SceneObject("BattleSounds").With(db);
        foreach (var key in Keys)
        {
            db.db[key] = table.Add(new AudioSource
            {
                Clip = AudioClip.At(key),
                Output = PellgroveSoundPlayer.I.SFXAudioMixerGroup,
            });
        }

        return table;
    }

    public static void PlayShot(EProjectileId id, float x) => (id switch
    {
        EProjectileId.BigArrow or EProjectileId.BigIceArrow => new Sound("BowArrow", 1.4f, 1.5f, 0.3f),
        EProjectileId.Arrow or EProjectileId.IceArrow => new Sound("BowArrow", 0.9f, 1, 0.3f),
        _ => new Sound("BowArrow", 0.9f, 1, 1),
    }).Play(PanAt(x));

    public static void PlayHit(EActionEventId id, float x)
    {
        var pan = PanAt(x);
        Sound? own = id switch
        {
            EActionEventId.ActionBasic_Fire_3 => new("Explosion", 0.8f, 0.85f, 0.3f),
            EActionEventId.ActionBasic_Fire_5 or EActionEventId.ActionBasic_Fire_8 => new("Punch4", 0.9f, 1, 0.5f),
            EActionEventId.ActionBasic_Fire_7 => new("HitArmor1", 0.95f, 1, 0.3f),
            _ => null,
        };
        own?.Play(pan);
        (id == EActionEventId.ActionBasic_Fire_9 ? Hit with { Key = "Punch1" } : Hit).Play(pan);
    }

    /// <summary>From -1 at the player's tower to 1 at the enemy's.</summary>
    private static float PanAt(float x)
    {
        var pan = (x - PlayerDataManager.I.GetBaseX(-1)) / PlayerDataManager.I.GetTowerX(-1);
        return float.IsNaN(pan) ? 1 : Math.Clamp(pan, -1, 1);
    }

    private readonly record struct Sound(string Key, float MinPitch, float MaxPitch, float Volume)
    {
        // A battle that is only simulated has no sound table.
        public void Play(float pan) => Singleton<PellgroveAudioSourceDb>.OrNull?.Play(Key, true, MinPitch, MaxPitch, Volume, pan);
    }
}
