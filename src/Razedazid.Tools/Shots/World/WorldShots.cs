namespace Razedazid.Tools;

/// <summary>Contact sheets of the world's art, and a crowded battle in each land.</summary>
internal sealed class WorldShots : IShotSet
{
    private static readonly EUnitId[] FireUnits = [.. Enum.GetValues<EUnitId>().Where(id => id is >= EUnitId.Fire_1 and <= EUnitId.Fire_9)];
    private static readonly EUnitId[] IceUnits = [.. Enum.GetValues<EUnitId>().Where(id => id >= EUnitId.Ice_1)];

    private static readonly (ETeam Team, int Clip, float Time)[] Poses =
    [
        (ETeam.Player, UnitClip.Idle, 0),
        (ETeam.Enemy, UnitClip.Walk, 0.3f),
        (ETeam.Player, UnitClip.Attack, 0.34f),
        (ETeam.Player, UnitClip.Attack, 0.5f),
        (ETeam.Enemy, UnitClip.Death, 0.6f),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("art-units-fire", _ => ShowPoses(FireUnits)),
        new("art-units-ice", _ => ShowPoses(IceUnits)),
        new("art-towers", _ => ShowSheet(columns: 6, [.. TowerTemplates.Pictures])),
        new("art-effects", _ => ShowSheet(columns: 8, [.. EffectTemplates.Pictures])),
        new("art-backdrops", _ => ShowSheet(columns: 4, [.. Enumerable.Range(0, 16).Select(i => Picture.At($"backdrops/{(i / 8) + 1}-{(i % 8) + 1}"))])),
        new("world-fire", game => Fight(game, land: 1, stage: 1, IceUnits, FireUnits)),
        new("world-fire-night", game => Fight(game, land: 1, stage: 8, FireUnits, FireUnits)),
        new("world-ice", game => Fight(game, land: 2, stage: 3, FireUnits, IceUnits)),
        new("world-walking-keep", Walk),
    ];

    private static void Fight(GameDriver game, int land, int stage, EUnitId[] player, EUnitId[] enemy)
    {
        var battle = new StagedBattle(land, stage);
        battle.KeepUp(unitsPerTeam: 18, Army(player), Army(enemy));
        game.RunSeconds(2.6f);
    }

    /// <summary>Many small units for each large one, as in a real fight.</summary>
    private static EUnitId[] Army(EUnitId[] kinds) => [.. kinds[..4], .. kinds[..2], .. kinds[..7], .. kinds];

    private static void Walk(GameDriver game)
    {
        game.Run(new StagedBattle(land: 2, stage: 8).Ready);
        game.RunSeconds(0.5f);
        GameTime.Scale = 0;
        game.Run(TowerManager.I.Lift());
        PlayerDataManager.I.IncreaseTowerId();
        TowerManager.I.StartWalk(3);
        BackgroundViewBattle.I.DoMoveBg(3);
        game.RunSeconds(1.2f);
    }

    /// <summary>A column for each unit, all at one scale and standing on their pivots.</summary>
    private static void ShowPoses(EUnitId[] units)
    {
        const float Scale = 0.85f;
        var frames = Poses.SelectMany(pose => units.Select(id => UnitSheet.Of(id, pose.Team).Frame(pose.Clip, pose.Time))).ToArray();
        foreach (var (cell, frame) in ShowSheet(units.Length, frames).Zip(frames))
        {
            var feet = new Vector2((cell.AnchorMin.X + cell.AnchorMax.X) / 2, float.Lerp(cell.AnchorMin.Y, cell.AnchorMax.Y, 0.15f));
            (cell.AnchorMin, cell.AnchorMax, cell.Pivot, cell.SizeDelta) = (feet, feet, frame.Pivot, frame.Size * Scale);
        }
    }

    private static List<UiRect> ShowSheet(int columns, Picture[] pictures)
    {
        var grid = new Vector2(columns, (pictures.Length + columns - 1) / columns);
        var sheet = SceneObject.Ui("Sheet").With(new UiCanvas()).With(new Image { Color = Palette.Neutral });
        foreach (var (index, picture) in pictures.Index())
        {
            var cell = SceneObject.Ui(picture.Name).With(new RawImage { Picture = picture }).Under(sheet).Rect;
            var corner = new Vector2(index % columns, grid.Y - 1 - (index / columns));
            (cell.AnchorMin, cell.AnchorMax, cell.SizeDelta) = (corner / grid, (corner + Vector2.One) / grid, new Vector2(-4));
        }

        return [.. sheet.Under(null).Children.Select(cell => cell.Rect)];
    }
}
