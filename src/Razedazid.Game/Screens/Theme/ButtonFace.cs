namespace Razedazid.Game.Screens.Theme;

/// <summary>
/// The frame that makes goods look like a button to press. In a picture of the goods, such as the copy that a confirm
/// box shows above its own button, a sunken plate takes its place.
/// </summary>
public sealed class ButtonFace : Component
{
    public void Flatten()
    {
        if (Get<Image>() is { } frame)
        {
            (frame.Picture, frame.Bleed, frame.BorderScale) = (Frames.Well.Picture, Frames.Well.Bleed, 1);
            frame.Color = Color.White;
        }
    }
}
