namespace Razedazid.Game.Screens.Theme;

// What makes a win look like one. The pointer goes through all of it.
public static partial class Widgets
{
    private const int ConfettiPieces = 56;

    private static readonly Color[] ConfettiColors =
        [Palette.Gold, Palette.Primary, Palette.Player, Palette.Of(EElement.B), Palette.Of(EElement.P), Palette.Enemy];

    /// <summary>Slips of paper that flutter down over the parent without end.</summary>
    public static SceneObject Confetti()
    {
        // A generator of its own, so that decoration never shifts the game's draws.
        var random = new Random(ConfettiPieces);
        return Box(Enumerable.Range(0, ConfettiPieces).Select(index => ConfettiPiece(index, random))).Named("Confetti").Fill();
    }

    /// <summary>A picture that floats in front of a glow and turning beams.</summary>
    public static SceneObject Prize(SceneObject picture, float size, Color? light = null)
    {
        var color = light ?? Palette.Gold;
        var floating = Box(picture).Animated(new(2.4f, Float, Loops: true));
        return Box(size, size, Rays(color.WithAlpha(0.55f), size * 1.8f), Glow(color.WithAlpha(0.6f), size * 1.5f), floating);

        static void Float(SceneObject node, float t) => node.Rect.AnchoredPosition = new Vector2(0, 5 * MathF.Sin(MathF.Tau * t));
    }

    /// <summary>Drops the content of a result popup in from above the screen.</summary>
    public static Tween SlideIn(this SceneObject content)
    {
        content.GetOrAdd<Resting>().Position = content.Transform.LocalPosition with { Y = 0 };
        content.Transform.LocalPosition = content.Transform.LocalPosition with { Y = 1000 };
        return content.Transform.TweenLocalMoveY(0, 0.3f).Eased(Ease.OutFlash).Unscaled();
    }

    private static SceneObject ConfettiPiece(int index, Random random)
    {
        var column = (index + random.NextSingle()) / ConfettiPieces;
        var (head, turns) = (random.NextSingle(), random.Next(2, 5));
        return Solid(ConfettiColors[index % ConfettiColors.Length], cornerRadius: 2).Size(random.Next(12, 20), random.Next(7, 11))
            .At(Align.Top, y: 40)
            .Animated(new(4 + (3 * random.NextSingle()), Fall, Loops: true));

        void Fall(SceneObject piece, float t)
        {
            var fallen = (t + head) % 1;
            var angle = MathF.Tau * fallen * turns;
            piece.Rect.AnchorMin = piece.Rect.AnchorMax = new Vector2(column, 1.04f - (1.08f * fallen));
            piece.Rect.AnchoredPosition = new Vector2(24 * MathF.Sin(angle), 0);
            piece.Transform.LocalEulerAngles = new Vector3(0, 0, float.RadiansToDegrees(angle) + (index * 40));
            piece.Transform.LocalScale = new Vector3(1, 0.65f + (0.35f * MathF.Cos(2 * angle)), 1);
        }
    }
}
