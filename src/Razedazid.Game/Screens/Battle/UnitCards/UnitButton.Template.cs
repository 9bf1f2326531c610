/*
 * Builds the three forms of the unit card and stores in the card's fields the parts that its code
 * redraws later. Each form creates the component, lets Face lay out the common picture plus its
 * own marks, and has Around add the pressable box and the component. Face must come before Around,
 * which reads goImage. Parts named through AsPart are fetched by that name when drawing, so the
 * names have to match on both sides.
 */
namespace Razedazid.Game.Screens.Battle;

public sealed partial class UnitButton
{
    public const float CardWidth = 96;
    public const float CardHeight = 116;

    /// <summary>
    /// Applied to an icon laid out at 128, which gives about 28 (128 × 0.22 = 28.16). The scale
    /// stays in force when DrawBadges resets the icon to its picture's native size.
    /// </summary>
    private const float RaceBadgeScale = 0.22f;

    /// <summary>The plain card, which opens the unit's details.</summary>
    public static SceneObject Template()
    {
        var card = new UnitButton();
        return Around(card, Face(card, UpgradeHints(card)));
    }

    /// <summary>The spawn card of the combat screen.</summary>
    public static SceneObject BattleTemplate()
    {
        var card = new UnitButton { IsBattleButton = true };
        var count = Badge(Palette.Neutral, Figure("0", TextSize.Caption)).Named("Count").On(Align.TopRight, -12, -2);
        var face = Face(card, count.Into(out card.goCount).Hidden());
        // The count badge takes the top right corner on this card, so the grade moves down the
        // right side.
        card.goGradeSlot.On(Align.Right, -14, 16);

        var overlay = Box().Named("CostOverlay").Framed(Frames.Rounded).Tinted(Palette.Dimmer).Fill(3).ClickThrough()
            .Set<Image>(image => image.FillMethod = FillMethod.FromTop).Into(out Image fill).Hidden().Under(face);
        // Possible only once the overlay is under the face, because the rim is looked up among its
        // siblings.
        PutUnderLettering(overlay);
        card.imgCostOverlay = fill;

        // A press may begin before the unit can be paid for; held, it spawns whenever the pool allows.
        return Around(card, face).Set<PellgroveButtonExtension>(press => press.ignoreInteractable = true);
    }

    /// <summary>The card of the combat setup, which opens a <see cref="DeployMenu"/>.</summary>
    public static SceneObject SetupTemplate()
    {
        var card = new UnitButton();
        // On the right side, between the grade and the level: the corners and the top edge belong to the other marks.
        var check = Icon("icons/ui/check", 34).Named("Check").On(Align.Right, -14, 6);
        var deployed = Box(FocusRing().Tinted(Palette.Player).Fill(), check);
        var face = Face(card, deployed.Named("Deployed").Fill().Into(out card.goDeployed).Hidden(), UpgradeHints(card));
        // Has to follow Face, which gives the mark the parent that this call searches.
        PutUnderLettering(deployed);
        // The menu's top edge is pinned to the card's bottom edge, so it hangs below. Its presence
        // is also what makes OnClickUnit open a menu instead of the details.
        return Around(card, face).With(DeployMenu.Template().Anchored(new Vector2(0.5f, 0), pivot: new Vector2(0.5f, 1), y: 2));
    }

    private static SceneObject Around(UnitButton card, SceneObject face)
    {
        card.outlineMaterials = GameConfig.I.OutlineMaterials;
        return Box(CardWidth, CardHeight, face).Named(nameof(UnitButton)).Pressable()
            .Set<Button>(button => button.TargetGraphic = card.goImage.Get<Graphic>())
            .Set<PellgroveButtonExtension>(press => (press.modifyColors, press.canvasColorRoot) = (false, face))
            .As(card);
    }

    /// <summary>
    /// The marks are added after the common parts, and those that must not cover the lettering are
    /// moved afterwards with PutUnderLettering. The whole face lets clicks through to the box that
    /// Around makes.
    /// </summary>
    private static SceneObject Face(UnitButton card, params IEnumerable<SceneObject> marks) =>
        Card(CardWidth, CardHeight, Palette.Neutral,
                Box(Glow(Color.Clear, CardWidth).AsPart("glow")).Framed(Frames.Card).Fill().Into(out card.goBg),
                Box().Framed(Frames.Rounded).Fill(4).Into(out card.goBgLocked).Hidden(),
                Icon(88).At(Align.Center, y: 2).Into(out card.goImage),
                CardRim(Palette.Neutral).AsPart("rim"),
                Icon("icons/ui/lock", 34).AsPart("lock").At(Align.Bottom, y: 8).Hidden(),
                Icon(128).On(Align.BottomLeft, 10, 12).Into(out card.goRace)
                    .Do(race => race.Transform.LocalScale = new Vector3(RaceBadgeScale)),
                Box(30, 30).Named("Grade").On(Align.TopRight, -14, -14).Into(out card.goGradeSlot),
                Figure().At(Align.BottomRight, -8, 3).Into(out card.goLevel),
                Pill(Icon(22).AsPart("element"), Figure().Into(out card.goCost)).AsPart("costTag")
                    .Spaced(2).Padded(new Insets(5, 0, 9, 0)).Height(30).At(Align.TopLeft, -4, 6))
            .Named("Face").With(marks).ClickThrough();

    /// <summary>
    /// Places the mark right after the rim, so the lock, badges and figures that follow are drawn
    /// over it. If the rim is child 3, the mark becomes child 4. The mark needs a parent that has a
    /// "rim".
    /// </summary>
    private static void PutUnderLettering(SceneObject mark) => mark.SiblingIndex = mark.Parent!.Find("rim")!.SiblingIndex + 1;

    /// <summary>
    /// Both icons start hidden, and DrawUpgradeHints decides when they show. The battle card leaves
    /// them out, so its two fields stay null.
    /// </summary>
    private static SceneObject UpgradeHints(UnitButton card) =>
        Column(
                Icon("icons/ui/SkillPoint", 28).Pulsing(0.15f).Into(out card.goAbilityUp).Hidden(),
                Icon("icons/ui/ProfPoint", 28).Pulsing(0.15f).Into(out card.goProfUp).Hidden())
            .Named("Hints").Spaced(0).On(Align.Left, 6, 2);
}
