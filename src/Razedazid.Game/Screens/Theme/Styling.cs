namespace Razedazid.Game.Screens.Theme;

/// <summary>Modifiers for how a node looks.</summary>
public static class Styling
{
    extension(SceneObject node)
    {
        public SceneObject Hidden() => node.Do(n => n.SetActive(false));

        /// <summary>The colour of a text, or the tint of a picture or frame.</summary>
        public SceneObject Tinted(Color color) => node.Set<Graphic>(graphic => graphic.Color = color);

        /// <summary>Gives the node a canvas group, through which it and its children can be faded.</summary>
        public SceneObject Faded(float alpha = 1) => node.Do(n => n.GetOrAdd<CanvasGroup>().Alpha = alpha);

        public SceneObject FontSize(float size) => node.Set<Label>(label => label.FontSize = size);

        public SceneObject Bold() => node.Set<Label>(label => label.Bold = true);

        /// <summary>The text shrinks instead of wrapping.</summary>
        public SceneObject OneLine() => node.Set<Label>(label => label.Wrap = false);

        /// <summary>The rim that any text over art needs. It follows the font size, so set that first.</summary>
        public SceneObject Outlined(Color? color = null)
        {
            var (outline, size) = (node.GetOrAdd<Outline>(), node.Get<Label>()?.FontSize ?? TextSize.Body);
            (outline.Color, outline.Width, outline.Drop) = (color ?? Palette.Ink, 1 + size * 0.07f, size * 0.06f);
            return node;
        }

        /// <summary>Draws one of the <see cref="Frames"/> behind a node that has no graphic yet.</summary>
        public SceneObject Framed(Frame frame, float cornerScale = 1) =>
            node.With(new Image { Picture = frame.Picture, Bleed = frame.Bleed, BorderScale = cornerScale });

        /// <summary>Cuts the children off at the node's edge.</summary>
        public SceneObject Clipped(float cornerRadius = 0) => node.With(new Mask { CornerRadius = cornerRadius });

        /// <summary>The pointer goes through the node and everything in it.</summary>
        public SceneObject ClickThrough()
        {
            node.GetAllInChildren<Graphic>(includeInactive: true).ForEach(graphic => graphic.RaycastTarget = false);
            return node;
        }

        /// <summary>The pointer stops at the node, even where nothing is drawn.</summary>
        public SceneObject CatchingClicks() =>
            node.Do(n => (n.Get<Graphic>() ?? n.Add(new Image { Color = Color.Clear })).RaycastTarget = true);

        /// <summary>Draws the node in a sorting layer of its own choice instead of in its parent's turn.</summary>
        public SceneObject OnLayer(string sortingLayer, int order = 0)
        {
            var canvas = node.GetOrAdd<UiCanvas>();
            (canvas.SortingLayer, canvas.SortingOrder) = (sortingLayer, order);
            return node;
        }

        /// <summary>Turns clockwise without end, also while the game is paused.</summary>
        public SceneObject Spinning(float secondsPerTurn) =>
            node.Animated(new(secondsPerTurn, (n, t) => n.Transform.LocalEulerAngles = new Vector3(0, 0, -360 * t), Loops: true));

        /// <summary>Swells and shrinks without end, also while the game is paused.</summary>
        public SceneObject Pulsing(float amount = 0.08f, float seconds = 1.1f) => node.Animated(
            new(seconds, (n, t) => n.Transform.LocalScale = new Vector3(1 + amount * MathF.Sin(MathF.PI * t)), Loops: true));

        /// <summary>Plays a movement whenever the node is shown, in unscaled time.</summary>
        public SceneObject Animated(AnimatorState movement) =>
            node.With(new StateAnimator { States = { ["Shown"] = movement }, DefaultState = "Shown", Unscaled = true });
    }
}
