namespace Razedazid.Game.Battle;

/// <summary>A standing tower. It flashes and shudders when the tower entity at its place is hit.</summary>
public sealed class TowerModel : WorldGraphic
{
    /// <summary>World units per unit of a tower's drawing.</summary>
    public const float ArtScale = 1f / 31;

    // A besieged tower is hit all the time, and would stay white at a unit's strength of flash.
    private const float FlashShare = 0.35f;
    private const float Shudder = 0.07f;

    private EntityManager _entities = null!;
    private EntityQuery _towers = null!;

    public required Picture Picture { get; init; }

    public override void AddSprites(SpriteBatch batch)
    {
        var position = Transform.Position;
        var flash = FlashAt(position.X);
        batch.Add(new Sprite(Picture, position, Picture.Size * ArtScale * Transform.WorldScale.Y)
        {
            Flash = flash * FlashShare,

            // The camera's opening sweep would otherwise paint both towers afresh at each new size.
            PaintedAside = true,
            Offset = new Vector2(flash * Shudder * (float)Math.Sin(GameTime.Now * 70), 0),
        });
    }

    protected override void OnCreated()
    {
        _entities = BattleWorld.I.Entities;
        _towers = _entities.Query().With<TowerTag>().With<LocalTransform>();
    }

    private float FlashAt(float x)
    {
        foreach (var tower in _towers.Entities)
        {
            if (MathF.Abs(_entities.Get<LocalTransform>(tower).Position.X - x) < 1)
            {
                return _entities.FlashOf(tower);
            }
        }

        return 0;
    }
}
