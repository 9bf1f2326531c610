namespace Razedazid.Foundation;

public static class PellgroveAudioHelper
{
    /// <summary>Plays an interface sound without waiting for it.</summary>
    public static void PlaySound(string? address) => PellgroveSoundPlayer.I.PlayUI(address).Forget();
}
