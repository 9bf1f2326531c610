namespace Razedazid.Game.Screens.Theme;

public static partial class Widgets
{
    /// <summary>A node that takes no room and holds a sound for its screen to play.</summary>
    public static SceneObject Sound(string address) =>
        Box(0, 0).At(Align.Center).With(new AudioSource { Clip = AudioClip.At(address) });
}
