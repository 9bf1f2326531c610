namespace Razedazid.Game.Screens.Theme;

/// <summary>Draws its object over everything else on the screen it belongs to, but under any popup opened later.</summary>
public sealed class OverSiblings : Component
{
    protected override void OnShown()
    {
        if (SceneObject.Parent?.GetInParent<UiCanvas>()?.SortingCanvas is { } screen)
        {
            SceneObject.OnLayer(screen.SortingLayer, screen.SortingOrder);
        }
    }
}
