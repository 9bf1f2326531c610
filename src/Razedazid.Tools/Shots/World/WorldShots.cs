/*
 * Lays out the world's art in grids and stages battles without going through the lobby or a
 * sign-in. The art sheets go through ShowSheet, which makes one cell for each picture, and
 * ShowPoses then moves its cells so that units can be compared. The world shots build a
 * StagedBattle and drive the game's managers directly, in an order that matters because each call
 * works on the state left by the last.
 */
namespace Razedazid.Tools;

/// <summary>Contact sheets of the world's art, and a crowded battle in each land.</summary>
internal sealed class WorldShots : IShotSet
{
    private static readonly EUnitId[] FireUnits =
        [.. Enum.GetValues<EUnitId>().Where(id => id is >= EUnitId.Fire_1 and <= EUnitId.Fire_9)];
    /// <summary>
    /// There is no upper bound, so a unit placed after the ice units in the enum would join them.
    /// Formation picks from these arrays by position, so the order of the enum matters too.
    /// </summary>
    private static readonly EUnitId[] IceUnits = [.. Enum.GetValues<EUnitId>().Where(id => id >= EUnitId.Ice_1)];

    /// <summary>
    /// Each entry becomes one row of the pose sheet, from top to bottom.
    /// </summary>
    private static readonly (ETeam Team, int Clip, float Time)[] Poses =
    [
        (ETeam.Player, UnitClip.Idle, 0),
        (ETeam.Enemy, UnitClip.Walk, 0.3f),
        (ETeam.Player, UnitClip.Attack, 0.34f),
        (ETeam.Player, UnitClip.Attack, 0.5f),
        (ETeam.Enemy, UnitClip.Death, 0.6f),
    ];

    /// <summary>
    /// One army: each unit's number within its land, its distance from the middle, and its place across the lane.
    /// </summary>
    private static readonly (int Number, float X, float Z)[] Formation =
    [
        (1, 2, -5), (1, 2.5f, 1), (3, 1.8f, -2), (3, 2, 4), (4, 4.5f, -4.5f),
        (6, 3.5f, 5.5f), (8, 3.5f, -0.5f), (2, 7, -4), (2, 7.5f, 3),
        (7, 8, -1), (5, 4, 5), (9, 8, 4), (1, 13, -4), (2, 13.5f, -2), (4, 14, -5.5f),
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("art-units-fire", _ => ShowPoses(FireUnits)),
        new("art-units-ice", _ => ShowPoses(IceUnits)),
        new("art-towers", _ => ShowSheet(columns: 6, [.. TowerTemplates.Pictures])),
        new("art-effects", _ => ShowSheet(columns: 8, [.. EffectTemplates.Pictures])),
        new("art-backdrops", _ => ShowSheet(columns: 4, [.. Backdrops])),
        new("world-fire", game => Fight(game, land: 1, stage: 1, IceUnits, FireUnits)),
        new("world-fire-night", game => Fight(game, land: 1, stage: 8, FireUnits, FireUnits)),
        new("world-ice", game => Fight(game, land: 2, stage: 3, FireUnits, IceUnits)),
        new("world-lobby-row", LineUp),
        new("world-walking-keep", Walk),
    ];

    /// <summary>
    /// A stage key holds land and stage in one number: 103 gives backdrops/1-3.
    /// </summary>
    private static IEnumerable<Picture> Backdrops =>
        DesignDataLoader.Load().Stages.Select(key => Picture.At($"backdrops/{key / 100}-{key % 100}"));

    /// <summary>
    /// Sends the same formation from both sides, mirrored about the middle. The entry (6, 3.5, 5.5)
    /// puts the player's unit at -3.5 and 5.5 and the enemy's at 3.5 and 5.9, and as number 6 the
    /// enemy is also enhanced by a relic. Numbers count from 1, so each is lowered by one to index
    /// the array.
    /// </summary>
    private static void Fight(GameDriver game, int land, int stage, EUnitId[] player, EUnitId[] enemy)
    {
        var battle = new StagedBattle(land, stage);
        foreach (var (number, x, z) in Formation)
        {
            battle.Armies.Send(ETeam.Player, player[number - 1], -x, z);
            battle.Armies.Send(ETeam.Enemy, enemy[number - 1], x, z + 0.4f, number == 6 ? EUnitState.RelicEnhancement : EUnitState.None);
        }

        game.RunSeconds(1.55f);
    }

