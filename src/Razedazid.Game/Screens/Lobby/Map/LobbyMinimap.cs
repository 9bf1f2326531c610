/*
 * Fills the stage strip from the player's record: marks, progress line, land title and icons, then
 * the tower strip and the stage info. OnStarted draws it once; nothing here listens for progress,
 * so a change of land or stage shows after the next call of Reload.
 */
namespace Razedazid.Game.Screens.Lobby;

/// <summary>The lobby's stage strip: the land, its eight stages and, below them, the towers of the current one.</summary>
public sealed partial class LobbyMinimap : PellgroveBehaviour
{
    public Template stageCleared = new(ClearedMark);
    public Template stageCurrent = new(CurrentMark);
    public Template stageUncleared = new(UnclearedMark);
    public Template stageBoss = new(BossMark);
    public SceneObject layoutPanel = null!;
    public SceneObject landIcon = null!;
    public SceneObject landIconBg = null!;
    public SceneObject landTitle = null!;
    public Image stageLine = null!;
    public Minimap TowerMap = null!;
    public StageInfo StageInfo = null!;
    public Template TriangleIndicatorPrefab = new(Indicator);

    public int nStages => PlayerDataManager.LastStage;

    public void Reload()
    {
        var player = PlayerDataManager.I;
        LayOutMarks(player.LandId, player.StageId);
        // Counts the gaps between marks, so the fill ends at the current one: with eight stages,
        // stage 1 gives 0, stage 5 gives 4/7 and stage 8 gives 1.
        stageLine.FillAmount = (player.StageId - 1f) / (nStages - 1);

        Util.SetTerm(landTitle, LandNames.TermOf(player.RaceId));
        Util.SetTexture(landIcon, GameConfig.I.LandIcons[player.RaceId]);
        Util.SetTexture(landIconBg, GameConfig.I.LandIconBgs[player.RaceId]);

        TowerMap.Reload();
        // Set before Refresh, which does nothing while the id is 0.
        StageInfo.landId = player.LandId;
        StageInfo.Refresh();
        // Comes last, when the texts and marks that decide the size are in place.
        Util.RefreshContentFitter(this);
    }

    protected override void OnStarted() => Reload();

    private void LayOutMarks(int land, int current)
    {
        Util.ClearChildren(layoutPanel);
        for (var stage = 1; stage <= nStages; stage++)
        {
            // The current stage is tested before the boss, so the last stage loses its boss mark
            // once it is reached. At stage 3 of 8, marks 1 and 2 are cleared, 4 to 7 uncleared and
            // 8 is the boss.
            var kind = stage < current ? stageCleared
                : stage == current ? stageCurrent
                : stage == nStages ? stageBoss : stageUncleared;
            var mark = kind.Instantiate(layoutPanel);
            Util.SetFirstChildText(mark, $"{land}-{stage}");
            if (stage == current)
            {
                // As a child of the mark, the indicator goes when the marks are next cleared.
                TriangleIndicatorPrefab.Instantiate(mark).Transform.LocalPosition = Vector3.Zero;
            }
        }
    }
}
