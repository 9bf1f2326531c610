using System.Runtime.CompilerServices;

namespace Razedazid.Game.Screens.Theme;

/// <summary>Modifiers that connect a template to the component that runs it.</summary>
public static class Wiring
{
    private static readonly ConditionalWeakTable<SceneObject, List<string>> UnclaimedParts = [];

    // Dark enough that a disabled orange or green button does not pass for one in a deeper shade.
    private static readonly Color DisabledTint = new(0.42f, 0.4f, 0.46f);

    extension(SceneObject node)
    {
        public SceneObject Named(string name) => node.Do(n => n.Name = name);

        /// <summary>
        /// Names the node and enters it in the tables of the nearest behaviour that is put around it: always in
        /// gameObjects, and in images, rawImages, buttons and texts as far as it has such a component.
        /// </summary>
        public SceneObject AsPart(string key)
        {
            UnclaimedParts.GetOrCreateValue(node).Add(key);
            return node.Named(key);
        }

        /// <summary>Puts a component on the node. A <see cref="PellgroveBehaviour"/> claims the parts below it.</summary>
        public SceneObject As(Component component)
        {
            if (component is PellgroveBehaviour behaviour)
            {
                ClaimParts(node, behaviour);
            }

            return node.With(component);
        }

        public SceneObject As<T>()
            where T : Component, new() => node.As(new T());

        /// <summary>Keeps the node in a field or variable.</summary>
        public SceneObject Into(out SceneObject target) => target = node;

        /// <summary>Keeps the node's rectangle in a field or variable.</summary>
        public SceneObject Into(out UiRect target) => (target = node.Rect).SceneObject;

        /// <inheritdoc cref="Into(SceneObject, out UiRect)"/>
        public SceneObject Into(out Transform target) => (target = node.Transform).SceneObject;

        /// <summary>Keeps the first component of that type, on the node or below it, in a field or variable.</summary>
        public SceneObject Into<T>(out T target)
            where T : Component
        {
            target = Nearest<T>(node);
            return node;
        }

        /// <summary>Changes the first component of that type, on the node or below it.</summary>
        public SceneObject Set<T>(Action<T> change)
            where T : Component => node.Do(n => change(Nearest<T>(n)));

        public SceneObject Do(Action<SceneObject> change)
        {
            change(node);
            return node;
        }

        /// <summary>Makes any node a button, with the shrink, sound and disabled tint that all buttons share.</summary>
        public SceneObject Pressable()
        {
            if (node.Get<Button>() is null)
            {
                node.CatchingClicks();
                var visible = node.GetAllInChildren<Graphic>().Find(graphic => graphic.Color.A > 0);
                node.Add(new Button { TargetGraphic = visible });
                node.Add(new PellgroveButtonExtension { disabledColor = DisabledTint });
            }

            return node;
        }

        public SceneObject Disabled() => node.Set<Selectable>(control => control.Interactable = false);

        /// <summary>
        /// Sends a click to the nearest <typeparamref name="T"/> at or above the node, making it a button if need be.
        /// </summary>
        public SceneObject OnClick<T>(Action<T> handler)
            where T : class => node.Pressable().Set<Button>(button => button.OnClick.Wire(node, handler));

        /// <inheritdoc cref="OnClick{T}(SceneObject, Action{T})"/>
        public SceneObject OnClick<T>(Func<T, Task> handler)
            where T : class => node.OnClick<T>(target => handler(target).Forget());

        /// <summary>Like a click, for a picture or a text that should not shrink and sound like a button.</summary>
        public SceneObject OnTap<T>(Action<T> handler)
            where T : class => node.CatchingClicks().As<Button>().OnClick(handler);

        /// <summary>A click opens the popup at that address, unless input is blocked.</summary>
        public SceneObject Opens(string address) =>
            node.As<PellgrovePopupHelper>().OnClick<PellgrovePopupHelper>(helper => helper.ShowPopupIfNotBlocked(address));

        public SceneObject OnToggle<T>(Action<T, bool> handler)
            where T : class => node.Set<Toggle>(toggle => toggle.OnValueChanged.Wire(node, handler));

        public SceneObject OnSlide<T>(Action<T, float> handler)
            where T : class => node.Set<Slider>(slider => slider.OnValueChanged.Wire(node, handler));

        public SceneObject OnChoose<T>(Action<T, int> handler)
            where T : class => node.Set<Dropdown>(dropdown => dropdown.OnValueChanged.Wire(node, handler));

        /// <summary>Enter was pressed in a text field.</summary>
        public SceneObject OnSubmit<T>(Action<T, string> handler)
            where T : class => node.Set<TextInput>(input => input.OnSubmit.Wire(node, handler));
    }

    private static T Nearest<T>(SceneObject node)
        where T : Component =>
        node.GetInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}.");

    private static void ClaimParts(SceneObject root, PellgroveBehaviour owner)
    {
        foreach (var part in root.SelfAndDescendants(includeInactive: true))
        {
            if (UnclaimedParts.TryGetValue(part, out var keys))
            {
                UnclaimedParts.Remove(part);
                keys.ForEach(key => Enter(owner, key, part));
            }
        }
    }

    private static void Enter(PellgroveBehaviour owner, string key, SceneObject part)
    {
        if (owner.gameObjects.ContainsKey(key))
        {
            throw new InvalidOperationException($"{owner.GetType().Name} has two parts named \"{key}\".");
        }

        owner.AddPart(key, part);
    }
}
