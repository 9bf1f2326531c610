namespace Razedazid.Game.Screens.Theme;

public enum ButtonKind
{
    /// <summary>The one thing a screen is for.</summary>
    Primary,

    /// <summary>Buying, claiming, agreeing.</summary>
    Confirm,
    Neutral,
    Danger,
}

// A button is 200 by 56 unless it is given another size; its text shrinks to fit.
public static partial class Widgets
{
    public static SceneObject PrimaryButton(string text) => ButtonOf(ButtonKind.Primary, ButtonText(text));

    public static SceneObject ConfirmButton(string text) => ButtonOf(ButtonKind.Confirm, ButtonText(text));

    public static SceneObject NeutralButton(string text) => ButtonOf(ButtonKind.Neutral, ButtonText(text));

    public static SceneObject DangerButton(string text) => ButtonOf(ButtonKind.Danger, ButtonText(text));

    /// <summary>A button around a row of anything, such as an icon and a price.</summary>
    public static SceneObject ButtonOf(ButtonKind kind, params IEnumerable<SceneObject> face) =>
        Row(face).Named("Button").Framed(Frames.ButtonOf(kind)).Padded(new Insets(16, 3, 16, 9)).Size(200, 56).Pressable();

    public static SceneObject ButtonText(string text = "", float size = TextSize.Body) =>
        Lettering(text, size).Bold().Outlined().Set<Label>(label => label.LineSpacing = -0.1f);

    public static SceneObject IconButton(string icon, ButtonKind kind = ButtonKind.Neutral, float size = 56) =>
        ButtonOf(kind, Icon(icon, size * 0.62f)).Padded(new Insets(0, 0, 0, 6)).Size(size);

    public static SceneObject RoundButton(string icon, ButtonKind kind = ButtonKind.Neutral, float size = 56) =>
        Box(size, size, Icon(icon, size * 0.56f).At(Align.Center, y: size * 0.04f))
            .Named("Button").Framed(Frames.RoundButtonOf(kind)).Pressable();

    /// <summary>A large icon on a plate with its name below it, as in the lobby.</summary>
    public static SceneObject MenuButton(string icon, string text, float size = 80) =>
        Box(size, size,
                Icon(icon, size * 0.72f).At(Align.Center, y: size * 0.14f),
                Figure(text, TextSize.Caption).Size(size + 24, 24).On(Align.Bottom, y: 17))
            .Named("Button").Framed(Frames.ButtonOf(ButtonKind.Neutral)).Pressable();

    /// <summary>Closes the popup around it. It sits on its parent's top right corner.</summary>
    public static SceneObject CloseButton() =>
        RoundButton("icons/ui/close", ButtonKind.Danger, 52).Named("Close").On(Align.TopRight, -12, -12).As<PopupCloseButton>();

    /// <summary>The buttons at the foot of a dialog.</summary>
    public static SceneObject ButtonRow(params IEnumerable<SceneObject> buttons) =>
        Row(buttons).Named("Buttons").Spaced(2 * Step);
}
