namespace Razedazid.Engine.Ecs;

/// <summary>Buffer element: a child that is copied and destroyed together with the entity that lists it.</summary>
public readonly record struct LinkedEntity(Entity Value);

/// <summary>A component of a template that points at one of its linked children, and must point at the copy's child.</summary>
public interface IRelinkable
{
    void Relink(Entity original, Entity copy);
}
