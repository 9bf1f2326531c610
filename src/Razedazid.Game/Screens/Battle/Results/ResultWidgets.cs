namespace Razedazid.Game.Screens.Battle;

/// <summary>The pieces that the popups after a battle share.</summary>
internal static class ResultWidgets
{
    /// <summary>A sound that plays as soon as its object is shown.</summary>
    public static AudioSource Jingle(string address) => new() { Clip = AudioClip.At(address), PlayWhenShown = true };

    /// <summary>The "sfx" part, for <see cref="PlaySfx"/>.</summary>
    public static SceneObject Sfx(string address) => Sound(address).AsPart("sfx");

    public static void PlaySfx(PellgroveBehaviour owner)
    {
        var sfx = owner.gameObjects["sfx"].Require<AudioSource>();
        sfx.Output = PellgroveSoundPlayer.I.UIAudioMixerGroup;
        sfx.Play();
    }

    /// <summary>A result's banner, which makes room for the counters and the relic entries above it.</summary>
    public static SceneObject Banner(SceneObject ribbon) => ribbon.With(new ClearOfTheBars());

    public static SceneObject AdButton(string text) =>
        ButtonOf(ButtonKind.Confirm, Icon("icons/ui/ads", 40), ButtonText(text)).Size(296, 64).As<AdsButton>();

    /// <summary>A land's emblem under a banner, with a "message" below it.</summary>
    public static SceneObject LandAnnouncement(string headline, Color banner, SceneObject button) =>
        Content(
            Prize(Icon(240).AsPart("landIcon"), 320).At(Align.Center, y: 48),
            Banner(Ribbon(Headline(headline), banner, height: 88)).At(Align.Center, y: 240),
            Band(Title().Width(760).AsPart("message")).At(Align.Center, y: -156),
            button.Size(260, 64).At(Align.Center, y: -264));
}
