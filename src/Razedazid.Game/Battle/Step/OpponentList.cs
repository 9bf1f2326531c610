using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Razedazid.Game.Battle;

/// <summary>
/// The positions of some entries of the <see cref="UnitSnapshot"/>, in its order, packed in blocks so that one
/// instruction measures eight of them. For the size of a battle this beats a spatial index, and it keeps the order.
/// </summary>
internal sealed class OpponentList
{
    private const int Lanes = 8;

    private readonly EntityBuffer<int> entryIndexes = new();
    private readonly EntityBuffer<float> xs = new();
    private readonly EntityBuffer<float> ys = new();
    private readonly EntityBuffer<float> zs = new();
    private readonly EntityBuffer<float> radii = new();

    public void Clear()
    {
        entryIndexes.Clear();
        xs.Clear();
        ys.Clear();
        zs.Clear();
        radii.Clear();
    }

    public void Add(int entryIndex, Vector3 position, float radius)
    {
        entryIndexes.Add(entryIndex);
        xs.Add(position.X);
        ys.Add(position.Y);
        zs.Add(position.Z);
        radii.Add(radius);
    }

    /// <summary>Fills the last block with points that are infinitely far from everything.</summary>
    public void Seal()
    {
        while (xs.Length % Lanes != 0)
        {
            Add(-1, new Vector3(float.PositiveInfinity), 0);
        }
    }

    /// <summary>The snapshot index of the nearest entry, the earliest among equals; -1 when there is none.</summary>
    public int Nearest(Vector3 from)
    {
        var blocks = new Blocks(this, from);
        var nearest = Vector256.Create(float.PositiveInfinity);
        var nearestBlock = Vector256<int>.Zero;
        for (int block = 0; block < blocks.Count; block++)
        {
            Vector256<float> distances = blocks.SquaredDistances(block);
            Vector256<float> closer = Vector256.LessThan(distances, nearest);
            nearest = Vector256.ConditionalSelect(closer, distances, nearest);
            nearestBlock = Vector256.ConditionalSelect(closer.AsInt32(), Vector256.Create(block), nearestBlock);
        }

        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int lane = 0; lane < Lanes; lane++)
        {
            int index = (nearestBlock[lane] * Lanes) + lane;
            if (nearest[lane] < bestDistance || (nearest[lane] == bestDistance && index < best))
            {
                (best, bestDistance) = (index, nearest[lane]);
            }
        }

        return best < 0 ? -1 : entryIndexes[best];
    }

    /// <summary>
    /// Lists the snapshot indexes of the entries whose edge is less than <paramref name="range"/> from the searcher's.
    /// </summary>
    public void Within(Vector3 from, float ownRadius, float range, EntityBuffer<int> found)
    {
        var blocks = new Blocks(this, from);
        found.Clear();
        for (int block = 0; block < blocks.Count; block++)
        {
            for (uint lanes = blocks.LanesWithin(block, ownRadius, range); lanes != 0; lanes &= lanes - 1)
            {
                found.Add(entryIndexes[(block * Lanes) + BitOperations.TrailingZeroCount(lanes)]);
            }
        }
    }

    /// <summary>How many entries <see cref="Within"/> would list.</summary>
    public int CountWithin(Vector3 from, float ownRadius, float range)
    {
        var blocks = new Blocks(this, from);
        int count = 0;
        for (int block = 0; block < blocks.Count; block++)
        {
            count += BitOperations.PopCount(blocks.LanesWithin(block, ownRadius, range));
        }

        return count;
    }

    private readonly ref struct Blocks(OpponentList list, Vector3 from)
    {
        private readonly ReadOnlySpan<Vector256<float>> xs = MemoryMarshal.Cast<float, Vector256<float>>(list.xs.Span);
        private readonly ReadOnlySpan<Vector256<float>> ys = MemoryMarshal.Cast<float, Vector256<float>>(list.ys.Span);
        private readonly ReadOnlySpan<Vector256<float>> zs = MemoryMarshal.Cast<float, Vector256<float>>(list.zs.Span);
        private readonly ReadOnlySpan<Vector256<float>> radii = MemoryMarshal.Cast<float, Vector256<float>>(list.radii.Span);

        public int Count => xs.Length;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> SquaredDistances(int block)
        {
            Vector256<float> dx = xs[block] - Vector256.Create(from.X);
            Vector256<float> dy = ys[block] - Vector256.Create(from.Y);
            Vector256<float> dz = zs[block] - Vector256.Create(from.Z);
            return (dx * dx) + (dy * dy) + (dz * dz);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public uint LanesWithin(int block, float ownRadius, float range)
        {
            Vector256<float> reach = radii[block] + Vector256.Create(ownRadius) + Vector256.Create(range);
            return Vector256.LessThan(SquaredDistances(block), reach * reach).ExtractMostSignificantBits();
        }
    }
}
