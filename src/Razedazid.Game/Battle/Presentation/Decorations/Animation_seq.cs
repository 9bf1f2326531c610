namespace Razedazid.Game.Battle;

/// <summary>Loops pictures through its renderer's material, and so through every renderer that shares it.</summary>
public sealed class Animation_seq : Component
{
    public float fps = 24;
    public Picture[] frames = [];
    public int frameIndex;
    public SpriteRenderer rendererMy = null!;

    public void NextFrame()
    {
        if (frames.Length > 0)
        {
            (rendererMy.Material ??= new Material()).SetTexture(Material.MainTexture, frames[frameIndex]);
            frameIndex = (frameIndex + 1) % frames.Length;
        }
    }

    protected override void OnStarted()
    {
        rendererMy = Require<SpriteRenderer>();
        NextFrame();
        this.CallEvery(1 / fps, 1 / fps, NextFrame);
    }
}