    private static void LineUp(GameDriver game)
    {
        game.Run(new StagedBattle(land: 2, stage: 4).Ready);
        TowerManager.I.DestroyAllTowers();
        BridgeSystem.I.GameState = EGameState.Lobby;
        StageSystem.I.SetupFirstBattle();
        BackgroundViewBattle.I.DoAnimLobby();
        // Leaves out the first three ice units. The rest are added to the player before they are
        // deployed, and deployed before SetupLobby sets up the scene.
        foreach (var id in IceUnits[3..])
        {
            PlayerDataManager.I.AddUnit(id, 1, noCallBack: true);
        }

        PlayerDataManager.I.LandData.DeployedUnits = [.. IceUnits[3..]];
        game.Run(StageSystem.I.SetupLobby());
        game.RunSeconds(0.5f);
    }

    private static void Walk(GameDriver game)
    {
        game.Run(new StagedBattle(land: 2, stage: 8).Ready);
        game.RunSeconds(0.5f);
        // Scaled time is stopped only after the battle has had half a second to settle.
        GameTime.Scale = 0;
        StageSystem.I.DestroyTowersImmediate();
        game.Run(TowerManager.I.Lift());
        PlayerDataManager.I.IncreaseTowerId();
        TowerManager.I.StartWalk(3);
        // The backdrop gets the same number as the walk, so that the two stay in step.
        BackgroundViewBattle.I.DoMoveBg(3);
        game.RunSeconds(1.2f);
    }

    /// <summary>A column for each unit, all at one scale and standing on their pivots.</summary>
    private static void ShowPoses(EUnitId[] units)
    {
        const float Scale = 0.85f;
        // Frames run pose by pose, so with as many columns as units each pose fills a row. With
        // nine units, index 10 is the second unit in the second pose.
        var frames =
            Poses.SelectMany(pose => units.Select(id => UnitSheet.Of(id, pose.Team).Frame(pose.Clip, pose.Time))).ToArray();
        foreach (var (cell, frame) in ShowSheet(units.Length, frames).Zip(frames))
        {
            // Both anchors meet in one point, at the middle of the cell and 15 percent up, so
            // SizeDelta becomes the full size and the cell no longer stretches the picture. A cell
            // from 0.2 to 0.4 has its feet at 0.23.
            var feet =
                new Vector2((cell.AnchorMin.X + cell.AnchorMax.X) / 2, float.Lerp(cell.AnchorMin.Y, cell.AnchorMax.Y, 0.15f));
            (cell.AnchorMin, cell.AnchorMax, cell.Pivot, cell.SizeDelta) = (feet, feet, frame.Pivot, frame.Size * Scale);
        }
    }

    private static List<UiRect> ShowSheet(int columns, Picture[] pictures)
    {
        // The rows are rounded up: 13 pictures in 6 columns need 18 / 6 = 3.
        var grid = new Vector2(columns, (pictures.Length + columns - 1) / columns);
        var sheet = SceneObject.Ui("Sheet").With(new UiCanvas()).With(new Image { Color = Palette.Neutral });
        foreach (var (index, picture) in pictures.Index())
        {
            var cell = SceneObject.Ui(picture.Name).With(new RawImage { Picture = picture }).Under(sheet).Rect;
            // Anchors count upward from the bottom, so the row is turned over to begin at the top.
            // In a grid of 6 by 3, index 7 lands in column 1 and row 1.
            var corner = new Vector2(index % columns, grid.Y - 1 - (index / columns));
            (cell.AnchorMin, cell.AnchorMax, cell.SizeDelta) = (corner / grid, (corner + Vector2.One) / grid, new Vector2(-4));
        }

        // The cells come back in the order of the pictures, which ShowPoses relies on when it
        // pairs them with its frames.
        return [.. sheet.Under(null).Children.Select(cell => cell.Rect)];
    }
}
