using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Razedazid.Engine.Scene;

/// <summary>Keeps a public member out of a clone, because it is derived from others or belongs to one instance.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotClonedAttribute : Attribute;

/// <summary>Copies one subtree; see <see cref="SceneObject.Clone"/>.</summary>
internal sealed class Cloner
{
    private static readonly ConcurrentDictionary<Type, Member[]> MembersByType = new();
    private static readonly ConcurrentDictionary<Type, bool> MadeEmpty = new();

    private static readonly Type[] ReadOnlyCollections =
        [typeof(IReadOnlyCollection<>), typeof(IReadOnlyList<>), typeof(IReadOnlyDictionary<,>), typeof(IReadOnlySet<>)];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Source, Component Copy)> _components = [];

    public SceneObject Clone(SceneObject source)
    {
        var root = CopyStructure(source);
        foreach (var (original, copy) in _components)
        {
            foreach (var member in MembersByType.GetOrAdd(original.GetType(), FindMembers))
            {
                member.Copy(this, original, copy);
            }
        }

        return root;
    }

    /// <summary>Looks up what a clone of this type copies, and compiles the copying of each member now.</summary>
    public static void Prepare(Type type)
    {
        foreach (var member in MembersByType.GetOrAdd(type, FindMembers))
        {
            member.Compile();
        }
    }

    private static Member[] FindMembers(Type type)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        var fields = type.GetFields(Public)
            .Where(field => IsCloned(field, field.FieldType, !field.IsInitOnly))
            .Select(field => new FieldMember(field, IsTakenAsItIs(field.FieldType)));
        var properties = type.GetProperties(Public)
            .Where(property => property.GetIndexParameters().Length == 0 && property.GetGetMethod() is not null)
            .Where(property => IsCloned(property, property.PropertyType, property.GetSetMethod() is not null))
            .Select(property => PropertyMember(type, property));
        return [.. fields, .. properties];
    }

    private static bool IsCloned(MemberInfo member, Type type, bool settable)
    {
        if (type.IsByRefLike || type.IsPointer || member.IsDefined(typeof(NotClonedAttribute)) || Is<Delegate>() || Is<CancellationTokenSource>() || Is<Task>() || Is<Tween>())
        {
            return false;
        }

        return settable || Is<IWiredEvent>() || Is<IDictionary>() || (Is<IList>() && !type.IsArray);

        bool Is<T>() => type.IsAssignableTo(typeof(T));
    }

    /// <summary>Whether no value of this type can need remapping or copying.</summary>
    private static bool IsTakenAsItIs(Type type) =>
        ((type.IsValueType || type.IsSealed) && !type.IsArray &&
        !type.IsAssignableTo(typeof(ISceneItem)) && !type.IsAssignableTo(typeof(IWiredEvent)) &&
        !type.IsAssignableTo(typeof(IDictionary)) && !type.IsAssignableTo(typeof(IList))) || IsSharedTable(type);

    /// <summary>
    /// A member that only reads a collection of plain values, such as a table of the design data, shares it with its
    /// clones: none of them can change it, and copying it would only cost time.
    /// </summary>
    private static bool IsSharedTable(Type type) =>
        type is { IsInterface: true, IsGenericType: true } && ReadOnlyCollections.Contains(type.GetGenericTypeDefinition()) &&
        type.GetGenericArguments().All(IsTakenAsItIs);

    // Invoking an accessor through reflection costs microseconds and boxes, and a card has hundreds of them; a delegate
    // bound to the accessor costs nothing more than the call.
    private static Member PropertyMember(Type owner, PropertyInfo property)
    {
        var value = property.PropertyType;
        var get = Delegate.CreateDelegate(typeof(Func<,>).MakeGenericType(owner, value), property.GetGetMethod()!);
        var member = property.GetSetMethod() is { } setter
            ? typeof(SettableProperty<,>).MakeGenericType(owner, value).GetConstructors()[0].Invoke(
                [get, Delegate.CreateDelegate(typeof(Action<,>).MakeGenericType(owner, value), setter), IsTakenAsItIs(value)])
            : typeof(OwnProperty<,>).MakeGenericType(owner, value).GetConstructors()[0].Invoke([get]);
        return (Member)member;
    }

    private static bool HasEmptyConstructor(Type type) => type.GetConstructor(Type.EmptyTypes) is not null;

    private SceneObject CopyStructure(SceneObject source)
    {
        var copy = source.HasRect ? SceneObject.Ui(source.Name) : new SceneObject(source.Name);
        (copy.Tag, copy.Layer) = (source.Tag, source.Layer);
        copy.SetActive(source.ActiveSelf);
        copy.Transform.CopyFrom(source.Transform);
        _copies[source] = copy;
        _copies[source.Transform] = copy.Transform;

        foreach (var component in source.Components.Where(c => !c.IsDoomed))
        {
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            _copies[component] = twin;
            _components.Add((component, twin));
        }

        return copy.With(source.Children.Where(child => child.IsDoomed == source.IsDoomed).Select(CopyStructure));
    }

    private void FillOwn(object? value, object? own)
    {
        if (value is not null && own is not null && !ReferenceEquals(own, value))
        {
            Fill(own, value);
        }
    }

    private object? CopyValue(object? value)
    {
        switch (value)
        {
            case ISceneItem:
                return _copies.GetValueOrDefault(value, value);
            case Array { Rank: 1 } array:
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                {
                    copy.SetValue(CopyValue(array.GetValue(i)), i);
                }

                return copy;
            // Invoking a constructor found by reflection is interpreted in a published build; the activator is not.
            case IWiredEvent or IDictionary or IList when MadeEmpty.GetOrAdd(value.GetType(), HasEmptyConstructor):
                return Fill(Activator.CreateInstance(value.GetType())!, value);
            default:
                return value;
        }
    }

    private object Fill(object target, object source)
    {
        switch (target)
        {
            case IWiredEvent wired:
                wired.CopyWiring((IWiredEvent)source, origin => (SceneObject)CopyValue(origin)!);
                break;
            case IDictionary map:
                map.Clear();
                for (var entries = ((IDictionary)source).GetEnumerator(); entries.MoveNext();)
                {
                    map[CopyValue(entries.Key)!] = CopyValue(entries.Value);
                }

                break;
            case IList list:
                list.Clear();
                foreach (var item in (IList)source)
                {
                    list.Add(CopyValue(item));
                }

                break;
        }

        return target;
    }

    private abstract class Member
    {
        // A member of a value type has copying code of its own, which the runtime compiles on its first call: in the frame
        // that first clones it, unless this has been done before.
        public void Compile() => Precompiler.Compile(GetType(), nameof(Copy));

        public abstract void Copy(Cloner cloner, Component source, Component copy);
    }

    private sealed class FieldMember(FieldInfo field, bool takenAsItIs) : Member
    {
        public override void Copy(Cloner cloner, Component source, Component copy)
        {
            var value = field.GetValue(source);
            if (!field.IsInitOnly)
            {
                field.SetValue(copy, takenAsItIs ? value : cloner.CopyValue(value));
            }
            else
            {
                cloner.FillOwn(value, field.GetValue(copy));
            }
        }
    }

    private sealed class SettableProperty<TOwner, TValue>(Func<TOwner, TValue> get, Action<TOwner, TValue> set, bool takenAsItIs) : Member
        where TOwner : Component
    {
        public override void Copy(Cloner cloner, Component source, Component copy)
        {
            var value = get((TOwner)source);
            set((TOwner)copy, takenAsItIs ? value : (TValue)cloner.CopyValue(value)!);
        }
    }

    private sealed class OwnProperty<TOwner, TValue>(Func<TOwner, TValue> get) : Member
        where TOwner : Component
    {
        public override void Copy(Cloner cloner, Component source, Component copy) => cloner.FillOwn(get((TOwner)source), get((TOwner)copy));
    }
}
