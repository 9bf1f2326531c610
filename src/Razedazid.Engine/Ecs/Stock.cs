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
            Add(Math.Max(SmallestBatch, made / 2));
        }

        return spare.Pop();
    }

    public void Return(T item) => spare.Push(item);

    public void Add(int count)
    {
        made += count;
        spare.EnsureCapacity(made);
        for (int i = 0; i < count; i++)
        {
            spare.Push(make());
        }
    }
}

/// <summary>Spare arrays whose lengths are powers of two.</summary>
internal sealed class ArrayStock<T>
{
    private readonly Stock<T[]>?[] byPower = new Stock<T[]>?[31];

    public T[] Take(int minLength) => StockFor(minLength).Take();

    public void Add(int minLength, int count) => StockFor(minLength).Add(count);

    public void Return(T[] array)
    {
        if (array.Length > 0)
        {
            StockFor(array.Length).Return(array);
        }
    }

    private static Stock<T[]> StockOf(int length) => new(() => new T[length]);

    private Stock<T[]> StockFor(int minLength)
    {
        int power = BitOperations.Log2(BitOperations.RoundUpToPowerOf2((uint)minLength));
        return byPower[power] ??= StockOf(1 << power);
    }
}
