namespace Razedazid.Foundation;

/// <summary>Audio sources by name. Playing one restarts it, so a sound never piles up on itself.</summary>
public sealed class PellgroveAudioSourceDb : Component
{
    public OrderedDictionary<string, AudioSource> db = [];

    public static PellgroveAudioSourceDb I => Singleton<PellgroveAudioSourceDb>.Instance;

    /// <summary>A key that is not in the table plays nothing.</summary>
    public void Play(string key, bool randomPitch = false, float minPitch = 1, float maxPitch = 1, float volume = 1, float panStereo = 0)
    {
        if (!db.TryGetValue(key, out var source))
        {
            return;
        }

        if (randomPitch)
        {
            source.Pitch = SharedRandom.Range(minPitch, maxPitch);
        }

        source.Pan = panStereo;
        source.Volume = volume;
        source.Play();
    }

    protected override void OnCreated() => Singleton<PellgroveAudioSourceDb>.Set(this);
}
