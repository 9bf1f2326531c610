namespace Razedazid.Game.Screens.Theme;

public static partial class Widgets
{
    /// <summary>A card, enlarged and lit from behind, across a dialog.</summary>
    public static SceneObject Showcase(SceneObject card, float scale) =>
        Box(Rays(Palette.Gold.WithAlpha(0.7f), 360), Glow(Palette.Primary.WithAlpha(0.6f), 300), card.Scaled(scale))
            .Named("Showcase").Height(232).Wide();
}
