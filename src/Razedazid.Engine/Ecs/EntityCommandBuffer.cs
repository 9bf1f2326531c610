/*
 * Queues world changes as small command structs and keeps their values apart, in one typed payload
 * list per component or buffer type. Recording reserves handles and stores values but leaves the
 * existing entities as they are. Playback runs the commands in the order they were recorded, reads
 * each value back through the position saved in its command, and then clears commands and payloads
 * together. Because time passes between the two steps, playback checks again whether the entities
 * and templates still exist.
 */
namespace Razedazid.Engine.Ecs;

/// <summary>
/// Records changes to the world and makes them later, in order. A new entity gets its final handle at once, so the
/// handle may be stored in components; it exists from the playback on. Commands for an entity that has gone do nothing.
/// </summary>
public sealed class EntityCommandBuffer(EntityManager manager)
{
    private const int FirstPayloadCapacity = 128;

    private readonly EntityBuffer<Command> commands = new(EntityManager.FirstCapacity);
    /// <summary>
    /// Addressed by type number. A component T and a buffer of T have different numbers, so the
    /// casts to ComponentPayloads and BufferPayloads cannot meet the wrong kind. An entry is made
    /// when its type is first recorded and is kept across playbacks.
    /// </summary>
    private readonly Payloads?[] payloads = new Payloads?[ComponentType.Limit];

    private enum Kind : byte
    {
        Create,
        Instantiate,
        Destroy,
        Write,
        Remove,
        Enable,
        Disable,
    }

    public bool IsEmpty => commands.IsEmpty;

    public Entity Create() => Record(new Command(Kind.Create, manager.Reserve()));

    /// <summary>
    /// The template must exist at recording time, so a handle that this buffer has only reserved is
    /// refused until it is played back.
    /// </summary>
    public Entity Instantiate(Entity template) => manager.Exists(template)
        ? Record(new Command(Kind.Instantiate, manager.Reserve(), Template: template))
        : throw new InvalidOperationException($"The template {template} does not exist.");

    public void Destroy(Entity entity) => Record(new Command(Kind.Destroy, entity));

    /// <summary>Adds the component, or replaces its value when the entity already has it.</summary>
    public void Add<T>(Entity entity, in T value = default)
        where T : struct
    {
        ComponentPayloads<T> stored = ComponentPayloadsOf<T>();
        // Start is the list's length before the value goes in, so the command must be built before
        // the Add below. With two values already stored, Start is 2 and the new value lands at
        // index 2.
        Record(new Command(Kind.Write, entity, ComponentType<T>.Id, stored.Values.Length));
        stored.Values.Add(value);
    }

    /// <summary>Gives the entity a buffer that holds exactly these items.</summary>
    public void SetBuffer<T>(Entity entity, ReadOnlySpan<T> items)
        where T : struct
    {
        int type = ComponentType<EntityBuffer<T>>.Id;
        var stored = (BufferPayloads<T>)(payloads[type] ??= new BufferPayloads<T>(manager.Buffers<T>()));
        // The command covers a run of the shared list: with five items stored and three more
        // given, Start is 5 and Count is 3. No items gives a Count of 0, which leaves the entity
        // with an empty buffer.
        Record(new Command(Kind.Write, entity, type, stored.Values.Length, items.Length));
        stored.Values.AddRange(items);
    }

    /// <summary>
    /// Asking for the payloads creates the entry when it is missing, and playback needs that entry
    /// to find the store. No value is recorded.
    /// </summary>
    public void Remove<T>(Entity entity)
        where T : struct => Record(new Command(Kind.Remove, entity, ComponentPayloadsOf<T>().Store.TypeId));

    public void SetEnabled<T>(Entity entity, bool enabled)
        where T : struct =>
            Record(new Command(enabled ? Kind.Enable : Kind.Disable, entity, ComponentPayloadsOf<T>().Store.TypeId));

    /// <summary>Makes the recorded changes now and empties the buffer.</summary>
    public void Playback()
    {
        if (IsEmpty)
        {
            return;
        }

        foreach (ref readonly Command command in commands)
        {
            Run(command);
        }

        // Cleared only after the whole loop, because commands refer to payloads by position.
        // Clearing resets the lengths and keeps the arrays for the next recording.
        commands.Clear();
        foreach (Payloads? stored in payloads)
        {
            stored?.Clear();
        }
    }

    private void Run(in Command command)
    {
        switch (command.Kind)
        {
            case Kind.Create:
                manager.Create(command.Entity);
                break;
            case Kind.Instantiate when manager.Exists(command.Template):
                manager.Instantiate(command.Template, command.Entity);
                break;
            // The template went away after recording, so the reserved handle is given up. Its
            // index becomes free under a new version, and later commands for the old handle find
            // no entity and do nothing.
            case Kind.Instantiate:
                manager.Release(command.Entity);
                break;
            case Kind.Destroy:
                manager.Destroy(command.Entity);
                break;
            // Add and AddBuffer throw for a missing entity, so the guard is what turns such a
            // write into nothing: no other case takes it.
            case Kind.Write when manager.Exists(command.Entity):
                payloads[command.Type]!.Write(manager, command);
                break;
            // Needs no guard, as Detach and SetEnabled in the manager test whether the store has
            // the entity.
            case Kind.Remove:
                manager.Detach(payloads[command.Type]!.Store, command.Entity);
                break;
            case Kind.Enable or Kind.Disable:
                manager.SetEnabled(payloads[command.Type]!.Store, command.Entity, command.Kind == Kind.Enable);
                break;
        }
    }

    private Entity Record(in Command command)
    {
        commands.Add(command);
        return command.Entity;
    }

    private ComponentPayloads<T> ComponentPayloadsOf<T>()
        where T : struct =>
            (ComponentPayloads<T>)(payloads[ComponentType<T>.Id] ??= new ComponentPayloads<T>(manager.Components<T>()));

    private readonly record struct Command(
        Kind Kind, Entity Entity, int Type = 0, int Start = 0, int Count = 0, Entity Template = default);

    /// <summary>The recorded values of one type, kept unboxed.</summary>
    private abstract class Payloads(ComponentStore store)
    {
        public ComponentStore Store => store;

        public abstract void Write(EntityManager manager, in Command command);

        public abstract void Clear();
    }

    private sealed class ComponentPayloads<T>(ComponentStore store) : Payloads(store)
        where T : struct
    {
        public EntityBuffer<T> Values { get; } = new(FirstPayloadCapacity);

        public override void Write(EntityManager manager, in Command command) =>
            manager.Add(command.Entity, Values[command.Start]);

        public override void Clear() => Values.Clear();
    }

    private sealed class BufferPayloads<T>(ComponentStore store) : Payloads(store)
        where T : struct
    {
        public EntityBuffer<T> Values { get; } = new(FirstPayloadCapacity);

        public override void Write(EntityManager manager, in Command command)
        {
            EntityBuffer<T> buffer = manager.AddBuffer<T>(command.Entity);
            // AddBuffer returns the buffer the entity already has, if there is one, so its old
            // items must go before the recorded ones are added.
            buffer.Clear();
            buffer.AddRange(Values.Span.Slice(command.Start, command.Count));
        }

        public override void Clear() => Values.Clear();
    }
}
