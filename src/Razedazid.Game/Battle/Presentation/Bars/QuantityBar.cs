namespace Razedazid.Game.Battle;

public sealed class Quantity
{
    public float MaximumAmount { get; set; }

    public float Amount { get; set; }

    /// <summary>The part of <see cref="Amount"/> that is health; the rest is shield.</summary>
    public float SubAmount { get; set; }
}

/// <summary>Draws a <see cref="Quantity"/> as a bar over the world, centred on its object.</summary>
public sealed class QuantityBar : WorldGraphic
{
    private const float WorldPerPoint = 0.03f;
    private const float Border = 0.045f;

    // Health spans several orders of magnitude; a bar has to stay readable and leave its neighbours room.
    private const float Narrowest = 28;
    private const float Widest = 120;
    private const float ClosestNotches = 6;

    private static readonly Color Frame = Palette.Ink;
    private static readonly Color Notch = Frame.WithAlpha(0.45f);
    private static readonly Color Shield = Color.Hex("#e6f7ff");

    public required Quantity Quantity { get; init; }

    public SteppedGradient? Colors { get; set; }

    /// <summary>The amount between two notches. They are left out when they would crowd.</summary>
    public float SegmentAmount { get; set; }

    /// <summary>In points, each about a pixel of the reference screen in a fight.</summary>
    public float Width { get; set; }

    public float Height { get; set; }

    /// <summary>In world units.</summary>
    public float DrawnWidth => Math.Clamp(Width, Narrowest, Widest) * WorldPerPoint;

    public override void AddSprites(SpriteBatch batch)
    {
        if (Quantity.MaximumAmount <= 0)
        {
            return;
        }

        var points = DrawnWidth / WorldPerPoint;
        var size = new Vector2(DrawnWidth, Height * WorldPerPoint);
        var health = Math.Clamp(Quantity.SubAmount / Quantity.MaximumAmount, 0, 1);
        var total = Math.Clamp(Quantity.Amount / Quantity.MaximumAmount, health, 1);
        var frame = new Sprite(null, Transform.Position, size + new Vector2(2 * Border))
        {
            Layer = SpriteLayer.Overlay,
            Tint = Frame,
        };
        batch.Add(frame);
        AddSpan(0, health, Colors?.Evaluate(health) ?? Color.White);
        AddSpan(health, total, Shield);

        var segment = SegmentAmount / Quantity.MaximumAmount;
        for (var at = segment; at < total && segment * points >= ClosestNotches; at += segment)
        {
            AddSpan(at, at + (1 / points), Notch);
        }

        void AddSpan(float from, float to, Color color)
        {
            if (to > from)
            {
                var offset = new Vector2((from + to - 1) / 2 * size.X, 0);
                batch.Add(frame with { Size = size with { X = (to - from) * size.X }, Offset = offset, Tint = color });
            }
        }
    }
}
