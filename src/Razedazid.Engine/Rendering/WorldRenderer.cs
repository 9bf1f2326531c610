using SkiaSharp;

namespace Razedazid.Engine.Rendering;

/// <summary>
/// Anything that has sprites in the world. It is asked for them each time a frame is drawn, and changes nothing.
/// </summary>
public interface ISpriteSource
{
    void AddSprites(SpriteBatch batch);
}

/// <summary>Draws the world as the main camera sees it.</summary>
public static class WorldRenderer
{
    /// <summary>
    /// For a system that draws many things without scene objects; a component derives from <see cref="WorldGraphic"/>.
    /// </summary>
    public static void Add(ISpriteSource source) => PerRun<State>.Value.Sources.Add(source);

    public static void Remove(ISpriteSource source) => PerRun<State>.Value.Sources.Remove(source);

    internal static void Draw(SKCanvas canvas, Camera camera)
    {
        var state = PerRun<State>.Value;
        state.Batch.Begin(camera.View);
        for (var index = 0; index < state.Sources.Count; index++)
        {
            Guard.Run((Source: state.Sources[index], state.Batch), static call => call.Source.AddSprites(call.Batch));
        }

        state.Batch.Draw(canvas);
    }

    private sealed class State
    {
        public List<ISpriteSource> Sources { get; } = [];

        public SpriteBatch Batch { get; } = new();
    }
}
