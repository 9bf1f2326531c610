namespace Razedazid.Game.Screens.Lobby;

/// <summary>Modifiers that give a node of a template its tooltip.</summary>
public static class TooltipWiring
{
    extension(SceneObject node)
    {
        /// <summary>A click or a long press opens the body below the node, which becomes a button if need be.</summary>
        public SceneObject WithTooltip(Func<SceneObject> body) =>
            node.Pressable().With(new TooltipButton { focus = node, tooltipTemplate = new Template(body) });

        /// <inheritdoc cref="WithTooltip(SceneObject, Func{SceneObject})"/>
        public SceneObject WithTooltip(string title, string text) => node.WithTooltip(() => TooltipNote.Template(title, text));

        /// <summary>A click on a buff's name in this text explains the buff.</summary>
        public SceneObject WithBuffLinks() => node.CatchingClicks().As<TooltipBuffLinkHandler>();
    }
}
