namespace Razedazid.Engine.Ecs;

/// <summary>A handle to an entity. The version tells it from later entities that reuse its index.</summary>
public readonly record struct Entity(int Index, int Version)
{
    public static Entity Null => default;

    public bool IsNull => Version == 0;

    public override string ToString() => IsNull ? "Entity.Null" : $"Entity({Index}:{Version})";
}
