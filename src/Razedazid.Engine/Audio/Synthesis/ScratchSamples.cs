using System.Runtime.InteropServices;

namespace Razedazid.Engine.Audio;

/// <summary>
/// Samples that live only while a clip is rendered, outside the collected heap: a piece of music needs 20 MB of them,
/// which the collector would keep as free space of its large-object heap long after the render.
/// </summary>
internal sealed unsafe class ScratchSamples : IDisposable
{
    private float* _first;

    /// <summary>All silent.</summary>
    public ScratchSamples(int length)
    {
        Length = length;
        _first = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
    }

    public int Length { get; }

    public Span<float> Span => _first is null ? throw new ObjectDisposedException(nameof(ScratchSamples)) : new(_first, Length);

    public void Dispose()
    {
        NativeMemory.Free(_first);
        _first = null;
    }
}
