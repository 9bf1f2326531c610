namespace Razedazid.Game.Battle;

/// <summary>The hit flash; enabled while it runs.</summary>
public struct ColorReverter : IRelinkable
{
    /// <summary>The linked child whose <see cref="EmissiveColor"/> flashes.</summary>
    public Entity RendererEntity;

    /// <summary>Seconds of flash left; -1 when there is none.</summary>
    public float RemainTime;

    public void Relink(Entity original, Entity copy) => RendererEntity = RendererEntity == original ? copy : RendererEntity;
}

public struct UnitShadow
{
    public Entity parent;

    /// <summary>The shadow's diameter.</summary>
    public float scale;
}

/// <summary>The addresses of a tower's models, from intact to badly damaged.</summary>
public sealed record TowerMeshData(string stage1Mesh, string stage2Mesh, string stage3Mesh);
