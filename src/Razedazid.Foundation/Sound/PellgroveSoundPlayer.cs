/*
 * Builds the mixer groups in the constructor; OnCreated then registers the singleton and adds the
 * effect and interface sources. Playing by address goes through LoadClip, which caches one handle
 * per address, and then to the overload that takes a clip. Interface sounds requested by address
 * also take turns on the semaphore that music loading uses. A cooldown per clip name limits how
 * often an interface clip is heard.
 */
namespace Razedazid.Foundation;

/// <summary>Plays the game's music, effects and interface sounds through one mixer, loading clips by address.</summary>
public sealed partial class PellgroveSoundPlayer : Component
{
    public OrderedDictionary<string, AudioClip> audioClips = [];
    public SceneObject? sfxSceneObject;
    public AudioSource sfxAudioSource = null!;
    public SceneObject? uiSoundSceneObject;
    public AudioSource uiSoundAudioSource = null!;
    public SceneObject? uiLoopSoundSceneObject;
    public AudioSource? uiLoopSoundAudioSource;

    /// <summary>Exposes "BGMVolume", "SFXVolume" and "UIVolume", in decibels.</summary>
    public readonly AudioMixer audioMixer = new();

    public readonly AudioMixerGroup MasterAudioMixerGroup;
    public readonly AudioMixerGroup BGMAudioMixerGroup;
    public readonly AudioMixerGroup SFXAudioMixerGroup;
    public readonly AudioMixerGroup UIAudioMixerGroup;

    /// <summary>The least time between two plays of one interface clip, in scaled seconds.</summary>
    public float uiSoundCooldown = 0.1f;

    private readonly Dictionary<string, AssetHandle<AudioClip>> loadedClipHandleDic = [];
    /// <summary>
    /// Keyed by clip name, not address, so two addresses whose clips share a name share one
    /// cooldown.
    /// </summary>
    private readonly Dictionary<string, double> lastPlayedTimeDic = [];
    private readonly AsyncSlot semaphore = new();

    public PellgroveSoundPlayer()
    {
        MasterAudioMixerGroup = audioMixer.Master;
        BGMAudioMixerGroup = audioMixer.AddGroup("BGM", "BGMVolume");
        SFXAudioMixerGroup = audioMixer.AddGroup("SFX", "SFXVolume");
        UIAudioMixerGroup = audioMixer.AddGroup("UI", "UIVolume");
    }

    public static PellgroveSoundPlayer I => Singleton<PellgroveSoundPlayer>.Instance;

    /// <summary>The player, or null while there is none.</summary>
    public static PellgroveSoundPlayer? instance => Singleton<PellgroveSoundPlayer>.OrNull;

    public async Task PlaySFX(string? address, float volume = 1)
    {
        if (await LoadClip(address) is { } clip)
        {
            PlaySFX(clip, volume);
        }
    }

    public void PlaySFX(AudioClip clip, float volume = 1) => sfxAudioSource.PlayOneShot(clip, volume);

    public void StopSFX() => sfxAudioSource.Stop();

    /// <summary>
    /// Sets the source's own volume; the mixer's "SFXVolume" parameter is not touched.
    /// </summary>
    public void SetSFXVolume(float volume) => sfxAudioSource.Volume = volume;

    /// <param name="delay">In scaled seconds.</param>
    public async Task PlayUI(string? address, float delay = 0, float startTime = 0)
    {
        // The delay runs before the turn is taken, so a waiting sound does not hold up other
        // sounds or music loads.
        await Wait.Seconds(delay);
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        using var turn = await semaphore.Enter();
        if (await LoadClip(address) is { } clip)
        {
            PlayUI(clip);
        }
    }

    public void PlayUI(AudioClip clip)
    {
        // A refused call does not renew the time. With a cooldown of 0.1 and a play at 10.00, a
        // call at 10.05 is dropped and one at 10.12 plays, because the limit still counts from
        // 10.00.
        if (!lastPlayedTimeDic.TryGetValue(clip.Name, out var last) || GameTime.Now >= last + uiSoundCooldown)
        {
            lastPlayedTimeDic[clip.Name] = GameTime.Now;
            uiSoundAudioSource.PlayOneShot(clip);
        }
    }

    public void StopUI() => uiSoundAudioSource.Stop();

    /// <summary>Empties the clip cache, releasing every loaded clip that no track of the music stack is named after.</summary>
    public void ResetLoadedClipHandleDic()
    {
        foreach (var handle in loadedClipHandleDic.Values)
        {
            // PlayPreviousBGM can start a stacked track again, so its clip must stay loaded. A
            // handle without an asset is passed over.
            if (handle.Asset is { } clip && !bgmList.Exists(track => track.name == clip.Name))
            {
                handle.Release();
            }
        }

        loadedClipHandleDic.Clear();
    }

    protected override void OnCreated()
    {
        // A second player destroys its own object and must return before it adds any sources.
        if (!Singleton<PellgroveSoundPlayer>.SetIfAbsent(this))
        {
            SceneObject.Destroy();
            return;
        }

        // Objects and sources assigned beforehand are kept; only absent ones are made.
        sfxSceneObject ??= SceneObject.Create("SFX", SceneObject);
        sfxAudioSource ??= sfxSceneObject.Add(new AudioSource { Output = SFXAudioMixerGroup });
        uiSoundSceneObject ??= SceneObject.Create("UI Sound", SceneObject);
        uiSoundAudioSource ??= uiSoundSceneObject.Add(new AudioSource { Output = UIAudioMixerGroup });
    }

    protected override void OnDestroyed() => sfxSceneObject?.Destroy();

    /// <summary>Null when there is no clip at the address. A load that fails is not kept, so a later call tries again.</summary>
    private async Task<AudioClip?> LoadClip(string? address)
    {
        if (string.IsNullOrEmpty(address))
        {
            return null;
        }

        if (!loadedClipHandleDic.TryGetValue(address, out var handle))
        {
            if (!Util.AddressableResourceExists<AudioClip>(address))
            {
                return null;
            }

            // Stored before the await, so a second request for this address during the load awaits
            // the same handle instead of starting another.
            handle = loadedClipHandleDic[address] = Addresses.LoadAsync<AudioClip>(address);
        }

        try
        {
            return await handle;
        }
        catch
        {
            // Left in the cache, the failed handle would be awaited again by later requests for
            // this address.
            loadedClipHandleDic.Remove(address);
            throw;
        }
    }
}
