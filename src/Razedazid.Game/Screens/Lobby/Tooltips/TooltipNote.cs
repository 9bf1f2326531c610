namespace Razedazid.Game.Screens.Lobby;

/// <summary>The plainest tooltip body: a heading over a few words.</summary>
public static class TooltipNote
{
    public const float Width = 420;

    public static SceneObject Template(string title, string text) =>
        TooltipPanel(Width, Heading(title).Aligned(Align.Left), Paragraph(text));
}
