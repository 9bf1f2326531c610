/*
 * Keeps the buffs on an entity and the extra damage rates tied to buff ids. Both ChangeBuff
 * overloads go through ChangeBuffCount, which adds, restacks or removes an entry, and then enable
 * UnitStateUpdate if a buff with a state icon appeared or disappeared. MarkActivated records
 * activations in the per-define lists that are sized when the buff is added, so the define count
 * given then must cover each index used later.
 */
namespace Razedazid.Game.Rules;

public static partial class RazedazidUtil
{
    /// <summary>
    /// A missing buff counts as 0, so callers need no separate check for its presence.
    /// </summary>
    public static int GetBuffCount(EntityBuffer<Buff> buffStates, EBuffId id) =>
        IndexOf(buffStates, id) is >= 0 and var index ? buffStates[index].count : 0;

    /// <summary>
    /// Gives an empty default list when the buff is absent, so check for presence before indexing
    /// it by define.
    /// </summary>
    public static FixedList7<float> GetBuffLastActivationTime(EntityBuffer<Buff> buffStates, EBuffId id) =>
        IndexOf(buffStates, id) is >= 0 and var index ? buffStates[index].lastActivationTime : default;

    public static void MarkActivated(ref RelicItem relic, int defineIndex, float elapsedCombatTime) =>
        relic.lastActivationTime[defineIndex] = elapsedCombatTime;

    public static void MarkActivated(EntityBuffer<Buff> buffStates, EBuffId id, int defineIndex, float elapsedCombatTime)
    {
        // Iterates by reference so that the writes land in the buffer's own entry. An id that is
        // not present changes nothing.
        foreach (ref var buff in buffStates)
        {
            if (buff.id == id)
            {
                buff.active = true;
                buff.lastActivationTime[defineIndex] = elapsedCombatTime;
                buff.activationCount[defineIndex]++;
            }
        }
    }

    /// <summary>Changes a buff's count during a combat step. A count that falls to 0 removes the buff.</summary>
    public static void ChangeBuff(
        EntityBuffer<Buff> buffStates,
        EBuffId id,
        float value,
        EOperation operation,
        float elapsedCombatTime,
        int defineCount,
        EntityCommandBuffer commands,
        Entity entity)
    {
        // ChangeBuffCount must stay the first operand: it does the actual change, and with
        // HasStateIcon in front the count of a buff without an icon would never be updated.
        if (ChangeBuffCount(buffStates, id, value, operation, elapsedCombatTime, defineCount) && HasStateIcon(id))
        {
            commands.SetEnabled<UnitStateUpdate>(entity, true);
        }
    }

    /// <summary>Changes a buff's count outside a combat step.</summary>
    public static void ChangeBuff(
        EBuffId id,
        float value,
        EOperation operation,
        float elapsedCombatTime,
        int defineCount,
        EntityManager entityManager,
        Entity entity)
    {
        // An entity without a Buff buffer is logged and left unchanged; no buffer is created for
        // it.
        if (!entityManager.Buffers<Buff>().TryGet(entity, out var buffStates))
        {
            Log.Error("NULL ENTITY");
        }
        else if (ChangeBuffCount(buffStates, id, value, operation, elapsedCombatTime, defineCount) && HasStateIcon(id))
        {
            entityManager.SetEnabled<UnitStateUpdate>(entity, true);
        }
    }

    /// <summary>The extra damage that a unit takes from the damage areas of a buff.</summary>
    public static float GetValue(EntityBuffer<BuffDamageAddRateBe> addRates, EBuffId id)
    {
        foreach (var entry in addRates)
        {
            if (entry.buffId == id)
            {
                return entry.addRate;
            }
        }

        return 0;
    }

    /// <summary>
    /// Updates the entry for the buff, or creates one as if the old rate were 0: subtracting 0.2
    /// with no entry stores -0.2. Other operations on a missing entry do nothing. An entry that
    /// returns to 0 is kept.
    /// </summary>
    public static void ChangeDamageAddRate(
        EntityBuffer<BuffDamageAddRateBe> addRates, EBuffId id, float rate, EOperation operation)
    {
        foreach (ref var entry in addRates)
        {
            if (entry.buffId == id)
            {
                entry.addRate = Apply(operation, entry.addRate, rate);
                return;
            }
        }

        if (operation is EOperation.Add or EOperation.Set or EOperation.Subtract)
        {
            addRates.Add(new BuffDamageAddRateBe { buffId = id, addRate = operation == EOperation.Subtract ? -rate : rate });
        }
    }

    public static List<T> ToList<T>(EntityBuffer<T> buffer)
        where T : struct => [.. buffer.Span];

    /// <summary>
    /// Builds a list with one equal slot per define, because activation times and counts are
    /// tracked by define index.
    /// </summary>
    internal static FixedList7<T> PerDefine<T>(T value, int defineCount)
    {
        var list = default(FixedList7<T>);
        for (var i = 0; i < defineCount; i++)
        {
            list.Add(value);
        }

        return list;
    }

    /// <returns>Whether the buff was added or removed.</returns>
    private static bool ChangeBuffCount(
        EntityBuffer<Buff> buffStates, EBuffId id, float value, EOperation operation, float now, int defineCount)
    {
        var index = IndexOf(buffStates, id);
        if (index >= 0)
        {
            ref var buff = ref buffStates[index];
            // The entry is changed in place through the reference. A result below 0 is clamped to
            // 0, so taking 5 from a count of 3 removes the buff just as taking 3 does.
            buff.count = ToBuffCount(Apply(operation, buff.count, value));
            if (buff.count > 0)
            {
                return false;
            }

            buffStates.RemoveAt(index);
            return true;
        }

        // Only Add and Set can bring in a missing buff; reducing or scaling one that is not there
        // has no effect.
        if (operation is not (EOperation.Add or EOperation.Set))
        {
            return false;
        }

        // Activation times start at the current time, not 0, so time since the last activation is
        // measured from when the buff was gained. Active stays false until MarkActivated sets it.
        buffStates.Add(new Buff
        {
            id = id,
            count = ToBuffCount(value),
            fxRequest = true,
            lastActivationTime = PerDefine(now, defineCount),
            activationCount = PerDefine(0, defineCount),
        });
        return true;
    }

    // Clamped, so that a buff that keeps stacking in a long battle does not wrap round and vanish.
    private static short ToBuffCount(float value) => (short)Math.Clamp((int)value, 0, short.MaxValue);

    /// <summary>
    /// These ids share their names with the unit state flags that ChangeCounter maintains.
    /// </summary>
    private static bool HasStateIcon(EBuffId id) =>
        id is EBuffId.GeneralEnhancement or EBuffId.Invincible or EBuffId.Incapacitated;

    /// <summary>
    /// Returns the first match or -1. ChangeBuffCount adds an entry only after this search fails,
    /// so it does not create a second one for the same id.
    /// </summary>
    private static int IndexOf(EntityBuffer<Buff> buffStates, EBuffId id)
    {
        var buffs = buffStates.Span;
        for (var i = 0; i < buffs.Length; i++)
        {
            if (buffs[i].id == id)
            {
                return i;
            }
        }

        return -1;
    }
}
