namespace Razedazid.Game.Screens.Lobby;

/// <summary>The two arrangements of an ability, shared by unit abilities and proficiency abilities.</summary>
internal static class AbilityLook
{
    public static SceneObject ListEntry(Parts parts) =>
        Row(
                Slot(64, parts.Icon.Size(54), parts.UpMark.On(Align.TopRight, -4, -8)),
                Column(Row(parts.Name, parts.Level, parts.Note).Spaced(12).Aligned(Align.Left), parts.Summary).Spaced(0).Wide(),
                parts.Controls)
            .Framed(Frames.Raised).Spaced(12).Padded(new Insets(8, 4, 12, 8)).AtLeast(height: 78).Wide()
            .Do(MakePressable);

    /// <summary>A picture only: the popup around it has the name and the controls.</summary>
    public static SceneObject Emblem(Parts parts) =>
        Box(120, 120,
                Rays(Palette.Gold.WithAlpha(0.3f), 190),
                Slot(108, parts.Icon.Size(92), parts.UpMark.On(Align.TopRight, -4, -4)),
                parts.Level.On(Align.Bottom, y: 6),
                Box(parts.Name, parts.Note, parts.Summary, parts.Controls).Hidden())
            .Do(MakePressable).ClickThrough();

    // The entry is never disabled, and must not undo the disabled tint of the arrows inside it.
    private static void MakePressable(SceneObject entry) =>
        entry.Pressable().Require<PellgroveButtonExtension>().modifyColors = false;

    public sealed class Parts
    {
        public SceneObject Icon { get; } = Widgets.Icon(0);

        public SceneObject Name { get; } = Body().Bold().OneLine();

        public SceneObject Level { get; } = Figure().Tinted(Palette.Gold);

        public SceneObject Note { get; } = Caption().OneLine().Tinted(Palette.Warning).Hidden();

        public SceneObject Summary { get; } =
            Caption().FontSize(TextSize.Smallest).Aligned(Align.Left).Set<Label>(label => label.LineSpacing = -0.05f);

        public SceneObject UpMark { get; } = Box(28, 28, Widgets.Icon("icons/ui/up", 28).Pulsing(0.15f)).Hidden();

        public SceneObject Controls { get; } = Row();
    }
}
