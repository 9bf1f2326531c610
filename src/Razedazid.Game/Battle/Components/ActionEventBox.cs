namespace Razedazid.Game.Battle;

/// <summary>A damage area: it deals <see cref="MaxHitCount"/> ticks, spread evenly over <see cref="LifeTime"/>.</summary>
public struct ActionEventBox
{
    public EActionEventId Id;
    public bool VfxSpawned;

    /// <summary>In combat time.</summary>
    public double CreationTime;
    public float LifeTime;

    /// <summary>The ticks already dealt.</summary>
    public int HitCount;
    public int MaxHitCount;

    /// <summary>Who created the area, and against whom.</summary>
    public EcsUnitReferenceEnv UnitEnv;
    public float Damage;
    public bool done;
    public EBuffId SourceBuffId;
    public EAbilityId SourceAbilityId;
    public ETriggerType SourceTriggerType;

    /// <summary>The span of all ticks and one more interval.</summary>
    public readonly float LifeTimeEffective => MaxHitCount < 2 ? LifeTime : LifeTime * MaxHitCount / (MaxHitCount - 1);

    /// <summary>Whether the next tick has come due.</summary>
    public readonly bool CanDealDamage(double elapsedTime)
    {
        if (HitCount < 0 || HitCount >= MaxHitCount)
        {
            return false;
        }

        float interval = MaxHitCount == 1 ? 0 : LifeTime / (MaxHitCount - 1);
        return elapsedTime >= CreationTime + (interval * HitCount);
    }
}
