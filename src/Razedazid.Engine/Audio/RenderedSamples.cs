using System.Runtime.InteropServices;

namespace Razedazid.Engine.Audio;

/// <summary>
/// A clip's interleaved 16-bit stereo samples, in memory of their own. A piece of music takes up to 10 MB, which the
/// collected heap would keep for long after the piece has been let go; this is freed as soon as the clip and the last
/// voice that plays it have let it go.
/// </summary>
public sealed unsafe class RenderedSamples
{
    private nint _first;

    // The clip holds it from the start; every voice that plays it holds it too.
    private int _holders = 1;

    /// <summary>All silent.</summary>
    internal RenderedSamples(int frames)
    {
        Frames = frames;
        _first = (nint)NativeMemory.AllocZeroed((nuint)frames * 2, sizeof(short));
    }

    ~RenderedSamples() => Free();

    public int Frames { get; }

    /// <summary>Only while it is held.</summary>
    internal ReadOnlySpan<short> Span => Writable;

    /// <summary>A copy of the interleaved samples.</summary>
    /// <exception cref="ObjectDisposedException">All that held them have let them go.</exception>
    public short[] ToArray()
    {
        if (!TryHold())
        {
            throw new ObjectDisposedException(nameof(RenderedSamples));
        }

        try
        {
            return Span.ToArray();
        }
        finally
        {
            LetGo();
        }
    }

    internal Span<short> Writable =>
        _first == 0 ? throw new ObjectDisposedException(nameof(RenderedSamples)) : new((void*)_first, Frames * 2);

    /// <returns>False when all that held it have let it go, and it is gone.</returns>
    internal bool TryHold()
    {
        for (var holders = Volatile.Read(ref _holders); holders > 0; holders = Volatile.Read(ref _holders))
        {
            if (Interlocked.CompareExchange(ref _holders, holders + 1, holders) == holders)
            {
                return true;
            }
        }

        return false;
    }

    internal void LetGo()
    {
        if (Interlocked.Decrement(ref _holders) == 0)
        {
            Free();
            GC.SuppressFinalize(this);
        }
    }

    private void Free() => NativeMemory.Free((void*)Interlocked.Exchange(ref _first, 0));
}
