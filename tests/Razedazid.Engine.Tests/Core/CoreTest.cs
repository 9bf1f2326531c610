namespace Razedazid.Engine.Tests.Core;

/// <summary>The bare frame loop, without a host.</summary>
public abstract class CoreTest : IDisposable
{
    protected CoreTest()
    {
        App.Start(new AppOptions { DataFolder = Path.GetTempPath(), RandomSeed = 1, Deterministic = true });
        Log.Written += entry => Errors.AddRange(entry.Level == LogLevel.Error ? [entry.Message] : []);
    }

    protected List<string> Errors { get; } = [];

    protected List<string> Events { get; } = [];

    public void Dispose()
    {
        App.Stop();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs frames of a tenth of a second.</summary>
    protected static void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            App.RunFrame(0.1f);
        }
    }
}
