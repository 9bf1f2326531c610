namespace Razedazid.Engine.Rendering;

/// <summary>A component that draws in the world for as long as it is shown.</summary>
public abstract class WorldGraphic : Component, ISpriteSource
{
    public abstract void AddSprites(SpriteBatch batch);

    protected internal override void OnShown() => WorldRenderer.Add(this);

    protected internal override void OnHidden() => WorldRenderer.Remove(this);
}
