namespace Razedazid.Game.Progression;

// Curses: one random level per difficulty level, drawn anew for every stage. The callers save.
public sealed partial class PlayerDataManager
{
    /// <summary>The current land's own map, not a copy.</summary>
    public OrderedDictionary<EPenaltyId, int> GetLandPenalties() => LandData.Penalties;

    public Task SetupStagePenalty(int land)
    {
        ClearPenalty();
        for (var draw = 0; draw < StageLevel; draw++)
        {
            AddRandomPenalty(land);
        }

        return Task.CompletedTask;
    }

    public void AddRandomPenalty(int land)
    {
        var candidates = GameConfig.I.PenaltySpecs
            .Where(curse => curse.Key != EPenaltyId.None && curse.Value.UnlockCondition.IsMetAt(LandStageKey))
            .Select(curse => curse.Key)
            .ToList();
        if (candidates.Count > 0)
        {
            AddPenalty(land, candidates[StageSystem.I.random.NextInt(candidates.Count)], 1);
        }
    }

    public void AddPenalty(int land, EPenaltyId id, int level)
    {
        GetLandData(land).Penalties.Increase(id, level);
        Log.Info($"Penalty added: {land} {id} {level}");
    }

    public void ClearPenalty() => LandData.Penalties.Clear();
}
