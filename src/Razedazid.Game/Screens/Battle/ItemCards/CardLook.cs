namespace Razedazid.Game.Screens.Battle;

/// <summary>What unit, relic and production cards have in common.</summary>
internal static class CardLook
{
    public static readonly Color LockedBackground = new(0, 0, 0, 0.1f);
    public static readonly Color LockedPicture = new(0, 0, 0, 0.5f);

    /// <summary>A figure that stands for nothing yet, such as the yield of a locked production.</summary>
    public static readonly Color LockedFigure = Palette.Muted.WithAlpha(0.55f);

    // A locked card is drawn in see-through black, which needs a light plate to show on.
    public static SceneObject LockedPlate(float cornerScale = 1) =>
        Box().Named("Plate").Framed(Frames.Card, cornerScale).Tinted(Color.Hex("#655d7e")).Fill();

    public static SceneObject LockedCover(float lockSize) =>
        Box(Icon("icons/ui/lock", lockSize).At(Align.TopRight, -4, -4)).Named("Locked").Framed(Frames.Rounded).Fill(3).Hidden();

    public static SceneObject GradeBadge(Picture picture) => Icon(0).Fill().Set<RawImage>(icon => icon.Picture = picture);

    public static SceneObject ProficiencyPointMark(float size) =>
        Box(size, size, Icon("icons/ui/ProfPoint", size).Pulsing(0.15f)).Named("ProfUp").On(Align.TopRight, -8, -8).Hidden();

    /// <summary>The card's own code colours its parts, so the button must not put their first colours back.</summary>
    public static SceneObject KeepingItsColors(this SceneObject card) =>
        card.Set<PellgroveButtonExtension>(button => button.modifyColors = false);
}
