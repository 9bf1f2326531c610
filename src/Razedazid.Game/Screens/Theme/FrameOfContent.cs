namespace Razedazid.Game.Screens.Theme;

/// <summary>Hides the frame on its object while there is nothing in it.</summary>
public sealed class FrameOfContent : Component
{
    protected override void OnShown() => OnChildrenChanged();

    protected override void OnChildrenChanged() =>
        Require<Graphic>().Enabled = SceneObject.Children.Any(child => child.ActiveSelf);
}
