namespace Razedazid.Services.Embedded;

/// <summary>Generated ids and seeds. The run number keeps a fixed seed from repeating the ids of an earlier run.</summary>
internal sealed class IdSource(int? seed, long runNumber)
{
    private const string IdLetters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    // A user code is read out to support staff, so it has no letters that look alike.
    private const string CodeLetters = "ABCDEFGHJKLMNPQRSTUVWXYZ23456789";

    // One generator for each thread, so that the order of the draws does not depend on how the two interleave.
    private readonly Random client = Create(seed, runNumber * 2);
    private readonly Random server = Create(seed, (runNumber * 2) + 1);

    /// <summary>Main thread.</summary>
    public string NewDocumentId() => client.GetString(IdLetters, 20);

    public string NewAccountId() => server.GetString(IdLetters, 28);

    public string NewUserCode() => server.GetString(CodeLetters, 8);

    public long NewSeed() => server.NextInt64(1L << 32);

    private static Random Create(int? seed, long stream) =>
        seed is { } value ? new Random(unchecked(value + (int)(stream * 2_654_435_761))) : new Random();
}
