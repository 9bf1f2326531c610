namespace Razedazid.Engine.Ecs;

/// <summary>
/// Spare objects. When they run out it makes half as many again as it has made so far, so a demand that wavers round a
/// level soon stops allocating.
/// </summary>
internal sealed class Stock<T>(Func<T> make)
{
    private const int SmallestBatch = 16;

    private readonly Stack<T> spare = new();
    private int made;

    public T Take()
    {
        if (spare.Count == 0)
        {
            int batch = Math.Max(SmallestBatch, made / 2);
            made += batch;
            spare.EnsureCapacity(made);
            for (int i = 0; i < batch; i++)
            {
                spare.Push(make());
            }
        }

        return spare.Pop();
    }

    public void Return(T item) => spare.Push(item);
}

/// <summary>Spare arrays whose lengths are powers of two.</summary>
internal sealed class ArrayStock<T>
{
    private readonly Stock<T[]>?[] byPower = new Stock<T[]>?[31];

    public T[] Take(int minLength)
    {
        int power = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)minLength));
        return (byPower[power] ??= StockOf(1 << power)).Take();
    }

    public void Return(T[] array)
    {
        if (array.Length > 0)
        {
            byPower[BitOperations.Log2((uint)array.Length)]!.Return(array);
        }
    }

    private static Stock<T[]> StockOf(int length) => new(() => new T[length]);
}
