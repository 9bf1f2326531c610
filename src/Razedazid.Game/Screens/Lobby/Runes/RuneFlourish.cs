namespace Razedazid.Game.Screens.Lobby;

/// <summary>The fireworks of a rune draw.</summary>
internal static class RuneFlourish
{
    private const float BurstSeconds = 0.9f;

    /// <summary>Rare runes arrive in sparks. The rarest also shake the stage, and keep a wreath of light.</summary>
    public static void Honour(RuneButton card, Color color, Transform stage)
    {
        var rank = card.rarityGrade - ERarityGrade.Uncommon;
        if (rank > 0)
        {
            Burst(card.SceneObject, color, radius: 48 + (24 * rank), sparks: 6 * rank);
        }

        if (rank > 1)
        {
            Rays(color, 1.9f * RuneButton.CardWidth).Under(card.SceneObject).SiblingIndex = 0;
            stage.KillTweens(complete: true);
            stage.TweenPunchPosition(new Vector3(0, -6 * rank, 0), 0.5f).Unscaled();
        }
    }

    /// <summary>A flash and a ring of stars from the middle of <paramref name="origin"/>. It removes itself.</summary>
    public static void Burst(SceneObject origin, Color color, float radius, int sparks)
    {
        var light = Color.Lerp(color, Color.White, 0.5f);
        var flash = Glow(light, radius);
        var burst = Box(0, 0, flash).Named("Burst").Faded().Under(origin);
        flash.Transform.TweenScale(3, BurstSeconds).Eased(Ease.OutExpo).Unscaled();
        for (var i = 0; i < sparks; i++)
        {
            var (angle, reach) = (MathF.Tau * i / sparks, radius * (1.2f - (0.2f * (i % 3))));
            var spark = Icon(8 + (radius * 0.05f)).Tinted(light).Rotated(47 * i).Under(burst);
            Util.SetTexture(spark, Picture.At("icons/ui/star").Silhouette);
            spark.Rect.TweenAnchoredPosition(reach * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), BurstSeconds)
                .Eased(Ease.OutExpo).Unscaled();
        }

        burst.Require<CanvasGroup>().TweenFade(0, BurstSeconds).Eased(Ease.OutQuad).Unscaled().OnComplete(burst.Destroy);
    }
}
